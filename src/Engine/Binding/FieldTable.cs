using System.Linq.Expressions;
using System.Reflection;

namespace LaunchStomp.Engine;

/// <summary>
/// The public fields of a class in declaration order, base class first, found by name. Built once per type;
/// finding a field and reading or writing it through the typed accessors allocates nothing.
/// Declaration order comes from the metadata order, not from reflection's listing, which promises no order.
/// </summary>
public sealed class FieldTable
{
    static readonly Dictionary<Type, FieldTable> instanceTables = new();
    static readonly Dictionary<Type, FieldTable> staticTables = new();

    readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);
    readonly FieldBinding[] fields;

    public Type type { get; }
    public bool isStatic { get; }
    public IReadOnlyList<FieldBinding> all => fields;
    public int count => fields.Length;
    public FieldBinding this[int index] => fields[index];

    FieldTable(Type type, bool isStatic)
    {
        this.type = type;
        this.isStatic = isStatic;
        var list = new List<FieldBinding>();
        if (isStatic) AddDeclared(type, BindingFlags.Static, list);
        else
        {
            // Base class first, as a serializer lists them.
            var chain = new List<Type>();
            for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Add(t);
            for (int i = chain.Count - 1; i >= 0; i--) AddDeclared(chain[i], BindingFlags.Instance, list);
        }
        fields = list.ToArray();
        for (int i = 0; i < fields.Length; i++) byName.TryAdd(fields[i].name, i);
    }

    static void AddDeclared(Type t, BindingFlags kind, List<FieldBinding> into)
    {
        FieldInfo[] declared = t.GetFields(BindingFlags.Public | BindingFlags.DeclaredOnly | kind);
        Array.Sort(declared, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (FieldInfo f in declared) into.Add(new FieldBinding(f));
    }

    /// <summary>The public instance fields of a type.</summary>
    public static FieldTable Of(Type type)
    {
        if (!instanceTables.TryGetValue(type, out FieldTable? table))
        {
            table = new FieldTable(type, false);
            instanceTables[type] = table;
        }
        return table;
    }

    public static FieldTable Of<T>() => Of(typeof(T));

    /// <summary>The public class-wide fields (and constants) of a type, such as compiled-in tables.</summary>
    public static FieldTable OfStatic(Type type)
    {
        if (!staticTables.TryGetValue(type, out FieldTable? table))
        {
            table = new FieldTable(type, true);
            staticTables[type] = table;
        }
        return table;
    }

    /// <summary>The field of that exact (case-sensitive) name, or null.</summary>
    public FieldBinding? Find(string? name) =>
        name is not null && byName.TryGetValue(name, out int i) ? fields[i] : null;

    /// <summary>The field's position in declaration order, or −1.</summary>
    public int IndexOf(string? name) => name is not null && byName.TryGetValue(name, out int i) ? i : -1;
}

/// <summary>
/// One public field, read and written by name. The typed accessors are compiled on first use per value type and
/// kept, so steady reads and writes allocate nothing; the untyped ones box and are meant for load and save.
/// </summary>
public sealed class FieldBinding
{
    readonly Dictionary<Type, Delegate?> getters = new();
    readonly Dictionary<Type, Delegate?> setters = new();

    public FieldInfo info { get; }
    public string name => info.Name;
    public Type fieldType => info.FieldType;
    public bool isStatic => info.IsStatic;
    public bool isConstant => info.IsLiteral;
    /// <summary>Constants and read-only fields cannot be written.</summary>
    public bool canWrite => !info.IsLiteral && !info.IsInitOnly;
    public bool isNonSerialized => info.IsDefined(typeof(NonSerializedAttribute), false);

    internal FieldBinding(FieldInfo info) => this.info = info;

    public object? GetValue(object? target) => info.IsLiteral ? info.GetRawConstantValue() : info.GetValue(target);

    public void SetValue(object? target, object? value)
    {
        if (!canWrite) { Log.Error("The field " + info.DeclaringType?.Name + "." + name + " cannot be written."); return; }
        info.SetValue(target, value);
    }

    /// <summary>Reads the field as T (the field's type, or a numeric type it converts to). Target is null for a class-wide field.</summary>
    public T Get<T>(object? target)
    {
        var getter = (Func<object?, T>?)Getter(typeof(T));
        if (getter is null) throw new InvalidCastException("The field " + name + " of type " + fieldType.Name + " cannot be read as " + typeof(T).Name + ".");
        return getter(target);
    }

    /// <summary>Writes the field from a T (the field's type, or a numeric type that converts to it).</summary>
    public void Set<T>(object? target, T value)
    {
        var setter = (Action<object?, T>?)Setter(typeof(T));
        if (setter is null) throw new InvalidCastException("The field " + name + " of type " + fieldType.Name + " cannot be written from " + typeof(T).Name + ".");
        setter(target, value);
    }

    public bool CanRead<T>() => Getter(typeof(T)) is not null;
    public bool CanWrite<T>() => Setter(typeof(T)) is not null;

    Delegate? Getter(Type t)
    {
        if (getters.TryGetValue(t, out Delegate? d)) return d;
        d = null;
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        Expression? read = info.IsLiteral ? Expression.Constant(info.GetRawConstantValue(), fieldType) : Expression.Field(Instance(target), info);
        Expression? value = Convert(read, fieldType, t);
        if (value is not null) d = Expression.Lambda(typeof(Func<,>).MakeGenericType(typeof(object), t), value, target).Compile();
        getters[t] = d;
        return d;
    }

    Delegate? Setter(Type t)
    {
        if (setters.TryGetValue(t, out Delegate? d)) return d;
        d = null;
        if (canWrite && (info.IsStatic || !info.DeclaringType!.IsValueType))
        {
            ParameterExpression target = Expression.Parameter(typeof(object), "target");
            ParameterExpression arg = Expression.Parameter(t, "value");
            Expression? value = Convert(arg, t, fieldType);
            if (value is not null)
                d = Expression.Lambda(typeof(Action<,>).MakeGenericType(typeof(object), t),
                    Expression.Assign(Expression.Field(Instance(target), info), value), target, arg).Compile();
        }
        setters[t] = d;
        return d;
    }

    Expression? Instance(ParameterExpression target) => info.IsStatic ? null : Expression.Convert(target, info.DeclaringType!);

    static Expression? Convert(Expression e, Type from, Type to)
    {
        if (from == to) return e;
        if (to.IsAssignableFrom(from)) return Expression.Convert(e, to);
        if (IsNumeric(from) && IsNumeric(to)) return Expression.Convert(e, to);
        if (!from.IsValueType && !to.IsValueType && from.IsAssignableFrom(to)) return Expression.TypeAs(e, to);
        return null;
    }

    static bool IsNumeric(Type t) => t.IsPrimitive && t != typeof(bool) && t != typeof(char) && t != typeof(IntPtr) && t != typeof(UIntPtr);
}
