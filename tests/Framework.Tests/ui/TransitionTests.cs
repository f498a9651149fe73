/*
 * Covers the page-based Transition, which shows itself, runs the requested action once fully
 * shown, waits, and hides again. Requests go in through TransitTo; what happens to one depends on
 * whether the transition is showing, shown or hiding at that moment. The tests reach each state by
 * counting frames and read ran for the order of the actions. isShown turns false when hiding
 * begins, while the object stays active until the hide reactions end.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class TransitionTests : HostTest
{
    readonly List<string> ran = new();

    public TransitionTests()
    {
        // As at start-up, the scheduler ticks before the pages: a delay asked in a frame counts from the next one.
        PuppetMaster.Ensure();
        TestPacks.Register();
    }

    /// <summary>
    /// Tests that need the real reactions use the page as registered; one removes them to see the
    /// transition without any.
    /// </summary>
    static Transition TheTransition() => (Transition)UI.GetPage("Transition", true)!;

    // The transition's show and hide reactions take 4 frames; a delay of 8 frames runs in its 9th pass.
    [Fact]
    public void The_action_runs_once_fully_shown_and_the_transition_uncovers_8_frames_later()
    {
        Transition t = TheTransition();
        t.TransitTo(() => ran.Add("to shop"));
        Assert.True(t.isShown);
        host.StepFrames(3);
        Assert.Empty(ran);
        host.Step();
        Assert.Equal(new[] { "to shop" }, ran);

        host.StepFrames(8);
        Assert.True(t.isShown);
        host.Step();
        Assert.False(t.isShown);
        // Hiding has begun but its reactions still need 4 frames, so the object must stay active
        // until then.
        Assert.True(t.gameObject.activeSelf);
        Assert.Contains("Transition.OnHide", TestReaction.journal);
        host.StepFrames(4);
        Assert.False(t.gameObject.activeSelf);
        Assert.Equal(new[] { "to shop" }, ran);
    }

    [Fact]
    public void A_transition_without_show_reactions_still_runs_its_action()
    {
        Transition t = TheTransition();
        // With no reaction to wait for, the show ends inside TransitTo and the action runs before
        // it returns. Hiding is immediate too, so the 9 steps of the wait are enough.
        EngineObject.DestroyImmediate(t.GetComponent<TestReaction>());
        t.TransitTo(() => ran.Add("title"));
        Assert.Equal(new[] { "title" }, ran);
        host.StepFrames(9);
        Assert.False(t.isShown);
        Assert.False(t.gameObject.activeSelf);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_others_still_run_and_the_transition_uncovers()
    {
        Transition t = TheTransition();
        t.TransitTo(() => throw new InvalidOperationException("broken screen"));
        // The exception is raised within these steps; it must end up in the log and not escape
        // into the frame loop.
        host.StepFrames(4);
        Assert.True(Log.Contains("broken screen", LogLevel.Error));
        // The transition still covers the screen after the failure, so this action runs at once
        // and starts the wait again.
        t.TransitTo(() => ran.Add("after"));
        Assert.Equal(new[] { "after" }, ran);
        host.StepFrames(9 + 4);
        Assert.False(t.isShown);
        Assert.False(t.gameObject.activeSelf);
    }

    [Fact]
    public void A_request_while_showing_takes_the_place_of_the_one_waiting_for_the_show()
    {
        Transition t = TheTransition();
        t.TransitTo(() => ran.Add("first"));
        host.Step();
        t.TransitTo(() => ran.Add("second"));
        t.TransitTo(() => ran.Add("third"));
        // 1 + 3 steps complete the 4-frame show that the first request began. Later requests
        // replace the waiting action without restarting the show, so only the last one runs.
        host.StepFrames(3);
        Assert.Equal(new[] { "third" }, ran);
        // Once covered, a request runs at once and only once.
        t.TransitTo(() => ran.Add("fourth"));
        host.StepFrames(4 + 9 + 4);
        Assert.Equal(new[] { "third", "fourth" }, ran);
        Assert.False(t.gameObject.activeSelf);
    }

    [Fact]
    public void A_request_once_shown_runs_at_once_and_restarts_the_wait_before_uncovering()
    {
        Transition t = TheTransition();
        t.TransitTo(() => ran.Add("first"));
        // 4 frames to be shown and 5 of the 9 in the wait.
        host.StepFrames(4 + 5);
        t.TransitTo(() => ran.Add("second"));
        Assert.Equal(new[] { "first", "second" }, ran);
        // The first wait had 4 steps left. Still being shown after 8 proves that the second
        // request started a new one.
        host.StepFrames(8);
        Assert.True(t.isShown);
        host.Step();
        Assert.False(t.isShown);
    }

    [Fact]
    public void A_request_while_uncovering_covers_again_and_runs_once_covered()
    {
        Transition t = TheTransition();
        t.TransitTo(() => ran.Add("first"));
        // After these 13 steps hiding has just begun, so a new request has to show the page again
        // before its action may run.
        host.StepFrames(4 + 9);
        Assert.False(t.isShown);
        Assert.True(t.gameObject.activeSelf);

        t.TransitTo(() => ran.Add("second"));
        Assert.True(t.isShown);
        host.StepFrames(4);
        Assert.Equal(new[] { "first", "second" }, ran);
        host.StepFrames(9 + 3);
        Assert.False(t.gameObject.activeSelf);
        Assert.Equal(new[] { "first", "second" }, ran);
    }

    [Fact]
    public void An_action_that_asks_for_another_transition_runs_the_next_after_itself()
    {
        Transition t = TheTransition();
        // The inner request comes while the outer action is running. It must wait for that action
        // to end, but it still runs within the same step.
        t.TransitTo(() =>
        {
            ran.Add("outer");
            t.TransitTo(() => ran.Add("inner"));
            ran.Add("outer done");
        });
        host.StepFrames(4);
        Assert.Equal(new[] { "outer", "outer done", "inner" }, ran);
    }

    [Fact]
    public void A_transition_shown_without_an_action_only_uncovers_after_its_show()
    {
        Transition t = TheTransition();
        // A null action is accepted: the transition shows, waits its 9 steps and hides.
        t.TransitTo(null);
        host.StepFrames(4 + 8);
        Assert.True(t.isShown);
        host.Step();
        Assert.False(t.isShown);
    }

    [Fact]
    public void The_transition_does_not_hear_hideEverything()
    {
        Transition t = TheTransition();
        t.TransitTo(() => ran.Add("x"));
        // Other pages may be told to hide while the screen is changing; the cover has to stay up
        // until its own wait ends.
        UI.caller.Call(UI.HideEverything);
        Assert.True(t.isShown);
    }
}
