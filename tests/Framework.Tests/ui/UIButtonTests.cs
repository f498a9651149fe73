/*
 * Covers UIButton from touch to handler: which button a touch picks, when selecting is refused,
 * how highlight and availability behave, and how a button is disabled, recovered and destroyed.
 * Begin supplies a front end that records each handler call in fpi.calls, and Button builds
 * ready-made buttons. Log(button) gives the messages sent to a button's object, so tests can
 * compare the handlers run with the looks triggered. The last tests cover the drag, unlinked and
 * relay variants.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Framework.UI.Tests.UITestScene;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class UIButtonTests : HostTest
{
    readonly TestFrontEnd fpi;
    readonly GameObject panel;
    /// <summary>
    /// Counts the presses that reach the game beneath the UI. A fresh test object is made for each
    /// test, so it starts at 0.
    /// </summary>
    int gameInput;

    public UIButtonTests()
    {
        // The scene has to exist before the panel and the game's control are added to it.
        fpi = Begin();
        panel = Obj("panel");
        panel.SetActive(true);
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.MOUSE, 0, () => gameInput++, 15, 10);
    }

    // --- touches ---

    [Theory]
    [InlineData(new[] { 1f, 0f, 0f }, 2)]
    [InlineData(new[] { 0f, 0f }, 0)]
    [InlineData(new[] { 0f, -1f, 2f }, 1)]
    [InlineData(new[] { 3f, 2f, 1f }, 2)]
    public void The_candidate_nearest_the_camera_is_pressed(float[] zs, int pressed)
    {
        var buttons = new UIButton[zs.Length];
        // The lowest z is nearest the camera: of 3, 2 and 1 the last button wins, and of 0, -1 and
        // 2 the middle one. At equal depth the first to be touched keeps the press.
        for (int i = 0; i < zs.Length; i++) buttons[i] = Button(panel, "bt_" + i, new Vector3(0, 0, zs[i]));
        // MouseSelect only puts a button forward. The choice is made in the next step, when all
        // candidates are known, so the order of the touches does not decide between different
        // depths.
        foreach (UIButton b in buttons) b.MouseSelect();
        Assert.True(UIButton.intercepted);
        host.Step();
        Assert.Equal(new[] { "PressMenu(bt_" + pressed + ")" }, fpi.calls);
        // Cleared with the press, or the next touch would still count as taken by the UI.
        Assert.False(UIButton.intercepted);
    }

    [Fact]
    public void An_unavailable_button_under_a_touch_takes_nothing_and_leaves_the_touch_to_the_game()
    {
        UIButton b = Button(panel, "bt_off", Vector3.zero);
        // An unavailable button must not claim the touch, otherwise the game would lose a press
        // that the UI does not use.
        b.availableInstant = false;
        host.input.TapPointer(Screen(Vector3.zero));
        Assert.Empty(fpi.calls);
        Assert.Equal(1, gameInput);
    }

    [Fact]
    public void A_button_on_an_object_outside_the_ui_takes_touches_through_the_game_camera()
    {
        // The button finds this camera by its name. Both stand at x 5000, away from the UI, so
        // only a touch converted through this camera can hit the collider.
        var cam = new GameObject(UIButton.GameCameraName).AddComponent<Camera>();
        cam.transform.position = new Vector3(5000, 0, -100);
        cam.gameObject.SetActive(true);
        var world = new GameObject("world");
        // The object sleeps until its function and collider are set, so the button wakes complete.
        world.SetActive(false);
        world.transform.position = new Vector3(5000, 0, 0);
        UIButton b = world.AddComponent<UIButton>();
        b.function = "PressMenu";
        world.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        world.SetActive(true);
        Assert.Same(cam, b.myCamera);
        host.input.TapPointer(cam.WorldToScreenPoint(world.transform.position));
        Assert.Equal(new[] { "PressMenu(world)" }, fpi.calls);
    }

    [Fact]
    public void A_button_without_a_handler_still_selects_calls_nothing_and_says_so_once()
    {
        UIButton b = Button(panel, "bt_none", Vector3.zero, function: "NoSuchHandler", group: "g");
        // A second button naming the same missing handler must not add a second warning.
        Button(panel, "bt_none_too", new Vector3(400, 0, 0), function: "NoSuchHandler");
        host.input.TapPointer(Screen(Vector3.zero));
        Assert.Empty(fpi.calls);
        // Only the handler is missing: the select message is still sent and the group still
        // records its selected button.
        Assert.Contains("OnSelect", Log(b).seen);
        Assert.Same(b, UIGrouped.groupSelected["g"]);
        Assert.Equal(1, Engine.Log.Count(LogLevel.Warning));
        Assert.True(Engine.Log.Contains("TestFrontEnd.NoSuchHandler", LogLevel.Warning));
    }

    [Fact]
    public void A_code_callback_replaces_the_handler_and_receives_the_button_itself()
    {
        UIPage page = Live(Page<UIPage>("pg_x"));
        PageCloser closer = Button<PageCloser>(panel, "bt_closer", Vector3.zero, new Vector2(50, 50));
        closer.SetPageToClose(page);
        UIItem? got = null;
        closer.SetInvoke(i => got = i);
        closer.Invoke();
        Assert.Same(closer, got);
        Assert.Empty(fpi.calls);
        // Clearing the callback brings the named handler back. The handler receives the page to
        // close, while the callback received the button itself.
        closer.SetInvoke(null);
        closer.Invoke();
        Assert.Equal(new[] { "PressMenu(pg_x)" }, fpi.calls);
    }

    /// <summary>
    /// Hears OnSelect as a message sent by name, as the components that give a button its look do.
    /// </summary>
    sealed class SelectLook : Behaviour
    {
        public int selects;
        void OnSelect(bool instant) => selects++;
    }

    /// <summary>
    /// Made once and kept, so that setting a callback adds no allocation of the test's own.
    /// </summary>
    static readonly Action<UIItem> nothing = static _ => { };

    [Fact]
    public void A_button_s_first_select_finds_its_messages_looked_up_as_it_woke()
    {
        var go = new GameObject("bt_look");
        go.SetActive(false);
        go.transform.SetParent(panel.transform, false);
        // Added before the object wakes, because the button looks up its message receivers at that
        // moment.
        SelectLook look = go.AddComponent<SelectLook>();
        UIButton button = go.AddComponent<UIButton>();
        go.SetActive(true);
        button.SetInvoke(nothing);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Deliberately the first select, with no warm-up call: a lookup put off until now would
        // show up as allocated bytes.
        button.CleanSelect(false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, look.selects);
        Assert.Equal(0L, allocated);
    }

    // --- selection, highlight and the control ---

    [Fact]
    public void A_controlled_button_refuses_touches_during_the_hold_back_unless_permitted()
    {
        UIPage page = Page<UIPage>("pg_hold");
        page.gameObject.AddComponent<UIControl>();
        Live(page);
        UIButton b = Button(page.gameObject, "buyButton", Vector3.zero);
        page.Show(true, false);
        // One frame after the show the control is still holding its buttons back.
        host.Step();
        Assert.False(b.canBeSelected);
        Assert.False(b.Select(false));
        // Permission goes by object name. The set is static, so it is cleared again below and does
        // not reach other buttons or tests.
        UIButton.specialPermissions.Add("buyButton");
        Assert.True(b.canBeSelected);
        UIButton.specialPermissions.Clear();
        // With true the select gets past the hold-back that refused it with false. The single
        // recorded call shows that the refused one ran nothing.
        Assert.True(b.Select(true));
        Assert.Equal(new[] { "PressMenu(buyButton)" }, fpi.calls);
    }

    [Fact]
    public void A_highlight_goes_out_once_unless_instant()
    {
        UIPage page = Page<UIPage>("pg_hl");
        UIControl control = page.gameObject.AddComponent<UIControl>();
        Live(page);
        UIButton b = Button(page.gameObject, "bt", Vector3.zero);
        UIButton other = Button(page.gameObject, "bt2", new Vector3(0, -300, 0));
        page.Show(true, false);
        Assert.True(host.StepUntil(() => control.isAllActive, 60));
        MessageLog log = Log(b);
        // Counts both forms of the message, since either would mean that the highlight was sent.
        int before = log.Count("OnHighlight") + log.Count("OnHighlight(instant)");
        // The button is already highlit by now, so a plain highlight sends nothing; an instant one
        // is sent again regardless.
        b.Highlight(false);
        Assert.Equal(before, log.Count("OnHighlight") + log.Count("OnHighlight(instant)"));
        b.Highlight(true);
        Assert.Equal(before + 1, log.Count("OnHighlight") + log.Count("OnHighlight(instant)"));
        Assert.False(other.highlit);
    }

    /// <summary>
    /// "no" never selects and "yes" does even without controllers; "controller" selects only while
    /// the UI uses controllers.
    /// </summary>
    [Theory]
    [InlineData(HighlightToSelectType.no, true, false)]
    [InlineData(HighlightToSelectType.yes, false, true)]
    [InlineData(HighlightToSelectType.controller, true, true)]
    [InlineData(HighlightToSelectType.controller, false, false)]
    public void A_highlight_selects_as_the_control_says(HighlightToSelectType mode, bool controllers, bool selects)
    {
        UI.instance._usesControllers = controllers;
        UIPage page = Page<UIPage>("pg_hs");
        UIControl control = page.gameObject.AddComponent<UIControl>();
        control.highlightMeansSelect = mode;
        Live(page);
        UIButton b = Button(page.gameObject, "bt", Vector3.zero);
        page.Show(true, false);
        Assert.True(host.StepUntil(() => control.isAllActive, 60));
        // Becoming active may already have highlighted and pressed the button, so earlier calls
        // are dropped. The highlight is then removed, because a button already highlit would
        // ignore the next one.
        fpi.calls.Clear();
        b.UnHighlight(true);
        b.Highlight(false);
        Assert.Equal(selects, fpi.calls.Count == 1);
    }

    // --- availability ---

    [Fact]
    public void Availability_changes_only_when_it_differs_and_reaches_a_hidden_page_button()
    {
        UIPage page = Live(Page<UIPage>("pg_hidden"));
        UIButton b = Button(page.gameObject, "bt", Vector3.zero);
        page.Show(true, false);
        page.Hide(true, false);
        MessageLog log = Log(b);
        log.seen.Clear();

        // The button is available already, so setting the same value sends no message.
        b.available = true;
        Assert.Empty(log.seen);
        b.availableInstant = false;
        // The message reaches the button although its page is hidden, and the checks below make
        // sure nothing is left changed: the page stays hidden and inactive, and the button keeps
        // its parent.
        Assert.Equal(new[] { "OnUnavailable(instant)" }, log.seen);
        Assert.False(page.gameObject.activeSelf);
        Assert.False(page.isShown);
        Assert.Same(page.transform, b.transform.parent);
        Assert.False(b.fakeEnable);
        b.availableNonInstant = true;
        Assert.Equal("OnAvailable", log.seen[^1]);
    }

    [Fact]
    public void An_unavailable_look_is_set_while_the_button_is_hidden_and_plays_once_shown()
    {
        UIPage page = Page<UIPage>("pg_look");
        Live(page);
        GameObject go = Obj("bt_look", page.gameObject);
        UIButton b = go.AddComponent<UIButton>();
        // Half size while unavailable, full size while available.
        var look = go.AddComponent<UIReactionScale>();
        look.trigger = ReactionTrigger.AvailableUnavailable;
        look.begin = new Vector2(0.5f, 0.5f);
        look.end = new Vector2(1f, 1f);
        go.SetActive(true);
        page.Show(true, false);
        page.Hide(true, false);

        b.availableInstant = false;
        // Going unavailable sets the scale to 0.5 at once, even on a hidden page.
        Assert.Equal(0.5f, go.transform.localScale.x, 3);
        b.availableInstant = true;
        // Becoming available is different: the scale stays at 0.5 however long the page is hidden,
        // and grows to 1 only after the page is shown.
        host.StepFrames(30);
        Assert.Equal(0.5f, go.transform.localScale.x, 3);
        page.Show(true, false);
        host.StepFrames(15);
        Assert.Equal(1f, go.transform.localScale.x, 3);
    }

    [Fact]
    public void A_recovery_after_a_video_gives_each_button_back_the_availability_it_had()
    {
        UIButton on = Button(panel, "bt_on", Vector3.zero);
        UIButton off = Button(panel, "bt_off", new Vector3(300, 0, 0));
        off.available = false;

        UI.caller.Call(UIButton.DisableAllEvent);
        // A second call finds the buttons already disabled. It must neither overwrite the
        // remembered states nor register again, hence the 2 listeners, one for each button.
        UI.caller.Call(UIButton.DisableAllEvent);
        Assert.False(on.available);
        Assert.True(on.wasOnDisable && off.wasOnDisable);
        Assert.Equal(2, UI.caller.CountListeners(UIButton.RecoverFromDisableEvent));

        UIButton.RecoverFromDisableAll();
        Assert.True(on.available);
        // This button was unavailable before the disabling, so recovery must not switch it on.
        Assert.False(off.available);
        Assert.False(on.wasOnDisable || off.wasOnDisable);
        Assert.Equal(0, UI.caller.CountListeners(UIButton.RecoverFromDisableEvent));
    }

    [Fact]
    public void An_availability_given_during_the_wait_is_the_one_restored()
    {
        UIButton price = Button(panel, "bt_price", Vector3.zero);
        UI.caller.Call(UIButton.DisableAllEvent);
        // The reward arrived during the video and made the button affordable, or not.
        price.available = false;
        UIButton.RecoverFromDisableAll();
        Assert.False(price.available);
    }

    [Fact]
    public void Disable_all_but_frees_the_named_buttons_and_holds_the_rest_until_recovery()
    {
        UIButton keep = Button(panel, "bt_keep", Vector3.zero);
        UIButton other = Button(panel, "bt_other", new Vector3(300, 0, 0));
        UIButton already = Button(panel, "bt_already", new Vector3(600, 0, 0));
        // The named button starts unavailable to show that DisableAllBut switches it on, and
        // recovery leaves it on.
        keep.available = false;
        already.available = false;

        UIButton.DisableAllBut(new[] { "bt_keep" });
        Assert.True(keep.available);
        Assert.False(other.available);
        Assert.True(other.wasOnDisable);
        // A button that was already unavailable is not marked here, so recovery passes it by and
        // it stays off.
        Assert.False(already.wasOnDisable);

        UIButton.RecoverFromDisableAll();
        Assert.True(keep.available);
        Assert.True(other.available);
        Assert.False(already.available);
    }

    // --- destruction ---

    [Fact]
    public void A_destroyed_button_leaves_its_group_and_its_control()
    {
        UIPage page = Page<UIPage>("pg_d");
        UIControl control = page.gameObject.AddComponent<UIControl>();
        Live(page);
        UIButton a = Button(page.gameObject, "bt_a", Vector3.zero, group: "grp");
        Button(page.gameObject, "bt_b", new Vector3(0, -200, 0), group: "grp");
        page.Show(true, false);
        // Makes the control collect its buttons now, so that both are listed before one is
        // destroyed.
        control.UpdateBehaviours();
        Assert.Equal(2, control.buttons.Length);
        // Destroy takes effect only as the frame runs, so the lists are checked after a step.
        EngineObject.Destroy(a.gameObject);
        host.Step();
        Assert.Single(control.buttons);
        // Either outcome is accepted, a group without the name or no group at all.
        Assert.DoesNotContain("bt_a", UI.instance.groups.TryGetValue("grp", out List<string>? names) ? names! : new List<string>());
        // One listener remains, that of the second button; the destroyed one must have removed its
        // own.
        Assert.Equal(0, UI.caller.CountListeners(UIButton.DisableAllEvent) - 1);
    }

    // --- relatives ---

    [Fact]
    public void A_drag_button_runs_press_update_and_release_handlers_in_turn()
    {
        GameObject go = Obj("bt_drag", panel);
        var drag = go.AddComponent<UIButtonDrag>();
        drag.function = "PressMenu";
        drag.functionUpdate = "Dragging";
        drag.functionRelease = "Dropped";
        go.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        go.SetActive(true);

        // Press, two held frames and release. The press comes first and the release last, with at
        // least 3 updates between them, so updates are not limited to the held frames.
        host.input.PressPointer(Screen(Vector3.zero)).Hold(2).ReleasePointer();
        host.Step();
        Assert.Equal("PressMenu(bt_drag)", fpi.calls[0]);
        Assert.Equal("Dropped(bt_drag)", fpi.calls[^1]);
        Assert.True(fpi.calls.Count(c => c == "Dragging(bt_drag)") >= 3);
        Assert.False(drag.isSelected);
    }

    [Fact]
    public void An_unlinked_button_never_takes_touches_and_runs_only_its_callback()
    {
        GameObject go = Obj("bt_unlinked", panel);
        var b = go.AddComponent<UIUnlinkedButton>();
        b.function = "PressMenu";
        b.group = "g";
        go.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        go.SetActive(true);
        host.input.TapPointer(Screen(Vector3.zero));
        Assert.Empty(fpi.calls);
        // The collider lies right under the tap, yet the press goes on to the game.
        Assert.Equal(1, gameInput);
        // The group name is set but not acted on: the button joins no group.
        Assert.Null(b.myGroup);

        int pressed = 0;
        b.SetInvoke(_ => pressed++);
        // Selected from code it runs the callback, and the function name it was given is still
        // ignored.
        Assert.True(b.Select(false));
        Assert.Equal(1, pressed);
        Assert.Empty(fpi.calls);
    }

    [Fact]
    public void A_relay_forwards_pointer_notices_to_its_button()
    {
        UIButton target = Button(panel, "bt_target", Vector3.zero);
        // Sits on the target's object, so it hears only what the relay passes on.
        var catcher = target.gameObject.AddComponent<PointerCatcher>();
        GameObject go = Obj("relay", panel);
        go.AddComponent<UIButtonRelay>().toRelay = target;
        go.SetActive(true);
        go.SendMessage("OnMouseDown");
        // Nothing takes this notice; it ends as a log entry and not as an exception, and the
        // catcher's list stays as it was.
        go.SendMessage("OnMouseExit");
        Assert.Equal(new[] { "OnMouseDown" }, catcher.seen);
        Assert.Contains(Engine.Log.Entries, e => e.message.Contains("OnMouseExit has no receiver"));
    }
}

/// <summary>
/// Records the pointer notice it has a method for. It has none for OnMouseExit, and the relay test
/// relies on that.
/// </summary>
public sealed class PointerCatcher : Behaviour
{
    public readonly List<string> seen = new();
    void OnMouseDown() => seen.Add("OnMouseDown");
}
