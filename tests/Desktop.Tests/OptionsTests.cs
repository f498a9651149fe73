namespace LaunchStomp.Desktop.Tests;

public class OptionsTests
{
    [Fact]
    public void Screenshot_without_frames_waits_for_a_settled_screen()
    {
        DesktopOptions o = DesktopOptions.Parse(new[] { "--screenshot", "shot.png" });
        Assert.Equal("shot.png", o.screenshot);
        Assert.Equal(DesktopOptions.DefaultScreenshotFrames, o.frames);
        Assert.Equal(30, DesktopOptions.Parse(new[] { "--frames", "30", "--screenshot", "a.png" }).frames);
    }

    [Theory]
    [InlineData(false, 400)]
    [InlineData(true, 300)]
    public void Allocation_is_measured_once_the_start_is_over_and_a_run_waits_for_its_intro(bool run, int warmUp)
    {
        DesktopOptions o = DesktopOptions.Parse(run ? new[] { "--run" } : Array.Empty<string>());
        Assert.Equal(warmUp, o.allocationWarmUp);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--seed", "x")]
    [InlineData("--fullscreen")]
    public void Bad_options_are_refused(params string[] args)
    {
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
    }
}
