using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

// The screen flow: every move between title, comic, hub, run, pause and debrief goes through one transition.
public partial class FPI : Behaviour
{
    public const string TransitionPage = "Transition";
    public const string TitlePage = "sc_titleScreen";
    public const string StartText = "text_to_play";
    public const string HubBackgroundPage = "sc_mainBG";
    public const string ShopPage = "sc_shop";
    public const string HubPage = "sc_hub";
    public const string PausePage = "sc_pause";
    public const string DebriefPage = "sc_debrief2";
    public const string ComicPage1 = "comicStrip_begin1", ComicPage2 = "comicStrip_begin2", ComicPage3 = "comicStrip_begin3", ComicEnd2 = "comicStrip_end2";
    public const string YouCanClickPage = "pop_youCanClick";
    public const string LowMemoryPage = "pop_lowMemoryDevice";
    public const string NewGameSticker = "newNewGameSticker";
    public const string BlackPage = "black";
    public const string TitleMusic = "IntroSong", HubMusic = "shop";
    public const string PageFlipSound = "RZ3_SFX_Comic_Page_Flip";
    public const string TransitionEvent = "Transition";
    public const string MidTransitTag = "midTransit";
    public const string HeartHide = "HeartHide";
    public const string WhiteAround = "WhiteAround";
    const int ControlBackFrames = 30, HeartFrames = 20;
    const float PausedMusicVolume = 0.33f;
    static readonly Vector3 HubFromLeft = new(-2020, 0, 0);
    static readonly Vector3 WhiteAroundOut = new(0, 1138, 0);

    static readonly Action controlBack = static () => UIControl.canControl = true;

    // --- the transition ---

    /// <summary>Runs the move behind the transition page, then a pending save or a reload of the save.</summary>
    public void TransitTo(Action act)
    {
        Action step = () => TransitionStep(act);
        if (immediate)
        {
            immediate = false;
            step();
            return;
        }
        Transition? page = UI.Get<Transition>(TransitionPage, true);
        if (page is null)
        {
            // Without its page the move still happens, uncovered.
            Log.WarningOnce("The page \"" + TransitionPage + "\" is missing; screens change without it");
            step();
            return;
        }
        if (!page.isShown) UIControl.canControl = false;
        page.TransitTo(step);
    }

    void TransitionStep(Action act)
    {
        UI.GetPage(YouCanClickPage, false)?.Hide(false, false);
        PuppetMaster.WaitToDo(controlBack, ControlBackFrames, null, GameState.Generic);
        try { act(); }
        finally
        {
            if (saveMe && !firstOpponentTuto) SaveObject.Save();
            else if (resetMe) ReloadWithCarryOver();
            resetMe = false;
            realReset = false;
            saveMe = false;
        }
    }

    public bool transitionAvailable => UI.GetPage(TransitionPage, false) is not { isShown: true };

    public bool TransitionNoShown() => transitionAvailable;

    /// <summary>Reloads the save as last written, keeping what the player set and the clocks of the timed rewards.</summary>
    void ReloadWithCarryOver()
    {
        Settings s = SaveObject.Get<Settings>();
        Times t = SaveObject.Get<Times>();
        Progress p = SaveObject.Get<Progress>();
        int language = s.language, quality = s.quality;
        float sfx = s.SFXVol, bgm = s.BGMVol;
        double now = t.now, lastDoubleMoney = t.lastDoubleMoneyUpdate, lastPinata = t.lastPinataTick, lastTotal = t.lastTotalTimeUpdate;
        float adTime = t.adTime, adBias = t.adBias, cwTime = t.cwTime, cwBias = t.cwBias, doubleMoneyLeft = t.doubleMoneyTimeLeft;
        bool pinataReady = t.pinataReady;
        int willDoubleMoney = p.willDoubleMoney, pepper = p.paparazziPepper, fuel = p.fuelFajita, chili = p.chiliBomb;

        SaveObject.Load("");

        s = SaveObject.Get<Settings>();
        t = SaveObject.Get<Times>();
        p = SaveObject.Get<Progress>();
        bool languageChanged = s.language != language;
        s.language = language; s.quality = quality; s.SFXVol = sfx; s.BGMVol = bgm;
        t.now = now; t.lastDoubleMoneyUpdate = lastDoubleMoney; t.lastPinataTick = lastPinata; t.lastTotalTimeUpdate = lastTotal;
        t.adTime = adTime; t.adBias = adBias; t.cwTime = cwTime; t.cwBias = cwBias; t.doubleMoneyTimeLeft = doubleMoneyLeft;
        t.pinataReady = pinataReady;
        p.willDoubleMoney = willDoubleMoney;
        if (!realReset)
        {
            p.paparazziPepper = pepper;
            p.fuelFajita = fuel;
            p.chiliBomb = chili;
        }
        if (languageChanged) SetLanguage();
        OnSaveRefresh();
        // What was carried over lives only in memory until the next save, which may never come before the game
        // closes: the settings the player changed while paused would be lost.
        SaveObject.Save();
    }

    // --- title ---

    public void GotoTitleScreen(UIItem? item, bool first) => TransitTo(() =>
    {
        if (first) FirstStart();
        ready = true;
        UI.caller.Call(UI.HideEverything);
        if (GameMaster.ingame) GameMaster.EndSession();
        UI.GetPage(TitlePage, true)?.Show(false, false);
        Master.caller.Call(TransitionEvent);
        AudioManager.SetCategoryVolume(AudioManager.BGM, 1f);
        ZorbStats z = SaveObject.Get<ZorbStats>();
        if (z.nP > 3) z.nP = 3;
        if (z.nP > 0)
        {
            UIControl.canControl = false;
            PuppetMaster.WaitToDo(() =>
            {
                UIControl.canControl = true;
                BeginPinataBought(false);
            }, 10, null, GameState.Generic);
        }
        if (Stub.lowMemory) UI.GetPage(LowMemoryPage, true)?.Show(false, false);
    });

    const int HubPreloadFrames = 120;
    /// <summary>Frames <see cref="MakeHubAhead"/> takes to make both screens.</summary>
    public const int HubAheadFrames = 30;
    const string HubPreloadTag = "preloadHub";
    // Only while the title is still up: its start has made them by then otherwise.
    static readonly Action preloadHub = static () => { if (UI.GetPage(TitlePage, false) is { isShown: true }) MakeHubAhead(); };
    static readonly Action preloadRewards = static () => { if (UI.GetPage(ShopPage, false) is not { isShown: true }) UI.PreloadPage(RewardsPage); };

    /// <summary>
    /// Makes the hub now and the rewards screen, whose chest the hub shows, <see cref="HubAheadFrames"/> later
    /// unless the hub has shown by then (its show makes it): both in one frame would take longer than a frame may.
    /// </summary>
    public static void MakeHubAhead()
    {
        UI.PreloadPage(ShopPage);
        PuppetMaster.WaitToDo(preloadRewards, HubAheadFrames, HubPreloadTag, GameState.Generic);
    }

    /// <summary>Whether the title's start goes to the hub; a first start tells its story first.</summary>
    static bool HubFollowsTitle(Progress p) => p.numLaunches != 0 || p.ngp != 0;

    public void OnShowTitleScreen(UIItem item)
    {
        Localize? prompt = UI.Get<Localize>(StartText, false);
        prompt?.SetTerm(FrontEndTerms.StartTouch);
        if (SaveObject.Get<Progress>().ngp > 0) UI.GetPage(NewGameSticker, true)?.Show(!newGamePlussing, false);
        if (!alreadyShownTitleScreen)
        {
            alreadyShownTitleScreen = true;
            Zorb.AddEvent(Stub.LoadingEndsEvent, Stub.LoadingStep("9.title_screen"));
        }
        PuppetMaster.WaitToDo(static () => AudioManager.PlayMusic(TitleMusic), 3, null, GameState.Generic, 0, UpdatePhase.Fixed);
        // The hub's pages are made once the title stands still, not in the frame its start opens them amid the
        // transition (a start pressed sooner makes them then, as before).
        if (HubFollowsTitle(SaveObject.Get<Progress>())) PuppetMaster.WaitToDo(preloadHub, HubPreloadFrames, HubPreloadTag, GameState.Generic);
    }

    /// <summary>The title is loaded again from its pack when next needed.</summary>
    public void OnHideTitleScreen(UIItem item)
    {
        if (item is not null && Exists(item)) Destroy(item.gameObject);
    }

    public void TitleScreenStart(UIItem item)
    {
        Progress p = SaveObject.Get<Progress>();
        if (transitionAvailable) AudioManager.StopMusic();
        TransitTo(HubFollowsTitle(p) ? GoToHub : ShowFirstComic);
    }

    void ShowFirstComic()
    {
        UI.PreloadPage(ShopPage);
        AudioManager.PlayMusic(HubMusic);
        UI.GetPage(ComicPage1, true)?.Show(true, false);
        UI.GetPage(TitlePage, false)?.Hide(false, false);
    }

    // --- reactions of the transition and of white-edged pages ---

    public void ShowHeartTransit(UIItem item)
    {
        Transform? heart = item.transform.Find(HeartHide);
        if (heart is not null)
        {
            heart.localPosition = Vector3.zero;
            heart.localScale = new Vector3(2.5f, 2.5f, 1f);
            heart.DOScale(new Vector3(0f, 0f, 1f), 0.3f).SetEase(Ease.OutCubic);
            heart.DOLocalMoveY(0f, 0.3f).SetEase(Ease.OutCubic);
        }
        // Reported as the end of the page's reaction, so the page stops counting itself as still covering: a
        // screen change asked while it waits to uncover runs at once instead of waiting for a show that never ends.
        PuppetMaster.WaitToDo(() => { if (Exists(item)) item.SendMessage(UIReaction.ReactionFinishedMessage); }, HeartFrames, MidTransitTag, GameState.Generic);
    }

    public void HideHeartTransit(UIItem item)
    {
        item.SendMessage(UIReaction.InterruptedMessage);
        Transform? heart = item.transform.Find(HeartHide);
        if (heart is not null)
        {
            heart.localPosition = Vector3.zero;
            heart.localScale = new Vector3(0f, 0f, 1f);
            heart.DOScale(new Vector3(2.5f, 2.5f, 1f), 0.3f).SetEase(Ease.OutCubic);
            heart.DOLocalMoveY(-133f, 0.3f).SetEase(Ease.OutCubic);
        }
        PuppetMaster.WaitToDo(() => { if (Exists(item)) item.gameObject.SetActive(false); }, HeartFrames, MidTransitTag, GameState.Generic);
    }

    public void ShowMyWhite(UIItem item)
    {
        Transform? white = item.transform.Find(WhiteAround);
        if (white is null) return;
        white.localPosition = WhiteAroundOut;
        white.DOLocalMove(Vector3.zero, 0.2f).SetDelay(0.1f);
    }

    public void HideMyWhite(UIItem item)
    {
        Transform? white = item.transform.Find(WhiteAround);
        if (white is null) return;
        white.localPosition = Vector3.zero;
        white.DOLocalMove(WhiteAroundOut, 0.1f);
    }

    // --- hub and comics ---

    public void GoToHub()
    {
        AudioManager.PlayMusic(HubMusic);
        UI.GetPage(HubBackgroundPage, true)?.Show(false, false);
        UI.GetPage(ShopPage, true)?.Show(true, false);
    }

    public void OnShowHub(UIItem item)
    {
        bool bag = SaveObject.Get<Progress>().reachedBag;
        SetActive("showChestPoster", true);
        SetActive("noChestPoster", false);
        SetActive("showRecipePoster", bag);
        SetActive("noRecipePoster", !bag);
    }

    static void SetActive(string name, bool on) => UI.Get(name, true)?.gameObject.SetActive(on);

    public void GotoMainScreen(UIItem item)
    {
        UIPage? hub = UI.GetPage(HubPage, true);
        if (hub is null) return;
        hub.transform.localPosition = HubFromLeft;
        hub.Show(false, false);
    }

    public void showComicStripBegin2(UIItem item) => FlipComic(ComicPage2);
    public void showComicStripBegin3(UIItem item) => FlipComic(ComicPage3);
    public void showComicStripEnd2(UIItem item) => FlipComic(ComicEnd2);
    public void endComicEnd(UIItem item) => RestartGame(item);

    static void FlipComic(string page)
    {
        AudioManager.Play(PageFlipSound);
        UI.GetPage(page, true)?.Show(false, false);
    }

    // --- runs ---

    public void PlayGame(UIItem? item)
    {
        AudioManager.StopMusic();
        pointer?.SetActive(false);
        TransitTo(GameMaster.BeginSession);
    }

    public void CanPauseFalse(UIItem item) => canPause = false;
    public void CanPauseTrue(UIItem item) => canPause = true;

    public void CallPause(UIItem? item)
    {
        if (canPause) GameMaster.Pause();
    }

    public void ResumeGame(UIItem? item) => GameMaster.Resume();

    public void TogglePause(UIItem? item)
    {
        if (UI.GetPage(SettingsPage, false) is { isShown: true }) return;
        if (GameMaster.paused) GameMaster.Resume();
        else GameMaster.Pause();
    }

    public void OnPauseGame()
    {
        // Shown first: strips built with the page hear their call.
        UI.GetPage(PausePage, true)?.Show(false, false);
        UI.Get(RunPages.PauseTip, false)?.GetComponent<ShowControlledRandomTips>()?.ShowRandomTip();
        Master.caller.Call(MissionStrip2.ShowMissionStrips);
        UpdatePauseScreen(null);
        AudioManager.SetCategoryVolume(AudioManager.BGM, PausedMusicVolume);
        pausedAudios.Clear();
        AudioManager.GetPlayingAudioObjects(AudioManager.SFX, pausedAudios);
        for (int i = pausedAudios.Count - 1; i >= 0; i--) pausedAudios[i].Pause();
    }

    public void OnResumeGame()
    {
        UI.GetPage(PausePage, false)?.Hide(false, false);
        AudioManager.SetCategoryVolume(AudioManager.BGM, 1f);
        for (int i = pausedAudios.Count - 1; i >= 0; i--) pausedAudios[i].Unpause();
        pausedAudios.Clear();
    }

    public void RestartGame(UIItem? item)
    {
        GameMaster.caller.Call("restartingGame");
        TransitTo(GameMaster.Restart);
    }

    public void RestartGame2(UIItem? item)
    {
        resetMe = true;
        TransitTo(GameMaster.Restart);
    }

    public void RestartGameFromPause(UIItem? item)
    {
        resetMe = true;
        RestartGame(item);
    }

    public void RestartGameInDebrief(UIItem? item) => RestartGame(item);

    /// <summary>A handler content may bind that does nothing.</summary>
    public void RestartGameDebrief(UIItem? item) { }

    public void EndGame(UIItem? item) => GameMaster.EndSession();

    public void GotoShopFromPause(UIItem? item)
    {
        resetMe = true;
        AudioManager.StopMusic();
        TransitTo(GotoShopFromGameplayT);
    }

    public void GotoShopFromGameplay(UIItem? item)
    {
        if (!firstOpponentTuto) TransitTo(GotoShopFromGameplayT);
        else if (SaveObject.Get<Progress>().numLaunches > 2) TransitTo(GotoShopFromGameplayTuto);
        else TransitTo(GotoShopFromGameplayTutoBeSureYouAreInUpgradesTab);
    }

    public void GotoShopFromGameplayInDebrief(UIItem? item)
    {
        pointer?.SetActive(false);
        UIButton.RecoverFromDisableAll();
        GotoShopFromGameplay(item);
    }

    public void GotoShopFromGameplayT()
    {
        AudioManager.PlayMusic(HubMusic);
        EndGame(null);
        UI.GetPage(HubBackgroundPage, true)?.Show(false, false);
        UI.GetPage(ShopPage, true)?.Show(true, false);
    }

    public void GotoShopFromGameplayTuto()
    {
        AudioManager.PlayMusic(HubMusic);
        GotoShopFromGameplayT();
        if (pointer is not null) UI.PointTo("tabOpponent", pointer, Vector3.zero);
        UIButton.DisableAllBut(new[] { "tabOpponent", "bt_yesQuit", "bt_noQuit" });
    }

    public void GotoShopFromGameplayTutoBeSureYouAreInUpgradesTab()
    {
        AudioManager.PlayMusic(HubMusic);
        GotoShopFromGameplayT();
        UIItem? main = UI.Get("mainShop", true);
        if (main is not null && main.gameObject.activeInHierarchy) return;
        if (pointer is not null) UI.PointTo("tabMainchar", pointer, Vector3.zero);
        UIButton.DisableAllBut(new[] { "tabMainchar", "bt_yesQuit", "bt_noQuit" });
    }

    public void OnEndGameplay()
    {
        UI.GetPage(DebriefPage, false)?.Hide(true, false);
        UI.HideGroup("hud", true, false);
        UI.HideGroup("distanceBarHud", true, false);
        UI.HideGroup("pauseHud", true, false);
        UI.HideGroup("battleGroup", true, false);
        UI.GetPage(MissionPages.StarTrayPage, false)?.Hide(true, true);
        // A run left in the middle of its missions page: the page goes with the run, and what its collected
        // missions still owed is paid now.
        UI.GetPage(MissionPageForDebrief.Page, false)?.Hide(true, true);
        UI.GetPage(MissionStrip2.ShadeForCards, false)?.Hide(true, true);
        MissionPageForDebrief.PayOwedCards();
        UI.GetPage("bossHealth", false)?.Hide(true, false);
        // The pause page belongs to the run it paused.
        UI.GetPage(PausePage, false)?.Hide(true, false);
    }

    // --- debrief navigation: the debrief's own sequence arrives with the missions ---

    public void ShowDebrief() => UI.GetPage(DebriefPage, true)?.Show(false, false);

    public void FinishGameClose(UIItem? item) => DecideNextDebriefScreen(item);

    public void PointToDebriefShopButton(UIItem? item)
    {
        UIButton.DisableAllBut(new[] { "bt_GoToShopInDebrief", "bt_yesQuit", "bt_noQuit" });
        if (pointer is not null) UI.PointTo("bt_GoToShopInDebrief", pointer, Vector3.zero);
    }

    // --- other run handlers ---

    public void ShowLastBossLifebar()
    {
        UIPage? health = UI.GetPage("bossHealth", true);
        if (health is null) return;
        health.Show(false, false);
        Transform? content = health.transform.Find("content");
        if (content is not null) content.localPosition = Vector3.zero;
    }

    public void CallNewChar(UIItem? item) => GameHelper.instance?.CallNewChar();

    /// <summary>The window's switch between a window and the whole screen; the desktop installs it.</summary>
    public static Action? fullScreenToggle;

    public void FullScreen(UIItem? item) => fullScreenToggle?.Invoke();
}
