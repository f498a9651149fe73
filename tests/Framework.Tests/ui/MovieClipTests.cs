/*
 * Checks how MovieClip plays a ClipAsset and handles the text events on its frames, and how other
 * objects follow a clip or a sprite animation. Most tests build a small asset in code, start it
 * with gotoAndPlay and step the host; a clip frame lasts two game frames, so an event on frame 3
 * is due after six steps. Frame events go out on the clip's bus, where Listen callbacks write to
 * heard, and some texts, such as stop, gotoandplay and sound, also act on the clip.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class MovieClipTests : HostTest
{
    readonly List<string> heard = new();

    static MovieClip MakeClip(ClipAsset asset, string name = "clip")
    {
        MovieClip mc = TestClips.AddClip(new GameObject(name), asset);
        // Sets the clip up at once, so that a test can listen and play before the first host
        // frame.
        mc.Setup();
        return mc;
    }

    [Fact]
    public void A_stop_event_reaches_the_bus_first_then_pauses_the_clip_and_runs_the_stop_action()
    {
        MovieClip mc = MakeClip(new ClipAsset("c", 10).Event(3, "stop"));
        mc.Listen("stop", () => heard.Add("bus sees " + (mc.clip!.isPlaying ? "playing" : "paused")));
        mc.OnStopFromEvent = () => heard.Add("stop action sees " + (mc.clip!.isPlaying ? "playing" : "paused"));
        mc.gotoAndPlay(0u);
        host.StepFrames(6);
        // The order matters to listeners: on the bus the clip still counts as playing, and by the
        // time the stop action runs it is paused.
        Assert.Equal(new[] { "bus sees playing", "stop action sees paused" }, heard);
        Assert.Equal(3u, mc.currentFrame);
        host.StepFrames(4);
        Assert.Equal(3u, mc.currentFrame);
    }

    /// <summary>
    /// Unlike the goto key, the stop text is matched by exact case. Both spellings still reach the
    /// bus as ordinary events.
    /// </summary>
    [Theory]
    [InlineData("Stop", false)]
    [InlineData("stop", true)]
    public void Only_stop_in_lower_case_pauses_the_clip(string text, bool pauses)
    {
        MovieClip mc = MakeClip(new ClipAsset("c", 10).Event(1, text));
        mc.Listen(text, () => heard.Add(text));
        mc.gotoAndPlay(0u);
        host.StepFrames(2);
        Assert.Equal(new[] { text }, heard);
        Assert.Equal(!pauses, mc.clip!.isPlaying);
    }

    /// <summary>
    /// The part after the first colon names the sequence, and a further part is ignored:
    /// "GotoAndPlay:loop:ignored" plays loop.
    /// </summary>
    [Theory]
    [InlineData("gotoandplay:loop")]
    [InlineData("GOTOANDPLAY:loop")]
    [InlineData("GotoAndPlay:loop:ignored")]
    public void A_goto_event_plays_the_named_sequence_from_its_start_whatever_the_case_of_its_key(string text)
    {
        MovieClip mc = MakeClip(new ClipAsset("c", 30).Sequence("intro", 0, 9).Sequence("loop", 20, 29).Event(4, text));
        mc.gotoAndPlay("intro", false);
        // Eight game frames reach the event on frame 4, and the jump lands on 20, the first frame
        // of loop, within the same step.
        host.StepFrames(8);
        Assert.Equal("loop", mc.clip!.currentSequenceName);
        Assert.Equal(20u, mc.currentFrame);
    }

    [Fact]
    public void A_loop_that_jumps_back_by_a_frame_event_allocates_nothing_per_loop()
    {
        // The unknown key on frame 15 is passed in each loop too, so text that matches no action
        // is also held to zero allocation.
        MovieClip mc = MakeClip(new ClipAsset("c", 20).Sequence("show", 0, 9).Sequence("showLoop", 10, 19)
            .Event(15, "unknown:key").Event(19, "gotoandplay:showLoop"));
        mc.gotoAndPlay("showLoop", false);
        // Runs a few loops first, so that work done only once is over before the measurement
        // starts.
        host.StepFrames(60);

        long used = Allocation.Least(() => host.StepFrames(200));

        Assert.Equal("showLoop", mc.clip!.currentSequenceName);
        Assert.Equal(0, used);
    }

    [Fact]
    public void Sound_events_play_unless_sounds_are_off_and_the_bus_hears_them_either_way()
    {
        AudioManager.Register("pop", length: 0.1f);
        MovieClip mc = MakeClip(new ClipAsset("c", 30).Event(1, "sound:pop").Event(10, "sound:pop"));
        mc.Listen("sound:pop", () => heard.Add("heard"));
        mc.gotoAndPlay(0u);
        host.StepFrames(2);
        Assert.NotNull(mc.lastSound);
        Assert.Equal("pop", mc.lastSound!.id);
        // The 0.1 s sound has run out by now and lastSound is let go. The clip is only at frame 5,
        // so the second sound event is still ahead.
        host.StepFrames(8);
        Assert.Null(mc.lastSound);

        mc.dontDoSounds = true;
        int playing = AudioManager.playing.Count;
        // Brings the clip to frame 10, where the second sound event is heard on the bus but adds
        // nothing to the playing sounds.
        host.StepFrames(10);
        Assert.Equal(playing, AudioManager.playing.Count);
        Assert.Equal(new[] { "heard", "heard" }, heard);
    }

    [Fact]
    public void Playing_jumps_to_a_frame_within_a_sequence_or_to_its_end()
    {
        MovieClip mc = MakeClip(TestClips.PopupClip());
        // The number counts from the start of the sequence: hide begins at 20, so 3 gives frame
        // 23.
        mc.gotoAndPlay("hide", 3u);
        Assert.Equal(23u, mc.currentFrame);
        // With true in place of a number the jump goes to the sequence's last frame.
        mc.gotoAndPlay("showLoop", true);
        Assert.Equal(19u, mc.currentFrame);
        mc.gotoAndStop("hide");
        Assert.Equal(20u, mc.currentFrame);
        Assert.False(mc.clip!.isPlaying);
    }

    [Fact]
    public void Each_event_of_a_frame_with_several_reaches_the_bus_once()
    {
        MovieClip mc = MakeClip(new ClipAsset("c", 10).Event(2, "one").Event(2, "two"));
        mc.Listen("one", () => heard.Add("one"));
        mc.Listen("two", () => heard.Add("two"));
        mc.gotoAndPlay(0u);
        host.StepFrames(4);
        // Events on one frame arrive in the order they were added, each a single time.
        Assert.Equal(new[] { "one", "two" }, heard);
    }

    [Fact]
    public void Synchronised_timelines_stand_on_the_clip_frame()
    {
        var other = new GameObject("other").AddComponent<ClipPlayer>();
        other.asset = new ClipAsset("short", 5);
        // It must not run by itself, so that each move checked below comes from the clip it is
        // synchronised to.
        other.playAutomatically = false;
        var go = new GameObject("clip");
        ClipPlayer player = go.AddComponent<ClipPlayer>();
        player.asset = new ClipAsset("long", 20);
        player.playAutomatically = false;
        MovieClip mc = go.AddComponent<MovieClip>();
        mc.timelinesToSynch.Add(other);
        mc.gotoAndPlay(3u);
        Assert.Equal(3, other.currentFrame);
        mc.gotoAndPlay(12u);
        // The shorter timeline has frames 0 to 4, so clip frame 12 holds it on its last one;
        // wrapping round would have given 2.
        Assert.Equal(4, other.currentFrame);
    }

    [Fact]
    public void A_wrapper_marked_for_deletion_switches_itself_off_and_never_sets_up()
    {
        var go = new GameObject("wrapper");
        // Inactive until deleteMe is set, because the mark is acted on when the object comes on.
        go.SetActive(false);
        MovieClip mc = TestClips.AddClip(go, TestClips.PopupClip());
        mc.deleteMe = true;
        go.SetActive(true);
        Assert.False(go.activeSelf);
        // Even a direct call to Setup must leave a marked wrapper unstarted.
        mc.Setup();
        Assert.False(mc.started);
    }

    [Fact]
    public void The_colour_follower_takes_the_clip_colour_itself_and_with_alpha_only_keeps_its_own()
    {
        var clipGo = new GameObject("clip");
        ClipPlayer player = clipGo.AddComponent<ClipPlayer>();
        var asset = new ClipAsset("tinted", 10);
        asset.Track("").Key(0, new ClipPose(Vector3.zero, color: new Color(0.2f, 0.4f, 0.6f, 0.5f)));
        player.asset = asset;
        player.playAutomatically = false;
        var label = new GameObject("label");
        label.transform.SetParent(clipGo.transform, false);
        RichText text = label.AddComponent<RichText>();
        text.color = new Color(1f, 0f, 0f, 0.8f);
        UpdateColorAccordingToClipParent follower = label.AddComponent<UpdateColorAccordingToClipParent>();
        player.SetSequence("Default", true);
        host.Step();
        // Red, green and blue are the clip's own; alpha is the product of both, 0.8 x 0.5 = 0.4.
        AssertColor(new Color(0.2f, 0.4f, 0.6f, 0.4f), text.color);

        // Set afresh because the follower has overwritten it. With alphaOnly the red stays and
        // only alpha is multiplied, again to 0.4.
        text.color = new Color(1f, 0f, 0f, 0.8f);
        follower.alphaOnly = true;
        host.Step();
        AssertColor(new Color(1f, 0f, 0f, 0.4f), text.color);
    }

    static void AssertColor(Color expected, Color actual)
    {
        // Compared to four decimals, since products of floats need not be exact.
        Assert.Equal(expected.r, actual.r, 4);
        Assert.Equal(expected.g, actual.g, 4);
        Assert.Equal(expected.b, actual.b, 4);
        Assert.Equal(expected.a, actual.a, 4);
    }

    [Fact]
    public void The_animation_follower_scales_and_moves_on_frame_events()
    {
        var animGo = new GameObject("anim");
        animGo.AddComponent<Sprite>();
        SpriteAnimator animator = animGo.AddComponent<SpriteAnimator>();
        var clip = new SpriteAnimationClip("bounce", 60f, SpriteWrapMode.Once);
        // The text gives the width scale, the whole number a move in y and the last number the
        // height scale. From y = 2, the moves of 5 and 1 add up to 7 and then 8, while the scales
        // hold for one event: width 2, then height 3, then both back at 1.
        clip.Frame(new SpriteAnimationFrame("a").WithEvent("2", 5, 0f));
        clip.Frame(new SpriteAnimationFrame("a").WithEvent("", 1, 3f));
        clip.Frame(new SpriteAnimationFrame("a").WithEvent("wide"));
        clip.Frame(new SpriteAnimationFrame("a").WithEvent("reset"));
        var library = new SpriteAnimation("lib");
        library.Add(clip);
        animator.library = library;

        var follower = new GameObject("follower");
        follower.transform.localPosition = new Vector3(1, 2, 0);
        follower.AddComponent<AnimFollower>().goContainingAnim = animGo;
        host.Step();

        var seen = new List<(Vector3 pos, Vector3 scale)>();
        // Added after the step in which the follower starts listening. Handlers run in the order
        // they were added, so this one records the values the follower has already applied.
        animator.AnimationEventTriggered += (_, _, _) => seen.Add((follower.transform.localPosition, follower.transform.localScale));
        animator.Play("bounce");
        Assert.True(host.StepUntil(() => seen.Count == 4, 20));

        Assert.Equal((new Vector3(1, 7, 0), new Vector3(2, 1, 1)), seen[0]);
        Assert.Equal((new Vector3(1, 8, 0), new Vector3(1, 3, 1)), seen[1]);
        Assert.Equal((new Vector3(1, 8, 0), new Vector3(1, 1, 1)), seen[2]);
        // Text that is neither a number nor a known word is logged and leaves the position alone;
        // reset then restores the starting position and scale.
        Assert.Contains(Log.Entries, e => e.message == "What wide");
        Assert.Equal((new Vector3(1, 2, 0), Vector3.one), seen[3]);
    }
}
