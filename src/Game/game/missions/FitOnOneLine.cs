using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// Keeps a button's caption on one line within its plate: a caption wider than <see cref="width"/> in the player's
/// language is drawn smaller until it fits. Checked whenever the caption's text or the width changes; a measure lays
/// the text out, so nothing is measured on a frame where neither did.
/// </summary>
public class FitOnOneLine : Behaviour
{
    public float width;
    TextMesh? mesh;
    string fitted = "";
    float fittedWidth;
    float baseSize;

    protected override void Awake()
    {
        mesh = GetComponent<TextMesh>();
        if (mesh is not null) baseSize = mesh.characterSize;
    }

    protected override void LateUpdate()
    {
        if (mesh is null || width <= 0f) return;
        string text = mesh.text;
        if (ReferenceEquals(text, fitted) && width == fittedWidth) return;
        // A caption still at no size (a button popping in from nothing) cannot be measured yet: it is fitted once it
        // has one. The fit itself does not depend on the size, as the caption and the width scale together.
        float scale = MathF.Abs(transform.lossyScale.x);
        if (scale <= 0f) return;
        fitted = text;
        fittedWidth = width;
        mesh.characterSize = baseSize;
        float wide = mesh.bounds.size.x / scale;
        if (wide > width) mesh.characterSize = baseSize * width / wide;
    }
}
