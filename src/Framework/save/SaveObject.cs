using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// The save store. Every save record is a component of one long-lived object, the save root, made from the
/// template "_save_". The store hands out records by type, writes them all as one save string into the preference
/// store under the current save name (at once, then merging the requests of the next second into one write),
/// loads a save back, starts a new game from the template's values and notices saves made by older versions.
/// The save string is written into one kept buffer that the preference store copies into its own, and the save
/// windows are closed by one routine that lives as long as the store; the buffers are sized and the writers made
/// when a save is loaded, so a save in play allocates nothing unless the save has grown past any before.
/// </summary>
public sealed class SaveObject : Behaviour
{
    public const string SaveNameKey = "NoSaSaNa";
    public const string SaveListKey = "NoSaSaLi";
    public const string DefaultSaveName = "Default";
    public const string DefaultTag = "default";
    const char ListSeparator = '\u0086';
    const char BackupSeparator = '\u00A0';
    const string Continued = "continued";
    const string UnreadableMark = ".unreadable-";
    const float SaveWindowSeconds = 1f;

    /// <summary>The reset tags whose records a new game resets; read on the template's own store.</summary>
    [DoNotSerialize] public List<string> tagsToResetOnNewGame = new();
    /// <summary>The reset tag of each record type, by the type's name.</summary>
    [DoNotSerialize] public TagAndResetDictionary tagAndReset = new();
    public bool isDebug;
    /// <summary>The version with which the loaded save was last brought up to date; empty when it carries none.</summary>
    public int[] lastVersion = [];

    public static GameObject? _resetOriginalInstance;
    public static bool inTreshold;
    public static Action? saveActionAfterTreshold;
    public static List<string> allSaves;
    public static Action? refreshCallback;
    public static Action? saveCallback;
    public static Action? newVersionCallback;
    public static Action? customSerializationCallback;
    public static GameObject? resetOriginal;
    public static string _saveName;
    public static SaveObject? _instance;
    public static int[] newVersion;
    public static bool isVersionOriginal;
    public static bool initialized;
    static bool _preventSaving;
    public static bool resetting;
    // Only the object made inside Reset is the reset copy; a store made later in the frame is not.
    static bool makingResetCopy;
    public static bool callingNewVersion;
    public static bool callOnNextNewVersionCallbackAssignment;
    public static bool canSaveDebug;
    /// <summary>The save inspector's type, when the game has one; the store adds it and keeps it across loads.</summary>
    public static Type? inspectorType;

    static readonly Action pendingSave = static () => Save();
    static readonly Dictionary<Type, Component> standIns = new();
    static readonly TextBuffer saveText = new(4096);
    // When each open save window ends, in scaled time, in the order they opened.
    static readonly List<float> windowEnds = new(4);
    Coroutine? windowWatch;

    static SaveObject()
    {
        ResetClass();
        GameHost.AddResetHook(ResetClass);
    }

    /// <summary>A new world starts with no store; only the converters, which belong to the process, stay.</summary>
    [MemberNotNull(nameof(allSaves), nameof(_saveName), nameof(newVersion))]
    static void ResetClass()
    {
        _resetOriginalInstance = null;
        inspectorType = null;
        inTreshold = false;
        saveActionAfterTreshold = null;
        allSaves = new List<string>();
        refreshCallback = saveCallback = newVersionCallback = customSerializationCallback = null;
        resetOriginal = null;
        _saveName = DefaultSaveName;
        _instance = null;
        newVersion = [];
        isVersionOriginal = initialized = _preventSaving = resetting = makingResetCopy = false;
        callingNewVersion = callOnNextNewVersionCallbackAssignment = false;
        canSaveDebug = true;
        standIns.Clear();
        windowEnds.Clear();
    }

    // ---- initialisation ----

    public static bool Initialize(string path)
    {
        if (initialized) return false;
        GameObject? template = Resources.Load(path);
        if (template is null)
        {
            Log.Error("SaveObject cannot start: there is no save template " + path + "; nothing will be saved");
            return false;
        }
        return Initialize(template);
    }

    public static bool Initialize(GameObject template)
    {
        if (initialized) return false;
        try { newVersion = StringToVersion(Application.version); }
        catch (FormatException)
        {
            Log.Error("SaveObject: the application version " + Application.version + " is not a dotted version; saves are not compared with it");
            newVersion = [];
        }
        resetOriginal = template;
        GameObject root = Instantiate(template);
        root.name = template.name;
        initialized = true;
        return true;
    }

    protected override void Awake()
    {
        if (makingResetCopy)
        {
            // A reset copy of the template: every reset of this frame reads it, then it goes.
            StartCoroutine(EndOfResetCopy());
            return;
        }
        if (Exists(_instance))
        {
            Destroy(gameObject);
            Log.Error("Only one SaveObject instance allowed");
            return;
        }
        _preventSaving = false;
        if (resetOriginal is not null) gameObject.name = resetOriginal.name;
        _instance = this;
        DontDestroyOnLoad(gameObject);
        GetAllSaves();
        inTreshold = false;
        windowEnds.Clear();
        windowWatch = StartCoroutine(WatchWindows());
    }

    IEnumerator EndOfResetCopy()
    {
        yield return new WaitForEndOfFrame();
        resetting = false;
        _resetOriginalInstance = null;
        Destroy(gameObject);
    }

    // ---- lookup ----

    public static SaveObject? instance
    {
        get
        {
            if (Exists(_instance)) return _instance;
            Log.ErrorOnce("SaveObject not initialized");
            return null;
        }
    }

    public static bool isAvailable => Exists(_instance);

    public static SaveObject? GetInstance() => instance;

    /// <summary>
    /// The save root's record of type T. A type the save root does not carry is logged and answered with nothing:
    /// a record of our own would take writes that are never saved. Every record type the game fetches is on the
    /// template. Without a store at all (a host without the game's set-up) a stand-in record is kept for the rest
    /// of this world, so play goes on and nothing of it is saved.
    /// </summary>
    public static T Get<T>() where T : Component, new()
    {
        SaveObject? store = instance;
        if (store is not null)
        {
            T? record = store.GetComponent<T>();
            if (record is not null) return record;
            Log.Error(typeof(T).Name + " not present in SaveObject");
            return null!;
        }
        if (standIns.TryGetValue(typeof(T), out Component? c)) return (T)c;
        var made = new T();
        standIns[typeof(T)] = made;
        return made;
    }

    // ---- saving ----

    public static bool preventSaving
    {
        get => _preventSaving;
        set => _preventSaving = value;
    }

    public static void Save() => Save("", false);

    /// <summary>
    /// Writes at once and opens a one-second window; requests inside the window become one pending save of the
    /// current save name, written when the window closes (or when the application ends first).
    /// </summary>
    public static void Save(string saveTo, bool switchToNewSaveName)
    {
        if (_preventSaving || !canSaveDebug) return;
        SaveObject? store = instance;
        if (store is null) return;
        // While the application ends there is no later: a request inside the window is written at once.
        if (inTreshold && Application.isQuitting)
        {
            saveActionAfterTreshold = null;
            Write("", false);
            return;
        }
        if (inTreshold)
        {
            saveActionAfterTreshold = pendingSave;
            return;
        }
        inTreshold = true;
        store.OpenWindow(SaveWindowSeconds);
        Write(saveTo, switchToNewSaveName);
    }

    static void Write(string saveTo, bool switchToNewSaveName)
    {
        if (saveCallback is not null)
        {
            // The cloud copy must never cost the player the local one.
            try { saveCallback(); }
            catch (Exception e) { Log.Error("SaveObject: the on-save callback failed; the save is written anyway: " + e); }
        }
        SaveObject? store = instance;
        if (store is null) return;
        JSONLevelSerializer.SerializeInto(store.gameObject, saveText);
        if (switchToNewSaveName)
        {
            _saveName = saveTo;
            PlayerPrefs.SetString(SaveNameKey, saveTo);
        }
        if (string.IsNullOrEmpty(saveTo)) saveTo = _saveName;
        if (isVersionOriginal && saveTo == _saveName)
        {
            saveTo += Continued;
            _saveName = saveTo;
        }
        AddSaveEntry(saveTo);
        PlayerPrefs.SetString(SaveNameKey, _saveName);
        PlayerPrefs.SetText(saveTo, saveText.Span);
        PlayerPrefs.Save();
    }

    void OpenWindow(float seconds)
    {
        windowEnds.Add(Time.time + seconds);
        // Only a store whose routines were stopped starts its watch again.
        if (windowWatch is null || !windowWatch.isRunning) windowWatch = StartCoroutine(WatchWindows());
    }

    /// <summary>
    /// Closes each window in the frame's wait stage once its time has come, as a wait of its own would: the
    /// threshold opens and a save asked for inside the window is written.
    /// </summary>
    IEnumerator WatchWindows()
    {
        while (true)
        {
            yield return null;
            for (int i = 0; i < windowEnds.Count; i++)
            {
                if (Time.time < windowEnds[i]) continue;
                windowEnds.RemoveAt(i--);
                inTreshold = false;
                Action? pending = saveActionAfterTreshold;
                if (pending is null) continue;
                pending();
                saveActionAfterTreshold = null;
            }
        }
    }

    public static void PreventSavingFor(float seconds)
    {
        SaveObject? store = instance;
        if (store is null) return;
        inTreshold = true;
        store.OpenWindow(seconds);
    }

    /// <summary>
    /// Writes the save once into the kept buffer and makes room for it in the preference store, so the first save
    /// of play finds its writers made and its buffers big enough.
    /// </summary>
    static void Prepare(SaveObject store)
    {
        JSONLevelSerializer.Prepare(store.gameObject, saveText);
        // Room for the save to double in the session: a best score or a new mission must not grow it mid-run.
        saveText.EnsureCapacity(saveText.Length * 2);
        PlayerPrefs.Reserve(_saveName, saveText.Capacity);
    }

    /// <summary>A save still waiting in its window is written now.</summary>
    public static void FlushPendingSave()
    {
        if (saveActionAfterTreshold is null || !isAvailable) return;
        saveActionAfterTreshold = null;
        if (_preventSaving || !canSaveDebug) return;
        Write("", false);
    }

    // The window's save must not die with the process.
    protected override void OnApplicationQuit() { if (_instance == this) FlushPendingSave(); }

    void OnApplicationPause(bool paused) { if (paused && _instance == this) FlushPendingSave(); }

    public static string GetSaveString()
    {
        SaveObject? store = instance;
        return store is null ? "" : JSONLevelSerializer.Serialize(store.gameObject);
    }

    public static string currentSaveString => GetSaveString();

    // ---- loading ----

    /// <summary>
    /// Loads the named save (empty: the remembered one) or starts a new game when there is none. A stored save that
    /// cannot be read is first kept under a backup key, so a new game never destroys what the player had.
    /// </summary>
    public static void Load(string saveName)
    {
        SaveObject? store = instance;
        if (store is null) return;
        bool wasDebug = store.isDebug;
        bool hadInspector = HasInspector(store);
        if (!string.IsNullOrEmpty(saveName)) _saveName = saveName;
        else if (PlayerPrefs.GetString(SaveNameKey) is { Length: > 0 } remembered) _saveName = remembered;

        bool loaded = false;
        if (PlayerPrefs.HasKey(_saveName))
        {
            string text = PlayerPrefs.GetString(_saveName);
            try
            {
                JSONLevelSerializer.Deserialize(text, store.gameObject);
                loaded = true;
            }
            catch (SaveStringException e)
            {
                loaded = LoadEarlierValue(store, e.Message);
                if (!loaded)
                {
                    string backup = KeepUnreadable(_saveName, text);
                    Log.Error("The save \"" + _saveName + "\" could not be read (" + e.Message + "). It was kept under \"" + backup + "\" and a new game was started.");
                }
            }
        }
        if (loaded)
        {
            store.isDebug = wasDebug || store.isDebug;
            Refresh();
        }
        else NewGame();

        GetAllSaves();
        PlayerPrefs.SetString(SaveNameKey, _saveName);
        if (hadInspector && !HasInspector(store)) ShowAllProperties();
        Prepare(store);
    }

    /// <summary>
    /// A store whose file held the save's key more than once keeps the last value; when that one cannot be read, the
    /// last earlier value that can is the save, and the store's file is kept aside as a damaged one would be.
    /// </summary>
    static bool LoadEarlierValue(SaveObject store, string why)
    {
        IReadOnlyList<string> earlier = PlayerPrefs.EarlierValuesOf(_saveName);
        for (int i = earlier.Count - 1; i >= 0; i--)
        {
            try { JSONLevelSerializer.Deserialize(earlier[i], store.gameObject); }
            catch (SaveStringException) { continue; }
            PlayerPrefs.SetString(_saveName, earlier[i]);
            PlayerPrefs.KeepStoreAside("holds the save \"" + _saveName + "\" more than once and its last one could not be read (" + why + "); an earlier one was taken");
            return true;
        }
        return false;
    }

    // Until a save replaces it the same unreadable text is met at every start: one copy of it is enough.
    static string KeepUnreadable(string saveName, string text) => PlayerPrefs.KeepOnce(saveName + UnreadableMark, text).key;

    /// <summary>
    /// Reads a given save string into the records and refreshes. A string that cannot be read changes nothing:
    /// the records stay exactly as they were. True when the string was read.
    /// </summary>
    public static bool LoadFromString(string? saveString)
    {
        if (string.IsNullOrEmpty(saveString))
        {
            Log.Error("No save string provided. Please load a string previously output by \"SaveObject.GetSaveString()\"");
            return false;
        }
        SaveObject? store = instance;
        if (store is null) return false;
        // Whole or not at all: a string that fails part-way leaves the records as they were.
        string before = GetSaveString();
        bool read = true;
        try { JSONLevelSerializer.Deserialize(saveString, store.gameObject); }
        catch (SaveStringException e)
        {
            read = false;
            Log.Error("Incompatible save string. Please load a string previously output by \"SaveObject.GetSaveString()\" (" + e.Message + ")");
            JSONLevelSerializer.Deserialize(before, store.gameObject);
            // The records are back as they stood, versions and all: no migration, but what listens hears the load.
            CallRefreshCallback();
            return false;
        }
        Refresh();
        return read;
    }

    // ---- refresh and versions ----

    public static Action? OnRefresh { set => refreshCallback = value; }
    public static Action? OnSave { set => saveCallback = value; }
    public static Action? CustomSerialization { set => customSerializationCallback = value; }

    /// <summary>Stores the migration callback; one held back by an earlier refresh runs now.</summary>
    public static Action? OnNewVersion
    {
        set
        {
            newVersionCallback = value;
            if (callOnNextNewVersionCallbackAssignment && value is not null)
            {
                callOnNextNewVersionCallbackAssignment = false;
                CallNewVersionCallback();
            }
        }
    }

    /// <summary>
    /// Version check, then the refresh callback. A failing callback is reported and play goes on with the records
    /// as loaded: it is not an unreadable save.
    /// </summary>
    public static void Refresh()
    {
        isVersionOriginal = false;
        SaveObject? store = instance;
        if (store is not null && isNewVersion)
        {
            if (store.isDebug) BackUpOldVersion(store);
            if (newVersionCallback is not null) CallNewVersionCallback();
            else callOnNextNewVersionCallbackAssignment = true;
        }
        CallRefreshCallback();
    }

    static void CallRefreshCallback()
    {
        if (refreshCallback is null) return;
        try { refreshCallback(); }
        catch (Exception e) { Log.Error("SaveObject: the refresh callback failed; the loaded save is kept: " + e); }
    }

    static void BackUpOldVersion(SaveObject store)
    {
        string[] parts = _saveName.Split(BackupSeparator);
        bool continued = false;
        if (parts.Length >= 2)
        {
            string last = parts[^1];
            if (last.Contains(Continued, StringComparison.Ordinal)) continued = true;
            else isVersionOriginal = IsVersionText(last);
        }
        if (!isVersionOriginal && !continued)
            Save(_saveName + BackupSeparator + string.Join(".", store.lastVersion), false);
    }

    static bool IsVersionText(string text)
    {
        try { return StringToVersion(text).Length > 0; }
        catch (FormatException) { return false; }
    }

    static void CallNewVersionCallback()
    {
        if (callingNewVersion) return;
        callingNewVersion = true;
        try
        {
            newVersionCallback?.Invoke();
        }
        catch (Exception e)
        {
            // The saved version stays, so the migration is tried again at the next start.
            Log.Error("SaveObject: the migration to version " + string.Join(".", newVersion) + " failed: " + e);
            return;
        }
        finally { callingNewVersion = false; }
        if (Exists(_instance)) _instance!.lastVersion = newVersion;
    }

    /// <summary>The loaded save is older than the application; a save without a version counts as current.</summary>
    public static bool isNewVersion
    {
        get
        {
            SaveObject? store = instance;
            if (store is null) return false;
            if (store.lastVersion is null || store.lastVersion.Length == 0)
            {
                store.lastVersion = newVersion;
                return false;
            }
            return CompareVersions(store.lastVersion, newVersion) < 0;
        }
    }

    public static bool CheckIfLastVersionIsPreviousTo(string version)
    {
        SaveObject? store = instance;
        return store is not null && CompareVersions(store.lastVersion ?? [], StringToVersion(version)) < 0;
    }

    /// <summary>"1.005" is [1, 5]; a part that is not a whole number fails.</summary>
    public static int[] StringToVersion(string version)
    {
        string[] parts = version.Split('.');
        var v = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++) v[i] = int.Parse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture);
        return v;
    }

    /// <summary>Element by element; when one is a prefix of the other, the shorter is older.</summary>
    public static int CompareVersions(int[] a, int[] b)
    {
        for (int i = 0; i < a.Length && i < b.Length; i++)
            if (a[i] != b[i]) return a[i] < b[i] ? -1 : 1;
        return a.Length.CompareTo(b.Length);
    }

    public static string saveName => _saveName;

    // ---- new game and reset ----

    public static void NewGame()
    {
        List<string>? tags = resetOriginal?.GetComponent<SaveObject>()?.tagsToResetOnNewGame;
        Reset(tags ?? new List<string>());
    }

    /// <summary>Resets the records whose tag is listed; every record when there is no list.</summary>
    public static void Reset(List<string>? tags)
    {
        SaveObject? store = instance;
        if (store is null) return;
        GameObject root = store.gameObject;
        for (int i = root.componentCount - 1; i >= 0; i--)
        {
            Component c = root.GetComponentAt(i);
            if (c is Transform || c is SaveObject || c.GetType().IsDefined(typeof(NotASaveRecordAttribute), false)) continue;
            if (tags is null || tags.Contains(TagOf(store, c.GetType()))) Reset(c);
        }
    }

    /// <summary>Copies every saved field of the record from a fresh copy of the template, shared by all resets of a frame.</summary>
    public static void Reset(Component record)
    {
        if (resetOriginal is null) { Log.Error("SaveObject: no template to reset " + record.GetType().Name + " from"); return; }
        if (!Exists(_resetOriginalInstance))
        {
            resetting = true;
            makingResetCopy = true;
            try { _resetOriginalInstance = Instantiate(resetOriginal); }
            finally { makingResetCopy = false; }
        }
        Component? fresh = _resetOriginalInstance!.GetComponent(record.GetType());
        if (fresh is null) { Log.Error(record.GetType().Name + " is not on the save template; it was not reset"); return; }
        foreach (System.Reflection.FieldInfo f in record.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
            if (!f.IsInitOnly) f.SetValue(record, f.GetValue(fresh));
    }

    public static void Reset<T>() where T : Component
    {
        SaveObject? store = instance;
        if (store is null) return;
        T? record = store.GetComponent<T>();
        if (record is null) { Log.Error(typeof(T).Name + " not present in SaveObject"); return; }
        Reset(record);
    }

    static string TagOf(SaveObject store, Type type) =>
        store.tagAndReset.TryGetValue(type.Name, out string tag) ? tag : DefaultTag;

    /// <summary>The tag of every record on the store's object, "default" for a type that has none.</summary>
    public List<(Component record, string tag)> resetTags
    {
        get
        {
            var list = new List<(Component, string)>();
            for (int i = 0; i < gameObject.componentCount; i++)
            {
                Component c = gameObject.GetComponentAt(i);
                if (c is Transform || c is SaveObject) continue;
                list.Add((c, TagOf(this, c.GetType())));
            }
            return list;
        }
    }

    public void SetResetTag(Component record, string tag)
    {
        bool known = false;
        foreach ((Component _, string t) in resetTags) if (t == tag) { known = true; break; }
        if (!known && !tagsToResetOnNewGame.Contains(tag)) tagsToResetOnNewGame.Add(tag);
        tagAndReset[record.GetType().Name] = tag;
    }

    // ---- converters ----

    /// <summary>Registers a value type's text pair; a text-written pair serves the record fields marked for it.</summary>
    public static void SetSerializeDeserialize<T>(Func<T, string> serialize, Func<string, T> deserialize, bool textWritten = false) where T : notnull =>
        SaveConverters.Register(serialize, deserialize, textWritten);

    // ---- named saves (debug mode) ----

    public static void GetAllSaves()
    {
        if (!isAvailable || !_instance!.isDebug) return;
        if (PlayerPrefs.HasKey(SaveListKey)) allSaves = DeserializeList(PlayerPrefs.GetString(SaveListKey));
    }

    public static void AddSaveEntry(string name)
    {
        if (!isAvailable || !_instance!.isDebug || allSaves.Contains(name)) return;
        allSaves.Add(name);
        allSaves.Sort(StringComparer.Ordinal);
        PlayerPrefs.SetString(SaveListKey, SerializeList(allSaves));
    }

    public static void Delete(string name)
    {
        PlayerPrefs.DeleteKey(name);
        allSaves.Remove(name);
        PlayerPrefs.SetString(SaveListKey, SerializeList(allSaves));
    }

    public static void CopyTo(string to, string from)
    {
        if (string.IsNullOrEmpty(from)) PlayerPrefs.SetString(to, GetSaveString());
        else if (PlayerPrefs.HasKey(from)) PlayerPrefs.SetString(to, PlayerPrefs.GetString(from));
        else Log.Warning(from + " is not an existing save file");
    }

    public static bool CheckHasSaveName(string name) => PlayerPrefs.HasKey(name);

    /// <summary>The names from the last to the first, empty ones skipped, each followed by U+0086 but the list's first.</summary>
    public static string SerializeList(List<string> names)
    {
        var sb = new System.Text.StringBuilder();
        for (int i = names.Count - 1; i >= 0; i--)
        {
            if (string.IsNullOrEmpty(names[i])) continue;
            sb.Append(names[i]);
            if (i != 0) sb.Append(ListSeparator);
        }
        return sb.ToString();
    }

    public static List<string> DeserializeList(string text) =>
        text.Length == 0 ? new List<string>() : new List<string>(text.Split(ListSeparator));

    public static void BeginDebugMode()
    {
        SaveObject? store = instance;
        if (store is not null) store.isDebug = true;
        preventSaving = true;
    }

    public static void ShowAllProperties()
    {
        SaveObject? store = instance;
        if (store is null || inspectorType is null || HasInspector(store)) return;
        store.gameObject.AddComponent(inspectorType);
    }

    public static void HideProperties()
    {
        SaveObject? store = instance;
        if (store is null || inspectorType is null) return;
        Component? inspector = store.GetComponent(inspectorType);
        if (inspector is not null) Destroy(inspector);
    }

    static bool HasInspector(SaveObject store) => inspectorType is not null && store.GetComponent(inspectorType) is not null;
}
