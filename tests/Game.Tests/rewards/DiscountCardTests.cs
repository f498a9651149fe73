/*
 * Deals a prize card over a shop on screen, turns it to its discount face and reads the saving and
 * the sprites it shows. Each test sets up the shop, gets a card from DealtCard, then calls
 * AddDiscount before ShowDiscount, so the prize is already among the item's discounts when the
 * face is drawn.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Shop;
using static LaunchStomp.Game.Tests.ShopKit;

namespace LaunchStomp.Game.Tests.Rewards;

/// <summary>A prize card's discount face over a shop on screen: the cash it saves and the section's colour.</summary>
public sealed class DiscountCardTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    PinataCard DealtCard()
    {
        // Needs kit to be set; the first ticket is taken once the pinata screen shows.
        FPI.GetXPinatas(1, 0);
        kit!.StepUntil(() => UI.GetPage(FPI.PinataScreen, false) is { isShown: true }, 300, "the pinata screen");
        return FPI.front.lottery.bonusTicket1!;
    }

    /// <summary>
    /// Discounts multiply: on a price of 300, one half saves 150, and two halves leave 300 × 0.5 ×
    /// 0.5 = 75, saving 225.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0.5f, "150")]
    [InlineData(new[] { 0.5f }, 0.5f, "225")]
    public void The_discount_face_shows_the_cash_saved_by_every_discount_on_the_item(float[] before, float prize, string saved)
    {
        kit = AtShop(p => p.discounts["launchPower"] = new List<float>(before));
        ShopItem launch = Item("launch");
        PinataCard card = DealtCard();
        ShopItem.AddDiscount(launch.stat, prize);
        card.ShowDiscount(launch, prize);
        Transform face = card.discountCore!.transform;
        Assert.Equal(saved, face.Find(PinataCard.RebatePrice)!.GetComponent<TextRenderer>()!.text);
    }

    [Fact]
    public void The_discount_face_puts_the_section_colour_inside_a_red_card()
    {
        kit = AtShop();
        ShopItem launch = Item("launch");
        // The section is the item's parent object, and its name goes with the blue front expected
        // below.
        string section = launch.transform.parent!.gameObject.name;
        PinataCard card = DealtCard();
        ShopItem.AddDiscount(launch.stat, 0.75f);
        card.ShowDiscount(launch, 0.75f);
        BaseSprite front = card.discountCore!.transform.Find(PinataCard.FrontBackground)!.GetComponent<BaseSprite>()!;
        Assert.Equal("mainShop", section);
        Assert.Equal("ui_card_large_full_red", card.cardBG!.CurrentSprite.name);
        Assert.Equal("ui_card_large_full_blue", front.CurrentSprite.name);
    }
}
