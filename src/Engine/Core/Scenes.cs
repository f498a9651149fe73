namespace LaunchStomp.Engine;

/// <summary>Scenes registered by name, each a builder of its objects. Loading happens at the end of the frame.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    static string? pending;

    public static string activeScene { get; private set; } = "";

    /// <summary>Raised after a scene's objects are built and awake.</summary>
    public static event Action<string>? sceneLoaded;

    internal static void Reset()
    {
        builders.Clear();
        pending = null;
        activeScene = "";
        sceneLoaded = null;
    }

    public static void Register(string name, Action build) => builders[name] = build;

    public static bool Has(string name) => builders.ContainsKey(name);

    public static void Load(string name)
    {
        if (!builders.ContainsKey(name)) { Log.Error("Scene '" + name + "' couldn't be loaded because it has not been registered."); return; }
        pending = name;
    }

    public static bool loadPending => pending is not null;

    internal static void RunPendingLoad()
    {
        if (pending is null) return;
        string name = pending;
        pending = null;
        LoadNow(name);
    }

    /// <summary>Loads at once: every object not kept across loads goes, then the scene's builder runs.</summary>
    internal static void LoadNow(string name)
    {
        World.DestroyAllExceptKept();
        activeScene = name;
        World.BeginStaging();
        try { builders[name](); }
        finally { World.EndStaging(); }
        sceneLoaded?.Invoke(name);
    }
}
