namespace LaunchStomp.Engine;

/// <summary>A non-public field that a copy of its object keeps, as public fields are kept.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
