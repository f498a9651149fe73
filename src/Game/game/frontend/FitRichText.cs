using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// Keeps a label within its box: a one-line text wider than the box in the player's language is drawn at a smaller
/// size until it fits; a wrapped text shrinks until its longest word fits the width and its lines the height (a title
/// that the text under it follows may grow downwards instead). Checked whenever the text or the box changes.
/// </summary>
public class FitRichText : Behaviour
{
    const int Tries = 10;
    const float OneLineShrink = 0.85f;

    /// <summary>A wrapped text that may take more lines than its box is high.</summary>
    public bool growsDown;

    RichText? label;
    string fitted = "";
    float baseSize;
    Vector2 fittedMin, fittedMax;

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
        if (ReferenceEquals(text, fitted) && label.offsetMin == fittedMin && label.offsetMax == fittedMax) return;
        fitted = text;
        fittedMin = label.offsetMin;
        fittedMax = label.offsetMax;
        float before = label.fontSize;
        label.fontSize = baseSize;
        TextMargins m = label.margin;
        float room = label.offsetMax.x - label.offsetMin.x - m.left - m.right;
        float high = label.offsetMax.y - label.offsetMin.y - m.top - m.bottom;
        if (room > 0f && growsDown && label.enableWordWrapping)
        {
            // A title a little too long stays on one line, a little smaller, and leaves the room below to the text under it.
            label.enableWordWrapping = false;
            float oneLine = label.layout.width;
            label.enableWordWrapping = true;
            if (oneLine > room && oneLine * OneLineShrink <= room) label.fontSize = baseSize * room / oneLine;
        }
        if (room > 0f)
        {
            for (int i = 0; i < Tries; i++)
            {
                TextLayout layout = label.layout;
                float wide = layout.width / room;
                float tall = label.enableWordWrapping && !growsDown && high > 0f ? layout.height / high : 0f;
                if (wide <= 1.0005f && tall <= 1.0005f) break;
                // A word too long for the line is the width over the room; lines that run too low close up as the
                // square root of the height over the room, since a smaller text also fits more on each line.
                float by = wide > 1.0005f ? 1f / wide : Math.Clamp(1f / MathF.Sqrt(tall), 0.8f, 0.98f);
                label.fontSize *= by;
            }
        }
        // The text under a title follows its lower edge, which a new size moves.
        if (label.fontSize != before) label.ForceMeshUpdate();
    }
}
