namespace LaunchStomp.Engine;

/// <summary>
/// Shared by the three kinds of text: the text, its colour and font, and a layout by the font's real metrics that
/// is rebuilt only after a change. Bounds come from that layout.
/// </summary>
public abstract class TextRenderer : Renderer
{
    [SerializeField] string textValue = "";
    [SerializeField] Color colorValue = Color.white;
    [SerializeField] Font? fontValue;
    /// <summary>An outline round the letters, in ems tenths (0: none), drawn by the desktop under the text.</summary>
    public float outlineWidth;
    public Color outlineColor = Color.black;
    readonly TextLayout cached = new();
    // Characters the layout has room for from the start (the longest text it may show), kept by a template's copies:
    // a label first laid out in play must not grow its lists there.
    [SerializeField] int layoutRoom;
    bool dirty = true;
    string shown = "";
    // A text set from characters (a counter that changes every few frames) keeps them here and makes its string
    // only when something reads it, so setting it allocates nothing.
    // Room for a counter's digits from the start, so its first write in play makes nothing.
    char[] chars = new char[16];
    int charCount;
    bool textInChars, shownInChars;

    public virtual string text
    {
        get
        {
            if (textInChars)
            {
                textValue = new string(chars, 0, charCount);
                textInChars = false;
            }
            return textValue;
        }
        set
        {
            value ??= "";
            if (!textInChars && string.Equals(textValue, value, StringComparison.Ordinal)) return;
            textInChars = false;
            textValue = value;
            dirty = true;
            OnTextChanged();
        }
    }

    /// <summary>Room in the layout for a text of up to so many characters, in this text and in copies of it.</summary>
    public void ReserveLayout(int characters)
    {
        if (characters <= layoutRoom) return;
        layoutRoom = characters;
        cached.Reserve(characters);
    }

    /// <summary>A copy of a template has the room its original was given.</summary>
    internal void KeepLayoutRoom()
    {
        if (layoutRoom > 0) cached.Reserve(layoutRoom);
    }

    /// <summary>Room for a text written from characters up to this length, so its first writing in play makes none.</summary>
    public void ReserveChars(int count)
    {
        if (chars.Length < count) Array.Resize(ref chars, count);
    }

    /// <summary>Sets the text from characters, copied; the same characters as now change nothing.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(textInChars ? chars.AsSpan(0, charCount) : textValue.AsSpan())) return;
        if (chars.Length < value.Length) chars = new char[Math.Max(16, value.Length * 2)];
        value.CopyTo(chars);
        charCount = value.Length;
        textInChars = true;
        dirty = true;
        OnTextChanged();
    }

    /// <summary>The number of characters, read without building the text as a string.</summary>
    public int textLength => textInChars ? charCount : textValue.Length;

    public Color color { get => colorValue; set => colorValue = value; }

    /// <summary>The font; the shipped regular font (with its CJK fallback) when none is set.</summary>
    public Font font
    {
        get => fontValue ?? Font.Default;
        set { if (fontValue == value) return; fontValue = value; dirty = true; }
    }

    /// <summary>The laid-out text, rebuilt now if something changed.</summary>
    public TextLayout layout
    {
        get
        {
            if (dirty) Rebuild();
            return cached;
        }
    }

    /// <summary>The text as drawn (after upper-casing and truncation).</summary>
    public string displayedText
    {
        get
        {
            if (dirty) Rebuild();
            if (shownInChars)
            {
                shown = text;
                shownInChars = false;
            }
            return shown;
        }
    }

    protected void MarkDirty() => dirty = true;

    protected virtual void OnTextChanged() { }

    /// <summary>Turns the text into what is drawn (upper case, at most so many characters).</summary>
    protected virtual string ShownText(string source) => source;

    /// <summary>Whether the text is drawn exactly as written, so characters can be laid out without a string.</summary>
    protected virtual bool ShownAsWritten(ReadOnlySpan<char> source) => true;

    /// <summary>Whether upper- (or lower-) casing would change any of the characters.</summary>
    protected static bool CaseChanges(ReadOnlySpan<char> source, bool upper)
    {
        for (int i = 0; i < source.Length; i++)
        {
            char c = source[i];
            if ((upper ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c)) != c) return true;
        }
        return false;
    }

    protected abstract void Settings(ref TextSettings s);

    void Rebuild()
    {
        dirty = false;
        var s = new TextSettings { font = font, em = 1f, lineSpacing = 1f };
        Settings(ref s);
        if (textInChars && ShownAsWritten(chars.AsSpan(0, charCount)))
        {
            shownInChars = true;
            cached.Build(chars.AsSpan(0, charCount), s);
            return;
        }
        shownInChars = false;
        shown = ShownText(text);
        cached.Build(shown, s);
    }

    public override bool GetLocalRect(out Rect rect)
    {
        rect = layout.rect;
        return true;
    }

    /// <summary>Width of the drawn text in local units, without wrapping.</summary>
    public float preferredWidth => layout.width;
}
