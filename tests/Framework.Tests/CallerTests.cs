/*
 * Pins down how Caller raises named events: the order of listeners, cancelling, reuse of records
 * and raises inside raises. Listen adds a Signal to the event's list in fakeEvents, a raise walks
 * that list from newest to oldest, and a cancelled Signal goes back to the static Signal.cache. A
 * cancel made during a pass leaves the record in the list until the pass is over, so positions
 * stay put under the walk. The test listeners write their names into ran, and most assertions
 * compare its order.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class CallerTests : HostTest
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the bus and the log start empty. Signal.cache
    /// is static, so tests compare it with a count they took earlier.
    /// </summary>
    readonly Caller bus = new();
    readonly List<string> ran = new();

    /// <summary>
    /// A method on an object can be turned into a delegate twice and give two equal ones, because
    /// delegates compare by target and method.
    /// </summary>
    sealed class Listener
    {
        readonly List<string> log;
        readonly string name;
        public Listener(List<string> log, string name) { this.log = log; this.name = name; }
        public void Run() => log.Add(name);
        public void RunWith(float v) => log.Add(name + v);
    }

    /// <summary>
    /// Each call captures its own name and gives a delegate equal to no earlier one, so a test that
    /// cancels by action must keep the one it registered.
    /// </summary>
    Action Named(string name) => () => ran.Add(name);

    [Fact]
    public void Call_runs_listeners_from_the_last_registered_to_the_first()
    {
        bus.Listen("e", Named("A"));
        bus.Listen("e", Named("B"));
        bus.Listen("e", Named("C"));
        bus.Call("e");
        Assert.Equal(new[] { "C", "B", "A" }, ran);
    }

    [Fact]
    public void Call_with_a_value_hands_it_to_every_listener()
    {
        var a = new Listener(ran, "a");
        bus.Listen<float>("v", a.RunWith);
        bus.Call("v", 2.5f);
        Assert.Equal(new[] { "a2.5" }, ran);
    }

    [Fact]
    public void Echo_stops_at_the_first_yes_and_answers_false_without_listeners()
    {
        bool olderAsked = false;
        bus.ListenEcho("q", () => { olderAsked = true; return false; });
        // The newer listener is asked first and says yes, so the walk ends before the older one.
        bus.ListenEcho("q", () => true);
        Assert.True(bus.Echo("q"));
        Assert.False(olderAsked);
        Assert.False(bus.Echo("nobody"));

        Func<bool> only = () => true;
        bus.ListenEcho("c", only);
        bus.CancelListenEcho("c", only);
        Assert.False(bus.Echo("c"));
    }

    [Fact]
    public void Typed_echo_gathers_answers_newest_first_without_nulls()
    {
        bus.ListenEcho<string?>("names", () => "old");
        bus.ListenEcho<string?>("names", () => null);
        bus.ListenEcho<string?>("names", () => "new");
        Assert.Equal(new[] { "new", "old" }, bus.Echo<string?>("names"));
        Assert.Empty(bus.Echo<string>("none"));
    }

    [Fact]
    public void A_listener_added_during_a_call_runs_first_in_the_next_call()
    {
        bus.Listen("e", Named("old"));
        bool added = false;
        // The newcomer lands at the end of the list, behind a walk that is already moving down, so
        // it waits for the next call. The flag stops that call from adding another.
        bus.Listen("e", () => { ran.Add("adder"); if (!added) { added = true; bus.Listen("e", Named("new")); } });
        bus.Call("e");
        Assert.Equal(new[] { "adder", "old" }, ran);
        ran.Clear();
        bus.Call("e");
        Assert.Equal(new[] { "new", "adder", "old" }, ran);
    }

    [Fact]
    public void Cancelling_an_older_listener_during_a_call_skips_it_and_frees_its_record()
    {
        Action older = Named("older");
        Signal olderRecord = bus.Listen("e", older);
        bus.Listen("e", () => bus.CancelListen("e", older));
        // Read after both Listen calls, since they may take records from the stack themselves.
        int free = Signal.cache.Count;
        // The canceller is newer and runs first, so older is already cancelled when the walk gets
        // to it.
        bus.Call("e");
        Assert.Empty(ran);
        Assert.Equal(free + 1, Signal.cache.Count);
        Assert.Same(olderRecord, Signal.cache.Peek());
    }

    [Fact]
    public void The_same_action_twice_runs_twice_and_one_cancel_leaves_one()
    {
        Action a = Named("a");
        bus.Listen("e", a);
        bus.Listen("e", a);
        bus.Call("e");
        Assert.Equal(2, ran.Count);
        bus.CancelListen("e", a);
        ran.Clear();
        bus.Call("e");
        Assert.Single(ran);
    }

    [Fact]
    public void An_action_built_anew_from_the_same_target_and_method_cancels_the_listener()
    {
        var l = new Listener(ran, "l");
        bus.Listen("e", l.Run);
        bus.CancelListen("e", l.Run);
        bus.Call("e");
        Assert.Empty(ran);
        Assert.Equal(0, bus.CountListeners("e"));
    }

    [Fact]
    public void Cancel_by_name_inside_a_listener_lets_the_older_ones_finish_the_pass()
    {
        bus.Listen("e", Named("oldest"));
        // Dropping the whole event differs from cancelling one action: the pass under way still
        // reaches oldest, and the next call finds nothing.
        bus.Listen("e", () => { ran.Add("dropper"); bus.CancelListen("e"); });
        bus.Listen("e", Named("newest"));
        bus.Call("e");
        Assert.Equal(new[] { "newest", "dropper", "oldest" }, ran);
        ran.Clear();
        bus.Call("e");
        Assert.Empty(ran);
    }

    [Fact]
    public void Destroy_forgets_every_event_and_leaves_the_free_stack_alone()
    {
        bus.Listen("a", Named("a"));
        Signal b = bus.Listen("b", Named("b"));
        // The record of b returns to the stack here, before the count. The equal count after
        // Destroy then shows that the record of a was not pushed back.
        b.Disable();
        int free = Signal.cache.Count;
        bus.Destroy();
        bus.Call("a");
        bus.Call("b");
        Assert.Empty(ran);
        Assert.Equal(free, Signal.cache.Count);
        bus.Listen("a", Named("again"));
        bus.Call("a");
        Assert.Equal(new[] { "again" }, ran);
    }

    [Fact]
    public void A_disabled_record_is_recycled_by_the_next_pass_and_handed_to_the_next_listener()
    {
        Signal s = bus.Listen("e", Named("x"));
        s.Disable();
        bus.Call("e");
        // A different bus gets the same record, because the free stack is shared and s lies on top
        // of it.
        Signal next = new Caller().Listen("other", Named("y"));
        Assert.Same(s, next);
    }

    [Fact]
    public void A_cancel_outside_a_pass_frees_the_record_at_once_and_one_inside_waits_for_the_pass()
    {
        Action byBus = Named("byBus");
        bus.Listen("e", byBus);
        Signal held = bus.Listen("e", Named("held"));
        bus.CancelListen("e", byBus);
        held.Disable();
        held.Disable(); // a second cancel of a freed record changes nothing
        Assert.Equal(0, bus.fakeEvents["e"].Count);
        // held was freed after byBus, and a stack gives out the last one in first, so held is the
        // record reused.
        Assert.Same(held, bus.Listen("other", Named("reused")));

        Signal inner = bus.Listen("e", Named("inner"));
        int duringPass = -1;
        bus.Listen("e", () => { inner.Disable(); duringPass = bus.fakeEvents["e"].Count; });
        bus.Call("e");
        Assert.Equal(2, duringPass); // the walk must not see records move under it
        Assert.Equal(1, bus.fakeEvents["e"].Count);
        bus.Call("other");
        Assert.Equal(new[] { "reused" }, ran);
    }

    [Fact]
    public void Raising_an_event_inside_its_own_pass_runs_each_listener_once_per_pass()
    {
        // The inner raise meets cancelled records; it must not move them under the outer walk.
        Action victim = Named("victim");
        bus.Listen("e", Named("oldest"));
        bus.Listen("e", victim);
        bool nested = false;
        bus.Listen("e", () =>
        {
            ran.Add("raiser");
            // Without this guard the raiser would raise its own event without end.
            if (nested) return;
            nested = true;
            bus.CancelListen("e", victim);
            bus.Call("e");
        });
        Signal cancelled = bus.Listen("e", Named("cancelled"));
        bus.Listen("e", () => { ran.Add("newest"); cancelled.Disable(); });

        bus.Call("e");

        // The outer pass logs newest and raiser, the inner raise logs newest, raiser and oldest,
        // and the outer one then resumes below raiser with oldest. Both passes skip victim and
        // cancelled.
        Assert.Equal(new[] { "newest", "raiser", "newest", "raiser", "oldest", "oldest" }, ran);
        Assert.Equal(3, bus.CountListeners("e"));
        Assert.Equal(3, bus.fakeEvents["e"].Count);
    }

    [Fact]
    public void Each_listener_runs_at_most_once_a_raise_when_one_cancels_others_in_mid_pass()
    {
        Action oldest = Named("oldest");
        bus.Listen("e", oldest);
        Signal second = bus.Listen("e", Named("second"));
        bus.Listen("e", Named("third"));
        // third stands between the canceller and its two targets and must still run, once. On the
        // second call the same cancels meet listeners already gone and must change nothing.
        bus.Listen("e", () => { ran.Add("canceller"); bus.CancelListen("e", oldest); second.Disable(); });
        bus.Listen("e", Named("newest"));
        bus.Call("e");
        Assert.Equal(new[] { "newest", "canceller", "third" }, ran);
        ran.Clear();
        bus.Call("e");
        Assert.Equal(new[] { "newest", "canceller", "third" }, ran);
    }

    [Fact]
    public void A_listener_of_the_wrong_kind_is_reported_and_stops_the_pass()
    {
        bus.Listen("e", Named("older"));
        bus.ListenEcho("e", () => true);
        // The echo listener is the newest, so the pass meets it first and ends there, before
        // older.
        bus.Call("e");
        Assert.Empty(ran);
        Assert.True(Log.Contains("\"e\"", LogLevel.Error));
    }

    [Fact]
    public void Among_hundreds_of_listeners_coming_and_going_each_raise_runs_the_live_ones_newest_first()
    {
        // The model is the list of live listeners in the order they came; cancels happen between raises and,
        // some, from inside a raise.
        var model = new List<string>();
        var held = new Dictionary<string, Signal>();
        // The fixed seed makes a failing run repeatable.
        var rng = new Random(11);
        int made = 0;
        for (int round = 0; round < 80; round++)
        {
            // About two steps in three add a listener and one in three cancels one, so a round
            // nets some 13 and the 80 rounds reach into the hundreds.
            for (int k = 0; k < 40; k++)
            {
                if (model.Count > 0 && rng.Next(3) == 0)
                {
                    string gone = model[rng.Next(model.Count)];
                    held[gone].Disable();
                    // A freed record may be handed to the next Listen, so the old handle is
                    // dropped at once; a later Disable through it would cancel a stranger.
                    held.Remove(gone);
                    model.Remove(gone);
                    continue;
                }
                string name = "L" + made++;
                held[name] = bus.Listen("e", Named(name));
                model.Add(name);
            }
            // The newest listener cancels the oldest from inside the raise: it has not run yet, so it does not.
            string? victim = model.Count > 1 ? model[0] : null;
            string raiser = "R" + round;
            // Declared apart from its assignment because the lambda refers to the signal that
            // Listen has yet to return.
            Signal self = null!;
            self = bus.Listen("e", () =>
            {
                ran.Add(raiser);
                if (victim is not null) held[victim].Disable();
                self.Disable();
            });
            ran.Clear();
            bus.Call("e");
            var expected = new List<string> { raiser };
            for (int i = model.Count - 1; i >= 0; i--) if (model[i] != victim) expected.Add(model[i]);
            Assert.Equal(expected, ran);
            // The victim leaves held only now, since the raiser looks it up there during the call.
            if (victim is not null) { held.Remove(victim); model.Remove(victim); }
            Assert.Equal(model.Count, bus.CountListeners("e"));
            // The raw list must be as short as the count of live listeners, which shows that the
            // pass took out the records of victim and raiser.
            Assert.Equal(model.Count, bus.fakeEvents["e"].Count);
        }
    }
}
