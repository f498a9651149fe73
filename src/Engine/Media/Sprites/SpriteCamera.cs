namespace LaunchStomp.Engine;

/// <summary>
/// The sprite toolkit's 2D camera: a zoom factor over a native resolution. It raises <see cref="updateMatrix"/>
/// whenever it recomputes its projection: when enabled, whenever the zoom factor is set, and once per frame before
/// painting (the media layer raises that one, headless and in the window alike). The zoom factor never goes below
/// <see cref="minZoom"/> nor below 0.01. It drives the zoom of the engine camera on its object, so screen
/// conversions and painting follow it.
/// </summary>
public sealed class SpriteCamera : Behaviour
{
    public const string UpdateMatrixEvent = "updateMatrix";

    [SerializeField] float zoom = 1f;
    [SerializeField] float minimumZoom = 0.01f;

    /// <summary>The screen the game is laid out for, in pixels; one world unit is one native pixel at zoom 1.</summary>
    public Vector2 nativeResolution = new(Screen.ReferenceWidth, Screen.ReferenceHeight);
    int listIndex = -1;

    internal static readonly List<SpriteCamera> active = new();

    /// <summary>Raised with the event name "updateMatrix" each time the projection is recomputed.</summary>
    public event Action<string>? onEvent;

    public float zoomFactor
    {
        get => zoom;
        set
        {
            zoom = MathF.Max(MathF.Max(value, minimumZoom), 0.01f);
            UpdateMatrix();
        }
    }

    /// <summary>The zoom factor never goes below this (a door holds it at 1).</summary>
    public float minZoom
    {
        get => minimumZoom;
        set
        {
            minimumZoom = value;
            if (zoom < value) zoomFactor = value;
        }
    }

    /// <summary>How much of the world one screen shows against zoom 1: 1 / zoom factor (above 1 when zoomed out).</summary>
    public float zoomScale => 1f / zoom;

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize => nativeResolution.y * 0.5f / zoom;

    /// <summary>The visible area around the camera in world units, relative to the camera's position.</summary>
    public Rect ScreenExtents
    {
        get
        {
            Camera? c = camera;
            if (c is not null) return new Rect(-c.halfWidth, -c.halfHeight, c.halfWidth * 2f, c.halfHeight * 2f);
            float h = nativeResolution.y / zoom, w = nativeResolution.x / zoom;
            return new Rect(-w * 0.5f, -h * 0.5f, w, h);
        }
    }

    /// <summary>The visible area in world coordinates.</summary>
    public Rect WorldExtents
    {
        get
        {
            Rect r = ScreenExtents;
            Vector3 p = transform.position;
            return new Rect(p.x + r.x, p.y + r.y, r.width, r.height);
        }
    }

    /// <summary>The engine camera on the same object, if any.</summary>
    public Camera? camera => cam ??= GetComponent<Camera>();
    Camera? cam;

    public void UpdateMatrix()
    {
        Camera? c = camera;
        if (c is not null) c.zoom = zoom;
        onEvent?.Invoke(UpdateMatrixEvent);
    }

    protected override void OnEnable()
    {
        LiveList.Join(active, this, ref listIndex);
        UpdateMatrix();
    }

    protected override void OnDisable()
    {
        LiveList.Leave(active, ref listIndex, static (m, i) => m.listIndex = i);
    }

    internal static void ResetAll()
    {
        foreach (SpriteCamera c in active) c.listIndex = -1;
        active.Clear();
    }

    internal static void BeforePaint()
    {
        for (int i = active.Count - 1; i >= 0; i--) if (i < active.Count) active[i].UpdateMatrix();
    }
}
