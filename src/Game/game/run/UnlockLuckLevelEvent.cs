using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>The distance reward of the luck upgrade.</summary>
public class UnlockLuckLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.UnlockLuck);
        Announce("UnlockLuck");
        base.Touched();
    }
}
