using System.Reflection;
using System.Runtime.InteropServices;
using LaunchStomp.Desktop.Painting;
using Raylib_cs;

namespace LaunchStomp.Desktop;

/// <summary>
/// Binds the window's native calls ahead, on a worker: a call's first use looks up its entry point, which allocates
/// on the calling thread, and a blend mode or a render texture first met in play would make that a steady frame's
/// garbage.
/// </summary>
internal static class NativeCalls
{
    static readonly Type[] callers = { typeof(Raylib), typeof(Rlgl), typeof(Painter), typeof(GlTextures) };

    /// <summary>Binds every native call of the window's classes; returns how many were bound.</summary>
    public static int BindAll()
    {
        int bound = 0;
        foreach (Type type in callers)
            foreach (MethodInfo m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if ((m.Attributes & MethodAttributes.PinvokeImpl) == 0) continue;
                // The library as built may lack a call the bindings declare; the game never makes those.
                try
                {
                    Marshal.Prelink(m);
                    bound++;
                }
                catch (EntryPointNotFoundException) { }
            }
        return bound;
    }

    public static Task BindAside() => Task.Factory.StartNew(BindAll, TaskCreationOptions.LongRunning);
}
