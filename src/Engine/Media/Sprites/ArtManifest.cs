using System.Text.Json;

namespace LaunchStomp.Engine;

/// <summary>The drawn art of one sprite: its size and pivot in world units, and the picture files of its frames.</summary>
public sealed class SpriteArt
{
    public required string collection { get; init; }
    public required string sprite { get; init; }
    public Vector2 size { get; init; }
    /// <summary>Pivot as on <see cref="SpriteDefinition.anchor"/>: (0, 0) the lower left corner.</summary>
    public Vector2 anchor { get; init; } = new(0.5f, 0.5f);
    /// <summary>File names in the collection's folder, one per frame; a single frame is a still picture.</summary>
    public required string[] frames { get; init; }
    /// <summary>How fast a sprite of several frames cycles through them (an idle loop the painter plays on its own).</summary>
    public float fps { get; init; } = 4f;

    public string PathOf(int frame) => Path.Combine(ArtManifest.ArtDirectory, collection, frames[frame]);
}

/// <summary>
/// The art manifests in assets/art: one folder per sprite collection, named after it, whose manifest.json gives
/// every drawn sprite's size and anchor, which the engine uses for bounds. What the pictures look like is only the
/// window's business. A collection without a manifest has no art yet and keeps the sizes its content gives.
/// </summary>
public static class ArtManifest
{
    public const string FileName = "manifest.json";
    /// <summary>Textures by their name: the art of a material's picture rather than of a sprite.</summary>
    public const string TexturesCollection = "textures";

    static readonly Dictionary<string, Dictionary<string, SpriteArt>?> collections = new(StringComparer.Ordinal);
    static string? artDirectory;

    /// <summary>The folder of the shipped art: next to the program, or found above it (tests, tools).</summary>
    public static string ArtDirectory
    {
        get
        {
            if (artDirectory is not null) return artDirectory;
            string candidate = Path.Combine(AppContext.BaseDirectory, "assets", "art");
            if (!Directory.Exists(candidate))
            {
                for (DirectoryInfo? d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
                {
                    string probe = Path.Combine(d.FullName, "assets", "art");
                    if (Directory.Exists(probe)) { candidate = probe; break; }
                }
            }
            artDirectory = candidate;
            return candidate;
        }
        set
        {
            artDirectory = value;
            collections.Clear();
        }
    }

    /// <summary>The art of a sprite of a collection, or null when it has none yet.</summary>
    public static SpriteArt? Find(string collection, string sprite)
    {
        Dictionary<string, SpriteArt>? sprites = Load(collection);
        return sprites is not null && sprites.TryGetValue(sprite, out SpriteArt? art) ? art : null;
    }

    /// <summary>Every drawn sprite of a collection (empty when it has no manifest).</summary>
    public static IReadOnlyCollection<SpriteArt> All(string collection) =>
        (IReadOnlyCollection<SpriteArt>?)Load(collection)?.Values ?? Array.Empty<SpriteArt>();

    /// <summary>The names of the collections that have a folder of art.</summary>
    public static IReadOnlyList<string> Collections()
    {
        var names = new List<string>();
        if (!Directory.Exists(ArtDirectory)) return names;
        foreach (string dir in Directory.GetDirectories(ArtDirectory))
            if (File.Exists(Path.Combine(dir, FileName))) names.Add(Path.GetFileName(dir));
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    static Dictionary<string, SpriteArt>? Load(string collection)
    {
        if (collections.TryGetValue(collection, out Dictionary<string, SpriteArt>? known)) return known;
        Dictionary<string, SpriteArt>? sprites = null;
        string path = Path.Combine(ArtDirectory, collection, FileName);
        if (File.Exists(path))
        {
            try { sprites = Parse(collection, File.ReadAllText(path)); }
            catch (Exception e) when (e is JsonException or IOException or FormatException or InvalidOperationException or KeyNotFoundException)
            {
                // A broken manifest leaves its collection undrawn: its sprites keep the shapes and sizes of the content.
                Log.Warning("Art manifest " + path + " could not be read: " + e.Message);
            }
        }
        collections[collection] = sprites;
        return sprites;
    }

    /// <summary>
    /// Reads a manifest: { "sprites": { "name": { "size": [w, h], "anchor": [x, y], "frames": ["a.svg", …], "fps": 4 } } }.
    /// Anchor, frames (name.svg) and fps may be left out.
    /// </summary>
    internal static Dictionary<string, SpriteArt> Parse(string collection, string json)
    {
        var sprites = new Dictionary<string, SpriteArt>(StringComparer.Ordinal);
        using JsonDocument doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        foreach (JsonProperty p in doc.RootElement.GetProperty("sprites").EnumerateObject())
        {
            JsonElement e = p.Value;
            Vector2 size = Pair(e.GetProperty("size"));
            if (size.x <= 0f || size.y <= 0f) throw new FormatException("sprite " + p.Name + " has no size");
            Vector2 anchor = e.TryGetProperty("anchor", out JsonElement a) ? Pair(a) : new Vector2(0.5f, 0.5f);
            string[] frames;
            if (e.TryGetProperty("frames", out JsonElement f))
            {
                frames = new string[f.GetArrayLength()];
                for (int i = 0; i < frames.Length; i++) frames[i] = SafeFileName(f[i].GetString(), p.Name);
                if (frames.Length == 0) throw new FormatException("sprite " + p.Name + " has an empty frame list");
            }
            else frames = new[] { p.Name + ".svg" };
            float fps = e.TryGetProperty("fps", out JsonElement r) ? r.GetSingle() : 4f;
            sprites[p.Name] = new SpriteArt { collection = collection, sprite = p.Name, size = size, anchor = anchor, frames = frames, fps = fps > 0f ? fps : 4f };
        }
        return sprites;
    }

    static Vector2 Pair(JsonElement e)
    {
        if (e.GetArrayLength() != 2) throw new FormatException("expected two numbers, got " + e.GetRawText());
        return new Vector2(e[0].GetSingle(), e[1].GetSingle());
    }

    // A frame names a file of its own folder: a path that climbs out or goes elsewhere is refused.
    static string SafeFileName(string? name, string sprite)
    {
        if (string.IsNullOrEmpty(name) || name != Path.GetFileName(name) || name is "." or "..")
            throw new FormatException("sprite " + sprite + " names a frame outside its folder: " + name);
        return name;
    }

    /// <summary>Forgets the manifests read so far (tests that write their own).</summary>
    internal static void Reset() => collections.Clear();
}
