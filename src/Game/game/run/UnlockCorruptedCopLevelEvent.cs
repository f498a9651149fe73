namespace LaunchStomp.Game.Run;

/// <summary>The distance reward of the corrupted cop (it records only its id).</summary>
public class UnlockCorruptedCopLevelEvent : LevelEventItem
{
}
