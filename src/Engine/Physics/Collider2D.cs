namespace LaunchStomp.Engine;

/// <summary>
/// A 2D hit area on an object, for point tests and pointer events. It takes part only while enabled and active.
/// There is no physics simulation: the gameplay does its own circle collision.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 offset;
    public bool isTrigger;

    /// <summary>The body on this object or the nearest parent that has one.</summary>
    public Rigidbody2D? attachedRigidbody => GetComponentInParent<Rigidbody2D>(true);

    /// <summary>Whether a world point lies inside (edges included); always false while disabled or inactive.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => isActiveAndEnabled && gameObject.activeInHierarchy && Contains(worldPoint);

    /// <summary>The area's centre in world space.</summary>
    public Vector2 worldCenter => transform.TransformPoint(new Vector3(offset.x, offset.y, 0));

    internal abstract bool Contains(Vector2 worldPoint);

    protected override void OnEnable() => Physics2D.Add(this);
    protected override void OnDisable() => Physics2D.Remove(this);
}

/// <summary>A rectangle of the given size around the offset, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.one;

    internal override bool Contains(Vector2 worldPoint)
    {
        Transform t = transform;
        Vector3 s = t.lossyScale;
        if (s.x == 0f || s.y == 0f) return false;
        Vector3 local = t.InverseTransformPoint(new Vector3(worldPoint.x, worldPoint.y, t.position.z));
        return MathF.Abs(local.x - offset.x) <= MathF.Abs(size.x) * 0.5f && MathF.Abs(local.y - offset.y) <= MathF.Abs(size.y) * 0.5f;
    }
}

/// <summary>A circle around the offset; its radius grows with the larger of its object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    public float worldRadius
    {
        get { Vector3 s = transform.lossyScale; return radius * MathF.Max(MathF.Abs(s.x), MathF.Abs(s.y)); }
    }

    internal override bool Contains(Vector2 worldPoint)
    {
        Vector2 c = worldCenter;
        float r = worldRadius;
        float dx = worldPoint.x - c.x, dy = worldPoint.y - c.y;
        return dx * dx + dy * dy <= r * r;
    }
}
