/*
 * Buys items through the shop page and checks what the purchase does to the save. Most tests
 * prepare a Progress, open a card with ShopKit.Open, tap the buy button with ShopKit.Buy and read
 * cash, levels and keys back from the saved object. Others restart the game to read the purchase
 * from disk, or call Buy on the item directly to get past the button. Cash amounts are picked at
 * or just beside the price, so that a wrong comparison shows.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;
using static LaunchStomp.Game.Tests.ShopKit;

namespace LaunchStomp.Game.Tests;

/// <summary>Buying from the shop page as a player does: cash, levels, discounts, keys, and what is saved.</summary>
public sealed class ShopPurchaseTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    public static IEnumerable<object?[]> Kinds()
    {
        // tab, slot, item, the save, then cash, level field and its level afterwards, the price the panel shows
        yield return new object?[] { null, 1, "launch", (Action<Progress>)(p => { p.golds = 1000; p.discounts["launchPower"] = new() { 0.5f, 0.5f }; }), 925L, "launchPower", 1, 75L };
        // Cash exactly equal to the price is enough.
        yield return new object?[] { null, 2, "shop_maxStomp", (Action<Progress>)(p => { p.golds = 35000; p.maxStomp = 2; }), 0L, "maxStomp", 3, 35000L };
        // 10,000 less the price of 6,000 leaves 4,000; both opponent flags are set so that the
        // third opponent is on offer.
        yield return new object?[] { "tabOpponent", 3, "shop_opponent3", (Action<Progress>)(p => { p.golds = 10000; p.opponentsAvailable = true; p.opponents3Available = true; }), 4000L, "opponent3", 1, 6000L };
        // An overclock level, past the table's end, once everything is maxed.
        yield return new object?[] { null, 1, "launch", (Action<Progress>)(p => { p.golds = 3_000_000_001; p.launchPower = 9; p.buffedOut = true; p.overclockLevel = 0; }), 1L, "launchPower", 10, 3_000_000_000L };
    }

    /// <summary>
    /// The first case stacks two halves, leaving a quarter of 300, so 75 is paid from 1,000 and 925
    /// remains.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Buying_takes_the_price_the_panel_shows_raises_the_level_uses_up_the_discounts_and_earns_a_key(
        string? tab, int slot, string item, Action<Progress> save, long cashAfter, string field, int levelAfter, long shownPrice)
    {
        kit = AtShop(save);
        Open(kit, tab, slot);
        ShopItem shop = Item(item);
        // Read before buying, because the purchase uses up the discounts and the panel would then
        // show the other price field.
        bool discounted = shop.discount > 0f;
        Assert.Equal(UI.spacify(shownPrice), Text(discounted ? "priceDiscounted" : "priceFull"));
        long before = progress.golds;

        Buy(kit);

        Progress p = progress;
        Assert.Equal(cashAfter, p.golds);
        Assert.Equal(before - cashAfter, shownPrice);
        Assert.Equal(shownPrice, SaveObject.Get<ZorbStats>().spent);
        // The level is found by field name through reflection; the unboxing cast requires that
        // field to be an int.
        Assert.Equal(levelAfter, (int)typeof(Progress).GetField(field)!.GetValue(p)!);
        Assert.False(p.discounts.ContainsKey(shop.stat));
        Assert.Equal(1, p.numKeys);
    }

    [Fact]
    public void An_overclock_level_raises_the_shared_overclock_price_and_leaves_the_line_maxed()
    {
        kit = AtShop(p => { p.golds = 3_000_000_000; p.launchPower = 9; p.buffedOut = true; p.overclockLevel = 0; });
        Open(kit, null, 1);
        Buy(kit);
        ShopItem launch = Item("launch");
        // This is a step count, not an amount: step 0 cost 3,000,000,000 and step 1 costs
        // 3,500,000,000.
        Assert.Equal(1, progress.overclockPrice);
        Assert.True(launch.isMaxMaxLevel);
        // Having had its overclock, the line falls back to the last price of its table while the
        // panel shows the maxed text.
        Assert.Equal(ShopStats.pricesMCTier1[^1], launch.cost);
        Assert.Equal(ShopItemPartPrice.MaxedText, Text("priceFull"));
        // Another line's first overclock now costs the raised price.
        progress.maxStomp = 9;
        // The second line is set to its full nine levels by hand, so the next thing it can offer
        // is an overclock.
        Master.caller.Call(FPI.ShopUpdated);
        Assert.Equal(3_500_000_000L, Item("shop_maxStomp").cost);
    }

    [Fact]
    public void A_consumable_costs_a_pop_tart_and_no_cash()
    {
        // Both currencies are in hand, so the test shows which one is charged.
        kit = AtShop(p => { p.golds = 500; p.consumablesAvailable = true; p.popTarts = 2; p.chiliBomb = 5; });
        Open(kit, "tabConsumable", 3);
        Buy(kit);
        Assert.Equal(1, progress.popTarts);
        Assert.Equal(6, progress.chiliBomb);
        Assert.Equal(500, progress.golds);
    }

    [Fact]
    public void A_purchase_is_on_disk_at_once_level_and_cash_together()
    {
        // A directory of its own, handed to both kits, lets the second one read what the first
        // wrote.
        string dir = GameTestKit.NewDataDirectory();
        kit = AtShop(p => p.golds = 1000, dir);
        Open(kit, null, 1);
        Buy(kit);
        // The game is closed without another screen change: nothing else writes the save.
        kit.Dispose();
        // No save is prepared this time; preparing one would overwrite the purchase under test.
        kit = new FrontEndKit(dir);
        kit.BootToTitle();
        Assert.Equal(1, progress.launchPower);
        // 1,000 less the price of 300. Together with the level this shows that neither was written
        // without the other.
        Assert.Equal(700, progress.golds);
    }

    [Theory]
    // The guided first opponent is the only thing on offer, but it still has to be paid for.
    [InlineData(50L, false)]
    [InlineData(100L, true)]
    public void The_guided_first_opponent_purchase_never_takes_cash_below_zero(long cash, bool bought)
    {
        kit = AtShop(p => { p.golds = cash; p.opponentsAvailable = true; });
        // The guide is switched on by hand after booting, and it must end only when the purchase
        // goes through.
        FPI.inst!.firstOpponentTuto = true;
        Open(kit, "tabOpponent", 2);
        Assert.Equal(bought, Item(FPI.GuidedOpponent).canBeBought);
        // The tap is sent in both cases, so with 50 in cash it is the purchase itself that has to
        // refuse.
        kit.host.input.TapPointer(GameObject.Find(ShopItemExtension.BuyButtonName)!);
        kit.host.StepFrames(10);

        Progress p = progress;
        Assert.True(p.golds >= 0);
        // The price is 100: exact cash ends at zero, and 50 stays untouched.
        Assert.Equal(bought ? 0 : cash, p.golds);
        Assert.Equal(bought ? 1 : 0, p.opponent2);
        Assert.Equal(bought ? 1 : 0, p.numKeys);
        Assert.Equal(!bought, FPI.inst.firstOpponentTuto);
    }

    [Fact]
    public void A_purchase_that_cannot_be_paid_changes_nothing_even_when_called_directly()
    {
        // One short of the price of 300.
        kit = AtShop(p => p.golds = 299);
        ShopItem launch = Item("launch");
        Assert.False(launch.canBeBought);
        // Calling Buy skips the panel and its button, so the item must check the cash itself and
        // report the refusal.
        Assert.False(launch.Buy());
        Assert.Equal(299, progress.golds);
        Assert.Equal(0, progress.launchPower);
    }
}
