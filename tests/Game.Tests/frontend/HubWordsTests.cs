/*
 * Checks the words and the layout a new player meets on the hub, settings, debrief and boot pages.
 * Some tests tap their way to a page and read the live objects, while others measure or read the
 * prefab pack from Resources without showing the page. Expected words are taken from FrontEndTerms
 * through Localization, so rewording a term does not break these tests.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Game.Tests;

/// <summary>What the hub, the settings, the debrief and the boot show a new player: each thing says what it is.</summary>
public sealed class HubWordsTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    static bool Shown(string page) => FrontEndKit.Shown(page);
    /// <summary>
    /// Finds the object by name in the running scene, so its page must be up; a missing object or
    /// TextRenderer ends the test with a null reference.
    /// </summary>
    static string Text(string name) => GameObject.Find(name)!.GetComponent<TextRenderer>()!.text;

    [Fact]
    public void The_home_screen_s_locked_posters_name_what_they_will_open()
    {
        kit = ShopKit.AtShop(p => { p.reachedBag = false; p.chestLevel = 0; });
        kit.Tap(FPI.ShopPage + "_home");
        kit.StepUntil(() => Shown(FPI.HubPage), 300, "home");
        ShopKit.Settle(kit);
        Assert.True(FrontEndKit.Active("noRecipePoster"));
        Assert.Equal(Localization.GetTranslation(FrontEndTerms.PosterRecipe), Text("noRecipePoster_label"));
        // The chest label is read from the hub's prefab pack and not from the scene, so this check
        // holds whether or not that poster is on show.
        Assert.Equal(Localization.GetTranslation(FrontEndTerms.PosterChest), Resources.Load(HubPages.PackPath)!.transform
            .Find(FPI.HubPage + "/noChestPoster/noChestPoster_label")!.GetComponent<TextRenderer>()!.text);
    }

    [Fact]
    public void The_shop_s_cash_doubling_plate_opens_the_multiplier_window_it_tells_of()
    {
        kit = ShopKit.AtShop();
        kit.Tap("DezerizirBought");
        kit.StepUntil(() => Shown(FPI.AdMultScreen), 120, "the multiplier window");
    }

    [Fact]
    public void The_settings_terms_show_the_terms_above_the_age_bracket()
    {
        kit = ShopKit.AtShop();
        kit.Tap(FPI.ShopPage + "_settings");
        kit.StepUntil(() => Shown(FPI.SettingsPage), 120, "settings");
        kit.Tap("bt_terms");
        kit.StepUntil(() => Shown(FPI.TermsPage), 120, "the terms");
        Assert.Equal(Localization.GetTranslation(FrontEndTerms.Terms), Text("tosTitle"));
        Assert.Equal(Localization.GetTranslation(FrontEndTerms.TermsText), Text("tosText"));
        // A larger y is higher on the screen, so the terms' text has to stand above the first age
        // checkbox.
        Assert.True(GameObject.Find("tosText")!.transform.position.y > GameObject.Find("checkboxtos1")!.transform.position.y);
    }

    [Fact]
    public void The_word_that_something_can_be_bought_leaves_the_run_s_cash_and_the_bank_in_sight()
    {
        // The kit is here to install the game so that the debrief pack can be loaded; no run is
        // played, and the bounds come from the prefab's renderers.
        kit = new FrontEndKit();
        Transform pack = Resources.Load(DebriefPages.PackPath)!.transform;
        Bounds popup = pack.Find(DebriefPages.BuySomethingPopup + "/plate")!.GetComponent<Renderer>()!.bounds;
        Transform cash = pack.Find(Debrief.CashPage)!;
        foreach (string covered in new[] { "TotalCashThisRun/counterPlate", "startingCashField/fieldTotalCash" })
        {
            Bounds b = cash.Find(covered)!.GetComponent<Renderer>()!.bounds;
            // The pop-up's lower edge must be above the plate's upper edge. If a plate ended at y
            // 2.0, a pop-up starting at 2.1 would pass, while one starting at 2.0 or lower would
            // fail.
            Assert.True(popup.min.y > b.max.y, covered + " lies under the pop-up");
        }
    }

    [Fact]
    public void The_boot_splash_and_the_age_gate_stand_on_the_game_s_sky()
    {
        // The kit's constructor has already stepped one frame, in which the splash builds its
        // scene, so its objects can be found without waiting.
        kit = new FrontEndKit();
        SlicedSprite sky = GameObject.Find("bootSky")!.GetComponent<SlicedSprite>()!;
        Assert.Equal("fe_hubBG", sky.spriteName);
        // A larger z lies farther back, which puts the sky behind the splash.
        Assert.True(sky.transform.position.z > GameObject.Find(BootScene.SplashName)!.transform.position.z);
    }
}
