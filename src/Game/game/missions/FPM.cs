using LaunchStomp.Game.Online;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The compiled-in catalogue of every achievement and mission, built once per application start before the saved
/// lists are loaded. A save refers to missions by id alone, so the build must stay the same from start to start.
/// </summary>
public static partial class FPM
{
    public static int levelTen;

    public static void StartMissions()
    {
        foreach (MissionRow row in Catalogue()) row.Build();

        MissionMaster2.UpdateAchievementCallback = OnAchievement2;
        ZorbCustom.submitAllAchievements = MissionMaster2.SubmitAllAchievements;
        StartReportClock();
        MissionPages.AddMissionTexts();
        if (GameServices.localUserAuthenticated) MissionMaster2.SubmitAllAchievements();
        // The front end's refresh binds the saved lists; without a front end the registry binds them itself.
        if (SaveObject.refreshCallback is { } refresh) refresh();
        else MissionMaster2.StartWithSavedLists();
    }
}
