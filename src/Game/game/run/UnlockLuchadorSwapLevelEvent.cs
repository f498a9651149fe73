using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>The distance reward of the hero swap.</summary>
public class UnlockLuchadorSwapLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.UnlockLuchadorSwap);
        Announce("UnlockLuchadorSwap");
        base.Touched();
    }
}
