using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>An unlock star of the run. Only its count so far.</summary>
public class NotificationStar : Behaviour
{
    static NotificationStar() => GameHost.AddResetHook(static () => { numStars = 0; });

    /// <summary>Stars shown in the run; the run start resets it.</summary>
    public static int numStars;
}
