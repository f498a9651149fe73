namespace LaunchStomp.Engine;

/// <summary>Raw input as the frame reads it. Filled in by the input layer.</summary>
internal static class InputSystem
{
    internal static void Reset() { }

    /// <summary>First stage of every frame: the devices' (or the script's) state becomes this frame's input.</summary>
    internal static void BeginFrame() { }
}
