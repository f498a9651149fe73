using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Shop;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The debrief's pages, authored in code: the cash page with its four multiplier cards and counters, the unlock
/// card pop-up and the plain pop-ups of the decision chain, each closed by a button that hands back to the chain.
/// Layout values are ours, in pixels of the 1920 × 1080 interface.
/// </summary>
public static class DebriefPages
{
    public const string PackPath = "UI/pack_debrief";
    public const string Collection = "debrief";
    public const string CardCloseButton = "bt_closeDebriefCard";
    public const string LastDoorStrip = "comicStrip_lastZuboDoor1";
    static readonly Color ink = Color.FromBytes(42, 26, 58);
    static readonly Color lemon = Color.FromBytes(255, 243, 160), lemonDark = Color.FromBytes(242, 183, 5);
    static readonly Color grape = Color.FromBytes(217, 179, 255), grapeDark = Color.FromBytes(122, 63, 209);
    static readonly Color sky = Color.FromBytes(191, 232, 255), skyDark = Color.FromBytes(58, 155, 224);
    static readonly Color pink = Color.FromBytes(255, 179, 217), pinkDark = Color.FromBytes(224, 48, 138);

    static readonly Vector2 LastDoorPictureSize = new(220, 280);
    const float LastDoorFanScale = 0.85f;

    public static readonly SpriteCollection Art = BuildArt();

    static SpriteCollection BuildArt()
    {
        var c = new SpriteCollection(Collection);
        c.Add("debriefPlate", 1500, 860, new SpriteLook(SpriteShape.RoundedRectangle, grape, grapeDark, ink, 0.01f, 0.08f));
        c.Add("popupPlate", 1000, 640, new SpriteLook(SpriteShape.RoundedRectangle, sky, skyDark, ink, 0.015f, 0.1f));
        c.Add("counterPlate", 620, 130, new SpriteLook(SpriteShape.Capsule, lemon, lemonDark, ink, 0.04f));
        c.Add("buttonPlate", 380, 120, new SpriteLook(SpriteShape.Capsule, pink, pinkDark, ink, 0.05f));
        c.Add("multCard", 250, 330, new SpriteLook(SpriteShape.RoundedRectangle, lemon, lemonDark, ink, 0.04f, 0.12f));
        c.Add("multCardShade", 250, 330, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.16f, 0.1f, 0.23f, 0.75f), null, ink, 0.04f, 0.12f));
        c.Add("cardGlow", 330, 410, new SpriteLook(SpriteShape.Ellipse, new Color(1, 1, 0.85f, 0.8f), new Color(1, 0.9f, 0.4f, 0.2f), new Color(0, 0, 0, 0), 0f));
        c.Add("cardRays", 460, 460, new SpriteLook(SpriteShape.Star, new Color(1, 0.95f, 0.6f, 0.7f), new Color(1, 0.8f, 0.3f, 0.3f), new Color(0, 0, 0, 0), 0f));
        float[] coinSizes = { 56, 62, 68, 74, 80, 86, 92, 98, 104 };
        for (int i = 0; i < coinSizes.Length; i++)
            c.Add("currency_00" + i, coinSizes[i], coinSizes[i], new SpriteLook(SpriteShape.Ellipse, lemon, lemonDark, ink, 0.08f));
        c.Add("ui_icon_large_duplicate_lv4", 150, 150, new SpriteLook(SpriteShape.Star, pink, pinkDark, ink, 0.05f));
        for (int i = 0; i < UnlockCards.lastDoorPictures.Length; i++)
            c.Add(UnlockCards.lastDoorPictures[i], LastDoorPictureSize.x, LastDoorPictureSize.y, new SpriteLook(SpriteShape.Capsule, pink, pinkDark, ink, 0.04f));
        return c;
    }

    // Each pop-up's title and text are the terms "debrief <name> title" and "debrief <name> desc".
    static readonly (string name, string handler)[] popups =
    {
        ("pop_timeTravelUnlocked", "DecideNextDebriefScreen"),
        ("pop_timeDasherDiscovered", "DecideNextDebriefScreen"),
        (LastDoorStrip, "CloseBDZuboLastDoor"),
        ("sc_recipesPiecePopUp", "DecideNextDebriefScreen"),
        ("pop_missionsUnlocked", "DecideNextDebriefScreen"),
        ("pop_rateMe", "DecideNextDebriefScreen"),
        ("pop_tutoBuyStomp", "DecideNextDebriefScreen"),
        ("pop_tutoBuyElastic", "DecideNextDebriefScreen"),
        (BuySomethingPopup, "HideMe"),
    };

    public static void Register()
    {
        FrontEndTerms.Register(DebriefTerms.rows);
        UIContent.RegisterPack(PackPath, Build);
        MissionPages.Register();
        AchievementPages.Register();
        Currency.Register();
        CurrencyCandy.Register();
    }


    static GameObject Build()
    {
        var pack = Node(null, "pack_debrief", Vector3.zero);
        pack.AddComponent<UIPack>();
        BuildCashPage(pack);
        BuildCardPopup(pack);
        for (int i = 0; i < popups.Length; i++) BuildPopup(pack, popups[i]);
        Page(pack, "card_glow", "debriefGlow");
        return pack;
    }

    static void BuildCashPage(GameObject pack)
    {
        GameObject page = Page(pack, Debrief.CashPage, "debrief");
        page.AddComponent<Puppet>();
        Reaction(page, ReactionTrigger.Show, "OnShowDebrief");
        Reaction(page, ReactionTrigger.Hide, "OnCloseDebrief");
        Sprite(page, "plate", "debriefPlate", new Vector3(0, 0, 40));
        Label(page, "title", "RUN CASH", new Vector3(0, 380, 0), 64, DebriefTerms.RunCash);
        // The distance meter keeps halfway between the screen's left edge and this point, never right of its own
        // centre: on a screen wider than the layout it moves left, clear of what hugs the right edge.
        Node(page, DistanceLine.RightCenterItem, new Vector3(960, 0, 0)).AddComponent<UIItem>();

        Label(page, "cashThisRunLabel", "cash this run", new Vector3(-480, 320, 0), 36, DebriefTerms.CashThisRun);
        Label(page, "fieldCashThisRun", "0", new Vector3(-480, 275, 0), 52).AddComponent<UIItem>();
        Label(page, "pickpocketLabel", "pickpocket ×", new Vector3(480, 320, 0), 36, DebriefTerms.PickpocketTimes);
        Label(page, "pickpocketMultiplier", "1", new Vector3(480, 275, 0), 52).AddComponent<UIItem>();

        GameObject row = Node(page, "cards", new Vector3(0, -10, 0));
        Card(row, "pickpocketCard", DebriefTerms.Pickpocket, -450, glowing: false);
        Card(row, "timedDoubleCard", DebriefTerms.DoubleTime, -150, glowing: true);
        Card(row, "permaDoubleCard", DebriefTerms.Multiplier, 150, glowing: true);
        GameObject ngParent = Page(row, "newGameCardParent", "debriefNewGame");
        Card(ngParent, "newGameCard", FrontEndTerms.NewGamePlus, 450, glowing: true);
        GameObject before = Page(row, "newGameCardBeforeNG", "debriefNewGameBefore");
        Sprite(before, "locked", "multCardShade", new Vector3(450, 0, 5));
        Label(before, "lockedText", "?", new Vector3(450, 30, 0), 96);

        GameObject counter = Node(page, "TotalCashThisRun", new Vector3(0, -250, 0));
        counter.AddComponent<UIItem>();
        Sprite(counter, "counterPlate", "counterPlate", new Vector3(0, 0, 5));
        Label(counter, Debrief.TotalCashThisRun, "0", new Vector3(0, 36, 0), 72).AddComponent<UIItem>();
        Label(page, "multiplierLabel", "×", new Vector3(420, -220, 0), 48);
        Label(page, Debrief.TotalMultiplier, "0", new Vector3(500, -220, 0), 60).AddComponent<UIItem>();
        GameObject total = Node(page, "startingCashField", new Vector3(-480, -360, 0));
        total.AddComponent<UIItem>();
        Label(total, "totalLabel", "bank", new Vector3(0, 50, 0), 32, DebriefTerms.Bank);
        Label(total, "fieldTotalCash", "0", new Vector3(0, 0, 0), 44).AddComponent<UIItem>();

        GameObject dz = Node(page, "dezerizirMultCont", new Vector3(600, 300, 0));
        dz.AddComponent<UIItem>();
        Sprite(page, "dezerizirDisplay", "ui_icon_large_duplicate_lv4", new Vector3(660, 380, 0)).AddComponent<UIItem>();
        Label(page, "dezerizirMult", "4", new Vector3(660, 410, -1), 44).AddComponent<UIItem>();
        foreach (string hidden in new[] { "numAvailableDezerizirMult", "nextAvailableDezerizirMult", "urgentToRecharge" })
        {
            GameObject h = Label(page, hidden, "", new Vector3(660, 300, 0), 30);
            h.AddComponent<UIItem>();
        }
        Button(page, "bt_goToDezerizir", "RECHARGE", new Vector3(660, 250, 0), "HideMe", DebriefTerms.Recharge);
        GameObject d2 = Page(page, "dezerizirDisplay2", "debriefDz");
        d2.transform.localPosition = new Vector3(660, 380, 0);

        Button(page, FPI.FastForwardButton, "SKIP", new Vector3(560, -380, 0), "FastForwardDebrief", DebriefTerms.Skip);
        GameObject buttons = Page(page, Debrief.AllButtons, "debriefButtons");
        Button(buttons, "bt_GoToShopInDebrief", "CONTINUE", new Vector3(560, -380, -2), "GotoShopFromGameplayInDebrief", DebriefTerms.Continue);
        // The back key goes on as the page's own button does: it skips the count, then continues.
        Keys(page, "FastForwardDebrief");
        Back(buttons, "GotoShopFromGameplayInDebrief");
    }

    static void Card(GameObject row, string name, string captionTerm, float x, bool glowing)
    {
        GameObject holder = Node(row, name + "Holder", new Vector3(x, 0, 0));
        GameObject card = Node(holder, name, Vector3.zero);
        Sprite(card, "face", "multCard", new Vector3(0, 0, 2));
        Label(card, "caption", English(captionTerm), new Vector3(0, 120, 0), 30, captionTerm);
        Label(card, "mult", "", new Vector3(0, 20, 0), 72);
        Sprite(card, "shader", "multCardShade", new Vector3(0, 0, 0)).AddComponent<BoxCollider2D>().size = new Vector2(250, 330);
        if (glowing)
        {
            Sprite(card, "rays", "cardRays", new Vector3(0, 0, 4));
            Sprite(card, "glow", "cardGlow", new Vector3(0, 0, 3));
        }
        card.AddComponent<UIDebriefCard>();
        card.AddComponent<DebriefCardCaption>();
    }

    // Ours: the card pop-up from top to bottom, each part clear of the next: title, card with its picture, the card's
    // name under it, a description with room for two lines (longer texts wrap to the width), OK.
    const float CardScale = 0.62f, PictureSide = 125f, TextWidth = 860f;

    static void BuildCardPopup(GameObject pack)
    {
        GameObject page = Node(pack, Debrief.ForDebriefPopup, new Vector3(0, 0, PopupZ));
        page.AddComponent<UIRZPopup>().group = "debriefPops";
        Sprite(page, "plate", "popupPlate", new Vector3(0, 0, 20)).AddComponent<TouchShield>();
        Label(page, "title", "", new Vector3(0, 290, 0), 52);
        // The frame takes the colour of what the card shows.
        Sprite(page, "cardBack", UIRZPopup.FramePrefix + "turquoise", new Vector3(0, 120, 10), PinataPages.Art).transform.localScale = new Vector3(CardScale, CardScale, 1);
        GameObject picture = Sprite(page, "picture", UnlockCards.Opponents.picture, new Vector3(0, 126, 5), ShopArt.collection);
        float side = PictureSide / ShopArt.LargeIconSize;
        picture.transform.localScale = new Vector3(side, side, 1);
        Label(page, "cardTitle", "", new Vector3(0, 0, 0), 38).AddComponent<TextWidthLimiter>().myWidth = TextWidth;
        Label(page, "description", "", new Vector3(0, -56, 0), 32).AddComponent<TextWidthLimiter>().myWidth = TextWidth;
        Button(page, CardCloseButton, "OK", new Vector3(0, -226, -2), "DecideNextDebriefScreen", FrontEndTerms.Ok);
        Keys(page, "DecideNextDebriefScreen");
    }

    // The pop-ups stand well in front of the cash page (its cards, count bar and buttons), so they are painted over
    // it and their buttons are hit first; the front end's questions stand further in front still.
    const float PopupZ = -200f;
    public const string BuySomethingPopup = "pop_tutoBuySomething";
    public const float BuySomethingY = 200f;

    static GameObject Popup(GameObject pack, string name)
    {
        GameObject page = Page(pack, name, "debriefPops");
        page.transform.localPosition = new Vector3(0, 0, PopupZ);
        return page;
    }

    static void BuildPopup(GameObject pack, (string name, string handler) p)
    {
        GameObject page = Popup(pack, p.name);
        Sprite(page, "plate", "popupPlate", new Vector3(0, 0, 20)).AddComponent<TouchShield>();
        if (p.name == LastDoorStrip)
        {
            // Texts up top, the fans out at the sides below them, clear of the button.
            Label(page, "title", English(DebriefTerms.PopupTitle(p.name)), new Vector3(0, 250, 0), 60, DebriefTerms.PopupTitle(p.name));
            Label(page, "description", English(DebriefTerms.PopupBody(p.name)), new Vector3(0, 160, 0), 40, DebriefTerms.PopupBody(p.name));
            var fan = new Vector3(LastDoorFanScale, LastDoorFanScale, 1);
            Sprite(page, "Girl1", UnlockCards.LastDoorOthers, new Vector3(-360, -50, 10)).transform.localScale = fan;
            Sprite(page, "Girl2", UnlockCards.LastDoorOthers, new Vector3(360, -50, 10)).transform.localScale = fan;
        }
        else
        {
            Label(page, "title", English(DebriefTerms.PopupTitle(p.name)), new Vector3(0, 200, 0), 60, DebriefTerms.PopupTitle(p.name));
            Label(page, "description", English(DebriefTerms.PopupBody(p.name)), new Vector3(0, 40, 0), 40, DebriefTerms.PopupBody(p.name));
        }
        Button(page, "bt_" + p.name, "OK", new Vector3(0, -220, -2), p.handler, FrontEndTerms.Ok);
        // Shown as the count-up ends: it stands above the run's cash and the bank, which stay in sight.
        if (p.name == BuySomethingPopup) page.transform.localPosition = new Vector3(0, BuySomethingY, PopupZ);
        if (p.name == FPI.RateMePage)
        {
            // The rating flow's two ways in, above the pop-up's own continue.
            Button(page, "bt_rateLoveIt", "Love it!", new Vector3(-230, -90, -2), nameof(FPI.GoRatePop), FrontEndTerms.RateLoveIt);
            Button(page, "bt_rateNotReally", "Not really", new Vector3(230, -90, -2), nameof(FPI.GoFeedbackPop), FrontEndTerms.RateNotReally);
        }
        Keys(page, p.handler);
    }

    // --- building blocks ---

    /// <summary>The page's buttons take the keys and a controller, and the back key goes on as its continue does.</summary>
    internal static void Keys(GameObject page, string back)
    {
        page.AddComponent<UIControl>();
        Back(page, back);
    }

    internal static void Back(GameObject page, string handler) => page.AddComponent<UIReactionReturn>().function = handler;

    static string English(string term) => Localization.GetTranslation(term, Localization.English);

    internal static GameObject Node(GameObject? parent, string name, Vector3 at)
    {
        var go = new GameObject(name) { layer = UIContent.UILayer };
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        return go;
    }

    internal static GameObject Page(GameObject parent, string name, string group)
    {
        GameObject go = Node(parent, name, Vector3.zero);
        go.AddComponent<UIPage>().group = group;
        return go;
    }

    internal static void Reaction(GameObject page, ReactionTrigger trigger, string handler)
    {
        UIReactionFunction r = page.AddComponent<UIReactionFunction>();
        r.trigger = trigger;
        r.function = handler;
    }

    internal static GameObject Sprite(GameObject parent, string name, string sprite, Vector3 at, SpriteCollection? art = null)
    {
        GameObject go = Node(parent, name, at);
        go.AddComponent<Sprite>().SetSprite(art ?? Art, sprite);
        return go;
    }

    /// <summary>A plain text; with a term it follows the term in the player's language (the text is its English).</summary>
    const float LabelOutline = 1.2f, ButtonTextWidth = 330f;

    internal static GameObject Label(GameObject parent, string name, string text, Vector3 at, float size, string? term = null)
    {
        GameObject go = Node(parent, name, at);
        TextMesh mesh = go.AddComponent<TextMesh>();
        mesh.fontSize = (int)size;
        mesh.characterSize = 10;
        mesh.anchor = Anchor.UpperCenter;
        mesh.alignment = TextAlignment.Center;
        mesh.color = Color.white;
        // White letters ringed in the plum ink read on every candy colour the debrief and pinata draw them over.
        mesh.outlineWidth = LabelOutline;
        mesh.outlineColor = ink;
        mesh.text = text;
        if (term is not null) go.AddComponent<Localize>().term = term;
        return go;
    }

    internal static GameObject Button(GameObject parent, string name, string caption, Vector3 at, string handler, string? term = null)
    {
        GameObject go = Node(parent, name, at);
        Sprite(go, "plate", "buttonPlate", new Vector3(0, 0, 1));
        // A caption longer in another language is drawn smaller to stay on its plate.
        Label(go, "caption", caption, new Vector3(0, 26, 0), 48, term).AddComponent<FitOnOneLine>().width = ButtonTextWidth;
        go.AddComponent<BoxCollider2D>().size = new Vector2(380, 120);
        go.AddComponent<UIButton>().function = handler;
        return go;
    }
}
