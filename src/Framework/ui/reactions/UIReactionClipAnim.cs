using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A reaction that leaves the animating to the clip around it: it builds no tween, so it neither makes its item
/// wait nor holds back the reports of the other reactions of its object.
/// </summary>
public class UIReactionClipAnim : UIReaction
{
    public MovieClip? mc;

    protected override void Awake()
    {
        mc = MovieClip.FindNearest(gameObject);
        interrupt = false;
        base.Awake();
    }
}
