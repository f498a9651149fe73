/*
 * Checks the GummyStats getters against expected launch strengths, timings, slow reductions and
 * cash amounts at chosen upgrade levels. Most rows go through SetLevel, which writes a progress
 * field by name, and Read, which fetches the static getter by name and converts the result to
 * double. Cash getters also depend on the run in progress, so their tests call InRun first to set
 * the step and rift level on GameHelper.instance. The base class clears that instance on Dispose,
 * and the last test needs this because it checks the payout with no run at all.
 */
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Records;

/// <summary>
/// A misspelt getter or field name in a row surfaces as an ArgumentException from Read or SetLevel,
/// not as a wrong number.
/// </summary>
public sealed class GummyStatsTests : BalanceTestBase
{
    /// <summary>
    /// The second string is the upgrade the getter depends on, which its name may not suggest:
    /// fireworks follow balloon, dupliDogTime follows stickyBall and cashHorizontal follows pogo.
    /// Tables fed by the same upgrade can differ in length: hotPepperVertical still rises to 19.5
    /// at level 7, while hotPepperHorizontal already holds 34 from level 6. The nyan rows check a
    /// single level each, so they show nothing about growth.
    /// </summary>
    [Theory]
    [InlineData("pogoVertical", "pogo", 0, 20)]
    [InlineData("pogoVertical", "pogo", 2, 21)]
    [InlineData("pogoVertical", "pogo", 7, 26)]
    [InlineData("pogoVertical", "pogo", 8, 26)]
    [InlineData("pogoVertical", "pogo", -1, 20)]
    [InlineData("pogoHorizontal", "pogo", 0, 12)]
    [InlineData("pogoHorizontal", "pogo", 2, 15.167)]
    [InlineData("pogoHorizontal", "pogo", 7, 30)]
    [InlineData("pogoHorizontal", "pogo", 9, 30)]
    [InlineData("barrelVertical", "barrel", 0, 20)]
    [InlineData("barrelVertical", "barrel", 2, 21.87)]
    [InlineData("barrelVertical", "barrel", 7, 31.2)]
    [InlineData("barrelVertical", "barrel", 8, 31.2)]
    [InlineData("barrelHorizontal", "barrel", 0, 14)]
    [InlineData("barrelHorizontal", "barrel", 2, 17)]
    [InlineData("barrelHorizontal", "barrel", 7, 32)]
    [InlineData("barrelHorizontal", "barrel", 10, 32)]
    [InlineData("flappySpeed", "flappy", 0, 0.0003)]
    [InlineData("flappySpeed", "flappy", 1, 0.0005)]
    [InlineData("flappySpeed", "flappy", 6, 0.0017)]
    [InlineData("flappySpeed", "flappy", 7, 0.0017)]
    [InlineData("flappyVertical", "flappy", 0, 7.5)]
    [InlineData("flappyVertical", "flappy", 2, 8.34)]
    [InlineData("flappyVertical", "flappy", 6, 11.7)]
    [InlineData("flappyVertical", "flappy", 7, 11.7)]
    [InlineData("flappyHorizontal", "flappy", 0, 16)]
    [InlineData("flappyHorizontal", "flappy", 2, 22)]
    [InlineData("flappyHorizontal", "flappy", 6, 50)]
    [InlineData("flappyHorizontal", "flappy", 8, 50)]
    [InlineData("drillVertical", "drill", 0, 18.5)]
    [InlineData("drillVertical", "drill", 2, 20.572)]
    [InlineData("drillVertical", "drill", 6, 28.86)]
    [InlineData("drillVertical", "drill", 7, 28.86)]
    [InlineData("drillHorizontal", "drill", 0, 20)]
    [InlineData("drillHorizontal", "drill", 2, 23)]
    [InlineData("drillHorizontal", "drill", 6, 35)]
    [InlineData("drillHorizontal", "drill", 7, 35)]
    [InlineData("goldenMoleCash", "drill", 0, 6)]
    [InlineData("goldenMoleCash", "drill", 1, 900)]
    [InlineData("goldenMoleCash", "drill", 6, 3000000)]
    [InlineData("goldenMoleCash", "drill", 7, 3000000)]
    [InlineData("hotPepperVertical", "hotPepper", 0, 12.5)]
    [InlineData("hotPepperVertical", "hotPepper", 1, 13.5)]
    [InlineData("hotPepperVertical", "hotPepper", 7, 19.5)]
    [InlineData("hotPepperVertical", "hotPepper", 8, 19.5)]
    [InlineData("hotPepperHorizontal", "hotPepper", 0, 18)]
    [InlineData("hotPepperHorizontal", "hotPepper", 2, 21.2)]
    [InlineData("hotPepperHorizontal", "hotPepper", 6, 34)]
    [InlineData("hotPepperHorizontal", "hotPepper", 7, 34)]
    [InlineData("hotPepperConstantBoost", "hotPepper", 0, 0.06)]
    [InlineData("hotPepperConstantBoost", "hotPepper", 1, 0.07)]
    [InlineData("hotPepperConstantBoost", "hotPepper", 6, 0.12)]
    [InlineData("hotPepperConstantBoost", "hotPepper", 7, 0.12)]
    [InlineData("dupliDogTime", "stickyBall", 0, 300)]
    [InlineData("dupliDogTime", "stickyBall", 1, 330)]
    [InlineData("dupliDogTime", "stickyBall", 5, 450)]
    [InlineData("dupliDogTime", "stickyBall", 6, 450)]
    [InlineData("duplidogSpeedAdd", "stickyBall", 0, 1.5)]
    [InlineData("duplidogSpeedAdd", "stickyBall", 1, 1.8)]
    [InlineData("duplidogSpeedAdd", "stickyBall", 5, 3)]
    [InlineData("duplidogSpeedAdd", "stickyBall", 6, 3)]
    [InlineData("stickyBallVertical", "stickyBall", 0, 17.5)]
    [InlineData("stickyBallVertical", "stickyBall", 1, 19.95)]
    [InlineData("stickyBallVertical", "stickyBall", 5, 30)]
    [InlineData("stickyBallVertical", "stickyBall", 6, 30)]
    [InlineData("stickyBallHorizontal", "stickyBall", 0, 30)]
    [InlineData("stickyBallHorizontal", "stickyBall", 2, 35)]
    [InlineData("stickyBallHorizontal", "stickyBall", 5, 50)]
    [InlineData("stickyBallHorizontal", "stickyBall", 6, 50)]
    [InlineData("nyanVertical", "pogo", 3, 30)]
    [InlineData("nyanHorizontal", "pogo", 3, 40)]
    [InlineData("airExplosiveVertical", "explosives", 0, 7.5)]
    [InlineData("airExplosiveVertical", "explosives", 1, 8.1)]
    [InlineData("airExplosiveVertical", "explosives", 7, 11.7)]
    [InlineData("airExplosiveVertical", "explosives", 8, 11.7)]
    [InlineData("airExplosiveHorizontal", "explosives", 0, 15)]
    [InlineData("airExplosiveHorizontal", "explosives", 1, 16.43)]
    [InlineData("airExplosiveHorizontal", "explosives", 7, 25)]
    [InlineData("airExplosiveHorizontal", "explosives", 8, 25)]
    [InlineData("explosiveVertical", "explosives", 0, 12.5)]
    [InlineData("explosiveVertical", "explosives", 1, 13.5)]
    [InlineData("explosiveVertical", "explosives", 7, 19.5)]
    [InlineData("explosiveVertical", "explosives", 8, 19.5)]
    [InlineData("explosiveHorizontal", "explosives", 0, 15)]
    [InlineData("explosiveHorizontal", "explosives", 4, 20.71)]
    [InlineData("explosiveHorizontal", "explosives", 7, 25)]
    [InlineData("explosiveHorizontal", "explosives", 9, 25)]
    [InlineData("fireworkVertical", "balloon", 0, 7.5)]
    [InlineData("fireworkVertical", "balloon", 1, 8.1)]
    [InlineData("fireworkVertical", "balloon", 7, 11.7)]
    [InlineData("fireworkVertical", "balloon", 8, 11.7)]
    [InlineData("fireworkHorizontal", "balloon", 0, 5)]
    [InlineData("fireworkHorizontal", "balloon", 1, 5.71)]
    [InlineData("fireworkHorizontal", "balloon", 7, 10)]
    [InlineData("fireworkHorizontal", "balloon", 8, 10)]
    [InlineData("cashHorizontal", "pogo", 0, 1.5)]
    [InlineData("cashHorizontal", "pogo", 1, 1.7)]
    [InlineData("cashHorizontal", "pogo", 7, 3)]
    [InlineData("cashHorizontal", "pogo", 8, 3)]
    [InlineData("corruptedCop", "corruptedCop", 0, 1)]
    [InlineData("corruptedCop", "corruptedCop", 1, 2)]
    [InlineData("corruptedCop", "corruptedCop", 7, 5)]
    [InlineData("corruptedCop", "corruptedCop", 8, 5)]
    [InlineData("corruptedCop", "corruptedCop", -1, 1)]
    public void Plain_getters_read_their_upgrade_level_and_hold_the_top_entry_past_it(string getter, string field, int level, double expected)
    {
        // Set before Read, because the getter takes the level from the save at the moment it is
        // called.
        SetLevel(field, level);
        AssertClose(expected, Read(typeof(GummyStats), getter));
    }

    /// <summary>
    /// Percent rows are a plain multiple of the level, 0.05 for corruptedCop and 0.025 for oil.
    /// Flat rows are 5 * (level + 1) and 2.5 * (level + 1), so corruptedCop level 9 gives 50 and
    /// oil level 10 gives 27.5. Level 0 breaks the flat pattern and gives 0, not one step. Unlike
    /// the plain getters, these keep growing past the table, and a negative level reads as 0.
    /// </summary>
    [Theory]
    [InlineData("corruptedCopSlowReducePercent", "corruptedCop", 0, 0)]
    [InlineData("corruptedCopSlowReducePercent", "corruptedCop", 1, 0.05)]
    [InlineData("corruptedCopSlowReducePercent", "corruptedCop", 6, 0.3)]
    [InlineData("corruptedCopSlowReducePercent", "corruptedCop", 7, 0.35)]
    [InlineData("corruptedCopSlowReducePercent", "corruptedCop", 9, 0.45)]
    [InlineData("corruptedCopSlowReducePercent", "corruptedCop", -1, 0)]
    [InlineData("corruptedCopSlowReduceFlat", "corruptedCop", 0, 0)]
    [InlineData("corruptedCopSlowReduceFlat", "corruptedCop", 1, 10)]
    [InlineData("corruptedCopSlowReduceFlat", "corruptedCop", 6, 35)]
    [InlineData("corruptedCopSlowReduceFlat", "corruptedCop", 7, 40)]
    [InlineData("corruptedCopSlowReduceFlat", "corruptedCop", 9, 50)]
    [InlineData("oilSlowReducePercent", "oil", 0, 0)]
    [InlineData("oilSlowReducePercent", "oil", 1, 0.025)]
    [InlineData("oilSlowReducePercent", "oil", 8, 0.2)]
    [InlineData("oilSlowReducePercent", "oil", 10, 0.25)]
    [InlineData("oilSlowReduceFlat", "oil", 0, 0)]
    [InlineData("oilSlowReduceFlat", "oil", 1, 5)]
    [InlineData("oilSlowReduceFlat", "oil", 8, 22.5)]
    [InlineData("oilSlowReduceFlat", "oil", 10, 27.5)]
    public void Slow_reductions_stop_at_the_shops_last_level_then_add_a_step_per_level(string getter, string field, int level, double expected)
    {
        SetLevel(field, level);
        AssertClose(expected, Read(typeof(GummyStats), getter));
    }

    /// <summary>
    /// The bonus is built from a fifth of the base amount, rounded down, for each rift level.
    /// cashGummy at level 2 has 1600, a fifth is 320, and rift 3 adds 960 to make 2560. The
    /// flappyChestCash, moleCash and brawnikCashMinor rows add one and a half fifths per rift level
    /// instead: 2000 at rift 2 gains 2 * 600 and gives 3200. A base of 1 has no whole fifth, so
    /// flappyChestCash at level 0 still pays 1 at rift 5. goldenMoleCash takes no bonus and stays
    /// at 900 at rift 2.
    /// </summary>
    [Theory]
    [InlineData("flappyChestCash", "flappy", 0, 0, 1)]
    [InlineData("flappyChestCash", "flappy", 0, 5, 1)]
    [InlineData("flappyChestCash", "flappy", 1, 0, 2000)]
    [InlineData("flappyChestCash", "flappy", 1, 2, 3200)]
    [InlineData("flappyChestCash", "flappy", 6, 0, 10000000)]
    [InlineData("flappyChestCash", "flappy", 6, 1, 13000000)]
    [InlineData("flappyChestCash", "flappy", 7, 0, 10000000)]
    [InlineData("moleCash", "drill", 0, 0, 1)]
    [InlineData("moleCash", "drill", 1, 0, 150)]
    [InlineData("moleCash", "drill", 1, 2, 240)]
    [InlineData("moleCash", "drill", 6, 0, 500000)]
    [InlineData("moleCash", "drill", 6, 3, 950000)]
    [InlineData("moleCash", "drill", 9, 0, 500000)]
    [InlineData("goldenMoleCash", "drill", 1, 2, 900)]
    [InlineData("cashGummy", "cashFilled", 0, 0, 100)]
    [InlineData("cashGummy", "cashFilled", 2, 0, 1600)]
    [InlineData("cashGummy", "cashFilled", 2, 3, 2560)]
    [InlineData("cashGummy", "cashFilled", 4, 0, 60000)]
    [InlineData("cashGummy", "cashFilled", 5, 0, 30000)]
    [InlineData("cashGummy", "cashFilled", 7, 0, 6000000)]
    [InlineData("cashGummy", "cashFilled", 8, 0, 6000000)]
    [InlineData("airCashGummy", "cashFilled", 0, 0, 150)]
    [InlineData("airCashGummy", "cashFilled", 2, 0, 2400)]
    [InlineData("airCashGummy", "cashFilled", 2, 3, 3840)]
    [InlineData("airCashGummy", "cashFilled", 7, 0, 9000000)]
    [InlineData("airCashGummy", "cashFilled", 9, 0, 9000000)]
    [InlineData("pricklyCash", "cashFilled", 2, 0, 1600)]
    [InlineData("pricklyCash", "cashFilled", 2, 3, 2560)]
    [InlineData("brawnikCashMinor", "hotPepper", 0, 0, 100)]
    [InlineData("brawnikCashMinor", "hotPepper", 0, 1, 130)]
    [InlineData("brawnikCashMinor", "hotPepper", 1, 0, 200)]
    [InlineData("brawnikCashMinor", "hotPepper", 6, 0, 300000)]
    [InlineData("brawnikCashMinor", "hotPepper", 6, 2, 480000)]
    [InlineData("brawnikCashMinor", "hotPepper", 7, 0, 300000)]
    public void Cash_getters_add_the_rift_bonus_of_whole_fifths(string getter, string field, int level, int rift, double expected)
    {
        SetLevel(field, level);
        // Creates the GameHelper if there is none and sets its rift level, which is separate from
        // the rift field in the save. The step is the same 10 for each row, so only level and rift
        // vary.
        InRun(10, rift);
        AssertClose(expected, Read(typeof(GummyStats), getter));
    }

    /// <summary>
    /// The rows fit a hotPepper part, 80 at level 0 and 15000 at levels 6 and 7, plus 1.2 times
    /// cashGummy. With both levels at 0 that is 80 + 120 = 200.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 200)]
    [InlineData(6, 0, 0, 15120)]
    [InlineData(7, 9, 0, 7215000)]
    [InlineData(0, 2, 3, 6932)]
    public void BrawnikCashImportant_counts_the_rift_twice(int hotPepper, int cashFilled, int rift, double expected)
    {
        progress.hotPepper = hotPepper;
        progress.cashFilled = cashFilled;
        InRun(10, rift);
        // Rift enters once through cashGummy and again on the sum. In the last row cashGummy is
        // already 2560, so the sum is 80 + 3072 = 3152; its whole fifth, 630, times 2 and times
        // rift 3 adds 3780, giving 6932. Dropping either bonus, or rounding the fifth differently,
        // changes this number.
        AssertClose(expected, GummyStats.brawnikCashImportant);
    }

    /// <summary>
    /// Covers reading a cash getter while no GameHelper exists, which must give the plain table
    /// amount instead of failing on the null instance.
    /// </summary>
    [Fact]
    public void Cash_getters_between_runs_pay_no_rift_bonus()
    {
        progress.cashFilled = 2;
        // States the precondition: a GameHelper left behind by an earlier test could carry a rift
        // level and change the amount, so the test stops here instead of reporting a misleading
        // cash value.
        Assert.Null(GameHelper.instance);
        // The same 1600 that cashFilled level 2 pays in a run at rift 0.
        Assert.Equal(1600f, GummyStats.cashGummy);
    }
}
