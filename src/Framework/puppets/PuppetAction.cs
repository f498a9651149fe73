namespace LaunchStomp.Framework;

/// <summary>
/// A per-frame task of the scheduler. Records come from a free stack per type and go back to it when the
/// scheduler retires them, so steady play makes no new tasks.
/// </summary>
public class PuppetAction
{
    public static readonly Stack<PuppetAction> cache = new();

    static PuppetAction() => Engine.GameHost.AddResetHook(ResetCaches);

    static void ResetCaches()
    {
        cache.Clear();
        Delay.cache.Clear();
        PuppetLimitedAction.cache.Clear();
    }

    public float time;
    public string? tag;
    bool pausedFlag;
    bool suspendedFlag;
    bool destroyedFlag;
    public int order;
    public UpdatePhase phase;
    public Action? action;
    public bool canExec;
    public bool destroyed2;
    public bool inList;
    /// <summary>Where the task's owner stands, which its work most likely reads: the pass asks for it ahead.</summary>
    internal Engine.Transform? place;

    public bool paused
    {
        get => pausedFlag;
        set { if (pausedFlag != value) SetFlag(ref pausedFlag, value, suspendedFlag); }
    }

    public bool suspended
    {
        get => suspendedFlag;
        set { if (suspendedFlag != value) SetFlag(ref suspendedFlag, value, pausedFlag); }
    }

    public bool destroyed
    {
        get => destroyedFlag;
        set
        {
            if (destroyedFlag == value) return;
            destroyedFlag = value;
            if (value) canExec = false;
        }
    }

    // The only way a task becomes runnable: it is handed to the scheduler before its flags change.
    void SetFlag(ref bool flag, bool value, bool other)
    {
        bool runnable = !other && !value && !destroyedFlag;
        if (runnable && !inList) PuppetMaster.Ensure().AddTask(this);
        flag = value;
        canExec = runnable;
    }

    /// <summary>
    /// Fills the free stacks of the task kinds up to the given numbers, so the tasks of a run's crowd are made
    /// before play rather than as each object first takes one.
    /// </summary>
    public static void Stock(int tasks, int delays, int limited)
    {
        while (cache.Count < tasks) cache.Push(new PuppetAction());
        while (Delay.cache.Count < delays) Delay.cache.Push(new Delay());
        while (PuppetLimitedAction.cache.Count < limited) PuppetLimitedAction.cache.Push(new PuppetLimitedAction());
    }

    public static PuppetAction Get(Action? act, int order, string? tag, UpdatePhase phase)
    {
        PuppetAction t = cache.Count > 0 ? cache.Pop() : new PuppetAction();
        t.Prepare(act, order, tag, phase);
        return t;
    }

    /// <summary>Readies a record, new or from a free stack, for its next task.</summary>
    protected void Prepare(Action? act, int order, string? tag, UpdatePhase phase)
    {
        this.phase = phase;
        this.tag = tag;
        destroyed2 = false;
        destroyedFlag = false;
        this.order = order;
        action = act;
        Reset();
    }

    /// <summary>A new task waits, in no list, until its owner says whether it may run.</summary>
    protected void Reset()
    {
        canExec = false;
        time = 0f;
        suspended = true;
        paused = false;
    }

    public virtual void Exec()
    {
        if (canExec) action?.Invoke();
    }

    /// <summary>Cancels the task: it never runs again.</summary>
    public virtual void Destroy()
    {
        destroyed = true;
        canExec = false;
        RetireIfUnlisted();
    }

    /// <summary>Retires the task onto its free stack.</summary>
    public virtual void Destroy2()
    {
        if (destroyed2) return;
        destroyed2 = true;
        action = null;
        place = null;
        cache.Push(this);
    }

    /// <summary>Kills the task for good: it is never run again and its record is never reused.</summary>
    public void DefinitelyDestroy()
    {
        destroyed2 = true;
        destroyed = true;
        canExec = false;
    }

    // No pass meets a task that stands in no list, so one cancelled there would never be retired.
    protected void RetireIfUnlisted()
    {
        if (!inList) Destroy2();
    }
}
