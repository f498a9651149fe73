using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// One thing a mission shows (its text, picture, progress, tokens, tier, marks), refreshed from the mission its host
/// hands it. A full refresh comes when the host is enabled; a progress update at every progress report of the slot,
/// which only the progress displays answer.
/// </summary>
public class MissionDisplayPart2 : Behaviour
{
    public bool isProgressDisplay;

    public virtual void update(Mission2? miss, bool updateProgress) { }

    protected static bool Done(Mission2 m) => m.state == Mission2State.accomplished || m.state == Mission2State.finished;

    protected void Show(bool on)
    {
        if (gameObject.activeSelf != on) gameObject.SetActive(on);
    }
}

/// <summary>The accomplished mark: shown while the mission is accomplished or finished.</summary>
public class MissionAccomplished : MissionDisplayPart2
{
    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null) return;
        Show(Done(miss));
    }
}

/// <summary>The failed mark of a mission that can fail in a run.</summary>
public class MissionFailIcon : MissionDisplayPart2
{
    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null) return;
        Show(miss.failed);
    }
}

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

/// <summary>The candy tokens a mission pays.</summary>
public class MissionCandies : MissionCounter
{
    protected override int Value(Mission2 m) => m.GetCustomData(Mission2.NumTokens) is int n ? n : 0;
}

/// <summary>The mission's tier: as many reward cards.</summary>
public class MissionTier : MissionCounter
{
    protected override int Value(Mission2 m) => m.tier;
}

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
        txt ??= GetComponent<TextRenderer>();
        loco ??= GetComponent<Localize>();
        if (Localization.HasTerm(miss.id))
        {
            if (loco is not null) loco.SetTerm(miss.id);
            else if (txt is not null) txt.text = Localization.GetTranslation(miss.id);
            return;
        }
        if (loco is not null) loco.term = "";
        if (txt is not null) txt.text = miss.id.ToLowerInvariant();
    }
}

/// <summary>"progress / goal" as plain numbers.</summary>
public class MissionProgress : MissionDisplayPart2
{
    public TextRenderer? txt;

    protected override void Awake() => txt ??= GetComponent<TextRenderer>();

    public override void update(Mission2? miss, bool updateProgress)
    {
        txt ??= GetComponent<TextRenderer>();
        if (miss is null || txt is null || (updateProgress && !isProgressDisplay)) return;
        txt.text = miss.progress.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + miss.goal.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>A gauge that fills from the bottom up to the mission's progress; full once accomplished.</summary>
public class MissionProgressPercentSprite : MissionDisplayPart2
{
    public ClippedSprite? spr;

    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null) return;
        spr ??= GetComponent<ClippedSprite>();
        if (spr is null) return;
        float f = miss.state == Mission2State.accomplished ? 1f : Math.Clamp(miss.progressPercent, 0f, 1f);
        spr.clipTopRight = new Vector2(1, f);
    }
}

/// <summary>The mission's picture filling up over its own grey copy as the mission goes on.</summary>
public class MissionIconWithProgress : MissionDisplayPart2
{
    public ClippedSprite? icon;
    public BaseSprite? bg;

    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null || miss.picture is null) return;
        if (icon is not null)
        {
            icon.clipTopRight = new Vector2(1, Math.Clamp(miss.progressPercent, 0f, 1f));
            icon.SetSprite(miss.picture);
        }
        bg?.SetSprite(miss.picture + "_bg");
    }
}

/// <summary>The mission's picture, set on a full refresh only.</summary>
public class MissionDisplayPicture : MissionDisplayPart2
{
    public BaseSprite? spr;
    public bool empty;

    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null || updateProgress || miss.picture is null) return;
        spr ??= GetComponent<BaseSprite>();
        if (spr is null) return;
        string name = empty ? miss.picture + "_bg" : miss.picture;
        if (spr.collection is { } c && !c.Has(name))
        {
            Log.Warning(name + " sprite definition not found");
            return;
        }
        spr.SetSprite(name);
    }
}
