using LaunchStomp.Desktop.Painting;
using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Tests;

/// <summary>The boxes a large picture is drawn as, so its clear parts cost no pixels and the picture stays the same.</summary>
public class ArtCoverTests
{
    const int Side = 512;

    /// <summary>A sheet with its smaller copies, one frame at (x, y, w, h) painted where <paramref name="paint"/> says, in frame texels.</summary>
    static byte[] Sheet(int x, int y, int w, int h, Func<int, int, byte> paint)
    {
        var chain = new byte[MipChain.Bytes(Side)];
        for (int row = 0; row < h; row++)
            for (int col = 0; col < w; col++)
            {
                byte a = paint(col, row);
                int i = ((y + row) * Side + x + col) * 4;
                (chain[i], chain[i + 1], chain[i + 2], chain[i + 3]) = (a, a, a, a);
            }
        MipChain.Build(chain, Side);
        return chain;
    }

    static bool Inside(ArtCover cover, float fx, float fy)
    {
        for (int b = 0; b < cover.boxes.Length; b += 4)
            if (fx >= cover.boxes[b] && fx <= cover.boxes[b + 2] && fy >= cover.boxes[b + 1] && fy <= cover.boxes[b + 3]) return true;
        return false;
    }

    static byte Ring(int col, int row, int size)
    {
        float dx = col + 0.5f - size / 2f, dy = row + 0.5f - size / 2f, r = MathF.Sqrt(dx * dx + dy * dy) / (size / 2f);
        return r is > 0.7f and < 0.95f ? (byte)255 : (byte)0;
    }

    [Theory]
    [InlineData(40, 40, 200)]
    [InlineData(6, 6, 240)]
    [InlineData(303, 17, 208)]
    public void Every_place_that_reads_a_drawn_texel_at_the_checked_sizes_is_in_a_box_and_the_ring_s_middle_is_not(int x, int y, int size)
    {
        byte[] chain = Sheet(x, y, size, size, (c, r) => Ring(c, r, size));
        ArtCover cover = Assert.IsType<ArtCover>(ArtCover.Of(chain, Side, x, y, size, size));

        Assert.InRange(cover.share, 0.3f, 0.85f);
        Assert.False(Inside(cover, 0.5f, 0.5f));
        // Each sample point of the frame against the four texels smoothing reads around it at every checked level.
        for (int level = 0, at = 0; level <= cover.maxLevel; at += (Side >> level) * (Side >> level) * 4, level++)
        {
            int levelSide = Side >> level;
            for (float py = y; py <= y + size; py += 0.5f)
                for (float px = x; px <= x + size; px += 0.5f)
                {
                    float lx = px / (1 << level) - 0.5f, ly = py / (1 << level) - 0.5f;
                    int tx = (int)MathF.Floor(lx), ty = (int)MathF.Floor(ly);
                    bool drawn = false;
                    for (int k = 0; k < 4; k++)
                    {
                        int cx = (tx + (k & 1) + levelSide) % levelSide, cy = (ty + (k >> 1) + levelSide) % levelSide;
                        drawn |= chain[at + (cy * levelSide + cx) * 4 + 3] != 0;
                    }
                    if (drawn) Assert.True(Inside(cover, (px - x) / size, 1f - (py - y) / size), $"level {level} at ({px}, {py})");
                }
        }
    }

    [Fact]
    public void A_frame_drawn_to_its_edges_or_too_small_to_matter_is_drawn_whole()
    {
        byte[] faint = Sheet(40, 40, 200, 200, (_, _) => 60);
        Assert.Null(ArtCover.Of(faint, Side, 40, 40, 200, 200));
        byte[] small = Sheet(40, 40, 64, 64, (c, r) => Ring(c, r, 64));
        Assert.Null(ArtCover.Of(small, Side, 40, 40, 64, 64));
    }

    [Fact]
    public void A_clear_frame_has_no_boxes_at_all()
    {
        byte[] clear = Sheet(40, 40, 200, 120, (_, _) => 0);
        ArtCover cover = Assert.IsType<ArtCover>(ArtCover.Of(clear, Side, 40, 40, 200, 120));
        Assert.Equal(0, cover.count);
        Assert.Equal(0f, cover.share);
    }

    [Fact]
    public void Runs_of_cells_of_the_same_columns_join_down_into_one_box()
    {
        // An L: two rows of the left column, then a row of all three; a frame of 48 × 40 texels (the last row short).
        bool[] cells =
        {
            true, false, false,
            true, false, false,
            true, true, true,
        };
        ArtCover cover = Assert.IsType<ArtCover>(ArtCover.FromCells(cells, 3, 3, 48, 40));
        Assert.Equal(new[] { 0f, 1f - 32f / 40f, 1f / 3f, 1f, 0f, 0f, 1f, 1f - 32f / 40f }, cover.boxes);
        Assert.Equal((16f * 32f + 48f * 8f) / (48f * 40f), cover.share, 5);
    }

    /// <summary>A frame of 800 × 800 texels drawn over 800 × 800 local units, its covers sparing half of it.</summary>
    static ArtRegion HalfCovered()
    {
        var cells = new bool[2 * 2];
        cells[0] = cells[3] = true;
        ArtCover near = ArtCover.FromCells(cells, 2, 2, 800, 800, 400, 0)!, far = ArtCover.FromCells(cells, 2, 2, 800, 800, 400, ArtCover.FarLevel)!;
        return new ArtRegion(0, 0f, 0f, 800f / ArtSheets.SheetSide, 800f / ArtSheets.SheetSide, false, near, far);
    }

    [Theory]
    // Shown twice as large as its texels: the fine cover of the full-size texels.
    [InlineData(2f, 0f, 1f, 1f, "near")]
    // Near one texel a pixel the smaller copies may be read: the far cover, checked on them.
    [InlineData(1f, 0f, 1f, 1f, "far")]
    [InlineData(2f, 0f, 0.5f, 1f, "far")]
    [InlineData(0.3f, 0f, 1f, 1f, "far")]
    [InlineData(0.1f, 0f, 4f, 1f, "far")]
    // Smaller than the checked copies, or flattened to nothing: drawn whole.
    [InlineData(0.2f, 0f, 1f, 1f, "whole")]
    [InlineData(2f, 0f, 1f, 0f, "whole")]
    // Turned, the pixel's reach through the texels is the same; stretched, the longer one counts.
    [InlineData(1.2f, 45f, 1f, 1f, "near")]
    [InlineData(2f, 0f, 1f, 0.25f, "far")]
    public void The_cover_drawn_with_is_one_checked_on_the_texels_read_at_that_size(float scale, float degrees, float pixelScale, float squash, string expected)
    {
        ArtRegion region = HalfCovered();
        float rad = degrees * MathF.PI / 180f, cos = MathF.Cos(rad) * scale, sin = MathF.Sin(rad) * scale;
        var map = new Affine2(cos, sin, -sin * squash, cos * squash, 100f, 100f);
        ArtCover? chosen = ArtAtlas.CoverFor(region, map, pixelScale, new Rect(-400f, -400f, 800f, 800f), 0f, 0f, 1f, 1f);
        string got = chosen is null ? "whole" : ReferenceEquals(chosen, region.nearCover) ? "near" : "far";
        Assert.Equal(expected, got);
    }
}
