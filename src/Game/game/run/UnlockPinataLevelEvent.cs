/*
 * Records the pinata's special event, writes a development log line and announces the unlock
 * before the inherited handling in LevelEventItem runs.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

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
