using LaunchStomp.Engine;
using LaunchStomp.Framework;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// The first run's code is compiled over the title and the hub, a slice a painted frame, and waits while a run plays;
/// or all of it on a worker, as a window does.
/// </summary>
public sealed class RunWarmUpTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    // A save past the age gate that has launched before.
    static FrontEndKit SavedKit() => new(beforeInstall: () =>
    {
        PlayerPrefs.SetString(Stub.PlayerAgePref, "3");
        GameTestKit.BlankSave(p => p.numLaunches = 3);
    });

    void ToTitle()
    {
        RunWarmUp.Restart();
        kit = SavedKit();
        kit.BootToTitle();
    }

    [Fact]
    public void The_title_compiles_the_game_a_slice_a_frame_and_frames_caught_up_wait_for_the_next_picture()
    {
        ToTitle();
        int before = RunWarmUp.prepared, frames = 0;
        while (!RunWarmUp.done && frames < 2000)
        {
            kit!.host.Step();
            frames++;
            Assert.InRange(RunWarmUp.prepared - before, 0, RunWarmUp.SliceMethods);
            before = RunWarmUp.prepared;
        }
        Assert.True(RunWarmUp.done);
        Assert.True(before > 1000, "compiled " + before);

        GameHost host = kit!.host;
        RunWarmUp.Restart();
        RunWarmUp.Begin();
        for (int i = 0; i < 200 && RunWarmUp.prepared == 0; i++)
        {
            SpreadWork.AllowSlices(1);
            host.Step();
        }
        int afterOne = RunWarmUp.prepared;
        Assert.InRange(afterOne, 1, RunWarmUp.SliceMethods);
        host.StepFrames(5);
        Assert.Equal(afterOne, RunWarmUp.prepared);
        SpreadWork.AllowSlices(1);
        host.Step();
        Assert.True(RunWarmUp.prepared > afterOne);
    }

    [Fact]
    public async Task A_walk_aside_takes_over_from_the_title_compiles_it_all_on_a_worker_and_leaves_the_title_nothing_to_do()
    {
        ToTitle();
        kit!.host.StepFrames(3);
        Assert.True(RunWarmUp.prepared > 0);
        Assert.False(RunWarmUp.done);
        Task walk = RunWarmUp.Aside(typeof(RunWarmUpTests).Assembly);
        Assert.Same(walk, RunWarmUp.Aside());
        // The title's slices stop at once: the walk is the worker's.
        kit.host.StepFrames(3);
        await walk.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(RunWarmUp.done);
        int prepared = RunWarmUp.prepared;
        Assert.True(prepared > 1000, "compiled " + prepared);
        kit.host.StepFrames(30);
        Assert.Equal(prepared, RunWarmUp.prepared);
    }

    [Fact]
    public void A_run_begun_before_the_walk_is_through_leaves_it_to_the_front_end()
    {
        ToTitle();
        kit!.TitleToHub();
        Assert.False(RunWarmUp.done);
        kit.Tap(HubPages.PlayButton);
        kit.StepUntil(() => GameMaster.ingame, 600, "run");
        int inRun = RunWarmUp.prepared;
        kit.host.StepFrames(120);
        Assert.Equal(inRun, RunWarmUp.prepared);
        Assert.False(RunWarmUp.done);
    }
}
