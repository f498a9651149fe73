/*
 * Tests three flying effects by calling their methods directly and by letting a run step them.
 * Single feathers are bare objects moved with Glide, while bursts and rockets come from the pools
 * of a session that RunBot begins. Burst and Rocket hold that set-up: Burst leaves the exploding
 * to the test so the pushes can be set first, and Rocket steps one frame before it returns. A
 * rocket's sprite being disabled is read as the sign that it has exploded.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>Feathers that glide, the feather burst's own drift, and the firework rocket.</summary>
public sealed class FeatherAndRocketTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static FeatherParticle Feather(float angle)
    {
        var go = new GameObject("feather");
        go.transform.eulerAngles = new Vector3(0, 0, angle);
        FeatherParticle f = go.AddComponent<FeatherParticle>();
        f.fY = 0;
        return f;
    }

    [Fact]
    public void A_feather_moving_across_its_length_keeps_99_hundredths_of_its_speed()
    {
        GameTestKit.BlankSave();
        FeatherParticle f = Feather(0);
        f.vX = 50;
        f.Glide(1, false);
        // 50 * 0.99 = 49.5. The length of both components is compared, so a change of direction
        // alone does not matter.
        Assert.Equal(49.5f, MathF.Sqrt(f.vX * f.vX + f.vY * f.vY), 0.01);
    }

    [Fact]
    public void A_feather_s_turn_target_never_leaves_15_degrees_either_way()
    {
        GameTestKit.BlankSave();
        FeatherParticle f = Feather(30);
        f.vX = 300; f.vY = 200;
        for (int i = 0; i < 500; i++)
        {
            f.Glide(1, true);
            Assert.InRange(f.rotateTarget, -15f, 15f);
            // A new kick every 50 rounds, with the second component reversed, keeps the feather
            // moving fast so that the limit is tested on both sides.
            if (i % 50 == 0) { f.vX = 300; f.vY = -200; }
        }
    }

    /// <summary>
    /// Returns a burst that is ready but not yet exploded. The run speed is fixed at 40 because it
    /// is part of the drift the tests expect.
    /// </summary>
    FeatherParticleExplosion Burst(bool feathers, float initPush, float sustain)
    {
        new RunBot(host).Begin();
        GameHelper.instance!.generalSpeed = 40;
        GameObject go = Puppet.instantiate(MainCharStateFirework.PartPath, new Vector3(200, 300, 0))!;
        FeatherParticleExplosion burst = go.GetComponent<FeatherParticleExplosion>()!;
        burst.isFeather = feathers;
        burst.initPush = initPush;
        burst.sustain = sustain;
        return burst;
    }

    [Fact]
    public void A_plain_burst_adds_15_hundredths_of_the_caller_s_push_to_its_drift_and_bursts_without_push()
    {
        FeatherParticleExplosion burst = Burst(false, 2, 0);
        burst.explosionXForce = 100;
        burst.explosionYForce = 30;
        burst.explode(new Vector3(200, 300, 0));
        // The sum is the initial push of 2, the run speed of 40, a constant 1.5 and 0.15 * 100 =
        // 15 from the caller, 58.5 in all.
        Assert.Equal(2 + 40 + 1.5f + 15, burst.vX, 0.001);
        Assert.Equal(15f, burst.vY);
        // The pushes are used up by the explosion, so the next use of the same burst does not
        // inherit them.
        Assert.Equal(0f, burst.explosionXForce);
        Assert.Equal(0f, burst.explosionYForce);
    }

    [Fact]
    public void With_no_sustain_a_feather_burst_s_drift_loses_8_tenths_of_a_percent_and_4_hundredths_a_frame()
    {
        FeatherParticleExplosion burst = Burst(true, 6, 0);
        burst.explode(new Vector3(200, 300, 0));
        Assert.Equal(40 - 20.5f + 6, burst.vX, 0.001);
        float before = burst.vX;
        burst.update();
        // From 25.5 this gives 25.5 * 0.992 - 0.04 = 25.256. The factor comes first, then the
        // fixed loss.
        Assert.Equal(before * 0.992f - 0.04f, burst.vX, 0.0001);
        // A burst on a door keeps its drift, so the same update must now leave the value exactly
        // as it was.
        burst.onDoor = true;
        before = burst.vX;
        burst.update();
        Assert.Equal(before, burst.vX);
    }

    /// <summary>
    /// Needs a session that has begun. The step lets the rocket start up before a test uses it.
    /// </summary>
    FireworkParticle Rocket(Vector3 at)
    {
        GameObject go = Puppet.instantiate(MainCharStateFirework.AlonePath, at)!;
        host.Step();
        return go.GetComponent<FireworkParticle>()!;
    }

    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(0f, 1f, false)]
    public void A_rocket_that_hits_a_wall_makes_a_door_blast_and_one_on_a_floor_a_plain_one(float nx, float ny, bool door)
    {
        new RunBot(host).Begin();
        FireworkParticle rocket = Rocket(new Vector3(1500, 800, 0));
        Explosion? blast = null;
        // The normal decides the kind of blast: (1, 0) points sideways from a wall and marks it as
        // on a door, (0, 1) points up from a floor and does not.
        rocket.HitCollider(new Vector2(nx, ny), rocket.transform.position);
        foreach (Explosion e in GameObject.FindObjectsOfType<Explosion>(false)) if (e.name.Contains("ExplosionFirework")) blast = e;
        Assert.NotNull(blast);
        Assert.Equal(door, blast!.onDoor);
        Assert.False(rocket.rend!.enabled);
        // Exploded once: the later causes find it spent.
        rocket.explode();
        // The rocket is hidden at once but parks only later, so the test waits up to 120 frames
        // for it.
        Assert.True(host.StepUntil(() => rocket.GetComponent<Puppet>()!.pooled, 120), "the spent rocket never parked");
        Assert.True(rocket.GetComponent<Puppet>()!.pooled);
    }

    [Fact]
    public void A_rocket_lifts_the_hero_only_within_its_reach_and_bursts_into_feathers()
    {
        new RunBot(host).Begin();
        MainChar hero = RunBot.hero;
        float reach = hero.myColl!.radius + 200;
        // Placed 50 units beyond the reach, which is the hero's radius plus 200, so this blast
        // must leave the hero alone.
        FireworkParticle far = Rocket(hero.transform.position + new Vector3(reach + 50, 0, 0));
        // Read after the rocket is made, because making it steps the host and that frame may move
        // the hero.
        float vY = hero.vY;
        far.explode();
        Assert.Equal(vY, hero.vY);
        // The pooled check leaves out parked bursts, so only one that is really in use counts.
        Assert.Contains(GameObject.FindObjectsOfType<FeatherParticleExplosion>(false), b => b.isFeather && b.GetComponent<Puppet>() is { pooled: false });
    }

    [Fact]
    public void A_rocket_flies_and_explodes_by_its_time_at_the_latest()
    {
        new RunBot(host).Begin();
        FireworkParticle rocket = Rocket(new Vector3(3000, 3000, 0));
        Vector3 start = rocket.transform.position;
        // Together with the step in Rocket this is 41 frames of flight. After 45 more, 86 in all,
        // the rocket must have exploded without touching anything.
        host.StepFrames(40);
        Assert.True(rocket.rend!.enabled);
        Assert.NotEqual(start, rocket.transform.position);
        host.StepFrames(45);
        Assert.False(rocket.rend.enabled);
    }
}
