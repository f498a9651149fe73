using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>Marks a renderer the UI's texture loader leaves alone.</summary>
public class DontCountWhenCenter : Behaviour
{
}
