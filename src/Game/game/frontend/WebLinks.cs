using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The web addresses the front end links to. Opening one is only logged: the game starts no program.</summary>
public static class WebLinks
{
    // Ours: the privacy page's address is configuration.
    public const string PrivacyPage = "https://launchstomp.example/privacy";

    public static string? lastOpened { get; private set; }

    static WebLinks() => GameHost.AddResetHook(static () => lastOpened = null);

    public static void Open(string address)
    {
        lastOpened = address;
        Log.Info("Web page asked for: " + address);
    }
}
