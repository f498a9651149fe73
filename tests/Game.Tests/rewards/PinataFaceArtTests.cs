/*
 * Opens a pinata over the shop and checks that the pictures on its cards exist and have art.
 * DealtCard plays up to the deal and returns the first card. One test then shows consumables and
 * shop discounts on that card directly; the other turns all seven cards of a seeded deal. Both
 * finish by searching the log, which DealtCard clears at its start.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests.Rewards;

/// <summary>The pictures a pinata card builds from its prize's name (consumables, shop items on discount) are drawn.</summary>
public sealed class PinataFaceArtTests : IDisposable
{
    readonly FrontEndKit kit = ShopKit.AtShop(p => { p.candiesTotal = 5; p.reachedBag = true; });

    public void Dispose() => kit.Dispose();

    PinataCard DealtCard()
    {
        // Cleared before the grant, so a later search of the log covers this deal and everything
        // shown after it, but not the boot.
        Log.Clear();
        FPI.GetXPinatas(1, 0);
        kit.StepUntil(() => UI.GetPage(FPI.PinataScreen, false) is { isShown: true }, 150, "the pinata screen");
        kit.host.Step();
        for (int i = 0; i < Loto.BurstHits; i++) FPI.front.HitPinata(null);
        PinataCard card = FPI.front.lottery.bonusTicket1!;
        kit.StepUntil(() => card.gameObject.activeSelf, 120, "the deal");
        return card;
    }

    /// <summary>
    /// Reads the picture from the card's current core, so a Show call has to come first. A
    /// placeholder and a sprite without art fail separately, each naming the sprite.
    /// </summary>
    static void AssertDrawn(PinataCard card, string what)
    {
        BaseSprite picture = card.currentCore!.transform.Find("item")!.GetComponent<BaseSprite>()!;
        Assert.False(picture.CurrentSprite.isPlaceholder, what + " shows the missing picture " + picture.spriteName);
        Assert.True(picture.CurrentSprite.art is not null, what + ": " + picture.spriteName + " has no drawn art");
    }

    [Fact]
    public void Every_consumable_and_every_shop_item_on_discount_shows_a_drawn_picture_on_its_card()
    {
        PinataCard card = DealtCard();
        foreach (LotoRewards prize in new[] { LotoRewards.twiceMoney, LotoRewards.chiliBomb, LotoRewards.fuelFajita, LotoRewards.paparazziPepper })
        {
            card.ShowConsumable(prize.ToString());
            AssertDrawn(card, prize.ToString());
        }
        ShopItem[] items = GameObject.FindObjectsOfType<ShopItem>(true);
        // With no items found the loop below would pass without checking anything.
        Assert.NotEmpty(items);
        foreach (ShopItem item in items)
        {
            card.ShowDiscount(item, 0.3f);
            AssertDrawn(card, item.stat);
        }
        Assert.False(Log.Contains("has no sprite named"), "a card asked for a picture that does not exist");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_pinata_opened_from_the_shop_logs_no_missing_picture(int seed)
    {
        // Seeded after the kit is built and before the grant, so the boot does not use up numbers
        // from this seed.
        Rng.InitState(seed);
        DealtCard();
        Loto l = FPI.front.lottery;
        foreach (PinataCard c in new[] { l.bonusTicket1!, l.bonusTicket2!, l.bonusTicket3!, l.bonusTicket4!, l.bonusTicket5!, l.bonusTicket6!, l.bonusTicket7! })
            c.OnSelect();
        // Gives the turning cards time to ask for their pictures before the log is searched.
        kit.host.StepFrames(120);
        Assert.False(Log.Contains("has no sprite named"), "a card asked for a picture that does not exist");
    }
}
