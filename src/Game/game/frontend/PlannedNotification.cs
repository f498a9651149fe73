namespace LaunchStomp.Game.Frontend;

/// <summary>A local notification waiting for its fire time on a channel.</summary>
public sealed class PlannedNotification
{
    public string channel = "";
    public string title = "";
    public string text = "";
    public DateTime fireTime;
}
