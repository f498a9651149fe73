using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// Keeps the top of a text box just under its title: a title that wraps onto a second line (a long name in another
/// language) pushes the box's top down instead of running over it. It follows the texts' change notification,
/// so nothing is measured in a frame in which no text changed.
/// </summary>
public class AdjustTextFieldHeightAccordingToTitle : Behaviour
{
    public RichText? upperEdge;
    [NonSerialized] public Renderer? upperEdgeRend;
    public float lupperEdge = float.NaN;
    [NonSerialized] public RichText? toAdjust;
    [NonSerialized] Action<object>? textChanged;
    [NonSerialized] bool subscribed;

    protected override void Awake() => toAdjust = GetComponent<RichText>();

    protected override void OnEnable()
    {
        if (!subscribed)
        {
            subscribed = true;
            RichText.textChanged += textChanged ??= ON_TEXT_CHANGED;
        }
        UpdateEdge();
    }

    protected override void OnDisable()
    {
        if (!subscribed || textChanged is null) return;
        subscribed = false;
        RichText.textChanged -= textChanged;
    }

    public void ON_TEXT_CHANGED(object changed)
    {
        if (upperEdge is not null && ReferenceEquals(changed, upperEdge)) UpdateEdge();
    }

    public void UpdateEdge()
    {
        if (upperEdge is null || !Exists(upperEdge)) return;
        upperEdgeRend ??= upperEdge;
        toAdjust ??= GetComponent<RichText>();
        if (toAdjust is null) return;
        float edge = upperEdgeRend.bounds.min.y;
        if (edge == lupperEdge) return;
        lupperEdge = edge;
        Transform box = toAdjust.transform;
        Vector3 local = box.InverseTransformPoint(new Vector3(box.position.x, edge, box.position.z));
        Vector2 top = toAdjust.offsetMax;
        toAdjust.offsetMax = new Vector2(top.x, local.y);
    }
}
