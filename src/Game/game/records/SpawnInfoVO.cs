namespace LaunchStomp.Game.Records;

/// <summary>One spawn configuration of a level step: how densely gummies come, how many fly, how many are police.</summary>
public class SpawnInfoVO
{
    /// <summary>The spawner ramps its rates anew when the package changes.</summary>
    public int spawnPackage;
    public float speedInScreen;
    public float percentAirGummies;
    public float percentCops;
    public float minSpawnRate;
    public float maxSpawnRate;
    /// <summary>Where the share of full-speed gummies ramps to; no level sets it, so it is 0.</summary>
    public float percentSpeed;
    /// <summary>Shares of flying gummies at low, middle and high height, used cumulatively.</summary>
    public float[] percentAirHeights;
    public float percentCopsEnd;

    public SpawnInfoVO(int spawnPackage, float minSpawnRate, float maxSpawnRate, float percentAirGummies, float percentCops, float percentCopsEnd, float[] percentAirHeights)
    {
        this.spawnPackage = spawnPackage;
        this.minSpawnRate = minSpawnRate;
        this.maxSpawnRate = maxSpawnRate;
        this.percentAirGummies = percentAirGummies;
        this.percentCops = percentCops;
        this.percentCopsEnd = percentCopsEnd;
        this.percentAirHeights = percentAirHeights;
    }
}
