using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// How the front end's pages are authored in code: objects on the UI layer, plates, localised labels, buttons
/// bound to a front-end handler, back-key answers. Sizes are pixels of the 1920 × 1080 screen.
/// </summary>
internal static class PageKit
{
    public static readonly Color Ink = Color.FromBytes(42, 26, 58);
    public static readonly Color White = Color.white;
    const float HighlightGrow = 1.08f;

    public static GameObject Pack(string name)
    {
        var pack = new GameObject(name) { layer = UIContent.UILayer };
        pack.AddComponent<UIPack>();
        return pack;
    }

    public static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name) { layer = UIContent.UILayer };
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        return go;
    }

    public static T Page<T>(GameObject pack, string name, string group, float z) where T : UIPage, new()
    {
        GameObject go = Child(pack, name, new Vector3(0, 0, z));
        T page = go.AddComponent<T>();
        page.group = group;
        return page;
    }

    public static UIPage Page(GameObject pack, string name, string group, float z) => Page<UIPage>(pack, name, group, z);

    /// <summary>Takes input for the page's buttons, and none while a page with a control shows in front.</summary>
    public static UIControl Control(Component page)
    {
        UIControl control = page.gameObject.AddComponent<UIControl>();
        return control;
    }

    public static SlicedSprite Plate(GameObject parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        GameObject go = Child(parent, name, at);
        SlicedSprite s = go.AddComponent<SlicedSprite>();
        s.SetSprite(FrontEndArt.collection, sprite);
        s.dimensions = size;
        return s;
    }

    public static Sprite Picture(GameObject parent, string name, string sprite, Vector3 at, float scale = 1f)
    {
        GameObject go = Child(parent, name, at);
        Sprite s = go.AddComponent<Sprite>();
        s.SetSprite(FrontEndArt.collection, sprite);
        if (scale != 1f) s.scale = new Vector3(scale, scale, 1f);
        return s;
    }

    /// <summary>A full-screen fill, a little larger than the screen so no edge shows.</summary>
    public static SlicedSprite Backdrop(GameObject parent, string name, string sprite, float z) =>
        Plate(parent, name, sprite, new Vector3(0, 0, z), new Vector2(1960, 1120));

    /// <summary>The dim behind a pop-up: it darkens the screen beneath, and a touch on it reaches no button there.</summary>
    public static SlicedSprite Dim(GameObject parent, string name, float z)
    {
        SlicedSprite dim = Backdrop(parent, name, "fe_dim", z);
        dim.gameObject.AddComponent<TouchShield>();
        return dim;
    }

    /// <summary>
    /// A text in a box: a term's translation (followed on every language change, in the dynamic font where the
    /// language needs it) or, without a term, a fixed text.
    /// </summary>
    public static RichText Label(GameObject parent, string name, string? term, string text, Vector3 at, Vector2 box, float px,
        Color color, TextAlign align = TextAlign.Center, bool wrap = false, bool item = false, float outline = 0f)
    {
        GameObject go = Child(parent, name, at);
        RichText t = go.AddComponent<RichText>();
        t.offsetMin = new Vector2(-box.x * 0.5f, -box.y * 0.5f);
        t.offsetMax = new Vector2(box.x * 0.5f, box.y * 0.5f);
        t.fontSize = px / RichText.EmPerPoint;
        t.alignment = align;
        t.enableWordWrapping = wrap;
        t.color = color;
        t.fontStyle = FontStyles.Bold;
        if (outline > 0f)
        {
            t.outlineWidth = outline;
            t.outlineColor = Ink;
        }
        t.text = term is null ? text : Localization.GetTranslation(term, Localization.English);
        if (term is not null)
        {
            go.AddComponent<Localize>().term = term;
            go.AddComponent<LocalizedTextMesh>().foreignColor = color;
            // Shown in another language in play, its text must find its layout's room ready.
            t.ReserveLayout(Localization.LongestText(term));
        }
        // A label longer in another language shrinks to its box rather than run over its plate.
        go.AddComponent<FitRichText>();
        if (item) go.AddComponent<UIItem>();
        return t;
    }

    /// <summary>A button's answer to the pointer resting on it: it grows a little, and back when the pointer leaves.</summary>
    public static void GrowOnHover(GameObject go, float to = HighlightGrow)
    {
        UIReactionScale grow = go.AddComponent<UIReactionScale>();
        grow.trigger = ReactionTrigger.HighlightUnHighlight;
        grow.interrupt = false;
        grow.time = 0.1f;
        grow.begin = Vector2.one;
        grow.end = new Vector2(to, to);
    }

    /// <summary>A plate with a label that calls the named front-end handler when pressed; it grows while the cursor rests on it.</summary>
    public static T Button<T>(GameObject parent, string name, string function, string? term, string text, Vector3 at, Vector2 size,
        string sprite, float px = 46f, Color? labelColor = null) where T : UIButton, new()
    {
        GameObject go = Child(parent, name, at);
        SlicedSprite plate = go.AddComponent<SlicedSprite>();
        plate.SetSprite(FrontEndArt.collection, sprite);
        plate.dimensions = size;
        go.AddComponent<BoxCollider2D>().size = size;
        T b = go.AddComponent<T>();
        b.function = function;
        GrowOnHover(go);
        // An outlined label leaves room for its outline inside the plate's rim.
        if (term is not null || text.Length > 0)
            Label(go, name + "_label", term, text, new Vector3(0, 0, -1), new Vector2(size.x - (labelColor is null ? 40f : 24f), size.y - 12f), px, labelColor ?? White,
                outline: labelColor is null ? 1f : 0f);
        return b;
    }

    public static UIButton Button(GameObject parent, string name, string function, string? term, Vector3 at, Vector2 size,
        string sprite = "fe_buttonLime", float px = 46f) => Button<UIButton>(parent, name, function, term, "", at, size, sprite, px);

    /// <summary>The page answers the back key with the named handler while it is shown.</summary>
    public static void Back(Component page, string function)
    {
        UIReactionReturn r = page.gameObject.AddComponent<UIReactionReturn>();
        r.function = function;
    }

    /// <summary>A handler that runs when the item shows, hides, is selected or unselected.</summary>
    public static UIReactionFunction On(Component item, ReactionTrigger trigger, string function)
    {
        UIReactionFunction r = item.gameObject.AddComponent<UIReactionFunction>();
        r.trigger = trigger;
        r.function = function;
        return r;
    }

    /// <summary>The page opens with its cursor on this button, each time (the safe answer of a question).</summary>
    public static void FocusOnShow(Component page, UIButton button) => page.gameObject.AddComponent<UIFocusOnShow>().button = button;

    /// <summary>A pop-up that grows in from a little smaller when it shows.</summary>
    public static void PopIn(Component page)
    {
        UIReactionScale pop = page.gameObject.AddComponent<UIReactionScale>();
        pop.trigger = ReactionTrigger.Show;
        pop.time = 0.15f;
        pop.easing = Ease.OutBack;
        pop.begin = new Vector2(0.85f, 0.85f);
        pop.end = new Vector2(1f, 1f);
    }
}
