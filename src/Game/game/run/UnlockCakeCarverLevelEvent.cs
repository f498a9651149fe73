using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>The distance reward of the cake carver upgrade.</summary>
public class UnlockCakeCarverLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.UnlockCakeCarver);
        Announce("UnlockCakeCarver");
        base.Touched();
    }
}
