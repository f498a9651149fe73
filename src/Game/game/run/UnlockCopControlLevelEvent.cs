using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>The distance reward of the cop control upgrade.</summary>
public class UnlockCopControlLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.UnlockCopControl);
        Announce("UnlockCopControl");
        base.Touched();
    }
}
