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
    readonly TextLayout cached = new();
    bool dirty = true;
    string shown = "";

    public virtual string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (string.Equals(textValue, value, StringComparison.Ordinal)) return;
            textValue = value;
            dirty = true;
            OnTextChanged();
        }
    }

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
            return shown;
        }
    }

    protected void MarkDirty() => dirty = true;

    protected virtual void OnTextChanged() { }

    /// <summary>Turns the text into what is drawn (upper case, at most so many characters).</summary>
    protected virtual string ShownText(string source) => source;

    protected abstract void Settings(ref TextSettings s);

    void Rebuild()
    {
        dirty = false;
        shown = ShownText(textValue);
        var s = new TextSettings { font = font, em = 1f, lineSpacing = 1f };
        Settings(ref s);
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
