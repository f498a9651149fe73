/*
 * Stores a box as its centre and half-size, and works out size and corners from those two on each
 * read. Corner writes and both Encapsulate overloads end in SetMinMax, which rebuilds the stored
 * pair.
 */
namespace LaunchStomp.Engine;

/// <summary>An axis-aligned box in world space: what a renderer covers.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }

    /// <summary>
    /// Setting the size keeps the centre, so the box grows or shrinks on both sides.
    /// </summary>
    public Vector3 size { readonly get => extents * 2f; set => extents = value * 0.5f; }
    /// <summary>
    /// Setting one corner holds the opposite one still, so centre and extents both change.
    /// </summary>
    public Vector3 min { readonly get => center - extents; set => SetMinMax(value, max); }
    public Vector3 max { readonly get => center + extents; set => SetMinMax(min, value); }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        // Extents come first because the centre is built from them: min 2 and max 6 give extents
        // 2, centre 4.
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    /// <summary>
    /// Grows from the current box, so a default one keeps the origin inside.
    /// </summary>
    public void Encapsulate(Vector3 point)
    {
        Vector3 lo = min, hi = max;
        SetMinMax(new Vector3(MathF.Min(lo.x, point.x), MathF.Min(lo.y, point.y), MathF.Min(lo.z, point.z)),
                  new Vector3(MathF.Max(hi.x, point.x), MathF.Max(hi.y, point.y), MathF.Max(hi.z, point.z)));
    }

    public void Encapsulate(Bounds other) { Encapsulate(other.min); Encapsulate(other.max); }

    public readonly bool Contains(Vector3 p) =>
        p.x >= center.x - extents.x && p.x <= center.x + extents.x &&
        p.y >= center.y - extents.y && p.y <= center.y + extents.y &&
        p.z >= center.z - extents.z && p.z <= center.z + extents.z;

    /// <summary>
    /// Touching counts: centres 3 apart with extents 1 and 2 still intersect.
    /// </summary>
    public readonly bool Intersects(Bounds o) =>
        MathF.Abs(center.x - o.center.x) <= extents.x + o.extents.x &&
        MathF.Abs(center.y - o.center.y) <= extents.y + o.extents.y &&
        MathF.Abs(center.z - o.center.z) <= extents.z + o.extents.z;

    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);
    public static bool operator ==(Bounds a, Bounds b) => a.center == b.center && a.extents == b.extents;
    public static bool operator !=(Bounds a, Bounds b) => !(a == b);
    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";
}
