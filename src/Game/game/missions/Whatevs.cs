using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>A component with no behaviour: its object runs the missions' end-of-frame loop and their waits.</summary>
public sealed class Whatevs : Behaviour
{
}
