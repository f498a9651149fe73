using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The basic gummy spawner of a run, made when the run begins after the launch. A stand-in until the gummies
/// arrive: it keeps the zone, the special rules and the pushes it is given, and places only what it is handed.
/// </summary>
public class NormalSpawner
{
    /// <summary>Share of flying basic gummies.</summary>
    public static float percentOne;

    public SpawnInfoVO? zone;
    public float zoneDistance;
    public bool spawning;
    public SpecialSpawner[] specials = Array.Empty<SpecialSpawner>();

    public void beginSpawn(SpawnInfoVO info, float distance)
    {
        zone = info;
        zoneDistance = distance;
    }

    /// <summary>Normal spawning starts after the tutorial.</summary>
    public void Begin2()
    {
        spawning = true;
        if (GameHelper.instance?.currentLevel is { } level) specials = level.specialSpawns;
    }

    public void Spawn(GameObject gummy, Vector2 position, float z)
    {
        float ground = -600;
        gummy.transform.position = new Vector3(1200 + position.x, ground + position.y, gummy.transform.position.z);
        if (GameHelper.instance?.levelContainer is { } container) gummy.transform.SetParent(container, true);
    }

    public void RetardSpecials()
    {
        for (int i = specials.Length - 1; i >= 0; i--) specials[i].nextSpawn += 5000;
    }
}
