using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The addresses the front end opens, all of them settings of the game; nothing read from a save or the clipboard
/// is ever opened. Only "https:" and "mailto:" addresses go to the machine.
/// </summary>
public static class WebLinks
{
    // Ours: the game's store page, its identifier there, the support address and the privacy page are configuration.
    public const string PrivacyPage = "https://launchstomp.example/privacy";
    public const string StorePage = "https://launchstomp.example/store/";
    public const string AppIdentifier = "launchstomp";
    public const string SupportAddress = "support@launchstomp.example";

    public static string? lastOpened { get; private set; }

    static WebLinks() => GameHost.AddResetHook(static () => lastOpened = null);

    /// <summary>An address the game may hand to the machine: https: or mailto:, on one line.</summary>
    public static bool IsOpenable(string? address)
    {
        if (string.IsNullOrEmpty(address)) return false;
        for (int i = 0; i < address.Length; i++)
            if (char.IsControl(address[i]) || address[i] is ' ' or '"' or '\'' or '`' or '\\') return false;
        return address.StartsWith("https://", StringComparison.OrdinalIgnoreCase) || address.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase);
    }

    public static void Open(string address)
    {
        if (!IsOpenable(address))
        {
            Log.Error("Refused to open an address that is neither https: nor mailto:");
            return;
        }
        lastOpened = address;
        Clipboard.OpenURL(address);
    }
}
