using Raylib_cs;
using Box = System.Numerics.Vector4;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// The lower part of the screen's painting, kept in a texture while it stays still: a menu over a frozen run, a
/// page over a dimmed shop. Each frame what the screen would draw is first recorded, one fingerprint after each step
/// of it (a camera's start, a renderer); the longest beginning that has drawn the same for a few frames and is worth
/// it is painted once into the texture, and from then on the texture stands in for it while its fingerprint holds.
/// Anything else is painted as usual over it. Nothing here allocates once its lists have grown to the screen's size.
/// </summary>
internal sealed class KeptPicture : IDisposable
{
    /// <summary>A beginning is kept once it fills this many screens of pixels: copying the texture back costs about one.</summary>
    public const double KeepFrom = 1.6;
    /// <summary>A kept beginning is painted again longer when that saves this many screens more a frame.</summary>
    public const double GrowBy = 0.5;
    /// <summary>Frames a beginning must have drawn the same before it is kept.</summary>
    public const int StillFrames = 3;

    // Room for a busy run's steps from the start (a renderer is a step): a crowd in play must not grow the lists.
    const int Steps = LaunchStomp.Engine.Renderer.CrowdRoom;
    readonly List<ulong> hashes = new(Steps);
    readonly List<double> pixels = new(Steps);
    /// <summary>A frame is mended while what changed covers at most this share of the screen; else it is painted whole.</summary>
    public const float MendAtMost = 0.35f;
    /// <summary>How far past a changed step's box is painted again, in target units: the edges' smoothing and rounding.</summary>
    public const float MendMargin = 3f;
    /// <summary>Where this frame is mended.</summary>
    public readonly DirtyBoxes mend = new(8f);
    bool wholeKept;
    readonly List<ulong> owns = new(Steps);
    readonly List<Box> boxes = new(Steps);
    ulong[] lastOwns = new ulong[Steps];
    Box[] lastBoxes = new Box[Steps];
    int lastOwnCount;
    ulong[] last = new ulong[Steps];
    int lastCount;
    // How long a beginning has stayed the same, counted per step: still[i] frames for step i (capped).
    byte[] still = new byte[Steps];
    ulong keptHash;
    int keptLength;
    RenderTexture2D texture;
    bool made;

    /// <summary>Steps recorded this frame.</summary>
    public int count => hashes.Count;

    /// <summary>How many steps the kept picture holds (0: none).</summary>
    public int kept => keptLength;

    public void Begin()
    {
        if (lastOwns.Length < owns.Count) { lastOwns = new ulong[owns.Count * 2]; lastBoxes = new Box[owns.Count * 2]; }
        for (int i = 0; i < owns.Count; i++) { lastOwns[i] = owns[i]; lastBoxes[i] = boxes[i]; }
        lastOwnCount = owns.Count;
        hashes.Clear(); pixels.Clear(); owns.Clear(); boxes.Clear();
    }

    /// <summary>One step recorded: the running fingerprint and pixels so far, after it.</summary>
    public void Step(ulong hash, double pixelsSoFar, ulong own, float x0, float y0, float x1, float y1)
    {
        hashes.Add(hash);
        pixels.Add(pixelsSoFar);
        owns.Add(own);
        boxes.Add(new Box(x0, y0, x1, y1));
    }

    /// <summary>
    /// Whether the kept picture, which holds the whole of the last frame, can be mended into this one by painting
    /// again only where steps changed: their boxes then and now, joined, in <see cref="mend"/> (whole target units,
    /// reaching <see cref="MendMargin"/> past what changed). <paramref name="screenArea"/> is the target's, in its units.
    /// </summary>
    public bool Mends(float screenArea, out bool paintWhole)
    {
        paintWhole = false;
        bool mendable = MarkChanges(screenArea);
        if (mendable && wholeKept) return true;
        mend.Clear();
        // The whole frame is painted into the picture when it would be mended from the next frame on.
        wholeKept = paintWhole = mendable;
        if (mendable) keptLength = 0;
        return false;
    }

    /// <summary>The kept picture stops holding the whole frame (it is painted as a beginning, or not at all).</summary>
    public void LeaveWhole() => wholeKept = false;

    bool MarkChanges(float screenArea)
    {
        mend.Clear();
        int n = owns.Count;
        if (n == 0 || n != lastOwnCount) return false;
        for (int i = 0; i < n; i++)
        {
            if (owns[i] == lastOwns[i]) continue;
            MarkBox(boxes[i]);
            MarkBox(lastBoxes[i]);
        }
        float area = 0f;
        for (int i = 0; i < mend.count; i++)
        {
            Box b = mend[i];
            area += (b.Z - b.X) * (b.W - b.Y);
        }
        return area <= MendAtMost * screenArea;
    }

    void MarkBox(Box b)
    {
        if (b.X > b.Z) return;
        mend.Mark(MathF.Floor(b.X - MendMargin), MathF.Floor(b.Y - MendMargin), MathF.Ceiling(b.Z + MendMargin), MathF.Ceiling(b.W + MendMargin));
    }

    /// <summary>Whether step <paramref name="i"/> draws anything within box <paramref name="b"/> of <see cref="mend"/>.</summary>
    public bool Touches(int i, int b)
    {
        Box s = boxes[i], m = mend[b];
        return s.X <= s.Z && s.X < m.Z + MendMargin && s.Z > m.X - MendMargin && s.Y < m.W + MendMargin && s.W > m.Y - MendMargin;
    }

    /// <summary>What lies under may have changed without its fingerprint showing it (the art was made anew).</summary>
    public void Forget()
    {
        keptLength = 0;
        wholeKept = false;
    }

    /// <summary>
    /// How many of this frame's steps are taken from the kept picture (0: none), and whether it must be painted
    /// with them first. <paramref name="screenPixels"/> is the target's own.
    /// </summary>
    public int Choose(double screenPixels, out bool paintAnew)
    {
        paintAnew = false;
        int n = hashes.Count;
        if (last.Length < n)
        {
            Array.Resize(ref last, Math.Max(n, last.Length * 2));
            Array.Resize(ref still, last.Length);
        }
        int same = 0;
        while (same < n && same < lastCount && hashes[same] == last[same]) same++;
        // A running fingerprint: once one step differs, every later one does.
        for (int i = 0; i < n; i++) still[i] = i < same ? (byte)Math.Min(still[i] + 1, 255) : (byte)0;
        for (int i = 0; i < n; i++) last[i] = hashes[i];
        lastCount = n;

        int holds = keptLength > 0 && keptLength <= n && hashes[keptLength - 1] == keptHash ? keptLength : 0;
        // The longest beginning still long enough.
        int longest = 0;
        while (longest < n && still[longest] + 1 >= StillFrames) longest++;
        double heldPixels = holds > 0 ? pixels[holds - 1] : 0, longestPixels = longest > 0 ? pixels[longest - 1] : 0;
        bool worth = longestPixels >= KeepFrom * screenPixels;
        if (longest > holds && worth && longestPixels - heldPixels >= GrowBy * screenPixels)
        {
            wholeKept = false;
            keptLength = longest;
            keptHash = hashes[longest - 1];
            paintAnew = true;
            return longest;
        }
        if (holds == 0) keptLength = 0;
        return holds;
    }

    /// <summary>The texture the kept picture is painted into, made at the target's size (what it held is lost on a new size).</summary>
    public RenderTexture2D Target(int width, int height)
    {
        if (Fits(width, height)) return texture;
        if (made) Raylib.UnloadRenderTexture(texture);
        texture = Raylib.LoadRenderTexture(width, height);
        // Copied back pixel for pixel.
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Point);
        made = true;
        return texture;
    }

    public bool Fits(int width, int height) => made && texture.Texture.Width == width && texture.Texture.Height == height;

    public void Dispose()
    {
        if (made) Raylib.UnloadRenderTexture(texture);
        made = false;
    }
}
