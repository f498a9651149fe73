using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The target bubble: the milestone the run aims at. It knows one rotation and one scale per display state
/// (0 centre of the screen, 1 parked at the right edge, 2 on the HUD distance meter) and moves between them.
/// </summary>
public class MajorTargetBubble : Behaviour
{
    public List<float> rotations = new();
    public List<float> scales = new();
    public GameObject? toHide;
    /// <summary>The echo under which the bubble hands its position to the reward it announces.</summary>
    public string toListenToHide = "";

    Func<Transform?>? hide;

    protected override void Awake()
    {
        transform.localScale = Vector3.zero;
        hide = Hide;
        if (toListenToHide.Length > 0) GameMaster.caller.ListenEcho(toListenToHide, hide);
    }

    public void State(int state, Vector3 position, float time, Ease ease, float overshoot)
    {
        float rotation = state < rotations.Count ? rotations[state] : 0;
        float scale = state < scales.Count ? scales[state] : 1;
        // Not tied to a companion: a new state runs alongside one that has not finished.
        transform.DORotate(new Vector3(0, 0, rotation), time).SetEase(ease);
        transform.DOScale(new Vector3(scale, scale, 1), time).SetEase(ease, overshoot);
        transform.DOMove(position, time).SetEase(ease);
    }

    public Transform? Hide()
    {
        if (toHide is null) return null;
        toHide.SetActive(false);
        return toHide.transform;
    }
}
