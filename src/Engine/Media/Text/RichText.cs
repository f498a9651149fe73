namespace LaunchStomp.Engine;

/// <summary>Where a rich text sits in its box: vertical part, then horizontal.</summary>
public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

[Flags]
public enum FontStyles { Normal = 0, Bold = 1, Italic = 2, UpperCase = 4, LowerCase = 8 }

/// <summary>Inner margins of a rich text's box, in local units.</summary>
public struct TextMargins
{
    public float left, top, right, bottom;
    public TextMargins(float left, float top, float right, float bottom) { this.left = left; this.top = top; this.right = right; this.bottom = bottom; }
    public override readonly string ToString() => $"({left}, {top}, {right}, {bottom})";
}

/// <summary>
/// A text of the text rendering library: a box (its rectangle, offsets from the object's origin), margins inside
/// it, alignment in the box, word wrapping at the box width, an outline drawn by the desktop, and a font size whose
/// em is <see cref="fontSize"/> × 0.1 local units. Every change of the text raises <see cref="textChanged"/>.
/// </summary>
public sealed class RichText : TextRenderer
{
    public const float EmPerPoint = 0.1f;

    [SerializeField] float fontSizeValue = 36f;
    [SerializeField] TextAlign alignmentValue = TextAlign.TopLeft;
    [SerializeField] FontStyles fontStyleValue = FontStyles.Normal;
    [SerializeField] bool wrapValue = true;
    [SerializeField] float lineSpacingValue;
    [SerializeField] float characterSpacingValue;
    [SerializeField] TextMargins marginValue;
    [SerializeField] Vector2 offsetMinValue = new(-100, -25);
    [SerializeField] Vector2 offsetMaxValue = new(100, 25);
    [SerializeField] int maxVisibleValue = 99999;

    /// <summary>Raised with the text object whenever a text's text changes or its mesh is rebuilt by request.</summary>
    public static event Action<object>? textChanged;

    public float fontSize { get => fontSizeValue; set { if (fontSizeValue.Equals(value)) return; fontSizeValue = value; MarkDirty(); } }
    public TextAlign alignment { get => alignmentValue; set { if (alignmentValue == value) return; alignmentValue = value; MarkDirty(); } }
    public FontStyles fontStyle { get => fontStyleValue; set { if (fontStyleValue == value) return; fontStyleValue = value; MarkDirty(); } }
    public bool enableWordWrapping { get => wrapValue; set { if (wrapValue == value) return; wrapValue = value; MarkDirty(); } }
    /// <summary>Extra distance between lines in hundredths of an em.</summary>
    public float lineSpacing { get => lineSpacingValue; set { lineSpacingValue = value; MarkDirty(); } }
    /// <summary>Extra distance after each character in hundredths of an em.</summary>
    public float characterSpacing { get => characterSpacingValue; set { characterSpacingValue = value; MarkDirty(); } }
    public TextMargins margin { get => marginValue; set { marginValue = value; MarkDirty(); } }
    public int maxVisibleCharacters { get => maxVisibleValue; set { if (maxVisibleValue == value) return; maxVisibleValue = value; MarkDirty(); } }

    /// <summary>Lower left corner of the box, relative to the object's origin.</summary>
    public Vector2 offsetMin { get => offsetMinValue; set { offsetMinValue = value; MarkDirty(); } }
    /// <summary>Upper right corner of the box, relative to the object's origin.</summary>
    public Vector2 offsetMax { get => offsetMaxValue; set { offsetMaxValue = value; MarkDirty(); } }

    /// <summary>The box in local space.</summary>
    public Rect rect => new(offsetMinValue.x, offsetMinValue.y, offsetMaxValue.x - offsetMinValue.x, offsetMaxValue.y - offsetMinValue.y);

    /// <summary>Width and height of the box; setting keeps its centre.</summary>
    public Vector2 sizeDelta
    {
        get => offsetMaxValue - offsetMinValue;
        set
        {
            Vector2 c = (offsetMinValue + offsetMaxValue) * 0.5f;
            offsetMinValue = c - value * 0.5f;
            offsetMaxValue = c + value * 0.5f;
            MarkDirty();
        }
    }

    /// <summary>The box's corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        corners[0] = new Vector3(offsetMinValue.x, offsetMinValue.y, 0);
        corners[1] = new Vector3(offsetMinValue.x, offsetMaxValue.y, 0);
        corners[2] = new Vector3(offsetMaxValue.x, offsetMaxValue.y, 0);
        corners[3] = new Vector3(offsetMaxValue.x, offsetMinValue.y, 0);
    }

    public float emSize => fontSizeValue * EmPerPoint;

    /// <summary>Rebuilds the mesh now and tells the listeners of <see cref="textChanged"/>.</summary>
    public void ForceMeshUpdate()
    {
        MarkDirty();
        _ = layout;
        textChanged?.Invoke(this);
    }

    public void SetText(string value) => text = value;

    protected override void OnTextChanged() => textChanged?.Invoke(this);

    protected override string ShownText(string source)
    {
        string s = source;
        if ((fontStyleValue & FontStyles.UpperCase) != 0) s = s.ToUpperInvariant();
        else if ((fontStyleValue & FontStyles.LowerCase) != 0) s = s.ToLowerInvariant();
        return s.Length > maxVisibleValue ? s.Substring(0, Math.Max(0, maxVisibleValue)) : s;
    }

    protected override bool ShownAsWritten(ReadOnlySpan<char> source) =>
        source.Length <= maxVisibleValue
        && !((fontStyleValue & FontStyles.UpperCase) != 0 && CaseChanges(source, true))
        && !((fontStyleValue & FontStyles.UpperCase) == 0 && (fontStyleValue & FontStyles.LowerCase) != 0 && CaseChanges(source, false));

    protected override void Settings(ref TextSettings s)
    {
        if ((fontStyleValue & FontStyles.Bold) != 0 && font == Font.Default) s.font = Font.Bold;
        float em = emSize;
        s.em = em;
        s.extraLineSpacing = lineSpacingValue * 0.01f * em;
        s.letterSpacing = characterSpacingValue * 0.01f * em;
        Rect r = rect;
        s.useBox = true;
        s.box = new Rect(r.x + marginValue.left, r.y + marginValue.bottom,
            r.width - marginValue.left - marginValue.right, r.height - marginValue.top - marginValue.bottom);
        s.wrapWidth = wrapValue ? MathF.Max(s.box.width, 0.0001f) : 0f;
        int a = (int)alignmentValue;
        s.horizontal = a % 3;
        s.vertical = a / 3;
    }

    internal static void ResetEvents() => textChanged = null;
}

/// <summary>Bends a rich text along an arc; the desktop applies it, and bounds stay those of the straight text.</summary>
public sealed class TextCurve : Behaviour
{
    public float curveScale = 1f;
    public int appliedCount { get; private set; }

    public void Apply() => appliedCount++;
}
