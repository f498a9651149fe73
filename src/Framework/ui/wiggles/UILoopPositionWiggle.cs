using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Moves the object to and fro around where it starts: half of each amplitude to either side, depth kept.</summary>
public class UILoopPositionWiggle : UILoopWiggle
{
    public float wiggleAmpX = 0.1f;
    public float wiggleAmpY = 0.1f;

    protected override bool BuildLoop(Tween sequence)
    {
        Transform t = transform;
        Vector3 p = t.localPosition;
        Vector3 half = new(wiggleAmpX / 2f, wiggleAmpY / 2f, 0f);
        t.localPosition = p - half;
        sequence.Append(t.DOLocalMove(p + half, wiggleTime1).SetEase(wiggleEase1));
        sequence.Append(t.DOLocalMove(p - half, wiggleTime2).SetEase(wiggleEase2));
        return true;
    }
}
