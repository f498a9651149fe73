using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>A registered pair of text functions for one value type: the save string holds the value as that text.</summary>
internal sealed class SaveConverter
{
    public required Type type;
    public required bool textWritten;
    public required string tag;
    public required Func<object, string> write;
    public required Func<string, object> read;
    /// <summary>Writes the same text into a kept buffer (an <see cref="Into{T}"/> of the type), or null for a converter with a string function only.</summary>
    public Delegate? writeInto;

    public delegate void Into<T>(T value, TextBuffer text);
}
