namespace LaunchStomp.Desktop.Tests;

/// <summary>The size the window opens at, from the screen's work area and the size it was left at.</summary>
public class WindowSizeTests
{
    [Theory]
    // A screen's work area, then the window: 16:9, inside the area with a margin and a title bar's room.
    [InlineData(1920, 1040, 1632, 918)]
    [InlineData(1280, 720, 1120, 630)]
    [InlineData(800, 600, 752, 423)]
    [InlineData(3840, 2160, 3472, 1953)]
    // A tall narrow area is filled across.
    [InlineData(1080, 1920, 928, 522)]
    // Smaller than the least window: the least window.
    [InlineData(300, 200, WindowSize.MinWidth, WindowSize.MinHeight)]
    public void The_window_is_the_largest_sixteen_by_nine_size_the_work_area_holds(int areaW, int areaH, int w, int h)
    {
        (int width, int height) = WindowSize.Fit(areaW, areaH);
        Assert.Equal((w, h), (width, height));
        if (areaW >= 400) Assert.True(width < areaW && height < areaH);
    }

    [Theory]
    [InlineData("1000x600", 1280, 720, 1000, 600)]
    [InlineData(" 1000x600\n", 1280, 720, 1000, 600)]
    // Left larger than this screen holds (a screen changed since): fitted again.
    [InlineData("1920x1080", 800, 600, 752, 423)]
    [InlineData("1280x720", 1280, 720, 1120, 630)]
    // Unreadable or too small: fitted.
    [InlineData("wide", 1280, 720, 1120, 630)]
    [InlineData("100x50", 1280, 720, 1120, 630)]
    [InlineData("-5x300", 1280, 720, 1120, 630)]
    [InlineData(null, 1280, 720, 1120, 630)]
    public void The_size_left_last_is_kept_while_the_screen_holds_it(string? remembered, int areaW, int areaH, int w, int h) =>
        Assert.Equal((w, h), WindowSize.Choose(remembered, areaW, areaH));
}
