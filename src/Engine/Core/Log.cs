namespace LaunchStomp.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel level, string message, int frame);

/// <summary>The error log. Lines are kept for tests and passed to a sink (the desktop prints them).</summary>
public static class Log
{
    static readonly List<LogEntry> entries = new();
    static readonly HashSet<string> onceKeys = new(StringComparer.Ordinal);
    const int MaxKept = 10_000;

    public static Action<LogEntry>? sink;
    /// <summary>Whether development lines are written; each host sets it from its options.</summary>
    public static bool development;
    public static IReadOnlyList<LogEntry> Entries => entries;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A line only a developer wants (a trace of where the game went): written only with --debug.</summary>
    public static void Development(string message) { if (development) Write(LogLevel.Info, message); }

    /// <summary>Logs a content mistake only the first time it is seen, so a per-frame lookup cannot flood the log.</summary>
    public static void WarningOnce(string message) { if (onceKeys.Add(message)) Write(LogLevel.Warning, message); }
    public static void ErrorOnce(string message) { if (onceKeys.Add(message)) Write(LogLevel.Error, message); }

    public static bool Contains(string text, LogLevel? level = null)
    {
        foreach (LogEntry e in entries)
            if ((level is null || e.level == level) && e.message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public static int Count(LogLevel level)
    {
        int n = 0;
        foreach (LogEntry e in entries) if (e.level == level) n++;
        return n;
    }

    public static void Clear() { entries.Clear(); onceKeys.Clear(); }

    static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, Time.frameCount);
        if (entries.Count >= MaxKept) entries.RemoveRange(0, MaxKept / 2);
        entries.Add(entry);
        sink?.Invoke(entry);
    }
}
