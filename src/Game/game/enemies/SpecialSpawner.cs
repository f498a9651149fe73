namespace LaunchStomp.Game;

/// <summary>
/// One special-gummy spawn rule of a level. Stand-in: the special spawn rules fill in its update; the gummy
/// spawner already runs it and pushes it back.
/// </summary>
public class SpecialSpawner
{
    /// <summary>The pool path of the template it spawns.</summary>
    public string path = "";
    /// <summary>Its family: "spdBoost", "bonus" or another.</summary>
    public string type = "";
    public bool currentlyActive;
    /// <summary>Special-spawn distance of its next attempt.</summary>
    public float distForNextSpawn;

    /// <summary>One frame of the rule.</summary>
    public virtual void updateSpawn() { }
}
