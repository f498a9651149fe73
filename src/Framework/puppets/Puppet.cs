using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// The companion of every scene object in play. It is enabled only while the global game state matches its
/// active state; disabled, it freezes the whole object (components, body, delays, tasks, tween groups, controls).
/// Work goes through it to the scheduler under tags: a request under a tag in use replaces the earlier one.
/// </summary>
public partial class Puppet : Behaviour
{
    public static PuppetMaster? puppetMaster;

    public GameState activeState = GameState.Play;
    public List<GameState> activeStates = new();
    // Room for a few from the start: a pooled object's first delay or task, often well into a run, allocates nothing.
    [NonSerialized] public readonly List<Delay> myDelays = new(4);
    [NonSerialized] public readonly List<PuppetAction> myUpdates = new(4);
    [NonSerialized] public List<ListenObject>? listens;
    // Room for a gummy's whole set of listens: a pooled one first used in play must not grow it then. The forms'
    // parts (the cactus goal, the crates) listen for a dozen events.
    const int ListensRoom = 16;
    /// <summary>For each suspended component, whether it was enabled; null until the first suspension.</summary>
    [NonSerialized] public Dictionary<Behaviour, bool>? enabledComponents;
    [NonSerialized] public bool paused;
    /// <summary>What freezing switches off: the object's and its children's behaviours, less renderers and <see cref="neverPause"/>.</summary>
    [NonSerialized] public Behaviour[] behaviours = Array.Empty<Behaviour>();
    public Behaviour[] neverPause = Array.Empty<Behaviour>();
    public int myPlayer;

    [NonSerialized] Dictionary<Behaviour, bool>? spareRecord;
    [NonSerialized] bool componentsFrozen;
    [NonSerialized] Signal? changeStateSignal;
    [NonSerialized] Action? checkIfActiveAction;

    static readonly List<Behaviour> collected = new();

    // --- life cycle ---

    protected override void Awake()
    {
        if (puppetMaster is null || !Exists(puppetMaster)) puppetMaster = PuppetMaster.Ensure();
        UpdateBehavioursInitial();
        checkIfActiveAction = CheckIfActive;
        poolAction = Pool;
        changeStateSignal = PuppetMaster.caller.Listen(PuppetMaster.ChangeGameState, checkIfActiveAction);
        CheckIfActive();
        if (!string.IsNullOrEmpty(poolPath)) PreparePool(poolPath);
    }

    protected override void Start()
    {
        if (started) return;
        started = true;
        SendMessage(OnInstantiateMessage);
    }

    protected override void OnEnable()
    {
        pooled = false;
        UnSuspendTween();
        if (enabledComponents is not null) UnSuspendComponents();
        UnSuspendWaitToDo();
        UnSuspendUpdate();
        UnSuspendControls();
    }

    protected override void OnDisable()
    {
        SuspendTween();
        SuspendComponents();
        SuspendWaitToDo();
        SuspendUpdate();
        SuspendControls();
    }

    protected override void OnDestroy()
    {
        CancelEverything();
        changeStateSignal?.Disable();
        changeStateSignal = null;
        endGameplaySignal?.Disable();
        endGameplaySignal = null;
    }

    /// <summary>Enables or disables the companion by the global game state.</summary>
    public void CheckIfActive()
    {
        if (paused || pooled) { enabled = false; return; }
        GameState now = PuppetMaster.gameState;
        switch (activeState)
        {
            case GameState.Multi:
                bool found = false;
                for (int i = 0; i < activeStates.Count; i++) if (activeStates[i] == now) { found = true; break; }
                enabled = found;
                break;
            case GameState.Generic:
                enabled = true;
                break;
            default:
                enabled = activeState == now;
                break;
        }
    }

    public void Pause() { paused = true; CheckIfActive(); }
    public void Resume() { paused = false; CheckIfActive(); }

    // --- the parts it freezes ---

    public void UpdateBehavioursInitial() => CollectParts(false);

    /// <summary>Collects the parts again, leaving those of companions nested below to their own companion.</summary>
    public void UpdateBehaviours() => CollectParts(true);

    void CollectParts(bool skipNested)
    {
        collected.Clear();
        CollectBehaviours(gameObject, skipNested, true);
        if (neverPause.Length > 0)
            for (int i = collected.Count - 1; i >= 0; i--) if (!CheckIfCanPause(collected[i])) collected.RemoveAt(i);
        behaviours = collected.ToArray();
        collected.Clear();
        CollectOtherParts(skipNested);
    }

    static void CollectBehaviours(GameObject go, bool skipNested, bool isRoot)
    {
        if (skipNested && !isRoot && go.GetComponent<Puppet>() is not null) return;
        // Renderers are switchable here but are not the object's behaviour: a frozen object stays in sight, still.
        // Pooling hides them through its own list.
        for (int i = 0; i < go.componentCount; i++)
            if (go.GetComponentAt(i) is Behaviour b && b is not Renderer && Exists(b)) collected.Add(b);
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++) CollectBehaviours(t.GetChild(i).gameObject, skipNested, false);
    }

    public bool CheckIfCanPause(Behaviour c)
    {
        for (int i = 0; i < neverPause.Length; i++) if (ReferenceEquals(neverPause[i], c)) return false;
        return true;
    }

    /// <summary>Freezes the object's other components and its body.</summary>
    public void SuspendComponents()
    {
        enabledComponents ??= TakeRecord();
        // Freezing an object that is frozen already (a page first shown while its state does not match) must keep
        // what the first freeze noted, or the thaw would leave its parts off for good.
        bool refreeze = componentsFrozen;
        Behaviour[] parts = behaviours;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            Behaviour c = parts[i];
            // A part destroyed meanwhile is skipped; the rest of the object must still freeze.
            if (!Exists(c)) continue;
            bool self = ReferenceEquals(c, this);
            if (!refreeze || !enabledComponents.ContainsKey(c)) enabledComponents[c] = c.enabled || self;
            if (!self) c.enabled = false;
        }
        componentsFrozen = true;
        FreezeBody();
    }

    /// <summary>Thaws what <see cref="SuspendComponents"/> froze; a part added since is enabled and the parts collected again.</summary>
    public void UnSuspendComponents()
    {
        componentsFrozen = false;
        Dictionary<Behaviour, bool>? record = enabledComponents;
        Behaviour[] parts = behaviours;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            Behaviour c = parts[i];
            if (!Exists(c)) continue;
            if (record is not null && record.TryGetValue(c, out bool was))
            {
                if (was) c.enabled = true;
            }
            else
            {
                c.enabled = true;
                UpdateBehavioursInitial();
            }
        }
        ThawBody();
    }

    Dictionary<Behaviour, bool> TakeRecord()
    {
        Dictionary<Behaviour, bool> r = spareRecord ?? NewRecord();
        spareRecord = null;
        return r;
    }

    Dictionary<Behaviour, bool> NewRecord() => new(behaviours.Length, ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Room for a busy companion's tasks, delays and listens (the hero's, through every form), so a busy moment in
    /// play grows none of its lists.
    /// </summary>
    public void ReserveRoom(int tasks, int delays, int listenCount)
    {
        myUpdates.EnsureCapacity(tasks);
        myDelays.EnsureCapacity(delays);
        (listens ??= new List<ListenObject>(listenCount)).EnsureCapacity(listenCount);
    }

    /// <summary>
    /// Makes what a stocked copy's first turn in play would make: its list of listens, the record of its first
    /// freeze (a game state change while it plays) and the tables of its tween groups.
    /// </summary>
    internal void MakeAheadForPlay()
    {
        listens ??= new List<ListenObject>(ListensRoom);
        if (enabledComponents is null) spareRecord ??= NewRecord();
        MakeTweenTablesAhead();
    }

    /// <summary>Makes the record of the companion's first freeze now, for one first frozen in the middle of play.</summary>
    public void PrepareFreeze()
    {
        if (enabledComponents is null) spareRecord ??= NewRecord();
    }

    /// <summary>Drops the suspension record; its dictionary is kept for the next one, so pooling allocates nothing.</summary>
    public void DropSuspensionRecord()
    {
        componentsFrozen = false;
        if (enabledComponents is null) return;
        enabledComponents.Clear();
        spareRecord = enabledComponents;
        enabledComponents = null;
    }

    // --- delays ---

    /// <summary>Runs the action after a number of frames; a tag replaces the pending delay of that tag.</summary>
    public void WaitToDo(Action? action, int time, string? tag = null, UpdatePhase phase = UpdatePhase.Fixed, int priority = 0)
    {
        if (tag is not null) GetWaitToDo(tag)?.Destroy();
        if (action is null) return;
        Delay d = Delay.Get(this, time, action, tag, priority, phase);
        d.suspended = !enabled;
        myDelays.Add(d);
    }

    /// <summary>The newest pending delay of the tag; a cancelled one is never handed out, since it must not run.</summary>
    public Delay? GetWaitToDo(string? tag)
    {
        for (int i = myDelays.Count - 1; i >= 0; i--)
        {
            Delay d = myDelays[i];
            if (string.Equals(d.tag, tag, StringComparison.Ordinal) && !d.destroyed) return d;
        }
        return null;
    }

    public void CancelWaitToDo(string? tag = null)
    {
        if (tag is not null) { GetWaitToDo(tag)?.Destroy(); return; }
        for (int i = myDelays.Count - 1; i >= 0; i--) myDelays[i].Destroy(true);
        myDelays.Clear();
    }

    public void PauseWaitToDo(string? tag = null) => SetDelaysPaused(tag, true);
    public void UnPauseWaitToDo(string? tag = null) => SetDelaysPaused(tag, false);

    void SetDelaysPaused(string? tag, bool value)
    {
        if (tag is not null)
        {
            Delay? d = GetWaitToDo(tag);
            if (d is not null) d.paused = value;
            return;
        }
        for (int i = myDelays.Count - 1; i >= 0; i--) myDelays[i].paused = value;
    }

    public void SuspendWaitToDo() { for (int i = myDelays.Count - 1; i >= 0; i--) myDelays[i].suspended = true; }
    public void UnSuspendWaitToDo() { for (int i = myDelays.Count - 1; i >= 0; i--) myDelays[i].suspended = false; }

    public void RemoveDelay(Delay d) => RemoveByReference(myDelays, d);

    // --- per-frame tasks ---

    /// <summary>Runs the action every pass of its phase; a null tag is a tag of its own here.</summary>
    public void SetUpdate(Action? action, string? tag, UpdatePhase phase = UpdatePhase.Update, int priority = 0)
    {
        GetAndRemoveUpdate(tag)?.Destroy();
        if (action is null) return;
        PuppetAction t = PuppetAction.Get(action, priority, tag, phase);
        t.place = transform;
        t.suspended = !enabled;
        myUpdates.Add(t);
    }

    /// <summary>Runs the action in numFrames + 1 passes, then the task ends by itself.</summary>
    public void SetLimitedUpdate(Action? action, string? tag, int numFrames, UpdatePhase phase = UpdatePhase.Update, int priority = 0)
    {
        GetAndRemoveUpdate(tag)?.Destroy();
        if (action is null) return;
        PuppetLimitedAction t = PuppetLimitedAction.Get(this, action, priority, tag, phase);
        t.place = transform;
        t.time = numFrames;
        t.suspended = !enabled;
        myUpdates.Add(t);
    }

    public PuppetAction? GetUpdate(string? tag)
    {
        int i = IndexOfUpdate(tag);
        return i < 0 ? null : myUpdates[i];
    }

    public PuppetAction? GetAndRemoveUpdate(string? tag)
    {
        int i = IndexOfUpdate(tag);
        if (i < 0) return null;
        PuppetAction t = myUpdates[i];
        myUpdates.RemoveAt(i);
        return t;
    }

    int IndexOfUpdate(string? tag)
    {
        for (int i = myUpdates.Count - 1; i >= 0; i--)
        {
            PuppetAction t = myUpdates[i];
            if (string.Equals(t.tag, tag, StringComparison.Ordinal) && !t.destroyed) return i;
        }
        return -1;
    }

    public void CancelUpdate(string? tag = null)
    {
        if (tag is not null) { GetAndRemoveUpdate(tag)?.Destroy(); return; }
        // A limited task that retires at once leaves the list itself, so walk from the end with a guard.
        for (int i = myUpdates.Count - 1; i >= 0; i--)
            if (i < myUpdates.Count) myUpdates[i].Destroy();
        myUpdates.Clear();
    }

    public void PauseUpdate(string? tag = null) => SetUpdatesPaused(tag, true);
    public void UnPauseUpdate(string? tag = null) => SetUpdatesPaused(tag, false);

    void SetUpdatesPaused(string? tag, bool value)
    {
        if (tag is not null)
        {
            PuppetAction? t = GetUpdate(tag);
            if (t is not null) t.paused = value;
            return;
        }
        for (int i = myUpdates.Count - 1; i >= 0; i--) myUpdates[i].paused = value;
    }

    public void SuspendUpdate() { for (int i = myUpdates.Count - 1; i >= 0; i--) myUpdates[i].suspended = true; }
    public void UnSuspendUpdate() { for (int i = myUpdates.Count - 1; i >= 0; i--) myUpdates[i].suspended = false; }

    public void RemoveUpdate(PuppetAction t) => RemoveByReference(myUpdates, t);

    // By reference: the list's own search would build the type's equality comparer the first time, in play.
    static void RemoveByReference<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) { list.RemoveAt(i); return; }
    }

    // --- listens on the per-run bus ---

    public void Listen(string toListen, Action action) => Record(PuppetMaster.gameCaller.Listen(toListen, action), toListen);
    public void Listen<T>(string toListen, Action<T> action) => Record(PuppetMaster.gameCaller.Listen(toListen, action), toListen);

    void Record(Signal s, string toListen)
    {
        listens ??= new List<ListenObject>(ListensRoom);
        listens.Add(ListenObject.Get(s, toListen));
    }

    public void CancelListen(string toListen, Action action) => CancelRecorded(toListen, action);
    public void CancelListen<T>(string toListen, Action<T> action) => CancelRecorded(toListen, action);

    void CancelRecorded(string toListen, Delegate action)
    {
        if (listens is null) return;
        for (int i = 0; i < listens.Count; i++)
        {
            ListenObject o = listens[i];
            // A listen that ended with its bus (the end of a gameplay cycle empties the per-run bus) must not be
            // taken for the live one a companion that outlives the cycle has made since.
            if (o.signal is null || !o.signal.onBus)
            {
                listens.RemoveAt(i--);
                o.Delete();
                continue;
            }
            if (!string.Equals(o.listen, toListen, StringComparison.Ordinal)) continue;
            if (o.signal?.act is null || !o.signal.act.Equals(action)) continue;
            listens.RemoveAt(i);
            o.Delete();
            return;
        }
    }

    /// <summary>Ends every recorded listen.</summary>
    public void CancelListen()
    {
        if (listens is null) return;
        for (int i = listens.Count - 1; i >= 0; i--) listens[i].Delete();
        listens.Clear();
    }

    /// <summary>Drops listens, tween groups, tasks and delays; controls are only withdrawn and come back on enabling.</summary>
    public void CancelEverything()
    {
        CancelListen();
        CancelTween();
        CancelUpdate();
        CancelWaitToDo();
        SuspendControls();
    }
}
