using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The distance meter of a begun run: where its pegs stand for the doors, the best distance and the rewards.</summary>
public sealed class DistanceLineTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <param name="shown">The meter's HUD is on screen, as once a run is under way.</param>
    DistanceLine BeginRun(int doorsPassed, long best, bool shown = false)
    {
        GameTestKit.BlankSave(p => { p.numLaunches = 3; p.numDoors = doorsPassed; p.bestDistance = best; });
        GameSetup.Install(host);
        bool setUp = false;
        Master.caller.Listen(GameMaster.NewGameplaySession, () => setUp = true);
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUp, 20));
        host.StepFrames(40);
        DistanceLine line = UI.Get(Door.DistanceHudItem, true)!.GetComponent<DistanceLine>()!;
        if (shown)
            for (Transform? t = line.transform; t is not null; t = t.parent) t.gameObject.SetActive(true);
        // As the launch does, before the meter may have been shown.
        line.InitializeSession();
        return line;
    }

    static float Share(DistanceLine line, DistancePeg peg) =>
        (peg.trans.localPosition.x - line.borders.x) / (line.borders.y - line.borders.x);


    [Theory]
    // The meter runs to the first door never passed; the doors passed before it and the best distance stand on it.
    [InlineData(0, 40000L, 80000f, new float[0], 0.5f)]
    [InlineData(2, 300000L, 450000f, new[] { 80000f / 450000f, 220000f / 450000f }, 300000f / 450000f)]
    // A best distance beyond the meter's end stands at its end.
    [InlineData(1, 900000L, 220000f, new[] { 80000f / 220000f }, 1f)]
    public void Pegs_stand_at_the_doors_the_best_distance_and_the_rewards_before_the_next_door(
        int doorsPassed, long best, float meterEnd, float[] doorShares, float bestShare)
    {
        DistanceLine line = BeginRun(doorsPassed, best);
        Assert.Equal(meterEnd, line.totalDistance);

        var doors = new List<float>();
        DistancePeg? bestPeg = null, hero = null;
        List<LevelEvent> events = GameHelper.instance!.currentLevel!.events;
        foreach (DistancePeg peg in line.pegs)
        {
            if (peg == line.charPeg) { hero = peg; continue; }
            if (peg.isHiDistance) { bestPeg = peg; continue; }
            LevelEvent? e = events.Find(x => x.time == (int)peg.myDistance);
            Assert.NotNull(e);
            Assert.True(peg.myDistance < meterEnd, "a peg beyond the next door: " + e!.type);
            if (e.type == DistanceLine.DoorNature) doors.Add(Share(line, peg));
            // A reward's peg stands at its own distance along the meter.
            else Assert.Equal(peg.myDistance / meterEnd, Share(line, peg), 3);
        }
        doors.Sort();
        Assert.Equal(doorShares.Length, doors.Count);
        for (int i = 0; i < doors.Count; i++) Assert.Equal(doorShares[i], doors[i], 3);
        Assert.NotNull(bestPeg);
        Assert.Equal(bestShare, Share(line, bestPeg!), 3);
        Assert.NotNull(hero);
        Assert.Equal((float)GameHelper.instance.distance / meterEnd, Share(line, hero!), 3);
    }

    [Fact]
    public void No_best_distance_peg_before_a_first_run_has_gone_anywhere()
    {
        DistanceLine line = BeginRun(0, 0);
        Assert.DoesNotContain(line.pegs, p => p.isHiDistance);
    }

    [Theory]
    [InlineData(true)]
    // Not yet shown, the meter has not woken; the stretch must not depend on it.
    [InlineData(false)]
    public void A_smashed_door_gets_its_peg_and_the_meter_stretches_to_the_next_door(bool shown)
    {
        DistanceLine line = BeginRun(0, 40000, shown);
        DistancePeg best = line.pegs.Find(p => p.isHiDistance)!;
        line.OnDoorSmashed(80000);
        host.StepFrames(70);
        Assert.Equal(220000f, line.totalDistance);
        DistancePeg door = line.pegs.FindLast(p => p.myDistance == 80000 && !p.isHiDistance)!;
        Assert.Equal(80000f / 220000f, Share(line, door), 3);
        // Every peg moved with the meter's new length.
        Assert.Equal(40000f / 220000f, Share(line, best), 3);
        Assert.False(Log.Contains("A tween failed", LogLevel.Error));

        // A smash well short of the meter's end (a door counted twice) changes nothing.
        int count = line.pegs.Count;
        line.OnDoorSmashed(100000);
        host.StepFrames(70);
        Assert.Equal(count, line.pegs.Count);
        Assert.Equal(220000f, line.totalDistance);
    }

    [Fact]
    public void Doors_smashed_in_a_run_take_the_pegs_made_as_it_began_and_later_ones_still_get_theirs()
    {
        DistanceLine line = BeginRun(0, 0, shown: true);
        // Doors past the level's own, so the smash past the stocked pegs still has a door ahead to stretch to.
        List<LevelEvent> timeline = GameHelper.instance!.currentLevel!.events;
        timeline.Add(new LevelEvent(Level1.dLvl5 * 2, Level1.DoorEvent, -1, 0));
        timeline.Add(new LevelEvent(Level1.dLvl5 * 3, Level1.DoorEvent, -1, 0));
        var madeBefore = new HashSet<Transform>(GameObject.FindObjectsOfType<Transform>(true));
        var doors = new List<DistancePeg>();
        // The doors the pegs are stocked for, and one more: the last one smashed is past the stocked pegs.
        for (int i = 0; i < DistanceLine.SpareDoorPegs + 1; i++)
        {
            float at = line.totalDistance;
            line.OnDoorSmashed(at);
            host.StepFrames(70);
            Assert.True(line.totalDistance > at, "the meter did not stretch past door " + i);
            DistancePeg door = line.pegs.FindLast(p => p.myDistance == at && !p.isHiDistance)!;
            Assert.Equal(i < DistanceLine.SpareDoorPegs, madeBefore.Contains(door.trans));
            doors.Add(door);
        }
        // A stocked peg stands as the one made at its smash does: on the meter, shown, at its share of it.
        DistancePeg made = doors[^1];
        foreach (DistancePeg door in doors)
        {
            Assert.True(door.trans.gameObject.activeInHierarchy);
            Assert.Same(line.transform, door.trans.parent);
            Assert.Equal(door.myDistance / line.totalDistance, Share(line, door), 3);
            Assert.Equal(made.trans.localPosition.z, door.trans.localPosition.z);
            Assert.Equal(made.trans.localScale, door.trans.localScale);
        }
    }

    [Fact]
    public void The_meter_has_its_own_group_hidden_at_the_ring_and_shown_once_the_hero_flies()
    {
        var bot = new RunBot(host).Begin();
        UIPage page = UI.GetPage(Door.DistanceHudItem, false)!;
        Assert.Equal(HeroHud.DistanceBarGroup, page.group);
        host.StepFrames(10);
        Assert.False(page.isShown);

        bot.Pull(-200, -40);
        Assert.True(host.StepUntil(() => page.isShown, 120), "the meter never showed in flight");
        Assert.True(GameHelper.hudGloveHidden);
        Assert.True(GameHelper.hudDistanceBarShowed);
    }

    [Theory]
    // Where the layout's right edge bounds it, the meter keeps its centre; a bound further left pulls it halfway to the screen's left edge.
    [InlineData(960f, 0f)]
    [InlineData(-200f, -580f)]
    public void On_the_debrief_the_meter_keeps_halfway_between_the_screen_s_left_edge_and_its_bound(float bound, float expected)
    {
        DistanceLine line = BeginRun(0, 0, shown: true);
        Transform right = UI.Get(DistanceLine.RightCenterItem, true)!.transform;
        right.position = new Vector3(UI.camera!.transform.position.x + bound, right.position.y, right.position.z);
        line.CenterWithDebrief();
        host.Step();
        Assert.Equal(UI.camera.transform.position.x + expected, line.transform.position.x, 0.01);
    }
}
