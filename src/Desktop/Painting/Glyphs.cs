using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;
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
/// Outlines come from a distance field of the same atlas, made with it: one quad a letter, and a smooth edge at
/// every size and width. The two faces every screen writes in are made as the window opens, or read back from the
/// last start's, and go up during the loading screen.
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
        // The atlas being made on a worker: the first one, or one with characters met since.
        public Build? pending;
        // The outline's distance field, made with the atlas and uploaded when a text first draws an outline.
        public byte* fieldPixels;
        public int width, height;
        public Texture2D field;
        public bool fieldMade;
    }

    /// <summary>
    /// A face's atlas made off the painting thread: the letters rasterised and packed, their coverage and its
    /// distance field (a big face's takes most of a second), or read back from the last start's
    /// (<see cref="LetterCache"/>); only the upload is left to the painting thread.
    /// </summary>
    internal sealed class Build : IThreadPoolWorkItem
    {
        public required string path;
        public required int[] codes;
        // A build begun before the font was read keeps only the characters the file has once it reads it.
        public bool sift;
        public GlyphInfo* infos;
        public Rectangle* recs;
        public Image atlas;
        public byte* field;
        // How many characters the face wanted when this was begun: any met since want another atlas.
        public int wantedCount;
        public volatile bool done;

        // A build begun ahead goes up during the loading screen, its field with it.
        public Texture2D texture, fieldTexture;
        public bool uploaded;

        // Why the atlas could not be made, or could not be read back or kept; logged on the painting thread.
        public string? error, warning;
        // Where a build begun ahead keeps its letters between starts (none for one made in play).
        public string? cacheFolder;
        public bool fromCache;

        public void Execute()
        {
            try { Make(this); }
            catch (Exception e) when (e is not OutOfMemoryException) { error = e.Message; }
            finally { done = true; }
        }

        public void Await()
        {
            while (!done) Thread.Yield();
        }

        /// <summary>Frees what was made and not taken.</summary>
        public void Drop()
        {
            Await();
            if (infos != null) Raylib.UnloadFontData(infos, codes.Length);
            if (recs != null) Raylib.MemFree(recs);
            if (atlas.Data != null) Raylib.UnloadImage(atlas);
            if (field != null) NativeMemory.Free(field);
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
            if (fieldTexture.Id != 0) Raylib.UnloadTexture(fieldTexture);
            infos = null;
            recs = null;
            atlas = default;
            field = null;
            texture = fieldTexture = default;
        }
    }

    // Room for the faces from the start: the first one taken up in play grows nothing.
    readonly Dictionary<EFont, Face> faces = new(4, ReferenceEqualityComparer.Instance);
    readonly List<Face> staleFaces = new();
    // Atlases begun as the window opens, for the faces every screen writes in, by their files' paths.
    static readonly Dictionary<string, Build> ahead = new(StringComparer.Ordinal);
    static bool preparedAhead;

    /// <summary>
    /// Begins making the atlases of the game's two faces on threads of their own as the window opens, apart from the
    /// game's own reading of the fonts, so they are ready (and go up during the loading screen) before the first text
    /// is drawn; once, on the thread that paints.
    /// </summary>
    /// <param name="cacheFolder">Where the letters are kept between starts; null keeps none.</param>
    public static void PrepareAhead(string? cacheFolder)
    {
        if (preparedAhead) return;
        preparedAhead = true;
        Begin(EFont.RegularFile, cacheFolder);
        Begin(EFont.BoldFile, cacheFolder);

        static void Begin(string file, string? cacheFolder)
        {
            string path = Path.Combine(EFont.FontsDirectory, file);
            // A missing file is the game's to report when it reads its fonts.
            if (!File.Exists(path)) return;
            var wanted = new HashSet<int>();
            FirstWanted(path, wanted);
            var b = new Build { path = path, codes = wanted.ToArray(), wantedCount = wanted.Count, sift = true, cacheFolder = cacheFolder };
            ahead[path] = b;
            // Threads of their own: the start's other work holds the pooled ones.
            new Thread(b.Execute) { IsBackground = true, Name = "Letters " + file }.Start();
        }
    }

    /// <summary>
    /// During the loading screen: a face's atlas made ahead goes up, with its field, once it is made (one a call);
    /// true once every one is up.
    /// </summary>
    public static bool UploadAhead()
    {
        foreach (Build b in ahead.Values)
        {
            if (b.uploaded) continue;
            if (!b.done) return false;
            Upload(b);
            return false;
        }
        return true;
    }

    static void Upload(Build b)
    {
        b.uploaded = true;
        if (b.infos == null) return;
        b.texture = Raylib.LoadTextureFromImage(b.atlas);
        // Its pixels are the texture's now (its size is kept); the glyphs keep their own.
        Raylib.UnloadImage(b.atlas);
        b.atlas.Data = null;
        if (b.field == null) return;
        b.fieldTexture = UploadField(b.field, b.atlas.Width, b.atlas.Height);
        b.field = null;
    }

    Face FaceOf(EFont font)
    {
        if (faces.TryGetValue(font, out Face? face)) return face;
        face = new Face { font = font };
        FirstWanted(font.path, face.wanted);
        face.pending = font.path is not null && ahead.Remove(font.path, out Build? early) ? early : BuildOf(font, face.wanted);
        faces[font] = face;
        // A face's first atlas is waited for: its texts are not drawn without it.
        if (face.pending is Build first)
        {
            first.Await();
            face.pending = null;
            Install(face, first);
        }
        return face;
    }

    // Latin with its accents, Greek, Cyrillic and common punctuation up front: most texts need nothing more.
    static void FirstWanted(string? path, HashSet<int> wanted)
    {
        if (path is not null && !path.EndsWith(EFont.FallbackFile, StringComparison.OrdinalIgnoreCase))
        {
            AddRange(wanted, 0x20, 0x17F);
            AddRange(wanted, 0x370, 0x3FF);
            AddRange(wanted, 0x400, 0x45F);
            AddRange(wanted, 0x2010, 0x2027);
            wanted.Add(0x20AC); wanted.Add(0x2122);
        }
        else AddRange(wanted, 0x20, 0x7E);
    }

    static void AddRange(HashSet<int> set, int from, int to) { for (int c = from; c <= to; c++) set.Add(c); }

    /// <summary>Begins making an atlas of the wanted characters the font has, on a worker; null when there is nothing to make.</summary>
    static Build? BuildOf(EFont font, HashSet<int> wanted)
    {
        if (font.path is null || !File.Exists(font.path)) return null;
        // Only characters the file really has: the atlas would otherwise fill with empty boxes.
        var codes = new List<int>(wanted.Count);
        foreach (int c in wanted) if (font.HasGlyph(c) || c == ' ') codes.Add(c);
        if (codes.Count == 0) return null;
        var build = new Build { path = font.path, codes = codes.ToArray(), wantedCount = wanted.Count };
        ThreadPool.UnsafeQueueUserWorkItem(build, preferLocal: false);
        return build;
    }

    /// <summary>On a worker: the letters rasterised and packed as Raylib's own loading does, with room around each for its outline, and the field.</summary>
    static void Make(Build b)
    {
        byte[] file = File.ReadAllBytes(b.path);
        if (b.sift) b.codes = Sifted(file, b.codes);
        if (b.codes.Length == 0) return;
        string? kept = b.cacheFolder is null ? null : LetterCache.FileFor(b.cacheFolder, b.path);
        byte[]? key = kept is null ? null : LetterCache.KeyOf(file, b.codes, BaseSize, Pad);
        if (kept is not null && key is not null)
        {
            if (LetterCache.TryRead(kept, key, b.codes, out b.infos, out b.recs, out b.atlas, out b.field, out string? damage))
            {
                b.fromCache = true;
                return;
            }
            if (damage is not null) b.warning = "The letters kept in " + kept + " could not be used (" + damage + "); they are made again";
        }
        fixed (byte* data = file)
        fixed (int* cps = b.codes)
        {
            GlyphInfo* infos = Raylib.LoadFontData(data, file.Length, BaseSize, cps, b.codes.Length, FontType.Default);
            if (infos == null) return;
            Rectangle* recs = null;
            Image atlas = Raylib.GenImageFontAtlas(infos, &recs, b.codes.Length, BaseSize, Pad, 0);
            for (int i = 0; i < b.codes.Length; i++)
            {
                Raylib.UnloadImage(infos[i].Image);
                infos[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }
            b.infos = infos;
            b.recs = recs;
            b.atlas = atlas;
            // The atlas holds grey and alpha: its coverage is read in place, not copied out as colours.
            if (atlas.Format == PixelFormat.UncompressedGrayAlpha) b.field = FieldOf((byte*)atlas.Data + 1, 2, atlas.Width, atlas.Height);
            else
            {
                RColor* colors = Raylib.LoadImageColors(atlas);
                b.field = FieldOf((byte*)colors + 3, 4, atlas.Width, atlas.Height);
                Raylib.UnloadImageColors(colors);
            }
        }
        if (kept is null || key is null || b.atlas.Format != PixelFormat.UncompressedGrayAlpha) return;
        try { LetterCache.Write(kept, key, b.codes.Length, b.infos, b.recs, b.atlas, b.field); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the file the next start only makes the letters again.
            b.warning = "The letters could not be kept for the next start (" + e.Message + ")";
        }
    }

    /// <summary>The characters the font file has (and the space), as the game's own reading of it says.</summary>
    static int[] Sifted(byte[] file, int[] codes)
    {
        StbTrueTypeSharp.StbTrueType.stbtt_fontinfo? info = StbTrueTypeSharp.StbTrueType.CreateFont(file, 0);
        if (info is null) return [];
        var kept = new List<int>(codes.Length);
        foreach (int c in codes) if (c == ' ' || StbTrueTypeSharp.StbTrueType.stbtt_FindGlyphIndex(info, c) != 0) kept.Add(c);
        return kept.ToArray();
    }

    /// <summary>On the painting thread: a made atlas takes the face's old one's place.</summary>
    static void Install(Face face, Build b)
    {
        bool outlined = face.fieldMade;
        if (face.loaded) Raylib.UnloadFont(face.atlas);
        if (face.fieldMade) Raylib.UnloadTexture(face.field);
        if (face.fieldPixels != null) NativeMemory.Free(face.fieldPixels);
        face.fieldPixels = null;
        face.fieldMade = false;
        face.loaded = false;
        face.index.Clear();
        face.stale = false;
        if (b.error is not null) Log.Error("Font " + b.path + " could not be read: " + b.error);
        if (b.warning is not null) Log.Warning(b.warning);
        if (b.infos == null) { b.Drop(); return; }
        Image atlas = b.atlas;
        Texture2D texture = b.texture.Id != 0 ? b.texture : Raylib.LoadTextureFromImage(atlas);
        face.atlas = new RFont { BaseSize = BaseSize, GlyphCount = b.codes.Length, GlyphPadding = Pad, Glyphs = b.infos, Recs = b.recs, Texture = texture };
        face.width = atlas.Width;
        face.height = atlas.Height;
        face.fieldPixels = b.field;
        if (b.fieldTexture.Id != 0)
        {
            face.field = b.fieldTexture;
            face.fieldMade = true;
        }
        b.infos = null;
        b.recs = null;
        b.field = null;
        b.texture = b.fieldTexture = default;
        b.Drop();
        if (face.atlas.GlyphCount <= 0 || face.atlas.Texture.Id == 0) return;
        Raylib.SetTextureFilter(face.atlas.Texture, TextureFilter.Bilinear);
        for (int i = 0; i < face.atlas.GlyphCount; i++) face.index[face.atlas.Glyphs[i].Value] = i;
        face.loaded = true;
        // A face that drew outlines goes on drawing them with the new atlas.
        if (outlined && !face.fieldMade) MakeField(face);
    }

    /// <summary>Makes the face's atlas again here and now, with every character it wants.</summary>
    void LoadNow(Face face)
    {
        face.pending?.Drop();
        face.pending = null;
        staleFaces.Remove(face);
        if (BuildOf(face.font, face.wanted) is not Build b) { face.stale = false; return; }
        b.Await();
        Install(face, b);
    }

    /// <summary>
    /// After a frame: atlases that met new characters are made again with them, on a worker; until one is made the
    /// face draws with its old atlas, without those characters (a new language shows its first frames without them).
    /// </summary>
    public void Refresh()
    {
        for (int i = staleFaces.Count - 1; i >= 0; i--)
        {
            Face f = staleFaces[i];
            f.pending ??= BuildOf(f.font, f.wanted);
            if (f.pending is { done: false }) continue;
            staleFaces.RemoveAt(i);
            if (f.pending is not Build made) { f.stale = false; continue; }
            f.pending = null;
            Install(f, made);
            // Characters met while it was made want another.
            if (f.wanted.Count > made.wantedCount) { f.stale = true; staleFaces.Add(f); }
        }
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
        if (!PrepareShader()) return false;
        Raylib.BeginShaderMode(outlineShader);
        currentEdge = float.NaN;
        return true;
    }

    public void EndOutline() => Raylib.EndShaderMode();

    /// <summary>Builds the outline's shader, once; false when it could not be.</summary>
    public bool PrepareShader()
    {
        if (!shaderTried)
        {
            shaderTried = true;
            outlineShader = FragmentShader.Load(OutlineFragment);
            edgeLoc = FragmentShader.Built(outlineShader) ? Raylib.GetShaderLocation(outlineShader, "edge") : -1;
        }
        return edgeLoc >= 0;
    }

    /// <summary>
    /// Once a frame: a face made ahead (and up, with its field, since the loading screen) is taken now, rather than
    /// at its first text in the middle of a screen.
    /// </summary>
    public void TakeReady()
    {
        if (ahead.Count == 0) return;
        TakeIfMade(EFont.Default);
        TakeIfMade(EFont.Bold);
    }

    void TakeIfMade(EFont? font)
    {
        if (font?.path is not null && ahead.TryGetValue(font.path, out Build? b) && b.done) FaceOf(font);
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

    /// <summary>Uploads the distance field made with the face's atlas.</summary>
    static bool MakeField(Face face)
    {
        if (face.fieldPixels == null) return false;
        face.field = UploadField(face.fieldPixels, face.width, face.height);
        face.fieldMade = true;
        face.fieldPixels = null;
        return true;
    }

    /// <summary>A field's texture, its pixels freed once they are up.</summary>
    static Texture2D UploadField(byte* values, int width, int height)
    {
        var image = new Image { Data = values, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Texture2D field = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(field, TextureFilter.Bilinear);
        NativeMemory.Free(values);
        return field;
    }

    /// <summary>
    /// The signed distance field of an atlas, from its coverage: exact distances. A pixel in a letter takes its
    /// distance to the nearest pixel outside, one outside the other way round, so one grid serves both in turn.
    /// Past <see cref="Reach"/> pixels every value is the same (0 outside, 255 inside), so the field is made a
    /// tile at a time, each with a border that wide: a grid of the whole atlas would be tens of megabytes.
    /// </summary>
    /// <param name="coverage">The first pixel's coverage; each next one <paramref name="stride"/> bytes on.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static byte* FieldOf(byte* coverage, int stride, int w, int h, int tile = 256)
    {
        var values = (byte*)NativeMemory.Alloc((nuint)((long)w * h));
        int side = tile + 2 * Reach, cells = side * side;
        var grid = new Span<float>(NativeMemory.Alloc((nuint)cells, sizeof(float)), cells);
        try
        {
            for (int ty = 0; ty < h; ty += tile)
                for (int tx = 0; tx < w; tx += tile)
                {
                    int x0 = Math.Max(0, tx - Reach), y0 = Math.Max(0, ty - Reach);
                    int x1 = Math.Min(w, tx + tile + Reach), y1 = Math.Min(h, ty + tile + Reach);
                    FieldTile(coverage, stride, w, values, grid, x0, y0, x1 - x0, y1 - y0, tx, ty, Math.Min(w, tx + tile), Math.Min(h, ty + tile));
                }
        }
        finally
        {
            fixed (float* g = grid) NativeMemory.Free(g);
        }
        return values;
    }

    // Wider than the distance past which the field's bytes no longer change (half a pixel past the spread).
    const int Reach = Pad + 2;

    /// <summary>The field's values in the tile [cx0, cx1) x [cy0, cy1), from the region of rw x rh pixels at (x0, y0) around it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void FieldTile(byte* coverage, int stride, int w, byte* values, Span<float> grid, int x0, int y0, int rw, int rh, int cx0, int cy0, int cx1, int cy1)
    {
        Span<float> g = grid[..(rw * rh)];
        // Most of an atlas is room between and after the letters: where no letter is near, the field is all 0.
        if (!AnyInside(coverage, stride, w, x0, y0, rw, rh))
        {
            for (int y = cy0; y < cy1; y++) new Span<byte>(values + (long)y * w + cx0, cx1 - cx0).Clear();
            return;
        }
        for (int pass = 0; pass < 2; pass++)
        {
            bool inside = pass == 1;
            for (int y = 0; y < rh; y++)
            {
                byte* row = coverage + ((long)(y0 + y) * w + x0) * stride;
                for (int x = 0; x < rw; x++) g[y * rw + x] = row[(long)x * stride] >= 128 == inside ? Far : 0f;
            }
            DistanceField.Transform(g, rw, rh);
            for (int y = cy0; y < cy1; y++)
                for (int x = cx0; x < cx1; x++)
                {
                    long p = (long)y * w + x;
                    byte a = coverage[p * stride];
                    if (a >= 128 != inside) continue;
                    float d2 = g[(y - y0) * rw + (x - x0)];
                    // Half a pixel either side of the edge, moved by how much of the edge pixel the letter covers.
                    float signed = inside ? MathF.Sqrt(d2) - 0.5f : 0.5f - MathF.Sqrt(d2);
                    signed += (a - 127.5f) / 255f;
                    float v = 0.5f + signed / (2f * Spread);
                    values[p] = (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
                }
        }
    }

    static bool AnyInside(byte* coverage, int stride, int w, int x0, int y0, int rw, int rh)
    {
        for (int y = 0; y < rh; y++)
        {
            byte* row = coverage + ((long)(y0 + y) * w + x0) * stride;
            for (int x = 0; x < rw; x++) if (row[(long)x * stride] >= 128) return true;
        }
        return false;
    }

    const float Far = 1e10f;

    /// <summary>Writes a short label into a picture, centred and fitted to it (once, when the picture is made).</summary>
    public void Bake(byte[] pixels, int w, int h, string label, Engine.Color color)
    {
        Face face = FaceOf(EFont.Bold);
        if (!face.loaded) return;
        foreach (char ch in label)
            if (!face.index.ContainsKey(ch) && face.font.HasGlyph(ch) && face.wanted.Add(ch)) face.stale = true;
        if (face.stale) LoadNow(face);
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
            if (f.fieldPixels != null) NativeMemory.Free(f.fieldPixels);
            f.fieldPixels = null;
            f.pending?.Drop();
        }
        if (edgeLoc >= 0) Raylib.UnloadShader(outlineShader);
        faces.Clear();
        staleFaces.Clear();
    }
}
