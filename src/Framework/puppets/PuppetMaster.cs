using System.Diagnostics.CodeAnalysis;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// The one frame scheduler: three task lists (normal, fixed and late tick), each ascending by order value and run
/// from its end, so a higher order runs earlier. Also holds the global game state and the two long-lived buses.
/// </summary>
public sealed partial class PuppetMaster : Behaviour
{
    public const string ChangeGameState = "changeGameState";
    public const string ObjectName = "PuppetMaster";

    public static PuppetMaster? instance;
    public static Caller caller;
    public static Caller gameCaller;
    static GameState state;

    // Room for a busy run's tasks from the start: its biggest moment, in the middle of play, must not grow a list.
    public readonly List<PuppetAction> tasks = new(1024);
    public readonly List<PuppetAction> tasksFix = new(1024);
    public readonly List<PuppetAction> tasksLate = new(1024);
    public readonly List<PuppetAction> addedTasks = new(256);
    public UpdatePhase updatePhase = UpdatePhase.None;
    public PuppetAction? lastAction;

    static PuppetMaster()
    {
        ResetWorld();
        GameHost.AddResetHook(ResetWorld);
    }

    /// <summary>The global game state; a change raises "changeGameState" on the application bus after it is stored.</summary>
    public static GameState gameState
    {
        get => state;
        set
        {
            if (state == value) return;
            state = value;
            caller.Call(ChangeGameState);
        }
    }

    /// <summary>The scheduler, made (on an object kept across scene loads) when there is none.</summary>
    public static PuppetMaster Ensure()
    {
        if (instance is not null && EngineObject.Exists(instance)) return instance;
        var go = new GameObject(ObjectName);
        return go.AddComponent<PuppetMaster>();
    }

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
        if (GetComponent<Inputs>() is null) gameObject.AddComponent<Inputs>();
    }

    protected override void FixedUpdate() => Tick(UpdatePhase.Fixed, tasksFix);

    protected override void Update()
    {
        Tick(UpdatePhase.Update, tasks);
        // The input pass comes after the normal pass, so a touch taken by a button this frame can still skip it.
        try { Inputs.Pass(); }
        catch (Exception e) { Log.Error("An input callback failed: " + e); }
    }

    protected override void LateUpdate() => Tick(UpdatePhase.Late, tasksLate);

    void Tick(UpdatePhase phase, List<PuppetAction> list)
    {
        RecoverBrokenPass();
        updatePhase = phase;
        try { updateComplete(list, ref lastAction); }
        catch (Exception e)
        {
            Log.Error("A task of the " + phase + " tick failed and is dropped: " + e);
            RecoverBrokenPass();
        }
    }

    // A pass that broke off leaves its added tasks behind; they belong to that pass's phase and no other.
    void RecoverBrokenPass()
    {
        if (updatePhase == UpdatePhase.None) return;
        if (lastAction is not null) { lastAction.DefinitelyDestroy(); lastAction = null; }
        AddTasks(addedTasks);
        updatePhase = UpdatePhase.None;
    }

    List<PuppetAction> ListOf(UpdatePhase phase) => phase switch
    {
        UpdatePhase.Fixed => tasksFix,
        UpdatePhase.Late => tasksLate,
        _ => tasks,
    };

    /// <summary>Hands a task that has become runnable to the scheduler.</summary>
    public void AddTask(PuppetAction task)
    {
        if (task.canExec) return;
        List<PuppetAction> list = task.phase == updatePhase ? addedTasks : ListOf(task.phase);
        task.inList = true;
        list.Insert(GetTaskIndex(list, task), task);
    }

    /// <summary>
    /// Where a task goes in a list ascending by order: after every lower order, probing with steps that shrink
    /// tenfold from a tenth of the list; the first probe that meets an equal order settles the place.
    /// </summary>
    public int GetTaskIndex(List<PuppetAction> tasks, PuppetAction task, int startingInt = -1)
    {
        int o = task.order;
        int n = tasks.Count;
        int p = startingInt;
        int a = Math.Max(10, n);
        while (true)
        {
            int c = a / 10;
            int s = a <= 9 ? 1 : c;
            while (p < n - s)
            {
                int other = tasks[p + s].order;
                if (other < o) p += s;
                else if (other == o) return p + s;
                else break;
            }
            a = c;
            if (s < 2) break;
        }
        return Math.Min(p + 1, n);
    }

    /// <summary>Merges the tasks added during a pass into the list of the current phase.</summary>
    public void AddTasks(List<PuppetAction> tasksO)
    {
        List<PuppetAction> list = ListOf(updatePhase);
        int count = tasksO.Count;
        int start = -1;
        for (int i = 0; i < count; i++)
        {
            PuppetAction t = tasksO[i];
            if (t.canExec)
            {
                if (t is Delay d) d.CountArmingPass();
                start = GetTaskIndex(list, t, start);
                list.Insert(start, t);
            }
            else
            {
                t.inList = false;
                if (t.destroyed) t.Destroy2();
            }
        }
        tasksO.Clear();
    }

    /// <summary>
    /// One pass over a list, from its end; finished tasks are taken out in place. The tasks that stay are packed
    /// towards the end as the pass goes and the list is shortened once, so a pass costs the same however many tasks
    /// finish in it. A task that throws stays, with those not yet run, in front of those that stayed.
    /// </summary>
    public void update(List<PuppetAction> updates, ref PuppetAction? lastAction)
    {
        if (lastAction is not null)
        {
            lastAction.DefinitelyDestroy();
            lastAction = null;
        }
        int n = updates.Count;
        // The tasks that stay are in [kept, n), in their order.
        int kept = n;
        int i = n - 1;
        try
        {
            for (; i >= 0; i--)
            {
                PuppetAction t = updates[i];
                Ahead(updates, i);
                lastAction = t;
                t.Exec();
                if (t.canExec)
                {
                    updates[--kept] = t;
                    continue;
                }
                if (t.destroyed) t.Destroy2();
                t.inList = false;
            }
            lastAction = null;
        }
        finally
        {
            int waiting = i + 1, stayed = n - kept;
            if (kept != waiting)
            {
                for (int k = 0; k < stayed; k++) updates[waiting + k] = updates[kept + k];
                updates.RemoveRange(waiting + stayed, n - waiting - stayed);
            }
        }
    }

    // A crowd's records, delegates and owners lie scattered and, when many, out of the core's cache.
    const int FarAhead = Prefetch.FarAhead, MidAhead = Prefetch.MidAhead, NearAhead = Prefetch.NearAhead;

    /// <summary>Readies the record a few tasks ahead, its delegate, the start of the object the delegate calls and its owner's place.</summary>
    static void Ahead(List<PuppetAction> updates, int i)
    {
        if (i >= FarAhead) Prefetch.Object(updates[i - FarAhead]);
        if (i >= MidAhead) Prefetch.Object(updates[i - MidAhead].action);
        if (i >= NearAhead)
        {
            PuppetAction near = updates[i - NearAhead];
            Prefetch.Object(near.action?.Target, 4);
            Prefetch.Object(near.place, 2);
        }
    }

    public void updateComplete(List<PuppetAction> updates, ref PuppetAction? lastAction)
    {
        update(updates, ref lastAction);
        AddTasks(addedTasks);
        updatePhase = UpdatePhase.None;
    }

    [MemberNotNull(nameof(caller), nameof(gameCaller))]
    static void ResetWorld()
    {
        instance = null;
        caller = new Caller();
        gameCaller = new Caller();
        state = GameState.Play;
        ResetStaticPuppets();
    }
}
