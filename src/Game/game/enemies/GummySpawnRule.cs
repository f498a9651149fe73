using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// One rule of special gummies: which template, how far apart, at what height, with what chance, between which
/// run distances. The gummy spawner runs every rule once a frame; an attempt that fails raises a pity multiplier
/// shared by the rule's whole category, so a kind that keeps missing grows likelier until it comes.
/// </summary>
public class SpecialSpawner
{
    public const string ContinueSpawnEvent = "continueSpawn";
    public const string Bonus = "bonus", SpdBoost = "spdBoost", MiniGame1 = "miniGame1", MiniGame2 = "miniGame2",
        SoRare = "soRare", SoRareHoliday = "soRareHoliday";

    // The pity multipliers carry over from run to run; only a success of their category resets them.
    public static float increaseSpawnChanceBonus, increaseSpawnChanceSpdBoost, increaseSpawnChanceMiniGame1,
        increaseSpawnChanceMiniGame2, increaseSpawnChanceSoRare, increaseSpawnChanceSoRareHoliday;

    static SpecialSpawner() => GameHost.InitialiseStatics(static () =>
    {
        increaseSpawnChanceBonus = increaseSpawnChanceSpdBoost = increaseSpawnChanceMiniGame1 = 1;
        increaseSpawnChanceMiniGame2 = increaseSpawnChanceSoRare = increaseSpawnChanceSoRareHoliday = 1;
    });

    public string path;
    public Vector2 spawnFrequency;
    public Vector2 spawnHeight;
    public float percentAppear;
    public float beginning;
    public float ending;
    /// <summary>The category: "bonus", "spdBoost", "miniGame1", "miniGame2", "soRare", "soRareHoliday".</summary>
    public string type;
    /// <summary>Special-spawn distance at which the current interval began.</summary>
    public float lastSpawn;
    /// <summary>Interval from <see cref="lastSpawn"/> to the next attempt.</summary>
    public float distForNextSpawn;

    public SpecialSpawner(string path, Vector2 spawnFrequency, Vector2 spawnHeight, float percentAppear, float beginning, float ending, string whatType)
    {
        this.path = path;
        this.spawnFrequency = spawnFrequency;
        this.spawnHeight = spawnHeight;
        this.percentAppear = percentAppear;
        this.beginning = beginning;
        this.ending = ending;
        type = whatType;
        lastSpawn = 0;
        distForNextSpawn = Rng.Range(0f, spawnFrequency.y);
        GameMaster.caller.Listen<float>(ContinueSpawnEvent, ContinueSpawn);
    }

    /// <summary>Active while beginning &lt; distance and (distance &lt; ending, or no ending).</summary>
    public bool IsActive(float distance) => beginning < distance && (distance < ending || ending == -1);

    public bool currentlyActive => IsActive(GameHelper.instance is { } run ? run.distance : 0);

    /// <summary>A new step moves the spawner's count on: the rule's mark keeps its place ahead of it.</summary>
    public void ContinueSpawn(float shift) => lastSpawn -= shift;

    /// <summary>One frame of the rule; true when it placed a gummy.</summary>
    public virtual bool updateSpawn()
    {
        GameHelper? run = GameHelper.instance;
        if (run is null || run.specialSpawnDistance < lastSpawn + distForNextSpawn) return false;
        bool spawned = false;
        if (currentlyActive && percentAppear != 0 && Attempt()) spawned = spawnTheSpecialGummy();
        DetermineNewSpawn(spawned);
        return spawned;
    }

    /// <summary>One draw against the rule's chance; the category's multiplier moves with the result.</summary>
    bool Attempt()
    {
        float r = Rng.value;
        float a = GameHelper.avgUpgLvlsForSpecialSpawn;
        switch (type)
        {
            case SpdBoost: return Draw(r, ref increaseSpawnChanceSpdBoost, a * 0.02f + 0.01f);
            case MiniGame1: return Draw(r, ref increaseSpawnChanceMiniGame1, a * 0.02f + 0.01f);
            case MiniGame2: return Draw(r, ref increaseSpawnChanceMiniGame2, a * 0.02f + 0.01f);
            case Bonus: return Draw(r, ref increaseSpawnChanceBonus, a * 0.015f + 0.015f);
            case SoRare: return Draw(r, ref increaseSpawnChanceSoRare, 0.03f);
            case SoRareHoliday: return Draw(r, ref increaseSpawnChanceSoRareHoliday, 0.03f);
            default: return r < percentAppear;
        }
    }

    bool Draw(float r, ref float multiplier, float pity)
    {
        if (r < evaluateChanceToSpawn(percentAppear, multiplier))
        {
            multiplier = 1;
            return true;
        }
        multiplier += pity;
        return false;
    }

    /// <summary>The chance of an attempt; not capped, so 1 or more always succeeds.</summary>
    public float evaluateChanceToSpawn(float baseValue, float boostSpawnOverFailure)
    {
        GameHelper? run = GameHelper.instance;
        int luck = CharacterStats.luck;
        if (run is { riftLevel: not 0 }) return baseValue * boostSpawnOverFailure * (luck * 0.1f + 0.6f);
        float f = Math.Max(1 - 0.2f * (run?.currentStep ?? 0), 0.4f);
        for (int i = 0; i < luck; i++) f += f < 1 ? 0.2f : 0.35f;
        return baseValue * boostSpawnOverFailure * Math.Min(f, 5);
    }

    /// <summary>Places the rule's gummy unless one of its template is already in play.</summary>
    public bool spawnTheSpecialGummy()
    {
        if (GameMaster.caller.Echo(path)) return false;
        if (GameHelper.instance?.spawnerBasic is not { } spawner) return false;
        GameObject? go = Puppet.instantiate(path);
        if (go is null) return false;
        spawner.Spawn(go, spawnHeight, 0);
        spawner.RetardSpecialsRandom(type, path);
        return true;
    }

    public void DetermineNewSpawn(bool hasSpawned)
    {
        lastSpawn += distForNextSpawn;
        distForNextSpawn = Rng.Range(spawnFrequency.x, spawnFrequency.y);
        if (!hasSpawned) distForNextSpawn *= type == SpdBoost ? 0.5f : 0.75f;
        float speed = MainChar.instance?.generalSpeed ?? 0;
        if (speed < 250) return;
        int riftLevel = GameHelper.instance?.riftLevel ?? 0;
        int d = Math.Max((int)(riftLevel * 30f) - CharacterStats.luck * 100 + 850, 250);
        distForNextSpawn *= Math.Max(1 - 0.5f * (speed - 250) / d, 0.25f);
    }
}
