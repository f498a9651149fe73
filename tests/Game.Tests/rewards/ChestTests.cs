/*
 * Follows keys from a purchase in the shop to the level of the chest, with the starting gold,
 * level and keys written into the save through AtShop or AtShopWithMissions. A purchase adds a
 * key; when that key flies, the level changes only on its arrival, so tests wait on chestLevel
 * before they look at pages and texts. The table test skips the flight and calls
 * OnSpawnKeyFinished and UpgradeChest itself. Later checks open the rewards screen, where the
 * upgrade button, the gauge and the multiplier section must agree with the same saved progress.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Shop;
using static LaunchStomp.Game.Tests.ShopKit;

namespace LaunchStomp.Game.Tests.Rewards;

/// <summary>Keys earned in the shop, the key's flight, and the chest climbing its table of thresholds.</summary>
public sealed class ChestTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    static bool Shown(string page) => FrontEndKit.Shown(page);

    /// <summary>The shop, with the mission catalogue bound to the save as after a full start.</summary>
    static FrontEndKit AtShopWithMissions(Action<Progress>? save = null)
    {
        // The shop and its save come first; the missions are then started and bound to the saved
        // lists, which lets tests look for chest unlocks in MissionSave.
        FrontEndKit k = AtShop(save);
        FPM.StartMissions();
        MissionMaster2.StartWithSavedLists();
        return k;
    }

    static void HidePopups()
    {
        // Clears the pop-ups a level-up may have left before the rewards screen is opened. A page
        // that can't be found is skipped.
        foreach (string page in new[] { FPI.PinataUpgradedPage, FPI.PinataTimeUnlockedPage, FPI.ChestUnlockFirstPage })
            UI.GetPage(page, false)?.Hide(true, false);
    }

    /// <summary>
    /// Most rows sit on both sides of a threshold: 13 keys give level 1 and 14 give level 2, 33
    /// stay at 2 and 34 reach 3. Level 10 starts at 224 and is the last, so 260 keys change nothing
    /// more.
    /// </summary>
    [Theory]
    // keys earned one purchase at a time, the upgrade button pressed whenever it is offered: the chest's level
    [InlineData(1, 1)]
    [InlineData(13, 1)]
    [InlineData(14, 2)]
    [InlineData(33, 2)]
    [InlineData(34, 3)]
    [InlineData(53, 3)]
    [InlineData(54, 4)]
    [InlineData(77, 5)]
    [InlineData(104, 6)]
    [InlineData(126, 7)]
    [InlineData(147, 8)]
    [InlineData(176, 8)]
    [InlineData(177, 9)]
    [InlineData(223, 9)]
    [InlineData(224, 10)]
    [InlineData(260, 10)]
    public void The_chest_level_follows_the_keys_earned(int keys, int level)
    {
        kit = AtShop();
        FPI fpi = FPI.front;
        for (int k = 0; k < keys; k++)
        {
            // The key is counted before its arrival is reported, because the arrival handling and
            // the upgrade check both work from the new total.
            progress.numKeys++;
            fpi.OnSpawnKeyFinished();
            while (FPI.ChestCanBeUpgraded()) fpi.UpgradeChest(null);
        }
        Assert.Equal(level, progress.chestLevel);
        // Keys are a running total: climbing levels takes none away.
        Assert.Equal(keys, progress.numKeys);
        Assert.True(UIControl.canControl);
    }

    [Fact]
    public void The_first_purchase_of_a_new_save_takes_the_chest_to_level_1_without_a_flight()
    {
        kit = AtShopWithMissions(p => p.golds = 1000);
        Open(kit, null, 1);
        Buy(kit);
        Assert.Equal(1, progress.chestLevel);
        // The level is already 1 straight after the purchase and no key object exists, so nothing
        // was left to wait for.
        Assert.Null(GameObject.FindObjectOfType<KeyForChest>());
        // Chest unlock tags run one behind the level: level 1 unlocks "0", and level 2 unlocks "1"
        // in the next test.
        Assert.Contains(FPI.ChestMissionTag + "0", SaveObject.Get<MissionSave>().unlocks);
        Assert.True(Shown(FPI.PinataUpgradedPage));
        Assert.Equal("1 / 14", Text(FPI.KeyText1));
    }

    [Fact]
    public void The_fourteenth_key_flies_to_the_key_symbol_and_opens_the_free_pinata()
    {
        // One key short of the 14 that level 2 needs, so this purchase completes it.
        kit = AtShopWithMissions(p => { p.golds = 1000; p.chestLevel = 1; p.numKeys = 13; });
        Assert.Equal("13 / 14", Text(FPI.KeyText1));
        Open(kit, null, 1);
        // Only five frames run after the tap, so the checks below catch the key still in flight.
        kit.Tap(ShopItemExtension.BuyButtonName);
        kit.host.StepFrames(5);
        // In flight: the key is out, the interface waits for it, the chest has not moved yet.
        GameObject key = GameObject.FindObjectOfType<KeyForChest>()!.gameObject;
        Assert.True(key.activeInHierarchy);
        Assert.False(UIControl.canControl);
        Assert.Equal(1, progress.chestLevel);
        Vector3 symbol = UI.Get(FPI.KeySymbol, false)!.transform.position;
        kit.StepUntil(() => progress.chestLevel == 2, 120, "the key's arrival");
        // The key was kept from the flight, so its place can be compared with the symbol after the
        // level has changed.
        Assert.Equal(symbol.x, key.transform.position.x, 1);
        Assert.Equal(symbol.y, key.transform.position.y, 1);
        Assert.True(UIControl.canControl);
        Assert.True(Shown(FPI.PinataTimeUnlockedPage));
        // 14 keys cover level 2 but not the 34 of level 3, so there is no further upgrade to
        // invite to.
        Assert.False(Shown(FPI.ChestUnlockFirstPage));
        Assert.Contains(FPI.FreePinataTip, progress.tipsAvailable);
        Assert.Contains(FPI.ChestMissionTag + "1", SaveObject.Get<MissionSave>().unlocks);
        // The text counts within the level: 14 - 14 = 0 keys held, out of 34 - 14 = 20 needed.
        Assert.Equal("0 / 20", Text(FPI.KeyText1));
        kit.StepUntil(() => key.GetComponent<Puppet>()!.pooled, 30, "the key back in its pool");
    }

    [Fact]
    public void A_chest_not_yet_started_offers_no_level_to_open_and_counts_toward_the_first_that_needs_keys()
    {
        kit = AtShop();
        Assert.Equal(0, progress.chestLevel);
        FPI.front.OpenRewardsScreen();
        kit.StepUntil(() => Shown(FPI.RewardsPage), 60, "rewards screen");
        kit.host.StepFrames(30);
        Assert.Equal("0 / 14", UI.Get<TextRenderer>(FPI.KeyText2, false)!.text);
        Assert.False(UI.Get<UIButton>(RewardsPages.UpgradeChestButton, false)!.available);
        // Called directly, past the unavailable button: without keys the upgrade itself must
        // refuse.
        FPI.front.UpgradeChest(null);
        Assert.Equal(0, progress.chestLevel);
    }

    /// <summary>
    /// The purchase adds one key: 61 covers level 3 at 34 and also level 4 at 54, while 41 covers
    /// only level 3.
    /// </summary>
    [Theory]
    // keys before the purchase at level 2, whether the keys cover one more level after the arrival
    [InlineData(60, true)]
    [InlineData(40, false)]
    public void Keys_that_cover_a_further_level_invite_the_player_to_the_upgrade_button(int keys, bool invited)
    {
        kit = AtShop(p => { p.golds = 1000; p.chestLevel = 2; p.numKeys = keys; });
        Open(kit, null, 1);
        Buy(kit);
        kit.StepUntil(() => progress.chestLevel == 3, 120, "the key's arrival");
        Assert.Equal(invited, Shown(FPI.ChestUnlockFirstPage));
        HidePopups();
        kit.host.StepFrames(5);

        FPI.front.OpenRewardsScreen();
        kit.StepUntil(() => Shown(FPI.RewardsPage), 60, "rewards screen");
        kit.host.StepFrames(30);
        UIButton upgrade = UI.Get<UIButton>(RewardsPages.UpgradeChestButton, false)!;
        Assert.Equal(invited, upgrade.available);
        // With 41 keys there is no second upgrade to try.
        if (!invited) return;
        kit.Tap(RewardsPages.UpgradeChestButton);
        kit.StepUntil(() => progress.chestLevel == 4, 30, "the upgrade");
        Assert.True(Shown(FPI.PinataUpgradedPage));
        kit.host.StepFrames(2);
        // 61 keys are spent up to level 4 and don't reach level 5, so the button goes dark again.
        Assert.False(upgrade.available);
    }

    [Fact]
    public void At_the_last_level_a_purchase_only_saves_and_the_chest_shows_itself_full()
    {
        kit = AtShop(p => { p.golds = 1000; p.chestLevel = 10; p.numKeys = 230; });
        Assert.Equal(FPI.MaxKeysText, Text(FPI.KeyText1));
        Open(kit, null, 1);
        Buy(kit);
        Assert.Equal(10, progress.chestLevel);
        // The key is still counted, from 230 to 231, though it neither flies nor raises the level.
        Assert.Equal(231, progress.numKeys);
        Assert.Null(GameObject.FindObjectOfType<KeyForChest>());
        Assert.True(UIControl.canControl);

        FPI.front.OpenRewardsScreen();
        kit.StepUntil(() => Shown(FPI.RewardsPage), 60, "rewards screen");
        kit.host.StepFrames(10);
        Assert.False(FrontEndKit.Active(RewardsPages.UpgradeChestButton));
        LevelGauge gauge = UI.Get(RewardsPages.ChestLevelGauge, false)!.GetComponent<LevelGauge>()!;
        // At level 10 the gauge stands at 9 of 9, which is full.
        Assert.Equal(9f, gauge.maxValue);
        Assert.Equal(9f, gauge.curValue);
    }

    [Theory]
    // chest level, time travels: whether the glove section (and the way to the multiplier window) shows
    [InlineData(0, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 0, true)]
    public void The_multiplier_window_opens_from_chest_level_2_or_after_a_time_travel(int chest, int ngp, bool shown)
    {
        // Gives the chest just the keys of its own level, so the saved level and key total agree.
        kit = AtShop(p => { p.chestLevel = chest; p.numKeys = ShopStats.keysForChest[chest]; p.ngp = ngp; });
        FPI.front.OpenRewardsScreen();
        kit.StepUntil(() => Shown(FPI.RewardsPage), 60, "rewards screen");
        kit.host.StepFrames(20);
        Assert.Equal(shown, FrontEndKit.Active(RewardsPages.ShowAdMultButton));
        Assert.Equal(chest.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(RewardsPages.ChestLevelText));
    }
}
