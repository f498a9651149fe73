namespace LaunchStomp.Game;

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
