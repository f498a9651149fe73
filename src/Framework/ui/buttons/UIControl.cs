using System.Collections;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// The navigation and input gate of a page. It makes the buttons below it navigable with a controller (the left
/// stick moves a cursor in the direction pushed, A selects the button under it) and decides whether they accept
/// input at all: not for a moment after the page shows, not while its show reaction runs, and not while another
/// page with a control is shown in front of it. Buttons ask it (<see cref="isAllActive"/>) before a touch may
/// select them, so the same rules hold for touches.
/// </summary>
public class UIControl : Behaviour
{
    public const string ShownPageEvent = "shownPage";
    public const string HidPageEvent = "hidPage";
    const int FirstRepeatFrames = 15, RepeatFrames = 10;

    [NonSerialized] public GameObject? myItem;
    public bool allowPagesBehind;
    public float inputHoldbackTime = 0.2f;
    [NonSerialized] public float realInputHoldbackTime;
    [NonSerialized] public bool onHoldback;
    [NonSerialized] public bool isEnabled;
    [NonSerialized] public int controlQueue;
    [NonSerialized] public UIButton[] buttons = Array.Empty<UIButton>();
    [NonSerialized] public UIButton[] currentButtons = Array.Empty<UIButton>();
    UIButton? _theSelectedButton;
    public UIButton? selectedButton;
    public bool keepSelectedButton;
    [NonSerialized] public bool interrupted;
    public bool[] controlSwitch = { true, true, true, true };
    public bool grid = true;
    /// <summary>The controls that are shown, each once.</summary>
    public static readonly List<UIControl> controlled = new();
    [NonSerialized] public List<Action> unregisters = new();
    public bool basicControls = true;
    /// <summary>Off while a scripted sequence runs: no control accepts input.</summary>
    public static bool canControl;
    public bool selectButtonOnShow;
    public HighlightToSelectType highlightMeansSelect;
    [NonSerialized] public bool lastShown;
    [NonSerialized] public int numShow;
    [NonSerialized] public bool started;
    public bool alwaysControl;
    /// <summary>
    /// The control steers the keys and a controller only: its buttons take touches as if it were not there. For a
    /// scripted page whose sequence switches every control off while touches still play it (the pinata).
    /// </summary>
    public bool keysOnly;
    /// <summary>The button list holds the hidden buttons too: a page that deals its buttons in as it plays.</summary>
    public bool listsHiddenButtons;
    [NonSerialized] public bool startedOnce;

    // The button this control last highlighted: a cursor shows on one button at a time.
    UIButton? highlighted;
    bool rebuild;
    Action? onSelectButton;
    Action<Vector2>? onMoveCursor;
    Action<UIControl>? onPageShown, onPageHid;
    // Made once: a page that shows and hides again and again (the debrief's in every run) allocates nothing for it.
    Action[]? withdrawSelect, withdrawMove;
    // The hold-back waits under way: when each ends (game time) and the frame it began in.
    const int WaitRoom = 4;
    readonly float[] waitEnds = new float[WaitRoom];
    readonly int[] waitFrames = new int[WaitRoom];
    int waits;

    static readonly List<UIControl> foundControls = new();
    static readonly List<UIControlSubcategory> foundSubcategories = new();
    static readonly List<UIButton> foundButtons = new();
    static readonly List<UIButton> candidates = new();

    static UIControl() => GameHost.InitialiseStatics(ResetShared);

    static void ResetShared()
    {
        pressFrame = -1;
        controlled.Clear();
        canControl = true;
        foundControls.Clear();
        foundSubcategories.Clear();
        foundButtons.Clear();
        candidates.Clear();
    }

    /// <summary>The cursor: the button navigation highlights and A selects.</summary>
    public UIButton? theSelectedButton
    {
        get => _theSelectedButton is not null && Exists(_theSelectedButton) ? _theSelectedButton : null;
        set => _theSelectedButton = value;
    }

    public bool isAllActive => isEnabled && !onHoldback && controlQueue <= 0 && canControl;

    // --- life ---

    protected override void Awake()
    {
        myItem ??= gameObject;
        onSelectButton = OnSelectButton;
        onMoveCursor = OnMoveCursor;
        onPageShown = OnPageShown;
        onPageHid = OnPageHid;
        withdrawSelect = new Action[controlSwitch.Length];
        withdrawMove = new Action[controlSwitch.Length];
        for (int i = 0; i < controlSwitch.Length; i++)
        {
            int player = i + 1;
            withdrawSelect[i] = () => Inputs.UnRegisterControl(InputPhase.ButtonDown, ControllerButton.A, player, onSelectButton);
            withdrawMove[i] = () => Inputs.UnRegisterControl(InputPhase.AxisRepeat, AxisedControl.LeftStick, player, onMoveCursor);
        }
        UpdateBehaviours();
        theSelectedButton = selectedButton;
    }

    protected override void Start()
    {
        started = true;
        OnShowMe();
    }

    protected override void OnEnable()
    {
        if (FakeEnabled()) return;
        OnShowMe();
        if (basicControls && UI.usesControllers) RegisterControls();
    }

    protected override void OnDisable()
    {
        if (FakeEnabled()) return;
        // Switched off and on again before its first frame (a page's puppet suspends its components as it shows),
        // the control has not shown yet: marked as shown, its first frame would skip the show steps.
        if (started)
        {
            lastShown = gameObject.activeInHierarchy;
            if (!lastShown) OnHideMe();
        }
        // Switched off with its object, its waits end unfinished, as a coroutine's would.
        if (!gameObject.activeInHierarchy) waits = 0;
        WithdrawControls();
    }

    protected override void OnDestroy()
    {
        CancelPageListens();
        controlled.Remove(this);
    }

    // An availability change switches a hidden button's object on for a moment; a control on it must not take
    // that for its page showing.
    bool FakeEnabled()
    {
        UIButton? b = GetComponent<UIButton>();
        return b is not null && b.fakeEnable;
    }

    // --- buttons ---

    /// <summary>
    /// Rebuilds the button list: the block buttons first, then every button of the own subtree, leaving out the
    /// buttons of nested controls and of blocks, which are taken out of the tree while the list is made.
    /// </summary>
    public void UpdateBehaviours()
    {
        if (Application.isQuitting) return;
        rebuild = false;
        GameObject item = myItem is not null && Exists(myItem) ? myItem : gameObject;
        item.GetComponentsInChildren(listsHiddenButtons, foundControls);
        item.GetComponentsInChildren(listsHiddenButtons, foundSubcategories);
        var parents = new List<(Transform t, Transform parent, int sibling)>();
        for (int i = 0; i < foundControls.Count; i++)
        {
            UIControl c = foundControls[i];
            if (c == this) continue;
            Detach(c.transform, parents);
        }
        for (int i = 0; i < foundSubcategories.Count; i++) Detach(foundSubcategories[i].transform, parents);

        gameObject.GetComponentsInChildren(listsHiddenButtons, foundButtons);
        var list = new List<UIButton>(foundSubcategories.Count + foundButtons.Count);
        for (int i = 0; i < foundSubcategories.Count; i++) list.Add(foundSubcategories[i]);
        for (int i = 0; i < foundButtons.Count; i++) if (!list.Contains(foundButtons[i])) list.Add(foundButtons[i]);
        buttons = list.ToArray();
        for (int i = buttons.Length - 1; i >= 0; i--) buttons[i].SetMyControl(this);

        for (int i = parents.Count - 1; i >= 0; i--)
        {
            (Transform t, Transform parent, int sibling) = parents[i];
            if (!Exists(t) || !Exists(parent)) continue;
            t.SetParent(parent, true);
            t.SetSiblingIndex(sibling);
        }
        foundControls.Clear();
        foundSubcategories.Clear();
        foundButtons.Clear();
        if (currentButtons.Length == 0 || !isEnabled) currentButtons = buttons;
    }

    /// <summary>
    /// A button of the control is being destroyed: it leaves the list now, and the list is made again before it is
    /// next used. Rebuilt at once, a page being destroyed would be searched again for each of its buttons.
    /// </summary>
    internal void ButtonGone(UIButton gone)
    {
        rebuild = true;
        buttons = Without(buttons, gone);
        currentButtons = Without(currentButtons, gone);
        if (_theSelectedButton == gone) _theSelectedButton = null;
        if (selectedButton == gone) selectedButton = null;
        if (highlighted == gone) highlighted = null;
    }

    static UIButton[] Without(UIButton[] list, UIButton gone)
    {
        int at = Array.IndexOf(list, gone);
        if (at < 0) return list;
        var rest = new UIButton[list.Length - 1];
        Array.Copy(list, 0, rest, 0, at);
        Array.Copy(list, at + 1, rest, at, list.Length - at - 1);
        return rest;
    }

    static void Detach(Transform t, List<(Transform, Transform, int)> parents)
    {
        Transform? parent = t.parent;
        if (parent is null) return;
        for (int i = 0; i < parents.Count; i++) if (parents[i].Item1 == t) return;
        parents.Add((t, parent, t.GetSiblingIndex()));
        t.SetParent(null, true);
    }

    public void SetMyItem(GameObject item)
    {
        myItem = item;
        UpdateBehaviours();
    }

    public void SetNewSetOfButtons(UIButton[] set) => currentButtons = set;

    public void UnselectEverything()
    {
        for (int i = buttons.Length - 1; i >= 0; i--) if (Exists(buttons[i])) buttons[i].UnSelect(true);
    }

    // --- show and hide ---

    void RebuildIfNeeded()
    {
        if (rebuild && Exists(gameObject)) UpdateBehaviours();
    }

    public void OnShowMe()
    {
        if (!started || lastShown) return;
        RebuildIfNeeded();
        lastShown = true;
        UI.caller.Listen(ShownPageEvent, onPageShown!);
        UI.caller.Listen(HidPageEvent, onPageHid!);

        controlQueue = 0;
        onHoldback = true;
        isEnabled = true;
        numShow++;
        realInputHoldbackTime = inputHoldbackTime;
        currentButtons = buttons;
        BeginHoldbackTime();

        if (!allowPagesBehind) UI.caller.Call(ShownPageEvent, this);

        if (theSelectedButton is null && (UI.usesControllers || keepSelectedButton)) theSelectedButton = FindHighestLeftestButton();
        if (selectedButton is null || !Exists(selectedButton)) selectedButton = theSelectedButton;
        else theSelectedButton = selectedButton;

        if (!controlled.Contains(this)) controlled.Add(this);
        ResetButtons();
    }

    void ResetButtons()
    {
        if (UI.usesControllers)
        {
            UIButton? cursor = theSelectedButton;
            if (cursor is not null) cursor.Highlight(true);
            else for (int i = buttons.Length - 1; i >= 0; i--) if (Exists(buttons[i])) buttons[i].UnHighlight(true);
            return;
        }
        StartCoroutine(SelectAtEndOfFrame());
        if (!startedOnce)
        {
            for (int i = buttons.Length - 1; i >= 0; i--) if (Exists(buttons[i])) buttons[i].UnSelect(true);
            startedOnce = true;
        }
    }

    IEnumerator SelectAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        if (selectedButton is not null && Exists(selectedButton)) selectedButton.Select(true);
    }

    public void OnHideMe()
    {
        CancelPageListens();
        isEnabled = false;
        controlQueue = 0;
        if (!allowPagesBehind) UI.caller.Call(HidPageEvent, this);
        interrupted = false;
        if (keepSelectedButton) theSelectedButton = selectedButton;
        selectedButton = null;
        controlled.Remove(this);
    }

    void CancelPageListens()
    {
        if (onPageShown is not null) UI.caller.CancelListen(ShownPageEvent, onPageShown);
        if (onPageHid is not null) UI.caller.CancelListen(HidPageEvent, onPageHid);
    }

    void BeginHoldbackTime()
    {
        if (interrupted || !gameObject.activeInHierarchy) return;
        // More waits than room: the oldest gives way (it would have ended first).
        if (waits == WaitRoom)
        {
            Array.Copy(waitEnds, 1, waitEnds, 0, WaitRoom - 1);
            Array.Copy(waitFrames, 1, waitFrames, 0, WaitRoom - 1);
            waits--;
        }
        waitEnds[waits] = Time.time + MathF.Max(0f, realInputHoldbackTime);
        waitFrames[waits] = Time.frameCount;
        waits++;
    }

    /// <summary>Ends the hold-back waits whose time has come; each that ends frees the input unless interrupted.</summary>
    protected override void Update()
    {
        for (int i = waits - 1; i >= 0; i--)
        {
            // However short, a wait lasts into the next frame: the input of the frame that began it stays held back.
            if (Time.time < waitEnds[i] || Time.frameCount == waitFrames[i]) continue;
            for (int j = i; j < waits - 1; j++)
            {
                waitEnds[j] = waitEnds[j + 1];
                waitFrames[j] = waitFrames[j + 1];
            }
            waits--;
            if (!interrupted) onHoldback = false;
        }
    }

    /// <summary>Message from a reaction of the item: input waits until it has finished.</summary>
    public void Interrupted()
    {
        interrupted = true;
        onHoldback = true;
    }

    /// <summary>Message from the reactions of the item: input comes back after a last short wait.</summary>
    public void ReactionFinished()
    {
        interrupted = false;
        realInputHoldbackTime = inputHoldbackTime - 0.2f;
        BeginHoldbackTime();
    }

    // --- stacking ---

    public void OnPageShown(UIControl other)
    {
        if (!other.allowPagesBehind && other != this && !alwaysControl) controlQueue++;
    }

    public void OnPageHid(UIControl other)
    {
        if (!other.allowPagesBehind && other != this && isEnabled) controlQueue = Math.Max(0, controlQueue - 1);
    }

    // --- controller input ---

    void RegisterControls()
    {
        WithdrawControls();
        for (int i = controlSwitch.Length - 1; i >= 0; i--)
        {
            if (!controlSwitch[i] || i >= withdrawSelect!.Length) continue;
            int player = i + 1;
            Inputs.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, player, onSelectButton!, FirstRepeatFrames, RepeatFrames);
            Inputs.RegisterControl(InputPhase.AxisRepeat, AxisedControl.LeftStick, player, onMoveCursor!, FirstRepeatFrames, RepeatFrames);
            unregisters.Add(withdrawSelect![i]);
            unregisters.Add(withdrawMove![i]);
        }
    }

    void WithdrawControls()
    {
        // Emptied before the withdrawals run, so one that comes back here finds nothing left to run twice.
        int count = unregisters.Count;
        if (count == 0) return;
        for (int i = count - 1; i >= 0; i--)
        {
            Action withdraw = unregisters[i];
            unregisters.RemoveAt(i);
            withdraw();
        }
    }

    /// <summary>Withdraws and makes again the controller registrations.</summary>
    public void RefreshControls()
    {
        OnDisable();
        OnEnable();
    }

    public void OnSelectButton()
    {
        if (!isAllActive || Time.frameCount == pressFrame) return;
        UIButton? cursor = LiveCursor();
        if (cursor is null) return;
        // One press, one button: a pop-up it closes frees the page beneath within the same pass, whose cursor
        // would take the press too (and open the pop-up again).
        pressFrame = Time.frameCount;
        cursor.Select(false);
    }

    static int pressFrame = -1;

    /// <summary>
    /// The cursor when it rests on a shown, available button; else it moves to the first such button of the page (a
    /// button that hid under it, as a skip that gives way to a continue, leaves the keys nothing to press).
    /// </summary>
    public UIButton? LiveCursor()
    {
        UIButton? cursor = theSelectedButton;
        if (cursor is not null && Live(cursor)) return cursor;
        RebuildIfNeeded();
        UIButton? first = null;
        float best = float.MinValue;
        for (int i = 0; i < buttons.Length; i++)
        {
            UIButton b = buttons[i];
            if (!Exists(b) || !Live(b)) continue;
            float score = Score(b);
            if (first is null || score > best) { first = b; best = score; }
        }
        if (first is null) return null;
        theSelectedButton = first;
        first.Highlight(true);
        return first;
    }

    /// <summary>
    /// Moves the cursor to the next shown, available button in reading order (rows from the top, each from the left),
    /// after the last back to the first; back the other way when told. The keyboard's Tab and Shift+Tab.
    /// </summary>
    public void HighlightFollowing(bool backwards)
    {
        if (!isAllActive) return;
        RebuildIfNeeded();
        UIButton? cursor = theSelectedButton;
        if (cursor is null || !Live(cursor))
        {
            LiveCursor();
            return;
        }
        UIButton? next = null, wrap = null;
        for (int i = 0; i < buttons.Length; i++)
        {
            UIButton b = buttons[i];
            if (b == cursor || !Exists(b) || !Live(b)) continue;
            int order = ReadingOrder(b, cursor);
            if (backwards) order = -order;
            if (order > 0 && (next is null || ReadingOrder(b, next) * (backwards ? -1 : 1) < 0)) next = b;
            if (wrap is null || ReadingOrder(b, wrap) * (backwards ? -1 : 1) < 0) wrap = b;
        }
        UIButton? to = next ?? wrap;
        if (to is null) return;
        to.Highlight(false);
        theSelectedButton = to;
    }

    // Buttons whose heights differ by less than this stand in one row.
    const float RowTolerance = 40f;

    /// <summary>Positive when a comes after b in reading order.</summary>
    static int ReadingOrder(UIButton a, UIButton b)
    {
        Vector3 pa = a.transform.position, pb = b.transform.position;
        if (MathF.Abs(pa.y - pb.y) >= RowTolerance) return pa.y < pb.y ? 1 : -1;
        if (pa.x != pb.x) return pa.x > pb.x ? 1 : -1;
        return pa.y < pb.y ? 1 : pa.y > pb.y ? -1 : 0;
    }

    static bool Live(UIButton b) => b.gameObject.activeInHierarchy && b.available;

    /// <summary>
    /// The left stick, with auto-repeat. A control that does not take input now leaves its cursor where it is:
    /// moved unseen behind a pop-up, it would later press a button other than the one it shows.
    /// </summary>
    public void OnMoveCursor(Vector2 stick)
    {
        Vector2 direction = stick;
        if (grid)
        {
            float ax = MathF.Abs(stick.x), ay = MathF.Abs(stick.y);
            if (MathF.Abs(ax - ay) < 0.5f)
            {
                Inputs.CancelLastAxis();
                return;
            }
            direction = ax > ay ? new Vector2(MathF.Sign(stick.x), 0f) : new Vector2(0f, MathF.Sign(stick.y));
        }
        if (!isAllActive) return;
        // A slider under the cursor takes the pushes along its axis; the others leave it.
        if (theSelectedButton is UISlider slider && slider.isXAxis && direction.y == 0f && direction.x != 0f && Live(slider))
        {
            slider.Nudge(MathF.Sign(direction.x));
            return;
        }
        HighlightNextButton(direction);
    }

    /// <summary>Moves the cursor to the button that best lies in the direction, leaving a block when it has none there.</summary>
    public void HighlightNextButton(Vector2 direction)
    {
        RebuildIfNeeded();
        float length = direction.magnitude;
        if (length <= 0f || buttons.Length == 0) return;
        direction = new Vector2(direction.x / length, direction.y / length);

        UIButton? cursor = theSelectedButton;
        if (cursor is null)
        {
            // Nothing to move from yet: the first push shows the first cursor.
            LiveCursor();
            return;
        }

        Vector2 from = new(cursor.transform.position.x, cursor.transform.position.y);
        float threshold = grid ? 0.1f : 0.5f;
        while (true)
        {
            candidates.Clear();
            for (int i = 0; i < currentButtons.Length; i++)
            {
                UIButton b = currentButtons[i];
                if (b == cursor || !Exists(b) || !b.available || !b.gameObject.activeInHierarchy) continue;
                Vector2 v = Offset(b, from);
                float m = v.magnitude;
                if (m <= 0f) continue;
                if (Vector2.Dot(direction, new Vector2(v.x / m, v.y / m)) > threshold) candidates.Add(b);
            }
            if (candidates.Count > 0) break;
            if (currentButtons == buttons) return;
            currentButtons = buttons;
        }

        SortCandidates(direction, from);
        UIButton next = candidates[0];
        candidates.Clear();
        next.Highlight(false);
        theSelectedButton = next;
    }

    static Vector2 Offset(UIButton b, Vector2 from)
    {
        Vector3 p = b.transform.position;
        return new Vector2(p.x - from.x, p.y - from.y);
    }

    // Insertion sort: the comparison is not transitive for every layout, and a page has few buttons.
    void SortCandidates(Vector2 direction, Vector2 from)
    {
        for (int i = 1; i < candidates.Count; i++)
        {
            UIButton c = candidates[i];
            int j = i - 1;
            while (j >= 0 && CompareCandidates(candidates[j], c, direction, from) > 0)
            {
                candidates[j + 1] = candidates[j];
                j--;
            }
            candidates[j + 1] = c;
        }
    }

    /// <summary>
    /// Negative puts a first. Distance decides when the two differ by more than a factor of two (horizontal
    /// distances counting three quarters of vertical ones), alignment with the direction otherwise.
    /// </summary>
    public int CompareCandidates(UIButton a, UIButton b, Vector2 direction, Vector2 from)
    {
        if (a == b) return 0;
        Vector2 va = Offset(a, from), vb = Offset(b, from);
        float ka = Vector2.Dot(direction, va.normalized), kb = Vector2.Dot(direction, vb.normalized);
        Vector2 sa = new(va.x * 0.75f, va.y), sb = new(vb.x * 0.75f, vb.y);
        float r = sa.magnitude / sb.magnitude;
        if (r > 2f) return 1;
        if (r < 0.5f) return -1;
        float d = kb - ka;
        if (MathF.Abs(d) < (grid ? 0.4f : 0.2f)) return r > 1f ? 1 : -1;
        return (int)(d * 1000f);
    }

    /// <summary>
    /// The first cursor: the highest button, a height difference counting three times a horizontal one toward the
    /// left; unavailable buttons come last. The list is sorted in place.
    /// </summary>
    public UIButton? FindHighestLeftestButton()
    {
        RebuildIfNeeded();
        for (int i = 1; i < buttons.Length; i++)
        {
            UIButton c = buttons[i];
            int j = i - 1;
            while (j >= 0 && CompareFirst(buttons[j], c) > 0)
            {
                buttons[j + 1] = buttons[j];
                j--;
            }
            buttons[j + 1] = c;
        }
        for (int i = 0; i < buttons.Length; i++) if (Exists(buttons[i])) return buttons[i];
        return null;
    }

    static float Score(UIButton b)
    {
        if (!Exists(b)) return float.MinValue / 2f;
        Vector3 p = b.transform.position;
        return 30f * p.y - 10f * p.x - (b.available ? 0f : 1_000_000_000f);
    }

    static int CompareFirst(UIButton a, UIButton b)
    {
        double d = (double)Score(b) - Score(a);
        if (d > int.MaxValue) return int.MaxValue;
        if (d < int.MinValue) return int.MinValue;
        return (int)d;
    }

    /// <summary>A button of this control was highlighted: the one highlighted before it loses its highlight.</summary>
    internal void NoteHighlight(UIButton button, bool instant)
    {
        UIButton? before = highlighted;
        highlighted = button;
        if (before is null || before == button || !Exists(before) || !before.highlit) return;
        before.UnHighlight(instant || !before.available);
    }
}
