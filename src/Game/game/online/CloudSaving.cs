using System.Globalization;
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Online;

/// <summary>
/// The glue between the save store and its cloud copy: every save the store writes is offered to the cloud, and
/// the progress score decides which of the two copies is further.
/// </summary>
public static class CloudSaving
{
    public const string ReplacedByCloudMark = ".replaced-by-cloud-";
    // Past this many carries the score would pass the 64-bit range; no real save comes near it.
    const long MostCarries = 3_000_000;

    /// <summary>The start-up hook.</summary>
    public static void Start()
    {
        Zorb.willHaveCloudSave = true;
        Log.Development("Start the cloud");
        GameServicesCloudSave.GetProgress = GetProgress;
        GameServicesCloudSave.OnLoadedFromCloud = OnLoadedFromCloud;
        GameServicesCloudSave.ScoreOfData = ScoreOf;
        ZorbCustom.LoadCloud = static () => GameServicesCloudSave.LoadFromCloud(SaveObject.saveName);
        // The cloud copy's string is made only when the cloud can take it: a save without it allocates nothing.
        SaveObject.OnSave = static () =>
        {
            // A copy that opened read-only writes again once the other copy has let the save go.
            SecondCopy.BeforeSave();
            if (GameServicesCloudSave.takesSaves) GameServicesCloudSave.SaveToCloud(SaveObject.saveName, SaveObject.GetSaveString(), false);
        };
    }

    /// <summary>The score that decides which of the device and cloud saves is further.</summary>
    public static long GetProgress() => ScoreOf(SaveObject.Get<ZorbStats>());

    /// <summary>
    /// The score a save string's own values make, read without loading it; null when it cannot be read. A cloud
    /// copy is judged by this, never by the score it claims: a claim is only a number in a file.
    /// </summary>
    public static long? ScoreOf(string saveString)
    {
        if (!SaveObject.isAvailable) return null;
        ZorbStats? z = JSONLevelSerializer.Peek<ZorbStats>(saveString, SaveObject.GetInstance()!.gameObject);
        return z is null ? null : ScoreOf(z);
    }

    static long ScoreOf(ZorbStats z)
    {
        // A hostile save's negative or huge counters must not turn into a wrapped or undefined score.
        long carries = Math.Clamp(z.earn3, 0, MostCarries);
        return carries * 3_000_000_000_000L + (long)Math.Sqrt(Math.Max(0L, z.earn2)) * 1000L;
    }

    /// <summary>
    /// Takes a cloud copy that is further. It is read whole or not at all; one that cannot be read changes nothing
    /// here and the local copy replaces it in the cloud. The local save it replaces is kept aside once.
    /// </summary>
    public static void OnLoadedFromCloud(string cloud)
    {
        // The save string is the player's whole save: its size and score say enough.
        Log.Info("Loaded From Cloud " + cloud.Length.ToString(CultureInfo.InvariantCulture) + " characters, score " + GameServicesCloudSave.lastCloudScore.ToString(CultureInfo.InvariantCulture));
        string name = SaveObject.saveName;
        string kept = SaveObject.GetSaveString();
        if (cloud == kept) return;
        string? stored = PlayerPrefs.HasKey(name) ? PlayerPrefs.GetString(name) : null;
        if (!SaveObject.LoadFromString(cloud))
        {
            Log.Warning("The cloud copy of \"" + name + "\" cannot be read; the save on this computer stays and replaces it.");
            GameServicesCloudSave.SaveToCloud(name, kept, true);
            return;
        }
        if (stored is not null && stored != cloud) KeepAside(name, stored);
    }

    static void KeepAside(string name, string text)
    {
        // One is enough: a copy replaced at every save would otherwise grow the store past what it may hold.
        (string key, bool added) = PlayerPrefs.KeepOnce(name + ReplacedByCloudMark, text, keep: 1);
        if (added) Log.Warning("The save on this computer that the cloud copy replaced was kept as \"" + key + "\".");
    }
}
