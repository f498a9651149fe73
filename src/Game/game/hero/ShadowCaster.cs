using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The hero's ground shadow. Every hero template carries one; it shows only above graphics quality 2.</summary>
public class ShadowCaster : Behaviour
{
}
