using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// One rule of special gummies: which template, how far apart, at what height, with what chance, between which
/// run distances. Placing the gummies comes with the spawner; the rule keeps its own next-spawn distance.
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
    public string category;
    /// <summary>The spawner's distance at which this rule next tries to place a gummy.</summary>
    public float nextSpawn;

    public SpecialSpawner(string path, Vector2 spawnFrequency, Vector2 spawnHeight, float percentAppear, float beginning, float ending, string category)
    {
        this.path = path;
        this.spawnFrequency = spawnFrequency;
        this.spawnHeight = spawnHeight;
        this.percentAppear = percentAppear;
        this.beginning = beginning;
        this.ending = ending;
        this.category = category;
        nextSpawn = Rng.Range(0f, spawnFrequency.y);
        GameMaster.caller.Listen<float>(ContinueSpawnEvent, ContinueSpawn);
    }

    /// <summary>Active while beginning &lt; distance and (distance &lt; ending, or no ending).</summary>
    public bool IsActive(float distance) => beginning < distance && (distance < ending || ending == -1);

    /// <summary>A new step moves the spawner's count on: the rule's mark keeps its place ahead of it.</summary>
    public void ContinueSpawn(float shift) => nextSpawn -= shift;
}
