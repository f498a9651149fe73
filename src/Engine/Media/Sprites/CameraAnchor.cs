namespace LaunchStomp.Engine;

/// <summary>
/// Keeps its object at a point of a camera's view (a corner, an edge's middle, the centre) plus an offset in
/// screen pixels, so interface elements hug the screen's edges whatever its shape. The media layer places it
/// once per frame, after the late tick, before painting; its depth stays its own.
/// </summary>
public sealed class CameraAnchor : Behaviour
{
    public Camera? anchorCamera;
    public Anchor anchorPoint = Anchor.UpperLeft;
    /// <summary>Offset from the anchor point in screen pixels (x right, y up).</summary>
    public Vector2 anchorOffsetPixels;
    int listIndex = -1;

    internal static readonly List<CameraAnchor> active = new();

    protected override void OnEnable()
    {
        LiveList.Join(active, this, ref listIndex);
        Place();
    }

    protected override void OnDisable()
    {
        LiveList.Leave(active, ref listIndex, static (m, i) => m.listIndex = i);
    }

    internal static void ResetAll()
    {
        foreach (CameraAnchor a in active) a.listIndex = -1;
        active.Clear();
    }

    /// <summary>Puts the object at its anchor point now.</summary>
    public void Place()
    {
        Camera? cam = anchorCamera ?? Camera.main;
        if (cam is null || !EngineObject.Exists(cam)) return;
        Vector2 pivot = anchorPoint.Pivot();
        Vector3 world = cam.ViewportToWorldPoint(new Vector3(pivot.x, pivot.y, 0));
        float perPixel = cam.halfHeight * 2f / cam.pixelHeight;
        Vector3 p = transform.position;
        transform.position = new Vector3(world.x + anchorOffsetPixels.x * perPixel, world.y + anchorOffsetPixels.y * perPixel, p.z);
    }

    internal static void PlaceAll()
    {
        for (int i = active.Count - 1; i >= 0; i--) if (i < active.Count) active[i].Place();
    }
}
