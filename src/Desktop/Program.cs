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
        // The device's language as the user's locale says it; the splash and a first start speak it.
        Localization.SystemLanguage = DeviceLanguage.FromEnvironment();
        GameSetup.Install(host);
        // The save inspector is a development aid: --debug shows it from the start, a debug build offers it on
        // F12, a plain release run has none.
        if (options.debug || IsDebugBuild) SaveEditorSwitch.Allow(options.debug);
        // The inspector shows the save from the start, while the splash still plays: the store comes up early, as
        // when an online service loads the save before the splash ends.
        if (options.debug && SaveObject.Initialize(SaveTemplate.Path)) SaveObject.Load("");
        if (options.run) GameMaster.BeginSession();
        return host;
    }

    static int RunHeadless(DesktopOptions options)
    {
        using GameHost host = MakeHost(options);
        int warmUp = options.allocationWarmUp;
        int frames = options.frames ?? 600;
        long allocStart = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames && host.running; i++)
        {
            if (i == warmUp) allocStart = GC.GetAllocatedBytesForCurrentThread();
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
