using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The boss behind the last door. A stand-in with its instance only, until the last boss's task.</summary>
public class LastBoss : Behaviour
{
    public static LastBoss? inst;
    static LastBoss() => GameHost.AddResetHook(static () => { inst = null; });
}
