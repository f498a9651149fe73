using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The pinata's pages, authored in code: the animated pinata page with its clip, shade and pointer, and the card
/// screen with its seven cards, their places and row backlights. Layout values are ours, in interface pixels.
/// </summary>
public static class PinataPages
{
    public const string PackPath = "UI/pack_pinata";
    public const string Collection = "pinata";
    /// <summary>The pack a super pinata shows at its first hit: a glowing chest that fades after a moment.</summary>
    public const string SuperPackPath = "ui/SuperPack";
    /// <summary>The burst of light behind a big pinata as it bursts.</summary>
    public const string ConfettiPath = "ui/ConfettisForBigPinata";
    /// <summary>A hit on the pinata: a smack where it was touched and a spray of its paper shards.</summary>
    public const string HitSmackPath = "ui/BigSmack", ShardsHitPath = "ui/PinataShardsHit";
    public const string ShardTexture = "pinataShard";
    static readonly Material shards = new("Particles") { mainTexture = new Texture2D(48, 48, new SpriteLook(SpriteShape.Diamond, Color.white)) { name = ShardTexture } };
    static readonly Color ink = Color.FromBytes(42, 26, 58);
    /// <summary>The pack's depth: its shade (60 behind it) falls in front of the screens, which keep to −100 and back.</summary>
    public const float PackZ = -160f;

    public static readonly SpriteCollection Art = BuildArt();

    static SpriteCollection BuildArt()
    {
        var c = new SpriteCollection(Collection);
        Color pink = Color.FromBytes(255, 179, 217), pinkDark = Color.FromBytes(224, 48, 138);
        c.Add("pinataBody", 420, 380, new SpriteLook(SpriteShape.Heart, pink, pinkDark, ink, 0.03f));
        c.Add("shade", 1920, 1080, new SpriteLook(SpriteShape.Rectangle, new Color(0.1f, 0.05f, 0.15f, 0.7f), null, new Color(0, 0, 0, 0), 0f));
        c.Add("pointer", 110, 110, new SpriteLook(SpriteShape.Triangle, Color.white, Color.FromBytes(255, 214, 236), ink, 0.06f));
        c.Add("cardBack", 230, 320, new SpriteLook(SpriteShape.RoundedRectangle, Color.FromBytes(217, 179, 255), Color.FromBytes(122, 63, 209), ink, 0.04f, 0.12f));
        foreach (string colour in new[] { "turquoise", "purple", "red", "blue", "orange", "pink", "green" })
            c.Add("ui_card_large_full_" + colour, 230, 320, new SpriteLook(SpriteShape.RoundedRectangle, Color.FromBytes(255, 255, 255), Color.FromBytes(200, 200, 220), ink, 0.04f, 0.12f));
        c.Add("backlight", 1200, 360, new SpriteLook(SpriteShape.Capsule, new Color(1, 0.95f, 0.7f, 0.35f), new Color(1, 0.8f, 0.5f, 0.05f), new Color(0, 0, 0, 0), 0f));
        c.Add("cardGlow", 300, 390, new SpriteLook(SpriteShape.Ellipse, new Color(1, 1, 0.85f, 0.8f), new Color(1, 0.9f, 0.4f, 0.2f), new Color(0, 0, 0, 0), 0f));
        c.Add("cardRays", 440, 440, new SpriteLook(SpriteShape.Star, new Color(1, 0.95f, 0.6f, 0.7f), new Color(1, 0.8f, 0.3f, 0.3f), new Color(0, 0, 0, 0), 0f));
        c.Add("rebateTag", 190, 52, new SpriteLook(SpriteShape.Capsule, Color.FromBytes(255, 243, 160), Color.FromBytes(242, 183, 5), ink, 0.06f));
        c.Add("lucky", 90, 90, new SpriteLook(SpriteShape.Star, Color.FromBytes(255, 243, 160), Color.FromBytes(242, 183, 5), ink, 0.06f));
        c.Add("hitSmack", 300, 300, new SpriteLook(SpriteShape.Star, Color.white, Color.FromBytes(255, 243, 160), ink, 0.04f));
        c.Add("whiteFlash", 1920, 1080, new SpriteLook(SpriteShape.Rectangle, new Color(1, 1, 1, 0.8f), null, new Color(0, 0, 0, 0), 0f));
        foreach (string prize in new[] { "ui_icon_pinata_chest_01", "ui_icon_pinata_chest_02", "ui_icon_pinata_chest_03", "ui_icon_medium_twiceMoney",
                     "ui_icon_medium_chiliBomb", "ui_icon_medium_fuelFajita", "ui_icon_medium_paparazziPepper", "candyShards" })
            c.Add(prize, 150, 150, new SpriteLook(SpriteShape.Star, Color.FromBytes(255, 243, 160), Color.FromBytes(242, 183, 5), ink, 0.05f));
        return c;
    }

    // Ours: the two rows of the card screen.
    static readonly Vector3[] places =
    {
        new(-420, 190, 0), new(-140, 190, 0), new(140, 190, 0), new(420, 190, 0),
        new(-280, -190, 0), new(0, -190, 0), new(280, -190, 0),
    };

    public static void Register()
    {
        FrontEndTerms.Register(PinataTerms.rows);
        UIContent.RegisterPack(PackPath, Build);
        Resources.Register(SuperPackPath, static () =>
        {
            GameObject go = Effect(SuperPackPath);
            go.AddComponent<Sprite>().SetSprite(Art, "ui_icon_pinata_chest_03");
            go.AddComponent<ParkAfter>().frames = 90;
            return go;
        });
        Resources.Register(HitSmackPath, static () => HitEffect(HitSmackPath, true));
        Resources.Register(ShardsHitPath, static () => HitEffect(ShardsHitPath, false));
        Resources.Register(PinataCard.CardSparkles, static () =>
        {
            GameObject go = Effect(PinataCard.CardSparkles);
            go.AddComponent<Sprite>().SetSprite(Art, "cardGlow");
            go.AddComponent<ParkAfter>().frames = 45;
            return go;
        });
        Resources.Register(ConfettiPath, static () =>
        {
            GameObject go = Effect(ConfettiPath);
            go.AddComponent<Sprite>().SetSprite(Art, "cardRays");
            go.AddComponent<ParkAfter>().frames = 60;
            return go;
        });
    }

    // The pinata is hit on the interface while play is stopped: its hit effects run in every state and park themselves.
    static GameObject HitEffect(string path, bool smack)
    {
        GameObject go = Effect(path);
        PassingEffect effect;
        if (smack)
        {
            RunTemplates.SpriteChild(go, "look", Art, "hitSmack", Vector3.zero);
            effect = go.AddComponent<PassingEffect>();
            effect.frames = 14;
            effect.fromScale = 0.4f;
            effect.toScale = 1.2f;
        }
        else
        {
            ParticleSystem spray = HeroEffectsContent.Bursts(go, shards, 16, 0.7f, 900, 34, Color.white, 1800, 150);
            spray.startColor = Color.FromBytes(255, 179, 217);
            spray.endColor = Color.FromBytes(224, 48, 138, 0);
            effect = go.AddComponent<PassingEffect>();
            effect.frames = 45;
        }
        RunTemplates.SetLayer(go, UIContent.UILayer);
        return go;
    }

    /// <summary>
    /// A pooled effect of the pinata. A pinata opens in the front end as well as in a run's debrief: its effects count
    /// their frames in every state, or a front-end pinata leaves them on screen until the next run pools them.
    /// </summary>
    static GameObject Effect(string path)
    {
        GameObject go = RunTemplates.Pooled(path);
        go.layer = UIContent.UILayer;
        go.GetComponent<Puppet>()!.activeState = GameState.Generic;
        return go;
    }

    /// <summary>The pinata's clip: a drop-in, a sway, three hits, the burst at frame 80 and a fade.</summary>
    static ClipAsset PinataClip()
    {
        var clip = new ClipAsset("pinata", 100, 30f)
            .Sequence(ClipForPage.ShowSequence, 0, 19).Sequence(ClipForPage.ShowFinishedSequence, 19, 19)
            .Sequence(PinataPage.AskForHits, 20, 39)
            .Sequence("hit01", 40, 49).Sequence("hit02", 50, 59).Sequence("hit03", 60, 69)
            .Sequence(PinataPage.Explode, 70, 89).Sequence(ClipForPage.HideSequence, 90, 99)
            .Event(19, ClipForPage.ShowFinishEvent).Event(19, MovieClip.StopEvent)
            .Event(39, MovieClip.StopEvent).Event(49, MovieClip.StopEvent).Event(59, MovieClip.StopEvent).Event(69, MovieClip.StopEvent)
            .Event(80, PinataPage.PinataExplosion).Event(89, MovieClip.StopEvent)
            .Event(99, ClipForPage.HideFinishEvent).Event(99, MovieClip.StopEvent);
        ClipTrack body = clip.Track("pinataBody");
        body.Key(0, new ClipPose(new Vector3(0, 700, 0))).Key(14, new ClipPose(new Vector3(0, 60, 0))).Key(19, new ClipPose(new Vector3(0, 100, 0)))
            .Key(20, new ClipPose(new Vector3(0, 100, 0))).Key(30, new ClipPose(new Vector3(0, 100, 0), rotation: 8)).Key(39, new ClipPose(new Vector3(0, 100, 0)))
            .Key(40, new ClipPose(new Vector3(0, 100, 0))).Key(43, new ClipPose(new Vector3(40, 90, 0), new Vector3(1.1f, 0.9f, 1), -14)).Key(49, new ClipPose(new Vector3(0, 100, 0)))
            .Key(50, new ClipPose(new Vector3(0, 100, 0))).Key(53, new ClipPose(new Vector3(-40, 90, 0), new Vector3(0.9f, 1.1f, 1), 14)).Key(59, new ClipPose(new Vector3(0, 100, 0)))
            .Key(60, new ClipPose(new Vector3(0, 100, 0))).Key(63, new ClipPose(new Vector3(0, 70, 0), new Vector3(1.15f, 0.85f, 1))).Key(69, new ClipPose(new Vector3(0, 100, 0)))
            .Key(70, new ClipPose(new Vector3(0, 100, 0))).Key(78, new ClipPose(new Vector3(0, 100, 0), new Vector3(1.4f, 1.4f, 1)))
            .Key(80, new ClipPose(new Vector3(0, 100, 0), new Vector3(1.6f, 1.6f, 1), visible: false)).Key(89, new ClipPose(new Vector3(0, 100, 0), visible: false))
            .Key(90, new ClipPose(new Vector3(0, 100, 0))).Key(99, new ClipPose(new Vector3(0, 700, 0)));
        return clip;
    }

    static GameObject Build()
    {
        // Forward of every screen's own pictures, so that an open pinata covers the screen it opens on with its
        // shade, and behind the pop-ups and flashes that may come over it.
        GameObject pack = DebriefPages.Node(null, "pack_pinata", Vector3.zero);
        pack.AddComponent<UIPack>().localPosition = new Vector3(0, 0, PackZ);

        GameObject shade = DebriefPages.Page(pack, "pinataShade", "pinataShade");
        // The shades keep touches off the screen the pinata opens on: only the pinata's own buttons take them.
        DebriefPages.Sprite(shade, "dark", "shade", new Vector3(0, 0, 60), Art).AddComponent<TouchShield>();

        GameObject pinata = DebriefPages.Node(pack, FPI.PinataPageName, Vector3.zero);
        ClipPlayer player = pinata.AddComponent<ClipPlayer>();
        player.asset = PinataClip();
        player.playAutomatically = false;
        player.loop = false;
        pinata.AddComponent<MovieClip>();
        DebriefPages.Sprite(pinata, "pinataBody", "pinataBody", new Vector3(0, 100, 20), Art);
        GameObject pointer = DebriefPages.Sprite(pinata, "pinataPointer", "pointer", new Vector3(220, -40, 10), Art);
        PinataPage page = pinata.AddComponent<PinataPage>();
        page.pinataPointer = pointer;
        page.shade = shade.GetComponent<UIPage>();
        page.superGos = new[] { DebriefPages.Sprite(pinata, "superBow", "lucky", new Vector3(0, 300, 15), Art) };
        page.offer = OnlinePages.PinataOffer(pinata);
        pinata.AddComponent<UIPage>().group = "pinata";
        KeysOnly(pinata);

        GameObject screen = DebriefPages.Page(pack, FPI.PinataScreen, "pinataScreen");
        // Shown, the card screen sets itself up for the pinata.
        DebriefPages.Reaction(screen, ReactionTrigger.Show, "BeginPinata");
        GameObject bg = DebriefPages.Page(screen, Loto.CardBackground, "pinataBg");
        DebriefPages.Sprite(bg, "dark", "shade", new Vector3(0, 0, 50), Art).AddComponent<TouchShield>();
        BacklightAt(screen, "backlightCenter", new Vector3(0, 0, 45));
        BacklightAt(screen, "backlightTop", new Vector3(0, 190, 45));
        BacklightAt(screen, "backlightBottom", new Vector3(0, -190, 45));
        DebriefPages.Node(screen, "bonusPlaceStart", new Vector3(0, 100, 0));
        for (int i = 0; i < places.Length; i++)
        {
            DebriefPages.Node(screen, "bonusPlace" + (i + 4), places[i]);
            BuildCard(screen, "bonusTicket" + (i + 1));
        }
        GameObject hit = DebriefPages.Page(screen, Loto.PinataHitPage, "pinataHit");
        GameObject hitButton = DebriefPages.Node(hit, Loto.PinataButton, new Vector3(0, 100, -5));
        hitButton.AddComponent<BoxCollider2D>().size = new Vector2(1000, 700);
        hitButton.AddComponent<UIButton>().function = "HitPinata";
        GameObject count = DebriefPages.Node(screen, PinataCard.NumPinatasField, new Vector3(-760, 420, 0));
        count.AddComponent<UIItem>();
        DebriefPages.Label(count, "numPinatasText", "", Vector3.zero, 64).AddComponent<UIItem>();
        DebriefPages.Button(screen, PinataCard.PinataContinue, "CONTINUE", new Vector3(0, -440, -20), "PressFinishPinataButton", DebriefTerms.Continue);
        KeysOnly(screen);

        GameObject flash = DebriefPages.Page(pack, "WhiteFlash", "flash");
        DebriefPages.Sprite(flash, "white", "whiteFlash", new Vector3(0, 0, -100), Art);
        flash.AddComponent<FlashFade>();
        GameObject closeMe = DebriefPages.Page(pack, "pop_closeMe", "closeMe");
        DebriefPages.Button(closeMe, "bt_closeMe", "X", new Vector3(820, 420, -30), "HideMe");
        KeysOnly(closeMe);
        return pack;
    }

    /// <summary>
    /// The keys and a controller play the page: Enter, Space or A hits the pinata, the arrows go from card to card and
    /// turn one, then press continue. The pinata's sequence switches every control off while it plays, which holds
    /// the keys back; its touches stay as they are. Its cards and buttons are dealt in as it plays, so the control
    /// lists the hidden ones too.
    /// </summary>
    static void KeysOnly(GameObject page)
    {
        UIControl control = page.AddComponent<UIControl>();
        control.keysOnly = true;
        control.listsHiddenButtons = true;
    }

    static void BacklightAt(GameObject screen, string name, Vector3 at)
    {
        GameObject go = DebriefPages.Sprite(screen, name, "backlight", at, Art);
        go.AddComponent<UIItem>();
    }

    internal static void BuildCard(GameObject screen, string name)
    {
        GameObject card = DebriefPages.Node(screen, name, Vector3.zero);
        GameObject core = DebriefPages.Node(card, "core", Vector3.zero);
        GameObject bgSprite = DebriefPages.Sprite(core, "cardBG", "ui_card_large_full_turquoise", new Vector3(0, 0, 5), Art);
        GameObject back = DebriefPages.Sprite(core, "back", "cardBack", new Vector3(0, 0, -1), Art);
        DebriefPages.Sprite(back, "rays", "cardRays", new Vector3(0, 0, 20), Art);
        DebriefPages.Sprite(back, "glow", "cardGlow", new Vector3(0, 0, 15), Art);
        // On the card's corner, clear of the title under it.
        GameObject lucky = DebriefPages.Sprite(core, "lucky", "lucky", new Vector3(118, 170, -2), Art);
        lucky.transform.localScale = new Vector3(0.75f, 0.75f, 1f);
        lucky.SetActive(false);
        GameObject cash = Face(core, "cashCore", "ui_icon_pinata_chest_01", PinataTerms.Cash);
        GameObject shards = Face(core, "candyShardsCore", "candyShards", PinataTerms.CandyShards);
        GameObject consumable = Face(core, "consumableCore", "ui_icon_medium_chiliBomb", null);
        GameObject discount = Face(core, "discountCore", "ui_icon_medium_chiliBomb", null);
        DiscountExtras(discount);
        GameObject label = DebriefPages.Node(core, "discountLabel", new Vector3(0, -120, -3));
        GameObject labelText = DebriefPages.Label(label, "discountText", "", Vector3.zero, 40);
        card.AddComponent<BoxCollider2D>().size = new Vector2(230, 320);
        PinataCard pc = card.AddComponent<PinataCard>();
        pc.function = "";
        pc.cashCore = cash;
        pc.candyShardsCore = shards;
        pc.consumableCore = consumable;
        pc.discountCore = discount;
        pc.cardBG = bgSprite.GetComponent<BaseSprite>();
        pc.discountText = labelText.GetComponent<TextRenderer>();
    }

    /// <summary>
    /// The discount face's own parts: "frontBG", the section's colour inside the red rim of the card, and the tag
    /// "Rebates/rebateParent/rebatePrice" with the cash the discount saves.
    /// </summary>
    static void DiscountExtras(GameObject face)
    {
        GameObject front = DebriefPages.Sprite(face, PinataCard.FrontBackground, "ui_card_large_full_turquoise", new Vector3(0, 0, 2), Art);
        front.transform.localScale = new Vector3(0.86f, 0.9f, 1);
        GameObject rebates = DebriefPages.Node(face, "Rebates", new Vector3(0, -96, -1));
        DebriefPages.Sprite(rebates, "tag", "rebateTag", Vector3.zero, Art);
        GameObject parent = DebriefPages.Node(rebates, "rebateParent", new Vector3(14, 0, -1));
        GameObject price = DebriefPages.Label(parent, "rebatePrice", "", new Vector3(0, 16, 0), 30);
        // Dark on the lemon tag: white would vanish into it.
        price.GetComponent<TextMesh>()!.color = Color.FromBytes(42, 26, 58);
    }

    // Between the name and the picture under it, and between the picture and the card's foot.
    const float CardTextWidth = 200f, TitleHeight = 56f, DescriptionHeight = 90f;

    // Our texts carry no break markers: a language written without spaces breaks between any two characters; a
    // word of another ("Treibstoff-Fajita") stays whole and shrinks.
    static void Fit(GameObject label, float height)
    {
        TextWidthLimiter limiter = label.AddComponent<TextWidthLimiter>();
        limiter.myWidth = CardTextWidth;
        limiter.myHeight = height;
        limiter.overrideJapResize = true;
        limiter.wholeWords = true;
    }

    static GameObject Face(GameObject core, string name, string picture, string? titleTerm)
    {
        GameObject face = DebriefPages.Node(core, name, new Vector3(0, 0, 2));
        // The card's texts stay within its face: longer ones break into lines (and shrink if they must).
        Fit(DebriefPages.Label(face, "title", titleTerm is null ? "" : Localization.GetTranslation(titleTerm, Localization.English), new Vector3(0, 140, -1), 30, titleTerm), TitleHeight);
        DebriefPages.Sprite(face, "item", picture, new Vector3(0, 20, 0), Art);
        Fit(DebriefPages.Label(face, "description", "", new Vector3(0, -70, -1), 20), DescriptionHeight);
        GameObject amount = DebriefPages.Node(face, "discountSpr", new Vector3(0, -90, -1));
        DebriefPages.Label(amount, "discountText", "", Vector3.zero, 44);
        face.SetActive(false);
        return face;
    }
}
