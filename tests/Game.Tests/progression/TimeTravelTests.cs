/*
 * Checks a time travel's confirmation and its effect on the save. The pop-up tests tap the real
 * boxes and watch the travel button, while the reset tests call NewGamePlusActivate3 directly and
 * compare the progress record before and after. The last group reads the save back as text, from
 * memory and from the store's file, and sorts it into the old loop, the new loop or a torn mix.
 * That sorting relies on the marker values that Ready puts into the save.
 */
using System.Text.RegularExpressions;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>The confirmation pop-up's checkmarks and the reset of a time travel: what it keeps, what it gives back, and a save that stays whole.</summary>
public sealed class TimeTravelTests
{
    /// <summary>
    /// Rift 9, golds 123456 and launch power 5 are also the marks by which Loop recognises an old
    /// save, so the two must change together.
    /// </summary>
    static FrontEndKit Ready(Action<Progress>? save = null, string? dir = null) => ProgressionKit.AtShop(p =>
    {
        p.rift = 9;
        p.candiesTotal = 3;
        p.golds = 123456;
        p.launchPower = 5;
        save?.Invoke(p);
    }, dir);

    static UIButton Confirm => UI.Get<UIButton>(FPI.YesTimeTravelButton, false)!;

    static Renderer Shade => Confirm.transform.Find("shader")!.GetComponent<Renderer>()!;

    static void OpenConfirm(FrontEndKit kit)
    {
        FPI.inst!.ShowAreYouSureNewGame(null);
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ConfirmNewGamePlusPage), 60, "confirmation");
        kit.host.StepFrames(20);
    }

    static void Tick(FrontEndKit kit, string box)
    {
        kit.Tap(box + "_box");
        kit.host.StepFrames(3);
    }

    static readonly string[] boxes = { "cb_resetUpgrades", "cb_resetCash", "cb_resetRift", "cb_resetCrystals" };

    [Fact]
    public void Three_ticks_leave_the_travel_unavailable_the_fourth_allows_it_and_an_untick_takes_it_back()
    {
        using FrontEndKit kit = Ready();
        OpenConfirm(kit);
        Assert.False(Confirm.available);
        for (int i = 0; i < 3; i++) Tick(kit, boxes[i]);
        Assert.Equal(3, FPI.inst!.numChecks);
        Assert.False(Confirm.available);
        Assert.True(Shade.enabled);
        Tick(kit, boxes[3]);
        Assert.True(Confirm.available);
        Assert.False(Shade.enabled);
        // Unticks a box other than the last one ticked, showing that the count matters and not the
        // order.
        Tick(kit, boxes[1]);
        Assert.Equal(3, FPI.inst.numChecks);
        Assert.False(Confirm.available);
        // Five removals against three ticks: the count has to stop at zero and not go to -2.
        for (int i = 0; i < 5; i++) FPI.inst.RemoveCheckmark(null);
        Assert.Equal(0, FPI.inst.numChecks);
    }

    [Fact]
    public void Opening_the_pop_up_again_clears_its_ticks_and_locks_the_travel_on_the_next_frame()
    {
        using FrontEndKit kit = Ready(p => p.recipePieces = 7);
        OpenConfirm(kit);
        foreach (string b in boxes) Tick(kit, b);
        Assert.True(Confirm.available);
        kit.Tap("bt_noTimeTravel");
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.ConfirmNewGamePlusPage), 60, "the question closed on its cancel");
        OpenConfirm(kit);
        Assert.Equal(0, FPI.inst!.numChecks);
        Assert.False(Confirm.available);
        // The crystal line shows the whole holding of 7, not the 4 that a travel would keep or the
        // 3 it would take.
        Assert.EndsWith(" (7)", UI.GetPage(FPI.ConfirmNewGamePlusPage, false)!.transform.Find(FPI.ConfirmCrystalsText)!.GetComponent<TextRenderer>()!.text);
    }

    /// <summary>
    /// Kept and lost always add up to the pieces held: 5 splits into 3 and 2, and a single piece is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(4, 2, 2)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 0, 0)]
    public void A_travel_keeps_half_the_recipe_pieces_rounded_up(int pieces, int kept, int lost)
    {
        using FrontEndKit kit = Ready(p => p.recipePieces = pieces);
        FPI.inst!.NewGamePlusActivate3(null);
        Assert.Equal(kept, ProgressionKit.progress.recipePieces);
        Assert.Equal(lost, FPI.inst.numRecipesToLose);
    }

    [Theory]
    [InlineData(-1, 0L)]
    [InlineData(0, 100L)]
    [InlineData(7, 1_000_000_000L)]
    [InlineData(8, 4_000_000_000L)]
    [InlineData(9, 6_000_000_000L)]
    [InlineData(3_000_000, 5_000_000_000_000_000L)]
    public void The_travel_starts_with_the_money_of_its_level_in_64_bits(int level, long money)
    {
        Assert.Equal(money, CharacterStats.startingMoney(level));
        // The levels -1 and 3,000,000 check the formula alone; the others also go through a real
        // travel to see the amount arrive in the save.
        if (level < 0 || level > 100) return;
        using FrontEndKit kit = Ready(p => p.startingCashLevel = level);
        FPI.inst!.NewGamePlusActivate3(null);
        Assert.Equal(money, ProgressionKit.progress.golds);
    }

    [Theory]
    [InlineData(-3, 1f)]
    [InlineData(-1, 1f)]
    [InlineData(0, 1.5f)]
    [InlineData(3, 3f)]
    public void The_money_multiplier_of_a_level_is_neutral_below_zero(int level, float multiplier)
    {
        // A blank save is enough, as the multiplier is read without any page being open.
        GameTestKit.BlankSave(p => p.cashMultFromNewGameLevel = level);
        Assert.Equal(multiplier, CharacterStats.cashMultiplier(level));
        Assert.Equal(multiplier, FPI.moneyMultWithNewGame);
    }

    /// <summary>
    /// Rift 14 opens aerodynamics and 13 does not, while an earlier unlock survives even at rift 2.
    /// </summary>
    [Theory]
    [InlineData(14, false, true)]
    [InlineData(13, false, false)]
    [InlineData(2, true, true)]
    public void A_deep_rift_or_an_earlier_unlock_keeps_aerodynamics_open(int rift, bool unlocked, bool after)
    {
        using FrontEndKit kit = Ready(p => { p.rift = rift; p.isAerodynamicsUnlocked = unlocked; });
        FPI.inst!.NewGamePlusActivate3(null);
        Assert.Equal(after, ProgressionKit.progress.isAerodynamicsUnlocked);
    }

    [Fact]
    public void A_travel_keeps_the_collection_and_gives_back_a_new_games_upgrades()
    {
        using FrontEndKit kit = Ready(p =>
        {
            // Fields expected to survive get unusual values, so a default cannot pass for a kept
            // one. Those expected to be reset start above zero for the same reason.
            p.bestDistance = 9_876_543_210L;
            p.bestDistanceRift = 4321.5f;
            p.candiesTotal = 6;
            p.candyDust = 77;
            p.unlockedMods = new() { Mod.ZoomOut };
            p.activeMods = new() { Mod.ZoomOut };
            p.highScores = new() { 99, 98, 97 };
            p.tipsAvailable = new() { 1, 4 };
            p.numKeys = 5;
            p.chestLevel = 3;
            p.chiliBomb = 2;
            p.doors = new() { new[] { new[] { 7L } } };
        });
        SaveObject.Get<Settings>().SFXVol = 0.3f;
        SaveObject.Get<ZorbStats>().nP = 4;
        FPI.inst!.NewGamePlusActivate3(null);
        Progress p = ProgressionKit.progress;
        Assert.Equal(9_876_543_210L, p.bestDistance);
        Assert.Equal(4321.5f, p.bestDistanceRift);
        Assert.Equal(6, p.candiesTotal);
        Assert.Equal(77, p.candyDust);
        Assert.Equal(new[] { Mod.ZoomOut }, p.activeMods);
        Assert.Equal(new[] { 99, 98, 97 }, p.highScores);
        Assert.Equal(new[] { 1, 4 }, p.tipsAvailable);
        Assert.Equal(0.3f, SaveObject.Get<Settings>().SFXVol);
        Assert.Equal(4, SaveObject.Get<ZorbStats>().nP);
        Assert.Equal(0, p.rift);
        Assert.Equal(0, p.launchPower);
        Assert.Equal(0, p.numKeys);
        Assert.Equal(0, p.chestLevel);
        Assert.Equal(0, p.chiliBomb);
        Assert.Empty(p.doors);
        Assert.Equal(1, p.ngp);
        Assert.True(FPI.inst.showBig);
        Assert.True(p.missionsUnlocked && p.isStrengthUnlocked && p.timeTravelSeen);
        Assert.False(FPI.inst.newGamePlussing);
    }

    [Fact]
    public void Every_carried_name_is_a_field_of_its_record()
    {
        // The carried fields are listed by name and found by reflection, so renaming one would
        // still compile and only this check would notice.
        foreach (string f in FPI.keptProgress) Assert.NotNull(typeof(Progress).GetField(f));
        foreach (string f in FPI.openedByTimeTravel) Assert.Equal(typeof(bool), typeof(Progress).GetField(f)!.FieldType);
        foreach (string f in FPI.keptSettings) Assert.NotNull(typeof(Settings).GetField(f));
        foreach (string f in FPI.keptZorb) Assert.NotNull(typeof(ZorbStats).GetField(f));
    }

    // --- a whole save, old or new ---

    static string? Field(string save, string name)
    {
        // The save is text inside text: the escapes say nothing about the values.
        string plain = save.Replace("\\", "");
        // Accepts a bare number after the name, or an object whose "d" entry holds the number in
        // quotes, and the search does not run past that object's closing brace. The number comes
        // back as text, and null means the name was not found.
        Match m = Regex.Match(plain, "\"" + name + "\":(?:\\{[^}]*?\"d\":\")?(-?[0-9.]+)");
        return m.Success ? m.Groups[1].Value : null;
    }

    /// <summary>"old" or "new" when every marker agrees, otherwise what the markers say.</summary>
    static string Loop(string save)
    {
        // One marker out of step is enough to call a save torn. A new loop is expected to hold 100
        // golds, which is the pay of starting level 0, so a test that looks for "new" must set
        // that level.
        string? ngp = Field(save, "ngp"), rift = Field(save, "rift"), gold = Field(save, "golds"), launch = Field(save, "launchPower");
        if (ngp == "0" && rift == "9" && gold == "123456" && launch == "5") return "old";
        if (ngp == "1" && rift == "0" && gold == "100" && launch == "0") return "new";
        if (ngp is null) return "unreadable: " + save[..Math.Min(300, save.Length)];
        return "torn: ngp " + ngp + ", rift " + rift + ", golds " + gold + ", launchPower " + launch;
    }

    /// <summary>The save string as the store's file holds it, which is what the next start reads.</summary>
    static string Stored(string dir)
    {
        // Reads the file from disk on each call, so a change that exists only in memory does not
        // count.
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, PlayerPrefs.FileName)));
        return doc.RootElement.GetProperty("values").GetProperty(SaveObject.saveName).GetString()!;
    }

    [Fact]
    public void Whatever_moment_the_game_stops_the_store_holds_the_whole_old_loop_or_the_whole_new_one()
    {
        string dir = GameTestKit.NewDataDirectory();
        using FrontEndKit kit = Ready(p => p.startingCashLevel = 0, dir);
        // Lets earlier saving settle, then saves and waits again, so the file is known to hold the
        // old loop before the travel.
        kit.host.StepFrames(90);
        SaveObject.Save();
        kit.host.StepFrames(90);
        Assert.Equal("old", Loop(Stored(dir)));
        var written = new List<string>();
        Action? cloud = SaveObject.saveCallback;
        // Records the save string at each save and still passes the call on to the callback that
        // was there before.
        SaveObject.OnSave = () => { written.Add(SaveObject.GetSaveString()); cloud?.Invoke(); };
        // Inside a save window too: the travel's save must not wait for it.
        SaveObject.Save();
        // The save just above may have recorded the old loop, so the list is emptied to hold only
        // what the travel writes.
        written.Clear();
        FPI.inst!.NewGamePlusActivate3(null);
        // Read without stepping a frame: the new loop must be on disk by the time the call
        // returns.
        Assert.Equal("new", Loop(Stored(dir)));
        var states = new List<string>();
        for (int f = 0; f < 120; f++)
        {
            kit.host.Step();
            states.Add(Loop(Stored(dir)));
        }
        // Without this the loop below would pass on an empty list.
        Assert.NotEmpty(written);
        foreach (string w in written) Assert.Equal("new", Loop(w));
        Assert.All(states, s => Assert.Equal("new", s));
    }

    [Fact]
    public void A_travel_that_fails_half_way_puts_the_old_save_back_whole()
    {
        string dir = GameTestKit.NewDataDirectory();
        using FrontEndKit kit = Ready(null, dir);
        kit.host.StepFrames(90);
        // The throwing listener breaks the travel when it announces the updated save. The
        // exception must not escape, as the call below is not wrapped.
        Master.caller.Listen(FPI.SaveUpdated, () => throw new InvalidOperationException("a page failed to refresh"));
        Log.Clear();
        FPI.inst!.NewGamePlusActivate3(null);
        // Removed so that the listener cannot throw again during the later steps.
        Master.caller.CancelListen(FPI.SaveUpdated);
        Assert.True(Log.Contains("time travel failed", LogLevel.Error));
        Assert.Equal("old", Loop(SaveObject.GetSaveString()));
        Assert.Equal(0, ProgressionKit.progress.ngp);
        // Saving once more shows that the restored loop also reaches the file and that no
        // half-made state is left to be written later.
        kit.host.StepFrames(90);
        SaveObject.Save();
        Assert.Equal("old", Loop(Stored(dir)));
    }
}
