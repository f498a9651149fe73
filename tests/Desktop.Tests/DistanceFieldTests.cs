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
        Assert.Equal(4f + 1f, grid[0 * 10 + 6], 3);
    }
}
