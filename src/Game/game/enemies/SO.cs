namespace LaunchStomp.Game.Enemies;

/// <summary>One odds row of a special gummy at an upgrade level: how far apart it spawns and how likely.</summary>
public readonly struct SO
{
    public readonly float minSpawn;
    public readonly float maxSpawn;
    public readonly float percentSpawn;

    public SO(float minSpawn, float maxSpawn, float percentSpawn)
    {
        this.minSpawn = minSpawn;
        this.maxSpawn = maxSpawn;
        this.percentSpawn = percentSpawn;
    }
}
