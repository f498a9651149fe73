using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game;
using Raylib_cs;

namespace LaunchStomp.Desktop;

/// <summary>The machine's clipboard and its programs for addresses, through the open window.</summary>
internal sealed class RaylibShell : ISystemShell
{
    public string GetClipboardText() => Raylib.GetClipboardText_() ?? "";

    // Straight from the window's own bytes: only the part asked for becomes a string.
    public unsafe string GetClipboardText(int atMost) => TextAtMost((byte*)Raylib.GetClipboardText(), atMost);

    /// <summary>The UTF-8 text of a C string, read no further than <paramref name="atMost"/> bytes.</summary>
    internal static unsafe string TextAtMost(byte* text, int atMost)
    {
        if (text is null || atMost <= 0) return "";
        int n = 0;
        while (n < atMost && text[n] != 0) n++;
        // A cut in the middle of a character ends in a replacement mark, which no path holds.
        return System.Text.Encoding.UTF8.GetString(text, n);
    }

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
