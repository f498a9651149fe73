namespace LaunchStomp.Desktop;

/// <summary>
/// Counts painted and stepped frames against the clock once start-up is over, and keeps the slowest whole second
/// of painting, so a machine's figures can be read at exit. Counting allocates nothing.
/// </summary>
internal sealed class FrameMeter
{
    readonly long ticksPerSecond;
    long start = -1, secondStart, last;
    int painted, stepped, paintedThisSecond;
    int slowestSecond = int.MaxValue;

    public FrameMeter(long ticksPerSecond) => this.ticksPerSecond = ticksPerSecond;

    /// <summary>One painted frame at <paramref name="now"/> that stepped the game <paramref name="steps"/> times.</summary>
    public void Painted(long now, int steps)
    {
        if (start < 0)
        {
            // The first frame only starts the clock: the time before it is start-up, not painting.
            start = secondStart = last = now;
            return;
        }
        painted++;
        stepped += steps;
        paintedThisSecond++;
        last = now;
        if (now - secondStart >= ticksPerSecond)
        {
            slowestSecond = Math.Min(slowestSecond, paintedThisSecond);
            paintedThisSecond = 0;
            secondStart = now;
        }
    }

    public double seconds => start < 0 ? 0 : (last - start) / (double)ticksPerSecond;
    public double paintedPerSecond => seconds > 0 ? painted / seconds : 0;
    public double steppedPerSecond => seconds > 0 ? stepped / seconds : 0;
    /// <summary>The fewest frames painted in one whole second, or none when no second was full.</summary>
    public int? slowestWholeSecond => slowestSecond == int.MaxValue ? null : slowestSecond;

    public string Report() =>
        FormattableString.Invariant($"paint_fps={paintedPerSecond:0.0} slowest_second_fps={slowestWholeSecond?.ToString() ?? "none"} game_fps={steppedPerSecond:0.0} measured_s={seconds:0.0}");
}
