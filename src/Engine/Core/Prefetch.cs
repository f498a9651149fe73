using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace LaunchStomp.Engine;

/// <summary>
/// Asks the processor to start loading an object's first cache lines before a walk reaches it. The per-frame walks
/// (tasks, animations, particles) go through objects scattered over the heap: a small crowd's fit in the core's
/// cache, a large one's do not, and asking a few steps ahead hides most of the wait. Only a hint: it reads and
/// writes nothing, so an object the collector moves meanwhile costs at worst a wasted load.
/// </summary>
public static class Prefetch
{
#pragma warning disable CS0649 // only the address of the field is taken
    sealed class Raw { public byte first; }
#pragma warning restore CS0649

    const int Line = 64;

    /// <summary>
    /// Steps ahead of a walk at which its objects' parts are asked for, each stage reading what the one before
    /// brought in (a record, then what it points at, then what that points at).
    /// </summary>
    public const int FarAhead = 12, MidAhead = 8, NearAhead = 4;

    /// <summary>The first lines of the object (the header and its first fields on the first).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? o, int lines = 1)
    {
        if (!Sse.IsSupported || o is null) return;
        // The first field sits one pointer past the object's start, where its type pointer is.
        byte* p = (byte*)Unsafe.AsPointer(ref Unsafe.As<Raw>(o).first) - sizeof(nint);
        for (int i = 0; i < lines; i++) Sse.Prefetch0(p + i * Line);
    }
}
