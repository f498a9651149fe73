using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The new rift floor pop-up: shows the floor left and the floor reached; its clip hands over to the missions page,
/// then bounces the floor number and releases the page's rift sequence, which adds the level.
/// </summary>
public class NewFloorPopListener : Behaviour
{
    public const string Page = "pop_newFloor";
    public const string ShowMissions = "showMissions", BounceFloorNumber = "bounceFloorNumber";

    [NonSerialized] public MovieClip? mc;
    public TextRenderer? newFloor, oldFloor;
    public Renderer? rays;

    Action? onShowMissions, onBounce, raysOn;

    protected override void Awake()
    {
        mc = GetComponent<MovieClip>();
        newFloor ??= transform.Find("newFloor")?.GetComponent<TextRenderer>();
        oldFloor ??= transform.Find("oldFloor")?.GetComponent<TextRenderer>();
        rays ??= transform.Find("rays")?.GetComponent<Renderer>();
        mc?.Listen(ShowMissions, onShowMissions = OnShowMissions);
        mc?.Listen(BounceFloorNumber, onBounce = OnBounceFloorNumber);
    }

    public void OnShow(bool instant)
    {
        int rift = SaveObject.Get<Progress>().rift;
        if (oldFloor is not null) oldFloor.text = rift.ToString();
        if (newFloor is not null) newFloor.text = (rift + 1).ToString();
        if (rays is not null)
        {
            rays.enabled = false;
            PuppetMaster.GetStaticPuppet(GameState.Generic).WaitToDo(raysOn ??= () => { if (rays is not null && Exists(rays)) rays.enabled = true; }, 15, null, UpdatePhase.Update);
        }
        AudioManager.Play("RZ3_SFX_Pinata_Celebration_Chime");
        mc?.gotoAndPlay(0);
    }

    void OnShowMissions()
    {
        Debrief.inst.DecideNextDebriefScreen();
        GetComponent<UIReactionShade>()?.HideMe(false);
    }

    void OnBounceFloorNumber()
    {
        GetComponent<UIPage>()?.Hide(true, true);
        FPI.PopNextRift2();
    }
}
