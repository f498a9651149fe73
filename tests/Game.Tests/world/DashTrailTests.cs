/*
 * Follows a dash trail through its life: started at the hero plus an offset, stretched on each
 * step while the hero moves, then frozen, thinned and parked in its pool. Begin installs the game,
 * takes a trail from the pool, steps once and only then starts the dash; the tests move the hero
 * and step the host to see the trail follow.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The trail a dash leaves: from where it began to the hero, then thinning away.</summary>
public sealed class DashTrailTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    (DashLine trail, Transform hero) Begin(Vector3 offset)
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        var hero = new GameObject("dasher");
        hero.transform.position = new Vector3(100, 200, 5);
        DashLine trail = Puppet.instantiate(DashLine.Rumbalo, hero.transform.position)!.GetComponent<DashLine>()!;
        host.Step();
        trail.BeginDash(hero.transform, offset);
        return (trail, hero.transform);
    }

    [Theory]
    [InlineData(300f, 0f, 0f)]
    [InlineData(0f, 300f, 90f)]
    [InlineData(-200f, -200f, 225f)]
    public void The_band_runs_from_the_dash_s_start_to_the_hero(float dx, float dy, float angle)
    {
        (DashLine trail, Transform hero) = Begin(new Vector3(10, -20, 7));
        Vector3 start = trail.transform.position;
        // The offset's own depth of 7 is ignored: the trail lies 0.01 from the hero's depth, hence
        // 5.01.
        Assert.Equal(new Vector3(110, 180, 5.01f), start);
        hero.position += new Vector3(dx, dy, 0);
        host.Step();
        float length = MathF.Sqrt(dx * dx + dy * dy);
        Assert.Equal(start, trail.transform.position);
        Assert.Equal(hero.position + new Vector3(10, -20, 0.01f), trail.dashEnd!.position);
        Assert.Equal(length, trail.core!.localScale.x, 0.01);
        // The core is scaled about its centre, so it sits half its length along the trail: 300
        // long, it stands at 150.
        Assert.Equal(length * 0.5f, trail.core.localPosition.x, 0.01);
        Assert.Equal(length + 56, trail.outlines!.dimensions.x, 0.01);
        // An angle may come back negative, so it is brought into 0 to 360 first: -135 becomes 225.
        Assert.Equal(angle, (trail.transform.eulerAngles.z % 360 + 360) % 360, 0.1);
    }

    [Fact]
    public void A_trail_whose_end_has_not_moved_is_only_its_borders_wide()
    {
        (DashLine trail, _) = Begin(Vector3.zero);
        // With no distance covered the core has no length, and the outline keeps just the 56 it
        // adds at any length.
        host.Step();
        Assert.Equal(0f, trail.core!.localScale.x);
        Assert.Equal(56f, trail.outlines!.dimensions.x);
    }

    [Fact]
    public void An_ended_trail_stays_where_it_was_thins_and_parks_itself()
    {
        (DashLine trail, Transform hero) = Begin(Vector3.zero);
        hero.position += new Vector3(200, 0, 0);
        host.Step();
        trail.EndDash();
        Vector3 end = trail.dashEnd!.position;
        // The hero moves on after the end, so a trail that still followed him would shift its end
        // point and fail below.
        hero.position += new Vector3(500, 300, 0);
        host.StepFrames(3);
        Assert.Equal(end, trail.dashEnd.position);
        Assert.True(host.StepUntil(() => trail.GetComponent<Puppet>()!.pooled, 12), "the trail never parked");
        // Taken again and started, it is its authored size once more.
        DashLine again = Puppet.instantiate(DashLine.Rumbalo, Vector3.zero)!.GetComponent<DashLine>()!;
        // It must be the same object, because only a trail that has already thinned can show that
        // BeginDash restores its height.
        Assert.Same(trail, again);
        again.BeginDash(hero, Vector3.zero);
        Assert.Equal(56f, again.outlines!.dimensions.y);
        Assert.Equal(trail.startCoreScale.y, again.core!.localScale.y);
    }
}
