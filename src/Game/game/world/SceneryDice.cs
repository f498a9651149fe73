using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// The scenery's own random numbers, apart from the game's: where clouds and ground pieces fall must not change
/// what the run draws for its enemies, bags and forms. Seeded from the game's seed, so a seeded run still looks
/// the same every time.
/// </summary>
public sealed class SceneryDice
{
    readonly Random random;

    public SceneryDice() => random = new Random(Rng.seed);

    /// <summary>A float from min to max.</summary>
    public float Range(float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>An integer from min (included) to max (excluded).</summary>
    public int Range(int min, int max) => min < max ? random.Next(min, max) : min;

    public float value => random.NextSingle();
}
