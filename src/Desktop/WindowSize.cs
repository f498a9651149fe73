using System.Globalization;
using System.Runtime.InteropServices;

namespace LaunchStomp.Desktop;

/// <summary>
/// The window's size at start: the size it had when last closed, while that still fits the screen's work area,
/// else the largest 16:9 size that fits the work area with a margin round it (and room for the title bar), so a
/// small screen shows the whole window and a large one a large window.
/// </summary>
internal static partial class WindowSize
{
    public const string FileName = "window.txt";
    public const int MinWidth = 320, MinHeight = 180;
    // Room the window manager's title bar takes above the picture, in pixels.
    const int TitleBar = 32;

    /// <summary>The largest 16:9 size, in whole 16-pixel steps, inside the area less its margin and title bar.</summary>
    public static (int width, int height) Fit(int areaWidth, int areaHeight)
    {
        int margin = Math.Max(16, areaHeight / 25);
        int w = areaWidth - 2 * margin, h = areaHeight - 2 * margin - TitleBar;
        w = Math.Min(w, h * 16 / 9);
        w = w / 16 * 16;
        if (w < MinWidth) return (MinWidth, MinHeight);
        return (w, w * 9 / 16);
    }

    /// <summary>The remembered size when it is readable and fits the area (title bar included); else the fitted size.</summary>
    public static (int width, int height) Choose(string? remembered, int areaWidth, int areaHeight)
    {
        if (Parse(remembered) is (int w, int h) && w <= areaWidth && h + TitleBar <= areaHeight) return (w, h);
        return Fit(areaWidth, areaHeight);
    }

    static (int, int)? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        string[] parts = text.Trim().Split('x');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return null;
        if (w < MinWidth || h < MinHeight) return null;
        return (w, h);
    }

    public static string Format(int width, int height) => width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);

    /// <summary>The remembered size's text, or null (no data folder, no file, unreadable).</summary>
    public static string? ReadRemembered(string? dataDirectory)
    {
        if (dataDirectory is null) return null;
        try
        {
            string path = Path.Combine(dataDirectory, FileName);
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps the size for the next start; a folder that cannot take it is named and the game goes on.</summary>
    public static void Remember(string? dataDirectory, int width, int height)
    {
        if (dataDirectory is null || width < MinWidth || height < MinHeight) return;
        try { File.WriteAllText(Path.Combine(dataDirectory, FileName), Format(width, height) + "\n"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("[Warning] the window's size could not be kept: " + e.Message);
        }
    }

    // --- the screen's work area ---

    /// <summary>The work area (the screen less its panels and taskbars) where the system says it; else null.</summary>
    public static (int x, int y, int width, int height)? WorkArea()
    {
        try
        {
            if (OperatingSystem.IsLinux()) return X11WorkArea();
            if (OperatingSystem.IsWindows()) return WindowsWorkArea();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return null;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, int delete,
        IntPtr requestedType, out IntPtr actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    const int AnyPropertyType = 0;

    /// <summary>The window manager's _NET_WORKAREA of the first desktop; without a window manager, the whole screen.</summary>
    static (int, int, int, int)? X11WorkArea()
    {
        IntPtr display = XDisplay.XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return null;
        try
        {
            IntPtr root = XDefaultRootWindow(display);
            IntPtr atom = XInternAtom(display, "_NET_WORKAREA", 1);
            if (atom != IntPtr.Zero
                && XGetWindowProperty(display, root, atom, 0, 4, 0, AnyPropertyType, out _, out int format, out ulong items, out _, out IntPtr data) == 0
                && data != IntPtr.Zero)
            {
                try
                {
                    // Format-32 items come as C longs, whatever their width.
                    if (format == 32 && items >= 4)
                    {
                        long x = Marshal.ReadIntPtr(data, 0), y = Marshal.ReadIntPtr(data, IntPtr.Size);
                        long w = Marshal.ReadIntPtr(data, 2 * IntPtr.Size), h = Marshal.ReadIntPtr(data, 3 * IntPtr.Size);
                        if (w > 0 && h > 0) return ((int)x, (int)y, (int)w, (int)h);
                    }
                }
                finally { XFree(data); }
            }
            int screen = XDefaultScreen(display);
            return (0, 0, XDisplayWidth(display, screen), XDisplayHeight(display, screen));
        }
        finally { XDisplay.XCloseDisplay(display); }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Rect { public int left, top, right, bottom; }

    [LibraryImport("user32.dll", EntryPoint = "SystemParametersInfoW")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfo(uint action, uint param, ref Rect rect, uint winIni);

    const uint GetWorkArea = 0x0030;

    static (int, int, int, int)? WindowsWorkArea()
    {
        var r = new Rect();
        if (!SystemParametersInfo(GetWorkArea, 0, ref r, 0)) return null;
        return (r.left, r.top, r.right - r.left, r.bottom - r.top);
    }
}
