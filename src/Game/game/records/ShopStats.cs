namespace LaunchStomp.Game.Records;

/// <summary>
/// The game's price list. Shop items name their price table by field name in scene data, so the public field
/// names below are fixed identifiers and must not be renamed.
/// </summary>
public class ShopStats
{
    // --- upgrade prices: entry L is the price of going from level L to L + 1 ---
    public static readonly long[] pricesMCTier1 = { 300, 3500, 50000, 500000, 3250000, 15500000, 82250000, 375500000, 1500000000 };
    public static readonly long[] pricesMCTier2 = { 250, 3000, 35000, 400000, 2950000, 14000000, 75000000, 340000000, 1350000000 };
    public static readonly long[] pricesMCTier2Minus1 = { 11500, 85000, 535000, 2950000, 14000000, 75000000, 340000000, 1350000000 };
    public static readonly long[] pricesMCTier3 = { 1600, 10000, 75000, 475000, 2600000, 12250000, 65500000, 300000000, 1200000000 };
    public static readonly long[] pricesMCTier3Minus1 = { 10000, 75000, 475000, 2600000, 12250000, 65500000, 300000000, 1200000000 };
    public static readonly long[] pricesMCTier4 = { 350, 3500, 45000, 415000, 2250000, 10500000, 57500000, 265500000, 1000000000 };
    public static readonly long[] pricesGummyBoost = { 2000000000 };
    public static readonly long[] pricesMCTier4Minus1 = { 4000, 50000, 415000, 2250000, 10500000, 57500000, 265500000, 1000000000 };
    public static readonly long[] pricesMCTier5 = { 200, 2000, 35000, 350000, 1950000, 9250000, 49500000, 225700000, 900000000 };
    public static readonly long[] pricesMCTier5Minus1 = { 7500, 56000, 350000, 1950000, 9250000, 49500000, 225700000, 900000000 };
    public static readonly long[] pricesElasticCables = { 50, 1600, 20000, 300000, 2155000, 11150000, 64000000, 300000000, 1200000000 };
    public static readonly long[] pricesRocketSlam = { 50, 1000, 10000, 40000, 700000, 8000000, 10000000, 340000000, 1350000000 };
    public static readonly long[] pricesSpeedometer = { 300, 2500, 10000, 635000, 3500000, 17000000, 87250000, 400000000, 1575000000 };
    public static readonly long[] pricesCakeCarver = { 2000, 10000, 100000, 675000, 3750000, 18500000, 92500000, 417750000, 1650000000 };
    public static readonly long[] pricesAerodynamics = { 4000000, 20000000, 100000000, 450000000, 1750000000 };
    public static readonly long[] pricesStompInDoor = { 10000, 75000, 475000, 2600000, 12250000, 65500000, 300000000, 1200000000 };
    public static readonly long[] pantsOnFire = { 5199999, 5299999, 5399999, 5499999, 5599999, 5699999, 5799999, 5899999, 5999999 };
    public static readonly long[] punch = { 120, 2200, 100000, 2000000, 20000000, 150000000, 1000000000 };
    public static readonly long[] barrel = { 1500, 25000, 300000, 2750000, 21000000, 155000000, 1100000000 };
    public static readonly long[] flappy = { 30000, 120000, 2800000, 25000000, 185250000, 1200000000 };
    public static readonly long[] drill = { 225000, 1700000, 11150000, 65000000, 310000000, 1300000000 };
    public static readonly long[] boot = { 1250000, 7500000, 45000000, 250000000, 1400000000 };
    public static readonly long[] honey = { 4500000, 22500000, 100000000, 415000000, 1500000000 };
    public static readonly long[] explosives = { 1800, 25000, 485000, 4125000, 29500000, 175000000, 900000000 };
    public static readonly long[] cops = { 12500, 127500, 1000000, 7500000, 45000000, 210000000, 850000000 };
    public static readonly long[] jetpack = { 800, 20000, 415000, 3500000, 27000000, 160000000, 800000000 };
    public static readonly long[] cash = { 1000, 15000, 320000, 3000000, 23150000, 145500000, 750000000 };

    // --- ring opponents: entry L raises that opponent from level L to L + 1 ---
    public static readonly long[] opponent1 = { 666, 2000, 20000, 200000, 2000000, 35000000, 335000000, 1750000000 };
    public static readonly long[] opponent2 = { 100, 7000, 125000, 1775000, 38750000, 385000000, 1750000000 };
    public static readonly long[] opponent3 = { 6000, 150000, 1550000, 42500000, 450000000, 1750000000 };
    public static readonly long[] opponent4 = { 125000, 1250000, 46250000, 515000000, 1750000000 };
    public static readonly long[] opponent5 = { 50000000, 600000000, 1750000000 };
    public static readonly long[] opponent6 = { 1750000000 };

    // --- consumables: three upgrade levels and one purchase price each ---
    public static readonly long[] chiliBombUpgrade = { 600000, 40000000, 2000000000 };
    public static readonly long[] fuelFajitaUpgrade = { 500000, 35000000, 1900000000 };
    public static readonly long[] paparazziPepperUpgrade = { 400000, 30000000, 1800000000 };
    public static readonly long[] cashDoubleUpgrade = { 750000, 47500000, 2100000000 };
    public static readonly long[] chili = { 500000000 };
    public static readonly long[] fuel = { 375000000 };
    public static readonly long[] paparazzi = { 250000000 };
    public static readonly long[] doubleMoney = { 250000000 };

    // --- chest, indexed by Progress.chestLevel (0 to 10) ---
    /// <summary>Cumulative keys: the chest at level L rises while L &lt; 10 and numKeys reaches entry L + 1.</summary>
    public static readonly int[] keysForChest = { 0, 0, 14, 34, 54, 77, 104, 126, 147, 177, 224 };

    public static readonly long[][] chestCash =
    {
        new long[] { 100, 100, 300 },
        new long[] { 100, 100, 300 },
        new long[] { 800, 800, 2500 },
        new long[] { 5000, 5000, 20000 },
        new long[] { 30000, 30000, 100000 },
        new long[] { 150000, 150000, 500000 },
        new long[] { 500000, 500000, 2500000 },
        new long[] { 2000000, 2000000, 10000000 },
        new long[] { 10000000, 10000000, 40000000 },
        new long[] { 25000000, 25000000, 100000000 },
        new long[] { 100000000, 100000000, 500000000 },
    };

    public static readonly string[][] chestGraph = ChestGraphRows(11);

    static string[][] ChestGraphRows(int count)
    {
        var rows = new string[count][];
        for (int i = 0; i < count; i++) rows[i] = new[] { "ui_icon_pinata_chest_01", "ui_icon_pinata_chest_02", "ui_icon_pinata_chest_03" };
        return rows;
    }

    /// <summary>The price of each overclocked level; 64-bit so large levels do not wrap.</summary>
    public static long overclockCosts(int level) => level * 500000000L + 3000000000L;

    public static long PointsNeededTimeAttack(int level)
    {
        double points = level <= 5 ? 5000.0 * Math.Pow(2.0, level) : (level - 5) * 320000.0;
        return (long)points;
    }

    /// <summary>Candy dust for the next candy, with the float steps the game has always used.</summary>
    public static long DustNeeded(int level)
    {
        float f = level;
        float a = f * f * 4f;
        float b = unchecked(50 * level);
        float s = a + b + 50f;
        return RoundNearestTen((long)s);
    }

    public static long dustNeeded => DustNeeded(RecordAccess.progress.candiesTotal);

    public static long RoundNearestTen(long n)
    {
        long r = n % 10;
        return n - r + (r > 4 ? 10 : 0);
    }

    /// <summary>
    /// The look of the next chest. At the top chest level there is no next row; the last row stands in rather than
    /// failing the screen that asks.
    /// </summary>
    public static string nextChest
    {
        get
        {
            string[] row = chestGraph[Math.Clamp(RecordAccess.progress.chestLevel + 1, 0, chestGraph.Length - 1)];
            return row[row.Length - 1];
        }
    }

    public static int newGameMaxMult(int level) => 1;
    public static float newGameGoldMult(int level) => 1f;
    public static int newGameOverclock(int level) => 1;
    public static long newGameStartGolds(int level) => 1;
}
