using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The cotton-candy cloud the hero may ride.</summary>
public class Erika : Behaviour
{
}
