/*
 * Spends, recharges and displays a saved stock of boosted launches. NL and NLM in ZorbStats
 * together give three states: NL above 0 is a usable stock, NL 0 with NLM above 1.1 is a running
 * recharge, and NL 0 with NLM at 1 is a spent stock. BeginADMultiplierTimer enters the recharge,
 * UseLaunchCharge counts down, and GloveChargeCompleted announces a refill without writing the
 * stock itself. While the window shows, each clock tick redraws the texts, then the gloves, from
 * the saved records. AlignMeOnce asks the next redraw to realign the status row once.
 */
using System.Globalization;
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Frontend;

// The cash-multiplier window: a stock of up to 15 launches paid at a multiplier, chosen on a card, refilled by a
// one-hour recharge that the real-time clock counts from stored stamps.
public partial class FPI
{
    public const string AdMultScreen = "sc_adMultScreen";
    public const string NumDezerizirsToGive = "numDezerizirsToGive";
    public const string NoLaunchesAdMultInScreen = "noLaunchesAdMultInScreen";
    public const string TimeLeftAdMultInScreen = "timeLeftAdMultInScreen";
    public const string AdMultMultiplierInScreen = "adMultMultiplierInScreen";
    public const string SlotsGlovesInAdMultScreen = "SlotsGlovesInAdMultScreen";
    public const string GloveSlot = "glove";
    public const string AdMultButton = "bt_adMult";
    public const string GloveClippedDepleteMe = "GloveClippedDepleteMe";
    public const string GloveClippedSetMin = "GloveClippedSetMin";
    public const string GloveClippedUpdateTick = "GloveClippedUpdateTick";
    public const string GloveChargeCompletedEvent = "GloveChargeCompleted";
    public const string UpdateAdMult = "UpdateAdMult";
    public const string NavActionsEvent = "nav_actions";
    public const string FirstGloveTutoCompleted = "FirstGloveTutoCompleted";
    public const string ScaleGloveHUD = "ScaleGloveHUD";
    public const float RechargeSeconds = 3600f;
    /// <summary>
    /// Serves both as the NLM value that marks a recharge and as the lowest multiplier
    /// UseLaunchCharge pays while charges remain.
    /// </summary>
    public const float RechargeMultiplier = 1.5f;
    public const int GloveSlots = 15;
    const int DepleteFrames = 60;

    /// <summary>
    /// These delegates are kept so that scheduling them makes no new ones; the two below read front
    /// when they run, not when they are scheduled.
    /// </summary>
    static readonly Action activateAllGloves = ActivateAllGloves;
    static readonly Action reflectGloves = static () => front.ReflectHowManyGlovesInAdMultScreen();
    static readonly Action statusInScreen = static () => front.OntimeUpdateInScreen();

    /// <summary>Starts a recharge: an empty stock at 1.5, an hour counted from now.</summary>
    public static void BeginADMultiplierTimer()
    {
        GlovesRamainingDeplete();
        AlignMeOnce = true;
        ZorbStats z = SaveObject.Get<ZorbStats>();
        // The "+n" text is saved as it reads now, because with NL at 0 it could no longer be
        // worked out from the stock; the window shows this copy throughout the recharge.
        z.lastAdAdd = UI.Get<TextRenderer>(NumDezerizirsToGive, true)?.text ?? "+" + GloveSlots.ToString(CultureInfo.InvariantCulture);
        z.NLM = RechargeMultiplier;
        z.NL = 0;
        Times t = SaveObject.Get<Times>();
        t.adMultRechargeTimeLeft = RechargeSeconds;
        // The time left and its stamp are set together, so the countdown starts from a full hour
        // at this moment.
        t.lastAdMultRechargeUpdate = t.now;
        FPI f = front;
        Master.caller.Listen(UpdateTimeAd, f.ontimeUpdate ??= f.OntimeUpdate);
        f.OntimeUpdate();
    }

    public static void GlovesRamainingDeplete()
    {
        UI.caller.Call(GloveClippedDepleteMe);
        // The flag stays up for DepleteFrames, 60 frames, until ActivateAllGloves lowers it, which
        // gives the depletion just posted its time.
        pauseGloveSpriteClippingUpdate = true;
        PuppetMaster.WaitToDo(activateAllGloves, DepleteFrames);
    }

    public static void ActivateAllGloves() => pauseGloveSpriteClippingUpdate = false;

    /// <summary>
    /// A launch uses one charge of the stock; the last one used takes the multiplier back to 1. Returns the
    /// multiplier the launch is paid at while charges were left, else 1.
    /// </summary>
    public static float UseLaunchCharge()
    {
        ZorbStats z = SaveObject.Get<ZorbStats>();
        if (z.NL <= 0) return 1f;
        // The rate is read before the reset below. With NL 1 and NLM 2 the launch is paid at 2,
        // and the save is left at NL 0 and NLM 1. During a recharge NL is 0, so the method has
        // already returned 1 and NLM stays at 1.5.
        float paid = MathF.Max(RechargeMultiplier, z.NLM);
        z.NL--;
        if (z.NL == 0) z.NLM = 1f;
        return paid;
    }

    /// <summary>The shop's multiplier status: run cash is doubled at every debrief, so the shop shows it as bought.</summary>
    public void OntimeUpdate()
    {
        // Neither the stock nor the clock is read here, so repeated calls leave the same result;
        // an item that is not found is skipped.
        UI.Get("DezerizirBought", false)?.gameObject.SetActive(true);
        UI.Get("AdMultRefresh", false)?.gameObject.SetActive(false);
        UI.Get("hasLaunchesAdMult2", false)?.gameObject.SetActive(false);
        UI.Get("adMultMultiplier2", false)?.gameObject.SetActive(false);
        UI.Get(AdMultButton, false)?.gameObject.SetActive(false);
    }

    public void OntimeUpdateInScreen()
    {
        if (!SaveObject.isAvailable) return;
        ZorbStats z = SaveObject.Get<ZorbStats>();
        Times t = SaveObject.Get<Times>();
        UIItem? noLaunches = UI.Get(NoLaunchesAdMultInScreen, true);
        // The 1.1 limit lies between the two values NLM takes on an empty stock: 1 when spent, 1.5
        // when recharging.
        if (z.NL < 1 && z.NLM <= 1.1f)
        {
            ScreenText(NumDezerizirsToGive, "+" + GloveSlots.ToString(CultureInfo.InvariantCulture));
            noLaunches?.gameObject.SetActive(false);
            ScreenText(AdMultMultiplierInScreen, "1");
            UI.caller.Call(GloveClippedSetMin);
            if (AlignMeOnce) AlignStatusRow();
            return;
        }
        if (z.NL < 1)
        {
            ScreenText(NumDezerizirsToGive, z.lastAdAdd ?? "");
            noLaunches?.gameObject.SetActive(true);
            if (UI.Get<TextRenderer>(TimeLeftAdMultInScreen, true) is { } left) UI.SetTimified(left, (long)t.adMultRechargeTimeLeft);
            // The ratio runs from 1 down to 0, so 1800 seconds left gives 0.5. It must be set
            // before the tick is posted, since the message itself carries no value.
            GloveClipFollowTime.timeRatio = t.adMultRechargeTimeLeft / RechargeSeconds;
            UI.caller.Call(GloveClippedUpdateTick);
        }
        else
        {
            // Shows the room left in the stock: NL 4 gives "+11", and a full 15 gives "+0".
            ScreenText(NumDezerizirsToGive, "+" + (GloveSlots - z.NL).ToString(CultureInfo.InvariantCulture));
            noLaunches?.gameObject.SetActive(false);
        }
        if (AlignMeOnce) AlignStatusRow();
        ScreenText(AdMultMultiplierInScreen, Shortest(z.NLM));
    }

    static void AlignStatusRow()
    {
        // Cleared first, so the once-a-second redraws do not realign the row until a new recharge
        // raises the flag again.
        AlignMeOnce = false;
        AlignRow();
    }

    static void AlignRow()
    {
        if (UI.Get(NoLaunchesAdMultInScreen, true)?.transform.parent?.GetComponent<AlignMe>() is { } align)
        {
            // The renderers are gathered again before the update, so that the row is laid out from
            // its present contents.
            align.GetRends();
            align.UpdateMe();
        }
    }

    /// <summary>The multiplier in its shortest decimal form: 1.5, 2, 2.5.</summary>
    public static string Shortest(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    static void ScreenText(string item, string text)
    {
        if (UI.Get<TextRenderer>(item, true) is { } t) t.text = text;
    }

    public void AlignUpdateInScreenIfRequired()
    {
        if (UI.GetPage(AdMultScreen, false) is not { isShown: true }) return;
        ScreenText(AdMultMultiplierInScreen, Shortest(SaveObject.Get<ZorbStats>().NLM));
        AlignRow();
    }

    public void ReflectHowManyGlovesInAdMultScreen()
    {
        if (!SaveObject.isAvailable) return;
        ZorbStats z = SaveObject.Get<ZorbStats>();
        if (z.NL < 1)
        {
            // A running recharge is left alone here, because its gloves follow
            // GloveClippedUpdateTick instead.
            if (z.NLM <= 1.1f) UI.caller.Call(GloveClippedSetMin);
            return;
        }
        Transform? slots = UI.Get(SlotsGlovesInAdMultScreen, true)?.transform;
        if (slots is null) return;
        for (int b = 1; b <= GloveSlots; b++)
        {
            // Slots are named from 1, glove1 to glove15; a missing or empty one is passed over
            // without stopping the rest.
            Transform? slot = slots.Find(GloveSlot + b.ToString(CultureInfo.InvariantCulture));
            if (slot is null || slot.childCount == 0) continue;
            if (slot.GetChild(0).GetComponent<ClippedSprite>() is not { } clip) continue;
            // With NL 4, glove1 to glove4 get the full rectangle and glove5 to glove15 the one
            // offset by -0.99.
            clip.ClipRect = b <= z.NL ? new Rect(0, 0, 1, 1) : new Rect(0, -0.99f, 1, 1);
        }
    }

    Action? inScreenTick;

    public void ShowAdMultScreen(UIItem? item)
    {
        UI.GetPage(AdMultScreen, true)?.Show(false, false);
        // While the window shows, its status and gloves follow the clock's ticks (60:00, 59:59, and the refill).
        Master.caller.CancelListen(RealTimeClock.UpdateTime, inScreenTick ??= InScreenTick);
        // The same kept delegate is cancelled just before, so opening the window again while it is
        // registered does not add a second listener.
        Master.caller.Listen(RealTimeClock.UpdateTime, inScreenTick);
        AlignUpdateInScreenIfRequired();
        OntimeUpdateInScreen();
        // The gloves and the status are drawn once more a frame later, without waiting for the
        // next clock tick.
        PuppetMaster.WaitToDo(reflectGloves, 1);
        PuppetMaster.WaitToDo(statusInScreen, 1);
    }

    void InScreenTick()
    {
        // A window hidden without OnCloseAdMult leaves this listener registered, so a tick on a
        // hidden page must do nothing.
        if (UI.GetPage(AdMultScreen, false) is not { isShown: true }) return;
        OntimeUpdateInScreen();
        ReflectHowManyGlovesInAdMultScreen();
    }

    public void OnCloseAdMult(UIItem? item)
    {
        if (inScreenTick is not null) Master.caller.CancelListen(RealTimeClock.UpdateTime, inScreenTick);
        // During a run the debrief refreshes its own display; elsewhere the message reaches
        // OntimeUpdate once a recharge has registered it.
        if (GameMaster.ingame) Debrief.inst.UpdateDezerizirVisualAfterDezerizirZone();
        else Master.caller.Call(UpdateTimeAd);
        UI.caller.Call(FirstGloveTutoCompleted);
    }

    /// <summary>The window's close button: the page goes, then the closing step.</summary>
    public void CloseAdMultScreen(UIItem? item)
    {
        UI.GetPage(AdMultScreen, false)?.Hide(false, false);
        OnCloseAdMult(item);
    }

    /// <summary>A card's button: the card above it is chosen once its bonus reel has been watched to the end.</summary>
    public void SelectMyCard(UIItem? item)
    {
        if (item?.GetComponentInParent<AdMultCard>(true) is not { } card) return;
        // The callbacks are stored before the ad is requested, so the reward goes to this card and
        // not to one left from an earlier request.
        afterAdCallback0 = card.OnSelect;
        // Nothing to retry or give up here: a failed video shows the no-video pop-up and the stock stays as it was.
        afterAdCallbackFailed0 = null;
        afterAdUnavailable = null;
        Zorb.ShowRewardedAd(MoneyMultiplierPlacement, MoneyMultiplierPlacement);
    }

    /// <summary>The clock refilled the stock.</summary>
    public void GloveChargeCompleted()
    {
        // Does nothing when the window is hidden, while the messages below are posted either way.
        AlignUpdateInScreenIfRequired();
        Zorb.AddEvent(NavActionsEvent, new Dictionary<string, object>
        {
            ["nav_element_name"] = "glove_refill",
            ["sub_nav_element_name"] = "",
            ["origin"] = "timer",
            ["result"] = "refilled",
        });
        UI.caller.Call(GloveChargeCompletedEvent);
        if (UI.Get(SlotsGlovesInAdMultScreen, true)?.transform is { } slots)
        {
            // The enlarged scale is set outright and eased back to 1 over 0.3 seconds, so each
            // refill pops from the same size.
            slots.localScale = new Vector3(1.33f, 1.66f, 1);
            PuppetMaster.Tween(ScaleGloveHUD, slots.DOScale(Vector3.one, 0.3f).SetEase(Ease.OutBack));
        }
        UI.caller.Call(UpdateAdMult);
    }
}
