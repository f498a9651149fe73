using System.Reflection;
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

// The development cheats: a debug page whose buttons force a special gummy into runs, pick the next opponent, grow
// the cash while held, add candies, unlock everything and open the save inspector. They exist only in a game
// started with --debug (the window sets debugCheats); every handler refuses otherwise, whatever reaches it.
public partial class FPI
{
    public const string CheatSheetPage = "cheatSheet";

    /// <summary>Set by the window for --debug only: the cheats and the console are reachable.</summary>
    public static bool debugCheats;

    static readonly string[] unlockFlags =
    {
        "isBarrelUnlocked", "isCactusUnlocked", "isBodyBuildingUnlocked", "isCakeCarverUnlocked", "isCopControlUnlocked",
        "isCorruptedCopsUnlocked", "isDrillUnlocked", "isFlappyUnlocked", "isLuckyGummyUnlocked", "isRatingFlowUnlocked",
        "isStrengthUnlocked", "isStompInDoorUnlocked", "timeTravelUnlocked", "glitchUnlocked", "isAerodynamicsUnlocked",
        "showNyan", "timeTravelSeen", "glitchSeen", "gummyBoostAvailable", "consumablesAvailable", "opponents3Available",
        "opponents4Available", "opponents5Available", "opponents6Available", "opponentsAvailable", "isLuckUnlocked",
        "reachedBag", "missionsUnlocked", "initialShop", "initialShopDone", "launchAvailable", "stompAvailable",
    };

    /// <summary>Display condition of the debug buttons.</summary>
    public bool CheckIfIsNotDebug() => debugCheats;

    /// <summary>The frame check: cash grows while the press that asked for it is held; S saves in the store's debug mode.</summary>
    public void cheatmetoday()
    {
        if (!debugCheats) { cheatUpdate = false; return; }
        if (Input.touchCount == 0 && !Input.GetMouseButton(0)) cheatUpdate = false;
        if (cheatUpdate)
        {
            Progress p = SaveObject.Get<Progress>();
            p.golds += 1000;
            p.golds += p.golds / 10;
            OnSaveRefresh();
            return;
        }
        if (Input.GetKeyDown(KeyCode.S) && SaveObject.instance is { isDebug: true })
        {
            bool was = SaveObject.preventSaving;
            SaveObject.preventSaving = false;
            SaveObject.Save();
            SaveObject.preventSaving = was;
        }
    }

    void Troublemaker(string gummy)
    {
        if (debugCheats) Master.cheatTroublemaker = gummy;
    }

    public void CheatLotsOfNothing(UIItem? item) => Troublemaker("");
    public void CheatLotsOfGlimbart(UIItem? item) => Troublemaker("Glimbart");
    public void CheatLotsOfSkatrelle(UIItem? item) => Troublemaker("Escalator");
    public void CheatLotsOfChipmunk(UIItem? item) => Troublemaker("Barrel");
    public void CheatLotsOfSorelle(UIItem? item) => Troublemaker("Sorelle");
    public void CheatLotsOfTideclaw(UIItem? item) => Troublemaker("Drill");
    public void CheatLotsOfFaydra(UIItem? item) => Troublemaker("Brawnik");
    public void CheatLotsOfDupliDogs(UIItem? item) => Troublemaker("DupliDog");
    public void CheatLotsOfZuboThEZubbet(UIItem? item) => Troublemaker("Genie");
    public void CheatLotsOfLollopBunnies(UIItem? item) => Troublemaker("Ruruz");
    public void CheatLotsOfPellwicks(UIItem? item) => Troublemaker("NyanNormal");
    public void CheatLotsOfClockbun(UIItem? item) => Troublemaker("CandyWrappedGummy");

    void Against(int opponent)
    {
        if (!debugCheats) return;
        Progress p = SaveObject.Get<Progress>();
        p.curOpponent = opponent;
        p.curOpponentHealth = 20;
    }

    public void CheatGoAgainstStretchnab(UIItem? item) => Against(0);
    public void CheatGoAgainstHulgor(UIItem? item) => Against(1);
    public void CheatGoAgainstBrawnik(UIItem? item) => Against(2);
    public void CheatGoAgainstMizzit(UIItem? item) => Against(3);
    public void CheatGoAgainstSkarn(UIItem? item) => Against(4);
    public void CheatGoAgainstFerrix(UIItem? item) => Against(5);

    public void CheatGimmeMoney(UIItem? item)
    {
        if (debugCheats) cheatUpdate = true;
    }

    public void CheatGimmeBatteries(UIItem? item)
    {
        if (!debugCheats) return;
        SaveObject.Get<Progress>().candiesTotal++;
        SaveObject.Refresh();
    }

    public void CheatGimmeX(UIItem? item)
    {
        if (!debugCheats) return;
        SaveObject.Get<Progress>().recipePieces++;
        SaveObject.Refresh();
    }

    public void CheatGimmeUnlocks(UIItem? item)
    {
        if (!debugCheats) return;
        Progress p = SaveObject.Get<Progress>();
        for (int i = 0; i < unlockFlags.Length; i++)
        {
            FieldInfo? f = typeof(Progress).GetField(unlockFlags[i]);
            if (f?.FieldType == typeof(bool)) f.SetValue(p, true);
            else Log.Warning("Unlock cheat: the save has no flag " + unlockFlags[i]);
        }
        p.numLaunches = 4;
        p.characters = new List<string> { "rumbaloMoxtar", "quenchet", "kestro", "grovak" };
        if (p.chestLevel < 2) p.chestLevel = 2;
        p.unlockedMods ??= new List<string>();
        p.activeMods ??= new List<string>();
        if (!p.unlockedMods.Contains("flingaSwitch"))
        {
            p.unlockedMods.Add("flingaSwitch");
            p.activeMods.Add("flingaSwitch");
        }
        SaveObject.Refresh();
        Master.caller.Call("updateUpgradeChest");
    }

    public void ShowConsole(UIItem? item)
    {
        if (!debugCheats) return;
        // The on-screen save inspector is the console; it is placed once the store is up.
        if (!SaveEditorSwitch.Toggle()) Log.Warning("The save inspector is not available");
    }

    public void DebugShowCheatSheet(UIItem? item)
    {
        if (debugCheats) UI.GetPage(CheatSheetPage, true)?.Show(false, false);
    }
}
