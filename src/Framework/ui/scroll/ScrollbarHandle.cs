using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// The bar of a scroll area. While selected it brings the content, a fifth of the remaining way each frame, to
/// the place on its track that the pointer points at.
/// </summary>
public class ScrollbarHandle : UIClickNDrag
{
    /// <summary>The thin side of a bar's hit box is at least this wide, so a thin bar can still be caught.</summary>
    internal const float MinThickness = 50f;

    public BoxCollider2D? col;
    public Renderer? rend;
    public bool isHorizontal;
    /// <summary>Lower-left and upper-right corners of the bar's full extent, in the bar's parent space.</summary>
    public Vector3 point0, point1;
    public ScrollArea? area;
    [NonSerialized] public float percent;
    public Vector3 pointsOffsets;
    public float lerp = 0.2f;
    [NonSerialized] public float lp;
    [NonSerialized] public bool lastHandling;

    // Made by the area at run time: no group, no handler. A touch on its hit box, when it has one, presses it.
    protected override void Awake2()
    {
        rend = GetComponent<Renderer>();
        myCamera = UI.camera;
    }

    public void SetupCol()
    {
        col = GetComponent<BoxCollider2D>();
        if (col is null)
        {
            col = gameObject.AddComponent<BoxCollider2D>();
            col.isTrigger = true;
        }
        myCollider = col;
        ResizeCol();
    }

    public void ResizeCol()
    {
        if (rend is null) return;
        Vector3 size = BoxAround(rend, transform, col, isHorizontal);
        pointsOffsets = size * 0.5f;
    }

    /// <summary>Fits a hit box to a renderer, its thin side raised to the minimum; gives the size.</summary>
    internal static Vector3 BoxAround(Renderer r, Transform own, BoxCollider2D? box, bool horizontalBar)
    {
        Bounds b = r.bounds;
        Vector3 centre = own.InverseTransformPoint(b.center);
        Vector3 size = b.size;
        if (horizontalBar) size.y = MathF.Max(size.y, MinThickness);
        else size.x = MathF.Max(size.x, MinThickness);
        if (box is not null)
        {
            box.offset = new Vector2(centre.x, centre.y);
            box.size = new Vector2(size.x, size.y);
        }
        return size;
    }

    public override void SelectedUpdate() => GoToMouse();

    /// <summary>One handle drag step.</summary>
    public void GoToMouse()
    {
        Camera? cam = UI.camera;
        if (cam is null || area is null || rend is null) return;
        Vector3 world = cam.ScreenToWorldPoint(Input.mousePosition);
        Transform? parent = transform.parent;
        Vector3 local = parent is null ? world : parent.InverseTransformPoint(world);
        Vector2 a = TravelStart, b = TravelEnd;
        float length = (b - a).magnitude;
        // A bar as long as its track has nowhere to go.
        if (length <= 1e-6f) return;
        ClosestPointOnLine(new Vector2(local.x, local.y));
        float place;
        if (!lastHandling)
        {
            Vector3 c = rend.bounds.center;
            Vector3 cl = parent is null ? c : parent.InverseTransformPoint(c);
            place = (new Vector2(cl.x, cl.y) - a).magnitude / length;
            lp = place;
            lastHandling = true;
        }
        else place = lp;
        float next = place + (percent - place) * Mathf.Clamp01(lerp);
        area.ScrollTo(next, isHorizontal);
        lp = next;
    }

    Vector2 TravelStart => new(point0.x + pointsOffsets.x, point0.y + pointsOffsets.y);
    Vector2 TravelEnd => new(point1.x - pointsOffsets.x, point1.y - pointsOffsets.y);

    /// <summary>The projection on the handle's travel; sets <see cref="percent"/>. A travel of no length gives 0.</summary>
    public Vector2 ClosestPointOnLine(Vector2 p) => Segment.ClosestPoint(TravelStart, TravelEnd, p, out percent);
}
