using System.Reflection;
using System.Runtime.CompilerServices;

namespace LaunchStomp.Engine;

/// <summary>
/// Binds a public method of a class by its exact, case-sensitive name, once, into a delegate that is later called
/// on an object of that class (the target is ignored for a class-wide method). A name that matches nothing, or a
/// method of another signature, gives no binding and one warning; a name shared by two methods is an error and
/// gives none either. Only the class's own methods count (and those of its bases outside the engine).
/// </summary>
public static class MethodBinder
{
    static readonly Dictionary<Type, Dictionary<string, List<MethodInfo>>> methodsByType = new();

    /// <summary>A void method taking one TArg (a UI item, a page, a bool).</summary>
    public static Action<object, TArg>? FindAction<TArg>(Type type, string? name)
    {
        MethodInfo? m = Find(type, name);
        if (m is null) return null;
        ParameterInfo[] ps = m.GetParameters();
        if (m.ReturnType != typeof(void) || ps.Length != 1 || !ps[0].ParameterType.IsAssignableFrom(typeof(TArg)))
        {
            Mismatch(type, m, "(" + typeof(TArg).Name + ") returning nothing");
            return null;
        }
        Type param = ps[0].ParameterType;
        // A value passed to a parameter of another type (an object, a nullable) is converted through a box.
        bool same = param == typeof(TArg) || (!param.IsValueType && !typeof(TArg).IsValueType);
        string wrapper = m.IsStatic ? same ? nameof(StaticAction1) : nameof(StaticAction1Converted) : same ? nameof(Action1) : nameof(Action1Converted);
        return (Action<object, TArg>)Bind(wrapper, m, param, typeof(TArg));
    }

    /// <summary>A void method without arguments.</summary>
    public static Action<object>? FindAction(Type type, string? name)
    {
        MethodInfo? m = Find(type, name);
        if (m is null) return null;
        if (m.ReturnType != typeof(void) || m.GetParameters().Length != 0)
        {
            Mismatch(type, m, "no arguments, returning nothing");
            return null;
        }
        return (Action<object>)Bind(m.IsStatic ? nameof(StaticAction0) : nameof(Action0), m);
    }

    /// <summary>A method without arguments returning exactly TResult (a condition's bool, an opacity's float).</summary>
    public static Func<object, TResult>? FindFunc<TResult>(Type type, string? name)
    {
        MethodInfo? m = Find(type, name);
        if (m is null) return null;
        if (m.ReturnType != typeof(TResult) || m.GetParameters().Length != 0)
        {
            Mismatch(type, m, "no arguments, returning " + typeof(TResult).Name);
            return null;
        }
        return (Func<object, TResult>)Bind(m.IsStatic ? nameof(StaticFunc0) : nameof(Func0), m, typeof(TResult));
    }

    /// <summary>The one public method of that name, whatever its signature; null when none, or when the name is overloaded (logged).</summary>
    public static MethodInfo? Find(Type type, string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (!MethodsOf(type).TryGetValue(name, out List<MethodInfo>? list))
        {
            // Said once, or an authored typo would leave a button that silently does nothing.
            Log.WarningOnce(type.Name + "." + name + " is not a public method; it binds nothing.");
            return null;
        }
        if (list.Count > 1)
        {
            Log.ErrorOnce(type.Name + "." + name + " names " + list.Count + " methods; a bound name must name one. It is not bound.");
            return null;
        }
        return list[0];
    }

    /// <summary>Logs every overloaded public method name of a type (run at start-up); returns how many there are.</summary>
    public static int CheckOverloads(Type type)
    {
        int n = 0;
        foreach (var pair in MethodsOf(type))
        {
            if (pair.Value.Count < 2) continue;
            n++;
            Log.ErrorOnce(type.Name + "." + pair.Key + " names " + pair.Value.Count + " methods; a bound name must name one. It is not bound.");
        }
        return n;
    }

    static Dictionary<string, List<MethodInfo>> MethodsOf(Type type)
    {
        if (methodsByType.TryGetValue(type, out var table)) return table;
        table = new Dictionary<string, List<MethodInfo>>(StringComparer.Ordinal);
        Assembly engine = typeof(MethodBinder).Assembly;
        // A derived method that hides or overrides a base one counts once.
        var seen = new HashSet<MethodInfo>();
        for (Type? t = type; t is not null && t != typeof(object) && t.Assembly != engine; t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (m.IsSpecialName || m.IsGenericMethodDefinition) continue;
                MethodInfo root = m.IsVirtual ? m.GetBaseDefinition() : m;
                if (!seen.Add(root)) continue;
                if (!table.TryGetValue(m.Name, out var list)) table[m.Name] = list = new List<MethodInfo>(1);
                if (t != type && HiddenBy(list, m)) continue;
                list.Add(m);
            }
        }
        methodsByType[type] = table;
        return table;
    }

    // A base method with the same parameters as one already found in a derived class is hidden by it.
    static bool HiddenBy(List<MethodInfo> derived, MethodInfo baseMethod)
    {
        ParameterInfo[] bp = baseMethod.GetParameters();
        foreach (MethodInfo d in derived)
        {
            ParameterInfo[] dp = d.GetParameters();
            if (dp.Length != bp.Length) continue;
            bool same = true;
            for (int i = 0; i < dp.Length && same; i++) same = dp[i].ParameterType == bp[i].ParameterType;
            if (same) return true;
        }
        return false;
    }

    // The method as a delegate of its own exact types, wrapped in one that takes the target as an object. Nothing is
    // compiled: compiling an expression costs milliseconds a binding, and a page's first show binds dozens.
    static Delegate Bind(string wrapper, MethodInfo m, params Type[] types)
    {
        Type[] args = m.IsStatic ? types : [m.DeclaringType!, .. types];
        MethodInfo make = typeof(MethodBinder).GetMethod(wrapper, BindingFlags.NonPublic | BindingFlags.Static)!;
        return (Delegate)(args.Length == 0 ? make : make.MakeGenericMethod(args)).Invoke(null, [m])!;
    }

    // An argument is passed as the parameter's own type, a base of it (or itself): no conversion, no boxing.
    static Action<object, TArg> Action1<TTarget, TParam, TArg>(MethodInfo m)
    {
        var d = m.CreateDelegate<Action<TTarget, TParam>>();
        return (target, arg) => d((TTarget)target, Unsafe.As<TArg, TParam>(ref arg));
    }

    static Action<object, TArg> StaticAction1<TParam, TArg>(MethodInfo m)
    {
        var d = m.CreateDelegate<Action<TParam>>();
        return (_, arg) => d(Unsafe.As<TArg, TParam>(ref arg));
    }

    static Action<object, TArg> Action1Converted<TTarget, TParam, TArg>(MethodInfo m)
    {
        var d = m.CreateDelegate<Action<TTarget, TParam>>();
        return (target, arg) => d((TTarget)target, (TParam)(object)arg!);
    }

    static Action<object, TArg> StaticAction1Converted<TParam, TArg>(MethodInfo m)
    {
        var d = m.CreateDelegate<Action<TParam>>();
        return (_, arg) => d((TParam)(object)arg!);
    }

    static Action<object> Action0<TTarget>(MethodInfo m)
    {
        var d = m.CreateDelegate<Action<TTarget>>();
        return target => d((TTarget)target);
    }

    static Action<object> StaticAction0(MethodInfo m)
    {
        var d = m.CreateDelegate<Action>();
        return _ => d();
    }

    static Func<object, TResult> Func0<TTarget, TResult>(MethodInfo m)
    {
        var d = m.CreateDelegate<Func<TTarget, TResult>>();
        return target => d((TTarget)target);
    }

    static Func<object, TResult> StaticFunc0<TResult>(MethodInfo m)
    {
        var d = m.CreateDelegate<Func<TResult>>();
        return _ => d();
    }

    static void Mismatch(Type type, MethodInfo m, string wanted) =>
        Log.WarningOnce(type.Name + "." + m.Name + " does not take " + wanted + "; it is not bound.");
}
