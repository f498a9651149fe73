using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The front-end controller: one component on the UI root, kept for the application's life, whose public methods
/// UI controls call by name. This part holds its fields, its creation and start, the back key, focus changes and
/// the language and volumes it applies.
/// </summary>
public partial class FPI : Behaviour
{
    public const string English = "English";
    public const string PointerPath = "pointer";
    public const string QuitControlTag = "quitMe";
    public const string CheatTask = "cheat";
    public const string MinimizePage = "pop_minimizeMe";
    public const string FocusLostPage = "FocusLost";
    public const string WhiteFlashPage = "WhiteFlash", WhiteFlash2Page = "WhiteFlash2", RedFlashPage = "RedFlash";
    public const string UpdateLanguageEvent = "UpdateLanguage";
    public const string AudioReadyEvent = "AudioReady";
    public const string GloveHudHiddenEvent = "hud_gloveMulti_hidden";
    const int BackFirstRepeat = 30, BackRepeat = 15;
    static readonly Vector3 PointerParking = new(-1000, -10000, -10000);

    /// <summary>The localization names of the playable languages; <see cref="Settings.language"/> indexes them.</summary>
    public static readonly string[] languageNames =
    {
        "English", "French", "Italian (Italy)", "Portuguese (Brazil)", "Spanish (Castilian)", "German (Germany)",
        "Russian", "Japanese", "Korean", "Chinese (Traditional)", "Chinese (Simplified)",
    };

    public static FPI? inst;
    public static GameObject? pointer;
    public static bool saveMe;
    public static Transform? currentSection;
    public static bool shopShown;
    public static Tween twe;
    public static bool blockMissionNormalFlow;
    public static bool AlignMeOnce;
    public static bool pauseGloveSpriteClippingUpdate;

    public Loto? loto;
    public bool firstOpponentTuto;
    public bool firstGloveRechargeTuto;
    public int tutoGloveProgress;
    public Vector3 tutoGloveTimerPos;
    public Vector3 tutoGloveBTStartRechargePos;
    public Action? afterAdCallback0;
    public Action? afterAdCallbackFailed0;
    public Action? afterAdUnavailable;
    public Action? CustomLoginCallback;
    public List<string> languages = new(languageNames);
    // Ours: the platform's identifier of the best-distance board.
    public Dictionary<string, string> androidLeaderboardDictionairy = new() { ["leaderboard_01"] = "launchstomp_best_distance" };
    public bool ready;
    public bool blockNextDebrief;
    public bool resetMe;
    public bool onUpgradeChest;
    public bool realReset;
    public bool immediate;
    public bool OnCooldown;
    public bool CardFlipPrevent;
    public List<AudioObject> pausedAudios = new();
    public bool canPause = true;
    public Action? theNextAction;
    public Action? AskPermissionAction;
    public NotificationChannel notificationChannel;
    public int addedOverclock, addedMoneyMult, addedMoneyStart, addedTokenMult;
    public int spentTokens, addedTokens;
    public bool newGamePlussing;
    public bool willUpdateMissions;
    public bool showBig;
    public int numRecipesToLose;
    public bool whileShow;
    public int numChecks;
    public bool cheatUpdate;
    public bool goOnAfterDust;
    public bool alreadyShownTitleScreen;
    public string? tutoFor;
    public string? nextTutoEventType;
    public Dictionary<string, object>? nextTutoEventStuff;

    Action? confirmPage, hideFocusLostLater, cheat;

    static FPI() => GameHost.InitialiseStatics(ResetStatics);

    static void ResetStatics()
    {
        inst = null;
        pointer = null;
        saveMe = false;
        currentSection = null;
        shopShown = false;
        twe = default;
        blockMissionNormalFlow = false;
        AlignMeOnce = true;
        pauseGloveSpriteClippingUpdate = false;
        totalDistance = 0;
        sectionItems.Clear();
        debugCheats = false;
    }

    // --- creation and start ---

    protected override void Awake()
    {
        PortalGraphic.onReady = endPortalCooldown;
        pointer = Pooled.instantiate(PointerPath);
        if (pointer is not null)
        {
            pointer.SetActive(false);
            pointer.transform.position = PointerParking;
        }
        inst = this;
        if (GetComponent<FocusRing>() is null) gameObject.AddComponent<FocusRing>();
        if (debugCheats) FrameCounter.Build(transform);
        ReadOnlyNotice.Build(transform);
        loto = new Loto();
        // A UI root built without the game's save template (a test of the UI alone) has no application to bring up.
        if (Resources.Has(SaveTemplate.Path)) Master.MandatoryInitialize();

        Master.caller.Listen(GameMaster.PauseGame, OnPauseGame);
        Master.caller.Listen(GameMaster.ResumeGame, OnResumeGame);
        Master.caller.Listen(PuppetMaster.EndGameplay, OnEndGameplay);
        Master.caller.Listen(GloveHudHiddenEvent, OnGloveHudHidden);
        InstallSaveCallbacks();
        Master.caller.Listen(ShopUpdated, OnShopUpdate);
        // The key counter follows every chest upgrade.
        Master.caller.Listen(UpdateUpgradeChest, ShowChestKeyStats);
        Master.caller.Listen(AudioReadyEvent, OnAudioReady);

        PuppetMaster.SetUpdate(cheat = CheatCheck, CheatTask, GameState.Generic, 0, UpdatePhase.Update);
        PuppetMaster.GetStaticPuppet(GameState.Generic).RegisterControl(InputPhase.ButtonDown, (int)KeyCode.Escape,
            confirmPage = ConfirmPage, QuitControlTag, BackFirstRepeat, BackRepeat);
        // A controller's back: B, or Start (the pause of a run).
        PuppetMaster.GetStaticPuppet(GameState.Generic).RegisterControl(InputPhase.ButtonDown, ControllerButton.B, confirmPage,
            QuitControlTag + "B", BackFirstRepeat, BackRepeat);
        PuppetMaster.GetStaticPuppet(GameState.Generic).RegisterControl(InputPhase.ButtonDown, ControllerButton.START, confirmPage,
            QuitControlTag + "Start", BackFirstRepeat, BackRepeat);
        try { SetVolumes(); }
        catch (Exception e) { Log.Warning("Volumes not applied at start: " + e.Message); }
    }

    protected override void Start()
    {
        // A UI root without a save or without the front end's pages (a test of one area) has no front end to start.
        if (!SaveObject.isAvailable || !Resources.Has(TitlePages.PackPath)) return;
        RealTimeClock.Initialize();
        // The first run's code is compiled while the front end is shown, not in the frame play is pressed.
        RunWarmUp.Begin();
        // Brought up while the splash still plays, the application was started straight into a run.
        if (Master.ingame || Stub.instance is not null)
        {
            ready = true;
            FirstStart();
            return;
        }
        GotoTitleScreen(null, true);
        PuppetMaster.gameState = GameState.Interface;
    }

    /// <summary>The one-time start of the front end's services, behind the first title transition.</summary>
    public void FirstStart()
    {
        // The mission catalogue's build ends with the save refresh; built once, a later start only refreshes.
        if (MissionMaster2.allMissions.Count == 0) FPM.StartMissions();
        else OnSaveRefresh();
        UI.PreloadPage("sc_achievements");
        StartLanguage(false, false);
        SetPushNotificationsOnStart();
    }

    public void NormalStart(bool first) => GotoTitleScreen(null, first);

    /// <summary>The debug cheats' frame check.</summary>
    void CheatCheck() => cheatmetoday();

    void OnAudioReady() => SetVolumes();

    void OnGloveHudHidden()
    {
        GameHelper.hudGloveHidden = true;
        MainChar? hero = MainChar.instance;
        if (hero is null || GameHelper.hudDistanceBarShowed) return;
        if (GameHelper.instance is null || GameHelper.instance.generalSpeed == 0f) return;
        UI.ShowGroup("distanceBarHud", false, false);
        GameHelper.hudDistanceBarShowed = true;
    }

    // --- language and volumes ---

    /// <summary>Chooses the device's language when none valid is stored (or always, forced), then applies it unless only checking.</summary>
    public void StartLanguage(bool force, bool justCheck)
    {
        Settings? settings = SaveObject.isAvailable ? SaveObject.Get<Settings>() : null;
        if (settings is null) return;
        bool needsChoosing = settings.language < 0 || settings.language >= languages.Count;
        if (force || needsChoosing)
        {
            // The device names its language as a locale; mapped onto the table, not matched letter for letter.
            int index = languages.IndexOf(DeviceLanguage.ToTableName(Localization.SystemLanguage));
            settings.language = Math.Max(0, index);
        }
        if (!justCheck) SetLanguage();
    }

    public void SetLanguage()
    {
        StartLanguage(false, true);
        Settings? settings = SaveObject.isAvailable ? SaveObject.Get<Settings>() : null;
        if (settings is null) return;
        Localization.CurrentLanguage = languages[settings.language];
        // The boot splash comes before the save is read: it takes the language from here.
        if (PlayerPrefs.GetString(LanguagePref) != Localization.CurrentLanguage) PlayerPrefs.SetString(LanguagePref, Localization.CurrentLanguage);
        UI.caller.Call(UpdateLanguageEvent);
    }

    public void SetVolumes()
    {
        if (!SaveObject.initialized || !SaveObject.isAvailable) return;
        Settings? settings = SaveObject.Get<Settings>();
        if (settings is null) return;
        AudioManager.SetCategoryVolume(AudioManager.SFXMaster, settings.SFXVol);
        AudioManager.SetCategoryVolume(AudioManager.BGMMaster, settings.BGMVol);
    }

    // --- the back key ---

    /// <summary>The back key: the shown page that answers "return" takes it; with none, the quit question. It does nothing while a pinata is open.</summary>
    public void ConfirmPage()
    {
        // An open pinata has no way back: it plays to its continue, and no page beneath may take the key meanwhile.
        if (Loto.pinataShown) return;
        if (Master.caller.Echo(UIReactionReturn.ReturnEcho)) return;
        StartMinimize();
    }

    public void StartMinimize() => UI.GetPage(MinimizePage, true)?.Show(false, false);

    /// <summary>The quit question's yes. A desktop has no background to go to: the game closes, saving first.</summary>
    public void Minimize(UIItem item)
    {
        HideMe(item);
        SaveObject.FlushPendingSave();
        Log.Info("Leaving the game from the quit question");
        Application.Quit();
    }

    /// <summary>Hides the nearest page at or above the item; while a pinata shows, only the quit question and the flash may.</summary>
    public void HideMe(UIItem? item)
    {
        if (item is null || !Exists(item)) return;
        UIPage? page = NearestPage(item);
        if (page is null) return;
        if (Loto.pinataShown && page.gameObject.name != MinimizePage && page.gameObject.name != WhiteFlashPage) return;
        page.Hide(false, false);
    }

    static UIPage? NearestPage(UIItem item) => item as UIPage ?? item.GetComponent<UIPage>() ?? UI.GetParent<UIPage>(item.gameObject);

    // --- focus ---

    void OnApplicationFocus(bool focused)
    {
        PuppetMaster.WaitToDo(hideFocusLostLater ??= HideFocusLost, 3, null, GameState.Generic);
    }

    public void SetPushNotificationsOnStart()
    {
        UI.DoGetIfAvailable(PushNotiButton, static item =>
        {
            Renderer? tick = SelectedRenderer(item);
            Settings? settings = SaveObject.isAvailable ? SaveObject.Get<Settings>() : null;
            if (tick is not null && settings is not null) tick.enabled = settings.pushNotifications;
        });
    }

    /// <summary>The renderer of the child "selected" under the item (the tick of a switch or checkbox).</summary>
    internal static Renderer? SelectedRenderer(Component item)
    {
        Transform? t = item.transform.Find(SelectedChild);
        return t?.GetComponent<Renderer>();
    }

    public const string SelectedChild = "selected";

    // --- account display and conditions ---

    static readonly string[] connectedItems = { "buttonConnected", "FBDisconnectSettings" };
    static readonly string[] disconnectedItems = { "buttonNotConnectedSplashScreen", "buttonNotConnected", "FBConnectSettings", "cantConnect" };

    public void OnFBDisconnect() => SetAccountDisplay(false);

    public void OnFBConnect()
    {
        SetAccountDisplay(true);
        CustomLoginCallback?.Invoke();
    }

    static void SetAccountDisplay(bool connected)
    {
        for (int i = 0; i < connectedItems.Length; i++) UI.Get(connectedItems[i], false)?.gameObject.SetActive(connected);
        for (int i = 0; i < disconnectedItems.Length; i++) UI.Get(disconnectedItems[i], false)?.gameObject.SetActive(!connected);
    }

    /// <summary>A handler content may bind that does nothing.</summary>
    public void OnSaveCloud() { }
    public bool IsNoWeb() => true;
    public bool IsNoWebAndNoAmazon() => true;

    public void ShowCloudPopUp(UIItem item)
    {
        bool wantCloud = SaveObject.isAvailable && SaveObject.Get<ZorbStats>().wantCloud;
        UI.GetPage(wantCloud ? "pop_useCloudAlreadyEnabled" : "pop_useCloud", true)?.Show(false, false);
    }

    /// <summary>The preference that holds the save as it was before the last pasted one.</summary>
    public const string BeforePastePref = "NoSaSaBeforePaste";
    /// <summary>The language last chosen, kept beside the save for the screens shown before it is read.</summary>
    public const string LanguagePref = "language";

    /// <summary>
    /// Loads a save pasted on the clipboard: the pasted one is taken whole or not at all, its values are brought
    /// within bounds by the refresh, and it is written at once, with the save it replaced kept aside (one copy, the
    /// one before the last paste). True when it loaded.
    /// </summary>
    public bool LoadSaveFromClipboard(UIItem? item)
    {
        string pasted = Clipboard.text;
        if (!SaveObject.isAvailable || string.IsNullOrWhiteSpace(pasted))
        {
            // Nothing pasted is no fault of a save: the player is told, and nothing changes.
            Log.Warning("No save on the clipboard to load");
            return false;
        }
        string before = SaveObject.GetSaveString();
        if (!SaveObject.LoadFromString(pasted.Trim()))
        {
            Log.Error("The clipboard holds no readable save; the current save is kept");
            return false;
        }
        // Kept aside only once the paste has loaded: a failed one leaves the last copy kept aside as it was.
        PlayerPrefs.SetString(BeforePastePref, before);
        SaveObject.Save();
        return true;
    }

    public void AskPasteSave(UIItem? item) => UI.GetPage(PasteSavePages.AskPage, true)?.Show(false, false);

    /// <summary>The question's yes: the paste loads, and a word says whether it did.</summary>
    public void ConfirmPasteSave(UIItem? item)
    {
        UI.GetPage(PasteSavePages.AskPage, false)?.Hide(false, false);
        bool loaded = LoadSaveFromClipboard(item);
        UI.GetPage(loaded ? PasteSavePages.LoadedPage : PasteSavePages.FailedPage, true)?.Show(false, false);
    }
}
