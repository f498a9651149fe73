using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace LaunchStomp.Framework;

/// <summary>
/// Writes values in the save string's layout: every object opens with its type tag, converters write their text
/// under "d", floats have eight decimals, and no white space is written but the space after the ¶k and ¶v colons.
/// </summary>
internal static class SaveJsonWriter
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    static readonly Dictionary<Type, object?> freshObjects = new();

    /// <summary>A save record's inner text: every member that holds something, in declaration order.</summary>
    public static string Record(object record)
    {
        var sb = new StringBuilder(256);
        Type type = record.GetType();
        sb.Append('{');
        TagMember(sb, type);
        foreach (SaveMember m in SaveMembers.Of(type, isRecord: true))
        {
            object? v = m.field.GetValue(record);
            if (v is null) continue;
            sb.Append(',');
            Member(sb, m, v);
        }
        sb.Append('}');
        return sb.ToString();
    }

    /// <summary>A stand-alone value (the outer layer).</summary>
    public static string Value(object? value)
    {
        var sb = new StringBuilder(1024);
        Value(sb, value, textWritten: false);
        return sb.ToString();
    }

    static void Member(StringBuilder sb, SaveMember m, object? v)
    {
        sb.Append('"').Append(m.name).Append("\":");
        Value(sb, v, m.textWritten);
    }

    static void TagMember(StringBuilder sb, Type type)
    {
        sb.Append('"').Append(SaveTypeTags.Tag).Append("\":");
        String(sb, SaveTypeTags.TagOf(type));
    }

    static void Value(StringBuilder sb, object? value, bool textWritten)
    {
        if (value is null)
        {
            sb.Append("{\"").Append(SaveTypeTags.Tag).Append("\":");
            String(sb, SaveTypeTags.NullMarker);
            sb.Append('}');
            return;
        }
        Type type = value.GetType();
        SaveConverter? converter = SaveConverters.For(type, textWritten) ?? (textWritten ? SaveConverters.For(type, false) : null);
        if (converter is not null)
        {
            sb.Append("{\"").Append(SaveTypeTags.Tag).Append("\":");
            String(sb, converter.tag);
            sb.Append(",\"d\":");
            String(sb, converter.write(value));
            sb.Append('}');
            return;
        }
        if (Simple(sb, value)) return;
        if (value is Array array) { WriteArray(sb, array); return; }
        if (value is IDictionary dict) { WriteDictionary(sb, dict); return; }
        if (value is IList list) { WriteList(sb, list); return; }
        sb.Append('{');
        TagMember(sb, type);
        OwnMembers(sb, value);
        sb.Append('}');
    }

    /// <summary>Numbers, enumerations, bools and strings; false for anything else.</summary>
    static bool Simple(StringBuilder sb, object value)
    {
        switch (value)
        {
            case string s: String(sb, s); return true;
            case bool b: sb.Append(b ? "true" : "false"); return true;
            case float f: sb.Append(Fixed(f)); return true;
            case double d: sb.Append(Fixed(d)); return true;
            case int or long or short or sbyte or byte or ushort or uint or ulong or char or decimal:
                sb.Append(Convert.ToString(value is char ch ? (int)ch : value, Inv));
                return true;
            case Enum e:
                sb.Append(Convert.ToString(Convert.ChangeType(e, Enum.GetUnderlyingType(e.GetType()), Inv), Inv));
                return true;
        }
        return false;
    }

    static void WriteArray(StringBuilder sb, Array array)
    {
        sb.Append('{');
        TagMember(sb, array.GetType());
        if (array.Rank != 1)
        {
            // No record holds a grid; it is kept out rather than written in a shape nothing reads.
            sb.Append('}');
            return;
        }
        sb.Append(",\"count\":").Append(array.Length.ToString(Inv)).Append(",\"contents\":[");
        for (int i = 0; i < array.Length; i++)
        {
            if (i > 0) sb.Append(',');
            Value(sb, array.GetValue(i), textWritten: false);
        }
        sb.Append("]}");
    }

    static void WriteList(StringBuilder sb, IList list)
    {
        sb.Append('{');
        TagMember(sb, list.GetType());
        sb.Append(",\"").Append(SaveTypeTags.ListItems).Append("\":[");
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) sb.Append(',');
            Value(sb, list[i], textWritten: false);
        }
        sb.Append(']');
        OwnMembers(sb, list);
        sb.Append('}');
    }

    static void WriteDictionary(StringBuilder sb, IDictionary dict)
    {
        sb.Append('{');
        TagMember(sb, dict.GetType());
        var keys = new List<object?>(dict.Count);
        var values = new List<object?>(dict.Count);
        IDictionaryEnumerator e = dict.GetEnumerator();
        while (e.MoveNext()) { keys.Add(e.Key); values.Add(e.Value); }
        sb.Append(",\"").Append(SaveTypeTags.DictionaryKeys).Append("\": [");
        for (int i = 0; i < keys.Count; i++) { if (i > 0) sb.Append(','); Value(sb, keys[i], false); }
        sb.Append("],\"").Append(SaveTypeTags.DictionaryValues).Append("\": [");
        for (int i = 0; i < values.Count; i++) { if (i > 0) sb.Append(','); Value(sb, values[i], false); }
        sb.Append(']');
        OwnMembers(sb, dict);
        sb.Append('}');
    }

    /// <summary>
    /// Members of a nested object: left out where they equal a freshly made object's, except that lists, arrays and
    /// objects are always different objects and so written unless both hold nothing.
    /// </summary>
    static void OwnMembers(StringBuilder sb, object value)
    {
        Type type = value.GetType();
        object? fresh = Fresh(type);
        foreach (SaveMember m in SaveMembers.Of(type, isRecord: false))
        {
            object? v = m.field.GetValue(value);
            if (fresh is not null)
            {
                object? d = m.field.GetValue(fresh);
                if (v is null && d is null) continue;
                if (v is not null && d is not null && SameSimple(v, d)) continue;
            }
            sb.Append(',');
            Member(sb, m, v);
        }
    }

    static bool SameSimple(object a, object b) =>
        a.GetType() == b.GetType() && (SaveTypeTags.IsSimple(a.GetType()) || a is Enum) && a.Equals(b);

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
        if (!float.IsFinite(f)) return NonFinite(f);
        string s = f.ToString("F8", Inv);
        if (float.Parse(s, NumberStyles.Float, Inv).Equals(f)) return s;
        for (int d = Math.Max(9, NeededDecimals(f.ToString("R", Inv))); d <= 60; d++)
        {
            s = f.ToString("F" + d.ToString(Inv), Inv);
            if (float.Parse(s, NumberStyles.Float, Inv).Equals(f)) return s;
        }
        return s;
    }

    public static string Fixed(double v)
    {
        if (!double.IsFinite(v)) return NonFinite(v);
        string s = v.ToString("F8", Inv);
        if (double.Parse(s, NumberStyles.Float, Inv).Equals(v)) return s;
        for (int d = Math.Max(9, NeededDecimals(v.ToString("R", Inv))); d <= 360; d++)
        {
            s = v.ToString("F" + d.ToString(Inv), Inv);
            if (double.Parse(s, NumberStyles.Float, Inv).Equals(v)) return s;
        }
        return s;
    }

    static string NonFinite(double v) => double.IsNaN(v) ? "NaN" : v > 0 ? "Infinity" : "-Infinity";

    /// <summary>Decimals of the shortest exact text ("1.25E-07" needs 9).</summary>
    static int NeededDecimals(string shortest)
    {
        int e = shortest.IndexOfAny(['E', 'e']);
        string mantissa = e < 0 ? shortest : shortest[..e];
        int exponent = e < 0 ? 0 : int.Parse(shortest[(e + 1)..], NumberStyles.AllowLeadingSign, Inv);
        int point = mantissa.IndexOf('.');
        int decimals = point < 0 ? 0 : mantissa.Length - point - 1;
        return Math.Max(0, decimals - exponent);
    }

    /// <summary>
    /// A quoted string. Besides backslashes and quotes, control characters and unpaired surrogates are escaped, so
    /// the text stays valid JSON and survives being stored as UTF-8.
    /// </summary>
    public static void String(StringBuilder sb, string s)
    {
        sb.Append('"');
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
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
            if (c < ' ') { Escape(sb, c); continue; }
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { sb.Append(c).Append(s[++i]); continue; }
                Escape(sb, c);
                continue;
            }
            if (char.IsLowSurrogate(c)) { Escape(sb, c); continue; }
            sb.Append(c);
        }
        sb.Append('"');
    }

    static void Escape(StringBuilder sb, char c) => sb.Append("\\u").Append(((int)c).ToString("x4", Inv));
}
