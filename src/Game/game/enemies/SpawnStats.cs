namespace LaunchStomp.Game;

/// <summary>
/// The odds rows of the special gummies. A stand-in with flat rows of our own until the spawning tables arrive with
/// the gummies.
/// </summary>
public static class SpawnStats
{
    public static SO cashFlyer => new(3000, 9000, 0.5f);
    public static SO explosiveFlyer => new(2500, 8000, 0.5f);
    public static SO cashWalker => new(3000, 9000, 0.5f);
    public static SO explosiveWalker => new(2500, 8000, 0.5f);
    public static SO balloonSpawn => new(6000, 16000, 0.4f);
    public static SO policeGoodSpawn => new(8000, 20000, 0.3f);
    public static SO pogoSpawn => new(9000, 24000, 0.3f);
    public static SO barrelSpawn => new(9000, 24000, 0.3f);
    public static SO flappySpawn => new(12000, 30000, 0.25f);
    public static SO drillSpawn => new(12000, 30000, 0.25f);
    public static SO hotPepperSpawn => new(12000, 30000, 0.25f);
    public static SO honeyPotSpawn => new(20000, 50000, 0.15f);
    public static SO genieSpawn => new(20000, 50000, 0.1f);
    public static SO ruruzSpawn => new(20000, 50000, 0.1f);
    public static SO nyanSpawn => new(30000, 80000, 0.1f);
}
