using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The free pinata button: from chest level 2 it counts down to the next free pinata, changes its look when one is
/// ready (the pinata's face wiggles) and, pressed then, gives three pinatas at once. Below level 2 it shows its
/// "not enough" content instead. Pinatas the player holds are opened from it at any level. The look is rebuilt only
/// when the ready state flips.
/// </summary>
public class PinataGetButton : UIButton
{
    public const string FaceChild = "normalButton/pimbly";
    public const string PimblysAvailable = "pimblysAvailable";
    public const string UnavailablePage = "pop_pinataUnavailableTime";
    public const string NoCountdown = "--:--";

    public TextRenderer? timeText;
    public GameObject? readyClip;
    [NonSerialized] public Transform? pimblyFace;
    [NonSerialized] public VisualWiggle? vw;
    [NonSerialized] public bool wasReady;
    public GameObject? notReadyClip;
    public GameObject? notEnoughContent;
    public GameObject? normalContent;
    public GameObject? buttonContent;

    Action<float>? onPinataUpdate;
    Action? enableStep;

    protected override void Awake2()
    {
        base.Awake2();
        Master.caller.Listen(RealTimeClock.UpdatePinataTime, onPinataUpdate = OnPinataUpdate);
        Master.caller.Listen(FPI.UpdateUpgradeChest, enableStep = EnableStep);
        pimblyFace = transform.Find(FaceChild);
        vw = pimblyFace?.GetComponent<VisualWiggle>();
        readyClip?.SetActive(false);
        if (vw is not null) vw.enabled = false;
        notReadyClip?.SetActive(true);
        // The contents stay on screen whatever happens to the button's own object.
        Transform? parent = transform.parent;
        if (parent is not null)
        {
            normalContent?.transform.SetParent(parent, true);
            notEnoughContent?.transform.SetParent(parent, true);
        }
    }

    protected override void OnDestroy()
    {
        if (onPinataUpdate is not null) Master.caller.CancelListen(RealTimeClock.UpdatePinataTime, onPinataUpdate);
        if (enableStep is not null) Master.caller.CancelListen(FPI.UpdateUpgradeChest, enableStep);
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        if (fakeEnable) return;
        EnableStep();
    }

    static bool unlocked => SaveObject.Get<Progress>().chestLevel >= FPI.FreePinataChestLevel;

    // Pinatas the player already holds are opened from this button too, whatever the chest's level; those being
    // opened on screen are not waiting any more.
    static bool holding => FPI.HeldPinatas() > 0 && UI.GetPage(FPI.PinataPageName, false) is not { isShown: true };

    public void EnableStep()
    {
        if (!SaveObject.isAvailable) return;
        if (vw is not null) vw.enabled = false;
        if (unlocked || holding)
        {
            normalContent?.SetActive(unlocked);
            notEnoughContent?.SetActive(false);
            buttonContent?.SetActive(true);
            UI.caller.Call(PimblysAvailable);
        }
        else
        {
            normalContent?.SetActive(false);
            buttonContent?.SetActive(false);
            notEnoughContent?.SetActive(true);
        }
        checkIfReady(true);
    }

    public void checkIfReady(bool doItAnyway)
    {
        bool ready = SaveObject.Get<Times>().pinataReady || holding;
        if (ready && (!wasReady || doItAnyway))
        {
            readyClip?.SetActive(true);
            if (vw is not null) vw.enabled = true;
            notReadyClip?.SetActive(false);
            wasReady = true;
            available = true;
        }
        else if (!ready && (wasReady || doItAnyway))
        {
            readyClip?.SetActive(false);
            if (vw is not null) vw.enabled = false;
            // The wiggle may have left the face tilted.
            if (pimblyFace is not null) pimblyFace.localEulerAngles = Vector3.zero;
            notReadyClip?.SetActive(true);
            wasReady = false;
            available = false;
        }
    }

    public void OnPinataUpdate(float seconds)
    {
        if (!unlocked && !holding)
        {
            if (timeText is not null) timeText.text = NoCountdown;
            return;
        }
        // Once a second on the hub and the shop: written into the text's own characters.
        if (timeText is not null) UI.SetTimifiedHours(timeText, (long)seconds);
        checkIfReady(false);
    }

    public override void CleanSelect(bool instant)
    {
        base.CleanSelect(instant);
        if (holding)
        {
            FPI.BeginPinataBought(false);
            return;
        }
        if (!unlocked) return;
        if (!SaveObject.Get<Times>().pinataReady)
        {
            UI.GetPage(UnavailablePage, true)?.Show(false, false);
            return;
        }
        FPI.ThreePinatasNoAd();
        FPI.front.SendPushNotification();
        checkIfReady(false);
    }
}
