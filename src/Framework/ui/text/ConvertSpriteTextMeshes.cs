using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A development aid: replaces a sprite-toolkit text by a rich text in place, in the game's upper-case outlined
/// style for short texts (<see cref="font2"/>), keeping the long ones (<see cref="font1"/>) as they were coloured.
/// </summary>
public class ConvertSpriteTextMeshes : Behaviour
{
    /// <summary>Texts longer than this take the font for long texts.</summary>
    public const int LongTextCharacters = 50;
    public const float CurveScale = 17f;
    const float SpriteTextEm = 40f;
    const float CurvedScale = 10f;

    public bool convert;
    public Font? font1;
    public Font? font2;
    public Material? outlineMaterial;

    public RichText Convert(SpriteText source)
    {
        GameObject go = source.gameObject;
        Bounds bounds = source.bounds;
        bool shortText = source.maxChars <= LongTextCharacters;
        Font? font = shortText ? font2 : font1;
        string text = source.text;
        Color color = shortText ? Color.white : source.color;
        float s = source.scale.x;
        TextAlign alignment = Localization.AnchorToAlignment(source.anchor);
        float curvature = source.curvature;
        DestroyImmediate(source);

        RichText made = go.AddComponent<RichText>();
        if (font is not null) made.font = font;
        made.text = text;
        made.color = color;
        // A curved text stands at ten times its scale, so its box and size are a tenth: it keeps the sprite
        // text's size instead of shrinking to nothing.
        bool curved = curvature != 0f;
        float f = curved ? 1f : 10f;
        // The box spans the sprite text's bounds around the object, which then moves to their centre.
        Vector3 half = bounds.extents * 0.1f * f;
        made.offsetMin = new Vector2(-half.x, -half.y);
        made.offsetMax = new Vector2(half.x, half.y);
        made.fontSize = s * SpriteTextEm * f;
        go.transform.position = bounds.center;
        made.alignment = alignment;
        if (curved)
        {
            go.transform.localScale = go.transform.localScale * CurvedScale;
            go.AddComponent<TextCurve>().curveScale = CurveScale;
        }
        if (shortText)
        {
            made.fontStyle = FontStyles.UpperCase;
            go.AddComponent<TextOutliner>().outlineMaterial = outlineMaterial;
        }
        return made;
    }
}
