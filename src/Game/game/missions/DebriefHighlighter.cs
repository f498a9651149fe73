/*
 * Holds one colour for a whole list of texts: enabling repaints them in the colour Awake sampled,
 * then StartHighlight, called from outside or through enabledAtEnable, switches to yellow and
 * starts the blinking.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Missions;

/// <summary>Highlights a group of texts in yellow and makes them blink; marks a new entry in a high-score table.</summary>
public class DebriefHighlighter : Behaviour
{
    public List<TextRenderer> allToControl = new();
    [NonSerialized] public Puppet? pup;
    public Color startColor;
    public Color c;
    public bool enabledAtEnable;
    static readonly Color yellow = new(1f, 0.92f, 0.016f, 1f);

    protected override void Awake()
    {
        pup = GetComponent<Puppet>();
        // Only the first text is sampled, so texts of differing colours all end up in its colour.
        if (allToControl.Count > 0) startColor = allToControl[0].color;
    }

    protected override void OnEnable()
    {
        c = startColor;
        Paint();
        if (enabledAtEnable) StartHighlight();
        else Blink(false);
    }

    public void StartHighlight()
    {
        c = yellow;
        Paint();
        Blink(true);
    }

    void Paint()
    {
        for (int i = allToControl.Count - 1; i >= 0; i--) allToControl[i].color = c;
    }

    void Blink(bool on)
    {
        for (int i = allToControl.Count - 1; i >= 0; i--)
        {
            TextRenderer t = allToControl[i];
            if (t.GetComponent<FlashOnOff>() is not { } flash) continue;
            flash.enabled = on;
            // Set in both directions, so stopping the blink can't leave a text hidden; texts
            // without a FlashOnOff were skipped above.
            t.enabled = true;
        }
    }

    protected override void OnDisable() => pup?.CancelEverything();
}
