namespace LaunchStomp.Engine;

/// <summary>The game's one random generator (xoshiro128**), seeded so a test gets the same run every time.</summary>
public static class Rng
{
    static uint s0, s1, s2, s3;
    public static int seed { get; private set; }

    static Rng() => InitState(1);

    public static void InitState(int newSeed)
    {
        seed = newSeed;
        ulong x = (ulong)(uint)newSeed + 0x9E3779B97F4A7C15UL;
        s0 = (uint)SplitMix(ref x); s1 = (uint)SplitMix(ref x); s2 = (uint)SplitMix(ref x); s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    static uint Next()
    {
        uint result = BitRot(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = BitRot(s3, 11);
        return result;
    }

    static uint BitRot(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float value => (Next() >> 8) / (float)((1 << 24) - 1);

    /// <summary>
    /// An integer from min (included) to max (excluded). Reversed bounds draw from (max, min]:
    /// (10, 6) gives 7 to 10. Equal bounds give min.
    /// </summary>
    public static int Range(int min, int max)
    {
        if (min == max) return min;
        if (min < max) return (int)(min + (long)(Next() % (ulong)((long)max - min)));
        return (int)(min - (long)(Next() % (ulong)((long)min - max)));
    }

    /// <summary>A float from min to max, both included (either order).</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    public static Vector2 insideUnitCircle
    {
        get
        {
            float angle = Range(0f, MathF.PI * 2f);
            float r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }
}
