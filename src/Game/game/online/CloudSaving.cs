using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The glue between the save store and the cloud copy of the save. A desktop has no game services to sign in to,
/// so the copy is never made; the hook is in place for when there are.
/// </summary>
/// <remarks>Stand-in: never signed in, so nothing is sent, until the online services are built.</remarks>
public static class CloudSaving
{
    static CloudSaving() => GameHost.AddResetHook(static () => { signedIn = false; });

    /// <summary>Signed in to the platform's game services; never on a desktop.</summary>
    public static bool signedIn;

    /// <summary>The start-up hook: every written save first offers its string to the cloud.</summary>
    public static void Start() => SaveObject.OnSave = static () => SaveToCloud(SaveObject.saveName, SaveObject.GetSaveString(), false);

    /// <summary>The score that decides which of the device and cloud saves is further.</summary>
    public static long GetProgress()
    {
        ZorbStats z = SaveObject.Get<ZorbStats>();
        return z.earn3 * 3_000_000_000_000L + (long)Math.Sqrt(z.earn2) * 1000L;
    }

    public static void SaveToCloud(string name, string saveString, bool force)
    {
        // Not signed in: skipped silently.
        if (!signedIn) return;
    }
}
