/*
 * Delivers a message by finding a method of that name on the components of an object through
 * reflection, then calling it through a compiled delegate. Send walks the component list and asks
 * NoArg or WithArg for the delegate of the component's runtime type; on a cache miss these search
 * with Find, compile and store the result. Prepare runs the same lookup without calling anything,
 * so the cost of the first send can be paid earlier. A component with no matching method is passed
 * over silently.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace LaunchStomp.Engine;

/// <summary>
/// Named messages to the components of one object. Each (type, name, argument type) is looked up once and kept
/// as a compiled call, so sending a message allocates nothing.
/// </summary>
internal static class Messages
{
    /// <summary>
    /// A null value records that the type has no receiver, so the reflection search is not repeated
    /// for it.
    /// </summary>
    static readonly Dictionary<(Type, string), Action<object>?> noArg = new();
    static readonly Dictionary<(Type, string, Type), Delegate?> withArg = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    internal static void Send(GameObject go, string name)
    {
        if (!go.activeInHierarchy) return;
        var comps = go.componentList;
        int count = comps.Count;
        // The count is read once, so components added by a receiver do not lengthen the walk; the
        // second test stops it when the list shrinks. Activity is checked only before the loop.
        for (int i = 0; i < count && i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c.removed) continue;
            Action<object>? call = NoArg(c.GetType(), name);
            call?.Invoke(c);
        }
    }

    internal static void Send<TArg>(GameObject go, string name, TArg arg)
    {
        if (!go.activeInHierarchy) return;
        var comps = go.componentList;
        int count = comps.Count;
        for (int i = 0; i < count && i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c.removed) continue;
            var call = WithArg<TArg>(c.GetType(), name);
            call?.Invoke(c, arg);
        }
    }

    /// <summary>Looks the message up for every component of the object now, so its first send compiles nothing.</summary>
    internal static void Prepare(GameObject go, string name)
    {
        var comps = go.componentList;
        for (int i = 0; i < comps.Count; i++) NoArg(comps[i].GetType(), name);
    }

    /// <summary>
    /// TArg must be the type the later send uses, since it is part of the cache key.
    /// </summary>
    internal static void Prepare<TArg>(GameObject go, string name)
    {
        var comps = go.componentList;
        for (int i = 0; i < comps.Count; i++) WithArg<TArg>(comps[i].GetType(), name);
    }

    static Action<object>? NoArg(Type type, string name)
    {
        if (noArg.TryGetValue((type, name), out var call)) return call;
        MethodInfo? mi = Find(type, name, 0, null);
        if (mi is not null)
        {
            var target = Expression.Parameter(typeof(object));
            call = Expression.Lambda<Action<object>>(Expression.Call(Expression.Convert(target, type), mi), target).Compile();
        }
        noArg[(type, name)] = call;
        return call;
    }

    static Action<object, TArg>? WithArg<TArg>(Type type, string name)
    {
        if (withArg.TryGetValue((type, name, typeof(TArg)), out var d)) return (Action<object, TArg>?)d;
        Action<object, TArg>? call = null;
        var target = Expression.Parameter(typeof(object));
        var arg = Expression.Parameter(typeof(TArg));
        // A one-parameter method anywhere up the base types wins over a parameterless one, even
        // one declared on a more derived type.
        MethodInfo? mi = Find(type, name, 1, typeof(TArg));
        if (mi is not null)
        {
            Type p = mi.GetParameters()[0].ParameterType;
            // An int sent to a float parameter is converted here; a float 2.7 sent to an int
            // parameter arrives as 2. An argument typed object is cast when called, and throws if
            // its value does not fit.
            Expression value = p == typeof(TArg) ? arg : Expression.Convert(arg, p);
            call = Expression.Lambda<Action<object, TArg>>(Expression.Call(Expression.Convert(target, type), mi, value), target, arg).Compile();
        }
        else if ((mi = Find(type, name, 0, null)) is not null)
        {
            // A receiver without a parameter still gets the message.
            call = Expression.Lambda<Action<object, TArg>>(Expression.Call(Expression.Convert(target, type), mi), target, arg).Compile();
        }
        withArg[(type, name, typeof(TArg))] = call;
        return call;
    }

    static MethodInfo? Find(Type type, string name, int paramCount, Type? argType)
    {
        // Going up one type at a time lets the most derived declaration win and also reaches
        // private methods of base types, which reflection on the derived type leaves out.
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (MethodInfo mi in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (mi.Name != name || mi.IsGenericMethodDefinition || mi.ReturnType != typeof(void) && mi.ReturnType.IsByRef) continue;
                ParameterInfo[] ps = mi.GetParameters();
                if (ps.Length != paramCount) continue;
                if (paramCount == 1)
                {
                    Type p = ps[0].ParameterType;
                    if (!(p.IsAssignableFrom(argType!) || argType == typeof(object) || IsNumericConvertible(argType!, p))) continue;
                }
                return mi;
            }
        }
        return null;
    }

    /// <summary>
    /// Bool is excluded because Expression.Convert has no conversion between it and numbers and
    /// would throw.
    /// </summary>
    static bool IsNumericConvertible(Type from, Type to) =>
        from.IsPrimitive && to.IsPrimitive && from != typeof(bool) && to != typeof(bool);
}
