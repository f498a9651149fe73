namespace LaunchStomp.Game.Frontend;

/// <summary>A channel of local notifications: its id and name, its importance and what it is for.</summary>
public struct NotificationChannel
{
    public string? id;
    public string? name;
    public string? importance;
    public string? description;
}
