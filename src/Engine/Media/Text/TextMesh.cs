namespace LaunchStomp.Engine;

public enum TextAlignment { Left, Center, Right }

[Flags]
public enum FontStyle { Normal = 0, Bold = 1, Italic = 2, BoldAndItalic = 3 }

/// <summary>
/// The engine's plain text mesh. Its em is <see cref="characterSize"/> × <see cref="fontSize"/> × 0.1 local units
/// (a font size of 0 counts as 13); its <see cref="anchor"/> sits at the object's origin and each line is aligned by
/// <see cref="alignment"/>.
/// </summary>
public sealed class TextMesh : TextRenderer
{
    public const int DefaultFontSize = 13;

    [SerializeField] int fontSizeValue;
    [SerializeField] float characterSizeValue = 1f;
    [SerializeField] Anchor anchorValue = Anchor.UpperLeft;
    [SerializeField] TextAlignment alignmentValue = TextAlignment.Left;
    [SerializeField] float lineSpacingValue = 1f;
    [SerializeField] FontStyle fontStyleValue = FontStyle.Normal;
    public bool richText = true;

    public int fontSize { get => fontSizeValue; set { if (fontSizeValue == value) return; fontSizeValue = value; MarkDirty(); } }
    public float characterSize { get => characterSizeValue; set { if (characterSizeValue.Equals(value)) return; characterSizeValue = value; MarkDirty(); } }
    public Anchor anchor { get => anchorValue; set { if (anchorValue == value) return; anchorValue = value; MarkDirty(); } }
    public TextAlignment alignment { get => alignmentValue; set { if (alignmentValue == value) return; alignmentValue = value; MarkDirty(); } }
    public float lineSpacing { get => lineSpacingValue; set { if (lineSpacingValue.Equals(value)) return; lineSpacingValue = value; MarkDirty(); } }
    public FontStyle fontStyle { get => fontStyleValue; set { if (fontStyleValue == value) return; fontStyleValue = value; MarkDirty(); } }

    /// <summary>The em in local units.</summary>
    public float emSize => characterSizeValue * (fontSizeValue == 0 ? DefaultFontSize : fontSizeValue) * 0.1f;

    protected override void Settings(ref TextSettings s)
    {
        if ((fontStyleValue & FontStyle.Bold) != 0 && font == Font.Default) s.font = Font.Bold;
        s.em = emSize;
        s.lineSpacing = lineSpacingValue;
        s.horizontal = (int)alignmentValue;
        s.anchor = anchorValue;
    }
}
