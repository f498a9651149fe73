using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Run;

// Spawning set-up, the first launch's tutorial, the special gummy timers, particle bursts, the rainbow flavour
// and the hand-offs at the end of a finished game.
public partial class GameHelper
{
    public const string CashWalkerPath = "enemies/01_base/cashWalker";
    public const string RainbowTag = "rainbowColors ";

    static readonly Action hideBattleGroup = static () => UI.HideGroup("battleGroup", false, false);
    static readonly Action placeTutorialGummy = PlaceTutorialGummy;
    static readonly Action beginNormalSpawning = static () => instance?.spawnerBasic?.Begin2();
    static readonly Action showEndComic = ShowEndComic;
    static readonly Action spawnAllies = static () => MainChar.instance?.SpawnMyAllies();
    static readonly Action tryChili = static () => MainChar.instance?.tryChili();

    public void OnBeginBeginGame()
    {
        PuppetMaster.WaitToDo(hideBattleGroup, 10, null, GameState.Generic);
        spawnerBasic = new NormalSpawner();
        BeginSpawn(currentStep, 0);
    }

    /// <summary>Starts the spawn zone of a step; steps from 10 on (a rift's) start none.</summary>
    public void BeginSpawn(int step, float distance)
    {
        if (step > 9 || currentLevel is null || spawnerBasic is null) return;
        SpawnInfoVO[] zones = currentLevel.SpawnInfos;
        int index = step < 0 ? 0 : step;
        if (index >= zones.Length) return;
        spawnerBasic.beginSpawn(zones[index], distance);
    }

    public static void TutoSetup()
    {
        NormalSpawner.percentOne = 0;
        Progress p = progress;
        if (p.ABversion < p.numLaunches) return;
        UI.GetPage(SlideHint.PageName, false)?.Hide(false, false);
        bool basePower = MainChar.instance is { launchPower: 30 };
        GameMaster.allPlaysPuppet?.WaitToDo(placeTutorialGummy, basePower ? 30 : 50, null, UpdatePhase.Fixed);
        GameMaster.allPlaysPuppet?.WaitToDo(beginNormalSpawning, basePower ? 45 : 65, null, UpdatePhase.Fixed);
    }

    static void PlaceTutorialGummy()
    {
        GameHelper? run = instance;
        if (run is null) return;
        run.ToStompOn = Puppet.instantiate(CashWalkerPath, Puppet.ParkingPosition);
        if (run.ToStompOn is null) return;
        if (MainChar.instance is { stompTuto: true } hero) hero.ObserveForStomp(run.ToStompOn);
        run.spawnerBasic?.Spawn(run.ToStompOn, Vector2.zero, 0);
    }

    // --- special gummy timers; r is drawn in [0, 1] ---

    static Times timers => time ??= SaveObject.Get<Times>();

    static float Lerp(float a, float b, float r) => a + (b - a) * r;

    public static void SetAddGummySpawnTime() => SetAddGummySpawnTime(Rng.value);

    public static void SetAddGummySpawnTime(float r) => SetAddGummySpawnTime(timers, r);

    /// <summary>The same draw on a record the caller names: the debrief has no run whose link to the save it could trust.</summary>
    public static void SetAddGummySpawnTime(Times t, float r) => t.adTime = DrawTime(ref t.adBias, 100, 40, 150, 50, r);

    public static void SetCandyWrappedGummySpawnTime() => SetCandyWrappedGummySpawnTime(Rng.value);

    public static void SetCandyWrappedGummySpawnTime(float r)
    {
        Times t = timers;
        t.cwTime = DrawTime(ref t.cwBias, 75, 30, 160, 65, r);
    }

    // A time between the two bounds, both moved out by the bias; an early draw raises the bias for the next one.
    static float DrawTime(ref float bias, float low, float lowPerBias, float high, float highPerBias, float r)
    {
        if (bias < 1) bias = 1;
        float time = Lerp(low + lowPerBias * bias, high + highPerBias * bias, r);
        bias = Math.Clamp(0.75f * bias + 3 - 2.5f * r, 0, 4);
        return time;
    }

    public static void SetupAdSpawnTime() => SetupAdSpawnTime(Rng.value);

    public static void SetupAdSpawnTime(float r)
    {
        Times t = timers;
        if (t.adBias < 1) t.adBias = 1;
        RealTimeClock.Initialize();
        t.adTime = Math.Min(Lerp(100 + 40 * t.adBias, 150 + 50 * t.adBias, r), t.adTime);
        t.adBias = Math.Clamp(t.adBias, 0, 4);
    }

    public static void MissedAdGummySpawnTime() => timers.adTime = Rng.Range(20, 70);

    public static void MissedCandyWrappedGummySpawnTime() => timers.cwTime = Rng.Range(45, 115);

    // --- particle bursts ---

    /// <summary>A burst from the pools at an entity, thrown along with the world and the entity's fall.</summary>
    public static void spawnParticles(BasicSimpleEntity entity, string partName, float offsetX = 0, float offsetY = 0,
        float modForceX = 0, float modForceY = 0, bool overrideForcesXY = false, float offsetZ = 0)
    {
        GameObject? burst = Puppet.instantiate(partName, Puppet.ParkingPosition);
        if (burst is null) return;
        Fire(burst, entity.transform.position, entity.vY, offsetX, offsetY, modForceX, modForceY, overrideForcesXY, offsetZ);
    }

    /// <summary>The same at a scene object, without a fall of its own.</summary>
    public static void spawnParticles(Transform at, string partName, float offsetX = 0, float offsetY = 0,
        float modForceX = 0, float modForceY = 0, bool overrideForcesXY = false, float offsetZ = 0)
    {
        GameObject? burst = Puppet.instantiate(partName, Puppet.ParkingPosition);
        if (burst is null) return;
        Fire(burst, at.position, 0, offsetX, offsetY, modForceX, modForceY, overrideForcesXY, offsetZ);
    }

    /// <summary>The short form the hero's clips use: a burst at an offset with an extra push along x.</summary>
    public static void spawnParticles(string partName, BasicSimpleEntity at, float offsetX, float offsetY, float modForceX) =>
        spawnParticles(at, partName, offsetX, offsetY, modForceX);

    static void Fire(GameObject burst, Vector3 at, float vY, float offsetX, float offsetY, float modForceX, float modForceY, bool overrideForces, float offsetZ)
    {
        float speed = instance is { } run ? run.generalSpeed : 0;
        float fx, fy;
        if (overrideForces) { fx = 0.98f; fy = 0.98f; }
        else
        {
            modForceX += 10 + 0.25f * Math.Max(0, speed - 30);
            modForceY += 1.2f;
            fx = 0.9f;
            fy = 0.75f;
        }
        Vector3 place = at + new Vector3(offsetX, offsetY, offsetZ);
        burst.transform.position = place;
        if (burst.GetComponent<NormalParticleExplosion>() is not { } explosion) return;
        explosion.explosionXForce = modForceX + fx * speed;
        explosion.explosionYForce = modForceY * 0.5f + fy * vY;
        explosion.explode(place);
    }

    /// <summary>
    /// How far the upgrades that carry a run's speed have come: their levels, weighted by how much each counts, over
    /// the same weights on their tables' lengths (a power-up line counts <see cref="Gum"/> levels). The burning
    /// pants weigh in the lengths only, so even a hero with every table full stays a little under 1.
    /// </summary>
    public static float avgUpgLvlsForGeneralSpeed
    {
        get
        {
            Progress p = progress;
            float n = upgImpMax * (p.bounciness + p.maxStomp + p.oil + p.extractor)
                + upgImpHigh * (p.launchPower + p.copControl)
                + upgImpLow * p.cakecarver
                + upgImpMin * (p.pickpocket + p.speedometer + p.bodybuilding + p.strength)
                + upgImpHigh * (p.pogo + p.barrel + p.flappy + p.drill + p.hotPepper + p.explosives)
                + upgImpMed * (p.stickyBall + p.balloon + p.corruptedCop)
                + upgImpMin * p.cashFilled;
            float d = upgImpMax * (CharacterStats.bouncinessLength + CharacterStats.maxStompLength + CharacterStats.oilLength + CharacterStats.extractorLength)
                + upgImpHigh * (CharacterStats.launchPowerLength + CharacterStats.copControlLength)
                + upgImpMed * CharacterStats.pantsonfireLength
                + upgImpLow * CharacterStats.cakecarverLength
                + upgImpMin * (CharacterStats.pickpocketLength + CharacterStats.speedometerLength + CharacterStats.bodybuildingLength + CharacterStats.strengthLength)
                + 6 * upgImpHigh * Gum + 3 * upgImpMed * Gum + upgImpMin * Gum;
            return n / d;
        }
    }

    /// <summary>The oil's share of the upgrades that ease the ground's friction. Nothing reads it.</summary>
    public static float avgUpgLvlsForFriction =>
        upgImpMax * progress.oil / (upgImpMax * CharacterStats.oilLength
            + upgImpHigh * (CharacterStats.bouncinessLength + CharacterStats.extractorLength)
            + upgImpMed * (CharacterStats.maxStompLength + CharacterStats.launchPowerLength + CharacterStats.copControlLength)
            + upgImpLow * (CharacterStats.strengthLength + CharacterStats.bodybuildingLength + CharacterStats.pantsonfireLength)
            + upgImpMin * (CharacterStats.pickpocketLength + CharacterStats.speedometerLength + CharacterStats.cakecarverLength));

    /// <summary>The cop control's share of the upgrades that hold off the police. Nothing reads it.</summary>
    public static float avgUpgLvlsForPolice =>
        upgImpMax * progress.copControl / (upgImpMax * CharacterStats.copControlLength
            + upgImpHigh * (CharacterStats.maxStompLength + CharacterStats.bodybuildingLength + CharacterStats.strengthLength)
            + upgImpMed * (CharacterStats.oilLength + CharacterStats.bouncinessLength + CharacterStats.extractorLength)
            + upgImpLow * (CharacterStats.launchPowerLength + CharacterStats.pantsonfireLength)
            + upgImpMin * (CharacterStats.pickpocketLength + CharacterStats.speedometerLength + CharacterStats.cakecarverLength));

    /// <summary>The speed up to which a negative boost is softened: 25 with no upgrade, 100 at an average of 1.</summary>
    public static float targetHelpSpdBoost
    {
        get
        {
            float a = avgUpgLvlsForGeneralSpeed;
            return (spdBMax - spdBMin) / 100 * a * a * 100 + spdBMin;
        }
    }

    /// <summary>The share of the five power-up lines not yet bought.</summary>
    public static float avgUpgLvlsForSpecialSpawn
    {
        get
        {
            Progress p = progress;
            return 1f - (Math.Min(p.pogo, 1) + Math.Min(p.barrel, 1) + Math.Min(p.flappy, 1) + Math.Min(p.drill, 1) + Math.Min(p.hotPepper, 1)) / 5f;
        }
    }

    // --- rainbow flavour ---

    static readonly Func<Color> getRainbow = static () => rainbowColor;
    static readonly Action<Color> setRainbow = static c => rainbowColor = c;

    static readonly Color[] rainbowSteps =
    {
        new(0.88f, 0.88f, 0.23f), new(0.23f, 1f, 0.23f), new(0.23f, 0.88f, 0.88f), new(0.23f, 0.23f, 1f), new(0.88f, 0.23f, 0.88f),
    };

    public static void StartRainbow()
    {
        rainbowColor = new Color(1f, 0.23f, 0.23f, 1f);
        Tween cycle = Tweens.Sequence();
        for (int i = 0; i < rainbowSteps.Length; i++) cycle.Append(Tweens.To(getRainbow, setRainbow, rainbowSteps[i], 0.1f).SetEase(Ease.Linear));
        cycle.SetLoops(-1, LoopType.Restart);
        MainChar.instance?.pup?.Tween(RainbowTag, cycle);
    }

    // --- end of a finished game ---

    public void EndGamePrepare()
    {
        Cameraman.inst?.StopEverything();
        if (bag is not null && Cameraman.inst is { } cam) cam.transform.DOMoveX(bag.position.x, 2f).SetEase(Ease.InOutSine);
    }

    public void GameEndCutsceneAfterChili()
    {
        Debrief.CompileCash();
        PuppetMaster.WaitToDo(showEndComic, 200, null, GameState.Generic);
    }

    static void ShowEndComic()
    {
        UI.GetPage("comicStrip_end1", true)?.Show(false, false);
        SaveObject.Save();
    }

    public void GameEndCutscene()
    {
        PuppetMaster.WaitToDo(spawnAllies, 60, null, GameState.Generic);
        Log.Development("EndCutscene");
        PuppetMaster.WaitToDo(tryChili, 100, null, GameState.Generic);
    }
}
