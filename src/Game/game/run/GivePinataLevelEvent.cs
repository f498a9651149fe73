using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>The distance reward of a reward pinata.</summary>
public class GivePinataLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.RewardPinata);
        Announce("RewardPinata");
        base.Touched();
    }
}
