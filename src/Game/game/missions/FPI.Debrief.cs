using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// The debrief's handlers of the front-end controller, and the least of the front end's flow that the debrief
// calls until the front end's own screens arrive.
public partial class FPI
{
    public const string FastForwardButton = "bt_fastForward";

    // The least for now: the front end's tutorial and mission-flow flags, which its own screens keep.
    public bool firstOpponentTuto;
    public string? tutoFor;
    public string? nextTutoEventType;
    public Dictionary<string, object>? nextTutoEventStuff;
    public static bool blockMissionNormalFlow;

    static readonly Action showFastForward = static () => UI.Get(FastForwardButton, false)?.gameObject.SetActive(true);
    static readonly Action skip = static () => Debrief.inst.FinishDebrief();

    public void DecideNextDebriefScreen(UIItem? item)
    {
        if (blockNextDebrief)
        {
            blockNextDebrief = false;
            return;
        }
        if (GameMaster.ingame) Debrief.inst.DecideNextDebriefScreen();
    }

    /// <summary>The cash page shows: its count-up starts, and a tap, Space or the controller's A skips it.</summary>
    public void OnShowDebrief(UIItem? item)
    {
        Debrief.inst.OnShowDebrief();
        UI.Get(FastForwardButton, true)?.gameObject.SetActive(false);
        PuppetMaster.WaitToDo(showFastForward, 30);
        Puppet? host = UI.GetPage(Debrief.CashPage, false)?.GetComponent<Puppet>();
        if (host is null) return;
        host.RegisterControl(InputPhase.ButtonDown, Inputs.MouseKey, skip, "skipTap", 30, 15);
        host.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.Space, skip, "skipSpace", 30, 15);
        host.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, skip, "skipA", 30, 15);
    }

    public void OnCloseDebrief(UIItem? item) => Debrief.inst.OnCloseDebrief();

    public void FastForwardDebrief(UIItem? item) => Debrief.inst.FinishDebrief();

    /// <summary>Leaves the debrief for the next run. The least for now: the front end's shop takes this over.</summary>
    public void GotoShopFromGameplayInDebrief(UIItem? item)
    {
        UIButton.RecoverFromDisableAll();
        UI.GetPage(Debrief.CashPage, false)?.Hide(false, false);
        Debrief.inst.OnCloseDebrief();
        GameMaster.Restart();
    }

    public void CloseBDZuboLastDoor(UIItem? item)
    {
        HideMe(item);
        PuppetMaster.WaitToDo(Debrief.decideNext, 45);
    }

    /// <summary>Plays the entrance of the debrief's card pop-up. The least for now: the pop-ups' clips take it over.</summary>
    public static void ShowUnlockPopup() => UI.GetPage("card_glow", true)?.Show(false, false);

    public static void ShowUnlockPopupTutoNoCard() { }

    // Stand-ins until the shop and the mission pages are built.
    public static void ResetSelectionInShop() { }
    public static void UpdateMissionScreens() { }
}
