/*
 * Tests how Inputs binds callbacks to keys, pointer and axes, and on which frames it fires them.
 * RegisterControl puts a callback into an InputListen in the list of its phase; buttons with the
 * same code share one, and a pass runs newer callbacks first. The press, hold, release and pointer
 * calls of host.input advance frames themselves, whereas InputFeed and SetAxis only set state for
 * the next step to read. A Puppet keeps its bindings under tags and hands them to Inputs only
 * while it is enabled.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class InputsTests : HostTest
{
    readonly List<string> ran = new();
    readonly List<int> frames = new();

    public InputsTests() => PuppetMaster.Ensure();

    Action Mark(string name) => () => ran.Add(name);
    /// <summary>
    /// Logs the frame instead of a name, for tests about timing; the first step counts as frame 1.
    /// </summary>
    Action MarkFrame() => () => frames.Add(Time.frameCount);

    [Theory]
    [InlineData(ControllerButton.A, 1, 446)]
    [InlineData(ControllerButton.A, 0, 426)]
    [InlineData(ControllerButton.START, 1, 357)]
    [InlineData(ControllerButton.MOUSE, 3, 323)]
    [InlineData(ControllerButton.MOUSE2, 1, 324)]
    public void Controller_buttons_have_their_key_codes(ControllerButton button, int player, int code) =>
        Assert.Equal(code, Inputs.GetButtonKey(button, player));

    [Theory]
    [InlineData(ControllerAxis.LX, 1, "Joy1 Axis 0")]
    [InlineData(ControllerAxis.RY, 2, "Joy2 Axis 14")]
    public void Axes_are_named_by_player_and_number(ControllerAxis axis, int player, string name) =>
        Assert.Equal(name, Inputs.GetAxisName(axis, player));

    /// <summary>
    /// The pointer's code does not depend on the player, so both registrations meet at 323, and the
    /// shared listen keeps player 0.
    /// </summary>
    [Fact]
    public void The_pointer_for_any_player_and_for_player_one_share_one_listener()
    {
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.MOUSE, 0, Mark("any"), 30, 15);
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.MOUSE, 1, Mark("one"), 30, 15);
        InputListen l = Assert.Single(Inputs.inputsToCheckButtonDown);
        Assert.Equal(323, l.input);
        Assert.Equal(0, l.player);
        host.input.PressPointer(new Vector2(10, 10));
        Assert.Equal(new[] { "one", "any" }, ran);
        Assert.Equal(0, Inputs.lastInputFromPlayer);
    }

    [Fact]
    public void Each_callback_runs_at_most_once_a_pass_when_one_withdraws_others_in_mid_pass()
    {
        // Same key: one listener and its callbacks; other keys: listeners after it in the phase's list.
        Action a = Mark("a"), b = Mark("b");
        // c is the newest of the three on Space, so it runs first and takes a out before the walk
        // gets there; b still runs.
        Action c = () => { ran.Add("c"); Inputs.UnRegisterControl(InputPhase.ButtonDown, (int)KeyCode.Space, a); };
        Inputs.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.Space, a, 30, 15);
        Inputs.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.Space, b, 30, 15);
        Inputs.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.Space, c, 30, 15);
        Action early = Mark("early");
        Action withdraws = () => { ran.Add("withdraws"); Inputs.UnRegisterControl(InputPhase.ButtonDown, (int)KeyCode.A, early); };
        Inputs.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.A, early, 30, 15);
        Inputs.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.B, withdraws, 30, 15);
        // InputFeed does not step, so all three keys are down in a single pass. B was registered
        // after A, so withdraws runs before early is reached.
        InputFeed.PressKey(KeyCode.Space);
        InputFeed.PressKey(KeyCode.A);
        InputFeed.PressKey(KeyCode.B);
        host.Step();
        Assert.Equal(new[] { "withdraws", "c", "b" }, ran);
    }

    /// <summary>
    /// X for player 0 and DUP for player 4 both come to 429, and listens are matched by that code,
    /// not by button or player.
    /// </summary>
    [Fact]
    public void Buttons_giving_the_same_code_share_a_listener()
    {
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.X, 0, Mark("x"), 30, 15);
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.DUP, 4, Mark("dup"), 30, 15);
        Assert.Equal(429, Assert.Single(Inputs.inputsToCheckButtonDown).input);
    }

    [Fact]
    public void An_any_player_button_polls_every_controller_and_fires_once_a_frame()
    {
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, 0, Mark("a"), 30, 15);
        // These are the codes of players 4 down to 1, each 20 apart. Two of them are pressed
        // together below and must still give one call.
        Assert.Equal(new[] { 506, 486, 466, 446 }, Inputs.inputsToCheckButtonDown[0].realInput);
        InputFeed.PressKey(446);
        InputFeed.PressKey(486);
        host.Step();
        Assert.Equal(new[] { "a" }, ran);
    }

    [Fact]
    public void Down_held_and_up_phases_follow_a_key_and_a_touch()
    {
        int key = Inputs.GetButtonKey(ControllerButton.B, 1);
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.B, 1, Mark("down"), 30, 15);
        Inputs.RegisterControl(InputPhase.Button, ControllerButton.B, 1, Mark("held"), 30, 15);
        Inputs.RegisterControl(InputPhase.ButtonUp, ControllerButton.B, 1, Mark("up"), 30, 15);
        // The frame of PressKey gives down and held, Hold(1) gives a second held, and the frame of
        // ReleaseKey gives up.
        host.input.PressKey(key).Hold(1).ReleaseKey(key);
        Assert.Equal(new[] { "down", "held", "held", "up" }, ran);

        ran.Clear();
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.MOUSE, 1, Mark("touch down"), 30, 15);
        Inputs.RegisterControl(InputPhase.ButtonUp, ControllerButton.MOUSE, 1, Mark("touch up"), 30, 15);
        host.input.PressPointer(new Vector2(5, 5)).DragBy(3, 0).ReleasePointer();
        Assert.Equal(new[] { "touch down", "touch up" }, ran);
    }

    [Fact]
    public void A_held_button_repeats_after_the_first_cooldown_then_every_repeat_cooldown()
    {
        int key = Inputs.GetButtonKey(ControllerButton.A, 1);
        Inputs.RegisterControl(InputPhase.ButtonRepeat, ControllerButton.A, 1, MarkFrame(), 15, 10);
        // The press is frame 1 and the hold runs to frame 40: 1 + 15 = 16, then 26 and 36, with 46
        // out of reach. The release takes frame 41, so the new press fires at once on 42.
        host.input.PressKey(key).Hold(39);
        Assert.Equal(new[] { 1, 16, 26, 36 }, frames);
        frames.Clear();
        host.input.ReleaseKey(key).PressKey(key);
        Assert.Equal(new[] { 42 }, frames);
    }

    [Fact]
    public void A_continuous_stick_reports_rest_as_zero_and_a_diagonal_pad_as_a_unit_vector()
    {
        var values = new List<Vector2>();
        Inputs.RegisterControl(InputPhase.AxisContinuous, AxisedControl.LeftStick, 1, v => values.Add(v), 15, 10);
        host.StepFrames(2);
        // A continuous control calls on every pass, even with the stick at rest.
        Assert.Equal(new[] { Vector2.zero, Vector2.zero }, values);
        values.Clear();
        // The pad's axes feed the LeftStick control too. The raw (1, 1) has length 1.414 and is
        // scaled down to 1, which leaves 0.7071 on each axis.
        host.input.SetAxis(1, (int)ControllerAxis.DX, 1f).SetAxis(1, (int)ControllerAxis.DY, 1f);
        host.Step();
        Vector2 v = Assert.Single(values);
        Assert.Equal(0.7071f, v.x, 3);
        Assert.Equal(0.7071f, v.y, 3);
    }

    [Fact]
    public void A_repeating_stick_fires_at_once_then_by_its_cooldowns_and_again_when_it_turns()
    {
        Inputs.RegisterControl(InputPhase.AxisRepeat, AxisedControl.LeftStick, 1, _ => frames.Add(Time.frameCount), 15, 10);
        host.input.SetAxis(1, (int)ControllerAxis.LX, 1f);
        host.StepFrames(36);
        Assert.Equal(new[] { 1, 16, 26, 36 }, frames);
        frames.Clear();
        // The turn fires on frame 37 without waiting for 46. The next call comes 10 frames later,
        // on 47, so a turn is followed by the repeat cooldown and not by the first one of 15.
        host.input.SetAxis(1, (int)ControllerAxis.LX, 0f).SetAxis(1, (int)ControllerAxis.LY, 1f);
        host.StepFrames(11);
        Assert.Equal(new[] { 37, 47 }, frames);
    }

    /// <summary>
    /// The columns are the group, the RT and LT readings, the buttons held and the x expected. LB
    /// counts as 1 and RB as -1, so the two together cancel out to 0.
    /// </summary>
    public static TheoryData<AxisedControl, float, float, int[], float> GroupCases => new()
    {
        { AxisedControl.Triggers, 1f, 0.5f, Array.Empty<int>(), 1f },
        { AxisedControl.ShoulderButtons, 0f, 0f, new[] { (int)ControllerButton.LB }, 1f },
        { AxisedControl.ShoulderButtons, 0f, 0f, new[] { (int)ControllerButton.RB }, -1f },
        { AxisedControl.ShoulderButtons, 0f, 0f, new[] { (int)ControllerButton.LB, (int)ControllerButton.RB }, 0f },
    };

    [Theory]
    [MemberData(nameof(GroupCases))]
    public void Triggers_and_shoulders_read_as_one_value(AxisedControl group, float rt, float lt, int[] held, float x)
    {
        var values = new List<Vector2>();
        Inputs.RegisterControl(InputPhase.AxisContinuous, group, 1, v => values.Add(v), 15, 10);
        host.input.SetAxis(1, (int)ControllerAxis.RT, rt).SetAxis(1, (int)ControllerAxis.LT, lt);
        // Sets state without stepping, so the buttons are seen down in the same pass.
        foreach (int b in held) InputFeed.SetKey(KeyCodes.Controller(b, 1), true);
        host.Step();
        Assert.Equal(new Vector2(x, 0f), Assert.Single(values));
    }

    [Fact]
    public void A_cancelled_axis_dispatch_is_tried_again_next_pass()
    {
        int calls = 0;
        // The first two calls are cancelled and so start no cooldown: they come on frames 1 and 2.
        // The third, on frame 3, stands, and its cooldown of 15 keeps frames 4 and 5 silent.
        Inputs.RegisterControl(InputPhase.AxisRepeat, AxisedControl.LeftStick, 1, _ => { calls++; if (calls < 3) Inputs.CancelLastAxis(); }, 15, 10);
        host.input.SetAxis(1, (int)ControllerAxis.LX, 1f);
        host.StepFrames(5);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Suspending_twice_in_a_frame_skips_one_pass()
    {
        Inputs.RegisterControl(InputPhase.Button, ControllerButton.A, 1, MarkFrame(), 15, 10);
        InputFeed.SetKey(Inputs.GetButtonKey(ControllerButton.A, 1), true);
        // Suspending marks the frame and does not add up: two calls lose frame 1 only, and frames
        // 2 and 3 report.
        Inputs.SuspendThisFrame();
        Inputs.SuspendThisFrame();
        host.StepFrames(3);
        Assert.Equal(new[] { 2, 3 }, frames);
    }

    [Fact]
    public void Withdrawing_the_last_callback_drops_the_listener_and_a_new_one_repeats_afresh()
    {
        Action a = MarkFrame();
        Inputs.RegisterControl(InputPhase.ButtonRepeat, ControllerButton.A, 1, a, 15, 10);
        int key = Inputs.GetButtonKey(ControllerButton.A, 1);
        // This takes frames 1 to 4 and leaves the key down. The old binding would next fire on 16,
        // so the new one firing on 5 shows that no timing carries over.
        host.input.PressKey(key).Hold(3);
        Inputs.UnRegisterControl(InputPhase.ButtonRepeat, ControllerButton.A, 1, a);
        Assert.Empty(Inputs.inputsToCheckButtonRepeat);
        frames.Clear();
        Inputs.RegisterControl(InputPhase.ButtonRepeat, ControllerButton.A, 1, a, 15, 10);
        host.Step();
        Assert.Equal(new[] { 5 }, frames);
    }

    [Fact]
    public void A_companion_registers_its_controls_only_while_enabled()
    {
        var go = new GameObject("slinger");
        Puppet pup = go.AddComponent<Puppet>();
        // The game is paused before the binding is made, so the puppet can only remember it; it
        // reaches Inputs when play resumes.
        PuppetMaster.gameState = GameState.Pause;
        int key = Inputs.GetButtonKey(ControllerButton.A, 1);
        // The puppet's RegisterControl takes no player, so myPlayer is set before the call.
        pup.myPlayer = 1;
        pup.RegisterControl(InputPhase.Button, ControllerButton.A, Mark("fling"), "fling");
        Assert.Empty(Inputs.inputsToCheckButton);

        PuppetMaster.gameState = GameState.Play;
        Assert.Single(Inputs.inputsToCheckButton);
        InputFeed.SetKey(key, true);
        host.Step();
        Assert.Equal(new[] { "fling" }, ran);

        PuppetMaster.gameState = GameState.Pause;
        Assert.Empty(Inputs.inputsToCheckButton);
        PuppetMaster.gameState = GameState.Play;
        // CancelEverything takes the binding out of Inputs, but the puppet still remembers it, and
        // the next pause and resume bring it back. UnRegisterControl with the tag, further down,
        // makes it forget.
        pup.CancelEverything();
        Assert.Empty(Inputs.inputsToCheckButton);
        PuppetMaster.gameState = GameState.Pause;
        PuppetMaster.gameState = GameState.Play;
        Assert.Single(Inputs.inputsToCheckButton);

        pup.UnRegisterControl("fling");
        Assert.Empty(Inputs.inputsToCheckButton);
        PuppetMaster.gameState = GameState.Pause;
        PuppetMaster.gameState = GameState.Play;
        Assert.Empty(Inputs.inputsToCheckButton);
    }

    [Fact]
    public void A_button_bound_again_after_its_last_action_left_takes_its_old_listen_back()
    {
        // Both delegates are made up front so that the byte count below covers nothing but the
        // registration.
        Action first = Mark("first"), again = Mark("again");
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, 1, first, 30, 15);
        InputListen old = Assert.Single(Inputs.inputsToCheckButtonDown);
        // Losing its last action takes the listen out of the polled list, yet the object is kept,
        // and binding the same button again brings it back.
        Inputs.UnRegisterControl(InputPhase.ButtonDown, ControllerButton.A, 1, first);
        Assert.Empty(Inputs.inputsToCheckButtonDown);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, 1, again, 30, 15);
        long used = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, used);
        InputListen now = Assert.Single(Inputs.inputsToCheckButtonDown);
        Assert.Same(old, now);
        Assert.Equal(new[] { again }, now.actions);
    }

    [Fact]
    public void A_prepared_key_is_bound_in_a_new_phase_without_making_a_listen_and_still_answers()
    {
        int key = (int)KeyCode.Space;
        Inputs.PrepareKey(key, 2);
        Action held = Mark("held"), up = Mark("up");
        // Each binding is withdrawn again inside the measured action, so the action leaves things
        // as it found them and can be repeated.
        long made = Allocation.Least(() =>
        {
            Inputs.RegisterControl(InputPhase.Button, key, held, 0, 0);
            Inputs.RegisterControl(InputPhase.ButtonUp, key, up, 30, 15);
            Inputs.UnRegisterControl(InputPhase.Button, key, held);
            Inputs.UnRegisterControl(InputPhase.ButtonUp, key, up);
        });
        Assert.Equal(0L, made);
        // Bound once more after the measuring, to show that the prepared listens still answer: the
        // press frame gives held and the release frame gives up.
        Inputs.RegisterControl(InputPhase.Button, key, held, 0, 0);
        Inputs.RegisterControl(InputPhase.ButtonUp, key, up, 30, 15);
        host.input.PressKey(key).ReleaseKey(key);
        Assert.Equal(new[] { "held", "up" }, ran);
    }

    [Fact]
    public void A_companion_binding_its_taps_again_and_again_makes_nothing_and_its_binding_follows_its_enabling()
    {
        var pup = new GameObject("p").AddComponent<Puppet>();
        host.Step();
        Action tap = Mark("tap"), key = Mark("key");
        void Bind()
        {
            pup.RegisterControl(InputPhase.ButtonDown, ControllerButton.MOUSE, tap, "click");
            pup.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.Space, key, "space");
        }
        Bind();
        // Only click is withdrawn, so Bind registers space over a binding that still stands. The
        // single "key" in the log below shows that the same tag does not add a second call.
        Assert.Equal(0L, Allocation.Least(() => { pup.UnRegisterControl("click"); Bind(); }));

        host.input.PressPointer(new Vector2(10, 10));
        InputFeed.PressKey(KeyCode.Space);
        host.Step();
        Assert.Equal(new[] { "tap", "key" }, ran);

        // A disabled companion hears nothing until it is enabled again; a withdrawn tag never again.
        ran.Clear();
        pup.enabled = false;
        host.input.PressPointer(new Vector2(10, 10));
        Assert.Empty(ran);
        pup.enabled = true;
        // The tag is withdrawn while the puppet is enabled, so the Space press below reaches
        // nobody, while the pointer binding has come back with the enabling.
        pup.UnRegisterControl("space");
        host.input.PressPointer(new Vector2(10, 10));
        InputFeed.PressKey(KeyCode.Space);
        host.Step();
        Assert.Equal(new[] { "tap" }, ran);
    }
}
