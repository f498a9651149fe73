namespace LaunchStomp.Engine;

public static class Application
{
    public const string DefaultVersion = "1.005";

    public static string version { get; set; } = DefaultVersion;
    public static bool isQuitting { get; internal set; }
    public static bool isFocused { get; private set; } = true;
    public static bool isPaused { get; private set; }
    public static bool quitRequested { get; private set; }

    internal static void Reset()
    {
        version = DefaultVersion;
        isQuitting = false;
        isFocused = true;
        isPaused = false;
        quitRequested = false;
    }

    /// <summary>Asks the host to end the application after the current frame.</summary>
    public static void Quit() => quitRequested = true;

    /// <summary>The window gained or lost focus: "OnApplicationFocus" goes to every live behaviour.</summary>
    public static void NotifyFocus(bool focused)
    {
        if (isFocused == focused) return;
        isFocused = focused;
        World.ForEachLiveBehaviour(static (b, f) => b.SendMessage("OnApplicationFocus", f), focused);
    }

    /// <summary>The application was sent to the background or came back: "OnApplicationPause".</summary>
    public static void NotifyPause(bool paused)
    {
        if (isPaused == paused) return;
        isPaused = paused;
        World.ForEachLiveBehaviour(static (b, p) => b.SendMessage("OnApplicationPause", p), paused);
    }
}

public static class Screen
{
    public const int ReferenceWidth = 1920;
    public const int ReferenceHeight = 1080;

    public static int width { get; private set; } = ReferenceWidth;
    public static int height { get; private set; } = ReferenceHeight;

    /// <summary>The whole screen on a desktop.</summary>
    public static Rect safeArea => new(0, 0, width, height);

    public static void SetSize(int w, int h) { width = Math.Max(1, w); height = Math.Max(1, h); }

    internal static void Reset() { width = ReferenceWidth; height = ReferenceHeight; }
}

/// <summary>
/// The frames the window has painted, as its painter counts them; the game reads its measured rate from them. A
/// headless world paints nothing and counts its steps instead.
/// </summary>
public static class PaintRate
{
    /// <summary>Frames painted since start; only counts once a window paints.</summary>
    public static long painted { get; private set; }
    /// <summary>True once a window reports its painting.</summary>
    public static bool measured { get; private set; }

    public static void Painted()
    {
        measured = true;
        painted++;
    }

    internal static void Reset()
    {
        painted = 0;
        measured = false;
    }
}
