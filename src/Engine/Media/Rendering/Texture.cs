namespace LaunchStomp.Engine;

public enum FilterMode { Point, Bilinear, Trilinear }
public enum TextureWrapMode { Repeat, Clamp, Mirror }

/// <summary>An image a material shows. The game draws no art files: a texture is either painted by the desktop
/// from a look (<see cref="Texture2D"/>) or drawn into by a camera (<see cref="RenderTexture"/>).</summary>
public abstract class Texture
{
    static int nextId;

    public string name = "";
    public int id { get; } = Interlocked.Increment(ref nextId);
    public FilterMode filterMode = FilterMode.Bilinear;
    public TextureWrapMode wrapMode = TextureWrapMode.Clamp;

    public abstract int width { get; }
    public abstract int height { get; }

    public override string ToString() => name + " " + width + "x" + height;
}

/// <summary>A picture of a given pixel size, painted by the desktop from its look (or left plain).</summary>
public sealed class Texture2D : Texture
{
    readonly int w, h;

    public SpriteLook look;

    public Texture2D(int width, int height) { w = Math.Max(1, width); h = Math.Max(1, height); look = SpriteLook.Plain(Color.white); }
    public Texture2D(int width, int height, SpriteLook look) : this(width, height) => this.look = look;

    public override int width => w;
    public override int height => h;
}

public enum RenderTextureFormat { ARGB32, R8, RHalf, RFloat, RGB565, ARGBHalf, Default, Depth }

/// <summary>
/// A texture a camera draws into and a quad or sprite shows. Headless it holds only its size and format; the
/// desktop makes the real target when it first paints into it and frees it on <see cref="Release"/>.
/// </summary>
public sealed class RenderTexture : Texture, IRenderTarget
{
    readonly int w, h;

    public int depth { get; }
    public RenderTextureFormat format { get; }
    public bool created { get; private set; }
    public bool released { get; private set; }

    public RenderTexture(int width, int height, int depth, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        w = Math.Max(1, width);
        h = Math.Max(1, height);
        this.depth = depth;
        this.format = format;
        name = "RenderTexture";
    }

    public override int width => w;
    public override int height => h;

    public bool Create() { created = true; released = false; return true; }
    public bool IsCreated() => created && !released;
    public void Release() { released = true; created = false; }

    /// <summary>The window draws every format into an 8-bit colour target; the single-channel ones only need
    /// their red channel, so all of them are "supported".</summary>
    public static bool SupportsRenderTextureFormat(RenderTextureFormat format) => format != RenderTextureFormat.Depth;
}
