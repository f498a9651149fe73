using LaunchStomp.Engine;
using LaunchStomp.Framework;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// The first run of a process stocks its pools over its first frames, a slice a frame, while the hero waits in the
/// ring: no frame carries it all, a launch finds everything stocked, and the run plays as it would with the whole
/// preload done at once.
/// </summary>
public sealed class RunPreloadTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static IEnumerable<(string path, int count)> StockedPools()
    {
        // The doors' pop-ups are stocked with the doors' own assets, a stage of their own, as many as the level's doors hold.
        var seen = new HashSet<string> { Popup.PoolPath };
        for (int i = 0; i < GameHelper.stockedLists; i++)
            foreach ((string path, int count) pool in GameHelper.StockedList(i))
                if (seen.Add(pool.path)) yield return pool;
    }

    static int Parked() => StockedPools().Sum(p => Puppet.GetStack(p.path).Count);

    static void AssertAllStocked()
    {
        foreach ((string path, int count) in StockedPools())
            Assert.True(Puppet.GetStack(path).Count >= count, path + " holds " + Puppet.GetStack(path).Count + " of " + count);
    }

    void BeginSession()
    {
        bool setUp = false;
        GameTestKit.BlankSave(RunBot.SkipIntro);
        GameSetup.Install(host);
        Master.caller.Listen(GameMaster.NewGameplaySession, () => setUp = true);
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUp, 30));
        Assert.True(host.StepUntil(() => GameHelper.preloading, 3));
    }

    [Fact]
    public void No_frame_parks_more_than_a_slice_and_the_pools_are_full_while_the_hero_is_still_in_the_ring()
    {
        BeginSession();
        int before = Parked(), frames = 0;
        while (GameHelper.preloading && frames < 200)
        {
            host.Step();
            frames++;
            int now = Parked();
            Assert.InRange(now - before, 0, GameHelper.PreloadSliceCopies);
            before = now;
        }
        Assert.False(GameHelper.preloading);
        // Spread over several frames, and done long before a player could have pulled the sling twice.
        Assert.InRange(frames, 10, 120);
        Assert.True(RunBot.hero.isLaunching);
        AssertAllStocked();
    }

    [Fact]
    public void Frames_stepped_to_catch_up_with_the_painting_leave_the_preload_to_the_next_picture()
    {
        BeginSession();
        SpreadWork.AllowSlices(1);
        host.StepFrames(5);
        int afterOne = Parked();
        host.StepFrames(5);
        Assert.Equal(afterOne, Parked());
        SpreadWork.AllowSlices(1);
        host.StepFrames(5);
        Assert.True(Parked() > afterOne);
        Assert.True(GameHelper.preloading);
    }

    [Fact]
    public void A_launch_before_the_preload_is_done_finds_every_pool_stocked()
    {
        BeginSession();
        host.StepFrames(3);
        Assert.True(GameHelper.preloading);
        int launches = 0;
        GameMaster.caller.Listen(MainChar.LaunchEvent, () =>
        {
            launches++;
            // Whoever hears the launch first already finds the pools full.
            Assert.False(GameHelper.preloading);
            AssertAllStocked();
        });

        RunBot.hero.OnLaunch0(new Vector3(1, 0.3f, 0));

        Assert.Equal(1, launches);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_run_plays_the_same_with_its_preload_spread_as_with_it_done_at_once(int seed)
    {
        (long distance, int stomps, int next) spread = PlaySeeded(seed, GameHelper.PreloadSliceCopies);
        // A new host is a new process's world: its pools are empty again.
        using var again = new GameHost();
        (long distance, int stomps, int next) atOnce = PlaySeeded(seed, int.MaxValue, again);

        Assert.Equal(atOnce, spread);
        Assert.True(spread.distance > 1000);
    }

    (long distance, int stomps, int next) PlaySeeded(int seed, int slice, GameHost? other = null)
    {
        GameHost h = other ?? host;
        Rng.InitState(seed);
        var bot = new RunBot(h, seed);
        GameTestKit.BlankSave(p => { RunBot.SkipIntro(p); p.maxStomp = 3; });
        GameSetup.Install(h);
        GameHelper.preloadSlice = slice;
        bool setUp = false;
        Master.caller.Listen(GameMaster.NewGameplaySession, () => setUp = true);
        GameMaster.BeginSession();
        Assert.True(h.StepUntil(() => setUp, 30));
        // The sling is armed 20 frames after the hero's first: the launch comes before the spread preload is done.
        h.StepFrames(25);
        Assert.Equal(slice != int.MaxValue, GameHelper.preloading);
        bot.PullAtRandom();
        Assert.True(bot.PlayToDebrief());
        return (GameHelper.instance?.distance ?? -1, bot.stomps, Rng.Range(0, int.MaxValue));
    }
}
