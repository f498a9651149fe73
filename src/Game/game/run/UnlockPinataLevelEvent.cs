using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The distance reward of the pinata.</summary>
public class UnlockPinataLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.UnlockPinata);
        Log.Info("touché");
        Announce("UnlockPinata");
        base.Touched();
    }
}
