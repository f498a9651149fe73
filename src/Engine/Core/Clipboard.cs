namespace LaunchStomp.Engine;

/// <summary>The system clipboard's text. Kept in memory; a front end may mirror it to the real clipboard.</summary>
public static class Clipboard
{
    public static string text { get; set; } = "";

    /// <summary>Reads the system's clipboard where a front end has one (the window's); null keeps the in-memory text.</summary>
    public static Func<string?>? systemReader { get; set; }

    /// <summary>The clipboard's text now: the system's when there is one, else the in-memory text.</summary>
    public static string Read()
    {
        if (systemReader?.Invoke() is { } system) text = system;
        return text;
    }

    internal static void Reset() => text = "";
}
