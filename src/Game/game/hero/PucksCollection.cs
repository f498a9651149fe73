/*
 * Spreads one meter value over a set of pucks instantiated from templates and laid out as a column
 * or a centred row. Awake runs Create once, which calls populate; populate may be called again
 * after total or valPerPuck changes, and it adds or destroys only the difference. Writing val then
 * fills the pucks from index 0 upwards, using lastLastPuck to know which ones changed since the
 * last write. Two events heard through GameMaster.caller are passed on to the pucks that are
 * StompPuck.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

/// <summary>The stomp gauge: a column of pucks, each holding a share of the stomp meter.</summary>
public class PucksCollection : Behaviour
{
    public const string Vertical = "centeredVerticalUpDown";
    public const string Horizontal = "centeredHorizontal";
    public const string NotDividableWarning = "total must be dividable by number value per puck";

    public float total;
    public float _val;
    public float valPerPuck = 1;
    public int numPucks;
    public string align = Vertical;
    public float padding = 0.15f;
    public GameObject? puckTemplate, specialPuckTemplate;
    [NonSerialized] public Puck[] pucks = Array.Empty<Puck>();
    public int lastLastPuck;
    public bool special;
    public bool locked;
    public float numSpecialPucks;
    public Transform? highest, lowest;

    Action? appearBombs, disappearBombs;
    bool created;

    protected override void Awake() => Create();

    void Create()
    {
        if (created) return;
        // Set before populate runs, because populate calls Create again and would otherwise
        // recurse without end.
        created = true;
        // Kept in fields so that cancelling and listening use the same delegate instance.
        appearBombs = OnAppearBomb;
        disappearBombs = OnDisappearBomb;
        populate();
        if (transform.Find("whiteFlashMe")?.GetComponent<Renderer>() is { } flash) flash.enabled = false;
    }

    /// <summary>
    /// Each enable restores the fixed position, so an offset left by an interrupted jolt does not
    /// stay.
    /// </summary>
    protected override void OnEnable() => transform.localPosition = new Vector3(22, 10, 0);

    public void populate()
    {
        Create();
        // Cancelling before listening keeps repeated calls from registering a handler twice.
        GameMaster.caller.CancelListen(MainChar.AppearBombsEvent, appearBombs!);
        GameMaster.caller.Listen(MainChar.AppearBombsEvent, appearBombs!);
        GameMaster.caller.CancelListen(MainChar.ThroughDoorEvent, disappearBombs!);
        GameMaster.caller.Listen(MainChar.ThroughDoorEvent, disappearBombs!);
        if (valPerPuck <= 0) return;
        float ratio = total / valPerPuck;
        // Only whole counts are built: total 3 with 0.5 per puck gives 6, while 2.5 with 1 per
        // puck warns and keeps the present pucks.
        if (ratio != MathF.Floor(ratio))
        {
            Log.Warning(NotDividableWarning);
            return;
        }
        int n = (int)ratio;
        // With an unchanged count, nothing is rebuilt or laid out again.
        if (n == numPucks) return;
        var next = new Puck[n];
        for (int i = 0; i < Math.Min(n, pucks.Length); i++) next[i] = pucks[i];
        for (int i = n; i < pucks.Length; i++) pucks[i]?.destroy();
        for (int i = pucks.Length; i < n; i++)
        {
            // The special pucks take the highest indexes: with n = 6 and numSpecialPucks = 2,
            // those are 4 and 5. Pucks kept from before are not swapped.
            GameObject? template = i >= n - numSpecialPucks ? specialPuckTemplate ?? puckTemplate : puckTemplate;
            // Without a template the slot stays null, which is why later loops test each puck.
            if (template is null) continue;
            GameObject made = Instantiate(template);
            made.SetActive(true);
            made.transform.SetParent(transform, false);
            Puck p = made.GetComponent<Puck>()!;
            p.total = valPerPuck;
            p.init();
            next[i] = p;
        }
        numPucks = n;
        pucks = next;
        lastLastPuck = Math.Min(lastLastPuck, Math.Max(0, n - 1));
        if (n < 1) return;
        if (align == Vertical && highest is not null && lowest is not null)
        {
            // Laid out from the top down: with highest at 9, lowest at 0 and three pucks, the step
            // is 3 and indexes 2, 1, 0 sit at 9, 6, 3. The top puck shows no line.
            float step = (highest.localPosition.y - lowest.localPosition.y) / n;
            float y = highest.localPosition.y;
            for (int i = n - 1; i >= 0; i--)
            {
                if (pucks[i] is not { } p) continue;
                p.transform.SetParent(transform, false);
                p.transform.localPosition = new Vector3(highest.localPosition.x, y, highest.localPosition.z);
                p.height = step;
                p.showLine = i != n - 1;
                y -= step;
            }
        }
        else if (align == Horizontal && pucks[0]?.GetComponentInChildren<Renderer>() is { } first)
        {
            // Puck 0's width stands for all. With w = 2 and three pucks, x runs 2, 0, -2, centring
            // the row on the parent.
            float w = 2 * first.bounds.extents.x + padding;
            float x = w * (n - 1) / 2;
            for (int i = n - 1; i >= 0; i--)
            {
                if (pucks[i] is not { } p) continue;
                p.transform.SetParent(transform, false);
                p.transform.localPosition = new Vector3(x, 0, 0);
                x -= w;
            }
        }
    }

    /// <summary>Shows a value: full pucks up to it, the one being filled by its fraction, empty ones after.</summary>
    public float val
    {
        get => _val;
        set
        {
            // While locked, a write is dropped entirely, so val keeps its earlier reading.
            if (locked || pucks.Length == 0) return;
            float v = Math.Clamp(value, 0, total);
            // With total 3 and 1 per puck, 2.4 gives last = 2: puck 2 gets 0.4 and pucks 0 and 1
            // are full.
            int last = (int)(v / valPerPuck);
            Puck? current = pucks[Math.Min(last, pucks.Length - 1)];
            // At v == total the remainder would be 0 and empty the top puck, so it is left to the
            // loop below, where last equals the puck count.
            if (v < total && current is not null) current.val = v % valPerPuck;
            // Pucks other than the current one need touching only when the index moved. A full
            // gauge enters here on each write, as lastLastPuck is capped one lower, but Puck.val
            // ignores equal values.
            if (last != lastLastPuck)
            {
                for (int i = Math.Min(last, pucks.Length) - 1; i >= 0; i--)
                {
                    if (pucks[i] is not { } p) continue;
                    p.special = special;
                    p.val = current?.total ?? valPerPuck;
                    p.special = false;
                }
                // On a drop, the pucks above the current one are emptied: from 3 to 0.5, puck 0
                // holds 0.5 and pucks 1 and 2 go to 0.
                if (lastLastPuck > last)
                    for (int i = last + 1; i <= lastLastPuck; i++)
                        if (i < pucks.Length && pucks[i] is { } p) p.val = 0;
            }
            lastLastPuck = Math.Min(last, pucks.Length - 1);
            _val = v;
        }
    }

    public void setValSpecial(float value)
    {
        // Raised only around the assignment, so the pucks filled by the loop in val pass it to
        // showFull.
        special = true;
        val = value;
        special = false;
    }

    public void OnAppearBomb()
    {
        for (int i = pucks.Length - 1; i >= 0; i--)
            if (pucks[i] is StompPuck p) p.OnAppearBomb(2 * i);
    }

    public void OnDisappearBomb()
    {
        for (int i = pucks.Length - 1; i >= 0; i--)
            if (pucks[i] is StompPuck p) p.OnDisappearBomb();
    }

    /// <summary>A puck arrived or fuel was added: the gauge jolts and flashes white.</summary>
    public void AwesomeFeedback()
    {
        Puppet? pup = GetComponentInParent<Puppet>(true) ?? GameMaster.allPlaysPuppet;
        pup?.Tween("awesomeFeedback", transform.DOPunchPosition(new Vector3(-30, 0, 0), 0.3f, 10, 1));
        if (transform.Find("whiteFlashMe")?.GetComponent<BaseSprite>() is not { } flash) return;
        flash.enabled = true;
        flash.color = Color.white;
        // The callback is built once and reused, and it holds the flash found on that first call,
        // so that child must remain the same object.
        pup?.Tween("awesomeFlash", TweenHelpers.DOSpriteColor(flash, new Color(1, 1, 1, 0), 0.25f).OnComplete(hideFlash ??= () => flash.enabled = false));
    }

    Action? hideFlash;
}
