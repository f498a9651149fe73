namespace LaunchStomp.Game;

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
