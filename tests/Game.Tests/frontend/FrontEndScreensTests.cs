/*
 * Drives the front end through FrontEndKit to check three things: where the back key leads, what
 * the settings keep across a restart, and whether the texts are complete in the game's languages.
 * Tests that need the hub start with AtHub, which prepares a save, boots to the title and goes on
 * to the shop page; the first-start and missing-text tests build a kit of their own. The kit sits
 * in a field so that Dispose ends its host even when an assertion throws. UI, save and
 * localization are reached through statics, so one host is disposed before the next is made.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

/// <summary>The back key on every screen, the settings across a restart, and the front end's texts.</summary>
public sealed class FrontEndScreensTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    /// <summary>
    /// Leaves the player on FPI.ShopPage, since that is the page TitleToHub waits for; the home
    /// screen is one more tap away.
    /// </summary>
    FrontEndKit AtHub(string? dir = null)
    {
        // The kit runs this action once its host exists and before GameSetup.Install, so the age
        // answer and the save with three launches are in place when the boot scene starts.
        kit = new FrontEndKit(dir, () =>
        {
            PlayerPrefs.SetString(Stub.PlayerAgePref, "3");
            GameTestKit.BlankSave(p => p.numLaunches = 3);
        });
        kit.BootToTitle();
        kit.TitleToHub();
        return kit;
    }

    [Theory]
    // A pop-up closes and shows what was under it; a screen goes back to the one it came from.
    [InlineData("sc_hub_settings", FPI.SettingsPage, FPI.HubPage)]
    [InlineData("sc_shop_home", FPI.HubPage, FPI.ShopPage)]
    [InlineData("sc_shop_missions", HubPages.MissionsPage, FPI.ShopPage)]
    [InlineData("sc_shop_rewards", FPI.RewardsPage, FPI.ShopPage)]
    public void The_back_key_leaves_each_hub_screen_for_the_one_before(string button, string opened, string back)
    {
        AtHub();
        // The sc_hub_ buttons sit on the home screen while AtHub ends in the shop, so that row
        // first goes through sc_shop_home. The sc_shop_ rows can tap at once.
        if (button.StartsWith("sc_hub_", StringComparison.Ordinal))
        {
            kit!.Tap("sc_shop_home");
            kit.StepUntil(() => FrontEndKit.Shown(FPI.HubPage), 60, "main screen");
        }
        kit!.Tap(button);
        kit.StepUntil(() => FrontEndKit.Shown(opened), 60, opened);
        // Whatever opened has come to rest on the screen.
        kit.host.StepFrames(30);
        Assert.Equal(0f, UI.GetPage(opened, false)!.transform.position.x, 1);
        kit.Back();
        kit.StepUntil(() => !FrontEndKit.Shown(opened) && FrontEndKit.Shown(back), 60, "back to " + back);
        // One press must do one thing: the key that closed the screen may not also raise the quit
        // question.
        Assert.False(FrontEndKit.Shown(FPI.MinimizePage));
    }

    [Fact]
    public void The_back_key_closes_the_top_pop_up_first_and_asks_to_quit_on_the_title()
    {
        // Two layers are stacked here, the reset question over the settings. The first back press
        // must take away the question and leave the settings standing; the second closes the
        // settings.
        AtHub();
        kit!.Tap("sc_shop_settings");
        kit.Tap("bt_reset");
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ReallyResetPage), 60, "reset question");
        kit.Back();
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.ReallyResetPage), 30, "question closed");
        Assert.True(FrontEndKit.Shown(FPI.SettingsPage));
        kit.Back();
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.SettingsPage), 30, "settings closed");

        // From the hub the back key leads to the title, and there it asks to quit.
        kit.Back();
        kit.StepUntil(() => FrontEndKit.Shown(FPI.TitlePage) && !FrontEndKit.Shown(FPI.TransitionPage), 300, "title");
        kit.host.StepFrames(30);
        kit.Back();
        kit.StepUntil(() => FrontEndKit.Shown(FPI.MinimizePage), 30, "quit question");
        // Back on the quit question counts as a no: it closes and the host keeps running. The
        // question then has to be raised again before the yes button can be tapped.
        kit.Back();
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.MinimizePage), 30, "quit question closed");
        Assert.True(kit.host.running);
        kit.Back();
        kit.Tap("bt_yesQuit");
        kit.host.StepFrames(2);
        Assert.False(kit.host.running);
    }

    [Fact]
    public void Volumes_language_and_notifications_set_on_the_settings_page_survive_a_restart()
    {
        string dir = GameTestKit.NewDataDirectory();
        AtHub(dir);
        kit!.Tap("sc_shop_settings");
        kit.StepUntil(() => FrontEndKit.Shown(FPI.SettingsPage), 60, "settings");
        UISlider music = UI.Get<UISlider>(FPI.BGMSliderName, false)!;
        // Setting percent from code stands in for a drag, and the handler is then called by hand,
        // because it is the handler that has to carry 0.3 on to the audio category and the save.
        music.percent = 0.3f;
        ((FPI)UI.FPI!).OnBGMSliderUpdated(music);
        Assert.Equal(0.3f, AudioManager.GetCategoryVolume(AudioManager.BGMMaster), 3);
        kit.Tap(FPI.PushNotiButton);
        Assert.False(SaveObject.Get<Settings>().pushNotifications);
        kit.Tap(SettingsPages.LanguageButton);
        kit.Tap(FPI.LanguageButtonPrefix + "Japanese");
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.LanguageMenuPage), 60, "menu closed");
        Assert.Equal("Japanese", Localization.CurrentLanguage);
        Assert.Equal("日本語", UI.Get<TextRenderer>(FPI.LanguageNameText, false)!.text);
        kit.Back();
        // The store writes at once, then merges what follows into one write a second later.
        kit.host.StepFrames(90);
        kit.Dispose();

        // No beforeInstall action is passed this time, so the values checked below can come only
        // from what the first host wrote into dir.
        kit = new FrontEndKit(dir);
        kit.BootToTitle();
        Settings s = SaveObject.Get<Settings>();
        Assert.Equal(0.3f, s.BGMVol, 3);
        Assert.False(s.pushNotifications);
        // Settings keeps the language as a number, and 7 goes with Japanese, just as 1 goes with
        // French in the first-start test. Both the number and the language in use are checked, as
        // a restart has to turn the one into the other.
        Assert.Equal(7, s.language);
        Assert.Equal("Japanese", Localization.CurrentLanguage);
        Assert.Equal(0.3f, AudioManager.GetCategoryVolume(AudioManager.BGMMaster), 3);
        Assert.Equal("クリックかスペースキーでスタート", Localization.GetTranslation(FrontEndTerms.StartTouch));
    }

    [Fact]
    public void Every_term_a_front_end_page_shows_has_a_text_in_every_language()
    {
        AtHub();
        // Two sets are compared: the terms the table defines and the terms the page packs use. The
        // true passed to GetComponentsInChildren takes in inactive children, so texts on hidden
        // parts of a page count too.
        var inTable = new HashSet<string>();
        foreach (var (term, _) in FrontEndTerms.table) inTable.Add(term);
        string[] packs = { PopupPages.PackPath, TitlePages.PackPath, HubPages.PackPath, RunPages.PackPath, SettingsPages.PackPath };
        var shown = new HashSet<string>();
        foreach (string pack in packs)
            foreach (Localize l in Resources.Load(pack)!.GetComponentsInChildren<Localize>(true)) shown.Add(l.term);
        // Guards the next check, which would pass on an empty set if the packs yielded no Localize
        // at all.
        Assert.Contains(FrontEndTerms.StartTouch, shown);
        Assert.DoesNotContain(shown, t => !inTable.Contains(t));
        foreach (var (term, texts) in FrontEndTerms.table)
        {
            // Texts belong to languages by position, so each term needs as many texts as there are
            // language names, and none of them null or empty.
            Assert.Equal(FPI.languageNames.Length, texts.Length);
            Assert.All(texts, t => Assert.False(string.IsNullOrEmpty(t), term));
        }
        // "has no" is the wording of the warning for a missing text, as the next test shows, so
        // its absence means the game's own terms registered without gaps.
        Assert.False(Log.Contains("has no", LogLevel.Warning));
    }

    [Fact]
    public void A_text_missing_in_a_language_shows_English_after_one_warning()
    {
        kit = new FrontEndKit();
        // The null stands in third place, which is Italian, after English and French. The same
        // term is registered twice so that Assert.Single proves the second time adds no further
        // warning.
        FrontEndTerms.Register(new[] { ("test term", new string?[] { "Hello", "Bonjour", null }) });
        FrontEndTerms.Register(new[] { ("test term", new string?[] { "Hello", "Bonjour", null }) });
        Assert.Single(Log.Entries, e => e.level == LogLevel.Warning && e.message.Contains("\"test term\" has no Italian (Italy)"));
        Assert.Equal("Hello", Localization.GetTranslation("test term", "Italian (Italy)"));
        Assert.Equal("Bonjour", Localization.GetTranslation("test term", "French"));
    }

    /// <summary>
    /// The rows cover names with an underscore or a hyphen, with or without an encoding or
    /// modifier: "de_DE@euro" gives German. For Chinese the rest of the name decides, so zh_TW and
    /// zh-Hant-HK are Traditional and zh_CN is Simplified. Mexican Spanish falls to the one Spanish
    /// there is, a full language name maps to itself, and Dutch or an empty locale ends in English.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "French")]
    [InlineData("de_DE@euro", "German (Germany)")]
    [InlineData("pt-BR", "Portuguese (Brazil)")]
    [InlineData("es_MX.UTF-8", "Spanish (Castilian)")]
    [InlineData("it", "Italian (Italy)")]
    [InlineData("ru_RU.KOI8-R", "Russian")]
    [InlineData("ja_JP.UTF-8", "Japanese")]
    [InlineData("ko_KR", "Korean")]
    [InlineData("zh_TW.UTF-8", "Chinese (Traditional)")]
    [InlineData("zh-Hant-HK", "Chinese (Traditional)")]
    [InlineData("zh_CN.GB2312", "Chinese (Simplified)")]
    [InlineData("Japanese", "Japanese")]
    [InlineData("en_GB.UTF-8", "English")]
    [InlineData("nl_NL.UTF-8", "English")]
    [InlineData("", "English")]
    public void A_desktop_locale_maps_onto_the_game_s_languages(string locale, string language)
    {
        Assert.Equal(language, DeviceLanguage.ToTableName(locale));
    }

    [Fact]
    public void A_first_start_takes_the_device_s_language()
    {
        // The device language has to be set before the install, as the game picks its language
        // while it starts. The save is not prepared, so BootToTitle also answers the age gate if
        // it comes up.
        kit = new FrontEndKit(beforeInstall: () => Localization.SystemLanguage = "fr_FR.UTF-8");
        kit.BootToTitle();
        Assert.Equal(1, SaveObject.Get<Settings>().language);
        Assert.Equal("French", Localization.CurrentLanguage);
    }
}
