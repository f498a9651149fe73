namespace LaunchStomp.Framework;

/// <summary>
/// How much spread-out work (a preload done a slice a frame) the frames stepped before the next painted picture may
/// carry. A window that falls behind steps several frames before it paints again: without a limit each would take
/// its slice, and the picture after a stall would carry them all. A host that paints nothing never limits it.
/// </summary>
public static class SpreadWork
{
    const int Unlimited = int.MaxValue;
    static int slicesLeft = Unlimited;

    /// <summary>Called before the steps of each painted frame: they may do this many slices between them.</summary>
    public static void AllowSlices(int slices) => slicesLeft = slices;

    /// <summary>Takes one slice of the allowance; false when the frames of this picture have had theirs.</summary>
    public static bool TakeSlice()
    {
        if (slicesLeft <= 0) return false;
        if (slicesLeft != Unlimited) slicesLeft--;
        return true;
    }

    /// <summary>Back to no limit (a new host).</summary>
    public static void Reset() => slicesLeft = Unlimited;
}
