/*
 * Pins the numbers that the CharacterStats getters and formulas return at given upgrade levels. A
 * test usually writes levels into the progress record fetched by the base class and then reads a
 * static getter, which takes the level from the save; speedometerForShake, startingMoney and the
 * time-travel formulas get their level as an argument instead. Rows cluster where behaviour
 * changes: level 0, the last table entry, the first levels past it and, in places, negative
 * levels. xUnit builds a new instance for each row, so the base constructor runs again before each
 * one. Opponent tests go through FaceOpponent, which sets the opponent and its level together.
 */
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests.Records;

/// <summary>
/// Fractional results are compared with AssertClose because values such as 0.9975 have no exact
/// binary form; Assert.Equal is kept for whole numbers and names.
/// </summary>
public sealed class CharacterStatsTests : BalanceTestBase
{
    /// <summary>
    /// Past level 5 the distance to 1 is multiplied by 0.82 per level: 0.00033754 at level 5
    /// becomes about 0.0002768 at level 6 and 0.000227 at level 7. A negative level reads as level
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9975)]
    [InlineData(1, 0.998325)]
    [InlineData(5, 0.99966246)]
    [InlineData(6, 0.9997232)]
    [InlineData(7, 0.999773)]
    [InlineData(-1, 0.9975)]
    public void Aerodynamics_closes_18_percent_of_the_gap_to_1_per_level_past_the_table(int level, double expected)
    {
        progress.aerodynamics = level;
        AssertClose(expected, CharacterStats.aerodynamics);
    }

    /// <summary>
    /// A loop with one step per level would need about two billion steps here. The strict r &lt; 1f
    /// matters too: a gap that shrinks to nothing in float arithmetic would give exactly 1, so the
    /// getter has to stop short of it.
    /// </summary>
    [Fact]
    public void Aerodynamics_never_reaches_1_and_answers_at_once_for_any_level()
    {
        progress.aerodynamics = int.MaxValue;
        float r = CharacterStats.aerodynamics;
        Assert.True(r < 1f && r > 0.9999f);
    }

    /// <summary>
    /// From level 1 on, each level keeps 66 percent of the gap to 1: 0.04 at level 1, 0.0264 at
    /// level 2, 0.017424 at level 3. The step from level 0 to level 1 does not follow that ratio.
    /// </summary>
    [Theory]
    [InlineData(0, 0.955)]
    [InlineData(1, 0.96)]
    [InlineData(2, 0.9736)]
    [InlineData(3, 0.982576)]
    [InlineData(-1, 0.955)]
    public void GummyBoost_blends_back_towards_1_past_the_table(int level, double expected)
    {
        progress.gummyBoost = level;
        AssertClose(expected, CharacterStats.gummyBoost);
    }

    /// <summary>
    /// Levels 1 to 9 are worth one more than the level in these rows, but level 0 is worth 0, so
    /// level + 1 cannot replace the table.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    [InlineData(50, 10)]
    [InlineData(-3, 0)]
    public void MaxStomp_holds_its_top_entry_past_the_table(int level, int expected)
    {
        progress.maxStomp = level;
        Assert.Equal(expected, CharacterStats.maxStomp);
    }

    /// <summary>
    /// Growth past level 9 starts from 0.1, not from the table's last entry 0.0999: level 10 is 0.1
    /// + 0.005 = 0.105 and level 12 is 0.1 + 3 * 0.005 = 0.115.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0.0111)]
    [InlineData(9, 0.0999)]
    [InlineData(10, 0.105)]
    [InlineData(12, 0.115)]
    [InlineData(-1, 0)]
    public void Bounciness_continues_from_a_tenth_past_the_table(int level, double expected)
    {
        progress.bounciness = level;
        AssertClose(expected, CharacterStats.bounciness);
    }

    /// <summary>
    /// Unlike a clamped ratio this exceeds 1: each level past 9 adds 0.066, less than the 1/9 a
    /// level adds before that.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0.3333333)]
    [InlineData(9, 1)]
    [InlineData(10, 1.066)]
    [InlineData(11, 1.132)]
    public void BouncinessNorm_is_the_level_over_9_then_grows_past_1(int level, double expected)
    {
        progress.bounciness = level;
        AssertClose(expected, CharacterStats.bouncinessNorm);
    }

    /// <summary>
    /// The first seven numbers follow the parameter order. Rows with one non-zero level isolate
    /// that upgrade's share past level 9, while the two even rows check the sum: all at 9 gives
    /// 27.16875, exactly nine times the 3.01875 of all at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(1, 1, 1, 1, 1, 1, 1, 3.01875)]
    [InlineData(10, 0, 0, 0, 0, 0, 0, 23.1)]
    [InlineData(9, 9, 9, 9, 9, 9, 9, 27.16875)]
    [InlineData(0, 10, 0, 0, 0, 0, 0, 10.4)]
    [InlineData(0, 0, 0, 0, 0, 10, 0, 2.925)]
    [InlineData(0, 0, 0, 0, 0, 0, 12, 2.1)]
    [InlineData(0, 0, 0, 0, 11, 0, 0, 3.7)]
    public void SpeedAddGround_weighs_seven_upgrades_each_scaled_by_its_own_length(
        int oil, int bounciness, int extractor, int bodybuilding, int maxStomp, int copControl, int launchPower, double expected)
    {
        progress.oil = oil;
        progress.bounciness = bounciness;
        progress.extractor = extractor;
        progress.bodybuilding = bodybuilding;
        progress.maxStomp = maxStomp;
        progress.copControl = copControl;
        progress.launchPower = launchPower;
        AssertClose(expected, CharacterStats.speedAddGround);
    }

    /// <summary>
    /// Up to level 9 each level is worth 1.75, so 9 gives 15.75; after that each adds 9, so 10
    /// gives 24.75.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1.75)]
    [InlineData(9, 15.75)]
    [InlineData(10, 24.75)]
    [InlineData(11, 33.75)]
    public void SpeedAdd_reads_the_extractor_level_alone(int level, double expected)
    {
        progress.extractor = level;
        // A non-zero level in another upgrade makes the test fail if the getter reads cakecarver
        // as well or instead.
        progress.cakecarver = 5;
        AssertClose(expected, CharacterStats.speedAdd);
    }

    /// <summary>
    /// The table ends at level 8 with 0.98, and the factor 0.86 compounds from there: 0.98 * 0.86 =
    /// 0.8428, then 0.8428 * 0.86 = 0.724808.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0.9975)]
    [InlineData(8, 0.98)]
    [InlineData(9, 0.8428)]
    [InlineData(10, 0.724808)]
    public void CopControlSpawnRate_falls_by_14_percent_per_level_past_the_table(int level, double expected)
    {
        progress.copControl = level;
        AssertClose(expected, CharacterStats.copControlSpawnRate);
    }

    [Fact]
    public void CopControlSpawnRate_answers_at_once_for_any_level()
    {
        progress.copControl = int.MaxValue;
        float r = CharacterStats.copControlSpawnRate;
        // Zero is allowed here, since 0.86 to such a power underflows. A NaN would fail both
        // comparisons.
        Assert.True(r >= 0f && r < 1e-30f);
    }

    /// <summary>
    /// The steady step counts from the level 8 entry: 80 + 8.85 = 88.85, then 97.7. The jump from 0
    /// to 45 at level 1 shows that the table itself is not linear.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 45)]
    [InlineData(8, 80)]
    [InlineData(9, 88.85)]
    [InlineData(10, 97.7)]
    public void StompInDoor_adds_8_85_per_level_past_the_table(int level, double expected)
    {
        progress.stompInDoor = level;
        AssertClose(expected, CharacterStats.stompInDoor);
    }

    /// <summary>
    /// Level 10 is the level 9 entry plus one step, 120 + 20 = 140. The -2 row shows that negative
    /// levels stop at the first entry instead of going below 30.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 45)]
    [InlineData(9, 120)]
    [InlineData(10, 140)]
    [InlineData(11, 160)]
    [InlineData(-2, 30)]
    public void LaunchPower_adds_20_per_level_past_the_table(int level, double expected)
    {
        progress.launchPower = level;
        AssertClose(expected, CharacterStats.launchPower);
    }

    /// <summary>
    /// Growth has no cap in these rows: level 12 is 380 + 3 * 25 = 455.
    /// </summary>
    [Theory]
    [InlineData(0, 65)]
    [InlineData(1, 100)]
    [InlineData(9, 380)]
    [InlineData(10, 405)]
    [InlineData(12, 455)]
    public void Speedometer_adds_25_per_level_past_the_table(int level, double expected)
    {
        progress.speedometer = level;
        AssertClose(expected, CharacterStats.speedometer);
    }

    /// <summary>
    /// Agrees with speedometer up to level 9, then stays at 380 where speedometer goes on to 405.
    /// The level comes in as an argument, so the save is not touched here.
    /// </summary>
    [Theory]
    [InlineData(0, 65)]
    [InlineData(1, 100)]
    [InlineData(9, 380)]
    [InlineData(10, 380)]
    [InlineData(-1, 65)]
    public void SpeedometerForShake_holds_the_table_ends_for_the_level_it_is_given(int level, double expected)
    {
        AssertClose(expected, CharacterStats.speedometerForShake(level));
    }

    /// <summary>
    /// The step changes at level 9, not 8: going from 8 to 9 still adds 0.2, and 0.3 per level
    /// applies from 9 on, giving 2.3 at level 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1.1)]
    [InlineData(8, 1.8)]
    [InlineData(9, 2)]
    [InlineData(10, 2.3)]
    [InlineData(11, 2.6)]
    public void Pickpocket_adds_0_3_per_level_past_the_table(int level, double expected)
    {
        progress.pickpocket = level;
        AssertClose(expected, CharacterStats.pickpocket);
    }

    /// <summary>
    /// Each row equals 25 * level, so the step past the table continues the table's own slope
    /// without a jump.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 25)]
    [InlineData(8, 200)]
    [InlineData(9, 225)]
    [InlineData(10, 250)]
    public void Strength_adds_25_per_level_past_the_table(int level, double expected)
    {
        progress.strength = level;
        AssertClose(expected, CharacterStats.strength);
    }

    /// <summary>
    /// Level 9 holds 28, and the fixed step of 5 builds on it: 33 at level 10, 38 at level 11.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(7, 18.2)]
    [InlineData(9, 28)]
    [InlineData(10, 33)]
    [InlineData(11, 38)]
    public void Bodybuilding_adds_5_per_level_past_the_table(int level, double expected)
    {
        progress.bodybuilding = level;
        AssertClose(expected, CharacterStats.bodybuilding);
    }

    /// <summary>
    /// Each row is 1.55 + level, past the table as well: level 11 gives 12.55.
    /// </summary>
    [Theory]
    [InlineData(0, 1.55)]
    [InlineData(1, 2.55)]
    [InlineData(4, 5.55)]
    [InlineData(9, 10.55)]
    [InlineData(10, 11.55)]
    [InlineData(11, 12.55)]
    public void Cakecarver_reads_the_cakecarver_level_alone(int level, double expected)
    {
        progress.cakecarver = level;
        // Guards against the getter mixing in extractor, the mirror of the check in the speedAdd
        // test.
        progress.extractor = 7;
        AssertClose(expected, CharacterStats.cakecarver);
    }

    [Fact]
    public void CakeCarveRadius_is_always_80()
    {
        // A high level is set so that a radius that grew with the upgrade would differ from 80.
        progress.cakecarver = 9;
        Assert.Equal(80f, CharacterStats.cakeCarveRadius);
    }

    /// <summary>
    /// There is no table and no clamp, so -1 comes back as -1, where many other getters here fall
    /// back to level 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(-1)]
    public void Luck_is_the_level_itself(int level)
    {
        progress.luck = level;
        Assert.Equal(level, CharacterStats.luck);
    }

    /// <summary>
    /// Makes c the current opponent and gives only that one the level. c counts from 0 while the
    /// fields count from 1, so c = 1 sets opponent2. The other levels are zeroed so that reading
    /// the wrong field shows up as a level 0 result. An index outside 0 to 5 sets no level, which
    /// the out-of-range rows rely on.
    /// </summary>
    void FaceOpponent(int c, int level)
    {
        progress.curOpponent = c;
        progress.opponent1 = progress.opponent2 = progress.opponent3 = progress.opponent4 = progress.opponent5 = progress.opponent6 = 0;
        if (c >= 0 && c <= 5) SetLevel("opponent" + (c + 1), level);
    }

    /// <summary>
    /// Level 0 of the first opponent is a special entry, 666, far above the 15 of level 1. The last
    /// opponent has 150 at both levels tried, and an index with no opponent gives 0 instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 666)]
    [InlineData(0, 1, 15)]
    [InlineData(0, 8, 93)]
    [InlineData(0, 9, 93)]
    [InlineData(1, 1, 22)]
    [InlineData(1, 7, 185)]
    [InlineData(2, 6, 231)]
    [InlineData(3, 5, 278)]
    [InlineData(4, 3, 370)]
    [InlineData(5, 0, 150)]
    [InlineData(5, 3, 150)]
    [InlineData(6, 1, 0)]
    [InlineData(-1, 1, 0)]
    public void OpponentHealth_reads_the_current_opponents_own_level(int c, int level, double expected)
    {
        FaceOpponent(c, level);
        AssertClose(expected, CharacterStats.opponentHealth);
    }

    /// <summary>
    /// Each opponent has its own last level, for example 8 for the first, and higher levels hold
    /// that entry.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 150)]
    [InlineData(0, 8, 60000000)]
    [InlineData(0, 12, 60000000)]
    [InlineData(1, 0, 2)]
    [InlineData(1, 7, 100000000)]
    [InlineData(2, 6, 125000000)]
    [InlineData(3, 5, 150000000)]
    [InlineData(4, 1, 5300000)]
    [InlineData(4, 3, 200000000)]
    [InlineData(5, 0, 200000000)]
    [InlineData(5, 8, 200000000)]
    [InlineData(5, 20, 200000000)]
    [InlineData(6, 0, 0)]
    public void OpponentMoney_reads_the_current_opponents_own_level(int c, int level, double expected)
    {
        FaceOpponent(c, level);
        AssertClose(expected, CharacterStats.opponentMoney);
    }

    /// <summary>
    /// The rows fit one shared table entered at offsets 0, 1, 2, 3 and 5. Opponent 1 at level 7,
    /// opponent 2 at level 6 and opponent 4 at level 3 each land on entry 8, which is 1.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.8)]
    [InlineData(0, 2, 0.9)]
    [InlineData(0, 8, 1.5)]
    [InlineData(0, 20, 1.5)]
    [InlineData(1, 7, 1.5)]
    [InlineData(2, 6, 1.5)]
    [InlineData(3, 5, 1.5)]
    [InlineData(4, 0, 1.2)]
    [InlineData(4, 3, 1.5)]
    [InlineData(5, 1, 0)]
    [InlineData(-1, 0, 0)]
    public void OpponentDefendLaunch_starts_each_opponent_at_its_offset_and_the_sixth_has_none(int c, int level, double expected)
    {
        FaceOpponent(c, level);
        AssertClose(expected, CharacterStats.opponentDefendLaunch);
    }

    /// <summary>
    /// Here index 5 has entries of its own after the 1.833 the others end on: 2 at level 0, then
    /// 2.1, which holds from level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 1.25)]
    [InlineData(1, 7, 1.833)]
    [InlineData(4, 3, 1.833)]
    [InlineData(5, 0, 2)]
    [InlineData(5, 1, 2.1)]
    [InlineData(5, 5, 2.1)]
    [InlineData(6, 0, 0)]
    public void OpponentNormalLaunch_starts_each_opponent_at_its_offset(int c, int level, double expected)
    {
        FaceOpponent(c, level);
        AssertClose(expected, CharacterStats.opponentNormalLaunch);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 8, 2.67)]
    [InlineData(2, 0, 1.67)]
    [InlineData(5, 0, 3)]
    [InlineData(5, 1, 3.1)]
    [InlineData(5, 9, 3.1)]
    [InlineData(-1, 0, 0)]
    public void OpponentPerfectLaunch_starts_each_opponent_at_its_offset(int c, int level, double expected)
    {
        FaceOpponent(c, level);
        AssertClose(expected, CharacterStats.opponentPerfectLaunch);
    }

    /// <summary>
    /// Getters and fields are named by strings and reached by reflection, so a renamed member still
    /// compiles and fails only when its row runs. Tables end at level 3.
    /// </summary>
    [Theory]
    [InlineData("fuelRegen", "fuelFajitaUpgrade", 0, 0.006)]
    [InlineData("fuelRegen", "fuelFajitaUpgrade", 3, 0.009)]
    [InlineData("fuelRegen", "fuelFajitaUpgrade", 4, 0.009)]
    [InlineData("fuelAdd", "fuelFajitaUpgrade", 0, 3)]
    [InlineData("fuelAdd", "fuelFajitaUpgrade", 3, 6)]
    [InlineData("fuelAdd", "fuelFajitaUpgrade", 5, 6)]
    [InlineData("chiliBoomHorizontal", "chiliBombUpgrade", 0, 100)]
    [InlineData("chiliBoomHorizontal", "chiliBombUpgrade", 3, 250)]
    [InlineData("chiliBoomHorizontal", "chiliBombUpgrade", 4, 250)]
    [InlineData("chiliBoomExplosRadius", "chiliBombUpgrade", 0, 375)]
    [InlineData("chiliBoomExplosRadius", "chiliBombUpgrade", 3, 575)]
    [InlineData("chiliBoomExplosRadius", "chiliBombUpgrade", 4, 575)]
    [InlineData("chiliBoomVertical", "chiliBombUpgrade", 0, 50)]
    [InlineData("chiliBoomVertical", "chiliBombUpgrade", 3, 65)]
    [InlineData("chiliBoomVertical", "chiliBombUpgrade", 4, 65)]
    [InlineData("pepperSpeedMult", "paparazziPepperUpgrade", 0, 1.3)]
    [InlineData("pepperSpeedMult", "paparazziPepperUpgrade", 3, 1.75)]
    [InlineData("pepperSpeedMult", "paparazziPepperUpgrade", 4, 1.75)]
    [InlineData("pepperHurtMult", "paparazziPepperUpgrade", 0, 1.25)]
    [InlineData("pepperHurtMult", "paparazziPepperUpgrade", 3, 2)]
    [InlineData("pepperHurtMult", "paparazziPepperUpgrade", 4, 2)]
    [InlineData("cashDoublerTime", "cashDoubleUpgrade", 0, 2)]
    [InlineData("cashDoublerTime", "cashDoubleUpgrade", 1, 2.75)]
    [InlineData("cashDoublerTime", "cashDoubleUpgrade", 3, 4.25)]
    [InlineData("cashDoublerTime", "cashDoubleUpgrade", 4, 4.25)]
    [InlineData("cashDoublerTime", "cashDoubleUpgrade", -1, 2)]
    public void Consumables_follow_their_upgrade_level_and_hold_the_top_entry_past_it(string getter, string field, int level, double expected)
    {
        SetLevel(field, level);
        AssertClose(expected, Read(typeof(CharacterStats), getter));
    }

    /// <summary>
    /// The cap is 8 plus 2 per token level: rift 20 gives 10 at token level 1, while rift 11 passes
    /// unchanged at level 2, whose cap is 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(0, 5, 5)]
    [InlineData(0, 8, 8)]
    [InlineData(0, 9, 8)]
    [InlineData(1, 20, 10)]
    [InlineData(2, 11, 11)]
    [InlineData(-1, 20, 8)]
    public void CurrentTokenMultiplier_is_the_rift_level_at_least_1_and_capped(int tokenLevel, int rift, double expected)
    {
        progress.tokenMultiplierLevel = tokenLevel;
        progress.rift = rift;
        AssertClose(expected, CharacterStats.currentTokenMultiplier);
    }

    /// <summary>
    /// Cash is 1.5 + 0.5 * level, which gives 1 at -1 by itself. Overclock, level + 1, and tokens,
    /// 8 + 2 * level, are held at their level 0 values there instead of dropping to 0 and 6.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 1, 8)]
    [InlineData(0, 1.5, 1, 8)]
    [InlineData(1, 2, 2, 10)]
    [InlineData(4, 3.5, 5, 16)]
    public void Time_travel_formulas_of_cash_overclock_and_candy_multiplier(int level, double cash, double overclock, double tokens)
    {
        AssertClose(cash, CharacterStats.cashMultiplier(level));
        AssertClose(overclock, CharacterStats.maxOverclock(level));
        AssertClose(tokens, CharacterStats.maxTokenMult(level));
    }

    /// <summary>
    /// From level 8 the amount is 2,000,000,000 * (level - 6), already beyond a signed 32-bit int.
    /// It reaches the cap of 5,000,000,000,000,000 exactly at level 2500006.
    /// </summary>
    [Theory]
    [InlineData(-1, 0L)]
    [InlineData(0, 100L)]
    [InlineData(1, 1000L)]
    [InlineData(7, 1000000000L)]
    [InlineData(8, 4000000000L)]
    [InlineData(9, 6000000000L)]
    [InlineData(2500005, 4999998000000000L)]
    [InlineData(2500006, 5000000000000000L)]
    [InlineData(2500007, 5000000000000000L)]
    [InlineData(int.MaxValue, 5000000000000000L)]
    public void StartingMoney_grows_in_64_bits_up_to_its_cap(int level, long expected)
    {
        Assert.Equal(expected, CharacterStats.startingMoney(level));
    }

    [Fact]
    public void Opponent_names_are_in_index_order()
    {
        // Arrays are compared element by element, so a swapped, missing or extra name fails.
        Assert.Equal(new[] { "Stretchnab", "HulgorBikini", "Brawnik", "TheMizzit", "SKARN", "Ferrix" }, CharacterStats.opponents);
    }

    [Fact]
    public void Getters_read_the_save_on_every_call_so_a_new_game_shows_at_once()
    {
        progress.launchPower = 9;
        progress.curOpponent = 1;
        progress.opponent2 = 7;
        Assert.Equal(120f, CharacterStats.launchPower);
        Assert.Equal(185f, CharacterStats.opponentHealth);

        // A getter that cached its first result would still answer 120 and 185 after this.
        SaveObject.NewGame();
        Assert.Equal(30f, CharacterStats.launchPower);
        // 15 is the first opponent's health at level 1, not the 666 of a zeroed level.
        Assert.Equal(15f, CharacterStats.opponentHealth);
    }
}
