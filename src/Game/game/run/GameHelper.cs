using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Shop;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The run director: made anew for every run and reachable as <see cref="instance"/> while the run lasts. It holds
/// what the whole of gameplay shares about the run: scroll speed, 64-bit distance, step, rift level, the level and
/// its timeline, the scrolling container and the flavours of the active glitch mods.
/// </summary>
public partial class GameHelper : IRunView
{
    // Game-bus events the director answers.
    public const string LaunchEvent = "launch";
    public const string BeginBeginGameEvent = "BeginBeginGame";
    public const string MidDoorEvent = "midDoor";
    public const string DoorCoveredEvent = "doorCovered";
    public const string ResetContainerEvent = "ResetContainer";

    public Cameraman? camera;
    public Shaker? shaker;
    public float generalSpeed;
    public int currentStep;
    public float currentCakePercentSlow = 1;
    public long distance;
    /// <summary>The distance the debrief shows: the run's, or in a rift the cumulated one.</summary>
    public float distanceTotal;
    public Transform? levelContainer;
    public BasicLevel? currentLevel;
    public NormalSpawner? spawnerBasic;
    public LevelEventMonitor? monitor;
    public float spawnDistance = 1000;
    public float specialSpawnDistance = 1000;
    public float easedSpeed;
    public GameObject? environment;
    public float hookSpeed;
    public Material? groundMaterial;
    public bool humanFlavored;
    public float maxHealthFill = 567, minHealthFill = 44;
    public bool portalOpen;
    public GameObject? envLoad;
    public int riftLevel;
    public bool sliding;
    public bool isEnding;
    public float spd;
    public GameObject? environment2;
    public bool canFinish = true;
    public Transform? bag;
    public int currentChar;
    public GameObject? groundCam;
    public int color1, color2, color3;
    public AudioObject? portalLoop;
    public bool scrollSlow;
    public bool rainbowFlavored;
    public bool reverseScreen;
    public int groundColor, airColor;
    public bool spawnedBuddies;
    public GameObject? ToStompOn;

    static GameHelper? _instance;

    /// <summary>The run in progress; it is also what the records read of the run.</summary>
    public static GameHelper? instance
    {
        get => _instance;
        set
        {
            _instance = value;
            RecordAccess.run = value;
        }
    }

    int IRunView.riftLevel => riftLevel;
    int IRunView.currentStep => currentStep;
    public static int riftLevelMultiplier;
    public static Progress prog;
    public static Times time;
    public static bool hudGloveHidden, hudDistanceBarShowed;
    public static readonly string[] enemiesNames =
    {
        "op announcer title", "op talvorn title", "op choco bunny title", "op ice cream wizard title", "op grindolax title", "op fly title",
    };
    public static float spdBMin, spdBMax;
    /// <summary>The levels a power-up line counts for in the upgrade averages.</summary>
    public const float Gum = 7;
    /// <summary>How much an upgrade counts in the upgrade averages, from the most to the least.</summary>
    public const float upgImpMax = 1, upgImpHigh = 0.45f, upgImpMed = 0.2f, upgImpLow = 0.05f, upgImpMin = 0.01f;
    public static float tresholdForLoop;
    /// <summary>The hero's time scale times the smoothed frame time / 0.016666; things that move with the world use it.</summary>
    public static float timeTimeScale;
    public static float maxDoorSpeed, maxNormalSpeed;
    public static Color rainbowColor;
    public static int genieHave;
    public static MajorTargetBubble? targetBubble;
    public static UIPage? myShader;

    public const string JellyGenieMod = "jellygenie";

    static readonly Action showMeter = ShowMeter;
    static readonly Action toPlayAlternative = static () => GameMaster.SetPlayState(GameState.PlayAlternative);
    static readonly Action showTarget = ShowTarget;
    static readonly Action beginPreload = BeginPreload;
    static readonly Action crushWithNewOpponent = CrushWithNewOpponent;
    static readonly Action updateLink = UpdateLinkToSaveObject;

    static GameHelper()
    {
        ResetStatics();
        GameHost.AddResetHook(ResetStatics);
    }

    [MemberNotNull(nameof(prog), nameof(time))]
    static void ResetStatics()
    {
        _instance = null;
        wrapping.Clear();
        prog = new Progress();
        time = new Times();
        hudGloveHidden = hudDistanceBarShowed = false;
        timeTimeScale = 1;
        genieHave = 0;
        targetBubble = null;
        myShader = null;
        rainbowColor = Color.white;
        riftLevelMultiplier = 3;
        spdBMin = 25; spdBMax = 100;
        tresholdForLoop = 80000;
        maxDoorSpeed = 300; maxNormalSpeed = 800;
        lineUp.Clear();
        strip.Clear();
        refill.Clear();
        preloadStage = -1;
        preloadList = preloadPool = preloadCopy = 0;
        preloadSlice = PreloadSliceCopies;
        preloadLessons = preloadIntroShader = preloadBuyStomp = preloadBuyElastic = false;
        SpreadWork.Reset();
    }

    public static void NewSession()
    {
        if (targetBubble is not null)
        {
            EngineObject.Destroy(targetBubble.gameObject);
            targetBubble = null;
        }
        if (Master.isDebug)
        {
            Log.Warning(Master.DebugWarning);
            Clipboard.text = SaveObject.GetSaveString();
            SaveObject.canSaveDebug = true;
            SaveObject.Save();
            SaveObject.canSaveDebug = false;
        }
        hudGloveHidden = false;
        hudDistanceBarShowed = false;
        NotificationStar.numStars = 0;
        // The star tray stays up for the whole session, debrief included: its stars wait there for the missions page.
        UI.GetPage(MissionPages.StarTrayPage, true)?.Show(true, true);
        NotificationStar.ShowTrayPlate(false);
        RealTimeClock.stopDoublemoneyDecrease = false;
        MissionMaster2.BeginGameplaySession();
        Loto.BeginTwiceMoneyForRealReal();

        Progress p = progress;
        var run = new GameHelper();
        instance = run;
        run.spawnedBuddies = false;
        run.color1 = p.riftGummyColor1;
        run.color2 = p.riftGummyColor2;
        run.color3 = p.riftGummyColor3;
        run.airColor = Rng.Range(1, 20);
        run.groundColor = Rng.Range(1, 14);

        UI.PreloadPage("sc_shop");
        UI.HideGroup("main", false, false);
        UI.HideGroup("mainBG", false, false);
        UI.HideGroup("hud", true, false);
        UI.HideGroup("distanceBarHud", true, false);
        UI.HideGroup("gloveHud", true, false);
        UI.HideGroup("pauseHud", true, false);
        PuppetMaster.WaitToDo(showMeter, 25, "showMeter", GameState.Play);

        Caller bus = GameMaster.caller;
        bus.Listen<float>(LaunchEvent, run.OnLaunch);
        bus.Listen(BeginBeginGameEvent, run.OnBeginBeginGame);
        bus.Listen(MidDoorEvent, run.ChangeEnvironment);
        bus.Listen(DoorCoveredEvent, run.ChangeEnvironment01);
        // The cake's camera is off until a door wakes it, and a search by name finds no switched-off object.
        Door.cakeCam = GameObject.Find("cakeCam")?.transform ?? Door.cakeCam;
        run.canFinish = true;

        run.Initialize();
        run.environment = GameObject.Find("Environment1");
        Door.blockDoors = false;

        // The scene holds a stand-in hero so the level can be laid out; the chosen kind takes its place.
        Vector3 heroPosition = Vector3.zero;
        MainChar? placeholder = GameObject.FindObjectOfType<MainChar>();
        if (placeholder is not null)
        {
            heroPosition = placeholder.transform.position;
            EngineObject.Destroy(placeholder.gameObject);
        }
        LoadOpponent();

        SessionStats session = GameMaster.sessionStats!;
        ConfigureStats configure = SaveObject.Get<ConfigureStats>();
        if (!session.overrideWithMe)
        {
            if (configure.currentChar < 0 || configure.currentChar >= p.characters.Count) configure.currentChar = 0;
            if (p.characters.Count > 0) session.currentChar = p.characters[configure.currentChar];
            if (HasMod(FlingaSwitchMod)) run.CycleChar2(false); else run.CycleChar(false);
        }

        Times t = SaveObject.Get<Times>();
        if (t.adTime <= 0) t.adTime = Rng.Range(6, 14);
        else if (t.adTime > 400) t.adTime = 400;
        if (t.cwTime <= 0) t.cwTime = Rng.Range(6, 14);
        else if (t.cwTime > 500) t.cwTime = 500;

        if (p.numLaunches < 1) PuppetMaster.WaitToDo(toPlayAlternative, 5, null, GameState.Generic);
        PuppetMaster.WaitToDo(showTarget, 35, null, GameState.Generic);

        GameObject? hero = Resources.Instantiate(session.currentChar);
        if (hero is not null) hero.transform.position = heroPosition;

        run.rainbowFlavored = HasMod("rainbowGummies");
        run.humanFlavored = HasMod("strawberryGummies");
        run.reverseScreen = HasMod("reverseScreen");
        genieHave = HasMod(JellyGenieMod) ? 1 : 0;
        Mod.RefuseUnread(p.activeMods);

        // One parked door of each kind; a door pool left by an earlier run is kept, or every run would add a door.
        for (int i = 0; i < DoorPaths.Length; i++) Puppet.preload(DoorPaths[i], 1, false);
        PuppetMaster.WaitToDo(beginPreload, 1, null, GameState.Generic);

        run.monitor = new LevelEventMonitor();
        run.monitor.start(run.currentLevel!.events);
        if (p.newOpponent > 0) PuppetMaster.WaitToDo(crushWithNewOpponent, 0, null, GameState.Play);
        GameMaster.playerStats.doubleMoney = t.doubleMoneyTimeLeft > 0;
        PhysicalParticle.allParticles.Clear();
        run.groundCam = GameObject.Find("undergroundCam");
        run.groundCam?.SetActive(false);
    }

    const int DoorKinds = 6;
    static readonly string[] DoorPaths = { "Doors/Door1", "Doors/Door2", "Doors/Door3", "Doors/Door4", "Doors/Door5", "Doors/Door6" };

    /// <summary>Binds the director to the level scene.</summary>
    public void Initialize()
    {
        // Bits 0 to 55: every section of a door without saved damage is whole.
        CakePartManager.fullChart = (1L << 56) - 1;
        instance = this;
        levelContainer = GameObject.Find("LevelMover")?.transform;
        // The doors, the distance rewards and the markers come and go under it.
        levelContainer?.ReserveChildren(LevelRoom);
        if (levelContainer is null) Log.Error("The level scene has no LevelMover");
        GameObject? env = Puppet.instantiate("Backgrounds/Environment1", new Vector3(0, 0, -1226));
        if (env is not null)
        {
            env.transform.SetParent(levelContainer, true);
            env.name = "Environment1";
        }
        shaker = GameObject.Find("CamContainer")?.GetComponent<Shaker>();
        shaker?.Shock(0.1f, 0, 0, 10, 0.1f);
        Master.caller.Listen(GameMaster.SaveUpdated, updateLink);
        UpdateLinkToSaveObject();
        portalOpen = prog.portalOpen;
        currentLevel = GameMaster.sessionStats?.currentLevelStats ?? new Level1();
        setCakeCarverSlowPercent();
        ZorbStats zorb = SaveObject.Get<ZorbStats>();
        if (zorb.NL > 15) zorb.NL = 15;
    }

    /// <summary>The live progress record.</summary>
    static Progress progress => SaveObject.Get<Progress>();

    /// <summary>Whether a glitch mod is active in the save.</summary>
    public static bool HasMod(string mod) => progress.activeMods is { } mods && mods.Contains(mod);

    public static void UpdateLinkToSaveObject()
    {
        prog = SaveObject.Get<Progress>();
        time = SaveObject.Get<Times>();
    }

    public static void EndSession()
    {
        // A run that ends before its launch leaves everything stocked, as one that flew.
        FinishPreload();
        instance = null;
        UI.GetPage("WhiteFade", false)?.Hide(true, false);
        UI.GetPage("WhiteFlash", false)?.Hide(true, false);
        UI.HideGroup("gloveHud", true, false);
        Loto.BeginTwiceMoneyForRealReal();
    }

    // The first run of a process stocks its pools and builds what play will want, far more than one frame can
    // carry: the work is spread over the run's first frames, a slice a frame, in the order it always had, while the
    // hero is still in the ring. Nothing reads what it makes before the launch, which finishes what is left at once.
    /// <summary>Copies parked (or work worth as much) in one frame of the preload.</summary>
    internal static int preloadSlice = PreloadSliceCopies;
    internal const int PreloadSliceCopies = 24;
    // A stage that builds pages or tables costs a whole slice.
    const int StageCost = PreloadSliceCopies;
    static int preloadStage = -1, preloadList, preloadPool, preloadCopy;
    static bool preloadLessons, preloadIntroShader, preloadBuyStomp, preloadBuyElastic;
    static readonly Action preloadNext = PreloadNextSlice;

    /// <summary>True while the run's preload has slices left.</summary>
    internal static bool preloading => preloadStage >= 0;

    const string PreloadTag = "runPreload";

    static void BeginPreload()
    {
        // A slice still waiting from a run that ended early is not followed twice.
        PuppetMaster.CancelWaitToDo(PreloadTag, GameState.Generic);
        preloadStage = 0;
        preloadList = preloadPool = preloadCopy = 0;
        PreloadNextSlice();
    }

    static void PreloadNextSlice()
    {
        if (!preloading) return;
        // A frame stepped to catch up with the painting leaves its slice to the next picture's frames.
        if (SpreadWork.TakeSlice() && !PreloadSome(preloadSlice)) return;
        PuppetMaster.WaitToDo(preloadNext, 1, PreloadTag, GameState.Generic);
    }

    /// <summary>Does what is left of the run's preload at once: play is about to read the pools.</summary>
    internal static void FinishPreload()
    {
        if (preloading) PreloadSome(int.MaxValue);
    }

    /// <summary>Works through the preload's stages until the budget is spent; false once all is done.</summary>
    static bool PreloadSome(int budget)
    {
        while (budget > 0)
        {
            if (preloadStage != 2 && budget < Math.Min(StageCost, preloadSlice)) return true;
            switch (preloadStage)
            {
                case 0: PreloadPages(); break;
                case 1: PreloadLessons(); break;
                case 2:
                    budget = StockPools(budget);
                    if (budget <= 0 && preloadList < stockedLists) return true;
                    break;
                case 3: PreloadNextBackgrounds(); break;
                case 4: PreloadDoorAssets(); break;
                case 5: PreloadStocks(); break;
                case 6: BuildStaticTables(typeof(GameHelper).Assembly); break;
                case 7: PreloadTables(); break;
                default:
                    preloadStage = -1;
                    return false;
            }
            if (preloadStage != 2) budget -= StageCost;
            preloadStage++;
        }
        return true;
    }

    static void PreloadPages()
    {
        UI.PreloadPage("pop_tutoStomp");
        // The red flash of the hero's first hurt would otherwise build its page in the middle of play.
        WarmPage(FPI.RedFlashPage);
        // So would the white flash of a form's burst.
        WarmPage(FPI.WhiteFlash2Page);
        // And the catch game's debrief, in the frame the catch game ends: made out of sight, not shown.
        UI.PreloadPage(FPI.LollopDebriefPage);
        // What the run's save says is read with the first slice, as the preload always read it.
        Progress p = progress;
        preloadLessons = !p.isBarrelUnlocked;
        preloadIntroShader = p.numLaunches < 1 && TargetBubbleName(p) is not null;
        preloadBuyStomp = p.ABversion == p.numLaunches + 1;
        preloadBuyElastic = !preloadBuyStomp && p.numLaunches <= 1;
    }

    static void PreloadLessons()
    {
        // The form lessons share one pack: built now, a first lesson in flight finds its page ready.
        if (preloadLessons)
            for (int i = 0; i < FormLessons.count; i++) WarmPage(FormLessons.PageAt(i));
        if (preloadIntroShader) PrepareIntroShader();
        // The debrief of the first runs gives a lesson of the shop: its page is built now, not as the run ends.
        if (preloadBuyStomp) WarmPage("pop_tutoBuyStomp");
        else if (preloadBuyElastic) WarmPage("pop_tutoBuyElastic");
        // So is the debrief's own record, which the run's end reads first.
        _ = Debrief.inst;
    }

    // The stocked pools, in their order: the card flight can be given without the mod that spawns its gummy, so its
    // pieces are always parked; the forms' pieces last.
    internal const int stockedLists = 4;

    internal static (string path, int count)[] StockedList(int i) => i switch
    {
        0 => poolsBeforeGenie,
        1 => genieParticlePools,
        2 => poolsAfterGenie,
        _ => FormStock.pools,
    };

    /// <summary>Parks copies for the pools not stocked yet, as many as the budget allows; returns what is left of it.</summary>
    static int StockPools(int budget)
    {
        for (; preloadList < stockedLists; preloadList++, preloadPool = 0)
        {
            (string path, int count)[] list = StockedList(preloadList);
            for (; preloadPool < list.Length; preloadPool++, preloadCopy = 0)
            {
                (string path, int count) = list[preloadPool];
                // A pool stocked before (by an earlier run, or by play) is left as it is.
                if (preloadCopy == 0 && Puppet.IsStocked(path)) { FormStockPieces(path); continue; }
                for (; preloadCopy < count; preloadCopy++)
                {
                    if (budget <= 0) return 0;
                    Puppet.preload(path);
                    budget--;
                }
                FormStockPieces(path);
            }
        }
        return budget;
    }

    // A parked piece of a form that touches a gummy sends it its contact: looked up now, not at the first touch.
    static void FormStockPieces(string path)
    {
        if (preloadList == stockedLists - 1) FormStock.PreparePieces(path);
    }

    static void PreloadDoorAssets()
    {
        if (instance?.currentLevel is { } level) CakePartManager.StockAssets(level.doorAssets, instance.currentStep, DoorsAhead(level));
        CakePartManager.PrepareAssetMessages(instance is { riftLevel: >= 1 });
    }

    static void PreloadStocks()
    {
        // Each parked gummy, coin and effect takes listeners and tasks the first time it plays; the free stacks are
        // filled for the crowd the pools above hold.
        Signal.Stock(SignalStock);
        ListenObject.Stock(ListenStock);
        PuppetAction.Stock(TaskStock, DelayStock, LimitedTaskStock);
        // Squashes, thuds and pops overlap in a crowd.
        AudioManager.ReserveOneShots(OneShotStock);
        // One star is stocked, so a run's first star is made before play. Stars taken in one frame take the tray's
        // slots in the order they start, which for stocked copies is the order they were stocked in: with one, the
        // first star taken is also the first made. The template knows its receivers ahead for the rest.
        Puppet.preload(NotificationStar.Path, 1);
        Resources.Load(NotificationStar.Path)?.PrepareMessage(Puppet.OnInstantiateMessage);
        // A star listens under its nature's event: each has its list on the bus, so the first star of a kind adds none.
        foreach (string nature in Enum.GetNames<SpecialEvent>()) GameMaster.caller.Reserve(NotificationStar.NatureEvent(nature), NatureRoom);
        NotificationStar.ReserveTray();
        // A distance reward reached raises a star at its peg, which is told the reward's name.
        Resources.Load(NotificationStar.Path)?.PrepareMessage<string>(nameof(NotificationStar.ListenToNaturesCall));
        // A coin's landing sets the money missions, a fast shot the speed ones: every trigger's events are named.
        MissionMaster2.PrepareAll();
        // Stars, bags and their pop-ups fly on the interface camera's side, as its children.
        UI.camera?.transform.ReserveChildren(InterfaceRoom);
        // And writes the run's cash on the HUD from characters.
        UI.Get<TextRenderer>(PlayerStatsQvx.CashHud, true)?.ReserveChars(UI.SpacifiedMaxLength);
        Tweens.Reserve(TweenStock);
        TweenPausedCouple.Stock(TweenGroupStock);
        FormStock.Fill();
    }

    static void PreloadTables()
    {
        // Tables held in static fields are built before their first read, at a moment the runtime picks: on the first
        // touch in play, or on a compiler thread. Built now, none is built in flight (the game's own a slice before).
        BuildStaticTables(typeof(Puppet).Assembly);
        BuildStaticTables(typeof(GameHost).Assembly);
        // The balance tables are built on their first read, which can be a form's first bounce or coin in flight.
        RuntimeHelpers.RunClassConstructor(typeof(GummyStats).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(FieldStats).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(CharacterStats).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(ShopStats).TypeHandle);
        // The run's end asks whether the last boss holds the hero.
        RuntimeHelpers.RunClassConstructor(typeof(LastBoss).TypeHandle);
        // Every gummy in play listens for these (its clock for the time scale), and a special one answers an echo
        // under its pool's name.
        Caller bus = GameMaster.caller;
        foreach (string e in crowdEvents) bus.Reserve(e, CrowdRoom);
        foreach ((string path, int count) in poolsBeforeGenie)
        {
            // As many as its pool holds may answer at once (the drill's moles, the dogs, the gems).
            bus.Reserve(path, Math.Max(4, count));
            // A door sweeping them sends its death by name.
            Resources.Load(path)?.PrepareMessage(Door.DieForNothingMessage);
        }
        FormStock.ReserveEvents(bus);
        // The gate of the run's end and the missions page's calls: every cash bag and star of a run joins them.
        foreach (string e in bagEvents) bus.Reserve(e, BagRoom);
        foreach (string e in doorEvents) bus.Reserve(e, DoorRoom);
        // Everything stocked is parked under one parent now; a door's cover sends a crowd back there at once, each
        // leaving a hole where it was taken out.
        Puppet.pooledGOs.ReserveChildren(2 * Puppet.pooledGOs.childCount);
    }

    /// <summary>
    /// Runs the static initialisers of the assembly's types that have only field initialisers: those may run at any
    /// moment before the first read, so running them now changes nothing but when.
    /// </summary>
    static void BuildStaticTables(System.Reflection.Assembly assembly)
    {
        foreach (Type t in assembly.GetTypes())
        {
            if (t.ContainsGenericParameters || t.TypeInitializer is null) continue;
            if ((t.Attributes & System.Reflection.TypeAttributes.BeforeFieldInit) == 0) continue;
            RuntimeHelpers.RunClassConstructor(t.TypeHandle);
        }
    }

    /// <summary>
    /// Builds a page and shows and hides it at once, unseen: its parts wake and its messages are looked up now, so
    /// its first show in flight makes nothing.
    /// </summary>
    static void WarmPage(string name)
    {
        if (UI.GetPage(name, true) is not { isShown: false } page) return;
        page.ShowGroup(true, false);
        page.Hide(true, true);
    }

    static readonly string[] crowdEvents =
        { BasicEnemy.UseBombEvent, BasicEnemy.MainDiedEvent, BasicEnemy.ClearEverythingEvent, DoorCoveredEvent, GameTimeline.UpdateTime };
    // Every parked copy of the stocked pools listens to the crowd's clock while in play; a cloud of cotton candy
    // brings most of them out at once.
    const int CrowdRoom = 1024;

    static readonly string[] bagEvents =
    {
        CashBag.ABagThereEcho, CashBag.RiftFinishEvent, NotificationStar.CallCandy, NotificationStar.CallRiftAdd,
        NotificationStar.CallRiftStar, NotificationStar.BusinessInMissionScreen, BasicEnemy.AlreadyPinataEcho, Pinata.UsePinataEcho,
        Fairy.DestroyFairiesEvent, MainChar.TranslateThemEvent, MainChar.LaunchBeginEvent,
    };
    static readonly string[] doorEvents = { Door.NextDoorEvent, Door.DoorBustedEvent, Door.DoorSlammedEvent, Door.ReviveEvent };
    // Each of the dogs listens for the doors.
    const int BagRoom = 32, NatureRoom = 4, DoorRoom = 96;
    const int LevelRoom = 64, InterfaceRoom = 96;

    const int OneShotStock = 32, TweenStock = 512, TweenGroupStock = 256;
    const int SignalStock = 1500, ListenStock = 600, TaskStock = 800, DelayStock = 200, LimitedTaskStock = 100;

    /// <summary>
    /// Parks the first run's darkening page in its pool, shown and hidden once out of sight. The first hide of a
    /// page costs the engine a one-time look-up of who answers the page's messages; done here, the intro's own hide
    /// in the middle of play allocates nothing.
    /// </summary>
    static void PrepareIntroShader()
    {
        if (Puppet.cache.TryGetValue(RunContent.ShaderPath, out Stack<GameObject>? parked) && parked.Count > 0) return;
        GameObject? shader = Puppet.instantiate(RunContent.ShaderPath, Puppet.ParkingPosition);
        if (shader is null) return;
        UIPage? page = shader.GetComponent<UIPage>();
        if (page is not null)
        {
            page.Show(true, false);
            page.Hide(true, false);
        }
        shader.GetComponent<Puppet>()?.Pool();
    }

    static readonly (string path, int count)[] poolsBeforeGenie =
    {
        // A rainbow ride or a firework's climb meets more ground gummies at once than a plain flight.
        ("enemies/01_base/basic1", 60), ("enemies/01_base/flyingBasic1", 40), ("enemies/01_base/cashFlying", 2),
        ("enemies/01_base/cashWalker", 2), ("enemies/01_base/explosiveFlying", 2),
        ("enemies/01_base/explosiveWalker", 2), ("enemies/01_base/jetpacker", 2), ("enemies/01_base/police", 5),
        (EnemyEscalator.Path, 1), (EnemyEscalator.MemberPath, 3), ("enemies/CandyWrappedGummy", 1),
        ("enemies/AdGummy", 1), ("enemies/Glimbart", 1), ("enemies/PunchGlove", 1), ("enemies/Chipmunk", 1),
        ("enemies/BarrelForChipmunkBonus", 3), ("enemies/ChipmunkCrateGot", 3), ("enemies/CrateForChipmunkBonus", 4),
        ("enemies/Sorelle", 1), ("enemies/SorelleKiss", 12), ("enemies/SorelleCart", 1), ("enemies/Drill", 1),
        ("enemies/DrillMole", 40), ("enemies/DrillGoldenMole", 1), ("enemies/Brawnik", 1),
        ("enemies/BrawnikTotem", 3), ("MainCharEffects/BrawnikTotemLikeCashbag", 1),
        ("enemies/BrawnikTotemProgress", 1), ("enemies/BrawnikMinorCash", 50), ("enemies/BrawnikImportantCash", 1),
        ("enemies/Ruruz", 1), ("enemies/RuruzThrower", 1), ("enemies/RuruzBomb", 8), ("enemies/DupliDog", 1),
        ("enemies/DupliDogDog", 35), ("enemies/DupliDogDog2", 35), ("enemies/NyanEaster", 1),
        ("enemies/NyanNormalMayorHoldingOn", 1), ("enemies/02_particles/BarrelPart", 1),
        ("enemies/02_particles/BarrelPartGummy", 1),
        // The power-up gummies the special spawners place, and what their forms bring along.
        (PowerUpGummyContent.PogoPath, 1), (PowerUpGummyContent.NyanNormalPath, 1), (PowerUpGummyContent.BarrelPath, 1),
        (EnemyFlappy.Path, 1), (PowerUpGummyContent.GeniePath, 1), (MainCharStatePogo.GlovePath, 1)
    };

    static readonly (string path, int count)[] genieParticlePools =
    {
        ("enemies/02_particles/GeniePart", 1), ("enemies/02_particles/GenieHand", 1),
        ("enemies/02_particles/GeniePartHat", 1), ("enemies/02_particles/GeniePartGummy", 1)
    };

    static readonly (string path, int count)[] poolsAfterGenie =
    {
        ("ui/BigSmack", 4), ("ui/PinataShardsHit", 5), ("MainCharEffects/CottonBoulder", 5),
        ("MainCharEffects/BrawnikBoulder", 5), ("enemies/02_particles/FaydraPartGummy", 1),
        ("enemies/02_particles/FaydraGemsPart", 1), ("enemies/02_particles/FaydraHatPart", 1),
        ("enemies/02_particles/FaydraBoulderDoorPart", 1), ("enemies/02_particles/BarrelSinglePart", 2),
        ("enemies/02_particles/BarrelSingleGoldenPart", 1), ("enemies/02_particles/CottonCandyPart", 1),
        ("enemies/02_particles/DrillPart", 1), ("enemies/02_particles/drillPartGummy", 1),
        ("enemies/02_particles/DrillWormPart", 1), ("enemies/02_particles/DrillWormNoBoardPart", 1),
        ("enemies/02_particles/drillPartGummySuccess", 1), ("enemies/02_particles/DrillBoardPart", 1),
        ("enemies/02_particles/DrillMoleSmallPart", 15), ("enemies/02_particles/DrillMoleBigPart", 1),
        ("enemies/02_particles/fireworkAlone", 1), ("enemies/02_particles/FlappyKeyPart", 1),
        ("enemies/02_particles/FlappyWizAllDeadPart", 1), ("enemies/02_particles/flappyPartGummy", 1),
        ("enemies/02_particles/FlappyGooglesPart", 1), ("enemies/02_particles/HoneyPotPart", 1),
        ("enemies/02_particles/honeyPartGummy", 1), ("enemies/02_particles/HotPepperBalloonPart", 1),
        ("enemies/02_particles/PinataParticle", 1), ("enemies/02_particles/PinataParticleGrab", 1),
        ("enemies/02_particles/pepperPartGummy", 1), ("enemies/02_particles/PogoPartExplode", 1),
        ("enemies/02_particles/PogoPartExplodeSucceed", 1), ("enemies/02_particles/PogoPartFail", 1),
        ("enemies/02_particles/PogoPartExplodeLegacy", 1), ("enemies/02_particles/PogoPartFailLegacy", 1),
        ("enemies/02_particles/pogoPartGummy", 2), ("enemies/02_particles/PolicePartDead", 5),
        ("enemies/02_particles/PolicePartDeadOnlyPlant", 5), ("enemies/02_particles/PolicePartDeadOnlyGummy", 5),
        ("enemies/02_particles/DiamondPart", 1), ("enemies/02_particles/CandyWrappedPart", 1),
        ("enemies/02_particles/CandyWrappedPartGummy", 1), ("enemies/02_particles/NyanPart", 1),
        ("enemies/02_particles/NyanPartEaster", 1), ("enemies/02_particles/NyanPartEasterHat", 1),
        ("enemies/02_particles/NyanPartGummyNormal", 1), ("enemies/02_particles/RuruzPart", 1),
        ("enemies/02_particles/RuruzTriceraPart", 1), ("enemies/02_particles/RuruzBombPart", 8),
        ("enemies/02_particles/RuruzAxePart", 1), ("enemies/02_particles/explosiveFlyingPart", 1),
        ("enemies/02_particles/cashWalkerPart", 2), ("enemies/02_particles/explosiveWalkerPart", 1),
        ("enemies/02_particles/cashFlyingPart", 1), ("enemies/02_particles/wingsPart", 4),
        ("enemies/02_particles/StompRegenPart_00", 1), ("enemies/02_particles/StompRegenPart_01", 1),
        ("enemies/02_particles/StompRegenPart_02", 1), ("MainCharEffects/currency", 80),
        ("MainCharEffects/stompExplosion", 2), ("MainCharEffects/EnemySplurt", 40),
        ("MainCharEffects/SplurtWizard", 1), ("MainCharEffects/SplurtSorelleKiss", 1),
        ("MainCharEffects/EnemyExplosionSplurt", 40), ("MainCharEffects/EnemyExplosionByCottonSplurt", 15),
        ("MainCharEffects/EnemySplurtDoor", 20), ("MainCharEffects/wizardChestBoucane", 1),
        ("MainCharEffects/BoucaneDieOnPolice", 1), ("MainCharEffects/SplurtBoucaneHitGround", 3),
        ("MainCharEffects/boucaneBurst", 4), ("MainCharEffects/boucaneAfterBurn", 1),
        ("MainCharEffects/theBoucaneAfterBurn2", 1), ("MainCharEffects/theBoucaneAfterBurn3", 1),
        ("MainCharEffects/boucaneFinishSlide", 2), (SpeedLinesGen.LinePath, SpeedLinesGen.MostLines),
        (Popup.PoolPath, CakePartManager.PopupsBesideDoors), (MainChar.CashBagPath, 2), (MainChar.RumbaloStompExplosionPath, 2),
        (MainChar.ExplosionMidPath, 2), (MainChar.ErikaPath, 1), (MainChar.CottonExplosionPath, 1),
        // A boosted flight through its doors (the cakes' bombs and bags are stocked by the level's rules): the holes
        // each kind of door keeps and the debris of each door, which may all be in flight at once.
        ("Doors/normal_hole", DoorKinds), ("Doors/normal_holeOut", DoorKinds), ("Doors/doorBreak", DoorKinds), ("MainCharEffects/StuckInDoorExitRZ", 1)
    };
}
