using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// The pressable UI item. A touch on its collider, the A button while navigation rests on it, or code selects it:
/// it tells its reactions ("OnSelect"), becomes the selected member of its group and runs its handler, a front-end
/// controller method named by <see cref="function"/> or a callback installed with <see cref="SetInvoke"/>. It also
/// has a highlight (the navigation cursor rests on it) and an availability; each change is announced to the
/// components of its object with an instant flag. Several buttons may lie under one touch: each registers as a
/// candidate and one decision a moment later presses the one nearest the camera.
/// </summary>
public class UIButton : UIGrouped
{
    public const string OnSelectMessage = "OnSelect";
    public const string OnUnSelectMessage = "OnUnSelect";
    public const string OnHighlightMessage = "OnHighlight";
    public const string OnUnHighlightMessage = "OnUnHighlight";
    public const string OnAvailableMessage = "OnAvailable";
    public const string OnUnavailableMessage = "OnUnavailable";
    static readonly string[] stateMessages =
        { OnSelectMessage, OnUnSelectMessage, OnHighlightMessage, OnUnHighlightMessage, OnAvailableMessage, OnUnavailableMessage };
    public const string DisableAllEvent = "DisableAll";
    public const string DisableAllButEvent = "DisableAllBut";
    public const string RecoverFromDisableEvent = "RecoverFromDisable";
    public const string ActualSelectTag = "actualSelectButton";
    public const string GameCameraName = "gameCamera";
    /// <summary>The render layers drawn by the UI camera.</summary>
    public const int UILayer = Layers.UI, UILayer2 = 15;

    [NonSerialized] public object? fpi;
    [NonSerialized] public UIControl? myControl;
    UIHandler SF;
    [NonSerialized] public Action<UIItem>? toInvoke;
    bool _available = true;
    public string function = "";
    [NonSerialized] public bool highlit;
    public Collider2D? myCollider;
    [NonSerialized] public bool wasOnDisable;
    [NonSerialized] public Camera? myCamera;
    /// <summary>Names of buttons that stay selectable while their controller holds input back.</summary>
    public static readonly List<string> specialPermissions = new();
    /// <summary>The touch candidates gathered since the last decision.</summary>
    public static readonly List<UIButton> selecteds = new();
    [NonSerialized] public bool wasSelected;
    public bool availableInstantFlag;
    /// <summary>Set only while an availability change has switched the object on for a moment.</summary>
    [NonSerialized] public bool fakeEnable;

    // What the button's owner last made its availability; a disable for a rewarded video gives it back.
    bool ownAvailable = true;
    bool recoverListening;
    Action? onDisableAll, onRecover;
    Action<string[]>? onDisableAllBut;

    static readonly Action actualSelectAll = ActualSelect;

    static UIButton() => GameHost.AddResetHook(ResetButtons);

    static void ResetButtons()
    {
        specialPermissions.Clear();
        selecteds.Clear();
    }

    // --- set-up and tear-down ---

    protected override void Awake2()
    {
        base.Awake2();
        fpi = UI.FPI;
        SF = UIHandler.Find(fpi, function);
        myCollider = GetComponentInChildren<Collider2D>(true);
        // Its first press, often in play (a catch game's tap to go on), finds the pointer's and its own messages
        // looked up.
        myCollider?.gameObject.PreparePointerMessages();
        for (int i = 0; i < stateMessages.Length; i++) gameObject.PrepareMessage<bool>(stateMessages[i]);
        onDisableAll = OnDisableAll;
        onDisableAllBut = OnDisableAllBut;
        onRecover = OnRecoverFromDisable;
        UI.caller.Listen(DisableAllEvent, onDisableAll);
        UI.caller.Listen(DisableAllButEvent, onDisableAllBut);
        myCamera = FindCamera();
    }

    Camera? FindCamera()
    {
        int layer = gameObject.layer;
        if (layer == UILayer || layer == UILayer2) return UI.camera;
        return GameObject.Find(GameCameraName)?.GetComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        if (myControl is not null && Exists(myControl)) myControl.ButtonGone(this);
        if (onDisableAllBut is not null) UI.caller.CancelListen(DisableAllButEvent, onDisableAllBut);
        if (onRecover is not null && recoverListening) UI.caller.CancelListen(RecoverFromDisableEvent, onRecover);
        recoverListening = false;
        if (onDisableAll is not null) UI.caller.CancelListen(DisableAllEvent, onDisableAll);
        base.OnDestroy();
    }

    public virtual void SetMyControl(UIControl? control) => myControl = control;

    // --- availability ---

    public bool available
    {
        get => _available;
        set
        {
            ownAvailable = value;
            SetAvailable(value);
        }
    }

    public bool availableInstant { set { availableInstantFlag = true; available = value; } }
    public bool availableNonInstant { set { availableInstantFlag = false; available = value; } }

    /// <summary>
    /// Changes availability and tells the object's components, also while the button is hidden: its object is
    /// switched on for the moment (and taken out of an inactive parent) so that its reactions can set its look.
    /// </summary>
    void SetAvailable(bool v)
    {
        if (v == _available || !Exists(gameObject)) return;
        GameObject go = gameObject;
        Transform t = transform;
        bool wasOn = go.activeSelf;
        fakeEnable = true;
        if (!wasOn) go.SetActive(true);
        Transform? parent = null;
        int sibling = 0;
        if (!go.activeInHierarchy && t.parent is not null)
        {
            parent = t.parent;
            sibling = t.GetSiblingIndex();
            t.SetParent(null, true);
        }
        _available = v;
        SendMessage(v ? OnAvailableMessage : OnUnavailableMessage, availableInstantFlag);
        if (Exists(go))
        {
            go.SetActive(wasOn);
            if (parent is not null && Exists(parent))
            {
                t.SetParent(parent, true);
                t.SetSiblingIndex(sibling);
            }
        }
        fakeEnable = false;
    }

    // --- the UI bus: disabling around a rewarded video ---

    void WaitForRecovery()
    {
        wasOnDisable = true;
        // One listen however many disables come before the recovery.
        if (recoverListening || onRecover is null) return;
        UI.caller.Listen(RecoverFromDisableEvent, onRecover);
        recoverListening = true;
    }

    void StopWaiting()
    {
        wasOnDisable = false;
        if (!recoverListening || onRecover is null) return;
        UI.caller.CancelListen(RecoverFromDisableEvent, onRecover);
        recoverListening = false;
    }

    void OnDisableAll()
    {
        if (!wasOnDisable) ownAvailable = _available;
        SetAvailable(false);
        WaitForRecovery();
    }

    void OnDisableAllBut(string[] names)
    {
        if (names is not null && Array.IndexOf(names, gameObject.name) >= 0)
        {
            SetAvailable(true);
            StopWaiting();
            return;
        }
        if (!_available || wasOnDisable) return;
        ownAvailable = true;
        SetAvailable(false);
        WaitForRecovery();
    }

    /// <summary>Each waiting button gets back the availability it had, or that its owner gave it meanwhile.</summary>
    void OnRecoverFromDisable()
    {
        bool wasWaiting = wasOnDisable;
        StopWaiting();
        if (wasWaiting) SetAvailable(ownAvailable);
    }

    public static void DisableAllBut(string[] names) => UI.caller.Call(DisableAllButEvent, names);
    public static void RecoverFromDisableAll() => UI.caller.Call(RecoverFromDisableEvent);
    /// <summary>The game's tutorials call it on the button they point at; it has no effect.</summary>
    public static void BeSureToBeAbleToPressOn(string name) { }

    // --- selection ---

    public bool canBeSelected
    {
        get
        {
            if (myControl is null || !Exists(myControl) || myControl.keysOnly || myControl.isAllActive) return _available;
            return _available && specialPermissions.Contains(gameObject.name);
        }
    }

    public static bool intercepted => selecteds.Count > 0;

    /// <summary>Guarded selection: false when nothing happened.</summary>
    public virtual bool Select(bool instant)
    {
        if (!canBeSelected && !instant) return false;
        CleanSelect(instant);
        return true;
    }

    public virtual void CleanSelect(bool instant)
    {
        SendMessage(OnSelectMessage, instant);
        GroupSelectMe(instant);
        if (myControl is not null && Exists(myControl)) myControl.selectedButton = this;
        Invoke();
        wasSelected = true;
    }

    /// <summary>What the named handler receives: the button itself.</summary>
    public virtual UIItem? GetItemToSubmit() => this;

    public void SetInvoke(Action<UIItem>? callback) => toInvoke = callback;

    public void Invoke()
    {
        if (toInvoke is not null) toInvoke(this);
        else SF.Call(GetItemToSubmit());
    }

    public override void UnGroupSelect(bool instant)
    {
        UnSelect(instant);
        UnHighlight(instant);
    }

    public virtual void UnSelect(bool instant)
    {
        SendMessage(OnUnSelectMessage, instant);
        wasSelected = false;
    }

    // --- highlight ---

    bool ControlGoesAhead(bool flagMatches, bool instant)
    {
        if (myControl is null || !Exists(myControl)) return true;
        if (myControl.isAllActive && _available) return flagMatches || instant;
        return instant;
    }

    public virtual void Highlight(bool instant)
    {
        if (!ControlGoesAhead(!highlit, instant)) return;
        SendMessage(OnHighlightMessage, instant);
        if (myControl is not null && Exists(myControl))
        {
            HighlightToSelectType h = myControl.highlightMeansSelect;
            if (h == HighlightToSelectType.yes || (h == HighlightToSelectType.controller && UI.usesControllers)) Select(instant);
        }
        highlit = true;
        if (myControl is not null && Exists(myControl)) myControl.NoteHighlight(this, instant);
    }

    public virtual void UnHighlight(bool instant)
    {
        if (!ControlGoesAhead(highlit, instant)) return;
        SendMessage(OnUnHighlightMessage, instant);
        highlit = false;
    }

    // --- touches ---

    // Touches are tested in the fixed tick, which every frame runs before the scheduler's normal pass and the input
    // dispatcher's pass: so the decision comes in the same frame's normal pass, and the dispatcher's skip takes that
    // same frame's pass, before the touch could act as game input.
    protected override void FixedUpdate() => TouchHitTest();

    protected void TouchHitTest()
    {
        if (myCollider is null || !Exists(myCollider)) return;
        int count = Input.touchCount;
        if (count == 0) return;
        if (myCamera is null || !Exists(myCamera)) myCamera = FindCamera();
        if (myCamera is null) return;
        float depth = transform.position.z - myCamera.transform.position.z;
        for (int i = count - 1; i >= 0; i--)
        {
            Touch touch = Input.GetTouch(i);
            if (touch.phase != TouchPhase.Began) continue;
            Vector3 world = myCamera.ScreenToWorldPoint(new Vector3(touch.position.x, touch.position.y, depth));
            var at = new Vector2(world.x, world.y);
            if (!myCollider.OverlapPoint(at)) continue;
            // A pop-up in front of the button takes the touch, whether or not one of its own buttons is under it.
            if (myCamera == UI.camera && TouchShield.Covers(at, transform.position.z)) continue;
            MouseSelect();
        }
    }

    /// <summary>Registers the button as a touch candidate; the decision comes at the scheduler's next normal pass.</summary>
    public void MouseSelect()
    {
        if (!canBeSelected) return;
        Inputs.SuspendThisFrame();
        selecteds.Add(this);
        PuppetMaster.WaitToDo(actualSelectAll, 0, ActualSelectTag, GameState.Generic, 0, UpdatePhase.Update);
    }

    /// <summary>
    /// Presses the candidate nearest the camera (smallest world z). Among equals the first candidate wins when it
    /// is one of them, otherwise the one added last.
    /// </summary>
    public static void ActualSelect()
    {
        UIButton? best = null;
        for (int i = 0; i < selecteds.Count && best is null; i++)
            if (Exists(selecteds[i])) best = selecteds[i];
        if (best is not null)
        {
            for (int i = selecteds.Count - 1; i >= 0; i--)
            {
                UIButton b = selecteds[i];
                if (Exists(b) && b.transform.position.z < best.transform.position.z) best = b;
            }
        }
        selecteds.Clear();
        best?.Select(false);
    }
}
