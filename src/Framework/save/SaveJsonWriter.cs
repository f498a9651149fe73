using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// Writes values in the save string's layout: every object opens with its type tag, converters write their text
/// under "d", floats have eight decimals, and no white space is written but the space after the ¶k and ¶v colons.
/// The writer works into kept buffers and reads members, list items and dictionary entries through typed readers
/// made once per type, so writing a save again allocates nothing unless it outgrows its buffers.
/// </summary>
internal static class SaveJsonWriter
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    static readonly Dictionary<Type, object?> freshObjects = new();
    static readonly Dictionary<Type, SaveShape> shapes = new();
    static readonly HashSet<Type> prepared = new();
    // A record's text before it is quoted into the outer layer, and a converter's before it is quoted into its object.
    static readonly TextBuffer recordText = new(4096);
    static readonly TextBuffer converterText = new(256);
    static readonly string[] fixedFormats = new string[361];

    /// <summary>A save record's inner text: every member that holds something, in declaration order.</summary>
    public static string Record(object record)
    {
        var sb = new TextBuffer(256);
        Record(sb, record);
        return sb.ToString();
    }

    /// <summary>A stand-alone value (the outer layer).</summary>
    public static string Value(object? value)
    {
        var sb = new TextBuffer(1024);
        Value(sb, value, textWritten: false);
        return sb.ToString();
    }

    public static void Record(TextBuffer sb, object record)
    {
        Type type = record.GetType();
        sb.Append('{');
        sb.Append(ShapeOf(type).tagMember);
        foreach (SaveMember m in SaveMembers.Of(type, isRecord: true))
        {
            SaveMemberWriter w = m.writer;
            if (w.IsNull(record)) continue;
            sb.Append(',');
            sb.Append(w.head);
            w.Write(sb, record);
        }
        sb.Append('}');
    }

    /// <summary>
    /// The outer layer of a save: one entry per record, from the last record to the first, each holding its record's
    /// text quoted. Written as the general writer writes the level record, without making one.
    /// </summary>
    public static void Level(TextBuffer sb, string? rootName, List<Component> records)
    {
        sb.Append('{');
        sb.Append(ShapeOf(typeof(JSONLevelSerializer.LevelData)).tagMember);
        sb.Append(",\"StoredItem\":{");
        sb.Append(ShapeOf(typeof(List<JSONLevelSerializer.StoredData>)).tagMember);
        sb.Append(",\"").Append(SaveTypeTags.ListItems);
        sb.Append("\":[");
        string entryTag = ShapeOf(typeof(JSONLevelSerializer.StoredData)).tagMember;
        for (int i = records.Count - 1; i >= 0; i--)
        {
            Component c = records[i];
            if (i < records.Count - 1) sb.Append(',');
            sb.Append('{');
            sb.Append(entryTag);
            recordText.Clear();
            Record(recordText, c);
            sb.Append(",\"Data\":");
            String(sb, recordText.Span);
            if (rootName is not null)
            {
                sb.Append(",\"Name\":");
                String(sb, rootName);
            }
            sb.Append(",\"Type\":");
            String(sb, SaveTypeTags.TagOf(c.GetType()));
            sb.Append('}');
        }
        sb.Append("]},\"StoredObject\":");
        Value(sb, emptyStoredItem, textWritten: false);
        sb.Append('}');
    }

    static readonly JSONLevelSerializer.StoredItem emptyStoredItem = new();

    /// <summary>Any value, by what it is at run time; a value type arrives boxed.</summary>
    public static void Value(TextBuffer sb, object? value, bool textWritten)
    {
        if (value is null)
        {
            NullMarker(sb);
            return;
        }
        Type type = value.GetType();
        SaveShape shape = ShapeOf(type);
        if (ConverterFor(type, textWritten) is { } converter)
        {
            shape.Converted(sb, converter, value);
            return;
        }
        shape.Write(sb, value);
    }

    /// <summary>A value read through its declared type: numbers, flags and enumerations are written without boxing.</summary>
    public static void Value<T>(TextBuffer sb, T value, bool textWritten)
    {
        if (!Kind<T>.plainValue)
        {
            Value(sb, (object?)value, textWritten);
            return;
        }
        if (ConverterFor(typeof(T), textWritten) is { } converter)
        {
            Converted(sb, converter, value);
            return;
        }
        if (Simple(sb, value)) return;
        // A value type of members of its own: written from a boxed copy, as nothing in the records holds one.
        Value(sb, (object)value!, textWritten);
    }

    static SaveConverter? ConverterFor(Type type, bool textWritten) =>
        SaveConverters.For(type, textWritten) ?? (textWritten ? SaveConverters.For(type, false) : null);

    static void NullMarker(TextBuffer sb)
    {
        sb.Append("{\"").Append(SaveTypeTags.Tag).Append("\":");
        String(sb, SaveTypeTags.NullMarker);
        sb.Append('}');
    }

    internal static void Converted<T>(TextBuffer sb, SaveConverter converter, T value)
    {
        sb.Append("{\"").Append(SaveTypeTags.Tag).Append("\":");
        String(sb, converter.tag);
        sb.Append(",\"d\":");
        if (converter.writeInto is SaveConverter.Into<T> into)
        {
            converterText.Clear();
            into(value, converterText);
            String(sb, converterText.Span);
        }
        // A converter the game registered with a string function only: its text is made each time.
        else String(sb, converter.write(value!));
        sb.Append('}');
    }

    /// <summary>Numbers, enumerations and bools (strings are written by their shape); false for anything else.</summary>
    internal static bool Simple<T>(TextBuffer sb, T value)
    {
        if (typeof(T) == typeof(bool)) { sb.Append(Unsafe.As<T, bool>(ref value) ? "true" : "false"); return true; }
        if (typeof(T) == typeof(float)) { Fixed(sb, Unsafe.As<T, float>(ref value)); return true; }
        if (typeof(T) == typeof(double)) { Fixed(sb, Unsafe.As<T, double>(ref value)); return true; }
        if (typeof(T) == typeof(int)) { sb.Append((long)Unsafe.As<T, int>(ref value)); return true; }
        if (typeof(T) == typeof(long)) { sb.Append((long)Unsafe.As<T, long>(ref value)); return true; }
        if (typeof(T) == typeof(short)) { sb.Append((long)Unsafe.As<T, short>(ref value)); return true; }
        if (typeof(T) == typeof(sbyte)) { sb.Append((long)Unsafe.As<T, sbyte>(ref value)); return true; }
        if (typeof(T) == typeof(byte)) { sb.Append((long)Unsafe.As<T, byte>(ref value)); return true; }
        if (typeof(T) == typeof(ushort)) { sb.Append((long)Unsafe.As<T, ushort>(ref value)); return true; }
        if (typeof(T) == typeof(uint)) { sb.Append((long)Unsafe.As<T, uint>(ref value)); return true; }
        if (typeof(T) == typeof(ulong)) { sb.Append(Unsafe.As<T, ulong>(ref value), default); return true; }
        if (typeof(T) == typeof(char)) { sb.Append((long)Unsafe.As<T, char>(ref value)); return true; }
        if (typeof(T) == typeof(decimal)) { sb.Append(Unsafe.As<T, decimal>(ref value), default); return true; }
        switch (Kind<T>.enumCode)
        {
            case TypeCode.SByte: sb.Append((long)Unsafe.As<T, sbyte>(ref value)); return true;
            case TypeCode.Byte: sb.Append((long)Unsafe.As<T, byte>(ref value)); return true;
            case TypeCode.Int16: sb.Append((long)Unsafe.As<T, short>(ref value)); return true;
            case TypeCode.UInt16: sb.Append((long)Unsafe.As<T, ushort>(ref value)); return true;
            case TypeCode.Int32: sb.Append((long)Unsafe.As<T, int>(ref value)); return true;
            case TypeCode.UInt32: sb.Append((long)Unsafe.As<T, uint>(ref value)); return true;
            case TypeCode.Int64: sb.Append((long)Unsafe.As<T, long>(ref value)); return true;
            case TypeCode.UInt64: sb.Append(Unsafe.As<T, ulong>(ref value), default); return true;
        }
        return false;
    }

    internal static bool IsPlainValue<T>() => Kind<T>.plainValue;

    /// <summary>Facts of a declared type, worked out once.</summary>
    static class Kind<T>
    {
        /// <summary>A value type that is never null (not a nullable one).</summary>
        public static readonly bool plainValue = typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null;
        public static readonly TypeCode enumCode = typeof(T).IsEnum ? Type.GetTypeCode(Enum.GetUnderlyingType(typeof(T))) : TypeCode.Empty;
        /// <summary>Equal values of the type are left out of a nested object.</summary>
        public static readonly bool comparable = SaveTypeTags.IsSimple(typeof(T)) || typeof(T).IsEnum;
    }

    /// <summary>
    /// Makes the writers of a type and of every type its saved members can hold, so a list that fills or an object
    /// that appears later in play is written without making them then.
    /// </summary>
    public static void Prepare(Type type, bool isRecord)
    {
        if (!prepared.Add(type)) return;
        ShapeOf(type);
        if (type.IsArray) { Prepare(type.GetElementType()!, false); return; }
        if (type.IsGenericType)
            foreach (Type arg in type.GetGenericArguments()) Prepare(arg, false);
        if (SaveTypeTags.IsSimple(type) || type.IsEnum) return;
        if (!isRecord) Fresh(type);
        foreach (SaveMember m in SaveMembers.Of(type, isRecord))
        {
            _ = m.writer;
            Prepare(m.type, false);
        }
    }

    internal static SaveShape ShapeOf(Type type)
    {
        if (shapes.TryGetValue(type, out SaveShape? shape)) return shape;
        shape = SaveShape.Make(type);
        shapes[type] = shape;
        return shape;
    }

    /// <summary>The quoted tag member that opens an object of the type.</summary>
    internal static string TagMemberText(Type type)
    {
        var sb = new TextBuffer(64);
        sb.Append('"').Append(SaveTypeTags.Tag).Append("\":");
        String(sb, SaveTypeTags.TagOf(type));
        return sb.ToString();
    }

    /// <summary>
    /// Members of a nested object: left out where they equal a freshly made object's, except that lists, arrays and
    /// objects are always different objects and so written unless both hold nothing.
    /// </summary>
    internal static void OwnMembers(TextBuffer sb, object value)
    {
        Type type = value.GetType();
        object? fresh = Fresh(type);
        foreach (SaveMember m in SaveMembers.Of(type, isRecord: false))
        {
            SaveMemberWriter w = m.writer;
            if (fresh is not null)
            {
                bool none = w.IsNull(value), freshNone = w.IsNull(fresh);
                if (none && freshNone) continue;
                if (!none && !freshNone && w.Same(value, fresh)) continue;
            }
            sb.Append(',');
            sb.Append(w.head);
            w.Write(sb, value);
        }
    }

    /// <summary>Both values are of one simple type (or enumeration) and equal.</summary>
    internal static bool SameSimple(object a, object b) =>
        a.GetType() == b.GetType() && (SaveTypeTags.IsSimple(a.GetType()) || a is Enum) && a.Equals(b);

    internal static bool SameSimple<T>(T a, T b)
    {
        if (!Kind<T>.plainValue) return a is not null && b is not null && SameSimple((object)a, (object)b);
        return Kind<T>.comparable && EqualityComparer<T>.Default.Equals(a, b);
    }

    static object? Fresh(Type type)
    {
        if (freshObjects.TryGetValue(type, out object? fresh)) return fresh;
        try { fresh = type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type) : null; }
        catch (TargetInvocationException) { fresh = null; }
        freshObjects[type] = fresh;
        return fresh;
    }

    /// <summary>
    /// Eight decimals, as every save has them; a value that eight decimals would round away (very small magnitudes)
    /// gets as many more as it needs to read back exactly.
    /// </summary>
    public static string Fixed(float f)
    {
        var sb = new TextBuffer(32);
        Fixed(sb, f);
        return sb.ToString();
    }

    public static string Fixed(double v)
    {
        var sb = new TextBuffer(32);
        Fixed(sb, v);
        return sb.ToString();
    }

    static void Fixed(TextBuffer sb, float f) => Fixed(sb, f, 60);

    static void Fixed(TextBuffer sb, double v) => Fixed(sb, v, 360);

    // The fewest fixed decimals (eight at least) that read back as the same number; past the most a number can
    // need, eight.
    static void Fixed<T>(TextBuffer sb, T v, int mostDecimals) where T : IFloatingPointIeee754<T>
    {
        if (!T.IsFinite(v)) { NonFinite(sb, double.CreateTruncating(v)); return; }
        int start = sb.Length;
        sb.Append(v, "F8");
        if (T.Parse(sb.Span[start..], NumberStyles.Float, Inv).Equals(v)) return;
        sb.Truncate(start);
        sb.Append(v, "R");
        int first = Math.Max(9, NeededDecimals(sb.Span[start..]));
        sb.Truncate(start);
        if (first > mostDecimals) { sb.Append(v, "F8"); return; }
        for (int d = first; d <= mostDecimals; d++)
        {
            sb.Truncate(start);
            sb.Append(v, FixedFormat(d));
            if (T.Parse(sb.Span[start..], NumberStyles.Float, Inv).Equals(v)) return;
        }
    }

    static string FixedFormat(int decimals) => fixedFormats[decimals] ??= "F" + decimals.ToString(Inv);

    static void NonFinite(TextBuffer sb, double v) => sb.Append(double.IsNaN(v) ? "NaN" : v > 0 ? "Infinity" : "-Infinity");

    /// <summary>Decimals of the shortest exact text ("1.25E-07" needs 9).</summary>
    static int NeededDecimals(ReadOnlySpan<char> shortest)
    {
        int e = shortest.IndexOfAny('E', 'e');
        ReadOnlySpan<char> mantissa = e < 0 ? shortest : shortest[..e];
        int exponent = e < 0 ? 0 : int.Parse(shortest[(e + 1)..], NumberStyles.AllowLeadingSign, Inv);
        int point = mantissa.IndexOf('.');
        int decimals = point < 0 ? 0 : mantissa.Length - point - 1;
        return Math.Max(0, decimals - exponent);
    }

    /// <summary>
    /// A quoted string. Besides backslashes and quotes, control characters and unpaired surrogates are escaped, so
    /// the text stays valid JSON and survives being stored as UTF-8. Runs that need no escape are copied whole.
    /// </summary>
    public static void String(TextBuffer sb, ReadOnlySpan<char> s)
    {
        sb.Append('"');
        int run = 0;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c >= ' ' && c != '"' && c != '\\' && !char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                i++;
                continue;
            }
            sb.Append(s[run..i]);
            run = i + 1;
            switch (c)
            {
                case '"': sb.Append("\\\""); continue;
                case '\\': sb.Append("\\\\"); continue;
                case '\n': sb.Append("\\n"); continue;
                case '\r': sb.Append("\\r"); continue;
                case '\t': sb.Append("\\t"); continue;
                case '\b': sb.Append("\\b"); continue;
                case '\f': sb.Append("\\f"); continue;
            }
            sb.Append("\\u");
            sb.Append((int)c, "x4");
        }
        sb.Append(s[run..]);
        sb.Append('"');
    }
}
