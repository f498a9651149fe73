namespace LaunchStomp.Engine;

public enum Space { World, Self }

/// <summary>
/// Position, rotation and scale of an object relative to its parent. The plane is x and y; z orders drawing.
/// Rotation about z turns the plane; rotation about x or y is seen edge-on, so it only foreshortens (180 flips).
/// </summary>
public sealed class Transform : Component
{
    Transform? parentTransform;
    readonly List<Transform> children = new();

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

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) return;
        parentTransform.children.Remove(this);
        parentTransform.children.Insert(Math.Clamp(index, 0, parentTransform.children.Count), this);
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

        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);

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
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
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
                if (part.SequenceEqual(current.children[i].gameObject.name)) { next = current.children[i]; break; }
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

    internal Affine LocalMatrix
    {
        get
        {
            float rad = localEulerAngles.z * Mathf.Deg2Rad;
            float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            float fx = MathF.Cos(localEulerAngles.y * Mathf.Deg2Rad), fy = MathF.Cos(localEulerAngles.x * Mathf.Deg2Rad);
            float sx = localScale.x, sy = localScale.y;
            // foreshorten(fx, fy) * rotate(z) * scale
            return new Affine(fx * cos * sx, fy * sin * sx, -fx * sin * sy, fy * cos * sy, localPosition.x, localPosition.y, localScale.z, localPosition.z);
        }
    }

    internal Affine WorldMatrix => parentTransform is null ? LocalMatrix : parentTransform.WorldMatrix.Then(LocalMatrix);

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

    internal void ClearChildrenRaw() => children.Clear();
    internal void SetParentRaw(Transform? p) { parentTransform = p; p?.children.Add(this); }
    internal void DetachRaw() { parentTransform?.children.Remove(this); parentTransform = null; }
}
