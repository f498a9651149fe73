using System.Diagnostics;

namespace LaunchStomp.Desktop;

/// <summary>Time since the process started, for start-up figures (the runtime's own start included).</summary>
internal static class StartClock
{
    static readonly DateTime started = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    public static double Milliseconds() => (DateTime.UtcNow - started).TotalMilliseconds;
}
