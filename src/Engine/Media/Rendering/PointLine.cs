namespace LaunchStomp.Engine;

/// <summary>
/// The line-drawing library's canvas: one object under which every point line is placed. It can be drawn in world
/// space on a layer, and moved under another object (a door's cake) so its lines scroll with it.
/// </summary>
public static class LineCanvas
{
    public const string ObjectName = "VectorCanvas";

    static GameObject? canvas;

    public static bool worldSpace = true;
    public static int sortingOrder;

    /// <summary>The canvas object, made when first needed (again after it was destroyed).</summary>
    public static GameObject gameObject
    {
        get
        {
            if (canvas is null || !EngineObject.Exists(canvas)) canvas = new GameObject(ObjectName);
            return canvas;
        }
    }

    public static Transform transform => gameObject.transform;

    public static int layer { get => gameObject.layer; set => gameObject.layer = value; }

    /// <summary>Moves the canvas under a transform.</summary>
    public static void SetParent(Transform parent, bool worldPositionStays = true) => transform.SetParent(parent, worldPositionStays);

    internal static void Reset()
    {
        canvas = null;
        worldSpace = true;
        sortingOrder = 0;
    }
}

/// <summary>
/// A dotted line of the line-drawing library: a named list of 2D points drawn as dots of a texture and a width,
/// placed by its own object under the <see cref="LineCanvas"/>. Only <see cref="Draw"/> changes what is shown:
/// it takes the points up to <see cref="drawEnd"/> as they are at that moment.
/// </summary>
public sealed class PointLine
{
    public string name;
    public List<Vector2> points;
    public Texture? texture;
    public float lineWidth;
    /// <summary>Index of the last point drawn.</summary>
    public int drawEnd;
    public Color color = Color.white;
    public GameObject gameObject { get; }
    public PointLineRenderer renderer { get; }

    public PointLine(string name, List<Vector2> points, Texture? texture, float width)
    {
        this.name = name;
        this.points = points;
        this.texture = texture;
        lineWidth = width;
        drawEnd = Math.Max(0, points.Count - 1);
        gameObject = new GameObject(name);
        gameObject.transform.SetParent(LineCanvas.transform, false);
        gameObject.layer = LineCanvas.layer;
        renderer = gameObject.AddComponent<PointLineRenderer>();
        renderer.line = this;
    }

    /// <summary>The line's own placement under the canvas.</summary>
    public Transform rectTransform => gameObject.transform;

    /// <summary>How many dots the last draw showed.</summary>
    public int drawnCount => renderer.drawnCount;

    public void Draw() => renderer.TakePoints(points, drawEnd);
}

/// <summary>Paints the dots of a <see cref="PointLine"/> as they were at its last draw.</summary>
public sealed class PointLineRenderer : Renderer
{
    public PointLine? line;
    Vector2[] drawn = Array.Empty<Vector2>();
    int drawnPoints;

    public int drawnCount => drawnPoints;
    public ReadOnlySpan<Vector2> drawnPointsSpan => drawn.AsSpan(0, drawnPoints);
    public int version { get; private set; }

    /// <summary>Room for this many dots ahead, so a line drawn full for the first time in play makes nothing.</summary>
    public void ReservePoints(int count)
    {
        if (drawn.Length < count) Array.Resize(ref drawn, count);
    }

    internal void TakePoints(List<Vector2> points, int drawEnd)
    {
        int n = Math.Min(points.Count, Math.Max(0, drawEnd + 1));
        if (drawn.Length < n) Array.Resize(ref drawn, Math.Max(n, drawn.Length * 2));
        for (int i = 0; i < n; i++) drawn[i] = points[i];
        drawnPoints = n;
        version++;
    }

    public override bool GetLocalRect(out Rect rect)
    {
        if (drawnPoints == 0 || line is null) { rect = default; return false; }
        float h = line.lineWidth * 0.5f;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < drawnPoints; i++)
        {
            Vector2 p = drawn[i];
            minX = MathF.Min(minX, p.x - h); maxX = MathF.Max(maxX, p.x + h);
            minY = MathF.Min(minY, p.y - h); maxY = MathF.Max(maxY, p.y + h);
        }
        rect = new Rect(minX, minY, maxX - minX, maxY - minY);
        return true;
    }
}
