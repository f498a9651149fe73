using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// The odds of the special gummies: how far apart each kind's attempts are and how likely one succeeds, by the
/// player's upgrade level of that kind. Built once; every property hands out the shared row of the level.
/// </summary>
public static class SpawnStats
{
    public const int miniGameMin = 8000, miniGameMax = 47000;
    public const int soRareMin = 40000, soRareMax = 135000;
    public const int spdBoostMin = 6000, spdBoostMax = 31000;
    public const int bonusMin = 4500, bonusMax = 26000;
    public const int nyanMin = 22000, nyanMax = 85000;
    public const float pricklyMult = 1.2f;

    public static readonly SO[] _gummyMiniGameSpawns = Rows(miniGameMin, miniGameMax, 0, 0.60f, 0.61f, 0.62f, 0.63f, 0.64f, 0.65f, 0.66f);
    public static readonly SO[] _gummyMiniGameSpawns2 = Rows(miniGameMin * pricklyMult, miniGameMax * pricklyMult, 0, 0.55f, 0.56f, 0.57f, 0.58f, 0.59f, 0.60f, 0.61f);
    public static readonly SO[] _gummyRuruzSpawns = Rows(soRareMin, soRareMax, 0, 0.7f);
    public static readonly SO[] _gummySoRareSpawns = Rows(soRareMin, soRareMax, 0, 0.6f, 0.6125f, 0.625f, 0.6375f, 0.65f, 0.6625f, 0.675f);
    public static readonly SO[] _gummyNyanSpawns = Rows(nyanMin, nyanMax, 0.15f, 0.6f);
    public static readonly SO[] _gummySpdBoostSpawn = Rows(spdBoostMin, spdBoostMax, 0.45f, 0.46f, 0.47f, 0.48f, 0.49f, 0.50f, 0.51f, 0.52f);
    public static readonly SO[] _gummyBonusSpawns = Rows(bonusMin, bonusMax, 0.33f, 0.34f, 0.35f, 0.36f, 0.37f, 0.38f, 0.39f, 0.40f);

    static SO[] Rows(float min, float max, params float[] chances)
    {
        var rows = new SO[chances.Length];
        for (int i = 0; i < rows.Length; i++) rows[i] = new SO(min, max, chances[i]);
        return rows;
    }

    static Progress progress => RecordAccess.progress;

    /// <summary>
    /// The row of a level. A save never holds a level past its table, but an edited one may: it reads the nearest
    /// end row rather than failing the level's build.
    /// </summary>
    static SO Row(SO[] table, int level) => table[level < 0 ? 0 : level >= table.Length ? table.Length - 1 : level];

    public static SO pogoSpawn => Row(_gummyMiniGameSpawns, progress.pogo);
    public static SO barrelSpawn => Row(_gummyMiniGameSpawns, progress.barrel);
    public static SO flappySpawn => Row(_gummyMiniGameSpawns, progress.flappy);
    public static SO drillSpawn => Row(_gummyMiniGameSpawns, progress.drill);
    public static SO policeGoodSpawn => Row(_gummyMiniGameSpawns, progress.corruptedCop);
    public static SO hotPepperSpawn => Row(_gummyMiniGameSpawns2, progress.hotPepper);
    public static SO honeyPotSpawn => Row(_gummySoRareSpawns, progress.stickyBall);
    public static SO genieSpawn => Row(_gummySoRareSpawns, GameHelper.genieHave);
    public static SO ruruzSpawn => Row(_gummyRuruzSpawns, progress.ruruzLevel);
    public static SO nyanSpawn => Row(_gummyNyanSpawns, Master.isHolidayEvent ? 1 : 0);
    public static SO explosiveWalker => Row(_gummySpdBoostSpawn, progress.explosives);
    public static SO explosiveFlyer => Row(_gummySpdBoostSpawn, progress.explosives);
    public static SO cashWalker => Row(_gummyBonusSpawns, progress.cashFilled);
    public static SO cashFlyer => Row(_gummyBonusSpawns, progress.cashFilled);
    public static SO balloonSpawn => Row(_gummyBonusSpawns, progress.balloon);
}
