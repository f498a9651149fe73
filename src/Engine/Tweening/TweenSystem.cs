namespace LaunchStomp.Engine;

/// <summary>Advances every tween. Filled in by the tweening library.</summary>
internal static class TweenSystem
{
    internal static void Reset() { }

    /// <summary>Runs once per frame, right after the normal tick.</summary>
    internal static void Advance() { }
}
