/*
 * Checks how UI reactions play, turn back, stop, pause and report when messages such as OnShow or
 * OnHide reach their object. NumberReaction tweens a plain number linearly, so progress reads as
 * elapsed time over duration. Most tests put reactions on one shared item with Add, send it a
 * message with Send, step the host by frames of 1/60 s, then compare the value, the reacting flag
 * and the message counts in the log. Reactions are added before the first message, because Add
 * switches the item off and on. The page tests build a UIPage instead.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Framework.UI.Tests.UITestScene;

namespace LaunchStomp.Framework.UI.Tests;

/// <summary>A reaction that tweens a number from 0 to 1: the plainest thing to watch a play by.</summary>
public class NumberReaction : UIReaction
{
    public float value;
    public float time = 0.5f;

    /// <summary>
    /// Ignores both arguments and builds the same 0 to 1 tween for any event. Placing that tween is
    /// left to the base class, which is why the tests see 1 after an instant event and 0.96 after a
    /// backward one.
    /// </summary>
    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        // The tween reads its start through the getter, so value has to be 0 first; left at 0.5 by
        // a broken-off play, a new tween would cover only 0.5 to 1.
        value = 0f;
        // Linear easing keeps the expected numbers simple: with time 0.5, 15 frames of 1/60 s make
        // 0.25 s, so value is 0.5.
        tween = Tweens.To(() => value, v => value = v, 1f, time).SetEase(Ease.Linear);
    }
}

/// <summary>Another kind, so peers of a kind can be told from neighbours.</summary>
public sealed class OtherNumberReaction : NumberReaction { }

public sealed class UIReactionTests : HostTest
{
    readonly GameObject item;
    readonly MessageLog log;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so item and log start fresh and the
    /// counts begin at zero.
    /// </summary>
    public UIReactionTests()
    {
        Begin();
        item = Obj("item");
        log = item.AddComponent<MessageLog>();
        item.SetActive(true);
    }

    /// <summary>
    /// Adds a reaction while the item is inactive, so that trigger, time and condition are set
    /// before it goes live. Calling it during a play would also disable the item under that play,
    /// which pauses it.
    /// </summary>
    T Add<T>(ReactionTrigger trigger, float time = 0.5f, ReactionCondition condition = ReactionCondition.All) where T : NumberReaction, new()
    {
        item.SetActive(false);
        T r = item.AddComponent<T>();
        r.trigger = trigger;
        r.time = time;
        r.condition = condition;
        item.SetActive(true);
        return r;
    }

    void Send(string message, bool instant) => item.SendMessage(message, instant);
    /// <summary>
    /// Counts over the whole test, not since the last Send. One report stands for the whole object:
    /// two reactions that end at different times give 1.
    /// </summary>
    int Reports => log.Count("ReactionFinished");
    /// <summary>
    /// Counts requests to wait, one for each reaction that starts an interrupting play, so two
    /// reactions on one OnShow give 2.
    /// </summary>
    int Interrupts => log.Count("Interrupted");

    [Fact]
    public void Two_interrupting_reactions_of_one_object_report_once_when_the_later_ends()
    {
        Add<NumberReaction>(ReactionTrigger.Show, 0.2f);
        Add<OtherNumberReaction>(ReactionTrigger.Show, 0.5f);
        Send("OnShow", false);
        Assert.Equal(2, Interrupts);

        // 20 frames are 0.33 s: the 0.2 s play is over and the 0.5 s one still runs, so the report
        // is held back. At 35 frames, 0.58 s, both are over.
        host.StepFrames(20);
        Assert.Equal(0, Reports);
        host.StepFrames(15);
        Assert.Equal(1, Reports);
        host.StepFrames(30);
        Assert.Equal(1, Reports);
    }

    [Fact]
    public void An_instant_event_completes_the_play_and_reports_before_it_returns()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.Show);
        Send("OnShow", true);
        Assert.Equal(1f, r.value);
        Assert.Equal(1, Reports);
        Assert.Equal(0, Interrupts);
        Assert.False(r.reacting);
    }

    [Fact]
    public void The_same_event_during_a_two_sided_play_plays_the_running_tween_on_over_its_remaining_time()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.ShowHide);
        Send("OnShow", false);
        host.StepFrames(15);
        // The instant flag does not jump to the end here, because a two-sided play is already
        // running the same way. Half of its 30 frames are left, so 14 more give no report and the
        // 15th does.
        Send("OnShow", true);
        Assert.Equal(0.5f, r.value, 2);
        host.StepFrames(14);
        Assert.Equal(0, Reports);
        host.StepFrames(1);
        Assert.Equal(1f, r.value);
        Assert.Equal(1, Reports);
    }

    [Fact]
    public void A_two_sided_reaction_turned_around_mid_play_goes_back_from_where_it_stands()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.ShowHide);
        Send("OnShow", false);
        host.StepFrames(15);
        Send("OnHide", false);
        host.Step();
        // One frame is worth 1/30 of the range, so the value should be near 0.467. A play
        // restarted from the end would be near 1 instead.
        Assert.True(r.value < 0.5f && r.value > 0.45f, "went back from 0.5, got " + r.value);
        Assert.True(host.StepUntil(() => !r.reacting, 60));
        Assert.Equal(0f, r.value);
        Assert.Equal(1, Reports);
    }

    [Fact]
    public void A_select_reaction_unselected_mid_play_loses_it_and_runs_back_from_just_before_the_end()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.SelectUnselect);
        Send("OnSelect", false);
        host.StepFrames(6);
        Send("OnUnSelect", false);
        // After 6 frames the value was 0.2, yet the way back starts at 0.96. That is 0.48 s into a
        // 0.5 s tween, 0.02 s before its end.
        Assert.Equal(0.96f, r.value, 3);
        Assert.True(host.StepUntil(() => !r.reacting, 60));
        Assert.Equal(0f, r.value);
        Assert.Equal(1, Reports);
    }

    [Fact]
    public void A_one_sided_reaction_given_its_event_again_starts_over()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.Show);
        Send("OnShow", false);
        host.StepFrames(15);
        Send("OnShow", true);
        // With a one-sided trigger the second event builds a new play, and its instant flag
        // completes that at once. The play it replaces adds no report of its own, so the count
        // stays 1.
        Assert.Equal(1f, r.value);
        Assert.Equal(1, Reports);
    }

    [Fact]
    public void A_backward_event_without_a_play_builds_one_from_just_before_its_end()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.ShowHide);
        Send("OnHide", false);
        Assert.Equal(0.96f, r.value, 3);
        Assert.Equal(1, Interrupts);
        // A single frame is checked because the play starts so close to its end: running forward,
        // it would finish and report here.
        host.StepFrames(1);
        Assert.Equal(0, Reports);
        Assert.True(host.StepUntil(() => !r.reacting, 60));
        Assert.Equal(0f, r.value);
        Assert.Equal(1, Reports);
    }

    [Fact]
    public void An_instant_backward_event_without_a_play_sets_the_start_and_still_reports_once()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.ShowHide);
        NumberReaction other = Add<OtherNumberReaction>(ReactionTrigger.Show, 0.2f);
        // Only r hears OnHide, as the other reaction is triggered by Show alone, so the single
        // report comes from r.
        Send("OnHide", true);
        Assert.Equal(0f, r.value);
        Assert.False(r.reacting);
        Assert.Equal(1, Reports);

        // Left marked as reacting, it would hold back its neighbour's report for good.
        Send("OnShow", false);
        Assert.True(host.StepUntil(() => !other.reacting && !r.reacting, 60));
        Assert.Equal(2, Reports);
    }

    [Fact]
    public void A_reaction_conditioned_on_instant_events_ignores_animated_ones_but_plays_back_on_both()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.ShowHide, condition: ReactionCondition.Instant);
        Send("OnShow", false);
        Assert.False(r.reacting);
        Assert.Equal(0f, r.value);
        // Nothing of the object runs: a page told to wait now would wait for good.
        Assert.Equal(0, Interrupts);

        Send("OnShow", true);
        Assert.Equal(1f, r.value);
        // The condition limits forward plays only. This OnHide is animated, which the Instant
        // condition would refuse going forward, yet the play back runs.
        Send("OnHide", false);
        Assert.True(r.reacting);
        Assert.Equal(1, Interrupts);
    }

    [Fact]
    public void A_reaction_whose_condition_is_not_met_still_asks_to_wait_for_a_neighbour_that_runs()
    {
        Add<OtherNumberReaction>(ReactionTrigger.Show, 0.3f);
        Add<NumberReaction>(ReactionTrigger.Hide, condition: ReactionCondition.Instant);
        Send("OnShow", false);
        // The OnShow play has already been counted, so the check is on the difference.
        int before = Interrupts;
        Send("OnHide", false);
        Assert.Equal(before + 1, Interrupts);
    }

    [Fact]
    public void Made_available_instantly_still_animates_and_asks_nobody_to_wait()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.Available);
        Send("OnAvailable", true);
        // For OnAvailable the instant flag is not obeyed: the value is still 0 and the play runs
        // its full 0.5 s.
        Assert.True(r.reacting);
        Assert.Equal(0f, r.value);
        Assert.Equal(0, Interrupts);
        Assert.True(host.StepUntil(() => !r.reacting, 60));
        Assert.Equal(1f, r.value);
    }

    [Fact]
    public void A_highlight_ends_a_running_unhighlight_reaction_at_its_end_values()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.UnHighlight);
        Send("OnUnHighlight", false);
        host.StepFrames(5);
        Send("OnHighlight", false);
        Assert.Equal(1f, r.value);
        Assert.False(r.reacting);
        // The one request dates from the start of the unhighlight play. Being ended by OnHighlight
        // moves the value to 1 but adds neither a request nor, even 40 frames later, a report.
        Assert.Equal(1, Interrupts);
        host.StepFrames(40);
        Assert.Equal(0, Reports);
    }

    [Fact]
    public void A_play_stops_the_plays_of_its_own_kind_on_the_object_but_not_of_other_kinds()
    {
        NumberReaction a = Add<NumberReaction>(ReactionTrigger.Show);
        // Same type as a but another trigger, so OnSelect starts b and stops a, while c, of
        // another type, plays on. The object reports once, when b, the last to run, has ended.
        NumberReaction b = Add<NumberReaction>(ReactionTrigger.Select);
        OtherNumberReaction c = Add<OtherNumberReaction>(ReactionTrigger.Show);
        Send("OnShow", false);
        host.StepFrames(10);
        Send("OnSelect", false);
        float stopped = a.value;
        Assert.False(a.reacting);
        Assert.True(c.reacting);
        host.StepFrames(40);
        Assert.Equal(stopped, a.value);
        Assert.Equal(1f, b.value);
        Assert.Equal(1f, c.value);
        Assert.Equal(1, Reports);
    }

    [Fact]
    public void A_long_frame_pauses_running_plays_and_the_next_short_one_resumes_them()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.Show);
        Send("OnShow", false);
        host.StepFrames(6);
        // The events are raised by hand, so the frames stay short and a value that stands still
        // can only come from the pause.
        UI.caller.Call(UI.Freeze);
        float held = r.value;
        host.StepFrames(20);
        Assert.Equal(held, r.value);
        UI.caller.Call(UI.Unfreeze);
        host.Step();
        Assert.True(r.value > held);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Disabling_the_object_pauses_its_plays_unless_told_to_keep_on(bool doAnyway, bool paused)
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.Show);
        r.doAnyway = doAnyway;
        Send("OnShow", false);
        host.StepFrames(6);
        item.SetActive(false);
        float held = r.value;
        host.StepFrames(10);
        // Exact comparison is right here: a paused tween does not write the value, while a running
        // one moves it by a third in 10 frames.
        Assert.Equal(paused, r.value == held);
        item.SetActive(true);
        Assert.True(host.StepUntil(() => !r.reacting, 60));
        Assert.Equal(1f, r.value);
    }

    [Fact]
    public void A_page_whose_timed_function_reaction_names_no_method_still_finishes_its_hide()
    {
        UIPage page = Page<UIPage>("pg_fn");
        var fn = page.gameObject.AddComponent<UIReactionFunction>();
        fn.trigger = ReactionTrigger.Hide;
        fn.function = "NoSuchHandler";
        fn.time = 0.5f;
        MessageLog pageLog = page.gameObject.AddComponent<MessageLog>();
        Live(page);
        page.Show(true, false);

        page.Hide(false, false);
        // The limit of 10 frames is well under the 30 that fn.time would take, so the hide must
        // not wait for the timer of a function that does not exist.
        Assert.True(host.StepUntil(() => !page.gameObject.activeSelf, 10), "the hide hung");
        Assert.False(fn.reacting);
        Assert.Equal(1, pageLog.Count("ReactionFinished"));
        Assert.Equal(1, pageLog.Count("OnHideFinished"));
    }

    [Fact]
    public void A_function_reaction_without_its_method_does_not_hold_back_its_neighbours()
    {
        UIPage page = Page<UIPage>("pg_fn2");
        var fn = page.gameObject.AddComponent<UIReactionFunction>();
        fn.trigger = ReactionTrigger.Show;
        fn.function = "NoSuchHandler";
        fn.time = 0.5f;
        var slide = page.gameObject.AddComponent<UIReactionRelativeSlide>();
        slide.trigger = ReactionTrigger.Show;
        slide.begin = new Vector3(0, 100, 0);
        MessageLog pageLog = page.gameObject.AddComponent<MessageLog>();
        Live(page);

        page.Show(false, false);
        host.StepFrames(15);
        Assert.Equal(1, pageLog.Count("OnShowFinished"));
        // The slide and the function reaction share one report. Had the function reaction stayed
        // marked as running, neither this nor OnShowFinished would have come.
        Assert.Equal(1, pageLog.Count("ReactionFinished"));
    }

    [Fact]
    public void A_tween_forgotten_when_its_page_has_hidden_makes_no_late_report()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.Select);
        Send("OnSelect", false);
        host.StepFrames(5);
        // Forgetting is not stopping: the reaction lets go of its tween and is no longer reacting,
        // but the tween still carries the value to 1, without a report.
        item.SendMessage("OnHideFinished");
        Assert.False(r.reacting);
        host.StepFrames(40);
        Assert.Equal(1f, r.value);
        Assert.Equal(0, Reports);
    }

    [Fact]
    public void A_destroyed_reaction_stops_its_play_and_reports_nothing()
    {
        NumberReaction r = Add<NumberReaction>(ReactionTrigger.Show);
        Send("OnShow", false);
        host.StepFrames(5);
        EngineObject.Destroy(r);
        host.StepFrames(40);
        Assert.Equal(0, Reports);
        // After 5 of 30 frames the value was about 0.17; reaching 1 would mean the tween outlived
        // its component.
        Assert.True(r.value < 1f);
    }
}
