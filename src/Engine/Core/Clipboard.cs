namespace LaunchStomp.Engine;

/// <summary>
/// What the machine around the game offers: its clipboard and its programs for web and mail addresses. The window
/// gives the real ones; without it the clipboard is kept in memory and an address is only logged.
/// </summary>
public interface ISystemShell
{
    string GetClipboardText();
    /// <summary>At most the first <paramref name="atMost"/> characters, for a reader that can use no more.</summary>
    string GetClipboardText(int atMost)
    {
        string all = GetClipboardText() ?? "";
        return all.Length <= atMost ? all : all[..atMost];
    }
    void SetClipboardText(string text);
    void OpenURL(string address);
}

/// <summary>The system clipboard's text, through the shell when there is one.</summary>
public static class Clipboard
{
    static string memory = "";

    /// <summary>The machine's shell; null in a headless world.</summary>
    public static ISystemShell? shell { get; set; }

    public static string text
    {
        get => shell is { } s ? s.GetClipboardText() ?? "" : memory;
        set
        {
            memory = value ?? "";
            shell?.SetClipboardText(memory);
        }
    }

    /// <summary>Hands an address to the machine's program for it.</summary>
    public static void OpenURL(string address)
    {
        if (shell is { } s) s.OpenURL(address);
        else Log.Info("Address asked for (no shell): " + address);
    }

    internal static void Reset()
    {
        memory = "";
        shell = null;
    }

    /// <summary>The clipboard's text now (the shell's when there is one).</summary>
    public static string Read() => text;

    /// <summary>
    /// The clipboard's first <paramref name="atMost"/> characters: a paste that can only be a short text never
    /// brings a huge clipboard into memory whole.
    /// </summary>
    public static string Read(int atMost)
    {
        if (atMost <= 0) return "";
        if (shell is { } s) return s.GetClipboardText(atMost) ?? "";
        return memory.Length <= atMost ? memory : memory[..atMost];
    }
}
