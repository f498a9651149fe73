using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>As <see cref="UIReactionRotate"/>, about y.</summary>
public class UIReactionRotateY : UIReactionRotate
{
    protected override Vector3 About(float degrees) => new(0f, degrees, 0f);
}
