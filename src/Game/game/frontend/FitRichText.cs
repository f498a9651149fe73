using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// Keeps a one-line label within its box: a text wider than the box in the player's language is drawn at a smaller
/// size until it fits. Checked whenever the text changes.
/// </summary>
public class FitRichText : Behaviour
{
    RichText? label;
    string fitted = "";
    float baseSize;

    protected override void Awake()
    {
        label = GetComponent<RichText>();
        if (label is not null) baseSize = label.fontSize;
    }

    // A page shown ahead, unseen, fits its texts then, so their first show in play lays out nothing new.
    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (label is null || !label.enabled) return;
        string text = label.text;
        if (ReferenceEquals(text, fitted)) return;
        fitted = text;
        label.fontSize = baseSize;
        float room = label.offsetMax.x - label.offsetMin.x;
        float scale = MathF.Abs(transform.lossyScale.x);
        float wide = scale > 0f ? label.bounds.size.x / scale : 0f;
        if (room > 0f && wide > room) label.fontSize = baseSize * room / wide;
    }
}
