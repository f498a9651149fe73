/*
 * Builds the shop's object tree in code: Build makes the page on a given pack and calls one method
 * per area, and these share small helpers for plates, pictures, buttons and marks. The real
 * ShopItem objects sit in four section pages far below the screen, while one grid of ten cards and
 * one detail panel stand in view; a card and an item belong together through their equal slot
 * number. Behaviour is attached by adding components and by handing over FPI handler names as
 * strings. Many objects are found again by name, so the names are part of the contract with other
 * classes. The class keeps no state between calls.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.World;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// The shop page "sc_shop", which is also the hub between runs: tabs, the grid of card slots, the detail panel of
/// the selected item with its buy button, the cash field, the section locks and the shop's pop-ups. The sections
/// are hidden lists of items out of sight; the cards show them. Positions are ours, in pixels of the 1920 × 1080
/// screen.
/// </summary>
public static class ShopPages
{
    public const string GridName = "shopGrid", PanelName = "shopPanel", MoneyName = "money";
    public const string SectionGroup = "shopSections", SlotGroup = "shopSlots";
    /// <summary>
    /// Five columns by two rows give slots 1 to 10. SlotPosition and BuildGrid both work from
    /// these, so an item whose slot is above 10 would have no card.
    /// </summary>
    public const int Columns = 5, Rows = 2;
    public const string LockedDescriptionTerm = ShopTerms.LockedDescription;
    /// <summary>
    /// The visible page reaches 540 pixels above and below its centre, so a section at y = -6000 is
    /// far out of sight whether it is shown or not.
    /// </summary>
    static readonly Vector3 SectionsAway = new(0, -6000, 50);
    /// <summary>
    /// The area of a card that takes the pointer. The slots are 175 apart across and 250 apart
    /// down, which leaves gaps of 15 and 40 pixels between neighbouring cards; a larger size than
    /// the spacing would make the areas overlap.
    /// </summary>
    static readonly Vector2 CardSize = new(160, 210);
    public static readonly Shader lockTint = Shader.Find(Shader.LockTintName);

    public static string SlotName(int slot) => "Slot" + slot;
    public static string SlotCardName(int slot) => "Slot" + slot + "_card";

    /// <summary>The world position of a card slot (1 to 10: left to right, then the lower row).</summary>
    public static Vector3 SlotPosition(int slot)
    {
        // Slots count from 1 but the grid arithmetic needs 0. Slot 7 gives i = 6, column 6 % 5 = 1
        // and row 6 / 5 = 1, so x = -645 and y = -100. The range is not checked: slot 0 would land
        // at x = -995, left of the grid.
        int i = slot - 1;
        return new Vector3(-820 + (i % Columns) * 175, 150 - (i / Columns) * 250, 0);
    }

    /// <summary>
    /// Creates the shop page with its parts and then the pop-ups, which hang on the pack and not on
    /// the shop page. Call it once per pack, as a second call would add the whole tree again. The
    /// handlers are passed through nameof, so renaming a method in FPI breaks the build here
    /// instead of leaving a dead string.
    /// </summary>
    public static void Build(GameObject pack)
    {
        // ShopItemsWake gathers the ShopItem children in its Awake, inactive ones included, so the
        // items made in BuildSections have to exist by the time the pack wakes.
        pack.AddComponent<ShopItemsWake>();
        UIPage shop = Page(pack, FPI.ShopPage, "main", 0);
        GameObject s = shop.gameObject;
        HubPages.Header(s, ShopTerms.ShopTitle);
        BuildTop(s);
        BuildMultiplierCorner(s);
        BuildTabs(s);
        BuildGrid(s);
        BuildPanel(s);
        BuildSections(s);
        HubPages.NavBar(s, FPI.ShopPage);
        // Show has two handlers: the general one for opening the shop and the one that selects the
        // main section at once.
        On(shop, ReactionTrigger.Show, nameof(FPI.OnShowShop));
        On(shop, ReactionTrigger.Show, nameof(FPI.ShowShopMainInstant));
        On(shop, ReactionTrigger.Hide, nameof(FPI.OnHideShop));
        Control(shop);
        Back(shop, nameof(FPI.ReturnToTitle));
        BuildPopups(pack);
    }

    // --- pieces ---

    static SlicedSprite Slice(GameObject parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        // Depth follows z throughout this class: a lower value lies in front. Plates are therefore
        // placed at a positive z behind their texts, and labels and badges at negative ones.
        GameObject go = Child(parent, name, at);
        SlicedSprite sp = go.AddComponent<SlicedSprite>();
        sp.SetSprite(ShopArt.collection, sprite);
        sp.dimensions = size;
        return sp;
    }

    /// <summary>
    /// Unlike Slice, the picture keeps its own size unless a scale is given. The scale goes to the
    /// sprite and not to the transform.
    /// </summary>
    static Sprite Pic(GameObject parent, string name, string sprite, Vector3 at, float scale = 1f)
    {
        GameObject go = Child(parent, name, at);
        Sprite sp = go.AddComponent<Sprite>();
        sp.SetSprite(ShopArt.collection, sprite);
        if (scale != 1f) sp.scale = new Vector3(scale, scale, 1f);
        return sp;
    }

    /// <summary>A picture drawn through the lock tint: its colour's alpha greys it.</summary>
    static Sprite Tinted(GameObject parent, string name, string sprite, Vector3 at, float scale = 1f)
    {
        Sprite sp = Pic(parent, name, sprite, at, scale);
        sp.color = new Color(1, 1, 1, 0);
        sp.gameObject.AddComponent<ChangeShader>().shader = lockTint;
        return sp;
    }

    /// <summary>
    /// The type parameter lets a caller put a subclass of UIButton on the same plate, as the buy
    /// button does. Plate and collider get the same size, so the area that can be pressed is the
    /// area seen. The label is 20 narrower and 10 lower than the plate: a tab of 210 × 86 gets a
    /// text box of 190 × 76. With a null term no label is made.
    /// </summary>
    static UIButton ShopButton<T>(GameObject parent, string name, string function, string? term, Vector3 at, Vector2 size, string sprite, float px = 40f)
        where T : UIButton, new()
    {
        GameObject go = Child(parent, name, at);
        SlicedSprite plate = go.AddComponent<SlicedSprite>();
        plate.SetSprite(ShopArt.collection, sprite);
        plate.dimensions = size;
        go.AddComponent<BoxCollider2D>().size = size;
        T b = go.AddComponent<T>();
        b.function = function;
        GrowOnHover(go);
        if (term is not null) Label(go, name + "_label", term, "", new Vector3(0, 0, -1), new Vector2(size.x - 20, size.y - 10), px, Ink);
        return b;
    }

    /// <summary>
    /// ShopNotification switches its child on and off, not itself, so the holder stays active and
    /// goes on listening. It looks for the child by the name VisualChild in its Awake; with another
    /// name the dot would never be switched.
    /// </summary>
    static void Dot(GameObject parent, string name, string echo, Vector3 at)
    {
        GameObject holder = Child(parent, name, at);
        holder.AddComponent<ShopNotification>().toEcho = echo;
        Pic(holder, ShopNotification.VisualChild, "shop_dot", Vector3.zero);
    }

    // --- the top: cash, section entries ---

    static void BuildTop(GameObject s)
    {
        GameObject cash = Child(s, "cashField", new Vector3(700, 440, 0));
        Slice(cash, "cashPlate", "shop_tab", new Vector3(0, 0, 1), new Vector2(420, 100));
        Pic(cash, "cashCoin", "shop_coin", new Vector3(-160, 0, 0), 0.9f);
        RichText money = Label(cash, MoneyName, null, "0", new Vector3(40, 0, 0), new Vector2(300, 80), 44, Ink, TextAlign.Right, item: true);
        money.gameObject.AddComponent<ShopMoneyField>();
        BuildPopTarts(s);

        // The open and the locked form of an entry stand on the same spot, here (-830, 440), and
        // lead to different handlers. They would cover each other if both were shown, so code that
        // changes one form's visibility has to change the other's too.
        GameObject recipes = Entry(s, "recipeSection", "shop_recipe", ShopTerms.Recipes, new Vector3(-830, 440, 0), nameof(FPI.ShowGlitchShop));
        Count(recipes, FPI.NumRecipesInMain);
        GameObject badge = Child(recipes, FPI.BuyableGlitchBadge, new Vector3(48, 42, -3));
        badge.AddComponent<UIItem>();
        badge.AddComponent<Sprite>().SetSprite(ProgressionArt.collection, "gl_badge");
        GameObject recipesLocked = Entry(s, "recipeSectionLocked", "shop_sectionLocked", ShopTerms.Locked, new Vector3(-830, 440, 0), nameof(FPI.ShowGlitchShopLocked));
        Count(recipesLocked, FPI.NumRecipesInLocked);
        // Without a function this entry is a plain UIItem: it can be shown, but has no collider
        // and cannot be pressed.
        Entry(s, "batteriesSection", "shop_candy", ShopTerms.Candies, new Vector3(-690, 440, 0), null);
        GameObject travel = Entry(s, "gotoNewGamePlus", "shop_timeTravel", ShopTerms.TimeTravel, new Vector3(-550, 440, 0), nameof(FPI.ShowNewGamePlusScreen));
        Count(travel, FPI.NumTimeTravelInMain);
        Entry(s, "gotoNewGamePlusLocked", "shop_sectionLocked", ShopTerms.Locked, new Vector3(-550, 440, 0), nameof(FPI.ShowNewGamePlusScreenLocked));
        PointerMark(s, FPI.PointerGlitchShop, new Vector3(-830, 350, -2));
        PointerMark(s, FPI.PointerNewGamePlus, new Vector3(-550, 350, -2));
    }

    public const string PopTartField = "poptartField", PopTartText = "poptarts", PopTartNotice = "poptartNotif", PopTartNotice2 = "poptartNotif2";

    /// <summary>
    /// The pop-tart counter in the cash's place, which the cash alternates with while pop tarts are owned, and two
    /// pop-tart marks shown meanwhile: one on the cash plate, one on the items tab where they are spent.
    /// </summary>
    static void BuildPopTarts(GameObject s)
    {
        // Position and plate size repeat those of the cash field in BuildTop, so the two can take
        // turns without a jump; a change to one needs the same change to the other.
        GameObject field = Child(s, PopTartField, new Vector3(700, 440, 0));
        Slice(field, "poptartPlate", "shop_tab", new Vector3(0, 0, 1), new Vector2(420, 100));
        Pic(field, "poptartIcon", "shop_poptart", new Vector3(-160, 0, 0), 0.9f);
        Label(field, PopTartText, null, "0", new Vector3(40, 0, 0), new Vector2(300, 80), 44, Ink, TextAlign.Right, item: true);
        // The marks are children of the page, not of what they mark, so they do not follow it.
        // This one sits 60 right and 28 up from the centre of the items tab at (-120, 320), the
        // next 195 right and 42 up from the cash plate at (700, 440). Move a tab or the plate, and
        // its mark has to be moved by hand.
        PopTartMark(s, PopTartNotice, new Vector3(-60, 348, -3));
        PopTartMark(s, PopTartNotice2, new Vector3(895, 482, -3));
    }

    static void PopTartMark(GameObject s, string name, Vector3 at)
    {
        // A mark is a page of its own, with its own name as its group, so showing one does not
        // compete with the other mark or with the shop's sections.
        UIPage mark = Page(s, name, name, 0);
        mark.transform.localPosition = at;
        Pic(mark.gameObject, name + "_picture", "shop_poptart", Vector3.zero, 0.7f).gameObject.AddComponent<VisualWiggle>();
    }

    /// <summary>
    /// The cash-multiplier corner beside the cash. A run's cash is doubled at every debrief, so the shop shows the
    /// doubling as bought; the stock's own readouts and the button to the multiplier window are hidden by the status
    /// refresh whenever the shop opens, and the window is reached from the rewards page.
    /// </summary>
    static void BuildMultiplierCorner(GameObject s)
    {
        // Under the item grid, clear of the navigation bar.
        GameObject corner = Child(s, "adMultCorner", new Vector3(-540, -272, 0));
        // It looks like a button, so it is one: it opens the multiplier window it tells of.
        GameObject bought = Child(corner, "DezerizirBought", Vector3.zero);
        // The same size as the plate below. Centred at y = -272 it reaches up to -217, just 12
        // pixels under the lower cards, which end at -205, so a taller plate would run into the
        // grid.
        bought.AddComponent<BoxCollider2D>().size = new Vector2(560, 110);
        bought.AddComponent<UIButton>().function = nameof(FPI.ShowAdMultScreen);
        GrowOnHover(bought);
        Slice(bought, "DezerizirBought_plate", "shop_tab", new Vector3(0, 0, 1), new Vector2(560, 110));
        Pic(bought, "DezerizirBought_picture", "shop_cashDoubled", new Vector3(-210, 0, -1));
        Label(bought, "DezerizirBought_label", ShopTerms.CashDoubled, "", new Vector3(55, 0, -1), new Vector2(400, 90), 34, Ink, wrap: true);

        Label(corner, "AdMultRefresh", null, "60:00", new Vector3(0, -70, -1), new Vector2(200, 44), 30, Ink, item: true);
        Label(corner, "hasLaunchesAdMult2", null, "0", new Vector3(-100, 0, -1), new Vector2(90, 60), 36, Ink, item: true);
        Label(corner, "adMultMultiplier2", null, "1", new Vector3(100, 0, -1), new Vector2(90, 60), 36, Ink, item: true);
        ShopButton<UIButton>(corner, FPI.AdMultButton, nameof(FPI.ShowAdMultScreen), ShopTerms.Multiplier, new Vector3(0, -90, -1), new Vector2(300, 80), "shop_buyButton", 30);
    }

    /// <summary>
    /// Makes one section entry and returns it, so the caller can hang counts and badges on it. A
    /// null function gives an entry that cannot be pressed; otherwise its pressable square is 130
    /// wide, which leaves 10 pixels to a neighbour 140 away.
    /// </summary>
    static GameObject Entry(GameObject s, string name, string sprite, string term, Vector3 at, string? function)
    {
        GameObject go = Child(s, name, at);
        if (function is null) go.AddComponent<UIItem>();
        else
        {
            go.AddComponent<BoxCollider2D>().size = new Vector2(130, 130);
            go.AddComponent<UIButton>().function = function;
            GrowOnHover(go);
        }
        Pic(go, name + "_picture", sprite, Vector3.zero, 0.8f);
        // Two lines for a long name: the entries stand close together, 140 apart, so a name keeps a gap to the next.
        Label(go, name + "_label", term, "", new Vector3(0, -76, -1), new Vector2(124, 60), 26, Ink, TextAlign.Top, wrap: true);
        return go;
    }

    /// <summary>A count on a section entry, on a small plate so it reads over the picture.</summary>
    static void Count(GameObject entry, string name)
    {
        // Clear of the entry's name under it, which a long word in another language fills to its top.
        Slice(entry, name + "_plate", "shop_tab", new Vector3(-40, -12, -2), new Vector2(70, 44));
        // The text carries the bare name and the plate a suffix, so a search by the count's name
        // meets the text that is to be written. Its z of -3 keeps it in front of the plate at -2.
        Label(entry, name, null, "0", new Vector3(-40, -12, -3), new Vector2(64, 40), 30, Ink, item: true);
    }

    /// <summary>
    /// A flashing hand that stands 90 pixels under the entry it points out, with its picture
    /// flipped top to bottom. It is a UIItem, so it can be shown and hidden by its name.
    /// </summary>
    static void PointerMark(GameObject s, string name, Vector3 at)
    {
        GameObject go = Child(s, name, at);
        go.AddComponent<UIItem>();
        Sprite hand = go.AddComponent<Sprite>();
        hand.SetSprite(FrontEndArt.collection, "fe_pointer");
        hand.FlipY = true;
        go.AddComponent<FlashOnOff>();
    }

    // --- tabs ---

    static void BuildTabs(GameObject s)
    {
        // Tabs are 210 wide and 220 apart, which leaves 10 pixels between them. The opponents and
        // items tabs have a locked twin at the same place, with its own handler and a null
        // section, so the twin gets no dot.
        float y = 320;
        Vector2 size = new(210, 86);
        Tab(s, FPI.TabMainchar, nameof(FPI.ShowShopMain), ShopTerms.TabHero, -780, y, size, FPI.MainShop, "shop_tab");
        Tab(s, "tabEnemies", nameof(FPI.ShowShopEnemies), ShopTerms.TabGummies, -560, y, size, FPI.EnemyShop, "shop_tab");
        Tab(s, "tabOpponent", nameof(FPI.ShowTabOpponents), ShopTerms.TabOpponents, -340, y, size, FPI.OpponentShop, "shop_tab");
        Tab(s, "tabOpponentLocked", nameof(FPI.ShowTabOpponentsLocked), ShopTerms.TabOpponents, -340, y, size, null, "shop_tabLocked");
        Tab(s, "tabConsumable", nameof(FPI.ShowTabConsumables), ShopTerms.TabItems, -120, y, size, FPI.ConsumableShop, "shop_tab");
        Tab(s, "tabConsumableLocked", nameof(FPI.ShowTabConsumablesLocked), ShopTerms.TabItems, -120, y, size, null, "shop_tabLocked");
    }

    static void Tab(GameObject s, string name, string function, string term, float x, float y, Vector2 size, string? section, string sprite)
    {
        UIButton b = ShopButton<UIButton>(s, name, function, term, new Vector3(x, y, -1), size, sprite, 34);
        // The dot asks the general question with the section's name added to it, so it answers for
        // that section and not for the whole shop. On a tab of 210 × 86 it sits at (91, 33), near
        // the upper right corner.
        if (section is not null) Dot(b.gameObject, name + "_dot", ShopItem.CheckCanBeBought + section, new Vector3(size.x / 2 - 14, size.y / 2 - 10, -2));
    }

    // --- the grid of card slots ---

    static void BuildGrid(GameObject s)
    {
        // The grid stands at the page's origin, because SlotPosition gives places measured from
        // there; moving the grid object would shift the cards away from what SlotPosition tells
        // other callers.
        GameObject grid = Child(s, GridName, Vector3.zero);
        for (int slot = 1; slot <= Columns * Rows; slot++)
        {
            GameObject holder = Child(grid, SlotName(slot), SlotPosition(slot));
            Child(holder, FPI.GuidedSlotInside, new Vector3(0, 0, -50));
            Pic(holder, "shadow", "shop_cardShadow", new Vector3(8, -10, 2)).gameObject.AddComponent<CardShadow>();
            GameObject card = Child(holder, SlotCardName(slot), Vector3.zero);
            Sprite face = card.AddComponent<Sprite>();
            face.SetSprite(ShopArt.collection, "ui_card_small_empty");
            card.AddComponent<BoxCollider2D>().size = CardSize;
            // The card holds no item, just a slot number, which BuildItem also gives to its item.
            // That is how the same ten cards can serve each section in turn.
            ShopButtonProxy proxy = card.AddComponent<ShopButtonProxy>();
            proxy.shopSlot = slot;
            // One group: selecting a card unselects the one before, which drops its frame.
            proxy.group = SlotGroup;
            GrowOnHover(card);
            Pic(card, "shadow", "ui_card_small_empty", new Vector3(0, 20, 0.5f), 0f).enabled = false;
            // The lock is a child of the picture, so it moves and hides together with it. The
            // picture uses the same child name as the item's own picture in BuildItem.
            Sprite graph = Tinted(card, ShopItem.GraphChild, "ui_card_small_empty", new Vector3(0, 20, -1));
            Pic(graph.gameObject, "lock", "shop_lock", new Vector3(0, 0, -1));
            Pic(card, "highlight", "shop_highlight", new Vector3(0, 0, -0.1f));
            Sprite gauge = Pic(card, "gauge", "shop_gauge", new Vector3(0, -78, -2));
            Bar(gauge.gameObject, "gaugeInside", "shop_gaugeBar", new Vector2(75, 10));
            Bar(gauge.gameObject, "gaugeInside+", "shop_gaugeBarOver", new Vector2(75.5f, 10.5f));
            Pic(card, ShopItem.BuyableChild, "shop_buyable", new Vector3(58, 84, -4));
            Pic(card, "discount", "shop_discount", new Vector3(-52, 84, -4));
            Pic(card, "new", "shop_new", new Vector3(-58, -40, -4));
        }
    }

    /// <summary>
    /// Both bars of a gauge start at x = -37.5, half of the full 75, so a full bar is centred on
    /// the gauge. At a width of 30 it would run from -37.5 to -7.5.
    /// </summary>
    static void Bar(GameObject gauge, string name, string sprite, Vector2 size)
    {
        // Anchored at its left end, so its width grows to the right.
        SlicedSprite bar = Slice(gauge, name, sprite, new Vector3(-37.5f, 0, -1), size);
        bar.anchor = Anchor.MiddleLeft;
    }

    // --- the detail panel ---

    static void BuildPanel(GameObject s)
    {
        // With its plate of 880 × 620 the panel covers x from 50 to 930, while the grid's last
        // column ends at -40, so 90 pixels stay free between them.
        GameObject panel = Child(s, PanelName, new Vector3(490, 50, 0));
        Slice(panel, "panelPlate", "shop_panel", new Vector3(0, 0, 3), new Vector2(880, 620));
        panel.AddComponent<ShopItemExtension>();

        GameObject holder = Child(panel, "largeCardHolder", new Vector3(-250, 120, 0));
        // Shrinks what hangs under the holder, distances included: the title placed at -140 on the
        // card ends up 112 pixels below the card's centre.
        holder.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        GameObject card = Child(holder, "largeCard", Vector3.zero);
        card.AddComponent<Sprite>().SetSprite(ShopArt.collection, "ui_card_large_full_blue");
        Sprite actual = Tinted(card, ShopItemExtensionCard.ActualChild, "ui_card_small_empty", new Vector3(0, 40, -1), 0.9f);
        Pic(actual.gameObject, "lock", "shop_lock", new Vector3(0, 0, -1), 1.4f);
        Label(card, "largeCardTitle", ShopTerms.ShopTitle, "", new Vector3(0, -140, -2), new Vector2(260, 72), 28, Ink, wrap: true);
        card.AddComponent<ShopItemExtensionCard>();

        // A long name (German has many) wraps onto a second line downwards, and the description's top follows it.
        RichText title = Label(panel, "itemTitle", ShopTerms.ShopTitle, "", new Vector3(170, 250, 0), new Vector2(460, 80), 52, Ink, TextAlign.Top, wrap: true);
        // The part fetches its TextRenderer and Localize from its own object, so it has to sit on
        // the label itself and not on a parent.
        title.gameObject.AddComponent<ShopItemPartTitle>();
        // Relies on Label having put a FitRichText on a wrapping text. Without that component this
        // line would throw a NullReferenceException and the shop would stay half built.
        title.GetComponent<FitRichText>()!.growsDown = true;
        RichText desc = Label(panel, "itemDescription", ShopTerms.LockedDescription, "", new Vector3(170, 170, 0), new Vector2(460, 100), 30, Ink, wrap: true);
        desc.gameObject.AddComponent<ShopItemPartDescription>();
        desc.gameObject.AddComponent<AdjustTextFieldHeightAccordingToTitle>().upperEdge = title;

        Label(panel, "levelLabel", ShopTerms.Level, "", new Vector3(80, 90, 0), new Vector2(200, 60), 36, Ink, TextAlign.Left);
        Label(panel, "levelValue", null, "0", new Vector3(260, 90, 0), new Vector2(160, 60), 44, Ink, TextAlign.Right).gameObject.AddComponent<ShopItemPartShowLevel>();

        GameObject price = Child(panel, "priceGroup", new Vector3(170, 30, 0));
        Pic(price, "priceCoin", "shop_coin", new Vector3(-190, 0, 0), 0.8f);
        // The flag must be set. ShopItemPartPrice takes its grandparent as the group it may move
        // away, which here is the whole panel; with fullPrice true it returns before moving
        // anything.
        Label(price, "priceFull", null, "", new Vector3(30, 0, 0), new Vector2(360, 64), 48, Ink, TextAlign.Right).gameObject.AddComponent<ShopItemPartPrice>().fullPrice = true;

        GameObject deal = Child(panel, "priceDiscountGroup", new Vector3(170, -30, 0));
        // This extra level is needed, although it adds nothing to see: the discounted price moves
        // its grandparent, so label, row and group make the group the thing that goes. Put the
        // label straight into the group, and the whole panel would leave the screen for an item
        // without a discount. The percentage stands in the same row and so goes away with the
        // price.
        GameObject row = Child(deal, "priceDiscountRow", Vector3.zero);
        Slice(row, "priceDiscountPlate", "shop_ticket", new Vector3(-150, 0, 1), new Vector2(120, 56));
        Label(row, "priceDiscountPercent", null, "", new Vector3(-150, 0, 0), new Vector2(100, 50), 32, White, outline: 1f).gameObject.AddComponent<ShopItemPartDiscount>();
        Label(row, "priceDiscounted", null, "", new Vector3(60, 0, 0), new Vector2(300, 60), 44, Color.FromBytes(224, 48, 138), TextAlign.Right)
            .gameObject.AddComponent<ShopItemPartPrice>();

        GameObject tickets = Child(panel, "discountTickets", new Vector3(-390, -75, -3));
        Child(tickets, DiscountZone.SpanChild, new Vector3(340, 0, 0));
        tickets.AddComponent<DiscountZone>();

        GameObject levels = Child(panel, ShopItemExtension.LevelsChild, new Vector3(-400, -145, 0));
        GameObject pieces = Child(levels, "levelPips", Vector3.zero);
        // Marks the right end of the level row. The row begins at x = -400 in the panel and this
        // child lies 800 further, at 400, which leaves 40 pixels to the plate's edge on both
        // sides.
        Child(pieces, ShowLevels.RightChild, new Vector3(800, 0, 0));
        ShowLevels show = pieces.AddComponent<ShowLevels>();
        show.allLevels = LevelPieces(pieces, 9);
        GameObject gaugeHolder = Child(levels, "levelGauge", new Vector3(270, -65, 0));
        BuildLevelGauge(gaugeHolder);
        gaugeHolder.AddComponent<ShopItemLevelGauge>();

        // Lies on the same spot as the level row above, so the two must not be visible together;
        // the overclock line therefore starts inactive.
        GameObject over = Child(panel, ShopItemExtension.LevelsOverclockChild, new Vector3(-400, -145, 0));
        Label(over, "overclockLabel", ShopTerms.Overclock, "", new Vector3(250, 0, 0), new Vector2(420, 70), 44, Color.FromBytes(150, 20, 90), TextAlign.Left);
        Label(over, "overclockCount", null, "", new Vector3(620, 0, 0), new Vector2(200, 70), 48, Ink, TextAlign.Right).gameObject.AddComponent<ShopItemPartOverclock>();
        over.SetActive(false);

        UIButton buy = ShopButton<ShopItemBuyButton>(panel, ShopItemExtension.BuyButtonName, "", ShopTerms.Buy, new Vector3(280, -245, -1), new Vector2(240, 96), "shop_buyButton", 52);
        // The grey lies exactly over the button's plate: while nothing can be bought the button looks unavailable.
        SlicedSprite grey = Slice(buy.gameObject, "grey", "shop_buyGrey", new Vector3(0, 0, -2), new Vector2(240, 96));
        // The field named shader receives the grey plate, not a shader. At z = -2 the plate also
        // covers the button's label at -1, so the word is greyed along with the button.
        buy.gameObject.AddComponent<ShopItemBuyButtonScript>().shader = grey;
        // The key that each purchase earns flies here, beside the buy button.
        GameObject keys = Child(panel, "keyField", new Vector3(-20, -268, -1));
        // The key plate spans x from -145 to 105 and the buy button begins at 160, so the two stay
        // 55 pixels apart. Its lower edge at -303 is 7 above the panel's, which leaves no room to
        // move it down.
        Slice(keys, "keyPlate", "shop_tab", new Vector3(0, 0, 1), new Vector2(250, 70));
        GameObject symbol = Child(keys, FPI.KeySymbol, new Vector3(-80, 0, 0));
        symbol.AddComponent<UIItem>();
        symbol.AddComponent<Sprite>().SetSprite(RewardsArt.collection, RewardsArt.Key);
        symbol.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        Label(keys, FPI.KeyText1, null, "0 / 0", new Vector3(40, 0, 0), new Vector2(160, 64), 36, Ink, item: true);
    }

    /// <summary>
    /// Makes the pieces that ShowLevels gets as allLevels, in array order. A piece carries its
    /// picture and its number on one object, with the delimiter and the stamp as named children
    /// that ShowLevelsPart knows by its constants.
    /// </summary>
    static GameObject[] LevelPieces(GameObject row, int count)
    {
        string[] looks = { "shop_levelPipA", "shop_levelPipB", "shop_levelPipC" };
        var pieces = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            // The three looks repeat: piece 4 takes 4 % 3 = 1, the second one. Pieces start far
            // outside the row at (-1000, -1000), so one that has not been placed yet is not seen
            // among the others.
            Sprite piece = Pic(row, "levelPip" + i, looks[i % looks.Length], new Vector3(-1000, -1000, -1));
            RichText number = piece.gameObject.AddComponent<RichText>();
            SetBox(number, new Vector2(64, 56), 34, Color.white);
            // White on the candy pips reads only with an ink edge.
            number.outlineWidth = 1f;
            number.outlineColor = Ink;
            Child(piece.gameObject, ShowLevelsPart.DelimiterChild, Vector3.zero).AddComponent<Sprite>().SetSprite(ShopArt.collection, "shop_delimiter");
            // The stamp has a text of its own in ink, separate from the white number on the piece,
            // and lies in front of it. As the text is the stamp's child, hiding the stamp's object
            // hides both.
            Sprite stamp = Pic(piece.gameObject, ShowLevelsPart.StampChild, "shop_levelStamp", new Vector3(0, 0, -1));
            RichText stampText = Child(stamp.gameObject, "stampText", new Vector3(0, 0, -1)).AddComponent<RichText>();
            SetBox(stampText, new Vector2(64, 56), 34, Ink);
            piece.gameObject.AddComponent<ShowLevelsPart>();
            pieces[i] = piece.gameObject;
        }
        return pieces;
    }

    /// <summary>
    /// Sets the box around the object's own position, so text is centred on it: 64 × 56 gives the
    /// corners (-32, -28) and (32, 28). The size comes in pixels and is divided by EmPerPoint,
    /// because fontSize is not measured in pixels.
    /// </summary>
    static void SetBox(RichText t, Vector2 box, float px, Color color)
    {
        t.offsetMin = new Vector2(-box.x * 0.5f, -box.y * 0.5f);
        t.offsetMax = new Vector2(box.x * 0.5f, box.y * 0.5f);
        t.fontSize = px / RichText.EmPerPoint;
        t.alignment = TextAlign.Center;
        t.color = color;
        t.fontStyle = FontStyles.Bold;
    }

    /// <summary>
    /// Fills a holder the caller has made and placed, and adds the LevelGauge; what drives the
    /// gauge, such as ShopItemLevelGauge in BuildPanel, is added by the caller afterwards.
    /// </summary>
    internal static void BuildLevelGauge(GameObject holder)
    {
        Slice(holder, "gaugeFrame", "shop_bigGauge", new Vector3(0, 0, 1), new Vector2(500, 30));
        GameObject barGo = Child(holder, "gaugeBar", Vector3.zero);
        ClippedSprite bar = barGo.AddComponent<ClippedSprite>();
        bar.SetSprite(ShopArt.collection, "shop_bigGaugeBar");
        // The clip corners are fractions of the picture. Left and right both start at 0.04, so the
        // visible width is zero and the gauge begins empty; moving the right corner to 0.5 would
        // show the part from 4% to 50%.
        bar.clipBottomLeft = new Vector2(0.04f, 0f);
        bar.clipTopRight = new Vector2(0.04f, 1f);
        // LevelGauge receives this tick as its delimiter. It is kept out of sight both by its
        // place at x = -10000 and by being inactive, so a change of just one of the two does not
        // make it appear on the bar.
        GameObject tick = Child(holder, "gaugeTick", new Vector3(-10000, 0, 0));
        tick.AddComponent<Sprite>().SetSprite(ShopArt.collection, "shop_gaugeTick");
        tick.SetActive(false);
        holder.AddComponent<LevelGauge>().delimiter = tick;
    }

    // --- the sections: hidden lists of items ---

    static void BuildSections(GameObject s)
    {
        // The section pages must be made before the entries are read, since the second loop finds
        // them by name among the page's children. They share SectionGroup, apart from the shop
        // page's own group.
        string[] sections = { FPI.MainShop, FPI.EnemyShop, FPI.OpponentShop, FPI.ConsumableShop };
        for (int i = 0; i < sections.Length; i++)
        {
            UIPage page = Page(s, sections[i], SectionGroup, 0);
            page.transform.localPosition = SectionsAway;
            UIControl c = page.gameObject.AddComponent<UIControl>();
            // The items' own buttons are never navigated: the cards stand for them.
            c.allowPagesBehind = true;
            c.controlSwitch = new[] { false, false, false, false };
            On(page, ReactionTrigger.Show, nameof(FPI.OnShowShopSection));
        }
        ShopEntry[] entries = ShopCatalogue.entries;
        for (int i = 0; i < entries.Length; i++)
        {
            ShopEntry e = entries[i];
            Transform? section = s.transform.Find(e.section);
            // An entry whose section name matches none of the four pages is passed over without a
            // message: it gets no item, and so nothing to show on a card.
            if (section is null) continue;
            BuildItem(section.gameObject, e);
        }
    }

    /// <summary>
    /// Turns one catalogue entry into an item. The fields are filled after the component is added,
    /// so they must all be set before ShopItemsWake calls Create on it. The spacing of 200 per slot
    /// matters to no one on screen, as the section is out of sight.
    /// </summary>
    static void BuildItem(GameObject section, in ShopEntry e)
    {
        GameObject go = Child(section, e.objectName, new Vector3(e.slot * 200, 0, 0));
        Sprite face = go.AddComponent<Sprite>();
        face.SetSprite(ShopArt.collection, "ui_card_small_" + ColourOf(e.section));
        go.AddComponent<UIButton>();
        Tinted(go, ShopItem.GraphChild, e.icon, new Vector3(0, 20, -1));
        Child(go, ShopItem.BuyableChild, Vector3.zero);
        // ConsumableButton is a kind of ShopItem, so the search in ShopItemsWake finds both, and
        // the settings below apply to either.
        ShopItem item = e.consumable ? go.AddComponent<ConsumableButton>() : go.AddComponent<ShopItem>();
        item.shopSlot = e.slot;
        // ShopNames.Problem tells what these names must be: stat a whole-number field of Progress,
        // costLookup a non-empty price table of ShopStats, and availableVariable either empty or a
        // flag of Progress.
        item.stat = e.stat;
        item.costLookup = e.costLookup;
        item.availableVariable = e.availableVariable;
        // Title and description are arrays, here with one term each. The terms are those
        // ShopItemTerms.Register enters, so the two places have to build them with the same
        // methods.
        item.title = new[] { ShopCatalogue.TitleTerm(e) };
        item.description = new[] { ShopCatalogue.DescriptionTerm(e) };
        item.unavailableDescription = LockedDescriptionTerm;
        item.overclockable = e.overclockable;
        item.opponentNum = e.opponentNum;
    }

    /// <summary>
    /// The result completes the picture name "ui_card_small_". Consumables get green through the
    /// last case, and so does any unknown section name, so a new section needs its own line if it
    /// is to look different.
    /// </summary>
    public static string ColourOf(string section) => section switch
    {
        FPI.MainShop => "blue",
        FPI.EnemyShop => "pink",
        FPI.OpponentShop => "orange",
        _ => "green",
    };

    // --- pop-ups ---

    static void BuildPopups(GameObject pack)
    {
        Popup(pack, FPI.ConsumableTabLockedPage, ShopTerms.ItemsLocked);
        Popup(pack, FPI.OpponentTabLockedPage, ShopTerms.OpponentsLocked);
        Popup(pack, FPI.EnemiesTabLockedPage, ShopTerms.GummiesLocked);
        Popup(pack, FPI.GlitchShopUnlockedPage, ShopTerms.GlitchUnlocked);
        Popup(pack, FPI.TimeTravelUnlockedPage, ShopTerms.TimeTravelUnlocked);
        Popup(pack, FPI.ShopTutoFinishedPage, ShopTerms.TutoFinished);
    }

    /// <summary>
    /// Makes one message window on the pack. Its button and the back control both call
    /// FPI.CheckIfAnythingElse, so the player leaves by the same path either way; give both the
    /// same handler if it changes. The name is also the stem for the names of the parts, which
    /// keeps them distinct between pop-ups.
    /// </summary>
    static void Popup(GameObject pack, string name, string term)
    {
        UIPage page = Page(pack, name, "", -60);
        GameObject p = page.gameObject;
        Dim(p, name + "_dim", 2);
        Plate(p, name + "_plate", "fe_plate", new Vector3(0, 0, 1), new Vector2(900, 460));
        Label(p, name + "_text", term, "", new Vector3(0, 60, 0), new Vector2(800, 220), 48, Ink, wrap: true);
        Button(p, name + "_ok", nameof(FPI.CheckIfAnythingElse), FrontEndTerms.Confirm, new Vector3(0, -140, -1), new Vector2(300, 110));
        PopIn(page);
        Control(page);
        Back(page, nameof(FPI.CheckIfAnythingElse));
    }
}
