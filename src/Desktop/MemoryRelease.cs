using System.Runtime.InteropServices;

namespace LaunchStomp.Desktop;

/// <summary>
/// Hands memory back to the system: start-up's once the art is on the GPU, and a run's once it has ended. The
/// collector keeps the regions of freed arrays for reuse unless told to give them back, and the C allocator keeps
/// what threads freed.
/// </summary>
internal static class MemoryRelease
{
    /// <summary>All of it, at once: for start-up, before the first frame is painted.</summary>
    public static void Now()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Trim();
    }

    /// <summary>
    /// While frames are painted (a run's end): the oldest generation is collected in the background, marked beside
    /// the game rather than in one pause of tens of milliseconds, and the C allocator is trimmed on a worker. Nothing
    /// is moved: what the run left in the oldest generation is all garbage, and its emptied regions go back anyway.
    /// </summary>
    public static void InBackground()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
        if (OperatingSystem.IsLinux()) ThreadPool.UnsafeQueueUserWorkItem(trim, null);
    }

    static readonly WaitCallback trim = static _ => Trim();

    static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    const int MmapThreshold = -3;

    /// <summary>
    /// Blocks of at least <paramref name="bytes"/> get pages of their own, given back to the system when freed. The C
    /// allocator otherwise raises that bound to the size of the first such block freed: the sheets' textures and
    /// pixels, come and gone, then pile up in its heap, which can only shrink from its top.
    /// </summary>
    public static void KeepLargeBlocksApart(int bytes)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(MmapThreshold, bytes); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);

    [DllImport("libc")]
    static extern int mallopt(int param, int value);
}
