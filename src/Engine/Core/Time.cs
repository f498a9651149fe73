namespace LaunchStomp.Engine;

/// <summary>The engine's clock: a fixed 60 frames per second, scaled by the global time scale.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    public static int frameCount { get; private set; }
    public static float timeScale { get; set; } = 1f;
    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float smoothDeltaTime { get; private set; }
    public static float fixedDeltaTime => deltaTime;
    public static float time { get; private set; }
    public static float unscaledTime { get; private set; }
    public static float realtimeSinceStartup => unscaledTime;

    internal static void Reset()
    {
        frameCount = 0;
        timeScale = 1f;
        deltaTime = unscaledDeltaTime = smoothDeltaTime = 0f;
        time = unscaledTime = 0f;
    }

    internal static void Advance()
    {
        frameCount++;
        unscaledDeltaTime = FrameSeconds;
        deltaTime = FrameSeconds * timeScale;
        smoothDeltaTime = frameCount == 1 ? deltaTime : smoothDeltaTime + (deltaTime - smoothDeltaTime) * 0.2f;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
    }
}

/// <summary>
/// Device local wall time. Tests set and move it; the host advances it with each frame; the desktop host follows
/// the real clock instead.
/// </summary>
public static class WallClock
{
    static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
    static Func<DateTime>? source;
    static DateTime simulated = Start;

    public static DateTime Now => source?.Invoke() ?? simulated;
    public static DateTime UtcNow => Now.ToUniversalTime();

    public static void Set(DateTime now) { source = null; simulated = now; }
    public static void Advance(TimeSpan by) => simulated += by;
    /// <summary>Follows another clock (the desktop passes the system clock).</summary>
    public static void Follow(Func<DateTime>? clock) => source = clock;

    internal static void Reset() { source = null; simulated = Start; }
    internal static void Tick() { if (source is null) simulated += TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.FramesPerSecond); }
}

/// <summary>
/// Seconds of real time since the process began, as the machine counts them: how long a file system or a worker
/// takes to answer is measured in it, never in game frames, which a headless run steps far faster than real time.
/// Tests follow a clock of their own.
/// </summary>
public static class RealTime
{
    static readonly long start = System.Diagnostics.Stopwatch.GetTimestamp();
    static Func<double>? source;

    public static double seconds => source?.Invoke() ?? System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;

    /// <summary>Follows another clock (tests); null goes back to the machine's.</summary>
    public static void Follow(Func<double>? clock) => source = clock;

    internal static void Reset() => source = null;
}
