using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A button with a value from 0 to 1: a peg dragged along the line between two end points, and a fill sprite
/// clipped to that fraction of its width. While held it follows the pointer and runs its handler every frame.
/// </summary>
public class UISlider : UIButton
{
    const int FirstRepeatFrames = 15, RepeatFrames = 10;

    public bool isXAxis;
    public Vector2 minMax;
    public Transform? point0;
    public Transform? point1;
    public Transform? peg;
    public ClippedSprite? fill;
    [NonSerialized] public bool isSelected;
    float _percent;
    Action? onRelease;

    Action OnRelease => onRelease ??= UnSelectOnMouseUp;

    /// <summary>The value; stored as given, while the peg stays between the end points.</summary>
    public float percent
    {
        get => _percent;
        set
        {
            _percent = value;
            if (fill is not null && Exists(fill)) fill.clipTopRight = new Vector2(value, 1f);
            if (peg is null || !Exists(peg) || point0 is null || point1 is null) return;
            Vector3 a = point0.position, b = point1.position;
            float t = Mathf.Clamp01(value);
            Vector3 p = peg.position;
            peg.position = new Vector3(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, p.z);
        }
    }

    /// <summary>Message sent by the selection: the hold begins.</summary>
    public void OnSelect(bool instant)
    {
        isSelected = true;
        Inputs.RegisterControl(InputPhase.ButtonUp, ControllerButton.MOUSE, 0, OnRelease, FirstRepeatFrames, RepeatFrames);
    }

    public void UnSelectOnMouseUp()
    {
        UnSelect(false);
        Inputs.UnRegisterControl(InputPhase.ButtonUp, ControllerButton.MOUSE, 0, OnRelease);
    }

    /// <summary>Ends the hold and tells the reactions; the button's selected mark stays.</summary>
    public override void UnSelect(bool instant)
    {
        isSelected = false;
        SendMessage(OnUnSelectMessage, instant);
    }

    protected override void LateUpdate()
    {
        if (!isSelected) return;
        // Pressed by a controller or the keyboard there is no pointer to follow: the press ends the hold, or the
        // slider would jump to wherever the mouse rests and stay held until some later click.
        if (!PointerHeld())
        {
            UnSelectOnMouseUp();
            return;
        }
        Camera? cam = UI.camera;
        if (cam is null) return;
        Vector3 world = cam.ScreenToWorldPoint(Input.mousePosition);
        ClosestPointOnLine(new Vector2(world.x, world.y));
        percent = _percent;
        Invoke();
    }

    /// <summary>The step a key or a push of the stick moves the value.</summary>
    public const float NudgeStep = 0.1f;

    /// <summary>Moves the value a step toward an end (−1 or 1) and runs the handler, as a drag there would.</summary>
    public void Nudge(int direction)
    {
        // Whole steps, so ten pushes go from one end to the other whatever the value was.
        float steps = MathF.Round(_percent / NudgeStep) + direction;
        percent = Mathf.Clamp01(steps * NudgeStep);
        Invoke();
    }

    static bool PointerHeld() => Input.GetMouseButton(0) || Input.touchCount > 0;

    /// <summary>
    /// The projection of a point on the line from <see cref="point0"/> to <see cref="point1"/>, within the segment;
    /// sets the value to the fraction of the way. End points that coincide give 0.
    /// </summary>
    public Vector2 ClosestPointOnLine(Vector2 point)
    {
        if (point0 is null || point1 is null) return point;
        Vector2 a = new(point0.position.x, point0.position.y), b = new(point1.position.x, point1.position.y);
        return Segment.ClosestPoint(a, b, point, out _percent);
    }
}
