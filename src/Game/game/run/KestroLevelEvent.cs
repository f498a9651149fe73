namespace LaunchStomp.Game;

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
