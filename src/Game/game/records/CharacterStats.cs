/*
 * Turns the upgrade levels in the save into balance values, with static tables indexed by level.
 * The property getters read a level from the save and pass it on, mostly to an internal method
 * that takes the level as an argument and so can also answer for a level the player does not have.
 * Inside a table the value comes from Entry; many upgrades go on past its end by a formula whose
 * constants repeat or round the last entry. Table and formula therefore have to be changed
 * together. Nothing is cached or written back.
 */
using static LaunchStomp.Game.Records.RecordAccess;

namespace LaunchStomp.Game.Records;

/// <summary>
/// The hero's balance: upgrade levels from the save turned into launch, bounce, speed, stomp, door and cash values,
/// the ring opponents' health, cash and launch factors, the consumables and the time-travel formulas. Every getter
/// reads the save on each call, so nothing here can go stale.
/// </summary>
public class CharacterStats
{
    // Number of levels of each upgrade. Floats because the run director averages levels with them.
    public const float bouncinessLength = 9;
    /// <summary>
    /// A length is the last index of the upgrade's table, not its entry count: _maxStomp holds ten
    /// entries for levels 0 to 9, and its length is 9. Some lengths also divide in the formulas
    /// below, so changing one rescales values.
    /// </summary>
    public const float maxStompLength = 9;
    public const float oilLength = 9;
    public const float extractorLength = 9;
    public const float pickpocketLength = 9;
    public const float speedometerLength = 9;
    public const float launchPowerLength = 9;
    public const float bodybuildingLength = 9;
    public const float cakecarverLength = 9;
    public const float luckLength = 8;
    public const float strengthLength = 8;
    public const float copControlLength = 8;
    public const float aerodynamicsLength = 5;
    public const float pantsonfireLength = 3;
    public const float stompInDoorLength = 8;

    /// <summary>
    /// The entries climb towards 1 without reaching it. AerodynamicsAt goes on from the last one,
    /// so changing that entry moves the levels past the table as well.
    /// </summary>
    static readonly float[] _aerodynamics = { 0.9975f, 0.998325f, 0.99887776f, 0.9992481f, 0.9994962f, 0.99966246f };
    static readonly float[] _gummyBoost = { 0.955f, 0.96f };
    /// <summary>
    /// Level 0 gives 0 and level 1 already gives 2; from there the value is the level plus one. No
    /// formula follows the last entry.
    /// </summary>
    static readonly int[] _maxStomp = { 0, 2, 3, 4, 5, 6, 7, 8, 9, 10 };
    static readonly float[] _bounciness = { 0f, 0.0111f, 0.0222f, 0.0333f, 0.0444f, 0.0555f, 0.0666f, 0.0777f, 0.0888f, 0.0999f };
    /// <summary>
    /// Shared by seven upgrades through GroundTerm, so a change here moves the ground speed given
    /// by all of them.
    /// </summary>
    static readonly float[] _speedAddGround = { 0, 3, 6, 9, 12, 15, 18, 21, 24, 27 };
    static readonly float[] _speedAdd = { 0f, 1.75f, 3.5f, 5.25f, 7f, 8.75f, 10.5f, 12.25f, 14f, 15.75f };
    static readonly float[] _copControlSpawnRate = { 1f, 0.9975f, 0.995f, 0.9925f, 0.99f, 0.9875f, 0.985f, 0.9825f, 0.98f };
    static readonly float[] _stompInDoor = { 0, 45, 50, 55, 60, 65, 70, 75, 80 };
    static readonly float[] _launchPower = { 30, 45, 54, 63, 72, 81, 90, 100, 110, 120 };
    static readonly float[] _speedometer = { 65, 100, 135, 170, 205, 240, 275, 310, 345, 380 };
    static readonly float[] _pickpocket = { 1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f, 1.7f, 1.8f, 2f };
    static readonly float[] _strength = { 0, 25, 50, 75, 100, 125, 150, 175, 200 };
    static readonly float[] _bodybuilding = { 1f, 2f, 3.5f, 5.5f, 8f, 11f, 14.5f, 18.2f, 23f, 28f };
    static readonly float[] _cakecarver = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };
    // Equal to the level; kept with the others, the luck getter answers the level itself.
    static readonly int[] _luck = { 0, 1, 2, 3, 4, 5, 6, 7, 8 };

    /// <summary>The ring opponents by index (Progress.curOpponent); their templates load by these names.</summary>
    public static readonly string[] opponents = { "Stretchnab", "HulgorBikini", "Brawnik", "TheMizzit", "SKARN", "Ferrix" };

    /// <summary>
    /// For the first five opponents the health and money tables have equal lengths (9, 8, 7, 6 and
    /// 4 entries), because the same level indexes both. Add or remove a level in both together.
    /// </summary>
    static readonly float[] _opponent1Health = { 666, 15, 22, 30, 43, 57, 71, 83, 93 };
    static readonly float[] _opponent2Health = { 666, 22, 45, 70, 100, 128, 157, 185 };
    static readonly float[] _opponent3Health = { 666, 61, 91, 124, 160, 196, 231 };
    static readonly float[] _opponent4Health = { 666, 110, 152, 198, 247, 278 };
    static readonly float[] _opponent5Health = { 666, 275, 326, 370 };
    static readonly float[] _opponent6Health = { 150, 150, 150, 150 };
    static readonly float[] _opponent1Money = { 1, 150, 400, 2750, 28000, 240000, 1620000, 9275000, 60000000 };
    static readonly float[] _opponent2Money = { 2, 700, 4500, 45000, 400000, 2800000, 16500000, 100000000 };
    static readonly float[] _opponent3Money = { 3, 5650, 55000, 500000, 3400000, 20200000, 125000000 };
    static readonly float[] _opponent4Money = { 4, 65000, 600000, 4000000, 24000000, 150000000 };
    static readonly float[] _opponent5Money = { 5, 5300000, 31500000, 200000000 };
    static readonly float[] _opponent6Money = { 200000000, 200000000, 200000000, 200000000, 200000000, 200000000, 200000000, 200000000, 200000000 };

    /// <summary>
    /// The three launch tables are shared by the opponents and read at the opponent's level plus
    /// its launchOffset. Opponent index 4 at level 2 reads entry 7: 1.4 defending, 1.75 normal and
    /// 2.5 perfect. Inserting an entry therefore shifts later opponents too.
    /// </summary>
    static readonly float[] _opponentDefendLaunch = { 0.8f, 0.8f, 0.9f, 1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f };
    static readonly float[] _opponentNormalLaunch = { 1f, 1.25f, 1.33f, 1.42f, 1.5f, 1.58f, 1.67f, 1.75f, 1.833f, 1.9f, 2f, 2.1f };
    static readonly float[] _opponentPerfectLaunch = { 1f, 1.5f, 1.67f, 1.83f, 2f, 2.17f, 2.33f, 2.5f, 2.67f, 2.88f, 3f, 3.1f };
    /// <summary>Where each opponent's levels start in the shared launch tables.</summary>
    static readonly int[] launchOffset = { 0, 1, 2, 3, 5, 10 };

    /// <summary>
    /// The consumables have four levels, 0 to 3, and no formula beyond. One saved upgrade indexes
    /// two or three of these tables, as fuelFajitaUpgrade does for regeneration and amount, so
    /// those must stay equally long.
    /// </summary>
    static readonly float[] _fuelRegen = { 0.006f, 0.007f, 0.008f, 0.009f };
    static readonly float[] _fuelAdd = { 3, 4, 5, 6 };
    static readonly float[] _chiliBoomHorizontal = { 100, 150, 200, 250 };
    static readonly float[] _chiliBoomExplosRadius = { 375, 425, 475, 575 };
    static readonly float[] _chiliBoomVertical = { 50, 55, 60, 65 };
    static readonly float[] _pepperSpeedMult = { 1.3f, 1.45f, 1.6f, 1.75f };
    static readonly float[] _pepperHurtMult = { 1.25f, 1.5f, 1.75f, 2f };
    static readonly float[] _cashDoublerTime = { 2f, 2.75f, 3.5f, 4.25f };

    // --- getters on the save ---

    public static float aerodynamics => AerodynamicsAt(progress.aerodynamics);
    public static float gummyBoost => GummyBoostAt(progress.gummyBoost);
    public static int maxStomp => MaxStompAt(progress.maxStomp);
    public static float bounciness => BouncinessAt(progress.bounciness);
    /// <summary>
    /// The same upgrade as bounciness, on a scale where 1 is the last level of the table.
    /// </summary>
    public static float bouncinessNorm => BouncinessNormAt(progress.bounciness);

    public static float speedAddGround
    {
        get
        {
            Progress p = progress;
            // Seven ints in a row: two swapped arguments still compile and only give them each
            // other's step, length and weight, so check the order against the parameter list.
            return SpeedAddGroundOf(p.oil, p.bounciness, p.extractor, p.bodybuilding, p.maxStomp, p.copControl, p.launchPower);
        }
    }

    public static float speedAdd => SpeedAddAt(progress.extractor);
    public static float copControlSpawnRate => CopControlSpawnRateAt(progress.copControl);
    public static float stompInDoor => StompInDoorAt(progress.stompInDoor);
    public static float launchPower => LaunchPowerAt(progress.launchPower);
    public static float speedometer => SpeedometerAt(progress.speedometer);
    /// <summary>
    /// Reads the table alone, without the formula that speedometer uses past level 9.
    /// </summary>
    public static float speedometerForShake(int level) => Entry(_speedometer, level);
    public static float pickpocket => PickpocketAt(progress.pickpocket);
    public static float strength => StrengthAt(progress.strength);
    public static float bodybuilding => BodybuildingAt(progress.bodybuilding);
    public static float cakecarver => CakecarverAt(progress.cakecarver);
    public static float cakeCarveRadius => 80f;
    public static int luck => progress.luck;

    /// <summary>
    /// The opponent getters fetch progress once, so the opponent's index and its level come from
    /// the same record. An index outside 0 to 5 gives 0.
    /// </summary>
    public static float opponentHealth { get { Progress p = progress; return OpponentHealthOf(p.curOpponent, OpponentLevel(p, p.curOpponent)); } }
    public static float opponentMoney { get { Progress p = progress; return OpponentMoneyOf(p.curOpponent, OpponentLevel(p, p.curOpponent)); } }
    public static float opponentDefendLaunch { get { Progress p = progress; return OpponentDefendLaunchOf(p.curOpponent, OpponentLevel(p, p.curOpponent)); } }
    public static float opponentNormalLaunch { get { Progress p = progress; return OpponentNormalLaunchOf(p.curOpponent, OpponentLevel(p, p.curOpponent)); } }
    public static float opponentPerfectLaunch { get { Progress p = progress; return OpponentPerfectLaunchOf(p.curOpponent, OpponentLevel(p, p.curOpponent)); } }

    public static float fuelRegen => Entry(_fuelRegen, progress.fuelFajitaUpgrade);
    public static float fuelAdd => Entry(_fuelAdd, progress.fuelFajitaUpgrade);
    public static float chiliBoomHorizontal => Entry(_chiliBoomHorizontal, progress.chiliBombUpgrade);
    public static float chiliBoomExplosRadius => Entry(_chiliBoomExplosRadius, progress.chiliBombUpgrade);
    public static float chiliBoomVertical => Entry(_chiliBoomVertical, progress.chiliBombUpgrade);
    public static float pepperSpeedMult => Entry(_pepperSpeedMult, progress.paparazziPepperUpgrade);
    public static float pepperHurtMult => Entry(_pepperHurtMult, progress.paparazziPepperUpgrade);
    public static float cashDoublerTime => Entry(_cashDoublerTime, progress.cashDoubleUpgrade);

    /// <summary>Multiplies the candy dust earned: the rift level, at least 1, capped by the time-travel upgrade.</summary>
    public static float currentTokenMultiplier
    {
        get
        {
            Progress p = progress;
            // With a tokenMultiplierLevel of 2 the cap is 12: rift 15 gives 12, rift 5 gives 5 and
            // rift 0 gives 1.
            float m = maxTokenMult(p.tokenMultiplierLevel);
            return Math.Max(Math.Min(m, (float)p.rift), 1f);
        }
    }

    // --- time-travel shop formulas ---

    public static float cashMultiplier(int level) => level < 0 ? 1f : 1.5f + 0.5f * level;
    /// <summary>
    /// A negative level gives the neutral factor 1, and so does level 0; level 3 gives 4.
    /// </summary>
    public static float maxOverclock(int level) => level < 0 ? 1f : level + 1;

    /// <summary>
    /// Ten times more at each level, from 100 at level 0 to 1000000000 at level 7.
    /// </summary>
    static readonly long[] startingMoneyTable = { 100, 1000, 10000, 100000, 1000000, 10000000, 100000000, 1000000000 };
    const long startingMoneyCap = 5000000000000000;

    public static long startingMoney(int level)
    {
        if (level < 0) return 0;
        if (level < startingMoneyTable.Length) return startingMoneyTable[level];
        // Level 8 gives 4000000000 and each further level 2000000000 more. The long literals make
        // the product a long, so even the largest int level does not overflow before the cap is
        // applied. The cap takes hold at level 2500006.
        return Math.Min(4000000000L + (level - 8) * 2000000000L, startingMoneyCap);
    }

    /// <summary>
    /// Negative levels count as 0, so the cap on the token multiplier is never below 8.
    /// </summary>
    public static float maxTokenMult(int level) => 8f + 2f * Math.Max(0, level);

    // --- the same values for a given level ---
    // n counts the levels past a table's end: 1 at the first level past it.

    static int Past(Array table, int level) => level - table.Length + 1;

    internal static float AerodynamicsAt(int level)
    {
        if (level < _aerodynamics.Length) return Entry(_aerodynamics, level);
        float r = _aerodynamics[^1];
        // Each step closes 18 percent of the remaining gap to 1: level 6, the first past the
        // table, gives about 0.999723. The value keeps nearing 1, and the early exit keeps a huge
        // level from running the whole loop.
        for (int n = Past(_aerodynamics, level); n > 0; n--)
        {
            float next = r + (1f - r) * 0.18f;
            if (next == r) break; // the float has stopped moving; more steps give the same answer
            r = next;
        }
        return r;
    }

    internal static float GummyBoostAt(int level)
    {
        if (level < _gummyBoost.Length) return Entry(_gummyBoost, level);
        // The gap of 0.04 that the last entry leaves to 1 shrinks to 66 percent per level: level 2
        // gives 0.9736 and level 3 about 0.9826. The 0.96 below repeats the last table entry and
        // must follow it.
        float t = MathF.Pow(0.66f, Past(_gummyBoost, level));
        return 1f + (0.96f - 1f) * t;
    }

    internal static int MaxStompAt(int level) => Entry(_maxStomp, level);

    /// <summary>
    /// Past the table the base is 0.1, the last entry rounded up, and each level adds 0.005: level
    /// 9 gives 0.0999 and level 10 gives 0.105.
    /// </summary>
    internal static float BouncinessAt(int level) =>
        level < _bounciness.Length ? Entry(_bounciness, level) : 0.1f + 0.005f * Past(_bounciness, level);

    /// <summary>
    /// The divisor is a float, so this is no integer division. Level 9 gives exactly 1 and level 10
    /// gives 1.066; the 9 is the last index of the bounciness table and has to follow its length.
    /// </summary>
    internal static float BouncinessNormAt(int level) =>
        level < _bounciness.Length ? level / 9f : 1f + 0.066f * Past(_bounciness, level);

    /// <summary>
    /// Seven upgrades read through the one ground-speed table, each scaled by its own length and weighted. Every n is
    /// counted against this table's ten entries, whatever the upgrade's own length.
    /// </summary>
    internal static float SpeedAddGroundOf(int oil, int bounciness, int extractor, int bodybuilding, int maxStomp, int copControl, int launchPower)
    {
        // The seven weights add up to 1, so with each upgrade at its own last level the sum is 27,
        // the last entry of the table. A new term or weight shifts that balance.
        float sum = GroundTerm(oil, 50f, oilLength, 0.3f);
        sum += GroundTerm(bounciness, 25f, bouncinessLength, 0.2f);
        sum += GroundTerm(extractor, 25f, extractorLength, 0.2f);
        sum += GroundTerm(bodybuilding, 25f, bodybuildingLength, 0.1f);
        sum += GroundTerm(copControl, 25f, copControlLength, 0.05f);
        sum += GroundTerm(launchPower, 5f, launchPowerLength, 0.05f);
        sum += GroundTerm(maxStomp, 5f, maxStompLength, 0.1f);
        return sum;
    }

    static float GroundTerm(int level, float step, float length, float weight)
    {
        // Only the part past the table uses the step, and it can be a steep one: oil gives 27
        // before weighting at level 9 and 77 at level 10.
        float v = level < _speedAddGround.Length ? Entry(_speedAddGround, level) : 27f + step * Past(_speedAddGround, level);
        // Scaling by 9 over the length lets a shorter upgrade reach the full value: copControl at
        // level 8 reads 24, 24 * 9 / 8 is 27, and its weight of 0.05 makes that 1.35.
        return v * 9f / length * weight;
    }

    internal static float SpeedAddAt(int level)
    {
        float v = level < _speedAdd.Length ? Entry(_speedAdd, level) : 15.75f + 9f * Past(_speedAdd, level);
        // With an extractorLength of 9 the factor is 1, so level 10 gives 15.75 + 9 = 24.75.
        // Another length would rescale the levels inside the table too.
        return v * 9f / extractorLength;
    }

    internal static float CopControlSpawnRateAt(int level)
    {
        if (level < _copControlSpawnRate.Length) return Entry(_copControlSpawnRate, level);
        float r = _copControlSpawnRate[^1];
        // Each level past the table keeps 86 percent of the rate before it: level 9 gives 0.98 *
        // 0.86 = 0.8428. The loop stops once the float no longer changes, which bounds the work
        // for very high levels.
        for (int n = Past(_copControlSpawnRate, level); n > 0; n--)
        {
            float next = r * 0.86f;
            if (next == r) break;
            r = next;
        }
        return r;
    }

    /// <summary>
    /// Level 0 gives 0 and level 1 jumps to 45; past the table, level 9 gives 88.85.
    /// </summary>
    internal static float StompInDoorAt(int level) =>
        level < _stompInDoor.Length ? Entry(_stompInDoor, level) : 80f + 8.85f * Past(_stompInDoor, level);

    /// <summary>
    /// The last step inside the table is 10, but each level beyond it adds 20: level 10 gives 140.
    /// </summary>
    internal static float LaunchPowerAt(int level) =>
        level < _launchPower.Length ? Entry(_launchPower, level) : 120f + 20f * Past(_launchPower, level);

    internal static float SpeedometerAt(int level) =>
        level < _speedometer.Length ? Entry(_speedometer, level) : 380f + 25f * Past(_speedometer, level);

    /// <summary>
    /// The last table step is 0.2 and later ones are 0.3, so level 10 gives 2.3.
    /// </summary>
    internal static float PickpocketAt(int level) =>
        level < _pickpocket.Length ? Entry(_pickpocket, level) : 2f + 0.3f * Past(_pickpocket, level);

    /// <summary>
    /// This table ends at level 8, one earlier than most of its neighbours, so level 9 is already
    /// computed: 225.
    /// </summary>
    internal static float StrengthAt(int level) =>
        level < _strength.Length ? Entry(_strength, level) : 200f + 25f * Past(_strength, level);

    internal static float BodybuildingAt(int level) =>
        level < _bodybuilding.Length ? Entry(_bodybuilding, level) : 28f + 5f * Past(_bodybuilding, level);

    internal static float CakecarverAt(int level)
    {
        float v = level < _cakecarver.Length ? Entry(_cakecarver, level) : 9f + Past(_cakecarver, level);
        // The 1.55 is added after the scaling, so level 0 gives 1.55 and not 0; level 3 gives 4.55
        // and level 10 gives 11.55.
        return v * 9f / cakecarverLength + 1.55f;
    }

    /// <summary>
    /// These read the same tables as the getters on the save, but for a level the caller names, so
    /// the result does not depend on the saved upgrade.
    /// </summary>
    internal static float FuelRegenAt(int level) => Entry(_fuelRegen, level);
    internal static float FuelAddAt(int level) => Entry(_fuelAdd, level);
    internal static float ChiliBoomHorizontalAt(int level) => Entry(_chiliBoomHorizontal, level);
    internal static float ChiliBoomExplosRadiusAt(int level) => Entry(_chiliBoomExplosRadius, level);
    internal static float ChiliBoomVerticalAt(int level) => Entry(_chiliBoomVertical, level);
    internal static float PepperSpeedMultAt(int level) => Entry(_pepperSpeedMult, level);
    internal static float PepperHurtMultAt(int level) => Entry(_pepperHurtMult, level);
    internal static float CashDoublerTimeAt(int level) => Entry(_cashDoublerTime, level);

    // --- ring opponents; c is Progress.curOpponent, level that opponent's own level ---

    static int OpponentLevel(Progress p, int c) => c switch
    {
        0 => p.opponent1,
        1 => p.opponent2,
        2 => p.opponent3,
        3 => p.opponent4,
        4 => p.opponent5,
        5 => p.opponent6,
        _ => 0,
    };

    /// <summary>
    /// Opponent index 1 at level 3 has a health of 70. The index picks the table, so the order of
    /// the cases must match the names in opponents and the order in OpponentLevel.
    /// </summary>
    internal static float OpponentHealthOf(int c, int level) => c switch
    {
        0 => Entry(_opponent1Health, level),
        1 => Entry(_opponent2Health, level),
        2 => Entry(_opponent3Health, level),
        3 => Entry(_opponent4Health, level),
        4 => Entry(_opponent5Health, level),
        5 => Entry(_opponent6Health, level),
        _ => 0f,
    };

    /// <summary>
    /// Uses the same index and level as the health: opponent index 1 at level 3 is worth 45000.
    /// </summary>
    internal static float OpponentMoneyOf(int c, int level) => c switch
    {
        0 => Entry(_opponent1Money, level),
        1 => Entry(_opponent2Money, level),
        2 => Entry(_opponent3Money, level),
        3 => Entry(_opponent4Money, level),
        4 => Entry(_opponent5Money, level),
        5 => Entry(_opponent6Money, level),
        _ => 0f,
    };

    /// <summary>The sixth opponent has no defending stance.</summary>
    internal static float OpponentDefendLaunchOf(int c, int level) =>
        c >= 0 && c <= 4 ? Entry(_opponentDefendLaunch, level + launchOffset[c]) : 0f;

    /// <summary>
    /// The index is tested before launchOffset is read, as an index outside it would throw. The
    /// sixth opponent starts at entry 10, so its levels 0 and 1 take the last two entries, 2 and
    /// 2.1.
    /// </summary>
    internal static float OpponentNormalLaunchOf(int c, int level) =>
        c >= 0 && c <= 5 ? Entry(_opponentNormalLaunch, level + launchOffset[c]) : 0f;

    /// <summary>
    /// Same index and offset as the normal launch, read from the stronger table: the first opponent
    /// at level 1 gets 1.5 here against 1.25 there. At entry 0 both are 1.
    /// </summary>
    internal static float OpponentPerfectLaunchOf(int c, int level) =>
        c >= 0 && c <= 5 ? Entry(_opponentPerfectLaunch, level + launchOffset[c]) : 0f;
}
