using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// Keeps a button's caption on one line within its plate: a caption wider than <see cref="width"/> in the player's
/// language is drawn smaller until it fits. Checked whenever the caption's text changes.
/// </summary>
public class FitOnOneLine : Behaviour
{
    public float width;
    TextMesh? mesh;
    string fitted = "";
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
        if (ReferenceEquals(text, fitted)) return;
        fitted = text;
        mesh.characterSize = baseSize;
        float scale = MathF.Abs(transform.lossyScale.x);
        float wide = scale > 0f ? mesh.bounds.size.x / scale : 0f;
        if (wide > width) mesh.characterSize = baseSize * width / wide;
    }
}
