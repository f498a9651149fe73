using System.Runtime.InteropServices;

namespace LaunchStomp.Desktop;

/// <summary>
/// Whether an X display really answers. The window library opens one through X11 and ends the process when none
/// does (a DISPLAY naming a dead server, or only a Wayland session without XWayland), so this asks X11 first.
/// </summary>
internal static partial class XDisplay
{
    [LibraryImport("libX11.so.6")]
    internal static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    internal static partial int XCloseDisplay(IntPtr display);

    public static bool CanOpen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
