/*
 * Binds one HUD slot to its mission and passes refreshes to the display parts below it. Awake
 * collects the parts and makes the delegates that OnEnable then uses; OnEnable looks the slot up
 * afresh, refreshes everything and listens on the slot's bus until OnDisable. An empty slot
 * switches the object off, and the show event switches it on for another look.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// A slot's mission in the run's HUD: its picture filling with its progress, a flash and a pop-up of the amount left
/// at each report worth seeing. Full refresh when enabled, progress updates while the slot reports.
/// </summary>
public class MissionIcon : Behaviour
{
    public const string ShowMissionIcons = "showMissionIcons";

    public int slot;
    [NonSerialized] public MissionSlot2? missionSlot;
    [NonSerialized] public MissionDisplayPart2[] allMyParts = Array.Empty<MissionDisplayPart2>();
    public Vector3 startPos;
    [NonSerialized] public GameObject? description;

    Caller? boundBus;
    Action? showMe, progress;

    protected override void Awake()
    {
        // Inactive children are included because parts such as the flash switch themselves off;
        // taken before the description moves, so parts under it stay in the list.
        allMyParts = GetComponentsInChildren<MissionDisplayPart2>(true);
        description = transform.Find("description")?.gameObject;
        startPos = transform.localPosition;
        showMe = ShowMe;
        progress = UpdateProgress;
        // Held until OnDestroy, not OnDisable, as a switched-off icon must still hear the event
        // that brings it back.
        Master.caller.Listen(ShowMissionIcons, showMe);
        if (description is not null && transform.parent?.parent?.Find("missionBeginning") is { } beginning)
            description.transform.SetParent(beginning, true);
    }

    protected override void OnDestroy() => Master.caller.CancelListen(ShowMissionIcons, showMe!);

    public void ShowMe() => gameObject.SetActive(true);

    protected override void OnEnable()
    {
        Unbind();
        missionSlot = MissionPicker2.GetSlot(slot);
        if (missionSlot.mission is not { } m)
        {
            gameObject.SetActive(false);
            description?.SetActive(false);
            return;
        }
        UpdateAllInfo();
        // Kept so that Unbind cancels on the bus it listened to, even if missionSlot has changed
        // since.
        boundBus = missionSlot.caller;
        boundBus.Listen(Mission2.UpdateProgressEvent, progress!);
        if (description is not null)
        {
            description.SetActive(true);
            description.GetComponent<Localize>()?.SetTerm(m.id);
        }
    }

    protected override void OnDisable() => Unbind();

    void Unbind()
    {
        boundBus?.CancelListen(Mission2.UpdateProgressEvent, progress!);
        boundBus = null;
    }

    public void UpdateAllInfo() => Refresh(false);

    public void UpdateProgress() => Refresh(true);

    void Refresh(bool updateProgress)
    {
        Mission2? m = missionSlot?.mission;
        for (int i = allMyParts.Length - 1; i >= 0; i--) allMyParts[i].update(m, updateProgress);
    }
}
