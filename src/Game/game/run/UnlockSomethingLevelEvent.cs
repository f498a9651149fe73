using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>A distance reward whose template names the event it records.</summary>
public class UnlockSomethingLevelEvent : LevelEventItem
{
    public SpecialEvent eventToPush;

    public override void Touched()
    {
        Record(eventToPush);
        base.Touched();
    }
}
