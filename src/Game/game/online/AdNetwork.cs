using LaunchStomp.Engine;

namespace LaunchStomp.Game.Online;

/// <summary>An error of the ad network: what went wrong and its code.</summary>
public readonly struct AdError
{
    public readonly string description;
    public readonly int code;

    public AdError(string description, int code)
    {
        this.description = description;
        this.code = code;
    }
}

/// <summary>
/// The rewarded-video network as this desktop game has it: no server, a "bonus reel" the game plays itself. Asked
/// to show, it opens the reel page; watched to its end the reel earns its reward, closed early it does not. Like a
/// real network it raises its events later, on the main thread, and may have nothing to show or fail to show.
/// Which of these happens is <see cref="mode"/>: tests choose it, and so does the window's --reel option.
/// </summary>
public static class AdNetwork
{
    public enum Mode
    {
        /// <summary>A reel is always ready and plays.</summary>
        Reel,
        /// <summary>No reel is ready.</summary>
        NoReel,
        /// <summary>A reel is reported ready but fails to show.</summary>
        Fail,
        /// <summary>A reel is reported ready but the store it needs is missing (code 520).</summary>
        NoStore,
        /// <summary>The network only answers; the events come from whoever scripts it (tests).</summary>
        Scripted,
    }

    public const string RewardedUnit = "rewardedvideo";
    public const int FailCode = 509, NoStoreCode = 520;
    public static readonly string[] ModeNames = { "reel", "none", "fail", "nostore" };

    public static Mode mode;
    /// <summary>What a scripted network answers when asked whether a reel is ready.</summary>
    public static bool scriptedAvailable;
    /// <summary>How many times the network was asked whether a reel is ready.</summary>
    public static int queries;
    /// <summary>Every placement asked to show, oldest first.</summary>
    public static readonly List<string> shown = new();
    public static bool started, paused, trackingNetworkState;
    public static string appKey = "";
    public static string[] adUnits = Array.Empty<string>();

    public static Action? opened, closed;
    public static Action<bool>? availabilityChanged;
    public static Action<string>? rewardEarned;
    public static Action<AdError>? showFailed;

    static AdNetwork() => GameHost.InitialiseStatics(ResetWorld);

    static void ResetWorld()
    {
        mode = Mode.Reel;
        scriptedAvailable = true;
        queries = 0;
        shown.Clear();
        started = paused = trackingNetworkState = false;
        appKey = "";
        adUnits = Array.Empty<string>();
        opened = closed = null;
        availabilityChanged = null;
        rewardEarned = null;
        showFailed = null;
    }

    /// <summary>The mode a --reel name stands for, or null for an unknown name.</summary>
    public static Mode? ModeNamed(string name)
    {
        int i = Array.IndexOf(ModeNames, name);
        return i < 0 ? null : (Mode)i;
    }

    public static void Init(string key, string[] units)
    {
        appKey = key;
        adUnits = units;
        started = true;
    }

    public static void ShouldTrackNetworkState(bool on) => trackingNetworkState = on;

    public static void ValidateIntegration() => Log.Development("Ad network: the bonus reel is the rewarded unit \"" + RewardedUnit + "\".");

    public static void OnApplicationPause(bool isPaused) => paused = isPaused;

    public static bool IsRewardedVideoAvailable()
    {
        queries++;
        return mode switch
        {
            Mode.NoReel => false,
            Mode.Scripted => scriptedAvailable,
            _ => true,
        };
    }

    /// <summary>Shows the reel for the placement; what follows comes as the network's events.</summary>
    public static void ShowRewardedVideo(string placement)
    {
        shown.Add(placement);
        switch (mode)
        {
            case Mode.Scripted: return;
            case Mode.Reel:
                BonusReel.Play(placement);
                return;
            case Mode.NoStore:
                Later(static () => RaiseShowFailed(new AdError("The store the reel needs is missing", NoStoreCode)));
                return;
            default:
                Later(static () => RaiseShowFailed(new AdError(mode == Mode.NoReel ? "No reel to show" : "The reel failed to load", FailCode)));
                return;
        }
    }

    // A network answers after the call returns, never inside it.
    static void Later(Action action) => PuppetMaster.WaitToDo(action, 1, null, GameState.Generic);

    public static void RaiseOpened() => opened?.Invoke();
    public static void RaiseClosed() => closed?.Invoke();
    public static void RaiseRewarded(string placement) => rewardEarned?.Invoke(placement);
    public static void RaiseAvailability(bool available) => availabilityChanged?.Invoke(available);
    public static void RaiseShowFailed(AdError error) => showFailed?.Invoke(error);
}
