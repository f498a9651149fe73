using System.Text.Json;

namespace LaunchStomp.Engine;

/// <summary>
/// The device's preference store: string values by key, kept in one file of the data folder. A flush writes a new
/// file and renames it over the old one, so a crash at any moment leaves one whole store. A store that cannot be
/// read is moved aside under a time-stamped name and play starts with an empty store. Every process writes its own
/// temporary file, so two games on one folder never rename each other's half-written file over the store; a whole
/// temporary file newer than the store (a kill between write and rename) is taken at the next open, and the store it
/// replaces is kept aside. Only regular files are read, and never more than the store may hold; the writer keeps to
/// the same limit, so what it writes the next start reads. Without a data folder the store lives in memory only
/// (tests). A text given as a span is kept in a buffer of its key that the next text of that key reuses, and the
/// file is built and written from kept buffers too, so saving the same long text again and again allocates
/// nothing; its string is made only when someone reads it.
/// </summary>
public static class PlayerPrefs
{
    public const string FolderName = "LaunchStomp";
    public const string FileName = "prefs.json";
    public const string LockName = FileName + ".lock";
    const string TempSuffix = ".tmp";
    const string CorruptMark = ".corrupt-", ReplacedMark = ".replaced-";
    /// <summary>How many files or keys of one kind kept aside stay: the newest, the older ones go.</summary>
    public const int KeptAsideOfAKind = 5;
    const int Format = 1;
    // Far above any real store; a bigger file is refused before it is read, so start-up never stalls on it.
    internal const long MaxStoreBytes = 8L * 1024 * 1024;
    static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];
    // The process id alone may repeat across containers sharing a folder; the token keeps the name ours.
    static readonly string temporaryName =
        FileName + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8] + TempSuffix;

    static readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    // Values made ahead for keys not set yet, so their first text neither makes an entry nor grows a buffer in play.
    static readonly Dictionary<string, Entry> reserved = new(StringComparer.Ordinal);
    static readonly List<string> sortedKeys = new();
    // A comparison made once: sorting with the comparer object makes one at every sort.
    static readonly Comparison<string> ordinal = string.CompareOrdinal;
    static bool keysChanged = true;
    // Sized to the store as it is loaded and as room is made in it, so the first write of a session grows nothing.
    static TextBuffer storeText = new(1024);
    static byte[] storeBytes = new byte[1024];
    static string? folder;
    static string? storeFile, temporaryFile;
    static bool dirty;
    // Set when an unreadable store could not be moved aside: writing would destroy it.
    static bool writeBlocked;
    // The temporary file the store was recovered from; it goes once the store itself holds its values.
    static string? recoveredFrom;
    // Held open while this copy owns the folder; the system drops it when the process ends, also after a kill.
    static FileStream? folderLock;
    // The earlier values of keys the file held more than once, in the file's order: a last value that turns out
    // unreadable is not the end of the player's save.
    static readonly Dictionary<string, List<string>> earlierValues = new(StringComparer.Ordinal);
    static readonly List<string> noValues = new();

    /// <summary>Tests stand in for a store the system refuses to open (no permission) with this.</summary>
    internal static Func<string, Exception?>? openFault;

    /// <summary>
    /// Why the store on disk could not be opened at all (no permission, not damage), or null. Such a store is
    /// neither moved aside nor written over: a permissions slip must never look like a lost save.
    /// </summary>
    public static string? refusedStore { get; private set; }

    /// <summary>True when another copy of the game holds the data folder: this copy reads the store and never writes it.</summary>
    public static bool readOnly { get; private set; }

    /// <summary>The store's file, or null while the store is in memory only.</summary>
    public static string? storePath => storeFile;

    /// <summary>True when a store on disk holds changes its last save could not write.</summary>
    public static bool hasUnsavedChanges => dirty && folder is not null;

    /// <summary>The user's data folder for the game (created when missing).</summary>
    public static string DefaultDataDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), FolderName);

    public static string GetString(string key, string defaultValue = "") =>
        key is not null && values.TryGetValue(key, out Entry? v) ? v.text : defaultValue;

    public static void SetString(string key, string value)
    {
        if (key is null) { Log.Error("PlayerPrefs.SetString: the key is null."); return; }
        value ??= "";
        if (values.TryGetValue(key, out Entry? old))
        {
            if (old.span.SequenceEqual(value)) return;
            old.Set(value);
        }
        else Add(key).Set(value);
        dirty = true;
    }

    /// <summary>
    /// Sets the key to a copy of the text, kept in the key's own buffer: a text no longer than any before under the
    /// key allocates nothing, and the same text again changes nothing.
    /// </summary>
    public static void SetText(string key, ReadOnlySpan<char> text)
    {
        if (key is null) { Log.Error("PlayerPrefs.SetText: the key is null."); return; }
        if (values.TryGetValue(key, out Entry? old))
        {
            if (old.span.SequenceEqual(text)) return;
        }
        else if (reserved.Remove(key, out old))
        {
            values.Add(key, old);
            keysChanged = true;
        }
        else old = Add(key);
        old.Copy(text);
        dirty = true;
    }

    /// <summary>Makes room for a text of that length under the key, without setting it.</summary>
    public static void Reserve(string key, int length)
    {
        if (key is null || length <= 0) return;
        if (values.TryGetValue(key, out Entry? e)) { e.Reserve(length); return; }
        if (!reserved.TryGetValue(key, out e)) reserved[key] = e = new Entry();
        e.Reserve(length);
        values.EnsureCapacity(values.Count + reserved.Count);
        MakeStoreRoom();
    }

    /// <summary>Room in the file's buffers for every value at its reserved length, each character escaped once.</summary>
    static void MakeStoreRoom()
    {
        int chars = 64;
        foreach (KeyValuePair<string, Entry> kv in values) chars += kv.Key.Length + kv.Value.room + 16;
        foreach (KeyValuePair<string, Entry> kv in reserved) chars += kv.Key.Length + kv.Value.room + 16;
        chars = (int)Math.Min(2L * chars, MaxStoreBytes);
        storeText.EnsureCapacity(chars);
        if (storeBytes.Length < chars) storeBytes = new byte[chars];
    }

    public static bool HasKey(string key) => key is not null && values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (key is not null && values.Remove(key)) { dirty = true; keysChanged = true; }
    }

    public static void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        dirty = true;
        keysChanged = true;
    }

    static Entry Add(string key)
    {
        var e = new Entry();
        values.Add(key, e);
        keysChanged = true;
        return e;
    }

    static void Fill(Dictionary<string, string> read)
    {
        values.Clear();
        keysChanged = true;
        foreach (KeyValuePair<string, string> kv in read) Add(kv.Key).Set(kv.Value);
        MakeStoreRoom();
    }

    /// <summary>
    /// One value: a string, or a text copied into a buffer the key keeps; the string of a buffered text is made on
    /// the first read and kept until the text changes.
    /// </summary>
    sealed class Entry
    {
        string? str = "";
        public char[]? chars;
        int length;
        bool buffered;

        public string text => buffered ? str ??= new string(chars!, 0, length) : str!;
        public ReadOnlySpan<char> span => buffered ? chars.AsSpan(0, length) : str.AsSpan();
        /// <summary>The longest text it holds without growing.</summary>
        public int room => Math.Max(chars?.Length ?? 0, span.Length);

        public void Set(string value)
        {
            str = value;
            buffered = false;
        }

        public void Copy(ReadOnlySpan<char> value)
        {
            Reserve(value.Length);
            value.CopyTo(chars);
            length = value.Length;
            str = null;
            buffered = true;
        }

        public void Reserve(int capacity)
        {
            if (chars is not null && chars.Length >= capacity) return;
            var bigger = new char[Math.Max(capacity, (chars?.Length ?? 0) * 2)];
            if (buffered) chars.AsSpan(0, length).CopyTo(bigger);
            chars = bigger;
        }
    }

    /// <summary>Writes the store to its file when anything changed. A failed write is logged and leaves the old file whole.</summary>
    public static void Save()
    {
        if (!dirty || folder is null) return;
        if (readOnly) { Log.WarningOnce("The save is in use by another copy of the game: this copy does not write it."); return; }
        if (writeBlocked) { Log.ErrorOnce("The preference store was not saved: its unreadable file could not be moved aside."); return; }
        ReadOnlySpan<byte> text = StoreText();
        // A store the reader would refuse is worse than the one on disk: the next start would begin empty.
        if (text.Length > MaxStoreBytes)
        {
            Log.Error("The preference store was not saved: it would take " + text.Length + " bytes, over the " + MaxStoreBytes + " the game reads back; the store on disk is kept.");
            return;
        }
        string temp = temporaryPath;
        try
        {
            WriteTemporary(text);
            File.Move(temp, storePath!, overwrite: true);
            dirty = false;
            if (recoveredFrom is not null) { TryDelete(recoveredFrom); recoveredFrom = null; }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save the preference store to " + storePath + ": " + e.Message);
            // Each process writes under its own name: a failed write left behind would pile up with every start.
            if (File.Exists(temp)) TryDelete(temp);
        }
    }

    /// <summary>Opens the store of a data folder, or an empty in-memory store when the folder is null.</summary>
    internal static void Open(string? dataDirectory)
    {
        values.Clear();
        reserved.Clear();
        storeText = new TextBuffer(1024);
        storeBytes = new byte[1024];
        keysChanged = true;
        dirty = false;
        writeBlocked = false;
        recoveredFrom = null;
        refusedStore = null;
        earlierValues.Clear();
        folder = storeFile = temporaryFile = null;
        Close();
        if (string.IsNullOrEmpty(dataDirectory)) return;
        try { Directory.CreateDirectory(dataDirectory); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Cannot use the data folder " + dataDirectory + " (" + e.Message + "); preferences are kept in memory only.");
            return;
        }
        folder = dataDirectory;
        storeFile = Path.Combine(folder, FileName);
        temporaryFile = Path.Combine(folder, temporaryName);
        TakeLock();
        Load();
    }

    /// <summary>Gives the data folder up for another copy (the host's end).</summary>
    internal static void Close()
    {
        folderLock?.Dispose();
        folderLock = null;
        readOnly = false;
    }

    // An advisory lock (FileShare.None is flock on Unix): a second copy on the same folder reads, never writes.
    static void TakeLock()
    {
        string path = Path.Combine(folder!, LockName);
        if (LinkRefused(path)) { readOnly = true; return; }
        string? problem = TryLock(path);
        if (problem is null) return;
        readOnly = true;
        if (problem.Length == 0) Log.Warning("The save in " + folder + " is in use by another copy of the game; this copy opens it read-only.");
        // Without the lock nothing tells this copy from a second one: writing could undo another copy's progress.
        else Log.Warning("No lock could be taken on " + path + " (" + problem + "); this copy opens the save read-only.");
    }

    /// <summary>Null once the lock is held; "" when another copy holds it; otherwise why it could not be taken.</summary>
    static string? TryLock(string path)
    {
        try
        {
            folderLock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return null;
        }
        catch (UnauthorizedAccessException e) { return e.Message; }
        catch (IOException e) { return Directory.Exists(path) ? e.Message : ""; }
    }

    // A link would be followed: a dangling one makes its target, a loop reads as another copy's lock.
    static bool LinkRefused(string path)
    {
        string? target;
        try { target = new FileInfo(path).LinkTarget; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        if (target is null) return false;
        Log.ErrorOnce("The lock file " + path + " is a link (to " + target + "), not a file, and is not used: remove it to let this copy save. Until then the save is opened read-only.");
        return true;
    }

    /// <summary>
    /// A copy that opened read-only tries the lock again (at each save): once it holds it, the store as it stands on
    /// disk now, the other copy's last write, is read into <paramref name="onDisk"/>, so the caller keeps whichever
    /// save is further. False while the lock is still held elsewhere (or this copy never was read-only).
    /// </summary>
    public static bool RetakeLock(Dictionary<string, string> onDisk)
    {
        onDisk.Clear();
        if (!readOnly || folder is null) return false;
        string path = Path.Combine(folder, LockName);
        if (LinkRefused(path) || TryLock(path) is not null) return false;
        readOnly = false;
        if (File.Exists(storePath!) && TryRead(storePath!, onDisk, null) is { } problem)
        {
            onDisk.Clear();
            Log.Warning("The store the other copy of the game left could not be read (" + problem + "); this copy's save is written over it.");
        }
        Log.Info("The other copy of the game has let the save go: this copy writes it from now on.");
        return true;
    }

    /// <summary>Takes every value given as the whole store (the other copy's, when it was further), to be written.</summary>
    public static void TakeAll(Dictionary<string, string> store)
    {
        Fill(store);
        dirty = true;
    }

    static void Load()
    {
        string path = storePath!;
        // A folder in the store's place would fail every save: it goes aside like a damaged file.
        if (Directory.Exists(path))
        {
            if (!readOnly) MoveAside(path, "a folder, not a file");
            else Log.Error("The preference store " + path + " is a folder, not a file; the copy of the game using it is left to deal with it.");
        }
        bool storeExists = File.Exists(path);
        DateTime storeTime = storeExists ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
        var loaded = new Dictionary<string, string>(StringComparer.Ordinal);
        string? problem = storeExists ? TryRead(path, loaded, earlierValues) : null;
        Fill(loaded);
        if (refusedStore is not null)
        {
            writeBlocked = true;
            Log.Error("The preference store " + refusedStore + "; it is left as it is and nothing is saved over it.");
            return;
        }
        if (problem is not null && !readOnly) MoveAside(path, problem);
        else if (problem is not null) Log.Error("The preference store " + path + " could not be read: " + problem + "; the copy of the game using it is left to deal with it.");

        // A whole temporary file at least as new as the store is the write a kill cut off before its rename.
        var recovered = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string temp in TemporariesNewestFirst())
        {
            DateTime tempTime = File.GetLastWriteTimeUtc(temp);
            if (storeExists && tempTime < storeTime)
            {
                // Older than the store: a leftover no writer is still busy with.
                if (problem is null && !readOnly) TryDelete(temp);
                continue;
            }
            string? tempProblem = TryRead(temp, recovered, null);
            if (tempProblem is not null)
            {
                // Torn, or another game is still writing it; a pipe or a device is never waited on.
                if (StoreFile.NotRegular(temp) is string kind) Log.Warning("The unfinished write " + temp + " is " + kind + "; it is not read.");
                continue;
            }
            // The store it replaces stays on disk once, under its own name, in case the recovery took the wrong write.
            if (storeExists && problem is null && !readOnly) KeepAside(path, ReplacedMark);
            Fill(recovered);
            recoveredFrom = temp;
            dirty = true;
            Log.Warning("The preference store was recovered from an unfinished write (" + temp + ").");
            return;
        }
    }

    /// <summary>The temporary files beside the store, of any process (and the shared name of older versions).</summary>
    static List<string> TemporariesNewestFirst()
    {
        var found = new List<string>();
        try
        {
            foreach (string f in Directory.EnumerateFiles(folder!, FileName + "*" + TempSuffix))
            {
                string name = Path.GetFileName(f);
                if (name.StartsWith(FileName + ".", StringComparison.Ordinal) && name.EndsWith(TempSuffix, StringComparison.Ordinal)) found.Add(f);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not look for unfinished writes of the preference store in " + folder + ": " + e.Message);
        }
        found.Sort(static (a, b) => File.GetLastWriteTimeUtc(b).CompareTo(File.GetLastWriteTimeUtc(a)));
        return found;
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not remove the leftover file " + path + ": " + e.Message);
        }
    }

    static string? TryRead(string path, Dictionary<string, string> into, Dictionary<string, List<string>>? earlier)
    {
        into.Clear();
        earlier?.Clear();
        try
        {
            if (StoreFile.NotRegular(path) is string kind) return kind;
            if (openFault?.Invoke(path) is { } fault) throw fault;
            long length = new FileInfo(path).Length;
            if (length > MaxStoreBytes) return "too large (" + length + " bytes, at most " + MaxStoreBytes + ")";
            // The length is only what the file said when asked; the read itself stops past the limit.
            ReadOnlyMemory<byte> bytes = FileText.ReadAtMost(path, MaxStoreBytes + 1);
            if (bytes.Length > MaxStoreBytes) return "too large (more than " + MaxStoreBytes + " bytes)";
            // Editors on some systems put a byte-order mark before UTF-8 text; it is not part of the store.
            if (bytes.Span.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
            using JsonDocument doc = JsonDocument.Parse(bytes);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a store";
            if (!root.TryGetProperty("format", out JsonElement f) || f.ValueKind != JsonValueKind.Number || !f.TryGetInt32(out int format) || format != Format)
                return "unknown format";
            if (!root.TryGetProperty("values", out JsonElement vals) || vals.ValueKind != JsonValueKind.Object) return "no values";
            foreach (JsonProperty p in vals.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String) { into.Clear(); return "value of \"" + p.Name + "\" is not text"; }
                string value = p.Value.GetString()!;
                if (into.TryGetValue(p.Name, out string? before))
                {
                    Log.Warning("The preference store " + path + " holds the key \"" + p.Name + "\" more than once; the last value is kept.");
                    if (earlier is not null)
                    {
                        if (!earlier.TryGetValue(p.Name, out List<string>? list)) earlier[p.Name] = list = new List<string>();
                        list.Add(before);
                    }
                }
                into[p.Name] = value;
            }
            return null;
        }
        // Bytes that are not UTF-8 inside a string pass the parser and fail only when the text is read.
        catch (Exception e) when (e is JsonException or InvalidOperationException) { into.Clear(); earlier?.Clear(); return "damaged (" + e.Message + ")"; }
        catch (UnauthorizedAccessException e)
        {
            into.Clear();
            earlier?.Clear();
            // Refused, not damaged: the file is whole and the player's; only its permissions are wrong.
            if (path == storeFile) refusedStore = path + " cannot be read: permission denied (" + e.Message + ")";
            return "unreadable (" + e.Message + ")";
        }
        catch (IOException e) { into.Clear(); earlier?.Clear(); return "unreadable (" + e.Message + ")"; }
    }

    /// <summary>
    /// Why the store in the folder cannot be read for want of permission, or null (also when there is none yet):
    /// asked at start, before the game runs on an empty store.
    /// </summary>
    public static string? PermissionProblem(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (!File.Exists(path) || StoreFile.NotRegular(path) is not null) return null;
            if (openFault?.Invoke(path) is { } fault) throw fault;
            using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1)) { }
            return null;
        }
        catch (UnauthorizedAccessException e) { return "the save " + path + " cannot be read: permission denied (" + e.Message + "); give this user read and write permission on it"; }
        catch (IOException) { return null; }
    }

    /// <summary>The earlier values of a key the store's file held more than once, oldest first; empty for most keys.</summary>
    public static IReadOnlyList<string> EarlierValuesOf(string key) =>
        key is not null && earlierValues.TryGetValue(key, out List<string>? list) ? list : noValues;

    /// <summary>Keeps a copy of the store's file as it was read, once, as for a damaged store, naming why.</summary>
    public static void KeepStoreAside(string why)
    {
        if (storeFile is null || readOnly || !File.Exists(storeFile)) return;
        try
        {
            if (FileText.KeepCopyOnce(storeFile, CorruptMark) is not { } aside) return;
            FileText.PruneKept(storeFile, CorruptMark, KeptAsideOfAKind);
            Log.Error("The preference store " + storeFile + " " + why + "; it was kept as " + aside + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The preference store " + storeFile + " " + why + ", and could not be kept aside (" + e.Message + ").");
        }
    }

    /// <summary>A free name beside the store, stamped with the time, for a file set aside.</summary>
    // A copy, so the store stays in place until the recovered values are written over it; a start killed again
    // before that recovers again and finds the same store already kept.
    static void KeepAside(string path, string kind)
    {
        try
        {
            if (FileText.KeepCopyOnce(path, kind) is not { } aside) return;
            FileText.PruneKept(path, kind, KeptAsideOfAKind);
            Log.Warning("The store that the unfinished write replaces was kept as " + aside + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The store that the unfinished write replaces could not be kept aside (" + e.Message + ").");
        }
    }

    static void MoveAside(string path, string problem)
    {
        string aside = FileText.FreeAsideName(path, CorruptMark);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            FileText.PruneKept(path, CorruptMark, KeptAsideOfAKind);
            Log.Error("The preference store " + path + " could not be read: " + problem + ". It was moved to " + aside + "; starting with an empty store.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeBlocked = true;
            Log.Error("The preference store " + path + " could not be read: " + problem + ", nor moved aside (" + e.Message + "); starting with an empty store that will not be saved.");
        }
    }

    /// <summary>Writes the whole store to this process's temporary file beside the store and forces it to disk; returns its path.</summary>
    internal static string WriteTemporary() => WriteTemporary(StoreText());

    /// <summary>This process's temporary file beside the store.</summary>
    internal static string temporaryPath => temporaryFile!;

    // Through a bare handle: a file stream would bring its own buffer and objects to every save.
    static string WriteTemporary(ReadOnlySpan<byte> text)
    {
        string temp = temporaryPath;
        using (Microsoft.Win32.SafeHandles.SafeFileHandle file = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(file, text, 0);
            RandomAccess.FlushToDisk(file);
        }
        return temp;
    }

    /// <summary>
    /// The store as UTF-8 JSON, keys in order; only what JSON requires is escaped, so text keeps its size. Built in
    /// kept buffers: the span is good until the next call.
    /// </summary>
    internal static ReadOnlySpan<byte> StoreText()
    {
        if (keysChanged)
        {
            sortedKeys.Clear();
            foreach (string key in values.Keys) sortedKeys.Add(key);
            sortedKeys.Sort(ordinal);
            keysChanged = false;
        }
        TextBuffer sb = storeText;
        sb.Clear();
        sb.Append("{\n  \"format\": ");
        sb.Append(Format);
        sb.Append(",\n  \"values\": {");
        for (int i = 0; i < sortedKeys.Count; i++)
        {
            sb.Append(i == 0 ? "\n    " : ",\n    ");
            FileText.AppendJsonString(sb, sortedKeys[i]);
            sb.Append(": ");
            FileText.AppendJsonString(sb, values[sortedKeys[i]].span);
        }
        sb.Append(sortedKeys.Count == 0 ? "}\n}" : "\n  }\n}");
        // A lone surrogate cannot be UTF-8: it becomes the replacement character rather than failing the save.
        int bytes = System.Text.Encoding.UTF8.GetByteCount(sb.Span);
        if (bytes > storeBytes.Length) storeBytes = new byte[Math.Max(bytes, storeBytes.Length * 2)];
        int written = System.Text.Encoding.UTF8.GetBytes(sb.Span, storeBytes);
        return storeBytes.AsSpan(0, written);
    }

    internal static int count => values.Count;

    /// <summary>
    /// Keeps a text under the prefix and the time, once: a key under that prefix that holds the same text already
    /// keeps it. The key that holds it, and whether it was written now. Only the newest <paramref name="keep"/> keys
    /// under the prefix stay; older ones are removed.
    /// </summary>
    public static (string key, bool added) KeepOnce(string prefix, string text, int keep = KeptAsideOfAKind)
    {
        if (FindKey(prefix, text) is { } kept) return (kept, false);
        string stamp = WallClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string key = prefix + stamp;
        // Past the highest count of the second, never into a gap that pruning left: the new key sorts newest.
        long n = 1;
        foreach (string k in values.Keys)
            if (k.StartsWith(key, StringComparison.Ordinal)) n = Math.Max(n, FileText.CountOf(k.AsSpan(key.Length)));
        if (HasKey(key) || n > 1) key = prefix + stamp + "-" + (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetString(key, text);
        PruneKeys(prefix, keep);
        Save();
        return (key, true);
    }

    /// <summary>How many keys start with the prefix.</summary>
    public static int CountKeys(string prefix)
    {
        int n = 0;
        foreach (string k in values.Keys) if (k.StartsWith(prefix, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Removes all but the newest <paramref name="keep"/> keys under the prefix, by the time stamp they carry.</summary>
    public static void PruneKeys(string prefix, int keep)
    {
        var under = new List<string>();
        foreach (string k in values.Keys) if (k.StartsWith(prefix, StringComparison.Ordinal)) under.Add(k);
        if (under.Count <= keep) return;
        under.Sort((x, y) => FileText.CompareStamps(x.AsSpan(prefix.Length), y.AsSpan(prefix.Length)));
        for (int i = 0; i < under.Count - keep; i++) DeleteKey(under[i]);
    }

    /// <summary>A key starting with the prefix whose value is exactly the given text, or null.</summary>
    public static string? FindKey(string prefix, string value)
    {
        foreach (KeyValuePair<string, Entry> kv in values)
            if (kv.Key.StartsWith(prefix, StringComparison.Ordinal) && kv.Value.span.SequenceEqual(value)) return kv.Key;
        return null;
    }
}
