/*
 * Checks the distance transform by itself, then uses it as the yardstick for Glyphs.FieldOf.
 * Transform works in place on a grid stored row by row: a feature cell starts at 0 and the others
 * at 1e10, and afterwards each holds a squared distance. The last test works out a field from two
 * whole-picture transforms and expects the same bytes from FieldOf at each tile size.
 */
using LaunchStomp.Desktop.Painting;

namespace LaunchStomp.Desktop.Tests;

/// <summary>The distances a text's outline is drawn from: exact, in every direction alike, so an edge is round at every size.</summary>
public class DistanceFieldTests
{
    [Theory]
    [InlineData(9, 7, 4, 3)]
    [InlineData(16, 16, 0, 15)]
    [InlineData(1, 5, 0, 2)]
    public void Every_cell_holds_its_squared_distance_to_the_nearest_feature(int width, int height, int fx, int fy)
    {
        var grid = new float[width * height];
        Array.Fill(grid, 1e10f);
        grid[fy * width + fx] = 0f;
        DistanceField.Transform(grid, width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Assert.Equal((x - fx) * (x - fx) + (y - fy) * (y - fy), grid[y * width + x], 3);
    }

    [Fact]
    public void Of_two_features_the_nearer_one_counts()
    {
        var grid = new float[10 * 3];
        Array.Fill(grid, 1e10f);
        grid[1 * 10 + 1] = 0f;
        grid[1 * 10 + 8] = 0f;
        DistanceField.Transform(grid, 10, 3);
        Assert.Equal(9f, grid[1 * 10 + 4], 3);
        // Two columns and one row from the feature at column 8 give 4 + 1; the other feature is 25
        // + 1 away.
        Assert.Equal(4f + 1f, grid[0 * 10 + 6], 3);
    }

    [Theory]
    [InlineData(256)]
    [InlineData(7)]
    [InlineData(20)]
    public unsafe void A_letter_s_field_made_a_tile_at_a_time_is_the_field_of_its_inside_and_outside_distances(int tile)
    {
        // Soft-edged discs and a bar, some far apart: pixels in, out, on the edge and well past the outline's reach.
        const int w = 97, h = 61;
        var coverage = new Raylib_cs.Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float disc = Math.Max(5.5f - MathF.Sqrt((x - 7) * (x - 7) + (y - 8) * (y - 8)), 9.3f - MathF.Sqrt((x - 70) * (x - 70) + (y - 45) * (y - 45)));
                float bar = x >= 16 && x <= 19 && y >= 3 && y <= 13 ? 1f : 0f;
                byte a = (byte)Math.Clamp((int)(255 * Math.Max(Math.Clamp(disc, 0f, 1f), bar)), 0, 255);
                coverage[y * w + x] = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, a);
            }
        byte* field;
        // The pointer starts at the first pixel's alpha and steps 4 bytes a pixel. The array is
        // pinned only for this call; the returned field is native memory, freed in the finally
        // block.
        fixed (Raylib_cs.Color* c = coverage) field = Glyphs.FieldOf((byte*)c + 3, 4, w, h, tile);
        try
        {
            var outside = new float[w * h];
            var inside = new float[w * h];
            for (int p = 0; p < w * h; p++)
            {
                bool inLetter = coverage[p].A >= 128;
                outside[p] = inLetter ? 0f : 1e10f;
                inside[p] = inLetter ? 1e10f : 0f;
            }
            DistanceField.Transform(outside, w, h);
            DistanceField.Transform(inside, w, h);
            for (int p = 0; p < w * h; p++)
            {
                byte a = coverage[p].A;
                // Pixels either side of the edge are 1 apart, so the edge lies half a pixel from
                // each. Inside counts as positive.
                float signed = a >= 128 ? MathF.Sqrt(inside[p]) - 0.5f : 0.5f - MathF.Sqrt(outside[p]);
                signed += (a - 127.5f) / 255f;
                // Distances from -14 to 14 spread over 0 to 1. A fully covered pixel 1 away from
                // the outside has 0.5 + 0.5 = 1, so v is 0.536 and the byte 137.
                float v = 0.5f + signed / (2f * 14f);
                Assert.Equal((byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255), field[p]);
            }
        }
        finally { System.Runtime.InteropServices.NativeMemory.Free(field); }
    }
}
