using LaunchStomp.Engine;
using Raylib_cs;
using RTexture = Raylib_cs.Texture2D;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// The pictures the window paints with, each made once: one per sprite definition and per look texture, painted
/// from its look; a plain white square for flat fills; a soft round dot for particles and dotted lines.
/// </summary>
internal sealed unsafe class Art : IDisposable
{
    /// <summary>Pictures are painted at twice their size in world units (within limits) so zoomed sprites stay crisp.</summary>
    const float Detail = 2f;
    const int MinSide = 4, MaxSide = 1024;
    const float TextureDetail = 4f;
    const int MaxTextureSide = 2048;

    readonly Dictionary<SpriteDefinition, RTexture> bySprite = new(ReferenceEqualityComparer.Instance);
    // Room for every texture the game's templates hold: one first shown in play (a burst's sparkles) must not grow it.
    readonly Dictionary<int, RTexture> byTexture = new(64);
    // Drawn textures by name and size: a texture the game makes again (the ground at every run) finds its picture
    // here, as do the pictures prepared with the rest of the art at start-up.
    readonly Dictionary<(string name, int w, int h), RTexture> drawnByName = new();
    readonly HashSet<uint> drawnIds = new();
    readonly Glyphs glyphs;
    readonly bool showNames;
    readonly TexturesOnCall onCall;
    readonly float textureDetail;

    /// <summary>The textures only some runs show, made when one may.</summary>
    public TexturesOnCall texturesOnCall => onCall;

    public RTexture white { get; private set; }
    public RTexture dot { get; private set; }

    /// <param name="showNames">Writes each painted shape's sprite name on it: a view for development only.</param>
    /// <param name="pixelsPerUnit">The detail the textures' drawn art is rasterised at (that of the sprites' art at start-up).</param>
    public Art(Glyphs glyphs, bool showNames = false, Dictionary<(string name, int w, int h), TexturePicture>? prepared = null,
        float pixelsPerUnit = ArtAtlas.ReferenceDetail)
    {
        this.glyphs = glyphs;
        this.showNames = showNames;
        textureDetail = pixelsPerUnit;
        onCall = new TexturesOnCall(t => Paint(t.look, t.width, t.height, detail: 1f), pixelsPerUnit);
        // Uploaded at once, while start-up's memory is handed back: a picture kept for its first use stays in
        // memory for good (and, once uploaded then, twice, as nothing collects the garbage of steady play).
        if (prepared is not null)
            foreach (var (key, picture) in prepared)
            {
                RTexture t = Upload(picture.pixels, picture.width, picture.height, MipChain.Levels(picture.width, picture.height));
                drawnByName[key] = t;
                drawnIds.Add(t.Id);
            }
        prepared?.Clear();
        white = Upload(Solid(4, 4), 4, 4);
        dot = Upload(ShapeArt.Render(new SpriteLook(SpriteShape.Ellipse, Engine.Color.white, null, Engine.Color.clear, 0f), 32, 32), 32, 32);
    }

    static byte[] Solid(int w, int h)
    {
        var p = new byte[w * h * 4];
        Array.Fill(p, (byte)255);
        return p;
    }

    public RTexture Of(SpriteDefinition sprite)
    {
        if (bySprite.TryGetValue(sprite, out RTexture t)) return t;
        t = Paint(sprite.look, sprite.size.x, sprite.size.y);
        bySprite[sprite] = t;
        return t;
    }

    public RTexture Of(Engine.Texture2D texture)
    {
        int call = TexturesOnCall.IndexOf(texture.name);
        if (call >= 0) return onCall.Get(call, texture);
        if (byTexture.TryGetValue(texture.id, out RTexture t)) return t;
        t = DrawnByName(texture) ?? Paint(texture.look, texture.width, texture.height, detail: 1f);
        if (texture.filterMode == FilterMode.Point) Raylib.SetTextureFilter(t, TextureFilter.Point);
        if (texture.wrapMode == TextureWrapMode.Repeat) Raylib.SetTextureWrap(t, TextureWrap.Repeat);
        byTexture[texture.id] = t;
        return t;
    }

    /// <summary>Frees the picture of a texture the game let go; drawn again later, it is painted anew.</summary>
    public void Forget(Engine.Texture2D texture)
    {
        if (byTexture.Remove(texture.id, out RTexture t) && !drawnIds.Contains(t.Id)) Raylib.UnloadTexture(t);
    }

    RTexture? DrawnByName(Engine.Texture2D texture)
    {
        if (texture.name.Length == 0) return null;
        var key = (texture.name, texture.width, texture.height);
        if (drawnByName.TryGetValue(key, out RTexture known)) return known;
        RTexture? made = Drawn(texture);
        if (made is RTexture t)
        {
            drawnByName[key] = t;
            drawnIds.Add(t.Id);
        }
        return made;
    }

    /// <summary>
    /// The pixel size a texture's drawn art is rasterised at, for the detail the sprites' art is rasterised at
    /// (<see cref="ArtAtlas.DetailFor"/>): a smaller window needs fewer of its pixels, as of the sprites'.
    /// </summary>
    public static (int w, int h) PixelSizeOf(int width, int height, float pixelsPerUnit = ArtAtlas.ReferenceDetail)
    {
        // Textures are small and shown stretched (the ground's tenfold), so their art is drawn finer than their size.
        float fine = MathF.Min(TextureDetail * pixelsPerUnit / ArtAtlas.ReferenceDetail, MaxTextureSide / (float)Math.Max(width, height));
        return (Math.Max(1, (int)(width * fine)), Math.Max(1, (int)(height * fine)));
    }

    RTexture Paint(in SpriteLook look, float width, float height, float detail = Detail)
    {
        float big = MathF.Max(width, height) * detail;
        float fit = big > MaxSide ? MaxSide / big : 1f;
        int w = Math.Clamp((int)MathF.Ceiling(width * detail * fit), MinSide, MaxSide);
        int h = Math.Clamp((int)MathF.Ceiling(height * detail * fit), MinSide, MaxSide);
        byte[] pixels = ShapeArt.Render(look, w, h);
        if (showNames && !string.IsNullOrEmpty(look.label)) glyphs.Bake(pixels, w, h, look.label, look.labelColor);
        return Upload(pixels, w, h);
    }

    /// <summary>A texture's own drawn art (by its name, at its pixel size), when it has one that can be drawn.</summary>
    RTexture? Drawn(Engine.Texture2D texture)
    {
        if (texture.name.Length == 0 || ArtManifest.Find(ArtManifest.TexturesCollection, texture.name) is not SpriteArt art) return null;
        (int w, int h) = PixelSizeOf(texture.width, texture.height, textureDetail);
        byte[]? pixels = SvgRasterizer.Rasterize(art.PathOf(0), w, h, out string? error);
        if (pixels is not null) return Upload(pixels, w, h);
        Log.Warning("Art " + art.PathOf(0) + " of texture " + texture.name + " could not be drawn (" + error + "); its look is painted instead");
        return null;
    }

    /// <param name="levels">1: the smaller copies are made here; more: they follow the picture in the array.</param>
    static RTexture Upload(byte[] pixels, int w, int h, int levels = 1)
    {
        RTexture t;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            t = (levels > 1 ? GlTextures.Load(data, w, h, levels) : null) ?? Raylib.LoadTextureFromImage(image);
        }
        if (levels == 1) Raylib.GenTextureMipmaps(ref t);
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        return t;
    }

    public void Dispose()
    {
        onCall.Dispose();
        foreach (RTexture t in bySprite.Values) Raylib.UnloadTexture(t);
        foreach (RTexture t in byTexture.Values) if (!drawnIds.Contains(t.Id)) Raylib.UnloadTexture(t);
        foreach (RTexture t in drawnByName.Values) Raylib.UnloadTexture(t);
        drawnByName.Clear();
        drawnIds.Clear();
        bySprite.Clear();
        byTexture.Clear();
        Raylib.UnloadTexture(white);
        Raylib.UnloadTexture(dot);
    }
}

/// <summary>A texture's drawn art rasterised ahead (on a worker thread), with its smaller copies after it.</summary>
internal readonly record struct TexturePicture(int width, int height, byte[] pixels)
{
    /// <summary>Every texture of the textures collection at its own size, as <see cref="Art"/> would draw it; any thread.</summary>
    public static Dictionary<(string name, int w, int h), TexturePicture> RasteriseAll(List<SpriteArt> textures, float pixelsPerUnit = ArtAtlas.ReferenceDetail)
    {
        var made = new (string, int, int, TexturePicture)?[textures.Count];
        Parallel.For(0, textures.Count, i =>
        {
            SpriteArt art = textures[i];
            int tw = (int)art.size.x, th = (int)art.size.y;
            (int w, int h) = Art.PixelSizeOf(tw, th, pixelsPerUnit);
            var chain = new byte[MipChain.Bytes(w, h)];
            bool drawn;
            unsafe
            {
                fixed (byte* p = chain) drawn = SvgRasterizer.RasterizeInto(art.PathOf(0), (IntPtr)p, w, h, w * 4, out _);
            }
            if (!drawn) return;
            MipChain.Build(chain, w, h);
            made[i] = (art.sprite, tw, th, new TexturePicture(w, h, chain));
        });
        var all = new Dictionary<(string, int, int), TexturePicture>();
        foreach (var m in made)
            if (m is var (name, w, h, picture)) all[(name, w, h)] = picture;
        return all;
    }
}
