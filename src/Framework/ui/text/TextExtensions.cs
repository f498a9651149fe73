using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Switching a rich text to a plain text mesh in the built-in dynamic font ("fallback"), and back.</summary>
public static class TextExtensions
{
    public const string FallbackName = "fallback";
    public const int FallbackFontSize = 30;
    // One thirtieth of the rich text's size at font size 30 gives the fallback the rich text's own em; the factor
    // of a third drew every fallback text ten times too large.
    public const float FallbackSizeFactor = 1f / FallbackFontSize;
    public const float FallbackLineSpacing = 0.85f;

    /// <summary>Hides the text and draws it with a plain text mesh on a new child; returns that text mesh.</summary>
    public static TextMesh Fallback(this RichText text)
    {
        Transform t = text.transform;
        var go = new GameObject(FallbackName) { layer = text.gameObject.layer };
        go.transform.SetParent(t, true);
        go.transform.localPosition = Vector3.zero;
        Vector3 s = t.localScale;
        go.transform.localScale = new Vector3(Inverse(s.x), Inverse(s.y), Inverse(s.z));
        go.transform.localEulerAngles = t.localEulerAngles;
        text.enabled = false;

        TextMesh mesh = go.AddComponent<TextMesh>();
        TextFallback fallback = go.AddComponent<TextFallback>();
        mesh.fontSize = FallbackFontSize;
        mesh.font = Localization.builtinFont;
        mesh.characterSize = text.fontSize * FallbackSizeFactor;
        Anchor anchor = Localization.AlignmentToAnchor(text.alignment);
        mesh.anchor = anchor;
        mesh.lineSpacing = FallbackLineSpacing;
        mesh.fontStyle = FontStyle.Normal;
        string anchorName = anchor.ToString().ToLowerInvariant();
        mesh.alignment = anchorName.Contains("center", StringComparison.Ordinal) ? TextAlignment.Center
            : anchorName.Contains("left", StringComparison.Ordinal) ? TextAlignment.Left
            : TextAlignment.Right;
        fallback.SyncWith(text);

        text.GetComponent<TextOutliner>()?.HideOutline();
        text.GetComponentInParent<AlignMe>(true)?.GetRends();
        return mesh;
    }

    /// <summary>Removes one fallback child and draws the text itself again, with its outline.</summary>
    public static void UnFallback(this RichText text)
    {
        Transform t = text.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject child = t.GetChild(i).gameObject;
            if (child.name != FallbackName) continue;
            EngineObject.DestroyImmediate(child);
            break;
        }
        text.enabled = true;
        text.GetComponent<TextOutliner>()?.ResumeOutline();
        text.GetComponentInParent<AlignMe>(true)?.GetRends();
    }

    static float Inverse(float v) => v == 0f ? 0f : 1f / v;
}
