using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LaunchStomp.Desktop.Audio;

/// <summary>
/// Keeps the sound libraries' own complaints off the terminal while the device opens: ALSA prints every step of a
/// failed search for a card (dozens of lines on a machine without one), and Raylib adds its own warning on stdout.
/// Whether a device was found the game says itself, in one line.
/// </summary>
internal static unsafe partial class SoundLibraryQuiet
{
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // ALSA's handler is variadic; one that takes the fixed arguments only and ignores the rest is safe to call.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The sound library loads the same libasound later and finds the handler already set.
        try { snd_lib_error_set_handler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
