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
internal sealed unsafe partial class ArtAtlas : IDisposable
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
        // A sheet not read at start-up comes when it is wanted.
        if (sheets.pixels[i].Length > 0)
        {
            sheets.UseCovers(i);
            // The sheet comes with its smaller copies, made on a worker thread.
            fixed (byte* data = sheets.pixels[i]) textures[i] = UploadSheet(data, i);
            sheets.DropPixels(i);
        }
        // The last sheet may be one not read at start-up: the memory kept for the sheets goes all the same.
        if (uploaded == textures.Length) sheets.DropPixels();
        return true;
    }

    /// <summary>
    /// A sheet's texture: only its rows that hold art where the driver takes storage of a fixed shape, else the
    /// whole square through Raylib (<see cref="TryGet"/> maps the regions onto either).
    /// </summary>
    RTexture UploadSheet(byte* chain, int sheet)
    {
        int side = ArtSheets.SheetSide, levels = MipChain.Levels(side);
        RTexture t = GlTextures.Load(chain, side, sheets.RowsOf(sheet), levels, side)
            ?? Raylib.LoadTextureFromImage(new Image { Data = chain, Width = side, Height = side, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 });
        Filter(t);
        return t;
    }

    static void Filter(RTexture texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // The art is rasterised for the picture's size, so it is mostly shown near one to one: the nearer
        // mipmap alone looks the same there and reads half the texels of blending two, which a machine
        // without a graphics driver pays for in every pixel.
        Rlgl.TextureParameters(texture.Id, GlTextureMinFilter, GlLinearMipmapNearest);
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
        int sheet = frames[frame].sheet;
        asking = art;
        if (residency is { } r && !r.Use(sheet)) return false;
        // A sheet just come up may have brought its frames' covers.
        texture = textures[sheet];
        // The regions are placed on square sheets; a texture may hold only a sheet's first rows.
        region = frames[frame].OnRows(texture.Height is > 0 and < ArtSheets.SheetSide ? ArtSheets.SheetSide / (float)texture.Height : 1f);
        return texture.Id != 0;
    }

    /// <summary>The sprite's art is hidden this frame: its sheets stay up as though drawn.</summary>
    public void Keep(SpriteDefinition sprite)
    {
        if (residency is not { } r || sprite.art is not SpriteArt art || !sheets.TryGet(art, out ArtRegion[] frames)) return;
        for (int i = 0; i < frames.Length; i++) r.Keep(frames[i].sheet);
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

    /// <summary>
    /// As <see cref="Draw(RTexture, in ArtRegion, in Affine2, Rect, float, float, float, float, bool, bool, RColor)"/>,
    /// but a large picture with wide clear parts is drawn as the boxes of its cover alone, where the texels it
    /// reads at its size on screen are sure to be clear outside them. <paramref name="pixelScale"/> is the target's
    /// pixels per unit of <paramref name="map"/>.
    /// </summary>
    public static void Draw(RTexture tex, in ArtRegion r, in Affine2 map, float pixelScale, Rect rect, float fx0, float fy0, float fx1, float fy1,
        bool flipX, bool flipY, RColor tint)
    {
        // Clear paint leaves every pixel as it was.
        if (tint.A == 0) return;
        if (CoverFor(r, map, pixelScale, rect, fx0, fy0, fx1, fy1, tex.Height) is not ArtCover cover)
        {
            Draw(tex, r, map, rect, fx0, fy0, fx1, fy1, flipX, flipY, tint);
            return;
        }
        float du = r.u1 - r.u0, dv = r.v1 - r.v0;
        float sx = rect.width / (fx1 - fx0), sy = rect.height / (fy1 - fy0);
        float[] boxes = cover.boxes;
        for (int b = 0; b < boxes.Length; b += 4)
        {
            float gx0 = MathF.Max(boxes[b], fx0), gy0 = MathF.Max(boxes[b + 1], fy0);
            float gx1 = MathF.Min(boxes[b + 2], fx1), gy1 = MathF.Min(boxes[b + 3], fy1);
            if (gx1 <= gx0 || gy1 <= gy0) continue;
            // The box's place in the local rectangle, mirrored with the picture; its edges on the frame's are the rectangle's own.
            float left = flipX ? fx1 - gx1 : gx0 - fx0, right = flipX ? fx1 - gx0 : gx1 - fx0;
            float low = flipY ? fy1 - gy1 : gy0 - fy0, high = flipY ? fy1 - gy0 : gy1 - fy0;
            float x0 = left <= 0f ? rect.xMin : rect.xMin + left * sx;
            float x1 = right >= fx1 - fx0 ? rect.xMax : rect.xMin + right * sx;
            float y0 = low <= 0f ? rect.yMin : rect.yMin + low * sy;
            float y1 = high >= fy1 - fy0 ? rect.yMax : rect.yMin + high * sy;
            float ua = r.u0 + du * gx0, ub = r.u0 + du * gx1;
            float vTopOf = r.v0 + dv * (1f - gy1), vBottomOf = r.v0 + dv * (1f - gy0);
            Quads.Draw(tex, map, x0, y0, x1, y1, flipX ? ub : ua, flipY ? vBottomOf : vTopOf, flipX ? ua : ub, flipY ? vTopOf : vBottomOf, tint);
        }
    }

    // Extra quads only pay where they spare many pixels.
    const float MinSparedPixels = 96f * 96f;
    // The full-size texels alone are read up to √2 texels a pixel; a smoothing driver may round its measure up.
    const float NearTexelsPerPixel = 0.95f;

    /// <summary>
    /// The cover to draw with, or null: the picture must be large on the target, and show few enough texels a pixel
    /// along either of the target's axes that the smaller copies it reads are ones its cover was checked on.
    /// </summary>
    internal static ArtCover? CoverFor(in ArtRegion r, in Affine2 map, float pixelScale, Rect rect, float fx0, float fy0, float fx1, float fy1,
        int textureRows = ArtSheets.SheetSide)
    {
        if (r.farCover is not ArtCover far) return null;
        float a = map.a * pixelScale, b = map.b * pixelScale, c = map.c * pixelScale, d = map.d * pixelScale;
        float det = a * d - b * c;
        float localArea = rect.width * rect.height;
        if (!(localArea > 0f) || !(MathF.Abs(det) * localArea * (1f - far.share) >= MinSparedPixels)) return null;
        // Texels per local unit along each local axis.
        float tx = (r.u1 - r.u0) * ArtSheets.SheetSide * (fx1 - fx0) / rect.width;
        float ty = (r.v1 - r.v0) * textureRows * (fy1 - fy0) / rect.height;
        // One target pixel along x or y moves through the local rectangle by the inverse of the map's 2×2 part.
        float inv = 1f / det;
        float alongX = MathF.Sqrt(Sq(tx * d * inv) + Sq(ty * -b * inv));
        float alongY = MathF.Sqrt(Sq(tx * -c * inv) + Sq(ty * a * inv));
        float texelsPerPixel = MathF.Max(alongX, alongY);
        if (texelsPerPixel <= NearTexelsPerPixel && r.nearCover is ArtCover near) return near;
        return texelsPerPixel <= 1 << far.maxLevel ? far : null;
    }

    static float Sq(float v) => v * v;

    public void Dispose()
    {
        FinishLoads();
        for (int i = 0; i < textures.Length; i++)
            if (textures[i].Id != 0) Raylib.UnloadTexture(textures[i]);
    }
}
