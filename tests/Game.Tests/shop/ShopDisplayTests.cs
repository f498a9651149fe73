/*
 * Opens the shop on prepared saves and checks what its cards, panel, tickets and fields display.
 * The usual path is to boot through ShopKit.AtShop, change the saved progress in place, call
 * ShopUpdated and read the scene objects again. Some checks follow that call directly, so they
 * rely on the listeners having done their work before it returns; animated changes get frames to
 * finish first. The last test also runs the catalogue's validation without a shop, then builds a
 * badly named item by hand inside a running one.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;
using static LaunchStomp.Game.Tests.ShopKit;

namespace LaunchStomp.Game.Tests;

/// <summary>What the shop shows: discounts, gauges, locks, level pieces and tickets, the controller's reach, bad names.</summary>
public sealed class ShopDisplayTests : IDisposable
{
    /// <summary>
    /// Each test assigns its own; xUnit disposes the instance afterwards, which shuts the booted
    /// game down.
    /// </summary>
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    /// <summary>
    /// The fractions combine by what they leave of the price: 0.5 and 0.6 leave 0.5 × 0.4 = 0.2, so
    /// 80% off 300 is 60. With 0.5 and 0.75 the discount is 87.5%, rounded to the even 88, leaving
    /// 36; a lone 12.5% goes down to the even 12, leaving 264.
    /// </summary>
    [Theory]
    // Discounts stack by multiplication to a whole percentage, halves to the even neighbour.
    [InlineData(new[] { 0.5f, 0.6f }, 0.8f, 60L)]
    [InlineData(new[] { 0.55f }, 0.55f, 135L)]
    [InlineData(new[] { 0.5f, 0.75f }, 0.88f, 36L)]
    [InlineData(new[] { 0.125f }, 0.12f, 264L)]
    [InlineData(new float[0], 0f, 300L)]
    public void Stacked_discounts_give_a_whole_percentage_off_the_price(float[] fractions, float discount, long price)
    {
        kit = AtShop(p => p.discounts["launchPower"] = new List<float>(fractions));
        ShopItem launch = Item("launch");
        Assert.Equal(discount, launch.discount, 4);
        Assert.Equal(300, launch.fullPrice);
        Assert.Equal(price, launch.neededMoney);
    }

    [Theory]
    // Whatever the multiplier stock holds, run cash is doubled at every debrief: the corner shows it as bought.
    [InlineData(0, 1f)]
    [InlineData(9, 3f)]
    public void The_cash_multiplier_corner_shows_the_doubling_bought_and_hides_the_stock_s_readouts(int charges, float multiplier)
    {
        kit = AtShop();
        ZorbStats z = SaveObject.Get<ZorbStats>();
        z.NL = charges;
        z.NLM = multiplier;
        // The stock is changed behind the page's back, so the page is told to refresh before it is
        // read.
        FPI.inst!.OntimeUpdate();
        Settle(kit);
        Assert.True(UI.Get("DezerizirBought", false)!.gameObject.activeInHierarchy);
        Assert.Equal(ShopTerms.CashDoubled, GameObject.Find("DezerizirBought_label")!.GetComponent<Localize>()!.term);
        // Each readout's own active flag is checked, so one that is merely under a hidden parent
        // does not pass.
        foreach (string hidden in new[] { "AdMultRefresh", "hasLaunchesAdMult2", "adMultMultiplier2", FPI.AdMultButton })
            Assert.False(UI.Get(hidden, false)!.gameObject.activeSelf, hidden);
    }

    [Fact]
    public void The_discounted_price_shows_only_while_a_discount_applies_with_one_ticket_per_discount()
    {
        // Ten cash cannot pay for the item; the tickets and prices must show all the same.
        kit = AtShop(p => { p.golds = 10; p.discounts["launchPower"] = new() { 0.55f, 0.1f, 0.2f }; });
        Open(kit, null, 1);
        Assert.Equal("300", Text("priceFull"));
        Transform tickets = GameObject.Find("discountTickets")!.transform;
        Assert.Equal(3, tickets.GetComponentsInChildren<DiscountTicket>().Length);
        // The 0.55 ticket sits last among the children and carries its own percentage, not the
        // combined one of 68.
        Assert.Equal("-55%", tickets.GetChild(tickets.childCount - 1).GetComponentInChildren<TextRenderer>()!.text);

        progress.discounts["launchPower"] = new() { 0.5f };
        Master.caller.Call(FPI.ShopUpdated);
        // No frame is stepped after the update, so surplus tickets must have left the hierarchy by
        // the time the call returns. Removal put off to the end of the frame would still be
        // counted here.
        DiscountTicket[] left = tickets.GetComponentsInChildren<DiscountTicket>();
        Assert.Single(left);
        Assert.Equal(170f, left[0].transform.localPosition.x, 1);

        progress.discounts.Remove("launchPower");
        Master.caller.Call(FPI.ShopUpdated);
        Assert.Empty(tickets.GetComponentsInChildren<DiscountTicket>());
        // The group is put away by moving it far down instead of switching it off, so its position
        // is what tells.
        Assert.True(GameObject.Find("priceDiscountGroup")!.transform.localPosition.y < -5000f);
    }

    /// <summary>
    /// Nine levels fill a width of 75, so level 3 gives 75 × 3 / 9 = 25. Level 1 would come to 8.33
    /// by the same share but is drawn 10 wide, and level 0 switches the bar off.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0f)]
    [InlineData(1, true, 10f)]
    [InlineData(3, true, 25f)]
    [InlineData(9, true, 75f)]
    public void A_cards_level_bar_is_its_share_of_the_price_table(int level, bool shown, float width)
    {
        kit = AtShop(p => p.launchPower = level);
        SlicedSprite bar = Card(1).gaugeInside!;
        Assert.Equal(shown, bar.enabled);
        if (shown) Assert.Equal(width, bar.dimensions.x, 2);
    }

    [Fact]
    public void The_level_pieces_stamp_the_levels_bought_and_keep_their_arrangement()
    {
        kit = AtShop(p => p.launchPower = 4);
        Open(kit, null, 1);
        ShowLevels row = GameObject.Find("levelPips")!.GetComponent<ShowLevels>()!;
        var stamped = new List<string>();
        var plain = new List<string>();
        // Keyed by the piece itself, so the later comparison does not depend on the order of the
        // list.
        var places = new Dictionary<GameObject, float>();
        foreach (GameObject piece in row.allLevels)
        {
            ShowLevelsPart part = piece.GetComponent<ShowLevelsPart>()!;
            places[piece] = piece.transform.localPosition.x;
            // A piece has two texts, and the one that counts depends on whether its stamp is on.
            if (part.stamp!.activeSelf) stamped.Add(part.stampText!.text);
            else plain.Add(part.text!.text);
        }
        // Sorted because the pieces need not be listed in level order; ordinal text order is
        // number order here, as the labels are single digits.
        stamped.Sort(StringComparer.Ordinal);
        plain.Sort(StringComparer.Ordinal);
        Assert.Equal(new[] { "1", "2", "3", "4" }, stamped);
        Assert.Equal(new[] { "5", "6", "7", "8", "9" }, plain);

        // A refresh without any change of level must leave each piece exactly where it was.
        Master.caller.Call(FPI.ShopUpdated);
        foreach (GameObject piece in row.allLevels) Assert.Equal(places[piece], piece.transform.localPosition.x);
    }

    /// <summary>
    /// The cash is plentiful, so a card that cannot be bought is held back by its lock and not by
    /// its price.
    /// </summary>
    [Fact]
    public void What_is_not_yet_unlocked_is_hidden_or_greyed_and_an_unlock_plays_on_its_card()
    {
        kit = AtShop(p => p.golds = 1_000_000_000);
        // Locked tabs show their placeholders.
        Assert.True(FrontEndKit.Active("tabConsumableLocked"));
        Assert.False(FrontEndKit.Active("tabConsumable"));
        Assert.True(FrontEndKit.Active("tabOpponentLocked"));
        // The strength line is locked: greyed picture, lock, no "can be bought" mark, "??????" in the panel.
        ShopButtonProxy card = Card(6);
        // The alpha runs against expectation: 1 goes with the locked, greyed card and 0 with the
        // unlocked one.
        Assert.Equal(1f, card.mainSprite!.color.a);
        Assert.True(card.locked!.enabled);
        Assert.False(card.canBuySprite!.activeSelf);
        Open(kit, null, 6);
        Assert.Equal(ShopItem.LockedTitle, Text("itemTitle"));
        Assert.Equal(ShopItem.LockedTitle, Text("priceFull"));

        progress.isStrengthUnlocked = true;
        Master.caller.Call(FPI.ShopUpdated);
        // The unlock plays over several frames, and the card's final look is read only after it.
        kit.host.StepFrames(40);
        Assert.False(card.locked.enabled);
        Assert.Equal(0f, card.mainSprite.color.a);
        Assert.True(card.canBuySprite.activeSelf);
        Assert.True(Item("shop_strength").canBeBought);
    }

    /// <summary>
    /// The bounds apply to the save as well as to the display: -40 becomes 0 on entry, and an
    /// amount above MaxCash is cut to it on the next update.
    /// </summary>
    [Fact]
    public void The_cash_field_keeps_the_saved_cash_within_bounds()
    {
        kit = AtShop(p => p.golds = -40);
        Assert.Equal(0, progress.golds);
        Assert.Equal("0", UI.Get<TextRenderer>(ShopPages.MoneyName, false)!.text);
        progress.golds = 6_000_000_000_000_000;
        Master.caller.Call(FPI.ShopUpdated);
        Assert.Equal(ShopMoneyField.MaxCash, progress.golds);
    }

    [Fact]
    public void A_controller_reaches_every_card_and_its_button_opens_the_item()
    {
        kit = AtShop(p => { p.isStrengthUnlocked = true; p.isBodyBuildingUnlocked = true; });
        UIControl control = UI.Get(FPI.ShopPage, false)!.GetComponent<UIControl>()!;
        var reached = new HashSet<int>();
        void Push(float x, float y)
        {
            // Recentring the stick after each push makes the next one a separate move, even in the
            // same direction.
            kit!.host.input.SetAxis(1, 0, x).SetAxis(1, 1, y).Hold(1).SetAxis(1, 0, 0).SetAxis(1, 1, 0).Hold(2);
            // Selections other than cards are passed over, and a card visited twice counts once.
            if (control.theSelectedButton is ShopButtonProxy p) reached.Add(p.shopSlot);
        }
        // Down from the top into the grid, then along both rows.
        for (int i = 0; i < 3 && control.theSelectedButton is not ShopButtonProxy; i++) Push(0, -1);
        // Enough pushes to reach the left end from whichever column the selection entered, so the
        // sweep to the right covers the whole row.
        for (int i = 0; i < ShopPages.Columns; i++) Push(-1, 0);
        for (int i = 1; i < ShopPages.Columns; i++) Push(1, 0);
        Push(0, -1);
        for (int i = 1; i < ShopPages.Columns; i++) Push(-1, 0);
        // Compared as sets, so the order of the visits does not matter; slots count from 1.
        Assert.Equal(Enumerable.Range(1, ShopPages.Columns * ShopPages.Rows).ToHashSet(), reached);

        // Taken before the press, so the panel is compared with the card that was selected at that
        // moment.
        ShopButtonProxy last = (ShopButtonProxy)control.theSelectedButton!;
        kit.host.input.TapKey(KeyCodes.Controller((int)ControllerButton.A, 1));
        kit.host.StepFrames(20);
        Assert.Same(last.toProxy, FPI.shopItemExtension!.item);
    }

    [Fact]
    public void A_name_that_binds_nothing_is_reported_at_start_up_and_its_item_is_never_bought()
    {
        var bad = new ShopEntry(FPI.MainShop, 1, "shop_typo", "launchPowr", "pricesNope", "isNothing", "ui_icon_small_upg_launch", "", "");
        var golds = new ShopEntry(FPI.MainShop, 1, "shop_cash", "golds", "pricesMCTier1", "", "ui_icon_small_upg_launch", "", "");
        List<string> problems = ShopCatalogue.Validate(new[] { bad, golds, ShopCatalogue.entries[0] });
        // One report per bad entry, although the first has several names that bind nothing; the
        // sound third entry adds none.
        Assert.Equal(2, problems.Count);
        Assert.Contains("launchPowr", problems[0]);
        // The level field must be a whole-number field: cash is no level.
        Assert.Contains("golds", problems[1]);
        // The real catalogue must pass in full, so a mistyped name in a new entry fails here.
        Assert.Empty(ShopCatalogue.Validate(ShopCatalogue.entries));

        kit = AtShop(p => p.golds = 1_000_000);
        var go = new GameObject("shop_typo");
        // Kept inactive while its fields are filled, so the item wakes with its names already set.
        // Its price table is a real one, which leaves the level field as the sole fault.
        go.SetActive(false);
        ShopItem item = go.AddComponent<ShopItem>();
        item.stat = "launchPowr";
        item.costLookup = "pricesMCTier1";
        go.SetActive(true);
        Assert.True(item.unbound);
        Assert.False(item.TryToBuy());
        // A million in cash rules out the price as the reason for the refusal, and none of it may
        // be taken.
        Assert.Equal(1_000_000, progress.golds);
        Assert.True(Log.Contains("launchPowr", LogLevel.Error));
    }
}
