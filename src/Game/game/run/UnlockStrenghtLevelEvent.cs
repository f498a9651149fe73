using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>The distance reward of the strength upgrade.</summary>
public class UnlockStrenghtLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.UnlockStrength);
        Announce("UnlockStrength");
        base.Touched();
    }
}
