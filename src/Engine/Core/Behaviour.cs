using System.Collections;

namespace LaunchStomp.Engine;

/// <summary>
/// A component with an enabled flag and the engine's hooks. Its life, in order: <c>Awake</c> runs once, the first
/// time its object is active in the hierarchy (at once when it is added to an active object; never on a template,
/// whose copies each wake on their own). <c>OnEnable</c> follows, and again on every switch on (its own flag, or its
/// object coming active). <c>Start</c> runs once, before the next tick after the first enable, in the order the
/// behaviours were first enabled; one switched off before it waits for its next enable. Each frame the host calls
/// <c>FixedUpdate</c> exactly once, then <c>Update</c>, then <c>LateUpdate</c> (tweens and engine waits run between
/// the last two), each only where a subclass overrides it, so idle components cost nothing per frame.
/// <c>OnDisable</c> runs on every switch off, and before a destroy. <c>Destroy</c> takes effect at the end of the
/// frame: <c>OnDestroy</c> runs then, only for one that woke. A pooled object (the framework's <c>Puppet</c>) is
/// not destroyed between uses: parking it sends "OnPool" and switches its behaviours off, taking it out switches
/// them on again (an enable, never a second Awake or Start) and, once it has started, sends "OnInstantiate" — so
/// what one use changes is reset there, not in Awake.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledFlag = true;
    internal bool awoken;
    internal bool started;
    internal bool hookEnabled;   // OnEnable has run and OnDisable has not
    internal HookMask hooks = HookMask.Unknown;
    // Place in the engine's waiting list for Start: given at the first enable, kept while the behaviour waits
    // disabled, so one enabled again starts in the order it was first enabled.
    internal long startOrder;
    internal bool startListed;
    // Where the behaviour sits in the world's fixed, update and late lists (-1: not in one), so leaving one is
    // no search.
    internal int fixedSlot = -1, updateSlot = -1, lateSlot = -1;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!removed && !destroyed) World.BehaviourEnabledChanged(this);
        }
    }

    internal void SetEnabledRaw(bool value) => enabledFlag = value;

    public bool isActiveAndEnabled => enabledFlag && hookEnabled;

    /// <summary>Raised while the application is ending, so OnDestroy can tell a quit from a real destroy.</summary>
    public static bool quitting => Application.isQuitting;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationQuit() => OnApplicationQuit();

    public Coroutine StartCoroutine(IEnumerator routine) => Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) => Coroutines.Stop(routine);

    /// <summary>Calls the action at the end of this frame, as a coroutine waiting once for it would, making nothing.</summary>
    public void CallAtEndOfFrame(Action call) => Coroutines.CallAtEndOfFrame(this, call);
    public void StopAllCoroutines() => Coroutines.StopAll(this);

    /// <summary>Runs the action after a delay in scaled seconds, as an engine-driven wait.</summary>
    public Coroutine Invoke(Action action, float seconds) => StartCoroutine(InvokeLater(action, seconds));

    static IEnumerator InvokeLater(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}

[Flags]
internal enum HookMask
{
    None = 0,
    Fixed = 1,
    Update = 2,
    Late = 4,
    Unknown = 1 << 30,
}
