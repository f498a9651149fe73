/*
 * Builds the mission catalogue over a blank save for tests that need missions, and gives them
 * short ways to fetch a mission and to step time.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>A fresh save and the whole catalogue built over it, as at an application start.</summary>
internal static class MissionTestKit
{
    /// <summary>
    /// The allowance is set before the save callback, so the callback can override it, and both
    /// come before StartMissions, so the missions start from the finished record.
    /// </summary>
    internal static MissionSave Catalogue(Action<MissionSave>? save = null, bool missionsUnlocked = false, int allowed = 0)
    {
        GameTestKit.BlankSave(p => p.missionsUnlocked = missionsUnlocked);
        MissionSave record = SaveObject.Get<MissionSave>();
        record.numMissionsAllowed = allowed;
        save?.Invoke(record);
        SaveObject.OnRefresh = null;
        FPM.StartMissions();
        return record;
    }

    internal static Mission2 M(string id) => MissionMaster2.Get(id)!;

    /// <summary>
    /// Counts 60 frames to the second and rounds to a whole frame: 0.33 seconds is 19.8 and steps
    /// 20.
    /// </summary>
    internal static void StepSeconds(GameHost host, float seconds) => host.StepFrames((int)MathF.Round(seconds * 60f));
}
