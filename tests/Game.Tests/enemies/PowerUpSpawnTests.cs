/*
 * Checks the odds of the special gummies: the chances a save's upgrade levels select, how often a
 * SpecialSpawner rule then succeeds, and how pity, luck and the step change the chance. Upgrade
 * levels go in through EnemyRun's save callback, so they are set before the run begins and
 * SpawnStats is read after. Rule builds a rule that is already due, and Attempt forces one draw
 * and parks the gummy it placed. The pity factors are static, so they carry from one attempt to
 * the next.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;

namespace LaunchStomp.Game.Tests;

public sealed class PowerUpSpawnTests
{
    [Theory]
    [InlineData(0, 0, 0, 0.45f, 0.33f)]
    [InlineData(3, 2, 5, 0.47f, 0.38f)]
    [InlineData(7, 7, 7, 0.52f, 0.40f)]
    public void A_save_reads_the_odds_rows_of_its_upgrade_levels(int pogo, int explosives, int cash, float explosive, float cashChance)
    {
        using var run = new EnemyRun(p => { p.pogo = pogo; p.explosives = explosives; p.cashFilled = cash; p.hotPepper = 7; p.stickyBall = 7; });
        // Indexed by upgrade level: level 0 gives no chance at all, level 3 gives 0.62 and level 7
        // gives 0.66.
        float[] miniGame = { 0, 0.60f, 0.61f, 0.62f, 0.63f, 0.64f, 0.65f, 0.66f };
        Assert.Equal(miniGame[pogo], SpawnStats.pogoSpawn.percentSpawn, 4);
        Assert.Equal(explosive, SpawnStats.explosiveWalker.percentSpawn, 4);
        Assert.Equal(cashChance, SpawnStats.cashFlyer.percentSpawn, 4);
        Assert.Equal(0.61f, SpawnStats.hotPepperSpawn.percentSpawn, 4);
        Assert.Equal(9600, SpawnStats.hotPepperSpawn.minSpawn, 1);
        Assert.Equal(0.675f, SpawnStats.honeyPotSpawn.percentSpawn, 4);
        Assert.Equal(0.15f, SpawnStats.nyanSpawn.percentSpawn, 4);
        Assert.Equal(0f, SpawnStats.genieSpawn.percentSpawn);
    }

    static SpecialSpawner Rule(EnemyRun run, string type, float chance)
    {
        var rule = new SpecialSpawner(PowerUpGummyContent.PogoPath, new Vector2(1000, 2000), Vector2.zero, chance, 0, -1, type);
        rule.lastSpawn = 0;
        rule.distForNextSpawn = 0;
        return rule;
    }

    /// <summary>One attempt due now; the gummy it places goes straight back, so the next attempt is not refused.</summary>
    static bool Attempt(EnemyRun run, SpecialSpawner rule)
    {
        // Puts the last spawn one unit behind the run's distance with no interval to wait, so the
        // rule is due whatever the previous attempt drew.
        rule.lastSpawn = run.run.specialSpawnDistance - 1;
        rule.distForNextSpawn = 0;
        bool spawned = rule.updateSpawn();
        foreach (BasicEnemy g in EnemyRun.Live()) if (g is EnemyPogo) g.pup!.Pool();
        return spawned;
    }

    [Theory]
    [InlineData(1, 0.60f)]
    [InlineData(4, 0.63f)]
    [InlineData(7, 0.66f)]
    public void Over_many_seeded_attempts_the_pogo_gummy_comes_with_its_table_chance(int level, float chance)
    {
        using var run = new EnemyRun(p => p.pogo = level);
        run.ClearGummies();
        run.run.distance = 5000;
        run.run.currentStep = 0;
        var spawner = new NormalSpawner();
        run.run.spawnerBasic = spawner;
        SpecialSpawner rule = Rule(run, SpecialSpawner.MiniGame1, SpawnStats.pogoSpawn.percentSpawn);
        spawner.specials = new[] { rule };
        const int n = 3000;
        int hits = 0;
        for (int i = 0; i < n; i++)
        {
            // Each attempt as the first of a fresh category, so the rate is the table's, not the pity's.
            SpecialSpawner.increaseSpawnChanceMiniGame1 = 1;
            if (Attempt(run, rule)) hits++;
        }
        // Four standard deviations of a binomial rate over 3000 draws: under 0.036.
        Assert.InRange(hits / (float)n, chance - 0.036f, chance + 0.036f);
    }

    [Fact]
    public void Misses_raise_the_category_pity_until_a_success_resets_it()
    {
        using var run = new EnemyRun(p => p.pogo = 1);
        run.ClearGummies();
        run.run.distance = 5000;
        var spawner = new NormalSpawner();
        run.run.spawnerBasic = spawner;
        // The chance is so small that the ten attempts below are, for practical purposes, certain
        // to miss.
        SpecialSpawner rule = Rule(run, SpecialSpawner.SoRare, 0.0000001f);
        spawner.specials = new[] { rule };
        for (int i = 0; i < 10; i++) Attempt(run, rule);
        // Ten misses from a base of 1 add 0.03 each; compounding by 3% would give about 1.34 and
        // fail.
        Assert.Equal(1.3f, SpecialSpawner.increaseSpawnChanceSoRare, 3);

        // A chance above 1 makes the next draw a sure success.
        rule.percentAppear = 5;
        rule.lastSpawn = run.run.specialSpawnDistance - 1;
        rule.distForNextSpawn = 0;
        Assert.True(rule.updateSpawn());
        Assert.Equal(1f, SpecialSpawner.increaseSpawnChanceSoRare);
        // The drawn interval of a success is not shortened.
        Assert.InRange(rule.distForNextSpawn, 1000, 2000);

    }

    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(3, 0, 0.4f)]
    [InlineData(0, 3, 2.05f)]
    public void The_chance_grows_with_luck_and_shrinks_with_the_step(int step, int luck, float factor)
    {
        using var run = new EnemyRun(p => p.luck = luck);
        // Set after the session is built, because EnemyRun's constructor puts the step back to 0.
        run.run.currentStep = step;
        var rule = new SpecialSpawner("x", new Vector2(1, 2), Vector2.zero, 0.5f, 0, -1, SpecialSpawner.Bonus);
        // With luck 3 the result is 0.5 * 2.05 = 1.025, so the method does not cap the chance at
        // 1; at step 3 it is 0.2.
        Assert.Equal(0.5f * factor, rule.evaluateChanceToSpawn(0.5f, 1), 3);
    }
}
