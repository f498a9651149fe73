/*
 * Plays single tweens frame by frame in a GameHost and checks their values, their state and the
 * order of their handlers. Each test makes its host before any tween, then steps it at 60 frames
 * to the second, so a duration of 1 s is 60 steps. Most value checks go through Float, which
 * animates the value field, and Recorded, which writes handler calls to the events list. Later
 * tests cover transforms, targets, reused handles, the place of the tween pass within a frame and
 * handlers that throw.
 */
namespace LaunchStomp.Engine.Tests.Tweening;

public class TweenPlayTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so value starts at 0 and events
    /// empty.
    /// </summary>
    float value;
    readonly List<string> events = new();

    /// <summary>
    /// Linear, so the expected value follows from the frame count alone: 15 of 60 frames on the way
    /// from 0 to 1 give 0.25.
    /// </summary>
    Tween Float(float end, float duration) => Tweens.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// The entries carry no name, so two recorded tweens in one test can be told apart only by
    /// order and count.
    /// </summary>
    Tween Recorded(Tween t) => t
        .OnStart(() => events.Add("start"))
        .OnComplete(() => events.Add("complete"))
        .OnKill(() => events.Add("kill"))
        .OnRewind(() => events.Add("rewind"));

    [Fact]
    public void A_tween_of_one_second_ends_on_the_sixtieth_frame_and_is_killed()
    {
        using var host = new GameHost();
        Tween t = Recorded(Float(10f, 1f));
        host.StepFrames(30);
        Assert.Equal(5f, value, 3);
        host.StepFrames(29);
        Assert.True(t.IsPlaying());
        host.Step();
        // Compared without a tolerance, unlike the halfway value: the last frame has to land on
        // the end value itself, not near it.
        Assert.Equal(10f, value);
        Assert.Equal(new[] { "start", "complete", "kill" }, events);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void A_tween_of_no_duration_completes_in_its_first_pass()
    {
        using var host = new GameHost();
        Tween t = Recorded(Float(7f, 0f));
        // Making the tween writes nothing, even with no duration; the value changes in the pass of
        // the next step.
        Assert.Equal(0f, value);
        host.Step();
        Assert.Equal(7f, value);
        Assert.Equal(new[] { "start", "complete", "kill" }, events);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends()
    {
        using var host = new GameHost();
        Float(10f, 1f).SetDelay(0.5f);
        host.StepFrames(10);
        // Changed after 10 of the 30 delay frames. The tween then runs from 4 to 10 and is at 7
        // halfway; a start value read at creation would give 5.
        value = 4f;
        host.StepFrames(20);
        Assert.Equal(4f, value);
        host.StepFrames(30);
        Assert.Equal(7f, value, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0f, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 1f, 0.5f, 0f)]
    [InlineData(LoopType.Incremental, 1f, 1.5f, 2f)]
    public void Two_loops_go_round_by_their_type(LoopType type, float atHalf, float atThreeQuarters, float atEnd)
    {
        using var host = new GameHost();
        int steps = 0;
        Tween t = Float(1f, 0.5f).SetLoops(2, type).OnStepComplete(() => steps++);
        Assert.Equal(1f, t.Duration());
        host.StepFrames(15);
        Assert.Equal(0.5f, value, 3);
        host.StepFrames(15);
        // Frame 30 is the seam between the loops and already belongs to the second: Restart is
        // back at 0, Yoyo is about to turn, and Incremental goes on from 1 towards 2.
        Assert.Equal(atHalf, value, 3);
        host.StepFrames(15);
        Assert.Equal(atThreeQuarters, value, 3);
        host.StepFrames(15);
        Assert.Equal(atEnd, value, 3);
        Assert.False(t.IsActive());
        // The seam between the two loops counts as a step, but the end of the last loop does not.
        Assert.Equal(1, steps);
    }

    [Fact]
    public void An_endless_tween_never_completes()
    {
        using var host = new GameHost();
        bool completed = false;
        Tween t = Float(1f, 0.1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        Assert.Equal(float.PositiveInfinity, t.Duration());
        Assert.Equal(0.1f, t.Duration(includeLoops: false));
        host.StepFrames(1000);
        // An endless tween has no end to jump to, so this call has to leave it playing and run no
        // handler.
        t.Complete();
        Assert.False(completed);
        Assert.True(t.IsPlaying());
    }

    [Fact]
    public void Playing_backwards_returns_from_where_it_stands_and_reports_the_rewind()
    {
        using var host = new GameHost();
        Tween t = Recorded(Float(1f, 1f)).SetAutoKill(false);
        host.StepFrames(30);
        t.PlayBackwards();
        host.StepFrames(15);
        Assert.Equal(0.25f, value, 3);
        Assert.True(t.IsBackwards());
        host.StepFrames(15);
        Assert.Equal(0f, value);
        // Playing back to the start reports a rewind but does not clear the started state, so the
        // later forward run adds no second "start".
        Assert.Equal(new[] { "start", "rewind" }, events);
        Assert.False(t.IsPlaying());
        // Auto-kill is off, so the tween only stops at its start and can be played forward again.
        Assert.True(t.IsActive());
        t.PlayForward();
        host.StepFrames(60);
        Assert.Equal(1f, value);
        Assert.Equal(new[] { "start", "rewind", "complete" }, events);
    }

    [Fact]
    public void An_auto_killed_tween_ends_when_it_has_played_back_to_its_start()
    {
        using var host = new GameHost();
        Tween t = Recorded(Float(1f, 1f));
        // Goto places the tween without running the start handler, which is why events holds no
        // "start" below. From 0.5 s the way back takes 30 frames.
        t.Goto(0.5f);
        t.PlayBackwards();
        host.StepFrames(29);
        Assert.True(t.IsPlaying());
        host.Step();
        Assert.Equal(0f, value);
        Assert.Equal(new[] { "rewind", "kill" }, events);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void A_completed_tween_kept_alive_plays_backwards_from_its_end()
    {
        using var host = new GameHost();
        Tween t = Recorded(Float(1f, 1f)).SetAutoKill(false);
        host.StepFrames(60);
        Assert.True(t.IsComplete());
        Assert.Equal(new[] { "start", "complete" }, events);
        t.Play(); // already at its end: nothing to play
        host.Step();
        Assert.Equal(new[] { "start", "complete" }, events);
        t.PlayBackwards();
        host.StepFrames(60);
        Assert.Equal(0f, value);
        Assert.Equal(new[] { "start", "complete", "rewind" }, events);
    }

    [Fact]
    public void Complete_runs_the_completion_handler_at_once_then_the_kill_handler()
    {
        using var host = new GameHost();
        Tween t = Recorded(Float(3f, 1f)).SetDelay(2f);
        // Skips the 2 s delay as well as the play time. No frame is stepped, so value and the
        // three handlers have to be done when the call returns.
        t.Complete();
        Assert.Equal(3f, value);
        Assert.Equal(new[] { "start", "complete", "kill" }, events);
        Assert.False(t.IsActive());
    }

    [Theory]
    [InlineData(false, 0.5f, new[] { "start", "kill" })]
    [InlineData(true, 1f, new[] { "start", "complete", "kill" })]
    public void Kill_ends_where_it_stands_or_at_its_end(bool complete, float expected, string[] expectedEvents)
    {
        using var host = new GameHost();
        Tween t = Recorded(Float(1f, 1f));
        host.StepFrames(30);
        // Halfway through, a plain kill leaves 0.5 and skips the completion handler; with complete
        // set, the value first jumps to 1 and the handler runs before the kill handler.
        t.Kill(complete);
        host.StepFrames(30);
        Assert.Equal(expected, value, 3);
        Assert.Equal(expectedEvents, events);
        // A second kill on the dead handle must not report again.
        t.Kill();
        Assert.Equal(expectedEvents.Length, events.Count);
    }

    [Fact]
    public void Rewind_reports_only_a_tween_that_moved_and_can_stay_silent()
    {
        using var host = new GameHost();
        value = 2f;
        Tween fresh = Recorded(Float(5f, 1f));
        // Nothing has moved yet, so there is no rewind to report. The call still leaves the tween
        // paused, hence the Play that follows.
        fresh.Rewind();
        Assert.Equal(2f, value);
        Assert.Empty(events);
        fresh.Play();
        host.StepFrames(30);
        // Silences only the handler: the value still goes back to 2. The tween also counts as
        // unstarted again, so the next Play adds a second "start".
        fresh.Rewind(withHandlers: false);
        Assert.Equal(2f, value);
        Assert.Equal(new[] { "start" }, events);
        fresh.Play();
        host.StepFrames(30);
        fresh.Rewind();
        Assert.Equal(new[] { "start", "start", "rewind" }, events);
        Assert.False(fresh.IsPlaying());
    }

    [Fact]
    public void Restart_plays_again_from_the_start_after_its_delay()
    {
        using var host = new GameHost();
        Tween t = Float(1f, 1f).SetDelay(0.25f).SetAutoKill(false);
        // 15 frames of delay and 60 of play.
        host.StepFrames(75);
        Assert.Equal(1f, value);
        t.Restart();
        Assert.Equal(0f, value);
        // The restart puts the value back to 0 at once and then waits out the 15 delay frames
        // again before it moves.
        host.StepFrames(15);
        Assert.Equal(0f, value);
        host.StepFrames(30);
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void Goto_places_the_tween_without_playing_it()
    {
        using var host = new GameHost();
        Tween t = Float(1f, 1f).SetDelay(1f).SetLoops(2, LoopType.Yoyo);
        // The position leaves out the delay and counts across loops. 1.98 s is 0.98 s into the
        // second loop, which runs from 1 back to 0, so the value is 1 - 0.98 = 0.02.
        t.Goto(1.98f);
        Assert.Equal(0.02f, value, 4);
        Assert.False(t.IsPlaying());
        host.StepFrames(10);
        Assert.Equal(0.02f, value, 4);
        Assert.Equal(1.98f, t.Elapsed(), 4);
        Assert.Equal(0.98f, t.Elapsed(includeLoops: false), 4);
        t.PlayBackwards();
        // One second back from 1.98 is 0.98, now in the first, rising loop, so the value is 0.98.
        host.StepFrames(60);
        Assert.Equal(0.98f, value, 3);
    }

    [Fact]
    public void Goto_the_end_runs_no_handler_and_a_tween_of_no_length_still_plays_back()
    {
        using var host = new GameHost();
        value = 3f;
        // A reaction's backward play of a tween of no duration: to its end, then back to its start.
        Tween t = Recorded(Float(8f, 0f));
        // With a duration of 0 this asks for -0.02. A tween without length has to stand at its end
        // there, not at its start.
        t.Goto(t.Duration() - 0.02f);
        Assert.Equal(8f, value);
        Assert.Empty(events);
        t.PlayBackwards();
        // Even with nothing to play through, the backward play needs one frame to restore the
        // start value and report the rewind.
        host.Step();
        Assert.Equal(3f, value);
        Assert.Equal(new[] { "rewind", "kill" }, events);

        events.Clear();
        Tween u = Recorded(Float(5f, 1f));
        // At the end already, but the completion waits for the next pass. As Goto skipped the
        // start handler, only "complete" and "kill" follow.
        u.Goto(1f, andPlay: true);
        Assert.Equal(5f, value);
        Assert.Empty(events);
        host.Step();
        Assert.Equal(new[] { "complete", "kill" }, events);
    }

    [Fact]
    public void Relative_and_from_tweens_start_from_the_current_value()
    {
        using var host = new GameHost();
        value = 10f;
        // The end value is taken as an offset here: 10 + 5 = 15.
        Float(5f, 1f).SetRelative();
        host.StepFrames(60);
        Assert.Equal(15f, value);

        // From turns the tween round: value jumps to 3 at once and runs to the 15 it held, passing
        // (3 + 15) / 2 = 9 halfway.
        Float(3f, 1f).From();
        Assert.Equal(3f, value);
        host.StepFrames(30);
        Assert.Equal(9f, value, 3);
        host.StepFrames(30);
        Assert.Equal(15f, value);
    }

    [Fact]
    public void A_speed_based_tween_takes_its_distance_over_its_speed()
    {
        using var host = new GameHost();
        var go = new GameObject("nose");
        go.transform.localEulerAngles = new Vector3(0, 0, 10);
        // The 23 is degrees per second here, not seconds: from 10 to 56 is 46 degrees, so 2 s or
        // 120 frames. Duration can tell this before the first step.
        Tween t = go.transform.DOLocalRotate(new Vector3(0, 0, 56), 23f).SetSpeedBased().SetEase(Ease.Linear);
        Assert.Equal(2f, t.Duration(), 4);
        host.StepFrames(119);
        Assert.True(t.IsActive());
        host.Step();
        Assert.Equal(56f, go.transform.localEulerAngles.z, 3);
        Assert.False(t.IsActive());
    }

    [Theory]
    [InlineData(350f, 10f, RotateMode.Shortest, 360f, 370f)]
    [InlineData(10f, 350f, RotateMode.Shortest, 0f, -10f)]
    [InlineData(0f, 360f, RotateMode.Beyond360, 180f, 360f)]
    [InlineData(0f, -360f, RotateMode.Beyond360, -180f, -360f)]
    [InlineData(30f, 90f, RotateMode.Add, 75f, 120f)]
    [InlineData(30f, 720f, RotateMode.Add, 390f, 750f)]
    public void Rotations_take_the_way_their_mode_says(float from, float to, RotateMode mode, float atHalf, float atEnd)
    {
        using var host = new GameHost();
        var go = new GameObject("card");
        go.transform.localEulerAngles = new Vector3(0, 0, from);
        // Shortest turns by at most half a circle, so 350 to 10 goes up 20 degrees and ends at
        // 370. Beyond360 takes the target as written, and Add puts it on top of the start, as in
        // 30 + 720 = 750. The angle read back is not wrapped into 0 to 360.
        go.transform.DOLocalRotate(new Vector3(0, 0, to), 1f, mode).SetEase(Ease.Linear);
        host.StepFrames(30);
        Assert.Equal(atHalf, go.transform.localEulerAngles.z, 3);
        host.StepFrames(30);
        Assert.Equal(atEnd, go.transform.localEulerAngles.z, 3);
    }

    [Fact]
    public void Vectors_colours_and_whole_numbers_tween_through_getters_and_setters()
    {
        using var host = new GameHost();
        Vector2 size = Vector2.zero;
        Color colour = new(1, 1, 1, 1);
        long distance = 1_000_000_000_000L;
        Tweens.To(() => size, v => size = v, new Vector2(100, 50), 1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, c => colour = c, new Color(1, 1, 1, 0), 1f).SetEase(Ease.Linear);
        Tweens.To(() => distance, d => distance = d, 3_000_000_000_000L, 1f).SetEase(Ease.Linear);
        host.StepFrames(30);
        Assert.Equal(50f, size.x, 3);
        Assert.Equal(25f, size.y, 3);
        Assert.Equal(0.5f, colour.a, 3);
        // The tolerance of a million leaves room for rounding in the fraction of a number this
        // large. The end below has to be exact, though 3,000,000,000,000 has no exact float.
        Assert.InRange(distance, 1_999_999_000_000L, 2_000_001_000_000L);
        host.StepFrames(30);
        Assert.Equal(3_000_000_000_000L, distance);
        Assert.Equal(0f, colour.a);
    }

    [Fact]
    public void Transform_shortcuts_move_position_axis_and_scale()
    {
        using var host = new GameHost();
        var parent = new GameObject("parent");
        parent.transform.localPosition = new Vector3(100, 0, 0);
        var go = new GameObject("item");
        go.transform.SetParent(parent.transform, false);
        // The target is in world space; with the parent at x = 100 it becomes a local x of 100.
        // The z expected below is the -20 of the axis tween, although this move's own target has z
        // = 0.
        go.transform.DOMove(new Vector3(200, 50, 0), 0.5f);
        go.transform.DOLocalMoveZ(-20f, 0.5f);
        go.transform.DOScale(2f, 0.5f);
        host.StepFrames(30);
        Assert.Equal(new Vector3(100, 50, -20), go.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), go.transform.localScale);
    }

    [Fact]
    public void A_tween_is_killed_with_its_target_object()
    {
        using var host = new GameHost();
        var go = new GameObject("gummy");
        Tween t = Recorded(go.transform.DOLocalMoveX(100f, 1f));
        // Tied to the game object by hand, whereas the shortcut above gets its target from the
        // transform. Both have to end with the object.
        Tween loose = Recorded(Float(1f, 1f)).SetTarget(go);
        host.StepFrames(10);
        EngineObject.Destroy(go);
        host.Step();
        Assert.True(t.IsActive()); // destroyed at the end of that frame
        host.Step();
        Assert.False(t.IsActive());
        Assert.False(loose.IsActive());
        Assert.Equal(new[] { "start", "start", "kill", "kill" }, events);
    }

    [Fact]
    public void Tweens_are_killed_by_target_on_request()
    {
        using var host = new GameHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.transform.DOLocalMoveX(1f, 1f);
        a.transform.DOScale(2f, 1f);
        Tween other = b.transform.DOScale(2f, 1f);
        // Returns how many tweens it ended, and leaves the object where it stands: the x checked
        // after 60 more frames is still 0.
        Assert.Equal(2, Tweens.Kill(a.transform));
        Assert.False(Tweens.IsTweening(a.transform));
        Assert.True(Tweens.IsTweening(b.transform, playingOnly: true));
        host.StepFrames(60);
        Assert.Equal(0f, a.transform.localPosition.x);
        Assert.Equal(2f, b.transform.localScale.x);
        Assert.False(other.IsActive());
    }

    [Fact]
    public void A_handle_on_a_reused_record_controls_nothing()
    {
        using var host = new GameHost();
        Tween old = Float(1f, 1f);
        old.Kill();
        host.Step(); // its record goes back to the free list
        float other = 0f;
        Tween fresh = Tweens.To(() => other, v => other = v, 1f, 1f);
        old.Kill();
        old.Pause();
        // If the stale handle still reached a live record, this would make the duration of fresh
        // infinite; the check for 1 below rules that out.
        old.SetLoops(-1);
        Assert.False(old.IsActive());
        Assert.True(fresh.IsPlaying());
        Assert.Equal(1f, fresh.Duration());
        Assert.NotEqual(old, fresh);
        Assert.Equal(Tween.none, default(Tween));
    }

    [Fact]
    public void Pause_and_play_hold_and_resume_the_tween()
    {
        using var host = new GameHost();
        Tween t = Float(1f, 1f);
        host.StepFrames(15);
        t.Pause();
        // Time spent paused does not count: the 15 frames before and the 15 after add up to 0.5.
        host.StepFrames(100);
        Assert.Equal(0.25f, value, 3);
        Assert.False(t.IsPlaying());
        t.Play();
        host.StepFrames(15);
        Assert.Equal(0.5f, value, 3);
    }

    /// <summary>
    /// Samples the position once before and once after the tween pass of each frame.
    /// </summary>
    sealed class Watcher : Behaviour
    {
        public Transform? watched;
        public readonly List<float> inUpdate = new(), inLate = new();
        protected override void Update() => inUpdate.Add(watched!.localPosition.x);
        protected override void LateUpdate() => inLate.Add(watched!.localPosition.x);
    }

    [Fact]
    public void Tweens_move_after_the_normal_tick_and_before_the_late_tick()
    {
        using var host = new GameHost();
        var go = new GameObject("mover");
        Watcher w = go.AddComponent<Watcher>();
        w.watched = go.transform;
        go.transform.DOLocalMoveX(60f, 1f).SetEase(Ease.Linear);
        host.StepFrames(2);
        // At 60 units a second the object moves 1 per frame. Update still sees the last frame's
        // position, and LateUpdate already the new one.
        Assert.Equal(new[] { 0f, 1f }, w.inUpdate.Select(x => MathF.Round(x, 3)));
        Assert.Equal(new[] { 1f, 2f }, w.inLate.Select(x => MathF.Round(x, 3)));
    }

    [Fact]
    public void A_tween_made_in_a_handler_during_the_pass_first_moves_the_next_frame()
    {
        using var host = new GameHost();
        float second = 0f;
        // The outer tween has no duration, so its handler runs inside the first pass and adds a
        // tween while that pass is under way.
        Float(1f, 0f).OnComplete(() => Tweens.To(() => second, v => second = v, 60f, 1f).SetEase(Ease.Linear));
        host.Step();
        Assert.Equal(0f, second);
        host.Step();
        // 60 units over 60 frames make exactly one frame's move, so the new tween lost no time and
        // gained none.
        Assert.Equal(1f, second, 3);
    }

    [Fact]
    public void A_failing_handler_ends_only_its_own_tween()
    {
        using var host = new GameHost();
        float other = 0f;
        Tween bad = Float(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tween good = Tweens.To(() => other, v => other = v, 1f, 1f);
        // Two frames, so that good is shown to go on in a pass after the one in which bad threw.
        host.StepFrames(2);
        Assert.False(bad.IsActive());
        Assert.True(good.IsPlaying());
        Assert.True(Log.Contains("boom", LogLevel.Error));
    }
}
