namespace LaunchStomp.Engine;

/// <summary>
/// The engine's screen (<see cref="Screen"/> pixels) drawn inside a window of another size: scaled to fit, aspect
/// ratio kept, centred with bars. Window coordinates have their origin at the top left with y down.
/// </summary>
public static class Letterbox
{
    /// <summary>Where the screen lies in the window, in window pixels.</summary>
    public static Rect ScreenArea(int windowWidth, int windowHeight)
    {
        float scale = Scale(windowWidth, windowHeight);
        float w = Screen.width * scale, h = Screen.height * scale;
        return new Rect((windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h);
    }

    public static float Scale(int windowWidth, int windowHeight) =>
        MathF.Max(1e-6f, MathF.Min(windowWidth / (float)Screen.width, windowHeight / (float)Screen.height));

    /// <summary>A window point as a screen point (origin bottom left, y up). Points on the bars lie outside the screen.</summary>
    public static Vector2 WindowToScreen(Vector2 window, int windowWidth, int windowHeight)
    {
        Rect area = ScreenArea(windowWidth, windowHeight);
        float scale = Scale(windowWidth, windowHeight);
        return new Vector2((window.x - area.x) / scale, Screen.height - (window.y - area.y) / scale);
    }

    public static Vector2 ScreenToWindow(Vector2 screen, int windowWidth, int windowHeight)
    {
        Rect area = ScreenArea(windowWidth, windowHeight);
        float scale = Scale(windowWidth, windowHeight);
        return new Vector2(area.x + screen.x * scale, area.y + (Screen.height - screen.y) * scale);
    }
}
