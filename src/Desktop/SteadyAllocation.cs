namespace LaunchStomp.Desktop;

/// <summary>
/// What the game's thread allocates, frame by frame, once warm: steady frames (play, the debrief, the shop) apart
/// from those of a change of screen, which build the next screen.
/// </summary>
internal sealed class SteadyAllocation
{
    long steadyBytes, changeBytes;
    int steadyFrames, changeFrames;

    /// <summary>
    /// Whether frame <paramref name="frame"/> is warm enough to count. Runs one after another are warm once the first
    /// two have been through their debriefs and the shop: a new save's first run is the opponent's lesson, its second
    /// the first whose debrief counts the cash up.
    /// </summary>
    public static bool Counts(int frame, int warmUp, bool runs, AutoPlay? bot) => frame >= warmUp && (!runs || bot!.runsFromTheShop > 1);

    public void Frame(long bytes, bool changing)
    {
        if (changing) { changeBytes += bytes; changeFrames++; }
        else { steadyBytes += bytes; steadyFrames++; }
    }

    public long perSteadyFrame => steadyFrames > 0 ? steadyBytes / steadyFrames : 0;

    /// <summary>The change frames' share, for the log: how many and what they made.</summary>
    public string ChangeReport(int changes) =>
        "screen_changes=" + changes + " change_frames=" + changeFrames + " change_alloc_kb=" + changeBytes / 1024;
}
