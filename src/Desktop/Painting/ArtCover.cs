using System.Runtime.CompilerServices;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Where a frame of drawn art can show anything at all: a few boxes (fractions of the frame from its lower left)
/// outside which every texel a draw could read is clear. A large picture with wide clear parts (a ring, a star,
/// a heart's corners) is drawn as these boxes alone, so the clear parts cost no pixels; what shows is the same but
/// for a step of rounding here and there where the boxes meet.
/// </summary>
/// <remarks>
/// The check covers the smaller copies down to <see cref="maxLevel"/> and each texel's smoothing around it, so the
/// boxes hold only while the picture is shown at most 2^<see cref="maxLevel"/> texels to a pixel. A picture shown
/// larger than its texels reads its full-size texels alone: its near cover is finer and fits closer.
/// </remarks>
internal sealed class ArtCover
{
    /// <summary>The levels and cell sides (in texels) of the near and the far cover; the boxes are made of whole cells.</summary>
    public const int NearLevel = 0, NearCell = 8, FarLevel = 2, FarCell = 16;
    /// <summary>Frames smaller than this on either side are always drawn whole: they never cost much.</summary>
    public const int MinSide = 96;
    // A cover that saves less than this share of the frame is not worth its extra quads.
    const float MaxShare = 0.85f;
    const int MaxBoxes = 160;

    /// <summary>The boxes, four fractions each: x0, y0, x1, y1.</summary>
    public readonly float[] boxes;
    /// <summary>How much of the frame the boxes cover, from 0 to 1.</summary>
    public readonly float share;

    /// <summary>The smallest copy the cover was checked on.</summary>
    public readonly int maxLevel;

    public int count => boxes.Length / 4;

    ArtCover(float[] boxes, float share, int maxLevel)
    {
        this.boxes = boxes;
        this.share = share;
        this.maxLevel = maxLevel;
    }

    /// <summary>
    /// The cover of the frame at (x, y, w, h) (texels from the sheet's top left) of a square sheet with its smaller
    /// copies after it, or null when the whole frame is as cheap.
    /// </summary>
    public static ArtCover? Of(ReadOnlySpan<byte> chain, int side, int x, int y, int w, int h, int maxLevel = FarLevel, int cell = FarCell)
    {
        if (w < MinSide || h < MinSide) return null;
        int columns = (w + cell - 1) / cell, rows = (h + cell - 1) / cell;
        var shows = new bool[columns * rows];
        var rowShows = new bool[columns];
        int levelAt = 0;
        for (int level = 0; level <= maxLevel; level++)
        {
            int levelSide = side >> level, step = 1 << level;
            // Smoothing reads a texel and a half around the sample at this level; a little more for rounding.
            int reach = 2 * step;
            int lx0 = (x - reach) >> level, lx1 = (x + w + reach + step - 1) >> level;
            int ly0 = (y - reach) >> level, ly1 = (y + h + reach + step - 1) >> level;
            for (int ly = ly0; ly < ly1; ly++)
            {
                Array.Clear(rowShows);
                bool any = false;
                for (int lx = lx0; lx < lx1; lx++)
                {
                    if (!Clear(chain, levelAt, levelSide, lx, ly)) { Spread(rowShows, lx * step - reach - x, (lx + 1) * step + reach - x, columns, cell); any = true; }
                }
                if (!any) continue;
                int r0 = Math.Max(0, FloorDiv(ly * step - reach - y, cell)), r1 = Math.Min(rows - 1, FloorDiv((ly + 1) * step + reach - 1 - y, cell));
                for (int r = r0; r <= r1; r++)
                    for (int c = 0; c < columns; c++)
                        shows[r * columns + c] |= rowShows[c];
            }
            levelAt += levelSide * levelSide * 4;
        }
        return FromCells(shows, columns, rows, w, h, cell, maxLevel);
    }

    /// <summary>Whether a texel of a level is clear; one off the sheet counts as showing (the sheet wraps).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Clear(ReadOnlySpan<byte> chain, int levelAt, int levelSide, int lx, int ly)
    {
        if ((uint)lx >= (uint)levelSide || (uint)ly >= (uint)levelSide) return false;
        return chain[levelAt + (ly * levelSide + lx) * 4 + 3] == 0;
    }

    /// <summary>Marks the cell columns a span of frame texels [from, to) touches.</summary>
    static void Spread(bool[] rowShows, int from, int to, int columns, int cell)
    {
        int c0 = Math.Max(0, FloorDiv(from, cell)), c1 = Math.Min(columns - 1, FloorDiv(to - 1, cell));
        for (int c = c0; c <= c1; c++) rowShows[c] = true;
    }

    static int FloorDiv(int a, int b) => a >= 0 ? a / b : -((-a + b - 1) / b);

    /// <summary>Runs of showing cells in each row, joined with the same run of the row above into boxes.</summary>
    internal static ArtCover? FromCells(bool[] shows, int columns, int rows, int w, int h, int cell = FarCell, int maxLevel = FarLevel)
    {
        var boxes = new List<(int c0, int c1, int r0, int r1)>();
        for (int r = 0; r < rows; r++)
        {
            int before = boxes.Count;
            for (int c = 0; c < columns;)
            {
                if (!shows[r * columns + c]) { c++; continue; }
                int start = c;
                while (c < columns && shows[r * columns + c]) c++;
                int joined = -1;
                for (int b = 0; b < before; b++)
                    if (boxes[b].r1 == r && boxes[b].c0 == start && boxes[b].c1 == c) { joined = b; break; }
                if (joined >= 0) boxes[joined] = boxes[joined] with { r1 = r + 1 };
                else boxes.Add((start, c, r, r + 1));
            }
            if (boxes.Count > MaxBoxes) return null;
        }
        var fractions = new float[boxes.Count * 4];
        long area = 0;
        for (int b = 0; b < boxes.Count; b++)
        {
            (int c0, int c1, int r0, int r1) = boxes[b];
            int x0 = c0 * cell, x1 = Math.Min(c1 * cell, w), top = r0 * cell, bottom = Math.Min(r1 * cell, h);
            fractions[b * 4] = x0 / (float)w;
            fractions[b * 4 + 1] = 1f - bottom / (float)h;
            fractions[b * 4 + 2] = x1 / (float)w;
            fractions[b * 4 + 3] = 1f - top / (float)h;
            area += (long)(x1 - x0) * (bottom - top);
        }
        float share = area / (float)((long)w * h);
        return share > MaxShare ? null : new ArtCover(fractions, share, maxLevel);
    }
}
