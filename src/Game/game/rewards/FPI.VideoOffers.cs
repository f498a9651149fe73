using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;

namespace LaunchStomp.Game.Frontend;

// The rewarded-video offers: the video pinata, the timed pinata's three-for-a-video, the multiplier card, and what
// follows a video that fails (the second chance, the no-video pop-up). Each offer fills the three after-video slots
// and then asks the hub for a video; only the hub's rewarded outcome runs the reward slot.
public partial class FPI
{
    public const string SecondChancePage = "pop_secondChance";
    public const string NoAdPage = ZorbCustom.NoAdPage;
    public const string TimedPinatasPage = "sc_timedPinatas", TimedPinatasSuperPage = "sc_timedPinatasSuperBought";
    public const string NoAdWatchdogTag = "noAdLa", NextDebriefOnPinataTag = "nextDebriefOnPinata";
    public const string PinataOpportunity = "pinata_opportunity", RetryPlacement = "retry", EnhanceDaily = "enhance_daily";
    public const string MoneyMultiplierPlacement = "stackable_money_multiplier";
    public const string AdEnd = "ad_end";
    const int FailedDelayFrames = 3, RetryWatchdogFrames = 60;

    static readonly Action showSecondChance = static () => UI.GetPage(SecondChancePage, true)?.Show(false, true);
    static readonly Action noAdAvailableLater = static () => front.NoAdAvailable(null);
    static readonly Action showPushNotif = static () => UI.GetPage(PushNotifPopup, true)?.Show(false, false);

    /// <summary>The retry's watchdog goes once its video has opened or ended: it is only for a video that never comes.</summary>
    public static void CancelNoAdWatchdog() => PuppetMaster.CancelWaitToDo(NoAdWatchdogTag);

    // --- the video pinata ---

    public void ShowAd(UIItem? item)
    {
        UI.HideGroup("hud", false, false);
        UI.HideGroup("distanceBarHud", false, false);
        Zorb.ShowRewardedAd(PinataOpportunity, PinataOpportunity);
    }

    /// <summary>The whole video pinata offer from the front end, outside a run.</summary>
    public void ShowAdTest(UIItem? item)
    {
        afterAdCallback0 = static () => front.ShowPinata2(null, false);
        afterAdUnavailable = static () => front.NoPinata(null);
        afterAdCallbackFailed0 = static () => front.AdFailed(null);
        ShowAd(item);
        lottery.finishPinataCallback = static () => front.GotoTitleScreen(null, false);
    }

    public void ShowPinata(UIItem? item)
    {
        UIControl.canControl = false;
        PuppetMaster.WaitToDo(static () => UIControl.canControl = true, 15);
        Debrief.inst.ShowAdFromGummy();
    }

    public void ShowPinataAfter(UIItem? item)
    {
        ShowPinata(item);
        HideMe(item);
    }

    /// <summary>The reward of a video pinata: the pinata on the page starts.</summary>
    public void ShowPinata2(UIItem? item, bool forIntro)
    {
        UI.GetPage(SecondChancePage, false)?.Hide(false, false);
        UI.Get<PinataPage>(PinataPageName, true)?.continueAfterAd();
        if (forIntro) return;
        Zorb.AddEvent(AdEnd, new Dictionary<string, object>
        {
            ["reward"] = "Pinata cards",
            ["ad_type"] = "Rewarded Video",
            ["context_of_offer"] = "Pinata offer",
        });
    }

    /// <summary>The pinata without a video; the debrief goes on after it.</summary>
    public void ShowAdIntro(UIItem? item)
    {
        lottery.finishPinataCallback = Debrief.decideNext;
        ShowPinata2(null, true);
    }

    // --- a video that failed ---

    public void AdFailed(UIItem? item)
    {
        UI.GetPage(FocusLostPage, false)?.Hide(false, false);
        PuppetMaster.WaitToDo(Zorb.rewardedAdsAvailable ? showSecondChance : noAdAvailableLater, FailedDelayFrames);
    }

    public void NoAdAvailable(UIItem? item)
    {
        UI.GetPage(SecondChancePage, false)?.Hide(false, false);
        UI.GetPage(NoAdPage, true)?.Show(false, false);
    }

    /// <summary>The second chance's retry: another video with the slots of the first attempt.</summary>
    public void JustShowAd(UIItem? item)
    {
        // Set before the request, so that a video that fails or opens at once still cancels it.
        PuppetMaster.WaitToDo(noAdAvailableLater, RetryWatchdogFrames, NoAdWatchdogTag);
        Zorb.ShowRewardedAd(RetryPlacement, PinataOpportunity);
        UI.GetPage(SecondChancePage, false)?.Hide(false, false);
    }

    public void NegativeSecondChance(UIItem? item)
    {
        HideMe(item);
        UI.GetPage(PinataPageName, false)?.Hide(false, false);
        UI.GetPage(SecondChancePage, false)?.Hide(false, false);
        Log.Development("AfterAdUnabvailable");
        afterAdUnavailable?.Invoke();
    }

    // --- the timed pinata ---

    public void GetSinglePinataFromTimed(UIItem? item)
    {
        FirstTimedPinata();
        GetXPinatas(1, 0);
        HideTimedPages();
        SaveObject.Get<Times>().pinataReady = false;
        RealTimeClock.instance.UpdateTimeInside();
    }

    /// <summary>Three timed pinatas for a video; the timed pinata stays ready until a slot grants it.</summary>
    public void ThreePinatasAd(UIItem? item)
    {
        afterAdCallback0 = static () =>
        {
            HideTimedPages();
            GetXPinatas(3, 0);
            SaveObject.Get<Times>().pinataReady = false;
        };
        afterAdCallbackFailed0 = static () =>
        {
            HideTimedPages();
            front.AdFailed(null);
        };
        afterAdUnavailable = static () =>
        {
            HideTimedPages();
            GetXPinatas(1, 0);
            SaveObject.Get<Times>().pinataReady = false;
        };
        Zorb.ShowRewardedAd(EnhanceDaily, EnhanceDaily);
        FirstTimedPinata();
        RealTimeClock.instance.UpdateTimeInside();
    }

    void FirstTimedPinata()
    {
        Progress p = SaveObject.Get<Progress>();
        if (p.firstTimedPinata) return;
        p.firstTimedPinata = true;
        lottery.finishPinataCallback = showPushNotif;
    }

    static void HideTimedPages()
    {
        UI.GetPage(TimedPinatasPage, false)?.Hide(false, false);
        UI.GetPage(TimedPinatasSuperPage, false)?.Hide(false, false);
    }
}
