using LaunchStomp.Engine;
using static LaunchStomp.Game.PageKit;

namespace LaunchStomp.Game;

/// <summary>
/// The debrief's missions page and the mission strips it shares with the pause page, authored in code: three strips
/// (picture, text, progress, tokens, tier, marks), the candy and rift counters, the queue and the continue button.
/// Layout values are ours, in pixels of the 1920 × 1080 interface.
/// </summary>
public static class MissionPages
{
    public const string PackPath = "UI/pack_missions";
    public const string Collection = "missions";
    public const string StarTrayPage = "hud_starTray";
    static readonly Color ink = Color.FromBytes(42, 26, 58);

    /// <summary>The pictures the catalogue gives its missions.</summary>
    public static readonly string[] Pictures =
    {
        "icon_missions_airMaster", "icon_missions_boxwellPilot", "icon_missions_cops", "icon_missions_cotonCandy",
        "icon_missions_distance", "icon_missions_doorsGiant", "icon_missions_elKestro", "icon_missions_gummyBasic",
        "icon_missions_jellyRoger", "icon_missions_launch", "icon_missions_lollopBunnies", "icon_missions_nose",
        "icon_missions_quenchetSplonk", "icon_missions_robbear", "icon_missions_rocketSlam", "icon_missions_rumbaloMoxtar",
        "icon_missions_speedometer", "icon_missions_stickwell", "icon_missions_teddyFlare", "icon_missions_thornduo",
        "icon_missions_timeAttack", "icon_missions_transfertTo", "icon_missions_tunnelgiest", "icon_missions_wannabear",
        "icon_missions_wizzlop", "icon_missions_wobblast", "icon_missions_zuboTheZubbet",
    };

    public static readonly SpriteCollection Art = BuildArt();

    static SpriteLook Candy(Color light, Color dark, SpriteShape shape = SpriteShape.RoundedRectangle) => new(shape, light, dark, ink, 0.04f, 0.2f);

    static SpriteCollection BuildArt()
    {
        var c = new SpriteCollection(Collection);
        Color icing = Color.FromBytes(255, 255, 255), icingDark = Color.FromBytes(255, 214, 236);
        Color lemon = Color.FromBytes(255, 243, 160), lemonDark = Color.FromBytes(242, 183, 5);
        Color sky = Color.FromBytes(191, 232, 255), skyDark = Color.FromBytes(58, 155, 224);
        Color grape = Color.FromBytes(217, 179, 255), grapeDark = Color.FromBytes(122, 63, 209);
        Color pink = Color.FromBytes(255, 179, 217), pinkDark = Color.FromBytes(224, 48, 138);
        Color lime = Color.FromBytes(200, 245, 106), limeDark = Color.FromBytes(95, 179, 46);
        c.Add("mission_strip", 860, 170, Candy(icing, icingDark));
        c.Add("mission_highlight", 860, 170, SpriteLook.Plain(Color.white));
        c.Add("mission_counter", 260, 90, Candy(lemon, lemonDark, SpriteShape.Capsule));
        c.Add("mission_queue", 360, 90, Candy(sky, skyDark, SpriteShape.Capsule));
        c.Add("mission_page", 1500, 900, Candy(grape, grapeDark));
        c.Add("mission_cleared", 110, 110, Candy(lime, limeDark, SpriteShape.Ellipse));
        c.Add("mission_fail", 80, 80, Candy(pink, pinkDark, SpriteShape.Ellipse));
        c.Add("mission_token", 90, 90, Candy(grape, grapeDark, SpriteShape.Ellipse));
        c.Add("mission_candy", 70, 70, Candy(pink, pinkDark, SpriteShape.Ellipse));
        c.Add("mission_card", 80, 104, Candy(sky, skyDark));
        c.Add("mission_vortex", 70, 70, Candy(grape, grapeDark, SpriteShape.Ellipse));
        c.Add("mission_shade", 16, 16, SpriteLook.Plain(new Color(0.16f, 0.1f, 0.23f, 0.6f)));
        c.Add("mission_flash", 130, 130, SpriteLook.Plain(Color.white));
        c.Add("ui_fx_unlocknotif_star", 90, 90, Candy(lemon, lemonDark, SpriteShape.Star));
        c.Add("ui_fx_unlocknotif_star_small", 60, 60, Candy(lemon, lemonDark, SpriteShape.Star));
        c.Add("ui_fx_unlocknotif_timecandy", 90, 90, Candy(pink, pinkDark, SpriteShape.Ellipse));
        c.Add("ui_fx_unlocknotif_timecandy_small", 60, 60, Candy(pink, pinkDark, SpriteShape.Ellipse));
        c.Add("ui_fx_unlocknotif_rift", 70, 70, Candy(grape, grapeDark, SpriteShape.Ellipse));
        c.Add("ui_fx_unlocknotif_missions", 70, 90, Candy(sky, skyDark));
        c.Add("ui_fx_unlocknotif_missions_small", 48, 60, Candy(sky, skyDark));
        c.Add("hud_starTray", 420, 90, Candy(grape, grapeDark, SpriteShape.Capsule));
        c.Add("reveal_rays", 600, 600, new SpriteLook(SpriteShape.Star, new Color(1, 0.95f, 0.6f, 0.9f), new Color(1, 0.8f, 0.3f, 0f), new Color(0, 0, 0, 0), 0f));
        c.Add("reveal_grovak", 240, 240, Candy(grape, grapeDark, SpriteShape.Ellipse));
        Color grey = Color.FromBytes(216, 210, 222), greyDark = Color.FromBytes(141, 132, 153);
        for (int i = 0; i < Pictures.Length; i++)
        {
            c.Add(Pictures[i], 120, 120, Candy(lemon, lemonDark, SpriteShape.Ellipse));
            c.Add(Pictures[i] + "_bg", 120, 120, Candy(grey, greyDark, SpriteShape.Ellipse));
        }
        return c;
    }


    // English texts of the page's terms; ours.
    static readonly (string term, string text)[] terms =
    {
        ("missions page title", "MISSIONS"), ("missions continue", "CONTINUE"),
        ("missions waiting on missions desc", "No mission left for now: mission stars bring new ones."),
        ("missions waiting on missions desc2", "No mission left for now: go further to find mission stars."),
        ("missions waiting on missions desc3", "Break into a new step of the road to earn new missions."),
    };

    public static void Register()
    {
        UIContent.RegisterPack(PackPath, Build);
        Resources.Register(FPI.BonusTicketPath, BuildBonusTicket);
        CurrencyCandy.Register();
        for (int i = 0; i < terms.Length; i++)
            if (!Localization.HasTerm(terms[i].term)) Localization.AddTerm(terms[i].term, Localization.English, terms[i].text);
    }

    /// <summary>A plain English text for every mission the catalogue gives none: its event in words and its goal.</summary>
    public static void AddMissionTexts()
    {
        List<Mission2> all = MissionMaster2.allMissions;
        for (int i = 0; i < all.Count; i++)
        {
            Mission2 m = all[i];
            if (m.isAchievement || Localization.HasTerm(m.id)) continue;
            Localization.AddTerm(m.id, Localization.English, Words(m.trigger) + ": " + m.goal.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    static string Words(string camel)
    {
        var sb = new System.Text.StringBuilder(camel.Length + 8);
        for (int i = 0; i < camel.Length; i++)
        {
            char ch = camel[i];
            if (char.IsUpper(ch) && i > 0) sb.Append(' ').Append(char.ToLowerInvariant(ch));
            else sb.Append(i == 0 ? char.ToUpperInvariant(ch) : ch);
        }
        return sb.ToString();
    }

    static GameObject Build()
    {
        GameObject pack = Pack("pack_missions");
        UIPage page = Page(pack, MissionPageForDebrief.Page, "missionsPage", -40);
        GameObject p = page.gameObject;
        p.AddComponent<MissionPageForDebrief>();
        On(page, ReactionTrigger.Show, nameof(FPI.VerifyIfMissionsCompleted));
        On(page, ReactionTrigger.Hide, nameof(FPI.OnMissionsPageHidden));
        Backdrop(p, "missionsDim", "fe_dim", 20);
        ArtPlate(p, "plate", "mission_page", new Vector3(0, 0, 10), new Vector2(1500, 900));
        Label(p, "missionsTitle", "missions page title", "", new Vector3(0, 385, 0), new Vector2(900, 100), 72, White, outline: 1.3f);
        GameObject strips = Child(p, "strips", new Vector3(-120, 0, 0));
        for (int i = 0; i < MissionPicker2.numberOfMissions; i++) Strip(strips, i, new Vector3(0, 200 - 190 * i, 0));
        Counter(p, FPI.CandyIcon, "mission_candy", new Vector3(540, 250, 0));
        Counter(p, FPI.RiftIcon, "mission_vortex", new Vector3(540, 130, 0));
        Queue(p, FPI.NextMissions, FPI.QueueText, new Vector3(540, -40, 0));
        UIPage none = Page(p, FPI.NoMoreMissions, "missionsNone", 0);
        none.transform.localPosition = new Vector3(-120, 0, -5);
        Label(none.gameObject, MissionPageForDebrief.NoMissionText, "missions waiting on missions desc3", "", Vector3.zero, new Vector2(800, 200), 44, White, wrap: true, item: true, outline: 1.2f);
        UIPage clear = Page(p, FPI.AllClear, "missionsClear", 0);
        clear.transform.localPosition = new Vector3(-120, 0, -6);
        Label(clear.gameObject, "allClearText", "missions all clear", "", Vector3.zero, new Vector2(800, 160), 64, White, outline: 1.3f);
        // In front of the cards' shade: the player confirms the rewards over it.
        Button(p, MissionPageForDebrief.ContinueButton, nameof(FPI.ClickContinueMissionDebrief), "missions continue", new Vector3(540, -340, -30), new Vector2(380, 120), "fe_buttonLime", 50);
        Control(page);
        BuildReveal(pack, UIRZPopup.QuenchetReveal, ShopArt.collection, UIRZPopup.QuenchetPicture);
        BuildReveal(pack, UIRZPopup.KestroReveal, ShopArt.collection, UIRZPopup.KestroPicture);
        BuildReveal(pack, UIRZPopup.GrovakReveal, Art, "reveal_grovak");
        UIPage intro = Page(pack, FPI.GrovakIntro, "grovakIntro", -90);
        Backdrop(intro.gameObject, "flash", "fe_white", 0);
        BuildNewFloor(pack);
        UIPage shade = Page(pack, MissionStrip2.ShadeForCards, "cardShade", -60);
        ArtPlate(shade.gameObject, "shade", "mission_shade", new Vector3(0, 0, 5), new Vector2(1960, 1120));
        return pack;
    }

    /// <summary>A new hero's reveal: bars, the silhouette that slides in, the hero, rays, a flash, and a tap to end it.</summary>
    static void BuildReveal(GameObject pack, string name, SpriteCollection heroArt, string hero)
    {
        UIPage page = Page(pack, name, "reveal", -95);
        GameObject p = page.gameObject;
        Backdrop(p, "revealDim", "fe_dim", 10);
        GameObject rays = Child(p, "rays", new Vector3(0, 0, 8));
        Sprite raySprite = rays.AddComponent<Sprite>();
        raySprite.SetSprite(Art, "reveal_rays");
        raySprite.scale = new Vector3(2, 2, 1);
        GameObject hidden = Child(p, "hidden", new Vector3(-2292, 2, 605));
        Sprite silhouette = hidden.AddComponent<Sprite>();
        silhouette.SetSprite(heroArt, hero);
        silhouette.scale = new Vector3(2, 2, 1);
        GameObject revealed = Child(p, "revealed", new Vector3(0, 2, 4));
        Sprite heroSprite = revealed.AddComponent<Sprite>();
        heroSprite.SetSprite(heroArt, hero);
        heroSprite.scale = new Vector3(2.2f, 2.2f, 1);
        revealed.SetActive(false);
        SlicedSprite up = Plate(p, "barUp", "fe_black", new Vector3(29.58594f, 490, 601), new Vector2(2000, 300));
        SlicedSprite down = Plate(p, "barDown", "fe_black", new Vector3(29.58594f, -490, 601), new Vector2(2000, 300));
        SlicedSprite flash = Backdrop(p, "whiteFlash", "fe_white", -20);
        flash.enabled = false;
        Button(p, "bt_" + name, nameof(FPI.ClickParent), null, new Vector3(0, 0, -30), new Vector2(1920, 1080), "fe_white").GetComponent<SlicedSprite>()!.color = new Color(1, 1, 1, 0);
        UIReactionShowFlinga r = p.AddComponent<UIReactionShowFlinga>();
        r.trigger = ReactionTrigger.Show;
        r.whiteFlash = flash;
        r.hiddenGO = hidden;
        r.revealedGO = revealed;
        r.rayFront = raySprite;
        r.barUp = up.transform;
        r.barDown = down.transform;
        Control(page);
    }

    /// <summary>The new rift floor pop-up: the floor left and the one reached, rays, and the clip that drives it.</summary>
    static void BuildNewFloor(GameObject pack)
    {
        UIPage page = Page(pack, NewFloorPopListener.Page, "newFloorPop", -70);
        GameObject p = page.gameObject;
        Backdrop(p, "newFloorDim", "fe_dim", 20);
        Sprite rays = ArtSprite(p, "rays", "reveal_rays", new Vector3(0, 0, 15));
        ArtPlate(p, "plate", "mission_page", new Vector3(0, 0, 10), new Vector2(900, 560));
        Label(p, "newFloorTitle", null, "A NEW FLOOR!", new Vector3(0, 200, 0), new Vector2(800, 100), 70, White, outline: 1.3f);
        RichText oldFloor = Label(p, "oldFloor", null, "0", new Vector3(-200, -10, 0), new Vector2(200, 160), 120, White, outline: 1.3f);
        Label(p, "floorArrow", null, ">", new Vector3(0, -10, 0), new Vector2(120, 160), 110, White, outline: 1.3f);
        RichText newFloor = Label(p, "newFloor", null, "1", new Vector3(200, -10, 0), new Vector2(200, 160), 140, White, outline: 1.3f);
        ClipPlayer player = p.AddComponent<ClipPlayer>();
        player.playAutomatically = false;
        player.loop = false;
        // Ours: the floors show for a second, the missions page comes up behind, then the new floor bounces.
        player.asset = new ClipAsset("newFloor", 120, 30f)
            .Event(30, NewFloorPopListener.ShowMissions).Event(75, NewFloorPopListener.BounceFloorNumber).Event(119, MovieClip.StopEvent);
        p.AddComponent<MovieClip>();
        NewFloorPopListener listener = p.AddComponent<NewFloorPopListener>();
        listener.rays = rays;
        listener.oldFloor = oldFloor;
        listener.newFloor = newFloor;
    }

    static SlicedSprite ArtPlate(GameObject parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        GameObject go = Child(parent, name, at);
        SlicedSprite s = go.AddComponent<SlicedSprite>();
        s.SetSprite(Art, sprite);
        s.dimensions = size;
        return s;
    }

    static Sprite ArtSprite(GameObject parent, string name, string sprite, Vector3 at)
    {
        GameObject go = Child(parent, name, at);
        Sprite s = go.AddComponent<Sprite>();
        s.SetSprite(Art, sprite);
        return s;
    }

    static void Counter(GameObject parent, string name, string icon, Vector3 at)
    {
        GameObject holder = Child(parent, name + "Holder", at);
        ArtPlate(holder, "plate", "mission_counter", new Vector3(0, 0, 2), new Vector2(260, 90));
        GameObject item = Child(holder, name, new Vector3(-85, 0, 0));
        item.AddComponent<UIItem>();
        ArtSprite(item, "icon", icon, Vector3.zero);
        Label(holder, name + "Count", null, "0", new Vector3(40, 0, -1), new Vector2(160, 70), 44, Ink);
    }

    static void Queue(GameObject parent, string page, string text, Vector3 at)
    {
        UIPage q = Page(parent, page, page + "Group", 0);
        q.transform.localPosition = at;
        ArtPlate(q.gameObject, "plate", "mission_queue", new Vector3(0, 0, 2), new Vector2(460, 90));
        Label(q.gameObject, text, null, "", new Vector3(0, 0, -1), new Vector2(420, 70), 34, Ink, item: true).gameObject.AddComponent<TextWidthLimiter>().myWidth = 420;
    }

    /// <summary>The pause page's queue under its strips: the queued count, the empty and the all-clear notes.</summary>
    public static void BuildPauseQueue(GameObject parent)
    {
        Queue(parent, FPI.NextMissionsPause, FPI.QueueTextPause, new Vector3(200, -360, 0));
        UIPage none = Page(parent, FPI.NoMoreMissionsPause, "pauseNone", 0);
        none.transform.localPosition = new Vector3(0, 40, -5);
        Label(none.gameObject, "noMissionPauseText", FrontEndTerms.MissionsPauseNone, "", Vector3.zero, new Vector2(800, 200), 44, White, wrap: true, outline: 1.2f);
        UIPage clear = Page(parent, FPI.AllClearPause, "pauseClear", 0);
        clear.transform.localPosition = new Vector3(0, 40, -6);
        Label(clear.gameObject, "allClearPauseText", FrontEndTerms.MissionsAllClear, "", Vector3.zero, new Vector2(800, 160), 64, White, outline: 1.3f);
    }

    /// <summary>One slot's strip: background, picture, text, progress, reward tokens and cards, accomplished and failed marks.</summary>
    public static MissionStrip2 Strip(GameObject parent, int slot, Vector3 at)
    {
        GameObject s = Child(parent, "missionStrip" + slot, at);
        ArtPlate(s, "bg", "mission_strip", new Vector3(0, 0, 4), new Vector2(860, 170));
        GameObject content = Child(s, "content", Vector3.zero);
        ArtPlate(content, "highlight", "mission_highlight", new Vector3(0, 0, 3), new Vector2(860, 170)).enabled = false;
        ArtSprite(content, "picture", Pictures[0], new Vector3(-340, 0, 1)).gameObject.AddComponent<MissionDisplayPicture>();
        RichText d = Label(content, "description", null, "", new Vector3(-20, 28, 0), new Vector2(480, 90), 34, Ink, TextAlign.Left, wrap: true);
        d.gameObject.AddComponent<MissionDescription>();
        RichText prog = Label(content, "progress", null, "", new Vector3(-20, -45, 0), new Vector2(480, 50), 30, Ink, TextAlign.Left);
        prog.gameObject.AddComponent<MissionProgress>();
        GameObject candies = Child(content, "rewardCandies", new Vector3(280, 0, 0));
        Sprite token = ArtSprite(candies, "card", "mission_token", new Vector3(0, 0, 1));
        MissionCandies mc = token.gameObject.AddComponent<MissionCandies>();
        mc.txt = Label(token.gameObject, "count", null, "", new Vector3(0, 0, -1), new Vector2(80, 50), 34, White, outline: 1.2f);
        GameObject reward = Child(content, "reward", new Vector3(380, 0, 0));
        Sprite card = ArtSprite(reward, "card", "mission_card", new Vector3(0, 0, 1));
        MissionTier tier = card.gameObject.AddComponent<MissionTier>();
        tier.txt = Label(card.gameObject, "count", null, "", new Vector3(0, -34, -1), new Vector2(70, 40), 28, White, outline: 1.2f);
        Sprite done = ArtSprite(content, "accomplishedMark", "mission_cleared", new Vector3(190, -45, -1));
        done.scale = new Vector3(0.45f, 0.45f, 1);
        done.gameObject.AddComponent<MissionAccomplished>();
        Sprite cleared = ArtSprite(content, "cleared", "mission_cleared", new Vector3(-400, 50, -2));
        cleared.enabled = false;
        ArtSprite(content, "failed", "mission_fail", new Vector3(-290, -45, -2)).gameObject.AddComponent<MissionFailIcon>();
        MissionStrip2 strip = s.AddComponent<MissionStrip2>();
        strip.slot = slot;
        return strip;
    }

    /// <summary>
    /// The run's HUD page of the three missions, down the left edge under the speed plate: each picture fills with
    /// its progress over its grey copy, with a flash and the amount left beside it.
    /// </summary>
    public static void BuildHudIcons(GameObject pack)
    {
        UIPage page = Page(pack, "missionInHudPage", "hud", 0);
        for (int i = 0; i < MissionPicker2.numberOfMissions; i++)
        {
            GameObject icon = Child(page.gameObject, "missionIcon" + i, new Vector3(-870, 330 - 125 * i, 0));
            icon.transform.localScale = new Vector3(0.8f, 0.8f, 1);
            Sprite bg = ArtSprite(icon, "bg", Pictures[0] + "_bg", new Vector3(0, 0, 2));
            GameObject fill = Child(icon, "icon", new Vector3(0, 0, 1));
            ClippedSprite clipped = fill.AddComponent<ClippedSprite>();
            clipped.SetSprite(Art, Pictures[0]);
            MissionIconWithProgress part = icon.AddComponent<MissionIconWithProgress>();
            part.icon = clipped;
            part.bg = bg;
            Sprite flash = ArtSprite(icon, "flash", "mission_flash", new Vector3(0, 0, 0));
            flash.gameObject.AddComponent<MissionDisplayFlash>().spr = flash;
            RichText left = Label(icon, "left", null, "", new Vector3(95, 0, -1), new Vector2(110, 80), 56, White, outline: 1.4f);
            left.gameObject.AddComponent<MissionPopLeft>().text = left;
            left.gameObject.SetActive(false);
            icon.AddComponent<MissionIcon>().slot = i;
        }
    }

    /// <summary>The HUD's star tray, top left beside the speed plate: the run's unlock stars line up in it.</summary>
    public static void BuildStarTray(GameObject pack)
    {
        UIPage page = Page(pack, StarTrayPage, "starTrayHud", 0);
        // Bottom left, clear of the HUD's row and of the debrief's pages.
        GameObject holder = Child(page.gameObject, "starTrayHolder", new Vector3(-900, -490, 0));
        ArtSprite(holder, "trayPlate", "hud_starTray", new Vector3(140, 0, 5));
        GameObject tray = Child(holder, NotificationStar.StarTray, Vector3.zero);
        tray.AddComponent<UIItem>();
        tray.AddComponent<AlignMe>().enabled = false;
    }

    /// <summary>The reward card of a collected mission: a prize card that goes when the player has taken the rewards.</summary>
    static GameObject BuildBonusTicket()
    {
        GameObject holder = new("bonusTicketTemplate") { layer = UIContent.UILayer };
        PinataPages.BuildCard(holder, "bonusTicket");
        GameObject card = holder.transform.Find("bonusTicket")!.gameObject;
        card.transform.SetParent(null, false);
        card.GetComponent<PinataCard>()!.isMissionReward = true;
        card.AddComponent<Pooled>();
        EngineObject.Destroy(holder);
        return card;
    }
}
