using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The flash companion at the ring. A stand-in with its ready flag only, until the companions' task.</summary>
public class Tacorazzi : Behaviour
{
    public static bool ready;
    /// <summary>The child of the form-changing opponent that the flash aims at.</summary>
    public const string SkarnTargetPoint = "36_86";
    static Tacorazzi() => GameHost.AddResetHook(static () => { ready = false; });
}
