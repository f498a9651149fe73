/*
 * Turns a value whose type is known only at run time into save text, with one shape object per
 * type. Make chooses a generic shape, closes it over the type by reflection and gives it the tag
 * text. Write then opens a brace, puts the tag first and hands items, keys, values and members
 * back to SaveJsonWriter, which does the formatting; text and plain values go straight there
 * without brace or tag. A shape keeps nothing from one Write to the next, so one instance can
 * serve a whole save.
 */
using System.Collections;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// How the save string writes a value of one type found at run time: a plain value, an array, a list, a dictionary
/// or an object of members. Made once per type; lists, arrays and dictionaries of the types the records use are read
/// through their own element types, so their items are not boxed.
/// </summary>
internal abstract class SaveShape
{
    /// <summary>The quoted tag member that opens an object of the type.</summary>
    public string tagMember = "";

    /// <summary>Writes a value of exactly this type, which holds something.</summary>
    public abstract void Write(TextBuffer sb, object value);

    /// <summary>Writes the value through a converter of its type.</summary>
    public abstract void Converted(TextBuffer sb, SaveConverter converter, object value);

    public static SaveShape Make(Type type)
    {
        // The order of the tests matters. Arrays also implement IList, so they are sorted out
        // before the list test, and string would otherwise end as an object of members. For
        // example, int[] gets SaveArrayShape<int>, int[,] gets SaveBoxedShape<int[,]>, and a class
        // derived from List<int> gets SaveListShape with itself and int.
        Type shape;
        if (type == typeof(string)) shape = typeof(SaveTextShape);
        else if (IsPlain(type)) shape = typeof(SavePlainShape<>).MakeGenericType(type);
        else if (type.IsSZArray) shape = typeof(SaveArrayShape<>).MakeGenericType(type.GetElementType()!);
        else if (type.IsArray) shape = typeof(SaveBoxedShape<>).MakeGenericType(type);
        else if (typeof(IDictionary).IsAssignableFrom(type))
            shape = Base(type, typeof(Dictionary<,>)) is { } d
                ? typeof(SaveDictionaryShape<,,>).MakeGenericType(type, d.GetGenericArguments()[0], d.GetGenericArguments()[1])
                : typeof(SaveBoxedShape<>).MakeGenericType(type);
        else if (typeof(IList).IsAssignableFrom(type))
            shape = Base(type, typeof(List<>)) is { } l
                ? typeof(SaveListShape<,>).MakeGenericType(type, l.GetGenericArguments()[0])
                : typeof(SaveBoxedShape<>).MakeGenericType(type);
        else shape = typeof(SaveObjectShape<>).MakeGenericType(type);
        var made = (SaveShape)Activator.CreateInstance(shape)!;
        // The tag has to be set before the shape is used: the collection shapes write a comma
        // right after it, so an empty tag would give text starting with "{,", which the parser
        // refuses.
        made.tagMember = SaveJsonWriter.TagMemberText(type);
        return made;
    }

    // Numbers, flags and enumerations: the values the writer formats itself.
    static bool IsPlain(Type t) => t.IsEnum || t == typeof(decimal) || (t.IsPrimitive && t != typeof(IntPtr) && t != typeof(UIntPtr));

    /// <summary>
    /// Walks from the type itself up its base classes to the closed form of the generic, so
    /// subclasses are recognised and their element types can be read from the result. Null means
    /// the collection only implements the interface: TagAndResetDictionary derives from
    /// SerializedDictionary, not Dictionary&lt;,&gt;, and so gets the boxed shape.
    /// </summary>
    static Type? Base(Type type, Type generic)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == generic) return t;
        return null;
    }
}

internal abstract class SaveShape<T> : SaveShape
{
    /// <summary>
    /// The cast gives the converter call the static type T. The value must really be a T, or the
    /// cast throws.
    /// </summary>
    public override void Converted(TextBuffer sb, SaveConverter converter, object value) => SaveJsonWriter.Converted(sb, converter, (T)value);
}

internal sealed class SaveTextShape : SaveShape<string>
{
    public override void Write(TextBuffer sb, object value) => SaveJsonWriter.String(sb, (string)value);
}

internal sealed class SavePlainShape<T> : SaveShape<T>
{
    public override void Write(TextBuffer sb, object value) => SaveJsonWriter.Simple(sb, (T)value);
}

internal sealed class SaveObjectShape<T> : SaveShape<T>
{
    public override void Write(TextBuffer sb, object value)
    {
        sb.Append('{').Append(tagMember);
        // No comma is written between the tag and the members here, so any separator has to come
        // from OwnMembers.
        SaveJsonWriter.OwnMembers(sb, value);
        sb.Append('}');
    }
}

internal sealed class SaveArrayShape<E> : SaveShape<E[]>
{
    public override void Write(TextBuffer sb, object value)
    {
        var array = (E[])value;
        // The count stands ahead of the contents and must equal the number of items written,
        // because a mismatch makes the array unreadable. Both come from the same Length: two items
        // give "count":2 and two entries, and an empty array gives "count":0 with [].
        sb.Append('{').Append(tagMember).Append(",\"count\":").Append(array.Length).Append(",\"contents\":[");
        for (int i = 0; i < array.Length; i++)
        {
            if (i > 0) sb.Append(',');
            SaveJsonWriter.Value(sb, array[i], textWritten: false);
        }
        sb.Append("]}");
    }
}

internal sealed class SaveListShape<T, E> : SaveShape<T> where T : List<E>
{
    public override void Write(TextBuffer sb, object value)
    {
        var list = (T)value;
        sb.Append('{').Append(tagMember).Append(",\"").Append(SaveTypeTags.ListItems).Append("\":[");
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) sb.Append(',');
            SaveJsonWriter.Value(sb, list[i], textWritten: false);
        }
        sb.Append(']');
        // A subclass of List may have saved members of its own; they follow the closed item list
        // inside the same object.
        SaveJsonWriter.OwnMembers(sb, list);
        sb.Append('}');
    }
}

internal sealed class SaveDictionaryShape<T, K, V> : SaveShape<T> where T : Dictionary<K, V> where K : notnull
{
    public override void Write(TextBuffer sb, object value)
    {
        var dict = (T)value;
        sb.Append('{').Append(tagMember).Append(",\"").Append(SaveTypeTags.DictionaryKeys).Append("\": [");
        bool first = true;
        // Keys and values are written in two walks over the same dictionary. The nth value belongs
        // to the nth key only because the order stays the same while nothing changes the
        // dictionary, so writing an item must not add entries to it.
        foreach (KeyValuePair<K, V> kv in dict)
        {
            if (!first) sb.Append(',');
            first = false;
            SaveJsonWriter.Value(sb, kv.Key, textWritten: false);
        }
        sb.Append("],\"").Append(SaveTypeTags.DictionaryValues).Append("\": [");
        first = true;
        foreach (KeyValuePair<K, V> kv in dict)
        {
            if (!first) sb.Append(',');
            first = false;
            SaveJsonWriter.Value(sb, kv.Value, textWritten: false);
        }
        sb.Append(']');
        SaveJsonWriter.OwnMembers(sb, dict);
        sb.Append('}');
    }
}

/// <summary>Arrays of other ranks and the collections of other kinds: read item by item as objects.</summary>
internal sealed class SaveBoxedShape<T> : SaveShape<T>
{
    public override void Write(TextBuffer sb, object value)
    {
        sb.Append('{').Append(tagMember);
        switch (value)
        {
            // Must stay ahead of the IList case, which an array would match too. An int[,] leaves
            // the switch at the rank test and is written as its tag alone between braces.
            case Array array:
                // No record holds a grid; it is kept out rather than written in a shape nothing reads.
                if (array.Rank != 1) break;
                sb.Append(",\"count\":").Append(array.Length).Append(",\"contents\":[");
                for (int i = 0; i < array.Length; i++)
                {
                    if (i > 0) sb.Append(',');
                    SaveJsonWriter.Value(sb, array.GetValue(i), textWritten: false);
                }
                sb.Append(']');
                break;
            case IDictionary dict:
                // Both halves of each pair are taken in a single walk, so equal indexes match
                // whatever order the enumerator has. The walk is also over before any item is
                // written.
                var keys = new List<object?>(dict.Count);
                var values = new List<object?>(dict.Count);
                IDictionaryEnumerator e = dict.GetEnumerator();
                while (e.MoveNext()) { keys.Add(e.Key); values.Add(e.Value); }
                sb.Append(",\"").Append(SaveTypeTags.DictionaryKeys).Append("\": [");
                for (int i = 0; i < keys.Count; i++) { if (i > 0) sb.Append(','); SaveJsonWriter.Value(sb, keys[i], false); }
                sb.Append("],\"").Append(SaveTypeTags.DictionaryValues).Append("\": [");
                for (int i = 0; i < values.Count; i++) { if (i > 0) sb.Append(','); SaveJsonWriter.Value(sb, values[i], false); }
                sb.Append(']');
                SaveJsonWriter.OwnMembers(sb, dict);
                break;
            case IList list:
                sb.Append(",\"").Append(SaveTypeTags.ListItems).Append("\":[");
                for (int i = 0; i < list.Count; i++)
                {
                    if (i > 0) sb.Append(',');
                    SaveJsonWriter.Value(sb, list[i], textWritten: false);
                }
                sb.Append(']');
                SaveJsonWriter.OwnMembers(sb, list);
                break;
        }
        sb.Append('}');
    }
}
