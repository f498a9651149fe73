/*
 * Tests how UIControl decides when a page takes input and how it moves the button cursor over that
 * page, along with the blocks, control reactions and class copies that hang on it. A test builds a
 * page, adds components and buttons, shows it, and then drives it by stepping the host with fed
 * input or by calling the control directly. Results are read from the control's own state and from
 * the calls recorded by the front end that Begin returns. Order matters: components go on before
 * Live, and buttons before the first Show. UIControl.canControl is static, so it is shared by the
 * controls of all pages.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Framework.UI.Tests.UITestScene;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class UIControlTests : HostTest
{
    /// <summary>
    /// Records handler calls as text such as "PressMenu(bt_a)", so an empty list shows that no
    /// press got through.
    /// </summary>
    readonly TestFrontEnd fpi;

    public UIControlTests() => fpi = Begin();

    (UIPage page, UIControl control) ControlledPage(string name, Action<UIControl>? author = null)
    {
        // The author callback runs between adding the control and Live, so flags such as grid or
        // keepSelectedButton are set before the page goes live.
        UIPage page = Page<UIPage>(name);
        UIControl control = page.gameObject.AddComponent<UIControl>();
        author?.Invoke(control);
        Live(page);
        return (page, control);
    }

    /// <summary>
    /// Steps until the control takes input and fails the test if that has not happened within 120
    /// frames. An instant show needs about 12, so the limit is a guard and not a measured time.
    /// </summary>
    void Settle(UIControl control) => Assert.True(host.StepUntil(() => control.isAllActive, 120), "the control never took input");

    // --- stacking and hold-back ---

    [Fact]
    public void Pop_ups_shown_over_a_page_hold_it_back_until_each_has_hidden()
    {
        (UIPage a, UIControl ca) = ControlledPage("pg_a");
        // The button sits at the centre, where the pointer taps below land, and it is also the one
        // the key press reaches.
        UIButton bt = Button(a.gameObject, "bt_a", Vector3.zero);
        (UIPage b, UIControl cb) = ControlledPage("pop_b");
        (UIPage c, UIControl cc) = ControlledPage("pop_c");
        a.Show(true, false);
        Settle(ca);

        b.Show(true, false);
        // The hold-back is read one step after the pop-up shows, whereas the Hide calls further
        // down lower the count at once, with no step between.
        host.Step();
        Assert.Equal(1, ca.controlQueue);
        Assert.False(ca.isAllActive);
        // Tries both ways in, pointer and controller key, because a held-back page must refuse the
        // two alike.
        host.input.TapPointer(Screen(Vector3.zero));
        host.input.TapKey(AOf(1));
        Assert.Empty(fpi.calls);

        c.Show(true, false);
        host.Step();
        Assert.Equal(2, ca.controlQueue);
        // The pop-ups hide in the order they were shown, not last first, so the count must work
        // for any one of them leaving: 2, then 1, then 0.
        b.Hide(true, false);
        Assert.Equal(1, ca.controlQueue);
        c.Hide(true, false);
        Assert.Equal(0, ca.controlQueue);
        // Input is back as soon as the count reaches 0; no second settling wait is needed for a
        // page that had already settled.
        Assert.True(ca.isAllActive);
        host.input.TapPointer(Screen(Vector3.zero));
        Assert.Equal(new[] { "PressMenu(bt_a)" }, fpi.calls);
        Assert.Equal(0, cb.controlQueue + cc.controlQueue);
    }

    [Fact]
    public void A_control_that_always_takes_input_ignores_pop_ups()
    {
        (UIPage a, UIControl ca) = ControlledPage("pg_hud", c => c.alwaysControl = true);
        (UIPage b, _) = ControlledPage("pop_b");
        a.Show(true, false);
        Settle(ca);
        b.Show(true, false);
        host.Step();
        // The flag sits on the page behind, and the pop-up does not raise its count at all, so
        // input goes on without a break.
        Assert.Equal(0, ca.controlQueue);
        Assert.True(ca.isAllActive);
    }

    [Fact]
    public void A_page_with_pages_behind_allowed_holds_nobody_back()
    {
        (UIPage a, UIControl ca) = ControlledPage("pg_a");
        (UIPage b, _) = ControlledPage("pop_toast", c => c.allowPagesBehind = true);
        a.Show(true, false);
        Settle(ca);
        b.Show(true, false);
        host.Step();
        Assert.Equal(0, ca.controlQueue);
    }

    [Fact]
    public void Input_waits_a_fifth_of_a_second_after_a_page_shows()
    {
        (UIPage a, UIControl ca) = ControlledPage("pg_a");
        a.Show(true, false);
        // This step is left out of the count, so the loop measures the frames after it.
        host.Step();
        int frames = 0;
        while (!ca.isAllActive && frames < 60) { host.Step(); frames++; }
        // 0.2 seconds at 60 frames a second is 12 frames; the range allows one frame either way. A
        // control that was active at once would give 0 and fail, and one that never woke would
        // stop at 60.
        Assert.InRange(frames, 11, 13);
    }

    [Fact]
    public void A_page_whose_show_reaction_interrupts_takes_input_a_frame_after_the_reaction_ends()
    {
        UIPage a = Page<UIPage>("pg_slow");
        UIControl ca = a.gameObject.AddComponent<UIControl>();
        var slide = a.gameObject.AddComponent<UIReactionRelativeSlide>();
        // The slide runs because the page is shown with false as the first argument; the tests
        // that pass true skip the animation. Half a second is about 30 frames, well inside the
        // limit of 60.
        slide.trigger = ReactionTrigger.Show;
        slide.time = 0.5f;
        slide.begin = new Vector3(0, -300, 0);
        Live(a);
        a.Show(false, false);
        Assert.True(host.StepUntil(() => !slide.reacting, 60));
        // On the frame where the slide stops, the control is still off; it comes on one step
        // later. Code that waits for the reaction alone would press a frame too early.
        Assert.False(ca.isAllActive);
        host.Step();
        Assert.True(ca.isAllActive);
    }

    [Fact]
    public void Scripted_sequences_switch_every_control_off()
    {
        (UIPage a, UIControl ca) = ControlledPage("pg_a");
        Button(a.gameObject, "bt_a", Vector3.zero);
        a.Show(true, false);
        Settle(ca);
        // One assignment on the static flag stops the control without touching its page or its
        // hold-back count.
        UIControl.canControl = false;
        host.input.TapPointer(Screen(Vector3.zero));
        host.input.TapKey(AOf(1));
        Assert.Empty(fpi.calls);
        UIControl.canControl = true;
        // Switching the flag back takes effect with no step or new wait, and the two refused taps
        // are not replayed, so exactly one call is recorded.
        host.input.TapKey(AOf(1));
        Assert.Single(fpi.calls);
    }

    // --- moving the cursor ---

    UIButton[] Layout(UIControl control, UIPage page, params Vector3[] at)
    {
        // The button at at[i] is named bt_i, so b[1] in a test is the bt_1 in a recorded call.
        var bts = new UIButton[at.Length];
        for (int i = 0; i < at.Length; i++) bts[i] = Button(page.gameObject, "bt_" + i, at[i]);
        // The control collects its buttons when its page first shows.
        page.Show(true, false);
        return bts;
    }

    [Theory]
    [InlineData(30f, false)]
    [InlineData(20f, true)]
    public void On_a_grid_a_push_near_a_diagonal_is_refused(float degrees, bool moves)
    {
        (UIPage page, UIControl control) = ControlledPage("pg_grid");
        // The control's grid flag is left at its default here, and the expected refusal depends on
        // that default.
        UIButton[] b = Layout(control, page, new Vector3(0, 0, 0), new Vector3(300, 0, 0));
        Settle(control);
        Assert.Same(b[0], control.theSelectedButton);
        // 20 degrees gives the stick about (0.94, 0.34) and moves to the button on the right; 30
        // degrees gives (0.87, 0.5) and is refused. The limit therefore lies between the two.
        float r = degrees * Mathf.Deg2Rad;
        host.input.SetAxis(StickX, MathF.Cos(r)).SetAxis(StickY, MathF.Sin(r)).Hold(1);
        Assert.Same(moves ? b[1] : b[0], control.theSelectedButton);
    }

    [Fact]
    public void The_nearer_of_two_buttons_ahead_wins_when_much_nearer()
    {
        (UIPage page, UIControl control) = ControlledPage("pg_near");
        // The far button is added before the near one, so picking the first match would fail. Both
        // are straight ahead, and 250 is more than twice 100, so distance settles it.
        UIButton[] b = Layout(control, page, new Vector3(0, 0, 0), new Vector3(250, 0, 0), new Vector3(100, 0, 0));
        // Setting the cursor and calling HighlightNextButton directly bypasses the input wait,
        // which is why there is no Settle here.
        control.theSelectedButton = b[0];
        control.HighlightNextButton(new Vector2(1, 0));
        Assert.Same(b[2], control.theSelectedButton);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Between_similar_distances_alignment_decides_unless_on_a_grid(bool grid, int winner)
    {
        (UIPage page, UIControl control) = ControlledPage("pg_align", c => c.grid = grid);
        // One straight ahead at 200, one 40 degrees off at 190: alignments 1 and 0.77.
        float r = 40f * Mathf.Deg2Rad;
        // The second button lands at about (122, 146). Without the grid the straight one wins on
        // alignment; with it the same layout gives the nearer one, in spite of its angle.
        UIButton[] b = Layout(control, page, new Vector3(0, 0, 0), new Vector3(0, 200, 0), new Vector3(190 * MathF.Sin(r), 190 * MathF.Cos(r), 0));
        control.theSelectedButton = b[0];
        control.HighlightNextButton(new Vector2(0, 1));
        Assert.Same(b[winner], control.theSelectedButton);
    }

    [Fact]
    public void A_button_100_to_the_right_counts_as_far_as_one_75_up()
    {
        (UIPage page, UIControl control) = ControlledPage("pg_far");
        // Sideways distance weighs three quarters: 100 * 0.75 = 75, equal to 75 up. The last
        // button, at 160, is just past twice that, 150.
        UIButton[] b = Layout(control, page, new Vector3(0, 0, 0), new Vector3(100, 0, 0), new Vector3(0, 75, 0), new Vector3(0, 160, 0));
        Vector2 from = Vector2.zero;
        // Equal distances: neither is more than twice as far; alignment decides (toward the upper right both are 0.71).
        Assert.Equal(-1, control.CompareCandidates(b[1], b[2], new Vector2(0.7071f, 0.7071f), from));
        // A result of -1 prefers the first argument. Swapping the two still gives -1, so in a full
        // tie the one passed first wins and the order of the candidates counts.
        Assert.Equal(-1, control.CompareCandidates(b[2], b[1], new Vector2(0.7071f, 0.7071f), from));
        // 75 up against 160 up: more than twice as far.
        Assert.Equal(-1, control.CompareCandidates(b[2], b[3], new Vector2(0, 1), from));
    }

    [Fact]
    public void The_first_cursor_is_the_highest_available_button()
    {
        (UIPage page, UIControl control) = ControlledPage("pg_first");
        UIButton[] b = Layout(control, page, new Vector3(300, 0, 0), new Vector3(0, 300, 0), new Vector3(-300, 0, 0));
        b[1].available = false;
        // With the top button unavailable, the other two tie at height 0. The left one, at -300,
        // wins although the one at 300 was added first.
        Assert.Same(b[2], control.FindHighestLeftestButton());
        // Availability is read on each call, so the answer changes without showing the page again.
        b[1].available = true;
        Assert.Same(b[1], control.FindHighestLeftestButton());
    }

    [Fact]
    public void A_push_with_nothing_that_way_leaves_the_cursor()
    {
        (UIPage page, UIControl control) = ControlledPage("pg_edge");
        // The other button is straight below, at a right angle to the push to the left, so it is
        // no candidate.
        UIButton[] b = Layout(control, page, new Vector3(0, 0, 0), new Vector3(0, -200, 0));
        Settle(control);
        control.HighlightNextButton(new Vector2(-1, 0));
        Assert.Same(b[0], control.theSelectedButton);
        Assert.True(b[0].highlit);
    }

    [Fact]
    public void A_page_held_back_behind_a_pop_up_keeps_its_cursor_where_it_shows()
    {
        (UIPage a, UIControl ca) = ControlledPage("pg_a");
        UIButton[] b = Layout(ca, a, new Vector3(0, 0, 0), new Vector3(300, 0, 0));
        (UIPage pop, UIControl cp) = ControlledPage("pop");
        // The cursor must be in place on the first page before the pop-up shows, or there would be
        // nothing to keep.
        Settle(ca);
        pop.Show(true, false);
        Settle(cp);
        // The pop-up has settled and takes input, so this push is live. On the page behind, it
        // would have moved the cursor to the button at 300.
        host.input.SetAxis(StickX, 1f).Hold(1).SetAxis(StickX, 0f).Hold(1);
        Assert.Same(b[0], ca.theSelectedButton);
        Assert.True(b[0].highlit);
        Assert.False(b[1].highlit);
    }

    [Fact]
    public void The_cursor_shows_on_one_button_at_a_time()
    {
        (UIPage page, UIControl control) = ControlledPage("pg_one");
        UIButton[] b = Layout(control, page, new Vector3(0, 0, 0), new Vector3(300, 0, 0), new Vector3(600, 0, 0));
        Settle(control);
        // Two pushes go from 0 to 300 to 600. Checking all three buttons shows that the middle one
        // lost its highlight again on the way.
        control.HighlightNextButton(new Vector2(1, 0));
        control.HighlightNextButton(new Vector2(1, 0));
        Assert.Equal(new[] { false, false, true }, new[] { b[0].highlit, b[1].highlit, b[2].highlit });
    }

    [Fact]
    public void A_block_takes_the_cursor_to_its_default_button_and_lets_it_out_again()
    {
        (UIPage page, UIControl control) = ControlledPage("pg_block");
        UIButton top = Button(page.gameObject, "bt_top", new Vector3(0, 300, 0));
        GameObject blockGo = Obj("blk_tabs", page.gameObject, new Vector3(0, 0, 0));
        var block = blockGo.AddComponent<UIControlSubcategory>();
        UIButton left = Button(blockGo, "tab_left", new Vector3(-200, 0, 0));
        UIButton right = Button(blockGo, "tab_right", new Vector3(200, 0, 0));
        block.defaultHighlighted = right;
        // The block is switched on after its tabs and its default button are in place.
        blockGo.SetActive(true);
        UIButton bottom = Button(page.gameObject, "bt_bottom", new Vector3(0, -300, 0));
        page.Show(true, false);
        // The page's list holds the block as an entry of its own, ahead of bt_top although that
        // was made earlier. The tabs are listed in the block's myButtons and take its object's
        // name as their group.
        Assert.Same(block, control.buttons[0]);
        Assert.Equal(new[] { left, right }, block.myButtons);
        Assert.Equal("blk_tabs", left.group);
        Settle(control);
        Assert.Same(top, control.theSelectedButton);
        control.HighlightNextButton(new Vector2(0, -1));
        // On entry the cursor is the block itself, while the highlight shows on its default tab.
        // Code reading theSelectedButton must expect a block here, not the tab.
        Assert.Same(block, control.theSelectedButton);
        Assert.True(right.highlit);
        // This push starts from the highlighted right tab, at 200, and reaches the left one, at
        // -200; from here the cursor is a real tab.
        control.HighlightNextButton(new Vector2(-1, 0));
        Assert.Same(left, control.theSelectedButton);
        Assert.False(right.highlit);
        // Nothing below in the block: out to the page.
        control.HighlightNextButton(new Vector2(0, -1));
        Assert.Same(bottom, control.theSelectedButton);
        // Leaving the block must put the page's own list back as the current one, the same object
        // and not a copy, or later pushes would search the tabs.
        Assert.Same(control.buttons, control.currentButtons);
    }

    // --- selection kept across shows ---

    [Fact]
    public void A_page_that_keeps_its_selection_selects_it_again_at_the_end_of_the_show_frame()
    {
        // Without controllers the kept button is selected again, which is what this test checks;
        // the highlight is checked in the next one.
        UI.instance._usesControllers = false;
        (UIPage page, UIControl control) = ControlledPage("pg_keep", c => c.keepSelectedButton = true);
        UIButton[] b = Layout(control, page, new Vector3(0, 0, 0), new Vector3(300, 0, 0));
        Settle(control);
        b[1].Select(false);
        page.Hide(true, false);
        Assert.Null(control.selectedButton);
        // Drops the call made by the first selection, so the list holds just what the second show
        // causes.
        fpi.calls.Clear();

        page.Show(true, false);
        host.Step();
        host.Step();
        Assert.Same(b[1], control.selectedButton);
        // The restored selection goes through a press, so the handler runs once more for bt_1. A
        // handler on such a page has to stand being called again at each show.
        Assert.Equal(new[] { "PressMenu(bt_1)" }, fpi.calls);
    }

    [Fact]
    public void Under_a_controller_the_kept_selection_is_highlighted_again()
    {
        (UIPage page, UIControl control) = ControlledPage("pg_keep", c => c.keepSelectedButton = true);
        UIButton[] b = Layout(control, page, new Vector3(0, 0, 0), new Vector3(300, 0, 0));
        Settle(control);
        control.HighlightNextButton(new Vector2(1, 0));
        host.input.TapKey(AOf(1));
        page.Hide(true, false);
        // Takes the highlight off by hand, so that the one seen at the end must come from the
        // second show and not be left over.
        b[1].UnHighlight(true);
        page.Show(true, false);
        host.StepFrames(2);
        Assert.Same(b[1], control.theSelectedButton);
        Assert.True(b[1].highlit);
    }

    // --- control reactions ---

    [Fact]
    public void A_control_reaction_fires_on_the_press_then_after_fifteen_frames_then_every_ten()
    {
        UIPage page = Page<UIPage>("pg_tabs");
        UIControl control = page.gameObject.AddComponent<UIControl>();
        var cr = page.gameObject.AddComponent<UIControlReaction>();
        cr.buttons = new[] { ControllerButton.RB };
        cr.function = "NextTab";
        Live(page);
        page.Show(true, false);
        Settle(control);

        int rb = KeyCodes.Controller((int)ControllerButton.RB, 2);
        var fired = new List<int>();
        // The key is held down through InputFeed for the whole loop instead of tapped, since the
        // repeat depends on holding.
        InputFeed.SetKey(rb, true);
        for (int f = 0; f < 36; f++)
        {
            int before = fpi.calls.Count;
            host.Step();
            if (fpi.calls.Count > before) fired.Add(f);
        }
        // The first wait is 15 frames and the later ones 10: 0, 15, 25, 35. The loop ends at frame
        // 35, so it just covers the third repeat.
        Assert.Equal(new[] { 0, 15, 25, 35 }, fired);
        Assert.Equal("NextTab(pg_tabs)", fpi.calls[0]);

        // The key must be released first, or the tap below would not be a fresh press.
        InputFeed.SetKey(rb, false);
        host.Step();
        UIControl.canControl = false;
        host.input.TapKey(rb);
        // Still four calls in all: the tap was refused with controls off, and no frame in the loop
        // fired twice.
        Assert.Equal(4, fpi.calls.Count);
    }

    // --- classes ---

    [Fact]
    public void A_class_copy_animates_and_controls_its_item()
    {
        // The model is an ordinary object outside the page. It carries the slide, the control and
        // the reaction, while the page itself gets just a UIClass that points to it.
        GameObject modelGo = Obj("cls_popup");
        modelGo.AddComponent<UIClassModel>();
        var slide = modelGo.AddComponent<UIReactionRelativeSlide>();
        slide.trigger = ReactionTrigger.ShowHide;
        slide.begin = new Vector3(0, -200, 0);
        modelGo.AddComponent<UIControl>();
        var cr = modelGo.AddComponent<UIControlReaction>();
        cr.function = "NextTab";
        cr.buttons = new[] { ControllerButton.X };
        modelGo.SetActive(true);

        UIPage page = Page<UIPage>("pop_classy");
        page.transform.localPosition = new Vector3(0, 50, 0);
        page.gameObject.AddComponent<UIClass>().model = modelGo.GetComponent<UIClassModel>();
        MessageLog log = page.gameObject.AddComponent<MessageLog>();
        Live(page);
        Button(page.gameObject, "bt_in", Vector3.zero);

        // The class makes its copy when its page first becomes active, at its first show.
        page.Show(false, false);
        UIClass cls = page.GetComponent<UIClass>()!;
        // The class's model field now refers to the copy, so the shared model is not the one being
        // animated.
        Assert.NotSame(modelGo, cls.model!.gameObject);
        Assert.Equal("Classes", cls.model.transform.parent!.name);
        UIReactionRelativeSlide copySlide = cls.model.GetComponent<UIReactionRelativeSlide>()!;
        // The copied components act on the page through myItem: the slide holds the page's object,
        // the control reaction the page component.
        Assert.Same(page.gameObject, copySlide.myItem);
        Assert.Same(page, cls.model.GetComponent<UIControlReaction>()!.myItem);
        // The slide's begin is an offset from the page's own place: 50 - 200 = -150 at the start,
        // and back to 50 at the end.
        Assert.Equal(-150f, page.transform.localPosition.y, 2);
        Assert.True(host.StepUntil(() => !copySlide.reacting, 60));
        Assert.Equal(50f, page.transform.localPosition.y, 2);
        // The slide sits on the copy, yet its finish message arrives on the page, once.
        Assert.Equal(1, log.Count("ReactionFinished"));
    }

    [Fact]
    public void A_class_without_a_model_warns_and_stays_inert()
    {
        UIPage page = Page<UIPage>("pop_plain");
        page.gameObject.AddComponent<UIClass>();
        Live(page);
        page.Show(false, false);
        // A missing model is reported in the log by page name, and showing and hiding still work.
        Assert.Contains(Engine.Log.Entries, e => e.message == "pop_plain has no model");
        page.Hide(false, false);
        Assert.False(page.isShown);
    }

    [Fact]
    public void A_page_with_a_control_a_block_and_buttons_is_destroyed_cleanly()
    {
        (UIPage page, UIControl control) = ControlledPage("pg_gone");
        Button(page.gameObject, "bt_top", new Vector3(0, 300, 0));
        GameObject blockGo = Obj("blk", page.gameObject);
        var block = blockGo.AddComponent<UIControlSubcategory>();
        block.defaultHighlighted = Button(blockGo, "tab_a", new Vector3(-200, 0, 0));
        Button(blockGo, "tab_b", new Vector3(200, 0, 0));
        blockGo.SetActive(true);
        page.Show(true, false);
        Settle(control);
        // Counted before the destruction, so that just the errors it causes are compared.
        int errors = Engine.Log.Entries.Count(e => e.level == LogLevel.Error);

        EngineObject.Destroy(page.gameObject);
        // Gives the destruction two frames to finish, and leftover references a chance to log
        // errors.
        host.StepFrames(2);
        Assert.Equal(errors, Engine.Log.Entries.Count(e => e.level == LogLevel.Error));
        Assert.False(EngineObject.Exists(blockGo));
        // A listener left by a destroyed button would still be called on the next event, so the
        // count has to return to 0.
        Assert.Equal(0, UI.caller.CountListeners(UIButton.DisableAllEvent));
    }
}
