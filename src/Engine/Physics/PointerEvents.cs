namespace LaunchStomp.Engine;

/// <summary>Tells the collider under the pointer when the pointer enters, stays, presses and leaves.</summary>
internal static class PointerEvents
{
    internal static void Reset() { }
    internal static void Dispatch() { }
}
