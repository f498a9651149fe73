namespace LaunchStomp.Engine;

/// <summary>Render layers with a fixed meaning.</summary>
public static class Layers
{
    /// <summary>The layer the UI camera draws.</summary>
    public const int UI = 5;
}
