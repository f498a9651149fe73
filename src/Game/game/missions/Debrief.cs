using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The end-of-run debrief: one screen per call of the decision step. First one unlock pop-up per special event of
/// the run, in a fixed priority order (each handled event leaves the list), then the missions page, then on early
/// launches a purchase tutorial, and last the cash page with its count-up. One instance for the whole application.
/// </summary>
public partial class Debrief
{
    public const string BeginDebrief = "beginDebrief";
    public const string ForDebriefPopup = "pop_forDebrief";
    public const string CashPage = "sc_debrief2";
    public const string TimeTravelTag = "TimeTravelUnlocked";

    static Debrief? _inst;
    public static Debrief inst => _inst ??= new Debrief();

    public float multiplierStep1, multiplierStep3, multiplierStep2;
    public readonly Func<bool>[] debriefScenario;
    public static int debriefStep;
    public bool willShowBestDist;
    public bool fastForward;
    public long shownAmount;
    public long targetAmount;
    public Tween twe3;
    public float tonality;
    public float multiplierStep4;
    public bool canFastForward;
    public bool finishedGolds;
    public long totalCompiledCashThisRun;
    public bool end;
    public static float totalCurrencySpawned;
    public bool onLastPop;
    public static bool hasPaypals;
    public bool didTutoThisTime;
    public static int numHasSomething;
    /// <summary>Debriefs opened since start, for the tests and the bench.</summary>
    public static int shownCount;

    /// <summary>The decision step, as one delegate for the delays that call it.</summary>
    public static readonly Action decideNext = static () => inst.DecideNextDebriefScreen();
    /// <summary>The decision step 10 frames after it runs: the end of a pinata chain in the debrief.</summary>
    public static readonly Action DecideNextLater = static () => PuppetMaster.WaitToDo(decideNext, 10);
    readonly Action timeTravel;
    readonly Func<Progress, Next>[] chain;

    static Debrief() => GameHost.AddResetHook(static () =>
    {
        _inst = null;
        debriefStep = 0;
        totalCurrencySpawned = 0;
        hasPaypals = false;
        numHasSomething = 0;
        shownCount = 0;
    });

    Debrief()
    {
        debriefScenario = new Func<bool>[] { NewHiDistance, ShowDebriefShowPickpocket, ShowDebriefShowDoublePerma, ShowDebriefShowDoubleNewGame, ShowDebriefShowHighScore };
        chain = BuildChain();
        timeTravel = TimeTravelNow;
        BuildCountUp();
    }

    /// <summary>The pages of the debrief, built on demand.</summary>
    public static void Register() => DebriefPages.Register();

    static List<SpecialEvent> events => GameMaster.playerStats.specialEvents;
    static Progress progress => SaveObject.Get<Progress>();

    /// <summary>The hero's entry at the end of a run.</summary>
    public static void ShowDebrief()
    {
        shownCount++;
        Debrief d = inst;
        d.finishedGolds = false;
        totalCurrencySpawned = 0;
        d.end = false;
        MissionPicker2.showMissions = MissionPicker2.hasMission || GameMaster.caller.Echo("businessInMissionScreen");
        // Made now, as the run gives way: the count-up's end may show it, and that screen should not build a page.
        UI.PreloadPage(DebriefPages.BuySomethingPopup);
        d.DecideNextDebriefScreen();
    }

    public void DecideNextDebriefScreen()
    {
        while (Pass()) { }
    }

    /// <summary>What a step of the decision chain made of this pass.</summary>
    enum Next
    {
        /// <summary>Not this step's turn: the next one is asked.</summary>
        Pass,
        /// <summary>It showed something; the chain waits for it to end.</summary>
        Shown,
        /// <summary>It handled an event that shows nothing: the chain runs again at once.</summary>
        Again,
    }

    /// <summary>
    /// The debrief's chain, in its priority order: the unlock pop-ups of the run's special events, the rewards that
    /// show nothing, the missions page, the purchase tutorials, and last the cash page.
    /// </summary>
    Func<Progress, Next>[] BuildChain() =>
    [
        UnlockPinata, PinataBought, AdGummy, OpponentDefeated, FirstRealOpponentDefeated, Opponent2Defeated,
        Opponent3Defeated, Opponent4Defeated, FirstPogoHit, FirstBarrelHit, FirstCorruptedCopHit, FirstFlappyHit,
        FirstCactusHit, QuenchetMet, CakeCarver, KestroMet, ThirdDoorPassed, UnlockCopControl, UnlockLuckyGummy,
        UnlockStrength, UnlockLuck, TimeTravelUnlocked, TimeDasherLocated, LastDoor, SilentRewards, NewRift, NewRift2,
        GameFinished, FirstLaunchInInfinite, RatingFlowBeginning, MissionsUnlocked, NewRiftFloor, MissionsPage,
        PurchaseTutorial, CashPageOrShop,
    ];

    /// <summary>One pass of the decision step; true when the step must run again at once.</summary>
    bool Pass()
    {
        if (debriefStep > 0) return false;
        canFastForward = false;
        UI.HideGroup("hud", false, false);
        UI.HideGroup("distanceBarHud", false, false);
        UI.HideGroup("pauseHud", false, false);
        if (GameHelper.instance is not { isEnding: true } && MainChar.instance is not { inRift: true })
            UI.GetPage("hud_lengthThisRun", true)?.Show(true, true);
        GameMaster.caller.Call(BeginDebrief);

        Progress p = progress;
        foreach (Func<Progress, Next> step in chain)
        {
            Next next = step(p);
            if (next != Next.Pass) return next == Next.Again;
        }
        return false;
    }

    Next UnlockPinata(Progress p)
    {
        if (!Has(SpecialEvent.UnlockPinata)) return Next.Pass;
        events.Add(SpecialEvent.UnlockPinata2);
        events.Remove(SpecialEvent.UnlockPinata);
        p.adGummy = true;
        SetAddGummySpawnTime();
        Star("natureUnlockPinata");
        CardPopup(UnlockCards.Pinatas);
        return Next.Shown;
    }

    Next PinataBought(Progress p)
    {
        if (!Take(SpecialEvent.UnlockPinata2)) return Next.Pass;
        FPI.front.lottery.finishPinataCallback = DecideNextLater;
        FPI.BeginPinataBought(false);
        return Next.Shown;
    }

    Next AdGummy(Progress p) => Take(SpecialEvent.Ad) ? Again(!GameMaster.caller.Echo("usePinata")) : Next.Pass;

    Next OpponentDefeated(Progress p)
    {
        if (!Take(SpecialEvent.OpponentDefeated)) return Next.Pass;
        if (p.opponentsAvailable) return Next.Again;
        p.opponentsAvailable = true;
        FPI.front.firstOpponentTuto = true;
        FPI.ResetSelectionInShop();
        Star("natureOpponentDefeated");
        CardPopup(UnlockCards.Opponents);
        return Next.Shown;
    }

    Next FirstRealOpponentDefeated(Progress p) => Unlock(p, SpecialEvent.FirstRealOpponentDefeated, "natureFirstRealOpponentDefeated", UnlockCards.BodyBuilding, static p => p.isBodyBuildingUnlocked = p.isBodyBuildingUnlockedNew = true);

    Next Opponent2Defeated(Progress p) => Take(SpecialEvent.Opponent2Defeated) ? Again(Opponent(ref p.opponents3Available, "natureOpponent2Defeated", UnlockCards.Opponents3)) : Next.Pass;

    Next Opponent3Defeated(Progress p) => Take(SpecialEvent.Opponent3Defeated) ? Again(Opponent(ref p.opponents4Available, "natureOpponent3Defeated", UnlockCards.Opponents4)) : Next.Pass;

    Next Opponent4Defeated(Progress p) => Take(SpecialEvent.Opponent4Defeated) ? Again(Opponent(ref p.opponents5Available, "natureOpponent4Defeated", UnlockCards.Opponents5)) : Next.Pass;

    Next FirstPogoHit(Progress p) => Unlock(p, SpecialEvent.FirstPogoHit, "natureFirstPogoHit", UnlockCards.Barrel, static p => { p.isBarrelUnlocked = p.isBarrelUnlockedNew = true; Tip(25); });

    Next FirstBarrelHit(Progress p) => Unlock(p, SpecialEvent.FirstBarrelHit, "natureFirstBarrelHit", UnlockCards.Escalator, static p => p.isCorruptedCopsUnlocked = p.isCorruptedCopsUnlockedNew = true);

    Next FirstCorruptedCopHit(Progress p) => Unlock(p, SpecialEvent.FirstCorruptedCopHit, "natureFirstCorruptedCopHit", UnlockCards.Flappy, static p => { p.isFlappyUnlocked = p.isFlappyUnlockedNew = true; Tip(26); });

    Next FirstFlappyHit(Progress p) => Unlock(p, SpecialEvent.FirstFlappyHit, "natureFirstFlappyHit", UnlockCards.Worm, static p => { p.isCactusUnlocked = p.isCactusUnlockedNew = true; Tip(28); Untip(27); });

    Next FirstCactusHit(Progress p) => Unlock(p, SpecialEvent.FirstCactusHit, "natureFirstCactusHit", UnlockCards.Cactus, static p => { p.isDrillUnlocked = p.isDrillUnlockedNew = true; Tip(29); });

    Next QuenchetMet(Progress p)
    {
        if (!Take(SpecialEvent.Quenchet)) return Next.Pass;
        PointAtHero(p, "quenchet");
        Star("natureQuenchet");
        Tip(35);
        ShowQuenchet();
        return Next.Shown;
    }

    Next CakeCarver(Progress p) => Unlock(p, SpecialEvent.CakeCarver, "natureCakeCarver", UnlockCards.CakeCarver, static p => p.isCakeCarverUnlocked = p.isCakeCarverUnlockedNew = true, grantFirst: true);

    Next KestroMet(Progress p)
    {
        if (!Take(SpecialEvent.Kestro)) return Next.Pass;
        PointAtHero(p, "kestro");
        Star("natureKestro");
        Tip(36);
        Untip(50);
        ShowKestro();
        return Next.Shown;
    }

    Next ThirdDoorPassed(Progress p) => Unlock(p, SpecialEvent.ThirdDoorPassed, "natureThirdDoorPassed", UnlockCards.Consumables, static p => p.consumablesAvailable = true, grantFirst: true);

    Next UnlockCopControl(Progress p) => Unlock(p, SpecialEvent.UnlockCopControl, "natureUnlockCopControl", UnlockCards.CopControl, static p => p.isCopControlUnlocked = p.isCopControlUnlockedNew = true, grantFirst: true);

    Next UnlockLuckyGummy(Progress p) => Unlock(p, SpecialEvent.UnlockLuckyGummy, "natureUnlockLuckyGummy", UnlockCards.Honey, static p => { p.isLuckyGummyUnlocked = p.isLuckyGummyUnlockedNew = true; Tip(30); }, grantFirst: true);

    Next UnlockStrength(Progress p) => Unlock(p, SpecialEvent.UnlockStrength, "natureUnlockStrength", UnlockCards.Strength, static p => p.isStrengthUnlocked = p.isStrengthUnlockedNew = true, grantFirst: true);

    Next UnlockLuck(Progress p) => Unlock(p, SpecialEvent.UnlockLuck, "natureUnlockLuck", UnlockCards.Luck, static p => p.isLuckUnlocked = p.isLuckUnlockedNew = true, grantFirst: true);

    Next TimeTravelUnlocked(Progress p)
    {
        if (!Has(SpecialEvent.TimeTravelUnlocked)) return Next.Pass;
        // Tagged, so that leaving the debrief before it runs cancels it.
        PuppetMaster.WaitToDo(timeTravel, 60, TimeTravelTag);
        return Next.Shown;
    }

    Next TimeDasherLocated(Progress p)
    {
        if (!Take(SpecialEvent.TimeDasherLocated)) return Next.Pass;
        p.timeDasherLocated = true;
        Star("natureTimeDasher");
        Show("pop_timeDasherDiscovered");
        FPI.front.ShowUnlockPopupTutoNoCard();
        return Next.Shown;
    }

    Next LastDoor(Progress p)
    {
        if (!Take(SpecialEvent.BDLastDoorZuboMech)) return Next.Pass;
        p.reachedLastDoor = true;
        UIPage? strip = UI.GetPage(DebriefPages.LastDoorStrip, true);
        strip?.Show(false, false);
        MainChar? hero = MainChar.instance;
        string girls = hero is { isMoxtar: true } ? UnlockCards.LastDoorMoxtar
            : hero is { isKestro: true } ? UnlockCards.LastDoorKestro
            : hero is { isQuenchet: true } ? UnlockCards.LastDoorQuenchet : UnlockCards.LastDoorOthers;
        if (strip is not null)
        {
            strip.transform.Find("Girl1")?.GetComponent<BaseSprite>()?.SetSprite(girls);
            strip.transform.Find("Girl2")?.GetComponent<BaseSprite>()?.SetSprite(girls);
        }
        return Next.Shown;
    }

    Next SilentRewards(Progress p) => Take(SpecialEvent.RewardChest) || Take(SpecialEvent.RewardPinata) || Take(SpecialEvent.UnlockPepper) || Take(SpecialEvent.NewChest) ? Next.Again : Next.Pass;

    Next NewRift(Progress p)
    {
        if (!Has(SpecialEvent.NewRift)) return Next.Pass;
        p.newRift = true;
        p.recipePieces++;
        p.checkedGlitchForStuff = false;
        NewRiftNow();
        events.Remove(SpecialEvent.NewRift);
        Show("sc_recipesPiecePopUp");
        AudioManager.Play("RZ3_SFX_Flash_Sale_Alert");
        return Next.Shown;
    }

    Next NewRift2(Progress p)
    {
        if (!Take(SpecialEvent.NewRift2)) return Next.Pass;
        p.newRift = true;
        Show("sc_recipesPiecePopUp");
        return Next.Shown;
    }

    Next GameFinished(Progress p)
    {
        if (!Take(SpecialEvent.FinishedGame)) return Next.Pass;
        Tip(3); Tip(6); Untip(12); Tip(13); Untip(39); Tip(44); Untip(45);
        FinishedGame();
        return Next.Shown;
    }

    Next FirstLaunchInInfinite(Progress p) => Unlock(p, SpecialEvent.FirstLaunchInInfinite, "naturehasLaunchedInIfinite", UnlockCards.Worm, static p => p.hasLaunchedInInfinite = true);

    Next RatingFlowBeginning(Progress p)
    {
        if (!Take(SpecialEvent.RatingFlowBeginning)) return Next.Pass;
        events.Add(SpecialEvent.MissionsUnlocked);
        p.isRatingFlowUnlocked = true;
        p.missionsUnlocked = true;
        MissionPicker2.showMissions = true;
        Star("natureRatingFlowBeginning");
        Show("pop_missionsUnlocked");
        FPI.front.ShowUnlockPopup();
        p.listOfCaughtSpecials ??= new List<int>();
        if (!p.listOfCaughtSpecials.Contains(66)) p.listOfCaughtSpecials.Add(66);
        Tip(49);
        return Next.Shown;
    }

    Next MissionsUnlocked(Progress p)
    {
        if (!Take(SpecialEvent.MissionsUnlocked)) return Next.Pass;
        Show("pop_rateMe");
        return Next.Shown;
    }

    Next NewRiftFloor(Progress p)
    {
        if (!Take(SpecialEvent.NewRiftFloor)) return Next.Pass;
        FPI.blockMissionNormalFlow = true;
        MissionPicker2.showMissions = true;
        Show("pop_newFloor");
        return Next.Shown;
    }

    Next MissionsPage(Progress p)
    {
        if (!(MissionPicker2.showMissions && p.missionsUnlocked)) return Next.Pass;
        MissionPicker2.showMissions = false;
        // Shown first: strips built with the page hear their call.
        Show(MissionPageForDebrief.Page);
        Master.caller.Call(MissionStrip2.ShowMissionStrips);
        return Next.Shown;
    }

    Next PurchaseTutorial(Progress p)
    {
        if (didTutoThisTime) return Next.Pass;
        if (p.ABversion == p.numLaunches + 1)
        {
            didTutoThisTime = true;
            Show("pop_tutoBuyStomp");
            p.stompAvailable = true;
            if (p.numLaunches > 1) p.initialShop = true;
            FPI.front.tutoFor = "maxStomp";
            TopUpKillMoney(p, "maxStomp");
            PendingTutorialEvent("stompTutorial", "false");
            return Next.Shown;
        }
        if (p.numLaunches <= 1)
        {
            didTutoThisTime = true;
            Show("pop_tutoBuyElastic");
            p.launchAvailable = true;
            PendingTutorialEvent("purchaseTutorial_elastic", "true");
            FPI.front.tutoFor = "launchPower";
            TopUpKillMoney(p, "launchPower");
            return Next.Shown;
        }
        return Next.Pass;
    }

    Next CashPageOrShop(Progress p)
    {
        if (!p.justFinishedRift)
        {
            Show(CashPage);
            return Next.Shown;
        }
        CompileCash();
        FPI.front.GotoShopFromGameplayInDebrief(null);
        SaveObject.Save();
        return Next.Shown;
    }

    static Next Again(bool again) => again ? Next.Again : Next.Shown;

    /// <summary>
    /// An unlock shown as a card: the event taken, its star called out, the card, and what the save gains (before the
    /// star and the card where <paramref name="grantFirst"/> says so).
    /// </summary>
    static Next Unlock(Progress p, SpecialEvent e, string star, UnlockCard card, Action<Progress> grant, bool grantFirst = false)
    {
        if (!Take(e)) return Next.Pass;
        if (grantFirst) grant(p);
        Star(star);
        CardPopup(card);
        if (!grantFirst) grant(p);
        return Next.Shown;
    }

    static bool Has(SpecialEvent e) => events.Contains(e);
    static bool Take(SpecialEvent e) => events.Remove(e);

    bool Opponent(ref bool available, string star, UnlockCard card)
    {
        if (available) return true;
        available = true;
        Star(star);
        CardPopup(card);
        return false;
    }

    /// <summary>The hero just brought in: at its entry in the list, or at the entry it is about to take.</summary>
    static void PointAtHero(Progress p, string hero)
    {
        // The list's count would point past its end when the hero is already in it.
        int at = p.characters.IndexOf(hero);
        SaveObject.Get<ConfigureStats>().currentChar = at >= 0 ? at : p.characters.Count;
    }

    static void TopUpKillMoney(Progress p, string guided)
    {
        PlayerStatsQvx stats = GameMaster.playerStats;
        // The tutorial then holds back every button but the guided purchase: it must be affordable, or the player is
        // stuck in the shop for good. In 64 bits: saved cash past the 32-bit range would wrap into a huge top-up.
        long need = Math.Max(50L, FirstPrice(p, guided));
        long topUp = Math.Max(0L, need - p.golds - stats.killMoney);
        if (topUp > 0) stats.killMoney += topUp;
    }

    /// <summary>The full price of the line's next level, from the shop's own price table; 0 when it has none.</summary>
    static long FirstPrice(Progress p, string stat)
    {
        ShopEntry[] entries = ShopCatalogue.entries;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i].stat != stat) continue;
            long[]? table = ShopNames.PriceTable(entries[i].costLookup);
            int level = ShopNames.LevelField(stat)?.Get<int>(p) ?? 0;
            return table is not null && level >= 0 && level < table.Length ? table[level] : 0;
        }
        return 0;
    }

    static void PendingTutorialEvent(string type, string isFinal)
    {
        FPI f = FPI.front;
        f.nextTutoEventType = type;
        f.nextTutoEventStuff = new Dictionary<string, object> { ["description"] = "purchase", ["step_number"] = "2", ["is_final"] = isFinal };
    }

    static void Star(string nature) => GameMaster.caller.Call(nature);

    static void Show(string page) => UI.GetPage(page, true)?.Show(false, false);

    static void Tip(int n) => progress.tipsAvailable.Add(n);
    static void Untip(int n) => progress.tipsAvailable.Remove(n);

    static void CardPopup(UnlockCard card, bool withEntrance = true)
    {
        UIRZPopup.Show(ForDebriefPopup, card.title, card.card, card.description, card.picture);
        if (withEntrance) FPI.front.ShowUnlockPopup();
    }

    void TimeTravelNow()
    {
        Progress p = progress;
        events.Remove(SpecialEvent.TimeTravelUnlocked);
        p.timeTravelUnlocked = true;
        Tip(1);
        Untip(41);
        Star("natureTimeTravel");
        Show("pop_timeTravelUnlocked");
        FPI.front.ShowUnlockPopup();
    }

    /// <summary>Leaving the debrief drops what it still had waiting.</summary>
    public static void CancelPending() => PuppetMaster.CancelWaitToDo(TimeTravelTag);

    public static void ShowQuenchet() => ShowHero("quenchet", 1, UnlockCards.Quenchet);

    public static void ShowKestro() => ShowHero("kestro", 2, UnlockCards.Kestro);

    static void ShowHero(string hero, int flingador, UnlockCard card)
    {
        List<string> characters = progress.characters;
        if (!characters.Contains(hero)) characters.Add(hero);
        MissionMaster2.Set(MissionEvents.NumFlingador, flingador);
        // This picture opens the hero reveal rather than the card's own entrance.
        CardPopup(card, false);
    }

    public static void NewRiftNow()
    {
        Progress p = progress;
        p.bestDistanceCumulated += FPI.totalDistance;
        p.riftGummyColor3 = Rng.Range(1, 15);
        p.riftGummyColor1 = Rng.Range(1, 14);
        do p.riftGummyColor2 = Rng.Range(1, 14); while (p.riftGummyColor2 == p.riftGummyColor1);
        Master.caller.Call("NewRift");
    }

    public static void FinishedGame()
    {
        NewRiftNow();
        NewMissions();
        GameHelper.instance?.GameEndCutscene();
        FPI.UpdateMissionScreens();
    }

    static void SetAddGummySpawnTime() => GameHelper.SetAddGummySpawnTime(SaveObject.Get<Times>(), Rng.value);

    public static void NewMissions()
    {
        SaveObject.Get<MissionSave>().numMissionsAllowed += 3;
        MissionPicker2.FillMissionLineup();
    }

    /// <summary>The ad gummy's offer in the debrief: a video for one more pinata.</summary>
    public void ShowAdFromGummy()
    {
        UIControl.canControl = false;
        PuppetMaster.WaitToDo(static () => UIControl.canControl = true, 15);
        FPI f = FPI.front;
        f.afterAdCallback0 = static () => FPI.front.ShowPinata2(null, false);
        f.afterAdCallbackFailed0 = static () => FPI.front.NoPinata(null);
        f.afterAdUnavailable = static () => FPI.front.AdFailed(null);
        SaveObject.Get<ZorbStats>().nP++;
        if (!f.firstOpponentTuto) SaveObject.Save();
        PuppetMaster.WaitToDo(static () => Zorb.ShowRewardedAd("pinata_opportunity", "pinata_opportunity"), 2);
        f.lottery.finishPinataCallback = decideNext;
    }
}
