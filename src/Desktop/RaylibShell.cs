using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game;
using Raylib_cs;

namespace LaunchStomp.Desktop;

/// <summary>The machine's clipboard and its programs for addresses, through the open window.</summary>
internal sealed class RaylibShell : ISystemShell
{
    public string GetClipboardText() => Raylib.GetClipboardText_() ?? "";

    public void SetClipboardText(string text) => Raylib.SetClipboardText(text);

    /// <summary>Only the two kinds of address the game itself makes; anything else is refused and logged.</summary>
    public void OpenURL(string address)
    {
        if (!WebLinks.IsOpenable(address))
        {
            Log.Error("Refused to open an address that is neither https: nor mailto:");
            return;
        }
        Raylib.OpenURL(address);
    }
}
