/*
 * Checks how time scales combine for tweens, timelines, the global clock, animations and
 * particles. Each test starts a GameHost, sets scales, steps a fixed number of frames and compares
 * the result with a value worked out by hand, 60 frames being one second. A tween's own scale, its
 * timeline's and the clock's multiply, and the clock reaches only what follows a timeline tied to
 * it. Starting a host resets the global clock, which keeps one test's scale out of the next.
 */
namespace LaunchStomp.Engine.Tests.TimeScale;

public class TimeScaleTests
{
    /// <summary>
    /// Driven by the tweens from Float. It starts at 0 in every case, because xUnit creates a new
    /// instance each time.
    /// </summary>
    float value;

    /// <summary>
    /// With linear easing the value is end × scaled time / duration, which is what makes the
    /// expected numbers easy to work out.
    /// </summary>
    Tween Float(float end, float duration) => Tweens.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// For scale 2, 15 frames are 0.25 s, doubled to 0.5 s of a one-second tween, so 0.5. At scale
    /// 0 even ten seconds move nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 60, 0.5f)]
    [InlineData(2f, 15, 0.5f)]
    [InlineData(0f, 600, 0f)]
    public void A_tween_s_time_scale_multiplies_its_time(float scale, int frames, float expected)
    {
        using var host = new GameHost();
        Float(1f, 1f).SetTimeScale(scale);
        host.StepFrames(frames);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void A_negative_time_scale_plays_the_tween_back_toward_its_start()
    {
        using var host = new GameHost();
        bool rewound = false;
        Tween t = Float(1f, 1f).OnRewind(() => rewound = true);
        host.StepFrames(30);
        t.timeScale = -1f;
        host.StepFrames(15);
        // 30 frames forward reach 0.5, then 15 frames backward take off 0.25.
        Assert.Equal(0.25f, value, 3);
        host.StepFrames(15);
        // Compared exactly: the tween must land on its start value, and reaching it backward is
        // what calls OnRewind.
        Assert.Equal(0f, value);
        Assert.True(rewound);
    }

    [Fact]
    public void A_tween_s_time_scale_can_itself_be_tweened()
    {
        using var host = new GameHost();
        Tween t = Float(100f, 10f);
        Tween slow = t.DOTimeScale(0f, 0.5f).SetEase(Ease.Linear);
        host.StepFrames(30);
        Assert.Equal(0f, t.timeScale);
        float frozen = value;
        Assert.InRange(frozen, 2f, 3f); // half the speed on average over half a second: 2.5
        host.StepFrames(60);
        Assert.Equal(frozen, value);
        // The scale tween has finished and is gone, while the tween it slowed stays alive at scale
        // 0 until it is killed below.
        Assert.False(slow.IsActive());
        t.Kill();
        t.DOTimeScale(1f, 0.5f); // nothing left to scale: it runs and changes nothing
        host.StepFrames(40);
        Assert.Equal(frozen, value);
    }

    [Fact]
    public void The_engine_time_scale_stops_scaled_tweens_but_not_those_on_real_time()
    {
        using var host = new GameHost();
        float real = 0f;
        Float(1f, 1f);
        // Identical to the tween above except for SetIgnoreTimeScale, so any difference comes from
        // that call.
        Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetIgnoreTimeScale();
        Time.timeScale = 0f;
        host.StepFrames(30);
        Assert.Equal(0f, value);
        Assert.Equal(0.5f, real, 3);
    }

    [Fact]
    public void A_timeline_multiplies_its_own_scale_by_the_global_clock()
    {
        using var host = new GameHost();
        var go = new GameObject("gummy");
        Timeline tl = go.AddComponent<Timeline>();
        Assert.Equal(1f, tl.currentTimeScale);
        tl.timeScale = 0.5f;
        GlobalClock.main.localTimeScale = 0.5f;
        Assert.Equal(0.25f, tl.currentTimeScale);
        Assert.Equal(Time.FrameSeconds * 0f, tl.deltaTime); // no frame has run yet
        go.transform.DOLocalMoveX(1f, 1f).SetEase(Ease.Linear).SetTimeline(tl);
        host.StepFrames(60);
        // One second at 0.5 × 0.5 = 0.25 covers a quarter of the way.
        Assert.Equal(0.25f, go.transform.localPosition.x, 3);
        Assert.Equal(Time.FrameSeconds * 0.25f, tl.deltaTime, 6);

        tl.clock = null; // on its own scale alone
        host.StepFrames(60);
        // Without the clock the scale is 0.5, so another second adds 0.5 to the 0.25 already
        // covered.
        Assert.Equal(0.75f, go.transform.localPosition.x, 3);
    }

    [Fact]
    public void Slow_motion_tweened_to_zero_freezes_what_follows_the_clock_only()
    {
        using var host = new GameHost();
        var hero = new GameObject("hero");
        Timeline tl = hero.AddComponent<Timeline>();
        float free = 0f;
        Tween followed = Float(10f, 10f).SetTimeline(tl);
        Tweens.To(() => free, v => free = v, 10f, 10f).SetEase(Ease.Linear);
        // The tween that slows the clock must not follow the clock itself: it would slow down
        // along with it and not reach zero within these 30 frames.
        GlobalClock.main.DOLocalTimeScale(0f, 0.5f).SetEase(Ease.Linear);
        host.StepFrames(30);
        Assert.Equal(0f, GlobalClock.main.localTimeScale);
        float at = value;
        host.StepFrames(60);
        Assert.Equal(at, value);
        // 30 + 60 frames are 1.5 s at one unit a second, untouched by the clock.
        Assert.Equal(1.5f, free, 3);
        // Frozen is not paused: the tween still counts as playing and would go on if the clock
        // did.
        Assert.True(followed.IsPlaying());
    }

    [Fact]
    public void The_clock_reports_only_real_changes_of_its_scale()
    {
        using var host = new GameHost();
        int changes = 0;
        GlobalClock.main.onTimeScaleChanged = () => changes++;
        // The clock already starts at 1, so this is no change. Of the four assignments only the
        // first 0.2 counts: the second repeats it, and NaN is refused and leaves 0.2 in place.
        GlobalClock.main.localTimeScale = 1f;
        GlobalClock.main.localTimeScale = 0.2f;
        GlobalClock.main.localTimeScale = 0.2f;
        GlobalClock.main.localTimeScale = float.NaN;
        Assert.Equal(1, changes);
        Assert.Equal(0.2f, GlobalClock.main.localTimeScale);
        // A new host resets both the scale and the callback, even while the earlier host is still
        // open.
        using var next = new GameHost();
        Assert.Equal(1f, GlobalClock.main.localTimeScale);
        Assert.Null(GlobalClock.main.onTimeScaleChanged);
    }

    /// <summary>
    /// Counts the notifications, and shows that a subclass can be added as a component and found
    /// through its base type.
    /// </summary>
    sealed class WatchedTimeline : Timeline
    {
        public int changes;
        protected override void OnTimeScaleChanged() => changes++;
    }

    [Fact]
    public void A_timeline_can_be_derived_added_tweened_and_removed_at_run_time()
    {
        using var host = new GameHost();
        var go = new GameObject("bag");
        WatchedTimeline tl = go.AddComponent<WatchedTimeline>();
        Assert.Same(tl, go.GetComponent<Timeline>());
        Tween move = go.transform.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetTimeline(tl);
        Tween scale = tl.DOTimeScale(0f, 0.5f).SetEase(Ease.Linear);
        host.StepFrames(30);
        Assert.Equal(0f, tl.timeScale);
        // The tween changes the scale in each of the 30 frames, and each change must notify.
        Assert.True(tl.changes >= 30);
        float at = go.transform.localPosition.x;
        EngineObject.Destroy(tl);
        // The move stood still at scale 0, so any gain in these frames proves that it no longer
        // follows the removed timeline.
        host.StepFrames(2);
        Assert.False(scale.IsActive());      // killed with the removed timeline
        Assert.True(move.IsPlaying());        // now at its own scale again
        Assert.True(go.transform.localPosition.x > at);
    }
}

/// <summary>
/// Covers components that find their timeline through the object tree instead of being given one by
/// SetTimeline.
/// </summary>
public class TimelineMediaTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0.25f)]   // slow motion of the global clock reaches what follows it
    [InlineData(0f, 1f)]
    public void Animations_and_particles_under_a_timeline_move_at_its_scale(float own, float clock)
    {
        using var host = new GameHost();
        GlobalClock.main.localTimeScale = clock;
        var hero = new GameObject("hero");
        hero.AddComponent<Timeline>().timeScale = own;
        var body = new GameObject("body");
        // The animator and the particles sit on the child and must find the timeline on the
        // parent, while the clip player shares the timeline's own object.
        body.transform.SetParent(hero.transform, false);
        body.AddComponent<Sprite>();
        SpriteAnimator animator = body.AddComponent<SpriteAnimator>();
        animator.library = new SpriteAnimation("a");
        animator.library.Add(new SpriteAnimationClip("run", 30).Frames("r0", "r1", "r2"));
        animator.Play("run");
        ClipPlayer player = hero.AddComponent<ClipPlayer>();
        player.asset = new ClipAsset("clip", 100, 30f);
        player.SetSequence(ClipAsset.DefaultSequence, true);
        ParticleSystem sparks = body.AddComponent<ParticleSystem>();
        // Longer than the half second stepped below, so the system cannot end before its time is
        // read.
        sparks.duration = 10f;
        sparks.looping = false;
        // A control with the same animation but no timeline above it: it must keep normal speed
        // even when the global clock is slowed.
        SpriteAnimator outsider = new GameObject("outsider").AddComponent<SpriteAnimator>();
        outsider.library = animator.library;
        outsider.Play("run");

        host.StepFrames(30);

        float scale = own * clock;
        Assert.Equal(0.5f * scale, animator.ClipTimeSeconds, 3);
        // Half a second at 30 frames a second is 15 frames. At scale 0.25 that is 3.75, cut to
        // frame 3.
        Assert.Equal((int)(15 * scale), player.currentFrame);
        Assert.Equal(0.5f * scale, sparks.systemTime, 3);
        Assert.Equal(0.5f, outsider.ClipTimeSeconds, 3);   // no timeline: normal speed
    }

    // A three-level tree, each scale already looked up once, then one change: the next lookup sees it at once.
    [Theory]
    [InlineData("add on the root", 0.25f)]
    [InlineData("add on the sprite itself", 3f)]
    [InlineData("remove the middle's", 1f)]
    [InlineData("move under the other tree", 4f)]
    [InlineData("move to the top", 1f)]
    [InlineData("move the middle to the top", 0.5f)]
    public void A_part_follows_the_nearest_timeline_after_the_tree_changes(string change, float expected)
    {
        using var host = new GameHost();
        var root = new GameObject("root");
        var middle = new GameObject("middle");
        middle.transform.SetParent(root.transform, false);
        Timeline middles = middle.AddComponent<Timeline>();
        middles.timeScale = 0.5f;
        var leaf = new GameObject("leaf");
        leaf.transform.SetParent(middle.transform, false);
        Sprite part = leaf.AddComponent<Sprite>();
        var other = new GameObject("other");
        other.AddComponent<Timeline>().timeScale = 4f;
        Assert.Equal(0.5f, Timeline.ScaleFor(part));
        // Nothing at or above the root has a timeline, and a timeline further down does not count,
        // so the scale is 1.
        Assert.Equal(1f, Timeline.ScaleFor(root.transform));

        switch (change)
        {
            case "add on the root":
                // The middle's timeline has to go first, or it would stay the nearest one and hide
                // the root's. No frame is stepped in this test, so the removal must take effect at
                // once.
                EngineObject.DestroyImmediate(middles);
                root.AddComponent<Timeline>().timeScale = 0.25f;
                break;
            case "add on the sprite itself": leaf.AddComponent<Timeline>().timeScale = 3f; break;
            case "remove the middle's": EngineObject.DestroyImmediate(middles); break;
            case "move under the other tree": leaf.transform.SetParent(other.transform); break;
            case "move to the top": leaf.transform.SetParent(null); break;
            // The leaf moves along with its parent and keeps the middle's timeline, so its scale
            // stays 0.5.
            case "move the middle to the top": middle.transform.SetParent(null); break;
        }

        // Only the nearest timeline counts and scales in the tree do not multiply: 3 on the leaf
        // below 0.5 on the middle gives 3, not 1.5. With no timeline left above, the result is 1.
        Assert.Equal(expected, Timeline.ScaleFor(part));
    }
}
