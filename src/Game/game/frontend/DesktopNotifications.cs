using System.Globalization;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The device's local notifications as a desktop has them: nothing is sent anywhere. A planned notification is
/// logged and kept in a list (the settings page shows it) until its channel is deleted.
/// </summary>
public static class DesktopNotifications
{
    static readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);
    static readonly List<PlannedNotification> plannedList = new();

    static DesktopNotifications() => GameHost.AddResetHook(Reset);

    static void Reset()
    {
        channels.Clear();
        plannedList.Clear();
    }

    public static IReadOnlyList<PlannedNotification> planned => plannedList;

    public static bool HasChannel(string id) => channels.ContainsKey(id);

    public static void RegisterChannel(NotificationChannel channel)
    {
        if (string.IsNullOrEmpty(channel.id)) return;
        channels[channel.id] = channel;
    }

    /// <summary>Deletes the channel and drops what was planned on it.</summary>
    public static void DeleteChannel(string id)
    {
        channels.Remove(id);
        for (int i = plannedList.Count - 1; i >= 0; i--) if (plannedList[i].channel == id) plannedList.RemoveAt(i);
    }

    public static void Send(PlannedNotification n)
    {
        if (!channels.ContainsKey(n.channel))
        {
            Log.Warning("Notification on the unregistered channel \"" + n.channel + "\" dropped");
            return;
        }
        plannedList.Add(n);
        Log.Info("Notification planned on \"" + n.channel + "\" for " + n.fireTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + ": " + n.text);
    }
}
