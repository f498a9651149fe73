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

    readonly Assembly[] assemblies;
    int assembly, type, method;
    Type[]? types;
    MethodInfo[]? methods;
    ConstructorInfo[]? constructors;

    /// <summary>Methods compiled (or found compiled) so far.</summary>
    public int prepared { get; private set; }
    public bool done { get; private set; }

    public CodeWarmUp(params Assembly[] assemblies) => this.assemblies = assemblies;

    /// <summary>Compiles up to <paramref name="count"/> methods; false once every method has been through.</summary>
    public bool Slice(int count)
    {
        while (!done && count > 0)
        {
            if (methods is null)
            {
                if (!NextType()) { done = true; break; }
                continue;
            }
            int all = methods.Length + constructors!.Length;
            if (method >= all) { methods = null; constructors = null; continue; }
            MethodBase m = method < methods.Length ? methods[method] : constructors[method - methods.Length];
            method++;
            if (Prepare(m)) count--;
        }
        return !done;
    }

    /// <summary>Moves to the next type whose code can be compiled as it stands; false after the last assembly.</summary>
    bool NextType()
    {
        while (assembly < assemblies.Length)
        {
            types ??= TypesOf(assemblies[assembly]);
            while (type < types.Length)
            {
                Type t = types[type++];
                // Open generic code is compiled per use; delegates have no code of their own.
                if (t is null || t.ContainsGenericParameters || typeof(Delegate).IsAssignableFrom(t)) continue;
                methods = t.GetMethods(Declared);
                constructors = t.GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
                method = 0;
                return true;
            }
            assembly++;
            types = null;
            type = 0;
        }
        return false;
    }

    static Type[] TypesOf(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types!; }
    }

    bool Prepare(MethodBase m)
    {
        if (m.IsAbstract || m.ContainsGenericParameters || (m.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        if ((m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        // A method the runtime will not compile ahead is compiled at its first call, as it always was.
        try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
        catch (Exception) { return false; }
        prepared++;
        return true;
    }
}
