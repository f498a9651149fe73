namespace LaunchStomp.Engine;

public sealed class HostOptions
{
    public int seed = 1;
    /// <summary>Folder of the preference store; null keeps it in memory only.</summary>
    public string? dataDirectory;
    public string? version;
    /// <summary>Log an exception thrown by a behaviour's start or tick hook and go on (the player's game does).</summary>
    public bool catchHookErrors;
    /// <summary>Where log lines go from the first one on, so what the store says when it opens is heard.</summary>
    public Action<LogEntry>? logSink;
    /// <summary>Keep the development lines (<see cref="Log.Development"/>): the window's --debug.</summary>
    public bool developmentLog;
    /// <summary>A real clock for the wall clock to follow from the start (the window's); null keeps it simulated.</summary>
    public Func<DateTime>? wallClock;
}

/// <summary>
/// Owns the frame loop and steps it one frame at a time. Tests and both front ends drive the same host, so what a
/// test sees is what a player sees. Making a host resets the engine's world.
/// </summary>
public sealed class GameHost : IDisposable
{
    public static GameHost? current { get; private set; }
    public HostOptions options { get; }
    public bool running { get; private set; } = true;
    /// <summary>Scripted input for tests: press, drag and release frame by frame.</summary>
    public InputScript input { get; }
    bool disposed;
    static readonly List<Action> resetHooks = new();

    public GameHost(HostOptions? options = null)
    {
        current?.Dispose();
        this.options = options ?? new HostOptions();
        ResetEngine();
        World.catchHookErrors = this.options.catchHookErrors;
        Rng.InitState(this.options.seed);
        if (this.options.version is not null) Application.version = this.options.version;
        // Both before the store opens: it may log a damaged file and stamp the copy it moves aside.
        Log.sink = this.options.logSink;
        Log.development = this.options.developmentLog;
        WallClock.Follow(this.options.wallClock);
        PlayerPrefs.Open(this.options.dataDirectory);
        input = new InputScript(this);
        current = this;
    }

    static void ResetEngine()
    {
        World.Reset();
        Coroutines.Reset();
        Resources.Reset();
        Scenes.Reset();
        Time.Reset();
        WallClock.Reset();
        RealTime.Reset();
        Application.Reset();
        Screen.Reset();
        Log.Clear();
        // One left by an earlier world must not hear this one; the new host's own sink is set next.
        Log.sink = null;
        Clipboard.Reset();
        PaintRate.Reset();
        LocalNotifications.Reset();
        InputSystem.Reset();
        Camera.Reset();
        Physics2D.Reset();
        TweenSystem.Reset();
        MediaSystem.Reset();
        for (int i = 0; i < resetHooks.Count; i++) resetHooks[i]();
    }

    /// <summary>
    /// Statics outside the engine that belong to one world (schedulers, buses, pools) register their reset here
    /// once; every new host runs it, so no state leaks from one world into the next.
    /// </summary>
    public static void AddResetHook(Action reset)
    {
        if (!resetHooks.Contains(reset)) resetHooks.Add(reset);
    }

    /// <summary>
    /// A type's static start values, written once: the reset runs now, as the type's initialiser, and again for
    /// every new host. Call it from the static constructor; the fields it sets carry no initialisers of their own.
    /// </summary>
    public static void InitialiseStatics(Action reset)
    {
        reset();
        AddResetHook(reset);
    }

    /// <summary>
    /// One frame: input; fixed tick (exactly once); normal tick; tweens; engine waits; late tick; animations,
    /// particles and sound; end-of-frame waits; deferred destroys and removals; scene loads.
    /// </summary>
    public void Step()
    {
        if (!running) return;
        Time.Advance();
        WallClock.Tick();
        InputSystem.BeginFrame();
        World.FixedTick();
        World.UpdateTick();
        TweenSystem.Advance();
        Coroutines.RunWaits();
        World.LateTick();
        MediaSystem.Advance();
        Coroutines.RunEndOfFrame();
        World.FlushDestroys();
        Scenes.RunPendingLoad();
        if (Application.quitRequested) Shutdown();
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames && running; i++) Step();
    }

    /// <summary>Steps until the condition holds; false if it still does not after maxFrames.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames && running; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Loads a scene at once (start-up, tests) rather than at the end of a frame.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Has(name)) { Log.Error("Scene '" + name + "' couldn't be loaded because it has not been registered."); return; }
        Scenes.LoadNow(name);
    }

    /// <summary>Ends the application: "OnApplicationQuit" to every live behaviour, then every object is destroyed.</summary>
    public void Shutdown()
    {
        if (!running) return;
        Application.isQuitting = true;
        World.ForEachLiveBehaviour(static b => b.CallOnApplicationQuit());
        World.DestroyEverything();
        PlayerPrefs.Save();
        PlayerPrefs.Close();
        running = false;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Shutdown();
        if (current == this) current = null;
    }
}
