using System.Globalization;
using System.Text;
using System.Text.Json;

namespace LaunchStomp.Engine;

/// <summary>What opening, reading or writing a saved game came to.</summary>
public enum SavedGameStatus { Success, NoFolder, Unreadable, WriteFailed }

/// <summary>One saved game as it stands in the folder: its text, its played time and who wrote it last.</summary>
public sealed class SavedGame
{
    public readonly string name;
    /// <summary>The played time in 100-nanosecond ticks; -1 for a file that could not be read.</summary>
    public readonly long playedTicks;
    /// <summary>The saved text; null when there is no saved game yet or it could not be read.</summary>
    public readonly string? data;
    public readonly string writer;
    /// <summary>A file stood there but could not be read; writing over it keeps it aside first.</summary>
    public readonly bool damaged;

    public SavedGame(string name, long playedTicks, string? data, string writer, bool damaged)
    {
        this.name = name;
        this.playedTicks = playedTicks;
        this.data = data;
        this.writer = writer;
        this.damaged = damaged;
    }
}

/// <summary>
/// Saved games kept as files of one folder, one per save name, as a folder that a sync tool or a network share
/// carries between machines. A write goes to a temporary file that is renamed over the old one, so a kill at any
/// moment leaves a whole saved game. Only regular files are read, and never more than the preference store may
/// hold. The folder is never made: a missing folder is an unplugged share, and making it would write to the disk
/// under it. Calls block on the file system and log nothing, so they can run off the main thread.
/// </summary>
public sealed class SavedGameFolder
{
    public const string Extension = ".lssave";
    const string TempSuffix = ".tmp";
    const string AsideMark = ".replaced-";
    const int Format = 1;
    static readonly TimeSpan StaleTemporary = TimeSpan.FromMinutes(10);

    /// <summary>Tests stand in for a folder that refuses writes (read-only, full) with this.</summary>
    internal static Func<string, Exception?>? writeFault;
    /// <summary>Tests stop a write between its temporary file and its rename, as a kill would.</summary>
    internal static Action<string>? afterTemporaryWritten;

    public readonly string folder;

    public SavedGameFolder(string folder) => this.folder = folder;

    /// <summary>
    /// The file name of a save name: letters, digits, '-' and '_' stay, every other character is written as its
    /// UTF-8 bytes in hex, so no save name reaches outside the folder or clashes with another.
    /// </summary>
    public static string FileNameOf(string saveName)
    {
        var sb = new StringBuilder();
        foreach (byte b in Encoding.UTF8.GetBytes(saveName))
        {
            char c = (char)b;
            if (c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '-' or '_') sb.Append(c);
            else sb.Append('~').Append(b.ToString("x2", CultureInfo.InvariantCulture));
        }
        if (sb.Length == 0) sb.Append('~');
        return sb.Append(Extension).ToString();
    }

    public string PathOf(string saveName) => Path.Combine(folder, FileNameOf(saveName));

    /// <summary>Opens a saved game: a name without one answers an empty saved game of played time 0.</summary>
    public SavedGameStatus Open(string saveName, out SavedGame game, out string problem)
    {
        game = new SavedGame(saveName, 0, null, "", false);
        problem = "";
        if (!Directory.Exists(folder))
        {
            problem = "the folder " + folder + " is missing";
            return SavedGameStatus.NoFolder;
        }
        string path = PathOf(saveName);
        if (!File.Exists(path) && !Directory.Exists(path)) return SavedGameStatus.Success;
        string? why = TryRead(path, saveName, out SavedGame? read);
        if (why is null)
        {
            game = read!;
            return SavedGameStatus.Success;
        }
        // An unreadable copy is no progress at all: the local one wins and replaces it, keeping it aside.
        problem = why;
        game = new SavedGame(saveName, -1, null, "", true);
        return SavedGameStatus.Success;
    }

    static string? TryRead(string path, string saveName, out SavedGame? game)
    {
        game = null;
        try
        {
            if (StoreFile.NotRegular(path) is string kind) return kind;
            long length = new FileInfo(path).Length;
            if (length > PlayerPrefs.MaxStoreBytes) return "too large (" + length + " bytes)";
            byte[] bytes = FileText.ReadAtMost(path, PlayerPrefs.MaxStoreBytes + 1);
            if (bytes.Length > PlayerPrefs.MaxStoreBytes) return "too large";
            using JsonDocument doc = JsonDocument.Parse(bytes);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a saved game";
            if (!root.TryGetProperty("format", out JsonElement f) || !f.TryGetInt32(out int format) || format != Format) return "unknown format";
            if (!root.TryGetProperty("name", out JsonElement n) || n.ValueKind != JsonValueKind.String || n.GetString() != saveName) return "the saved game of another name";
            if (!root.TryGetProperty("playedTicks", out JsonElement t) || !t.TryGetInt64(out long ticks) || ticks < 0) return "no played time";
            if (!root.TryGetProperty("data", out JsonElement d) || d.ValueKind != JsonValueKind.String) return "no data";
            string writer = root.TryGetProperty("writer", out JsonElement w) && w.ValueKind == JsonValueKind.String ? w.GetString()! : "";
            game = new SavedGame(saveName, ticks, d.GetString(), writer, false);
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException) { return "damaged (" + e.Message + ")"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "unreadable (" + e.Message + ")"; }
    }

    /// <summary>
    /// Writes the saved game whole. The copy it replaces is kept aside once when another machine wrote it or it
    /// could not be read: a copy that lost is never simply gone.
    /// </summary>
    public SavedGameStatus Write(string saveName, string data, long playedTicks, string writer, SavedGame replaced, out string problem, out string? keptAside)
    {
        problem = "";
        keptAside = null;
        if (!Directory.Exists(folder))
        {
            problem = "the folder " + folder + " is missing";
            return SavedGameStatus.NoFolder;
        }
        string path = PathOf(saveName);
        string temp = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8] + TempSuffix;
        byte[] text = Encode(saveName, data, playedTicks, writer);
        if (text.Length > PlayerPrefs.MaxStoreBytes)
        {
            problem = "the saved game would take " + text.Length + " bytes, more than is ever read back";
            return SavedGameStatus.WriteFailed;
        }
        try
        {
            if (writeFault?.Invoke(path) is { } fault) throw fault;
            if (File.Exists(path) && (replaced.damaged || (replaced.writer != writer && replaced.data is not null))) keptAside = KeepAside(path, replaced);
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(text);
                fs.Flush(flushToDisk: true);
            }
            afterTemporaryWritten?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            TryDelete(temp);
            return SavedGameStatus.WriteFailed;
        }
        RemoveStaleTemporaries(path);
        return SavedGameStatus.Success;
    }

    /// <summary>How many copies that lost stay beside a saved game, the newest.</summary>
    public const int KeptAsideAtMost = 5;

    /// <summary>
    /// Keeps the copy that loses once per distinct save: not again when an equal copy is kept, and in place of an
    /// older copy of the same writer's save (two machines taking turns would otherwise keep one per turn).
    /// </summary>
    string? KeepAside(string path, SavedGame losing)
    {
        var sameWriter = new List<string>();
        if (!losing.damaged && losing.writer.Length > 0)
            foreach (string kept in Directory.EnumerateFiles(folder, Path.GetFileName(path) + AsideMark + "*"))
                if (!kept.EndsWith(TempSuffix, StringComparison.Ordinal) && WriterOf(kept) == losing.writer) sameWriter.Add(kept);
        string? aside = FileText.KeepCopyOnce(path, AsideMark);
        if (aside is null) return null;
        foreach (string older in sameWriter) TryDelete(older);
        FileText.PruneKept(path, AsideMark, KeptAsideAtMost);
        return aside;
    }

    static string? WriterOf(string path)
    {
        try
        {
            if (StoreFile.NotRegular(path) is not null || new FileInfo(path).Length > PlayerPrefs.MaxStoreBytes) return null;
            using JsonDocument doc = JsonDocument.Parse(FileText.ReadAtMost(path, PlayerPrefs.MaxStoreBytes));
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("writer", out JsonElement w) && w.ValueKind == JsonValueKind.String ? w.GetString() : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException) { return null; }
    }

    static byte[] Encode(string saveName, string data, long playedTicks, string writer)
    {
        var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteString("name", saveName);
            json.WriteNumber("playedTicks", playedTicks);
            json.WriteString("writer", writer);
            json.WriteString("data", data);
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>Every copy kept aside for the save name, oldest name first.</summary>
    public List<string> KeptAside(string saveName)
    {
        var list = new List<string>();
        if (!Directory.Exists(folder)) return list;
        list.AddRange(Directory.EnumerateFiles(folder, FileNameOf(saveName) + AsideMark + "*"));
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    // A write a kill cut off leaves its temporary file; once it is old no writer is still busy with it.
    void RemoveStaleTemporaries(string path)
    {
        try
        {
            // Against the file just written: both times are the file system's own.
            DateTime now = File.GetLastWriteTimeUtc(path);
            foreach (string temp in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*" + TempSuffix))
                if (now - File.GetLastWriteTimeUtc(temp) > StaleTemporary) TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
