using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>As <see cref="UIReactionRotate"/>, about x (a card flip toward the viewer).</summary>
public class UIReactionRotateX : UIReactionRotate
{
    protected override Vector3 About(float degrees) => new(degrees, 0f, 0f);
}
