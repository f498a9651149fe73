/*
 * Works out what the special gummies and their power-up forms are worth at the player's upgrade
 * levels. A getter takes a level from progress and reads a table through Entry, or, for cash and
 * slow reductions, passes the level to an At method. The cash methods add RiftBonus where the rift
 * counts, and the slow reductions take a cap from the price lists in ShopStats. The At methods use
 * only their arguments and the tables, so they can answer for levels the player does not have. One
 * upgrade may drive several gummies, so a change to how a level is stored or counted reaches
 * further than its name suggests.
 */
using static LaunchStomp.Game.Records.RecordAccess;

namespace LaunchStomp.Game.Records;

/// <summary>
/// The balance of the special gummies and the power-up forms they start: strengths, speeds, times and cash by
/// upgrade level, with a cash bonus while the run is in the rift. Every getter reads the save on each call.
/// </summary>
public class GummyStats
{
    /// <summary>
    /// Entry n is the value at level n. Levels 0 and 1 hold the same value here and in several
    /// tables below, so there the upgrade first shows at level 2.
    /// </summary>
    static readonly float[] _pogoVertical = { 20, 20, 21, 22, 23, 24, 25, 26 };
    static readonly float[] _pogoHorizontal = { 12f, 12f, 15.167f, 18.33f, 21.5f, 24.667f, 27.83f, 30f };
    static readonly float[] _barrelVertical = { 20f, 20f, 21.87f, 23.73f, 25.6f, 27.47f, 29.33f, 31.2f };
    static readonly float[] _barrelHorizontal = { 14, 14, 17, 20, 23, 26, 29, 32 };
    static readonly float[] _flappySpeed = { 0.0003f, 0.0005f, 0.0007f, 0.0009f, 0.0011f, 0.0014f, 0.0017f };
    static readonly float[] _flappyVertical = { 7.5f, 7.5f, 8.34f, 9.18f, 10.02f, 10.86f, 11.7f };
    static readonly float[] _flappyHorizontal = { 16, 16, 22, 28, 35, 42, 50 };
    static readonly float[] _flappyChestCash = { 1, 2000, 20000, 100000, 500000, 2000000, 10000000 };
    static readonly float[] _drillVertical = { 18.5f, 18.5f, 20.572f, 22.644f, 24.716f, 26.788f, 28.86f };
    static readonly float[] _drillHorizontal = { 20, 20, 23, 26, 29, 32, 35 };
    static readonly float[] _moleCash = { 1, 150, 1000, 4000, 23000, 130000, 500000 };
    /// <summary>
    /// One entry longer than the two hot pepper tables after it: at level 7 this one still rises to
    /// 19.5, while the others stay at their last entries, 34 and 0.12.
    /// </summary>
    static readonly float[] _hotPepperVertical = { 12.5f, 13.5f, 14.5f, 15.5f, 16.5f, 17.5f, 18.5f, 19.5f };
    static readonly float[] _hotPepperHorizontal = { 18f, 18f, 21.2f, 24.4f, 27.6f, 30.8f, 34f };
    static readonly float[] _hotPepperConstantBoost = { 0.06f, 0.07f, 0.08f, 0.09f, 0.1f, 0.11f, 0.12f };
    static readonly int[] _duplidogTime = { 300, 330, 360, 390, 420, 450 };
    static readonly float[] _duplidogSpeedAdd = { 1.5f, 1.8f, 2.1f, 2.4f, 2.7f, 3f };
    static readonly float[] _stickyBallVertical = { 17.5f, 19.95f, 22.4f, 24.85f, 27.3f, 30f };
    static readonly float[] _stickyBallHorizontal = { 30, 30, 35, 40, 45, 50 };
    /// <summary>
    /// A single value, read at index 0 and tied to no upgrade level.
    /// </summary>
    static readonly float[] _nyanVertical = { 30 };
    static readonly float[] _nyanHorizontal = { 40 };
    static readonly float[] _airExplosiveVertical = { 7.5f, 8.1f, 8.7f, 9.3f, 9.9f, 10.5f, 11.1f, 11.7f };
    static readonly float[] _explosiveVertical = { 12.5f, 13.5f, 14.5f, 15.5f, 16.5f, 17.5f, 18.5f, 19.5f };
    static readonly float[] _explosiveHorizontal = { 15f, 16.43f, 17.86f, 19.29f, 20.71f, 22.14f, 23.57f, 25f };
    static readonly float[] _fireworkVertical = { 7.5f, 8.1f, 8.7f, 9.3f, 9.9f, 10.5f, 11.1f, 11.7f };
    static readonly float[] _fireworkHorizontal = { 5f, 5.71f, 6.43f, 7.14f, 7.86f, 8.57f, 9.29f, 10f };
    // Level 5 pays less than level 4; that is the table as balanced.
    static readonly float[] _cashFilled = { 50, 100, 800, 5000, 30000, 15000, 500000, 3000000 };
    static readonly float[] _cashHorizontal = { 1.5f, 1.7f, 1.9f, 2.1f, 2.3f, 2.5f, 2.7f, 3f };
    static readonly int[] _corruptedCop = { 1, 2, 2, 3, 3, 4, 4, 5 };
    /// <summary>
    /// Rises by an even 0.05 a level. SlowReducePercentAt adds the same step past its cap, so the
    /// two must change together.
    /// </summary>
    static readonly float[] _corruptedCopSlowReducePercent = { 0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f };
    /// <summary>
    /// Level 1 gives 10 and each later level 5 more, the step SlowReduceFlatAt adds past its cap.
    /// </summary>
    static readonly float[] _corruptedCopSlowReduceFlat = { 0, 10, 15, 20, 25, 30, 35, 40, 45, 50, 55 };
    // Balanced but read by nothing yet.
    static readonly float[] _thornduo = { 1, 7000, 30000, 150000, 250000, 500000, 1000000 };
    static readonly float[] _brawnikCashMinor = { 100, 200, 800, 4200, 22000, 80000, 300000 };
    static readonly float[] _brawnikCashImportant = { 80, 150, 600, 3000, 6000, 9000, 15000 };

    public static float pogoVertical => Entry(_pogoVertical, progress.pogo);
    public static float pogoHorizontal => Entry(_pogoHorizontal, progress.pogo);
    public static float barrelVertical => Entry(_barrelVertical, progress.barrel);
    public static float barrelHorizontal => Entry(_barrelHorizontal, progress.barrel);
    public static float flappySpeed => Entry(_flappySpeed, progress.flappy);
    public static float flappyVertical => Entry(_flappyVertical, progress.flappy);
    public static float flappyHorizontal => Entry(_flappyHorizontal, progress.flappy);
    public static float flappyChestCash => FlappyChestCashAt(progress.flappy, riftLevel);
    public static float drillVertical => Entry(_drillVertical, progress.drill);
    public static float drillHorizontal => Entry(_drillHorizontal, progress.drill);
    /// <summary>
    /// Mole cash has no level of its own and grows with the drill upgrade.
    /// </summary>
    public static float moleCash => MoleCashAt(progress.drill, riftLevel);
    public static float goldenMoleCash => GoldenMoleCashAt(progress.drill);
    public static float hotPepperVertical => Entry(_hotPepperVertical, progress.hotPepper);
    public static float hotPepperHorizontal => Entry(_hotPepperHorizontal, progress.hotPepper);
    public static float hotPepperConstantBoost => Entry(_hotPepperConstantBoost, progress.hotPepper);
    /// <summary>
    /// Both dupliDog values follow the stickyBall level, so that one upgrade lengthens the time and
    /// raises the added speed together.
    /// </summary>
    public static int dupliDogTime => Entry(_duplidogTime, progress.stickyBall);
    public static float duplidogSpeedAdd => Entry(_duplidogSpeedAdd, progress.stickyBall);
    public static float stickyBallVertical => Entry(_stickyBallVertical, progress.stickyBall);
    public static float stickyBallHorizontal => Entry(_stickyBallHorizontal, progress.stickyBall);
    public static float nyanVertical => _nyanVertical[0];
    public static float nyanHorizontal => _nyanHorizontal[0];
    public static float airExplosiveVertical => Entry(_airExplosiveVertical, progress.explosives);
    /// <summary>
    /// Shares the horizontal table of the ground explosive; only the vertical values differ between
    /// the two.
    /// </summary>
    public static float airExplosiveHorizontal => Entry(_explosiveHorizontal, progress.explosives);
    public static float explosiveVertical => Entry(_explosiveVertical, progress.explosives);
    public static float explosiveHorizontal => Entry(_explosiveHorizontal, progress.explosives);
    public static float fireworkVertical => Entry(_fireworkVertical, progress.balloon);
    public static float fireworkHorizontal => Entry(_fireworkHorizontal, progress.balloon);
    public static float cashGummy => CashGummyAt(progress.cashFilled, riftLevel);
    public static float airCashGummy => AirCashGummyAt(progress.cashFilled, riftLevel);
    /// <summary>
    /// Follows the pogo level, whereas the cash amounts follow cashFilled.
    /// </summary>
    public static float cashHorizontal => Entry(_cashHorizontal, progress.pogo);
    public static int corruptedCop => Entry(_corruptedCop, progress.corruptedCop);
    public static float corruptedCopSlowReducePercent => SlowReducePercentAt(progress.corruptedCop, copCap);
    public static float corruptedCopSlowReduceFlat => SlowReduceFlatAt(progress.corruptedCop, copCap);
    /// <summary>
    /// Half of what the cop tables give for the same level, with the cap taken from the oil's own
    /// price list. With a cap of at least 4, level 4 gives 0.1 here and 12.5 for the flat part.
    /// </summary>
    public static float oilSlowReducePercent => 0.5f * SlowReducePercentAt(progress.oil, oilCap);
    public static float oilSlowReduceFlat => 0.5f * SlowReduceFlatAt(progress.oil, oilCap);
    /// <summary>
    /// Includes the cash gummy's rift bonus and its doubling.
    /// </summary>
    public static float pricklyCash => cashGummy;
    public static float brawnikCashMinor => BrawnikCashMinorAt(progress.hotPepper, riftLevel);

    public static float brawnikCashImportant
    {
        get
        {
            // Held once so that both levels are read from the same save object.
            Progress p = progress;
            return BrawnikCashImportantAt(p.hotPepper, p.cashFilled, riftLevel);
        }
    }

    // The slow reductions stop where the shop stops selling: one below the number of prices.
    static int copCap => ShopStats.cops.Length - 1;
    /// <summary>
    /// The cap limits only how far the table is read. A level above it still adds a fixed step in
    /// the two SlowReduce methods.
    /// </summary>
    static int oilCap => ShopStats.pricesMCTier2.Length - 1;

    // --- the same values for given levels ---

    /// <summary>The rift's cash bonus on a base value: r × trunc(v × 0.2) in whole numbers, then weighted.</summary>
    internal static float RiftBonus(float v, int rift, float weight)
    {
        // Outside the rift the callers are left with their plain table value.
        if (rift == 0) return 0f;
        // Truncation comes before the multiplication, so a base under 5 earns nothing at any rift
        // level. With v = 150, rift 3 and weight 1.5, 30 × 3 = 90 becomes 135. The product is made
        // in 64 bits, which leaves room for the largest cash entries.
        return (float)(rift * (long)(v * 0.2f)) * weight;
    }

    internal static float FlappyChestCashAt(int level, int rift)
    {
        float v = Entry(_flappyChestCash, level);
        // Level 1 at rift 2 pays 2000 + 2 × 400 × 1.5 = 3200. At level 0 the base is 1, so the
        // bonus is 0.
        return v + RiftBonus(v, rift, 1.5f);
    }

    internal static float MoleCashAt(int level, int rift)
    {
        float v = Entry(_moleCash, level);
        return v + RiftBonus(v, rift, 1.5f);
    }

    /// <summary>
    /// Six times the plain mole's table value, with no rift bonus: level 1 pays 900 in the rift and
    /// outside it.
    /// </summary>
    internal static float GoldenMoleCashAt(int level) => Entry(_moleCash, level) * 6f;

    internal static float CashGummyAt(int level, int rift)
    {
        float v = Entry(_cashFilled, level);
        // The doubling covers the bonus as well: level 0 at rift 2 gives (50 + 20) × 2 = 140.
        return (v + RiftBonus(v, rift, 1f)) * 2f;
    }

    internal static float AirCashGummyAt(int level, int rift)
    {
        float v = Entry(_cashFilled, level);
        // One and a half times the ground cash gummy, so the same level 0 at rift 2 gives 210.
        return (v + RiftBonus(v, rift, 1f)) * 1.5f * 2f;
    }

    internal static float BrawnikCashMinorAt(int level, int rift)
    {
        float v = Entry(_brawnikCashMinor, level);
        return v + RiftBonus(v, rift, 1.5f);
    }

    /// <summary>The cash gummy's value already holds its rift bonus, so the rift counts twice here.</summary>
    internal static float BrawnikCashImportantAt(int hotPepper, int cashFilled, int rift)
    {
        // With both levels 0 and rift 1, the cash gummy gives 120, so x = 144 + 80 = 224. The
        // bonus is trunc(44.8) × 2 = 88, for 312 in all; outside the rift the same levels give
        // 200.
        float x = CashGummyAt(cashFilled, rift) * 1.2f + Entry(_brawnikCashImportant, hotPepper);
        return x + RiftBonus(x, rift, 2f);
    }

    internal static float SlowReducePercentAt(int level, int cap)
    {
        // Splits the level into a part read from the table and a rest paid at 0.05 each. With cap
        // 5, level 7 gives 0.25 + 0.1 = 0.35, the table's own value for level 7. A cap above 10,
        // the last index, would leave the levels between 10 and the cap adding nothing.
        int k = Math.Min(level, cap);
        return Entry(_corruptedCopSlowReducePercent, k) + 0.05f * Math.Max(0, level - k);
    }

    internal static float SlowReduceFlatAt(int level, int cap)
    {
        // The same split with 5 a level: cap 5 and level 7 give 30 + 10 = 40. At level 0 the
        // result is 0.
        int k = Math.Min(level, cap);
        return Entry(_corruptedCopSlowReduceFlat, k) + 5f * Math.Max(0, level - k);
    }
}
