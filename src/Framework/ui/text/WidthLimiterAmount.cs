using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>An amount authored on some labels; nothing in the game reads it.</summary>
public class WidthLimiterAmount : Behaviour
{
    public float amount;
}
