using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>The distance reward of the hero Kestro.</summary>
public class KestroLevelEvent : LevelEventItem
{
    public override void Touched()
    {
        Record(SpecialEvent.Kestro);
        MajorStar("Kestro", "CallUnlockKestro");
        base.Touched();
    }
}
