namespace LaunchStomp.Desktop.Tests;

public class FrameMeterTests
{
    const long TicksPerSecond = 1000;

    [Fact]
    public void The_meter_counts_from_its_first_frame_and_keeps_the_slowest_whole_second()
    {
        var meter = new FrameMeter(TicksPerSecond);
        // Start-up took long: the first frame only starts the clock.
        meter.Painted(5000, 4);
        long now = 5000;
        // A second at 40 frames, each stepping the game once or twice, then a stalled second of 10.
        for (int i = 0; i < 40; i++) meter.Painted(now += 25, i % 2 == 0 ? 1 : 2);
        for (int i = 0; i < 10; i++) meter.Painted(now += 100, 6);

        Assert.Equal(2.0, meter.seconds, 3);
        Assert.Equal(25.0, meter.paintedPerSecond, 3);
        Assert.Equal((20 * 1 + 20 * 2 + 10 * 6) / 2.0, meter.steppedPerSecond, 3);
        Assert.Equal(10, meter.slowestWholeSecond);
        Assert.Equal("paint_fps=25.0 slowest_second_fps=10 game_fps=60.0 measured_s=2.0 longest_frame_ms=0", meter.Report());
    }

    [Fact]
    public void A_meter_that_saw_no_whole_second_says_so_instead_of_dividing_by_nothing()
    {
        var meter = new FrameMeter(TicksPerSecond);
        Assert.Equal("paint_fps=0.0 slowest_second_fps=none game_fps=0.0 measured_s=0.0 longest_frame_ms=0", meter.Report());
        meter.Painted(0, 1);
        meter.Painted(300, 1);
        Assert.Null(meter.slowestWholeSecond);
        Assert.Equal(1 / 0.3, meter.paintedPerSecond, 3);
    }

    [Fact]
    public void The_longest_frame_counts_every_painted_frame_and_each_change_keeps_its_own()
    {
        var meter = new FrameMeter(TicksPerSecond);
        meter.Shown(0);
        meter.Shown(16);
        // A hitch at a change of screen, before the meter's counted seconds begin.
        meter.Shown(416);
        Assert.Equal(400, meter.TakeLongestSinceMarkMs(), 3);
        meter.Shown(450);
        meter.Shown(470);
        Assert.Equal(34, meter.TakeLongestSinceMarkMs(), 3);
        Assert.Equal(400, meter.longestFrameMs, 3);
        Assert.EndsWith(" longest_frame_ms=400", meter.Report());
    }
}
