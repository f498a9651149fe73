using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// On a screen much wider than 16:9 (the camera ratio under 0.9) the slide of its object starts and ends 300 pixels
/// further right, so the element clears a notch at the left edge. Acts once, when its object wakes.
/// </summary>
public class OffsetIfIphoneX2 : Behaviour
{
    const float NarrowRatio = 0.9f, Shift = 300;

    protected override void Awake()
    {
        if (ScaleWithCamera.GetRatio() >= NarrowRatio) return;
        if (GetComponent<UIReactionSlide>() is not { } slide) return;
        slide.begin.x += Shift;
        slide.end.x += Shift;
    }
}
