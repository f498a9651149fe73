/*
 * Boots the shop with and without pop tarts and watches which of two counters, cash or pop tarts,
 * is on screen. Each test steps the host frame by frame, since the alternation runs on frames, and
 * reads visibility through the two static properties. Changes made to the save while the shop is
 * open are announced with ShopUpdated before the result is checked.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

public class PopTartCounterTests : IDisposable
{
    /// <summary>
    /// Stays null until a test has booted the shop, which Dispose allows for.
    /// </summary>
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    static bool PopTartsShown => FrontEndKit.Active(ShopPages.PopTartField);
    static bool CashShown => FrontEndKit.Active("cashField");

    [Fact]
    public void Owned_pop_tarts_alternate_with_the_cash_every_second_and_their_notices_show()
    {
        kit = ShopKit.AtShop(p => p.popTarts = 1234);
        kit.StepUntil(() => PopTartsShown, 200, "the pop-tart counter");
        Assert.False(CashShown);
        Assert.Equal("1,234", ShopKit.Text(ShopPages.PopTartText));
        Assert.True(FrontEndKit.Shown(ShopPages.PopTartNotice));
        Assert.True(FrontEndKit.Shown(ShopPages.PopTartNotice2));
        for (int swap = 0; swap < 4; swap++)
        {
            // Counts frames until the counter flips; the limit of 200 ends the loop if it never
            // does, and the assertions below then fail.
            bool popTarts = PopTartsShown;
            int frames = 0;
            while (PopTartsShown == popTarts && frames < 200)
            {
                kit.host.Step();
                frames++;
            }
            // The first wait was already under way when the page took the screen.
            if (swap > 0) Assert.Equal(60, frames);
            // Exactly one of the two counters may be visible after each swap.
            Assert.NotEqual(PopTartsShown, CashShown);
        }
    }

    [Fact]
    public void The_last_pop_tart_spent_stops_the_alternation_on_the_cash_and_hides_the_notices()
    {
        kit = ShopKit.AtShop(p => p.popTarts = 3);
        kit.StepUntil(() => PopTartsShown, 200, "the pop-tart counter");
        ShopKit.progress.popTarts = 0;
        Master.caller.Call(FPI.ShopUpdated);
        // Five frames are far fewer than the 60 of a swap, so the cash must return because of the
        // update and not by the ordinary alternation.
        kit.host.StepFrames(5);
        Assert.True(CashShown);
        Assert.False(PopTartsShown);
        Assert.False(FrontEndKit.Shown(ShopPages.PopTartNotice));
        Assert.False(FrontEndKit.Shown(ShopPages.PopTartNotice2));
        // Longer than three waits of 60 frames, so an alternation still running would have brought
        // the pop tarts back.
        kit.host.StepFrames(200);
        Assert.True(CashShown);
        Assert.False(PopTartsShown);
    }

    [Fact]
    public void Without_pop_tarts_the_shop_shows_only_the_cash()
    {
        kit = ShopKit.AtShop();
        kit.host.StepFrames(200);
        Assert.True(CashShown);
        Assert.False(PopTartsShown);
        Assert.False(FrontEndKit.Shown(ShopPages.PopTartNotice));
    }
}
