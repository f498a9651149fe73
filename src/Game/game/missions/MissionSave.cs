using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The mission system's save record. The registry binds these very lists after a load, so every save writes the
/// missions' live progress without the missions asking for it.
/// </summary>
public sealed class MissionSave : Component
{
    public List<Mission2Data> activeMissions = new();
    public List<string> finishedIds = new();
    /// <summary>Granted unlock tags; one null entry stands for "everything unlocked".</summary>
    public List<string?> unlocks = new();
    public int numMissionsAllowed;
    public int numMissionsPicked;
    public bool unlockAll;
    /// <summary>Reward cards of collected missions not dealt yet; saved with the collection, so none is lost or paid twice.</summary>
    public int rewardCardsOwed;
}
