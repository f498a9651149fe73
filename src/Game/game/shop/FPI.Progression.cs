using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Frontend;

// The long game's counters between runs: candy dust poured into a pot that turns into candies, the rift level that
// raises the dust multiplier, the candies spent on the four time-travel levels, and the pages that show them.
public partial class FPI : Behaviour
{
    public const string MustResetOverclockEcho = "MustResetOverclock";
    public const string ResetOnNewRift = "ResetOnNewRift", ResetOnNewRift2 = "ResetOnNewRift2";
    public const string RiftResetPopup = "pop_ResetOver";
    public const string CandyBarInMissions = "CandyBarInMissions", CandyBarInPause = "CandyBarInPause", CandyBarInShop = "CandyBarInShop";
    public const string CandyIconInMissions = "candyIconInMissions", NumTimeTravelInMain = "numTimeTravelInMain";
    public const string FinishUpdateDustGauge = "finishUpdateDustGauge";
    public const string BuffedOutAchievement = "achiev_12_title";
    const int RiftFeedbackFrames = 30, PreloadFrames = 5;

    static readonly string[] dustTextsInMission = { "candyBaseInMission", "candyMultiplierInMission", "candyProductInMission" };
    static readonly string[] dustTextsInPause = { "candyBaseInPause", "candyMultiplierInPause", "candyProductInPause" };
    // Only the built copies go: the pages themselves share their packs with the run's HUD and the debrief, which a
    // reload would bring in twice.
    static readonly string[] missionScreens = { "sc_missionsInDebrief1", "sc_pause1" };

    Action? riftFeedback2;
    static readonly Action riftEvents = RiftEvents;
    static readonly Action preloadMissions = static () => UI.PreloadPage("sc_missionsInDebrief"), preloadPause = static () => UI.PreloadPage("sc_pause");

    static Progress progress => SaveObject.Get<Progress>();

    // --- counts ---

    static int earned => progress.candiesTotal + progress.timeAttackTotalLevel;

    public static int GetAmountOfCandiesRaw() => earned + progress.candiesAdded;

    public static int amountOfAssignedCandies
    {
        get
        {
            Progress p = progress;
            return Math.Max(0, p.overclockLevel) + Math.Max(0, p.cashMultFromNewGameLevel) + Math.Max(0, p.startingCashLevel) + Math.Max(0, p.tokenMultiplierLevel);
        }
    }

    /// <summary>Every earned candy counts twice; the candies a time travel carried over count once.</summary>
    public static int GetAmountOfCandies() => 2 * earned + progress.candiesAdded;

    public static int GetAmountOfFreeCandies() => GetAmountOfCandies() - amountOfAssignedCandies;

    public static bool enoughForNextCandy(float x) => x >= ShopStats.dustNeeded;

    // --- dust and rift ---

    /// <summary>Base dust gathered this game; the pot gets it times the token multiplier.</summary>
    public static void addDustThisGame(int n)
    {
        Progress p = progress;
        p.candyDustThisGame += n;
        updateDust(CharacterStats.currentTokenMultiplier * n + (float)p.candyDust);
    }

    /// <summary>Sets the pot; each full pot becomes a candy, the need read anew since it grows with every candy.</summary>
    public static void updateDust(float total)
    {
        Progress p = progress;
        p.candyDust = (long)total;
        while (enoughForNextCandy(p.candyDust))
        {
            p.candyDust -= ShopStats.dustNeeded;
            p.candiesTotal++;
        }
    }

    /// <summary>One rift level up, whatever the argument says.</summary>
    public static void addRiftThisGame(int n)
    {
        Progress p = progress;
        p.rift++;
        if (Master.caller.Echo(MustResetOverclockEcho)) p.justFinishedRift = true;
        addDustFromMultiplier();
    }

    /// <summary>The playthrough's base dust is paid again for the rise of the multiplier the last rift level gave.</summary>
    public static void addDustFromMultiplier()
    {
        Progress p = progress;
        p.rift--;
        float before = CharacterStats.currentTokenMultiplier;
        p.rift++;
        float after = CharacterStats.currentTokenMultiplier;
        float d = p.candyDustThisGame;
        updateDust(after * d - before * d + p.candyDust);
    }

    public static bool RiftOverflow() => 8f + 2f * Math.Max(0, progress.tokenMultiplierLevel) < progress.rift;

    // --- page refreshes ---

    public static void UpdateAllDustsectionInMission()
    {
        SetDustTexts(dustTextsInMission);
        SetDustTexts(dustTextsInPause);
    }

    static void SetDustTexts(string[] names)
    {
        Progress p = progress;
        long mult = (long)CharacterStats.currentTokenMultiplier;
        SetDustText(names[0], UI.spacify(p.candyDustThisGame));
        SetDustText(names[1], UI.spacify(mult));
        SetDustText(names[2], UI.spacify(p.candyDustThisGame * mult));
    }

    static void SetDustText(string item, string text)
    {
        if (UI.Get<TextRenderer>(item, true) is { } t) t.text = text;
    }

    public static void updateDustVisualInMissions()
    {
        if (UI.Get(CandyBarInMissions, false)?.GetComponent<CandyBar>() is { } bar)
            bar.UpdateGauge(GetAmountOfCandiesRaw(), amountOfAssignedCandies, progress.candyDust, false);
        UpdateAllDustsectionInMission();
    }


    public void UpdateNumCandies()
    {
        if (UI.Get<TextRenderer>(NumTimeTravelInMain, false) is { } t)
            t.text = GetAmountOfFreeCandies().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // --- page handlers and conditions ---

    public bool MissionsAreAvailable() => progress.missionsUnlocked || progress.ngp > 0;

    public void StartMissions() => FPM.StartMissions();

    /// <summary>The missions and pause pages are built again from the save, a few frames apart.</summary>
    public static void UpdateMissionScreens()
    {
        for (int i = 0; i < missionScreens.Length; i++)
            if (UI.Get(missionScreens[i], false) is { } built) DestroyImmediate(built.gameObject);
        PuppetMaster.WaitToDo(preloadMissions, PreloadFrames, null, GameState.Generic);
        PuppetMaster.WaitToDo(preloadPause, PreloadFrames, null, GameState.Generic);
    }

    public void JustFinishedRiftFeedback()
    {
        Progress p = progress;
        if (p.shownRiftReset)
        {
            JustFinishedRiftFeedback2();
            return;
        }
        p.shownRiftReset = true;
        theNextAction = riftFeedback2 ??= JustFinishedRiftFeedback2;
        PuppetMaster.WaitToDo(static () => UI.GetPage(RiftResetPopup, true)?.Show(false, false), RiftFeedbackFrames, null, GameState.Generic);
    }

    public void JustFinishedRiftFeedback2() => PuppetMaster.WaitToDo(riftEvents, RiftFeedbackFrames, null, GameState.Generic);

    static void RiftEvents()
    {
        Master.caller.Call(ResetOnNewRift2);
        Master.caller.Call(ResetOnNewRift);
        Master.caller.Call(ShopUpdated);
        SaveObject.Save();
    }

    public void FinishStrip3(UIItem? item)
    {
        if (progress.ngp < 1) PlayGame(item);
        else GotoTitleScreen(null, false);
    }

    public void BigBoomBack(UIItem? item)
    {
        if (!showBig || item is null) return;
        item.transform.localScale = new Vector3(3f, 3f, 1f);
        item.transform.DOScale(1f, 1.7f).SetEase(Ease.InQuint);
        showBig = false;
    }

    public static bool HasNotGotBuffedOut() =>
        MissionMaster2.started && MissionMaster2.Get(BuffedOutAchievement)?.state != Mission2State.accomplished;
}
