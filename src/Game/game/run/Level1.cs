/*
 * Builds the level's data as tables: door distances, spawn figures per step, special spawn rules
 * and door decoration boxes. The static constructor sets the five distances first and derives the
 * special events from them. setTimeline then fills the instance's tables from the upgrade and
 * spawn stats as they stand at the call, with BuildSpecialSpawns and BuildDoorAssets making the
 * longer ones. specialLevelEvents is a separate path that reads the save and may also change it,
 * so calling it is more than a plain read.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The game's one level: five doors, the special distance events a run may offer, a spawn zone per step, the
/// special gummy rules and the door decorations. Built anew for every run, so upgrades count from the next run.
/// </summary>
public class Level1 : BasicLevel
{
    static Level1()
    {
        // With these values UnlockPinata falls at 80000 * 0.66 = 52800 and UnlockLuck at 140000 *
        // 0.3 + 80000 = 122000. The table below is worked out once, so changing a distance later
        // does not move its entries.
        GameHost.InitialiseStatics(static () => { dLvl1 = 80000; dLvl2 = 220000; dLvl3 = 450000; dLvl4 = 900000; dLvl5 = 1600000; });
        // Placed by the step distances, so only once they are set.
        allSpecialEvents = new LevelEvent[]
        {
            new((int)(dLvl1 * 0.66f), "UnlockPinata", 1, 0),
            new(dLvl1 + 4300, "NewCharQuenchet", 2, 0),
            new((int)((dLvl2 - dLvl1) * 0.3f + dLvl1), "UnlockLuck", 3, 0),
            new((int)((dLvl2 - dLvl1) * 0.6f + dLvl1), "UnlockCopControl", 4, 0),
            new((int)((dLvl2 - dLvl1) * 0.9f + dLvl1), "UnlockStrength", 5, 0),
            new(dLvl2 + 5300, "RatingFlowBeginning", 66, 0),
            new(dLvl3 + 6300, "NewCharKestro", 6, 0),
            new(dLvl4 + 7300, "ThirdDoorPassed", 9, 0),
            new((int)((dLvl5 - dLvl4) * 0.66f + dLvl4), "UnlockLuckyGummy", 7, 0),
        };
    }

    public const string DoorEvent = "door";

    public static int dLvl1, dLvl2, dLvl3, dLvl4, dLvl5;

    // Times that are fractions of a step are single-precision products, truncated.
    public static readonly LevelEvent[] allSpecialEvents;

    static readonly Comparison<LevelEvent> laterFirst = compare;

    /// <summary>
    /// Sorts in descending order: for times 80000 and 220000 the result is 140000, which puts the
    /// first one after the second. The times are positive, so the subtraction cannot overflow.
    /// </summary>
    public static int compare(LevelEvent x, LevelEvent y) => y.time - x.time;

    /// <summary>
    /// The earliest special event not yet caught, as a list of at most one. A caught event whose unlock the save
    /// lacks is taken off the caught list on the way, so a later run offers it again.
    /// </summary>
    public static List<LevelEvent> specialLevelEvents
    {
        // Each call builds a new list, but creates, grows or trims the save's caught list in
        // place.
        get
        {
            var result = new List<LevelEvent>();
            Array.Sort(allSpecialEvents, laterFirst);
            Progress p = SaveObject.Get<Progress>();
            List<int> caught = p.listOfCaughtSpecials ??= new List<int>();
            // Room for every reward a run can take, so taking one in flight grows nothing.
            caught.EnsureCapacity(caught.Count + allSpecialEvents.Length);
            // The array is sorted latest first, so walking it backwards meets the earliest event
            // first.
            for (int i = allSpecialEvents.Length - 1; i >= 0; i--)
            {
                LevelEvent e = allSpecialEvents[i];
                if (!caught.Contains(e.id))
                {
                    result.Add(e);
                    return result;
                }
                // The walk goes on after the removal, so this call does not return the event; the
                // next one can. If id 1 is caught but adGummy is false, this call moves on to id 2
                // at 84300 and the next returns id 1.
                if (UnlockMissing(p, e.id)) caught.Remove(e.id);
            }
            return result;
        }
    }

    /// <summary>
    /// The ids are those given in allSpecialEvents. An id without an arm here counts as unlocked,
    /// so once caught it stays caught.
    /// </summary>
    static bool UnlockMissing(Progress p, int id) => id switch
    {
        7 => !p.isLuckyGummyUnlocked,
        9 => !p.consumablesAvailable,
        6 => !p.characters.Contains("kestro"),
        66 => !p.isRatingFlowUnlocked,
        5 => !p.isStrengthUnlocked,
        4 => !p.isCopControlUnlocked,
        3 => !p.isLuckUnlocked,
        2 => !p.characters.Contains("quenchet"),
        1 => !p.adGummy,
        _ => false,
    };

    public override void setTimeline()
    {
        // The doors carry id -1, which none of the special events uses.
        events = new List<LevelEvent>
        {
            new(dLvl1, DoorEvent, -1, 0), new(dLvl2, DoorEvent, -1, 0), new(dLvl3, DoorEvent, -1, 0),
            new(dLvl4, DoorEvent, -1, 0), new(dLvl5, DoorEvent, -1, 0),
        };

        // The last three numbers of each row add up to 100; from row to row the first loses 5, the
        // second gains 2 and the third 3. The two values before them grow with cop: at a rate of
        // 1, row 2 has 0.01 and 0.0275.
        SpawnInfos = new[]
        {
            new SpawnInfoVO(1, 240, 440, 0.15f, 0, cop * 0.0125f, new float[] { 62, 32, 6 }),
            new SpawnInfoVO(2, 290, 560, 0.15f, cop * 0.01f, cop * 0.0275f, new float[] { 57, 34, 9 }),
            new SpawnInfoVO(3, 330, 630, 0.15f, cop * 0.0225f, cop * 0.045f, new float[] { 52, 36, 12 }),
            new SpawnInfoVO(4, 380, 720, 0.18f, cop * 0.0375f, cop * 0.065f, new float[] { 47, 38, 15 }),
            new SpawnInfoVO(5, 420, 720, 0.2f, cop * 0.055f, cop * 0.09f, new float[] { 42, 40, 18 }),
        };

        // Any occasion other than the two named, null included, gives the normal variant.
        string variant = Master.occasion == "easter" ? "NyanEaster" : Master.occasion == "holiday" ? "NyanHoliday" : "NyanNormal";
        specialSpawns = BuildSpecialSpawns(variant);

        if (!string.IsNullOrEmpty(Master.cheatTroublemaker))
        {
            // The array cannot grow, so it is copied to a list, the extra rule goes last, and a
            // new array replaces it.
            var rules = new List<SpecialSpawner>(specialSpawns)
            {
                new("enemies/" + Master.cheatTroublemaker, new Vector2(500, 1000), new Vector2(-200, 300), 1, 0, -1, ""),
            };
            specialSpawns = rules.ToArray();
        }

        doorAssets = BuildDoorAssets();
    }

    /// <summary>
    /// Read anew at each use, so setTimeline takes the rate in force when it is called.
    /// </summary>
    static float cop => CharacterStats.copControlSpawnRate;

    const string Bonus = "bonus", SpdBoost = "spdBoost", MiniGame1 = "miniGame1", MiniGame2 = "miniGame2", SoRare = "soRare";

    static SpecialSpawner[] BuildSpecialSpawns(string variant)
    {
        float w1 = 0, w2 = dLvl1, w3 = dLvl2, w4 = dLvl3, w5 = dLvl4, end = dLvl5;
        // Five windows that meet end to end: 0 to 80000, then to 220000, 450000, 900000 and
        // 1600000. A family with one rule per window thus covers the whole level without a gap.
        float[] from = { w1, w2, w3, w4, w5 };
        float[] to = { w2, w3, w4, w5, end };
        // 44 is the exact number of rules added below; a further rule still fits, but makes the
        // list grow.
        var rules = new List<SpecialSpawner>(44);

        SO explosiveWalker = SpawnStats.explosiveWalker;
        // The two opening walker rules end at 12000 and 20000. Their successors begin at 28000, so
        // each walker has a stretch with no rule of its own here.
        rules.Add(new("enemies/01_base/explosiveWalker", new Vector2(250, 20000), Vector2.zero, explosiveWalker.percentSpawn, 0, dLvl1 * 0.15f, SpdBoost));
        SO cashWalker = SpawnStats.cashWalker;
        // Halving both ends of the range makes the interval half that of the later cashWalker
        // rule, which uses the same row.
        rules.Add(new("enemies/01_base/cashWalker", new Vector2(cashWalker.minSpawn * 0.5f, cashWalker.maxSpawn * 0.5f), Vector2.zero, cashWalker.percentSpawn, 0, dLvl1 * 0.25f, Bonus));

        // One upper height per window, matched by index with from and to, so a table like this
        // needs exactly five entries. Window 2 here gives heights 275 to 1500 between 220000 and
        // 450000.
        float[] cashHigh = { 550, 1025, 1500, 1975, 2450 };
        for (int w = 0; w < 5; w++)
            rules.Add(Windowed("enemies/01_base/cashFlying", SpawnStats.cashFlyer, 225 + 25 * w, cashHigh[w], 1.25f, from[w], to[w], Bonus));
        float[] explosiveHigh = { 375, 756.25f, 1137.5f, 1518.75f, 1900 };
        for (int w = 0; w < 5; w++)
            rules.Add(Windowed("enemies/01_base/explosiveFlying", SpawnStats.explosiveFlyer, -225, explosiveHigh[w], 1.15f, from[w], to[w], SpdBoost));

        float late = dLvl1 * 0.35f;
        rules.Add(Windowed("enemies/01_base/cashWalker", SpawnStats.cashWalker, 0, 0, 1, late, end, Bonus));
        rules.Add(Windowed("enemies/01_base/explosiveWalker", SpawnStats.explosiveWalker, 0, 0, 1, late, end, SpdBoost));
        rules.Add(Windowed("enemies/01_base/jetpacker", SpawnStats.balloonSpawn, -625, -600, 1, late, end, SpdBoost));

        // The fourth height breaks the series of 187.5 steps (562.5 would follow): kept as the level has it.
        float[] escalatorHigh = { 0, 187.5f, 375, 565.5f, 750 };
        for (int w = 0; w < 5; w++)
            rules.Add(Windowed(EnemyEscalator.Path, SpawnStats.policeGoodSpawn, -250, escalatorHigh[w], 1, from[w], to[w], MiniGame2));

        rules.Add(Windowed("enemies/Pogo", SpawnStats.pogoSpawn, 0, 0, 1, 0, end, MiniGame1));

        float[] barrelHigh = { 200, 478.75f, 757.5f, 1036.25f, 1315 };
        for (int w = 0; w < 5; w++)
            rules.Add(Windowed("enemies/Barrel", SpawnStats.barrelSpawn, -200, barrelHigh[w], 1, from[w], to[w], MiniGame2));
        float[] sorelleHigh = { 350, 641.75f, 932.5f, 1223.75f, 1515 };
        for (int w = 0; w < 5; w++)
            rules.Add(Windowed("enemies/Sorelle", SpawnStats.flappySpawn, -175, sorelleHigh[w], 1, from[w], to[w], MiniGame1));
        float[] drillHigh = { 500, 800, 1100, 1400, 1700 };
        for (int w = 0; w < 5; w++)
            rules.Add(Windowed("enemies/Drill", SpawnStats.drillSpawn, -150, drillHigh[w], 1, from[w], to[w], MiniGame2));

        rules.Add(Windowed("enemies/Brawnik", SpawnStats.hotPepperSpawn, 150, 150, 1, 0, end, MiniGame1));

        // This family takes its interval and chance from honeyPotSpawn, and the Genie rule below
        // takes its interval from there too, so tuning that row shifts both.
        float[] dogHigh = { 400, 818.75f, 1237.5f, 1656.25f, 2075 };
        for (int w = 0; w < 5; w++)
            rules.Add(Windowed("enemies/DupliDog", SpawnStats.honeyPotSpawn, 15 * w, dogHigh[w], 1, from[w], to[w], SoRare));

        SO honey = SpawnStats.honeyPotSpawn;
        // Mixes two rows: the interval is 0.8 of honeyPotSpawn's, the chance is genieSpawn's.
        rules.Add(new("enemies/Genie", new Vector2(honey.minSpawn * 0.8f, honey.maxSpawn * 0.8f), new Vector2(0, 2050), SpawnStats.genieSpawn.percentSpawn, 0, -1, SoRare));
        // Begins at 8000, a tenth of the way to the first door; the variant changes the path and
        // nothing else.
        rules.Add(Windowed("enemies/" + variant, SpawnStats.nyanSpawn, -150, 1800, 1, dLvl1 * 0.1f, end, "soRareHoliday"));
        return rules.ToArray();
    }

    /// <summary>
    /// Takes the interval straight from the row and scales its chance: a percentSpawn of 0.2 with
    /// chance 1.25 gives 0.25. The values are read when the rule is built, so later changes to the
    /// row do not reach it.
    /// </summary>
    static SpecialSpawner Windowed(string path, SO row, float low, float high, float chance, float beginning, float ending, string category) =>
        new(path, new Vector2(row.minSpawn, row.maxSpawn), new Vector2(low, high), row.percentSpawn * chance, beginning, ending, category);

    static DoorAsset[][] BuildDoorAssets()
    {
        // Each entry is a kind followed by the box's least x and y and greatest x and y, as
        // fractions.
        var group0 = new DoorAsset[]
        {
            new(0, 0.034f, 0.665f, 0.267f, 0.793f), new(1, 0.068f, 0.492f, 0.243f, 0.623f), new(0, 0.052f, 0.303f, 0.275f, 0.475f),
            new(0, 0.143f, 0.045f, 0.433f, 0.2f), new(0, 0.182f, 0.451f, 0.415f, 0.579f), new(1, 0.175f, 0.166f, 0.536f, 0.333f),
            new(1, 0.33f, 0.722f, 0.504f, 0.853f), new(0, 0.372f, 0.281f, 0.633f, 0.401f), new(0, 0.479f, 0.136f, 0.718f, 0.314f),
            new(1, 0.558f, 0.511f, 0.841f, 0.683f), new(1, 0.632f, 0.033f, 0.941f, 0.225f), new(1, 0.772f, 0.732f, 0.92f, 0.821f),
            new(1, 0.772f, 0.732f, 0.92f, 0.821f),
        };
        // All boxes of a kind are the same here: ten of kind 0, then twelve of kind 1.
        var group5 = new DoorAsset[22];
        for (int i = 0; i < 10; i++) group5[i] = new DoorAsset(0, 0.027f, 0.019f, 0.61f, 0.691f);
        for (int i = 10; i < 22; i++) group5[i] = new DoorAsset(1, 0.025f, 0.018f, 0.968f, 0.846f);
        // Six groups in a fixed order, with 13, 14, 16, 18, 22 and 22 boxes.
        return new[] { group0, Group(6, 8, -1), Group(7, 9, 13), Group(8, 10, -1), Group(9, 13, -1), group5 };
    }

    /// <summary>
    /// A group of decoration boxes of our own placing: kind-0 boxes then kind-1 boxes spread over the face. The rule
    /// at <paramref name="twin"/> repeats the one before it; -1 repeats the last rule instead.
    /// </summary>
    static DoorAsset[] Group(int kind0, int kind1, int twin)
    {
        int n = kind0 + kind1;
        var group = new DoorAsset[n];
        for (int i = 0; i < n; i++)
        {
            int kind = i < kind0 ? 0 : 1;
            // The remainders spread the boxes without chance, so every run gets the same layout.
            // Box 3 has u = 1.11 % 0.75 = 0.36 and v = 1.59 % 0.8 = 0.79. As u stays below 0.75
            // and v below 0.8, the far corner stays under 0.97 and 0.95.
            float u = (i * 0.37f) % 0.75f, v = (i * 0.53f) % 0.8f;
            group[i] = new DoorAsset(kind, u, v, u + 0.22f, v + 0.15f);
        }
        // The copy overwrites a box and leaves the count as it is: Group(7, 9, 13) puts box 12
        // over box 13, kind included. The index must be at least 1, so a group needs two boxes or
        // more.
        int at = twin < 0 ? n - 1 : twin;
        DoorAsset before = group[at - 1];
        group[at] = new DoorAsset(before.asset, before.minPercent.x, before.minPercent.y, before.maxPercent.x, before.maxPercent.y);
        return group;
    }
}
