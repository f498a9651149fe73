/*
 * Checks what gummies pay, report and leave behind when they are stomped or blasted in a launched
 * run. Begin builds the EnemyRun session and clears it; a test then places or spawns its victims,
 * kills them through the hero, an Explosion or getExploded, and steps a few frames so the deaths
 * play out. Coins carry the pay, so tests that expect a sum call Currency.FalseFinishAll before
 * they read killMoney. Expected sums are worked out with Pay before the kill, because the run's
 * speed enters the formula and a kill can change it.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>Gummies in a run: placed by the spawner, stomped, blasted, and what each death pays and leaves.</summary>
public sealed class GummyRunTests : IDisposable
{
    /// <summary>
    /// Null until Begin has run, so r may be used only after it; Dispose passes over a null
    /// session.
    /// </summary>
    EnemyRun? session;
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    // The run's own spawner rests: a gummy parked by a test must not be taken again for the next spawn.
    EnemyRun Begin(Action<Progress>? save = null)
    {
        // Stored before the clearing, so Dispose still ends the session if the clearing throws.
        session = new EnemyRun(save);
        session.ClearGummies();
        return session;
    }

    // The payout road: the speed bonus, truncation, the income multiplier; the coins' whole parts reach the kill money.
    static long Pay(float cash, float speed, bool fromPowerup = false) =>
        (long)((int)(cash * (fromPowerup ? 1 : 1 + 0.008f * speed)) * Master.basicIncomMultiplier);

    /// <summary>
    /// False for a gummy without a pup as well as for one in play.
    /// </summary>
    static bool Parked(BasicEnemy g) => g.pup is { pooled: true };

    [Fact]
    public void Stomps_on_spawned_gummies_kill_them_and_raise_the_run_s_kill_money()
    {
        Begin();
        r.CountMissions(BasicEnemy.GroundKilledMission, BasicEnemy.FlyingKilledMission);
        r.StartSpawner(EnemyRun.Zone(air: 0));
        Assert.True(r.host.StepUntil(() => EnemyRun.Live().Count >= 4, 900));

        long expected = 0;
        List<BasicEnemy> victims = EnemyRun.Live().GetRange(0, 4);
        foreach (BasicEnemy g in victims)
        {
            Assert.True(g.cashToGive > 0);
            // Summed gummy by gummy because Pay truncates each payout. At speed 40 the bonus is
            // 1.32, so before the income multiplier two gummies of 5 give 6 + 6 = 12, where one
            // payout of 10 would give 13. The speed is read afresh before each stomp.
            expected += Pay(g.cashToGive, r.run.generalSpeed);
            r.hero.landOnGummy(g);
        }
        r.host.StepFrames(4);
        Currency.FalseFinishAll();

        Assert.All(victims, g => Assert.True(Parked(g)));
        Assert.Equal(expected, GameMaster.playerStats.killMoney);
        // The zone was asked for no flying gummies, so all four victims must report as ground
        // kills.
        Assert.Equal(4, r.Reported(BasicEnemy.GroundKilledMission));
        Assert.Equal(0, r.Reported(BasicEnemy.FlyingKilledMission));
    }

    [Fact]
    public void A_smashed_flying_gummy_lifts_the_hero_4_more_and_a_police_gummy_pays_no_cash()
    {
        Begin();
        r.CountMissions(BasicEnemy.PoliceKilledMission, BasicEnemy.FlyingKilledMission);
        BasicEnemy flyer = r.Place(NormalSpawner.FlyingPath, 300, 400);
        BasicEnemy police = r.Place(NormalSpawner.PolicePath, 600, -600);
        Assert.Equal(0, police.cashToGive);

        // The hero must be falling for the boost worked out below to apply.
        r.hero.vY = -10;
        // The normal state's boost of a falling hero: the rebound of a landing with the flyer's absorption, the
        // flyer's boost give or take a tenth, then 4 more.
        float rebound = r.hero.calcFinalRebound(18, 0.6f), boost = flyer.bounceBoostToGive;
        // With no boost the range below would shrink to a single value and the tenth either way
        // would go untested.
        Assert.True(boost > 0);
        r.hero.landOnGummy(flyer);
        // A boost of 10, for example, must leave vY between 13 and 15 above the rebound; the 0.001
        // absorbs float rounding.
        Assert.InRange(r.hero.vY, rebound + boost * 0.9f + 4 - 0.001f, rebound + boost * 1.1f + 4 + 0.001f);
        long afterFlyer = GameMaster.playerStats.killMoney;
        r.hero.landOnGummy(police);
        r.host.StepFrames(4);

        Assert.Equal(afterFlyer, GameMaster.playerStats.killMoney);
        Assert.Equal(1, r.Reported(BasicEnemy.PoliceKilledMission));
        Assert.Equal(1, r.Reported(BasicEnemy.FlyingKilledMission));
    }

    /// <summary>
    /// Both rows lay the same gummies around the blast point, so only its distance from the hero
    /// decides whether they pay.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(250f, false)]
    public void A_blast_takes_every_gummy_under_its_circle_once_and_pays_only_near_the_hero(float fromHero, bool pays)
    {
        Begin();
        Vector3 at = r.hero.trans.position + new Vector3(fromHero, 0, 0);
        var under = new List<BasicEnemy>
        {
            r.Place(NormalSpawner.BasicPath, at.x - 100, at.y), r.Place(NormalSpawner.BasicPath, at.x + 120, at.y + 50),
            r.Place(NormalSpawner.FlyingPath, at.x, at.y - 150),
        };
        BasicEnemy outside = r.Place(NormalSpawner.BasicPath, at.x + 900, at.y);
        float cash = 0;
        foreach (BasicEnemy g in under) cash += g.cashToGive;
        float speed = r.run.generalSpeed;

        // Two blasts over the same gummies in one frame: the first takes them, the second finds them dead.
        for (int i = 0; i < 2; i++)
            Puppet.instantiate(MainChar.ExplosionMidPath, at)!.GetComponent<Explosion>()!.init2(1);
        r.host.StepFrames(4);
        Currency.FalseFinishAll();

        Assert.All(under, g => Assert.True(g.isDead && g.exploded));
        Assert.False(outside.isDead);
        // The victims' cash is summed first and truncated once, unlike the stomps, which are
        // truncated one by one.
        Assert.Equal(pays ? Pay(cash, speed) : 0, GameMaster.playerStats.killMoney);
        // The list is static and would outlive the blast, so it must end up empty.
        Assert.Empty(Explosion.enemsTouched);
    }

    [Fact]
    public void The_cake_s_blast_in_a_door_kills_and_pays_the_gummies_in_reach_and_shakes_the_camera()
    {
        Begin();
        Vector3 at = r.hero.trans.position;
        // The two stand about 192 and 228 units from the hero, against 1200 for the gummy outside.
        var near = new List<BasicEnemy> { r.Place(NormalSpawner.BasicPath, at.x - 150, at.y - 120), r.Place(NormalSpawner.FlyingPath, at.x + 220, at.y + 60) };
        BasicEnemy outside = r.Place(NormalSpawner.BasicPath, at.x + 1200, at.y);
        float cash = 0;
        foreach (BasicEnemy g in near) cash += g.cashToGive;
        long expected = Pay(cash, r.run.generalSpeed);
        Shaker shaker = r.run.shaker!;
        int shocks = shaker.shockValues.Count;

        r.hero.cakeSplosionExplosion();
        // Checked before any frame is stepped, so the punch must come from the call itself.
        Assert.True(shaker.shockValues.Count > shocks, "the blast gave the camera no punch");
        r.host.StepFrames(4);
        Currency.FalseFinishAll();

        Assert.All(near, g => Assert.True(g.isDead && g.exploded));
        Assert.False(outside.isDead);
        Assert.Equal(expected, GameMaster.playerStats.killMoney);
    }

    [Fact]
    public void A_stomp_blast_pays_three_quarters_of_its_victims_cash_and_ignores_hooked_and_invincible_gummies()
    {
        Begin();
        Vector3 at = r.hero.trans.position;
        BasicEnemy a = r.Place(NormalSpawner.BasicPath, at.x - 60, at.y);
        BasicEnemy b = r.Place(NormalSpawner.BasicPath, at.x + 60, at.y);
        // Hooked and invincible gummies stand 60 units away just as the victims do, so only their
        // flags can spare them.
        BasicEnemy hooked = r.Place(NormalSpawner.BasicPath, at.x, at.y + 60);
        BasicEnemy invincible = r.Place(NormalSpawner.BasicPath, at.x, at.y - 60);
        hooked.getHooked();
        invincible.invincible = true;
        // The three quarters are taken from the summed cash before the speed bonus and the
        // truncation: two gummies of 10 at speed 40 give 15, then 19.8, then 19 before the income
        // multiplier.
        long expected = Pay((a.cashToGive + b.cashToGive) * 0.75f, r.run.generalSpeed);

        r.hero.StompExplosion();
        r.host.StepFrames(3);
        Currency.FalseFinishAll();

        Assert.True(a.isDead && b.isDead);
        Assert.False(hooked.isDead);
        Assert.False(invincible.isDead);
        Assert.Equal(expected, GameMaster.playerStats.killMoney);
    }

    [Fact]
    public void Exploding_a_gummy_twice_or_while_it_is_hooked_changes_nothing()
    {
        Begin();
        r.CountMissions(BasicEnemy.GroundKilledMission);
        BasicEnemy hooked = r.Place(NormalSpawner.BasicPath, 500, -600);
        hooked.getHooked();
        hooked.getExploded(false, false, false);
        Assert.False(hooked.isDead || hooked.exploded);

        BasicEnemy g = r.Place(NormalSpawner.BasicPath, 800, -600);
        g.getExploded(false, false, false);
        g.getExploded(false, false, false);
        r.host.StepFrames(4);
        // Listening began before either gummy was exploded, so a single report shows both that the
        // second call added nothing and that the hooked gummy reported nothing.
        Assert.Equal(1, r.Reported(BasicEnemy.GroundKilledMission));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void A_squashed_gummy_leaves_a_stain_of_its_colour_above_quality_3(int quality, bool stains)
    {
        Begin();
        SaveObject.Get<Settings>().quality = quality;
        BasicEnemy g = r.Place(NormalSpawner.BasicPath, r.hero.x + 50, r.hero.y - 50);
        // Read before the stomp, since the gummy is back in its pool by the time the stain is
        // compared.
        Color colour = g.splurtColor;
        r.hero.landOnGummy(g);
        r.host.StepFrames(5);

        EnemySplurt? stain = GameObject.FindObjectsOfType<EnemySplurt>().FirstOrDefault(s => s.pup is { pooled: false });
        Assert.Equal(stains, stain is not null);
        Assert.True(Parked(g));
        if (stain is null) return;
        // The stain keeps the gummy's red but only 0.8 of its alpha, so an opaque gummy leaves a
        // stain of alpha 0.8.
        Assert.Equal(colour.a * 0.8f, stain.stain!.color.a, 3);
        Assert.Equal(colour.r, stain.stain.color.r, 3);
    }

    [Fact]
    public void A_special_gummy_still_gets_its_show_at_low_quality_and_a_plain_one_is_simply_parked()
    {
        Begin();
        SaveObject.Get<Settings>().quality = 2;
        r.CountMissions(BasicEnemy.SpecialKillMission);
        BasicEnemy special = r.Place(NormalSpawner.BasicPath, 900, -600);
        special.isSpecial = true;
        special.specialEffect = SpecialEnemyType.pogo;
        special.getExploded(false, false, false);
        r.host.StepFrames(4);

        Assert.Equal(1, r.Reported(BasicEnemy.SpecialKillMission));
        Assert.True(Parked(special));
        // The show is an EnemyVictim, an object of its own that is still in play after the gummy
        // has been parked.
        Assert.Contains(GameObject.FindObjectsOfType<EnemyVictim>(), v => v.pup is { pooled: false });
    }

    [Fact]
    public void A_police_gummy_reports_passing_the_hero_once_per_life()
    {
        Begin();
        r.CountMissions(BasicEnemy.PolicePassedMission);
        BasicEnemy police = r.Place(NormalSpawner.PolicePath, -500, -600);
        // Placed behind the hero and kept slower than the world, it stays passed for all ten
        // frames, so one report shows the event is not repeated. minvX is set too, so the speed
        // floor agrees with vX.
        police.vX = police.minvX = r.run.generalSpeed - 30;
        r.host.StepFrames(10);
        Assert.Equal(1, r.Reported(BasicEnemy.PolicePassedMission));
    }

    [Fact]
    public void A_gummy_far_ahead_is_parked_only_when_it_runs_faster_than_the_world()
    {
        Begin();
        BasicEnemy fast = r.Place(NormalSpawner.BasicPath, 4100, -600);
        BasicEnemy slow = r.Place(NormalSpawner.BasicPath, 4100, -600);
        // Both stand at the same spot and differ only in speed: 45 against 35 when the world runs
        // at 40.
        fast.vX = fast.minvX = r.run.generalSpeed + 5;
        slow.vX = slow.minvX = r.run.generalSpeed - 5;
        r.host.StepFrames(2);
        Assert.True(Parked(fast));
        Assert.False(Parked(slow));
    }
}
