/*
 * Checks how the three mission slots are filled and how achievement reports leave their queue. The
 * slot tests load a catalogue, unlock the missions tagged newGamePlus and call Reload, then read
 * the slots through Held. The report tests raise events with Call and step the host, since reports
 * go out only as frames pass. Frame numbers are compared with the start or with each other, never
 * with a fixed frame.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Online;
using static LaunchStomp.Game.Tests.Missions.MissionTestKit;

namespace LaunchStomp.Game.Tests.Missions;

public sealed class SlotsAndReportsTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The ids held now, with the slot number as index and "-" for an empty slot. It is a snapshot,
    /// so a copy taken earlier can be compared with the slots after a refill.
    /// </summary>
    static string[] Held()
    {
        var ids = new string[3];
        for (int i = 0; i < 3; i++) ids[i] = MissionPicker2.activeMissions[i]?.id ?? "-";
        return ids;
    }

    [Fact]
    public void Three_slots_fill_with_the_lowest_levels_of_groups_not_held_slot_2_first()
    {
        MissionSave save = Catalogue(s => s.unlocks.Add("newGamePlus"), missionsUnlocked: true, allowed: 100);
        MissionMaster2.Unlock("newGamePlus");
        MissionPicker2.Reload();
        string[] held = Held();
        var groups = new HashSet<string>();
        foreach (string id in held)
        {
            Mission2 m = M(id);
            Assert.Equal(0, m.level);
            Assert.Equal(Mission2State.selected, m.state);
            // Add returns false for a group already in the set, which is how a second mission of
            // the same group is caught.
            Assert.True(groups.Add(m.group), "two missions of group " + m.group);
        }
        Assert.Equal(3, save.numMissionsPicked);

        // A collected slot is refilled, never with a group another slot holds.
        MissionPicker2.CollectMission(M(held[1]));
        // Collecting empties slot 1 and puts its id among the finished ones; the fill that follows
        // may touch only that slot, so 0 and 2 must read as before.
        MissionPicker2.FillMissionLineup();
        Assert.Equal(held[0], Held()[0]);
        Assert.Equal(held[2], Held()[2]);
        Assert.DoesNotContain(M(Held()[1]).group, new[] { M(held[0]).group, M(held[2]).group });
        Assert.Contains(held[1], save.finishedIds);
    }

    [Theory]
    [InlineData(0, "-,-,-")]
    [InlineData(2, "-,x,x")]
    public void Picks_stop_at_the_allowed_count(int allowed, string expected)
    {
        Catalogue(missionsUnlocked: true, allowed: allowed);
        MissionMaster2.Unlock("newGamePlus");
        MissionPicker2.Reload();
        string[] held = Held();
        // Only filled or empty matters here, so each id becomes "x". With 2 allowed the result is
        // "-,x,x": slots 2 and 1 got the picks and slot 0 went without, which shows the filling
        // runs from slot 2 down.
        for (int i = 0; i < 3; i++) if (held[i] != "-") held[i] = "x";
        Assert.Equal(expected, string.Join(",", held));
    }

    [Fact]
    public void The_fifteenth_pick_withdraws_new_game_plus_and_71_finished_missions_open_it_again()
    {
        MissionSave save = Catalogue(missionsUnlocked: true, allowed: 100);
        MissionMaster2.Unlock("newGamePlus");
        // With 14 picks already counted, the first pick made by Reload is the fifteenth.
        save.numMissionsPicked = 14;
        MissionPicker2.Reload();
        Assert.NotEqual(Mission2State.available, M("basicGummies0").state);
        Assert.DoesNotContain("newGamePlus", save.unlocks);

        // Nothing left to pick: 70 finished give nothing, 71 unlock new game plus and pick at random.
        MissionPicker2.ResetAndRemoveSelectedMissions();
        // The ids done0 to done69 belong to no mission; only their number counts. One more,
        // done70, brings it to 71.
        for (int i = 0; i < 70; i++) save.finishedIds.Add("done" + i);
        Assert.Null(MissionMaster2.PickMission(false));
        save.finishedIds.Add("done70");
        Mission2? picked = MissionMaster2.PickMission(false);
        Assert.NotNull(picked);
        Assert.Contains("newGamePlus", save.unlocks);
    }

    [Fact]
    public void Achievements_report_at_most_once_every_70_frames_with_the_progress_current_when_sent()
    {
        Catalogue();
        int start = Time.frameCount;
        // The second boughtGlitch comes after its achievement is already queued, so three calls
        // give two reports. The first report still carries both: 2 of 3 steps, 66.667 percent,
        // because the progress is read when the report is sent.
        MissionMaster2.Call("boughtGlitch");
        MissionMaster2.Call("pinataOpened");
        MissionMaster2.Call("boughtGlitch");
        Assert.Empty(GameServices.reports);
        Assert.True(host.StepUntil(() => GameServices.reports.Count == 2, 200), "the two reports never came");
        Assert.Equal(2, GameServices.reports.Count);
        GameServices.AchievementReport a = GameServices.reports[0], b = GameServices.reports[1];
        Assert.Equal(FPM.androidAchievementsDictionairy["achiev_18_title"], a.identifier);
        Assert.Equal(200.0 / 3.0, a.percent, 3);
        Assert.Equal(FPM.androidAchievementsDictionairy["achiev_01_title"], b.identifier);
        Assert.Equal(100.0, b.percent, 3);
        Assert.InRange(b.frame - a.frame, 70, 71);
        Assert.InRange(a.frame - start, 70, 71);
    }

    [Fact]
    public void A_report_due_while_signed_out_is_dropped_and_the_queue_moves_on()
    {
        Catalogue();
        MissionMaster2.Call("pinataOpened");
        MissionMaster2.Call("timeTravel");
        // The 72 frames signed out cover the moment the first report falls due, and the next 72
        // the second. Only the timeTravel report arrives; the pinataOpened one is not tried again.
        GameServices.localUserAuthenticated = false;
        host.StepFrames(72);
        GameServices.localUserAuthenticated = true;
        host.StepFrames(72);
        GameServices.AchievementReport only = Assert.Single(GameServices.reports);
        Assert.Equal(FPM.androidAchievementsDictionairy["achiev_17_title"], only.identifier);
    }

    [Fact]
    public void Submit_all_queues_every_achievement_once_the_lists_are_loaded()
    {
        MissionMaster2.SubmitAllAchievements();
        Catalogue();
        MissionMaster2.SubmitAllAchievements();
        // Submit all ran twice, before and after the catalogue was loaded, yet the queue holds 17
        // entries and not 34.
        Assert.Equal(17, FPM.achievementSubmissionsL.Count);
        // One report every 70 frames: the wait re-armed by each report counts the frame it was armed in.
        host.StepFrames(16 * 70 + 70);
        Assert.Equal(16, GameServices.reports.Count);
        // The first report goes out in frame 71 and the others 70 frames apart, so the seventeenth
        // comes in frame 71 + 16 × 70 = 1191, one past the 1190 stepped above.
        host.StepFrames(1);
        Assert.Equal(17, GameServices.reports.Count);
        for (int i = 1; i < 17; i++) Assert.Equal(70, GameServices.reports[i].frame - GameServices.reports[i - 1].frame);
    }
}
