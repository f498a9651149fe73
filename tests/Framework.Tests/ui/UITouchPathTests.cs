/*
 * Feeds touches, axes and keys through the host and checks two outcomes: the calls the test front
 * end records, and gameInput, which counts the mouse presses that get past the UI to a registered
 * control. The constructor builds the page switched on but not yet shown, so a test shows it and
 * waits for its control before input can reach the buttons. Along the way the tests read the
 * page's cursor and the selected button of the "menu" group.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Framework.UI.Tests.UITestScene;

namespace LaunchStomp.Framework.UI.Tests;

/// <summary>
/// The whole way of a press: a menu page with two overlapping buttons, pressed by touch, then by a controller and
/// by the keyboard, each time reaching the same handler of the front end once.
/// </summary>
public sealed class UITouchPathTests : HostTest
{
    readonly TestFrontEnd fpi;
    readonly UIPage page;
    readonly UIControl control;
    readonly UIButton back, front, exit;
    int gameInput;

    /// <summary>
    /// The control and the show/hide reaction are added while the page is still inactive, so they
    /// set up together in Live; the buttons then join a page that is already active. All three
    /// share the group "menu", which is the key the tests use in groupSelected.
    /// </summary>
    public UITouchPathTests()
    {
        fpi = Begin();
        page = Page<UIPage>("pg_menu");
        control = page.gameObject.AddComponent<UIControl>();
        page.gameObject.AddComponent<UIReactionScale>().trigger = ReactionTrigger.ShowHide;
        Live(page);
        // The front button lies over the right part of the back one, nearer the camera.
        back = Button(page.gameObject, "bt_back", new Vector3(0, 0, 0), group: "menu");
        front = Button(page.gameObject, "bt_front", new Vector3(120, 0, -5), group: "menu");
        exit = Button(page.gameObject, "bt_exit", new Vector3(0, -250, 0), function: "CloseMenu", group: "menu");
        var pop = front.gameObject.AddComponent<UIReactionScale>();
        pop.trigger = ReactionTrigger.Select;
        pop.begin = new Vector2(1.2f, 1.2f);
        pop.end = new Vector2(1f, 1f);
        // This callback is the probe for game input: it runs only when a pointer press is
        // dispatched beyond the UI, so a count of 0 means the UI kept the press.
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.MOUSE, 0, () => gameInput++, 15, 10);
    }

    /// <summary>
    /// Showing the page is not enough, because its control takes input only some frames later.
    /// Waiting on isAllActive avoids relying on a fixed number of frames, and the limit of 120
    /// turns a page that never gets ready into a clear failure.
    /// </summary>
    void ShowAndSettle()
    {
        page.Show(false, false);
        Assert.True(host.StepUntil(() => control.isAllActive, 120), "the page's control never took input");
    }

    [Fact]
    public void A_touch_over_two_buttons_presses_the_nearer_one_once_and_is_not_game_input()
    {
        ShowAndSettle();
        MessageLog frontLog = Log(front), backLog = Log(back);

        host.input.PressPointer(Screen(new Vector3(150, 0, 0)));

        Assert.Equal(new[] { "PressMenu(bt_front)" }, fpi.calls);
        Assert.Same(front, fpi.items[0]);
        Assert.Contains("OnSelect", frontLog.seen);
        Assert.DoesNotContain("OnSelect", backLog.seen);
        Assert.Same(front, UIGrouped.groupSelected["menu"]);
        Assert.Same(front, control.selectedButton);
        Assert.True(front.wasSelected);
        // The selection is already complete within the press: the button remembers it in
        // wasSelected, and no button is left in the shared list.
        Assert.Empty(UIButton.selecteds);
        // Its select reaction plays: it popped out and eases back.
        UIReactionScale pop = front.GetComponent<UIReactionScale>()!;
        Assert.True(pop.reacting);
        Assert.True(front.transform.localScale.x > 1f);
        // The dispatcher skipped the pass of that frame, so the touch never reached the game.
        Assert.Equal(0, gameInput);

        // Holding for 20 frames and then letting go must add neither a handler call nor game
        // input. The same frames let the reaction run from 1.2 back to 1 and report its end once.
        host.input.Hold(20).ReleasePointer();
        Assert.Single(fpi.calls);
        Assert.Equal(0, gameInput);
        Assert.Equal(1f, front.transform.localScale.x, 3);
        Assert.Equal(1, frontLog.Count("ReactionFinished"));
    }

    [Fact]
    public void A_touch_beside_every_button_is_game_input()
    {
        ShowAndSettle();
        // The buttons are 200 by 100 and centred at x 0 or 120 and y 0 or -250, so this point is
        // far outside them and the press goes on to the game.
        host.input.TapPointer(Screen(new Vector3(-700, 400, 0)));
        Assert.Empty(fpi.calls);
        Assert.Equal(1, gameInput);
    }

    [Fact]
    public void Touches_wait_for_the_page_to_take_input()
    {
        page.Show(false, false);
        // One frame after Show the control is not ready, so this tap is dropped. It is not queued
        // either: the list checked at the end holds just the later press.
        host.Step();
        host.input.TapPointer(Screen(new Vector3(150, 0, 0)));
        Assert.Empty(fpi.calls);

        Assert.True(host.StepUntil(() => control.isAllActive, 120));
        host.input.TapPointer(Screen(new Vector3(150, 0, 0)));
        Assert.Equal(new[] { "PressMenu(bt_front)" }, fpi.calls);
    }

    [Fact]
    public void The_controller_moves_the_cursor_and_presses_the_same_handler()
    {
        ShowAndSettle();
        // The first cursor is the highest, leftmost button.
        Assert.Same(back, control.theSelectedButton);
        Assert.True(back.highlit);

        // One frame at full tilt makes one move, and the frame at zero ends the hold, so no repeat
        // can follow.
        host.input.SetAxis(StickX, 1f).Hold(1).SetAxis(StickX, 0f).Hold(1);
        Assert.Same(front, control.theSelectedButton);
        Assert.True(front.highlit);
        Assert.False(back.highlit);
        Assert.Contains("OnHighlight", Log(front).seen);
        Assert.Contains("OnUnHighlight", Log(back).seen);

        host.input.TapKey(AOf(1));
        Assert.Equal(new[] { "PressMenu(bt_front)" }, fpi.calls);
        Assert.Same(front, fpi.items[0]);
        Assert.Same(front, UIGrouped.groupSelected["menu"]);
    }

    [Fact]
    public void The_keyboard_drives_the_page_as_player_one_to_the_same_handler()
    {
        ShowAndSettle();
        // Right arrow, then Enter, as the desktop feeds them.
        host.input.SetAxis(DPadX, 1f).Hold(1).SetAxis(DPadX, 0f).Hold(1);
        host.input.TapKey(AOf(1));
        Assert.Equal(new[] { "PressMenu(bt_front)" }, fpi.calls);

        // Down arrow to the exit, Enter.
        host.input.SetAxis(DPadY, -1f).Hold(1).SetAxis(DPadY, 0f).Hold(1);
        Assert.Same(exit, control.theSelectedButton);
        host.input.TapKey(AOf(1));
        // The recorded calls add up over the test, so the first press is still in the list before
        // the exit's own handler.
        Assert.Equal(new[] { "PressMenu(bt_front)", "CloseMenu(bt_exit)" }, fpi.calls);
    }

    /// <summary>
    /// A row of five buttons leaves room for exactly four moves from the first to the last, enough
    /// to see the first step, the longer wait of 15 frames and two repeats 10 frames apart.
    /// </summary>
    [Fact]
    public void A_held_direction_moves_once_then_after_fifteen_frames_then_every_ten()
    {
        UIPage row = Page<UIPage>("pg_row");
        UIControl rowControl = row.gameObject.AddComponent<UIControl>();
        Live(row);
        var bts = new UIButton[5];
        for (int i = 0; i < bts.Length; i++) bts[i] = Button(row.gameObject, "bt_" + i, new Vector3(-400 + 200 * i, 0, 0));
        row.Show(true, false);
        Assert.True(host.StepUntil(() => rowControl.isAllActive, 120));
        Assert.Same(bts[0], rowControl.theSelectedButton);

        var moves = new List<int>();
        UIButton? last = rowControl.theSelectedButton;
        host.input.SetAxis(StickX, 1f);
        for (int f = 0; f < 40; f++)
        {
            // The step comes before the check, so a move made in the first frame after the tilt is
            // noted as frame 0.
            host.Step();
            if (rowControl.theSelectedButton != last) { moves.Add(f); last = rowControl.theSelectedButton; }
        }
        Assert.Equal(new[] { 0, 15, 25, 35 }, moves);
        Assert.Same(bts[4], rowControl.theSelectedButton);
    }

    [Fact]
    public void A_button_pressed_by_the_controller_does_not_suspend_game_input()
    {
        // The cursor starts on the back button, so the key presses that one. The touch that
        // follows must still count as game input, unlike a press that lands on a button.
        ShowAndSettle();
        host.input.TapKey(AOf(1));
        Assert.Equal(new[] { "PressMenu(bt_back)" }, fpi.calls);
        host.input.TapPointer(Screen(new Vector3(-700, 400, 0)));
        Assert.Equal(1, gameInput);
    }
}
