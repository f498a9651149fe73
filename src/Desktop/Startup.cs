using LaunchStomp.Engine;
using LaunchStomp.Framework;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop;

/// <summary>
/// The set-up the window and the headless run share: where the save lives, the host with its log and clock, and the
/// game's start-up hooks.
/// </summary>
internal static class Startup
{
    /// <summary>
    /// The folder of the save: the one asked for, the user's data folder for the window, none (memory only) for a
    /// headless run. Null with <paramref name="problem"/> set when that folder cannot hold a save.
    /// </summary>
    public static bool TryDataDirectory(DesktopOptions options, out string? folder, out string? problem)
    {
        problem = null;
        folder = options.dataDirectory;
        if (folder is null && !options.headless)
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(home))
            {
                problem = "the user's data folder is unknown (no home folder); give one with --data-dir DIR";
                return false;
            }
            folder = Path.Combine(home, PlayerPrefs.FolderName);
        }
        if (folder is null) return true;
        // A store the system will not let this user read is refused, not moved aside: a new game in its place
        // would look like a lost save.
        problem = Unwritable(folder) ?? PlayerPrefs.PermissionProblem(Path.GetFullPath(folder));
        return problem is null;
    }

    /// <summary>Why a save could not be written in the folder, or null when it can (the folder is made if missing).</summary>
    internal static string? Unwritable(string folder)
    {
        string full;
        try { full = Path.GetFullPath(folder); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "the data folder " + folder + " is not a usable path (" + e.Message + ")";
        }
        return UnwritableFolder(full, "the data folder " + full);
    }

    /// <summary>Why files cannot be written in the folder (made if missing), or null when they can.</summary>
    static string? UnwritableFolder(string full, string named)
    {
        if (File.Exists(full)) return named + " is a file, not a folder";
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return named + " could not be created (" + e.Message + ")";
        }
        // A folder may exist and still refuse files; only a real write tells.
        string probe = Path.Combine(full, ".write-test-" + Environment.ProcessId);
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return named + " cannot be written (" + e.Message + ")";
        }
    }

    /// <summary>
    /// Why a screenshot could not be written at the path, or null when it can: asked before the window opens, so a
    /// bad path ends the run at once with a reason instead of failing after it. The folder is made if missing.
    /// </summary>
    internal static string? UnwritableScreenshot(string path)
    {
        if (path.Trim().Length == 0) return "--screenshot needs a file's path, not an empty one";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "the screenshot path " + path + " is not a usable path (" + e.Message + ")";
        }
        if (Directory.Exists(full)) return "the screenshot path " + full + " is a folder, not a file";
        string? folder = Path.GetDirectoryName(full);
        if (folder is null) return "the screenshot path " + full + " has no folder";
        return UnwritableFolder(folder, "the screenshot's folder " + folder);
    }

    static void Print(LogEntry e)
    {
        TextWriter w = e.level == LogLevel.Info ? Console.Out : Console.Error;
        w.WriteLine($"[{e.level}] {e.message}");
    }

    static readonly Action<LogEntry> print = Print;

    /// <summary>The host for a run of the game, its save in <paramref name="dataDirectory"/> (null: in memory).</summary>
    public static GameHost MakeHost(DesktopOptions options, string? dataDirectory)
    {
        var host = new GameHost(new HostOptions
        {
            seed = options.seed,
            dataDirectory = dataDirectory,
            catchHookErrors = true,
            logSink = print,
            developmentLog = options.debug,
            // A save on disk lives in the player's time (its timers, the stamps of files moved aside); a headless run
            // kept in memory keeps the simulated clock, so a seed repeats.
            wallClock = options.headless && dataDirectory is null ? null : static () => DateTime.Now,
        });
        // In the window the painter says when the art it makes ready ahead is up; before its first frame none is.
        if (!options.headless) ArtAhead.ready = false;
        // The device's language as the user's locale says it; the splash and a first start speak it.
        Localization.SystemLanguage = DeviceLanguage.FromEnvironment();
        AdNetwork.mode = options.reel;
        if (options.cloudDirectory is not null) CloudFolder.Choose(options.cloudDirectory);
        GameSetup.Install(host);
        // The save inspector is a development aid: --debug shows it from the start and F12 toggles it; without
        // --debug there is none, whatever the build (the README's run command builds Debug).
        if (options.debug) SaveEditorSwitch.Allow(true);
        // The cheats and their page exist only for --debug.
        FPI.debugCheats = options.debug;
        // The inspector shows the save from the start, while the splash still plays, and a preview writes into the
        // save before the first scene: the store comes up early, as when an online service loads the save before
        // the splash ends.
        if ((options.debug || options.preview is not null) && SaveObject.Initialize(SaveTemplate.Path)) SaveObject.Load("");
        // Names that link code and content are checked once, so a broken one shows in the log by name.
        if (options.debug) ContentLinks.Report();
        RingAid.Apply(options.opponent, options.paparazzi);
        GlitchAid.Apply(options.glitches);
        if (options.run) GameMaster.BeginSession();
        if (options.preview is not null && !ScreenPreview.Open(options.preview))
            throw new ArgumentException("--preview takes " + ScreenPreview.NameList);
        return host;
    }

    /// <summary>The player by input of --autolaunch (with its --boost and --form), or null without it.</summary>
    public static AutoPlay? MakeBot(DesktopOptions options) =>
        options.autolaunch ? new AutoPlay(options.boost, options.form, options.cotton, options.runs) : null;

    /// <summary>True once a session begun at start-up has its own scene up instead of the start scene.</summary>
    public static bool RunShows() => Scenes.activeScene != GameSetup.StartScene && !Scenes.loadPending;
}
