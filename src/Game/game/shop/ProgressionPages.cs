/*
 * Builds the progression screens in code as trees of game objects under one pack. Register hands
 * the builders to Resources and UIContent; Build then makes the pack's root and lets one method
 * per screen hang its page on it, using the small helpers here and those of PageKit. Behaviour is
 * attached by name: buttons and page reactions carry the names of FPI methods. Child names matter
 * as well, since items are looked up by name or path, such as "levelSelecter/raise" under a
 * stripe. Lower z lies in front throughout, so backdrops have positive z and buttons negative.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.World;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// The long game's pack: the glitch shop, the time-travel page with its candy bar, professor and lever, the
/// confirmation pop-up with its four checkmarks, the cutscene over the heart tunnel, the comic strip of a new loop
/// and the small pop-ups; and the flying candy, the recipe piece and the heart tunnel they use. Positions are ours,
/// in pixels of the 1920 × 1080 screen.
/// </summary>
public static class ProgressionPages
{
    public const string PackPath = "UI/pack_progression";
    public const string ModTemplate = "modTemplate", ModList = "modList";
    /// <summary>
    /// A card of 320 by 470 shows at about 211 by 310.
    /// </summary>
    const float ListScale = 0.66f;
    static readonly Color Pink = Color.FromBytes(224, 48, 138);

    /// <summary>
    /// Passes builder methods, not finished objects, for the candy, the recipe piece, the heart
    /// texture and the pack. Each path registered here is the key by which the thing is asked for
    /// later.
    /// </summary>
    public static void Register()
    {
        ProgressionTerms.Register();
        string[] sounds =
        {
            CandyBar.LevelUpSound, ModEntry.PurchaseSound, NewGamePlusShop.MoveSound, NewGamePlusShop.FlipSound,
            TimeTravelHandle.BeginSound, TimeTravelHandle.MidSound, TimeTravelHandle.EndSound, TimeTravelCutscene.CutsceneSound,
            "RZ3_SFX_Flash_Sale_Alert",
        };
        // A sound that is already registered keeps its settings, and running this twice does not
        // register one again.
        for (int i = 0; i < sounds.Length; i++) if (!AudioManager.IsRegistered(sounds[i])) AudioManager.Register(sounds[i], AudioManager.SFX, 0.5f);
        Resources.Register(CandyBar.CandyForBarPath, BuildFlyingCandy);
        Resources.Register(TimeTravelCutscene.RecipePiecePath, BuildRecipePiece);
        Resources.Register(HeartInHeartTexture.ResourcePath, HeartInHeartTexture.Build);
        UIContent.RegisterPack(PackPath, Build);
    }

    /// <summary>
    /// Each builder adds its pages to the same root, which is returned whole.
    /// </summary>
    static GameObject Build()
    {
        GameObject pack = Pack("pack_progression");
        BuildGlitchShop(pack);
        BuildTimeTravelPage(pack);
        BuildConfirm(pack);
        BuildCutscene(pack);
        Popup(pack, FPI.GlitchShopLockedPage, ProgressionTerms.GlitchLocked, nameof(FPI.HideMe));
        Popup(pack, FPI.TimeTravelLockedPage, ProgressionTerms.TimeTravelLocked, nameof(FPI.HideMe));
        // The follow-up hangs on the page being hidden, not on the OK button, whose own function
        // only hides the page.
        On(Popup(pack, CandyBar.CandyReceivedPage, ProgressionTerms.CandyReceived, nameof(FPI.HideMe)), ReactionTrigger.Hide, nameof(FPI.FinishedPopup));
        // Here OK does not call HideMe: closing goes through CheckIfAnythingElse.
        Popup(pack, FPI.RiftResetPopup, ProgressionTerms.RiftReset, nameof(FPI.CheckIfAnythingElse));
        return pack;
    }

    // --- pieces ---

    static Sprite Pic(GameObject parent, string name, string sprite, Vector3 at, float scale = 1f)
    {
        GameObject go = Child(parent, name, at);
        Sprite s = go.AddComponent<Sprite>();
        s.SetSprite(ProgressionArt.collection, sprite);
        // Only width and height are scaled; z stays 1.
        if (scale != 1f) s.scale = new Vector3(scale, scale, 1f);
        return s;
    }

    /// <summary>
    /// Unlike Pic, the caller sets the size, so one picture can serve at several: gl_toggle, made
    /// at 200 by 80, becomes a track of 150 by 64.
    /// </summary>
    static SlicedSprite Slab(GameObject parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        GameObject go = Child(parent, name, at);
        SlicedSprite s = go.AddComponent<SlicedSprite>();
        s.SetSprite(ProgressionArt.collection, sprite);
        s.dimensions = size;
        return s;
    }

    /// <summary>
    /// The face itself carries the collider and the button, and the sign is a child one step in
    /// front, so it moves with the face.
    /// </summary>
    static UIButton RoundButton(GameObject parent, string name, string sprite, string inside, Vector3 at, string function = "")
    {
        Sprite face = Pic(parent, name, sprite, at);
        // Fixed to the size of tt_round; a face of another size would need its own touch area.
        face.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(96, 96);
        UIButton b = face.gameObject.AddComponent<UIButton>();
        b.function = function;
        Pic(face.gameObject, "inside", inside, new Vector3(0, 0, -1));
        return b;
    }

    /// <summary>
    /// The same function name goes to the OK button and to Back, so both ways out do the same. Item
    /// names begin with the page's name, which keeps the pop-ups' plates, texts and buttons apart
    /// when looked up by name. The page is returned so that the caller can add reactions.
    /// </summary>
    static UIPage Popup(GameObject pack, string name, string term, string close)
    {
        UIPage page = Page(pack, name, "", -70);
        GameObject p = page.gameObject;
        Dim(p, name + "_dim", 2);
        Plate(p, name + "_plate", "fe_plate", new Vector3(0, 0, 1), new Vector2(900, 460));
        Label(p, name + "_text", term, "", new Vector3(0, 60, 0), new Vector2(800, 220), 48, Ink, wrap: true);
        Button(p, name + "_ok", close, FrontEndTerms.Ok, new Vector3(0, -140, -1), new Vector2(300, 110));
        PopIn(page);
        Control(page);
        Back(page, close);
        return page;
    }

    /// <summary>A candy bar under the named item: two gauges, the dust still needed and the candy count.</summary>
    public static CandyBar BuildCandyBar(GameObject parent, string name, Vector3 at)
    {
        GameObject bar = Child(parent, name, at);
        bar.AddComponent<UIItem>();
        // The gauges' middles are 80 apart but their frames are 100 high, so they overlap by 20
        // (from -10 to 10). This one's z of 1 puts it behind gauge1.
        GameObject g2 = Child(bar, "gauge2", new Vector3(0, -40, 1));
        Slab(g2, "frame2", "cb_frame", new Vector3(0, 0, 1), new Vector2(560, 100));
        Gauge(g2, "gauge2", "cb_gauge2");
        GameObject g1 = Child(bar, "gauge1", new Vector3(0, 40, 0));
        Slab(g1, "frame1", "cb_frame", new Vector3(0, 0, 1), new Vector2(560, 100));
        Gauge(g1, "gauge", "cb_gauge");
        GameObject center = Child(g1, "CenterMe", new Vector3(0, 0, -2));
        Label(center, "dustLeft", null, "0", Vector3.zero, new Vector2(440, 60), 40, White, outline: 1f);
        Pic(center, "dustIcon", "cb_dust", new Vector3(220, 0, 0), 0.8f);
        // Stands to the right of the frames, whose edge is at 280. The candy icon ends up at (390,
        // 60) in the bar, which is where a flying candy finishes; move one and the other must
        // follow.
        GameObject count = Child(bar, "CenterMe2", new Vector3(390, 0, -1));
        Pic(count, "candyIcon", "cb_candy", new Vector3(0, 60, 0));
        Label(count, "numCandies", null, "0", new Vector3(0, -30, -1), new Vector2(200, 80), 64, White, outline: 1.2f);
        // Added last, once the gauges and labels exist, so that anything the component looks up
        // below itself is already there.
        return bar.AddComponent<CandyBar>();
    }

    /// <summary>
    /// The fill starts empty: the clip runs from (0, 0) to (0, 1), full height but no width.
    /// Raising the x of clipTopRight uncovers it from the left, so 0.5 shows half.
    /// </summary>
    static void Gauge(GameObject parent, string name, string sprite)
    {
        GameObject go = Child(parent, name, Vector3.zero);
        ClippedSprite fill = go.AddComponent<ClippedSprite>();
        fill.SetSprite(ProgressionArt.collection, sprite);
        fill.clipBottomLeft = Vector2.zero;
        fill.clipTopRight = new Vector2(0, 1);
    }

    /// <summary>How far above (and below) the bar's middle a flying candy starts: past the gauges' edges and its own size.</summary>
    public const float StartAbove = 260;

    /// <summary>
    /// The points are in the bar's coordinates. The frames reach 90 above and below the middle and
    /// the candy is 80 high, so a start at 260 has its near edge at 220, 130 clear of the frame.
    /// The finish is the candy icon, with z -30 to stay in front of the bar.
    /// </summary>
    static GameObject BuildFlyingCandy()
    {
        // The layer is set by hand because this object is made as a root, not through Child.
        var go = new GameObject(CandyBar.CandyForBarPath) { layer = UIContent.UILayer };
        go.AddComponent<Sprite>().SetSprite(ProgressionArt.collection, "cb_candy");
        go.AddComponent<CandyForBar>().finishPoint = new Vector3(390, 60, -30);
        // The candies start above and below the gauges and grow there, clear of the dust still needed written on them.
        go.GetComponent<CandyForBar>()!.startPoint = new Vector3(200, StartAbove, -5);
        go.GetComponent<CandyForBar>()!.startPoint2 = new Vector3(200, -StartAbove, -5);
        return go;
    }

    /// <summary>
    /// Holds no route of its own, unlike the flying candy: whoever takes the piece has to place and
    /// move it.
    /// </summary>
    static GameObject BuildRecipePiece()
    {
        var go = new GameObject(TimeTravelCutscene.RecipePiecePath) { layer = UIContent.UILayer };
        go.AddComponent<Sprite>().SetSprite(ProgressionArt.collection, "gl_recipe");
        go.AddComponent<Pooled>();
        return go;
    }

    // --- the glitch shop ---

    static void BuildGlitchShop(GameObject pack)
    {
        UIPage page = Page(pack, FPI.ModShopPage, "main", 0);
        GameObject s = page.gameObject;
        Backdrop(s, "modShopBG", "fe_hubBG", 5);
        HubPages.Header(s, ProgressionTerms.GlitchShopTitle);
        GameObject pieces = Child(s, "recipeCount", new Vector3(700, 440, 0));
        Plate(pieces, "recipePlate", "fe_plate", new Vector3(0, 0, 1), new Vector2(300, 110));
        Pic(pieces, "recipeIcon", "gl_recipe", new Vector3(-90, 0, 0));
        Label(pieces, "numRecipesInShop", null, "0", new Vector3(40, 0, 0), new Vector2(160, 80), 56, Ink, item: true);

        GameObject template = BuildCardTemplate(s);
        // In the list's scaled space the start of 107.8 is about 71, so the first card is centred
        // near -816. With half a card at 106, its left edge is near -922, inside the screen's edge
        // at -960.
        GameObject list = Child(s, ModList, new Vector3(-887, 60, 0));
        list.transform.localScale = new Vector3(ListScale, ListScale, 1);
        ListOfMods mods = list.AddComponent<ListOfMods>();
        // ListOfMods gets the template by reference, so the template is built before the list.
        mods.modTemplate = template;
        mods.startPos = new Vector3(107.8f, 0, -2);
        Button(s, "bt_modShopBack", nameof(FPI.GotoShopFromHub), FrontEndTerms.Back, new Vector3(0, -420, -1), new Vector2(360, 120), "fe_buttonSky");
        // Tied to the page's hiding, so it runs whichever way the page is left.
        On(page, ReactionTrigger.Hide, nameof(FPI.DeactivateScrollCamera));
        Control(page);
        Back(page, nameof(FPI.GotoShopFromHub));
    }

    /// <summary>
    /// Builds the one card that the list takes as its pattern. It is parked 4000 below the middle,
    /// far past the screen's lower edge at -540, and switched off at the end. The names of its
    /// children are what code working on a card has to find them by.
    /// </summary>
    static GameObject BuildCardTemplate(GameObject page)
    {
        GameObject t = Child(page, ModTemplate, new Vector3(0, -4000, 0));
        // Covers the whole card, so a press anywhere on it selects the entry.
        t.AddComponent<BoxCollider2D>().size = new Vector2(320, 470);
        t.AddComponent<UIButton>().function = nameof(FPI.SelectMyModEntry);
        GrowOnHover(t, 1.06f);
        GameObject card = Child(t, "card", Vector3.zero);
        card.AddComponent<Sprite>().SetSprite(ProgressionArt.collection, "gl_card");
        Pic(card, "graph", ProgressionArt.glitchIcons[0], new Vector3(0, 110, -1));
        // The list draws the cards at two thirds: a long name takes two lines rather than shrink past reading.
        Label(card, "title", ProgressionTerms.GlitchShopTitle, "", new Vector3(0, 0, -1), new Vector2(296, 76), 38, White, wrap: true, outline: 1f);
        Label(card, "description", ProgressionTerms.GlitchShopTitle, "", new Vector3(0, -90, -1), new Vector2(300, 110), 28, White, wrap: true, outline: 0.8f);
        ModEntry entry = t.AddComponent<ModEntry>();
        // The depths decide what each state covers. The glow at -0.5 lies behind the icon and
        // texts at -1; the veil at -3 darkens those, but not the controls at -4, so price and
        // toggle stay bright on a disabled card.
        entry.enabledGO = Pic(t, "enabledGlow", "gl_cardOn", new Vector3(0, 0, -0.5f)).gameObject;
        entry.disabledGO = Pic(t, "disabledVeil", "gl_cardOff", new Vector3(0, 0, -3)).gameObject;

        // The buy button, the toggle, the unlocked star and the locked plate all sit at (0, -190,
        // -4). They are alternatives: two shown together would be drawn over each other.
        GameObject buy = Child(t, "buyButton", new Vector3(0, -190, -4));
        Slab(buy, "buyPlate", "gl_buy", Vector3.zero, new Vector2(220, 84));
        Pic(buy, "buyRecipe", "gl_recipe", new Vector3(-60, 0, -1), 0.8f);
        Label(buy, "price", null, "0", new Vector3(30, 0, -1), new Vector2(110, 70), 48, Ink);

        GameObject toggle = Child(t, "toggle", new Vector3(0, -190, -4));
        Slab(toggle, "track", "gl_toggle", new Vector3(ModEntry.ToggleTrackX, 0, 0), new Vector2(150, 64));
        // Starts in the on position, KnobTravel away from the track's middle, to match the
        // EnabledTerm text beside it. At 0.8 the knob is about 61 high and fits the track's 64.
        Pic(toggle, "button", "gl_knob", new Vector3(ModEntry.ToggleTrackX + ModEntry.KnobTravel, 0, -1), 0.8f);
        Label(toggle, "onoff", ModEntry.EnabledTerm, "", new Vector3(95, 0, -1), new Vector2(110, 56), 34, White, outline: 1f);

        Pic(t, "unlocked", "gl_unlocked", new Vector3(0, -190, -4));
        GameObject locked = Child(t, "locked", new Vector3(0, -190, -4));
        Slab(locked, "lockedPlate", "gl_lockedPlate", Vector3.zero, new Vector2(280, 120));
        Label(locked, "text", null, "", new Vector3(0, 0, -1), new Vector2(260, 100), 28, Ink, wrap: true);
        // Switched off only after everything is attached, so the pattern itself is not shown or
        // pressed.
        t.SetActive(false);
        return t;
    }

    // --- the time-travel page ---

    static void BuildTimeTravelPage(GameObject pack)
    {
        // Made with Child and AddComponent where the other pages use Page, because this page is a
        // component of its own class; the group therefore has to be set here.
        GameObject go = Child(pack, NewGamePlusShop.PageName, Vector3.zero);
        NewGamePlusShop page = go.AddComponent<NewGamePlusShop>();
        page.group = "main";
        Backdrop(go, "timeTravelBG", "fe_hubBG", 8);
        HubPages.Header(go, ProgressionTerms.TimeTravelTitle);

        // The left slot: three panels take turns in it.
        GameObject slotPlate = Child(go, "slotPlate", new Vector3(-480, 40, 6));
        slotPlate.AddComponent<SlicedSprite>().SetSprite(ProgressionArt.collection, "tt_panel");
        slotPlate.GetComponent<SlicedSprite>()!.dimensions = new Vector2(760, 760);

        GameObject barPanel = Child(go, NewGamePlusShop.CandyBarPanel, new Vector3(-699, 252.6f, -7));
        BuildCandyBar(barPanel, FPI.CandyBarInShop, new Vector3(160, -120, 0));
        GameObject zone = Child(barPanel, "candidustZone", new Vector3(220, -360, 0));
        // The sum is laid out in two rows: base, times sign and multiplier here, and the product
        // 80 lower.
        GameObject c1 = Child(zone, "centerMe1", Vector3.zero);
        Label(c1, "candyBase", null, "0", new Vector3(-170, 0, 0), new Vector2(200, 70), 48, White, outline: 1f);
        Label(c1, "times", null, "x", new Vector3(-40, 0, 0), new Vector2(60, 70), 48, White, outline: 1f);
        Label(c1, "candyMultiplier", null, "1", new Vector3(60, 0, 0), new Vector2(120, 70), 48, White, outline: 1f);
        GameObject c3 = Child(zone, "CenterMe3", new Vector3(0, -80, 0));
        Label(c3, "candyProduct", null, "0", Vector3.zero, new Vector2(400, 70), 52, Color.FromBytes(255, 243, 160), outline: 1.2f);

        // This panel starts in view, while the professor and the lever start at their own outX.
        // The slot therefore opens on the candy bar.
        barPanel.AddComponent<SlotPanel>().outX = -1300;
        // In view the panels sit at -346; their pictures are drawn left of that, in the middle of the slot.
        const float slot = -134;
        // With a panel in view at -346, an offset of -134 lands on -480, the middle of the slot's
        // plate. That is why the contents of this panel and the lever's are placed relative to
        // slot.
        GameObject prof = Child(go, NewGamePlusShop.ProfPanel, new Vector3(-950, -50, -7));
        prof.AddComponent<SlotPanel>().outX = -950;
        Pic(prof, "professor", "tt_prof", new Vector3(slot - 100, 130, 0), 0.8f);
        GameObject left = Child(prof, "CenterMe2", new Vector3(slot + 190, 230, -1));
        Pic(left, "candyIcon", "cb_candy", new Vector3(0, 70, 0));
        Label(left, "numCandies2", null, "0", new Vector3(0, -10, -1), new Vector2(200, 90), 72, White, outline: 1.2f);
        Label(prof, "profSays", ProgressionTerms.PlaceCandies, "", new Vector3(slot, -110, -1), new Vector2(620, 100), 36, White, wrap: true, outline: 1f);

        GameObject handlePanel = Child(go, NewGamePlusShop.HandlePanel, new Vector3(-1011, -50, -7));
        handlePanel.AddComponent<UIItem>();
        handlePanel.AddComponent<SlotPanel>().outX = -1011;
        Pic(handlePanel, "leverBase", "tt_leverBase", new Vector3(slot, -40, 1));
        // An empty pivot at the lever's foot. The picture is 260 high and raised by half of that,
        // so turning this object swings the shaft about its lower end.
        GameObject shaft = Child(handlePanel, "shaft", new Vector3(slot, -20, 0));
        Pic(shaft, "shaftPicture", "tt_shaft", new Vector3(0, 130, 0));
        // Marks the shaft's tip and turns with it. At rest it is at -20 + 260 = 240, the height at
        // which the knob is placed.
        Child(shaft, "handleSocket", new Vector3(0, 260, 0));
        // The knob is a sibling of the shaft, not its child, so turning the shaft does not carry
        // it along by itself.
        GameObject knob = Child(handlePanel, "handle", new Vector3(slot, 240, -1));
        knob.AddComponent<Sprite>().SetSprite(ProgressionArt.collection, "tt_knob");
        // Larger than the knob's picture of 110, so a grab slightly beside it still counts.
        knob.AddComponent<BoxCollider2D>().size = new Vector2(150, 150);
        UIButtonDrag drag = knob.AddComponent<UIButtonDrag>();
        // The three names cover the drag from start through each update to release; the lever's
        // handling depends on all three.
        drag.function = nameof(FPI.StartHandleHandling);
        drag.functionUpdate = nameof(FPI.HandleHandlingUpdate);
        drag.functionRelease = nameof(FPI.EndHandleHandling);
        // Comes after the shaft, socket and knob, so they exist when the component is added.
        handlePanel.AddComponent<TimeTravelHandle>();
        Label(handlePanel, "pullMe", ProgressionTerms.PullLever, "", new Vector3(slot, -200, -1), new Vector2(600, 90), 40, White, outline: 1f);

        // The stripes are 150 apart and 130 high, which leaves gaps of 20. Their names are the
        // first part of the path by which their buttons are found.
        Stripe(go, "newGameOverclock", ProgressionTerms.Overclock, "tt_iconOverclock", 250);
        Stripe(go, "newGameMoneyMult", ProgressionTerms.MoneyMult, "tt_iconMoney", 100);
        Stripe(go, "newGameStartMoney", ProgressionTerms.StartMoney, "tt_iconStart", -50);
        Stripe(go, "newGameTokenMult", ProgressionTerms.TokenMult, "tt_iconToken", -200);

        // Gets no text of its own: the two children below hold one label each in the same place,
        // one for starting to shop and one for cancelling, so only one can be readable at a time.
        UIButton start = Button(go, NewGamePlusShop.NewGameButtonName, nameof(FPI.NewGamePlusActivate), null, new Vector3(-480, -300, -8), new Vector2(480, 130), "fe_buttonLime", 48);
        Label(Child(start.gameObject, "stage1", Vector3.zero), "stage1Label", ProgressionTerms.StartShopping, "", new Vector3(0, 0, -1), new Vector2(440, 110), 46, White, outline: 1f);
        Label(Child(start.gameObject, "stage2", Vector3.zero), "stage2Label", ProgressionTerms.Cancel, "", new Vector3(0, 0, -1), new Vector2(440, 110), 46, White, outline: 1f);

        Button(go, "bt_timeTravelBack", nameof(FPI.GotoShopFromHub), FrontEndTerms.Back, new Vector3(700, -420, -1), new Vector2(320, 110), "fe_buttonSky");
        // Runs on each showing, since the tree is built once but its numbers depend on the save.
        On(page, ReactionTrigger.Show, nameof(FPI.OnNewGameScreenShown));
        Control(page);
        Back(page, nameof(FPI.GotoShopFromHub));
    }

    /// <summary>
    /// One row of the page: plate, icon, title with the effect under it, and the level between a
    /// minus and a plus. Inner names are the same in each stripe, so a lookup must begin at the
    /// stripe's own name.
    /// </summary>
    static void Stripe(GameObject page, string name, string term, string icon, float y)
    {
        GameObject s = Child(page, name, new Vector3(460, y, 0));
        Slab(s, name + "_plate", "tt_stripe", new Vector3(0, 0, 1), new Vector2(860, 130));
        Pic(s, name + "_icon", icon, new Vector3(-360, 0, 0));
        Label(s, name + "_title", term, "", new Vector3(-125, 24, 0), new Vector2(390, 50), 34, Ink, TextAlign.Left);
        // The title is centred at -125 with width 390 and the effect at -170 with width 300, so
        // both left-aligned texts begin at -320.
        GameObject value = Child(s, "valueCenter", new Vector3(-170, -26, 0));
        Label(value, "effect", null, "", Vector3.zero, new Vector2(300, 50), 34, Pink, TextAlign.Left);
        GameObject selecter = Child(s, "levelSelecter", new Vector3(250, 0, -1));
        RoundButton(selecter, "lower", "tt_round", "tt_minus", new Vector3(-120, 0, 0));
        GameObject slots = Child(selecter, "currentSlots", Vector3.zero);
        Pic(slots, "slotCandy", "cb_candy", new Vector3(0, 0, 1), 0.9f);
        Label(slots, "level", null, "0", new Vector3(0, 0, -1), new Vector2(110, 70), 52, White, outline: 1.2f);
        RoundButton(selecter, "raise", "tt_round", "tt_plus", new Vector3(120, 0, 0));
    }

    // --- the confirmation pop-up ---

    static void BuildConfirm(GameObject pack)
    {
        UIPage page = Page(pack, FPI.ConfirmNewGamePlusPage, "", -90);
        GameObject p = page.gameObject;
        Dim(p, "confirmDim", 3);
        Plate(p, "confirmPlate", "fe_plate", new Vector3(0, 0, 2), new Vector2(1200, 860));
        Label(p, "confirmTitle", ProgressionTerms.ConfirmTitle, "", new Vector3(0, 340, 0), new Vector2(1100, 100), 60, Ink);
        GameObject content = Child(p, "content", Vector3.zero);
        Check(content, "cb_resetUpgrades", ProgressionTerms.CheckUpgrades, 200);
        Check(content, "cb_resetCash", ProgressionTerms.CheckCash, 80);
        Check(content, "cb_resetRift", ProgressionTerms.CheckRift, -40);
        Check(content, "cb_resetCrystals", ProgressionTerms.CheckCrystals, -160);
        UIButton yes = Button(p, FPI.YesTimeTravelButton, nameof(FPI.NewGamePlusActivate2), ProgressionTerms.Travel, new Vector3(240, -320, -1), new Vector2(380, 120), "fe_buttonPink");
        // A shade of the button's own size, laid in front of its face and text at z -3.
        Child(yes.gameObject, "shader", new Vector3(0, 0, -3)).AddComponent<SlicedSprite>().SetSprite(FrontEndArt.collection, "fe_buttonShade");
        yes.transform.Find("shader")!.GetComponent<SlicedSprite>()!.dimensions = new Vector2(380, 120);
        // One function serves both changes, so it has to tell from the button which state it is
        // now in.
        On(yes, ReactionTrigger.Available, nameof(FPI.ShowHideMyUnavailableShader));
        On(yes, ReactionTrigger.Unavailable, nameof(FPI.ShowHideMyUnavailableShader));
        // Declining only hides the page; what must be undone then belongs to the Hide reaction
        // below.
        Button(p, "bt_noTimeTravel", nameof(FPI.HideMe), FrontEndTerms.No, new Vector3(-240, -320, -1), new Vector2(380, 120));
        On(page, ReactionTrigger.Show, nameof(FPI.OnShowConfirmNewGamePlus));
        On(page, ReactionTrigger.Hide, nameof(FPI.OnHideConfirmNewGamePlus));
        PopIn(page);
        Control(page);
        Back(page, nameof(FPI.HideMe));
    }

    /// <summary>
    /// A row with a tick box and its text. The box is named after the row plus "_box", and that is
    /// the name by which it is looked up and pressed.
    /// </summary>
    static void Check(GameObject content, string name, string term, float y)
    {
        GameObject row = Child(content, name, new Vector3(0, y, 0));
        GameObject box = Child(row, name + "_box", new Vector3(-460, 0, -1));
        box.AddComponent<Sprite>().SetSprite(FrontEndArt.collection, "fe_checkbox");
        box.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        UIButton b = box.AddComponent<UIButton>();
        b.function = nameof(FPI.ToggleTimeTravelCheckmark);
        // Each box is its own group: ticking one must not untick another.
        b.group = name;
        box.AddComponent<SelectedTick>();
        GameObject tick = Child(box, "selected", new Vector3(0, 0, -1));
        tick.AddComponent<Sprite>().SetSprite(FrontEndArt.collection, "fe_tick");
        Label(row, "description", term, "", new Vector3(80, 0, -1), new Vector2(920, 100), 38, Ink, TextAlign.Left, wrap: true);
    }

    // --- the cutscene ---

    static void BuildCutscene(GameObject pack)
    {
        UIPage page = Page(pack, TimeTravelCutscene.PageName, "", -200);
        GameObject p = page.gameObject;
        GameObject tunnel = Child(p, "heartTunnel", new Vector3(0, 0, 10));
        MeshRenderer quad = tunnel.AddComponent<MeshRenderer>();
        // 20 more than the screen on each side, so no edge shows.
        quad.size = new Vector2(1960, 1120);
        // A material made for this quad alone, so a change to it does not reach other renderers.
        quad.sharedMaterial = new Material(Shader.DefaultName);
        tunnel.AddComponent<HeartTextureQuad>();
        Pic(p, "spiral", "tt_spiral", new Vector3(0, 0, 5), 1.6f).gameObject.AddComponent<Rotate>().rotateSpeed = 1;

        GameObject machine = Child(p, "timeMachine", new Vector3(0, -20, 0));
        ClipPlayer player = machine.AddComponent<ClipPlayer>();
        player.asset = CutsceneClip();
        // Neither starts by itself nor repeats: the clip has to be played when the cutscene
        // begins, and it ends once.
        player.playAutomatically = false;
        player.loop = false;
        machine.AddComponent<Sprite>().SetSprite(ProgressionArt.collection, "tt_machine");
        machine.AddComponent<MovieClip>();
        // The name is the path of the clip's track, read from the machine that holds the player.
        // Renaming it would leave the keys without a target.
        GameObject people = Child(machine, "peopleGroup", new Vector3(0, 0, -1));
        Pic(people, "characters (2)", "tt_people", new Vector3(0, 20, 0));
        // One darkening of the screen's edges in four quarters, each turned so that its clear corner meets the middle.
        for (int i = 1; i <= 4; i++)
        {
            // Odd numbers go left and even ones right; 1 and 2 are the lower pair, 3 and 4 the
            // upper. For i = 2, sx and sy are both -1, so the quarter sits at (480, -270) and is
            // mirrored both ways. Number 3 is the one left unmirrored.
            float sx = i % 2 == 0 ? -1 : 1, sy = i <= 2 ? -1 : 1;
            Sprite v = Pic(p, "Now you dont" + i, "tt_vignette", new Vector3(-480 * sx, 270 * sy, -2));
            v.scale = new Vector3(sx, sy, 1);
        }
        // A plain picture stretched over the screen, not a slice: the painter then leaves out all it hides.
        Sprite white = Picture(p, "HeartShow", "fe_white", new Vector3(0, 0, -4));
        // Dividing by the picture's own size gives 1960 by 1120 whatever size fe_white has, as
        // long as that is not zero.
        white.scale = new Vector3(1960f / white.CurrentSprite.size.x, 1120f / white.CurrentSprite.size.y, 1f);
        GameObject hide = Child(p, "HeartHide", new Vector3(0, 0, -5));
        Pic(hide, "heartHole", "tt_heart", Vector3.zero, 3f);

        // At -420 this page lies in front of the others in the pack, the cutscene at -200
        // included, so its white can cover them.
        UIPage flash = Page(pack, TimeTravelCutscene.WhiteFlash3, "", -420);
        // The fade is given the cover to work on directly, with no lookup by name.
        flash.gameObject.AddComponent<WhiteFlashFade>().white = Backdrop(flash.gameObject, "whiteCover3", "fe_white", 0);

        UIPage comic = Page(pack, TimeTravelCutscene.ComicTimeLoop1, "comicStrips", -20);
        GameObject c = comic.gameObject;
        Backdrop(c, "timeLoopBG", "fe_hubBG", 2);
        Plate(c, "timeLoopPanel", "fe_comicPanel", new Vector3(0, 60, 1), new Vector2(1500, 760));
        Pic(c, "timeLoopProf", "tt_prof", new Vector3(-420, 120, 0));
        Pic(c, "timeLoopMachine", "tt_machine", new Vector3(300, 120, 0), 0.8f);
        Label(c, "timeLoopText", ProgressionTerms.ComicTimeLoop, "", new Vector3(0, -190, 0), new Vector2(1360, 150), 60, Ink, wrap: true);
        // This page gets no Back call, so Next, through FinishStrip3, is the way on that it sets
        // up itself.
        Button(c, "timeLoopNext", nameof(FPI.FinishStrip3), FrontEndTerms.Next, new Vector3(720, -440, -1), new Vector2(340, 120));
        Control(comic);
    }

    /// <summary>The travel: the machine shakes in, spins up ("beginTravel"), shines and cuts out ("shutdown").</summary>
    static ClipAsset CutsceneClip()
    {
        // 200 frames at 30 a second last about 6.7 seconds. BeginTravel falls at 1 second and
        // Shutdown at about 6.3; the stop event sits on 199, the last frame of the sequence, so
        // moving the end means moving it too.
        var clip = new ClipAsset("timeTravel", 200, 30f)
            .Sequence(ClipAsset.DefaultSequence, 0, 199)
            .Event(30, TimeTravelCutscene.BeginTravel).Event(190, TimeTravelCutscene.Shutdown).Event(199, MovieClip.StopEvent);
        // The people rise from 600 below and arrive at frame 25, just before BeginTravel at 30.
        // They then rock between 4 and -4 degrees, and grow to 1.3 by frame 190, where Shutdown
        // fires.
        clip.Track("peopleGroup")
            .Key(0, new ClipPose(new Vector3(0, -600, -1))).Key(25, new ClipPose(new Vector3(0, 0, -1)))
            .Key(60, new ClipPose(new Vector3(0, 10, -1), rotation: 4)).Key(100, new ClipPose(new Vector3(0, -10, -1), rotation: -4))
            .Key(150, new ClipPose(new Vector3(0, 10, -1), new Vector3(1.1f, 1.1f, 1), 6)).Key(190, new ClipPose(new Vector3(0, 0, -1), new Vector3(1.3f, 1.3f, 1)));
        return clip;
    }
}
