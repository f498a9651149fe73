using System.Text.Json;

namespace LaunchStomp.Engine;

/// <summary>
/// The device's preference store: string values by key, kept in one file of the data folder. A flush writes a new
/// file and renames it over the old one, so a crash at any moment leaves one whole store. A store that cannot be
/// read is moved aside under a time-stamped name and play starts with an empty store. Without a data folder the
/// store lives in memory only (tests).
/// </summary>
public static class PlayerPrefs
{
    public const string FolderName = "LaunchStomp";
    public const string FileName = "prefs.json";
    const string TempSuffix = ".tmp";
    const int Format = 1;

    static readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    static string? folder;
    static bool dirty;
    // Set when an unreadable store could not be moved aside: writing would destroy it.
    static bool writeBlocked;

    /// <summary>The store's file, or null while the store is in memory only.</summary>
    public static string? storePath => folder is null ? null : Path.Combine(folder, FileName);

    /// <summary>True when a store on disk holds changes its last save could not write.</summary>
    public static bool hasUnsavedChanges => dirty && folder is not null;

    /// <summary>The user's data folder for the game (created when missing).</summary>
    public static string DefaultDataDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), FolderName);

    public static string GetString(string key, string defaultValue = "") =>
        key is not null && values.TryGetValue(key, out string? v) ? v : defaultValue;

    public static void SetString(string key, string value)
    {
        if (key is null) { Log.Error("PlayerPrefs.SetString: the key is null."); return; }
        value ??= "";
        if (values.TryGetValue(key, out string? old) && old == value) return;
        values[key] = value;
        dirty = true;
    }

    public static bool HasKey(string key) => key is not null && values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (key is not null && values.Remove(key)) dirty = true;
    }

    public static void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        dirty = true;
    }

    /// <summary>Writes the store to its file when anything changed. A failed write is logged and leaves the old file whole.</summary>
    public static void Save()
    {
        if (!dirty || folder is null) return;
        if (writeBlocked) { Log.ErrorOnce("The preference store was not saved: its unreadable file could not be moved aside."); return; }
        try
        {
            string temp = WriteTemporary();
            File.Move(temp, storePath!, overwrite: true);
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save the preference store to " + storePath + ": " + e.Message);
        }
    }

    /// <summary>Opens the store of a data folder, or an empty in-memory store when the folder is null.</summary>
    internal static void Open(string? dataDirectory)
    {
        values.Clear();
        dirty = false;
        writeBlocked = false;
        folder = null;
        if (string.IsNullOrEmpty(dataDirectory)) return;
        try { Directory.CreateDirectory(dataDirectory); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Cannot use the data folder " + dataDirectory + " (" + e.Message + "); preferences are kept in memory only.");
            return;
        }
        folder = dataDirectory;
        Load();
    }

    static void Load()
    {
        string path = storePath!;
        string temp = path + TempSuffix;
        if (File.Exists(path))
        {
            string? problem = TryRead(path);
            if (problem is null) return;
            MoveAside(path, problem);
            return;
        }
        // The first write was cut off before its rename: a complete new file is the newest store.
        if (File.Exists(temp) && TryRead(temp) is null)
        {
            Log.Warning("The preference store was recovered from an unfinished write.");
            dirty = true;
        }
    }

    static string? TryRead(string path)
    {
        values.Clear();
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            using JsonDocument doc = JsonDocument.Parse(bytes);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a store";
            if (!root.TryGetProperty("format", out JsonElement f) || f.ValueKind != JsonValueKind.Number || !f.TryGetInt32(out int format) || format != Format)
                return "unknown format";
            if (!root.TryGetProperty("values", out JsonElement vals) || vals.ValueKind != JsonValueKind.Object) return "no values";
            foreach (JsonProperty p in vals.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String) { values.Clear(); return "value of \"" + p.Name + "\" is not text"; }
                values[p.Name] = p.Value.GetString()!;
            }
            return null;
        }
        // Bytes that are not UTF-8 inside a string pass the parser and fail only when the text is read.
        catch (Exception e) when (e is JsonException or InvalidOperationException) { values.Clear(); return "damaged (" + e.Message + ")"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { values.Clear(); return "unreadable (" + e.Message + ")"; }
    }

    static void MoveAside(string path, string problem)
    {
        string stamp = WallClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = path + ".corrupt-" + stamp;
        for (int n = 1; File.Exists(aside); n++) aside = path + ".corrupt-" + stamp + "-" + n;
        try
        {
            File.Move(path, aside);
            Log.Error("The preference store " + path + " could not be read: " + problem + ". It was moved to " + aside + "; starting with an empty store.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeBlocked = true;
            Log.Error("The preference store " + path + " could not be read: " + problem + ", nor moved aside (" + e.Message + "); starting with an empty store that will not be saved.");
        }
    }

    /// <summary>Writes the whole store to the temporary file beside the store and forces it to disk; returns its path.</summary>
    internal static string WriteTemporary()
    {
        string temp = storePath! + TempSuffix;
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", Format);
            w.WriteStartObject("values");
            var keys = new List<string>(values.Keys);
            keys.Sort(StringComparer.Ordinal);
            foreach (string k in keys) w.WriteString(k, values[k]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            buffer.Position = 0;
            buffer.CopyTo(fs);
            fs.Flush(flushToDisk: true);
        }
        return temp;
    }

    internal static int count => values.Count;
}
