using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>An unlock star of the run. Only its count so far.</summary>
public class NotificationStar : Behaviour
{
    /// <summary>Stars shown in the run; the run start resets it.</summary>
    public static int numStars;
}
