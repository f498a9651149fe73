/*
 * Pins the level's fixed data and the way distance turns it into events. The table tests build a
 * Level1 or read its static lists after preparing a blank save and the static Master settings,
 * which have to be in place first. The timeline tests begin a run, take the monitor from
 * GameHelper and call checkEvents by hand with a chosen distance, so no travelling is needed. An
 * event counts as raised once it has left the monitor's list.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The level's tables and the distance timeline that raises them.</summary>
public sealed class LevelTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_special_events_fall_where_the_level_puts_them()
    {
        // Sorted by time, so the expected order is that of the track and not of the ids: 66 comes
        // between 5 and 6, and 9 comes before 7.
        var times = Level1.allSpecialEvents.OrderBy(e => e.time).Select(e => (e.id, e.time)).ToArray();
        Assert.Equal(new[] { (1, 52800), (2, 84300), (3, 122000), (4, 164000), (5, 206000), (66, 225300), (6, 456300), (9, 907300), (7, 1362000) }, times);
    }

    [Theory]
    [InlineData(new int[0], false, 1)]
    [InlineData(new[] { 1 }, true, 2)]
    // Caught without its unlock: taken off the caught list, and the next uncaught one is offered.
    [InlineData(new[] { 1 }, false, 2)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 66, 6, 9, 7 }, true, -1)]
    public void A_run_offers_the_earliest_special_event_not_yet_caught(int[] caught, bool unlocked, int offered)
    {
        GameTestKit.BlankSave(p =>
        {
            p.listOfCaughtSpecials = new List<int>(caught);
            // One value drives all the unlocks, so a caught event is either backed by its unlock
            // or not. The hero list below completes the unlocked case.
            p.adGummy = p.isLuckUnlocked = p.isCopControlUnlocked = p.isStrengthUnlocked = p.isRatingFlowUnlocked = unlocked;
            p.consumablesAvailable = p.isLuckyGummyUnlocked = unlocked;
            if (unlocked) p.characters = new List<string> { "rumbaloMoxtar", "quenchet", "kestro" };
        });
        // Reading this list also tidies the save: a caught id without its unlock is dropped. The
        // check of the caught list therefore has to come after this read.
        List<LevelEvent> events = Level1.specialLevelEvents;
        // An expected id of -1 stands for no offer, when everything is caught and unlocked;
        // otherwise exactly one event is offered.
        Assert.Equal(offered < 0 ? 0 : 1, events.Count);
        if (offered >= 0) Assert.Equal(offered, events[0].id);
        if (caught.Length > 0) Assert.Equal(unlocked, SaveObject.Get<Progress>().listOfCaughtSpecials!.Contains(caught[0]));
    }

    [Theory]
    [InlineData("", 44, "enemies/NyanNormal")]
    [InlineData("easter", 44, "enemies/NyanEaster")]
    [InlineData("holiday", 44, "enemies/NyanHoliday")]
    public void The_level_builds_its_44_special_rules_with_the_seasonal_variant(string occasion, int count, string nyan)
    {
        GameTestKit.BlankSave();
        // Set before the constructor runs, because the seasonal path is already chosen in the
        // finished table.
        Master.occasion = occasion;
        var level = new Level1();
        Assert.Equal(count, level.specialSpawns.Length);
        Assert.Equal(nyan, level.specialSpawns[43].path);
        Assert.Equal(5, level.SpawnInfos.Length);
        Assert.Equal(new[] { 13, 14, 16, 18, 22, 22 }, level.doorAssets.Select(g => g.Length));
        // The escalator's fourth height breaks its series, as the level has it.
        Assert.Equal(565.5f, level.specialSpawns[18].spawnHeight.y);
        // Only the genie has no end.
        Assert.Single(level.specialSpawns, r => r.ending == -1);
        Assert.Equal(28000f, level.specialSpawns[12].beginning);
    }

    [Fact]
    public void A_development_troublemaker_adds_a_45th_rule_from_the_start_without_end()
    {
        GameTestKit.BlankSave();
        Master.cheatTroublemaker = "Drill";
        // The extra rule is appended, so it is the last entry and the indexes of the 44 regular
        // rules do not move.
        SpecialSpawner last = new Level1().specialSpawns[^1];
        Assert.Equal("enemies/Drill", last.path);
        // An ending of -1 means the rule never ends, and a beginning of 0 makes it count from the
        // start.
        Assert.Equal((1f, 0f, -1f, ""), (last.percentAppear, last.beginning, last.ending, last.type));
    }

    [Theory]
    [InlineData(0f, 3000, true)]
    [InlineData(0f, 3001, false)]
    [InlineData(100f, 6000, true)]
    public void The_timeline_looks_30_frames_of_speed_plus_3000_ahead(float speed, int ahead, bool raised)
    {
        var bot = new RunBot(host).Begin();
        GameHelper run = GameHelper.instance!;
        LevelEventMonitor monitor = run.monitor!;
        run.generalSpeed = speed;
        // Put at the front of the list, where the monitor takes its next event, with an id that is
        // easy to find again. At speed 100 the reach from distance 0 is 30 * 100 + 3000 = 6000; at
        // speed 0 it is 3000, so 3001 stays.
        monitor.events!.Insert(0, new LevelEvent(ahead, "UnlockPinata", 999, 0));
        monitor.checkEvents(0);
        Assert.Equal(raised, !monitor.events.Exists(e => e.id == 999));
    }

    [Fact]
    public void A_door_on_the_track_holds_back_what_lies_behind_the_next_door()
    {
        new RunBot(host).Begin();
        LevelEventMonitor monitor = GameHelper.instance!.monitor!;
        // The marker has the same distance as the first door and must be filed directly behind it,
        // which the next two lines confirm.
        monitor.AddHiDistanceEvent(Level1.dLvl1);
        int door = monitor.events!.FindIndex(e => e.type == Level1.DoorEvent);
        Assert.Equal(LevelEventMonitor.HiDistanceEvent, monitor.events[door + 1].type);
        monitor.checkEvents(Level1.dLvl1);
        // The first door is raised; the marker right behind it too; the second door waits for the first to clear.
        Assert.True(Door.blockDoors);
        Assert.Equal(Level1.dLvl1, monitor.thisDoorDist);
        Assert.Equal(Level1.dLvl2, monitor.events[0].time);
        // Even at the second door's own distance it stays in the list, so the block set by the
        // first door is what holds it, not the look-ahead.
        monitor.checkEvents(Level1.dLvl2);
        Assert.Equal(Level1.dLvl2, monitor.events[0].time);
    }
}
