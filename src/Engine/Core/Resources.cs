namespace LaunchStomp.Engine;

/// <summary>
/// Templates registered in code by resource path. A template is built once, on first use, into an object tree
/// that never runs; instantiating copies it. Other assets (clips, collections, tables) register by path too.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);
    static readonly Dictionary<string, GameObject> built = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Func<object>> assetBuilders = new(StringComparer.Ordinal);
    static readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    /// <summary>
    /// Raised when the game lets a texture go (the art of a destroyed page): the window frees its drawn copy and
    /// makes it again should the texture be drawn later. The texture itself stays valid.
    /// </summary>
    public static event Action<Texture>? textureUnloaded;

    public static void UnloadAsset(Texture? texture)
    {
        if (texture is not null) textureUnloaded?.Invoke(texture);
    }

    internal static void Reset()
    {
        textureUnloaded = null;
        builders.Clear();
        built.Clear();
        assetBuilders.Clear();
        assets.Clear();
    }

    /// <summary>Registers the builder of a template. Objects the builder makes are template objects, not live ones.</summary>
    public static void Register(string path, Func<GameObject> build)
    {
        builders[path] = build;
        built.Remove(path);
    }

    public static void RegisterAsset<T>(string path, Func<T> build) where T : class
    {
        assetBuilders[path] = build;
        assets.Remove(path);
    }

    /// <summary>Every registered template's path, in no set order.</summary>
    public static IEnumerable<string> TemplatePaths => builders.Keys;

    public static bool Has(string path) => builders.ContainsKey(path) || assetBuilders.ContainsKey(path);

    /// <summary>The template itself, without creating anything; null (and a logged error) when the path is unknown.</summary>
    public static GameObject? Load(string path)
    {
        if (built.TryGetValue(path, out var go)) return go;
        if (!builders.TryGetValue(path, out var build))
        {
            Log.Error("Cannot find asset " + path);
            return null;
        }
        World.BeginTemplate();
        try { go = build(); }
        finally { World.EndTemplate(); }
        built[path] = go;
        return go;
    }

    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(GameObject)) return Load(path) as T;
        if (assets.TryGetValue(path, out var a)) return a as T;
        if (assetBuilders.TryGetValue(path, out var build))
        {
            a = build();
            assets[path] = a;
            return a as T;
        }
        if (builders.ContainsKey(path))
        {
            GameObject? template = Load(path);
            return template?.GetComponent<T>();
        }
        Log.Error("Cannot find asset " + path);
        return null;
    }

    /// <summary>Loads and instantiates a template in one step; null when the path is unknown.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null)
    {
        GameObject? template = Load(path);
        return template is null ? null : EngineObject.Instantiate(template, parent);
    }

    public static GameObject? Instantiate(string path, Vector3 position, Transform? parent = null)
    {
        GameObject? template = Load(path);
        return template is null ? null : EngineObject.Instantiate(template, position, parent);
    }
}
