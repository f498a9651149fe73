using NVector2 = System.Numerics.Vector2;
using LaunchStomp.Desktop.Audio;
using LaunchStomp.Desktop.Painting;
using System.Runtime.InteropServices;
using LaunchStomp.Engine;
using LaunchStomp.Game;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace LaunchStomp.Desktop;

/// <summary>
/// The real window: steps the host once per painted frame at 60 frames per second, paints the reference screen into
/// a picture of its own and letterboxes that picture into the window, until the window is closed or the game quits.
/// </summary>
internal sealed class Window
{
    const int StartWidth = 1280, StartHeight = 720;
    static readonly RColor bars = new(0, 0, 0, 255);

    readonly DesktopOptions options;
    RenderTexture2D screen;
    int windowedWidth = StartWidth, windowedHeight = StartHeight;
    static volatile bool interrupted;

    Window(DesktopOptions options) { this.options = options; }

    public static int Run(DesktopOptions options) => new Window(options).Run();

    int Run()
    {
        // Raylib's own lines are kept to what is worth reading: warnings and errors.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(StartWidth, StartHeight, "LaunchStomp");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("[Error] the window could not be opened");
            return 1;
        }
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(60);
        // Ctrl+C, a closed terminal or a logout close the game the same careful way as the window's close button.
        using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var onHup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);

        screen = Raylib.LoadRenderTexture(Screen.width, Screen.height);
        Raylib.SetTextureFilter(screen.Texture, TextureFilter.Bilinear);

        using var audio = new AudioOut();
        using GameHost host = Program.MakeHost(options);
        FPI.fullScreenToggle = ToggleFullScreen;
        WallClock.Follow(static () => DateTime.Now);
        audio.Open();
        var painter = new Painter();
        var devices = new Devices();

        int frame = 0;
        int result = 0;
        // Steady play must not allocate: the window counts what a frame costs once start-up is over.
        int warmUp = options.allocationWarmUp;
        long allocStart = 0;
        while (host.running)
        {
            if (Raylib.WindowShouldClose() || interrupted) break;
            WindowKeys();
            FocusAndPause();

            if (frame == warmUp) allocStart = GC.GetAllocatedBytesForCurrentThread();
            devices.Poll();
            host.Step();
            audio.Update();
            frame++;

            painter.Paint(screen);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(bars);
            Letterbox box = CurrentLetterbox();
            // A render texture is stored upside down; the negative height flips it back.
            Raylib.DrawTexturePro(screen.Texture,
                new Rectangle(0, 0, screen.Texture.Width, -screen.Texture.Height),
                new Rectangle(box.x, box.y, box.width, box.height), NVector2.Zero, 0f, RColor.White);
            Raylib.EndDrawing();

            if (options.frames is int n && frame >= n)
            {
                long perFrame = frame > warmUp ? (GC.GetAllocatedBytesForCurrentThread() - allocStart) / (frame - warmUp) : 0;
                Console.WriteLine("frames=" + frame + " window_alloc_bytes_per_frame=" + perFrame);
                if (options.screenshot is not null && !SaveScreenshot(options.screenshot)) result = 1;
                break;
            }
        }

        // Quitting through the host lets the game write what it still has to save.
        host.Shutdown();
        painter.Dispose();
        audio.Dispose();
        Raylib.UnloadRenderTexture(screen);
        Raylib.CloseWindow();
        return result;
    }

    internal static Letterbox CurrentLetterbox() =>
        new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.width, Screen.height);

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

    static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        interrupted = true;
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

    /// <summary>The last painted reference screen, written as a PNG.</summary>
    bool SaveScreenshot(string path)
    {
        Image shot = Raylib.LoadImageFromTexture(screen.Texture);
        Raylib.ImageFlipVertical(ref shot);
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (folder is not null) Directory.CreateDirectory(folder);
        bool ok = Raylib.ExportImage(shot, full);
        Raylib.UnloadImage(shot);
        if (ok) Console.WriteLine("screenshot " + full);
        else Console.Error.WriteLine("[Error] could not write the screenshot " + full);
        return ok;
    }
}
