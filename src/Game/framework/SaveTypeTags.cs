/*
 * Gives each type a short text tag and finds the type again from the tag, and works out which
 * fields of a type are saved. TagOf names any type, but TypeOf answers only for types that Learn
 * has reached by following array elements, generic arguments and saved fields. Learn must
 * therefore see a type before its tag can be read. SaveMembers supplies those fields, and both
 * classes keep their results in static caches.
 */
using System.Reflection;
using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The type tags of the save string. Every tag is worked out from a type; reading maps a tag back only to a type
/// that the records (or the outer layer) can hold, so a text can never make the reader build an arbitrary type.
/// </summary>
internal static class SaveTypeTags
{
    public const string Tag = "\u00B6i";
    public const string Reference = "\u00B6o";
    public const string ListItems = "\u00B6c";
    public const string DictionaryKeys = "\u00B6k";
    public const string DictionaryValues = "\u00B6v";
    public const string NullMarker = "null";

    /// <summary>
    /// Filled for any type that is asked about, unlike typeOf, which only Learn fills; having a tag
    /// does not make a type readable.
    /// </summary>
    static readonly Dictionary<Type, string> tagOf = new();
    static readonly Dictionary<string, Type> typeOf = new(StringComparer.Ordinal);
    static readonly HashSet<Type> learnt = new();

    public static string TagOf(Type type)
    {
        if (tagOf.TryGetValue(type, out string? tag)) return tag;
        tag = MakeTag(type);
        tagOf[type] = tag;
        return tag;
    }

    /// <summary>The type a tag names, among the types learnt so far; null for any other tag.</summary>
    public static Type? TypeOf(string tag) => typeOf.TryGetValue(tag, out Type? t) ? t : null;

    /// <summary>Makes the type and every type its saved members can hold readable by their tags.</summary>
    public static void Learn(Type type)
    {
        // Marked before its members are followed, so a type that holds itself, directly or through
        // others, ends the recursion here.
        if (!learnt.Add(type)) return;
        string tag = TagOf(type);
        // Tags carry no namespace, so two types can share one; the first learnt keeps it.
        typeOf.TryAdd(tag, type);
        if (type.IsArray) { Learn(type.GetElementType()!); return; }
        if (type.IsGenericType)
            foreach (Type arg in type.GetGenericArguments()) Learn(arg);
        if (IsSimple(type) || type.IsEnum) return;
        // Follows the declared field types only, so a subclass stored in such a field has to be
        // learnt separately.
        foreach (SaveMember m in SaveMembers.Of(type, isRecord: false)) Learn(m.type);
    }

    public static bool IsSimple(Type t) => t.IsPrimitive || t == typeof(string) || t == typeof(decimal);

    static string MakeTag(Type t)
    {
        if (t == typeof(int)) return "int";
        if (t == typeof(long)) return "long";
        if (t == typeof(float)) return "float";
        if (t == typeof(double)) return "double";
        if (t == typeof(bool)) return "bool";
        if (t == typeof(string)) return "string";
        if (t == typeof(short)) return "short";
        if (t == typeof(byte)) return "byte";
        if (t == typeof(sbyte)) return "sbyte";
        if (t == typeof(ushort)) return "ushort";
        if (t == typeof(uint)) return "uint";
        if (t == typeof(ulong)) return "ulong";
        if (t == typeof(char)) return "char";
        if (t == typeof(decimal)) return "decimal";
        // The element's tag comes first: int[] gives "int[]", a two-dimensional array "int[,]",
        // and an array of those "int[,][]".
        if (t.IsArray) return TagOf(t.GetElementType()!) + "[" + new string(',', t.GetArrayRank() - 1) + "]";
        if (t.IsGenericType)
        {
            Type[] args = t.GetGenericArguments();
            string name = t.Name;
            // Dictionary`2 over string and int becomes "Dictionary<string,int>". A plain type
            // nested in a generic one is generic too but may have no tick in its name, hence the
            // test.
            int tick = name.IndexOf('`');
            if (tick >= 0) name = name[..tick];
            var parts = new string[args.Length];
            for (int i = 0; i < args.Length; i++) parts[i] = TagOf(args[i]);
            return Outer(t) + name + "<" + string.Join(",", parts) + ">";
        }
        return Outer(t) + t.Name;
    }

    /// <summary>
    /// A type parameter's declaring type is the generic type itself, so without that test the two
    /// would ask for each other's tags forever. Inner in Box&lt;T&gt;, closed over int, gives
    /// "Box&lt;T&gt;+Inner&lt;int&gt;".
    /// </summary>
    static string Outer(Type t) => t.DeclaringType is null || t.IsGenericParameter ? "" : TagOf(t.DeclaringType) + "+";
}

/// <summary>One saved field of a type, with what the writer and reader ask of it worked out once.</summary>
internal sealed class SaveMember
{
    public required FieldInfo field;
    public required string name;
    public required Type type;
    public required bool textWritten;
}

/// <summary>Which public fields of a type the save string holds, in declaration order, worked out once per type.</summary>
internal static class SaveMembers
{
    /// <summary>
    /// Kept apart because a record leaves out names that another type keeps.
    /// </summary>
    static readonly Dictionary<Type, SaveMember[]> records = new();
    static readonly Dictionary<Type, SaveMember[]> others = new();
    static readonly Dictionary<(Type, bool), Dictionary<string, SaveMember>> byName = new();
    static HashSet<string>? componentMemberNames;

    public static SaveMember[] Of(Type type, bool isRecord)
    {
        var cache = isRecord ? records : others;
        if (cache.TryGetValue(type, out SaveMember[]? fields)) return fields;
        var chain = new List<Type>();
        // Inserting at the front puts base types first, so inherited fields precede a type's own.
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(ValueType) && !IsEngineBase(t); t = t.BaseType)
            chain.Insert(0, t);
        var list = new List<SaveMember>();
        foreach (Type t in chain)
        {
            // System types add no fields of their own, so a list or dictionary yields no members
            // here.
            if (t.Namespace is not null && t.Namespace.StartsWith("System", StringComparison.Ordinal)) continue;
            FieldInfo[] own = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
            // Reflection promises no order; sorting by metadata token gives declaration order.
            Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (FieldInfo f in own)
            {
                if (f.IsLiteral || f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute)) || f.IsDefined(typeof(DoNotSerializeAttribute))) continue;
                if (f.Name == "hideFlags") continue;
                // In a record, a field that shares its name with a public member of Behaviour is
                // left out.
                if (isRecord && ComponentMemberNames().Contains(f.Name)) continue;
                // Judged by the field's declared type alone, so a list of engine objects is not
                // caught here.
                if (typeof(Delegate).IsAssignableFrom(f.FieldType) || typeof(EngineObject).IsAssignableFrom(f.FieldType)) continue;
                list.Add(new SaveMember { field = f, name = f.Name, type = f.FieldType, textWritten = f.IsDefined(typeof(SaveAsTextAttribute)) });
            }
        }
        fields = list.ToArray();
        cache[type] = fields;
        return fields;
    }

    public static SaveMember? Find(Type type, bool isRecord, string name)
    {
        if (!byName.TryGetValue((type, isRecord), out var map))
        {
            map = new Dictionary<string, SaveMember>(StringComparer.Ordinal);
            // Base fields come first, so when a derived type hides a field of the same name, the
            // derived one wins.
            foreach (SaveMember m in Of(type, isRecord)) map[m.name] = m;
            byName[(type, isRecord)] = map;
        }
        return map.TryGetValue(name, out SaveMember? found) ? found : null;
    }

    static bool IsEngineBase(Type t) => t == typeof(Behaviour) || t == typeof(Component) || t == typeof(EngineObject);

    static HashSet<string> ComponentMemberNames()
    {
        if (componentMemberNames is not null) return componentMemberNames;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (MemberInfo m in typeof(Behaviour).GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
            names.Add(m.Name);
        return componentMemberNames = names;
    }
}
