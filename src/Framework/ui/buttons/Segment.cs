using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Projection onto the travel of a slider's peg or a scroll bar's handle.</summary>
internal static class Segment
{
    /// <summary>
    /// The point of the segment from a to b nearest p, and how far along the segment it lies (0 to 1). A segment of
    /// no length gives a and 0, never a division by zero.
    /// </summary>
    public static Vector2 ClosestPoint(Vector2 a, Vector2 b, Vector2 p, out float fraction)
    {
        Vector2 ab = b - a;
        float length = ab.magnitude;
        if (length <= 1e-6f)
        {
            fraction = 0f;
            return a;
        }
        Vector2 dir = new(ab.x / length, ab.y / length);
        float t = Mathf.Clamp(Vector2.Dot(dir, p - a), 0f, length);
        fraction = t / length;
        return a + dir * t;
    }
}
