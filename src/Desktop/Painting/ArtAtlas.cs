using LaunchStomp.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// The drawn art on the GPU: the sheets of <see cref="ArtSheets"/> uploaded once at load as atlas textures, and
/// the quads that show a sprite's frame. A sprite of several frames plays them as an idle loop on the painter's
/// clock. Lookups are by reference and allocate nothing.
/// </summary>
/// <remarks>
/// The art is rasterised for the painted picture's size: <see cref="DetailFor"/> pixels per world unit.
/// </remarks>
internal sealed unsafe class ArtAtlas : IDisposable
{
    /// <summary>Pixels per world unit on the 1920 × 1080 reference screen: a little over the ring's zoom, so zooming in stays crisp.</summary>
    public const float ReferenceDetail = 1.5f;
    // A tiny window still gets legible art; past a 4K screen finer art only costs memory (ours).
    const float MinDetail = 0.25f, MaxDetail = 3f;

    const int GlTextureMinFilter = 0x2801, GlLinearMipmapNearest = 0x2701;

    readonly ArtSheets sheets;
    readonly RTexture[] textures;

    /// <summary>The detail to rasterise at for a painted picture <paramref name="pictureHeight"/> pixels tall.</summary>
    public static float DetailFor(int pictureHeight) =>
        Math.Clamp(ReferenceDetail * pictureHeight / Screen.height, MinDetail, MaxDetail);

    public float pixelsPerUnit => sheets.pixelsPerUnit;

    /// <param name="pixelsPerUnit">How finely the art is rasterised: the reference detail times the painted picture's scale to the reference screen.</param>
    public ArtAtlas(float pixelsPerUnit) : this(ArtSheets.OfAllCollections(pixelsPerUnit)) { }

    /// <summary>
    /// Takes sheets rasterised beforehand (perhaps on another thread) and uploads them, all at once or, with
    /// <paramref name="uploadNow"/> false, one a call of <see cref="UploadNext"/>; each sheet's pixels are let go
    /// once it is on the GPU.
    /// </summary>
    public ArtAtlas(ArtSheets sheets, bool uploadNow = true)
    {
        this.sheets = sheets;
        textures = new RTexture[sheets.pixels.Count];
        if (uploadNow)
            while (!fullyUploaded) UploadNext();
    }

    int uploaded;

    /// <summary>Sheets on the GPU, from 0 to 1.</summary>
    public float uploadedShare => textures.Length == 0 ? 1f : uploaded / (float)textures.Length;

    public bool fullyUploaded => uploaded == textures.Length;

    /// <summary>The sheets this atlas shows.</summary>
    public ArtSheets source => sheets;

    /// <summary>Uploads the next sheet if its pixels are ready; false when none was.</summary>
    public bool UploadNext()
    {
        if (uploaded == textures.Length || !sheets.IsReady(uploaded)) return false;
        int i = uploaded++;
        // The sheet comes with its smaller copies, made on a worker thread.
        fixed (byte* data = sheets.pixels[i])
        {
            int levels = MipChain.Levels(ArtSheets.SheetSide);
            var image = new Image { Data = data, Width = ArtSheets.SheetSide, Height = ArtSheets.SheetSide, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            textures[i] = GlTextures.Load(data, ArtSheets.SheetSide, ArtSheets.SheetSide, levels) ?? Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(textures[i], TextureFilter.Trilinear);
        // The art is rasterised for the picture's size, so it is mostly shown near one to one: the nearer
        // mipmap alone looks the same there and reads half the texels of blending two, which a machine
        // without a graphics driver pays for in every pixel.
        Rlgl.TextureParameters(textures[i].Id, GlTextureMinFilter, GlLinearMipmapNearest);
        sheets.DropPixels(i);
        if (uploaded == textures.Length) sheets.DropPixels();
        return true;
    }

    /// <summary>True when every frame of the sprite's art is drawn and opaque to its edges.</summary>
    public bool IsOpaque(SpriteDefinition sprite)
    {
        if (sprite.art is not SpriteArt art || !sheets.TryGet(art, out ArtRegion[] frames)) return false;
        for (int i = 0; i < frames.Length; i++)
            if (!frames[i].opaque) return false;
        return true;
    }

    /// <summary>The frame of a sprite's art to show at a time in seconds, when it has art that could be drawn.</summary>
    public bool TryGet(SpriteDefinition sprite, float time, out RTexture texture, out ArtRegion region)
    {
        texture = default;
        region = default;
        if (sprite.art is not SpriteArt art || !sheets.TryGet(art, out ArtRegion[] frames)) return false;
        int frame = frames.Length == 1 ? 0 : (int)(time * art.fps) % frames.Length;
        region = frames[frame];
        texture = textures[region.sheet];
        return true;
    }

    /// <summary>
    /// Draws the part (fx0, fy0)-(fx1, fy1) of a region (fractions from its lower left) over a local rectangle,
    /// mirrored where the sprite is flipped.
    /// </summary>
    public static void Draw(RTexture tex, in ArtRegion r, in Affine2 map, Rect rect, float fx0, float fy0, float fx1, float fy1,
        bool flipX, bool flipY, RColor tint)
    {
        float du = r.u1 - r.u0, dv = r.v1 - r.v0;
        float a0 = r.u0 + du * fx0, a1 = r.u0 + du * fx1;
        float top = r.v0 + dv * (1f - fy1), bottom = r.v0 + dv * (1f - fy0);
        float u0 = flipX ? a1 : a0, u1 = flipX ? a0 : a1;
        float vTop = flipY ? bottom : top, vBottom = flipY ? top : bottom;
        Quads.Draw(tex, map, rect.xMin, rect.yMin, rect.xMax, rect.yMax, u0, vTop, u1, vBottom, tint);
    }

    public void Dispose()
    {
        for (int i = 0; i < uploaded; i++) Raylib.UnloadTexture(textures[i]);
    }
}
