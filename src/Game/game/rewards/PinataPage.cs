/*
 * Drives one pinata from its appearance to its burst by moving a clip between sequences and
 * queuing delayed callbacks. There are two ways in: ShowPinataDirect starts the pinata at once,
 * while a plain show leaves the offer up until continueAfterAd accepts it or OfferClose brings up
 * the way to decline. Both starts go through StartPinata, after which HitPinata and PinataBusted
 * answer the taps, and the clip's explosion event hands over to the lottery. The confirmed flag
 * blocks hiding between start and burst, and skipping decides what happens when the show sequence
 * ends.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The animated pinata page: its clip shows the pinata, plays a hit for each tap and bursts it on the eighth; a dark
/// shade lies behind it and a pointer invites the first hit. The card screen it leads to is the lottery's.
/// </summary>
public class PinataPage : ClipForPage
{
    public const string AskForHits = "askForHits";
    public const string Explode = "explode";
    public const string PinataExplosion = "pinataExplosion";
    public const string DarkHideFinish = "darkHideFinish";
    public const string PointerTag = "showPointerForPinata";
    public const string DemandToHide = "demandToHide";
    public const string LoopPointerTag = "loopPointer";
    public const string Chime = "RZ3_SFX_Pinata_Celebration_Chime";
    static readonly string[] hitSequences = { "", "hit01", "hit02", "hit03" };
    // Ours: the shade is laid out full-screen behind the page, so it only steps back.
    static readonly Vector3 ShadeOffset = new(0, 0, 10);
    // The bursts stand on the pinata where it hangs: the chest in front of it, the rays behind it and the cards it
    // deals. Our clip is centred on the screen, so an offset into a corner would show them cut by its edge.
    static readonly Vector3 BodyAt = new(0, 100, 0);

    /// <summary>
    /// Sequence index of the last hit, 1 to 3; 0 before the first one, so that draw excludes
    /// nothing.
    /// </summary>
    public int lastHit;
    [NonSerialized] public UIPage? page;
    Coroutine? myStop;
    public static bool isSuper;
    public GameObject[] superGos = Array.Empty<GameObject>();
    public bool hitYet;
    public GameObject? pinataPointer;
    public UIPage? shade;
    public GameObject? shadeOriginal;
    /// <summary>
    /// Set while a started pinata waits to be burst; OnHide ignores hide requests as long as it
    /// holds.
    /// </summary>
    public bool confirmed;
    /// <summary>
    /// Tells ContinuePlay to go straight to the waiting pose instead of leading on to the offer's
    /// close prompt.
    /// </summary>
    public bool skipping;
    /// <summary>The video offer shown with a pinata that waits for a video; gone once the pinata is on its way.</summary>
    public GameObject? offer;
    /// <summary>
    /// True only during the Show call in ShowPinataDirect, so that OnShow can tell a direct opening
    /// from an offer.
    /// </summary>
    bool openingDirect;

    Action? continuePlay, onExplode, hideFinish, startPinata, showScreen, showScreen20, showPointer, loopPointer, playAgain, offerClose;
    Action<UIItem>? declined;

    /// <summary>
    /// isSuper is static and outlives any single page, so it is cleared through the host's reset
    /// hook.
    /// </summary>
    static PinataPage() => GameHost.AddResetHook(static () => isSuper = false);

    protected override void Setup()
    {
        base.Setup();
        // These delegates must be filled before any wait is queued, since the waits pass the
        // fields as they are; a stored delegate also saves allocating one per wait.
        continuePlay = ContinuePlay;
        onExplode = OnPinataExplode;
        hideFinish = OnHideFinished;
        startPinata = StartPinata;
        showScreen = ShowScreenAndControl;
        showScreen20 = ShowScreen;
        showPointer = PointPinata;
        loopPointer = LoopPointer;
        playAgain = () => mc?.Play();
        offerClose = OfferClose;
        declined = static item => FPI.front.NoPinata(item);
        if (mc is not null)
        {
            mc.Listen(ShowFinishEvent, continuePlay);
            mc.Listen(PinataExplosion, onExplode);
            mc.Listen(DarkHideFinish, hideFinish);
        }
        page = GetComponent<UIPage>();
        pinataPointer?.SetActive(false);
        offer?.SetActive(false);
        // A pinata grant closes the other animated pages; this one stays.
        PuppetMaster.caller.CancelListen(UpdateNewPurchase, HideMeAction);
    }

    Puppet generic => PuppetMaster.GetStaticPuppet(GameState.Generic);

    void PlaceShade()
    {
        // Without an assigned shade, one is copied from shadeOriginal on the first call and reused
        // afterwards; with neither, the page shows without a shade.
        if (shade is null && shadeOriginal is not null)
        {
            GameObject copy = Puppet.instantiate(shadeOriginal, transform.position + ShadeOffset);
            copy.transform.SetParent(transform.parent, true);
            shade = copy.GetComponent<UIPage>();
        }
        if (shade is null) return;
        shade.Show(false, false);
        shade.transform.position = transform.position + ShadeOffset;
    }

    public override void OnShow(bool instant)
    {
        skipping = false;
        PlaceShade();
        offer?.SetActive(!openingDirect);
        RealTimeClock.stopDoublemoneyDecrease = true;
        for (int i = 0; i < superGos.Length; i++) superGos[i]?.SetActive(isSuper);
        AudioManager.SetCategoryVolume(AudioManager.BGM, 0f);
        AudioManager.Play(Chime);
        base.OnShow(instant);
    }

    /// <summary>
    /// Opens the pinata with no offer. Control is off until ShowScreenAndControl runs after a wait
    /// of 100.
    /// </summary>
    public void ShowPinataDirect()
    {
        offer?.SetActive(false);
        PlaceShade();
        RealTimeClock.stopDoublemoneyDecrease = true;
        AudioManager.Play(Chime);
        Loto.pinataShown = true;
        UIControl.canControl = false;
        page ??= GetComponent<UIPage>();
        // A pinata opened at once is no offer.
        openingDirect = true;
        try { page?.Show(false, false); }
        finally { openingDirect = false; }
        // Must follow Show: OnShow reads isSuper for the super decorations, and StartPinata clears
        // it.
        StartPinata();
        if (mc is not null)
        {
            mc.gotoAndPlay(ShowSequence, false);
            mc.OnStopFromEvent = null;
        }
        PuppetMaster.WaitToDo(showScreen, 100);
        PuppetMaster.WaitToDo(showPointer, 200, PointerTag);
        // Set last, because both OnShow and StartPinata reset it to false.
        skipping = true;
    }

    void ShowScreenAndControl()
    {
        ShowScreen();
        UIControl.canControl = true;
    }

    /// <summary>
    /// Leaves UIControl alone: continueAfterAd never switched control off, so its path has nothing
    /// to restore.
    /// </summary>
    static void ShowScreen() => UI.GetPage(FPI.PinataScreen, true)?.Show(false, false);

    public void StartPinata()
    {
        confirmed = true;
        skipping = false;
        Loto.pinataShown = true;
        hitYet = false;
        // Handed to the lottery before it is cleared, so the flag counts for this pinata and does
        // not carry over to the next.
        Loto.isSuper = isSuper;
        isSuper = false;
        StopMyStop();
        PuppetMaster.WaitToDo(showPointer, 120, PointerTag);
    }

    /// <summary>
    /// Runs on the show-finished event at clip frame 19. A direct pinata stops in its waiting pose;
    /// an offered one plays on and gets its close prompt after a wait of 80.
    /// </summary>
    void ContinuePlay()
    {
        if (mc is null) return;
        if (skipping)
        {
            mc.gotoAndStop(AskForHits);
            return;
        }
        mc.Play();
        // Frame 19 also carries a stop event, which can undo the Play above; playing again after a
        // wait of 1 gets the clip past it.
        PuppetMaster.WaitToDo(playAgain, 1);
        PuppetMaster.WaitToDo(offerClose, 80, DemandToHide);
    }

    /// <summary>
    /// declined is filled in the same Setup that creates this callback, so it is set by the time
    /// this runs.
    /// </summary>
    void OfferClose()
    {
        if (page is not null) FPI.front.ShowCloseMePageWithHideAction(page, declined!);
    }

    /// <summary>
    /// Turns the offer into a started pinata. The queued close prompt has to be cancelled too, or
    /// it could still come up over a pinata already accepted.
    /// </summary>
    public void continueAfterAd()
    {
        UI.GetPage("pop_closeMe", false)?.Hide(false, false);
        PuppetMaster.CancelWaitToDo(DemandToHide);
        offer?.SetActive(false);
        confirmed = true;
        skipping = false;
        SaveObject.Get<ZorbStats>().nP = 0;
        RealTimeClock.stopDoublemoneyDecrease = true;
        mc?.gotoAndStop(AskForHits);
        StartPinata();
        PuppetMaster.WaitToDo(showScreen20, 20);
    }

    void PointPinata()
    {
        // The pointer must be active first, since LoopPointer returns at once when it is not.
        pinataPointer?.SetActive(true);
        LoopPointer();
    }

    /// <summary>
    /// Replays the pointer and the sway, then queues itself again after 60. Hiding the pointer ends
    /// the loop: the next call finds it inactive and queues nothing.
    /// </summary>
    void LoopPointer()
    {
        if (pinataPointer is null || !pinataPointer.activeInHierarchy) return;
        pinataPointer.GetComponent<MovieClip>()?.gotoAndPlay(ClipAsset.DefaultSequence, false);
        mc?.gotoAndPlay(AskForHits, false);
        PuppetMaster.WaitToDo(loopPointer, 60, LoopPointerTag, GameState.Generic, 1, UpdatePhase.Fixed);
    }

    public void HitPinata()
    {
        int n;
        // Redraws until the hit differs from the last: after hit02 only hit01 or hit03 can follow,
        // so two taps in a row never play the same sequence.
        do n = Rng.Range(1, 4); while (n == lastHit);
        mc?.gotoAndPlay(hitSequences[n], false);
        lastHit = n;
        if (isSuper && !hitYet)
        {
            hitYet = true;
            Puppet.instantiate(PinataPages.SuperPackPath, ClipPosition + BodyAt + new Vector3(0, 0, -10));
        }
        // Cancels a pointer still waiting to appear; one already showing is hidden below, which
        // also ends its loop.
        PuppetMaster.CancelWaitToDo(PointerTag);
        pinataPointer?.SetActive(false);
    }

    Vector3 ClipPosition => mc is not null ? mc.transform.position : transform.position;

    /// <summary>
    /// Starts the burst only; the prize step waits for the clip's explosion event at frame 80, ten
    /// frames after Explode begins at 70.
    /// </summary>
    public void PinataBusted()
    {
        if (superGos.Length > 0) superGos[0]?.SetActive(false);
        AudioManager.Play("RZ3_SFX_Pinata_Burst");
        mc?.gotoAndPlay(Explode, false);
        UI.GetPage(Loto.PinataHitPage, false)?.Hide(false, false);
        // Lifts the block in OnHide, so the page can be hidden from here on.
        confirmed = false;
        skipping = false;
        pinataPointer?.SetActive(false);
        PuppetMaster.CancelWaitToDo(PointerTag);
    }

    void OnPinataExplode()
    {
        FPI.front.lottery.FinishPinata();
        shade?.Hide(false, false);
        Puppet.instantiate(PinataPages.ConfettiPath, ClipPosition + BodyAt + new Vector3(0, 0, 30));
    }

    /// <summary>
    /// Belongs after PinataBusted: while confirmed is still set, OnHide returns before its own
    /// cleanup.
    /// </summary>
    public void FinishedPinata()
    {
        page?.Hide(false, false);
        shade?.Hide(false, false);
        if (mc is not null) mc.gameObject.SetActive(false);
    }

    public override void OnHide(bool instant)
    {
        if (confirmed) return;
        base.OnHide(instant);
        StopMyStop();
        shade?.Hide(false, false);
    }

    /// <summary>Pauses the clip for that many seconds of engine time.</summary>
    public void StopForAMoment(float time)
    {
        OnReactionFinished();
        // An earlier pause must go first, or its Play would cut this one short: a 1 s pause
        // followed half a second later by a 2 s one would resume after 1 s instead of 2.5 s.
        StopMyStop();
        myStop = StartCoroutine(Pause(time));
    }

    System.Collections.IEnumerator Pause(float time)
    {
        mc?.Stop();
        yield return new WaitForSeconds(time);
        mc?.Play();
        myStop = null;
    }

    /// <summary>
    /// A cancelled pause never reaches its Play, so the clip stays stopped until the caller or a
    /// later step moves it on.
    /// </summary>
    void StopMyStop()
    {
        if (myStop is null) return;
        StopCoroutine(myStop);
        myStop = null;
    }
}
