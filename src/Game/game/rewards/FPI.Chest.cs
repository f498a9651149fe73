using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Frontend;

// The chest: every upgrade level bought earns a key, which flies from the buy button to the shop's key symbol; keys
// raise the chest one level at a time along its table of cumulative thresholds.
public partial class FPI
{
    public const string RewardsPage = "sc_rewards";
    public const string UpdateUpgradeChest = ShowLevels.UpdateUpgradeChest;
    public const string KeySymbol = "keySymb", KeySymbol2 = "keySymb2";
    public const string KeyText1 = "KeyText1", KeyText2 = "KeyText2";
    public const string BuyButtonPermission = "buyButton";
    public const string PinataTimeUnlockedPage = "pop_pinataTimeUnlocked";
    public const string PinataUpgradedPage = "pop_pinataUpgraded";
    public const string ChestUnlockFirstPage = "pop_chestUnlockFirst";
    public const string ChestMissionTag = "ChestLvl";
    public const int FreePinataTip = 40;
    /// <summary>The first chest level that opens the free pinata and the glove section.</summary>
    public const int FreePinataChestLevel = 2;

    static int lastChestLevel => ShopStats.keysForChest.Length - 1;

    /// <summary>Opens the hub's rewards screen in place of the hub's other screens.</summary>
    public void OpenRewardsScreen() => UI.GetPage(RewardsPage, true)?.Show(false, false);

    /// <summary>Called by the buy button once the purchase's key is counted: the key flies, or lands at once at level 0.</summary>
    public void SpawnKey(Vector3 p)
    {
        if (SaveObject.Get<Progress>().chestLevel >= lastChestLevel)
        {
            SaveObject.Save();
            return;
        }
        UIControl.canControl = false;
        if (SaveObject.Get<Progress>().chestLevel == 0)
        {
            OnSpawnKeyFinished();
            return;
        }
        UIButton.specialPermissions.Remove(BuyButtonPermission);
        UIButton.specialPermissions.Add(BuyButtonPermission);
        if (Puppet.instantiate(KeyForChest.PoolPath, p + new Vector3(0, 0, -400)) is null) OnSpawnKeyFinished();
    }

    public void OnSpawnKeyFinished()
    {
        UIButton.specialPermissions.Remove(BuyButtonPermission);
        ShowChestKeyStats();
        UIControl.canControl = true;
        if (ChestCanBeUpgraded())
        {
            UpgradeChest2(null);
            // Timers that depend on the chest level take the new one at once.
            if (SaveObject.isAvailable) RealTimeClock.instance.UpdateTimeInside();
        }
        if (ChestCanBeUpgraded()) UI.GetPage(ChestUnlockFirstPage, true)?.Show(false, false);
        SaveObject.Save();
    }

    /// <summary>True when the keys reach the threshold of the next level and the chest is not at its last.</summary>
    public static bool ChestCanBeUpgraded()
    {
        Progress p = SaveObject.Get<Progress>();
        if (p.chestLevel >= lastChestLevel) return false;
        return p.numKeys >= ShopStats.keysForChest[Math.Max(0, p.chestLevel) + 1];
    }

    /// <summary>
    /// What the upgrade button may open: a level whose keys are reached. The chest's first level costs no key and
    /// comes with the first key earned, so a chest not yet started offers nothing to open.
    /// </summary>
    public static bool ChestCanBeOpenedByButton() => SaveObject.Get<Progress>().chestLevel > 0 && ChestCanBeUpgraded();

    /// <summary>The upgrade button's handler.</summary>
    public void UpgradeChest(UIItem? item)
    {
        // The button is available only while the rule holds; a press that races a refresh changes nothing.
        if (!ChestCanBeOpenedByButton()) return;
        UpgradeChest2(item);
        if (SaveObject.isAvailable) RealTimeClock.instance.UpdateTimeInside();
        SaveObject.Save();
    }

    /// <summary>One level up; the caller saves.</summary>
    public void UpgradeChest2(UIItem? item)
    {
        Progress p = SaveObject.Get<Progress>();
        p.chestLevel++;
        string tag = ChestMissionTag + (p.chestLevel - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Before the mission registry is bound the tag goes straight into its saved list, which it binds later.
        if (MissionMaster2.unlocks is not null) MissionMaster2.Unlock(tag);
        else if (!SaveObject.Get<MissionSave>().unlocks.Contains(tag)) SaveObject.Get<MissionSave>().unlocks.Add(tag);
        Master.caller.Call(UpdateUpgradeChest);
        if (p.chestLevel == FreePinataChestLevel)
        {
            UI.GetPage(PinataTimeUnlockedPage, true)?.Show(false, false);
            p.tipsAvailable ??= new List<int>();
            if (!p.tipsAvailable.Contains(FreePinataTip)) p.tipsAvailable.Add(FreePinataTip);
        }
        else UI.GetPage(PinataUpgradedPage, true)?.Show(false, false);
    }

    /// <summary>Keys earned inside the current level.</summary>
    public static int GetNumKeysToShow()
    {
        Progress p = SaveObject.Get<Progress>();
        return p.numKeys - ShopStats.keysForChest[ShownKeyLevel(p.chestLevel)];
    }

    // A chest not yet started counts its keys toward the first level that needs any, not toward a level of none.
    static int ShownKeyLevel(int level) => Math.Clamp(Math.Max(1, level), 0, lastChestLevel);

    /// <summary>Keys the current level spans, or 0 at the last level.</summary>
    public static int GetNumKeysTargetToShow()
    {
        int level = ShownKeyLevel(SaveObject.Get<Progress>().chestLevel);
        if (level >= lastChestLevel) return 0;
        return ShopStats.keysForChest[level + 1] - ShopStats.keysForChest[level];
    }

    public void ShowChestKeyStats()
    {
        if (!SaveObject.isAvailable) return;
        TextRenderer? one = UI.Get<TextRenderer>(KeyText1, false);
        if (SaveObject.Get<Progress>().chestLevel >= lastChestLevel)
        {
            if (one is not null) one.text = MaxKeysText;
            return;
        }
        string shown = GetNumKeysToShow().ToString(System.Globalization.CultureInfo.InvariantCulture) + " / "
            + GetNumKeysTargetToShow().ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (one is not null) one.text = shown;
        if (UI.Get<TextRenderer>(KeyText2, true) is { } two) two.text = shown;
    }

    public const string MaxKeysText = "max";

    /// <summary>The opacity limit of the colour reaction that warns of unused keys.</summary>
    public float GetRedOpacity() => Math.Clamp((SaveObject.Get<Progress>().numKeys - 11) / 6f, 0f, 1f);

    /// <summary>
    /// A pinata waits on the rewards screen: the chest's free ones are ready, or granted ones are not opened yet. Once
    /// the free ones are taken and opened the hub has none to point at until the clock gives the next.
    /// </summary>
    public bool PinataWaits() =>
        HeldPinatas() > 0 || SaveObject.Get<Progress>().chestLevel >= FreePinataChestLevel && SaveObject.Get<Times>().pinataReady;

    /// <summary>Pinatas granted and not opened yet.</summary>
    public static int HeldPinatas()
    {
        ZorbStats z = SaveObject.Get<ZorbStats>();
        return Math.Max(0, z.nP) + Math.Max(0, z.nSP);
    }

    /// <summary>The glove section shows from chest level 2, or after a first time travel.</summary>
    public bool GloveSectionUnlocked()
    {
        Progress p = SaveObject.Get<Progress>();
        return p.chestLevel > 1 || p.ngp > 0;
    }
}
