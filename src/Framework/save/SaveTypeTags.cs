using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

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
        if (!learnt.Add(type)) return;
        string tag = TagOf(type);
        typeOf.TryAdd(tag, type);
        if (type.IsArray) { Learn(type.GetElementType()!); return; }
        if (type.IsGenericType)
            foreach (Type arg in type.GetGenericArguments()) Learn(arg);
        if (IsSimple(type) || type.IsEnum) return;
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
        if (t.IsArray) return TagOf(t.GetElementType()!) + "[" + new string(',', t.GetArrayRank() - 1) + "]";
        if (t.IsGenericType)
        {
            Type[] args = t.GetGenericArguments();
            string name = t.Name;
            int tick = name.IndexOf('`');
            if (tick >= 0) name = name[..tick];
            var parts = new string[args.Length];
            for (int i = 0; i < args.Length; i++) parts[i] = TagOf(args[i]);
            return Outer(t) + name + "<" + string.Join(",", parts) + ">";
        }
        return Outer(t) + t.Name;
    }

    static string Outer(Type t) => t.DeclaringType is null || t.IsGenericParameter ? "" : TagOf(t.DeclaringType) + "+";
}
