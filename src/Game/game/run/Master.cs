using System.Diagnostics.CodeAnalysis;
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The application bootstrap: brings the save store, the UI root and the play-session master up once, and holds
/// a few application-wide switches.
/// </summary>
public static partial class Master
{
    public static bool mandatoryInitialized;
    /// <summary>The running seasonal event; gameplay tests for "easter" and "holiday".</summary>
    public static string occasion;
    /// <summary>Income factor of the hero's flying coins and of a reward bag's pop-up.</summary>
    public static float basicIncomMultiplier;
    /// <summary>Gummy kind picked on the development cheat sheet; adds a special spawner for it.</summary>
    public static string cheatTroublemaker;
    /// <summary>Development switch: saving is off while it is set.</summary>
    public static bool isDebug;

    public static bool isHolidayEvent => !string.IsNullOrEmpty(occasion);
    public static bool ingame => GameMaster.ingame;
    public static Caller caller => PuppetMaster.caller;

    public const string DebugWarning = "REMOVE ISDEBUG FOR RELEASE";
    static readonly DateTime occasionEnds = new(2018, 1, 3, 0, 0, 0, DateTimeKind.Local);

    static Master()
    {
        Reset();
        GameHost.AddResetHook(Reset);
    }

    [MemberNotNull(nameof(occasion), nameof(cheatTroublemaker))]
    static void Reset()
    {
        mandatoryInitialized = false;
        occasion = "";
        basicIncomMultiplier = 0.4f;
        cheatTroublemaker = "";
        isDebug = false;
    }

    public static void MandatoryInitialize()
    {
        if (mandatoryInitialized) return;
        mandatoryInitialized = true;
        // A store that was already up keeps the save it holds.
        if (SaveObject.Initialize(SaveTemplate.Path))
        {
            SaveObject.Load("");
            // The front end's refresh comes later; nothing may read the save's values before they are checked.
            SaveLimits.Apply();
        }
        if (isDebug)
        {
            Log.Warning(DebugWarning);
            SaveObject.canSaveDebug = false;
        }
        else SaveObject.canSaveDebug = true;
        if (occasion.Length > 0 && WallClock.Now >= occasionEnds) occasion = "";
        UI.Initialize();
        GameMaster.Initialize();
        ChangeFrameRate();
    }

    // The host always steps 60 frames a second, so the rate asked for changes nothing here.
    public static void ChangeFrameRate() { }

    public static long LongMin(long a, long b) => a < b ? a : b;
}
