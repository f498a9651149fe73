/*
 * Checks the components that look up a method by name on UI.instance._FPI and act on its answer:
 * DoIf passes it to another named method, while ShowOnlyIf and ShowOnlyIfConstant switch an object
 * on or off. The constructor installs a ConditionsFPI as that controller before a test adds any of
 * them, since DoIf already asks when it is enabled. Tests then change missions, fire UpdateBadges
 * on UI.caller or step the host, and read the recorded calls or the active state.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

/// <summary>A front-end controller with conditions and actions to bind by name.</summary>
public sealed class ConditionsFPI : Behaviour
{
    public bool missions;
    /// <summary>
    /// Counts evaluations, so a test can prove that the condition was not consulted.
    /// </summary>
    public int asked;
    /// <summary>
    /// Each value passed to SetBadge, in call order; its length tells how often the action ran.
    /// </summary>
    public readonly List<bool> done = new();

    public bool MissionsAreAvailable()
    {
        asked++;
        return missions;
    }

    public void SetBadge(bool on) => done.Add(on);

    /// <summary>
    /// Static on purpose: the lookup by name has to find static methods as well as instance ones.
    /// </summary>
    public static bool AlwaysTrue() => true;
}

public sealed class ConditionalDisplayTests : HostTest
{
    const string Event = "UpdateBadges";

    readonly ConditionsFPI fpi;

    public ConditionalDisplayTests()
    {
        fpi = UI.instance.gameObject.AddComponent<ConditionsFPI>();
        UI.instance._FPI = fpi;
    }

    DoIf MakeDoIf(string condition, bool negative = false, bool boolEvent = false)
    {
        var go = new GameObject("badge");
        // Kept inactive while the fields are filled in. Enabling reads the names and evaluates at
        // once, so on an active object that would happen with the fields still unset.
        go.SetActive(false);
        DoIf d = go.AddComponent<DoIf>();
        d.ifFunction = condition;
        d.doFunction = nameof(ConditionsFPI.SetBadge);
        d.negative = negative;
        d.eventToListen = Event;
        d.isBoolEvent = boolEvent;
        go.SetActive(true);
        return d;
    }

    /// <summary>
    /// The result is the condition, flipped when negative is set: true with negative gives false,
    /// false with negative gives true.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void A_condition_is_passed_on_inverted_when_asked_on_enable_and_on_each_event(bool condition, bool negative, bool expected)
    {
        fpi.missions = condition;
        MakeDoIf(nameof(ConditionsFPI.MissionsAreAvailable), negative);
        UI.caller.Call(Event);
        // Two entries: one from enabling the object, one from the event.
        Assert.Equal(new[] { expected, expected }, fpi.done);
    }

    [Fact]
    public void A_bool_event_decides_by_its_bool_alone()
    {
        MakeDoIf(nameof(ConditionsFPI.MissionsAreAvailable), negative: true, boolEvent: true);
        // Taken after the object was enabled, so the evaluation made there does not count.
        int asked = fpi.asked;
        fpi.done.Clear();
        UI.caller.Call(Event, true);
        // The event carries true and negative flips it to false; the unchanged count below shows
        // that the named condition was not asked.
        Assert.Equal(new[] { false }, fpi.done);
        Assert.Equal(asked, fpi.asked);
    }

    [Fact]
    public void A_condition_the_controller_lacks_reads_false_and_keeps_one_listen()
    {
        DoIf d = MakeDoIf("NoSuchCondition");
        for (int i = 0; i < 3; i++) UI.caller.Call(Event);
        // One evaluation on enable plus three events make four. The failed lookup must not add a
        // listener each time, hence the count of one.
        Assert.Equal(new[] { false, false, false, false }, fpi.done);
        Assert.Equal(1, UI.caller.CountListeners(Event));
        EngineObject.DestroyImmediate(d.gameObject);
        Assert.Equal(0, UI.caller.CountListeners(Event));
    }

    [Fact]
    public void A_class_wide_condition_is_bound_too()
    {
        DoIf d = MakeDoIf(nameof(ConditionsFPI.AlwaysTrue));
        Assert.True(d.If());
    }

    [Fact]
    public void Show_only_if_shows_its_object_by_the_condition_and_asks_again_when_its_page_comes_back()
    {
        var page = new GameObject("page");
        var badge = new GameObject("badge");
        badge.transform.SetParent(page.transform, false);
        ShowOnlyIf s = badge.AddComponent<ShowOnlyIf>();
        s.ifFunction = nameof(ConditionsFPI.MissionsAreAvailable);
        s.eventToListen = Event;
        host.Step();
        Assert.False(badge.activeSelf);
        // The test put only the badge under the page; the second child appeared once the component
        // ran.
        Assert.Equal(2, page.transform.childCount);

        fpi.missions = true;
        // The badge is inactive at this point, yet the event still has to reach its condition.
        UI.caller.Call(Event);
        Assert.True(badge.activeSelf);

        fpi.missions = false;
        // No event follows the change of missions, so only switching the page off and on can make
        // the condition be asked again.
        page.SetActive(false);
        page.SetActive(true);
        Assert.False(badge.activeSelf);
    }

    [Fact]
    public void Show_only_if_constant_follows_the_condition_and_forces_its_target_for_a_tenth_of_a_second()
    {
        var holder = new GameObject("holder");
        holder.SetActive(false);
        var target = new GameObject("target");
        target.transform.SetParent(holder.transform, false);
        ShowOnlyIfConstant c = holder.AddComponent<ShowOnlyIfConstant>();
        c.function = nameof(ConditionsFPI.MissionsAreAvailable);
        fpi.missions = true;
        holder.SetActive(true);
        // toShow was never assigned: the holder's child is picked up as the target.
        Assert.Same(target, c.toShow);

        host.Step();
        Assert.True(target.activeSelf);
        // Within the first 0.1 s the condition's state is forced back over other code.
        target.SetActive(false);
        host.Step();
        Assert.True(target.activeSelf);

        // Together with the two steps before, this passes the 0.1 s window, so switching the
        // target off by hand now stands although the condition is still true.
        host.StepFrames(6);
        target.SetActive(false);
        host.Step();
        Assert.False(target.activeSelf);

        // From here only a change of the condition moves the target: false finds it off already,
        // true switches it on, false switches it off again.
        fpi.missions = false;
        host.Step();
        Assert.False(target.activeSelf);
        fpi.missions = true;
        host.Step();
        Assert.True(target.activeSelf);
        fpi.missions = false;
        host.Step();
        Assert.False(target.activeSelf);
    }
}
