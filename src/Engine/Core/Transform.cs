namespace LaunchStomp.Engine;

public enum Space { World, Self }

/// <summary>
/// Position, rotation and scale of an object relative to its parent. The plane is x and y; z orders drawing.
/// Rotation about z turns the plane; rotation about x or y is seen edge-on, so it only foreshortens (180 flips).
/// </summary>
/// <remarks>
/// A parent's children keep their order; a child that leaves leaves a hole, so leaving a parent of hundreds costs
/// no search and no shift. The holes are closed, in order, the next time the children are counted or read by
/// index. The local and world matrices are kept and made again only when a value they come from has changed:
/// the object's own (compared on each read, as its fields are set directly) or its parent's.
/// </remarks>
public sealed class Transform : Component
{
    Transform? parentTransform;
    readonly List<Transform?> children = new();
    int holes;
    // Where this transform sits in its parent's list, holes counted.
    int slot = -1;

    public Vector3 localPosition;
    public Vector3 localEulerAngles;
    public Vector3 localScale = Vector3.one;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get { Transform t = this; while (t.parentTransform is not null) t = t.parentTransform; return t; }
    }

    public int childCount => children.Count - holes;

    /// <summary>Makes room for that many children ahead, for a parent that takes a crowd in the middle of play.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    public Transform GetChild(int index)
    {
        CloseHoles();
        return children[index]!;
    }

    public int GetSiblingIndex()
    {
        if (parentTransform is null) return 0;
        parentTransform.CloseHoles();
        return slot;
    }

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is not { } p) return;
        p.CloseHoles();
        p.children.RemoveAt(slot);
        p.children.Insert(Math.Clamp(index, 0, p.children.Count), this);
        p.Renumber(0);
    }

    void AddChild(Transform child)
    {
        child.slot = children.Count;
        children.Add(child);
    }

    void RemoveChild(Transform child)
    {
        if (child.slot < 0 || child.slot >= children.Count || !ReferenceEquals(children[child.slot], child)) return;
        children[child.slot] = null;
        child.slot = -1;
        holes++;
        // A hole at the end is simply dropped; a parent that is never read by index still closes its holes once
        // they are half its list, so its list does not grow.
        while (children.Count > 0 && children[^1] is null) { children.RemoveAt(children.Count - 1); holes--; }
        if (holes > FewHoles && holes * 2 > children.Count) CloseHoles();
    }

    const int FewHoles = 16;

    /// <summary>Closes the holes left by children that went, keeping the order of those that stay.</summary>
    void CloseHoles()
    {
        if (holes == 0) return;
        int kept = 0;
        for (int i = 0; i < children.Count; i++)
        {
            Transform? c = children[i];
            if (c is null) continue;
            c.slot = kept;
            children[kept++] = c;
        }
        children.RemoveRange(kept, children.Count - kept);
        holes = 0;
    }

    void Renumber(int from)
    {
        for (int i = from; i < children.Count; i++)
            if (children[i] is { } c) c.slot = i;
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        for (Transform? p = newParent; p is not null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException("An object cannot be parented under itself.");

        Vector3 worldPos = position, worldEuler = eulerAngles, worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;

        parentTransform?.RemoveChild(this);
        parentTransform = newParent;
        worldLocalVersion = -1;
        newParent?.AddChild(this);
        ForgetFollowedTimeline();

        if (worldPositionStays)
        {
            position = worldPos;
            eulerAngles = worldEuler;
            Vector3 ps = newParent?.lossyScale ?? Vector3.one;
            localScale = new Vector3(Div(worldScale.x, ps.x), Div(worldScale.y, ps.y), Div(worldScale.z, ps.z));
        }

        World.Reparented(gameObject, wasActive);
    }

    static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public void DetachChildren()
    {
        CloseHoles();
        for (int i = children.Count - 1; i >= 0; i--) children[i]?.SetParent(null, true);
    }

    /// <summary>A descendant by a slash-separated path of names ("inside/cart/FlameContainer").</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            ReadOnlySpan<char> part = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < current.children.Count; i++)
                if (current.children[i] is { } child && part.SequenceEqual(child.gameObject.name)) { next = child; break; }
            if (next is null) return null;
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t.parentTransform) if (t == other) return true;
        return false;
    }

    // --- matrices: x' = a*x + c*y + tx, y' = b*x + d*y + ty; z' = zs*z + tz ---

    internal readonly struct Affine
    {
        public readonly float a, b, c, d, tx, ty, zs, tz;
        public Affine(float a, float b, float c, float d, float tx, float ty, float zs, float tz)
        { this.a = a; this.b = b; this.c = c; this.d = d; this.tx = tx; this.ty = ty; this.zs = zs; this.tz = tz; }

        public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0, 1, 0);

        public Affine Then(in Affine local) => new(
            a * local.a + c * local.b, b * local.a + d * local.b,
            a * local.c + c * local.d, b * local.c + d * local.d,
            a * local.tx + c * local.ty + tx, b * local.tx + d * local.ty + ty,
            zs * local.zs, zs * local.tz + tz);

        public Vector3 Apply(Vector3 p) => new(a * p.x + c * p.y + tx, b * p.x + d * p.y + ty, zs * p.z + tz);
        public Vector3 ApplyVector(Vector3 v) => new(a * v.x + c * v.y, b * v.x + d * v.y, zs * v.z);

        public Vector3 Invert(Vector3 p)
        {
            float det = a * d - b * c;
            if (det == 0f) return Vector3.zero;
            float x = p.x - tx, y = p.y - ty;
            return new Vector3((d * x - c * y) / det, (-b * x + a * y) / det, zs == 0f ? 0f : (p.z - tz) / zs);
        }

        public Vector3 InvertVector(Vector3 v)
        {
            float det = a * d - b * c;
            if (det == 0f) return Vector3.zero;
            return new Vector3((d * v.x - c * v.y) / det, (-b * v.x + a * v.y) / det, zs == 0f ? 0f : v.z / zs);
        }
    }

    // The matrices as last made, with what they were made from. A version changes whenever the world matrix does,
    // so a child sees at once whether its parent moved. A new parent forgets the world matrix; the cache holds no
    // reference of its own, so a copy of a template has nothing to carry over.
    Affine local, world;
    Vector3 madeFromPosition, madeFromAngles, madeFromScale;
    bool localMade;
    int localVersion, worldVersion;
    int worldParentVersion = -1, worldLocalVersion = -1;

    internal ref readonly Affine LocalMatrix
    {
        get
        {
            RefreshLocal();
            return ref local;
        }
    }

    /// <summary>The world matrix, made current first; read in place, as a chain of parents is read on every position.</summary>
    internal ref readonly Affine WorldMatrix
    {
        get
        {
            RefreshWorld();
            return ref world;
        }
    }

    void RefreshLocal()
    {
        // Compared bit for bit: a value set again to itself keeps the matrix, anything else makes it anew.
        if (localMade && Same(localPosition, madeFromPosition) && Same(localEulerAngles, madeFromAngles) && Same(localScale, madeFromScale))
            return;
        madeFromPosition = localPosition;
        madeFromAngles = localEulerAngles;
        madeFromScale = localScale;
        float rad = localEulerAngles.z * Mathf.Deg2Rad;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float fx = MathF.Cos(localEulerAngles.y * Mathf.Deg2Rad), fy = MathF.Cos(localEulerAngles.x * Mathf.Deg2Rad);
        float sx = localScale.x, sy = localScale.y;
        // foreshorten(fx, fy) * rotate(z) * scale
        local = new Affine(fx * cos * sx, fy * sin * sx, -fx * sin * sy, fy * cos * sy, localPosition.x, localPosition.y, localScale.z, localPosition.z);
        localMade = true;
        localVersion++;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    static bool Same(in Vector3 a, in Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.x) == BitConverter.SingleToInt32Bits(b.x)
        && BitConverter.SingleToInt32Bits(a.y) == BitConverter.SingleToInt32Bits(b.y)
        && BitConverter.SingleToInt32Bits(a.z) == BitConverter.SingleToInt32Bits(b.z);

    /// <summary>Makes the world matrix current, its parents' first; returns its version.</summary>
    int RefreshWorld()
    {
        RefreshLocal();
        Transform? p = parentTransform;
        if (p is null)
        {
            if (worldLocalVersion != localVersion)
            {
                world = local;
                worldLocalVersion = localVersion;
                worldVersion++;
            }
            return worldVersion;
        }
        int above = p.RefreshWorld();
        if (worldParentVersion != above || worldLocalVersion != localVersion)
        {
            world = p.world.Then(local);
            worldParentVersion = above;
            worldLocalVersion = localVersion;
            worldVersion++;
        }
        return worldVersion;
    }

    public Vector3 position
    {
        get => parentTransform is null ? localPosition : parentTransform.WorldMatrix.Apply(localPosition);
        set => localPosition = parentTransform is null ? value : parentTransform.WorldMatrix.Invert(value);
    }

    public Vector3 eulerAngles
    {
        get => parentTransform is null ? localEulerAngles : Add(parentTransform.eulerAngles, localEulerAngles);
        set => localEulerAngles = parentTransform is null ? value : Sub(value, parentTransform.eulerAngles);
    }

    static Vector3 Add(Vector3 a, Vector3 b) => new(Wrap(a.x + b.x), Wrap(a.y + b.y), Wrap(a.z + b.z));
    static Vector3 Sub(Vector3 a, Vector3 b) => new(Wrap(a.x - b.x), Wrap(a.y - b.y), Wrap(a.z - b.z));
    static float Wrap(float deg) { deg %= 360f; return deg < 0 ? deg + 360f : deg; }

    public Vector3 lossyScale
    {
        get
        {
            Vector3 s = localScale;
            for (Transform? p = parentTransform; p is not null; p = p.parentTransform) s = Vector3.Scale(s, p.localScale);
            return s;
        }
    }

    public Vector3 right { get { float r = eulerAngles.z * Mathf.Deg2Rad; return new Vector3(MathF.Cos(r), MathF.Sin(r), 0); } }
    public Vector3 up { get { float r = eulerAngles.z * Mathf.Deg2Rad; return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0); } }

    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
    {
        // In own space the object's axes turn the step but its scale does not stretch it.
        position += relativeTo == Space.World ? delta : TransformDirection(delta);
    }

    public void Translate(float x, float y, float z = 0, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        // Only turns in the plane compose simply; both spaces agree for them.
        localEulerAngles = new Vector3(Wrap(localEulerAngles.x + eulers.x), Wrap(localEulerAngles.y + eulers.y), Wrap(localEulerAngles.z + eulers.z));
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public Vector3 TransformPoint(Vector3 p) => WorldMatrix.Apply(p);
    public Vector3 InverseTransformPoint(Vector3 p) => WorldMatrix.Invert(p);
    public Vector3 TransformVector(Vector3 v) => WorldMatrix.ApplyVector(v);
    public Vector3 InverseTransformVector(Vector3 v) => WorldMatrix.InvertVector(v);
    public Vector3 TransformDirection(Vector3 v) { float r = eulerAngles.z * Mathf.Deg2Rad; float c = MathF.Cos(r), s = MathF.Sin(r); return new(c * v.x - s * v.y, s * v.x + c * v.y, v.z); }
    public Vector3 InverseTransformDirection(Vector3 v) { float r = -eulerAngles.z * Mathf.Deg2Rad; float c = MathF.Cos(r), s = MathF.Sin(r); return new(c * v.x - s * v.y, s * v.x + c * v.y, v.z); }

    internal void ClearChildrenRaw() { children.Clear(); holes = 0; }
    internal void SetParentRaw(Transform? p) { parentTransform = p; worldLocalVersion = -1; p?.AddChild(this); ForgetFollowedTimeline(); }
    internal void DetachRaw() { parentTransform?.RemoveChild(this); parentTransform = null; worldLocalVersion = -1; ForgetFollowedTimeline(); }

    /// <summary>
    /// The object and everything under it look their timeline up again. An object is only known below a known
    /// parent, so the walk stops at the first one not known.
    /// </summary>
    internal void ForgetFollowedTimeline()
    {
        GameObject go = gameObject;
        if (!go.followedKnown) return;
        go.ForgetFollowed();
        for (int i = 0; i < children.Count; i++) children[i]?.ForgetFollowedTimeline();
    }
}
