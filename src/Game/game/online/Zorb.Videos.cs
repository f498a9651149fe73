using System.Collections;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Online;

// Rewarded videos: the ad network's start, the availability with its cooldown, the show, and the network's events
// turned into one of three outcomes (rewarded, closed without reward, failed) handed to the game's hooks.
public abstract partial class Zorb
{
    public const string AdStart = "ad_start";
    public const string NoAdDescription = "No ad available";
    public const int NoAdCode = -1;
    public const float AvailabilityCooldownSeconds = 60f;
    const float LateRewardGrace = 1.0f, LateRewardStep = 0.1f;

    public static bool rewardedAdAvailableVerifInCooldown;
    static bool _rewardedAdsAvailable;
    /// <summary>A video was asked for and has not had its outcome yet.</summary>
    public static bool videoUnderway;
    static bool videoOpened;
    static Coroutine? cooldown, closeWait;

    static void ResetVideos()
    {
        rewardedAdAvailableVerifInCooldown = _rewardedAdsAvailable = videoUnderway = videoOpened = false;
        cooldown = closeWait = null;
    }

    /// <summary>
    /// Last known availability. Reading it asks the network again only once the cooldown is over, so readers that
    /// poll every frame (the ad gummy's spawner) do not reach the network.
    /// </summary>
    public static bool rewardedAdsAvailable
    {
        get => GetRewardedAdsAvailable();
        set => _rewardedAdsAvailable = value;
    }

    public static bool GetRewardedAdsAvailable()
    {
        if (!rewardedAdAvailableVerifInCooldown)
        {
            StartCooldown();
            _rewardedAdsAvailable = AdNetwork.IsRewardedVideoAvailable();
        }
        return _rewardedAdsAvailable;
    }

    // One cooldown: a query restarts it, so an older wait can never clear the flag of a newer one.
    static void StartCooldown()
    {
        if (instance is not { exists: true } hub) return;
        if (cooldown is not null) hub.StopCoroutine(cooldown);
        rewardedAdAvailableVerifInCooldown = true;
        cooldown = hub.StartCoroutine(CooldownEnd());
    }

    static IEnumerator CooldownEnd()
    {
        yield return new WaitForSecondsRealtime(AvailabilityCooldownSeconds);
        rewardedAdAvailableVerifInCooldown = false;
        cooldown = null;
    }

    void StartAdNetwork()
    {
        AdNetwork.Init(appKey, new[] { AdNetwork.RewardedUnit });
        AdNetwork.opened = OnRewardedAdOpenedInside;
        AdNetwork.closed = OnRewardedAdClosed;
        AdNetwork.availabilityChanged = OnRewardedAdAvailability;
        AdNetwork.rewardEarned = RewardedVideoAdRewardedEvent;
        AdNetwork.showFailed = RewardedVideoInitFailEvent;
        GetRewardedAdsAvailable();
        AdNetwork.ShouldTrackNetworkState(true);
        AdNetwork.ValidateIntegration();
    }

    /// <summary>Asks for a video: the reason is the placement shown and the analytics' ad type.</summary>
    public static void ShowRewardedAd(string reason, string context)
    {
        if (instance is not { exists: true } hub)
        {
            Log.Warning("No services hub: the rewarded video for " + reason + " is not shown.");
            FPI.front.afterAdCallbackFailed();
            return;
        }
        rewardedAdAvailableVerifInCooldown = false;
        if (!rewardedAdsAvailable)
        {
            hub.OnVideoInitFailed(new AdError(NoAdDescription, NoAdCode));
            return;
        }
        AddEvent(AdStart, new Dictionary<string, object>
        {
            ["is_optional"] = true,
            ["ad_type"] = reason,
            ["context_of_offer"] = context,
        });
        // A reward event left over from an earlier video must not pay this one.
        hub.rewarded = false;
        videoUnderway = true;
        videoOpened = false;
        AdNetwork.ShowRewardedVideo(reason);
        hub.StopMusic();
    }

    void OnRewardedAdOpenedInside()
    {
        if (!videoUnderway) return;
        videoOpened = true;
        OnRewardedAdOpened();
    }

    void OnRewardedAdAvailability(bool available) => _rewardedAdsAvailable = available;

    void RewardedVideoAdRewardedEvent(string placement)
    {
        // A reward that comes after its video's outcome belongs to no video: kept, it would pay the next close.
        if (!videoUnderway)
        {
            Log.Warning("A reward for " + placement + " came after its video had ended; it is not kept.");
            return;
        }
        rewarded = true;
    }

    // A show that fails never pays, whatever the last availability said, and the paused music comes back.
    void RewardedVideoInitFailEvent(AdError error)
    {
        if (!videoUnderway) return;
        bool wasOpened = videoOpened;
        EndVideo();
        OnVideoInitFailed(error);
        if (wasOpened) UI.caller.Call(UIButton.RecoverFromDisableEvent);
        ResumeMusicAfterAd();
    }

    void OnRewardedAdClosed()
    {
        if (!videoUnderway || closeWait is not null) return;
        if (rewarded)
        {
            RewardedOutcome();
            return;
        }
        closeWait = StartCoroutine(WaitForLateReward());
    }

    // The reward may still be on its way: about a second of grace, tested at the close and at nine wakes.
    IEnumerator WaitForLateReward()
    {
        float countdown = LateRewardGrace;
        while (true)
        {
            if (rewarded)
            {
                closeWait = null;
                RewardedOutcome();
                yield break;
            }
            countdown -= LateRewardStep;
            yield return new WaitForSecondsRealtime(LateRewardStep);
            if (countdown <= 0f)
            {
                closeWait = null;
                EndVideo();
                OnVideoClosedNonRewarded();
                ResumeMusicAfterAd();
                yield break;
            }
        }
    }

    void RewardedOutcome()
    {
        EndVideo();
        OnVideoRewarded();
        ResumeMusicAfterAd();
    }

    // Every outcome leaves no reward behind for the next video.
    void EndVideo()
    {
        videoUnderway = false;
        videoOpened = false;
        rewarded = false;
    }

    void OnApplicationPause(bool isPaused) => AdNetwork.OnApplicationPause(isPaused);
}
