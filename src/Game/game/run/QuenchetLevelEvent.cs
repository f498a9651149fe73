/*
 * Touching the reward records both Quenchet and the cake carver, then raises Quenchet's major
 * star; the carver's star is handled by a delayed callback.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>The distance reward of the hero Quenchet, which brings the cake carver along.</summary>
public class QuenchetLevelEvent : LevelEventItem
{
    static readonly Action cakeCarverStar = static () =>
    {
        // Looked up only when the wait ends; without a hero or star then, nothing happens.
        if (MainChar.instance?.GetStar("CakeCarver", 0) is { } star) star.delay = 40;
    };

    public override void Touched()
    {
        Record(SpecialEvent.Quenchet);
        Record(SpecialEvent.CakeCarver);
        MajorStar("Quenchet", "CallUnlockQuenchet");
        GameMaster.allPlaysPuppet?.WaitToDo(cakeCarverStar, 25, null, UpdatePhase.Fixed);
        base.Touched();
    }
}
