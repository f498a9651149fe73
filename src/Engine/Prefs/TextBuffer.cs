using System.Globalization;

namespace LaunchStomp.Engine;

/// <summary>
/// A text built in place and kept for the next one: the save string and the store's file are written into buffers
/// like this, which grow only when a text is longer than any before, so writing them again allocates nothing.
/// </summary>
public sealed class TextBuffer
{
    char[] chars;
    int length;

    public TextBuffer(int capacity = 256) => chars = new char[Math.Max(16, capacity)];

    public int Length => length;
    public int Capacity => chars.Length;
    public ReadOnlySpan<char> Span => chars.AsSpan(0, length);

    public void Clear() => length = 0;

    /// <summary>Makes room for at least that many characters in all.</summary>
    public void EnsureCapacity(int capacity)
    {
        if (capacity <= chars.Length) return;
        // Doubling keeps a save that grows by a few characters from growing the buffer at every save.
        var bigger = new char[Math.Max(capacity, chars.Length * 2)];
        chars.AsSpan(0, length).CopyTo(bigger);
        chars = bigger;
    }

    public TextBuffer Append(char c)
    {
        if (length == chars.Length) EnsureCapacity(length + 1);
        chars[length++] = c;
        return this;
    }

    public TextBuffer Append(ReadOnlySpan<char> text)
    {
        if (length + text.Length > chars.Length) EnsureCapacity(length + text.Length);
        text.CopyTo(chars.AsSpan(length));
        length += text.Length;
        return this;
    }

    public TextBuffer Append(long value) => Append(value, default);

    /// <summary>A number in the invariant culture, formatted straight into the buffer.</summary>
    public TextBuffer Append<T>(T value, ReadOnlySpan<char> format) where T : ISpanFormattable
    {
        while (true)
        {
            if (value.TryFormat(chars.AsSpan(length), out int written, format, CultureInfo.InvariantCulture))
            {
                length += written;
                return this;
            }
            EnsureCapacity(chars.Length + 64);
        }
    }

    /// <summary>Drops what was written after the given length.</summary>
    public void Truncate(int toLength) => length = Math.Clamp(toLength, 0, length);

    public override string ToString() => new string(chars, 0, length);
}
