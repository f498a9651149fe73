using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// The scenery's own random numbers, apart from the game's: where clouds and ground pieces fall must not change
/// what the run draws for its enemies, bags and forms. Seeded from the game's seed, so a seeded run still looks
/// the same every time; started again in place (a backdrop back from its pool) without making anything.
/// </summary>
public sealed class SceneryDice
{
    ulong state;

    public SceneryDice() => Reseed();

    /// <summary>Starts the sequence again from the game's seed.</summary>
    public void Reseed() => state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)Rng.seed;

    // SplitMix64: small, fast and well spread, which is all scenery needs.
    ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A float from 0 (included) to 1 (excluded).</summary>
    public float value => (Next() >> 40) * (1f / (1 << 24));

    /// <summary>A float from min to max.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>An integer from min (included) to max (excluded).</summary>
    public int Range(int min, int max) => min < max ? min + (int)(Next() % (ulong)(max - min)) : min;
}
