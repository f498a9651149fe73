using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>A component with no behaviour: its object runs the missions' end-of-frame loop and their waits.</summary>
public sealed class Whatevs : Behaviour
{
}
