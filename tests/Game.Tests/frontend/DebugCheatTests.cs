/*
 * Calls the cheat handlers of FPI directly, with null in place of the pressed button, and reads
 * the effect from the save, from Master or from the shown pages. AtTitle comes first in nearly all
 * tests, as it sets the debug flag and then boots to the title where FPI can be used. Most tests
 * run with the flag on; one runs the handlers with it off and expects a snapshot of the progress
 * to stay the same. Holding the pointer is simulated through InputFeed, and frames pass only when
 * the host is stepped.
 */
using System.Reflection;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>The development cheats: each does its work in a game started with --debug, and none is reachable without.</summary>
public sealed class DebugCheatTests : IDisposable
{
    readonly FrontEndKit kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Looked up at each use and not kept in a field, because the front end is there only after the
    /// boot and the save object may be replaced by a reload.
    /// </summary>
    static FPI fpi => FPI.inst!;
    static Progress progress => SaveObject.Get<Progress>();

    void AtTitle(bool debug)
    {
        // Set before the boot, so that whatever is made on the way to the title, such as the frame
        // counter, already sees it.
        FPI.debugCheats = debug;
        kit.BootToTitle();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_frame_rate_readout_shows_only_with_the_development_aids(bool debug)
    {
        AtTitle(debug);
        GameObject? counter = GameObject.Find(FrameCounter.ObjectName);
        Assert.Equal(debug, counter is not null);
        if (!debug) return;
        // Enough for a first reading: the counter gives its rate at the sixteenth update.
        kit.host.StepFrames(30);
        FrameCounter c = counter!.GetComponent<FrameCounter>()!;
        Assert.Equal(60, c.fps, 0.01);
        Assert.Equal(FrameCounter.Line(c.fps, 1f / 60, 1f / 60, 60), counter.GetComponent<TextMesh>()!.text);
        Assert.StartsWith("FPS: ", counter.GetComponent<TextMesh>()!.text);
        // Steady numbers write no new text.
        Assert.Equal(0L, TestKit.Allocation.Least(() => kit.host.StepFrames(30)));
    }

    [Fact]
    public void The_readout_takes_the_rate_four_times_a_second_over_the_frames_since()
    {
        // Not stepped by the host: Update is sent by hand, so the number of updates is exact.
        // Fifteen leave the rate at 0 and the sixteenth sets it.
        var c = new GameObject("counter").AddComponent<FrameCounter>();
        for (int i = 0; i < 15; i++) c.SendMessage("Update");
        Assert.Equal(0, c.fps);
        c.SendMessage("Update");
        Assert.Equal(60, c.fps, 0.01);
        // A steady 60 reads 60 in every window, not only in the first.
        for (int i = 0; i < 16; i++) c.SendMessage("Update");
        Assert.Equal(60, c.fps, 0.01);
        // After 16 + 16 = 32 updates a second window has just closed, so the count must have
        // started again from 0.
        Assert.Equal(0, c.frameCount);
    }

    /// <summary>
    /// GetMethod without flags finds public methods only, so a handler has to stay public. An
    /// exception inside it arrives wrapped in a TargetInvocationException.
    /// </summary>
    static void Press(string handler) => typeof(FPI).GetMethod(handler)!.Invoke(fpi, new object?[] { null });

    /// <summary>
    /// The names in the second column cannot be derived from the handlers: Skatrelle gives
    /// "Escalator" and Faydra gives "Brawnik". A changed pair has to be changed here by hand.
    /// </summary>
    [Theory]
    [InlineData(nameof(FPI.CheatLotsOfGlimbart), "Glimbart")]
    [InlineData(nameof(FPI.CheatLotsOfSkatrelle), "Escalator")]
    [InlineData(nameof(FPI.CheatLotsOfChipmunk), "Barrel")]
    [InlineData(nameof(FPI.CheatLotsOfSorelle), "Sorelle")]
    [InlineData(nameof(FPI.CheatLotsOfTideclaw), "Drill")]
    [InlineData(nameof(FPI.CheatLotsOfFaydra), "Brawnik")]
    [InlineData(nameof(FPI.CheatLotsOfDupliDogs), "DupliDog")]
    [InlineData(nameof(FPI.CheatLotsOfZuboThEZubbet), "Genie")]
    [InlineData(nameof(FPI.CheatLotsOfLollopBunnies), "Ruruz")]
    [InlineData(nameof(FPI.CheatLotsOfPellwicks), "NyanNormal")]
    [InlineData(nameof(FPI.CheatLotsOfClockbun), "CandyWrappedGummy")]
    public void A_forced_gummy_cheat_names_its_gummy_and_nothing_clears_it(string handler, string gummy)
    {
        AtTitle(debug: true);
        Press(handler);
        Assert.Equal(gummy, Master.cheatTroublemaker);
        fpi.CheatLotsOfNothing(null);
        Assert.Equal("", Master.cheatTroublemaker);
    }

    [Theory]
    [InlineData(nameof(FPI.CheatGoAgainstStretchnab), 0)]
    [InlineData(nameof(FPI.CheatGoAgainstHulgor), 1)]
    [InlineData(nameof(FPI.CheatGoAgainstBrawnik), 2)]
    [InlineData(nameof(FPI.CheatGoAgainstMizzit), 3)]
    [InlineData(nameof(FPI.CheatGoAgainstSkarn), 4)]
    [InlineData(nameof(FPI.CheatGoAgainstFerrix), 5)]
    public void An_opponent_cheat_picks_the_next_opponent_at_full_health(string handler, int opponent)
    {
        AtTitle(debug: true);
        Press(handler);
        Assert.Equal(opponent, progress.curOpponent);
        Assert.Equal(20f, progress.curOpponentHealth);
    }

    [Fact]
    public void Cash_grows_each_frame_the_press_is_held_and_stops_when_let_go()
    {
        AtTitle(debug: true);
        // The exact sums below depend on starting from 0.
        progress.golds = 0;
        InputFeed.SetKey(KeyCodes.Pointer, true);
        fpi.CheatGimmeMoney(null);
        var seen = new List<long>();
        for (int i = 0; i < 3; i++) { kit.host.Step(); seen.Add(progress.golds); }
        // The sums fit (golds + 1000) * 1.1 per frame: 0 gives 1100, 2100 * 1.1 gives 2310, and
        // 3310 * 1.1 gives 3641.
        Assert.Equal(new long[] { 1100, 2310, 3641 }, seen);
        InputFeed.SetKey(KeyCodes.Pointer, false);
        // Lets the release be noticed before the amount is noted; only the frames after that must
        // add nothing.
        kit.host.StepFrames(2);
        long after = progress.golds;
        kit.host.StepFrames(3);
        Assert.Equal(after, progress.golds);
    }

    [Fact]
    public void Gifts_add_one_and_unlock_all_twice_adds_the_mod_once_and_replaces_the_heroes()
    {
        AtTitle(debug: true);
        // Noted first, so the checks are on the gain of one and not on what a new save holds.
        int candies = progress.candiesTotal, pieces = progress.recipePieces;
        fpi.CheatGimmeBatteries(null);
        fpi.CheatGimmeX(null);
        Assert.Equal(candies + 1, progress.candiesTotal);
        Assert.Equal(pieces + 1, progress.recipePieces);
        fpi.CheatGimmeUnlocks(null);
        fpi.CheatGimmeUnlocks(null);
        // The whole list in order, after two presses: heroes are replaced, not appended, or there
        // would be eight.
        Assert.Equal(new[] { "rumbaloMoxtar", "quenchet", "kestro", "grovak" }, progress.characters);
        // Assert.Single fails on none as well as on two, so it covers both the adding and the
        // repeat.
        Assert.Single(progress.unlockedMods!, m => m == "flingaSwitch");
        Assert.Single(progress.activeMods!, m => m == "flingaSwitch");
        Assert.True(progress.reachedBag && progress.glitchUnlocked && progress.stompAvailable);
        Assert.Equal(4, progress.numLaunches);
        Assert.True(progress.chestLevel >= 2);
    }

    [Fact]
    public void Without_debug_no_cheat_handler_changes_anything_and_no_button_or_tap_sequence_reaches_the_sheet()
    {
        AtTitle(debug: false);
        // Joins the watched values into one text, so a single comparison covers them. Mods enter
        // only by their count, with a missing list counting as 0; a new field that a cheat changes
        // has to be added here to be watched.
        static string Snapshot(Progress p) => string.Join(",", p.golds, p.candiesTotal, p.recipePieces, p.curOpponent, p.curOpponentHealth,
            p.numLaunches, string.Join("|", p.characters), p.unlockedMods?.Count ?? 0, p.reachedBag, p.glitchUnlocked, p.chestLevel);
        string before = Snapshot(progress);
        // Found by name, so a new public handler that starts with "Cheat" and takes one argument
        // is tested without an edit here.
        MethodInfo[] cheats = typeof(FPI).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => (m.Name.StartsWith("Cheat", StringComparison.Ordinal) || m.Name is nameof(FPI.ShowConsole) or nameof(FPI.DebugShowCheatSheet))
                && m.GetParameters().Length == 1)
            .ToArray();
        // If the filter matched nothing, the loop below would do nothing and the test would pass
        // empty.
        Assert.True(cheats.Length >= 23, "found " + cheats.Length);
        // The money cheat pays out only while the press is held, so without this and the frames
        // below it could not show a leak.
        InputFeed.SetKey(KeyCodes.Pointer, true);
        foreach (MethodInfo m in cheats) m.Invoke(fpi, new object?[] { null });
        kit.host.StepFrames(3);
        InputFeed.SetKey(KeyCodes.Pointer, false);
        Assert.Equal("", Master.cheatTroublemaker);
        Assert.False(fpi.cheatUpdate);
        Assert.False(FrontEndKit.Shown(FPI.CheatSheetPage));
        Assert.Equal(before, Snapshot(progress));
        Assert.False(fpi.CheckIfIsNotDebug());

        fpi.ShowSettings(null);
        kit.host.StepFrames(20);
        Assert.False(FrontEndKit.Active(FPI.CheatSheetButton));

        // The shop's hidden sequence counts only for --debug.
        ShopButtonProxy.cheatStep = 0;
        Assert.False(ShopButtonProxy.cheatUnlocked);
    }

    [Fact]
    public void With_debug_the_settings_offer_the_sheet()
    {
        AtTitle(debug: true);
        fpi.ShowSettings(null);
        kit.host.StepFrames(20);
        Assert.True(FrontEndKit.Active(FPI.CheatSheetButton));
        kit.Tap(FPI.CheatSheetButton);
        kit.host.StepFrames(20);
        Assert.True(FrontEndKit.Shown(FPI.CheatSheetPage));
    }
}
