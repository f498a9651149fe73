namespace LaunchStomp.Engine;

/// <summary>
/// Whether the window's painter has up every picture it makes ready ahead of the next screen. A development aid
/// that opens a screen by itself waits for it, as a player's click comes long after the screen before shows;
/// headless there is nothing to make ready.
/// </summary>
public static class ArtAhead
{
    public static bool ready { get; set; }

    static ArtAhead() => GameHost.InitialiseStatics(static () => ready = true);
}
