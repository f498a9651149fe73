using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// Shakes its object: steady shakes and punches on top of them. Until the world's effects arrive it only keeps
/// the last request, so callers can already ask for one.
/// </summary>
public class Shaker : Behaviour
{
    public float lastTime;
    public Vector2 lastPunch;

    /// <summary>A steady shake for the time (10 s when not positive); (0, 0) becomes (5, 5).</summary>
    public void Shake(float time, float x, float y, int vibrato, float randomness)
    {
        lastTime = time > 0 ? time : 10;
        lastPunch = x == 0 && y == 0 ? new Vector2(5, 5) : new Vector2(x, y);
    }

    /// <summary>A punch on top of the running shakes; (0, 0) becomes (5, 0).</summary>
    public void Shock(float time, float punchX, float punchY, int vibrato, float randomness)
    {
        lastTime = time;
        lastPunch = punchX == 0 && punchY == 0 ? new Vector2(5, 0) : new Vector2(punchX, punchY);
    }
}
