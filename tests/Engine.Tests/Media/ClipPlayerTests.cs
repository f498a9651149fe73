/*
 * Runs ClipPlayer over small clips built in code and checks its frames, events, sequences and
 * poses. Most tests set the asset, add listeners, start a sequence and then step the host, which
 * moves the clip by 1/60 s a step; a few call Advance or a Goto method directly and need no step.
 * A clip at 30 frames per second therefore needs two steps for each of its frames. Listeners go on
 * before the sequence starts, because its first frame raises its events straight away.
 */
namespace LaunchStomp.Engine.Tests.Media;

public class ClipPlayerTests : HostTest
{
    readonly List<string> heard = new();

    // 30 frames at 30 per second: "show" 0-9 ending in "showFinish" and "stop", "showLoop" 10-19, "hide" 20-29.
    static ClipAsset PopupClip() => new ClipAsset("popup", 30, 30f)
        .Sequence("show", 0, 9).Sequence("showLoop", 10, 19).Sequence("hide", 20, 29).Sequence("showFinished", 9, 9)
        .Event(0, "appear").Event(5, "sound:pop").Event(9, "showFinish").Event(9, "stop").Event(29, "hideFinish");

    /// <summary>
    /// Adds one listener per event, not per frame. Every event of a frame reaches each listener of
    /// that frame, so the two events on frame 9 of the popup clip would be heard four times. Tests
    /// that compare heard therefore look at frames with one event.
    /// </summary>
    ClipPlayer MakePlayer(ClipAsset asset, bool listenEverywhere = true)
    {
        var go = new GameObject("popup");
        ClipPlayer p = go.AddComponent<ClipPlayer>();
        p.asset = asset;
        // Otherwise the player would start its default sequence by itself on its first frame.
        p.playAutomatically = false;
        if (listenEverywhere)
            foreach (ClipFrameEvent e in asset.events) p.AddEventListener(e.frame, args => heard.Add(args[0]));
        return p;
    }

    [Fact]
    public void A_sequence_plays_its_frames_at_the_frame_rate_raising_events_in_order()
    {
        ClipAsset asset = PopupClip();
        var go = new GameObject("popup");
        ClipPlayer p = go.AddComponent<ClipPlayer>();
        p.asset = asset;
        p.playAutomatically = false;
        var seen = new List<string>();
        // One listen per frame that has events: every event of the frame reaches it.
        var frames = new HashSet<int>();
        foreach (ClipFrameEvent e in asset.events) frames.Add(e.frame);
        foreach (int f in frames) p.AddEventListener(f, args => seen.Add(args[0]));
        p.SetSequence("show", true);
        // Heard before any step: starting a sequence raises the events of its first frame inside
        // the call.
        Assert.Equal(new[] { "appear" }, seen);
        host.StepFrames(10); // 10 frames of 1/60 s: 5 clip frames
        Assert.Equal(5, p.currentFrame);
        Assert.Equal(new[] { "appear", "sound:pop" }, seen);
        // 18 steps in all are 9 clip frames, which reaches the last frame of "show" and raises its
        // two events in the order they were added.
        host.StepFrames(8);
        Assert.Equal(9, p.currentFrame);
        Assert.Equal(new[] { "appear", "sound:pop", "showFinish", "stop" }, seen);
    }

    [Fact]
    public void A_looping_sequence_wraps_to_its_start_and_a_once_sequence_stops_on_its_last_frame()
    {
        ClipPlayer p = MakePlayer(PopupClip());
        p.SetSequence("showLoop", true);
        host.StepFrames(20); // 10 clip frames: back at the start of the loop
        Assert.Equal(10, p.currentFrame);
        Assert.True(p.isPlaying);

        int stops = 0;
        p.stopped += _ => stops++;
        // Looping belongs to the player and not to the sequence, so it has to be off before "hide"
        // can stop at its end.
        p.loop = false;
        p.SetSequence("hide", true);
        // 18 steps bring the clip from frame 20 to 29, but it counts as stopped only when the last
        // frame's own time is up, two steps later.
        host.StepFrames(18);
        Assert.Equal(29, p.currentFrame);
        Assert.Equal(0, stops);
        host.StepFrames(2);
        Assert.Equal(1, stops);
        Assert.False(p.isPlaying);
        Assert.Equal(29, p.currentFrame);
        host.StepFrames(10);
        Assert.Equal(1, stops);
        Assert.Single(heard, h => h == "hideFinish");
    }

    [Fact]
    public void Stop_pauses_and_play_resumes_from_the_same_frame()
    {
        ClipPlayer p = MakePlayer(PopupClip());
        p.SetSequence("show", true);
        // Four steps are two clip frames; the 20 steps after Stop must add none.
        host.StepFrames(4);
        p.Stop();
        host.StepFrames(20);
        Assert.Equal(2, p.currentFrame);
        p.Play();
        host.StepFrames(2);
        Assert.Equal(3, p.currentFrame);
    }

    [Fact]
    public void Goto_and_stop_stands_on_a_frame_without_its_events_and_goto_and_play_raises_them()
    {
        ClipPlayer p = MakePlayer(PopupClip());
        p.GotoAndStop(5);
        Assert.Empty(heard);
        Assert.False(p.isPlaying);
        // Same frame as before, yet its events are raised now, so they depend on the call used and
        // not on a change of frame.
        p.GotoAndPlay(5);
        Assert.Equal(new[] { "sound:pop" }, heard);
    }

    [Fact]
    public void An_event_that_jumps_elsewhere_ends_the_step_there()
    {
        ClipAsset asset = new ClipAsset("jump", 20, 60f).Sequence("a", 0, 9).Sequence("b", 10, 19).Event(3, "gotoandplay:b");
        var go = new GameObject("c");
        ClipPlayer p = go.AddComponent<ClipPlayer>();
        p.asset = asset;
        p.playAutomatically = false;
        // The event text is "gotoandplay:b"; the part after the colon names the sequence to jump
        // to, from inside the running Advance.
        p.AddEventListener(3, args => p.SetSequence(args[0].Split(':')[1], true));
        p.SetSequence("a", true);
        p.Advance(0.1f); // six frames' worth, but the jump at frame 3 ends this step
        Assert.Equal("b", p.currentSequenceName);
        // The three frames of time left over are dropped, otherwise the clip would stand past
        // frame 10.
        Assert.Equal(10, p.currentFrame);
    }

    [Fact]
    public void Advancing_by_a_time_step_moves_that_many_frames_at_the_set_rate()
    {
        ClipPlayer p = MakePlayer(PopupClip());
        // Passing false selects the sequence without playing it, which is why Play follows once
        // the rate is set.
        p.SetSequence("showLoop", false);
        p.frameRate = 300f;
        p.Play();
        for (int i = 0; i < 17; i++) p.Advance(0.02f / 6f); // one clip frame each at 300 per second
        // The loop is ten frames long and starts at 10, so 17 frames wrap once and end on 10 + 7 =
        // 17.
        Assert.Equal(17 % 10 + 10, p.currentFrame);
    }

    [Fact]
    public void A_missing_sequence_logs_once_and_leaves_the_clip_where_it_was()
    {
        ClipPlayer p = MakePlayer(PopupClip());
        p.SetSequence("showLoop", true);
        // A name that is not found returns false and leaves the current sequence running. The
        // second try returns false as well but adds no further log entry.
        Assert.False(p.SetSequence("paparazziLoop", true));
        Assert.False(p.SetSequence("paparazziLoop", true));
        Assert.Equal("showLoop", p.currentSequenceName);
        Assert.Single(Log.Entries, e => e.message.Contains("no sequence paparazziLoop"));
    }

    [Fact]
    public void Key_frames_pose_the_children_and_the_clips_own_colour()
    {
        ClipAsset asset = new ClipAsset("card", 11, 10f);
        // This track poses the child named "card", while the one with the empty name sets the
        // clip's own colour. Frame 5 lies halfway between the keys at 0 and 10: position (50, 25),
        // rotation 45, alpha 0.5, and scale 1.5 because a key without a scale counts as 1.
        asset.Track("card").Key(0, new ClipPose(new Vector3(0, 0, 0), color: Color.clear)).Key(10, new ClipPose(new Vector3(100, 50, 0), new Vector3(2, 2, 1), 90f, Color.white));
        asset.Track("").Key(0, new ClipPose(Vector3.zero, color: new Color(0, 0, 0, 1))).Key(10, new ClipPose(Vector3.zero, color: new Color(1, 1, 1, 0)));
        var root = new GameObject("clip");
        var card = new GameObject("card");
        card.transform.SetParent(root.transform, false);
        Sprite s = card.AddComponent<Sprite>();
        ClipPlayer p = root.AddComponent<ClipPlayer>();
        p.asset = asset;
        // The pose is applied inside the call, so no step is needed before reading the children.
        p.GotoAndStop(5);
        Assert.Equal(new Vector3(50, 25, 0), card.transform.localPosition);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), card.transform.localScale);
        Assert.Equal(45f, card.transform.localEulerAngles.z, 3);
        Assert.Equal(0.5f, s.color.a, 3);
        Assert.True(p.hasMeshColor);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), p.meshColor);
    }

    [Fact]
    public void A_clip_starts_its_default_sequence_by_itself_on_its_first_frame()
    {
        // Names no sequence of its own, so the player falls back on the one called "Default".
        ClipAsset asset = new ClipAsset("idle", 4, 60f).Event(0, "normal").Event(2, "open");
        var go = new GameObject("opponent");
        ClipPlayer p = go.AddComponent<ClipPlayer>();
        p.asset = asset;
        var seen = new List<string>();
        // This event reports every frame's events, unlike AddEventListener, which is tied to one
        // frame.
        p.frameEvent += (_, e) => seen.Add(e.text);
        // The first step only starts the clip on frame 0. It moves from the next step on, so two
        // more reach frame 2 and its event.
        host.Step();
        Assert.Equal("Default", p.currentSequenceName);
        Assert.Equal(new[] { "normal" }, seen);
        host.StepFrames(2);
        Assert.Equal(new[] { "normal", "open" }, seen);
    }

    [Fact]
    public void Synchronised_timelines_follow_the_clips_frame()
    {
        ClipPlayer main = MakePlayer(new ClipAsset("main", 20, 60f));
        ClipPlayer shortOne = MakePlayer(new ClipAsset("short", 5, 60f));
        main.synchronized.Add(shortOne);
        main.GotoAndPlay(3);
        Assert.Equal(3, shortOne.currentFrame);
        main.GotoAndPlay(12);
        // The follower has only frames 0 to 4, so frame 12 is held to its last one. It never plays
        // by itself and merely takes its frame from the main clip.
        Assert.Equal(4, shortOne.currentFrame);
        Assert.False(shortOne.isPlaying);
    }

    [Fact]
    public void A_clip_event_that_switches_off_other_players_mid_walk_leaves_the_rest_playing_on()
    {
        // A frame a game frame; more players than the walk looks ahead, those switched off before and behind it.
        ClipAsset asset = new ClipAsset("walk", 40, 60f).Sequence("walk", 0, 39).Event(2, "halt");
        var players = new List<ClipPlayer>();
        for (int i = 0; i < 40; i++)
        {
            // No shared listeners here, so the one added to player 20 is the only one to react to
            // "halt".
            ClipPlayer p = MakePlayer(asset, listenEverywhere: false);
            p.SetSequence("walk", true);
            players.Add(p);
        }
        // Includes both neighbours of player 20 and the last two players, the places where a walk
        // that loses its position would skip or repeat one.
        var off = new HashSet<int> { 0, 3, 7, 12, 19, 21, 26, 33, 38, 39 };
        players[20].AddEventListener(2, _ => { foreach (int i in off) players[i].enabled = false; });

        host.StepFrames(8);

        for (int i = 0; i < players.Count; i++)
        {
            // Whether a switched-off player got to frame 2 depends on its turn coming before or
            // after player 20's in that step, so 1 and 2 are both right. The others must have
            // moved once in each of the 8 steps.
            if (off.Contains(i)) Assert.InRange(players[i].currentFrame, 1, 2);
            else Assert.Equal(8, players[i].currentFrame);
        }
    }
}
