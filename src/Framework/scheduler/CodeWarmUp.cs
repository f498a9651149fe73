using System.Reflection;
using System.Runtime.CompilerServices;

namespace LaunchStomp.Framework;

/// <summary>
/// Compiles the code of whole assemblies ahead, a few methods a slice. Code run for the first time is compiled on the
/// spot, and the first run of a process wakes so much of it in its set-up that one frame would carry it all.
/// Compiling reads and changes nothing the game holds, so what is played stays the same whether it is done or not.
/// </summary>
public sealed class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    // Looking a type's methods up is cheap next to compiling them: a slice looks through this many types per method.
    const int TypesPerMethod = 4;

    readonly Assembly[] assemblies;
    int assembly, type, next;
    Type[]? types;
    // The methods are listed first, the only part that allocates; compiling them from the list then allocates nothing.
    readonly List<RuntimeMethodHandle> methods = new();
    bool listed;

    /// <summary>Methods compiled (or found compiled) so far.</summary>
    public int prepared { get; private set; }
    public bool done { get; private set; }

    public CodeWarmUp(params Assembly[] assemblies) => this.assemblies = assemblies;

    /// <summary>Compiles up to <paramref name="count"/> methods (or lists the methods of a few types for as long);
    /// false once every method has been through.</summary>
    public bool Slice(int count)
    {
        if (!listed)
        {
            listed = !ListTypes(count * TypesPerMethod);
            return true;
        }
        while (next < methods.Count && count > 0)
            if (Prepare(methods[next++])) count--;
        if (next >= methods.Count) done = true;
        return !done;
    }

    /// <summary>The whole walk at once, for a worker of its own: compiling needs no lock of the game's, runs no class
    /// constructor, and the main thread meeting a method being compiled waits only for that one.</summary>
    public void All()
    {
        while (Slice(256)) { }
    }

    /// <summary>Lists the methods of up to <paramref name="count"/> more types; false after the last assembly.</summary>
    bool ListTypes(int count)
    {
        while (assembly < assemblies.Length)
        {
            types ??= TypesOf(assemblies[assembly]);
            while (type < types.Length)
            {
                if (count-- <= 0) return true;
                Type t = types[type++];
                // Open generic code is compiled per use; delegates have no code of their own.
                if (t is null || t.ContainsGenericParameters || typeof(Delegate).IsAssignableFrom(t)) continue;
                foreach (MethodInfo m in t.GetMethods(Declared)) List(m);
                foreach (ConstructorInfo c in t.GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)) List(c);
            }
            assembly++;
            types = null;
            type = 0;
        }
        return false;
    }

    void List(MethodBase m)
    {
        if (m.IsAbstract || m.ContainsGenericParameters || (m.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        methods.Add(m.MethodHandle);
    }

    static Type[] TypesOf(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types!; }
    }

    bool Prepare(RuntimeMethodHandle m)
    {
        // A method the runtime will not compile ahead is compiled at its first call, as it always was.
        try { RuntimeHelpers.PrepareMethod(m); }
        catch (Exception) { return false; }
        prepared++;
        return true;
    }
}
