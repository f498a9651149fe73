using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Where one frame of drawn art sits on a sheet: the sheet's number and its texture part (v from the top), and
/// whether every one of its pixels is opaque (then whatever it covers need not be painted).
/// </summary>
internal readonly struct ArtRegion
{
    public readonly int sheet;
    public readonly float u0, v0, u1, v1;
    public readonly bool opaque;

    public ArtRegion(int sheet, float u0, float v0, float u1, float v1, bool opaque = false)
    {
        this.sheet = sheet; this.u0 = u0; this.v0 = v0; this.u1 = u1; this.v1 = v1; this.opaque = opaque;
    }
}

/// <summary>
/// Every frame of the shipped art rasterised once, at a given number of pixels per world unit, and packed in rows
/// onto square sheets of pixels that the window turns into atlas textures. A frame whose file is missing or broken
/// logs one warning and is left out, so its sprite keeps its painted shape.
/// </summary>
internal sealed class ArtSheets
{
    public const int SheetSide = 2048;
    /// <summary>No frame is rasterised larger than this on its longer side: a sky of thousands of units is a soft gradient.</summary>
    public const int MaxSide = 1024;
    // Clear pixels between frames (each frame's edge repeated once into them) keep smoothing and the first mipmaps
    // from bleeding a neighbour in.
    const int Gap = 6;

    readonly List<byte[]> sheets = new();
    readonly Dictionary<SpriteArt, ArtRegion[]> regions = new(ReferenceEqualityComparer.Instance);
    int x, y, rowHeight;
    bool dropped;

    public float pixelsPerUnit { get; }
    public IReadOnlyList<byte[]> pixels => sheets;

    public ArtSheets(float pixelsPerUnit) => this.pixelsPerUnit = pixelsPerUnit;

    /// <summary>The art of every collection that has a manifest (textures excepted: they wrap, so they get pictures of their own).</summary>
    public static ArtSheets OfAllCollections(float pixelsPerUnit)
    {
        var sheets = new ArtSheets(pixelsPerUnit);
        sheets.Add(AllSpriteArt());
        return sheets;
    }

    /// <summary>
    /// The sprites' art of every collection, read from the manifests. The manifests are read on the game's thread
    /// only, so a rebuild elsewhere is handed this list.
    /// </summary>
    public static List<SpriteArt> AllSpriteArt()
    {
        var all = new List<SpriteArt>();
        foreach (string collection in ArtManifest.Collections())
            if (collection != ArtManifest.TexturesCollection) all.AddRange(ArtManifest.All(collection));
        return all;
    }

    /// <summary>The pixels are on the GPU: the sheets' memory goes, the regions stay, and nothing more is added.</summary>
    public void DropPixels()
    {
        for (int i = 0; i < sheets.Count; i++) sheets[i] = Array.Empty<byte>();
        dropped = true;
    }

    public bool TryGet(SpriteArt art, out ArtRegion[] frames) => regions.TryGetValue(art, out frames!);

    /// <summary>The pixel size a sprite's art is rasterised at.</summary>
    public (int w, int h) SizeOf(SpriteArt art)
    {
        float w = art.size.x * pixelsPerUnit, h = art.size.y * pixelsPerUnit;
        float big = MathF.Max(w, h);
        float fit = big > MaxSide ? MaxSide / big : 1f;
        return (Math.Clamp((int)MathF.Ceiling(w * fit), 2, MaxSide), Math.Clamp((int)MathF.Ceiling(h * fit), 2, MaxSide));
    }

    /// <param name="warn">
    /// Logs what could not be drawn. A rebuild at another size leaves it off: the first build named the same
    /// files, and the log is the game thread's.
    /// </param>
    public void Add(List<SpriteArt> arts, bool warn = true)
    {
        if (dropped) throw new InvalidOperationException("the sheets were uploaded and their pixels let go");
        // Tallest first fills the rows with the least waste.
        arts.Sort((a, b) => SizeOf(b).h.CompareTo(SizeOf(a).h));
        foreach (SpriteArt art in arts)
        {
            (int w, int h) = SizeOf(art);
            var frames = new ArtRegion[art.frames.Length];
            bool whole = true;
            for (int f = 0; f < frames.Length && whole; f++)
            {
                string path = art.PathOf(f);
                byte[]? picture = SvgRasterizer.Rasterize(path, w, h, out string? error);
                if (picture is null)
                {
                    if (warn) Log.Warning("Art " + path + " of sprite " + art.collection + "/" + art.sprite + " could not be drawn (" + error + "); its shape is painted instead");
                    whole = false;
                    break;
                }
                frames[f] = Place(picture, w, h);
            }
            if (whole) regions[art] = frames;
        }
    }

    ArtRegion Place(byte[] picture, int w, int h)
    {
        if (sheets.Count == 0 || x + w + Gap > SheetSide)
        {
            x = Gap;
            y += rowHeight + Gap;
            rowHeight = 0;
        }
        if (sheets.Count == 0 || y + h + Gap > SheetSide)
        {
            sheets.Add(new byte[SheetSide * SheetSide * 4]);
            x = Gap; y = Gap; rowHeight = 0;
        }
        byte[] sheet = sheets[^1];
        for (int row = 0; row < h; row++)
            Buffer.BlockCopy(picture, row * w * 4, sheet, ((y + row) * SheetSide + x) * 4, w * 4);
        Extrude(sheet, x, y, w, h);
        var region = new ArtRegion(sheets.Count - 1, x / (float)SheetSide, y / (float)SheetSide, (x + w) / (float)SheetSide, (y + h) / (float)SheetSide,
            Opaque(picture));
        x += w + Gap;
        rowHeight = Math.Max(rowHeight, h);
        return region;
    }

    /// <summary>
    /// Repeats the frame's outermost pixels once around it: smoothing at its edge then reads its own colour, not the
    /// clear gap, so a fill stretched over the screen keeps a hard edge instead of fading out over a texel.
    /// </summary>
    static void Extrude(byte[] sheet, int x, int y, int w, int h)
    {
        for (int row = 0; row < h; row++)
        {
            int line = (y + row) * SheetSide;
            Buffer.BlockCopy(sheet, (line + x) * 4, sheet, (line + x - 1) * 4, 4);
            Buffer.BlockCopy(sheet, (line + x + w - 1) * 4, sheet, (line + x + w) * 4, 4);
        }
        Buffer.BlockCopy(sheet, (y * SheetSide + x - 1) * 4, sheet, ((y - 1) * SheetSide + x - 1) * 4, (w + 2) * 4);
        Buffer.BlockCopy(sheet, ((y + h - 1) * SheetSide + x - 1) * 4, sheet, ((y + h) * SheetSide + x - 1) * 4, (w + 2) * 4);
    }

    static bool Opaque(byte[] picture)
    {
        for (int i = 3; i < picture.Length; i += 4)
            if (picture[i] != 255) return false;
        return true;
    }
}
