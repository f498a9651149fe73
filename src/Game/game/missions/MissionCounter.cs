using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>A number that the strip counts down as it pays out (tokens flown, cards dealt); its plate goes at 0.</summary>
public abstract class MissionCounter : MissionDisplayPart2
{
    public int number;
    public TextRenderer? txt;
    Renderer? rend;

    protected override void Awake()
    {
        txt ??= GetComponentInChildren<TextRenderer>(true);
        rend = GetComponent<Renderer>();
    }

    protected abstract int Value(Mission2 m);

    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null || (updateProgress && !isProgressDisplay)) return;
        // The host may refresh before this object's own start (a page that shows for the first time).
        txt ??= GetComponentInChildren<TextRenderer>(true);
        rend ??= GetComponent<Renderer>();
        if (rend is not null) rend.enabled = true;
        number = Value(miss);
        if (txt is not null)
        {
            txt.text = number.ToString();
            txt.enabled = true;
        }
    }

    public void decrease()
    {
        number--;
        if (txt is not null) txt.text = number.ToString();
        if (number >= 1) return;
        if (rend is not null) rend.enabled = false;
        // Its number goes with its plate: a "0" left floating over the strip reads as a fault.
        if (txt is not null && !ReferenceEquals(txt, rend)) txt.enabled = false;
    }
}
