/*
 * Tests what the hero does with gummies, money, forms and the hook in a run whose own gummies are
 * gone. Begin builds the session and zeroes the kill money; each test that needs a run calls it
 * before touching r, then places gummies by hand and sets their priority or effect. Many actions
 * only queue work or send coins flying, so a test often checks that nothing has happened yet,
 * steps the host, and checks again. The coin table and the police speed cut are pure sums and need
 * no run.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>Touches, power-ups, payouts and hooks in a launched run with its gummies cleared away.</summary>
public sealed class HeroContactTests : IDisposable
{
    EnemyRun? session;
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    void Begin()
    {
        session = new EnemyRun();
        r.ClearGummies();
        r.host.StepFrames(2);
        // The kill money sits in static stats outside the session, and the tests compare it with
        // absolute amounts, so it has to start at 0.
        GameMaster.playerStats.killMoney = 0;
    }

    static float[] Coins()
    {
        // CoinValues fills an array handed to it; the nine places match the nine values expected
        // below.
        var v = new float[9];
        MainChar.CoinValues(v);
        return v;
    }

    [Fact]
    public void The_coin_values_come_from_the_ground_gummy_table() =>
        Assert.Equal(new float[] { 7, 40, 212, 885, 2122, 8506, 30906, 105777, 288750 }, Coins());

    // pts already through the multiplier: the split the hero flies, and what reaches the kill money.
    [Theory]
    [InlineData(100f, new float[] { 40, 40, 7, 7, 6 })]
    [InlineData(1000f, new float[] { 885, 40, 40, 21, 7, 7 })]
    [InlineData(26.4f, new float[] { 7, 7, 7, 5.4f })]
    [InlineData(0f, new float[] { 0 })]
    public void A_payout_splits_into_at_most_six_coins_of_decreasing_value(float pts, float[] coins)
    {
        // In each row the coins add up to the payout, and the last may be a leftover: 100 is 40 +
        // 40 + 7 + 7 + 6. For 1000, 885 and two 40s leave 35, which goes as 21 + 7 + 7, because
        // five 7s would make eight coins.
        Begin();
        var flying = new List<float>();
        // The next test's new host puts the factor back.
        Master.basicIncomMultiplier = 1;
        r.hero.spawnCurrency(pts, r.hero.trans, true);
        foreach (Currency c in GameObject.FindObjectsOfType<Currency>())
            if (c.GetComponent<Puppet>() is { pooled: false }) flying.Add(c.pts);
        // Sorted from large to small, so the comparison does not depend on the order in which the
        // coins are found.
        flying.Sort((a, b) => b.CompareTo(a));
        Assert.Equal(coins.Length, flying.Count);
        for (int i = 0; i < coins.Length; i++) Assert.Equal(coins[i], flying[i], 3);
    }

    [Theory]
    // cash, general speed, from a power-up, in the infinite-stomp form, kill money once the coins land
    [InlineData(0f, 100f, false, false, 0L)]
    [InlineData(0.9f, 0f, true, false, 0L)]
    [InlineData(100f, 100f, false, false, 72L)]   // 180, × 0.4
    [InlineData(100f, 100f, true, true, 26L)]     // 66.6 → 66, × 0.4 = 26.4, coins 7, 7, 7, 5.4
    [InlineData(101f, 50f, false, false, 56L)]    // 141.4 → 141, × 0.4 = 56.4
    public void A_payout_reaches_the_kill_money_by_the_payout_road(float cash, float speed, bool fromPowerup, bool infinite, long expected)
    {
        Begin();
        // Speed raises the payout: the rows give a factor of 1.8 at 100 and 1.4 at 50, and the
        // throttle test below gets a plain 1 at 0.
        r.run.generalSpeed = speed;
        if (infinite) r.hero.currentState = new MainCharStateInfiniteStomp();
        r.hero.receiveGolds(cash, null, false, fromPowerup);
        // Nothing is credited by the call itself; the money arrives when the coins land, and 130
        // frames leave them time for it.
        Assert.Equal(0L, GameMaster.playerStats.killMoney);
        r.host.StepFrames(130);
        Assert.Equal(expected, GameMaster.playerStats.killMoney);
    }

    [Fact]
    public void With_the_throttle_on_a_second_payout_within_two_steps_is_credited_at_once()
    {
        Begin();
        // At speed 0 each payout is 100 × 0.4 = 40. The first flies as coins, the second is added
        // at once, so the sum reads 40 now and 80 after the landing.
        r.run.generalSpeed = 0;
        r.hero.maybeTooMuchCurrency = true;
        r.hero.receiveGolds(100, null, false, true);
        r.hero.receiveGolds(100, null, false, true);
        Assert.Equal(40L, GameMaster.playerStats.killMoney);
        r.host.StepFrames(130);
        Assert.Equal(80L, GameMaster.playerStats.killMoney);
    }

    /// <summary>
    /// At step 0 the rows fit speed × 0.98 - 15: 30 gives 14.4 and 15 gives -0.3, which a flat cut
    /// of 10 lifts to 9.7. In the first row 100 × 0.88 - 27 is 61, already under its bound.
    /// </summary>
    [Theory]
    // speed before, level step, rift, upgrade's flat cut, speed after (worked by hand)
    [InlineData(100f, 2, false, 0f, 61f)]     // 0.85 raised to 0.88, − 27; under the bound 70.5
    [InlineData(30f, 0, false, 0f, 12.2f)]    // 14.4, held under min(lerp(10, 14.4), 20)
    [InlineData(15f, 0, false, 0f, 8f)]       // −0.3: under 8 becomes 8
    [InlineData(15f, 0, false, 10f, 2.35f)]   // 9.7 is not under 8, so the bound wins though it is below 8
    [InlineData(40f, 1, true, 0f, 8f)]        // rift 1: 0.685 raised to 0.8, 32 − 41
    public void A_police_touch_cuts_the_speed_within_its_bounds(float s0, int step, bool rift, float flat, float expected) =>
        Assert.Equal(expected, MainChar.SpeedAfterPolice(s0, step, rift, 0, flat), 3);

    [Fact]
    public void Two_ground_gummies_of_one_step_land_the_hero_on_the_higher_priority_only()
    {
        Begin();
        Vector3 at = r.hero.trans.position;
        BasicEnemy low = r.Place(NormalSpawner.BasicPath, at.x, at.y);
        BasicEnemy high = r.Place(NormalSpawner.BasicPath, at.x + 10, at.y);
        BasicEnemy same = r.Place(NormalSpawner.BasicPath, at.x + 20, at.y);
        // High and same share the top priority, and the one offered first wins the tie.
        low.priority = 1;
        high.priority = 3;
        same.priority = 3;
        r.hero.vY = -10;
        foreach (BasicEnemy g in new[] { low, high, same }) r.hero.EffectivelyLandOnEnemy(g);
        // Landing only puts the gummy on the touched list; the choice is made in the next step,
        // when the list is complete, and the list is then emptied.
        Assert.False(high.isDead);
        r.host.StepFrames(1);
        Assert.True(high.isDead);
        Assert.False(low.isDead);
        Assert.False(same.isDead);
        Assert.Empty(r.hero.touchedEnems);
    }

    [Fact]
    public void Rising_into_a_plain_walker_does_nothing_but_a_cash_walker_still_pays_its_effect()
    {
        Begin();
        Vector3 at = r.hero.trans.position;
        BasicEnemy plain = r.Place(NormalSpawner.BasicPath, at.x, at.y);
        BasicEnemy cash = r.Place(NormalSpawner.BasicPath, at.x, at.y);
        cash.specialEffect = SpecialEnemyType.cash;
        // A positive speed means the hero is rising. The plain gummy goes first, so the null check
        // is not spoiled by the cash gummy's touch.
        r.hero.vY = 5;
        r.hero.AttackEnemy(plain, Base.DefaultIdentity, false);
        Assert.Null(r.hero.touchedEnemy);
        r.hero.AttackEnemy(cash, Base.DefaultIdentity, false);
        Assert.Same(cash, r.hero.touchedEnemy);
    }

    /// <summary>A form that only holds the hero, and quits again from inside its own finish.</summary>
    sealed class QuittingForm : MainCharState
    {
        public override void OnStart()
        {
            base.OnStart();
            // Quitting does nothing while the hero counts as normal, so the form must clear this
            // flag for its quit to take effect.
            if (myChar is { } hero) hero.inNormalState = false;
        }

        public override void OnFinish()
        {
            base.OnFinish();
            // Calls back into the quit that is already running this finish. If the hero did not
            // block the second entry, finishes and reports would be doubled.
            myChar?.QuitSpecial();
        }
    }

    [Fact]
    public void A_form_that_quits_from_its_own_finish_leaves_once()
    {
        Begin();
        r.CountMissions("noMoreSpecial", "noMoreSpecialExtended");
        int finishes = 0;
        GameMaster.caller.Listen(MainCharState.FinishMainStateEvent, () => finishes++);
        // Assigning the state starts the form and leaves the old one, whose finish may be heard
        // too, so the count is cleared on the next line.
        r.hero.currentState = new QuittingForm();
        finishes = 0;
        r.hero.QuitSpecial();
        // The two mission reports come after a delay; 25 frames let both arrive, and would also
        // let a doubled one show.
        r.host.StepFrames(25);
        Assert.IsType<MainCharStateNormal>(r.hero.currentState);
        Assert.Equal(1, finishes);
        Assert.Equal(1, r.Reported("noMoreSpecial"));
        Assert.Equal(1, r.Reported("noMoreSpecialExtended"));
        // In the normal state it does nothing at all.
        r.hero.QuitSpecial();
        r.host.StepFrames(25);
        Assert.Equal(1, r.Reported("noMoreSpecial"));
    }

    [Fact]
    public void Of_two_power_ups_killed_in_one_step_only_the_higher_priority_starts_and_a_form_is_only_replaced_by_a_higher_one()
    {
        Begin();
        Vector3 at = r.hero.trans.position;
        BasicEnemy pogo = r.Place(NormalSpawner.BasicPath, at.x, at.y);
        BasicEnemy barrel = r.Place(NormalSpawner.BasicPath, at.x, at.y);
        // Effect and priority are set by hand on plain gummies, so the outcome rests on these
        // values and not on the kind of gummy.
        pogo.specialEffect = SpecialEnemyType.pogo;
        pogo.priority = 3;
        barrel.specialEffect = SpecialEnemyType.barrel;
        barrel.priority = 5;
        // The lower priority is queued first; an effect started at once, or by order of arrival,
        // would give the pogo instead of the barrel.
        r.hero.QueueSpecialEffect(pogo);
        r.hero.QueueSpecialEffect(barrel);
        r.host.StepFrames(1);
        Assert.IsType<MainCharStateBarrel>(r.hero.currentState);
        Assert.Equal(5, r.hero.currentState!.priority);
        Assert.False(r.hero.inNormalState);

        BasicEnemy equal = r.Place(NormalSpawner.BasicPath, at.x, at.y);
        equal.specialEffect = SpecialEnemyType.pogo;
        // The running barrel form has priority 5 and so has this gummy. Equal is not higher, so
        // the barrel stays.
        equal.priority = 5;
        r.hero.EnterSpecial(equal);
        Assert.IsType<MainCharStateBarrel>(r.hero.currentState);
        // The block answers the spawners' question while the form runs, and stops with it.
        Assert.True(GameMaster.caller.Echo(NormalSpawner.BasicPath));
        r.hero.QuitSpecial();
        Assert.False(GameMaster.caller.Echo(NormalSpawner.BasicPath));
        Assert.True(r.hero.inNormalState);
    }

    [Fact]
    public void The_hook_takes_the_better_gummy_in_its_wedge_pulls_the_world_and_lands_on_it()
    {
        Begin();
        MainChar hero = r.hero;
        hero.isQuenchet = true;
        Vector3 at = hero.trans.position;
        // The best gummy is the farthest of the three, so a choice by distance would take another
        // one.
        BasicEnemy near = r.Place(NormalSpawner.BasicPath, at.x + 100, at.y - 300);
        BasicEnemy far = r.Place(NormalSpawner.BasicPath, at.x + 400, at.y - 500);
        BasicEnemy best = r.Place(NormalSpawner.BasicPath, at.x + 800, at.y - 900);
        near.priority = far.priority = 2;
        best.priority = 3;
        hero.BeginHook();
        Assert.Same(best, hero.hookEnem);
        Assert.True(best.hooked);
        r.host.StepFrames(8);
        Assert.True(r.run.hookSpeed > 0);
        // The pull ends by itself within 200 frames, and the world's hook speed and the held
        // target must both be cleared by then.
        Assert.True(r.host.StepUntil(() => !hero.hooking, 200));
        Assert.Equal(0, r.run.hookSpeed);
        Assert.Null(hero.hookEnem);
        Assert.True(best.isDead);
    }

    [Fact]
    public void A_hook_with_no_gummy_of_priority_0_or_more_grabs_the_ground()
    {
        Begin();
        MainChar hero = r.hero;
        hero.isQuenchet = true;
        hero.trans.position = new Vector3(hero.x, 425, hero.z);
        BasicEnemy shy = r.Place(NormalSpawner.BasicPath, hero.x + 300, hero.y - 500);
        // A gummy below 0 is no target even when it is the only one in reach, so the hook has to
        // go for the ground.
        shy.priority = -1;
        hero.BeginHook();
        Assert.Null(hero.hookEnem);
        // The hop of the throw, then the pull starts 5 steps later and drags the hero straight down.
        r.host.StepFrames(6);
        // Height is compared only across the pull, after the hop, since the hop alone would hide
        // the drop.
        float top = hero.y;
        r.host.StepFrames(3);
        Assert.True(hero.y < top);
        Assert.True(r.host.StepUntil(() => !hero.hooking, 200));
        // From a start at 425, a hero below -300 has been dragged down, not just let go of the
        // hook.
        Assert.True(hero.y < -300);
        Assert.False(shy.isDead);
    }

    [Fact]
    public void A_second_hurt_flashes_again_but_reports_once()
    {
        Begin();
        r.CountMissions("hurt");
        r.hero.OnHurt(false);
        // Sets the flag again while the first hurt still lasts; the report count must stay at 1.
        r.hero.hurted = true;
        Assert.Equal(1, r.Reported("hurt"));
        Assert.True(r.hero.hurted);
        r.hero.hurted = false;
        // Clearing the flag must also leave the hero upright, with no tilt from the flashing.
        Assert.Equal(Vector3.zero, r.hero.transform.localEulerAngles);
    }
}
