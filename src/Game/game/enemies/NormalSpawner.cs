using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// The run's gummy spawner. Once per frame it runs the level's special rules, follows the crowd ramp of the step,
/// counts down the ad and candy-wrapped gummies, and places walking, flying and police gummies in groups along the
/// run director's spawn distance: all gummies enter at the right-hand spawn line, on the ground or in an air band.
/// </summary>
public class NormalSpawner
{
    public const string SpawnUpdateTask = "spawnUpdate";
    public const string BasePath = "enemies/01_base/";
    public const string BasicType = "basic1";
    public const string FlyingType = "flyingBasic1";
    public const string PoliceType = "police";
    public const string BasicPath = BasePath + BasicType;
    public const string FlyingPath = BasePath + FlyingType;
    public const string PolicePath = BasePath + PoliceType;
    public const string AdGummyPath = "enemies/AdGummy";
    public const string CandyWrappedGummyPath = "enemies/CandyWrappedGummy";
    public const string TimeCandyShardMod = "timeCandyShardGummy";
    /// <summary>Gummies enter this far right of the world's origin.</summary>
    public const float SpawnLine = 2000;

    /// <summary>The crowd factor of the current step, 0.5 to 1 once spawning runs; gummies read it at set-up.</summary>
    public static float percentOne;

    static NormalSpawner() => GameHost.AddResetHook(static () => { percentOne = 0; });

    public float minSpawn = 1000, maxSpawn = 4000;
    public float clusterRate = 0.67f;
    public int clusterSizeMin = 1, clusterSizeMax = 4;
    public float clusterProximityMin = 40, clusterProximityMax = 300;
    public float nextSpawn;
    public float policePercent = 0.025f, policePercentEnd;
    public float airPercent = 0.1f;
    public float airPercentMax;
    public int currentSpawnPack;
    public float lowAirPercent, midAirPercent, highAirPercent;
    public float basicZ;
    public float thisSpawnDistance;
    public float minSpawnStart = 3, maxSpawnStart = 3;
    public float minSpawnFinish = 3, maxSpawnFinish;
    public SpecialSpawner[] specials = Array.Empty<SpecialSpawner>();
    public Progress prog;
    public Times time;
    public Stack<GameObject>? myStack, myFlyingStack, policeStack;
    public Stack<GameObject>? curStack;
    public float offset;

    readonly Action updateAction;
    readonly Action nextDoorAction;

    public NormalSpawner()
    {
        prog = SaveObject.Get<Progress>();
        time = SaveObject.Get<Times>();
        offset = ScaleWithCamera.GetRatio() < 1 ? 500 : 0;
        updateAction = update;
        nextDoorAction = onNextDoor;
        GameMaster.caller.Listen(MainChar.NextDoorEvent, nextDoorAction);
        basicZ = MainChar.instance is { } hero ? hero.z : 0;
        if (prog.numLaunches > prog.ABversion) Begin2();
    }

    static GameHelper? run => GameHelper.instance;

    bool pastTutorial => prog.numLaunches > prog.ABversion;

    public void Begin2()
    {
        GameMaster.allPlaysPuppet?.SetUpdate(updateAction, SpawnUpdateTask, UpdatePhase.Update, 0);
        BeginSpecialSpawns();
    }

    public void BeginSpecialSpawns() => specials = run?.currentLevel?.specialSpawns ?? Array.Empty<SpecialSpawner>();

    /// <summary>Spawning rests from the door until the next step's configuration.</summary>
    public void onNextDoor() => GameMaster.allPlaysPuppet?.CancelUpdate(SpawnUpdateTask);

    /// <summary>Takes a step's spawn configuration from the given spawn distance on.</summary>
    public void beginSpawn(SpawnInfoVO infos, float distance)
    {
        thisSpawnDistance = distance;
        nextSpawn = distance;
        if (pastTutorial) GameMaster.allPlaysPuppet?.SetUpdate(updateAction, SpawnUpdateTask, UpdatePhase.Update, 0);
        minSpawnStart = 80;
        maxSpawnStart = 600;
        minSpawnFinish = infos.minSpawnRate;
        maxSpawnFinish = infos.maxSpawnRate;
        airPercentMax = infos.percentAirGummies;
        policePercent = infos.percentCops;
        policePercentEnd = infos.percentCopsEnd;
        currentSpawnPack = infos.spawnPackage;
        myStack = Puppet.GetStack(BasicPath);
        myFlyingStack = Puppet.GetStack(FlyingPath);
        policeStack = Puppet.GetStack(PolicePath);
        float[] h = infos.percentAirHeights;
        float low = h.Length > 0 ? h[0] : 0, mid = h.Length > 1 ? h[1] : 0, high = h.Length > 2 ? h[2] : 0;
        lowAirPercent = low;
        midAirPercent = low + mid;
        highAirPercent = low + mid + high;
    }

    /// <summary>How far the run is between the current door and the next one; not clamped.</summary>
    public float percentZone
    {
        get
        {
            if (run?.monitor is not { } m) return 0;
            float span = m.nextDoorDist - m.thisDoorDist;
            // Two doors at one distance would divide by zero; the step is then over.
            return span == 0 ? 1 : (run.distance - m.thisDoorDist) / span;
        }
    }

    public void update()
    {
        if (run is not { } director) return;
        for (int i = specials.Length - 1; i >= 0; i--) specials[i].updateSpawn();
        updateCrowd(director);
        updateadGummy();
        updateCandyWrappedGummy();

        while (nextSpawn <= director.spawnDistance)
        {
            int n, k;
            if (Rng.value < clusterRate * 1.25f)
            {
                n = Rng.Range(clusterSizeMin, clusterSizeMax) + 1;
                k = n;
            }
            else
            {
                n = 1;
                k = 0;
            }
            bool extraGiven = false;
            // A group of 1 or more always ends; the guard only protects against a template that comes back empty.
            int guard = 64;
            while (n > 0 && guard-- > 0)
            {
                string path = getEnemyType();
                GameObject? go = Puppet.instantiate(path, curStack);
                bool ground = true;
                if (go is not null)
                {
                    Spawn(go);
                    ground = go.GetComponent<BasicEnemy>() is not { isGroundEnemy: false };
                }
                nextSpawn += Rng.Range(clusterProximityMin, clusterProximityMax);
                if (!ground && !extraGiven)
                {
                    extraGiven = true;
                    k++;
                }
                else n--;
            }
            nextSpawn += Rng.Range(minSpawn * 1.1f, maxSpawn * 1.33f) + Rng.Range(clusterProximityMin, clusterProximityMax) * k;
            nextSpawn += Math.Max(0, (director.generalSpeed - 200) * Rng.Range(2f, 5f));
        }
    }

    void updateCrowd(GameHelper director)
    {
        float raw = Mathf.Clamp01((director.spawnDistance - thisSpawnDistance) / 15000f);
        percentOne = raw <= 0.5f ? 0.5f : 0.5f + 0.5f * raw;
        minSpawn = Mathf.Lerp(minSpawnStart, minSpawnFinish, percentOne);
        maxSpawn = Mathf.Lerp(maxSpawnStart, maxSpawnFinish, percentOne);
        airPercent = airPercentMax * percentOne;
        clusterProximityMin = minSpawn * 0.02f;
        clusterProximityMax = minSpawn * 0.2f;
    }

    static bool Alive(BasicEnemy? g) => g is not null && g.exists && g.isActiveAndEnabled && g.pup is { pooled: false };

    void updateadGummy()
    {
        MainChar? hero = MainChar.instance;
        if (!prog.adGummy || hero is null || hero.isDead || GameMaster.playerStats.hadGummyAd || Alive(EnemyPinata.inst)) return;
        time.adTime -= Time.deltaTime;
        if (time.adTime > 0) return;
        SpawnTimed(AdGummyPath, hero);
        GameHelper.MissedAdGummySpawnTime();
    }

    void updateCandyWrappedGummy()
    {
        MainChar? hero = MainChar.instance;
        if (!GameHelper.HasMod(TimeCandyShardMod) || hero is null || hero.isDead || Alive(EnemyCandyWrapped.inst)) return;
        time.cwTime -= Time.deltaTime;
        if (time.cwTime > 0) return;
        SpawnTimed(CandyWrappedGummyPath, hero);
        GameHelper.MissedCandyWrappedGummySpawnTime();
    }

    void SpawnTimed(string path, MainChar hero)
    {
        GameObject? go = Puppet.instantiate(path);
        if (go is null) return;
        var band = new Vector2(Math.Max(hero.y - 500, -350), Math.Clamp(hero.y + 200, -350, 3000));
        Spawn(go, band, 0);
    }

    /// <summary>The type of the next member of a group; leaves its prepared stack in <see cref="curStack"/>.</summary>
    public string getEnemyType()
    {
        if (Rng.value < airPercent * percentOne * percentOne)
        {
            curStack = myFlyingStack;
            return FlyingPath;
        }
        float police = run is { currentStep: >= 0 }
            ? Mathf.Lerp(policePercent, policePercentEnd, percentZone) * percentOne * percentOne
            : CharacterStats.copControlSpawnRate * 0.05f + 0.05f;
        if (Rng.value < police)
        {
            curStack = policeStack;
            return PolicePath;
        }
        curStack = myStack;
        return BasicPath;
    }

    /// <summary>Places a gummy of the group loop at <see cref="nextSpawn"/>.</summary>
    public void Spawn(GameObject go) => Spawn(go, Vector2.zero, nextSpawn);

    /// <summary>Places any gummy or group; a <paramref name="nextSpawn"/> of 0 puts it on the spawn line itself.</summary>
    public void Spawn(GameObject go, Vector2 spawnHeight, float nextSpawn)
    {
        float spawnDistance = run?.spawnDistance ?? 0;
        float x = (nextSpawn != 0 ? SpawnLine + (spawnDistance - nextSpawn) : SpawnLine) + offset;
        BasicEnemy? root = go.GetComponent<BasicEnemy>();
        float d = Rng.Range(-0.5f, 5.5f);
        if (root is { priority: >= 1 }) d -= 3;
        Transform t = go.transform;
        t.position = new Vector3(x, 0, basicZ + 0.3f * d);

        float height;
        if (root is { isGroundEnemy: true }) height = 2 * d - 610;
        else if (spawnHeight.x == 0 && spawnHeight.y == 0) height = AirHeight();
        else height = Rng.Range(spawnHeight.x, spawnHeight.y);
        Vector3 local = t.localPosition;
        t.localPosition = new Vector3(local.x, height, local.z);

        if (root is not null)
        {
            root.init2(percentOne);
            return;
        }
        float s = Rng.Range(-13f, 3f);
        float eased = run?.easedSpeed ?? 0;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            if (t.GetChild(i).GetComponent<BasicEnemy>() is not { } member) continue;
            member.init2(percentOne);
            member.resetSpeed(eased * 0.9f + s);
        }
    }

    /// <summary>A height in one of the three air bands, by the step's shares.</summary>
    float AirHeight()
    {
        float v = Rng.value * highAirPercent;
        float sky = MainChar.instance is { } hero ? hero.skyPosY : 3800;
        float o = (sky - 150) * 0.33f;
        float w = Rng.value;
        if (v < lowAirPercent) return 250 + o * w;
        if (v < midAirPercent) return o - 250 + (o + 500) * w;
        return 2 * o - 250 + (o + 250) * w;
    }

    /// <summary>A broken door holds every special rule back.</summary>
    public void RetardSpecials()
    {
        for (int i = specials.Length - 1; i >= 0; i--) specials[i].distForNextSpawn += 5000;
    }

    /// <summary>After a special spawn, every active rule waits a little, and the rule of the same template longer.</summary>
    public void RetardSpecialsRandom(string type, string path)
    {
        int a, b;
        switch (type)
        {
            case "spdBoost": a = 1; b = 700; break;
            case "bonus": a = 0; b = 350; break;
            default: a = 5; b = 3500; break;
        }
        for (int i = specials.Length - 1; i >= 0; i--)
        {
            SpecialSpawner rule = specials[i];
            if (!rule.currentlyActive) continue;
            rule.distForNextSpawn += Rng.Range(a, b);
            if (rule.path == path) rule.distForNextSpawn += (int)(b * 0.8f);
        }
    }
}
