/*
 * Checks how sequences lay tweens, waits and callbacks on one timeline and play them as a single
 * tween. The X, Y and Z helpers each animate a field of their own, so the parts of a sequence can
 * be checked apart, and callbacks write to log, often with the frame number. A GameHost is made
 * first and stepped at 60 frames to the second, so 0.5 s on the timeline is 30 steps. Covered are
 * nesting, loops, backward play, and what a sequence refuses.
 */
namespace LaunchStomp.Engine.Tests.Tweening;

public class TweenSequenceTests
{
    float x, y, z;
    readonly List<string> log = new();

    /// <summary>
    /// Linear, so a field's value follows from the time since its tween's place in the sequence.
    /// </summary>
    Tween X(float end, float duration) => Tweens.To(() => x, v => x = v, end, duration).SetEase(Ease.Linear);
    Tween Y(float end, float duration) => Tweens.To(() => y, v => y = v, end, duration).SetEase(Ease.Linear);
    Tween Z(float end, float duration) => Tweens.To(() => z, v => z = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_sequence_places_appended_joined_and_inserted_tweens_and_runs_its_callback_once()
    {
        using var host = new GameHost();
        Tween seq = Tweens.Sequence()
            .Append(X(1f, 1f))                    // 0 .. 1
            .Join(Y(2f, 0.5f))                    // 0 .. 0.5
            .AppendInterval(0.5f)                 // to 1.5
            .AppendCallback(() => log.Add("callback at " + Time.frameCount))
            .Insert(0.25f, Z(1f, 0.5f))           // 0.25 .. 0.75
            .Append(X(0f, 0.5f))                  // 1.5 .. 2, from where x stands then
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        // The joined and inserted tweens end before 1 s and add nothing to the length: 1 + 0.5 +
        // 0.5 = 2.
        Assert.Equal(2f, seq.Duration());

        host.StepFrames(15);
        // At 0.25 s y is halfway through its shorter tween to 2, and z is only just at its place.
        Assert.Equal((0.25f, 1f, 0f), (MathF.Round(x, 3), MathF.Round(y, 3), z));
        host.StepFrames(15);
        Assert.Equal((0.5f, 2f, 0.5f), (MathF.Round(x, 3), y, MathF.Round(z, 3)));
        host.StepFrames(60);
        Assert.Equal(new[] { "callback at 90" }, log);
        Assert.Equal((1f, 2f, 1f), (x, y, z));
        host.StepFrames(15);
        Assert.Equal(0.5f, x, 3);
        host.StepFrames(15);
        Assert.Equal(0f, x);
        Assert.Equal(new[] { "callback at 90", "complete", "kill" }, log);
        Assert.False(seq.IsActive());
        // The nested tweens are gone together with the sequence, not just the sequence itself.
        Assert.Equal(0, Tweens.activeCount);
    }

    [Fact]
    public void Nested_tweens_keep_their_own_handlers_and_a_delay_becomes_their_place()
    {
        using var host = new GameHost();
        Tween seq = Tweens.Sequence()
            .Append(X(1f, 0.5f).OnStart(() => log.Add("x start")).OnComplete(() => log.Add("x complete")))
            .Append(Y(1f, 0.5f).SetDelay(0.25f).OnStart(() => log.Add("y start at " + Time.frameCount)));
        // The delay becomes a gap on the timeline: 0.5 + 0.25 + 0.5 = 1.25. So y starts at 0.75 s,
        // which is frame 45.
        Assert.Equal(1.25f, seq.Duration());
        host.StepFrames(75);
        Assert.Equal(new[] { "x start", "x complete", "y start at 45" }, log);
        Assert.Equal(1f, y);
    }

    [Fact]
    public void A_nested_tween_is_driven_only_by_its_sequence()
    {
        using var host = new GameHost();
        Tween inner = X(1f, 1f);
        Tween seq = Tweens.Sequence().Append(inner);
        // Once nested, the inner handle has no control: x still reaches 0.5 after these two calls.
        // IsPlaying is false for it although the sequence is moving it.
        inner.Pause();
        inner.Kill();
        Assert.False(inner.IsPlaying());
        host.StepFrames(30);
        Assert.Equal(0.5f, x, 3);
        seq.Kill();
        Assert.False(inner.IsActive());
        host.StepFrames(30);
        Assert.Equal(0.5f, x, 3);
    }

    [Fact]
    public void An_endless_restarting_sequence_swings_between_its_ends()
    {
        using var host = new GameHost();
        // The pattern of a scale wiggle: from s - a out to s + a and back, forever.
        x = -1f;
        Tween seq = Tweens.Sequence().Append(X(1f, 0.5f)).Append(X(-1f, 0.5f)).SetLoops(-1);
        host.StepFrames(30);
        Assert.Equal(1f, x, 3);
        host.StepFrames(30);
        Assert.Equal(-1f, x, 3);
        host.StepFrames(15);
        Assert.Equal(0f, x, 3);
        // 300 frames are five whole loops of 60, so x has to be where it was; a small error per
        // loop would add up and show here.
        host.StepFrames(300);
        Assert.Equal(0f, x, 3);
        Assert.True(seq.IsPlaying());
    }

    [Fact]
    public void A_yoyo_sequence_runs_back_through_its_tweens_and_callbacks()
    {
        using var host = new GameHost();
        Tween seq = Tweens.Sequence()
            .Append(X(1f, 0.5f))
            .AppendCallback(() => log.Add("middle " + Time.frameCount))
            .Append(Y(1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);
        host.StepFrames(60);
        Assert.Equal((1f, 1f), (x, y));
        // 15 frames into the way back, y has come down from 1 to 0.5 while x waits at 1 for its
        // turn.
        host.StepFrames(15);
        Assert.Equal((1f, 0.5f), (x, MathF.Round(y, 3)));
        host.StepFrames(45);
        Assert.Equal((0f, 0f), (x, y));
        // The callback runs in both directions: 30 frames out, and at 60 + 30 = 90 on the way
        // back.
        Assert.Equal(new[] { "middle 30", "middle 90" }, log);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void A_sequence_of_only_a_wait_completes_after_it()
    {
        using var host = new GameHost();
        int at = 0;
        Tween wait = Tweens.Sequence().AppendInterval(0.5f).OnComplete(() => at = Time.frameCount);
        host.StepFrames(10);
        wait.Pause(); // a wiggle disabled during its delay
        host.StepFrames(100);
        wait.Play();
        host.StepFrames(30);
        // 10 frames before the pause, 100 paused and the remaining 20 of the wait: 130.
        Assert.Equal(130, at);
    }

    [Fact]
    public void A_callback_at_the_start_runs_on_every_loop()
    {
        using var host = new GameHost();
        Tween seq = Tweens.Sequence().AppendCallback(() => log.Add("go " + Time.frameCount)).AppendInterval(0.5f).SetLoops(3);
        host.StepFrames(100);
        // The first call comes with the first pass, in frame 1; the others fall on the loop seams
        // at 30 and 60. The end at 90 starts no new loop, so no fourth entry appears.
        Assert.Equal(new[] { "go 1", "go 30", "go 60" }, log);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void A_kept_sequence_plays_backwards_and_completes_again()
    {
        using var host = new GameHost();
        Tween seq = Tweens.Sequence().Append(X(1f, 0.5f)).Append(Y(1f, 0.5f)).SetAutoKill(false)
            .OnComplete(() => log.Add("complete")).OnRewind(() => log.Add("rewind"));
        // Called before any frame: the tweens in the sequence have to reach their ends in order,
        // at once.
        seq.Complete();
        Assert.Equal((1f, 1f), (x, y));
        seq.PlayBackwards();
        host.StepFrames(45);
        // 45 frames back from 1 s leaves 0.25 s, where y is undone and x is halfway.
        Assert.Equal((0.5f, 0f), (MathF.Round(x, 3), y));
        host.StepFrames(15);
        Assert.Equal((0f, 0f), (x, y));
        seq.PlayForward();
        host.StepFrames(60);
        Assert.Equal((1f, 1f), (x, y));
        Assert.Equal(new[] { "complete", "rewind", "complete" }, log);
    }

    [Fact]
    public void A_sequence_nests_in_a_sequence_and_handles_die_with_their_world()
    {
        Tween inner, outer;
        using (var host = new GameHost())
        {
            inner = Tweens.Sequence().Append(Y(1f, 0.25f)).Append(Y(0f, 0.25f)).SetLoops(2);
            outer = Tweens.Sequence().Append(X(1f, 0.5f)).Append(inner).AppendCallback(() => log.Add("end"));
            // The inner sequence counts with both its loops: 0.5 + 2 × 0.5 = 1.5.
            Assert.Equal(1.5f, outer.Duration());
            host.StepFrames(45);
            // At 0.75 s the inner sequence is 0.25 s into its first loop, where y peaks.
            Assert.Equal((1f, 1f), (x, MathF.Round(y, 3)));
            host.StepFrames(45);
            Assert.Equal((1f, 0f), (x, y));
            Assert.Equal(new[] { "end" }, log);
            // Left unfinished on purpose, so that live handles, one of them nested, remain when
            // the host is disposed.
            outer = Tweens.Sequence().Append(inner = X(0f, 1f));
        }
        using var next = new GameHost();
        Assert.False(outer.IsActive());
        Assert.False(inner.IsActive());
    }

    [Fact]
    public void A_started_sequence_takes_nothing_more()
    {
        using var host = new GameHost();
        Tween seq = Tweens.Sequence().Append(X(1f, 1f));
        host.Step();
        Tween late = Y(1f, 1f);
        // The sequence already started in the step above, so this logs an error and late stays a
        // free tween that plays by itself.
        seq.Append(late);
        Assert.True(Log.Contains("cannot change once it has started", LogLevel.Error));
        Assert.True(late.IsPlaying());
        X(1f, 1f).Append(Z(1f, 1f));
        Assert.True(Log.Contains("Only a sequence", LogLevel.Error));
    }
}
