/*
 * Checks the pictures ShapeArt.Render draws from a SpriteLook by reading single pixels out of the
 * bytes it returns. Each test picks points where shape, fill or outline must show, so no stored
 * picture is needed for comparison. Colours are judged with some slack where they blend, and
 * exactly where a fill is flat.
 */
using LaunchStomp.Desktop.Painting;
using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Tests;

public class ShapeArtTests
{
    /// <summary>
    /// Each colour fills a channel of its own, so a pixel's strongest channel tells whether it came
    /// from the top, the bottom or the outline.
    /// </summary>
    static readonly Color top = new(1f, 0f, 0f, 1f), bottom = new(0f, 0f, 1f, 1f), edge = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// Pixels lie row by row from the top, four bytes each in the order red, green, blue, alpha; w
    /// must be the width that was rendered.
    /// </summary>
    static (byte r, byte g, byte b, byte a) At(byte[] p, int w, int x, int y)
    {
        int i = (y * w + x) * 4;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    [Theory]
    [InlineData(SpriteShape.Rectangle, true)]
    [InlineData(SpriteShape.RoundedRectangle, false)]
    [InlineData(SpriteShape.Ellipse, false)]
    [InlineData(SpriteShape.Capsule, false)]
    [InlineData(SpriteShape.Diamond, false)]
    [InlineData(SpriteShape.Star, false)]
    [InlineData(SpriteShape.Heart, false)]
    [InlineData(SpriteShape.Triangle, false)]
    public void Shapes_fill_their_middle_and_only_boxes_fill_the_corners(SpriteShape shape, bool cornerFilled)
    {
        var look = new SpriteLook(shape, top, bottom, edge, 0.05f, 0.3f);
        byte[] p = ShapeArt.Render(look, 64, 64);
        Assert.Equal(255, At(p, 64, 32, 36).a);
        // Two pixels in from the corner is near enough that even the rounded rectangle must leave
        // it clear.
        Assert.Equal(cornerFilled, At(p, 64, 2, 2).a > 0);
    }

    [Fact]
    public void A_flat_fill_covers_every_edge_pixel_in_one_colour()
    {
        // A shade stretched over the screen must leave no seam at its border, nor a shine at its top.
        var shade = new Color(0f, 0f, 0f, 0.6f);
        byte[] p = ShapeArt.Render(SpriteLook.Plain(shade), 64, 36);
        var middle = At(p, 64, 32, 18);
        // Alpha 0.6 × 255 = 153.
        Assert.Equal((0, 0, 0, 153), ((int)middle.r, (int)middle.g, (int)middle.b, (int)middle.a));
        foreach ((int x, int y) in new[] { (0, 0), (63, 0), (0, 35), (63, 35), (32, 0), (0, 18), (63, 18), (32, 35) })
            Assert.Equal(middle, At(p, 64, x, y));
    }

    [Fact]
    public void Ring_is_hollow()
    {
        byte[] p = ShapeArt.Render(new SpriteLook(SpriteShape.Ring, top, bottom, edge, 0f), 64, 64);
        Assert.Equal(0, At(p, 64, 32, 32).a);
        // Six pixels below the top edge lies within the ring's band, so an empty picture cannot
        // pass for a hollow one.
        Assert.Equal(255, At(p, 64, 32, 6).a);
    }

    [Fact]
    public void Fill_runs_from_top_colour_to_bottom_colour_inside_an_outline()
    {
        byte[] p = ShapeArt.Render(new SpriteLook(SpriteShape.Rectangle, top, bottom, edge, 0.1f), 100, 100);
        // Rows 20 and 85 are well inside the outline, while row 2 lies in it.
        var upper = At(p, 100, 50, 20);
        var lower = At(p, 100, 50, 85);
        Assert.True(upper.r > upper.b && lower.b > lower.r);
        var rim = At(p, 100, 50, 2);
        Assert.True(rim.g > 200 && rim.r < 60 && rim.b < 60);
    }

    [Fact]
    public void Edges_are_smooth_not_jagged()
    {
        byte[] p = ShapeArt.Render(new SpriteLook(SpriteShape.Ellipse, top, top, Color.clear, 0f), 64, 64);
        int partial = 0;
        // Starts at 3 and steps by 4 to read alpha alone. A hard edge would have only 0 and 255,
        // giving a count of 0.
        for (int i = 3; i < p.Length; i += 4) if (p[i] > 0 && p[i] < 255) partial++;
        Assert.True(partial > 40);
    }
}
