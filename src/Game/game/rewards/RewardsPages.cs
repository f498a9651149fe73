/*
 * Builds the rewards' interface in code and registers it with the engine: a pack of two screens
 * and four pop-ups, the pooled key object and the texts. Register is the entry point; it hands
 * Build over as a delegate, and Build puts everything under one root object through small builders
 * that share the Art helper. The builders decide the look, the names and the depths, then attach
 * components such as ShowUpgradeChest, PinataGetButton and AdMultCard, which run the parts
 * afterwards. Buttons name their FPI handlers through nameof. Children and components are linked
 * by shared name constants or by fields set here, so a name, a nesting level or a depth is part of
 * how the screens work.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The rewards' pages, authored in code: the hub's rewards screen (the chest with its level, gauge, keys and upgrade
/// button, the free pinata button, the way to the multiplier window), the chest's and the free pinata's pop-ups, and
/// the cash-multiplier window with its status row, fifteen glove slots and four cards. Layout values are ours.
/// </summary>
public static class RewardsPages
{
    public const string PackPath = "UI/pack_rewards";
    /// <summary>
    /// The object names from here down identify parts of the built screens. Take a name from its
    /// constant and not from a copied literal, so that the builder and whoever looks the part up
    /// stay in step.
    /// </summary>
    public const string UpgradeChestButton = "bt_upgradeChest";
    public const string UpgradeChestArea = "upgradeChestArea";
    public const string PinataButton = "bt_freePinata";
    public const string ShowAdMultButton = "bt_showAdMult";
    public const string CloseAdMultButton = "bt_closeAdMult";
    public const string ChestLevelGauge = "chestLevelGauge";
    public const string ChestPictureName = "chestPicture";
    public const string ChestLevelText = "chestLevelText";
    /// <summary>
    /// Both card prefixes are completed with FPI.Shortest of the card's multiplier, so changing a
    /// value in cardMultipliers also renames that card and its button.
    /// </summary>
    public const string CardPrefix = "adMultCard";
    public const string CardButtonPrefix = "bt_adMultCard";
    /// <summary>The stacked values of the window's cards; the first is the recharge card.</summary>
    public static readonly float[] cardMultipliers = { 1.5f, 2f, 2.5f, 3f };

    // English, French, Italian, Portuguese (Brazil), Spanish (Castilian), German, Russian, Japanese, Korean,
    // Chinese (Traditional), Chinese (Simplified).
    static readonly (string term, string?[] texts)[] terms =
    {
        (RewardsTerms.ChestLevel, new[] { "Chest level", "Niveau du coffre", "Livello forziere", "Nível do baú", "Nivel del cofre", "Truhenstufe", "Уровень сундука", "宝箱レベル", "상자 레벨", "寶箱等級", "宝箱等级" }),
        (RewardsTerms.UpgradeChest, new[] { "Open a level", "Ouvrir un niveau", "Apri un livello", "Abrir um nível", "Abrir un nivel", "Stufe öffnen", "Открыть уровень", "レベルを開ける", "레벨 열기", "開啟一級", "开启一级" }),
        (RewardsTerms.FreePinatas, new[] { "3 free pinatas every 3 hours", "3 piñatas gratuites toutes les 3 heures", "3 pignatte gratis ogni 3 ore", "3 pinhatas grátis a cada 3 horas", "3 piñatas gratis cada 3 horas", "3 Gratis-Piñatas alle 3 Stunden", "3 бесплатные пиньяты каждые 3 часа", "3時間ごとに無料ピニャータ3個", "3시간마다 무료 피냐타 3개", "每 3 小時 3 個免費皮納塔", "每 3 小时 3 个免费皮纳塔" }),
        (RewardsTerms.NotEnough, new[] { "A chest of level 2 gives free pinatas", "Un coffre de niveau 2 donne des piñatas gratuites", "Un forziere di livello 2 dà pignatte gratis", "Um baú de nível 2 dá pinhatas grátis", "Un cofre de nivel 2 da piñatas gratis", "Eine Truhe der Stufe 2 gibt Gratis-Piñatas", "Сундук 2-го уровня даёт бесплатные пиньяты", "レベル2の宝箱で無料ピニャータがもらえる", "레벨 2 상자는 무료 피냐타를 줘요", "2 級寶箱會送免費皮納塔", "2 级宝箱会送免费皮纳塔" }),
        (RewardsTerms.Ready, new[] { "Ready!", "Prête !", "Pronta!", "Pronta!", "¡Lista!", "Bereit!", "Готово!", "準備OK！", "준비 완료!", "準備好了！", "准备好了！" }),
        (RewardsTerms.Multiplier, new[] { "Cash multiplier", "Multiplicateur d'argent", "Moltiplicatore di soldi", "Multiplicador de dinheiro", "Multiplicador de dinero", "Geld-Multiplikator", "Множитель денег", "キャッシュ倍率", "캐시 배율", "現金倍率", "现金倍率" }),
        (RewardsTerms.TimeUnlocked, new[] { "Your chest now gives 3 free pinatas every 3 hours!", "Ton coffre donne maintenant 3 piñatas gratuites toutes les 3 heures !", "Ora il tuo forziere dà 3 pignatte gratis ogni 3 ore!", "Agora seu baú dá 3 pinhatas grátis a cada 3 horas!", "¡Tu cofre ya da 3 piñatas gratis cada 3 horas!", "Deine Truhe gibt jetzt alle 3 Stunden 3 Gratis-Piñatas!", "Теперь сундук даёт 3 бесплатные пиньяты каждые 3 часа!", "宝箱から3時間ごとに無料ピニャータが3個もらえるようになった！", "이제 상자가 3시간마다 무료 피냐타 3개를 줘요!", "你的寶箱現在每 3 小時送 3 個免費皮納塔！", "你的宝箱现在每 3 小时送 3 个免费皮纳塔！" }),
        (RewardsTerms.Upgraded, new[] { "Your chest went up a level: pinatas pay more cash!", "Ton coffre monte d'un niveau : les piñatas rapportent plus d'argent !", "Il tuo forziere sale di livello: le pignatte danno più soldi!", "Seu baú subiu de nível: as pinhatas dão mais dinheiro!", "Tu cofre sube de nivel: ¡las piñatas dan más dinero!", "Deine Truhe ist eine Stufe gestiegen: Piñatas bringen mehr Geld!", "Сундук поднялся на уровень: пиньяты приносят больше денег!", "宝箱のレベルアップ！ピニャータのキャッシュが増える！", "상자 레벨이 올랐어요: 피냐타가 캐시를 더 줘요!", "寶箱升級了：皮納塔給的現金更多！", "宝箱升级了：皮纳塔给的现金更多！" }),
        (RewardsTerms.UnlockFirst, new[] { "Your keys open another level: press the chest's button!", "Tes clés ouvrent un autre niveau : appuie sur le bouton du coffre !", "Le tue chiavi aprono un altro livello: premi il pulsante del forziere!", "Suas chaves abrem outro nível: toque no botão do baú!", "Tus llaves abren otro nivel: ¡pulsa el botón del cofre!", "Deine Schlüssel öffnen eine weitere Stufe: Drück den Knopf der Truhe!", "Ключи открывают новый уровень: нажми кнопку сундука!", "カギで次のレベルが開けられる。宝箱のボタンを押そう！", "열쇠로 다음 레벨을 열 수 있어요: 상자 버튼을 누르세요!", "鑰匙能開啟下一級：按下寶箱的按鈕！", "钥匙能开启下一级：按下宝箱的按钮！" }),
        (RewardsTerms.Unavailable, new[] { "The free pinatas are not ready yet. Come back when the clock runs out!", "Les piñatas gratuites ne sont pas encore prêtes. Reviens quand le temps est écoulé !", "Le pignatte gratis non sono ancora pronte. Torna quando il tempo scade!", "As pinhatas grátis ainda não estão prontas. Volte quando o tempo acabar!", "Las piñatas gratis aún no están listas. ¡Vuelve cuando acabe el tiempo!", "Die Gratis-Piñatas sind noch nicht bereit. Komm wieder, wenn die Zeit um ist!", "Бесплатные пиньяты ещё не готовы. Возвращайся, когда время выйдет!", "無料ピニャータはまだです。時間になったらまた来てね！", "무료 피냐타는 아직이에요. 시간이 다 되면 다시 오세요!", "免費皮納塔還沒準備好，時間到了再來吧！", "免费皮纳塔还没准备好，时间到了再来吧！" }),
        (RewardsTerms.MultiplierInfo, new[] { "Pick a card: 15 launches at the multiplier after an hour's recharge", "Choisis une carte : 15 lancers au multiplicateur après une heure de recharge", "Scegli una carta: 15 lanci al moltiplicatore dopo un'ora di ricarica", "Escolha uma carta: 15 lançamentos no multiplicador após uma hora de recarga", "Elige una carta: 15 lanzamientos con el multiplicador tras una hora de recarga", "Wähl eine Karte: 15 Starts mit dem Multiplikator nach einer Stunde Aufladen", "Выбери карту: 15 запусков с множителем после часа перезарядки", "カードを選ぼう：1時間のチャージ後、15回の発射に倍率がつく", "카드를 고르세요: 1시간 충전 후 15번 발사에 배율이 붙어요", "選一張卡：充能一小時後，15 次發射享有倍率", "选一张卡：充能一小时后，15 次发射享有倍率" }),
        (RewardsTerms.Recharge, new[] { "Recharge", "Recharge", "Ricarica", "Recarga", "Recarga", "Aufladen", "Перезарядка", "チャージ", "충전", "充能", "充能" }),
        (RewardsTerms.Seen, new[] { "Taken", "Pris", "Presa", "Pego", "Cogido", "Genommen", "Взято", "受け取り済み", "받음", "已領取", "已领取" }),
        (RewardsTerms.Close, new[] { "Close", "Fermer", "Chiudi", "Fechar", "Cerrar", "Schließen", "Закрыть", "閉じる", "닫기", "關閉", "关闭" }),
    };

    /// <summary>
    /// Has to run before the pack, the key or one of these terms is asked for. It registers
    /// builders, not finished objects: the pages are made when Build is called, and a key when the
    /// factory below is called.
    /// </summary>
    public static void Register()
    {
        UIContent.RegisterPack(PackPath, Build);
        // The same path is the registry's key and the argument to the pool's template, so both
        // uses must change together. Each call of the factory makes one more key object.
        Resources.Register(KeyForChest.PoolPath, static () =>
        {
            GameObject go = RunTemplates.Pooled(KeyForChest.PoolPath);
            // The key flies over the interface, so it is put on the interface's layer and not left
            // on the one its run template gives it.
            go.layer = UIContent.UILayer;
            // The shop runs in the interface's state: the key's flight must not freeze there.
            Puppet pup = go.GetComponent<Puppet>()!;
            pup.activeState = GameState.Generic;
            // With no reaction to the end of gameplay, the key is left to its own flight there, in
            // keeping with the Generic state set above.
            pup.onEndGameplay = ChangeSceneReaction.None;
            go.AddComponent<Sprite>().SetSprite(RewardsArt.collection, RewardsArt.Key);
            go.AddComponent<KeyForChest>();
            return go;
        });
        // Each constant of RewardsTerms has one row in the table, with eleven texts in the
        // language order noted above it. A new term needs its row, and a text out of place would
        // show in the wrong language.
        FrontEndTerms.Register(terms);
    }

    /// <summary>
    /// Everything hangs under the one pack object, which is what the registry receives. A further
    /// page for the rewards has to be built here, under the same root, to come with the pack.
    /// </summary>
    static GameObject Build()
    {
        GameObject pack = Pack("pack_rewards");
        BuildRewardsScreen(pack);
        BuildAdMultScreen(pack);
        Note(pack, FPI.PinataTimeUnlockedPage, RewardsTerms.TimeUnlocked, RewardsArt.Pimbly);
        // The null picture is a choice, not a gap: Note then shows the chest itself, as fits a
        // message about its new level. The other three pop-ups name a fixed picture.
        Note(pack, FPI.PinataUpgradedPage, RewardsTerms.Upgraded, null);
        Note(pack, FPI.ChestUnlockFirstPage, RewardsTerms.UnlockFirst, RewardsArt.Key);
        Note(pack, PinataGetButton.UnavailablePage, RewardsTerms.Unavailable, RewardsArt.Clock);
        return pack;
    }

    /// <summary>
    /// Makes a picture from the rewards' own collection. Picture creates the object with a
    /// front-end sprite and sets its place and scale, then SetSprite swaps both collection and
    /// sprite. The Sprite is returned so that callers can add components to its object or switch it
    /// off.
    /// </summary>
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
        // The two panels are centred at x -410 and 410 and are 740 wide, so they reach from -780
        // to -40 and from 40 to 780, with a gap of 80. The chest and pinata sections use the same
        // two centres, which makes their children's positions relative to the panel's middle.
        // Depth 2 keeps the panels behind: a larger z lies further back.
        Plate(p, "rewardsChestPanel", "fe_panel", new Vector3(-410, 0, 2), new Vector2(740, 600));
        Plate(p, "rewardsPinataPanel", "fe_plate", new Vector3(410, 0, 2), new Vector2(740, 600));

        // The chest, its level, gauge, keys and upgrade button.
        GameObject chest = Child(p, "chestSection", new Vector3(-410, 0, 0));
        Sprite picture = Art(chest, ChestPictureName, RewardsArt.Chest(1), new Vector3(0, 155, 0), 0.9f);
        // The component is handed the sprite made just above, so it changes that picture in place
        // and the layout's position and scale stay as set here.
        chest.AddComponent<ChestPicture>().picture = picture;
        // Labels take either a term, with an empty text, or a null term with a literal text. This
        // one is aligned right and the level number beside it left, so a longer translation grows
        // away from the number.
        Label(chest, "chestLevelLabel", RewardsTerms.ChestLevel, "", new Vector3(-80, 15, 0), new Vector2(400, 70), 46, White, TextAlign.Right, outline: 1f);
        Label(chest, ChestLevelText, null, "1", new Vector3(200, 15, 0), new Vector2(120, 80), 60, White, TextAlign.Left, item: true, outline: 1.2f);
        GameObject gauge = Child(chest, ChestLevelGauge, new Vector3(0, -55, 0));
        gauge.AddComponent<UIItem>();
        ShopPages.BuildLevelGauge(gauge);
        gauge.AddComponent<PinataLevel>();
        GameObject keys = Child(chest, "chestKeys", new Vector3(0, -125, 0));
        // The key's second landing place, when the shop's key symbol is not on screen.
        Art(keys, FPI.KeySymbol2, RewardsArt.Key, new Vector3(-130, 0, 0), 0.8f).gameObject.AddComponent<UIItem>();
        Label(keys, FPI.KeyText2, null, "0 / 14", new Vector3(60, 0, 0), new Vector2(260, 70), 50, White, TextAlign.Left, item: true, outline: 1.2f);
        GameObject area = Child(chest, UpgradeChestArea, new Vector3(0, -220, 0));
        Button(area, UpgradeChestButton, nameof(FPI.UpgradeChest), RewardsTerms.UpgradeChest, new Vector3(0, 0, -1), new Vector2(420, 110), "fe_buttonLime", 44);
        // Same place and size as the button but at depth -3 against its -1, so the shade covers it
        // exactly. It is switched through its renderer, since ShowUpgradeChest.Refresh sets
        // enabled and not the object's active state.
        SlicedSprite shade = Plate(area, ShowUpgradeChest.ShaderChild, "fe_buttonShade", new Vector3(0, 0, -3), new Vector2(420, 110));
        shade.enabled = false;
        // Added after the button and the shade because its Awake searches the children for both.
        // Without the shade it would skip the shading, and without the button Refresh could
        // neither block nor hide it.
        area.AddComponent<ShowUpgradeChest>();

        // The free pinata.
        GameObject right = Child(p, "pinataSection", new Vector3(410, 0, 0));
        BuildPinataButton(right);
        // Built under the section first and moved into the holder below. The move keeps the world
        // position, so the coordinates given here still hold.
        UIButton mult = Button(right, ShowAdMultButton, nameof(FPI.ShowAdMultScreen), RewardsTerms.Multiplier, new Vector3(0, -220, -1), new Vector2(480, 110), "fe_buttonGrape", 44);
        GameObject holder = Child(right, "adMultEntry", Vector3.zero);
        mult.transform.SetParent(holder.transform, true);
        // The gate sits on the holder and not on the button it controls: hiding the button then
        // leaves the gate's own object active, able to show it again.
        ShowOnlyIfConstant gate = holder.AddComponent<ShowOnlyIfConstant>();
        gate.function = nameof(FPI.GloveSectionUnlocked);
        gate.toShow = mult.gameObject;

        Button(p, FPI.RewardsPage + "_back", nameof(FPI.BackToHub), FrontEndTerms.Back, new Vector3(0, -410, -1), new Vector2(360, 110), "fe_buttonSky");
        Control(page);
        // Bound to the same function as the button on screen, so both ways out of the page do the
        // same work. Change the two together.
        Back(page, nameof(FPI.BackToHub));
    }

    /// <summary>
    /// Builds the free pinata's button in layers: two full-size looks inside buttonContent, the
    /// face beside them, the explanation below and the locked notice in front. All of them are left
    /// active here; which ones show is up to PinataGetButton, which receives them at the end.
    /// </summary>
    static void BuildPinataButton(GameObject parent)
    {
        Vector2 size = new(560, 300);
        GameObject go = Child(parent, PinataButton, new Vector3(0, 110, -1));
        // The press area is on the root and has the size of both looks, so it stays the same
        // whichever look is shown.
        go.AddComponent<BoxCollider2D>().size = size;
        GameObject content = Child(go, "buttonContent", Vector3.zero);
        // By this name the glitch shop puts the waiting look away while it is open.
        SlicedSprite waitPlate = Plate(content, FPI.NotReadyClip, "fe_white", new Vector3(0, 0, 1), size);
        waitPlate.SetSprite(RewardsArt.collection, RewardsArt.FreePinataWait);
        waitPlate.gameObject.AddComponent<UIItem>();
        // The ready look has the same place, size and depth as the waiting one, so the two must
        // not show together: nothing would settle which is drawn in front. Their texts hang under
        // their own plate and come and go with it.
        SlicedSprite readyPlate = Plate(content, "readyLook", "fe_white", new Vector3(0, 0, 1), size);
        readyPlate.SetSprite(RewardsArt.collection, RewardsArt.FreePinataReady);
        GameObject face = Child(go, "normalButton", new Vector3(-150, 0, -1));
        // The offset of -150 is on the outer object and the wiggle on this inner one, which rests
        // at zero, so the movement does not have to know the layout's position.
        GameObject pimbly = Child(face, "pimbly", Vector3.zero);
        Art(pimbly, "pimblyFace", RewardsArt.Pimbly, Vector3.zero);
        pimbly.AddComponent<VisualWiggle>().big = true;
        Art(waitPlate.gameObject, "waitClock", RewardsArt.Clock, new Vector3(110, 60, -2), 0.6f);
        // The countdown belongs to the waiting look: a ready pinata shows its word alone.
        RichText time = Label(waitPlate.gameObject, "pinataTimeText", null, PinataGetButton.NoCountdown, new Vector3(110, -40, -2), new Vector2(300, 90), 62, Ink);
        Label(readyPlate.gameObject, "readyText", RewardsTerms.Ready, "", new Vector3(110, 20, -2), new Vector2(300, 110), 70, White, outline: 1.4f);
        // Lies at 110 - 205 = -95 in the section, between the pinata button's lower edge at 110 -
        // 150 = -40 and the multiplier button's upper edge at -220 + 55 = -165. Moving any of the
        // three means checking this gap.
        GameObject normal = Child(go, "pinataNormalContent", new Vector3(0, -205, 0));
        Label(normal, "pinataNormalText", RewardsTerms.FreePinatas, "", Vector3.zero, new Vector2(640, 90), 40, Ink, wrap: true);
        // Depth -4 brings the notice in front of the face and of the looks' texts, which end up at
        // -1, so it can lie over them without their being taken away.
        GameObject notEnough = Child(go, "pinataNotEnoughContent", new Vector3(0, -30, -4));
        Plate(notEnough, "notEnoughPlate", "fe_plate", new Vector3(0, 0, 0), new Vector2(600, 330));
        Art(notEnough, "notEnoughLock", RewardsArt.Lock, new Vector3(0, 70, -1), 0.8f);
        Label(notEnough, "notEnoughText", RewardsTerms.NotEnough, "", new Vector3(0, -80, -1), new Vector2(560, 120), 40, Ink, wrap: true);

        PinataGetButton b = go.AddComponent<PinataGetButton>();
        // These parts are handed over by reference, so a piece that is rebuilt or replaced above
        // must also be assigned here.
        b.timeText = time;
        b.readyClip = readyPlate.gameObject;
        b.notReadyClip = waitPlate.gameObject;
        b.buttonContent = content;
        b.normalContent = normal;
        b.notEnoughContent = notEnough;
        GrowOnHover(go, 1.05f);
    }

    /// <summary>A pop-up with a picture and a text, closed by its button or the back key.</summary>
    static void Note(GameObject pack, string name, string term, string? sprite)
    {
        UIPage page = PopupPages.Dialog(pack, name, term, -320);
        // A missing picture falls back to a chest sprite, so that there is a sprite for
        // ChestPicture to work on. The name is built from the page's, which keeps the pictures of
        // the four pop-ups apart.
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
        // The window is stacked by depth: the dimming at 2, the panel at 1, the status plate at
        // 0.5 and the texts at 0. A new backing plate needs a depth of its own between its
        // neighbours.
        Dim(p, "adMultDim", 2);
        Plate(p, "adMultPanel", "fe_panel", new Vector3(0, 0, 1), new Vector2(1640, 940));
        Label(p, "adMultTitle", RewardsTerms.Multiplier, "", new Vector3(0, 410, 0), new Vector2(900, 100), 70, White, outline: 1.2f);
        Label(p, "adMultInfo", RewardsTerms.MultiplierInfo, "", new Vector3(0, 335, 0), new Vector2(1400, 60), 36, White, outline: 0.8f);

        // The status row: charges to come, the multiplier, and the recharge's time while it runs.
        GameObject row = Child(p, "adMultStatusRow", new Vector3(0, 240, 0));
        // Between its texts and the panel: at the panel's own depth the two plates would draw in either order.
        Plate(row, "adMultStatusPlate", "fe_plate", new Vector3(0, 0, 0.5f), new Vector2(1100, 110));
        Label(row, FPI.NumDezerizirsToGive, null, "+15", new Vector3(-400, 0, 0), new Vector2(180, 80), 54, Ink, item: true);
        Art(row, "adMultGloveIcon", RewardsArt.Glove, new Vector3(-260, 0, 0), 0.6f);
        // The x is a label of its own, so the multiplier's label holds the bare number and can be
        // rewritten without it.
        Label(row, "adMultTimes", null, "x", new Vector3(-130, 0, 0), new Vector2(60, 80), 54, Ink);
        Label(row, FPI.AdMultMultiplierInScreen, null, "1", new Vector3(-30, 0, 0), new Vector2(150, 80), 60, Color.FromBytes(150, 20, 90), item: true);
        // The timer's group is aligned from its left edge, next to the multiplier.
        GameObject timer = Child(row, "adMultTimerRow", new Vector3(150, 0, 0));
        // Clock, time and gauge share this parent, so the whole recharge display can be shown or
        // hidden through one named item.
        GameObject noLaunches = Child(timer, FPI.NoLaunchesAdMultInScreen, Vector3.zero);
        noLaunches.AddComponent<UIItem>();
        Art(noLaunches, "adMultClock", RewardsArt.Clock, new Vector3(40, 0, 0), 0.5f);
        Label(noLaunches, FPI.TimeLeftAdMultInScreen, null, "60:00", new Vector3(200, 0, 0), new Vector2(220, 80), 54, Ink, item: true);
        GameObject gauge = Child(noLaunches, "adMultGloveGauge", new Vector3(370, 0, 0));
        // The gauge has to keep moving while the interface's state is on, for the same reason as
        // the key's flight in Register.
        gauge.AddComponent<Puppet>().activeState = GameState.Generic;
        // The empty glove lies half a unit behind the filled one at the same scale, so whatever
        // the clip cuts from the fill shows as empty outline in register with it.
        Art(gauge, "adMultGloveGaugeEmpty", RewardsArt.GloveEmpty, new Vector3(0, 0, 0.5f), 0.55f);
        ClippedSprite fill = gauge.AddComponent<ClippedSprite>();
        fill.SetSprite(RewardsArt.collection, RewardsArt.Glove);
        fill.scale = new Vector3(0.55f, 0.55f, 1);
        gauge.AddComponent<GloveClipFollowTime>();
        // Added once the clock, time and gauge hang under the group, so that the group it aligns
        // has its full extent.
        timer.AddComponent<AlignMe>().alignment = Align.MidLeft;

        // Fifteen glove slots.
        GameObject slots = Child(p, FPI.SlotsGlovesInAdMultScreen, new Vector3(0, 110, 0));
        slots.AddComponent<UIItem>();
        // Counts from 1 because the number becomes part of the slot's name. The first slot lies at
        // x -700, the eighth at 0 and the fifteenth at 700. The start and the step of 100 do not
        // follow GloveSlots, so another count would leave the row off centre.
        for (int b = 1; b <= FPI.GloveSlots; b++)
        {
            GameObject slot = Child(slots, FPI.GloveSlot + b, new Vector3(-700 + (b - 1) * 100, 0, 0));
            GameObject glove = Child(slot, "gloveFill", Vector3.zero);
            ClippedSprite clip = glove.AddComponent<ClippedSprite>();
            clip.SetSprite(RewardsArt.collection, RewardsArt.Glove);
            clip.scale = new Vector3(0.55f, 0.55f, 1);
            // The clip window reaches from -0.99 to 0.01 in height, which leaves a hundredth of
            // the glove visible: a slot starts all but empty, with the empty glove behind it
            // showing. Raising the window's y towards 0 fills it.
            clip.ClipRect = new Rect(0, -0.99f, 1, 1);
            Art(slot, "gloveEmpty", RewardsArt.GloveEmpty, new Vector3(0, 0, 0.5f), 0.55f);
        }

        // The four cards stand at x -540, -180, 180 and 540. Being 300 wide they leave gaps of 60,
        // and the outer edges at 690 stay inside the panel's 820. A fifth multiplier would land at
        // 900, outside the panel.
        for (int i = 0; i < cardMultipliers.Length; i++) Card(p, i, new Vector3(-540 + i * 360, -170, 0));

        Button(p, CloseAdMultButton, nameof(FPI.CloseAdMultScreen), RewardsTerms.Close, new Vector3(0, -420, -1), new Vector2(340, 100), "fe_buttonSky");
        Control(page);
        PopIn(page);
        // Leaves through the same function as the Close button, so that any clearing up done on
        // closing is not bypassed.
        Back(page, nameof(FPI.CloseAdMultScreen));
    }

    /// <summary>
    /// Builds one card. The index picks the multiplier, the face art and the place, and index 0
    /// makes the recharge card, which differs in its price text and its extra icon. Reordering
    /// cardMultipliers therefore changes which value belongs to the recharge card.
    /// </summary>
    static void Card(GameObject page, int index, Vector3 at)
    {
        float m = cardMultipliers[index];
        // One string serves the card's name, its button's name and the printed multiplier, so the
        // multipliers must differ from one another for the names to stay unique.
        string mult = FPI.Shortest(m);
        GameObject card = Child(page, CardPrefix + mult, at);
        Art(card, "cardFace", RewardsArt.Card(index), new Vector3(0, 0, 0.5f));
        Label(card, "cardMult", null, "x" + mult, new Vector3(0, 60, 0), new Vector2(260, 110), 84, White, outline: 1.4f);
        GameObject price = Child(card, "price", new Vector3(0, -118, 0));
        // The recharge card shows a translated word, moved 22 to the right and narrowed to 200.
        // The others show a literal such as 15 followed by the multiplier, centred in 240.
        Label(price, AdMultCard.TextChild, index == 0 ? RewardsTerms.Recharge : null, index == 0 ? "" : "15 x" + mult, new Vector3(index == 0 ? 22 : 0, 0, -1), new Vector2(index == 0 ? 200 : 240, 60), 38, White, outline: 0.8f);
        Picture(price, AdMultCard.AdIconChild, OnlinePages.ReelIcon, new Vector3(-92, 0, -1), 0.4f);
        // Exists on the first card alone, so code that looks this child up has to accept that the
        // other three have none.
        if (index == 0) Art(price, AdMultCard.RechargeChild, RewardsArt.Recharging, new Vector3(0, 0, -2), 0.5f);
        SlicedSprite shade = Plate(price, AdMultCard.ShadeChild, "fe_buttonShade", new Vector3(0, 0, -3), new Vector2(252, 100));
        // The price shade, the card shade and the taken mark are switched off as whole objects, so
        // a new card starts out clear. Code that looks for them has to reach inactive children
        // too.
        shade.gameObject.SetActive(false);
        SlicedSprite cardShade = Plate(card, AdMultCard.CardShadeChild, "fe_buttonShade", new Vector3(0, 0, -3), new Vector2(300, 400));
        cardShade.gameObject.SetActive(false);
        // At depth -4 the mark stays in front of the card's shade at -3, so a card can be darkened
        // and still show it.
        Sprite seen = Art(card, AdMultCard.SeenChild, RewardsArt.Seen, new Vector3(0, -10, -4));
        seen.gameObject.SetActive(false);
        // An invisible button as large as the card, so a press anywhere on it counts. The four
        // cards share one handler, which has to tell from the pressed button which card was meant.
        GameObject bt = Child(card, CardButtonPrefix + mult, new Vector3(0, 0, -2));
        bt.AddComponent<BoxCollider2D>().size = new Vector2(300, 400);
        bt.AddComponent<UIButton>().function = nameof(FPI.SelectMyCard);
        AdMultCard c = card.AddComponent<AdMultCard>();
        // The component receives the exact number and not the shortened text, so no parsing is
        // needed to know what the card is worth.
        c.myMult = m;
        c.priceGO = price;
    }
}

/// <summary>The rewards' texts, by term.</summary>
public static class RewardsTerms
{
    /// <summary>
    /// These strings are lookup keys and not what the player reads; the wording is in the terms
    /// table of RewardsPages. The table and the labels both use the constants, so a key's value can
    /// change here in one place.
    /// </summary>
    public const string ChestLevel = "chest level";
    public const string UpgradeChest = "button upgrade chest";
    /// <summary>
    /// Its texts spell out 3 pinatas and 3 hours in each language, so a change to those amounts has
    /// to be carried into all eleven by hand. The same goes for TimeUnlocked, and for the level 2
    /// named in NotEnough.
    /// </summary>
    public const string FreePinatas = "free pinatas every";
    public const string NotEnough = "free pinatas not enough";
    public const string Ready = "free pinatas ready";
    public const string Multiplier = "cash multiplier";
    /// <summary>
    /// The texts state 15 launches and an hour's recharge as plain words. They do not follow
    /// FPI.GloveSlots or the timer, so they must be edited along with them.
    /// </summary>
    public const string MultiplierInfo = "cash multiplier info";
    public const string TimeUnlocked = "pop pinata time unlocked";
    public const string Upgraded = "pop pinata upgraded";
    public const string UnlockFirst = "pop chest unlock first";
    public const string Unavailable = "pop pinata unavailable";
    public const string Recharge = "cash multiplier recharge";
    public const string Seen = "cash multiplier taken";
    public const string Close = "button close";
}
