using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>The distance reward of a reward chest.</summary>
public class GiveChestLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.RewardChest);
        base.Touched();
    }
}
