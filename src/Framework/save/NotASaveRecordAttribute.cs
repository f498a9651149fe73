namespace LaunchStomp.Framework;

/// <summary>A component of the save root that is not a save record (the save inspector); the save string skips it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class NotASaveRecordAttribute : Attribute { }
