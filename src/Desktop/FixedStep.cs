namespace LaunchStomp.Desktop;

/// <summary>
/// How many game frames to step for the real time since the last painted frame, so the game runs at exactly
/// <see cref="FramesPerSecond"/> whatever the display paints at. Time is kept in whole clock ticks times the frame
/// rate, so no rounding builds up. After a stall only <see cref="MaxStepsPerPaint"/> frames are caught up and the
/// rest of the time is dropped: stepping more would only make the next paint later still.
/// </summary>
/// <remarks>
/// A step costs well under a millisecond, so a paint of a few screens of blasts on a machine without a graphics
/// driver (a tenth of a second) is caught up whole and the game keeps its pace.
/// </remarks>
internal sealed class FixedStep
{
    public const int FramesPerSecond = Engine.Time.FramesPerSecond;
    public const int MaxStepsPerPaint = 8;
    // A display that paints a hair faster or slower than a frame (59.94 Hz, a jittery vsync) is taken as whole
    // frames, or it would step 0 or 2 frames now and then and judder.
    const int SnapMicroseconds = 200;

    readonly long ticksPerSecond;
    readonly long snap;
    long owed;

    /// <param name="ticksPerSecond">The clock's resolution (Stopwatch.Frequency for the real one).</param>
    public FixedStep(long ticksPerSecond)
    {
        this.ticksPerSecond = ticksPerSecond;
        snap = ticksPerSecond * SnapMicroseconds / 1_000_000 * FramesPerSecond;
        // The first paint shows a stepped frame, not the world before its first frame.
        owed = ticksPerSecond;
    }

    /// <summary>The frames to step now, after <paramref name="elapsedTicks"/> of real time.</summary>
    public int Advance(long elapsedTicks)
    {
        // A clock that went back counts as no time; a long stall is capped before it can overflow.
        elapsedTicks = Math.Clamp(elapsedTicks, 0, ticksPerSecond);
        long due = elapsedTicks * FramesPerSecond;
        long frames = (due + ticksPerSecond / 2) / ticksPerSecond;
        if (frames >= 1 && Math.Abs(due - frames * ticksPerSecond) <= snap) due = frames * ticksPerSecond;
        owed += due;
        long steps = owed / ticksPerSecond;
        if (steps > MaxStepsPerPaint)
        {
            owed %= ticksPerSecond;
            return MaxStepsPerPaint;
        }
        owed -= steps * ticksPerSecond;
        return (int)steps;
    }
}
