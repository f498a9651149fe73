namespace LaunchStomp.Engine;

/// <summary>
/// The device's local notifications. A desktop shows none; the scheduled ones are kept so the game and its tests
/// can see what a phone would show, and a channel can be deleted with what it holds.
/// </summary>
public static class LocalNotifications
{
    public readonly record struct Scheduled(string channel, string title, DateTime fireTime);

    public static readonly List<Scheduled> pending = new();
    public static readonly List<string> deletedChannels = new();

    public static void Schedule(string channel, string title, DateTime fireTime) => pending.Add(new Scheduled(channel, title, fireTime));

    public static void DeleteChannel(string channel)
    {
        pending.RemoveAll(n => n.channel == channel);
        deletedChannels.Add(channel);
    }

    internal static void Reset()
    {
        pending.Clear();
        deletedChannels.Clear();
    }
}
