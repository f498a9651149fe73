namespace LaunchStomp.Framework;

/// <summary>
/// A record's number or flag that the save string holds as converter text rather than as a plain value. In memory
/// it stays a plain int, long, float or bool.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SaveAsTextAttribute : Attribute { }
