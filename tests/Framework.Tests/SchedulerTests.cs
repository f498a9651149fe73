/*
 * Exercises the frame scheduler through Puppet companions: order of tasks, delays, limited tasks,
 * pausing, cancelling and failures inside a pass. A test makes a puppet, registers delegates on it
 * and steps the inherited host, which drives the passes of PuppetMaster. The delegates leave their
 * trace in ran or in captured locals, compared after stepping. xUnit builds a new instance for
 * each test case, so ran starts empty.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class SchedulerTests : HostTest
{
    readonly List<string> ran = new();

    /// <summary>
    /// CheckIfActive follows the assignment so that the companion is judged by the state asked for,
    /// not by the one it had when AddComponent returned.
    /// </summary>
    static Puppet NewPuppet(string name = "p", GameState state = GameState.Generic)
    {
        var go = new GameObject(name);
        Puppet pup = go.AddComponent<Puppet>();
        pup.activeState = state;
        pup.CheckIfActive();
        return pup;
    }

    static List<PuppetAction> TasksOfOrders(params int[] orders)
    {
        var list = new List<PuppetAction>();
        foreach (int o in orders) list.Add(PuppetAction.Get(null, o, null, UpdatePhase.Update));
        return list;
    }

    static int[] Repeat(int value, int count) => Enumerable.Repeat(value, count).ToArray();

    /// <summary>
    /// Each row holds ascending orders, the new order and the index expected. The new task goes
    /// after smaller orders: 6 into { 1, 5, 9 } gives 2, and 10 gives 3, the end. Within a long run
    /// of equal orders the index may fall inside the run, which still leaves the list sorted: 20
    /// zeros give 1, 100 give 9.
    /// </summary>
    public static TheoryData<int[], int, int> InsertionCases => new()
    {
        { Array.Empty<int>(), 0, 0 },
        { new[] { 1, 5, 9 }, 5, 1 },
        { new[] { 1, 5, 9 }, 6, 2 },
        { new[] { 1, 5, 9 }, 10, 3 },
        { new[] { 1, 5, 9 }, 0, 0 },
        { Repeat(0, 20), 0, 1 },
        { Repeat(0, 9), 0, 0 },
        { Repeat(0, 100), 0, 9 },
        { Repeat(0, 1000), 0, 99 },
        { Repeat(-5, 5).Concat(Repeat(0, 15)).ToArray(), 0, 5 },
        { Enumerable.Range(0, 100).Select(i => i * 2).ToArray(), 51, 26 },
    };

    [Theory]
    [MemberData(nameof(InsertionCases))]
    public void Insertion_search_places_a_task_by_its_order(int[] orders, int newOrder, int expected)
    {
        PuppetMaster master = PuppetMaster.Ensure();
        List<PuppetAction> list = TasksOfOrders(orders);
        Assert.Equal(expected, master.GetTaskIndex(list, PuppetAction.Get(null, newOrder, null, UpdatePhase.Update)));
    }

    [Fact]
    public void Higher_orders_run_first_whatever_the_order_of_adding()
    {
        Puppet pup = NewPuppet();
        pup.SetUpdate(() => ran.Add("0"), "zero", priority: 0);
        pup.SetUpdate(() => ran.Add("last"), "last", priority: -1000000000);
        pup.SetUpdate(() => ran.Add("5"), "five", priority: 5);
        host.StepFrames(2);
        Assert.Equal(new[] { "5", "0", "last", "5", "0", "last" }, ran);
    }

    /// <summary>
    /// A delay fires in the pass that takes its count below zero: 0 becomes -1 in pass 1, while 3
    /// goes 2, 1, 0, -1 and fires in pass 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    public void A_delay_of_n_frames_runs_in_the_pass_after_n(int frames, int runsInPass)
    {
        Puppet pup = NewPuppet();
        int ranAt = -1, passes = 0;
        // The very high priority puts the counter ahead of other Fixed work, so passes already
        // includes the current pass when the delay reads it.
        pup.SetUpdate(() => passes++, "count", UpdatePhase.Fixed, priority: 1000000000);
        pup.WaitToDo(() => ranAt = passes, frames);
        host.StepFrames(10);
        Assert.Equal(runsInPass, ranAt);
    }

    /// <summary>
    /// The run at a count of zero still takes place: 2 gives runs at 2, 1 and 0, three in all.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void A_limited_task_of_n_frames_runs_n_plus_one_times_and_leaves_its_companion(int frames, int runs)
    {
        Puppet pup = NewPuppet();
        int count = 0;
        pup.SetLimitedUpdate(() => count++, "lim", frames);
        // Fetched before stepping, because GetUpdate returns null once the task has finished.
        PuppetAction task = pup.GetUpdate("lim")!;
        host.StepFrames(10);
        Assert.Equal(runs, count);
        Assert.Null(pup.GetUpdate("lim"));
        Assert.Empty(pup.myUpdates);
        Assert.Contains(task, PuppetLimitedAction.cache);
    }

    /// <summary>
    /// Late work follows normal work within a frame, so the late task still makes frame 1. The
    /// normal task joins a pass already under way and has to wait for frame 2.
    /// </summary>
    [Fact]
    public void A_late_task_added_in_the_normal_pass_runs_the_same_frame_and_a_normal_one_the_next()
    {
        Puppet pup = NewPuppet();
        pup.SetUpdate(() =>
        {
            ran.Add("adder@" + Time.frameCount);
            // A null delegate under an existing tag cancels that task, here from inside its own
            // run.
            pup.SetUpdate(null, "adder");
            pup.SetUpdate(() => ran.Add("late@" + Time.frameCount), "late", UpdatePhase.Late);
            pup.SetUpdate(() => ran.Add("normal@" + Time.frameCount), "normal");
        }, "adder");
        host.StepFrames(2);
        Assert.Equal(new[] { "adder@1", "late@1", "normal@2", "late@2" }, ran);
    }

    [Fact]
    public void A_task_added_and_paused_in_its_own_pass_waits_until_unpaused()
    {
        Puppet pup = NewPuppet();
        pup.SetUpdate(() =>
        {
            pup.SetUpdate(null, "adder");
            pup.SetUpdate(() => ran.Add("added"), "added");
            pup.PauseUpdate("added");
        }, "adder");
        host.StepFrames(3);
        Assert.Empty(ran);
        Assert.DoesNotContain(pup.GetUpdate("added")!, PuppetMaster.instance!.tasks);
        pup.UnPauseUpdate("added");
        host.Step();
        Assert.Equal(new[] { "added" }, ran);
    }

    /// <summary>
    /// Priority -1 puts the counting task behind the failing one, so it misses the first tick,
    /// which the exception cuts short, and runs in the three that follow.
    /// </summary>
    [Fact]
    public void A_failing_task_is_dropped_for_good_and_the_others_go_on()
    {
        Puppet pup = NewPuppet();
        int failures = 0, others = 0;
        pup.SetUpdate(() => others++, "before", priority: -1);
        pup.SetUpdate(() => { failures++; throw new InvalidOperationException("boom"); }, "fails");
        host.Step();
        Assert.Equal(1, failures);
        Assert.Equal(0, others); // the rest of the list is not run in that tick
        Assert.True(Log.Contains("boom", LogLevel.Error));
        host.StepFrames(3);
        Assert.Equal(1, failures);
        Assert.Equal(3, others);
        Assert.Equal(UpdatePhase.None, PuppetMaster.instance!.updatePhase);
    }

    /// <summary>
    /// The new task is registered just before the throw, so the pass ends without its normal
    /// finish. It must still reach the Update list and not the Fixed one; it runs in frames 2 and
    /// 3, hence two entries.
    /// </summary>
    [Fact]
    public void Tasks_added_before_a_pass_broke_off_reach_their_own_phase()
    {
        Puppet pup = NewPuppet();
        var phases = new List<UpdatePhase>();
        pup.SetUpdate(() =>
        {
            pup.SetUpdate(() => phases.Add(PuppetMaster.instance!.updatePhase), "added");
            throw new InvalidOperationException("breaks the pass");
        }, "fails");
        host.StepFrames(3);
        Assert.Equal(new[] { UpdatePhase.Update, UpdatePhase.Update }, phases);
        Assert.Empty(PuppetMaster.instance!.tasksFix);
    }

    /// <summary>
    /// Once the delay has left its list no pass will meet it again, so the cancel itself must
    /// unregister it and return it to the cache.
    /// </summary>
    [Fact]
    public void A_delay_cancelled_outside_every_list_is_retired_at_once()
    {
        Puppet pup = NewPuppet();
        bool fired = false;
        pup.WaitToDo(() => fired = true, 5, "held");
        pup.PauseWaitToDo("held");
        host.Step(); // the pass takes the paused delay out of its list
        Delay held = pup.GetWaitToDo("held")!;
        Assert.False(held.inList);

        pup.CancelWaitToDo("held");

        Assert.Null(pup.GetWaitToDo("held"));
        Assert.Empty(pup.myDelays);
        Assert.Contains(held, Delay.cache);
        pup.UnPauseWaitToDo();
        host.StepFrames(10);
        Assert.False(fired);
    }

    [Fact]
    public void A_delay_of_a_disabled_companion_cancelled_by_tag_can_no_longer_be_looked_up_and_run()
    {
        Puppet pup = NewPuppet(state: GameState.Play);
        PuppetMaster.gameState = GameState.Pause;
        bool fired = false;
        pup.WaitToDo(() => fired = true, 2, "x");
        pup.WaitToDo(null, 0, "x");
        Assert.Null(pup.GetWaitToDo("x"));
        PuppetMaster.gameState = GameState.Play;
        host.StepFrames(5);
        Assert.False(fired);
        Assert.Empty(pup.myDelays);
    }

    /// <summary>
    /// A static method gives a delegate whose Target is null; a lambda, even one that captures
    /// nothing, gets a target object.
    /// </summary>
    static void Nothing() { }

    [Fact]
    public void A_long_pass_runs_each_task_once_in_order_while_tasks_further_on_are_cancelled_or_replaced()
    {
        // Longer than the pass looks ahead; task k has the k-th highest order, so it runs k-th.
        const int count = 40;
        var pups = new Puppet[count];
        for (int k = 0; k < count; k++) pups[k] = NewPuppet("p" + k);
        for (int k = 0; k < count; k++)
        {
            // A copy for each iteration: the closures would otherwise share one k, which is 40 by
            // the time they run.
            int me = k;
            pups[k].SetUpdate(() =>
            {
                ran.Add("t" + me);
                // In the first pass every tenth task cancels the one four on and replaces the one six on.
                if (Time.frameCount != 1 || me % 10 != 0) return;
                pups[me + 4].CancelUpdate("t");
                pups[me + 6].SetUpdate(() => ran.Add("new" + (me + 6)), "t", priority: count - me - 6);
            }, "t", priority: count - k);
        }
        // A task whose delegate has no object behind it.
        pups[0].SetUpdate(Nothing, "static", priority: count - 2);

        host.StepFrames(2);

        // The first pass gives 32 entries, as neither cancelled tasks nor replacements run in it.
        // The second gives 36: the replacements have the priority of the tasks they replace, count
        // - k, and so take their places.
        var expected = new List<string>();
        for (int k = 0; k < count; k++) if (k % 10 != 4 && k % 10 != 6) expected.Add("t" + k);
        for (int k = 0; k < count; k++) if (k % 10 != 4) expected.Add(k % 10 == 6 ? "new" + k : "t" + k);
        Assert.Equal(expected, ran);
    }

    /// <summary>
    /// The first write raises nothing because the state is already Play. The listener reads the
    /// property itself, so seeing Interface shows that the value is stored before the event goes
    /// out.
    /// </summary>
    [Fact]
    public void Writing_the_game_state_raises_a_change_once_after_storing_it()
    {
        var seen = new List<GameState>();
        PuppetMaster.caller.Listen(PuppetMaster.ChangeGameState, () => seen.Add(PuppetMaster.gameState));
        PuppetMaster.gameState = GameState.Play;
        Assert.Empty(seen);
        PuppetMaster.gameState = GameState.Interface;
        Assert.Equal(new[] { GameState.Interface }, seen);
    }
}
