using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The distance reward of the pinata.</summary>
public class UnlockPinataLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.UnlockPinata);
        Log.Development("touché");
        Announce("UnlockPinata");
        base.Touched();
    }
}
