using StbTrueTypeSharp;

namespace LaunchStomp.Engine;

/// <summary>
/// A TrueType font shipped with the game (assets/fonts), read for its metrics only: advances, ascent, descent and
/// line gap, all in fractions of the em. A character the font lacks is taken from its <see cref="fallback"/>
/// chain, so one text can mix Latin, Cyrillic and CJK. The desktop draws each character with the file that
/// <see cref="Resolve"/> names, so widths agree headless and in the window.
/// </summary>
public sealed class Font
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string FallbackFile = "WenQuanYiMicroHei.ttf";
    /// <summary>The engine's built-in dynamic font, by the name the game asks for it.</summary>
    public const string BuiltinName = "Arial.ttf";

    static readonly Dictionary<string, Font> loaded = new(StringComparer.OrdinalIgnoreCase);
    static string? fontsDirectory;

    readonly StbTrueType.stbtt_fontinfo? info;
    readonly float unitScale;
    readonly Dictionary<int, float> advances = new();

    public string name { get; }
    /// <summary>The font file's full path, or null when the file could not be read (the font then only estimates).</summary>
    public string? path { get; }
    public Font? fallback { get; set; }
    /// <summary>Ascent above the baseline, in em.</summary>
    public float ascent { get; }
    /// <summary>Descent below the baseline, in em (negative).</summary>
    public float descent { get; }
    public float lineGap { get; }
    /// <summary>Distance between two baselines, in em.</summary>
    public float lineHeight => ascent - descent + lineGap;

    Font(string name, string? path, byte[]? data)
    {
        this.name = name;
        this.path = path;
        if (data is not null)
        {
            try
            {
                info = StbTrueType.CreateFont(data, 0);
            }
            catch (Exception e)
            {
                Log.Error("Font " + name + " could not be read: " + e.Message);
                info = null;
            }
        }
        if (info is null)
        {
            this.path = null;
            ascent = 0.93f; descent = -0.24f; lineGap = 0f;
            return;
        }
        unitScale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
        int a, d, g;
        unsafe { StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &g); }
        ascent = a * unitScale;
        descent = d * unitScale;
        lineGap = g * unitScale;
    }

    /// <summary>The folder of the shipped fonts: next to the program, or found above it (tests, tools).</summary>
    public static string FontsDirectory
    {
        get
        {
            if (fontsDirectory is not null) return fontsDirectory;
            string baseDir = AppContext.BaseDirectory;
            string candidate = System.IO.Path.Combine(baseDir, "assets", "fonts");
            if (!File.Exists(System.IO.Path.Combine(candidate, RegularFile)))
            {
                for (DirectoryInfo? d = new DirectoryInfo(baseDir); d is not null; d = d.Parent)
                {
                    string probe = System.IO.Path.Combine(d.FullName, "assets", "fonts");
                    if (File.Exists(System.IO.Path.Combine(probe, RegularFile))) { candidate = probe; break; }
                }
            }
            fontsDirectory = candidate;
            return candidate;
        }
        set => fontsDirectory = value;
    }

    /// <summary>The shipped regular font, falling back to the CJK font.</summary>
    public static Font Default => Get(RegularFile);
    public static Font Bold => Get(BoldFile);
    /// <summary>The font that covers Chinese, Japanese and Korean.</summary>
    public static Font Fallback => Get(FallbackFile);
    /// <summary>The engine's built-in dynamic font ("Arial.ttf"): the regular font with its fallback.</summary>
    public static Font Builtin => Get(BuiltinName);

    /// <summary>A font by file name (or "Arial.ttf" for the built-in one); an unknown file logs once and estimates.</summary>
    public static Font Get(string fileName)
    {
        if (loaded.TryGetValue(fileName, out Font? f)) return f;
        if (string.Equals(fileName, BuiltinName, StringComparison.OrdinalIgnoreCase))
        {
            f = Get(RegularFile);
            loaded[fileName] = f;
            return f;
        }
        string full = System.IO.Path.Combine(FontsDirectory, fileName);
        byte[]? data = null;
        try { data = File.ReadAllBytes(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.ErrorOnce("Cannot find font " + full + "; text sizes are estimated");
        }
        f = new Font(System.IO.Path.GetFileNameWithoutExtension(fileName), full, data);
        loaded[fileName] = f;
        if (!string.Equals(fileName, FallbackFile, StringComparison.OrdinalIgnoreCase)) f.fallback = Get(FallbackFile);
        return f;
    }

    /// <summary>Whether this font itself (not its fallback) has a glyph for the character.</summary>
    public bool HasGlyph(int codepoint) => info is not null && StbTrueType.stbtt_FindGlyphIndex(info, codepoint) != 0;

    /// <summary>Whether this font or its fallback chain can draw the character.</summary>
    public bool HasCharacter(int codepoint)
    {
        for (Font? f = this; f is not null; f = f.fallback) if (f.HasGlyph(codepoint)) return true;
        return false;
    }

    /// <summary>The font of the chain that draws the character: the first that has it, else this one.</summary>
    public Font Resolve(int codepoint)
    {
        for (Font? f = this; f is not null; f = f.fallback) if (f.HasGlyph(codepoint)) return f;
        return this;
    }

    /// <summary>Advance of a character in em, from the first font of the chain that has it.</summary>
    public float Advance(int codepoint)
    {
        if (advances.TryGetValue(codepoint, out float adv)) return adv;
        Font owner = Resolve(codepoint);
        adv = owner.OwnAdvance(codepoint);
        advances[codepoint] = adv;
        return adv;
    }

    float OwnAdvance(int codepoint)
    {
        if (codepoint == '\n' || codepoint == '\r') return 0f;
        if (info is null) return codepoint == ' ' ? 0.32f : 0.6f;
        int advance, lsb;
        unsafe { StbTrueType.stbtt_GetCodepointHMetrics(info, codepoint, &advance, &lsb); }
        return advance * unitScale;
    }

    /// <summary>Width of one line of text in em (no wrapping; line breaks are not expected).</summary>
    public float MeasureLine(ReadOnlySpan<char> text)
    {
        float w = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            w += Advance(cp);
        }
        return w;
    }

    public override string ToString() => name;
}
