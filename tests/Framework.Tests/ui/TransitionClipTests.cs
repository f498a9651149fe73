/*
 * Covers a transition driven by an animation clip, counted in frames: it covers the screen, runs
 * the requested action, waits and uncovers. Each test asks through TransitTo, steps the host to an
 * exact frame and reads ran, the list its actions write to, to see what ran and in which order.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class TransitionClipTests : HostTest
{
    // The clip covers the screen in 18 frames ("transition" on clip frame 9) and uncovers it in 20 more.
    const int ToCovered = 18;
    const int ToUncovered = 20;

    readonly List<string> ran = new();

    public TransitionClipTests()
    {
        PuppetMaster.Ensure();
        TestClips.Register();
    }

    static TransitionClip TheTransition() => (TransitionClip)UI.GetPage(TestClips.Transition, true)!;

    [Fact]
    public void A_transition_covers_up_to_its_event_runs_the_action_waits_8_frames_then_uncovers_and_hides()
    {
        TransitionClip t = TheTransition();
        t.TransitTo(() => ran.Add("to shop"));
        // One frame short of covered, so that the next step alone must run the action.
        host.StepFrames(ToCovered - 1);
        Assert.Empty(ran);
        host.Step();
        Assert.Equal(new[] { "to shop" }, ran);
        Assert.False(t.mc!.clip!.isPlaying);

        // The clip stands still for 8 steps and plays again in the ninth. That step already counts
        // towards uncovering, hence ToUncovered - 1 below.
        host.StepFrames(8);
        Assert.False(t.mc.clip.isPlaying);
        host.Step();
        Assert.True(t.mc.clip.isPlaying);
        Assert.True(t.gameObject.activeSelf);
        host.StepFrames(ToUncovered - 1);
        Assert.False(t.gameObject.activeSelf);
        Assert.False(t.isShown);
        Assert.Equal(new[] { "to shop" }, ran);
    }

    [Fact]
    public void A_request_while_covering_takes_the_place_of_the_one_waiting_to_be_covered()
    {
        TransitionClip t = TheTransition();
        t.TransitTo(() => ran.Add("first"));
        host.StepFrames(5);
        t.TransitTo(() => ran.Add("second"));
        // 5 + 13 = 18 frames in all: the second request replaces the action without restarting the
        // clip.
        host.StepFrames(ToCovered - 5);
        Assert.Equal(new[] { "second" }, ran);
    }

    [Fact]
    public void A_request_while_uncovering_covers_the_screen_again_before_its_action_runs()
    {
        TransitionClip t = TheTransition();
        t.TransitTo(() => ran.Add("first"));
        // 18 frames to cover, 9 for the wait and 4 more, which lands in the middle of uncovering.
        host.StepFrames(ToCovered + 9 + 4);
        Assert.True(t.mc!.clip!.isPlaying);

        t.TransitTo(() => ran.Add("second"));
        Assert.Equal(new[] { "first" }, ran);
        // The clip goes back to its start, and the new action waits until the screen is covered
        // again.
        Assert.Equal(0u, t.mc.currentFrame);
        host.StepFrames(ToCovered);
        Assert.Equal(new[] { "first", "second" }, ran);
        host.StepFrames(9 + ToUncovered);
        Assert.False(t.gameObject.activeSelf);
        Assert.Equal(new[] { "first", "second" }, ran);
    }

    [Fact]
    public void An_instant_hide_takes_the_transition_away_at_once()
    {
        TransitionClip t = TheTransition();
        t.TransitTo(() => ran.Add("first"));
        host.StepFrames(4);
        t.Hide(true, false);
        Assert.False(t.isShown);
        Assert.False(t.gameObject.activeSelf);
    }
}
