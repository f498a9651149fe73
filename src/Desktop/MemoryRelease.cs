using System.Runtime.InteropServices;

namespace LaunchStomp.Desktop;

/// <summary>
/// Hands the memory of start-up back to the system once the art is on the GPU: the collector keeps the regions
/// of freed pixel arrays for reuse unless told to give them back, and the C allocator keeps what the rasterising
/// threads freed.
/// </summary>
internal static class MemoryRelease
{
    public static void Now()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);
}
