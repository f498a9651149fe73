namespace LaunchStomp.Game;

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
