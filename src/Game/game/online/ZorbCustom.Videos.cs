/*
 * Carries the outcomes of a rewarded video into the front end. Opening a video disables the
 * buttons, and a rewarded or unrewarded close enables them again. Each of these handlers first
 * cancels the no-ad watchdog, and the base class pauses and resumes the music around them.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Online;

// What a rewarded video's outcome does in the game: the front end's slots, the buttons, the music.
public sealed partial class ZorbCustom
{
    public const string NoAdPage = "pop_noAdavailable";
    public const string NoStoreTerm = "pop no store", AdsUnavailableTerm = "ads unavailable";

    public override void OnRewardedAdOpened()
    {
        FPI.CancelNoAdWatchdog();
        UI.caller.Call(UIButton.DisableAllEvent);
    }

    // The music comes back at full volume after every outcome, the rewarded one included.
    public override void OnVideoRewarded()
    {
        FPI.CancelNoAdWatchdog();
        AudioManager.SetCategoryVolume(AudioManager.BGM, 1f);
        FPI.front.afterAdCallback();
        UI.caller.Call(UIButton.RecoverFromDisableEvent);
    }

    public override void OnVideoClosedNonRewarded()
    {
        FPI.CancelNoAdWatchdog();
        AudioManager.SetCategoryVolume(AudioManager.BGM, 1f);
        UI.caller.Call(UIButton.RecoverFromDisableEvent);
    }

    public override void OnVideoInitFailed(AdError error)
    {
        // The buttons are not recovered here: the base raises that event itself, and only if the
        // failed video had opened and so disabled them.
        FPI.CancelNoAdWatchdog();
        Log.Info("Rewarded video failed: " + error.description + " (" + error.code + ")");
        FPI front = FPI.front;
        // A caller that left a failure callback handles the failure itself; otherwise the front
        // end's own no-ad answer is used.
        if (front.afterAdCallbackFailed0 is not null) front.afterAdCallbackFailed();
        else front.NoAdAvailable(null);
        if (UI.Get<Localize>(NoAdPage, true) is { } text) text.SetTerm(error.code == AdNetwork.NoStoreCode ? NoStoreTerm : AdsUnavailableTerm);
        AudioManager.SetCategoryVolume(AudioManager.BGM, 1f);
    }

    public override void StopMusic() => AudioManager.PauseMusic();

    public override void ResumeMusicAfterAd() => AudioManager.UnpauseMusic();
}
