/*
 * Tracks one mission's progress by listening on the shared MissionMaster2.caller bus and turning
 * events into writes to progress. A write is clamped, stored and passed to Verify, which moves the
 * mission to accomplished when verification agrees. The state setter drives the listening:
 * entering selected or achievement starts it, leaving them stops it. Listening has two layers, a
 * base one that lasts while the mission counts and an active one that triggers, pauses and
 * failures switch on and off. Displays are told through the separate caller property, not the bus.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// One mission or achievement. It listens on the mission bus for its trigger while it counts, moves through its
/// states and keeps its changing part in a <see cref="Mission2Data"/> that the save shares once the lists are bound.
/// </summary>
public partial class Mission2
{
    public const int AchievementLevel = -123456789;
    public const string UpdateProgressEvent = "UpdateProgress";
    public const string ActivateEvent = "activate";
    public const string DeactivateEvent = "deactivate";
    public const string CollectedEvent = "Collected";
    public const string NumTokens = "numTokens";
    public const string Normal = "normal";

    public List<Action> baseActions = new();
    public List<Action> actions = new();
    public Dictionary<object, object>? customData;
    public bool failed;
    public string type = Normal;
    /// <summary>
    /// Registered by BaseActivate, so these are heard even while active is false.
    /// </summary>
    public Dictionary<string, Action> baseCustomTriggers = new(StringComparer.Ordinal);
    public Dictionary<string, Action> customTriggers = new(StringComparer.Ordinal);
    public Dictionary<string, Action<float>> customTriggersFloat = new(StringComparer.Ordinal);
    public Func<Mission2, bool> verification;
    Caller? _caller;
    public float goal;
    public string id;
    public string? title;
    public string trigger;
    public string? description;
    string[] _lockIds = Array.Empty<string>();
    public Mission2Data? originalData;
    Mission2Data _data;
    public int level;
    public string group;
    public Mission2State initialState;
    public MissionSlot2? slot;
    public bool keepMax;
    public bool hasCustomActivate;
    public bool active;
    public Action<Mission2>? onStartGameplay;
    public Action<Mission2>? onEndGameplay;
    public Action<Mission2>? onPauseGameplay;
    public Action<Mission2>? onResumeGameplay;
    public bool isPaused;
    /// <summary>
    /// Remembers at a pause whether the mission was active, so that resuming does not switch on one
    /// that was idle.
    /// </summary>
    public bool wasActive;
    public int tier;
    public bool cannotBeDeactivated;
    public bool preventPrematureDeactivation;
    public Func<Mission2, bool> incrementVerification;
    public bool baseActive;
    public string? picture;

    // The bus cancels by the very delegate it was given, so each handler is made once per mission.
    readonly Action onIncrementOne;
    readonly Action<float> onIncrement;
    readonly Action<float> onSet;
    readonly Func<Mission2?> returnIfAvailable;
    readonly Action<Mission2> allowDeactivation;
    readonly string incrementName, setName;

    public Mission2(string id, string trigger, float goal, int level, string group, int tier)
    {
        keepMax = true;
        this.id = id;
        this.trigger = trigger;
        this.goal = goal;
        this.level = level;
        this.group = group ?? "";
        this.tier = tier;
        verification = static m => m.goalReached(m);
        incrementVerification = static _ => true;
        onIncrementOne = OnIncrementOne;
        onIncrement = OnIncrement;
        onSet = OnSet;
        returnIfAvailable = ReturnIfAvailable;
        allowDeactivation = static m => m.cannotBeDeactivated = false;
        incrementName = trigger + MissionMaster2.ISUFFIX;
        setName = trigger + MissionMaster2.SSUFFIX;

        // The mission registers before _data is assigned, so reading its state or progress inside
        // this call would throw.
        MissionMaster2.AddMission(this);
        // Achievements report themselves on SubmitAll and get no pause hooks; other missions get
        // the hooks and do not answer SubmitAll.
        if (isAchievement) MissionMaster2.caller.Listen(MissionMaster2.SubmitAll, CallAchievement);
        else
        {
            onPauseGameplay = static m => m.PauseMission(m);
            onResumeGameplay = static m => m.ResumeMission(m);
        }
        _data = new Mission2Data { id = id, slotIndex = isAchievement ? -10 : -100, state = Mission2State.notInitialized, progress = 0 };
        // An id containing "initialMission" pays 1 token whatever its tier; otherwise tier 3, for
        // example, pays 15.
        SetCustomData(NumTokens, id.Contains("initialMission", StringComparison.Ordinal) ? 1 : TokensOfTier(tier));
    }

    public bool isAchievement => level == AchievementLevel;

    public static int TokensOfTier(int tier) => tier switch { 1 => 7, 2 => 10, 3 => 15, 4 => 25, 5 => 50, _ => 1 };

    // ---- reading ----

    public Mission2Data data => _data;
    public string[] lockIds => _lockIds;
    public bool available => state == Mission2State.available;
    public int FindNumTokens => TokensOfTier(tier);
    /// <summary>
    /// Resolves to the slot's caller once paired, otherwise to one made on first use. Listeners
    /// added to the mission's own caller before pairing do not hear what is sent through the
    /// slot's.
    /// </summary>
    public Caller caller => slot?.caller ?? (_caller ??= new Caller());

    public virtual float amountLeft => goal - progress;
    /// <summary>
    /// A goal of 0 counts as complete, which also avoids dividing by zero.
    /// </summary>
    public virtual float progressPercent => goal == 0 ? 1f : progress / goal;

    public object? GetCustomData(object key) => customData is not null && customData.TryGetValue(key, out object? v) ? v : null;

    /// <summary>A custom variable; one never written reads 0 and joins the saved lists.</summary>
    public float this[string name]
    {
        get
        {
            int i = VarIndex(name);
            return _data.customVarsValues![i];
        }
        set
        {
            int i = VarIndex(name);
            _data.customVarsValues![i] = value;
        }
    }

    /// <summary>
    /// Names and values are parallel lists matched by index. With 2 names but 1 value saved, a new
    /// third name makes the loop append two zeros and index 2 is returned.
    /// </summary>
    int VarIndex(string name)
    {
        _data.customVarsKeys ??= new List<string>();
        _data.customVarsValues ??= new List<float>();
        List<string> keys = _data.customVarsKeys;
        for (int i = 0; i < keys.Count; i++) if (string.Equals(keys[i], name, StringComparison.Ordinal)) return i;
        keys.Add(name);
        // A hand-edited save may hold fewer values than names.
        while (_data.customVarsValues.Count < keys.Count) _data.customVarsValues.Add(0f);
        return keys.Count - 1;
    }

    // ---- state ----

    public Mission2State state
    {
        get => _data.state;
        set
        {
            Mission2State current = _data.state;
            // Setting the same state changes nothing, so listeners are not registered again.
            if (current == value) return;
            bool counts = Counts(current);
            bool willCount = Counts(value);
            if (!willCount && counts)
            {
                // Listening stops before the new state is stored, so a DeactivateEvent handler
                // still reads the old one.
                Deactivate();
                BaseDeactivate();
            }
            else if (willCount && !counts)
            {
                // With a custom activate trigger only the base layer starts, and that trigger
                // later calls Activate.
                if (!hasCustomActivate) Activate();
                BaseActivate();
            }
            // Only available missions answer the echo that gathers them, so the answer is added or
            // withdrawn as that state is entered or left.
            if (value != Mission2State.available && current == Mission2State.available)
                MissionMaster2.caller.CancelListenEcho(MissionMaster2.GetAvailableMissionsEvent, returnIfAvailable);
            else if (value == Mission2State.available && current != Mission2State.available)
                MissionMaster2.caller.ListenEcho(MissionMaster2.GetAvailableMissionsEvent, returnIfAvailable);
            _data.state = value;
        }
    }

    static bool Counts(Mission2State s) => s == Mission2State.achievement || s == Mission2State.selected;

    // ---- listening ----

    public virtual void Activate()
    {
        // A second registration would count one event twice.
        if (active) return;
        Caller bus = MissionMaster2.caller;
        foreach (KeyValuePair<string, Action> t in customTriggers) bus.Listen(t.Key, t.Value);
        foreach (KeyValuePair<string, Action<float>> t in customTriggersFloat) bus.Listen(t.Key, t.Value);
        bus.Listen(trigger, onIncrementOne);
        bus.Listen(incrementName, onIncrement);
        bus.Listen(setName, onSet);
        caller.Call(ActivateEvent);
        active = true;
        if (hasCustomActivate && preventPrematureDeactivation)
        {
            // For 0.02 seconds Deactivate is refused, so a deactivate trigger arriving right after
            // the activate trigger cannot undo it.
            cannotBeDeactivated = true;
            // Activations come in the middle of a run: the delayed release is made once per mission.
            EnsureHost().Invoke(allowDeactivationNow ??= () => allowDeactivation(this), 0.02f);
        }
        // Entries are added backwards and the live loop also walks backwards, so the actions run
        // in the order they were added to the mission.
        for (int i = actions.Count - 1; i >= 0; i--) AddLive(actions[i]);
    }

    public virtual void Deactivate()
    {
        // A refused call is not remembered; the caller has to ask again once the hold has ended.
        if (cannotBeDeactivated || !active) return;
        Caller bus = MissionMaster2.caller;
        foreach (KeyValuePair<string, Action> t in customTriggers) bus.CancelListen(t.Key, t.Value);
        foreach (KeyValuePair<string, Action<float>> t in customTriggersFloat) bus.CancelListen(t.Key, t.Value);
        bus.CancelListen(trigger, onIncrementOne);
        bus.CancelListen(incrementName, onIncrement);
        bus.CancelListen(setName, onSet);
        caller.Call(DeactivateEvent);
        active = false;
        for (int i = actions.Count - 1; i >= 0; i--) RemoveLive(actions[i]);
    }

    public void BaseActivate()
    {
        if (baseActive) return;
        Caller bus = MissionMaster2.caller;
        foreach (KeyValuePair<string, Action> t in baseCustomTriggers) bus.Listen(t.Key, t.Value);
        for (int i = baseActions.Count - 1; i >= 0; i--) AddLive(baseActions[i]);
        baseActive = true;
    }

    public void BaseDeactivate()
    {
        if (!baseActive) return;
        Caller bus = MissionMaster2.caller;
        foreach (KeyValuePair<string, Action> t in baseCustomTriggers) bus.CancelListen(t.Key, t.Value);
        for (int i = baseActions.Count - 1; i >= 0; i--) RemoveLive(baseActions[i]);
        baseActive = false;
    }

    // ---- progress ----

    public float progress
    {
        get => _data.progress;
        set
        {
            // The value is held between 0 and goal: with goal 10, progress 9 plus 5 gives 14 and
            // stores 10.
            float x = value < 0 ? 0 : value > goal ? goal : value;
            // A refusal drops the change entirely, and the check still sees the old progress.
            if (!incrementVerification(this)) return;
            _data.progress = x;
            Verify();
        }
    }

    public void OnIncrementOne() => OnIncrement(1f);

    public void OnIncrement(float amount)
    {
        // Amounts that arrive during a pause are dropped, not saved up for later.
        if (isPaused) return;
        progress += amount;
    }

    public void OnSet(float value)
    {
        // With keepMax, a set to 4 at progress 6 writes 6 again, which still runs Verify.
        if (keepMax && progress > value) value = progress;
        progress = value;
    }

    public void Verify()
    {
        // Read before Achieved changes the state, so an achievement that has just reached its goal
        // is still reported.
        Mission2State s = state;
        if (verification(this)) Achieved();
        if (s == Mission2State.achievement)
        {
            CallAchievement();
            return;
        }
        // On reaching the goal this follows the same event from Achieved, so handlers must
        // tolerate a repeat.
        if (state == Mission2State.selected || state == Mission2State.accomplished) caller.Call(UpdateProgressEvent);
    }

    public void Achieved()
    {
        // Progress can be verified again after the goal is reached; this keeps OnAccomplished from
        // running a second time.
        bool wasAccomplished = state == Mission2State.accomplished;
        state = Mission2State.accomplished;
        caller.Call(UpdateProgressEvent);
        if (!wasAccomplished) OnAccomplished();
    }

    /// <summary>Runs once when the mission reaches its goal.</summary>
    protected virtual void OnAccomplished() { }

    public void CallAchievement() => MissionMaster2.UpdateAchievementCallback?.Invoke(_data);

    public virtual bool goalReached(Mission2 m) => m.goal <= m.progress;

    /// <summary>
    /// Goes through the progress setter, so incrementVerification can refuse it and Verify runs;
    /// keepMax does not apply.
    /// </summary>
    public virtual void Reset() => progress = 0;

    // ---- loading ----

    public void Initialize()
    {
        state = isAchievement ? Mission2State.achievement : Mission2State.available;
        initialState = state;
        // The snapshot is taken after the state is set, so CompleteReset returns to available or
        // achievement rather than notInitialized.
        originalData = new Mission2Data();
        originalData.CopyFrom(_data);
    }

    public void CompleteReset()
    {
        if (originalData is null)
        {
            Initialize();
            return;
        }
        // A fresh copy keeps the snapshot untouched by later progress. CopyFrom leaves out custom
        // variables, so they start empty again.
        var copy = new Mission2Data();
        copy.CopyFrom(originalData);
        SetData(copy);
    }

    /// <summary>The record becomes the live data; the state moves to the record's through the setter, so listening follows.</summary>
    public void SetData(Mission2Data record)
    {
        Mission2State target = record.state;
        // The record borrows the live state so the setter sees a real change. Going from available
        // to a selected record, it withdraws the echo and starts listening; without this, both
        // would read selected and the setter would return early.
        record.state = _data.state;
        _data = record;
        state = target;
    }

    // ---- collecting ----

    public void GetCollected()
    {
        _data.slotIndex = -2;
        state = Mission2State.finished;
        // Sent while slot is still set, so it goes through the paired slot's caller; clearing slot
        // earlier would send it to the mission's own.
        caller.Call(CollectedEvent);
        MissionMaster2.FinishMission(this);
        MissionMaster2.caller.Call(MissionMaster2.MissionComplete);
        slot = null;
    }

    /// <summary>
    /// Ends the mission without CollectedEvent or MissionComplete, so their listeners do not react
    /// as they would to a real collection.
    /// </summary>
    public void FakeCollected()
    {
        _data.slotIndex = -2;
        state = Mission2State.finished;
        MissionMaster2.DeactivateMission(this);
        slot = null;
    }

    public void PairWithSlot(MissionSlot2 s)
    {
        slot = s;
        s.mission = this;
    }

    public void SetSlot(int index) => _data.slotIndex = index;

    public Mission2? ReturnIfAvailable() => available ? this : null;

    // ---- run actions (each takes a mission it ignores, to fit a trigger table) ----

    public void PauseMission(Mission2 _)
    {
        isPaused = true;
        // Taken before Deactivate clears active. Pause and resume should alternate, since a second
        // pause would record false here.
        wasActive = active;
        if (active) Deactivate();
        BaseDeactivate();
    }

    public void ResumeMission(Mission2 _)
    {
        isPaused = false;
        if (wasActive) Activate();
        BaseActivate();
    }

    public void CallBeginGameplay(Mission2 _)
    {
        // Resuming comes first because it may activate the mission; a start hook that deactivates
        // it would otherwise be undone.
        if (isPaused) onResumeGameplay?.Invoke(this);
        onStartGameplay?.Invoke(this);
    }

    public void CallEndGameplay(Mission2 _) => onEndGameplay?.Invoke(this);
    public void CallPause(Mission2 _) => onPauseGameplay?.Invoke(this);
    public void CallResume(Mission2 _) => onResumeGameplay?.Invoke(this);

    public void FailMission(Mission2 _)
    {
        failed = true;
        caller.Call(UpdateProgressEvent);
        // Only the active layer stops; base triggers, such as a custom activate or reset, are
        // still heard.
        Deactivate();
    }

    public void UnfailMission(Mission2 _)
    {
        failed = false;
        // A mission with its own activate trigger is only unmarked here and waits for that
        // trigger.
        if (!hasCustomActivate) Activate();
        caller.Call(UpdateProgressEvent);
    }
}
