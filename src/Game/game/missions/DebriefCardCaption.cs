using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>Writes a debrief card's own multiplier on its face once it has turned.</summary>
public class DebriefCardCaption : Behaviour
{
    public void FlipTransition()
    {
        if (GetComponent<UIDebriefCard>() is { } card && transform.Find("mult")?.GetComponent<TextRenderer>() is { } text)
            text.text = "×" + Debrief.Multiplier(card.multiplierToShow);
    }
}
