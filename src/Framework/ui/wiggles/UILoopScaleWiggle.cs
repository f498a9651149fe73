using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Swings the local x and y scale by <see cref="wiggleAmp"/> around the scale it starts from.</summary>
public class UILoopScaleWiggle : UILoopWiggle
{
    public float wiggleAmp = 0.1f;

    protected override bool BuildLoop(Tween sequence)
    {
        Transform t = transform;
        Vector3 s = t.localScale;
        Vector3 amp = new(wiggleAmp, wiggleAmp, 0f);
        t.localScale = s - amp;
        sequence.Append(t.DOScale(s + amp, wiggleTime1).SetEase(wiggleEase1));
        sequence.Append(t.DOScale(s - amp, wiggleTime2).SetEase(wiggleEase2));
        return true;
    }
}
