/*
 * Runs the shop page from its showing to its hiding. OnShowShop subscribes to the ad timer,
 * refreshes counters and locks, and schedules PopupsNow, which opens at most one unlock pop-up per
 * pass and then schedules PointersNow. Closing a pop-up through CheckIfAnythingElse runs
 * theNextAction, a single shared slot, and that is how a second pop-up follows the first. The
 * section handlers set currentSection before they raise their event and pick an item for the
 * detail panel. OnShopUpdate records first-run progress in the save before the displays refresh.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Frontend;

// The shop page: its show and hide, tabs and sections, the locks of sections not yet earned, the one-time unlock
// pop-ups with their pointers, and the end of the first-run shop guidance.
public partial class FPI : Behaviour
{
    public const string MainShop = "mainShop", EnemyShop = "enemyShop", ConsumableShop = "consumableShop", OpponentShop = "opponentShop";
    public const string AchievementsPage = Missions.AchievementPages.Page;
    public const string UpdateTimeAd = "UpdateTimeAd";
    public const string ConsumableTabLockedPage = "pop_consumableTabLocked", OpponentTabLockedPage = "pop_opponentTabLocked", EnemiesTabLockedPage = "pop_enemiesTabLocked";
    public const string GlitchShopUnlockedPage = "pop_glitchShopUnlocked", TimeTravelUnlockedPage = "pop_timeTravelUnlocked";
    public const string ShopTutoFinishedPage = "pop_tutoShopTutoFinished";
    public const string PointerGlitchShop = "pointerGlitchShop", PointerNewGamePlus = "pointerNewGamePlus";
    public const string TabMainchar = "tabMainchar", LaunchItem = "launch";
    public const string GuidedSlot = "Slot2", GuidedSlotInside = "inside", GuidedOpponent = "OpponentUnknown1";
    public const string PopupsTag = "hermesismymaster";
    const int TutoFinishedLockFrames = 15;

    public static ShopItemExtension? _shopItemExtension;
    /// <summary>
    /// The field exists for its initializer, which registers the reset hook when the class's
    /// statics are set up.
    /// </summary>
    static readonly bool shopStaticsHooked = HookShopStatics();

    static bool HookShopStatics()
    {
        // The cached panel is static and would outlive a reset of the game, so the hook drops it.
        GameHost.AddResetHook(static () => _shopItemExtension = null);
        return true;
    }

    /// <summary>
    /// Matched by index with the open array in UpdateRecipeButton: a pair added or moved here needs
    /// the same change there.
    /// </summary>
    static readonly (string unlocked, string locked)[] lockPairs =
    {
        ("recipeSection", "recipeSectionLocked"), ("gotoNewGamePlus", "gotoNewGamePlusLocked"),
        ("tabOpponent", "tabOpponentLocked"), ("tabConsumable", "tabConsumableLocked"),
    };

    /// <summary>
    /// Kept so that the same delegate instance is reused; CancelListen in OnHideShop passes the
    /// very one that OnShowShop registered.
    /// </summary>
    Action? ontimeUpdate, checkForPopups, popupsNow, pointersNow;
    static readonly Action recoverButtons = UIButton.RecoverFromDisableAll;

    /// <summary>The shop page's detail panel, found once.</summary>
    public static ShopItemExtension? shopItemExtension
    {
        get
        {
            // A destroyed panel can still be a non-null reference, hence the Exists test. If the
            // shop page is not found the result is null, and the next read searches again.
            if (_shopItemExtension is not null && Exists(_shopItemExtension)) return _shopItemExtension;
            UIItem? shop = UI.Get(ShopPage, true);
            _shopItemExtension = shop?.GetComponentInChildren<ShopItemExtension>(true);
            return _shopItemExtension;
        }
    }

    // --- show and hide ---

    public void OnShowShop(UIItem? item)
    {
        // Cancelled before listening, so showing the page twice without a hide between leaves one
        // subscription, not two.
        Master.caller.CancelListen(UpdateTimeAd, ontimeUpdate ??= OntimeUpdate);
        Master.caller.Listen(UpdateTimeAd, ontimeUpdate);
        // Run once by hand so the display is right before the first timer event arrives.
        OntimeUpdate();
        shopShown = true;
        UpdateConsumableDisplay();
        // The pop-tart counter shares the cash's place: without pop tarts it goes before the first frame paints.
        if (!HasPopTarts()) PopTartFlashMoney(false);
        UpdateShop(null);
        ShowChestKeyStats();
        Loto.BeginTwiceMoneyForRealReal();
        if (SaveObject.isAvailable) RealTimeClock.instance.UpdateTimeInside();
        UpdateRecipeNumber();
        UpdateNumCandies();
        UpdateRecipeButton();
        AudioManager.SetCategoryVolume(AudioManager.BGM, 1f);
        CheckForPopupsAndFingers();
        Progress p = SaveObject.Get<Progress>();
        if (p.justFinishedRift)
        {
            // Lowered before the test below, so each finished rift is answered once; with the
            // "buffedOut+++" mod active the flag is used up without any feedback.
            p.justFinishedRift = false;
            if (p.activeMods is null || !p.activeMods.Contains("buffedOut+++")) JustFinishedRiftFeedback();
        }
    }

    public void OnHideShop(UIItem? item)
    {
        shopShown = false;
        // Null when the shop was never shown, in which case there is nothing to cancel.
        if (ontimeUpdate is not null) Master.caller.CancelListen(UpdateTimeAd, ontimeUpdate);
    }

    public void UpdateShop(UIItem? item) => Master.caller.Call(ShopUpdated);

    /// <summary>Every shop change: the first-run guidance moves on, then the conditional displays refresh.</summary>
    public void OnShopUpdate()
    {
        if (SaveObject.isAvailable)
        {
            Progress p = SaveObject.Get<Progress>();
            // Once true it stays true, even if the upgrades later drop back.
            if (!p.initialShopDone) p.initialShopDone = p.bounciness >= 1 && p.speedometer >= 1 && p.pogo > 0;
            // initialShop guards the block, so the closing pop-up of the guidance opens only on
            // the change that first meets both conditions.
            if (!p.initialShop && p.launchPower >= 1 && p.maxStomp > 0)
            {
                p.initialShop = true;
                // An empty list of exceptions disables every button; recoverButtons lifts that 15
                // frames later, so a hasty press cannot act while the pop-up opens.
                UIButton.DisableAllBut(Array.Empty<string>());
                PuppetMaster.WaitToDo(recoverButtons, TutoFinishedLockFrames);
                UI.GetPage(ShopTutoFinishedPage, true)?.Show(false, false);
            }
        }
        // Raised on UI.caller, whereas UpdateShop raises the same name on Master.caller, and after
        // the flags are set so that conditional displays see the new values.
        UI.caller.Call(ShopUpdated);
    }

    /// <summary>
    /// More than a query: it also writes initialShop, so calling it changes the save record.
    /// </summary>
    public bool InitiaShopDone()
    {
        Progress p = SaveObject.Get<Progress>();
        if (p.launchPower > 0 && p.maxStomp > 0)
        {
            p.initialShop = true;
            return true;
        }
        // Without both upgrades the answer depends on the loop: a game after a time travel counts
        // as done, while a first game sets the flag back to false.
        p.initialShop = p.ngp > 0;
        return p.initialShop;
    }

    public bool ShowAdvancedGameItems() => SaveObject.Get<Progress>().hasLaunchedInInfinite;

    // --- tabs and pages ---

    public void GotoShopFromHub(UIItem? item) => UI.GetPage(ShopPage, true)?.Show(false, false);
    public void ShowShopMain(UIItem? item) => UI.GetPage(MainShop, true)?.Show(false, false);
    public void ShowShopMainInstant(UIItem? item) => UI.GetPage(MainShop, true)?.Show(true, false);
    public void ShowShopEnemies(UIItem? item) => UI.GetPage(EnemyShop, true)?.Show(false, false);
    public void ShowTabConsumables(UIItem? item) => UI.GetPage(ConsumableShop, true)?.Show(false, false);
    public void ShowTabConsumablesLocked(UIItem? item) => UI.GetPage(ConsumableTabLockedPage, true)?.Show(false, false);
    public void ShowTabOpponentsLocked(UIItem? item) => UI.GetPage(OpponentTabLockedPage, true)?.Show(false, false);
    public void ShowTabEnemiesLocked(UIItem? item) => UI.GetPage(EnemiesTabLockedPage, true)?.Show(false, false);
    public void ShowAchievements(UIItem? item) => UI.GetPage(AchievementsPage, true)?.Show(false, false);
    /// <summary>A handler content may bind that does nothing.</summary>
    public void GotoShopT(UIItem? item) { }

    public void ShowTabOpponents(UIItem? item)
    {
        UI.GetPage(OpponentShop, true)?.Show(false, false);
        // Everything below belongs to the first opponent guidance; on other visits the tab just
        // opens.
        if (!firstOpponentTuto) return;
        // The guided slot is named here by GuidedSlot and below by the 2 given to SlotCardName, so
        // the two must change together.
        Transform? inside = GameObject.Find(GuidedSlot)?.transform.Find(GuidedSlotInside);
        if (pointer is not null && inside is not null) UI.PointTo(inside.gameObject, pointer, Vector3.zero);
        // The guided card and the buy button stay pressable too, or the guidance could not be followed.
        UIButton.DisableAllBut(new[] { GuidedOpponent, ShopPages.SlotCardName(2), ShopItemExtension.BuyButtonName, "bt_yesQuit", "bt_noQuit" });
    }

    public void OnShowShopSection(UIItem item)
    {
        // Set first, because ShowFirstItemOfSection reads it and listeners to the event may as
        // well.
        currentSection = item.transform;
        Master.caller.Call(ShopButtonProxy.ChangedShopSection);
        ShowFirstItemOfSection();
    }

    public void OnShowShopSectionImmediate(UIItem item)
    {
        currentSection = item.transform;
        Master.caller.Call(ShopButtonProxy.ChangedShopSectionImmediate);
        ShowFirstItemOfSection();
    }

    /// <summary>
    /// A scratch list reused between calls; it is cleared after each use so that it does not hold
    /// on to the items of a section.
    /// </summary>
    static readonly List<ShopItem> sectionItems = new();

    /// <summary>
    /// The detail panel shows an item of the tab on screen: the one it showed if it is of this tab, else the tab's
    /// first (its lowest slot).
    /// </summary>
    static void ShowFirstItemOfSection()
    {
        ShopItemExtension? panel = shopItemExtension;
        Transform? section = currentSection;
        if (panel is null || section is null || !Exists(section)) return;
        // An item of this tab that is already in the panel stays there, so coming back to a tab
        // does not jump to its first slot.
        if (panel.item is { } shown && Exists(shown) && shown.transform.IsChildOf(section)) return;
        // The true argument takes in inactive items too.
        section.gameObject.GetComponentsInChildren(true, sectionItems);
        // The lowest slot wins whatever the order of the list: slots 3, 1, 2 give 1. On a tie the
        // earlier item stays.
        ShopItem? first = null;
        for (int i = 0; i < sectionItems.Count; i++)
            if (first is null || sectionItems[i].shopSlot < first.shopSlot) first = sectionItems[i];
        sectionItems.Clear();
        if (first is not null) panel.showItem(first);
    }

    /// <summary>The main tab and the launch upgrade become the shop's selected buttons for its next showing.</summary>
    public static void ResetSelectionInShop()
    {
        UIPage? shop = UI.GetPage(ShopPage, true);
        if (shop is null) return;
        // The buttons are selected between this Show and the Hide below, so the page ends up
        // hidden with its selection changed.
        shop.Show(true, false);
        UI.Get<UIButton>(TabMainchar, true)?.Select(false);
        UI.Get<UIButton>(LaunchItem, true)?.Select(false);
        shop.Hide(true, false);
    }

    // --- locks, pop-ups and pointers ---

    public void UpdateRecipeButton()
    {
        Progress p = SaveObject.Get<Progress>();
        // In the order of lockPairs. The second entry, for example, stays locked at rift 5 and
        // opens at 6, or earlier once timeTravelSeen is set.
        bool[] open =
        {
            (p.reachedBag && p.rift > 0) || p.glitchSeen,
            p.timeTravelSeen || p.rift > 5,
            p.opponentsAvailable || p.glitchSeen,
            p.consumablesAvailable,
        };
        for (int i = 0; i < lockPairs.Length; i++)
        {
            // Each pair gets opposite states, so exactly one of the two is active, and a missing
            // item is skipped.
            UI.Get(lockPairs[i].unlocked, true)?.gameObject.SetActive(open[i]);
            UI.Get(lockPairs[i].locked, true)?.gameObject.SetActive(!open[i]);
        }
        UI.Get("batteriesSection", true)?.gameObject.SetActive(true);
    }

    public void CheckForPopupsAndFingers() => PuppetMaster.WaitToDo(popupsNow ??= PopupsNow, 1, PopupsTag);

    void PopupsNow()
    {
        Progress p = SaveObject.Get<Progress>();
        // Only the first loop needs these pop-ups: a time travel sets both unlocked flags itself.
        if (p.ngp < 1)
        {
            // One pop-up per pass. At rift 6 with neither flag set, the first pass shows the
            // glitch shop, its close starts another pass that shows time travel, and the pass
            // after that shows none.
            if (p.rift >= 1 && !p.glitchUnlocked)
            {
                UI.GetPage(GlitchShopUnlockedPage, true)?.Show(false, false);
                // Marked as soon as the page is asked for, so the next pass moves on instead of
                // opening it again.
                p.glitchUnlocked = true;
                theNextAction = checkForPopups ??= CheckForPopupsAndFingers;
                UpdateRecipeButton();
            }
            else if (p.rift > 5 && !p.timeTravelUnlocked)
            {
                UI.GetPage(TimeTravelUnlockedPage, true)?.Show(false, false);
                p.timeTravelUnlocked = true;
                theNextAction = checkForPopups ??= CheckForPopupsAndFingers;
            }
        }
        // Scheduled on every pass, with or without a pop-up.
        PuppetMaster.WaitToDo(pointersNow ??= PointersNow, 2);
    }

    void PointersNow()
    {
        Progress p = SaveObject.Get<Progress>();
        // Unlike the pop-ups, a pointer comes back on each visit until its seen flag is set.
        UI.Get(PointerGlitchShop, true)?.gameObject.SetActive(p.rift >= 1 && !p.glitchSeen);
        UI.Get(PointerNewGamePlus, true)?.gameObject.SetActive(p.rift >= 6 && !p.timeTravelSeen);
    }

    /// <summary>A pop-up's close: the pending follow-up, once.</summary>
    public void CheckIfAnythingElse(UIItem? item)
    {
        HideMe(item);
        Action? next = theNextAction;
        if (next is null) return;
        // Emptied before the call, so that an action which sets a follow-up of its own does not
        // have it wiped.
        theNextAction = null;
        next();
    }
}
