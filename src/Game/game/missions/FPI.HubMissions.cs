using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Frontend;

// The hub's missions screen, refreshed from the save whenever it shows; and the missions' state as every page that
// shows them reads it before missions are unlocked.
public partial class FPI
{
    /// <summary>Missions are unlocked: before, no page counts a queue or tells of missions to come from stars.</summary>
    public static bool MissionsOpen => SaveObject.isAvailable && (progress.missionsUnlocked || progress.ngp > 0);

    /// <summary>What a page with no mission in its slots says: what unlocks them, why none is left, or that all are done.</summary>
    public static string NoMissionTerm()
    {
        if (!MissionsOpen) return MissionPages.MissionsLockedTerm;
        return AllMissionsCleared() ? FrontEndTerms.MissionsAllClear : MissionPageForDebrief.NoMissionTerm();
    }

    public void OnShowHubMissions(UIItem? item)
    {
        bool held = MissionPicker2.hasMission;
        UI.GetPage(HubPages.MissionsPage, false)?.transform.Find(MissionPages.HubStrips)?.gameObject.SetActive(held);
        ShowOrHide(MissionPages.HubNote, !held, true);
        if (!held) UI.Get(MissionPages.HubNoteText, false)?.GetComponent<Localize>()?.SetTerm(NoMissionTerm());
        int n = QueuedCount;
        ShowOrHide(MissionPages.HubQueue, MissionsOpen && n >= 1 && !AllMissionsCleared(), true);
        if (UI.Get<TextRenderer>(MissionPages.HubQueueText, false) is { } queue) queue.text = QueueWords(n);
        Progress p = progress;
        if (UI.Get<TextRenderer>(MissionPages.HubDust, false) is { } dust) dust.text = UI.spacify(Math.Max(0, p.candyDust));
        if (UI.Get<TextRenderer>(MissionPages.HubRift, false) is { } rift) rift.text = UI.spacify(Math.Max(0, p.rift));
    }

    public void OnShowAchievements(UIItem? item)
    {
        if (UI.GetPage(AchievementPages.Page, false) is { } page) AchievementPages.Refresh(page.gameObject);
    }
}
