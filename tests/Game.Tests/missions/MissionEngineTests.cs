/*
 * Drives missions by raising the events they listen to through MissionMaster2, and checks their
 * progress, state and listeners afterwards. Most tests build a mission by hand and pass it to
 * Selected, which loads empty lists and selects it; the time attack and second load tests use the
 * real catalogue. Timed missions also need the host stepped, and WallClock.Advance shifts the
 * clock without stepping frames. The last tests cover the save: a round trip through its string
 * and a load over missions already in progress.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;
using static LaunchStomp.Game.Tests.Missions.MissionTestKit;

namespace LaunchStomp.Game.Tests.Missions;

public sealed class MissionEngineTests : IDisposable
{
    readonly GameHost host = new();

    /// <summary>
    /// The host is created by its field initialiser before this body runs, so the blank save is
    /// written with a host in place.
    /// </summary>
    public MissionEngineTests() => GameTestKit.BlankSave();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The mission is built by the caller before the lists are loaded here. The state is set after
    /// the load because a load starts missions without a saved record afresh, as the last test
    /// shows.
    /// </summary>
    static Mission2 Selected(Mission2 m)
    {
        MissionMaster2.StartWithLoadedLists(new List<Mission2Data>(), new List<string>(), new List<string?>(), false);
        m.state = Mission2State.selected;
        return m;
    }

    /// <summary>
    /// The goal is 10. From 5, setting 3 leaves 5 when the larger is kept and gives 3 otherwise; 50
    /// is cut to 10; -4 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, 3f, 5f)]
    [InlineData(false, 5f, 3f, 3f)]
    [InlineData(true, 5f, 50f, 10f)]
    [InlineData(true, 5f, -4f, 5f)]
    public void A_set_value_keeps_the_larger_unless_told_otherwise_and_stays_within_the_goal(bool keepMax, float before, float set, float after)
    {
        Mission2 m = Selected(new Mission2("m", "curSpd", 10, 0, "", 1).SetKeepMax(keepMax));
        MissionMaster2.Increment("curSpd", before);
        int updates = 0;
        // Registered after the first increment, so it counts the updates of Set alone. One is
        // expected even where the value stays at 5.
        m.caller.Listen(Mission2.UpdateProgressEvent, () => updates++);
        MissionMaster2.Set("curSpd", set);
        Assert.Equal(after, m.progress);
        Assert.True(updates >= 1);
    }

    [Fact]
    public void A_selected_mission_that_reaches_its_goal_stops_listening_and_a_paused_one_ignores_increments()
    {
        Mission2 m = Selected(new Mission2("m", "bounce", 2, 0, "", 1));
        m.PauseMission(m);
        MissionMaster2.Call("bounce");
        Assert.Equal(0f, m.progress);
        m.ResumeMission(m);
        MissionMaster2.Call("bounce");
        // One call and an increment of 5 overshoot the goal of 2, which must still end the mission
        // cleanly: inactive and with no listener left on the event.
        MissionMaster2.Increment("bounce", 5);
        Assert.Equal(Mission2State.accomplished, m.state);
        Assert.False(m.active);
        Assert.Equal(0, MissionMaster2.caller.CountListeners("bounce"));
    }

    [Fact]
    public void A_protected_trigger_activation_ignores_a_deactivation_in_the_same_moment()
    {
        Mission2 m = Selected(new Mission2("m", "touchAnySpecial", 5, 0, "", 1).SetActivateDeactivateTrigger("jellyRogerKilled", "bounce", true, true));
        // A mission with an activation trigger starts inactive, although it is selected.
        Assert.False(m.active);
        MissionMaster2.Call("jellyRogerKilled");
        // Raised in the same frame as the activation, so the protection swallows it. The same
        // event three frames later does deactivate the mission.
        MissionMaster2.Call("bounce");
        Assert.True(m.active);
        host.StepFrames(3);
        MissionMaster2.Call("bounce");
        Assert.False(m.active);
    }

    [Fact]
    public void A_multiple_goal_mission_needs_every_goal_and_counts_each_extra_event_once_however_often_it_was_activated()
    {
        var m = new MultipleGoalsMission2("m", "robbearGroundKilled", 2, 0, "", 1);
        m.SetGoal("robbearFlyingKilled", 2);
        Selected(m);
        m.Activate();
        // The second activation must not add a second listener. If it did, the single flying kill
        // below would count as 2 and finish the mission too early.
        m.Activate();
        MissionMaster2.Call("robbearGroundKilled");
        MissionMaster2.Call("robbearGroundKilled");
        Assert.Equal(Mission2State.selected, m.state);
        // The main goal is full at 2 of 2 and the extra one is at 0 of 2, which makes half.
        Assert.Equal(0.5f, m.progressPercent, 4);
        MissionMaster2.Call("robbearFlyingKilled");
        Assert.Equal(1f, m["robbearFlyingKilled"]);
        // Deactivating and activating again keeps the 1 already counted, so one more kill
        // completes the extra goal.
        m.Deactivate();
        m.Activate();
        MissionMaster2.Call("robbearFlyingKilled");
        Assert.Equal(Mission2State.accomplished, m.state);
        Assert.Equal(0, MissionMaster2.caller.CountListeners("robbearFlyingKilled"));
    }

    [Fact]
    public void A_reset_clears_the_main_goal_and_every_extra_goal()
    {
        var m = new MultipleGoalsMission2("m", "a", 3, 0, "", 1);
        m.SetGoal("b", 3);
        Selected(m);
        MissionMaster2.Call("a");
        // Both goals are 3 and are left unfinished at 1 and 2, so the reset acts on a mission
        // still in progress.
        MissionMaster2.Increment("b", 2);
        m.Reset();
        Assert.Equal(0f, m.progress);
        Assert.Equal(0f, m["b"]);
    }

    /// <summary>
    /// The limit is 10 seconds: still running after 9.5 and failed after 10.5. The factor is game
    /// time, which must neither stretch nor shorten the limit.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    [InlineData(2.5f)]
    public void A_timed_mission_in_a_run_runs_out_after_its_real_seconds_whatever_the_frame_time_factor(float factor)
    {
        GameMaster.ingame = true;
        GameHelper.timeTimeScale = factor;
        var m = new TimedMission2("m", "distanceCovered", "launch", 10, 100, 0, "", 1);
        Selected(m);
        MissionMaster2.Call("launch");
        StepSeconds(host, 9.5f);
        Assert.False(m.failed);
        StepSeconds(host, 1f);
        Assert.True(m.failed);
        Assert.False(m.active);
    }

    [Fact]
    public void A_second_start_restarts_the_clock_and_keeps_the_progress_and_a_long_gap_is_not_counted()
    {
        var m = new TimedMission2("m", "distanceCovered", "launch", 10, 100, 0, "", 1);
        Selected(m);
        MissionMaster2.Call("launch");
        host.Step();
        MissionMaster2.Increment("distanceCovered", 40);
        StepSeconds(host, 8f);
        MissionMaster2.Call("launch");
        host.Step();
        // The restart puts the clock back to 10 and the single step takes 1/60 off it, leaving
        // about 9.983.
        Assert.Equal(10f - 1f / 60f, m.currentTime, 3);
        Assert.Equal(40f, m.progress);
        // Thirty seconds are more than the time left, so counting the gap would fail the mission.
        // The 60 added below then completes 40 + 60 = 100.
        WallClock.Advance(TimeSpan.FromSeconds(30));
        host.Step();
        Assert.False(m.failed);
        MissionMaster2.Increment("distanceCovered", 60);
        Assert.Equal(Mission2State.accomplished, m.state);
    }

    [Fact]
    public void A_clock_set_back_gives_a_timed_mission_no_extra_time()
    {
        var m = new TimedMission2("m", "distanceCovered", "launch", 10, 100, 0, "", 1);
        Selected(m);
        MissionMaster2.Call("launch");
        StepSeconds(host, 5f);
        float left = m.currentTime;
        // The elapsed time is negative in the next step; subtracting it as it stands would hand
        // back 1.5 seconds.
        WallClock.Advance(TimeSpan.FromSeconds(-1.5));
        host.Step();
        Assert.True(m.currentTime <= left);
    }

    [Fact]
    public void A_time_mission_is_won_after_its_seconds_summed_over_several_activations()
    {
        // Here the time itself is the goal, with 12 seconds to collect. Each round gives 4.2, so
        // two rounds reach 8.4 and the third passes the goal at 12.6.
        var m = new TimedMission2("m", "time", "launch", 12, 0, 0, "", 1).SetDeactivateTrigger("touchGround", false);
        Selected(m);
        for (int i = 0; i < 3; i++)
        {
            MissionMaster2.Call("launch");
            StepSeconds(host, 4.2f);
            MissionMaster2.Call("touchGround");
            WallClock.Advance(TimeSpan.FromSeconds(5));
        }
        Assert.Equal(Mission2State.accomplished, m.state);
    }

    [Fact]
    public void A_won_time_attack_counts_for_the_time_attack_achievement()
    {
        MissionTestKit.Catalogue();
        Mission2 trial = M("timeTrial0");
        // The null tag stands among the unlocks like any other, and the round trip test below
        // expects it to survive saving.
        MissionMaster2.Unlock(null);
        trial.state = Mission2State.selected;
        MissionMaster2.Call("launch");
        host.Step();
        // The distance wins the trial, and the win itself is what raises the achievement's count
        // to 1.
        MissionMaster2.Increment("distanceCovered", 12750);
        Assert.Equal(Mission2State.accomplished, trial.state);
        Assert.Equal(1f, M("achiev_20_title").progress);
    }

    [Fact]
    public void The_saved_lists_round_trip_through_the_save_string_with_custom_variables_and_the_null_tag()
    {
        MissionSave save = SaveObject.Get<MissionSave>();
        var data = new Mission2Data { id = "robber2", progress = 1, state = Mission2State.selected, slotIndex = 2 };
        save.activeMissions.Add(data);
        save.finishedIds.Add("cop0");
        save.unlocks.Add("ChestLvl3");
        save.unlocks.Add(null);
        save.numMissionsAllowed = 9;
        var m = new MultipleGoalsMission2("robber2", "robbearGroundKilled", 2, 0, "", 1);
        m.SetGoal("robbearFlyingKilled", 1);
        // Links the mission to its record, so the indexer below writes into the record's custom
        // variable lists. Set before the link, the value could not be expected there.
        m.SetData(data);
        m["robbearFlyingKilled"] = 1;
        string text = SaveObject.GetSaveString();

        // Emptied so that the entries checked below can only have come from the text.
        save.activeMissions = new();
        save.unlocks = new();
        Assert.True(SaveObject.LoadFromString(text));
        MissionSave back = SaveObject.Get<MissionSave>();
        Mission2Data d = Assert.Single(back.activeMissions);
        Assert.Equal(("robber2", 1f, Mission2State.selected, 2), (d.id, d.progress, d.state, d.slotIndex));
        Assert.Equal(new List<string> { "robbearFlyingKilled" }, d.customVarsKeys);
        Assert.Equal(new List<float> { 1f }, d.customVarsValues);
        // The null must come back as null, in its place, and not be dropped or turned into an
        // empty string.
        Assert.Equal(new List<string?> { "ChestLvl3", null }, back.unlocks);
        Assert.Equal(new List<string> { "cop0" }, back.finishedIds);
        Assert.Equal(9, back.numMissionsAllowed);
    }

    [Fact]
    public void A_second_load_restores_the_saved_records_and_starts_every_other_mission_again_from_zero()
    {
        MissionSave save = MissionTestKit.Catalogue();
        MissionMaster2.Unlock(null);
        Mission2 kept = M("cop3"), other = M("cop4");
        kept.state = other.state = Mission2State.selected;
        // Only this mission gets a slot and is activated, so it has a saved record; the other is
        // merely selected, though it counts the event too.
        kept.SetSlot(0);
        MissionMaster2.ActivateMission(kept);
        MissionMaster2.Call("policeKilled");
        Assert.Equal(1f, other.progress);

        // Loads over missions that already hold progress. The one with a record returns to 1 and
        // selected, while the other must lose its 1 and become available again.
        MissionMaster2.StartWithLoadedLists(save.activeMissions, save.finishedIds, save.unlocks, false);
        Assert.Equal(1f, kept.progress);
        Assert.Equal(Mission2State.selected, kept.state);
        Assert.Equal(0f, other.progress);
        Assert.Equal(Mission2State.available, other.state);
    }
}
