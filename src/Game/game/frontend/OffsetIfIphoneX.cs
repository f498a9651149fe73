using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// Moves an interface element anchored to a screen edge clear of a notch: by the safe area's inset on its side,
/// less 60 pixels of the element's own margin for a deep inset, and only while the device is held with that side
/// where a notch sits (a left element in landscape-left, a right one in any other orientation). Insets under 20
/// pixels are rounded corners and change nothing. Sits beside the element's camera anchor; takes the screen at
/// wake-up and computes again whenever the device is turned.
/// </summary>
public class OffsetIfIphoneX : Behaviour
{
    const float Ignored = 20, Deep = 70, OwnMargin = 60;

    public Rect totalScreen;
    [NonSerialized] public CameraAnchor? anchor;
    public Vector2 originalAnchor;
    public bool isLeft;
    public float diff;
    public ScreenOrientation orientation;

    /// <summary>
    /// Hangs an element of the interface from a corner of the screen where it was built (in pixels of the reference
    /// screen, its pack at the origin), moved clear of a notch as on a phone.
    /// </summary>
    public static void HugCorner(GameObject element, Anchor corner)
    {
        Vector3 at = element.transform.position;
        Vector2 pivot = corner.Pivot();
        CameraAnchor a = element.AddComponent<CameraAnchor>();
        a.anchorPoint = corner;
        a.anchorOffsetPixels = new Vector2(at.x - (pivot.x - 0.5f) * Screen.ReferenceWidth, at.y - (pivot.y - 0.5f) * Screen.ReferenceHeight);
        // Placed at once by whatever camera is main; its pack gives it the interface camera when it is set up.
        element.transform.position = at;
        element.AddComponent<OffsetIfIphoneX>();
    }

    protected override void Awake()
    {
        totalScreen = new Rect(0, 0, Screen.width, Screen.height);
        anchor = GetComponent<CameraAnchor>();
        if (anchor is null)
        {
            Log.ErrorOnce("OffsetIfIphoneX on " + gameObject.name + " has no camera anchor beside it.");
            return;
        }
        originalAnchor = anchor.anchorOffsetPixels;
        Anchor a = anchor.anchorPoint;
        isLeft = a == Anchor.LowerLeft || a == Anchor.MiddleLeft || a == Anchor.UpperLeft;
        UpdateOffset();
    }

    protected override void Update()
    {
        if (Screen.orientation != orientation) UpdateOffset();
    }

    public void UpdateOffset()
    {
        if (anchor is null) return;
        Rect safe = Screen.safeArea;
        float d = isLeft ? safe.xMin - totalScreen.xMin : safe.xMax - totalScreen.xMax;
        orientation = Screen.orientation;
        bool notchSide = (orientation == ScreenOrientation.LandscapeLeft) == isLeft;
        if (MathF.Abs(d) < Ignored || !notchSide) d = 0;
        else if (d > Deep) d -= OwnMargin;
        else if (d < -Deep) d += OwnMargin;
        diff = d;
        // Placed with the other anchors before the frame is painted.
        anchor.anchorOffsetPixels = originalAnchor + new Vector2(d, 0);
    }
}
