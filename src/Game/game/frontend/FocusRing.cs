using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// A bright frame round the button the keys or a controller rest on, so a player steering the menus without a
/// pointer sees where Enter lands. It shows from the first key that steers or presses and goes at the next touch or
/// click. Lives on the UI root; it follows the page that takes input now.
/// </summary>
public class FocusRing : Behaviour
{
    public const string Sprite = "fe_focus";
    public const string RingName = "focusRing";
    const float Margin = 14f, Corner = 40f;
    // Just in front of the button, so a pop-up shown over it covers the ring too.
    const float Lift = 6f;

    SlicedSprite? ring;
    bool byKeys;
    // The control the keys moved last: several pages may be shown and active at once (the shop's hidden item rows
    // keep cursors of their own), and the one whose cursor moved is the one the player steers.
    UIControl? steered;
    readonly Dictionary<UIControl, UIButton?> lastCursor = new();

    static readonly int[] steeringKeys =
    {
        (int)KeyCode.UpArrow, (int)KeyCode.DownArrow, (int)KeyCode.LeftArrow, (int)KeyCode.RightArrow,
        (int)KeyCode.Return, (int)KeyCode.KeypadEnter, (int)KeyCode.Space, (int)KeyCode.Tab, (int)KeyCode.Escape,
    };

    static readonly string[] axes =
    {
        KeyCodes.AxisName(1, ControllerCodes.AxisLX), KeyCodes.AxisName(1, ControllerCodes.AxisLY),
        KeyCodes.AxisName(1, ControllerCodes.AxisDX), KeyCodes.AxisName(1, ControllerCodes.AxisDY),
    };
    static readonly int controllerA = KeyCodes.Controller((int)ControllerButton.A, 1);

    /// <summary>The button the ring marks now, or null while it is hidden.</summary>
    public UIButton? marked { get; private set; }

    protected override void Awake() => ring = NewRing(transform, RingName, UIContent.UILayer);

    /// <summary>A hidden ring under the parent, the look every keys' cursor shares (the splash's too).</summary>
    internal static SlicedSprite NewRing(Transform parent, string name, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(parent, false);
        SlicedSprite ring = go.AddComponent<SlicedSprite>();
        ring.SetSprite(FrontEndArt.collection, Sprite);
        ring.SetBorder(Corner, Corner, Corner, Corner);
        ring.enabled = false;
        return ring;
    }

    /// <summary>Shows the ring round a button's box, lifted in front of it.</summary>
    internal static void Surround(SlicedSprite ring, BoxCollider2D box, float lift)
    {
        Transform t = box.transform;
        Vector3 scale = t.lossyScale;
        Vector3 at = t.TransformPoint(new Vector3(box.offset.x, box.offset.y, 0));
        ring.transform.position = new Vector3(at.x, at.y, at.z - lift);
        ring.dimensions = new Vector2(box.size.x * MathF.Abs(scale.x) + Margin * 2, box.size.y * MathF.Abs(scale.y) + Margin * 2);
        ring.enabled = true;
    }

    protected override void LateUpdate()
    {
        if (Input.GetMouseButtonDown(0)) byKeys = false;
        else if (Steered()) byKeys = true;
        if (Input.GetKeyDown(KeyCode.Tab)) Tab();
        FollowMoves();
        UIButton? button = byKeys ? Focused() : null;
        marked = button;
        if (ring is null) return;
        if (button is null || button.GetComponent<BoxCollider2D>() is not { } box)
        {
            ring.enabled = false;
            return;
        }
        Surround(ring, box, Lift);
    }

    /// <summary>Tab moves to the next button of the page the keys steer, Shift+Tab to the one before.</summary>
    void Tab()
    {
        UIControl? control = steered is not null && Exists(steered) && Steerable(steered) ? steered : Topmost();
        if (control is null) return;
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        control.HighlightFollowing(shift);
        steered = control;
        lastCursor[control] = control.theSelectedButton;
    }

    static UIControl? Topmost()
    {
        List<UIControl> controls = UIControl.controlled;
        for (int i = controls.Count - 1; i >= 0; i--)
            if (Exists(controls[i]) && Steerable(controls[i])) return controls[i];
        return null;
    }

    static bool Steered()
    {
        for (int i = 0; i < steeringKeys.Length; i++) if (Input.GetKeyDown(steeringKeys[i])) return true;
        if (Input.GetKeyDown(controllerA)) return true;
        for (int i = 0; i < axes.Length; i++) if (MathF.Abs(Input.GetAxis(axes[i])) > 0.5f) return true;
        return false;
    }

    void FollowMoves()
    {
        List<UIControl> controls = UIControl.controlled;
        for (int i = 0; i < controls.Count; i++)
        {
            UIControl c = controls[i];
            if (!Exists(c)) continue;
            UIButton? now = c.theSelectedButton;
            if (lastCursor.TryGetValue(c, out UIButton? before) && before != now && c.isAllActive) steered = c;
            lastCursor[c] = now;
        }
    }

    /// <summary>
    /// The cursor the player steers: that of the control the keys moved last while it is active, else of the last
    /// shown control that is wholly active and whose cursor is a drawn button.
    /// </summary>
    UIButton? Focused()
    {
        if (steered is not null && Exists(steered) && Steerable(steered) && steered.LiveCursor() is { } moved && Drawn(moved))
            return moved;
        List<UIControl> controls = UIControl.controlled;
        for (int i = controls.Count - 1; i >= 0; i--)
        {
            UIControl c = controls[i];
            if (!Exists(c) || !Steerable(c)) continue;
            if (c.LiveCursor() is { } b && Drawn(b)) return b;
        }
        return null;
    }

    // A control that takes no keys (the run's pause button, whose A is the sling and the stomp; the shop's hidden
    // item lists, which no player drives) is never marked: the ring would promise an Enter that does nothing.
    static bool Steerable(UIControl c)
    {
        if (!c.isAllActive || !c.basicControls) return false;
        for (int i = 0; i < c.controlSwitch.Length; i++) if (c.controlSwitch[i]) return true;
        return false;
    }

    static bool Drawn(UIButton b) => b.GetComponent<Renderer>() is { isVisible: true } || b.GetComponentInChildren<Renderer>() is { isVisible: true };
}
