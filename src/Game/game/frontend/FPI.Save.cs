using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>What the front-end controller does for the save store: its refresh, its migrations and its reset.</summary>
public partial class FPI : Behaviour
{
    public const string SaveUpdated = "SaveUpdated";
    public const string ShopUpdated = "shopUpdated";

    /// <summary>Installs the store's callbacks; a migration the first load held back runs now.</summary>
    public void InstallSaveCallbacks()
    {
        SaveObject.OnRefresh = OnSaveRefresh;
        SaveObject.OnNewVersion = OnNewVersion;
    }

    /// <summary>Runs after every load and refresh of the save.</summary>
    public void OnSaveRefresh()
    {
        Master.caller.Call(SaveUpdated);
        Master.caller.Call(ShopUpdated);
        Progress p = SaveObject.Get<Progress>();
        if (p.ABversion == 0) p.ABversion = Rng.Range(1, 3);
        MissionMaster2.StartWithSavedLists();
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

    /// <summary>A new game that keeps the chosen language and the lifetime earnings that order device and cloud saves.</summary>
    public void ResetGame()
    {
        int language = SaveObject.Get<Settings>().language;
        long earn2 = SaveObject.Get<ZorbStats>().earn2;
        SaveObject.NewGame();
        SaveObject.Get<Settings>().language = language;
        SaveObject.Refresh();
        SaveObject.Get<ZorbStats>().earn2 = earn2;
        SaveObject.Save();
    }
}
