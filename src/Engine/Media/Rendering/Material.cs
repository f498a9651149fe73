namespace LaunchStomp.Engine;

/// <summary>A named shader. Every name exists: the desktop knows the few it paints differently.</summary>
public sealed class Shader
{
    public const string DefaultName = "Sprites/Default";
    /// <summary>The shop's pictures: the colour's alpha is not opacity but the lock tint, 0 drawn as is, 1 greyed.</summary>
    public const string LockTintName = "Sprites/LockTint";
    /// <summary>A glow that adds light: its colour is how bright it shines, black shows nothing.</summary>
    public const string AdditiveName = "Sprites/Additive";
    /// <summary>A flash: the colour is added to the picture, so white paints it white and black leaves it as drawn.</summary>
    public const string WhiteName = "Sprites/White";
    static readonly Dictionary<string, Shader> byName = new(StringComparer.Ordinal);

    public string name { get; }

    Shader(string name) => this.name = name;

    public static Shader Find(string name)
    {
        if (!byName.TryGetValue(name, out Shader? s)) { s = new Shader(name); byName[name] = s; }
        return s;
    }

    public override string ToString() => name;
}

/// <summary>
/// A shader with named properties: floats ("_moveOffset"), colours ("_Color"), textures ("_MainTex", "_CakeTex")
/// with their offset and scale. <see cref="version"/> changes with every write so the desktop can cache.
/// </summary>
public sealed class Material
{
    public const string MainTex = "_MainTex";
    public const string ColorProperty = "_Color";

    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector2> scales = new(StringComparer.Ordinal);

    public string name;
    public Shader shader;
    public int renderQueue = -1;
    public int version { get; private set; }

    public Material(Shader shader) { this.shader = shader; name = shader.name; }
    public Material(string shaderName) : this(Shader.Find(shaderName)) { }

    /// <summary>A copy with every property, as a renderer's own material starts.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        name = source.name;
        renderQueue = source.renderQueue;
        CopyPropertiesFromMaterial(source);
    }

    public void CopyPropertiesFromMaterial(Material source)
    {
        foreach (var p in source.floats) floats[p.Key] = p.Value;
        foreach (var p in source.colors) colors[p.Key] = p.Value;
        foreach (var p in source.textures) textures[p.Key] = p.Value;
        foreach (var p in source.offsets) offsets[p.Key] = p.Value;
        foreach (var p in source.scales) scales[p.Key] = p.Value;
        version++;
    }

    public IReadOnlyDictionary<string, float> floatProperties => floats;
    public IReadOnlyDictionary<string, Color> colorProperties => colors;
    public IReadOnlyDictionary<string, Texture?> textureProperties => textures;

    public bool HasProperty(string property) =>
        floats.ContainsKey(property) || colors.ContainsKey(property) || textures.ContainsKey(property);

    public void SetFloat(string property, float value)
    {
        if (floats.TryGetValue(property, out float old) && old.Equals(value)) return;
        floats[property] = value;
        version++;
    }

    /// <summary>Room for this many float properties, so their first writes in play grow nothing.</summary>
    public void ReserveFloats(int count) => floats.EnsureCapacity(count);

    public float GetFloat(string property) => floats.TryGetValue(property, out float v) ? v : 0f;

    public void SetInt(string property, int value) => SetFloat(property, value);
    public int GetInt(string property) => (int)GetFloat(property);

    public void SetColor(string property, Color value) { colors[property] = value; version++; }
    public Color GetColor(string property) => colors.TryGetValue(property, out Color c) ? c : property == ColorProperty ? Color.white : Color.clear;

    public void SetTexture(string property, Texture? value) { textures[property] = value; version++; }
    public Texture? GetTexture(string property) => textures.TryGetValue(property, out Texture? t) ? t : null;

    public void SetTextureOffset(string property, Vector2 value) { offsets[property] = value; version++; }
    public Vector2 GetTextureOffset(string property) => offsets.TryGetValue(property, out Vector2 v) ? v : Vector2.zero;

    public void SetTextureScale(string property, Vector2 value) { scales[property] = value; version++; }
    public Vector2 GetTextureScale(string property) => scales.TryGetValue(property, out Vector2 v) ? v : Vector2.one;

    public Color color { get => GetColor(ColorProperty); set => SetColor(ColorProperty, value); }
    public Texture? mainTexture { get => GetTexture(MainTex); set => SetTexture(MainTex, value); }
    public Vector2 mainTextureOffset { get => GetTextureOffset(MainTex); set => SetTextureOffset(MainTex, value); }
    public Vector2 mainTextureScale { get => GetTextureScale(MainTex); set => SetTextureScale(MainTex, value); }

    public override string ToString() => name + " (" + shader.name + ")";
}
