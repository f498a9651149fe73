/*
 * Buys and switches mods in the glitch shop, then starts runs to see what the switched-on ones
 * change. ProgressionKit.AtShop builds a save from the lambda and opens the hub shop,
 * OpenGlitchShop goes on to the cards, and TapCard presses one as a player would. Two lists in
 * Progress carry the result: unlockedMods for what was bought and activeMods for what is switched
 * on, which is what a run goes by. Tests that enter a run tap the play button and wait until the
 * game is in progress and a hero exists. The second class takes the same way into a run to swap
 * heroes.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>The glitch shop's cards bought and switched with recipe pieces, and what a switched-on mod does to the next run.</summary>
public sealed class GlitchShopTests
{
    static ModEntry Entry(string id) => ProgressionKit.Card(id).GetComponent<ModEntry>()!;

    /// <summary>
    /// Reads the child's own active flag, so the answer does not depend on whether its parents are
    /// visible. A child name that does not exist throws instead of returning false.
    /// </summary>
    static bool Shows(ModEntry e, string child) => e.transform.Find(child)!.gameObject.activeSelf;

    [Fact]
    public void Buying_a_mod_spends_its_pieces_switches_it_on_and_shows_its_toggle()
    {
        using FrontEndKit kit = ProgressionKit.AtShop(p => p.recipePieces = 12);
        ProgressionKit.OpenGlitchShop(kit);
        Assert.Equal("12", ShopKit.Text(FPI.NumRecipesInShop));
        ProgressionKit.TapCard(kit, Mod.JellyGenie);
        Progress p = ProgressionKit.progress;
        // The card costs 12, exactly what the save holds, so a full spend down to zero is allowed.
        Assert.Equal(0, p.recipePieces);
        Assert.Contains(Mod.JellyGenie, p.unlockedMods!);
        Assert.Contains(Mod.JellyGenie, p.activeMods!);
        // The mission's unlock can be checked only when the missions have started, so the check is
        // skipped otherwise.
        if (MissionMaster2.started) Assert.Contains("zuboTheZubbetX", MissionMaster2.unlocks!);
        ModEntry e = Entry(Mod.JellyGenie);
        Assert.True(Shows(e, "toggle"));
        Assert.False(Shows(e, "buyButton"));
        Assert.Equal(ModEntry.EnabledTerm, e.buttonToggleText!.term);
        Assert.Equal("0", ShopKit.Text(FPI.NumRecipesInShop));
    }

    [Fact]
    public void A_controller_moves_along_the_cards_and_buys_with_A()
    {
        using FrontEndKit kit = ProgressionKit.AtShop(p => p.recipePieces = 7);
        ProgressionKit.OpenGlitchShop(kit);
        UIControl control = UI.GetPage(FPI.ModShopPage, false)!.GetComponent<UIControl>()!;
        UIButton first = ProgressionKit.Card(Mod.TimeCandyShardGummy).GetComponent<UIButton>()!;
        // The selection is set by hand so that the move begins from a known card.
        control.theSelectedButton = first;
        first.Highlight(false);
        // The stick is pushed for one frame and then released for two, which has to move the
        // selection by one card and no further.
        kit.host.input.SetAxis(KeyCodes.AxisName(1, 0), 1f).Hold(1).SetAxis(KeyCodes.AxisName(1, 0), 0f).Hold(2);
        Assert.Same(ProgressionKit.Card(Mod.RainbowGummies).GetComponent<UIButton>(), control.theSelectedButton);
        kit.host.input.TapKey(KeyCodes.Controller(ControllerCodes.A, 1));
        kit.host.StepFrames(5);
        Assert.Contains(Mod.RainbowGummies, ProgressionKit.progress.unlockedMods!);
        // The card costs 6, so one of the seven pieces is left.
        Assert.Equal(1, ProgressionKit.progress.recipePieces);
    }

    [Fact]
    public void A_card_the_pieces_do_not_pay_for_stays_for_sale()
    {
        using FrontEndKit kit = ProgressionKit.AtShop(p => p.recipePieces = 11);
        ProgressionKit.OpenGlitchShop(kit);
        ProgressionKit.TapCard(kit, Mod.ZoomOut);
        // ZoomOut can be bought with 12 pieces, as the run test further down does, so 11 is one
        // short and nothing may be spent.
        Assert.Equal(11, ProgressionKit.progress.recipePieces);
        Assert.Empty(ProgressionKit.progress.unlockedMods!);
        Assert.True(Shows(Entry(Mod.ZoomOut), "buyButton"));
    }

    [Fact]
    public void Pressing_a_bought_card_switches_it_off_and_on_again_and_saves_each_time()
    {
        // The test names its own data folder so that it can read the store file from disk.
        string dir = GameTestKit.NewDataDirectory();
        using FrontEndKit kit = ProgressionKit.AtShop(p => { p.unlockedMods = new() { Mod.RainbowGummies }; p.activeMods = new() { Mod.RainbowGummies }; }, dir);
        ProgressionKit.OpenGlitchShop(kit);
        ProgressionKit.TapCard(kit, Mod.RainbowGummies);
        Assert.DoesNotContain(Mod.RainbowGummies, ProgressionKit.progress.activeMods!);
        Assert.Equal(ModEntry.DisabledTerm, Entry(Mod.RainbowGummies).buttonToggleText!.term);
        // The list in memory changes with the tap, but the file follows some frames later, so the
        // test waits for it before checking.
        kit.StepUntil(() => !StoredActive(dir).Contains(Mod.RainbowGummies, StringComparison.Ordinal), 300, "the switched-off mod stored");
        Assert.DoesNotContain(Mod.RainbowGummies, StoredActive(dir));
        ProgressionKit.TapCard(kit, Mod.RainbowGummies);
        Assert.Contains(Mod.RainbowGummies, ProgressionKit.progress.activeMods!);
        kit.StepUntil(() => StoredActive(dir).Contains(Mod.RainbowGummies, StringComparison.Ordinal), 300, "the switched-on mod stored");
        Assert.Contains(Mod.RainbowGummies, StoredActive(dir));
    }

    /// <summary>The switched-on list as the store on disk holds it.</summary>
    static string StoredActive(string dir)
    {
        // Cuts the raw text from the name activeMods to the next closing bracket. Searching the
        // whole file would not do, because a mod that is switched off is still listed under
        // unlockedMods.
        string text = File.ReadAllText(Path.Combine(dir, PlayerPrefs.FileName));
        int at = text.IndexOf("activeMods", StringComparison.Ordinal);
        Assert.True(at >= 0, "no activeMods in the stored save");
        return text[at..text.IndexOf(']', at)];
    }

    [Fact]
    public void The_pure_unlock_shows_its_mark_instead_of_a_toggle_and_opens_the_gummy_boost()
    {
        using FrontEndKit kit = ProgressionKit.AtShop(p => p.recipePieces = 20);
        ProgressionKit.OpenGlitchShop(kit);
        int opened = 0;
        // Listening starts before the purchase, since buying this mod is what sends the event, and
        // it must come exactly once.
        Master.caller.Listen(FPI.ChangedShopSectionImmediate, () => opened++);
        ProgressionKit.TapCard(kit, Mod.GummyBoost);
        ModEntry e = Entry(Mod.GummyBoost);
        Assert.True(Shows(e, "unlocked"));
        Assert.False(Shows(e, "toggle"));
        // Although there is no toggle to press, the mod is still put on the active list.
        Assert.Contains(Mod.GummyBoost, ProgressionKit.progress.activeMods!);
        Assert.True(ProgressionKit.progress.gummyBoostAvailable);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_cards_stand_in_the_tables_order_one_step_apart()
    {
        using FrontEndKit kit = ProgressionKit.AtShop();
        ProgressionKit.OpenGlitchShop(kit);
        Vector3 first = ProgressionKit.Card(Mod.TimeCandyShardGummy).transform.localPosition;
        Vector3 eighth = ProgressionKit.Card(Mod.OpFly).transform.localPosition;
        // From the first card to the eighth there are seven steps: 7 x 353.2 = 2472.4.
        Assert.Equal(2472.4f, eighth.x - first.x, 2);
        Assert.Equal(first.y, eighth.y);
    }

    [Fact]
    public void The_badge_shows_an_affordable_glitch_until_the_shop_is_opened()
    {
        using FrontEndKit kit = ProgressionKit.AtShop(p => { p.recipePieces = 6; p.checkedGlitchForStuff = false; });
        ProgressionKit.OpenGlitchShop(kit);
        Assert.True(ProgressionKit.progress.checkedGlitchForStuff);
        kit.Tap("bt_modShopBack");
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ShopPage), 120, "shop");
        // The six pieces are still unspent, so the badge is off purely because the shop has been
        // looked at. Clearing that flag below brings it back with the same pieces.
        FPI.inst!.UpdateRecipeNumber();
        Assert.False(UI.Get(FPI.BuyableGlitchBadge, false)!.gameObject.activeSelf);
        ProgressionKit.progress.checkedGlitchForStuff = false;
        FPI.inst.UpdateRecipeNumber();
        Assert.True(UI.Get(FPI.BuyableGlitchBadge, false)!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false, 0.75f)]
    [InlineData(true, 1f)]
    public void A_mod_bought_in_the_shop_changes_the_next_run_until_it_is_switched_off(bool switchedOff, float zoom)
    {
        using FrontEndKit kit = ProgressionKit.AtShop(p => p.recipePieces = 12);
        ProgressionKit.OpenGlitchShop(kit);
        ProgressionKit.TapCard(kit, Mod.ZoomOut);
        // The first tap bought the mod and switched it on; a second tap switches it off without
        // selling it, and the run must then keep a zoom of 1 instead of 0.75.
        if (switchedOff) ProgressionKit.TapCard(kit, Mod.ZoomOut);
        kit.Tap("bt_modShopBack");
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ShopPage), 120, "shop");
        kit.Tap(HubPages.PlayButton);
        kit.StepUntil(() => GameMaster.ingame && MainChar.instance is not null, 600, "run");
        kit.host.StepFrames(60);
        Assert.Equal(zoom, MainChar.instance!.regularZoom);
    }

    [Fact]
    public void A_switched_on_mod_that_nothing_in_the_run_reads_is_named_in_the_log()
    {
        // An id an older build sold and this one no longer knows.
        const string Unknown = "retiredGlitch";
        using FrontEndKit kit = ProgressionKit.AtShop(p => { p.unlockedMods = new() { Mod.OpFly, Mod.ZoomOut }; p.activeMods = new() { Mod.OpFly, Mod.ZoomOut, Unknown }; });
        // Messages from starting up are dropped, so what is found below was logged on the way into
        // the run.
        Log.Clear();
        kit.Tap(HubPages.PlayButton);
        kit.StepUntil(() => GameMaster.ingame && MainChar.instance is not null, 600, "run");
        // The id is searched for within quotation marks, so an id that is merely part of a longer
        // word does not match.
        Assert.True(Log.Contains("\"" + Unknown + "\"", LogLevel.Warning));
        Assert.False(Log.Contains("\"" + Mod.OpFly + "\""));
        Assert.False(Log.Contains("\"" + Mod.ZoomOut + "\""));
        // Goes through the whole table so that a mod added there without anything in a run reading
        // it fails here, with its id as the message.
        for (int i = 0; i < Mod.mods.Count; i++) Assert.True(Mod.IsReadInRun(Mod.mods[i].id), Mod.mods[i].id);
    }
}

/// <summary>The hand-picked heroes mod during a run: the next hero takes the current one's place.</summary>
public sealed class HeroSwapTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_mod_on_the_swap_brings_the_next_hero_and_wraps_after_the_last(bool modOn)
    {
        using FrontEndKit kit = ProgressionKit.AtShop(p =>
        {
            p.unlockedMods = new() { Mod.FlingaSwitch };
            p.activeMods = modOn ? new() { Mod.FlingaSwitch } : new();
        });
        kit.Tap(HubPages.PlayButton);
        kit.StepUntil(() => GameMaster.ingame && MainChar.instance is not null, 600, "run");
        kit.host.StepFrames(60);
        Progress p = ProgressionKit.progress;
        ConfigureStats configure = SaveObject.Get<ConfigureStats>();
        // The last hero is made the current one, so the next has to wrap round to index 0.
        configure.currentChar = p.characters.Count - 1;
        MainChar before = MainChar.instance!;
        Vector3 at = before.transform.position;
        FPI.inst!.ChangePeopleMaybe(null);
        kit.host.StepFrames(3);
        if (!modOn)
        {
            // With the mod off the same call must change nothing, and the checks on the new hero
            // do not apply.
            Assert.Same(before, MainChar.instance);
            return;
        }
        Assert.Equal(0, configure.currentChar);
        Assert.NotSame(before, MainChar.instance);
        Assert.Equal(p.characters[0], GameMaster.sessionStats!.currentChar);
        // Compared to the nearest whole unit, because the run goes on for three frames after the
        // position was noted.
        Assert.Equal(at.x, MainChar.instance!.transform.position.x, 0);
    }
}
