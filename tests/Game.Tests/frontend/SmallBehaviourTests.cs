/*
 * Attaches single front-end components to bare objects and checks what each does by itself. The
 * analytics reaction is fired by a direct call and read back from the event sink and the log,
 * while the renderer and scale behaviours act as the host steps frames.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Online;

namespace LaunchStomp.Game.Tests;

/// <summary>The front end's small behaviours: a tutorial step's report, a hint's renderer, a scale lock.</summary>
public sealed class SmallBehaviourTests : IDisposable
{
    readonly FrontEndKit kit = new();

    public void Dispose() => kit.Dispose();

    [Fact]
    public void A_tutorial_reaction_reports_its_step_with_both_fields_and_logs_the_last_pair_first()
    {
        kit.BootToTitle();
        var go = new GameObject("tutoStep");
        UIReactionTutoAnalytics r = go.AddComponent<UIReactionTutoAnalytics>();
        r.trigger = ReactionTrigger.Show;
        // Keys and values are paired by position: step goes with 3, name with shop.
        r.attributesKeys = new List<string> { "step", "name" };
        r.attributesValues = new List<string> { "3", "shop" };
        // The sink is static and may already hold events, so only those added after this count are
        // examined.
        int before = PublisherServices.sink.Count;
        r.OnShow(false);
        PublisherServices.AnalyticsEvent sent = Assert.Single(PublisherServices.sink.Skip(before), e => e.name == "tutorial_step_ends");
        Assert.Equal("3", sent.fields["step"]);
        Assert.Equal("shop", sent.fields["name"]);
        // Pairs are written from last to first, each followed by a comma and a space, which is why
        // the line ends with one.
        Assert.Contains(Log.Entries, e => e.message == "ZORB SEND STAT: tutorial_step_ends -- name: shop, step: 3, ");
    }

    [Fact]
    public void A_renderer_shows_only_while_its_parent_is_away_from_its_origin_and_a_scale_lock_holds()
    {
        var parent = new GameObject("holder");
        var child = new GameObject("hint");
        child.transform.SetParent(parent.transform, false);
        Sprite s = child.AddComponent<Sprite>();
        child.AddComponent<HideWhileParentAtOrigin>();
        Bigger big = child.AddComponent<Bigger>();
        big.wantedScale = new Vector3(2, 3, 1);
        kit.host.Step();
        // The parent has not been moved, so one frame is enough to switch the sprite off.
        Assert.False(s.enabled);
        parent.transform.localPosition = new Vector3(0, 5, 0);
        kit.host.Step();
        Assert.True(s.enabled);
        // Stands in for other code changing the scale; the lock must put 2, 3, 1 back on the next
        // frame.
        child.transform.localScale = Vector3.one;
        kit.host.Step();
        Assert.Equal(new Vector3(2, 3, 1), child.transform.localScale);
    }
}
