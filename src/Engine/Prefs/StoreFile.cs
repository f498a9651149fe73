using System.Runtime.InteropServices;

namespace LaunchStomp.Engine;

/// <summary>
/// What kind of entry a path names, asked without opening it: opening a FIFO for reading waits for a writer for
/// ever, and a device reports no length while it reads without end.
/// </summary>
internal static partial class StoreFile
{
    // The runtime's own portable stat: its status record begins with two 32-bit fields, flags then mode, on every
    // Unix it supports; the mode's type bits are the POSIX ones.
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Stat(string path, byte* status);

    const int TypeMask = 0xF000, RegularType = 0x8000;
    const int StatusBytes = 512;

    /// <summary>Null when the path (links followed) names a regular file; otherwise what it is instead.</summary>
    public static string? NotRegular(string path)
    {
        if (OperatingSystem.IsWindows())
            return (File.GetAttributes(path) & FileAttributes.Device) != 0 ? "a device, not a file" : null;
        int mode;
        try { mode = ModeOf(path); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the runtime's stat the capped read still keeps a device from filling memory.
            Log.WarningOnce("The kind of the preference store's file cannot be checked here (" + e.Message + ").");
            return null;
        }
        if (mode < 0) return null; // gone or unreachable: the read says why
        return (mode & TypeMask) switch
        {
            RegularType => null,
            0x4000 => "a folder, not a file",
            0x1000 => "a pipe, not a file",
            0x2000 or 0x6000 => "a device, not a file",
            0xC000 => "a socket, not a file",
            _ => "not a regular file",
        };
    }

    static unsafe int ModeOf(string path)
    {
        byte* status = stackalloc byte[StatusBytes];
        if (Stat(path, status) != 0) return -1;
        return *(int*)(status + sizeof(int));
    }
}
