/*
 * Turns a tree of SaveJsonNode into typed values by reflection. IntoRecord fills an existing
 * record and Value builds a new value; both pass nested text back through Value, and Members
 * stores the results in fields. An object's first member is its type tag, which selects the null
 * marker, a converter or a type to make. Misfits travel upward as SaveStringException, which
 * Tolerant catches so that one bad entry does not lose its list. A null result means that the text
 * holds nothing, and each caller decides what that does to its field, element or key.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace LaunchStomp.Framework;

/// <summary>
/// Reads parsed save texts into objects. Any value that does not fit (an unknown tag, a number out of range, a
/// list where a number should be) fails the whole read, except in the entries of a tolerant list; a member the type no longer has is skipped, and a member
/// the text does not hold keeps its value.
/// </summary>
internal static class SaveJsonReader
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Fills a record in place from its inner text; the text's tag must name the record's own type.</summary>
    public static void IntoRecord(object record, SaveJsonNode node)
    {
        Type type = record.GetType();
        SaveTypeTags.Learn(type);
        string tag = TagOf(node);
        // The tag is checked before any field is set, so a mismatch leaves the record as it was.
        // After that, fields are set one by one, and an exception partway leaves the earlier ones
        // already changed.
        if (tag != SaveTypeTags.TagOf(type)) throw new SaveStringException("The entry of " + SaveTypeTags.TagOf(type) + " holds a " + tag);
        Members(record, node, isRecord: true);
    }

    /// <summary>A value of the given declared type; null when the text holds nothing there.</summary>
    public static object? Value(SaveJsonNode node, Type declared, bool textWritten)
    {
        // Every kind but Object returns or throws inside this switch, so the code below it deals
        // with tagged objects.
        switch (node.kind)
        {
            // Null comes back even when the declared type is a value type; Members and Element
            // handle that case.
            case SaveJsonKind.Null: return null;
            case SaveJsonKind.True:
            case SaveJsonKind.False:
                if (declared == typeof(bool) || declared == typeof(object)) return node.kind == SaveJsonKind.True;
                throw Mismatch("a flag", declared);
            case SaveJsonKind.String:
                if (declared == typeof(string) || declared == typeof(object)) return node.text;
                throw Mismatch("a text", declared);
            case SaveJsonKind.Number: return Number(node.text, declared);
            case SaveJsonKind.Array: throw Mismatch("an untagged array", declared);
        }
        string tag = TagOf(node);
        if (tag == SaveTypeTags.NullMarker) return null;
        // Converters are tried before types, so a tag registered for one is read from its "d"
        // text. For example, the tag TextInt with "d" of "42" goes to the int converter's read
        // function.
        SaveConverter? converter = SaveConverters.ForTag(tag);
        if (converter is not null)
        {
            SaveJsonNode? d = node.Member("d");
            if (d is null || d.kind != SaveJsonKind.String) throw new SaveStringException("The converter value " + tag + " has no text");
            object converted;
            // These parse failures are rethrown as SaveStringException, the one type that Tolerant
            // catches; other exceptions pass straight through.
            try { converted = converter.read(d.text); }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
            {
                throw new SaveStringException("The " + tag + " text \"" + Clip(d.text) + "\" cannot be read");
            }
            return Fit(converted, declared);
        }
        Type type = SaveTypeTags.TypeOf(tag) ?? throw new SaveStringException("The tag " + Clip(tag) + " names no known type");
        // The tag may name a subtype of the declared type, or the T of a declared T?. Checking
        // here means that nothing is built for a value that could not be stored.
        if (!declared.IsAssignableFrom(type) && !(declared.IsValueType && Nullable.GetUnderlyingType(declared) == type))
            throw Mismatch("a " + tag, declared);
        // Arrays must leave before the IList test below: they implement IList too, but their fixed
        // length makes Add throw.
        if (type.IsArray) return ReadArray(node, type);
        object value = Make(type);
        if (value is IDictionary dict) ReadDictionary(dict, node, type);
        else if (value is IList list) ReadList(list, node, type);
        // Collections pass through here as well, after their entries. A struct stays boxed in
        // value, so the fields set by reflection land in the same box that is returned.
        Members(value, node, isRecord: false);
        return value;
    }

    /// <summary>
    /// Both callers have run TagOf on the node first, so it is an object with at least one member.
    /// A name that occurs twice is set twice and the last one wins, as in SaveJsonNode.Member.
    /// </summary>
    static void Members(object target, SaveJsonNode node, bool isRecord)
    {
        Type type = target.GetType();
        List<KeyValuePair<string, SaveJsonNode>> members = node.members!;
        // Member 0 is the type tag, so fields start at 1.
        for (int i = 1; i < members.Count; i++)
        {
            SaveMember? m = SaveMembers.Find(type, isRecord, members[i].Key);
            if (m is null) continue;
            object? v = m.tolerant ? Tolerant(members[i].Value, m) : Value(members[i].Value, m.type, m.textWritten);
            // A null does not clear a field: outside the case below, the field keeps the value it
            // had.
            if (v is null)
            {
                // A number or flag that holds nothing is no value: its default, said once, instead of a silent 0.
                if (isRecord && m.type.IsValueType && Nullable.GetUnderlyingType(m.type) is null)
                {
                    // The default comes from the same component on resetOriginal, or else is the
                    // type's zero value. If the template holds 3, an empty int member becomes 3;
                    // with no template it becomes 0.
                    object? fallback = SaveObject.resetOriginal?.GetComponent(type) is { } template ? m.field.GetValue(template) : null;
                    fallback ??= Activator.CreateInstance(m.type);
                    Log.Warning("The save's " + type.Name + "." + m.name + " holds nothing; it is back to its default " + Convert.ToString(fallback, CultureInfo.InvariantCulture) + ".");
                    m.field.SetValue(target, fallback);
                }
                continue;
            }
            m.field.SetValue(target, v);
        }
    }

    /// <summary>A list read entry by entry: a bad entry becomes null and is reported; a value that is no list is dropped.</summary>
    static object? Tolerant(SaveJsonNode node, SaveMember m)
    {
        // A tolerant member that is not a List<> or derived from one is read strictly, and its
        // errors fail the whole read.
        Type element;
        try { element = ElementType(m.type, typeof(List<>), 0); }
        catch (SaveStringException) { return Value(node, m.type, m.textWritten); }
        // A bad entry is replaced by null, which a list of value types cannot hold, so such lists
        // are read strictly too.
        if (element.IsValueType) return Value(node, m.type, m.textWritten);
        IList list;
        try
        {
            // The kind is tested first because TagOf throws on a plain null. Returning null makes
            // Members leave the field alone.
            if (node.kind == SaveJsonKind.Null || TagOf(node) == SaveTypeTags.NullMarker) return null;
            if (SaveTypeTags.TypeOf(TagOf(node)) is not { } type || !m.type.IsAssignableFrom(type))
                throw new SaveStringException("The value is a " + Clip(TagOf(node)) + ", not a list");
            list = (IList)Make(type);
            if (node.Member(SaveTypeTags.ListItems) is not { kind: SaveJsonKind.Array } items)
                throw new SaveStringException("The list has no items");
            for (int i = 0; i < items.items!.Count; i++)
            {
                // The entry is added even when it fails, so later entries keep their positions:
                // with a bad middle entry, three entries read as first, null, third.
                object? entry = null;
                try
                {
                    // This must come before Value, because ReadArray sizes its array from the
                    // contents and does not look at the count; a shortened array would otherwise
                    // be accepted.
                    CountsAgree(items.items[i]);
                    entry = Value(items.items[i], element, textWritten: false);
                }
                catch (SaveStringException e)
                {
                    Log.Warning("Entry " + i + " of the saved " + m.name + " cannot be read and is left empty (" + e.Message + ")");
                }
                list.Add(entry);
            }
        }
        catch (SaveStringException e)
        {
            Log.Warning("The saved " + m.name + " cannot be read and is read as empty (" + e.Message + ")");
            // A new empty list replaces whatever the field held, while null leaves the field
            // untouched.
            return m.type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(m.type) : null;
        }
        return list;
    }

    /// <summary>Every array inside a value holds as many values as its count says: a shorter one was cut.</summary>
    static void CountsAgree(SaveJsonNode node)
    {
        if (node.kind == SaveJsonKind.Array)
        {
            foreach (SaveJsonNode item in node.items!) CountsAgree(item);
            return;
        }
        if (node.kind != SaveJsonKind.Object) return;
        // A count of 3 beside two contents throws, as does a count with a sign or a fraction. An
        // object without both members passes, and its members are still searched.
        SaveJsonNode? count = node.Member("count");
        SaveJsonNode? contents = node.Member("contents");
        if (count is not null && contents is { kind: SaveJsonKind.Array }
            && (count.kind != SaveJsonKind.Number || !int.TryParse(count.text, NumberStyles.None, Inv, out int n) || n != contents.items!.Count))
            throw new SaveStringException("An array says it holds " + Clip(count.text) + " values but holds " + contents.items!.Count);
        foreach (KeyValuePair<string, SaveJsonNode> member in node.members!) CountsAgree(member.Value);
    }

    static Array ReadArray(SaveJsonNode node, Type type)
    {
        if (type.GetArrayRank() != 1) throw new SaveStringException("Grids are not read");
        SaveJsonNode? contents = node.Member("contents");
        if (contents is null || contents.kind != SaveJsonKind.Array) throw new SaveStringException("An array has no contents");
        Type element = type.GetElementType()!;
        // The length is that of the contents, so each index is filled exactly once.
        var array = Array.CreateInstance(element, contents.items!.Count);
        for (int i = 0; i < array.Length; i++) array.SetValue(Element(contents.items[i], element), i);
        return array;
    }

    static void ReadList(IList list, SaveJsonNode node, Type type)
    {
        SaveJsonNode? items = node.Member(SaveTypeTags.ListItems);
        if (items is null || items.kind != SaveJsonKind.Array) throw new SaveStringException("A list has no items");
        // The element type is taken from the List<> base, so a class derived from List<int> yields
        // int.
        Type element = ElementType(type, typeof(List<>), 0);
        foreach (SaveJsonNode item in items.items!) list.Add(Element(item, element));
    }

    static void ReadDictionary(IDictionary dict, SaveJsonNode node, Type type)
    {
        SaveJsonNode? keys = node.Member(SaveTypeTags.DictionaryKeys);
        SaveJsonNode? values = node.Member(SaveTypeTags.DictionaryValues);
        // Keys and values are parallel arrays matched by index, so unequal lengths leave no valid
        // pairing.
        if (keys is null || values is null || keys.kind != SaveJsonKind.Array || values.kind != SaveJsonKind.Array
            || keys.items!.Count != values.items!.Count)
            throw new SaveStringException("A dictionary's keys and values do not pair up");
        Type keyType = ElementType(type, typeof(Dictionary<,>), 0);
        Type valueType = ElementType(type, typeof(Dictionary<,>), 1);
        for (int i = 0; i < keys.items.Count; i++)
        {
            object key = Element(keys.items[i], keyType) ?? throw new SaveStringException("A dictionary key holds nothing");
            // The indexer lets a repeated key keep its last value, where Add would throw an
            // ArgumentException.
            dict[key] = Element(values.items![i], valueType);
        }
    }

    static object? Element(SaveJsonNode node, Type element)
    {
        object? v = Value(node, element, textWritten: false);
        // A null cannot stand in a value-type slot, and no default is put in its place here as
        // Members does for records.
        if (v is null && element.IsValueType) throw new SaveStringException("A " + SaveTypeTags.TagOf(element) + " element holds nothing");
        return v;
    }

    /// <summary>
    /// Walks up the base types until one is built from the generic definition. Index 0 is a list's
    /// element or a dictionary's key, and 1 is a dictionary's value.
    /// </summary>
    static Type ElementType(Type type, Type generic, int index)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == generic) return t.GetGenericArguments()[index];
        throw new SaveStringException("The " + SaveTypeTags.TagOf(type) + " is not a known collection");
    }

    /// <summary>
    /// Remembers the constructor check for each type, refusals included, so the reflection runs
    /// once per type.
    /// </summary>
    static readonly Dictionary<Type, bool> makeable = new();

    static object Make(Type type)
    {
        if (!makeable.TryGetValue(type, out bool can))
        {
            // Value types need no declared constructor; classes need a public one without
            // parameters. Engine objects are refused even when they have one.
            can = type.IsValueType || (!type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null
                && !typeof(LaunchStomp.Engine.EngineObject).IsAssignableFrom(type));
            makeable[type] = can;
        }
        if (!can) throw new SaveStringException("A " + SaveTypeTags.TagOf(type) + " cannot be made by reading");
        return Activator.CreateInstance(type)!;
    }

    /// <summary>The type tag: the value of the first member, which must not be a back-reference.</summary>
    static string TagOf(SaveJsonNode node)
    {
        // Throwing here spares callers a kind check of their own. The tag is found by position, so
        // it must stay the first member of every written object.
        if (node.kind != SaveJsonKind.Object) throw new SaveStringException("An object should be here");
        if (node.members!.Count == 0) throw new SaveStringException("An object has no type tag");
        KeyValuePair<string, SaveJsonNode> first = node.members[0];
        if (first.Key == SaveTypeTags.Reference) throw new SaveStringException("Back-references are not read");
        if (first.Value.kind != SaveJsonKind.String) throw new SaveStringException("An object's type tag is not a text");
        return first.Value.text;
    }

    static object Number(string text, Type declared)
    {
        // Enumerations are parsed as their underlying integer and a T? as its T.
        Type t = declared.IsEnum ? Enum.GetUnderlyingType(declared) : Nullable.GetUnderlyingType(declared) ?? declared;
        object? n = null;
        // Whole numbers may have a leading sign but no point or exponent, so "3.0" does not fit an
        // int. A char is read from its numeric code, such as 65 for A.
        const NumberStyles whole = NumberStyles.AllowLeadingSign;
        const NumberStyles real = NumberStyles.Float;
        bool ok = true;
        if (t == typeof(int)) { ok = int.TryParse(text, whole, Inv, out int v); n = v; }
        else if (t == typeof(long)) { ok = long.TryParse(text, whole, Inv, out long v); n = v; }
        else if (t == typeof(float)) { ok = float.TryParse(text, real, Inv, out float v); n = v; }
        else if (t == typeof(double)) { ok = double.TryParse(text, real, Inv, out double v); n = v; }
        else if (t == typeof(short)) { ok = short.TryParse(text, whole, Inv, out short v); n = v; }
        else if (t == typeof(byte)) { ok = byte.TryParse(text, whole, Inv, out byte v); n = v; }
        else if (t == typeof(sbyte)) { ok = sbyte.TryParse(text, whole, Inv, out sbyte v); n = v; }
        else if (t == typeof(ushort)) { ok = ushort.TryParse(text, whole, Inv, out ushort v); n = v; }
        else if (t == typeof(uint)) { ok = uint.TryParse(text, whole, Inv, out uint v); n = v; }
        else if (t == typeof(ulong)) { ok = ulong.TryParse(text, whole, Inv, out ulong v); n = v; }
        else if (t == typeof(char)) { ok = ushort.TryParse(text, whole, Inv, out ushort v); n = (char)v; }
        else if (t == typeof(decimal)) { ok = decimal.TryParse(text, real, Inv, out decimal v); n = v; }
        else throw Mismatch("a number", declared);
        if (!ok) throw new SaveStringException("The number " + Clip(text) + " does not fit a " + SaveTypeTags.TagOf(t));
        // Enum.ToObject does not check that the number has a name, so an undefined value is kept
        // as it is.
        return declared.IsEnum ? Enum.ToObject(declared, n!) : n!;
    }

    /// <summary>A converter's value for the member: as it is, or widened to the member's number type.</summary>
    static object Fit(object value, Type declared)
    {
        Type t = value.GetType();
        if (declared.IsAssignableFrom(t)) return value;
        // Only these widenings are made; a long for an int member is refused. An int above
        // 16777216 may be rounded when it goes into a float, as 16777217 becomes 16777216.
        if (declared == typeof(long) && value is int i) return (long)i;
        if (declared == typeof(double) && value is float f) return (double)f;
        if (declared == typeof(double) && value is int i2) return (double)i2;
        if (declared == typeof(float) && value is int i3) return (float)i3;
        throw Mismatch("a " + SaveTypeTags.TagOf(t), declared);
    }

    /// <summary>
    /// Builds the exception without throwing it; the caller throws, which lets the compiler see
    /// that the path ends there.
    /// </summary>
    static SaveStringException Mismatch(string what, Type declared) =>
        new(Clip(what) + " cannot go into a " + SaveTypeTags.TagOf(declared));

    /// <summary>
    /// Keeps long save text out of messages: 40 characters pass whole, and 41 become the first 40
    /// plus three dots.
    /// </summary>
    static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "...";
}
