/*
 * Tests the Puppet companion, which ties an object's parts, timed work, listens and controls to
 * the global game state. NewPuppet builds a companion for a chosen state; tests then change
 * PuppetMaster.gameState, step the host a known number of frames and compare counters or the ran
 * list. Frozen time does not count towards delays or per-frame tasks, so the expected numbers
 * depend on how many frames are stepped on either side of a freeze. Parking and destroying are
 * checked as the points where an object's parts or work are shut down.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class PuppetTests : HostTest
{
    readonly List<string> ran = new();

    sealed class Part : Behaviour
    {
        public int instantiated;
        void OnInstantiate() => instantiated++;
    }

    /// <summary>
    /// A named method is used so that two conversions of OnEvent give separate delegates that still
    /// compare equal by target and method.
    /// </summary>
    sealed class Handler
    {
        public int calls;
        public void OnEvent() => calls++;
    }

    /// <summary>
    /// activeState is assigned after AddComponent, so CheckIfActive is called to apply it; without
    /// that call the companion could still be set up for its earlier state.
    /// </summary>
    static Puppet NewPuppet(GameState state = GameState.Play, string name = "p")
    {
        var go = new GameObject(name);
        Puppet pup = go.AddComponent<Puppet>();
        pup.activeState = state;
        pup.CheckIfActive();
        return pup;
    }

    [Fact]
    public void A_state_change_freezes_and_thaws_the_object()
    {
        PuppetMaster.gameState = GameState.Play;
        var go = new GameObject("hero");
        Part part = go.AddComponent<Part>();
        Part off = go.AddComponent<Part>();
        off.enabled = false;
        Puppet pup = go.AddComponent<Puppet>();
        int ticks = 0, delayed = 0;
        pup.SetUpdate(() => ticks++, "tick");
        // A wait of 3 runs on the fourth active pass: one before the freeze and three after it.
        // The ten frozen frames add nothing, so ticks goes from 1 to 4.
        pup.WaitToDo(() => delayed++, 3);
        host.Step();

        PuppetMaster.gameState = GameState.Pause;
        Assert.False(pup.enabled);
        Assert.False(part.enabled);
        host.StepFrames(10);
        Assert.Equal(1, ticks);
        Assert.Equal(0, delayed);

        PuppetMaster.gameState = GameState.Play;
        Assert.True(pup.enabled);
        Assert.True(part.enabled);
        Assert.False(off.enabled); // it was off before the freeze
        host.StepFrames(3);
        Assert.Equal(4, ticks);
        Assert.Equal(1, delayed);
    }

    /// <summary>
    /// The columns are the companion's own state, its list for Multi, the global state and whether
    /// it should be enabled. Multi goes by the list, so Play and PlayEnding enable it and
    /// PlayAlternative does not, while Generic stays on even in Pause.
    /// </summary>
    public static TheoryData<GameState, GameState[], GameState, bool> GatingCases => new()
    {
        { GameState.Generic, Array.Empty<GameState>(), GameState.Pause, true },
        { GameState.Generic, Array.Empty<GameState>(), GameState.Interface, true },
        { GameState.Multi, new[] { GameState.Play, GameState.PlayEnding }, GameState.Play, true },
        { GameState.Multi, new[] { GameState.Play, GameState.PlayEnding }, GameState.PlayEnding, true },
        { GameState.Multi, new[] { GameState.Play, GameState.PlayEnding }, GameState.PlayAlternative, false },
        { GameState.Play, Array.Empty<GameState>(), GameState.Play, true },
        { GameState.Play, Array.Empty<GameState>(), GameState.Pause, false },
    };

    [Theory]
    [MemberData(nameof(GatingCases))]
    public void A_companion_is_enabled_exactly_in_its_states(GameState active, GameState[] list, GameState global, bool expected)
    {
        Puppet pup = NewPuppet(active);
        pup.activeStates = list.ToList();
        // The list arrives after NewPuppet has made its check, so the check is repeated with the
        // list in place.
        pup.CheckIfActive();
        PuppetMaster.gameState = global;
        Assert.Equal(expected, pup.enabled);
    }

    [Fact]
    public void Pause_holds_the_companion_off_through_state_changes_until_resume()
    {
        // A Generic companion stays on through these states, so finding it off can only come from
        // Pause.
        Puppet pup = NewPuppet(GameState.Generic);
        pup.Pause();
        PuppetMaster.gameState = GameState.Interface;
        PuppetMaster.gameState = GameState.Play;
        Assert.False(pup.enabled);
        pup.Resume();
        Assert.True(pup.enabled);
    }

    [Fact]
    public void A_never_pause_component_keeps_running_while_frozen()
    {
        var go = new GameObject("o");
        Part keep = go.AddComponent<Part>();
        Part other = go.AddComponent<Part>();
        Puppet pup = go.AddComponent<Puppet>();
        pup.neverPause = new Behaviour[] { keep };
        // neverPause is filled after the companion was added, so the parts are collected again to
        // take the exemption into account.
        pup.UpdateBehavioursInitial();
        PuppetMaster.gameState = GameState.Pause;
        Assert.True(keep.enabled);
        Assert.False(other.enabled);
    }

    [Fact]
    public void Freezing_leaves_the_drawn_parts_as_they_are_and_parking_still_hides_them()
    {
        var go = new GameObject("o");
        Sprite body = go.AddComponent<Sprite>();
        Part part = go.AddComponent<Part>();
        var label = new GameObject("label");
        label.transform.SetParent(go.transform, false);
        TextMesh text = label.AddComponent<TextMesh>();
        Puppet pup = go.AddComponent<Puppet>();

        PuppetMaster.gameState = GameState.Pause;
        Assert.False(part.enabled);
        Assert.True(body.enabled);
        Assert.True(text.enabled);
        // If freezing recorded drawn parts and the thaw restored them, this change would be lost
        // and the text would show again.
        text.enabled = false; // game code may hide a text while the object is frozen
        PuppetMaster.gameState = GameState.Play;
        Assert.True(part.enabled);
        Assert.True(body.enabled);
        Assert.False(text.enabled);

        pup.Pool();
        Assert.False(body.enabled);
        Assert.False(text.enabled);
        // No resource is registered for this object, so the call can only succeed by finding the
        // parked one under the path that the companion holds.
        Puppet.instantiate(pup.poolPath!, Vector3.zero);
        Assert.True(body.enabled);
        // Reuse switches the text on although it was hidden before parking: a reused object starts
        // with its drawn parts showing, not as it was left.
        Assert.True(text.enabled);
    }

    [Fact]
    public void A_delay_stands_still_while_its_companion_is_frozen()
    {
        Puppet pup = NewPuppet();
        int pass = 0, ranIn = -1;
        // Counts the active passes, so ranIn records the pass in which the delay ran; a wait of 10
        // falls on pass 11.
        pup.SetUpdate(() => pass++, "count", UpdatePhase.Fixed, 1000000000);
        pup.WaitToDo(() => ranIn = pass, 10);
        host.StepFrames(4);
        PuppetMaster.gameState = GameState.Pause;
        host.StepFrames(20);
        PuppetMaster.gameState = GameState.Play;
        host.StepFrames(20);
        Assert.Equal(11, ranIn); // four passes before, seven after
    }

    [Fact]
    public void A_tag_replaces_and_an_empty_action_cancels_while_untagged_delays_all_run()
    {
        Puppet pup = NewPuppet();
        pup.WaitToDo(() => ran.Add("first"), 1, "x");
        pup.WaitToDo(() => ran.Add("second"), 1, "x");
        pup.WaitToDo(() => ran.Add("cancelled"), 1, "y");
        // An empty action under a tag removes the waiting delay and adds none, so "cancelled"
        // never reaches the list.
        pup.WaitToDo(null, 0, "y");
        pup.WaitToDo(() => ran.Add("u1"), 1);
        pup.WaitToDo(() => ran.Add("u2"), 1);
        host.StepFrames(3);
        // The names are sorted because the test fixes which delays ran, not their order.
        Assert.Equal(new[] { "second", "u1", "u2" }, ran.OrderBy(s => s).ToArray());
    }

    [Fact]
    public void A_delay_found_by_its_tag_can_be_given_more_frames_and_is_gone_once_it_has_run()
    {
        Puppet pup = NewPuppet();
        int firedAt = -1;
        pup.WaitToDo(() => firedAt = Time.frameCount, 2, "later");
        // The lookup returns the live delay, so adding to its time moves it: 2 + 3 = 5 frames of
        // waiting, then it runs in frame 6.
        pup.GetWaitToDo("later")!.time += 3;
        host.StepFrames(10);
        Assert.Equal(6, firedAt);
        Assert.Null(pup.GetWaitToDo("later"));
    }

    [Fact]
    public void The_work_of_a_delay_may_schedule_the_same_tag_again()
    {
        Puppet pup = NewPuppet();
        int fired = 0;
        // The new delay takes the tag while the old one is still running. It must wait for the
        // next pass, giving five runs in five frames, and clearing the finished delay must not
        // remove its successor.
        void Again() { fired++; pup.WaitToDo(Again, 0, "loop"); }
        pup.WaitToDo(Again, 0, "loop");
        host.StepFrames(5);
        Assert.Equal(5, fired);
        Assert.Single(pup.myDelays);
    }

    [Fact]
    public void A_delay_run_now_while_frozen_may_schedule_the_same_tag_again()
    {
        Puppet pup = NewPuppet();
        PuppetMaster.gameState = GameState.Pause;
        int next = 0;
        pup.WaitToDo(() => pup.WaitToDo(() => next++, 1, "x"), 10, "x");

        // ExecuteNow runs the outer work despite the freeze, and that work books a new delay under
        // the same tag. Only the finished delay may be dropped: the new one has to survive, run
        // once after the thaw and then leave the list empty.
        pup.GetWaitToDo("x")!.ExecuteNow();
        PuppetMaster.gameState = GameState.Play;
        host.StepFrames(3);

        Assert.Equal(1, next);
        Assert.Empty(pup.myDelays);
    }

    [Fact]
    public void Per_frame_tasks_replace_by_tag_including_the_null_tag_and_stop_on_cancel()
    {
        Puppet pup = NewPuppet();
        pup.SetUpdate(() => ran.Add("move1"), "move");
        pup.SetUpdate(() => ran.Add("move2"), "move");
        pup.SetUpdate(() => ran.Add("null1"), null);
        // For per-frame tasks null is a tag like any other, so this replaces the task above;
        // untagged delays, by contrast, run side by side.
        pup.SetUpdate(() => ran.Add("null2"), null);
        host.Step();
        Assert.Equal(new[] { "move2", "null2" }, ran.OrderBy(s => s).ToArray());
        pup.SetUpdate(null, "move");
        ran.Clear();
        host.Step();
        Assert.Equal(new[] { "null2" }, ran);
        // Only the task under the null tag is left, and the call without arguments must end it.
        pup.CancelUpdate();
        ran.Clear();
        host.Step();
        Assert.Empty(ran);
        Assert.Empty(pup.myUpdates);
    }

    [Fact]
    public void A_limited_update_of_five_frames_runs_six_times()
    {
        Puppet pup = NewPuppet();
        int count = 0;
        // The limit counts the frames after the first run, so 5 gives 1 + 5 = 6 runs, and the task
        // then removes itself.
        pup.SetLimitedUpdate(() => count++, "lim", 5);
        host.StepFrames(10);
        Assert.Equal(6, count);
        Assert.Null(pup.GetUpdate("lim"));
    }

    [Fact]
    public void A_listen_ends_through_the_companion_with_a_rebuilt_action()
    {
        Puppet pup = NewPuppet();
        var h = new Handler();
        pup.Listen("ping", h.OnEvent);
        PuppetMaster.gameCaller.Call("ping");
        // This makes a new delegate, so cancelling must match by equality; comparing references
        // would miss the listen and the second call would be counted.
        pup.CancelListen("ping", h.OnEvent);
        PuppetMaster.gameCaller.Call("ping");
        Assert.Equal(1, h.calls);
        Assert.Empty(pup.listens!);
    }

    [Fact]
    public void A_companion_that_outlives_a_cycle_cancels_its_new_listen_not_the_one_the_cycle_ended()
    {
        Puppet pup = NewPuppet(GameState.Generic);
        // None keeps the companion alive through the cycle, so it can listen again after its first
        // listen has been ended.
        pup.onEndGameplay = ChangeSceneReaction.None;
        var h = new Handler();
        pup.Listen("ping", h.OnEvent);
        PuppetMaster.CycleGameplay();
        pup.Listen("ping", h.OnEvent);

        // Both listens had the same event and an equal action. If the ended one were matched
        // first, the new one would stay live and the call below would count 1.
        pup.CancelListen("ping", h.OnEvent);
        PuppetMaster.gameCaller.Call("ping");

        Assert.Equal(0, h.calls);
        Assert.Empty(pup.listens!);
    }

    [Fact]
    public void Destroying_the_object_cancels_its_work_and_stops_its_state_checks()
    {
        Puppet pup = NewPuppet();
        int work = 0;
        pup.SetUpdate(() => work++, "t");
        pup.WaitToDo(() => work++, 1);
        pup.Listen("ping", () => work++);
        EngineObject.Destroy(pup.gameObject);
        host.Step(); // the destroy happens at the end of this frame
        // The work may still run in the frame that ends with the destroy, so the count after that
        // frame is the baseline, not zero.
        int afterFirst = work;
        host.StepFrames(3);
        PuppetMaster.gameCaller.Call("ping");
        Assert.Equal(afterFirst, work);
        // These are the master's shared lists, so one entry left by the destroyed companion would
        // show up here.
        Assert.Equal(0, PuppetMaster.caller.CountListeners(PuppetMaster.ChangeGameState));
        Assert.Empty(PuppetMaster.instance!.tasks);
        Assert.Empty(PuppetMaster.instance!.tasksFix);
    }

    [Fact]
    public void The_first_run_sends_OnInstantiate_once()
    {
        var go = new GameObject("o");
        Part part = go.AddComponent<Part>();
        go.AddComponent<Puppet>();
        host.StepFrames(3);
        Assert.Equal(1, part.instantiated);
    }

    [Fact]
    public void A_frozen_body_sleeps_with_heavy_drag_and_gets_its_motion_back()
    {
        var go = new GameObject("body");
        Rigidbody2D rig = go.AddComponent<Rigidbody2D>();
        // Motion and drag are set before the freeze because those are the values the thaw must
        // give back; the heavy drag must not be taken for the body's own.
        rig.velocity = new Vector2(3, -4);
        rig.drag = 0.5f;
        rig.angularDrag = 0.25f;
        go.AddComponent<Puppet>();

        PuppetMaster.gameState = GameState.Pause;
        Assert.True(rig.IsSleeping());
        Assert.Equal(10000f, rig.drag);
        Assert.Equal(10000f, rig.angularDrag);

        PuppetMaster.gameState = GameState.Play;
        Assert.True(rig.IsAwake());
        Assert.Equal(new Vector2(3, -4), rig.velocity);
        Assert.Equal(0.5f, rig.drag);
        Assert.Equal(0.25f, rig.angularDrag);
    }

    [Fact]
    public void Parts_of_a_nested_companion_stay_with_it()
    {
        var root = new GameObject("root");
        Part own = root.AddComponent<Part>();
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        Part nestedPart = child.AddComponent<Part>();
        Puppet nested = child.AddComponent<Puppet>();
        Puppet pup = root.AddComponent<Puppet>();
        // Collected again now that both companions exist. The outer one must skip the nested
        // companion and its part, or the two would switch the same part by different rules.
        pup.UpdateBehaviours();
        Assert.Contains(own, pup.behaviours);
        Assert.DoesNotContain(nestedPart, pup.behaviours);
        Assert.DoesNotContain(nested, pup.behaviours);
        Assert.Contains(nestedPart, nested.behaviours);
    }

    [Fact]
    public void A_control_answers_while_its_companion_is_enabled_and_a_new_one_under_its_tag_replaces_it()
    {
        PuppetMaster.gameState = GameState.Play;
        Puppet pup = NewPuppet();
        int key = (int)KeyCode.Space;
        pup.RegisterControl(InputPhase.ButtonDown, key, () => ran.Add("first"), "tap");
        // Shares the tag with the control above and replaces it, so a tap adds one entry and
        // "first" never appears.
        pup.RegisterControl(InputPhase.ButtonDown, key, () => ran.Add("second"), "tap");
        host.input.TapKey(key);
        PuppetMaster.gameState = GameState.Pause;
        host.input.TapKey(key);
        PuppetMaster.gameState = GameState.Play;
        host.input.TapKey(key);
        pup.Pause();
        host.input.TapKey(key);
        pup.Resume();
        host.input.TapKey(key);
        pup.UnRegisterControl("tap");
        host.input.TapKey(key);
        // Six taps give three entries: while live, after the thaw and after Resume. The taps made
        // while frozen, while paused and after withdrawal add nothing.
        Assert.Equal(new[] { "second", "second", "second" }, ran);
    }

    [Fact]
    public void Binding_and_withdrawing_controls_under_tags_makes_nothing_once_room_is_reserved()
    {
        PuppetMaster.gameState = GameState.Play;
        Puppet pup = NewPuppet();
        pup.ReserveControls(4);
        // Both delegates are made before the measured block, since creating them inside it would
        // itself allocate.
        Action a = () => ran.Add("a"), b = () => ran.Add("b");
        Assert.Equal(0L, Allocation.Least(() =>
        {
            pup.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.Space, a, "a");
            pup.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, b, "b");
            // Withdrawing both tags leaves the companion as it was before the block, so repeating
            // the block does not use up the reserved room.
            pup.UnRegisterControl("a");
            pup.UnRegisterControl("b");
        }));
    }
}
