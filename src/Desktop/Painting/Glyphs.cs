using LaunchStomp.Engine;
using Raylib_cs;
using RFont = Raylib_cs.Font;
using RColor = Raylib_cs.Color;
using EFont = LaunchStomp.Engine.Font;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// The shipped fonts as glyph atlases. Texts are drawn from their engine layout, glyph by glyph, so drawing the
/// same text every frame builds no strings at all. A character an atlas lacks is noted and the atlas is made again
/// after the frame with it added (a new language shows its first frame without those characters, then complete).
/// </summary>
internal sealed unsafe class Glyphs : IDisposable
{
    const int BaseSize = 72;

    sealed class Face
    {
        public required EFont font;
        public RFont atlas;
        public bool loaded;
        public readonly Dictionary<int, int> index = new();
        public readonly HashSet<int> wanted = new();
        public bool stale;
    }

    readonly Dictionary<EFont, Face> faces = new(ReferenceEqualityComparer.Instance);
    readonly List<Face> staleFaces = new();

    Face FaceOf(EFont font)
    {
        if (faces.TryGetValue(font, out Face? face)) return face;
        face = new Face { font = font };
        // Latin with its accents, Greek, Cyrillic and common punctuation up front: most texts need nothing more.
        if (font.path is not null && !font.path.EndsWith(EFont.FallbackFile, StringComparison.OrdinalIgnoreCase))
        {
            AddRange(face.wanted, 0x20, 0x17F);
            AddRange(face.wanted, 0x370, 0x3FF);
            AddRange(face.wanted, 0x400, 0x45F);
            AddRange(face.wanted, 0x2010, 0x2027);
            face.wanted.Add(0x20AC); face.wanted.Add(0x2122);
        }
        else AddRange(face.wanted, 0x20, 0x7E);
        faces[font] = face;
        Load(face);
        return face;
    }

    static void AddRange(HashSet<int> set, int from, int to) { for (int c = from; c <= to; c++) set.Add(c); }

    void Load(Face face)
    {
        if (face.loaded) Raylib.UnloadFont(face.atlas);
        face.loaded = false;
        face.index.Clear();
        face.stale = false;
        if (face.font.path is null || !File.Exists(face.font.path)) return;
        // Only characters the file really has: the atlas would otherwise fill with empty boxes.
        var codes = new List<int>(face.wanted.Count);
        foreach (int c in face.wanted) if (face.font.HasGlyph(c) || c == ' ') codes.Add(c);
        int[] list = codes.ToArray();
        fixed (int* cps = list)
        {
            byte[] path = System.Text.Encoding.UTF8.GetBytes(face.font.path + "\0");
            fixed (byte* p = path) face.atlas = Raylib.LoadFontEx((sbyte*)p, BaseSize, cps, list.Length);
        }
        if (face.atlas.GlyphCount <= 0 || face.atlas.Texture.Id == 0) return;
        Raylib.SetTextureFilter(face.atlas.Texture, TextureFilter.Bilinear);
        for (int i = 0; i < face.atlas.GlyphCount; i++) face.index[face.atlas.Glyphs[i].Value] = i;
        face.loaded = true;
    }

    /// <summary>After a frame: atlases that met new characters are made again with them.</summary>
    public void Refresh()
    {
        if (staleFaces.Count == 0) return;
        foreach (Face f in staleFaces) Load(f);
        staleFaces.Clear();
    }

    /// <summary>
    /// Draws one glyph whose left edge sits on the baseline at (x, baseline) in local units (y up), em units tall.
    /// </summary>
    public void Draw(EFont font, int codepoint, in Affine2 map, float x, float baseline, float em, RColor tint)
    {
        if (codepoint == ' ' || codepoint == '\t' || tint.A == 0) return;
        Face face = FaceOf(font);
        if (!face.loaded) return;
        if (!face.index.TryGetValue(codepoint, out int i))
        {
            if (face.font.HasGlyph(codepoint) && face.wanted.Add(codepoint) && !face.stale)
            {
                face.stale = true;
                staleFaces.Add(face);
            }
            return;
        }
        // The atlas scales the font's ascent-to-descent height to its base size; the layout counts in em.
        float s = em * (font.ascent - font.descent) / face.atlas.BaseSize;
        float pad = face.atlas.GlyphPadding;
        Rectangle rec = face.atlas.Recs[i];
        GlyphInfo g = face.atlas.Glyphs[i];
        float left = x + (g.OffsetX - pad) * s;
        float top = baseline + font.ascent * em - (g.OffsetY - pad) * s;
        float w = (rec.Width + 2 * pad) * s, h = (rec.Height + 2 * pad) * s;
        float tw = face.atlas.Texture.Width, th = face.atlas.Texture.Height;
        Quads.Draw(face.atlas.Texture, map, left, top - h, left + w, top,
            (rec.X - pad) / tw, (rec.Y - pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th, tint);
    }

    /// <summary>Writes a short label into a picture, centred and fitted to it (once, when the picture is made).</summary>
    public void Bake(byte[] pixels, int w, int h, string label, Engine.Color color)
    {
        Face face = FaceOf(EFont.Bold);
        if (!face.loaded) return;
        foreach (char ch in label)
            if (!face.index.ContainsKey(ch) && face.font.HasGlyph(ch) && face.wanted.Add(ch)) face.stale = true;
        if (face.stale) Load(face);
        float size = h * 0.42f;
        System.Numerics.Vector2 m = Raylib.MeasureTextEx(face.atlas, label, size, 0f);
        if (m.X > w * 0.86f) { size *= w * 0.86f / m.X; m = Raylib.MeasureTextEx(face.atlas, label, size, 0f); }
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var at = new System.Numerics.Vector2((w - m.X) * 0.5f, (h - m.Y) * 0.5f);
            byte[] text = System.Text.Encoding.UTF8.GetBytes(label + "\0");
            fixed (byte* t = text) Raylib.ImageDrawTextEx(&image, face.atlas, (sbyte*)t, at, size, 0f, Quads.ToRaylib(color));
        }
    }

    public void Dispose()
    {
        foreach (Face f in faces.Values) if (f.loaded) Raylib.UnloadFont(f.atlas);
        faces.Clear();
        staleFaces.Clear();
    }
}
