namespace LaunchStomp.Game;

/// <summary>The distance reward of the lucky gummy.</summary>
public class UnlockLuckyGummyLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.UnlockLuckyGummy);
        Announce("UnlockLuckyGummy");
        base.Touched();
    }
}
