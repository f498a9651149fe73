/*
 * A plain four-float value with addition, subtraction and scaling by component. Both == and != go
 * through Equals, so every comparison here is exact and agrees with GetHashCode.
 */
namespace LaunchStomp.Engine;

/// <summary>A four-component vector; the game only keeps it in saves.</summary>
public struct Vector4 : IEquatable<Vector4>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Vector4(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

    public static readonly Vector4 zero = new(0, 0, 0, 0);
    public static readonly Vector4 one = new(1, 1, 1, 1);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 operator *(Vector4 a, float d) => new(a.x * d, a.y * d, a.z * d, a.w * d);
    /// <summary>
    /// Has no tolerance, unlike == on Vector2 and Vector3: a component off by one rounding step
    /// makes the vectors unequal.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => a.Equals(b);
    public static bool operator !=(Vector4 a, Vector4 b) => !a.Equals(b);

    /// <summary>
    /// Uses float.Equals, under which NaN equals NaN, so a vector holding NaN still equals itself,
    /// through == as well.
    /// </summary>
    public readonly bool Equals(Vector4 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Vector4 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => $"({x:0.###}, {y:0.###}, {z:0.###}, {w:0.###})";
}
