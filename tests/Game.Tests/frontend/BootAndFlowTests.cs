/*
 * Walks the game through a FrontEndKit: a test waits until a page or scene object is up, taps
 * buttons by name, and then checks the shown pages, the save objects and the recorded loading
 * steps. A test builds its own kit, because PlayerPrefs and the save have to be seeded through
 * beforeInstall, ahead of the boot that reads them. From there the calls follow the screens: the
 * gate or a stored age, the title, then the comic or the hub, the run and its pause page. Calls
 * cannot be reordered freely, since a tap relies on the wait before it having brought its button
 * up.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>From the boot scene through the title and the hub into a run and back, as a player taps through.</summary>
public sealed class BootAndFlowTests : IDisposable
{
    /// <summary>
    /// Null until the test body builds it, as the seeding differs from test to test. xUnit makes a
    /// new instance of this class for each test case, so a kit is not shared between them.
    /// </summary>
    FrontEndKit? kit;

    /// <summary>
    /// The null check covers a test whose kit constructor threw, so that its own error is the one
    /// reported.
    /// </summary>
    public void Dispose() => kit?.Dispose();

    /// <summary>
    /// Compared as a sequence, so a missing, extra or reordered step fails. The test with a stored
    /// age removes four of these by their exact text, and List.Remove passes over a string it does
    /// not find, so a step renamed here has to be renamed there too.
    /// </summary>
    static readonly string[] FirstStartSteps =
    {
        "1.splash_started", "2.qvorn_intro_started", "3.qvorn_intro_finished", "4.age_selection_started",
        "5.age_selection_finished", "6.watch_zsl_started", "7.watch_zsl_finished", "8.splash_finished", "9.title_screen",
    };

    [Fact]
    public void An_empty_save_boots_through_the_age_gate_and_the_first_comic_into_a_run_and_out_to_the_hub()
    {
        kit = new FrontEndKit();
        // The bracket is the answer given at the gate. The same 2 is then expected in three
        // places: as the text "2" in PlayerPrefs, and as a number in ZorbStats and in
        // Zorb.playerAge.
        kit.BootToTitle(bracket: 2);

        Assert.Equal(FirstStartSteps, FrontEndKit.LoadingSteps());
        Assert.Equal("2", PlayerPrefs.GetString(Stub.PlayerAgePref));
        Assert.Equal(2, SaveObject.Get<ZorbStats>().ageBracket);
        Assert.Equal(2, Zorb.playerAge);
        Assert.Equal(GameState.Interface, PuppetMaster.gameState);
        Assert.False(FrontEndKit.Shown(FPI.BlackPage));
        Assert.Null(Stub.instance);

        // A first start has never launched: the title leads into the comic, whose last page starts the run.
        kit.Tap(TitlePages.StartButton);
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ComicPage1), 300, "comic");
        kit.Tap(FPI.ComicPage1 + "_next");
        kit.Tap(FPI.ComicPage2 + "_next");
        kit.Tap(FPI.ComicPage3 + "_next");
        // Waits for the pause button as well as for the run, because the next tap needs that
        // button on screen.
        kit.StepUntil(() => GameMaster.ingame && FrontEndKit.Shown(RunPages.PauseButtonPage), 900, "run");
        Assert.False(FrontEndKit.Shown(FPI.ComicPage3));

        kit.Tap(RunPages.PauseButton);
        kit.StepUntil(() => FrontEndKit.Shown(FPI.PausePage), 60, "pause page");
        Assert.Equal(GameState.Pause, PuppetMaster.gameState);
        kit.Tap("bt_leavePause");
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ShopPage) && !GameMaster.ingame, 300, "hub");
        Assert.True(FrontEndKit.Shown(FPI.HubBackgroundPage));
        Assert.False(FrontEndKit.Shown(FPI.PausePage));
        // Leaving from the pause page reloads the save as written: the answer to the gate is in it.
        Assert.Equal(2, SaveObject.Get<ZorbStats>().ageBracket);
    }

    [Fact]
    public void The_back_key_while_the_transition_still_covers_the_new_screen_changes_screens_and_uncovers()
    {
        // Takes the same road as the first test as far as leaving the pause page, but then stops
        // waiting as soon as the shop page shows, which is while the cover is still up.
        kit = new FrontEndKit();
        kit.BootToTitle(bracket: 2);
        kit.Tap(TitlePages.StartButton);
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ComicPage1), 300, "comic");
        kit.Tap(FPI.ComicPage1 + "_next");
        kit.Tap(FPI.ComicPage2 + "_next");
        kit.Tap(FPI.ComicPage3 + "_next");
        kit.StepUntil(() => GameMaster.ingame && FrontEndKit.Shown(RunPages.PauseButtonPage), 900, "run");
        kit.Tap(RunPages.PauseButton);
        kit.StepUntil(() => FrontEndKit.Shown(FPI.PausePage), 60, "pause page");
        kit.Tap("bt_leavePause");
        // The hub is in place behind the cover, which lifts a few frames later.
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ShopPage), 300, "hub behind the cover");
        // Proves the precondition: if the cover had already lifted, the back key below would only
        // test an ordinary change of screens.
        Assert.True(FrontEndKit.Shown(FPI.TransitionPage));

        kit.Back();
        // Both halves are needed. A title that shows under a cover that never lifts must fail, and
        // so must a lifted cover with the wrong page behind it.
        kit.StepUntil(() => FrontEndKit.Shown(FPI.TitlePage) && !FrontEndKit.Shown(FPI.TransitionPage), 300, "title, uncovered");
    }

    [Fact]
    public void A_save_with_an_age_skips_the_gate_and_the_card_and_goes_from_the_video_to_the_title()
    {
        // Stored before the install because the boot decides from this preference whether to show
        // the gate.
        kit = new FrontEndKit(beforeInstall: () => PlayerPrefs.SetString(Stub.PlayerAgePref, "1"));
        kit.BootToTitle();

        // A copy, since the array is static and the other tests compare against it. Taking out
        // steps 4 to 7 leaves 1, 2, 3, 8 and 9 in their old order.
        var expected = new List<string>(FirstStartSteps);
        expected.Remove("4.age_selection_started");
        expected.Remove("5.age_selection_finished");
        expected.Remove("6.watch_zsl_started");
        expected.Remove("7.watch_zsl_finished");
        Assert.Equal(expected, FrontEndKit.LoadingSteps());
        // The stored text "1" has to reach the save as the number 1 although no gate was answered.
        Assert.Equal(1, SaveObject.Get<ZorbStats>().ageBracket);
    }

    [Theory]
    [InlineData("German (Germany)")]
    [InlineData("Japanese")]
    public void The_start_card_speaks_the_language_the_player_chose_before_the_save_is_read(string language)
    {
        // The card belongs to a start whose age is not given yet; the language the player chose is kept apart from
        // the save, which the boot has not read at that point.
        kit = new FrontEndKit(beforeInstall: () => PlayerPrefs.SetString(FPI.LanguagePref, language));
        kit.StepUntil(() => FrontEndKit.Active(BootScene.AgeGateName), 900, "gate");
        kit.host.StepFrames(60);
        kit.TouchSplash("ageBracket2");
        kit.TouchSplash(BootScene.ConfirmName);
        kit.StepUntil(() => FrontEndKit.Active(BootScene.PromoName), 600, "card");
        // The expected text is looked up under the same term and language, so a reworded
        // translation does not break the test.
        Assert.Equal(Localization.GetTranslation(FrontEndTerms.PromoTitle, language), GameObject.Find("promoTitle")!.GetComponent<RichText>()!.text);
        Assert.Equal(Localization.GetTranslation(FrontEndTerms.TapToContinue, language), GameObject.Find("promoTap")!.GetComponent<RichText>()!.text);
        // Guards the two checks above: if the lookup gave English for this language, both sides
        // would agree and they would pass without proving anything.
        Assert.NotEqual(Localization.GetTranslation(FrontEndTerms.PromoTitle, FPI.English), GameObject.Find("promoTitle")!.GetComponent<RichText>()!.text);
    }

    [Fact]
    public void A_video_that_cannot_play_logs_and_still_reaches_the_gate()
    {
        // Subscribed before the install so that the handler is already there when the boot scene
        // loads, and the player is marked unplayable from within that load.
        kit = new FrontEndKit(beforeInstall: () => Scenes.sceneLoaded += NoVideo);
        static void NoVideo(string scene) => GameObject.FindObjectOfType<VideoPlayer>(true)!.canPlay = false;
        kit.StepUntil(() => FrontEndKit.Active(BootScene.AgeGateName), 900, "gate");
        Assert.True(Log.Contains("CANNOT PLAY", LogLevel.Error));
    }

    [Fact]
    public void Touches_before_a_bracket_and_before_the_cross_arrives_do_nothing()
    {
        kit = new FrontEndKit();
        kit.StepUntil(() => FrontEndKit.Active(BootScene.AgeGateName), 900, "gate");
        kit.host.StepFrames(60);
        // Confirming with no bracket chosen must leave the gate up and write no preference at all,
        // which is why HasKey is checked and not a value.
        kit.TouchSplash(BootScene.ConfirmName);
        kit.host.StepFrames(30);
        Assert.True(FrontEndKit.Active(BootScene.AgeGateName));
        Assert.False(PlayerPrefs.HasKey(Stub.PlayerAgePref));

        // The choice is exclusive: the second touch moves the tick from bracket 2 to bracket 0,
        // and the confirm then stores "0". Zero is a real answer here, distinct from a missing
        // key.
        kit.TouchSplash("ageBracket2");
        kit.TouchSplash("ageBracket0");
        Assert.False(GameObject.Find("ageBracket2")!.transform.Find("tick")!.GetComponent<Renderer>()!.enabled);
        Assert.True(GameObject.Find("ageBracket0")!.transform.Find("tick")!.GetComponent<Renderer>()!.enabled);
        kit.TouchSplash(BootScene.ConfirmName);
        kit.StepUntil(() => FrontEndKit.Active(BootScene.PromoName), 120, "card");
        // The card is up but its cross is still coming: a touch now is not taken.
        kit.host.input.TapPointer(new Vector2(960, 540));
        Assert.DoesNotContain("7.watch_zsl_finished", FrontEndKit.LoadingSteps());
        Assert.Equal("0", PlayerPrefs.GetString(Stub.PlayerAgePref));
    }

    [Fact]
    public void Two_touches_on_confirm_in_one_frame_confirm_once()
    {
        kit = new FrontEndKit(beforeInstall: () => GameTestKit.BlankSave());
        int writes = 0;
        // Hooked after the kit is built, so saves made while it was being built are not counted,
        // but those of the remaining boot are.
        SaveObject.OnSave = () => writes++;
        kit.StepUntil(() => FrontEndKit.Active(BootScene.AgeGateName), 900, "gate");
        kit.host.StepFrames(60);
        kit.TouchSplash("ageBracket3");
        // Taken once and used for both fingers, so that the two touches land on the very same
        // point.
        Vector2 at = InputScript.ScreenPointOf(GameObject.Find(BootScene.ConfirmName)!);
        InputFeed.BeginTouch(0, at);
        InputFeed.BeginTouch(1, at);
        // Both touches began before this single step, so the game meets them in one frame.
        // Stepping between them would test a different case.
        kit.host.Step();
        InputFeed.EndTouch(0, at);
        InputFeed.EndTouch(1, at);
        kit.host.Step();
        // A third touch, in a later frame, covers a late repeat as well. Three touches in all must
        // still give one save and one entry for each step.
        kit.TouchSplash(BootScene.ConfirmName);
        kit.host.StepFrames(60);
        Assert.Equal(1, writes);
        Assert.Single(FrontEndKit.LoadingSteps(), s => s == "5.age_selection_finished");
        Assert.Single(FrontEndKit.LoadingSteps(), s => s == "6.watch_zsl_started");
    }

    /// <summary>
    /// With 3 launches behind the player the title's start leads to the hub; with 0 it leads to the
    /// comic, so there is no hub to prepare.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void The_title_makes_the_hub_and_its_rewards_screen_behind_it_when_its_start_goes_there(int launches, bool hubNext)
    {
        kit = new FrontEndKit(beforeInstall: () =>
        {
            PlayerPrefs.SetString(Stub.PlayerAgePref, "3");
            GameTestKit.BlankSave(p => p.numLaunches = launches);
        });
        kit.BootToTitle();
        // Shows that the hub was not made on the way to the title, so a page found after the wait
        // was made while the title stood still.
        Assert.Null(UI.GetPage(FPI.ShopPage, false));
        // Once the title has stood still a while.
        kit.host.StepFrames(200);
        UIPage? shop = UI.GetPage(FPI.ShopPage, false), rewards = UI.GetPage(FPI.RewardsPage, false);
        Assert.Equal(hubNext, shop is not null);
        Assert.Equal(hubNext, rewards is not null);
        // Made but not shown. The pattern is false for null too, so the line holds in both cases.
        Assert.False(shop is { isShown: true } || rewards is { isShown: true });
        Assert.True(FrontEndKit.Shown(FPI.TitlePage));
        // Without launches the start button opens the comic, so the way to the hub below does not
        // apply.
        if (!hubNext) return;
        kit.TitleToHub();
        // The same objects as before: entering the hub has to use the pages prepared behind the
        // title and not make a second set.
        Assert.Same(shop, UI.GetPage(FPI.ShopPage, false));
        Assert.Same(rewards, UI.GetPage(FPI.RewardsPage, false));
    }

    [Fact]
    public void Title_to_hub_to_a_run_and_back_through_the_pause_page()
    {
        // The age skips the gate, and the 3 launches send the title's start to the hub instead of
        // the comic.
        kit = new FrontEndKit(beforeInstall: () =>
        {
            PlayerPrefs.SetString(Stub.PlayerAgePref, "3");
            GameTestKit.BlankSave(p => p.numLaunches = 3);
        });
        kit.BootToTitle();
        kit.TitleToHub();
        Assert.Null(UI.Get(FPI.TitlePage, false));

        kit.Tap(HubPages.PlayButton);
        kit.StepUntil(() => GameMaster.ingame && FrontEndKit.Shown(RunPages.PauseButtonPage), 600, "run");
        kit.Back();
        kit.StepUntil(() => FrontEndKit.Shown(FPI.PausePage), 30, "paused by the back key");
        Assert.Equal(GameState.Pause, PuppetMaster.gameState);
        // The last argument is the number of decimals compared. Music drops to 0.33 while paused
        // and has to be back at 1 after the resume.
        Assert.Equal(0.33f, AudioManager.GetCategoryVolume(AudioManager.BGM), 3);

        kit.Tap("bt_resume");
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.PausePage) && !GameMaster.paused, 30, "resumed");
        Assert.Equal(1f, AudioManager.GetCategoryVolume(AudioManager.BGM), 3);

        // Restarting from the pause page drops what the abandoned run changed without saving.
        SaveObject.Get<Progress>().golds += 999;
        // Changed without saving, like the golds, but with the opposite outcome: after the restart
        // golds are 0 again while the volume is still 0.25. A restart must not throw away settings
        // along with progress.
        SaveObject.Get<Settings>().SFXVol = 0.25f;
        kit.Back();
        kit.Tap("bt_restartPause");
        // The abandoned run can still count as ingame just after the tap, so the wait also asks
        // for the pause page and the cover to be gone.
        kit.StepUntil(() => GameMaster.ingame && !FrontEndKit.Shown(FPI.PausePage) && !FrontEndKit.Shown(FPI.TransitionPage), 600, "new run");
        Assert.False(FrontEndKit.Shown(FPI.MinimizePage));
        Assert.Equal(0, SaveObject.Get<Progress>().golds);
        Assert.Equal(0.25f, SaveObject.Get<Settings>().SFXVol);

        kit.StepUntil(() => FrontEndKit.Shown(RunPages.PauseButtonPage), 600, "the new run's pause button");
        kit.Back();
        kit.Tap("bt_leavePause");
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ShopPage) && !GameMaster.ingame, 300, "hub");
    }

    [Fact]
    public void Losing_focus_pauses_the_run_and_the_pause_page_resumes_it()
    {
        kit = new FrontEndKit(beforeInstall: () => { PlayerPrefs.SetString(Stub.PlayerAgePref, "3"); GameTestKit.BlankSave(p => p.numLaunches = 3); });
        kit.BootToTitle();
        kit.TitleToHub();
        kit.Tap(HubPages.PlayButton);
        kit.StepUntil(() => GameMaster.ingame && MainChar.instance is not null && FrontEndKit.Shown(RunPages.PauseButtonPage), 600, "run");
        Application.NotifyFocus(false);
        // One step and no wait: the pause page has to be up by the frame after the focus is lost.
        kit.host.Step();
        Assert.True(FrontEndKit.Shown(FPI.PausePage));
        Application.NotifyFocus(true);
        kit.Tap("bt_resume");
        kit.StepUntil(() => !GameMaster.paused, 30, "resumed");
        Assert.NotEqual(GameState.Pause, PuppetMaster.gameState);
    }
}
