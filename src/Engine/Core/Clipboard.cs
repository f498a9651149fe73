namespace LaunchStomp.Engine;

/// <summary>The system clipboard's text. Kept in memory; a front end may mirror it to the real clipboard.</summary>
public static class Clipboard
{
    public static string text { get; set; } = "";

    internal static void Reset() => text = "";
}
