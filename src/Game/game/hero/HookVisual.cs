using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The hook line, a child of the hero hidden until a hook.</summary>
public class HookVisual : Behaviour
{
}
