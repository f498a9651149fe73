using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// A circle of the game's own collision system. Run objects never collide through engine physics: every enabled
/// circle sits in <see cref="allCols"/>, and the few objects that check themselves against it receive one
/// "OnFakeTriggerEnter2D" per overlap.
/// </summary>
public class FakeCollider : Behaviour
{
    public const string TriggerMessage = "OnFakeTriggerEnter2D";

    /// <summary>Every enabled collider, in the order in which each was (last) enabled.</summary>
    public static readonly ColliderList allCols = new();
    /// <summary>Its place in <see cref="allCols"/> (-1: not in it).</summary>
    internal int listSlot = -1;
    static FakeCollider() => GameHost.AddResetHook(allCols.Clear);

    /// <summary>Centre of the circle in the local space of the object (scaled and turned with it).</summary>
    public Vector2 offset;
    public float radius;
    /// <summary>Receives the messages and gives the identity; the collider's own transform when not set.</summary>
    public Transform? attachedRigidbody;

    public Vector2 position => transform.TransformPoint(new Vector3(offset.x, offset.y, 0));

    /// <summary>Outline colour of the development view.</summary>
    public static readonly Color debugColor = new(0.1f, 1f, 0.2f, 0.5f);

    protected override void Awake()
    {
        if (attachedRigidbody is null || !attachedRigidbody.exists) attachedRigidbody = transform;
        // Who answers a contact is looked up as the collider is made (a stocked copy before play), not at its first touch.
        receiver.PrepareMessage<FakeCollider>(TriggerMessage);
    }

    protected override void OnEnable() => allCols.Add(this);

    protected override void OnDisable() => allCols.Remove(this);

    bool Overlaps(FakeCollider other, Vector2 myPos)
    {
        if (other == this) return false;
        Vector2 d = other.position - myPos;
        float s = radius + other.radius;
        // The quick rejection is signed on purpose: it only has to be cheap, the squared test decides.
        return d.x < s && d.y < s && d.x * d.x + d.y * d.y < s * s;
    }

    GameObject receiver => (attachedRigidbody is not null && attachedRigidbody.exists ? attachedRigidbody : transform).gameObject;

    /// <summary>Sends one "OnFakeTriggerEnter2D" per overlapping collider, last enabled first.</summary>
    public void CheckCollisions()
    {
        if (!isActiveAndEnabled) return;
        int n = allCols.Count;
        if (n == 0) return;
        Vector2 myPos = position;
        GameObject target = receiver;
        for (int i = n - 1; i >= 0; i--)
        {
            // A receiver may disable colliders during the walk, which shortens the list under us.
            if (allCols.Count < i + 1) continue;
            FakeCollider other = allCols[i];
            if (Overlaps(other, myPos)) target.SendMessage(TriggerMessage, other);
        }
    }

    public List<FakeCollider> GetCollisionList()
    {
        var result = new List<FakeCollider>();
        GetCollisionListNoAlloc(ref result);
        return result;
    }

    /// <summary>Appends the overlapping colliders to the caller's list without clearing it.</summary>
    public void GetCollisionListNoAlloc(ref List<FakeCollider> result)
    {
        if (!isActiveAndEnabled) return;
        Vector2 myPos = position;
        for (int i = allCols.Count - 1; i >= 0; i--)
            if (Overlaps(allCols[i], myPos)) result.Add(allCols[i]);
    }

    /// <summary>Reports every collider whose circle reaches right of this one's left border, at any height.</summary>
    public void checkIfAtMyRight()
    {
        if (!isActiveAndEnabled || allCols.Count == 0) return;
        float myX = position.x;
        GameObject target = receiver;
        int i = allCols.Count;
        while (i > 0)
        {
            i = Math.Min(i - 1, allCols.Count - 1);
            if (i < 0) break;
            FakeCollider other = allCols[i];
            if (other != this && other.position.x - myX > -(radius + other.radius)) target.SendMessage(TriggerMessage, other);
        }
    }

    /// <summary>The enabled colliders whose centre lies in the box, borders included.</summary>
    public static List<FakeCollider> GetAllInZone(Vector3 center, Vector3 size)
    {
        var result = new List<FakeCollider>();
        float minX = center.x - size.x * 0.5f, maxX = center.x + size.x * 0.5f;
        float minY = center.y - size.y * 0.5f, maxY = center.y + size.y * 0.5f;
        float minZ = center.z - size.z * 0.5f, maxZ = center.z + size.z * 0.5f;
        for (int i = allCols.Count - 1; i >= 0; i--)
        {
            FakeCollider c = allCols[i];
            Vector2 p = c.position;
            if (p.x >= minX && p.x <= maxX && p.y >= minY && p.y <= maxY && 0f >= minZ && 0f <= maxZ && c.enabled) result.Add(c);
        }
        return result;
    }

    /// <summary>The colliders between a left edge and a right edge (the hook's aim).</summary>
    public static List<FakeCollider> GetAllInCustomCoords(Vector2 startLeft, Vector2 endLeft, Vector2 startRight, Vector2 endRight)
    {
        Vector2 nL = (endLeft - startLeft).normalized;
        Vector2 nR = (endRight - startRight).normalized;
        float minX = Math.Min(Math.Min(startLeft.x, endLeft.x), Math.Min(startRight.x, endRight.x));
        float maxX = Math.Max(Math.Max(startLeft.x, endLeft.x), Math.Max(startRight.x, endRight.x));
        float minY = Math.Min(Math.Min(startLeft.y, endLeft.y), Math.Min(startRight.y, endRight.y));
        float maxY = Math.Max(Math.Max(startLeft.y, endLeft.y), Math.Max(startRight.y, endRight.y));
        List<FakeCollider> candidates = GetAllInZone(new Vector3((minX + maxX) * 0.5f, (minY + maxY) * 0.5f, 0), new Vector3(maxX - minX, maxY - minY, 0));
        var result = new List<FakeCollider>();
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            Vector2 p = candidates[i].position;
            bool inside = p.x <= startLeft.x || p.x <= endLeft.x
                ? (p - startLeft).normalized.x > nL.x
                : (p - startRight).normalized.x < nR.x;
            if (inside) result.Add(candidates[i]);
        }
        return result;
    }

    /// <summary>Inclusive: a point exactly on the circle touches.</summary>
    public bool TouchesPoint(Vector2 point)
    {
        Vector2 d = position - point;
        return d.x * d.x + d.y * d.y <= radius * radius;
    }
}
