/*
 * Runs real sessions without a display and checks how the events they post move the selected
 * missions. BeginRun builds a blank save and the mission catalogue, selects the given missions,
 * attaches listeners that write to posted, and returns once the new session has been announced.
 * The tests then drive the distance, pause or end the session, and read the missions' progress and
 * state, or the order of the events.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;
using static LaunchStomp.Game.Tests.Missions.MissionTestKit;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>A headless run with missions in their slots: what the run posts moves the right missions.</summary>
public sealed class MissionRunTests : IDisposable
{
    readonly GameHost host = new();
    readonly List<string> posted = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Selects the missions after the catalogue is built and calls beforeRun once they are active
    /// but before the session begins, so a test can plant values that the run start should change.
    /// The selected missions are all given slot 0.
    /// </summary>
    void BeginRun(Action? beforeRun, params string[] selected)
    {
        GameTestKit.BlankSave(p => p.numLaunches = 3);
        GameSetup.Install(host);
        SaveObject.OnRefresh = null;
        FPM.StartMissions();
        MissionMaster2.Unlock(null);
        foreach (string id in selected)
        {
            Mission2 m = M(id);
            m.state = Mission2State.selected;
            m.SetSlot(0);
            MissionMaster2.ActivateMission(m);
        }
        beforeRun?.Invoke();
        // Distance can be posted many times in a run, so it is recorded only once; that keeps
        // posted short enough to compare whole.
        MissionMaster2.caller.Listen<float>("distanceCoveredISUFFIX", _ => { if (!posted.Contains("distanceCovered")) posted.Add("distanceCovered"); });
        MissionMaster2.caller.Listen(MissionMaster2.RunCompleted, () => posted.Add(MissionMaster2.RunCompleted));
        bool setUp = false;
        // Listened for before BeginSession, so that the announcement cannot be missed.
        Master.caller.Listen(GameMaster.NewGameplaySession, () => setUp = true);
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUp, 20));
    }

    [Fact]
    public void The_run_counts_its_distance_for_distance_missions_after_their_run_start_reset_and_its_end_completes_the_run()
    {
        // The 300 planted here must be gone once the run has started, which shows that the reset
        // ran and not merely that progress began at 0.
        BeginRun(() => M("distanceUnhurt1").progress = 300, "distanceUnhurt1", "playWithNose1", "cop2");
        Mission2 distance = M("distanceUnhurt1");
        // The run-start action of "run reset" missions starts them from 0.
        Assert.Equal(0f, distance.progress);

        GameHelper run = GameHelper.instance!;
        run.generalSpeed = 30;
        // The run director's frame of flight, as the flying hero drives it.
        for (int i = 0; i < 120; i++)
        {
            run.UpdateDistance();
            host.Step();
        }
        Assert.Contains("distanceCovered", posted);
        // The range is wide on purpose: it asks for some progress within a bound, not for an exact
        // distance.
        Assert.InRange(distance.progress, 1f, 7500f);
        // This mission was not selected, so the same distance must leave it at 0.
        Assert.Equal(0f, M("distanceUnhurt0").progress);

        // Being hurt sends an unhurt-distance mission back to 0 in the middle of the run.
        MissionMaster2.Call("hurt");
        Assert.Equal(0f, distance.progress);

        GameMaster.EndSession();
        Assert.Equal(new[] { "distanceCovered", MissionMaster2.RunCompleted }, posted);
        Assert.Equal(Mission2State.accomplished, M("playWithNose1").state);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_session_end_raises_the_run_end_reset_before_the_end_of_run_hooks(bool leftFromPause)
    {
        BeginRun(null, "playWithNose1");
        var order = new List<string>();
        MissionMaster2.caller.Listen(MissionMaster2.RunEndResetTrigger, () => order.Add(MissionMaster2.RunEndResetTrigger));
        MissionMaster2.caller.Listen(MissionMaster2.RunCompleted, () => order.Add(MissionMaster2.RunCompleted));
        host.StepFrames(5);
        Assert.Empty(order);
        if (leftFromPause) GameMaster.Pause();
        GameMaster.EndSession();
        // A session ended from the pause raises only the reset; one ended in play raises the reset
        // first and then the completion.
        Assert.Equal(leftFromPause ? new[] { MissionMaster2.RunEndResetTrigger } : new[] { MissionMaster2.RunEndResetTrigger, MissionMaster2.RunCompleted }, order);
    }

    [Fact]
    public void A_run_left_from_the_pause_page_is_not_a_completed_run()
    {
        BeginRun(null, "playWithNose1");
        host.StepFrames(5);
        GameMaster.Pause();
        GameMaster.EndSession();
        Assert.DoesNotContain(MissionMaster2.RunCompleted, posted);
        // With no completion posted, the mission that a full run would have accomplished stays
        // selected.
        Assert.Equal(Mission2State.selected, M("playWithNose1").state);
    }
}
