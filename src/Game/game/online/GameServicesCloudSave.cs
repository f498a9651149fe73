using System.Text;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Online;

/// <summary>
/// The saved-game client: opens the saved game of a save name, compares its played time (the progress score it was
/// written with) with the live save's score, and writes the local copy or reads the cloud copy, whichever is
/// further. One operation at a time: a request that comes while one is under way is dropped.
/// </summary>
public static class GameServicesCloudSave
{
    /// <summary>A cloud text this short is no save.</summary>
    public const int ShortestSave = 200;

    public static Func<long>? GetProgress;
    public static Action<string>? OnLoadedFromCloud;
    /// <summary>The score a save string's own values make (null: it cannot be read); set at start-up.</summary>
    public static Func<string, long?>? ScoreOfData;
    public static Action? FailCallback;
    public static bool busy;
    /// <summary>The played time of the last cloud copy read, for the log.</summary>
    public static long lastCloudScore;

    static readonly Action clearBusy = static () => busy = false;

    static GameServicesCloudSave() => GameHost.InitialiseStatics(ResetWorld);

    static void ResetWorld()
    {
        GetProgress = null;
        OnLoadedFromCloud = null;
        ScoreOfData = null;
        FailCallback = clearBusy;
        busy = false;
        lastCloudScore = 0;
    }

    /// <summary>Signed in to the game services with a cloud folder chosen.</summary>
    public static bool Authenticated => GameServices.localUserAuthenticated && CloudFolder.enabled;

    /// <summary>A save offered now would be sent: signed in, and no operation under way.</summary>
    public static bool takesSaves => Authenticated && !busy;

    public static void SaveToCloud(string name, string saveString, bool force)
    {
        if (!Authenticated || busy) return;
        long local = GetProgress?.Invoke() ?? 0;
        busy = true;
        Log.Development(" SAVE TO CLOUD");
        CloudFolder.Open(name, (status, game, problem) => SavedGameOpened(status, game, problem, saveString, force, true, local));
    }

    public static void LoadFromCloud(string name)
    {
        if (busy) return;
        Log.Development("LOAD FROM CLOUD STEP 1");
        if (!Authenticated)
        {
            busy = false;
            FailCallback?.Invoke();
            return;
        }
        long local = GetProgress?.Invoke() ?? 0;
        busy = true;
        Log.Development("LOAD CLOUD");
        CloudFolder.Open(name, (status, game, problem) => SavedGameOpened(status, game, problem, null, false, false, local));
    }

    static void SavedGameOpened(SavedGameStatus status, SavedGame game, string problem, string? saveString, bool force, bool saving, long localScore)
    {
        Log.Development("SAVED GAME OPENED " + status);
        if (status != SavedGameStatus.Success)
        {
            busy = false;
            Log.WarningOnce("Error opening game: " + status + " (" + problem + "); the save is kept on this computer.");
            FailCallback?.Invoke();
            return;
        }
        SavedGame judged = Checked(game);
        if (judged != game) game = judged;
        else if (game.damaged) Log.WarningOnce("The cloud copy of \"" + game.name + "\" cannot be read (" + problem + "); the save on this computer replaces it at its next save.");
        if (saving)
        {
            Log.Development("THEN SAVING ON CLOUD");
            if (localScore >= game.playedTicks || force)
            {
                CloudFolder.Commit(game.name, saveString ?? "", localScore, game, SavedGameWritten);
                return;
            }
            Log.Development("BUT DECIDED TO LOAD INSTEAD BECAUSE THE CLOUD IS FURTHER");
        }
        else
        {
            Log.Development("THEN LOADING CLOUD");
            if (localScore > game.playedTicks)
            {
                Log.Development("BUT DECIDE NOT TO BECAUSE THE CLOUD IS LESS ADVANCED");
                FailCallback?.Invoke();
                return;
            }
        }
        lastCloudScore = game.playedTicks;
        SavedGameLoaded(SavedGameStatus.Success, game.data is null ? null : ToBytes(game.data));
    }

    /// <summary>
    /// A copy whose claimed score is not the one its own values make is refused as a damaged one: the local save
    /// stays and replaces it, and the copy is kept aside once when it is written over.
    /// </summary>
    static SavedGame Checked(SavedGame game)
    {
        if (game.damaged || game.data is null || ScoreOfData is not { } scoreOf) return game;
        long? worked = scoreOf(game.data);
        if (worked == game.playedTicks) return game;
        Log.WarningOnce("The cloud copy of \"" + game.name + "\" claims the score " + game.playedTicks.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + (worked is long w ? " but its own values make " + w.ToString(System.Globalization.CultureInfo.InvariantCulture) : " and its save cannot be read")
            + "; it is refused and the save on this computer stays.");
        return new SavedGame(game.name, -1, null, game.writer, true);
    }

    static void SavedGameLoaded(SavedGameStatus status, byte[]? data)
    {
        Log.Development("SavedGameLoaded");
        busy = false;
        if (status != SavedGameStatus.Success)
        {
            Log.WarningOnce("Error reading game: " + status);
            return;
        }
        Log.Development("SavedGameLoaded Successfull!");
        ProcessCloudData(data);
    }

    public static void ProcessCloudData(byte[]? data)
    {
        if (data is null) return;
        try
        {
            string text = FromBytes(data);
            if (text.Length > ShortestSave)
            {
                Log.Development("PROCESS CLOUD");
                OnLoadedFromCloud?.Invoke(text);
            }
            else FailCallback?.Invoke();
        }
        catch (Exception e) when (e is not OutOfMemoryException) { Log.Error("The cloud copy could not be taken: " + e.Message); }
    }

    static void SavedGameWritten(SavedGameStatus status, string problem)
    {
        Log.Development("IT IS DONE! SAVED LIKE A CHAMP!");
        busy = false;
        if (status != SavedGameStatus.Success) Log.WarningOnce("Error saving game: " + status + " (" + problem + "); the save is kept on this computer.");
    }

    public static string FromBytes(byte[] data) => Encoding.UTF8.GetString(data);

    public static byte[] ToBytes(string text) => Encoding.UTF8.GetBytes(text);
}
