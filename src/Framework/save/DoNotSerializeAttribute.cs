namespace LaunchStomp.Framework;

/// <summary>A public field that the save string leaves out (template data such as the reset tags).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DoNotSerializeAttribute : Attribute { }
