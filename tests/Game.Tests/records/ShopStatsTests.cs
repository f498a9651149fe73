/*
 * Pins the shop's balance figures: price tables, chest rewards and the formulas for overclocking,
 * time attack points and candy dust. Price tables are fetched by reflection from their field
 * names, while the formulas are called directly with a level. Properties such as nextChest and
 * dustNeeded take no argument and read the saved progress, so their tests set that first. Rows
 * with negative or very large levels fix what the formulas return outside normal play.
 */
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests.Records;

public sealed class ShopStatsTests : BalanceTestBase
{
    // Shop items find their table by field name, so every name is a contract: (name, prices, first, last).
    [Theory]
    [InlineData("pricesMCTier1", 9, 300L, 1500000000L)]
    [InlineData("pricesMCTier2", 9, 250L, 1350000000L)]
    [InlineData("pricesMCTier2Minus1", 8, 11500L, 1350000000L)]
    [InlineData("pricesMCTier3", 9, 1600L, 1200000000L)]
    [InlineData("pricesMCTier3Minus1", 8, 10000L, 1200000000L)]
    [InlineData("pricesMCTier4", 9, 350L, 1000000000L)]
    [InlineData("pricesGummyBoost", 1, 2000000000L, 2000000000L)]
    [InlineData("pricesMCTier4Minus1", 8, 4000L, 1000000000L)]
    [InlineData("pricesMCTier5", 9, 200L, 900000000L)]
    [InlineData("pricesMCTier5Minus1", 8, 7500L, 900000000L)]
    [InlineData("pricesElasticCables", 9, 50L, 1200000000L)]
    [InlineData("pricesRocketSlam", 9, 50L, 1350000000L)]
    [InlineData("pricesSpeedometer", 9, 300L, 1575000000L)]
    [InlineData("pricesCakeCarver", 9, 2000L, 1650000000L)]
    [InlineData("pricesAerodynamics", 5, 4000000L, 1750000000L)]
    [InlineData("pricesStompInDoor", 8, 10000L, 1200000000L)]
    [InlineData("pantsOnFire", 9, 5199999L, 5999999L)]
    [InlineData("punch", 7, 120L, 1000000000L)]
    [InlineData("barrel", 7, 1500L, 1100000000L)]
    [InlineData("flappy", 6, 30000L, 1200000000L)]
    [InlineData("drill", 6, 225000L, 1300000000L)]
    [InlineData("boot", 5, 1250000L, 1400000000L)]
    [InlineData("honey", 5, 4500000L, 1500000000L)]
    [InlineData("explosives", 7, 1800L, 900000000L)]
    [InlineData("cops", 7, 12500L, 850000000L)]
    [InlineData("jetpack", 7, 800L, 800000000L)]
    [InlineData("cash", 7, 1000L, 750000000L)]
    [InlineData("opponent1", 8, 666L, 1750000000L)]
    [InlineData("opponent2", 7, 100L, 1750000000L)]
    [InlineData("opponent3", 6, 6000L, 1750000000L)]
    [InlineData("opponent4", 5, 125000L, 1750000000L)]
    [InlineData("opponent5", 3, 50000000L, 1750000000L)]
    [InlineData("opponent6", 1, 1750000000L, 1750000000L)]
    [InlineData("chiliBombUpgrade", 3, 600000L, 2000000000L)]
    [InlineData("fuelFajitaUpgrade", 3, 500000L, 1900000000L)]
    [InlineData("paparazziPepperUpgrade", 3, 400000L, 1800000000L)]
    [InlineData("cashDoubleUpgrade", 3, 750000L, 2100000000L)]
    [InlineData("chili", 1, 500000000L, 500000000L)]
    [InlineData("fuel", 1, 375000000L, 375000000L)]
    [InlineData("paparazzi", 1, 250000000L, 250000000L)]
    [InlineData("doubleMoney", 1, 250000000L, 250000000L)]
    public void Price_tables_are_found_by_name_with_their_first_and_last_price(string name, int count, long first, long last)
    {
        var field = typeof(ShopStats).GetField(name);
        Assert.NotNull(field);
        // Reading with a null target works only for a static field, and IsType accepts exactly
        // long[], so a table of int would fail even with equal numbers.
        var prices = Assert.IsType<long[]>(field!.GetValue(null));
        Assert.Equal(count, prices.Length);
        Assert.Equal(first, prices[0]);
        Assert.Equal(last, prices[^1]);
    }

    [Fact]
    public void Stomp_in_door_prices_equal_tier_3_minus_1_but_are_a_table_of_their_own()
    {
        Assert.Equal(ShopStats.pricesMCTier3Minus1, ShopStats.pricesStompInDoor);
        // Equal contents in separate arrays: changing a price in one table must not change the
        // other.
        Assert.NotSame(ShopStats.pricesMCTier3Minus1, ShopStats.pricesStompInDoor);
        Assert.Equal(new long[] { 30000, 120000, 2800000, 25000000, 185250000, 1200000000 }, ShopStats.flappy);
        Assert.Equal(new long[] { 50, 1000, 10000, 40000, 700000, 8000000, 10000000, 340000000, 1350000000 }, ShopStats.pricesRocketSlam);
    }

    /// <summary>
    /// Keys are running totals, not the cost of one level: level 2 stands at 14 and level 3 at 34,
    /// so that step takes 20 more. The prize row holds the small sum twice and then the large one,
    /// as in 800, 800, 2500 for level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100L, 300L)]
    [InlineData(1, 0, 100L, 300L)]
    [InlineData(2, 14, 800L, 2500L)]
    [InlineData(3, 34, 5000L, 20000L)]
    [InlineData(5, 77, 150000L, 500000L)]
    [InlineData(9, 177, 25000000L, 100000000L)]
    [InlineData(10, 224, 100000000L, 500000000L)]
    public void Chest_levels_hold_cumulative_keys_and_three_prize_sizes(int level, int keys, long small, long large)
    {
        Assert.Equal(11, ShopStats.keysForChest.Length);
        Assert.Equal(keys, ShopStats.keysForChest[level]);
        Assert.Equal(new[] { small, small, large }, ShopStats.chestCash[level]);
        Assert.Equal(new[] { "ui_icon_pinata_chest_01", "ui_icon_pinata_chest_02", "ui_icon_pinata_chest_03" }, ShopStats.chestGraph[level]);
    }

    [Fact]
    public void Chest_look_rows_are_separate_arrays()
    {
        // The rows hold the same names, so only a reference check can tell whether an edit to one
        // level's look would leak into another.
        Assert.NotSame(ShopStats.chestGraph[0], ShopStats.chestGraph[1]);
    }

    /// <summary>
    /// Level 10 is the last of the 11 chest levels, so a plain look at the level after it would run
    /// past the end. A negative level must give a name as well.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(-5)]
    public void NextChest_names_the_next_look_even_at_the_top_chest_level(int chestLevel)
    {
        progress.chestLevel = chestLevel;
        Assert.Equal("ui_icon_pinata_chest_03", ShopStats.nextChest);
    }

    /// <summary>
    /// The rows follow 3,000,000,000 plus 500,000,000 per level. Even level 0 exceeds the 32-bit
    /// limit of 2,147,483,647, and the int.MaxValue row would overflow if the product were taken in
    /// 32 bits.
    /// </summary>
    [Theory]
    [InlineData(0, 3000000000L)]
    [InlineData(1, 3500000000L)]
    [InlineData(10, 8000000000L)]
    [InlineData(-1, 2500000000L)]
    [InlineData(int.MaxValue, 1073741826500000000L)]
    public void OverclockCosts_are_64_bit(int level, long expected)
    {
        Assert.Equal(expected, ShopStats.overclockCosts(level));
    }

    /// <summary>
    /// Up to level 5 the need is 5000 times 2 to the level, so level 5 gives 5000 * 32 = 160000.
    /// From level 6 the rows fit 320000 * (level - 5), which makes level 8 960000. Negative levels
    /// halve instead, and at -13 the result of about 0.6 is cut to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5000L)]
    [InlineData(1, 10000L)]
    [InlineData(5, 160000L)]
    [InlineData(6, 320000L)]
    [InlineData(7, 640000L)]
    [InlineData(8, 960000L)]
    [InlineData(-1, 2500L)]
    [InlineData(-13, 0L)]
    public void PointsNeededTimeAttack_doubles_to_level_5_then_grows_linearly(int level, long expected)
    {
        Assert.Equal(expected, ShopStats.PointsNeededTimeAttack(level));
    }

    /// <summary>
    /// The rows fit 4n² + 50n + 50 rounded to tens: level 2 gives 16 + 100 + 50 = 166 and so 170,
    /// and level -1 gives 4 and so 0.
    /// </summary>
    [Theory]
    [InlineData(0, 50L)]
    [InlineData(1, 100L)]
    [InlineData(2, 170L)]
    [InlineData(3, 240L)]
    [InlineData(10, 950L)]
    [InlineData(100, 45050L)]
    [InlineData(-1, 0L)]
    public void DustNeeded_rounds_the_quadratic_to_tens(int level, long expected)
    {
        Assert.Equal(expected, ShopStats.DustNeeded(level));
    }

    [Fact]
    public void DustNeeded_of_the_save_follows_the_candies_made()
    {
        // Two candies made must give the same 170 as DustNeeded(2), which ties the property to
        // candiesTotal.
        progress.candiesTotal = 2;
        Assert.Equal(170L, ShopStats.dustNeeded);
    }

    /// <summary>
    /// A remainder of 5 or more rounds up, so 105 becomes 110. In C# the remainder of a negative
    /// number is zero or negative and never gets there, so negatives move towards zero: -15 has
    /// remainder -5 and gives -10, and -7 gives 0 rather than -10.
    /// </summary>
    [Theory]
    [InlineData(104L, 100L)]
    [InlineData(105L, 110L)]
    [InlineData(100L, 100L)]
    [InlineData(9L, 10L)]
    [InlineData(0L, 0L)]
    [InlineData(-7L, 0L)]
    [InlineData(-15L, -10L)]
    public void RoundNearestTen_rounds_with_a_truncated_remainder(long n, long expected)
    {
        Assert.Equal(expected, ShopStats.RoundNearestTen(n));
    }

    /// <summary>
    /// A factor of 1 leaves whatever it multiplies unchanged. Testing level 7 beside level 0 would
    /// reveal a factor that starts to depend on the level.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void New_game_plus_factors_are_all_1(int level)
    {
        Assert.Equal(1, ShopStats.newGameMaxMult(level));
        Assert.Equal(1f, ShopStats.newGameGoldMult(level));
        Assert.Equal(1, ShopStats.newGameOverclock(level));
        Assert.Equal(1L, ShopStats.newGameStartGolds(level));
    }
}
