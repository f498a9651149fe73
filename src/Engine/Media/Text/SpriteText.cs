namespace LaunchStomp.Engine;

/// <summary>
/// A sprite-font text of the 2D sprite toolkit. Its em is <see cref="fontSize"/> local units times
/// <see cref="scale"/>; its <see cref="anchor"/> sits at the origin. At most <see cref="maxChars"/> characters are
/// drawn. Colour and scale are plain properties for tweens.
/// </summary>
public sealed class SpriteText : TextRenderer
{
    public const float DefaultFontSize = 40f;

    [SerializeField] Vector3 scaleValue = Vector3.one;
    [SerializeField] Anchor anchorValue = Anchor.MiddleCenter;
    [SerializeField] int maxCharsValue = 256;
    [SerializeField] float lineSpacingValue;
    [SerializeField] float spacingValue;
    [SerializeField] bool upperCaseValue;
    [SerializeField] float fontSizeValue = DefaultFontSize;
    /// <summary>How much the text bends along an arc (0: straight). The desktop bends it; bounds stay straight.</summary>
    public float curvature;
    /// <summary>Lines aligned within the block: 0 left, 1 centre, 2 right; by default as the anchor says.</summary>
    public int lineAlignment = -1;

    public Vector3 scale { get => scaleValue; set { if (scaleValue == value) return; scaleValue = value; MarkDirty(); } }
    public Anchor anchor { get => anchorValue; set { if (anchorValue == value) return; anchorValue = value; MarkDirty(); } }
    public int maxChars { get => maxCharsValue; set { if (maxCharsValue == value) return; maxCharsValue = value; MarkDirty(); } }
    /// <summary>Extra distance between lines, in em.</summary>
    public float lineSpacing { get => lineSpacingValue; set { lineSpacingValue = value; MarkDirty(); } }
    /// <summary>Extra distance after each character, in em.</summary>
    public float spacing { get => spacingValue; set { spacingValue = value; MarkDirty(); } }
    public bool upperCase { get => upperCaseValue; set { if (upperCaseValue == value) return; upperCaseValue = value; MarkDirty(); } }
    public float fontSize { get => fontSizeValue; set { fontSizeValue = value; MarkDirty(); } }

    /// <summary>The toolkit asks for a commit after changes; layouts here follow by themselves.</summary>
    public void Commit() => MarkDirty();

    protected override string ShownText(string source)
    {
        string s = upperCaseValue ? source.ToUpperInvariant() : source;
        return s.Length > maxCharsValue ? s.Substring(0, Math.Max(0, maxCharsValue)) : s;
    }

    protected override bool ShownAsWritten(ReadOnlySpan<char> source) =>
        source.Length <= maxCharsValue && !(upperCaseValue && CaseChanges(source, true));

    protected override void Settings(ref TextSettings s)
    {
        s.em = fontSizeValue;
        s.extraLineSpacing = lineSpacingValue * fontSizeValue;
        s.letterSpacing = spacingValue * fontSizeValue;
        s.anchor = anchorValue;
        s.horizontal = lineAlignment >= 0 ? lineAlignment : anchorValue.Horizontal();
    }

    public override bool GetLocalRect(out Rect rect)
    {
        Rect r = layout.rect;
        rect = BaseSprite.Normalise(r.x * scaleValue.x, r.y * scaleValue.y, r.width * scaleValue.x, r.height * scaleValue.y);
        return true;
    }
}
