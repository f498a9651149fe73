namespace LaunchStomp.Desktop.Tests;

public class OptionsTests
{
    [Fact]
    public void ScreenshotWithoutFramesWaitsForASettledScreen()
    {
        DesktopOptions o = DesktopOptions.Parse(new[] { "--screenshot", "shot.png" });
        Assert.Equal("shot.png", o.screenshot);
        Assert.Equal(DesktopOptions.DefaultScreenshotFrames, o.frames);
        Assert.Equal(30, DesktopOptions.Parse(new[] { "--frames", "30", "--screenshot", "a.png" }).frames);
    }

    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 300)]
    public void AllocationIsMeasuredOnceTheStartIsOverAndARunWaitsForItsIntro(bool run, int warmUp)
    {
        DesktopOptions o = DesktopOptions.Parse(run ? new[] { "--run" } : Array.Empty<string>());
        Assert.Equal(warmUp, o.allocationWarmUp);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--seed", "x")]
    [InlineData("--fullscreen")]
    public void BadOptionsAreRefused(params string[] args)
    {
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
    }
}
