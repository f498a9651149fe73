/*
 * Pins down the order in which behaviour hooks run, from creation through frames to destruction,
 * and what happens when a hook throws. Recorder writes each hook to a static journal under its
 * label, and the tests compare that journal with an exact list, often clearing it first so that
 * only the step in question shows. Make builds recorders so that even Awake carries the right
 * label. HookErrorTests creates its own hosts, because one of its tests needs an option that the
 * other leaves at its default.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Engine.Tests.Core;

public sealed class LifecycleTests : HostTest
{
    /// <summary>
    /// Static so that the nested recorders can reach it; the constructor clears it because xUnit
    /// makes a new instance of the class for each test.
    /// </summary>
    static readonly List<string> journal = new();

    public LifecycleTests() => journal.Clear();

    /// <summary>
    /// Start and Update write their entry before invoking the callback, so whatever the callback
    /// causes is listed after the hook that caused it.
    /// </summary>
    class Recorder : Behaviour
    {
        public string label = "";
        public Action<Recorder>? onUpdate;
        public Action? onStart;
        protected override void Awake() => journal.Add(label + ".Awake");
        protected override void OnEnable() => journal.Add(label + ".OnEnable");
        protected override void OnDisable() => journal.Add(label + ".OnDisable");
        protected override void Start() { journal.Add(label + ".Start"); onStart?.Invoke(); }
        protected override void FixedUpdate() => journal.Add(label + ".Fixed");
        protected override void Update() { journal.Add(label + ".Update"); onUpdate?.Invoke(this); }
        protected override void LateUpdate() => journal.Add(label + ".Late");
        protected override void OnDestroy() => journal.Add(label + ".OnDestroy");
    }

    static Recorder Make(string label, GameObject? on = null)
    {
        // Set the label before the hooks run by building while inactive.
        var go = on ?? new GameObject(label);
        bool wasActive = go.activeSelf;
        go.SetActive(false);
        // On an inactive object Awake and OnEnable wait, so both run inside the SetActive below,
        // after the label is set.
        var r = go.AddComponent<Recorder>();
        r.label = label;
        go.SetActive(wasActive);
        return r;
    }

    [Fact]
    public void Hooks_run_in_engine_order_across_a_frame_and_a_destroy()
    {
        var a = Make("a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);
        journal.Clear();

        host.Step();
        Assert.Equal(new[] { "a.Start", "a.Fixed", "a.Update", "a.Late" }, journal);
        journal.Clear();

        EngineObject.Destroy(a.gameObject);
        Assert.True(a.gameObject.exists);           // deferred to the end of the frame
        host.Step();
        // The destroyed object still takes part in the whole frame; OnDisable and OnDestroy follow
        // its late pass.
        Assert.Equal(new[] { "a.Fixed", "a.Update", "a.Late", "a.OnDisable", "a.OnDestroy" }, journal);
        Assert.False(a.gameObject.exists);
        Assert.False(EngineObject.Exists(a));
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void An_object_made_during_a_tick_starts_and_ticks_from_the_next_pass()
    {
        var spawner = Make("s");
        Recorder? child = null;
        spawner.onUpdate = r => { if (child is null) child = Make("c"); };
        journal.Clear();
        host.Step();
        // Awake and OnEnable run at once, inside the spawner's Update, but the child gets no Late
        // in this frame because it has not started yet.
        Assert.Equal(new[] { "s.Start", "s.Fixed", "s.Update", "c.Awake", "c.OnEnable", "s.Late" }, journal);
        journal.Clear();
        host.Step();
        // The child's Start comes before the first Fixed pass, after which it follows the spawner
        // in each pass.
        Assert.Equal(new[] { "c.Start", "s.Fixed", "c.Fixed", "s.Update", "c.Update", "s.Late", "c.Late" }, journal);
    }

    [Fact]
    public void An_object_created_inactive_wakes_when_first_activated()
    {
        var go = new GameObject("late");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.label = "late";
        host.Step();
        Assert.Empty(journal);
        go.SetActive(true);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, journal);
        go.SetActive(false);
        go.SetActive(true);
        // Awake runs on the first activation only; later switches bring just OnDisable and
        // OnEnable.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.OnDisable", "late.OnEnable" }, journal);
    }

    [Fact]
    public void A_disabled_behaviour_does_not_tick_and_starts_only_once_enabled()
    {
        var r = Make("d");
        // Make has already run Awake and OnEnable, so only Start is still owed when the behaviour
        // is disabled here.
        r.enabled = false;
        journal.Clear();
        host.Step();
        Assert.Empty(journal);
        r.enabled = true;
        host.Step();
        Assert.Equal(new[] { "d.OnEnable", "d.Start", "d.Fixed", "d.Update", "d.Late" }, journal);
    }

    [Fact]
    public void Behaviours_disabled_before_their_start_leave_the_start_list_and_keep_their_start_order()
    {
        // As a pool parks companions: hundreds enabled once and disabled before they ever started.
        var parked = new List<Recorder>();
        for (int i = 0; i < 300; i++) { Recorder r = Make("p" + i); r.enabled = false; parked.Add(r); }
        var first = Make("first");
        first.enabled = false;
        var second = Make("second");
        var third = Make("third");
        third.enabled = false;
        host.Step();
        // Only second was enabled and has now started; the 302 disabled ones must not be counted
        // as waiting.
        Assert.Equal(0, World.waitingForStart);

        // Enabled again in another order, they start in the order they were first enabled.
        journal.Clear();
        third.enabled = true;
        first.enabled = true;
        parked[7].enabled = true;
        host.Step();
        // They are enabled as third, first, p7, but start as p7, first, third, the order in which
        // Make first enabled them.
        Assert.Equal(new[] { "p7.Start", "first.Start", "third.Start" }, journal.FindAll(e => e.EndsWith(".Start")));
        Assert.Equal(0, World.waitingForStart);
    }

    [Fact]
    public void A_behaviour_enabled_again_during_a_start_sweep_keeps_the_place_it_had_in_it()
    {
        var early = Make("early");
        early.enabled = false;
        var starter = Make("starter");
        var late = Make("late");
        late.enabled = false;
        // Listed before the starter, early waits for the frame's next sweep; listed after it, late starts in this one.
        starter.onStart = () => { early.enabled = true; late.enabled = true; };
        journal.Clear();
        host.Step();
        // A single Step gives all three starts, so a frame sweeps the start list more than once;
        // early was already passed in the first sweep and is picked up by a later one.
        Assert.Equal(new[] { "starter.Start", "late.Start", "early.Start" }, journal.FindAll(e => e.EndsWith(".Start")));
        Assert.Equal(0, World.waitingForStart);
    }

    [Fact]
    public void Creation_hooks_of_a_new_tree_run_from_the_root_down()
    {
        Scenes.Register("tree", () =>
        {
            // The leaf is made first on purpose: if hooks ran as each object was activated, the
            // journal would begin with leaf. They wait until the scene's builder has finished and
            // the parents are set.
            var leaf = Make("leaf");
            var root = Make("root");
            var mid = Make("mid");
            mid.transform.SetParent(root.transform);
            leaf.transform.SetParent(mid.transform);
        });
        journal.Clear();
        host.LoadScene("tree");
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "mid.Awake", "mid.OnEnable", "leaf.Awake", "leaf.OnEnable" }, journal);
    }

    [Fact]
    public void Removing_a_component_takes_effect_at_the_end_of_the_frame()
    {
        var r = Make("r");
        host.Step();
        journal.Clear();
        EngineObject.Destroy(r);
        // Until the end of the frame the component can still be looked up and its hooks still run.
        Assert.NotNull(r.gameObject.GetComponent<Recorder>());
        host.Step();
        Assert.Null(r.gameObject.GetComponent<Recorder>());
        Assert.True(r.gameObject.exists);
        Assert.Equal(new[] { "r.Fixed", "r.Update", "r.Late", "r.OnDisable", "r.OnDestroy" }, journal);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_immediate_destroy_is_at_once()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        // No Step is needed here, unlike with Destroy, and the child goes with its parent.
        EngineObject.DestroyImmediate(parent);
        Assert.False(parent.exists);
        Assert.False(child.exists);
    }

    [Fact]
    public void Quitting_tells_every_behaviour_then_destroys_everything()
    {
        var q = Make("q");
        host.Step();
        journal.Clear();
        host.Shutdown();
        Assert.True(Application.isQuitting);
        Assert.Equal(new[] { "q.OnDisable", "q.OnDestroy" }, journal);
        Assert.False(host.running);
    }
}

public sealed class HookErrorTests
{
    sealed class Faulty : Behaviour
    {
        public int ticks;
        /// <summary>
        /// Counts before throwing, so ticks tells how often the hook was entered, not how often it
        /// succeeded.
        /// </summary>
        protected override void Update() { ticks++; throw new InvalidOperationException("boom"); }
    }

    sealed class Healthy : Behaviour
    {
        public int ticks;
        protected override void Update() => ticks++;
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on_when_the_host_catches()
    {
        using var host = new GameHost(new HostOptions { catchHookErrors = true });
        var faulty = new GameObject("faulty").AddComponent<Faulty>();
        var healthy = new GameObject("healthy").AddComponent<Healthy>();
        host.StepFrames(3);
        // Three ticks show that a behaviour is not switched off after it throws; it is called
        // again in each frame.
        Assert.Equal(3, faulty.ticks);
        Assert.Equal(3, healthy.ticks);
        Assert.True(Log.Contains("Faulty on 'faulty': System.InvalidOperationException: boom", LogLevel.Error));
    }

    [Fact]
    public void Without_catching_a_failing_hook_surfaces_at_once()
    {
        using var host = new GameHost();
        new GameObject("faulty").AddComponent<Faulty>();
        // Assert.Throws wants this exact type, so the exception must come out of Step unwrapped.
        Assert.Throws<InvalidOperationException>(() => host.Step());
    }
}
