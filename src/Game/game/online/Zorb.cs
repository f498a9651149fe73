using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>Stand-in until the online services arrive: analytics events are kept, not sent.</summary>
public static class Zorb
{
    /// <summary>The age bracket of the common properties; -1 while unanswered.</summary>
    public static int playerAge = -1;
    static readonly List<(string name, Dictionary<string, object> fields)> sentList = new();

    static Zorb() => GameHost.AddResetHook(static () => { playerAge = -1; sentList.Clear(); });

    public static IReadOnlyList<(string name, Dictionary<string, object> fields)> sent => sentList;

    public static void AddEvent(string name, Dictionary<string, object> fields) => sentList.Add((name, fields));
}
