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

    static Rect? setSafeArea;

    /// <summary>The part of the screen no notch or rounded corner covers, in pixels: the whole screen unless set.</summary>
    public static Rect safeArea => setSafeArea ?? new Rect(0, 0, width, height);

    /// <summary>How the device is held; a desktop's window is landscape.</summary>
    public static ScreenOrientation orientation { get; private set; } = ScreenOrientation.LandscapeLeft;

    public static void SetSize(int w, int h) { width = Math.Max(1, w); height = Math.Max(1, h); }

    /// <summary>A device's safe area (a test's scripted notch); null gives the whole screen back.</summary>
    public static void SetSafeArea(Rect? area) => setSafeArea = area;

    public static void SetOrientation(ScreenOrientation o) => orientation = o;

    internal static void Reset()
    {
        width = ReferenceWidth;
        height = ReferenceHeight;
        setSafeArea = null;
        orientation = ScreenOrientation.LandscapeLeft;
    }
}

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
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
