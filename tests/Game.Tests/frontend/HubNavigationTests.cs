/*
 * Walks between the shop, the home screen and the pages they link to, and checks that back returns
 * to the page the player left. Other tests press the home screen's posters, follow the pinata
 * badge to a pinata and look at the icons of the flight HUD. Each test starts in the shop through
 * ShopKit.AtShop, often with a changed save, and Home goes on from there. Taps wait for their
 * button, and the tests then wait for the page it opens.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;

namespace LaunchStomp.Game.Tests;

/// <summary>The hub's screens lead back where the player came from, and the home screen's posters answer a press.</summary>
public sealed class HubNavigationTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    static bool Shown(string page) => FrontEndKit.Shown(page);

    /// <summary>
    /// Must be called from the shop, since the button it taps belongs to that page.
    /// </summary>
    void Home()
    {
        kit!.Tap(FPI.ShopPage + "_home");
        kit.StepUntil(() => Shown(FPI.HubPage), 300, "home");
        ShopKit.Settle(kit);
    }

    [Theory]
    [InlineData(true, "missions", HubPages.MissionsPage)]
    [InlineData(true, "rewards", FPI.RewardsPage)]
    [InlineData(false, "missions", HubPages.MissionsPage)]
    [InlineData(false, "rewards", FPI.RewardsPage)]
    public void Back_from_a_linked_screen_returns_to_the_screen_it_was_opened_from(bool fromHome, string link, string screen)
    {
        kit = ShopKit.AtShop();
        string from = fromHome ? FPI.HubPage : FPI.ShopPage;
        if (fromHome) Home();
        // Link buttons are named after the page they stand on: with fromHome true and "rewards"
        // this taps FPI.HubPage + "_rewards", and with false the one on FPI.ShopPage.
        kit.Tap(from + "_" + link);
        kit.StepUntil(() => Shown(screen), 300, screen);
        ShopKit.Settle(kit);
        kit.Tap(screen + "_back");
        // Both halves matter: a linked screen that stayed up over its origin would pass the first
        // one alone.
        kit.StepUntil(() => Shown(from) && !Shown(screen), 300, "back to " + from);
    }

    /// <summary>
    /// The poster is a second way into the rewards besides the link buttons, and it must leave the
    /// same trail, so that back goes home and not to the shop.
    /// </summary>
    [Fact]
    public void The_chest_poster_opens_the_rewards_and_their_back_returns_home()
    {
        kit = ShopKit.AtShop();
        Home();
        kit.Tap("showChestPoster");
        kit.StepUntil(() => Shown(FPI.RewardsPage), 300, "rewards");
        ShopKit.Settle(kit);
        kit.Tap(FPI.RewardsPage + "_back");
        kit.StepUntil(() => Shown(FPI.HubPage), 300, "home");
    }

    [Fact]
    public void A_locked_poster_says_what_unlocks_it_and_its_ok_closes_the_word()
    {
        // With reachedBag false the home screen shows noRecipePoster, the locked poster this test
        // needs.
        kit = ShopKit.AtShop(p => p.reachedBag = false);
        Home();
        Assert.True(FrontEndKit.Active("noRecipePoster"));
        kit.Tap("noRecipePoster");
        kit.StepUntil(() => Shown(FPI.PosterLockedPage), 300, "the locked word");
        Assert.Equal(Localization.GetTranslation(FrontEndTerms.PosterLocked), ShopKit.Text(FPI.PosterLockedPage + "_text"));
        kit.Tap("bt_posterLockedOk");
        kit.StepUntil(() => !Shown(FPI.PosterLockedPage), 300, "closed");
        Assert.True(Shown(FPI.HubPage));
    }

    /// <summary>
    /// The first two rows have the unlock from the debrief, with none and with one pinata held. The
    /// third lacks it but has chest level 2 and two pinatas, which must be enough for the badge and
    /// the way to a pinata.
    /// </summary>
    [Theory]
    // chest level, pinatas held, whether the debrief unlocked them
    [InlineData(2, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, false)]
    public void Once_pinatas_are_unlocked_the_hub_marks_the_rewards_link_and_clicks_reach_a_pinata(int chestLevel, int held, bool unlocked)
    {
        kit = ShopKit.AtShop(p => { p.adGummy = unlocked; p.chestLevel = chestLevel; });
        // Held pinatas are set at the hub: the title screen would open them itself.
        SaveObject.Get<ZorbStats>().nP = held;
        // nP changed while the shop was already up, so the hub gets a few frames to bring its
        // badge up to date.
        kit.host.StepFrames(5);
        Assert.True(FrontEndKit.Active(FPI.ShopPage + "_" + HubPages.RewardsBadge + "_face"));
        kit.Tap(FPI.ShopPage + "_rewards");
        kit.StepUntil(() => Shown(FPI.RewardsPage), 300, "rewards");
        ShopKit.Settle(kit);
        kit.Tap(RewardsPages.PinataButton);
        kit.StepUntil(() => Shown(FPI.PinataPageName), 300, "a pinata");
    }

    [Fact]
    public void Before_pinatas_are_unlocked_the_rewards_link_has_no_pinata()
    {
        // Chest level 1 as in the second row above, but without the unlock and with no pinatas
        // handed out, so the badge's face must stay away.
        kit = ShopKit.AtShop(p => { p.adGummy = false; p.chestLevel = 1; });
        Assert.False(FrontEndKit.Active(FPI.ShopPage + "_" + HubPages.RewardsBadge + "_face"));
    }

    [Theory]
    [InlineData("hud_cashThisRun/hudPlate/" + HeroHud.CashIconName)]
    [InlineData("speedHud/speedPlate/" + HeroHud.SpeedIconName)]
    public void Each_hud_pill_shows_a_drawn_picture_of_what_it_counts(string path)
    {
        kit = ShopKit.AtShop();
        // The HUD is looked at from the shop, without starting a run; each path leads from the
        // flight page down to one icon.
        Transform flight = UI.GetPage(HeroHud.FlightPage, true)!.transform;
        Sprite icon = flight.Find(path)!.GetComponent<Sprite>()!;
        Assert.NotNull(icon.CurrentSprite.art);
    }
}
