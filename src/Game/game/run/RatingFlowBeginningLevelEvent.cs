/*
 * A touch records the event, announces it and raises a star naming CallUnlockMissions, all before
 * the base class's own handling.
 */
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>The distance reward of the rating flow.</summary>
public class RatingFlowBeginningLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.RatingFlowBeginning);
        Announce("RatingFlowBeginning");
        MajorStar("RatingFlowBeginning", "CallUnlockMissions");
        base.Touched();
    }
}
