using LaunchStomp.Engine;
using Raylib_cs;
using RFont = Raylib_cs.Font;
using RColor = Raylib_cs.Color;
using EFont = LaunchStomp.Engine.Font;
using Shader = Raylib_cs.Shader;
using Texture2D = Raylib_cs.Texture2D;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// The shipped fonts as glyph atlases. Texts are drawn from their engine layout, glyph by glyph, so drawing the
/// same text every frame builds no strings at all. A character an atlas lacks is noted and the atlas is made again
/// after the frame with it added (a new language shows its first frame without those characters, then complete).
/// Outlines come from a distance field of the same atlas, made when a face first draws one: one quad a letter,
/// and a smooth edge at every size and width.
/// </summary>
internal sealed unsafe class Glyphs : IDisposable
{
    const int BaseSize = 72;
    // Room around each letter in the atlas, in its pixels: the widest outline the field can reach.
    const int Pad = 14;
    const float Spread = Pad;

    const string OutlineFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float edge;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).r;
            float w = max(fwidth(d) * 0.7, 0.0005);
            finalColor = vec4(fragColor.rgb, fragColor.a * smoothstep(edge - w, edge + w, d));
        }
        """;

    Shader outlineShader;
    int edgeLoc = -1;
    bool shaderTried;
    float currentEdge = float.NaN;

    sealed class Face
    {
        public required EFont font;
        public RFont atlas;
        public bool loaded;
        public readonly Dictionary<int, int> index = new();
        public readonly HashSet<int> wanted = new();
        public bool stale;
        // The atlas's coverage, kept to make the outline's distance field from when it is first asked for.
        public byte[]? coverage;
        public int width, height;
        public Texture2D field;
        public bool fieldMade;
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
        if (face.fieldMade) Raylib.UnloadTexture(face.field);
        face.fieldMade = false;
        face.coverage = null;
        face.loaded = false;
        face.index.Clear();
        face.stale = false;
        if (face.font.path is null || !File.Exists(face.font.path)) return;
        // Only characters the file really has: the atlas would otherwise fill with empty boxes.
        var codes = new List<int>(face.wanted.Count);
        foreach (int c in face.wanted) if (face.font.HasGlyph(c) || c == ' ') codes.Add(c);
        int[] list = codes.ToArray();
        if (list.Length == 0) return;
        byte[] file = File.ReadAllBytes(face.font.path);
        // As raylib's own loading, but with room around each letter for its outline.
        fixed (byte* data = file)
        fixed (int* cps = list)
        {
            GlyphInfo* infos = Raylib.LoadFontData(data, file.Length, BaseSize, cps, list.Length, FontType.Default);
            if (infos == null) return;
            Rectangle* recs = null;
            Image atlas = Raylib.GenImageFontAtlas(infos, &recs, list.Length, BaseSize, Pad, 0);
            for (int i = 0; i < list.Length; i++)
            {
                Raylib.UnloadImage(infos[i].Image);
                infos[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }
            face.atlas = new RFont { BaseSize = BaseSize, GlyphCount = list.Length, GlyphPadding = Pad, Glyphs = infos, Recs = recs, Texture = Raylib.LoadTextureFromImage(atlas) };
            face.width = atlas.Width;
            face.height = atlas.Height;
            RColor* colors = Raylib.LoadImageColors(atlas);
            var coverage = new byte[atlas.Width * atlas.Height];
            for (int i = 0; i < coverage.Length; i++) coverage[i] = colors[i].A;
            Raylib.UnloadImageColors(colors);
            face.coverage = coverage;
            Raylib.UnloadImage(atlas);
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
        GlyphQuad(face, i, face.atlas.Texture, face.atlas.Texture.Width, face.atlas.Texture.Height, map, x, baseline + font.ascent * em, s, tint);
    }

    /// <summary>The quad of glyph <paramref name="i"/>, padding included, from a texture laid out as the face's atlas.</summary>
    static void GlyphQuad(Face face, int i, Texture2D texture, float tw, float th, in Affine2 map, float x, float top0, float s, RColor tint)
    {
        float pad = face.atlas.GlyphPadding;
        Rectangle rec = face.atlas.Recs[i];
        GlyphInfo g = face.atlas.Glyphs[i];
        float left = x + (g.OffsetX - pad) * s;
        float top = top0 - (g.OffsetY - pad) * s;
        float w = (rec.Width + 2 * pad) * s, h = (rec.Height + 2 * pad) * s;
        Quads.Draw(texture, map, left, top - h, left + w, top,
            (rec.X - pad) / tw, (rec.Y - pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th, tint);
    }

    /// <summary>Whether outlines can be drawn from distance fields; then the outline's quads follow, and <see cref="EndOutline"/>.</summary>
    public bool BeginOutline()
    {
        if (!shaderTried)
        {
            shaderTried = true;
            outlineShader = FragmentShader.Load(OutlineFragment);
            edgeLoc = FragmentShader.Built(outlineShader) ? Raylib.GetShaderLocation(outlineShader, "edge") : -1;
        }
        if (edgeLoc < 0) return false;
        Raylib.BeginShaderMode(outlineShader);
        currentEdge = float.NaN;
        return true;
    }

    public void EndOutline() => Raylib.EndShaderMode();

    /// <summary>
    /// Loads a face and makes its outline's field now: made at the first outlined text instead, it builds some 80 MB
    /// of scratch on the main thread in the middle of whatever screen shows it.
    /// </summary>
    public void PrepareOutlines(EFont font)
    {
        Face face = FaceOf(font);
        if (face.loaded && !face.fieldMade) MakeField(face);
    }

    /// <summary>The outline of one glyph, reaching <paramref name="reach"/> local units out from its edge.</summary>
    public void DrawOutline(EFont font, int codepoint, in Affine2 map, float x, float baseline, float em, float reach, RColor tint)
    {
        if (codepoint == ' ' || codepoint == '\t' || tint.A == 0) return;
        Face face = FaceOf(font);
        if (!face.loaded || !face.index.TryGetValue(codepoint, out int i)) return;
        if (!face.fieldMade && !MakeField(face)) return;
        float s = em * (font.ascent - font.descent) / face.atlas.BaseSize;
        // The field holds the distance from the letter's edge, 0.5 on it, falling outwards by one Spread to 0.
        float edge = 0.5f - MathF.Min(reach / s, Spread - 1f) / (2f * Spread);
        if (edge != currentEdge)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.SetShaderValue(outlineShader, edgeLoc, edge, ShaderUniformDataType.Float);
            currentEdge = edge;
        }
        GlyphQuad(face, i, face.field, face.width, face.height, map, x, baseline + font.ascent * em, s, tint);
    }

    /// <summary>The signed distance field of a face's atlas, from its coverage: exact distances, once a load.</summary>
    static bool MakeField(Face face)
    {
        byte[]? coverage = face.coverage;
        if (coverage is null) return false;
        int w = face.width, h = face.height, n = w * h;
        // One field of distances at a time, the outside's then the inside's: the scratch of a big atlas is halved.
        var distances = new float[n];
        var values = new byte[n];
        for (int p = 0; p < n; p++) distances[p] = coverage[p] >= 128 ? 0f : Far;
        DistanceField.Transform(distances, w, h);
        for (int p = 0; p < n; p++)
            if (coverage[p] < 128) values[p] = FieldValue(0.5f - MathF.Sqrt(distances[p]), coverage[p]);
        for (int p = 0; p < n; p++) distances[p] = coverage[p] >= 128 ? Far : 0f;
        DistanceField.Transform(distances, w, h);
        for (int p = 0; p < n; p++)
            if (coverage[p] >= 128) values[p] = FieldValue(MathF.Sqrt(distances[p]) - 0.5f, coverage[p]);
        fixed (byte* data = values)
        {
            var image = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            face.field = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(face.field, TextureFilter.Bilinear);
        face.fieldMade = true;
        face.coverage = null;
        return true;
    }

    const float Far = 1e10f;

    // Half a pixel either side of the edge, moved by how much of the edge pixel the letter covers.
    static byte FieldValue(float signed, byte coverage)
    {
        signed += (coverage - 127.5f) / 255f;
        float v = 0.5f + signed / (2f * Spread);
        return (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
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
        foreach (Face f in faces.Values)
        {
            if (f.loaded) Raylib.UnloadFont(f.atlas);
            if (f.fieldMade) Raylib.UnloadTexture(f.field);
        }
        if (edgeLoc >= 0) Raylib.UnloadShader(outlineShader);
        faces.Clear();
        staleFaces.Clear();
    }
}
