using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Frontend;

/// <summary>What the front-end controller does for the save store: its refresh, its migrations and its reset.</summary>
public partial class FPI : Behaviour
{
    public const string SaveUpdated = "SaveUpdated";
    public const string ShopUpdated = "shopUpdated";
    public const string DoubleChestStatus = "UpdateHasDoubleChestStatus";
    public const string SettingsPage = "sc_settings";
    const string PauseCopy = "sc_pause1", PausePageName = "sc_pause";
    const string DebriefMissionsCopy = "sc_missionsInDebrief1", DebriefMissionsPage = "sc_missionsInDebrief";

    public const string ResetMeTag = "resetMe";
    public const string TutoMissionTag = "tutoMission";
    public const int FreshSaveMissions = 6, NewCycleMissions = 3;

    Action? rebuildPages, missionLineUp;

    /// <summary>Installs the store's callbacks; a migration the first load held back runs now.</summary>
    public void InstallSaveCallbacks()
    {
        SaveObject.OnRefresh = OnSaveRefresh;
        SaveObject.OnNewVersion = OnNewVersion;
    }

    /// <summary>Runs after every load and refresh of the save: everything that reads the save applies it again.</summary>
    public void OnSaveRefresh()
    {
        SaveLimits.Apply();
        Master.caller.Call(SaveUpdated);
        Master.caller.Call(DoubleChestStatus);
        Master.caller.Call(ShopUpdated);
        Progress p = SaveObject.Get<Progress>();
        if (p.ABversion == 0) p.ABversion = Rng.Range(1, 3);
        StartLanguage(false, false);
        SetVolumes();
        if (!newGamePlussing) MissionMaster2.StartWithSavedLists();
        if (MissionMaster2.started) PuppetMaster.WaitToDo(missionLineUp ??= MissionLineUp, 10, ResetMeTag, GameState.Generic);
        PuppetMaster.WaitToDo(rebuildPages ??= RebuildPages, 1, null, GameState.Generic);
        RecheckTabGreyOut();
        RefreshShopDisplays();
    }

    /// <summary>
    /// The missions a save starts with: a fresh save gets its first six, a new-game-plus cycle that has not
    /// launched yet three; the numbers allowed only ever grow afterwards, by the mission stars.
    /// </summary>
    void MissionLineUp()
    {
        Progress p = SaveObject.Get<Progress>();
        MissionSave save = SaveObject.Get<MissionSave>();
        int allowed = -1;
        if (p.ngp == 0 && p.rift == 0 && !p.hadTuto)
        {
            p.hadTuto = true;
            save.finishedIds = new List<string>();
            MissionMaster2.StartWithSavedLists();
            MissionPicker2.ResetAndRemoveSelectedMissions();
            MissionMaster2.Unlock(TutoMissionTag);
            allowed = FreshSaveMissions;
        }
        else if (p.numLaunches == 0 && p.ngp >= 1)
        {
            MissionMaster2.StartWithSavedLists();
            MissionPicker2.ResetAndRemoveSelectedMissions();
            allowed = NewCycleMissions;
        }
        else MissionMaster2.StartWithSavedLists();
        if (allowed >= 0)
        {
            MissionMaster2.Unlock(MissionPicker2.NewGamePlus);
            save.numMissionsPicked = 0;
            save.numMissionsAllowed = allowed;
        }
        if (p.missionsUnlocked) MissionPicker2.FillMissionLineup();
        // Cards a collected mission still owed when the game stopped.
        MissionPageForDebrief.PayOwedCards();
        UpdateRecipeNumber();
        UpdateNumCandies();
    }

    /// <summary>The shop's locked tabs follow the new save, when the shop is built.</summary>
    static void RecheckTabGreyOut()
    {
        UI.Get("tabOpponent", false)?.transform.parent?.GetComponent<GrisailleIfNotYetUnlocked>()?.Check();
        UI.Get("tabConsumable", false)?.transform.parent?.GetComponent<GrisailleIfNotYetUnlocked>()?.Check();
    }

    /// <summary>
    /// The shop's displays follow the new save. Only a shown shop runs its whole show step: its pop-ups and
    /// pointers have no place over the title or a run.
    /// </summary>
    void RefreshShopDisplays()
    {
        if (shopShown)
        {
            OnShowShop(null);
            return;
        }
        if (UI.Get(ShopPage, false) is null) return;
        UpdateShop(null);
        UpdateConsumableDisplay();
        UpdateRecipeNumber();
        UpdateNumCandies();
        UpdateRecipeButton();
    }

    /// <summary>Pages that show save data in their build are built again from the new save.</summary>
    void RebuildPages()
    {
        RebuildIfThere(DebriefMissionsCopy, DebriefMissionsPage);
        RebuildIfThere(PauseCopy, PausePageName);
    }

    static void RebuildIfThere(string copy, string page)
    {
        UIItem? built = UI.Get(copy, false);
        if (built is null) return;
        Destroy(built.gameObject);
        PuppetMaster.WaitToDo(() => UI.PreloadPage(page), 5, null, GameState.Generic);
    }

    /// <summary>Brings a save of an older version up to date, while the store still holds the saved version.</summary>
    public void OnNewVersion()
    {
        Progress p = SaveObject.Get<Progress>();
        if (SaveObject.CheckIfLastVersionIsPreviousTo("0.983") && p.unlockedMods is not null && p.unlockedMods.Contains("gummyBoost"))
            p.gummyBoostAvailable = true;
        if (SaveObject.CheckIfLastVersionIsPreviousTo("1.005"))
        {
            p.stompAvailable = true;
            p.launchAvailable = true;
            p.initialShopDone = true;
            p.initialShop = true;
            p.missionsUnlocked = true;
            p.hasBeenUpgradedPriorToV1 = true;
            p.numLaunches = 4;
        }
    }

    /// <summary>
    /// The reset's confirmation: a new game behind the title transition that keeps the chosen language and the
    /// lifetime earnings that order device and cloud saves.
    /// </summary>
    public void ResetGame(UIItem? item = null)
    {
        HideMe(item);
        UI.GetPage(SettingsPage, false)?.Hide(false, false);
        if (GameMaster.ingame) GameMaster.EndSession();
        // A shop lesson under way belongs to the old save: left armed, the new game's first shop would lock every
        // button but the lesson's, the first comic's among them.
        tutoFor = null;
        nextTutoEventType = null;
        firstOpponentTuto = false;
        pointer?.SetActive(false);
        UIButton.RecoverFromDisableAll();
        GotoTitleScreen(null, false);
        int language = SaveObject.Get<Settings>().language;
        long earn2 = SaveObject.Get<ZorbStats>().earn2;
        SaveObject.NewGame();
        SaveObject.Get<Settings>().language = language;
        SaveObject.Refresh();
        SaveObject.Get<ZorbStats>().earn2 = earn2;
        SaveObject.Save();
    }
}
