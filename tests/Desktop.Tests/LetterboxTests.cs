/*
 * Checks how the 1920 by 1080 reference screen is fitted into a window of another size, and how
 * window points map back to it. The scale is the smaller of the two side ratios and the space left
 * over is split evenly into bars. A window of no size must still give usable numbers.
 */
using System.Numerics;

namespace LaunchStomp.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 1280f / 1920, 0f, 0f)]       // same shape: no bars
    [InlineData(1000, 1000, 1000f / 1920, 0f, 218.75f)] // square: bars above and below
    [InlineData(3000, 1080, 1f, 540f, 0f)]             // wide: bars left and right
    public void Reference_screen_fits_the_window_centred_and_keeps_its_shape(int w, int h, float scale, float x, float y)
    {
        var box = new Letterbox(w, h, 1920, 1080);
        // For 1000 by 1000 the scale is 1000 / 1920, the picture is 562.5 high, and (1000 - 562.5)
        // / 2 leaves 218.75 above it.
        Assert.Equal(scale, box.scale, 4);
        Assert.Equal(x, box.x, 3);
        Assert.Equal(y, box.y, 3);
        Assert.Equal(1920f / 1080f, box.width / box.height, 3);
    }

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]    // same shape: the whole window
    [InlineData(1000, 1000, 0, 219, 1000, 562)]  // bars above and below, edges rounded to whole pixels
    [InlineData(3840, 1000, 1031, 0, 1778, 1000)]
    [InlineData(0, 0, 0, 0, 1, 1)]              // minimized: one pixel, never a negative size
    public void ThePictureIsPaintedOnWholePixelsInsideTheWindow(int w, int h, int x, int y, int width, int height)
    {
        // Edges are rounded, not the size: 218.75 and 781.25 become 219 and 781, so the height is
        // 562.
        Assert.Equal(new Painting.PixelRect(x, y, width, height), new Letterbox(w, h, 1920, 1080).pixels);
    }

    [Fact]
    public void Pointer_in_the_window_maps_to_reference_pixels()
    {
        var box = new Letterbox(1000, 1000, 1920, 1080);
        Near(new Vector2(960, 540), box.ToReference(new Vector2(500, 500)));
        Near(Vector2.Zero, box.ToReference(new Vector2(0, 218.75f)));
        Near(new Vector2(1920, 1080), box.ToReference(new Vector2(1000, 781.25f)));
        // ToScreen counts y upwards from the bottom, so the picture's top edge gives 1080 and its
        // bottom edge 0.
        Assert.Equal(1080f, box.ToScreen(new Vector2(0, 218.75f), 1080).y, 2);
        Assert.Equal(0f, box.ToScreen(new Vector2(1000, 781.25f), 1080).y, 2);
        Assert.False(box.Contains(new Vector2(500, 100)));
        Assert.True(box.Contains(new Vector2(500, 500)));
    }

    [Fact]
    public void Minimized_window_still_gives_finite_coordinates()
    {
        var box = new Letterbox(0, 0, 1920, 1080);
        // A scale of 0 would make this division give infinity or NaN.
        Vector2 p = box.ToReference(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
