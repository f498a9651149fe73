namespace LaunchStomp.Engine;

/// <summary>The offset curves of punches and shakes, over the tween's eased time 0..1; both end at no offset.</summary>
internal static class Shakes
{
    /// <summary>
    /// A punch swings toward the direction and back, losing strength to the end. vibrato is swings per second;
    /// elasticity 1 swings as far the other way, 0 only back to the start.
    /// </summary>
    internal static V4 Punch(V4 direction, float t, int vibrato, float duration, float elasticity)
    {
        if (t <= 0f || t >= 1f) return default;
        int swings = Math.Max(1, (int)MathF.Round(vibrato * duration));
        float osc = MathF.Sin(MathF.PI * swings * t);
        if (osc < 0f) osc *= Mathf.Clamp01(elasticity);
        return direction * (osc * (1f - t));
    }

    /// <summary>
    /// A shake moves between points that each lie roughly opposite the previous one (randomness in degrees turns
    /// them off that line), vibrato points per second, back to no offset at the end. The points come from the
    /// tween's own seed, so a shake is the same every time it is played.
    /// </summary>
    internal static V4 Shake(V4 strength, float t, int vibrato, float duration, float randomness, bool fadeOut, uint seed)
    {
        if (t <= 0f || t >= 1f) return default;
        int points = Math.Max(2, (int)(vibrato * duration));
        float pos = t * points;
        int i = Math.Min((int)pos, points - 1);
        float f = pos - i;
        V4 a = i == 0 ? default : Point(strength, i - 1, points, randomness, fadeOut, seed);
        V4 b = Point(strength, i, points, randomness, fadeOut, seed);
        return a + (b - a) * f;
    }

    static V4 Point(V4 strength, int i, int points, float randomness, bool fadeOut, uint seed)
    {
        if (i >= points - 1) return default;
        float fade = fadeOut ? (points - 1 - i) / (float)(points - 1) : 1f;
        float spread = MathF.Min(MathF.Abs(randomness), 180f);
        float angle = Unit(seed, 0) * 360f + i * 180f + (Unit(seed, 2 * i + 1) * 2f - 1f) * spread;
        float rad = angle * Mathf.Deg2Rad;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        if (strength.z == 0f) return new V4(strength.x * cos * fade, strength.y * sin * fade);
        // With depth the point also leans out of the plane, alternately up and down.
        float lean = MathF.Min(spread, 90f) * Unit(seed, 2 * i + 2) * ((i & 1) == 0 ? 1f : -1f) * Mathf.Deg2Rad;
        float c = MathF.Cos(lean);
        return new V4(strength.x * cos * c * fade, strength.y * sin * c * fade, strength.z * MathF.Sin(lean) * fade);
    }

    /// <summary>A hash of the seed and an index, in [0, 1).</summary>
    static float Unit(uint seed, int index)
    {
        uint x = seed ^ (uint)index * 0x9E3779B9u;
        x ^= x >> 16; x *= 0x7FEB352Du;
        x ^= x >> 15; x *= 0x846CA68Bu;
        x ^= x >> 16;
        return (x >> 8) / 16777216f;
    }
}
