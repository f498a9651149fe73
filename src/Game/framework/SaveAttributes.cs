namespace LaunchStomp.Game;

/// <summary>
/// A record's number or flag that the save string holds as converter text rather than as a plain value. In memory
/// it stays a plain int, long, float or bool.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SaveAsTextAttribute : Attribute { }

/// <summary>A public field that the save string leaves out (template data such as the reset tags).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DoNotSerializeAttribute : Attribute { }

/// <summary>A component of the save root that is not a save record (the save inspector); the save string skips it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class NotASaveRecordAttribute : Attribute { }
