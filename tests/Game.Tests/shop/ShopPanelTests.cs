/*
 * Checks that the detail panel follows the tab on screen and that its buy button looks as usable
 * as it is. Tests boot the shop, switch tabs or choose cards by tapping, and then compare the
 * panel's item with the current section. AssertPanelShowsItemOfTab holds the shared rule: the item
 * belongs to that section, and the title and description on screen are that item's own.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>The detail panel always speaks of an item of the tab on screen; a buy that cannot happen looks it.</summary>
public sealed class ShopPanelTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    static ShopItemExtension Panel => FPI.shopItemExtension!;

    static void AssertPanelShowsItemOfTab()
    {
        ShopItem? shown = Panel.item;
        Assert.NotNull(shown);
        // The item's place in the hierarchy decides its tab, so an item left over from another
        // section fails even if its texts match.
        Assert.True(shown!.transform.IsChildOf(FPI.currentSection!), shown.stat + " is not of the tab on screen");
        Assert.Equal(Localization.GetTranslation(shown.curTitle), ShopKit.Text("itemTitle"));
        Assert.Equal(Localization.GetTranslation(shown.curDescription), ShopKit.Text("itemDescription"));
    }

    /// <summary>
    /// A null tab means the section the shop opens on, with no tap at all.
    /// </summary>
    [Theory]
    [InlineData(null, FPI.MainShop)]
    [InlineData("tabEnemies", FPI.EnemyShop)]
    [InlineData("tabConsumable", FPI.ConsumableShop)]
    public void On_entry_and_after_a_tab_change_the_panel_shows_the_tab_s_first_item(string? tab, string section)
    {
        kit = ShopKit.AtShop(p => { p.consumablesAvailable = true; p.golds = 100_000; });
        if (tab is not null)
        {
            kit.Tap(tab);
            ShopKit.Settle(kit);
        }
        Assert.Equal(section, FPI.currentSection!.name);
        AssertPanelShowsItemOfTab();
        int lowest = int.MaxValue;
        // Inactive items are included, so hidden ones count towards the lowest slot too. In a
        // section without items the value stays at int.MaxValue and the comparison fails.
        foreach (ShopItem i in FPI.currentSection.GetComponentsInChildren<ShopItem>(true)) lowest = Math.Min(lowest, i.shopSlot);
        Assert.Equal(lowest, Panel.item!.shopSlot);
        Assert.NotEqual("", ShopKit.Text("priceFull"));
    }

    [Fact]
    public void A_card_chosen_in_one_tab_does_not_stay_in_the_panel_of_another()
    {
        kit = ShopKit.AtShop(p => p.golds = 100_000);
        ShopKit.Open(kit, null, 3);
        // Kept from before the switch; the panel must let go of it without another card being
        // tapped.
        ShopItem chosen = Panel.item!;
        kit.Tap("tabEnemies");
        ShopKit.Settle(kit);
        Assert.NotSame(chosen, Panel.item);
        AssertPanelShowsItemOfTab();
    }

    [Theory]
    [InlineData(0L, true)]
    [InlineData(100_000L, false)]
    public void A_buy_button_that_cannot_buy_is_greyed_over_exactly_its_own_plate(long cash, bool greyed)
    {
        kit = ShopKit.AtShop(p => p.golds = cash);
        // Confirms the premise first: the item shown on entry is out of reach with no cash and
        // affordable with 100,000.
        Assert.Equal(!greyed, Panel.item!.canBeBought);
        Transform buy = UI.Get(ShopItemExtension.BuyButtonName, false)!.transform;
        SlicedSprite grey = buy.Find("grey")!.GetComponent<SlicedSprite>()!;
        Assert.Equal(greyed, grey.enabled);
        // The grey overlay must match the button's plate in size, or it would leave an edge bare
        // or spill over it.
        Assert.Equal(buy.GetComponent<SlicedSprite>()!.dimensions, grey.dimensions);
    }
}
