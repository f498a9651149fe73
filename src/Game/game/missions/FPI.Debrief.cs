using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

// The debrief's handlers of the front-end controller, and the least of the front end's flow that the debrief
// calls until the front end's own screens arrive.
public partial class FPI
{
    public const string FastForwardButton = "bt_fastForward";

    static readonly Action showFastForward = static () => UI.Get(FastForwardButton, false)?.gameObject.SetActive(true);
    static readonly Action skip = static () => Debrief.inst.FinishDebrief();

    public void DecideNextDebriefScreen(UIItem? item)
    {
        // The pop-up whose button asks for the next screen goes first: left up, it covers the cash page's continue.
        HideMe(item);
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

    public void CloseBDZuboLastDoor(UIItem? item)
    {
        HideMe(item);
        PuppetMaster.WaitToDo(Debrief.decideNext, 45);
    }
}
