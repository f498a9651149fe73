using System.Diagnostics;
using System.Runtime.InteropServices;
using LaunchStomp.Desktop.Audio;
using LaunchStomp.Desktop.Painting;
using LaunchStomp.Engine;
using LaunchStomp.Framework;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace LaunchStomp.Desktop;

/// <summary>
/// The real window: steps the host at 60 game frames per second of real time whatever the display's rate, and paints
/// the reference screen at the display's rate straight into its letterboxed place in the window, at the window's
/// own size, until the window is closed or the game quits.
/// </summary>
internal sealed class Window
{
    const int StartWidth = 1280, StartHeight = 720;
    static readonly RColor bars = new(0, 0, 0, 255);
    // Painted buffers a swap chain may hold: the bars are painted into each of them after a change of size, and
    // then left alone.
    const int BarRepaints = 3;
    // Sheets uploaded between two frames of the loading screen (each costs a few tens of milliseconds without a
    // graphics driver).
    const int SheetsPerLoadingFrame = 3;

    readonly DesktopOptions options;
    readonly string? dataDirectory;
    int windowedWidth = StartWidth, windowedHeight = StartHeight;
    // The size the window opens at.
    int startWidth = StartWidth, startHeight = StartHeight;

    Window(DesktopOptions options, string? dataDirectory)
    {
        this.options = options;
        this.dataDirectory = dataDirectory;
    }

    public static int Run(DesktopOptions options, string? dataDirectory) => new Window(options, dataDirectory).Run();

    // Sheets and their pixels are megabytes each; what paints a frame allocates less (ours).
    const int LargeBlock = 1 << 20;

    int Run()
    {
        MemoryRelease.KeepLargeBlocksApart(LargeBlock);
        // Everything slow is begun before the window opens, on worker threads: the art (rasterised, or read back
        // from the last start's cache), the loading screen's own pictures, the game's host and the sounds. The
        // first frame is painted as soon as the window is up, and the game starts once the art is up too.
        (int x, int y, int width, int height)? area = WindowSize.WorkArea();
        (startWidth, startHeight) = area is { } a ? WindowSize.Choose(WindowSize.ReadRemembered(dataDirectory), a.width, a.height) : (StartWidth, StartHeight);
        int startPicture = new Letterbox(startWidth, startHeight, Screen.width, Screen.height).pixels.height;
        SpriteArt?[] loadingArt = LoadingScreen.Art();
        Task<LoadingScreen.Pictures> loadingPictures = Task.Run(() => LoadingScreen.Rasterise(loadingArt, startPicture));
        // The rasterised art is the same for every data folder: it is kept once for the user.
        string? artCache = ArtCache.UserFolder();
        var preparation = new ArtPreparation(ArtAtlas.DetailFor(startPicture), artCache, releaseWhenWritten: true);
        // The host touches no window: it is made on a worker and then stepped on this thread only. A plain start's
        // first step (the boot scene waking, much code run for the first time) is taken there too, beside the art's
        // loading rather than as a stall after it; a run begun from the command line steps its own below. It is the
        // longest of the start's work, so it has a thread of its own rather than waiting for a pooled one.
        Task<GameHost> hostReady = Task.Factory.StartNew(() =>
        {
            GameHost made = Startup.MakeHost(options, dataDirectory);
            if (!options.run) made.Step();
            return made;
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        using var audio = new AudioOut();

        // Raylib's own lines are kept to what is worth reading: warnings and errors.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(startWidth, startHeight, "LaunchStomp");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("[Error] the window could not be opened");
            return 1;
        }
        // A picture turned over by its transform (a mirrored run's lifted arch, its distance line) winds its quads
        // the other way; in 2D there is no back face to hide.
        Rlgl.DisableBackfaceCulling();
        if (area is { } at) Raylib.SetWindowPosition(at.x + (at.width - startWidth) / 2, at.y + Math.Max(0, (at.height - startHeight) / 2));
        windowedWidth = startWidth;
        windowedHeight = startHeight;
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        // Painting follows the display (vsync where the driver honours it, this cap where it does not); the game
        // itself steps on its own clock below.
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh > 0 ? refresh : FixedStep.FramesPerSecond);
        using var signals = new QuitSignals();

        LoadingScreen.PaintEmpty();
        double firstFrameMs = StartClock.Milliseconds();
        // The two faces' letters are begun once the window is up (opening it is this thread's own critical path),
        // on threads of their own; they go up during the loading screen, which waits for them.
        Glyphs.PrepareAhead(artCache);
        ArtAtlas? atlas = null;
        bool closed = false, audioOpen = false;
        // The loading screen shows its bar once its pictures are drawn; sheets go up before that if they are ready.
        var loading = new LoadingScreen();
        while (true)
        {
            if (Raylib.WindowShouldClose() || QuitSignals.requested) { closed = true; break; }
            if (loadingPictures.IsCompletedSuccessfully && !loading.hasPictures) loading.Take(loadingPictures.Result);
            bool lettersUp = Glyphs.UploadAhead();
            if (atlas is null && preparation.earlySheets is ArtSheets early) atlas = new ArtAtlas(early, uploadNow: false);
            if (preparation.isCompleted && lettersUp)
            {
                hostReady.Wait();
                ArtSheets final = preparation.Take();
                // Sheets of a damaged cache file give way to the art rasterised again.
                if (atlas?.source != final)
                {
                    atlas?.Dispose();
                    atlas = new ArtAtlas(final, uploadNow: false);
                }
                while (!atlas.fullyUploaded && SheetsUpFor(loading, atlas, 1f)) { }
                break;
            }
            // Sheets go up as they are read, a few a frame, so the bar keeps moving; the sound device opens
            // while none is ready (the log is the host's, made on its own thread: nothing is logged here before it
            // is done).
            if (atlas is not null && SheetsUpFor(loading, atlas, preparation.progress)) continue;
            if (!audioOpen && hostReady.IsCompleted) { audio.Open(); audioOpen = true; }
            else loading.Paint(PictureLetterbox().pixels, 0.85f * preparation.progress + 0.15f * (atlas?.uploadedShare ?? 0f));
        }
        loading.Dispose();
        double artReadyMs = StartClock.Milliseconds();
        // What went wrong making the host is thrown here, as if it were made here.
        using GameHost host = hostReady.GetAwaiter().GetResult();
        // The game's clipboard and its web and mail addresses go to the machine's own, through the window.
        Clipboard.shell = new RaylibShell();
        FPI.fullScreenToggle = ToggleFullScreen;
        if (!audioOpen) audio.Open();
        if (closed)
        {
            atlas?.Dispose();
            host.Shutdown();
            preparation.Finish();
            audio.Dispose();
            Raylib.CloseWindow();
            return Program.SaveResult();
        }
        // The art is rasterised for the picture's size in the window before the game starts, and again when the
        // window settles at a size it no longer suits.
        // The memory the first sheets were drawn or read in goes before the textures go up beside them.
        if (preparation.writingCache) MemoryRelease.Now();
        atlas!.logStalls = options.debug;
        var painter = new Painter(options.debug, atlas, preparation.TakeTextures());
        painter.PrepareShaders();
        // The rasterised sheets' and textures' memory is free now that they are on the GPU (on a first start, the
        // rest of the art is still drawn: the writer lets its memory go once it is kept).
        MemoryRelease.Now();
        var rebuild = new ArtRebuild(Stopwatch.Frequency, artCache);
        int paintedWidth = -1, paintedHeight = -1, barRepaints = 0;
        var devices = new Devices();
        AutoPlay? bot = Startup.MakeBot(options);

        int frame = options.run ? 0 : 1;
        int result = 0;
        int warmUp = options.allocationWarmUp;
        // Steady frames must allocate nothing; a change of screen builds the next one and is counted apart.
        var screens = new ScreenWatch();
        var allocation = new SteadyAllocation();
        // A run begun from the command line shows from its first painted frame: the frames before its scene is
        // up are stepped at once.
        if (options.run)
        {
            for (; frame < warmUp && host.running && !Startup.RunShows(); frame++) host.Step();
            // So is the scene's first step, which wakes everything in it (first updates, code run for the first time):
            // it lands before the first picture, not as a stall after it.
            if (frame < warmUp && host.running) { host.Step(); frame++; }
        }
        painter.BringTheHero();
        var stepper = new FixedStep(Stopwatch.Frequency);
        FrameMeter? meter = options.fps ? new FrameMeter(Stopwatch.Frequency) : null;
        long last = Stopwatch.GetTimestamp();
        // The first frame's own wait counts too: from the art being ready to it being painted.
        meter?.Shown(last);
        bool done = false;
        bool wasInRun = false;
        bool walking = false;
        while (host.running && !done)
        {
            if (Raylib.WindowShouldClose() || QuitSignals.requested) break;
            WindowKeys();
            FocusAndPause();
            devices.Poll();

            long now = Stopwatch.GetTimestamp();
            int steps = stepper.Advance(now - last);
            last = now;
            long allocBefore = GC.GetAllocatedBytesForCurrentThread();
            bool counted = SteadyAllocation.Counts(frame, warmUp, options.runs, bot), changing = false, settled = false;
            // The steps before one picture share one slice of the game's spread-out work.
            SpreadWork.AllowSlices(1);
            for (int i = 0; i < steps && host.running; i++)
            {
                devices.BeforeStep();
                bot?.Feed();
                host.Step();
                screens.Look();
                changing |= screens.changing;
                settled |= screens.settledNow;
                frame++;
                if (options.frames is int n && frame >= n) { done = true; break; }
            }
            audio.Update();

            int renderWidth = Raylib.GetRenderWidth(), renderHeight = Raylib.GetRenderHeight();
            if (renderWidth != paintedWidth || renderHeight != paintedHeight)
            {
                paintedWidth = renderWidth;
                paintedHeight = renderHeight;
                barRepaints = BarRepaints;
            }
            PixelRect picture = PictureLetterbox().pixels;
            rebuild.Watch(painter, picture.height, Stopwatch.GetTimestamp());
            preparation.TakeRest();
            // The game's code and the painter's are compiled on a worker once the art is in hand, so the first
            // frames and the screens after them find most of it ready rather than compiling it between two
            // pictures; on a first start only once the rest of the art is drawn and kept, as its memory would stand
            // on that peak.
            if (!walking && !preparation.writingCache)
            {
                walking = true;
                LaunchStomp.Game.Run.RunWarmUp.Aside(typeof(Window).Assembly);
                // So are its native calls: one first made in play (a blend mode, a render texture's first clear)
                // would bind its entry point there, making garbage.
                NativeCalls.BindAside();
            }

            Raylib.BeginDrawing();
            if (barRepaints > 0)
            {
                Raylib.ClearBackground(bars);
                barRepaints--;
            }
            painter.Paint(picture);
            Raylib.EndDrawing();
            // The game's quality watch reads the painter's own count.
            PaintRate.Painted();
            // A run's end leaves what its debrief and save made: collected as the front end comes, not left to pile
            // up in the oldest generation, which steady play never fills enough to collect.
            bool inRun = LaunchStomp.Game.Run.GameMaster.ingame;
            if (wasInRun && !inRun) MemoryRelease.InBackground();
            wasInRun = inRun;
            if (counted) allocation.Frame(GC.GetAllocatedBytesForCurrentThread() - allocBefore, changing);
            if (meter is not null)
            {
                long shown = Stopwatch.GetTimestamp();
                meter.Shown(shown);
                if (frame >= warmUp) meter.Painted(shown, steps);
                // Each change of screen's slowest frame, as it settles.
                if (settled)
                    Console.WriteLine(FormattableString.Invariant($"change={ScreenWatch.Name(screens.from)}->{ScreenWatch.Name(screens.to)} longest_frame_ms={meter.TakeLongestSinceMarkMs():0}"));
            }
        }
        if (meter is not null)
        {
            Console.WriteLine(meter.Report());
            Console.WriteLine(FormattableString.Invariant($"first_frame_ms={firstFrameMs:0} art_ready_ms={artReadyMs:0}"));
        }

        if (done)
        {
            Console.WriteLine(allocation.ChangeReport(screens.changes));
            Console.WriteLine("frames=" + frame + " window_alloc_bytes_per_frame=" + allocation.perSteadyFrame);
        }
        Image? shot = done && options.screenshot is not null ? CaptureScreenshot(painter) : null;

        RememberSize();
        // Quitting through the host lets the game write what it still has to save.
        host.Shutdown();
        if (result == 0) result = Program.SaveResult();
        // Written after the closing save: a file that still cannot be written costs the picture, never the save.
        if (shot is { } painted && !WriteScreenshot(painted, options.screenshot!)) result = 1;
        rebuild.Finish();
        preparation.Finish();
        painter.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        return result;
    }

    /// <summary>The window's own size (not the whole screen's) is where the next start opens.</summary>
    void RememberSize()
    {
        bool whole = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        WindowSize.Remember(dataDirectory, whole ? windowedWidth : Raylib.GetScreenWidth(), whole ? windowedHeight : Raylib.GetScreenHeight());
    }

    /// <summary>Uploads what sheets are ready (a few at most) and paints a frame of the loading screen; false when none was.</summary>
    static bool SheetsUpFor(LoadingScreen loading, ArtAtlas atlas, float prepared)
    {
        int up = 0;
        while (up < SheetsPerLoadingFrame && atlas.UploadNext()) up++;
        if (up > 0) loading.Paint(PictureLetterbox().pixels, 0.85f * prepared + 0.15f * atlas.uploadedShare);
        return up > 0;
    }

    internal static Letterbox CurrentLetterbox() =>
        new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.width, Screen.height);

    /// <summary>The letterbox in the window's framebuffer pixels, which the picture is painted in.</summary>
    static Letterbox PictureLetterbox() =>
        new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), Screen.width, Screen.height);

    /// <summary>
    /// Tells the game when the window gains or loses focus and when it is minimized or restored. Only changes are
    /// passed on: a notification costs the engine an allocation even when nothing changed.
    /// </summary>
    static void FocusAndPause()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused != Application.isFocused) Application.NotifyFocus(focused);
        bool paused = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();
        if (paused != Application.isPaused) Application.NotifyPause(paused);
    }

    /// <summary>F11 or Alt+Enter switches between the window and the whole screen.</summary>
    void WindowKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!Raylib.IsKeyPressed(KeyboardKey.F11) && !(alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) return;
        ToggleFullScreen();
    }

    /// <summary>Also the game's own full-screen switch.</summary>
    void ToggleFullScreen()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
        }
        else
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
            // A borderless window over the whole monitor: no change of video mode, so switching is instant.
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>
    /// The last frame painted once more at the reference size, whatever the window's, and written as a PNG. The art
    /// keeps the detail it has for the window.
    /// </summary>
    static Image CaptureScreenshot(Painter painter)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(Screen.width, Screen.height);
        painter.Paint(new PixelRect(0, 0, Screen.width, Screen.height), target);
        Image shot = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref shot);
        // The window shows the picture's colours without its alpha; the file holds the same.
        Raylib.ImageFormat(ref shot, PixelFormat.UncompressedR8G8B8);
        return shot;
    }

    /// <summary>Writes the picture as a PNG; a failure is one logged error (the path was checked at start).</summary>
    static bool WriteScreenshot(Image shot, string path)
    {
        string full = Path.GetFullPath(path);
        bool ok;
        try
        {
            string? folder = Path.GetDirectoryName(full);
            if (folder is not null) Directory.CreateDirectory(folder);
            ok = Raylib.ExportImage(shot, full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("[Error] could not write the screenshot " + full + " (" + e.Message + ")");
            Raylib.UnloadImage(shot);
            return false;
        }
        Raylib.UnloadImage(shot);
        if (ok) Console.WriteLine("screenshot " + full + " (" + Screen.width + "x" + Screen.height + ")");
        else Console.Error.WriteLine("[Error] could not write the screenshot " + full);
        return ok;
    }
}
