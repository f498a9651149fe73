using LaunchStomp.Engine;

namespace LaunchStomp.Game.Online;

/// <summary>
/// The platform's saved games as this desktop game has them: a folder the player chooses (--cloud-dir or the
/// settings page), which the player's own sync tool or network share carries between machines; off while none is
/// chosen. The choice is this machine's, so it lives in the preference store and never travels with the save.
/// Every file operation runs off the main thread, and its result comes back on it at the next frame, as the game
/// services' callbacks do: a slow share never stalls play, it is only named in the log.
/// </summary>
public static class CloudFolder
{
    public const string FolderKey = "CloudFolder", WriterKey = "CloudWriter";
    public const int MaxPathLength = 1024;
    const double SlowSeconds = 5;
    const int QuitWaitMs = 3000;

    sealed class Pending
    {
        public Task task = Task.CompletedTask;
        public Action done = static () => { };
        public double started;
        public bool warned;
        public string? error;
    }

    static readonly List<Pending> pending = new();

    static CloudFolder() => GameHost.InitialiseStatics(static () => pending.Clear());

    /// <summary>
    /// The chosen folder, or null while the cloud copy is off. What the store holds is checked at every read as a
    /// choice is: a store edited by hand, or read from another copy, may hold a relative path (it would write into
    /// the working folder) or control characters (raw into the log).
    /// </summary>
    public static string? folder
    {
        get
        {
            string stored = PlayerPrefs.GetString(FolderKey);
            if (stored.Length == 0) return null;
            if (Refusal(stored) is not { } why) return stored;
            PlayerPrefs.DeleteKey(FolderKey);
            PlayerPrefs.Save();
            Log.Error("The cloud folder \"" + Printable(stored) + "\" kept in the save was not taken: " + why + "; the cloud copy is off until a folder is chosen again.");
            return null;
        }
    }

    public static bool enabled => folder is not null;

    /// <summary>True while a file operation has not come back.</summary>
    public static bool working => pending.Count > 0;

    /// <summary>
    /// Chooses the folder (null turns the cloud copy off). A path that is not a whole absolute path of a sane length
    /// is refused with a logged error and the choice stays as it was.
    /// </summary>
    public static bool Choose(string? path)
    {
        if (path is null)
        {
            PlayerPrefs.DeleteKey(FolderKey);
            PlayerPrefs.Save();
            Log.Info("The cloud copy of the save is off.");
            return true;
        }
        string trimmed = path.Trim();
        // A blank clipboard is no folder and no fault: the copy stays as it is.
        if (trimmed.Length == 0)
        {
            Log.Warning("There is no folder to take: the text given is blank; the cloud copy stays as it was.");
            return false;
        }
        if (Refusal(trimmed) is { } why)
        {
            Log.Error("The cloud folder \"" + Printable(trimmed) + "\" was not taken: " + why + ".");
            return false;
        }
        PlayerPrefs.SetString(FolderKey, trimmed);
        PlayerPrefs.Save();
        Log.Info("The save is copied to the cloud folder " + trimmed + ".");
        if (!Directory.Exists(trimmed)) Log.Warning("The cloud folder " + trimmed + " is missing for now; the save stays on this computer until it is there.");
        return true;
    }

    /// <summary>Why a path cannot be the cloud folder, or null when it can.</summary>
    public static string? Refusal(string path) =>
        path.Trim().Length == 0 ? "it is empty"
        : path.Length > MaxPathLength ? "it is too long"
        : HasControl(path) ? "it holds control characters"
        : !Path.IsPathFullyQualified(path) ? "it is not a whole path from the root"
        : null;

    static bool HasControl(string s)
    {
        foreach (char c in s) if (char.IsControl(c)) return true;
        return false;
    }

    /// <summary>A refused text as the log may show it: control characters escaped, and not too long.</summary>
    public static string Printable(string s)
    {
        var sb = new System.Text.StringBuilder(Math.Min(s.Length, 90));
        foreach (char c in s)
        {
            if (sb.Length >= 80) { sb.Append('…'); break; }
            if (char.IsControl(c)) sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>Who writes the copies from this data folder: made once, so another machine's copy is told from ours.</summary>
    public static string writer
    {
        get
        {
            string w = PlayerPrefs.GetString(WriterKey);
            if (w.Length > 0) return w;
            w = Guid.NewGuid().ToString("N");
            PlayerPrefs.SetString(WriterKey, w);
            return w;
        }
    }

    /// <summary>Opens the saved game of a name; the result comes on the main thread.</summary>
    public static void Open(string name, Action<SavedGameStatus, SavedGame, string> result)
    {
        var store = new SavedGameFolder(folder ?? "");
        SavedGameStatus status = SavedGameStatus.NoFolder;
        SavedGame game = new(name, 0, null, "", false);
        string problem = "";
        Run(() => status = store.Open(name, out game, out problem), () => result(status, game, problem));
    }

    /// <summary>Writes the saved game of a name whole; the result comes on the main thread.</summary>
    public static void Commit(string name, string data, long playedTicks, SavedGame replaced, Action<SavedGameStatus, string> result)
    {
        var store = new SavedGameFolder(folder ?? "");
        string by = writer;
        SavedGameStatus status = SavedGameStatus.WriteFailed;
        string problem = "";
        string? aside = null;
        Run(() => status = store.Write(name, data, playedTicks, by, replaced, out problem, out aside), () =>
        {
            if (aside is not null) Log.Warning("The cloud copy that lost was kept as " + aside + ".");
            result(status, problem);
        });
    }

    /// <summary>Runs file work off the main thread and its follow-up on it, at a later frame.</summary>
    public static void RunOff(Action work, Action done) => Run(work, done);

    static void Run(Action work, Action done)
    {
        var p = new Pending { done = done, started = RealTime.seconds };
        // The log belongs to the main thread: a failure is told when its result is handed out.
        p.task = Task.Run(() =>
        {
            try { work(); }
            catch (Exception e) when (e is not OutOfMemoryException) { p.error = e.Message; }
        });
        pending.Add(p);
        // The save written as the application ends has no later frame: it is waited for, a few seconds at most.
        if (Application.isQuitting && p.task.Wait(QuitWaitMs)) Pump();
    }

    /// <summary>Hands finished operations their results, on the main thread; run every frame by the services hub.</summary>
    public static void Pump()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            Pending p = pending[i];
            if (!p.task.IsCompleted)
            {
                // Real seconds: a headless run steps frames far faster than the folder is given to answer.
                if (!p.warned && RealTime.seconds - p.started > SlowSeconds)
                {
                    p.warned = true;
                    Log.Warning("The cloud folder " + folder + " is slow to answer; play goes on and the save is kept on this computer.");
                }
                continue;
            }
            pending.RemoveAt(i--);
            if (p.error is not null) Log.Warning("The cloud folder failed: " + p.error);
            p.done();
        }
    }

    /// <summary>Waits for every operation under way and hands out its result (the end of the application, tests).</summary>
    public static void Settle(int timeoutMs = 5000)
    {
        for (int i = 0; i < pending.Count; i++) pending[i].task.Wait(timeoutMs);
        Pump();
    }
}
