/*
 * Measures the managed bytes that running play allocates and demands zero. The tests put busy
 * behaviours on puppets, let frames run first so that lists, pools and free stacks reach their
 * working size, and then count the bytes of further frames. The behaviours keep their delegates in
 * fields made in Awake, because a capturing lambda written at the call would allocate on each use
 * and spoil the count. Work counters and end states are checked as well, so that a zero cannot
 * come from objects that did nothing.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class AllocationTests : HostTest
{
    /// <summary>An object of play that keeps its companion busy: tasks, tagged and untagged delays, limited tasks, listens.</summary>
    sealed class Worker : Behaviour
    {
        Puppet pup = null!;
        Action tick = null!, fire = null!, once = null!, limited = null!, onPing = null!;
        Action<float> onValue = null!;
        Func<bool> answer = null!;
        int n;
        public int work;

        protected override void Awake()
        {
            pup = GetComponent<Puppet>()!;
            tick = Tick;
            fire = Fire;
            once = () => work++;
            limited = () => work++;
            onPing = () => work++;
            onValue = v => work += (int)v;
            // Answering false keeps Echo asking on through the other listeners; a true would end
            // it at the first.
            answer = () => false;
        }

        protected override void Start()
        {
            pup.SetUpdate(tick, "tick");
            pup.WaitToDo(fire, 3, "fire");
            pup.Listen("ping", onPing);
            pup.Listen("value", onValue);
            PuppetMaster.caller.ListenEcho("anyone", answer);
        }

        void Tick()
        {
            n++;
            // Ticks 7, 14, 21 renew the limited task and ticks 5, 10, 15 replace the listen, so
            // both kinds of coming and going fall inside the measured frames.
            if (n % 7 == 0) pup.SetLimitedUpdate(limited, "lim", 2, UpdatePhase.Late);
            if (n % 5 == 0)
            {
                pup.CancelListen("ping", onPing);
                pup.Listen("ping", onPing);
            }
        }

        void Fire()
        {
            // Fire books itself again under the same tag, which keeps a delay pending for the
            // whole run.
            pup.WaitToDo(fire, 3, "fire");
            pup.WaitToDo(once, 1, null, UpdatePhase.Update);
        }
    }

    sealed class Driver : Behaviour
    {
        int frame;
        GameObject? inPlay;

        protected override void Update()
        {
            frame++;
            PuppetMaster.gameCaller.Call("ping");
            PuppetMaster.gameCaller.Call("value", 1f);
            PuppetMaster.caller.Echo("anyone");
            // Play pauses on frame 40 and resumes on 43, then on 80 and 83, and so on. The driver
            // has to go on updating through the pause, or the resume would never come.
            if (frame % 40 == 0) PuppetMaster.gameState = GameState.Pause;
            if (frame % 40 == 3) PuppetMaster.gameState = GameState.Play;
            // Objects of a run come and go through their pool.
            inPlay?.GetComponent<Puppet>()!.Pool();
            // The previous spark has gone back first, so one is out at a time and the two
            // preloaded ones are enough.
            inPlay = Puppet.instantiate("Spark", new Vector3(frame, 0, 0));
        }
    }

    [Fact]
    public void Steady_play_of_a_hundred_puppets_allocates_nothing_per_frame()
    {
        var workers = new List<Worker>();
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject("worker" + i);
            // Puppet goes on before Worker, whose Awake looks it up.
            go.AddComponent<Puppet>();
            workers.Add(go.AddComponent<Worker>());
        }
        Resources.Register("Spark", () =>
        {
            var go = new GameObject("Spark");
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<Puppet>().poolPath = "Spark";
            return go;
        });
        Puppet.preload("Spark", 2);
        new GameObject("driver").AddComponent<Driver>();

        // 120 frames take in the pauses at 40 and 80, so the first costs of pausing and resuming
        // are paid before the count starts.
        host.StepFrames(120);
        long allocated = Allocation.Least(() => host.StepFrames(300));

        Assert.Equal(0, allocated);
        // Ping and value can each add 1 a frame, so 420 frames leave ample room above 300 even
        // with the pauses taken off.
        Assert.All(workers, w => Assert.True(w.work > 300));
    }

    /// <summary>A pooled object that sets itself to work each time it is taken out.</summary>
    abstract class Taken : Behaviour
    {
        Puppet pup = null!;
        Action tick = null!;
        public int work;

        protected override void Awake()
        {
            pup = GetComponent<Puppet>()!;
            tick = () => work++;
        }

        /// <summary>
        /// Runs when the object is taken from its pool, whereas the delegate it hands out was
        /// already made in Awake. The event "never" is not raised here; its listen is there for the
        /// cost of registering.
        /// </summary>
        void OnInstantiate()
        {
            pup.SetUpdate(tick, "tick");
            pup.WaitToDo(tick, 2, null);
            pup.SetLimitedUpdate(tick, "lim", 2, UpdatePhase.Late);
            pup.Listen("never", tick);
        }
    }

    // Two kinds, so the rehearsal's messages find none of the newcomers' receivers.
    sealed class Rehearsal : Taken { }
    sealed class Newcomer : Taken { }

    static void RegisterCrowd<T>(string path) where T : Taken, new() => Resources.Register(path, () =>
    {
        var go = new GameObject(path);
        go.AddComponent<Puppet>().poolPath = path;
        go.AddComponent<T>();
        return go;
    });

    [Fact]
    public void A_crowd_taken_for_the_first_time_from_stocked_pools_allocates_nothing()
    {
        const int Crowd = 40;
        RegisterCrowd<Rehearsal>("Rehearsal");
        RegisterCrowd<Newcomer>("Newcomer");
        // A crowd as large plays first, so the scheduler's lists have their working size.
        Puppet.preload("Rehearsal", Crowd, true);
        var rehearsal = new GameObject[Crowd];
        for (int i = 0; i < Crowd; i++) rehearsal[i] = Puppet.instantiate("Rehearsal", Vector3.zero)!;
        host.StepFrames(5);
        foreach (GameObject go in rehearsal) go.GetComponent<Puppet>()!.Pool();
        Puppet.preload("Newcomer", Crowd, true);
        // Each newcomer registers one update, one delay, one limited task and one listen, 40 of
        // each in all, so stocks of 80 and 160 leave records to spare.
        Signal.Stock(4 * Crowd);
        ListenObject.Stock(2 * Crowd);
        PuppetAction.Stock(2 * Crowd, 2 * Crowd, 2 * Crowd);
        host.Step();

        // The array is made before the first reading, so its own bytes stay out of the count.
        var crowd = new Newcomer[Crowd];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Crowd; i++) crowd[i] = Puppet.instantiate("Newcomer", new Vector3(i, 0, 0))!.GetComponent<Newcomer>()!;
        host.StepFrames(5);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(crowd, n => Assert.True(n.work >= 5));
    }

    [Fact]
    public void Stocking_fills_the_free_stacks_up_to_the_number_and_no_further()
    {
        Signal.Stock(30);
        ListenObject.Stock(20);
        PuppetAction.Stock(10, 5, 3);
        // Stocking again tops up only what is short: 12 leaves the 30 signals alone, and 4, 4, 4
        // leaves 10 and 5 but raises the third stack from 3 to 4. The counts are exact, so the
        // stacks must not begin fuller than this.
        Signal.Stock(12);
        PuppetAction.Stock(4, 4, 4);

        Assert.Equal(30, Signal.cache.Count);
        Assert.Equal(20, ListenObject.cache.Count);
        Assert.Equal(10, PuppetAction.cache.Count);
        Assert.Equal(5, Delay.cache.Count);
        Assert.Equal(4, PuppetLimitedAction.cache.Count);
    }

    /// <summary>Follows a value as a gauge does: a tween under one tag started again every frame.</summary>
    sealed class Gauge : Behaviour
    {
        Puppet pup = null!;
        Func<float> get = null!;
        Action<float> set = null!;
        public float value;
        public int frames;

        protected override void Awake()
        {
            pup = GetComponent<Puppet>()!;
            get = () => value;
            set = v => value = v;
        }

        protected override void Update()
        {
            frames++;
            // The target rises by 1 a frame and each tween is replaced long before its 0.25 s are
            // up, so the value keeps chasing and does not arrive.
            pup.Tween("follow", Tweens.To(get, set, frames, 0.25f).SetEase(Ease.OutSine));
            // A second tween drives the same value under a tag of PuppetMaster, so replacing by
            // tag is measured there as well as on the puppet.
            PuppetMaster.Tween("jump", Tweens.To(get, set, frames, 0.25f).SetEase(Ease.InBack));
        }
    }

    [Fact]
    public void A_tween_under_a_tag_started_every_frame_allocates_nothing_and_replaces_the_last()
    {
        var go = new GameObject("gauge");
        Puppet pup = go.AddComponent<Puppet>();
        Gauge gauge = go.AddComponent<Gauge>();

        host.StepFrames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One group under the tag, the latest: the ones before it were killed as it came.
        Assert.Single(pup.tweens!);
        Assert.True(pup.tweens!["follow"].master.IsPlaying());
        float reached = gauge.value;
        host.StepFrames(1);
        Assert.True(gauge.value > reached, "the latest tween still drives the value");
    }
}
