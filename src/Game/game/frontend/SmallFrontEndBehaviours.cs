using System.Globalization;
using System.Text;
using LaunchStomp.Engine;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Frontend;

/// <summary>A reaction that reports a tutorial step to analytics when it fires, with its pairs of fields.</summary>
public class UIReactionTutoAnalytics : UIReaction
{
    public string eventType = "tutorial_step_ends";
    public List<string> attributesKeys = new();
    public List<string> attributesValues = new();

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        base.OnCalled(instant, onlyFetchTweens);
        var fields = new Dictionary<string, object>(StringComparer.Ordinal);
        var line = new StringBuilder("ZORB SEND STAT: ").Append(eventType).Append(" -- ");
        for (int i = Math.Min(attributesKeys.Count, attributesValues.Count) - 1; i >= 0; i--)
        {
            fields[attributesKeys[i]] = attributesValues[i];
            line.Append(attributesKeys[i]).Append(": ").Append(attributesValues[i]).Append(", ");
        }
        Log.Info(line.ToString());
        Zorb.AddEvent(eventType, fields);
    }
}

/// <summary>The pause page's tip: one of the tips the save has, at random.</summary>
public class ShowControlledRandomTips : Behaviour
{
    public const string TipPrefix = "tips for zsl ";
    [NonSerialized] public Localize? locRef;

    protected override void Awake() => locRef = GetComponent<Localize>();

    public void ShowRandomTip()
    {
        List<int> tips = SaveObject.Get<Progress>().tipsAvailable;
        if (locRef is null || tips.Count == 0) return;
        // Set through the binding: the page is shown before the tip is drawn, and a bare term would wait for the next
        // language change to be written.
        int tip = tips[Rng.Range(0, tips.Count)];
        // A new game holds the tip of the three missions long before they unlock: until then it says what unlocks them.
        if (tip == TipTerms.MissionsTip && !FPI.MissionsOpen) locRef.SetTerm(Missions.MissionPages.MissionsLockedTerm);
        else locRef.SetTerm(TipPrefix + tip.ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>A hand that shows the drag: once its clip is past frame 14 it slides in and back out, again and again.</summary>
public class ClickAndDragDisplay : Behaviour
{
    public const string TweenGroup = "tweenX";
    [NonSerialized] public MovieClip? mc;
    public bool movingX;
    Action? complete;

    protected override void Awake()
    {
        mc = GetComponentInChildren<MovieClip>(true);
        complete = CompleteMove;
    }

    protected override void Update()
    {
        if (mc is null || mc.currentFrame <= 14 || movingX) return;
        movingX = true;
        LoopX();
    }

    public void LoopX()
    {
        Puppet? pup = GetComponentInParent<Puppet>(true);
        Tween first = transform.DOLocalMoveX(0, 0.3f).SetEase(Ease.InOutQuad);
        Tween back = transform.DOLocalMoveX(-200, 0.5f).SetDelay(0.5f).SetEase(Ease.InOutQuad).OnComplete(complete!);
        if (pup is not null) pup.Tween(TweenGroup, first, back);
    }

    public void CompleteMove() => movingX = false;
}

/// <summary>A renderer shown only while its parent is away from its local origin.</summary>
public class HideWhileParentAtOrigin : Behaviour
{
    [NonSerialized] public Renderer? r;
    [NonSerialized] public Transform? p;

    protected override void Start()
    {
        r = GetComponent<Renderer>();
        p = transform.parent;
    }

    protected override void LateUpdate()
    {
        if (r is null || p is null) return;
        Vector3 l = p.localPosition;
        r.enabled = l.x != 0 || l.y != 0;
    }
}

/// <summary>Switches its object off and on again when the application comes back from the background.</summary>
public class ReloadWhenReturn : Behaviour
{
    void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        GameObject go = gameObject;
        go.SetActive(false);
        PuppetMaster.WaitToDo(() => { if (Exists(go)) go.SetActive(true); }, 1, null, GameState.Generic);
    }
}

/// <summary>Gives its object's text another term at start.</summary>
public class SetTermIfMobile : Behaviour
{
    public string newTerm = "";

    protected override void Start()
    {
        if (GetComponent<Localize>() is { } l) l.term = newTerm;
    }
}

/// <summary>Holds its object at one local scale.</summary>
public class Bigger : Behaviour
{
    public Vector3 wantedScale = Vector3.one;

    protected override void Update() => transform.localScale = wantedScale;
}
