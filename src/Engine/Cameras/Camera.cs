namespace LaunchStomp.Engine;

public enum CameraClearFlags { SolidColor, Depth, Nothing }

/// <summary>A render target whose pixel size a camera maps onto instead of the screen's.</summary>
public interface IRenderTarget
{
    int width { get; }
    int height { get; }
}

/// <summary>
/// An orthographic camera looking along +z from its object's position. It shows orthographicSize / zoom world
/// units above and below its centre, over the part of the screen its viewport rect covers; cameras draw in order
/// of depth, lowest first. With the default size a camera maps one world unit to one pixel of the 1920 × 1080
/// reference screen, which is what the UI camera uses.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the reference screen's height: one world unit per reference pixel.</summary>
    public const float ReferenceOrthographicSize = Screen.ReferenceHeight / 2f;
    public const string MainCameraTag = "MainCamera";

    static readonly List<Camera> enabledCameras = new();
    static bool orderDirty;

    public bool orthographic = true;
    public float orthographicSize = ReferenceOrthographicSize;
    [SerializeField] float zoomFactor = 1f;
    [SerializeField] float drawDepth;
    public int cullingMask = -1;
    /// <summary>The part of the screen drawn into, 0 to 1 from the bottom left.</summary>
    public Rect rect = new(0, 0, 1, 1);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);
    /// <summary>Where the camera draws instead of the screen; opaque to the engine unless it is an <see cref="IRenderTarget"/>.</summary>
    public object? targetTexture;

    readonly List<Material> effects = new();

    /// <summary>
    /// Full-screen passes the camera's picture goes through before it is shown, in the order they were added; each
    /// material's shader names the effect. Empty, the camera paints straight onto its target.
    /// </summary>
    public IReadOnlyList<Material> postEffects => effects;

    public void AddPostEffect(Material effect) => effects.Add(effect);

    public bool RemovePostEffect(Material effect) => effects.Remove(effect);

    /// <summary>Magnification: 2 shows half as much of the world. Kept above zero.</summary>
    public float zoom
    {
        get => zoomFactor;
        set => zoomFactor = value > 1e-4f ? value : 1e-4f;
    }

    /// <summary>Draw order among cameras: higher draws later, on top, and is asked first which collider lies under the pointer.</summary>
    public float depth
    {
        get => drawDepth;
        set { if (drawDepth != value) { drawDepth = value; orderDirty = true; } }
    }

    /// <summary>Enabled, active cameras from the lowest depth to the highest (enabling order among equals).</summary>
    public static IReadOnlyList<Camera> allCameras { get { SortIfNeeded(); return enabledCameras; } }
    public static int allCamerasCount => enabledCameras.Count;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            SortIfNeeded();
            for (int i = 0; i < enabledCameras.Count; i++) if (enabledCameras[i].tag == MainCameraTag) return enabledCameras[i];
            return null;
        }
    }

    /// <summary>The top-most enabled camera that draws the given layer, or null.</summary>
    public static Camera? ForLayer(int layer)
    {
        SortIfNeeded();
        for (int i = enabledCameras.Count - 1; i >= 0; i--) if (enabledCameras[i].Draws(layer)) return enabledCameras[i];
        return null;
    }

    public bool Draws(int layer) => (uint)layer < 32 && (cullingMask & (1 << layer)) != 0;

    public int pixelWidth => Math.Max(1, (int)MathF.Round(targetWidth * rect.width));
    public int pixelHeight => Math.Max(1, (int)MathF.Round(targetHeight * rect.height));
    public Rect pixelRect => new(rect.x * targetWidth, rect.y * targetHeight, rect.width * targetWidth, rect.height * targetHeight);
    public float aspect => PixelW / PixelH;

    /// <summary>Half the height of the world the camera shows.</summary>
    public float halfHeight => orthographicSize / zoomFactor;
    public float halfWidth => halfHeight * aspect;

    int targetWidth => targetTexture is IRenderTarget t ? Math.Max(1, t.width) : Screen.width;
    int targetHeight => targetTexture is IRenderTarget t ? Math.Max(1, t.height) : Screen.height;
    float PixelW => MathF.Max(1e-6f, targetWidth * rect.width);
    float PixelH => MathF.Max(1e-6f, targetHeight * rect.height);

    protected override void OnEnable()
    {
        enabledCameras.Add(this);
        orderDirty = true;
    }

    protected override void OnDisable() => enabledCameras.Remove(this);

    internal static void Reset()
    {
        enabledCameras.Clear();
        orderDirty = false;
    }

    static void SortIfNeeded()
    {
        if (!orderDirty) return;
        orderDirty = false;
        // Insertion sort: stable, and allocation-free on the few cameras a scene has.
        for (int i = 1; i < enabledCameras.Count; i++)
        {
            Camera c = enabledCameras[i];
            int j = i - 1;
            while (j >= 0 && enabledCameras[j].drawDepth > c.drawDepth) { enabledCameras[j + 1] = enabledCameras[j]; j--; }
            enabledCameras[j + 1] = c;
        }
    }

    // --- conversions; screen points are pixels from the bottom left, z is the distance in front of the camera ---

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 c = transform.position;
        float dx = world.x - c.x, dy = world.y - c.y;
        Turn(ref dx, ref dy, -Angle());
        return new Vector3(0.5f + dx / (2f * halfWidth), 0.5f + dy / (2f * halfHeight), world.z - c.z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector3 c = transform.position;
        float dx = (viewport.x - 0.5f) * 2f * halfWidth, dy = (viewport.y - 0.5f) * 2f * halfHeight;
        Turn(ref dx, ref dy, Angle());
        return new Vector3(c.x + dx, c.y + dy, c.z + viewport.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(rect.x * targetWidth + viewport.x * PixelW, rect.y * targetHeight + viewport.y * PixelH, viewport.z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new((screen.x - rect.x * targetWidth) / PixelW, (screen.y - rect.y * targetHeight) / PixelH, screen.z);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point under a screen point, at screen.z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Whether a screen point falls inside the part of the screen this camera draws.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        float x0 = rect.x * targetWidth, y0 = rect.y * targetHeight;
        return screen.x >= x0 && screen.x <= x0 + PixelW && screen.y >= y0 && screen.y <= y0 + PixelH;
    }

    float Angle() => transform.eulerAngles.z * Mathf.Deg2Rad;

    static void Turn(ref float x, ref float y, float rad)
    {
        if (rad == 0f) return;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float nx = cos * x - sin * y;
        y = sin * x + cos * y;
        x = nx;
    }
}
