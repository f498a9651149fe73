using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>The distance reward of the third door passed.</summary>
public class ThirdDoorPassedLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.ThirdDoorPassed);
        MajorStar("ThirdDoorPassed", "CallUnlockBuddies");
        base.Touched();
    }
}
