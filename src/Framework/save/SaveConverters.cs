using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>The converters of the save string, by value type and by tag. A type keeps the first pair registered for it.</summary>
internal static class SaveConverters
{
    static readonly Dictionary<(Type, bool), SaveConverter> byType = new();
    static readonly Dictionary<string, SaveConverter> byTag = new(StringComparer.Ordinal);

    /// <summary>A converter whose text is written straight into the save's buffer; its string is made from the same writer.</summary>
    public static void Register<T>(SaveConverter.Into<T> writeInto, Func<string, T> read, bool textWritten) where T : notnull =>
        Register(v =>
        {
            var text = new TextBuffer(64);
            writeInto(v, text);
            return text.ToString();
        }, read, textWritten, writeInto);

    public static void Register<T>(Func<T, string> write, Func<string, T> read, bool textWritten, SaveConverter.Into<T>? writeInto = null) where T : notnull
    {
        if (byType.ContainsKey((typeof(T), textWritten))) return;
        var c = new SaveConverter
        {
            type = typeof(T),
            textWritten = textWritten,
            tag = textWritten ? TextTag(typeof(T)) : SaveTypeTags.TagOf(typeof(T)),
            write = v => write((T)v),
            read = s => read(s),
            writeInto = writeInto,
        };
        byType[(typeof(T), textWritten)] = c;
        byTag[c.tag] = c;
    }

    public static SaveConverter? For(Type type, bool textWritten) =>
        byType.TryGetValue((type, textWritten), out SaveConverter? c) ? c : null;

    public static SaveConverter? ForTag(string tag) => byTag.TryGetValue(tag, out SaveConverter? c) ? c : null;

    static string TextTag(Type t)
    {
        if (t == typeof(int)) return "TextInt";
        if (t == typeof(long)) return "TextLong";
        if (t == typeof(float)) return "TextFloat";
        if (t == typeof(bool)) return "TextBool";
        return "Text<" + SaveTypeTags.TagOf(t) + ">";
    }
}
