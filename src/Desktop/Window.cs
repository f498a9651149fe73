using LaunchStomp.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace LaunchStomp.Desktop;

/// <summary>The real window: runs the host at 60 frames per second until closed.</summary>
internal static class Window
{
    public static int Run(DesktopOptions options)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "LaunchStomp");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        using GameHost host = Program.MakeHost(options);
        WallClock.Follow(static () => DateTime.Now);
        int frame = 0;
        while (!Raylib.WindowShouldClose() && host.running)
        {
            host.Step();
            frame++;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new RColor(120, 200, 255, 255));
            Raylib.DrawText("LaunchStomp", 40, 40, 48, new RColor(40, 40, 90, 255));
            Raylib.DrawText("The game is on its way.", 40, 110, 24, new RColor(40, 40, 90, 255));
            Raylib.EndDrawing();
            if (options.frames is int n && frame >= n)
            {
                if (options.screenshot is not null) Raylib.TakeScreenshot(options.screenshot);
                break;
            }
        }
        host.Shutdown();
        Raylib.CloseWindow();
        return 0;
    }
}
