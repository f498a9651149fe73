namespace LaunchStomp.Desktop;

/// <summary>
/// What the game's thread allocates, frame by frame, once warm: steady frames (play, the debrief, the shop) apart
/// from those of a change of screen, which build the next screen.
/// </summary>
internal sealed class SteadyAllocation
{
    long steadyBytes, changeBytes;
    int steadyFrames, changeFrames;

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
