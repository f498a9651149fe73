namespace LaunchStomp.Engine;

/// <summary>
/// A named set of sprites, data of the game (made in code, usually registered as an asset by path). A name that
/// the collection lacks logs a warning once and gives a visible placeholder, so play goes on.
/// </summary>
public sealed class SpriteCollection
{
    public const float PlaceholderSize = 64f;

    readonly Dictionary<string, SpriteDefinition> byName = new(StringComparer.Ordinal);
    readonly List<SpriteDefinition> ordered = new();
    readonly Dictionary<string, SpriteDefinition> placeholders = new(StringComparer.Ordinal);

    public string name { get; }

    /// <summary>The toolkit's asset platform ("" or "2x" for high-resolution collections); the desktop may paint finer art for "2x".</summary>
    public static string assetPlatform { get; set; } = "";

    static readonly Dictionary<string, SpriteCollection> byCollectionName = new(StringComparer.Ordinal);

    public SpriteCollection(string name)
    {
        this.name = name;
        byCollectionName[name] = this;
    }

    /// <summary>The last collection made under each name: what the content asks the art for (tests list it).</summary>
    public static IReadOnlyCollection<SpriteCollection> known => byCollectionName.Values;

    public IReadOnlyList<SpriteDefinition> definitions => ordered;
    public int Count => ordered.Count;

    /// <summary>Adds or replaces a sprite.</summary>
    public SpriteDefinition Add(string spriteName, Vector2 size, SpriteLook look, Vector2? anchor = null)
    {
        var def = new SpriteDefinition(spriteName, size, look) { collection = this };
        if (anchor is Vector2 a) def.anchor = a;
        // Drawn art brings its own size and pivot, so bounds agree with the picture the window paints.
        if (ArtManifest.Find(name, spriteName) is SpriteArt art)
        {
            def.size = art.size;
            def.anchor = art.anchor;
            def.art = art;
        }
        if (byName.TryGetValue(spriteName, out var old)) ordered.Remove(old);
        byName[spriteName] = def;
        ordered.Add(def);
        return def;
    }

    public SpriteDefinition Add(string spriteName, float width, float height, SpriteLook look) => Add(spriteName, new Vector2(width, height), look);

    public bool Has(string spriteName) => byName.ContainsKey(spriteName);

    public bool TryGet(string spriteName, out SpriteDefinition definition) => byName.TryGetValue(spriteName, out definition!);

    /// <summary>The sprite of that name, or (with a one-time warning) a placeholder that shows the missing name.</summary>
    public SpriteDefinition Get(string spriteName)
    {
        if (byName.TryGetValue(spriteName, out var def)) return def;
        if (!placeholders.TryGetValue(spriteName, out def))
        {
            Log.WarningOnce("Sprite collection " + name + " has no sprite named " + spriteName);
            def = new SpriteDefinition(spriteName, new Vector2(PlaceholderSize, PlaceholderSize), SpriteLook.Placeholder(spriteName))
            { collection = this, isPlaceholder = true };
            placeholders[spriteName] = def;
        }
        return def;
    }

    /// <summary>A placeholder for a sprite with no collection at all.</summary>
    internal static SpriteDefinition Orphan(string spriteName)
    {
        Log.WarningOnce("Sprite " + spriteName + " has no sprite collection");
        return new SpriteDefinition(spriteName, new Vector2(PlaceholderSize, PlaceholderSize), SpriteLook.Placeholder(spriteName)) { isPlaceholder = true };
    }

    public override string ToString() => name;
}
