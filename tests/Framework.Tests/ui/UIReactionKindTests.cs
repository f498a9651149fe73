/*
 * Plays the kinds of UI reaction on a small item or page and checks the visible result and the
 * messages sent back. The constructor sets up the scene, a front end that records calls made by
 * name, and an item with a message log. A test adds a reaction through Add, starts it with Send,
 * waits with Settle where it takes time, and then reads colours, transforms, front end calls or
 * log counts. The On messages for show, select and highlight play a reaction forward, their
 * opposites backward. The last tests cover companions of pages: back key responders and entry
 * pulses.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Framework.UI.Tests.UITestScene;

namespace LaunchStomp.Framework.UI.Tests;

/// <summary>Each kind of reaction played forward and backward on a small item.</summary>
public sealed class UIReactionKindTests : HostTest
{
    readonly TestFrontEnd fpi;
    readonly GameObject item;
    readonly MessageLog log;

    public UIReactionKindTests()
    {
        fpi = Begin();
        // The x of 50 and the depth of 7 are both non-zero, so a reaction that overwrites a
        // coordinate it should keep is noticed.
        item = Obj("item", null, new Vector3(50, 0, 7));
        log = item.AddComponent<MessageLog>();
    }

    /// <summary>
    /// The item is switched off while the component is added, so that the reaction first wakes with
    /// its trigger and authored fields already in place. Reactions that read the item's starting
    /// colour or position at that moment depend on this order.
    /// </summary>
    T Add<T>(ReactionTrigger trigger, Action<T>? author = null) where T : UIReaction, new()
    {
        item.SetActive(false);
        T r = item.AddComponent<T>();
        r.trigger = trigger;
        author?.Invoke(r);
        item.SetActive(true);
        return r;
    }

    /// <summary>
    /// SendMessage reaches the components on the item itself, so the reaction under test and the
    /// message log both get it.
    /// </summary>
    void Send(string message, bool instant = false) => item.SendMessage(message, instant);
    /// <summary>
    /// Gives a play up to 240 frames, which is four seconds at the host's 60 frames a second, and
    /// fails instead of looping for ever if it does not end.
    /// </summary>
    void Settle(UIReaction r) => Assert.True(host.StepUntil(() => !r.reacting, 240), "the play never ended");

    // --- tween kinds ---

    [Fact]
    public void A_colour_reaction_left_at_black_starts_from_the_item_colour_and_plays_both_ways()
    {
        Sprite art = Obj("art", item).AddComponent<Sprite>();
        art.gameObject.SetActive(true);
        art.color = new Color(1f, 0f, 0f, 1f);
        var r = Add<UIReactionColor>(ReactionTrigger.ShowHide, c => { c.end = new Color(0f, 0f, 1f, 1f); c.time = 0.3f; });
        Assert.Equal(new Color(1f, 0f, 0f, 1f), r.begin);

        Send("OnShow");
        Settle(r);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), art.color);
        Send("OnHide");
        Settle(r);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), art.color);
        Assert.Equal(2, log.Count("ReactionFinished"));
    }

    [Fact]
    public void A_colour_reaction_waits_its_delay_first()
    {
        Sprite art = Obj("art", item).AddComponent<Sprite>();
        art.gameObject.SetActive(true);
        var r = Add<UIReactionColor>(ReactionTrigger.Show, c => { c.begin = Color.white; c.end = new Color(1f, 1f, 1f, 0f); c.time = 0.1f; c.delay = 0.5f; });
        Send("OnShow");
        // 25 frames are about 0.42 s, still inside the delay of 0.5 s, so the sprite must keep its
        // full opacity.
        host.StepFrames(25);
        Assert.Equal(1f, art.color.a);
        Settle(r);
        Assert.Equal(0f, art.color.a);
    }

    /// <summary>
    /// The front end method named in getMaxOpacityFunction supplies the factor for the end opacity:
    /// 1 * 0.25 = 0.25. Red, green and blue are not scaled.
    /// </summary>
    [Fact]
    public void A_custom_colour_reaction_scales_its_end_opacity_by_the_front_end()
    {
        Sprite art = Obj("art", item).AddComponent<Sprite>();
        art.gameObject.SetActive(true);
        fpi.maxOpacity = 0.25f;
        var r = Add<UIReactionColorCustom>(ReactionTrigger.Show, c => { c.begin = new Color(1f, 1f, 1f, 0f); c.end = new Color(0.5f, 1f, 1f, 1f); c.time = 0.2f; c.getMaxOpacityFunction = "GetMaxOpacity"; });
        Send("OnShow");
        Settle(r);
        Assert.Equal(new Color(0.5f, 1f, 1f, 0.25f), art.color);
    }

    /// <summary>
    /// When the front end has no such method, the sprite does not even take the white begin colour.
    /// The reaction still reports its end, so whatever waits for it is not left hanging.
    /// </summary>
    [Fact]
    public void A_custom_colour_reaction_without_its_method_logs_and_changes_nothing()
    {
        Sprite art = Obj("art", item).AddComponent<Sprite>();
        art.gameObject.SetActive(true);
        art.color = new Color(0f, 1f, 0f, 1f);
        var r = Add<UIReactionColorCustom>(ReactionTrigger.Show, c => { c.begin = Color.white; c.getMaxOpacityFunction = "Missing"; });
        Send("OnShow");
        Settle(r);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), art.color);
        Assert.Contains(Engine.Log.Entries, e => e.message.Contains("Missing"));
        Assert.Equal(1, log.Count("ReactionFinished"));
    }

    /// <summary>
    /// begin is an offset from the item's own place: (50, 0, 7) + (0, 100, 0) gives (50, 100, 7).
    /// The end offset stays at zero, so the forward play brings the item home.
    /// </summary>
    [Fact]
    public void A_relative_slide_moves_between_offsets_from_where_the_item_stood()
    {
        var r = Add<UIReactionRelativeSlide>(ReactionTrigger.ShowHide, s => s.begin = new Vector3(0, 100, 0));
        Send("OnShow");
        Near(new Vector3(50, 100, 7), item.transform.localPosition);
        Settle(r);
        Near(new Vector3(50, 0, 7), item.transform.localPosition);
        Send("OnHide");
        Settle(r);
        Near(new Vector3(50, 100, 7), item.transform.localPosition);
    }

    /// <summary>
    /// Here begin is a position and not an offset, and a zero coordinate means the item's own
    /// value: (0, 120, 0) becomes (50, 120, 7). An instant hide jumps there within the call.
    /// </summary>
    [Fact]
    public void A_slide_keeps_the_item_coordinates_it_leaves_at_zero()
    {
        var r = Add<UIReactionSlide>(ReactionTrigger.ShowHide, s => s.begin = new Vector3(0, 120, 0));
        Send("OnShow");
        Near(new Vector3(50, 120, 7), item.transform.localPosition);
        Settle(r);
        Near(new Vector3(50, 0, 7), item.transform.localPosition);
        Send("OnHide", true);
        Near(new Vector3(50, 120, 7), item.transform.localPosition);
    }

    /// <summary>
    /// A zero in begin keeps the item's own scale, so (0.5, 0) on a scale of 2 by 2 starts at (0.5,
    /// 2). The depth scale of 3 is replaced by 1 and does not come back after either play.
    /// </summary>
    [Fact]
    public void A_scale_reaction_always_sets_the_depth_scale_to_one()
    {
        item.transform.localScale = new Vector3(2, 2, 3);
        var r = Add<UIReactionScale>(ReactionTrigger.SelectUnselect, s => s.begin = new Vector2(0.5f, 0f));
        Send("OnSelect");
        Near(new Vector3(0.5f, 2, 1), item.transform.localScale);
        Settle(r);
        Near(new Vector3(2, 2, 1), item.transform.localScale);
        Send("OnUnSelect");
        Settle(r);
        Near(new Vector3(0.5f, 2, 1), item.transform.localScale);
    }

    [Theory]
    [InlineData("z")]
    [InlineData("x")]
    [InlineData("y")]
    public void A_rotation_reaction_turns_about_its_axis_both_ways(string axis)
    {
        // One author action serves the three kinds because the X and Y versions derive from
        // UIReactionRotate, whose own axis is z.
        Action<UIReactionRotate> author = r => { r.begin = 0f; r.end = 90f; };
        UIReactionRotate rot = axis switch
        {
            "x" => Add<UIReactionRotateX>(ReactionTrigger.HighlightUnHighlight, author),
            "y" => Add<UIReactionRotateY>(ReactionTrigger.HighlightUnHighlight, author),
            _ => Add<UIReactionRotate>(ReactionTrigger.HighlightUnHighlight, author),
        };
        Vector3 turned = axis == "x" ? new Vector3(90, 0, 0) : axis == "y" ? new Vector3(0, 90, 0) : new Vector3(0, 0, 90);
        Send("OnHighlight");
        Settle(rot);
        Near(turned, item.transform.localEulerAngles);
        Send("OnUnHighlight");
        Settle(rot);
        Near(Vector3.zero, item.transform.localEulerAngles);
    }

    [Fact]
    public void A_pop_forward_comes_150_nearer_and_eases_back_to_its_depth()
    {
        var r = Add<UIReactionPopForward>(ReactionTrigger.Select);
        host.Step();
        Send("OnSelect");
        // The jump to 7 - 150 = -143 happens within the message, before any frame has passed.
        Assert.Equal(7f - 150f, item.transform.localPosition.z);
        host.Step();
        Assert.True(item.transform.localPosition.z > -100f, "an out-expo ease is mostly back after one frame");
        Settle(r);
        Near(new Vector3(50, 0, 7), item.transform.localPosition);
    }

    /// <summary>
    /// The backward play begins close to the rest depth of 7 and ends at -143, so the item is left
    /// in front and does not return to its place.
    /// </summary>
    [Fact]
    public void A_pop_forward_played_backward_goes_back_out_toward_the_viewer()
    {
        var r = Add<UIReactionPopForward>(ReactionTrigger.SelectUnselect);
        host.Step();
        Send("OnUnSelect");
        Assert.True(item.transform.localPosition.z > 6f, "starts from just before the end of the pop");
        Settle(r);
        Assert.Equal(7f - 150f, item.transform.localPosition.z, 2);
        Assert.Equal(1, log.Count("ReactionFinished"));
    }

    [Fact]
    public void A_custom_colour_reaction_played_backward_returns_to_its_begin_colour()
    {
        Sprite art = Obj("art", item).AddComponent<Sprite>();
        art.gameObject.SetActive(true);
        var r = Add<UIReactionColorCustom>(ReactionTrigger.ShowHide, c => { c.begin = new Color(1f, 1f, 1f, 0f); c.end = Color.white; c.time = 0.2f; c.getMaxOpacityFunction = "GetMaxOpacity"; });
        Send("OnShow");
        Settle(r);
        // The end opacity of 1 is multiplied by the front end's factor, which is 0.5 when a test
        // does not set it. The backward play goes to the begin opacity of 0.
        Assert.Equal(0.5f, art.color.a, 3);
        Send("OnHide");
        Settle(r);
        Assert.Equal(0f, art.color.a, 3);
    }

    /// <summary>
    /// A sound has no play to reverse, so OnHide starts it a second time. No Interrupted message is
    /// logged, which means that a page would not wait for this reaction.
    /// </summary>
    [Fact]
    public void Kinds_that_act_at_once_repeat_their_action_when_played_backward_without_a_play()
    {
        AudioManager.Register("ui_whoosh");
        Add<UIReactionSound>(ReactionTrigger.ShowHide, s => s.sound = "ui_whoosh");
        Send("OnShow");
        Send("OnHide");
        int plays = 0;
        foreach (AudioObject a in AudioManager.playing) if (a.id == "ui_whoosh") plays++;
        Assert.Equal(2, plays);
        Assert.Equal(0, log.Count("Interrupted"));
    }

    // --- kinds that act at once ---

    [Fact]
    public void A_function_reaction_without_time_calls_on_every_matching_event_and_makes_nothing_wait()
    {
        var r = Add<UIReactionFunction>(ReactionTrigger.ShowHide, f => f.function = "Announce");
        Assert.False(r.interrupt);
        Send("OnShow");
        Send("OnHide");
        Send("OnHide", true);
        Assert.Equal(new[] { "Announce()", "Announce()", "Announce()" }, fpi.calls);
        Assert.Equal(0, log.Count("Interrupted"));
    }

    /// <summary>
    /// The same kind of reaction reaches front end methods with and without a parameter: Announce
    /// is recorded with empty brackets, PressMenu with the item it was called for.
    /// </summary>
    [Fact]
    public void A_function_reaction_calls_with_its_item()
    {
        // The UIItem is added while the object is off; Add then switches the object on with both
        // components present.
        item.SetActive(false);
        item.AddComponent<UIItem>();
        Add<UIReactionFunction>(ReactionTrigger.Select, f => f.function = "PressMenu");
        Send("OnSelect");
        Assert.Equal(new[] { "PressMenu(item)" }, fpi.calls);
    }

    [Fact]
    public void A_timed_function_reaction_on_hide_ends_the_page_hide_right_after_its_call()
    {
        UIPage page = Page<UIPage>("pg_timed");
        var fn = page.gameObject.AddComponent<UIReactionFunction>();
        fn.trigger = ReactionTrigger.Hide;
        fn.function = "Announce";
        fn.time = 0.5f;
        // Live comes after the reaction has its trigger, function and time, so the page goes live
        // with a fully set reaction.
        Live(page);
        page.Show(true, false);

        page.Hide(false, false);
        // 0.5 s is 30 frames. After 29 nothing has been called and the page is still active; the
        // next frame makes the call and ends the hide together.
        host.StepFrames(29);
        Assert.Empty(fpi.calls);
        Assert.True(page.gameObject.activeSelf);
        host.Step();
        Assert.Equal(new[] { "Announce()" }, fpi.calls);
        Assert.False(page.gameObject.activeSelf);
    }

    /// <summary>
    /// The timer does not depend on the object being active: 5 frames on and 30 off make 35, past
    /// the 30 that 0.5 s takes.
    /// </summary>
    [Fact]
    public void A_timed_function_reaction_keeps_timing_while_its_object_is_off()
    {
        var r = Add<UIReactionFunction>(ReactionTrigger.Hide, f => { f.function = "Announce"; f.time = 0.5f; });
        Send("OnHide");
        host.StepFrames(5);
        item.SetActive(false);
        host.StepFrames(30);
        Assert.Equal(new[] { "Announce()" }, fpi.calls);
        Assert.False(r.reacting);
    }

    [Fact]
    public void A_timed_function_reaction_played_backward_calls_back_at_its_start_or_not_at_all_when_instant()
    {
        var r = Add<UIReactionFunction>(ReactionTrigger.SelectUnselect, f => { f.function = "Announce"; f.time = 0.5f; });
        // An instant backward play lands at the start of the timer without making the call, unlike
        // a timed one, which calls when it arrives there.
        Send("OnUnSelect", true);
        Assert.Empty(fpi.calls);
        Assert.False(r.reacting);
        // Played back from just before its end, the timer reaches its start after the rest of its time.
        Send("OnUnSelect");
        host.StepFrames(28);
        Assert.Empty(fpi.calls);
        host.StepFrames(2);
        Assert.Equal(new[] { "Announce()" }, fpi.calls);
        Assert.False(r.reacting);
    }

    [Fact]
    public void A_game_state_reaction_enters_its_state_on_show_and_returns_on_hide()
    {
        PuppetMaster.gameState = GameState.Interface;
        var r = Add<UIReactionGameState>(ReactionTrigger.ShowHide, g => g.state = GameState.Pause);
        Send("OnShow");
        Assert.Equal(GameState.Pause, PuppetMaster.gameState);
        // The state is changed from elsewhere while the page is open. Hiding must still return to
        // Interface, the state found at show time, and not to whatever was current at the hide.
        PuppetMaster.gameState = GameState.PauseAlternative;
        Send("OnHide");
        Assert.Equal(GameState.Interface, PuppetMaster.gameState);
        Assert.False(r.interrupt);
        Assert.Equal(0, log.Count("Interrupted"));
    }

    /// <summary>
    /// Registers a factory for a one-page object under the path and loads it as a template. The
    /// object is named after the last part of the path, so "test/shadeA" gives "shadeA"; a path
    /// without a slash would be used whole, since LastIndexOf then gives -1 and the cut starts at
    /// 0.
    /// </summary>
    static GameObject ShadeTemplate(string path)
    {
        Resources.Register(path, () =>
        {
            var go = new GameObject(path.Substring(path.LastIndexOf('/') + 1)) { layer = Layer };
            go.AddComponent<UIPage>();
            return go;
        });
        return Resources.Load(path)!;
    }

    [Fact]
    public void A_shade_shows_its_page_behind_the_item_and_hides_it_again()
    {
        GameObject template = ShadeTemplate("test/shade");
        var r = Add<UIReactionShade>(ReactionTrigger.ShowHide, s => s.shadingPage = template);
        Send("OnShow");
        UIPage shade = r.shade!;
        Assert.True(shade.isShown);
        // The shade takes the item's x and y and lies 10 deeper: 7 + 10 = 17.
        Near(new Vector3(50, 0, 17), shade.transform.position);
        Send("OnHide");
        Assert.False(shade.isShown);

        Send("OnShow");
        // The page made for the first show is kept and shown again, not built a second time.
        Assert.Same(shade, r.shade);
        Assert.True(shade.isShown);
    }

    /// <summary>
    /// A trigger for show alone gives the shade no matching message to hide on, which is what the
    /// warning is about. With the item off, OnShow is called directly and must not create a page.
    /// </summary>
    [Fact]
    public void A_shade_of_a_hidden_item_shows_nothing_and_a_one_sided_shade_is_warned_about()
    {
        GameObject template = ShadeTemplate("test/shade");
        var r = Add<UIReactionShade>(ReactionTrigger.Show, s => s.shadingPage = template);
        Assert.Contains(Engine.Log.Entries, e => e.message.StartsWith("It is better to use a UIReactionShade with a bilateral trigger"));
        item.SetActive(false);
        r.OnShow(false);
        Assert.Null(r.shade);
    }

    /// <summary>
    /// UIReactionShade2 keeps a static count of the shades now open, shared by its instances.
    /// During a run the first to open takes shadingPage and one opened over it takes shadingPage2;
    /// the hides bring the count back to 0.
    /// </summary>
    [Fact]
    public void Shades_opened_over_each_other_in_a_run_take_the_first_page_then_the_second()
    {
        GameObject first = ShadeTemplate("test/shadeA"), second = ShadeTemplate("test/shadeB");
        UI.ingame = true;
        UIReactionShade2 a = Add<UIReactionShade2>(ReactionTrigger.ShowHide, s => { s.shadingPage = first; s.shadingPage2 = second; });
        GameObject other = Obj("other");
        var b = other.AddComponent<UIReactionShade2>();
        b.trigger = ReactionTrigger.ShowHide;
        b.shadingPage = first;
        b.shadingPage2 = second;
        other.SetActive(true);

        a.OnShow(false);
        b.OnShow(false);
        Assert.Equal("shadeA", a.myShade!.gameObject.name.Replace("(Clone)", ""));
        Assert.Equal("shadeB", b.myShade!.gameObject.name.Replace("(Clone)", ""));
        b.OnHide(false);
        a.OnHide(false);
        Assert.Equal(0, UIReactionShade2.alreadyShaded);
        // With the count at 0 again, the same reaction gets its first page once more.
        a.OnShow(false);
        Assert.Same(a.shade, a.myShade);
        a.OnHide(false);

        // Outside a run the second page is used even when no other shade is open. UI.ingame is
        // static, so this line also decides what the flag is when the test ends.
        UI.ingame = false;
        a.OnShow(false);
        Assert.Same(a.shade2, a.myShade);
        a.OnHide(false);
        // A hide with nothing shown does not count below zero.
        a.OnHide(false);
        Assert.Equal(0, UIReactionShade2.alreadyShaded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_targeted_colour_paints_its_text_and_gives_its_colour_back(bool richText)
    {
        GameObject label = Obj("label", item);
        label.SetActive(true);
        // Both text kinds are handled through their shared TextRenderer type, so one test body
        // covers them.
        TextRenderer text = richText ? label.AddComponent<RichText>() : label.AddComponent<TextMesh>();
        text.color = Color.white;
        // targetRef is a path to a child of the item. The colour found on the text is restored on
        // the opposite message, and both changes happen within the message.
        var r = Add<UIReactionTargetedColor>(ReactionTrigger.HighlightUnHighlight, t => { t.targetRef = "label"; t.color = new Color(1f, 0f, 0f, 1f); });
        Send("OnHighlight");
        Assert.Equal(new Color(1f, 0f, 0f, 1f), text.color);
        Send("OnUnHighlight");
        Assert.Equal(Color.white, text.color);
        Assert.False(r.interrupt);
    }

    /// <summary>
    /// An unresolved path leaves both target fields null, and a message that arrives then must pass
    /// without an exception.
    /// </summary>
    [Fact]
    public void A_targeted_colour_without_its_child_changes_nothing()
    {
        var r = Add<UIReactionTargetedColor>(ReactionTrigger.Select, t => t.targetRef = "nothing/here");
        Send("OnSelect");
        Assert.Null(r.target);
        Assert.Null(r.target2);
    }

    [Fact]
    public void A_material_reaction_swaps_the_material_and_back()
    {
        GameObject art = Obj("art", item);
        art.SetActive(true);
        SpriteRenderer rend = art.AddComponent<SpriteRenderer>();
        var plain = new Material("Sprites/Default");
        var lit = new Material("Sprites/Glow");
        rend.sharedMaterial = plain;
        Add<UIReactionChangeMaterial>(ReactionTrigger.SelectUnselect, m => { m.targetRef = "art"; m.material = lit; });
        Send("OnSelect");
        Assert.Same(lit, rend.sharedMaterial);
        // The material restored is the one the renderer had before the select, so the reaction has
        // to remember it when it swaps.
        Send("OnUnSelect");
        Assert.Same(plain, rend.sharedMaterial);
    }

    [Fact]
    public void A_sound_reaction_plays_its_sound()
    {
        // The sound id is registered first so that the audio manager knows it when the reaction
        // asks for it.
        AudioManager.Register("ui_click");
        Add<UIReactionSound>(ReactionTrigger.Select, s => s.sound = "ui_click");
        Send("OnSelect");
        Assert.Contains(AudioManager.playing, a => a.id == "ui_click");
    }

    /// <summary>
    /// This reaction runs the whole life of a card: it pulls the page 10 nearer, widens and turns
    /// the rays, closes them again and then hides the page itself.
    /// </summary>
    [Fact]
    public void A_card_glow_spins_its_rays_fades_its_glow_and_hides_its_page()
    {
        UIPage page = Page<UIPage>("card");
        GameObject rays = Obj("rays", page.gameObject);
        Sprite raysSprite = rays.AddComponent<Sprite>();
        rays.SetActive(true);
        GameObject glowGo = Obj("glow", page.gameObject);
        Sprite glow = glowGo.AddComponent<Sprite>();
        glowGo.SetActive(true);
        page.gameObject.AddComponent<UIReactionGlowMeOnShow>().trigger = ReactionTrigger.Show;
        MessageLog pageLog = page.gameObject.AddComponent<MessageLog>();
        Live(page);

        page.Show(false, false);
        Assert.Equal(-10f, page.transform.localPosition.z);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), glow.color);
        Assert.Equal(0f, rays.transform.localScale.x);
        // Six frames in, the rays are nearly at full width. By frame 26 they have turned 60
        // degrees, shrunk back to zero width, and the page is hidden and inactive.
        host.StepFrames(6);
        Assert.True(rays.transform.localScale.x > 0.9f);
        host.StepFrames(20);
        Assert.Equal(60f, rays.transform.localEulerAngles.z, 1);
        Assert.Equal(0f, rays.transform.localScale.x, 3);
        Assert.False(page.isShown);
        Assert.False(page.gameObject.activeSelf);
        // The reaction ends by hiding its page and not by reporting, so no ReactionFinished may
        // appear.
        Assert.Equal(0, pageLog.Count("ReactionFinished"));
    }

    // --- companions ---

    [Fact]
    public void The_back_key_is_taken_by_the_newest_responder_whose_page_is_shown()
    {
        UIPage older = Page<UIPage>("pg_older");
        older.gameObject.AddComponent<UIReactionReturn>().function = "BackFromPage";
        Live(older);
        UIPage newer = Page<UIPage>("pg_newer");
        newer.gameObject.AddComponent<UIReactionReturn>().function = "BackFromPage";
        Live(newer);

        older.Show(true, false);
        Assert.True(PuppetMaster.caller.Echo(UIReactionReturn.ReturnEcho));
        newer.Show(true, false);
        Assert.True(PuppetMaster.caller.Echo(UIReactionReturn.ReturnEcho));
        Assert.Equal(new[] { "BackFromPage(pg_older)", "BackFromPage(pg_newer)" }, fpi.calls);

        newer.Hide(true, false);
        older.Hide(true, false);
        Assert.False(PuppetMaster.caller.Echo(UIReactionReturn.ReturnEcho));
    }

    [Fact]
    public void The_back_key_presses_an_open_close_overlay_first()
    {
        UIPage overlay = Page<UIPage>("pop_closeMe");
        Live(overlay);
        overlay.Register();
        PageCloser closer = Button<PageCloser>(overlay.gameObject, "bt_close", Vector3.zero, new Vector2(100, 100), "CloseMenu");
        UIPage popup = Page<UIPage>("pop_info");
        Live(popup);
        // The closer has to know its page before the key is pressed, since it passes that page to
        // CloseMenu.
        closer.SetPageToClose(popup);
        UIPage page = Page<UIPage>("pg_under");
        page.gameObject.AddComponent<UIReactionReturn>().function = "BackFromPage";
        Live(page);

        page.Show(true, false);
        popup.Show(true, false);
        overlay.Show(true, false);
        host.StepFrames(15);

        Assert.True(PuppetMaster.caller.Echo(UIReactionReturn.ReturnEcho));
        Assert.False(popup.isShown);
        // One press of the key does two things in this order: the overlay's button closes the
        // popup, then the responder of the page underneath gets its call as well.
        Assert.Equal(new[] { "CloseMenu(pop_info)", "BackFromPage(pg_under)" }, fpi.calls);
    }

    /// <summary>
    /// The pulse starts at scale 0.2 when its object is switched on and hands the object to the
    /// pool when it ends. The normal pulse grows to 1; overrideOnEnable restarts it from 0.2 and
    /// makes it grow to 8.
    /// </summary>
    [Fact]
    public void An_entry_pulse_grows_its_object_then_pools_it_and_a_big_pulse_takes_over()
    {
        GameObject fx = Obj("fx");
        fx.AddComponent<Puppet>();
        var pulse = fx.AddComponent<UIReactionExpandMeBrief>();
        fx.SetActive(true);
        Assert.Equal(0.2f, fx.transform.localScale.x);
        // Three frames put the small pulse in mid-play, so the return to 0.2 shows that the big
        // pulse replaces it and does not carry on from the size reached.
        host.StepFrames(3);
        pulse.overrideOnEnable();
        Assert.Equal(0.2f, fx.transform.localScale.x);
        host.StepFrames(15);
        Assert.Equal(8f, fx.transform.localScale.x, 3);
        Assert.True(fx.GetComponent<Puppet>()!.pooled);

        var small = Obj("fx2");
        small.AddComponent<Puppet>();
        small.AddComponent<UIReactionExpandMeBrief>();
        small.SetActive(true);
        // Seven frames are enough for the small pulse to reach its full size and be pooled.
        host.StepFrames(7);
        Assert.Equal(1f, small.transform.localScale.x, 3);
        Assert.True(small.GetComponent<Puppet>()!.pooled);
    }
}
