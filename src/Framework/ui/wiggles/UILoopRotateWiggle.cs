using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Rocks the object by <see cref="wiggleAmp"/> degrees to either side of its own angle about z.</summary>
public class UILoopRotateWiggle : UILoopWiggle
{
    public float wiggleAmp = 5f;

    protected override bool BuildLoop(Tween sequence)
    {
        Transform t = transform;
        t.Rotate(0f, 0f, -wiggleAmp, Space.Self);
        Vector3 r = t.eulerAngles;
        sequence.Append(t.DORotate(r + new Vector3(0f, 0f, 2f * wiggleAmp), wiggleTime1).SetEase(wiggleEase1));
        sequence.Append(t.DORotate(r, wiggleTime2).SetEase(wiggleEase2));
        return true;
    }
}
