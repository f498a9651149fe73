using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The rift portal at the launch site. A stand-in holding only its opening flag until the rift's task.</summary>
public class PortalGraphic : Behaviour
{
    /// <summary>True while the portal's opening animation runs.</summary>
    public static bool inAnim;
    static PortalGraphic() => GameHost.AddResetHook(static () => { inAnim = false; });
}
