using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Run;

// The backgrounds of the steps, swapped in three moves timed by the door, the cake's slow-down, the rift levels
// and the portal's events.
public partial class GameHelper
{
    public const string BackgroundsFolder = "Backgrounds/Environment";
    public const string OnEnvironment5Event = "onEnvironment5";
    public const string ClearEverythingEvent = "ClearEverything";
    public const string OpenPortalEvent = "openPortal", ClosePortalEvent = "closePortal";
    public const int LastEnvironment = 13, RiftEnvironment = 12;
    public const float ShownDepth = -1226, WaitingDepth = -12026;

    // The backgrounds' paths and names, made once rather than at every door.
    static readonly string[] backgroundPaths = MakeBackgroundPaths();
    static readonly string[] backgroundNames = Array.ConvertAll(backgroundPaths, RunTemplates.NameOf);

    static string[] MakeBackgroundPaths()
    {
        var paths = new string[LastEnvironment + 1];
        for (int n = 0; n < paths.Length; n++) paths[n] = BackgroundsFolder + n;
        return paths;
    }

    static readonly Action shiftRiftContainer = static () =>
    {
        if (instance?.levelContainer is { } container) container.position += new Vector3(-2000, 0, 0);
    };

    /// <summary>
    /// The backgrounds of every door the level still holds, parked before play: a boosted flight meets them all
    /// within a run, and each would otherwise be built in the middle of a door.
    /// </summary>
    static void PreloadNextBackgrounds()
    {
        int step = instance?.currentStep ?? 0;
        int last = Math.Min(step + 1 + Math.Max(DoorsAhead(instance?.currentLevel), 2), LastEnvironment);
        for (int n = step + 2; n <= last; n++)
        {
            string path = BackgroundsFolder + n;
            Puppet.preload(path, 1, false);
            if (!Puppet.cache.TryGetValue(path, out Stack<GameObject>? parked) || parked.Count == 0) continue;
            GameObject background = parked.Peek();
            // The shown sky and each sky before this one hold their clouds when this one starts.
            foreach (CloudGenerator g in background.GetComponentsInChildren<CloudGenerator>(true)) g.StockPieces(n - step);
            foreach (GroundAssetsGenerator g in background.GetComponentsInChildren<GroundAssetsGenerator>(true)) g.StockPieces();
        }
    }

    /// <summary>The doors still on the level's timeline: each brings the background of its step.</summary>
    static int DoorsAhead(BasicLevel? level)
    {
        if (level is null) return 0;
        int doors = 0;
        List<LevelEvent> events = level.events;
        for (int i = 0; i < events.Count; i++) if (events[i].type == Level1.DoorEvent) doors++;
        return doors;
    }

    /// <summary>The hero hits a door: the next background is loaded behind the scene.</summary>
    public void ChangeEnvironment0()
    {
        int n = Math.Min(currentStep + 2, LastEnvironment);
        setCakeCarverSlowPercent();
        string path = n >= 0 ? backgroundPaths[n] : BackgroundsFolder + n;
        if (n == LastEnvironment) MainChar.instance?.isNowSupposedToBeInRift();
        else if (n == 5) GameMaster.caller.Call(OnEnvironment5Event);
        // Two doors close together ask for the same one twice: the one already waiting is kept, not left behind.
        if (environment2 is { exists: true } waiting && n >= 0 && string.Equals(waiting.name, backgroundNames[n], StringComparison.Ordinal)) return;
        GameObject? next = Puppet.instantiate(path, new Vector3(0, 0, WaitingDepth));
        envLoad = next;
        environment2 = next;
        if (next is null) return;
        next.name = n >= 0 ? backgroundNames[n] : RunTemplates.NameOf(path);
        next.transform.SetParent(levelContainer, true);
        next.transform.position = new Vector3(0, 0, WaitingDepth);
        // The window paints by depth, not by what lies behind its camera: the waiting one stays hidden.
        next.SetActive(false);
    }

    /// <summary>The door covers the screen: the shown background goes.</summary>
    public void ChangeEnvironment01()
    {
        if (environment is not null && environment.exists) DropBackground(environment);
        environment = environment2;
    }

    /// <summary>The middle of a door: the step advances and the new background comes to the front.</summary>
    public void ChangeEnvironment()
    {
        if (environment is null || !environment.exists)
        {
            if (environment2 is null || !environment2.exists) ChangeEnvironment0();
            environment = environment2;
        }
        monitor?.changeStep(-1, distance);
        if (environment is not null && environment.exists)
        {
            environment.SetActive(true);
            Vector3 at = environment.transform.position;
            environment.transform.position = new Vector3(at.x, at.y, ShownDepth);
            SkyTop.Apply(environment);
        }
        environment2 = null;
    }

    // A pooled background goes back to its pool, so a long run reuses the few it has seen.
    static void DropBackground(GameObject background)
    {
        if (background.GetComponent<Puppet>() is { } pup && pup.poolPath is { Length: > 0 }) pup.Pool();
        else EngineObject.Destroy(background);
    }

    /// <summary>The slow-down factor of the cake in doors for the current step or rift level.</summary>
    public void setCakeCarverSlowPercent()
    {
        int l = (int)CharacterStats.cakecarver;
        int k;
        float b;
        if (riftLevel == 0)
        {
            k = currentStep - l;
            b = 1.25f;
            if (k < 0) { b = 0.66f; k = -k; }
        }
        else
        {
            k = riftLevel + 14 - 3 * l;
            b = 1.0833f;
            if (k < 0) { b = 0.89f; k = -k; }
        }
        currentCakePercentSlow = k == 0 ? 1f : MathF.Pow(b, k);
    }

    /// <summary>Called by a door when its hole is made; nothing to do.</summary>
    public static void OnExitDoor() { }

    /// <summary>The run goes through the portal and becomes rift level <paramref name="r"/>.</summary>
    public void GotoRift(int r)
    {
        riftLevel = r;
        float a = Math.Min(12, r) / 12f;
        distance = 0;
        GameMaster.caller.Call(ClearEverythingEvent);
        currentStep = 10;
        setCakeCarverSlowPercent();
        if (levelContainer is not null) levelContainer.position = Vector3.zero;
        ChangeEnvironment0();
        ChangeEnvironment01();
        ChangeEnvironment();
        monitor?.ChangeRift(r);
        string nyan = Master.occasion switch { "easter" => "NyanEaster", "holiday" => "NyanHoliday", _ => "NyanNormal" };
        if (currentLevel is not null) currentLevel.specialSpawns = RiftSpawns(a, nyan);
        MainChar.instance?.SwitchRift();
        spawnDistance = -1000;
        int m = Math.Min(r - 1, 12);
        float cops = CharacterStats.copControlSpawnRate;
        var zone = new SpawnInfoVO(6, 290 + 5 * m, 560 + 9 * m, Rng.Range(0.16f, 0.16f + 0.005f * m),
            0.0375f + 0.0075f * (r - 1) * cops, 0.065f + 0.0075f * (r - 1) * cops, new float[] { 34, 53, 23 });
        spawnerBasic?.beginSpawn(zone, -2000);
        PuppetMaster.WaitToDo(shiftRiftContainer, 1, null, GameState.Play);
        spawnerBasic?.BeginSpecialSpawns();
        if (UI.Get("hud_lengthThisRun", false)?.gameObject is { } meter)
        {
            meter.GetComponent<DistanceLine>()?.InitializeSession();
            meter.transform.localScale = reverseScreen ? new Vector3(-1, 1, 1) : Vector3.one;
        }
        Progress p = progress;
        p.rift = Math.Max(r, p.rift);
        FPI.inst?.Flash();
    }

    /// <summary>The fifteen special spawn rules of a rift, by its height factor <paramref name="a"/>.</summary>
    public static SpecialSpawner[] RiftSpawns(float a, string nyan)
    {
        var rules = new List<SpecialSpawner>(16)
        {
            Rule("enemies/01_base/cashFlying", "bonus", SpawnStats.cashFlyer, 0.9f, 225, (int)(a * 875) + 2450, SpawnStats.cashFlyer.percentSpawn * 1.25f),
            Rule("enemies/01_base/explosiveFlying", "spdBoost", SpawnStats.explosiveFlyer, 0.9f, -225, (int)(a * 750) + 1900),
            Rule("enemies/01_base/cashWalker", "bonus", SpawnStats.cashWalker, 0.9f, 0, 0),
            Rule("enemies/01_base/explosiveWalker", "spdBoost", SpawnStats.explosiveWalker, 0.9f, 0, 0),
            Rule("enemies/01_base/jetpacker", "spdBoost", SpawnStats.balloonSpawn, 0.9f, -625, -600),
            Rule(EnemyEscalator.Path, "miniGame2", SpawnStats.policeGoodSpawn, 0.9f, -250, (int)(a * 575) + 750),
            Rule("enemies/Pogo", "miniGame1", SpawnStats.pogoSpawn, 0.9f, 0, 0),
            Rule("enemies/Barrel", "miniGame2", SpawnStats.barrelSpawn, 0.9f, -200, (int)(a * 735) + 1315),
            Rule("enemies/Sorelle", "miniGame1", SpawnStats.flappySpawn, 0.9f, -175, (int)(a * 760) + 1515),
            Rule("enemies/Drill", "miniGame2", SpawnStats.drillSpawn, 0.9f, -150, (int)(a * 750) + 1700),
            Rule("enemies/Brawnik", "miniGame1", SpawnStats.hotPepperSpawn, 0.9f, 0, 0),
            Rule("enemies/DupliDog", "soRare", SpawnStats.honeyPotSpawn, 0.7f, 0, (int)(a * 750) + 2075),
            Rule("enemies/Genie", "soRare", SpawnStats.honeyPotSpawn, 0.7f * 0.8f, 0, (int)(a * 735) + 1315, SpawnStats.genieSpawn.percentSpawn),
            new SpecialSpawner("enemies/Ruruz", new Vector2(3000, 15000), new Vector2(1600, 2800), SpawnStats.ruruzSpawn.percentSpawn, 0, -1, ""),
            Rule("enemies/" + nyan, "soRareHoliday", SpawnStats.nyanSpawn, 0.8f, -150, (int)(a * 750) + 1800),
        };
        // Development cheat: one more gummy of the named kind.
        if (Master.cheatTroublemaker.Length > 0)
            rules.Add(new SpecialSpawner("enemies/" + Master.cheatTroublemaker, new Vector2(500, 1000), new Vector2(-200, 300), 1, 0, -1, ""));
        return rules.ToArray();
    }

    static SpecialSpawner Rule(string path, string category, SO odds, float frequency, float low, float high, float chance = -1) =>
        new(path, new Vector2(odds.minSpawn * frequency, odds.maxSpawn * frequency), new Vector2(low, high),
            chance < 0 ? odds.percentSpawn : chance, 0, -1, category);

    public void OpenPortal()
    {
        AudioManager.Play("RZ3_SFX_Portal_Open");
        portalLoop?.Stop();
        Progress p = progress;
        if (!p.portalOpenedOnce) PuppetMaster.gameState = GameState.Play;
        p.portalOpenedOnce = true;
        GameMaster.caller.Call(OpenPortalEvent);
    }

    public void ClosePortal()
    {
        AudioManager.Play("RZ3_SFX_Portal_Close");
        portalLoop?.Stop();
        GameMaster.caller.Call(ClosePortalEvent);
    }
}
