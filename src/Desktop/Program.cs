using System.Diagnostics;
using LaunchStomp.Engine;
using LaunchStomp.Framework;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop;

public static class Program
{
    /// <summary>Exit codes besides 0 (done) and 1 (a screenshot could not be written).</summary>
    internal const int NoDisplay = 2, BadUsage = 64, DataFolderUnusable = 73, SaveFailed = 74;

    public static int Main(string[] args)
    {
        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return BadUsage;
        }
        if (options.help)
        {
            Console.WriteLine(DesktopOptions.Help);
            return 0;
        }

        if (options.screenshot is not null && Startup.UnwritableScreenshot(options.screenshot) is { } shot)
        {
            Console.Error.WriteLine("[Error] " + shot + ".");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return BadUsage;
        }
        // Without a display Raylib's first window call ends the process, so this is checked before any.
        if (!options.headless && OperatingSystem.IsLinux() && !XDisplay.CanOpen())
        {
            Console.Error.WriteLine("no display found; run with --headless");
            return NoDisplay;
        }
        // A headless run with a save on disk listens before it makes the folder, so a signal never finds it deaf.
        using QuitSignals? signals = options.headless && options.dataDirectory is not null ? new QuitSignals() : null;
        if (!Startup.TryDataDirectory(options, out string? folder, out string? problem))
        {
            Console.Error.WriteLine("[Error] cannot keep the save: " + problem + ".");
            return DataFolderUnusable;
        }
        return options.headless ? RunHeadless(options, folder) : Window.Run(options, folder);
    }

    /// <summary>0, or <see cref="SaveFailed"/> when the last save did not reach the disk (the log said why).</summary>
    internal static int SaveResult() => PlayerPrefs.hasUnsavedChanges ? SaveFailed : 0;

    static int RunHeadless(DesktopOptions options, string? dataDirectory)
    {
        using GameHost host = Startup.MakeHost(options, dataDirectory);
        int warmUp = options.allocationWarmUp;
        int frames = options.frames ?? 600;
        int stepped = 0;
        AutoPlay? bot = Startup.MakeBot(options);
        // Steady frames must allocate nothing; a change of screen builds the next one and is counted apart.
        var screens = new ScreenWatch();
        var allocation = new SteadyAllocation();
        double firstFrameMs = 0;
        var watch = Stopwatch.StartNew();
        for (; stepped < frames && host.running && !QuitSignals.requested; stepped++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            bot?.Feed();
            host.Step();
            screens.Look();
            if (SteadyAllocation.Counts(stepped, warmUp, options.runs, bot)) allocation.Frame(GC.GetAllocatedBytesForCurrentThread() - before, screens.changing);
            if (stepped == 0) firstFrameMs = StartClock.Milliseconds();
        }
        watch.Stop();
        long perFrame = allocation.perSteadyFrame;
        host.Shutdown();
        if (options.fps) Console.WriteLine(FormattableString.Invariant($"first_frame_ms={firstFrameMs:0}"));
        Console.WriteLine(allocation.ChangeReport(screens.changes));
        Console.WriteLine($"frames={stepped} sim_ms={watch.ElapsedMilliseconds} alloc_bytes_per_frame={perFrame}");
        return SaveResult();
    }
}
