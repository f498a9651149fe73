using LaunchStomp.Engine;

namespace LaunchStomp.Game.Online;

/// <summary>
/// A copy of the game that opened its save read-only, because another copy held the data folder: at each save it
/// tries the folder's lock again, and once it holds it the save is written again. Nothing is merged: the other
/// copy's store, as it left it, is read first, and whichever save is further is kept, as with the cloud copy; on a
/// tie the other copy's stands, since this one said its progress was not kept.
/// </summary>
public static class SecondCopy
{
    static readonly Dictionary<string, string> onDisk = new(StringComparer.Ordinal);

    static SecondCopy() => GameHost.InitialiseStatics(static () => onDisk.Clear());

    /// <summary>Run before every save is written.</summary>
    public static void BeforeSave()
    {
        if (!PlayerPrefs.readOnly) return;
        try { TakeBack(); }
        finally { onDisk.Clear(); }
    }

    static void TakeBack()
    {
        if (!PlayerPrefs.RetakeLock(onDisk)) return;
        string name = SaveObject.saveName;
        long ours = CloudSaving.GetProgress();
        if (onDisk.TryGetValue(name, out string? theirs) && CloudSaving.ScoreOf(theirs) is long score && score >= ours)
        {
            PlayerPrefs.TakeAll(onDisk);
            if (SaveObject.LoadFromString(theirs))
            {
                Log.Warning("The save the other copy of the game left is at least as far (score " + score + " to " + ours + "); it is kept and this copy goes on from it.");
                return;
            }
        }
        Log.Info("This copy's save is further than the one the other copy left; it is written.");
    }
}
