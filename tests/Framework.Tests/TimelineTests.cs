/*
 * Checks how a GameTimeline on the same object as a Puppet scales that puppet's delays, limited
 * tasks and tweens. A timeline first follows the global clock, reading it again when UpdateTime is
 * raised on the run bus, until OwnSpeed gives it a scale of its own. NewTimed has to step the host
 * once before a test changes any scale.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class TimelineTests : HostTest
{
    (Puppet pup, GameTimeline time) NewTimed()
    {
        var go = new GameObject("timed");
        Puppet pup = go.AddComponent<Puppet>();
        GameTimeline time = go.AddComponent<GameTimeline>();
        host.Step(); // its first run takes the global clock's scale
        return (pup, time);
    }

    /// <summary>
    /// FinishTimeScale ends the following of the global clock, and update2TimeScale2 comes last so
    /// that the scale just written becomes the current one. Afterwards the puppet holds no
    /// UpdateTime listener.
    /// </summary>
    void OwnSpeed(GameTimeline time, float scale)
    {
        time.FinishTimeScale();
        time.localTimeScale = scale;
        time.update2TimeScale2();
    }

    [Fact]
    public void A_delay_counts_down_by_its_timeline()
    {
        (Puppet pup, GameTimeline time) = NewTimed();
        OwnSpeed(time, 0.5f);
        int pass = 0, ranIn = -1;
        pup.SetUpdate(() => pass++, "count", UpdatePhase.Fixed, 1000000000);
        pup.WaitToDo(() => ranIn = pass, 1);
        host.StepFrames(6);
        Assert.Equal(3, ranIn); // 1 -> 0.5 -> 0 -> -0.5
    }

    /// <summary>
    /// At half speed each run takes 0.5 from the count: 2, 1.5, 1, 0.5 and 0 each give a run, hence
    /// 5 where full speed gives 3.
    /// </summary>
    [Fact]
    public void A_limited_task_counts_down_by_its_timeline()
    {
        (Puppet pup, GameTimeline time) = NewTimed();
        OwnSpeed(time, 0.5f);
        int runs = 0;
        pup.SetLimitedUpdate(() => runs++, "lim", 2);
        host.StepFrames(10);
        Assert.Equal(5, runs);
    }

    /// <summary>
    /// Writing the scale of the clock does not reach the timeline by itself; it keeps 1 until
    /// UpdateTime is raised.
    /// </summary>
    [Fact]
    public void A_timeline_follows_the_global_clock_on_updateTime()
    {
        (_, GameTimeline time) = NewTimed();
        GlobalClock.main.localTimeScale = 0.25f;
        Assert.Equal(1f, time.currentTimeScale);
        PuppetMaster.gameCaller.Call(GameTimeline.UpdateTime);
        Assert.Equal(0.25f, time.currentTimeScale);
    }

    [Fact]
    public void A_timeline_with_its_own_speed_no_longer_listens()
    {
        (Puppet pup, GameTimeline time) = NewTimed();
        Assert.Same(time, pup.time);
        Assert.Single(pup.listens!);
        OwnSpeed(time, 0.025f);

        Assert.Empty(pup.listens!);
        Assert.Equal(0, PuppetMaster.gameCaller.CountListeners(GameTimeline.UpdateTime));
        GlobalClock.main.localTimeScale = 0.5f;
        PuppetMaster.gameCaller.Call(GameTimeline.UpdateTime);
        Assert.Equal(0.025f, time.currentTimeScale);
    }

    [Fact]
    public void New_tweens_of_a_group_take_the_timeline_scale()
    {
        (Puppet pup, GameTimeline time) = NewTimed();
        OwnSpeed(time, 0.5f);
        float v = 0f;
        Tween t = Tweens.To(() => v, x => v = x, 1f, 1f);
        pup.Tween("fx", t);
        Assert.Equal(0.5f, t.timeScale);
    }

    /// <summary>
    /// Leaving and entering Play freezes and thaws the companion. The thaw drops the timeline's own
    /// 0.5, reads the clock at once without a raise, and starts listening again.
    /// </summary>
    [Fact]
    public void A_timeline_follows_the_clock_again_once_it_is_enabled_again()
    {
        (_, GameTimeline time) = NewTimed();
        OwnSpeed(time, 0.5f);
        GlobalClock.main.localTimeScale = 0.75f;
        PuppetMaster.gameState = GameState.Pause;
        PuppetMaster.gameState = GameState.Play;
        Assert.Equal(0.75f, time.currentTimeScale);
        GlobalClock.main.localTimeScale = 0.25f;
        PuppetMaster.gameCaller.Call(GameTimeline.UpdateTime);
        Assert.Equal(0.25f, time.currentTimeScale);
    }

    /// <summary>
    /// UpdateTime is not raised inside the loop, so no raise can clear away stale records between
    /// rounds. Unchanged counts in the list and in both caches show that a thaw takes up the
    /// earlier record instead of adding one.
    /// </summary>
    [Fact]
    public void Freezing_and_thawing_many_times_between_raises_keeps_one_listener_record()
    {
        (Puppet pup, GameTimeline time) = NewTimed();
        Caller.EventList list = PuppetMaster.gameCaller.fakeEvents[GameTimeline.UpdateTime];
        int records = list.Count, free = Signal.cache.Count, freeListens = ListenObject.cache.Count;
        for (int i = 0; i < 100; i++)
        {
            PuppetMaster.gameState = GameState.Pause;
            PuppetMaster.gameState = GameState.Play;
        }
        Assert.Equal(records, list.Count);
        Assert.Equal(free, Signal.cache.Count);
        Assert.Equal(freeListens, ListenObject.cache.Count);
        Assert.Single(pup.listens!);
        GlobalClock.main.localTimeScale = 0.25f;
        PuppetMaster.gameCaller.Call(GameTimeline.UpdateTime);
        Assert.Equal(0.25f, time.currentTimeScale);
    }
}
