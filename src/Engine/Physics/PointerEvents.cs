namespace LaunchStomp.Engine;

/// <summary>
/// Tells the object whose collider lies under the pointer what the pointer does, by message: "OnMouseEnter",
/// "OnMouseOver" every frame, "OnMouseExit", "OnMouseDown" when the primary button (323) goes down over it,
/// "OnMouseDrag" while held, "OnMouseUp" and, when released over it, "OnMouseUpAsButton". Cameras are asked from the
/// top-most down; each only finds colliders on layers it draws, nearest the camera first. Runs right after the
/// frame's input is taken, before any tick.
/// </summary>
internal static class PointerEvents
{
    public const string Enter = "OnMouseEnter";
    public const string Over = "OnMouseOver";
    public const string Exit = "OnMouseExit";
    public const string Down = "OnMouseDown";
    public const string Drag = "OnMouseDrag";
    public const string Up = "OnMouseUp";
    public const string UpAsButton = "OnMouseUpAsButton";

    static readonly string[] messages = { Enter, Over, Exit, Down, Drag, Up, UpAsButton };

    static GameObject? hovered;
    static GameObject? pressed;

    /// <summary>Looks up every pointer message for the object's components now, so its first press compiles nothing.</summary>
    internal static void Prepare(GameObject go)
    {
        for (int i = 0; i < messages.Length; i++) go.PrepareMessage(messages[i]);
    }

    internal static void Reset() { hovered = null; pressed = null; }

    internal static void Dispatch()
    {
        GameObject? now = Input.pointerPresent ? Under(Input.mousePosition) : null;
        if (hovered is not null && (hovered.destroyed || !hovered.activeInHierarchy)) hovered = null;
        if (pressed is not null && pressed.destroyed) pressed = null;

        if (now != hovered)
        {
            GameObject? left = hovered;
            hovered = now;
            left?.SendMessage(Exit);
            now?.SendMessage(Enter);
        }
        hovered?.SendMessage(Over);

        if (Input.GetKeyDown(KeyCodes.Pointer) && hovered is not null)
        {
            pressed = hovered;
            pressed.SendMessage(Down);
        }
        if (pressed is null) return;
        if (Input.GetKey(KeyCodes.Pointer)) pressed.SendMessage(Drag);
        if (Input.GetKeyUp(KeyCodes.Pointer) || !Input.GetKey(KeyCodes.Pointer))
        {
            GameObject p = pressed;
            pressed = null;
            p.SendMessage(Up);
            if (p == hovered) p.SendMessage(UpAsButton);
        }
    }

    static GameObject? Under(Vector3 screen)
    {
        if (Physics2D.colliders.Count == 0) return null;
        IReadOnlyList<Camera> cams = Camera.allCameras;
        for (int ci = cams.Count - 1; ci >= 0; ci--)
        {
            Camera cam = cams[ci];
            if (!cam.ContainsScreenPoint(screen)) continue;
            Vector2 p = cam.ScreenToWorldPoint(screen);
            Collider2D? hit = Physics2D.OverlapPoint(p, cam.cullingMask);
            if (hit is not null) return hit.gameObject;
        }
        return null;
    }
}
