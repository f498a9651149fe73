namespace LaunchStomp.Desktop;

/// <summary>
/// Counts painted and stepped frames against the clock once start-up is over, and keeps the slowest whole second
/// of painting, so a machine's figures can be read at exit; and the longest wait between two painted frames over the
/// whole run, start-up's first frames and changes of screen included. Counting allocates nothing.
/// </summary>
internal sealed class FrameMeter
{
    readonly long ticksPerSecond;
    long start = -1, secondStart, last;
    long lastShown = -1, longest, longestSinceMark;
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

    /// <summary>Any painted frame, counted or not, at <paramref name="now"/>: keeps the longest gap.</summary>
    public void Shown(long now)
    {
        if (lastShown >= 0)
        {
            long gap = now - lastShown;
            longest = Math.Max(longest, gap);
            longestSinceMark = Math.Max(longestSinceMark, gap);
        }
        lastShown = now;
    }

    /// <summary>The longest gap since the last call, and starts a new span (a change of screen's own).</summary>
    public double TakeLongestSinceMarkMs()
    {
        double ms = Milliseconds(longestSinceMark);
        longestSinceMark = 0;
        return ms;
    }

    public double longestFrameMs => Milliseconds(longest);

    double Milliseconds(long ticks) => ticks * 1000.0 / ticksPerSecond;

    public double seconds => start < 0 ? 0 : (last - start) / (double)ticksPerSecond;
    public double paintedPerSecond => seconds > 0 ? painted / seconds : 0;
    public double steppedPerSecond => seconds > 0 ? stepped / seconds : 0;
    /// <summary>The fewest frames painted in one whole second, or none when no second was full.</summary>
    public int? slowestWholeSecond => slowestSecond == int.MaxValue ? null : slowestSecond;

    public string Report() =>
        FormattableString.Invariant($"paint_fps={paintedPerSecond:0.0} slowest_second_fps={slowestWholeSecond?.ToString() ?? "none"} game_fps={steppedPerSecond:0.0} measured_s={seconds:0.0} longest_frame_ms={longestFrameMs:0}");
}
