namespace LaunchStomp.Engine;

/// <summary>
/// The one global clock of slow motion. Its own time scale, <see cref="localTimeScale"/>, may be set or tweened
/// down to 0; every timeline that follows it multiplies its own scale by it. It does not touch the engine's
/// <see cref="Time.timeScale"/>, so what follows no timeline keeps normal speed.
/// </summary>
public sealed class GlobalClock
{
    /// <summary>The clock of this world; a new host makes a fresh one.</summary>
    public static GlobalClock main { get; private set; } = new();

    float scale = 1f;

    /// <summary>Runs after <see cref="localTimeScale"/> has been set to a different value.</summary>
    public Action? onTimeScaleChanged;

    public float localTimeScale
    {
        get => scale;
        set
        {
            if (float.IsNaN(value)) { Log.ErrorOnce("The global clock's time scale cannot be set to NaN."); return; }
            if (value == scale) return;
            scale = value;
            onTimeScaleChanged?.Invoke();
        }
    }

    /// <summary>The scale that timelines following this clock multiply by.</summary>
    public float timeScale => scale;

    public float deltaTime => Time.deltaTime * scale;

    internal static void Reset() => main = new GlobalClock();
}
