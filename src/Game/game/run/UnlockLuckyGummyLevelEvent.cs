using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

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
