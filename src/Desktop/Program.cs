using System.Diagnostics;
using LaunchStomp.Engine;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 64;
        }

        if (options.headless) return RunHeadless(options);

        if (OperatingSystem.IsLinux() && !HasDisplay())
        {
            Console.Error.WriteLine("no display found; run with --headless");
            return 2;
        }
        return Window.Run(options);
    }

#if DEBUG
    const bool IsDebugBuild = true;
#else
    const bool IsDebugBuild = false;
#endif

    static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    internal static GameHost MakeHost(DesktopOptions options)
    {
        // The window keeps the player's save in the user's data folder; a headless run stays in memory unless told.
        string? dataDirectory = options.dataDirectory ?? (options.headless ? null : PlayerPrefs.DefaultDataDirectory());
        var host = new GameHost(new HostOptions { seed = options.seed, dataDirectory = dataDirectory, catchHookErrors = true });
        Log.sink = e =>
        {
            TextWriter w = e.level == LogLevel.Info ? Console.Out : Console.Error;
            w.WriteLine($"[{e.level}] {e.message}");
        };
        GameSetup.Install(host);
        // The save inspector is a development aid: --debug shows it from the start, a debug build offers it on
        // F12, a plain release run has none.
        if (options.debug || IsDebugBuild) SaveEditorSwitch.Allow(options.debug);
        // Until a boot screen brings the application up, the inspector would have no save to show.
        if (options.debug) Master.MandatoryInitialize();
        if (options.run) GameMaster.BeginSession();
        return host;
    }

    static int RunHeadless(DesktopOptions options)
    {
        using GameHost host = MakeHost(options);
        int warmUp = options.allocationWarmUp;
        int frames = options.frames ?? 600;
        long allocStart = 0;
        AutoPlay? bot = options.autolaunch ? new AutoPlay(options.boost) : null;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames && host.running; i++)
        {
            if (i == warmUp) allocStart = GC.GetAllocatedBytesForCurrentThread();
            bot?.Feed();
            host.Step();
        }
        watch.Stop();
        long measured = frames > warmUp ? frames - warmUp : 0;
        long perFrame = measured > 0 ? (GC.GetAllocatedBytesForCurrentThread() - allocStart) / measured : 0;
        host.Shutdown();
        Console.WriteLine($"frames={frames} sim_ms={watch.ElapsedMilliseconds} alloc_bytes_per_frame={perFrame}");
        return 0;
    }
}
