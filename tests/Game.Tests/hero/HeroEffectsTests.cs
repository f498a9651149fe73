/*
 * Runs the hero in a live run and watches its pooled effects leave and rejoin their pools.
 * BeginRun starts the run and hands back the hero; a test then triggers an effect, either through
 * the hero or with Puppet.instantiate, and steps the host frame by frame. The proof is read from
 * pool counts, from the pooled flag of an effect's Puppet and from the hero's after-burn fields.
 * Effects change only while the host steps, so checks made without a step test what a call does at
 * once.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The hero's smoke trails and its small pooled effects, in a run.</summary>
public sealed class HeroEffectsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets its own host, and
    /// Dispose ends it even when an assertion fails.
    /// </summary>
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The hero is read from the static instance, which is set only once Begin has started the run,
    /// so this order matters.
    /// </summary>
    MainChar BeginRun()
    {
        new RunBot(host).Begin();
        return MainChar.instance!;
    }

    /// <summary>
    /// Passing true includes inactive objects in the search, so this also works on a trail that has
    /// already gone back to its pool.
    /// </summary>
    static Puppet PuppetOf(ParticleSystem trail) => trail.GetComponentInParent<Puppet>(true)!;

    [Fact]
    public void A_ground_hurt_s_splurt_goes_back_to_its_pool_a_moment_later_so_hurts_take_no_new_ones()
    {
        MainChar hero = BeginRun();
        // This is the live stack, not a snapshot: its Count is read again after each hurt to see
        // the splurt leave and return.
        Stack<GameObject> pool = Puppet.GetStack(MainChar.SplurtHitGroundPath);
        Assert.True(host.StepUntil(() => pool.Count > 0, 10), "the run's preload stocks the splurt");
        int stocked = pool.Count;
        // Going three rounds past the stock rules out a pool that merely lasts long enough. With 5
        // stocked, the count must go 5, 4, 5 in each of 8 rounds; a splurt that was lost or newly
        // made would break the next check.
        for (int i = 0; i < stocked + 3; i++)
        {
            hero.OnHurt(false);
            Assert.Equal(stocked - 1, pool.Count);
            Assert.True(host.StepUntil(() => pool.Count == stocked, 200), "the splurt never went back to its pool");
            Assert.Equal(stocked, pool.Count);
        }
    }

    [Fact]
    public void The_same_after_burn_twice_keeps_one_trail_and_restarts_its_smoke_a_frame_later()
    {
        MainChar hero = BeginRun();
        hero.activateBoucaneAfterBurn();
        ParticleSystem trail = Assert.IsType<ParticleSystem>(hero.boucaneAfterBurn);
        Assert.Equal(MainChar.AfterBurnPath, hero.isThereBoucaneAfterBurn);
        // The trail hangs on the anchor if the hero has one, otherwise on the hero itself;
        // LiveAfterBurnsOn searches under the same fallback.
        Assert.Same(hero.AnchorBoucaneAfterBurn ?? hero.transform, PuppetOf(trail).transform.parent);
        Assert.True(trail.isEmitting);
        // The trail smokes for a few frames first, so that the second call meets a running one.
        // That call keeps the same trail but stops its emission at once, and two frames later it
        // must emit again.
        host.StepFrames(3);
        hero.activateBoucaneAfterBurn();
        Assert.Same(trail, hero.boucaneAfterBurn);
        Assert.False(trail.isEmitting);
        host.StepFrames(2);
        Assert.True(trail.isEmitting);
        Assert.Single(LiveAfterBurnsOn(hero));
    }

    [Fact]
    public void Another_after_burn_returns_the_old_trail_to_its_pool_at_once()
    {
        MainChar hero = BeginRun();
        hero.activateBoucaneAfterBurn();
        ParticleSystem first = hero.boucaneAfterBurn!;
        hero.activateBoucaneAfterBurn2();
        // No frame is stepped between the second call and this check, so the swap itself must
        // return the old trail.
        Assert.True(PuppetOf(first).pooled);
        Assert.NotSame(first, hero.boucaneAfterBurn);
        Assert.Equal(MainChar.AfterBurnPath2, hero.isThereBoucaneAfterBurn);
        Assert.False(PuppetOf(hero.boucaneAfterBurn!).pooled);
        Assert.Single(LiveAfterBurnsOn(hero));
    }

    [Fact]
    public void An_after_burn_plays_out_and_goes_back_to_its_pool_by_itself()
    {
        MainChar hero = BeginRun();
        hero.activateBoucaneAfterBurn();
        ParticleSystem trail = hero.boucaneAfterBurn!;
        // The hero's field going null marks the end of the trail; its path must then be back to
        // empty and its puppet pooled.
        Assert.True(host.StepUntil(() => hero.boucaneAfterBurn is null, 600), "the trail never ended");
        Assert.Equal("", hero.isThereBoucaneAfterBurn);
        Assert.True(PuppetOf(trail).pooled);
        // Taken again, the same trail smokes again from its start.
        hero.activateBoucaneAfterBurn();
        // The pool is a stack, so the trail returned last is the first one handed out again.
        Assert.Same(trail, hero.boucaneAfterBurn);
        Assert.True(trail.isEmitting);
    }

    [Fact]
    public void No_after_burn_starts_at_the_last_boss()
    {
        MainChar hero = BeginRun();
        // The flag has to be set before the call, which must then leave both the trail and its
        // path untouched.
        hero.onLastBoss = true;
        hero.activateBoucaneAfterBurn3();
        Assert.Null(hero.boucaneAfterBurn);
        Assert.Equal("", hero.isThereBoucaneAfterBurn);
    }

    /// <summary>
    /// Finds the after-burn trails in use under the hero's anchor. Inactive children are searched
    /// too, so pooled trails are filtered out by their flag, and other particles by their pool
    /// path. The path fragment omits its first letter, so it matches with either case.
    /// </summary>
    static List<ParticleSystem> LiveAfterBurnsOn(MainChar hero)
    {
        var found = new List<ParticleSystem>();
        foreach (ParticleSystem ps in (hero.AnchorBoucaneAfterBurn ?? hero.transform).GetComponentsInChildren<ParticleSystem>(true))
            if (!PuppetOf(ps).pooled && PuppetOf(ps).poolPath is { } path && path.Contains("oucaneAfterBurn", StringComparison.Ordinal)) found.Add(ps);
        return found;
    }

    [Fact]
    public void A_smack_pops_from_a_quarter_to_twice_its_size_and_goes_back_to_its_pool()
    {
        BeginRun();
        GameObject go = Puppet.instantiate(HeroEffectsContent.SmackPath, Vector3.zero)!;
        // One step lets the smack start; by then it may have grown from its quarter size, hence a
        // range up to 1 rather than an exact 0.25.
        host.Step();
        Smack smack = go.GetComponent<Smack>()!;
        Assert.InRange(smack.spr!.scale.x, 0.25f, 1f);
        Assert.True(host.StepUntil(() => go.GetComponent<Puppet>()!.pooled, 20), "the smack never went");
        // The scale is still readable after pooling and shows the size at which the smack ended.
        Assert.Equal(2f, smack.spr.scale.x, 3);
    }

    [Fact]
    public void A_puff_pops_spins_a_full_turn_and_goes_back_to_its_pool()
    {
        BeginRun();
        GameObject go = Puppet.instantiate(HeroEffectsContent.PuffPath, Vector3.zero)!;
        host.Step();
        BaseSprite sprite = go.GetComponentInChildren<BaseSprite>()!;
        // The angle is first read after one step, so the turn made in that first frame is not
        // counted.
        float turned = 0, biggest = 0, last = go.transform.localEulerAngles.z;
        Assert.True(host.StepUntil(() =>
        {
            float z = go.transform.localEulerAngles.z;
            float step = last - z;
            // The angle falls as the puff spins and wraps at zero. Going from 5 to 355 gives a
            // step of 5 - 355 = -350, and adding 360 makes it the true 10 degrees.
            if (step < -180) step += 360;
            turned += step;
            last = z;
            biggest = MathF.Max(biggest, sprite.scale.x);
            return go.GetComponent<Puppet>()!.pooled;
        }, 60), "the puff never went");
        // The lower bound leaves room for the uncounted first frame; the upper one allows a single
        // turn plus rounding.
        Assert.InRange(turned, 300f, 361f);
        Assert.InRange(biggest, 0.3f, 0.4f);
    }

    [Fact]
    public void Debris_thrown_at_rest_starts_slow_spins_2_degrees_then_faster_off_a_plane()
    {
        BeginRun();
        // Run speed and hero speed are zeroed before the debris is made, so its starting values
        // are its own.
        GameHelper.instance!.generalSpeed = 0;
        MainChar.instance!.vY = 0;
        var plane = new GameObject("plane");
        plane.transform.position = new Vector3(0, -300, 0);
        // The plane is a bare object without a collider; being in this list is what lets the
        // debris bounce off it.
        NormalParticleExplosion.allColliders.Add(plane.transform);
        GameObject go = Puppet.instantiate(HeroEffectsContent.LeftoversPath, new Vector3(0, 0, 0))!;
        host.Step();
        BonusLeftovers debris = go.GetComponent<BonusLeftovers>()!;
        Assert.Equal(2f, debris.vR);
        Assert.InRange(debris.vX, 6.5f, 7f);
        // The spin starts at exactly 2, so the first value above that tells that the bounce has
        // happened.
        Assert.True(host.StepUntil(() => debris.vR > 2, 300), "the debris never reached the plane");
        Assert.InRange(debris.vR, 11f, 17f);
        Assert.True(debris.vY > 0, "it bounced down");
    }
}
