using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// One rule of special gummies: which template, how far apart, at what height, with what chance, between which
/// run distances. Its attempts (<see cref="updateSpawn"/>) are a stand-in until the special spawn rules arrive; the
/// gummy spawner already runs it and pushes it back.
/// </summary>
public class SpecialSpawner
{
    public const string ContinueSpawnEvent = "continueSpawn";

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
    // Stand-in until the special spawn rules are built.
    public virtual bool updateSpawn() => false;
}
