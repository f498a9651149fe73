using LaunchStomp.Engine;
using static LaunchStomp.Game.PageKit;

namespace LaunchStomp.Game;

/// <summary>
/// The rewards' pages, authored in code: the hub's rewards screen (the chest with its level, gauge, keys and upgrade
/// button, the free pinata button, the way to the multiplier window), the chest's and the free pinata's pop-ups, and
/// the cash-multiplier window with its status row, fifteen glove slots and four cards. Layout values are ours.
/// </summary>
public static class RewardsPages
{
    public const string PackPath = "UI/pack_rewards";
    public const string UpgradeChestButton = "bt_upgradeChest";
    public const string UpgradeChestArea = "upgradeChestArea";
    public const string PinataButton = "bt_freePinata";
    public const string ShowAdMultButton = "bt_showAdMult";
    public const string CloseAdMultButton = "bt_closeAdMult";
    public const string ChestLevelGauge = "chestLevelGauge";
    public const string ChestPictureName = "chestPicture";
    public const string ChestLevelText = "chestLevelText";
    public const string CardPrefix = "adMultCard";
    public const string CardButtonPrefix = "bt_adMultCard";
    /// <summary>The stacked values of the window's cards; the first is the recharge card.</summary>
    public static readonly float[] cardMultipliers = { 1.5f, 2f, 2.5f, 3f };

    static readonly (string term, string text)[] terms =
    {
        (RewardsTerms.ChestLevel, "Chest level"), (RewardsTerms.UpgradeChest, "Open a level"),
        (RewardsTerms.FreePinatas, "3 free pinatas every 3 hours"),
        (RewardsTerms.NotEnough, "A chest of level 2 gives free pinatas"),
        (RewardsTerms.Ready, "Ready!"), (RewardsTerms.Multiplier, "Cash multiplier"),
        (RewardsTerms.TimeUnlocked, "Your chest now gives 3 free pinatas every 3 hours!"),
        (RewardsTerms.Upgraded, "Your chest went up a level: pinatas pay more cash!"),
        (RewardsTerms.UnlockFirst, "Your keys open another level: press the chest's button!"),
        (RewardsTerms.Unavailable, "The free pinatas are not ready yet. Come back when the clock runs out!"),
        (RewardsTerms.MultiplierInfo, "Pick a card: 15 launches at the multiplier after an hour's recharge"),
        (RewardsTerms.Recharge, "Recharge"), (RewardsTerms.Seen, "Taken"), (RewardsTerms.Close, "Close"),
    };

    public static void Register()
    {
        UIContent.RegisterPack(PackPath, Build);
        Resources.Register(KeyForChest.PoolPath, static () =>
        {
            GameObject go = RunTemplates.Pooled(KeyForChest.PoolPath);
            go.layer = UIContent.UILayer;
            // The shop runs in the interface's state: the key's flight must not freeze there.
            Puppet pup = go.GetComponent<Puppet>()!;
            pup.activeState = GameState.Generic;
            pup.onEndGameplay = ChangeSceneReaction.None;
            go.AddComponent<Sprite>().SetSprite(RewardsArt.collection, RewardsArt.Key);
            go.AddComponent<KeyForChest>();
            return go;
        });
        for (int i = 0; i < terms.Length; i++)
            if (!Localization.HasTerm(terms[i].term)) Localization.AddTerm(terms[i].term, Localization.English, terms[i].text);
    }

    static GameObject Build()
    {
        GameObject pack = Pack("pack_rewards");
        BuildRewardsScreen(pack);
        BuildAdMultScreen(pack);
        Note(pack, FPI.PinataTimeUnlockedPage, RewardsTerms.TimeUnlocked, RewardsArt.FreePinataReady);
        Note(pack, FPI.PinataUpgradedPage, RewardsTerms.Upgraded, null);
        Note(pack, FPI.ChestUnlockFirstPage, RewardsTerms.UnlockFirst, RewardsArt.Key);
        Note(pack, PinataGetButton.UnavailablePage, RewardsTerms.Unavailable, RewardsArt.Clock);
        return pack;
    }

    static Sprite Art(GameObject parent, string name, string sprite, Vector3 at, float scale = 1f)
    {
        Sprite s = Picture(parent, name, "fe_white", at, scale);
        s.SetSprite(RewardsArt.collection, sprite);
        return s;
    }

    // --- the rewards screen ---

    static void BuildRewardsScreen(GameObject pack)
    {
        UIPage page = Page(pack, FPI.RewardsPage, "main", 0);
        GameObject p = page.gameObject;
        HubPages.Header(p, FrontEndTerms.Rewards);
        Plate(p, "rewardsChestPanel", "fe_panel", new Vector3(-410, 0, 2), new Vector2(740, 600));
        Plate(p, "rewardsPinataPanel", "fe_plate", new Vector3(410, 0, 2), new Vector2(740, 600));

        // The chest, its level, gauge, keys and upgrade button.
        GameObject chest = Child(p, "chestSection", new Vector3(-410, 0, 0));
        Sprite picture = Art(chest, ChestPictureName, RewardsArt.Chest(1), new Vector3(0, 155, 0), 0.9f);
        chest.AddComponent<ChestPicture>().picture = picture;
        Label(chest, "chestLevelLabel", RewardsTerms.ChestLevel, "", new Vector3(-80, 15, 0), new Vector2(400, 70), 46, White, TextAlign.Right, outline: 1f);
        Label(chest, ChestLevelText, null, "1", new Vector3(200, 15, 0), new Vector2(120, 80), 60, White, TextAlign.Left, item: true, outline: 1.2f);
        GameObject gauge = Child(chest, ChestLevelGauge, new Vector3(0, -55, 0));
        gauge.AddComponent<UIItem>();
        ShopPages.BuildLevelGauge(gauge);
        gauge.AddComponent<PinataLevel>();
        GameObject keys = Child(chest, "chestKeys", new Vector3(0, -125, 0));
        Art(keys, "chestKeyIcon", RewardsArt.Key, new Vector3(-110, 0, 0), 0.8f);
        Label(keys, FPI.KeyText2, null, "0 / 14", new Vector3(60, 0, 0), new Vector2(260, 70), 50, White, TextAlign.Left, item: true, outline: 1.2f);
        GameObject area = Child(chest, UpgradeChestArea, new Vector3(0, -220, 0));
        Button(area, UpgradeChestButton, nameof(FPI.UpgradeChest), RewardsTerms.UpgradeChest, new Vector3(0, 0, -1), new Vector2(420, 110), "fe_buttonLime", 44);
        SlicedSprite shade = Plate(area, ShowUpgradeChest.ShaderChild, "fe_buttonShade", new Vector3(0, 0, -3), new Vector2(420, 110));
        shade.enabled = false;
        area.AddComponent<ShowUpgradeChest>();

        // The free pinata.
        GameObject right = Child(p, "pinataSection", new Vector3(410, 0, 0));
        BuildPinataButton(right);
        UIButton mult = Button(right, ShowAdMultButton, nameof(FPI.ShowAdMultScreen), RewardsTerms.Multiplier, new Vector3(0, -220, -1), new Vector2(480, 110), "fe_buttonGrape", 44);
        GameObject holder = Child(right, "adMultEntry", Vector3.zero);
        mult.transform.SetParent(holder.transform, true);
        ShowOnlyIfConstant gate = holder.AddComponent<ShowOnlyIfConstant>();
        gate.function = nameof(FPI.GloveSectionUnlocked);
        gate.toShow = mult.gameObject;

        Button(p, FPI.RewardsPage + "_back", nameof(FPI.BackToHub), FrontEndTerms.Back, new Vector3(0, -410, -1), new Vector2(360, 110), "fe_buttonSky");
        Control(page);
        Back(page, nameof(FPI.BackToHub));
    }

    static void BuildPinataButton(GameObject parent)
    {
        Vector2 size = new(560, 300);
        GameObject go = Child(parent, PinataButton, new Vector3(0, 110, -1));
        go.AddComponent<BoxCollider2D>().size = size;
        GameObject content = Child(go, "buttonContent", Vector3.zero);
        SlicedSprite waitPlate = Plate(content, "notReadyLook", "fe_white", new Vector3(0, 0, 1), size);
        waitPlate.SetSprite(RewardsArt.collection, RewardsArt.FreePinataWait);
        SlicedSprite readyPlate = Plate(content, "readyLook", "fe_white", new Vector3(0, 0, 1), size);
        readyPlate.SetSprite(RewardsArt.collection, RewardsArt.FreePinataReady);
        GameObject face = Child(go, "normalButton", new Vector3(-150, 0, -1));
        GameObject pimbly = Child(face, "pimbly", Vector3.zero);
        Art(pimbly, "pimblyFace", RewardsArt.Pimbly, Vector3.zero);
        pimbly.AddComponent<VisualWiggle>().big = true;
        Art(waitPlate.gameObject, "waitClock", RewardsArt.Clock, new Vector3(110, 60, -2), 0.6f);
        // The countdown belongs to the waiting look: a ready pinata shows its word alone.
        RichText time = Label(waitPlate.gameObject, "pinataTimeText", null, PinataGetButton.NoCountdown, new Vector3(110, -40, -2), new Vector2(300, 90), 62, Ink);
        Label(readyPlate.gameObject, "readyText", RewardsTerms.Ready, "", new Vector3(110, 20, -2), new Vector2(300, 110), 70, White, outline: 1.4f);
        GameObject normal = Child(go, "pinataNormalContent", new Vector3(0, -205, 0));
        Label(normal, "pinataNormalText", RewardsTerms.FreePinatas, "", Vector3.zero, new Vector2(640, 90), 40, Ink, wrap: true);
        GameObject notEnough = Child(go, "pinataNotEnoughContent", new Vector3(0, -30, -4));
        Plate(notEnough, "notEnoughPlate", "fe_plate", new Vector3(0, 0, 0), new Vector2(600, 330));
        Art(notEnough, "notEnoughLock", RewardsArt.Lock, new Vector3(0, 70, -1), 0.8f);
        Label(notEnough, "notEnoughText", RewardsTerms.NotEnough, "", new Vector3(0, -80, -1), new Vector2(560, 120), 40, Ink, wrap: true);

        PinataGetButton b = go.AddComponent<PinataGetButton>();
        b.timeText = time;
        b.readyClip = readyPlate.gameObject;
        b.notReadyClip = waitPlate.gameObject;
        b.buttonContent = content;
        b.normalContent = normal;
        b.notEnoughContent = notEnough;
        UIReactionScale grow = go.AddComponent<UIReactionScale>();
        grow.trigger = ReactionTrigger.HighlightUnHighlight;
        grow.interrupt = false;
        grow.time = 0.1f;
        grow.begin = new Vector2(1f, 1f);
        grow.end = new Vector2(1.05f, 1.05f);
    }

    /// <summary>A pop-up with a picture and a text, closed by its button or the back key.</summary>
    static void Note(GameObject pack, string name, string term, string? sprite)
    {
        UIPage page = PopupPages.Dialog(pack, name, term, -320);
        Sprite picture = Art(page.gameObject, name + "_picture", sprite ?? RewardsArt.Chest(1), new Vector3(0, 330, -2), 0.9f);
        // Without a picture of its own the pop-up shows the chest as it now is.
        if (sprite is null) picture.gameObject.AddComponent<ChestPicture>().picture = picture;
        Button(page.gameObject, name + "_ok", nameof(FPI.HideMe), FrontEndTerms.Ok, new Vector3(0, -140, -2), new Vector2(320, 110));
    }

    // --- the multiplier window ---

    static void BuildAdMultScreen(GameObject pack)
    {
        UIPage page = Page(pack, FPI.AdMultScreen, "", -250);
        GameObject p = page.gameObject;
        Backdrop(p, "adMultDim", "fe_dim", 2);
        Plate(p, "adMultPanel", "fe_panel", new Vector3(0, 0, 1), new Vector2(1640, 940));
        Label(p, "adMultTitle", RewardsTerms.Multiplier, "", new Vector3(0, 410, 0), new Vector2(900, 100), 70, White, outline: 1.2f);
        Label(p, "adMultInfo", RewardsTerms.MultiplierInfo, "", new Vector3(0, 335, 0), new Vector2(1400, 60), 36, White, outline: 0.8f);

        // The status row: charges to come, the multiplier, and the recharge's time while it runs.
        GameObject row = Child(p, "adMultStatusRow", new Vector3(0, 240, 0));
        Plate(row, "adMultStatusPlate", "fe_plate", new Vector3(0, 0, 1), new Vector2(1100, 110));
        Label(row, FPI.NumDezerizirsToGive, null, "+15", new Vector3(-400, 0, 0), new Vector2(180, 80), 54, Ink, item: true);
        Art(row, "adMultGloveIcon", RewardsArt.Glove, new Vector3(-260, 0, 0), 0.6f);
        Label(row, "adMultTimes", null, "x", new Vector3(-130, 0, 0), new Vector2(60, 80), 54, Ink);
        Label(row, FPI.AdMultMultiplierInScreen, null, "1", new Vector3(-30, 0, 0), new Vector2(150, 80), 60, Color.FromBytes(224, 48, 138), item: true);
        GameObject timer = Child(row, "adMultTimerRow", new Vector3(300, 0, 0));
        GameObject noLaunches = Child(timer, FPI.NoLaunchesAdMultInScreen, Vector3.zero);
        noLaunches.AddComponent<UIItem>();
        Art(noLaunches, "adMultClock", RewardsArt.Clock, new Vector3(-110, 0, 0), 0.5f);
        Label(noLaunches, FPI.TimeLeftAdMultInScreen, null, "60:00", new Vector3(40, 0, 0), new Vector2(220, 80), 54, Ink, item: true);
        GameObject gauge = Child(noLaunches, "adMultGloveGauge", new Vector3(190, 0, 0));
        gauge.AddComponent<Puppet>().activeState = GameState.Generic;
        ClippedSprite fill = gauge.AddComponent<ClippedSprite>();
        fill.SetSprite(RewardsArt.collection, RewardsArt.Glove);
        fill.scale = new Vector3(0.6f, 0.6f, 1);
        gauge.AddComponent<GloveClipFollowTime>();
        timer.AddComponent<AlignMe>();

        // Fifteen glove slots.
        GameObject slots = Child(p, FPI.SlotsGlovesInAdMultScreen, new Vector3(0, 110, 0));
        slots.AddComponent<UIItem>();
        for (int b = 1; b <= FPI.GloveSlots; b++)
        {
            GameObject slot = Child(slots, FPI.GloveSlot + b, new Vector3(-700 + (b - 1) * 100, 0, 0));
            GameObject glove = Child(slot, "gloveFill", Vector3.zero);
            ClippedSprite clip = glove.AddComponent<ClippedSprite>();
            clip.SetSprite(RewardsArt.collection, RewardsArt.Glove);
            clip.scale = new Vector3(0.55f, 0.55f, 1);
            clip.ClipRect = new Rect(0, -0.99f, 1, 1);
            Art(slot, "gloveEmpty", RewardsArt.GloveEmpty, new Vector3(0, 0, 0.5f), 0.55f);
        }

        for (int i = 0; i < cardMultipliers.Length; i++) Card(p, i, new Vector3(-540 + i * 360, -170, 0));

        Button(p, CloseAdMultButton, nameof(FPI.CloseAdMultScreen), RewardsTerms.Close, new Vector3(0, -420, -1), new Vector2(340, 100), "fe_buttonSky");
        Control(page);
        PopIn(page);
        Back(page, nameof(FPI.CloseAdMultScreen));
    }

    static void Card(GameObject page, int index, Vector3 at)
    {
        float m = cardMultipliers[index];
        string mult = FPI.Shortest(m);
        GameObject card = Child(page, CardPrefix + mult, at);
        Art(card, "cardFace", RewardsArt.Card(index), new Vector3(0, 0, 1));
        Label(card, "cardMult", null, "x" + mult, new Vector3(0, 60, 0), new Vector2(260, 110), 84, White, outline: 1.4f);
        GameObject price = Child(card, "price", new Vector3(0, -118, 0));
        Label(price, AdMultCard.TextChild, index == 0 ? RewardsTerms.Recharge : null, index == 0 ? "" : "15 x" + mult, new Vector3(index == 0 ? 22 : 0, 0, -1), new Vector2(index == 0 ? 200 : 240, 60), 38, Ink);
        Picture(price, AdMultCard.AdIconChild, OnlinePages.ReelIcon, new Vector3(-92, 0, -1), 0.4f);
        if (index == 0) Art(price, AdMultCard.RechargeChild, RewardsArt.Recharging, new Vector3(0, 0, -2), 0.5f);
        SlicedSprite shade = Plate(price, AdMultCard.ShadeChild, "fe_buttonShade", new Vector3(0, 0, -3), new Vector2(252, 100));
        shade.gameObject.SetActive(false);
        SlicedSprite cardShade = Plate(card, AdMultCard.CardShadeChild, "fe_buttonShade", new Vector3(0, 0, -3), new Vector2(300, 400));
        cardShade.gameObject.SetActive(false);
        Sprite seen = Art(card, AdMultCard.SeenChild, RewardsArt.Seen, new Vector3(0, -10, -4));
        seen.gameObject.SetActive(false);
        GameObject bt = Child(card, CardButtonPrefix + mult, new Vector3(0, 0, -2));
        bt.AddComponent<BoxCollider2D>().size = new Vector2(300, 400);
        bt.AddComponent<UIButton>().function = nameof(FPI.SelectMyCard);
        AdMultCard c = card.AddComponent<AdMultCard>();
        c.myMult = m;
        c.priceGO = price;
    }
}

/// <summary>The rewards' texts, by term.</summary>
public static class RewardsTerms
{
    public const string ChestLevel = "chest level";
    public const string UpgradeChest = "button upgrade chest";
    public const string FreePinatas = "free pinatas every";
    public const string NotEnough = "free pinatas not enough";
    public const string Ready = "free pinatas ready";
    public const string Multiplier = "cash multiplier";
    public const string MultiplierInfo = "cash multiplier info";
    public const string TimeUnlocked = "pop pinata time unlocked";
    public const string Upgraded = "pop pinata upgraded";
    public const string UnlockFirst = "pop chest unlock first";
    public const string Unavailable = "pop pinata unavailable";
    public const string Recharge = "cash multiplier recharge";
    public const string Seen = "cash multiplier taken";
    public const string Close = "button close";
}
