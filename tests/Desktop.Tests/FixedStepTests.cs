namespace LaunchStomp.Desktop.Tests;

public class FixedStepTests
{
    // A fake clock whose second divides evenly by every display rate below.
    const long TicksPerSecond = 720_000;

    [Theory]
    [InlineData(60, 1, 1)]
    [InlineData(50, 1, 2)]
    [InlineData(144, 0, 1)]
    [InlineData(120, 0, 1)]
    [InlineData(30, 2, 2)]
    public void The_game_steps_sixty_frames_a_second_whatever_the_display_paints_at(int hertz, int fewest, int most)
    {
        var stepper = new FixedStep(TicksPerSecond);
        Assert.Equal(1, stepper.Advance(0));
        int total = 0;
        for (int paint = 0; paint < hertz * 10; paint++)
        {
            int steps = stepper.Advance(TicksPerSecond / hertz);
            Assert.InRange(steps, fewest, most);
            total += steps;
        }
        Assert.Equal(600, total);
    }

    [Fact]
    public void A_display_a_hair_off_sixty_steps_one_frame_every_paint()
    {
        // 59.94 Hz, and a jittery vsync either side of a frame.
        var stepper = new FixedStep(TicksPerSecond);
        stepper.Advance(0);
        for (int paint = 0; paint < 600; paint++)
            Assert.Equal(1, stepper.Advance(paint % 2 == 0 ? 12_012 : 11_950));
    }

    [Fact]
    public void A_stall_catches_up_a_few_frames_and_drops_the_rest()
    {
        var stepper = new FixedStep(TicksPerSecond);
        stepper.Advance(0);
        Assert.Equal(FixedStep.MaxStepsPerPaint, stepper.Advance(TicksPerSecond * 3));
        // Afterwards the pace is the plain one at once, with no backlog.
        for (int paint = 0; paint < 60; paint++) Assert.Equal(1, stepper.Advance(TicksPerSecond / 60));
        // A clock that steps back counts as no time.
        Assert.Equal(0, stepper.Advance(-TicksPerSecond));
    }
}
