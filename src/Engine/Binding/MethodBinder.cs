using System.Linq.Expressions;
using System.Reflection;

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
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        ParameterExpression arg = Expression.Parameter(typeof(TArg), "arg");
        Expression call = Call(m, type, target, Cast(arg, ps[0].ParameterType));
        return Expression.Lambda<Action<object, TArg>>(call, target, arg).Compile();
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
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        return Expression.Lambda<Action<object>>(Call(m, type, target), target).Compile();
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
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        return Expression.Lambda<Func<object, TResult>>(Call(m, type, target), target).Compile();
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

    static Expression Call(MethodInfo m, Type type, ParameterExpression target, params Expression[] args) =>
        m.IsStatic ? Expression.Call(m, args) : Expression.Call(Expression.Convert(target, m.DeclaringType!.IsAssignableFrom(type) ? type : m.DeclaringType), m, args);

    static Expression Cast(Expression e, Type to) => e.Type == to ? e : Expression.Convert(e, to);

    static void Mismatch(Type type, MethodInfo m, string wanted) =>
        Log.WarningOnce(type.Name + "." + m.Name + " does not take " + wanted + "; it is not bound.");
}
