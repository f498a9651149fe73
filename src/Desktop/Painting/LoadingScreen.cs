using LaunchStomp.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// What the window shows while the art is prepared: the game's logo on the splash's white and a candy bar filling
/// up. Its three pictures are rasterised on a worker thread while the window opens, before anything else, so the
/// first frame comes at once; a picture that cannot be drawn is left out.
/// </summary>
internal sealed unsafe class LoadingScreen : IDisposable
{
    /// <summary>The art folder of the bar; it is not packed with the game's art.</summary>
    public const string Collection = "loading";
    const string BarName = "loading_bar", FillName = "loading_barFill";
    static readonly RColor background = new(255, 255, 255, 255);
    // Where things sit on the reference screen (its centre at 0, 0; y down), in its units.
    const float LogoY = -90f, BarY = 150f;
    // The round end of the fill that is kept whole while the rest is cut to the progress.
    const float FillCap = 36f;

    /// <summary>The screen's pictures as pixels, made on any thread before the window opens.</summary>
    internal sealed class Pictures
    {
        public readonly (SpriteArt art, int w, int h, byte[] pixels)?[] all = new (SpriteArt, int, int, byte[])?[3];
    }

    readonly RTexture?[] textures = new RTexture?[3];
    readonly SpriteArt?[] arts = new SpriteArt?[3];

    /// <summary>The screen's art, found in the manifests (on the game's thread).</summary>
    public static SpriteArt?[] Art() =>
        new[] { ArtManifest.Find("FrontEnd", "splash_logo"), ArtManifest.Find(Collection, BarName), ArtManifest.Find(Collection, FillName) };

    /// <summary>Rasterises the screen's art for a picture <paramref name="pictureHeight"/> pixels tall; any thread.</summary>
    public static Pictures Rasterise(SpriteArt?[] arts, int pictureHeight)
    {
        var pictures = new Pictures();
        float scale = pictureHeight / (float)Screen.height;
        for (int i = 0; i < arts.Length; i++)
        {
            if (arts[i] is not SpriteArt art) continue;
            int w = Math.Max(2, (int)MathF.Ceiling(art.size.x * scale)), h = Math.Max(2, (int)MathF.Ceiling(art.size.y * scale));
            if (SvgRasterizer.Rasterize(art.PathOf(0), w, h, out _) is byte[] pixels) pictures.all[i] = (art, w, h, pixels);
        }
        return pictures;
    }

    public bool hasPictures { get; private set; }

    /// <summary>Uploads the pictures once drawn; until then the screen is its background alone.</summary>
    public void Take(Pictures pictures)
    {
        hasPictures = true;
        for (int i = 0; i < textures.Length; i++)
        {
            if (pictures.all[i] is not var (art, w, h, pixels)) continue;
            arts[i] = art;
            RTexture t;
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                t = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            textures[i] = t;
        }
    }

    /// <summary>The screen's background alone: the first frame, before the pictures are ready.</summary>
    public static void PaintEmpty()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Raylib.EndDrawing();
    }

    /// <summary>One frame of the screen in the window's picture, the bar filled to <paramref name="progress"/> (0 to 1).</summary>
    public void Paint(in PixelRect picture, float progress)
    {
        Raylib.BeginDrawing();
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, h, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Raylib.ClearBackground(background);
        float scale = picture.height / (float)Screen.height;
        float cx = picture.x + picture.width * 0.5f, cy = picture.y + picture.height * 0.5f;
        Draw(textures[0], arts[0], cx, cy + LogoY * scale, scale, 1f);
        Draw(textures[1], arts[1], cx, cy + BarY * scale, scale, 1f);
        Draw(textures[2], arts[2], cx, cy + BarY * scale, scale, Math.Clamp(progress, 0f, 1f));
        Raylib.EndDrawing();
    }

    /// <summary>A picture centred at (x, y), only its left <paramref name="share"/> shown, its round right end kept.</summary>
    static void Draw(RTexture? texture, SpriteArt? art, float x, float y, float scale, float share)
    {
        if (texture is not RTexture t || art is null || share <= 0f) return;
        float width = art.size.x * scale, height = art.size.y * scale;
        float left = x - width * 0.5f, top = y - height * 0.5f;
        if (share >= 1f)
        {
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(left, top, width, height), default, 0f, RColor.White);
            return;
        }
        // The body is cut at the progress, and the picture's own right end follows it.
        float cap = MathF.Min(FillCap / art.size.x, 0.5f);
        float reach = cap + (1f - cap) * share;
        float body = reach - cap;
        if (body > 0f)
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width * body, t.Height), new Rectangle(left, top, width * body, height), default, 0f, RColor.White);
        Raylib.DrawTexturePro(t, new Rectangle(t.Width * (1f - cap), 0, t.Width * cap, t.Height), new Rectangle(left + width * body, top, width * cap, height), default, 0f, RColor.White);
    }

    public void Dispose()
    {
        foreach (RTexture? t in textures)
            if (t is RTexture texture) Raylib.UnloadTexture(texture);
    }
}
