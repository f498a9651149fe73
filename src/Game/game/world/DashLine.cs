using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The dash line of a dive.</summary>
public class DashLine : Behaviour
{
}
