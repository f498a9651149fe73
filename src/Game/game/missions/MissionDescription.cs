/*
 * Shows a mission's text by looking its id up as a localization term, preferring a Localize
 * component over writing to the text renderer directly.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>The mission's text: its id is its term; without a translation the id shows, in lower case.</summary>
public class MissionDescription : MissionDisplayPart2
{
    public TextRenderer? txt;
    public Localize? loco;

    protected override void Awake()
    {
        txt ??= GetComponent<TextRenderer>();
        loco ??= GetComponent<Localize>();
    }

    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null || (updateProgress && !isProgressDisplay)) return;
        // Looked up again because a refresh may arrive before Awake has run.
        txt ??= GetComponent<TextRenderer>();
        loco ??= GetComponent<Localize>();
        if (Localization.HasTerm(miss.id))
        {
            if (loco is not null) loco.SetTerm(miss.id);
            else if (txt is not null) txt.text = Localization.GetTranslation(miss.id);
            return;
        }
        // Clears the term left by a previously shown mission.
        if (loco is not null) loco.term = "";
        if (txt is not null) txt.text = miss.id.ToLowerInvariant();
    }
}
