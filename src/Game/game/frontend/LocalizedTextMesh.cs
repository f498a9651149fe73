using System.Collections;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// Beside a rich text: while the language is one the rich text's fonts are not made for, the text is drawn by a
/// plain text mesh in the built-in dynamic font, over the same box and in the same alignment; back in another
/// language the plain copy goes and the rich text returns. The switch follows "UpdateLanguage" on the UI bus.
/// </summary>
public class LocalizedTextMesh : Behaviour
{
    public const string ForeignName = "Foreign";
    const int FallbackFontSize = 30;
    const float FallbackLineSpacing = 0.85f, CurvedLift = 15f;
    static readonly string[] dynamicLanguages = { "Russian", "Japanese", "Korean", "Chinese (Simplified)", "Chinese (Traditional)" };

    static Font? _dynamicFont;
    static LocalizedTextMesh() => GameHost.AddResetHook(static () => _dynamicFont = null);
    Font? _bFont;
    public bool wasDynamic;
    public RichText? tmp;
    public List<TextOutliner> outline = new();
    public TextMesh? tm;
    public Renderer? rend;
    public bool curved;
    public Localize? loc;
    public string ltext = "";
    public Color foreignColor = new(0, 0, 0, 1);
    public bool testMe;

    Action? onLocalize;
    readonly Vector3[] corners = new Vector3[4];
    Vector2 placedMin, placedMax;

    public static Font dynamicFont => _dynamicFont ??= Localization.builtinFont;
    public Font BuiltinFont => _bFont ??= dynamicFont;

    protected override void Awake()
    {
        tmp = GetComponent<RichText>();
        gameObject.GetComponents(outline);
        loc = GetComponent<Localize>();
        rend = tmp;
        curved = GetComponent<TextCurve>() is not null;
    }

    protected override void OnEnable()
    {
        UI.caller.Listen(FPI.UpdateLanguageEvent, onLocalize ??= OnLocalize);
        // A page shown in play switches its texts on every time: no routine is made for it.
        CallAtEndOfFrame(onLocalize);
    }

    protected override void OnDisable()
    {
        if (onLocalize is not null) UI.caller.CancelListen(FPI.UpdateLanguageEvent, onLocalize);
    }

    public static bool needsDynamic(string language) => Array.IndexOf(dynamicLanguages, language) >= 0;

    public void OnLocalize()
    {
        bool needs = needsDynamic(Localization.CurrentLanguage);
        if (needs && !wasDynamic)
        {
            wasDynamic = true;
            FallbackToDynamicFont();
        }
        else if (!needs && wasDynamic)
        {
            wasDynamic = false;
            UnFallbackToDynamicFont();
        }
    }

    public void FallbackToDynamicFont()
    {
        if (tmp is null) return;
        if (tm is null) BuildForeign(tmp);
        if (rend is not null) rend.enabled = false;
        tmp.enabled = false;
        HideOutlines();
        StartCoroutine(HideOutlinesAtEndOfFrame());
        if (tm is not null) tm.text = tmp.text;
        ltext = tmp.text;
        if (loc is not null && tm is not null)
        {
            loc.SetTarget(tm);
            loc.OnLocalize(true);
        }
    }

    void BuildForeign(RichText rich)
    {
        var foreign = new GameObject(ForeignName) { layer = gameObject.layer };
        foreign.transform.SetParent(transform, false);
        foreign.transform.localEulerAngles = Vector3.zero;
        foreign.transform.localScale = Vector3.one;
        tm = foreign.AddComponent<TextMesh>();
        tm.fontSize = FallbackFontSize;
        tm.font = BuiltinFont;
        tm.characterSize = rich.fontSize / FallbackFontSize;
        tm.lineSpacing = FallbackLineSpacing;
        tm.fontStyle = FontStyle.Normal;
        // An outlined text keeps its colours and outline in the plain copy, so a heading reads as well in every language.
        if (rich.outlineWidth > 0f)
        {
            tm.color = rich.color;
            tm.outlineWidth = rich.outlineWidth;
            tm.outlineColor = rich.outlineColor;
        }
        else tm.color = foreignColor;

        TextWidthLimiter limiter = foreign.AddComponent<TextWidthLimiter>();
        limiter.testMe = testMe;
        // A one-line label stays on one line and shrinks; a wrapped one breaks, Japanese between its characters too,
        // and keeps to its box's height.
        limiter.oneLine = !rich.enableWordWrapping;
        limiter.overrideJapResize = rich.enableWordWrapping;
        limiter.wholeWords = true;
        Place(rich);
    }

    /// <summary>Puts the plain copy on the rich text's box, again whenever the box moves (a description under a title that grew).</summary>
    void Place(RichText rich)
    {
        if (tm is null) return;
        placedMin = rich.offsetMin;
        placedMax = rich.offsetMax;
        rich.GetLocalCorners(corners);
        TextMargins m = rich.margin;
        Vector3 bottomLeft = corners[0] + new Vector3(m.left, m.bottom, 0);
        Vector3 topRight = corners[2] - new Vector3(m.right, m.top, 0);
        Vector3 centre = (bottomLeft + topRight) * 0.5f;
        Vector3 size = topRight - bottomLeft;

        Anchor anchor = Localization.AlignmentToAnchor(rich.alignment);
        tm.anchor = anchor;

        string name = anchor.ToString().ToLowerInvariant();
        float y = name.Contains("upper", StringComparison.Ordinal) ? topRight.y
            : name.Contains("middle", StringComparison.Ordinal) ? centre.y : bottomLeft.y;
        if (curved && transform.localScale.y != 0f) y += CurvedLift / transform.localScale.y;
        float x;
        if (name.Contains("center", StringComparison.Ordinal)) { tm.alignment = TextAlignment.Center; x = centre.x; }
        else if (name.Contains("left", StringComparison.Ordinal)) { tm.alignment = TextAlignment.Left; x = bottomLeft.x; }
        else
        {
            tm.alignment = TextAlignment.Right;
            x = topRight.x;
            Log.Development("ben c ca2 " + gameObject.name);
        }
        tm.transform.localPosition = new Vector3(x, y, 0);
        if (tm.GetComponent<TextWidthLimiter>() is not { } limiter) return;
        bool moved = limiter.myWidth != size.x || (rich.enableWordWrapping && limiter.myHeight != size.y);
        limiter.myWidth = size.x;
        if (rich.enableWordWrapping) limiter.myHeight = size.y;
        if (moved) limiter.Refit();
    }

    void HideOutlines()
    {
        for (int i = outline.Count - 1; i >= 0; i--)
        {
            outline[i].enabled = false;
            outline[i].ForceDisable();
        }
    }

    IEnumerator HideOutlinesAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        if (wasDynamic) HideOutlines();
    }

    public void UnFallbackToDynamicFont()
    {
        if (tm is null) return;
        DestroyImmediate(tm.gameObject);
        tm = null;
        if (rend is not null) rend.enabled = true;
        for (int i = outline.Count - 1; i >= 0; i--)
        {
            TextOutliner o = outline[i];
            o.enabled = true;
            PuppetMaster.WaitToDo(() => { if (Exists(o)) o.enabled = false; }, 1, null, GameState.Generic);
            PuppetMaster.WaitToDo(() => { if (Exists(o)) o.enabled = true; }, 2, null, GameState.Generic);
        }
        if (tmp is not null) tmp.enabled = true;
        if (loc is not null && tmp is not null)
        {
            loc.SetTarget(tmp);
            loc.OnLocalize(true);
        }
    }

    protected override void Update()
    {
        if (tm is null || tmp is null) return;
        if (tmp.offsetMin != placedMin || tmp.offsetMax != placedMax) Place(tmp);
        if (string.Equals(tmp.text, ltext, StringComparison.Ordinal)) return;
        tmp.enabled = true;
        tmp.enabled = false;
        tm.text = tmp.text;
        ltext = tmp.text;
    }
}
