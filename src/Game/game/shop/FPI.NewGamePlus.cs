/*
 * Starts a new game loop out of the current save. The pop-up handlers count ticked boxes in
 * numChecks and make the yes button available at four. TimeTravel then takes a save string, blocks
 * saving and runs ResetForTimeTravel, which reads the kept fields by reflection, calls
 * SaveObject.NewGame and writes them into the new records. That order matters: values are read
 * before NewGame and written after it, and an exception anywhere in between loads the save string
 * back. The read-outs add raises held on this object to the saved levels, and the finished-game
 * handlers award a recipe piece and draw new gummy colours.
 */
using System.Reflection;
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

// Time travel: the confirmation pop-up with its four checkmarks, the reset to a new game that carries the chosen
// collection and statistics over, the read-outs of the four new-game levels, and the finished-game screen.
public partial class FPI : Behaviour
{
    public const string ConfirmNewGamePlusPage = "pop_confirmNewGamePlus", YesTimeTravelButton = "bt_yesTimeTravel";
    public const string ConfirmCrystalsTerm = "time travel pop confirm crystals", ConfirmCrystalsText = "content/cb_resetCrystals/description";
    public const string FinishedGameRecipePage = "sc_recipesPiecePopUpEndGame", MirrithUnlockedPage = "pop_mirrithUnlocked";
    public const string LollopDebriefPage = "sc_LollopDebrief", TapToContinueLollop = "tapToContinueLollop";
    public const string TimeTravelMission = "timeTravel", AerodynamismMission = "unlockAerodynamism", BoughtGlitchAchievement = "achiev_18_title";
    /// <summary>
    /// ChecksNeeded has to match the number of boxes in the pop-up: with fewer boxes the yes button
    /// would stay unavailable.
    /// </summary>
    const int MissionFrames = 60, SaveFrames = 5, ChecksNeeded = 4;

    /// <summary>What a time travel carries over in the main record, by field name; every name is a field.</summary>
    public static readonly string[] keptProgress =
    {
        "unlockedMods", "activeMods", "glitchSeen", "showNyan", "adGummy", "faydraHit", "clickedMissions", "dupliDogsHit",
        "listOfCaughtSpecials", "characters", "candyDust", "bestDistanceRift", "bestDistance", "numLaunches", "candiesAdded",
        "highScores", "highScoresNames", "tipsAvailable", "overclockLevel", "tokenMultiplierLevel",
        "cashMultFromNewGameLevel", "startingCashLevel", "cardwispDone", "opponents6Available", "candiesTotal", "ruruzLevel",
        "sawRuruz", "gummyBoostAvailable", "timeAttackTotalLevel",
    };

    /// <summary>
    /// Looked up by reflection at run time: renaming a field of Settings without its string here
    /// still compiles, but Field then throws and the time travel is rolled back.
    /// </summary>
    public static readonly string[] keptSettings = { "BGMVol", "SFXVol", "language", "quality", "pushNotifications", "notRegistered" };
    public static readonly string[] keptZorb = { "nP", "nSP", "earn3", "earn2", "NL", "NLM" };

    /// <summary>What every time travel opens, whatever the new game's values.</summary>
    public static readonly string[] openedByTimeTravel =
    {
        "timeTravelSeen", "timeTravelUnlocked", "glitchUnlocked", "launchAvailable", "stompAvailable", "opponentsAvailable",
        "opponents3Available", "opponents4Available", "opponents5Available", "isStrengthUnlocked", "isCakeCarverUnlocked",
        "isCopControlUnlocked", "isCorruptedCopsUnlocked", "isLuckyGummyUnlocked", "isBodyBuildingUnlocked", "isLuckUnlocked",
        "isRatingFlowUnlocked", "isBarrelUnlocked", "isFlappyUnlocked", "isCactusUnlocked", "isDrillUnlocked",
        "isStompInDoorUnlocked", "hasLaunchedInInfinite", "kestroPlayed", "consumablesAvailable", "portalOpenedOnce",
        "initialShopDone", "initialShop", "missionsUnlocked",
    };

    static readonly Action confirmUnavailable = ConfirmUnavailable, saveAfterTravel = SaveObject.Save;
    static readonly Action timeTravelMission = static () => MissionMaster2.Increment(TimeTravelMission, 1);
    static readonly Action aerodynamismMission = static () => MissionMaster2.Increment(AerodynamismMission, 1);

    // --- the confirmation pop-up ---

    public void ShowAreYouSureNewGame(UIItem? item)
    {
        // The music stays silent until OnHideConfirmNewGamePlus sets the category to full volume,
        // so the page's hide has to reach that handler.
        AudioManager.SetCategoryVolume(AudioManager.BGM, 0f);
        UI.GetPage(ConfirmNewGamePlusPage, true)?.Show(false, false);
    }

    public void OnShowConfirmNewGamePlus(UIItem? item)
    {
        // Shows the pieces held now, before the travel halves them: with 7 pieces the label ends
        // in " (7)".
        if (item?.transform.Find(ConfirmCrystalsText)?.GetComponent<TextRenderer>() is { } t)
            t.text = Localization.GetTranslation(ConfirmCrystalsTerm) + " (" + SaveObject.Get<Progress>().recipePieces.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
        // The count belongs to one showing of the pop-up, so ticks from an earlier showing cannot
        // add up to four.
        numChecks = 0;
        PuppetMaster.WaitToDo(confirmUnavailable, 1, null, GameState.Generic);
    }

    static void ConfirmUnavailable()
    {
        if (UI.Get<UIButton>(YesTimeTravelButton, false) is not { } b) return;
        b.availableInstant = false;
        // The overlay is drawn from the button's available state, so this comes after the state is
        // changed.
        inst?.ShowHideMyUnavailableShader(b);
    }

    public void OnHideConfirmNewGamePlus(UIItem? item) => AudioManager.SetCategoryVolume(AudioManager.BGM, 1f);

    public void ToggleTimeTravelCheckmark(UIItem? item)
    {
        if (item is not UIButton box) return;
        // wasSelected tells a tick from an untick: false means this press ticks the box, true
        // means it clears it.
        if (!box.wasSelected)
        {
            AddCheckmark(item);
            return;
        }
        box.UnSelect(true);
        PuppetMaster.WaitToDo(() => box.wasSelected = false, 0, null, GameState.Generic);
        RemoveCheckmark(item);
    }

    public void AddCheckmark(UIItem? item)
    {
        numChecks++;
        // The third tick gives 3 and returns here; the fourth gives 4 and falls through to make
        // the button available.
        if (numChecks < ChecksNeeded || UI.Get<UIButton>(YesTimeTravelButton, false) is not { } b) return;
        b.availableNonInstant = true;
        ShowHideMyUnavailableShader(b);
    }

    public void RemoveCheckmark(UIItem? item)
    {
        // Clamped so that a stray untick cannot go below zero and make the next four ticks fall
        // short. Any untick, such as 4 to 3, takes the yes button away again.
        numChecks = Math.Max(0, numChecks - 1);
        if (UI.Get<UIButton>(YesTimeTravelButton, false) is not { } b) return;
        b.availableNonInstant = false;
        ShowHideMyUnavailableShader(b);
    }

    public void ShowHideMyUnavailableShader(UIItem? item)
    {
        // The child named "shader" is the overlay of an unavailable button, so its renderer is on
        // exactly when the button is not available. Items that are no button or lack that child
        // are left alone.
        if (item is UIButton b && b.transform.Find("shader")?.GetComponent<Renderer>() is { } r) r.enabled = !b.available;
    }

    // --- the reset ---

    /// <summary>
    /// The time travel: a new game that keeps what a loop carries over. The player's save must come out whole, old or
    /// new, whatever stops the game: nothing is written while the records are half rebuilt, a failure puts the old
    /// save back, and the new save is written as soon as it is complete.
    /// </summary>
    public void NewGamePlusActivate3(UIItem? item) => TimeTravel(null);

    /// <summary>The reset; <paramref name="before"/> is the save to put back on failure, when the caller changed it first.</summary>
    public void TimeTravel(string? before)
    {
        // A caller that has already altered the save passes its own earlier string, so that a
        // rollback undoes its changes as well.
        before ??= SaveObject.GetSaveString();
        // Remembered instead of assumed false: a caller that had saving blocked finds it still
        // blocked afterwards.
        bool wasPrevented = SaveObject.preventSaving;
        SaveObject.preventSaving = true;
        try
        {
            ResetForTimeTravel();
        }
        catch (Exception e)
        {
            Log.Error("The time travel failed; the save before it is kept: " + e);
            // ResetForTimeTravel lowers this flag only near its end, so an exception would
            // otherwise leave it raised.
            newGamePlussing = false;
            SaveObject.preventSaving = wasPrevented;
            SaveObject.LoadFromString(before);
            return;
        }
        SaveObject.preventSaving = wasPrevented;
        // Written now, not in a later frame: a quit in between would keep the old loop's save with none of its travel.
        SaveObject.Save();
        SaveObject.FlushPendingSave();
        // Reached only when the reset succeeded, since the catch block returns.
        ShowTimeTravelCutscene();
        GameHelper.SetAddGummySpawnTime();
        PuppetMaster.WaitToDo(timeTravelMission, MissionFrames, null, GameState.Generic);
        PuppetMaster.WaitToDo(saveAfterTravel, SaveFrames, null, GameState.Generic);
    }

    void ResetForTimeTravel()
    {
        Progress old = SaveObject.Get<Progress>();
        // NewGame replaces the progress, so whatever the new loop derives from the old one is
        // copied into locals first.
        int oldRift = old.rift;
        bool aerodynamics = old.isAerodynamicsUnlocked;
        int oldNgp = old.ngp;
        int oldPieces = old.recipePieces;
        newGamePlussing = true;
        // An achievement that cannot be found counts as zero progress.
        float glitchAchievement = MissionMaster2.Get(BoughtGlitchAchievement)?.progress ?? 0f;
        // The three reads must stay ahead of NewGame. A field of a reference type yields the same
        // object, not a copy.
        object?[] progressValues = Read(old, keptProgress);
        object?[] settingsValues = Read(SaveObject.Get<Settings>(), keptSettings);
        object?[] zorbValues = Read(SaveObject.Get<ZorbStats>(), keptZorb);
        // Half the pieces are kept, rounded up: 7 keeps 4 and loses 3, 1 keeps 1 and loses none, 0
        // stays 0.
        int keptPieces = (oldPieces + 1) / 2;
        numRecipesToLose = oldPieces - keptPieces;

        SaveObject.NewGame();

        // Fetched again after NewGame, so that the writes below go to the new game's record and
        // not to the old reference.
        Progress p = SaveObject.Get<Progress>();
        ZorbStats z = SaveObject.Get<ZorbStats>();
        z.firstCharge = false;
        Write(p, keptProgress, progressValues);
        Write(SaveObject.Get<Settings>(), keptSettings, settingsValues);
        // SetValue gets a boxed true, so each listed name must be a bool field; another type would
        // throw and roll the travel back.
        for (int i = 0; i < openedByTimeTravel.Length; i++) Field(typeof(Progress), openedByTimeTravel[i]).SetValue(p, true);
        p.chiliBomb = 0;
        p.fuelFajita = 0;
        p.paparazziPepper = 0;
        p.willDoubleMoney = 0;
        SaveObject.Get<Times>().doubleMoneyTimeLeft = 0;
        // recipePieces is not in keptProgress because it is carried over halved, not whole.
        p.recipePieces = keptPieces;
        p.firstTimedPinata = true;
        // Counts the loops: the first travel takes it from 0 to 1, and IsNGP answers true from
        // then on.
        p.ngp = oldNgp + 1;
        // Earned at rift 14 or higher in the loop just ended, or kept if it was already unlocked.
        if (oldRift > 13 || aerodynamics)
        {
            p.isAerodynamicsUnlocked = true;
            PuppetMaster.WaitToDo(aerodynamismMission, MissionFrames, null, GameState.Generic);
        }
        // Has to follow the write of keptProgress, which restores startingCashLevel; earlier it
        // would pay out for the new game's default level.
        p.golds = CharacterStats.startingMoney(p.startingCashLevel);
        Write(z, keptZorb, zorbValues);
        z.firstCharge = false;
        ResetAllNewGameStats();
        newGamePlussing = false;
        // Called once the records are filled and newGamePlussing is down, so the refresh reads
        // finished values.
        OnSaveRefresh();
        SaveObject.Get<Times>().lastPinataTick = 0;
        MissionSave missions = SaveObject.Get<MissionSave>();
        missions.numMissionsAllowed = 3;
        // Before the mission system has started there is no list to unlock in; it starts from the save later.
        if (MissionMaster2.started) MissionMaster2.Unlock(MissionPicker2.NewGamePlus);
        // Puts back the progress read before NewGame, since the travel would otherwise lose it.
        if (MissionMaster2.Get(BoughtGlitchAchievement) is { } glitch) glitch.progress = glitchAchievement;
        MissionMaster2.Set("numFlingador", 2);
        // The old selection is dropped before the lineup is filled, and numMissionsPicked is set
        // after both so that 3 stands whatever they count.
        MissionPicker2.ResetAndRemoveSelectedMissions();
        MissionPicker2.FillMissionLineup();
        missions.numMissionsPicked = 3;
        // Only the first travel raises this; BigBoomBack uses it for one shrinking animation and
        // lowers it again.
        if (p.ngp == 1) showBig = true;
    }

    /// <summary>
    /// Finds public instance fields only. An unknown name throws with the type and field in the
    /// message, which TimeTravel catches and logs.
    /// </summary>
    static FieldInfo Field(Type type, string name) =>
        type.GetField(name, BindingFlags.Public | BindingFlags.Instance) ?? throw new InvalidOperationException(type.Name + " has no field " + name);

    /// <summary>
    /// The result is matched to the names by index alone, so Write must be given the same array in
    /// the same order.
    /// </summary>
    static object?[] Read(Component record, string[] names)
    {
        var values = new object?[names.Length];
        for (int i = 0; i < names.Length; i++) values[i] = Field(record.GetType(), names[i]).GetValue(record);
        return values;
    }

    static void Write(Component record, string[] names, object?[] values)
    {
        for (int i = 0; i < names.Length; i++) Field(record.GetType(), names[i]).SetValue(record, values[i]);
    }

    // --- read-outs ---

    public bool IsNGP() => SaveObject.Get<Progress>().ngp > 0;

    /// <summary>
    /// The saved level plus a raise that lives only on this object; after ResetAllNewGameStats the
    /// read-out equals the saved level again.
    /// </summary>
    public int newGameGoldStartLevel => SaveObject.Get<Progress>().startingCashLevel + addedMoneyStart;
    public int newGameGoldMultiplierLevel => SaveObject.Get<Progress>().cashMultFromNewGameLevel + addedMoneyMult;
    public int newGameOverclockLevel => SaveObject.Get<Progress>().overclockLevel + addedOverclock;
    public int newGameMaxMultiplierLevel => SaveObject.Get<Progress>().tokenMultiplierLevel + addedTokenMult;
    public int currentTokensTotal => SaveObject.Get<Progress>().candiesTotal + addedTokens;
    /// <summary>
    /// What is left to spend: with candiesTotal 10, addedTokens 2 and spentTokens 5 it gives 7.
    /// </summary>
    public int currentTokens => currentTokensTotal - spentTokens;

    public void ResetAllNewGameStats()
    {
        spentTokens = 0;
        addedOverclock = 0;
        addedMoneyMult = 0;
        addedMoneyStart = 0;
        addedTokenMult = 0;
    }

    // Handlers content may bind that do nothing.
    public void UpdateNextGameStats() { }
    public void TransferTokens() { }
    public void RaiseMoneyMult(UIItem? item) { }
    public void RaiseMaxOverclock(UIItem? item) { }
    public void RaiseMaxMultiplier(UIItem? item) { }
    public void StartingMoney(UIItem? item) { }

    // --- the finished-game screen and small pop-ups ---

    public void FinishedGameSetGummyColorOnly()
    {
        Progress p = SaveObject.Get<Progress>();
        p.riftGummyColor1 = Rng.Range(5, 14);
        p.riftGummyColor3 = Rng.Range(5, 15);
        // Drawn again until it differs from the first colour; the third colour may equal either of
        // them.
        do p.riftGummyColor2 = Rng.Range(5, 14);
        while (p.riftGummyColor2 == p.riftGummyColor1);
    }

    public void FinishedGameRestart(UIItem? item)
    {
        UI.Get("closeFinishedGameBT", false)?.gameObject.SetActive(false);
        Progress p = SaveObject.Get<Progress>();
        // The piece is awarded here and not in FinishedGameRestartForReal, so going on to the
        // restart does not award a second one.
        p.recipePieces++;
        p.checkedGlitchForStuff = false;
        UI.GetPage(FinishedGameRecipePage, true)?.Show(false, false);
        AudioManager.Play("RZ3_SFX_Flash_Sale_Alert");
        FinishedGameSetGummyColorOnly();
    }

    public void FinishedGameRestartForReal(UIItem? item)
    {
        FinishedGameSetGummyColorOnly();
        // The restart waits 30 frames, while the colours are drawn at once.
        PuppetMaster.WaitToDo(() => RestartGame(item), 30, null, GameState.Generic);
    }

    public void ContinueLollopDebrief(UIItem? item)
    {
        // A tap counts only while the tap item is active on screen; otherwise the debrief would
        // end without having been shown.
        if (UI.Get(TapToContinueLollop, false) is not { } tap || !tap.gameObject.activeInHierarchy) return;
        UI.GetPage(LollopDebriefPage, false)?.Hide(false, false);
        // Set before the event goes out, so listeners to the end of the debrief find the game
        // already in play.
        PuppetMaster.gameState = GameState.Play;
        GameMaster.caller.Call("EndLollopDebrief");
    }

    public void ShowMirrithUnlocked(UIItem? item) => UI.GetPage(MirrithUnlockedPage, true)?.Show(false, false);
}
