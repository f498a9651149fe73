using System.Globalization;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>The text converters of the save string: string sets, vectors and the text-written numbers and flags.</summary>
public static class SaveObjectCustomSerializations
{
    const char SetSeparator = '\u00FE';
    // Opens the escaped form of a set, used only for sets the joined form cannot carry.
    const char EscapedSet = '\u0001';
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    static bool done;

    /// <summary>The start-up hook: registers the converters before the first save is read or written.</summary>
    public static void Start() => Setup();

    public static void Setup()
    {
        if (done) return;
        done = true;
        // Each with its text written straight into the save's buffer as well, so saving makes no strings.
        SaveConverters.Register<HashSet<string>>(HashSetStringInto, HashSetStringDeserialize, false);
        SaveConverters.Register<Vector2>(static (v, t) => Floats(t, v.x, v.y), Vector2Deserialize, false);
        SaveConverters.Register<Vector3>(static (v, t) => Floats(t, v.x, v.y, v.z), Vector3Deserialize, false);
        SaveConverters.Register<Vector4>(static (v, t) => Floats(t, v.x, v.y, v.z, v.w), Vector4Deserialize, false);
        SaveConverters.Register<int>(static (v, t) => t.Append(v), s => int.Parse(s, NumberStyles.Integer, Inv), true);
        SaveConverters.Register<float>(static (v, t) => t.Append(v, "R"), s => float.Parse(s, NumberStyles.Float, Inv), true);
        SaveConverters.Register<bool>(static (v, t) => t.Append(v ? "true" : "f"), s => s == "true", true);
        SaveConverters.Register<long>(static (v, t) => t.Append(v), s => long.Parse(s, NumberStyles.Integer, Inv), true);
    }

    /// <summary>
    /// Items joined by U+00FE. A set that joining would change (an empty item, an item holding U+00FE) is written
    /// in an escaped form instead: U+0001 and a JSON array of the items.
    /// </summary>
    public static string HashSetStringSerialize(HashSet<string> set)
    {
        var text = new TextBuffer(64);
        HashSetStringInto(set, text);
        return text.ToString();
    }

    static void HashSetStringInto(HashSet<string> set, TextBuffer text)
    {
        bool joinable = true;
        foreach (string item in set)
            if (item.Length == 0 || item.Contains(SetSeparator) || item[0] == EscapedSet) { joinable = false; break; }
        bool first = true;
        if (joinable)
        {
            foreach (string item in set)
            {
                if (!first) text.Append(SetSeparator);
                first = false;
                text.Append(item);
            }
            return;
        }
        text.Append(EscapedSet).Append('[');
        foreach (string item in set)
        {
            if (!first) text.Append(',');
            first = false;
            SaveJsonWriter.String(text, item);
        }
        text.Append(']');
    }

    public static HashSet<string> HashSetStringDeserialize(string text)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        if (text.Length == 0) return set;
        if (text[0] == EscapedSet)
        {
            SaveJsonNode node;
            try { node = SaveJsonParser.Parse(text[1..]); }
            catch (SaveStringException e) { throw new FormatException(e.Message); }
            if (node.kind != SaveJsonKind.Array) throw new FormatException("An escaped string set is not a list");
            foreach (SaveJsonNode item in node.items!)
            {
                if (item.kind != SaveJsonKind.String) throw new FormatException("An escaped string set holds a non-text");
                set.Add(item.text);
            }
            return set;
        }
        foreach (string item in text.Split(SetSeparator)) set.Add(item);
        return set;
    }

    public static Vector2 Vector2Deserialize(string text)
    {
        string[] p = Parts(text, 2);
        return new Vector2(Component(p[0]), Component(p[1]));
    }

    public static Vector3 Vector3Deserialize(string text)
    {
        string[] p = Parts(text, 3);
        return new Vector3(Component(p[0]), Component(p[1]), Component(p[2]));
    }

    public static Vector4 Vector4Deserialize(string text)
    {
        string[] p = Parts(text, 4);
        return new Vector4(Component(p[0]), Component(p[1]), Component(p[2]), Component(p[3]));
    }

    // Each the shortest text that reads back as the same float ("1.5", "0.1"); seven digits alone lose some.
    static void Floats(TextBuffer t, float x, float y) => t.Append(x, "R").Append('|').Append(y, "R");

    static void Floats(TextBuffer t, float x, float y, float z) => t.Append(x, "R").Append('|').Append(y, "R").Append('|').Append(z, "R");

    static void Floats(TextBuffer t, float x, float y, float z, float w) =>
        t.Append(x, "R").Append('|').Append(y, "R").Append('|').Append(z, "R").Append('|').Append(w, "R");

    static float Component(string s) => float.Parse(s, NumberStyles.Float, Inv);

    static string[] Parts(string text, int count)
    {
        string[] p = text.Split('|');
        if (p.Length < count) throw new FormatException("A vector text has " + p.Length + " parts, not " + count);
        return p;
    }
}
