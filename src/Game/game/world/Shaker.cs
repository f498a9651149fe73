using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>Shakes its object: a steady shake that a new one replaces, and punches on top of it.</summary>
public class Shaker : Behaviour
{
    Tween steady;

    /// <summary>A steady shake for the time (10 s when not positive); (0, 0) becomes (5, 5).</summary>
    public void Shake(float time, float x, float y, int vibrato, float randomness)
    {
        if (time <= 0) time = 10;
        if (x == 0 && y == 0) { x = 5; y = 5; }
        steady.Kill();
        steady = transform.DOShakePosition(time, new Vector3(x, y, 0), vibrato, randomness * 90f);
    }

    /// <summary>A punch on top of the running shakes, scaled by 1 + half a random number in ±randomness.</summary>
    public void Shock(float time, float punchX, float punchY, int vibrato, float randomness)
    {
        if (punchX == 0 && punchY == 0) punchX = 5;
        float scale = 1 + 0.5f * Rng.Range(-randomness, randomness);
        transform.DOPunchPosition(new Vector3(punchX * scale, punchY * scale, 0), time, vibrato);
    }
}
