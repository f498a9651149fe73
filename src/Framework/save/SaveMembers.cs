/*
 * Chooses by reflection the fields that make up a type's saved form. Of walks the type's base
 * chain, filters each level's own public fields and caches the resulting array; Find indexes that
 * same array by name, so both hand out the same SaveMember objects and share the writer each one
 * keeps. The isRecord flag is part of each cache's key because it changes the answer: a record
 * also drops fields that share a name with a public member of Behaviour.
 */
using System.Reflection;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>Which public fields of a type the save string holds, in declaration order, worked out once per type.</summary>
internal static class SaveMembers
{
    static readonly Dictionary<Type, SaveMember[]> records = new();
    static readonly Dictionary<Type, SaveMember[]> others = new();
    static readonly Dictionary<(Type, bool), Dictionary<string, SaveMember>> byName = new();
    static HashSet<string>? componentMemberNames;

    public static SaveMember[] Of(Type type, bool isRecord)
    {
        var cache = isRecord ? records : others;
        if (cache.TryGetValue(type, out SaveMember[]? fields)) return fields;
        var chain = new List<Type>();
        // Inserting at the front puts base types first: for B : A : Behaviour the chain is A, B,
        // so A's fields precede B's.
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(ValueType) && !IsEngineBase(t); t = t.BaseType)
            chain.Insert(0, t);
        var list = new List<SaveMember>();
        foreach (Type t in chain)
        {
            if (t.Namespace is not null && t.Namespace.StartsWith("System", StringComparison.Ordinal)) continue;
            FieldInfo[] own = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
            // GetFields promises no order, so the metadata token supplies it, sorted within one
            // type at a time.
            Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (FieldInfo f in own)
            {
                if (f.IsLiteral || f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute)) || f.IsDefined(typeof(DoNotSerializeAttribute))) continue;
                if (f.Name == "hideFlags") continue;
                if (isRecord && ComponentMemberNames().Contains(f.Name)) continue;
                // Tests the declared type only; a list of engine objects passes.
                if (typeof(Delegate).IsAssignableFrom(f.FieldType) || typeof(EngineObject).IsAssignableFrom(f.FieldType)) continue;
                list.Add(new SaveMember { field = f, name = f.Name, type = f.FieldType, textWritten = f.IsDefined(typeof(SaveAsTextAttribute)),
                    tolerant = f.IsDefined(typeof(SaveTolerantAttribute)) });
            }
        }
        fields = list.ToArray();
        // Later calls get this same array, so callers must not change it.
        cache[type] = fields;
        return fields;
    }

    public static SaveMember? Find(Type type, bool isRecord, string name)
    {
        if (!byName.TryGetValue((type, isRecord), out var map))
        {
            map = new Dictionary<string, SaveMember>(StringComparer.Ordinal);
            // When a derived type hides a base field of the same name, the derived one, listed
            // later, wins here, though Of still returns both.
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
        // Without DeclaredOnly, inherited instance members count too, even ToString from object.
        foreach (MemberInfo m in typeof(Behaviour).GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
            names.Add(m.Name);
        return componentMemberNames = names;
    }
}
