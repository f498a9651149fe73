using System.Globalization;
using System.Text;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Online;

/// <summary>
/// The publisher's services as this desktop game has them: no server. Analytics events go, with the common
/// properties joined, to an in-memory sink and, when the host has a data folder, as JSON lines to a log file
/// there, rotated at a few megabytes. Statistics are kept in memory. Nothing leaves the machine.
/// </summary>
public static class PublisherServices
{
    public const string LogFile = "analytics.log";
    public const string OldLogFile = "analytics.1.log";
    public const long RotateBytes = 4L * 1024 * 1024;
    /// <summary>Written into no file: the player's name stays on the events in memory only.</summary>
    public const string UserNameKey = "game_username";

    public sealed class AnalyticsEvent
    {
        public readonly string name;
        public readonly Dictionary<string, object> fields;

        public AnalyticsEvent(string name, Dictionary<string, object> fields)
        {
            this.name = name;
            this.fields = fields;
        }
    }

    public static bool started;
    public static bool isReady;
    /// <summary>
    /// The services' user, whose save slot is the live one. A desktop has no publisher account, so unless one is
    /// set the user is whoever plays the current save, and the hub never switches saves on its own.
    /// </summary>
    public static string? signedInUser;
    public static string userName => signedInUser ?? SaveObject.saveName;
    public static int notificationCount;
    public static Func<Dictionary<string, object>>? commonProperties;
    public static readonly List<AnalyticsEvent> sink = new();
    public static readonly Dictionary<string, long> statistics = new(StringComparer.Ordinal);

    static PublisherServices() => GameHost.AddResetHook(ResetWorld);

    static void ResetWorld()
    {
        started = isReady = false;
        signedInUser = null;
        notificationCount = 0;
        commonProperties = null;
        sink.Clear();
        statistics.Clear();
    }

    public static void Start(int gameId, string apiKey)
    {
        started = true;
        isReady = true;
    }

    public static void AddEvent(string name, Dictionary<string, object>? fields)
    {
        var all = new Dictionary<string, object>(StringComparer.Ordinal);
        if (commonProperties?.Invoke() is { } common) foreach (KeyValuePair<string, object> kv in common) all[kv.Key] = kv.Value;
        if (fields is not null) foreach (KeyValuePair<string, object> kv in fields) all[kv.Key] = kv.Value;
        sink.Add(new AnalyticsEvent(name, all));
        WriteLine(name, all);
    }

    public static void SubmitStat(string name, long value) => statistics[name] = value;

    static void WriteLine(string name, Dictionary<string, object> fields)
    {
        string? folder = GameHost.current?.options.dataDirectory;
        if (string.IsNullOrEmpty(folder)) return;
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, LogFile);
            var file = new FileInfo(path);
            if (file.Exists && file.Length >= RotateBytes) File.Move(path, Path.Combine(folder, OldLogFile), true);
            File.AppendAllText(path, ToJsonLine(name, fields), Encoding.UTF8);
        }
        catch (IOException e) { Log.WarningOnce("Analytics log could not be written: " + e.Message); }
        catch (UnauthorizedAccessException e) { Log.WarningOnce("Analytics log could not be written: " + e.Message); }
    }

    public static string ToJsonLine(string name, Dictionary<string, object> fields)
    {
        var sb = new StringBuilder();
        sb.Append("{\"event\":");
        FileText.AppendJsonString(sb, name);
        sb.Append(",\"time\":");
        FileText.AppendJsonString(sb, WallClock.UtcNow.ToString("o", CultureInfo.InvariantCulture));
        foreach (KeyValuePair<string, object> kv in fields)
        {
            if (kv.Key == UserNameKey) continue;
            sb.Append(',');
            FileText.AppendJsonString(sb, kv.Key);
            sb.Append(':');
            switch (kv.Value)
            {
                case bool b: sb.Append(b ? "true" : "false"); break;
                case int i: sb.Append(i.ToString(CultureInfo.InvariantCulture)); break;
                case long l: sb.Append(l.ToString(CultureInfo.InvariantCulture)); break;
                case float f: sb.Append(float.IsFinite(f) ? f.ToString("R", CultureInfo.InvariantCulture) : "null"); break;
                case double d: sb.Append(double.IsFinite(d) ? d.ToString("R", CultureInfo.InvariantCulture) : "null"); break;
                default: FileText.AppendJsonString(sb, Convert.ToString(kv.Value, CultureInfo.InvariantCulture) ?? ""); break;
            }
        }
        sb.Append("}\n");
        return sb.ToString();
    }
}
