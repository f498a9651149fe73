namespace LaunchStomp.Framework.UI;

/// <summary>Which forward plays happen, by the event's instant flag. Backward plays always happen.</summary>
public enum ReactionCondition
{
    All = 0,
    NonInstant = 1,
    Instant = 2,
}
