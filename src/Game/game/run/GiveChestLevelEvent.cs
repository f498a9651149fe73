namespace LaunchStomp.Game;

/// <summary>The distance reward of a reward chest.</summary>
public class GiveChestLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.RewardChest);
        base.Touched();
    }
}
