namespace LaunchStomp.Engine;

/// <summary>
/// Something the desktop paints: a sprite, a text, a quad, a particle system, a dotted line. Headless it keeps what
/// would be drawn and where (its world bounds). Every enabled renderer on an active object is listed in
/// <see cref="all"/>; <see cref="RenderOrder.Collect"/> gives a camera's painting order.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Room for a busy run's crowd from the start: its biggest moment, in the middle of play, must not grow a list.</summary>
    internal const int CrowdRoom = 2048;
    static readonly List<Renderer> live = new(CrowdRoom);

    [SerializeField] Material? sharedMaterialRef;
    Material? ownMaterial;
    int listIndex = -1;
    static long nextOrder;
    /// <summary>When the renderer was made, for a stable painting order among equals.</summary>
    internal readonly long order = ++nextOrder;

    public int sortingOrder;
    public string sortingLayerName = "Default";

    /// <summary>Every enabled renderer of an active object, in no particular order.</summary>
    public static IReadOnlyList<Renderer> all => live;

    internal static void ResetAll()
    {
        foreach (Renderer r in live) r.listIndex = -1;
        live.Clear();
    }

    /// <summary>The material shared with every copy of the template; changing it changes them all.</summary>
    public Material? sharedMaterial
    {
        get => ownMaterial ?? sharedMaterialRef;
        set { sharedMaterialRef = value; ownMaterial = null; }
    }

    /// <summary>This renderer's own material: made on first use as a copy of the shared one.</summary>
    public Material material
    {
        get
        {
            if (ownMaterial is null)
            {
                ownMaterial = sharedMaterialRef is null ? new Material(Shader.Find(Shader.DefaultName)) : new Material(sharedMaterialRef);
                sharedMaterialRef = ownMaterial;
            }
            return ownMaterial;
        }
        set { ownMaterial = value; sharedMaterialRef = value; }
    }

    /// <summary>True while the renderer is listed for painting (enabled, on an active object).</summary>
    public bool isVisible => listIndex >= 0;

    protected override void OnEnable()
    {
        LiveList.Join(live, this, ref listIndex);
    }

    protected override void OnDisable()
    {
        LiveList.Leave(live, ref listIndex, static (m, i) => m.listIndex = i);
    }

    /// <summary>The drawn area in the object's own space (before its transform); false when nothing is drawn.</summary>
    public abstract bool GetLocalRect(out Rect rect);

    /// <summary>The drawn area in local space as bounds (zero size at the origin when nothing is drawn).</summary>
    public Bounds localBounds
    {
        get
        {
            if (!GetLocalRect(out Rect r)) return new Bounds(Vector3.zero, Vector3.zero);
            return new Bounds(new Vector3(r.x + r.width * 0.5f, r.y + r.height * 0.5f, 0), new Vector3(r.width, r.height, 0));
        }
    }

    /// <summary>
    /// The world box around the drawn area: its four corners through the object's transform. An empty renderer
    /// has zero size at its object's position.
    /// </summary>
    public virtual Bounds bounds
    {
        get
        {
            Transform t = transform;
            if (!GetLocalRect(out Rect r)) return new Bounds(t.position, Vector3.zero);
            var m = t.WorldMatrix;
            Vector3 a = m.Apply(new Vector3(r.xMin, r.yMin, 0)), b = m.Apply(new Vector3(r.xMax, r.yMin, 0));
            Vector3 c = m.Apply(new Vector3(r.xMin, r.yMax, 0)), d = m.Apply(new Vector3(r.xMax, r.yMax, 0));
            float minX = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x)), maxX = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x));
            float minY = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y)), maxY = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y));
            var result = new Bounds();
            result.SetMinMax(new Vector3(minX, minY, a.z), new Vector3(maxX, maxY, a.z));
            return result;
        }
    }
}
