namespace LaunchStomp.Engine;

/// <summary>Advances animations, particles and audio state. Filled in by the media layer.</summary>
internal static class MediaSystem
{
    internal static void Reset() { }

    /// <summary>Runs once per frame, after the late tick.</summary>
    internal static void Advance() { }
}
