/*
 * Keeps, for each phase, one listen per input with the callbacks bound to it, and polls them in
 * each pass. Registering adds to the listen already in the phase's list, else revives a retired
 * one, else builds one whose key codes or axis names are looked up through the bind tables. Pass
 * leads to UpdateControllers, which walks the button phases and then the axis phases; Fires or the
 * axis cooldown decides whether a listen's callbacks run. Unregistering during that walk only
 * places a marker, and Sweep clears the markers afterwards. Cooldowns count passes, not seconds,
 * so a suspended pass holds them still.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// Turns raw input into registered callbacks. All state is class-wide, so registrations may come before the
/// component exists; the component on the scheduler's object drives one pass a frame, at the end of the
/// scheduler's normal tick. Touch stands in for the pointer's primary button.
/// </summary>
public sealed class Inputs : Behaviour
{
    public const int MouseKey = KeyCodes.Pointer;

    /// <summary>
    /// Axis names already made, under axis number + 1000 * player, so polling an axis by number
    /// builds its name once.
    /// </summary>
    public static readonly Dictionary<int, string> lut = new();
    /// <summary>
    /// From a key code to the codes polled for it; a code first asked for gets a list of just
    /// itself. Listens copy that list when they are built, so a later change reaches only listens
    /// built after it, not live or retired ones.
    /// </summary>
    public static readonly Dictionary<int, List<int>> keybinds = new();
    public static readonly Dictionary<string, List<string>> axisbinds = new(StringComparer.Ordinal);
    /// <summary>
    /// From the player asked for to the player read, filled with the same number on first use. A
    /// result of 0 stands for players 4 to 1 together, so none of those four may map to 0: the
    /// expansion would never end.
    /// </summary>
    public static readonly Dictionary<int, int> playerbinds = new();
    // Room for the keys a page or a form binds in each phase: a binding in play grows none of them.
    const int PhaseRoom = 32;
    public static readonly List<InputListen> inputsToCheckButtonDown = new(PhaseRoom);
    public static readonly List<InputListen> inputsToCheckButton = new(PhaseRoom);
    public static readonly List<InputListen> inputsToCheckButtonUp = new(PhaseRoom);
    public static readonly List<InputListen> inputsToCheckButtonRepeat = new(PhaseRoom);
    public static int suspend;
    public static readonly List<AxisListen> axisToCheckContinuous = new();
    public static readonly List<AxisListen> axisToCheckRepeat = new();
    public static int lastInputFromPlayer;
    /// <summary>
    /// Raised by a callback and lowered by the dispatch it ran in. It covers the whole listen, so
    /// one callback that cancels does so for the others on it too.
    /// </summary>
    public static bool lastAxisCancelled;

    /// <summary>
    /// What player 0 expands to. Codes are appended in this order and Fires reads them from the
    /// end, so player 1 is tested first.
    /// </summary>
    static readonly int[] AnyPlayers = { 4, 3, 2, 1 };
    // While a pass runs nothing leaves a list: a withdrawn callback becomes a marker, so the walk never meets a
    // callback twice, and the markers go when the pass ends.
    static readonly Action Withdrawn = static () => { };
    static readonly Action<Vector2> WithdrawnAxis = static _ => { };
    /// <summary>
    /// passing holds from the start to the end of the outermost pass; sweepAfterPass says that a
    /// marker was placed and Sweep has work.
    /// </summary>
    static bool passing, sweepAfterPass;

    static Inputs() => GameHost.AddResetHook(ResetWorld);

    // --- registration ---

    public static void RegisterControl(InputPhase phase, ControllerButton button, int player, Action callback, int firstRepeatCooldown, int repeatCooldown)
    {
        PuppetMaster.Ensure();
        List<InputListen>? list = getInputsToCheck(phase);
        // An axis phase has no button list, so such a call registers nothing.
        if (list is null) return;
        int k = GetButtonKey(button, player);
        // The order matters: a live listen must be tried first, or the list would hold two for one
        // key, and unregistering, which stops at the first match, could miss the callback.
        if (Reuse(list, k, callback, firstRepeatCooldown, repeatCooldown)) return;
        if (TakeRetired(list, k, player, callback, firstRepeatCooldown, repeatCooldown)) return;
        var l = new InputListen { input = k, player = player, firstRepeatCooldown = firstRepeatCooldown, repeatCooldown = repeatCooldown };
        l.realInput = InputMatrix(button, player);
        l.actions.Add(callback);
        list.Add(l);
    }

    /// <summary>A raw key code, as player 1.</summary>
    public static void RegisterControl(InputPhase phase, int key, Action callback, int firstRepeatCooldown, int repeatCooldown)
    {
        PuppetMaster.Ensure();
        List<InputListen>? list = getInputsToCheck(phase);
        if (list is null) return;
        if (Reuse(list, key, callback, firstRepeatCooldown, repeatCooldown)) return;
        if (TakeRetired(list, key, 1, callback, firstRepeatCooldown, repeatCooldown)) return;
        var l = new InputListen { input = key, player = 1, firstRepeatCooldown = firstRepeatCooldown, repeatCooldown = repeatCooldown };
        l.realInput = KeyMatrix(key, 1);
        l.actions.Add(callback);
        list.Add(l);
    }

    // Listens whose last action was withdrawn, kept for their input's next binding: a form or a page that comes and
    // goes binds the same keys again, and a new listen each time would allocate in play.
    static readonly List<InputListen> retired = new(RetiredRoom);
    const int RetiredRoom = 32;

    // The same for the sticks: a page whose control comes and goes takes the stick of every player each time.
    static readonly List<AxisListen> retiredAxes = new(RetiredRoom);

    static void RetireAxis(List<AxisListen> list, int i)
    {
        AxisListen l = list[i];
        list.RemoveAt(i);
        if (retiredAxes.Count < RetiredRoom) retiredAxes.Add(l);
    }

    /// <summary>
    /// Call this only for a listen with no callbacks left and outside the walk, as it shifts the
    /// list's indices. Past 32 spares the listen is simply let go.
    /// </summary>
    static void Retire(List<InputListen> list, int i)
    {
        InputListen l = list[i];
        list.RemoveAt(i);
        if (retired.Count < RetiredRoom) retired.Add(l);
    }

    /// <summary>Keeps listens of a raw key (player 1) ready for bindings in play that would otherwise make them.</summary>
    public static void PrepareKey(int key, int count) => PrepareListens(key, 1, false, count);

    /// <summary>Keeps listens of a controller button of a player ready for bindings in play that would otherwise make them.</summary>
    public static void PrepareButton(ControllerButton button, int player, int count) => PrepareListens((int)button, player, true, count);

    const int PreparedActionRoom = 4;

    /// <summary>
    /// Tops the spares up to count rather than adding count: with one already retired and a count
    /// of 3, two are made. Spares are shared by the button phases, so a key bound in two phases at
    /// once takes two of them.
    /// </summary>
    static void PrepareListens(int code, int player, bool isButton, int count)
    {
        int k = isButton ? GetButtonKey((ControllerButton)code, player) : code;
        int ready = 0;
        for (int i = 0; i < retired.Count; i++)
            if (retired[i].input == k && retired[i].player == player) ready++;
        // The cap holds for all keys together, so fewer than count may be made when the spares are
        // nearly full.
        for (; ready < count && retired.Count < RetiredRoom; ready++)
        {
            var l = new InputListen { input = k, player = player };
            l.realInput = isButton ? InputMatrix((ControllerButton)code, player) : KeyMatrix(code, player);
            l.actions.Capacity = PreparedActionRoom;
            retired.Add(l);
        }
    }

    /// <summary>
    /// Revives a spare made for the same key and player. Its polled codes are kept as they were
    /// built; only the timings, the cooldown and the callback are new, so the spare must have
    /// arrived without callbacks.
    /// </summary>
    static bool TakeRetired(List<InputListen> list, int k, int player, Action callback, int first, int repeat)
    {
        for (int i = retired.Count - 1; i >= 0; i--)
        {
            InputListen l = retired[i];
            if (l.input != k || l.player != player) continue;
            retired.RemoveAt(i);
            l.firstRepeatCooldown = first;
            l.repeatCooldown = repeat;
            l.cooldown = -1000;
            l.actions.Add(callback);
            list.Add(l);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Adds the callback to the live listen of this key. The new cooldowns replace the old ones for
    /// every callback on it, and the restarted count makes a repeat listen whose key is held fire
    /// again in its next check. Comparing the key alone is enough, since a controller key is made
    /// from button and player, and raw keys are registered as player 1.
    /// </summary>
    static bool Reuse(List<InputListen> list, int k, Action callback, int first, int repeat)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            InputListen l = list[i];
            if (l.input != k) continue;
            l.firstRepeatCooldown = first;
            l.repeatCooldown = repeat;
            l.cooldown = -1000;
            l.actions.Add(callback);
            return true;
        }
        return false;
    }

    public static void RegisterControl(InputPhase phase, AxisedControl group, int player, Action<Vector2> callback, int firstRepeatCooldown, int repeatCooldown)
    {
        PuppetMaster.Ensure();
        List<AxisListen>? list = getAxisToCheck(phase);
        if (list is null) return;
        // Unlike a button key, the group does not contain the player, so both are compared. The
        // last input is kept here: with the cooldown at -1000, a stick still held the same way
        // fires at its next check.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            AxisListen l = list[i];
            if (l.input != group || l.player != player) continue;
            l.firstRepeatCooldown = firstRepeatCooldown;
            l.repeatCooldown = repeatCooldown;
            l.cooldown = -1000;
            l.actions.Add(callback);
            return;
        }
        for (int i = retiredAxes.Count - 1; i >= 0; i--)
        {
            AxisListen r = retiredAxes[i];
            if (r.input != group || r.player != player) continue;
            retiredAxes.RemoveAt(i);
            r.firstRepeatCooldown = firstRepeatCooldown;
            r.repeatCooldown = repeatCooldown;
            r.cooldown = -1000;
            // A spare remembers the stick from its earlier use; clearing that makes a stick
            // already held count as a new push, which starts with the first cooldown.
            r.lastInput = r.lastValidInput = Vector2.zero;
            r.actions.Add(callback);
            list.Add(r);
            return;
        }
        var n = new AxisListen { input = group, player = player, firstRepeatCooldown = firstRepeatCooldown, repeatCooldown = repeatCooldown };
        // Fills only the lists that GroupValue reads for the group, first the x or positive part,
        // then the other. None gets no lists and reads as zero.
        switch (group)
        {
            case AxisedControl.LeftStick: n.axis1 = AxisMatrix(ControllerAxis.LX, player); n.axis2 = AxisMatrix(ControllerAxis.LY, player); break;
            case AxisedControl.RightStick: n.axis1 = AxisMatrix(ControllerAxis.RX, player); n.axis2 = AxisMatrix(ControllerAxis.RY, player); break;
            case AxisedControl.ShoulderButtons: n.input1 = InputMatrix(ControllerButton.RB, player); n.input2 = InputMatrix(ControllerButton.LB, player); break;
            case AxisedControl.Triggers: n.axis1 = AxisMatrix(ControllerAxis.RT, player); n.axis2 = AxisMatrix(ControllerAxis.LT, player); break;
            case AxisedControl.DPad: n.axis1 = AxisMatrix(ControllerAxis.DX, player); n.axis2 = AxisMatrix(ControllerAxis.DY, player); break;
        }
        n.actions.Add(callback);
        list.Add(n);
    }

    /// <summary>
    /// Button and player are folded into the key, so both must be the ones given at registration.
    /// </summary>
    public static void UnRegisterControl(InputPhase phase, ControllerButton button, int player, Action callback) =>
        UnRegisterControl(phase, GetButtonKey(button, player), callback);

    public static void UnRegisterControl(InputPhase phase, int key, Action callback)
    {
        List<InputListen>? list = getInputsToCheck(phase);
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            InputListen l = list[i];
            if (l.input != key) continue;
            // Removing an entry now would shift the indices the pass is walking, so it is replaced
            // in place and the listen stays until the sweep.
            if (passing) { Withdraw(l.actions, callback, Withdrawn); return; }
            RemoveFirstEqual(l.actions, callback);
            // An emptied listen leaves the list at once, so it is no longer polled; a later
            // binding of the same key can revive it.
            if (l.actions.Count == 0) Retire(list, i);
            return;
        }
    }

    public static void UnRegisterControl(InputPhase phase, AxisedControl group, int player, Action<Vector2> callback)
    {
        List<AxisListen>? list = getAxisToCheck(phase);
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            AxisListen l = list[i];
            if (l.input != group || l.player != player) continue;
            if (passing) { Withdraw(l.actions, callback, WithdrawnAxis); return; }
            RemoveFirstEqual(l.actions, callback);
            if (l.actions.Count == 0) RetireAxis(list, i);
            return;
        }
    }

    /// <summary>
    /// Delegates are equal when they have the same target and method, so a callback need not be the
    /// same instance. One entry goes per call: a callback registered twice must be unregistered
    /// twice, and an unknown one changes nothing.
    /// </summary>
    static void RemoveFirstEqual<T>(List<T> actions, T callback) where T : Delegate
    {
        for (int i = 0; i < actions.Count; i++)
            if (actions[i].Equals(callback)) { actions.RemoveAt(i); return; }
    }

    /// <summary>
    /// The pass compares each entry with the marker just before calling it, so a callback withdrawn
    /// by an earlier one in the same walk no longer runs.
    /// </summary>
    static void Withdraw<T>(List<T> actions, T callback, T marker) where T : Delegate
    {
        for (int i = 0; i < actions.Count; i++)
            if (actions[i].Equals(callback)) { actions[i] = marker; sweepAfterPass = true; return; }
    }

    /// <summary>
    /// Runs once passing is false. Listens that got a new callback during the pass keep it and
    /// stay; those left with markers alone are retired.
    /// </summary>
    static void Sweep()
    {
        sweepAfterPass = false;
        SweepButtons(inputsToCheckButtonDown);
        SweepButtons(inputsToCheckButton);
        SweepButtons(inputsToCheckButtonUp);
        SweepButtons(inputsToCheckButtonRepeat);
        SweepAxes(axisToCheckContinuous);
        SweepAxes(axisToCheckRepeat);
    }

    static void SweepButtons(List<InputListen> list)
    {
        // Backwards, because Retire removes entry i and moves only those already visited.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            List<Action> actions = list[i].actions;
            for (int j = actions.Count - 1; j >= 0; j--) if (ReferenceEquals(actions[j], Withdrawn)) actions.RemoveAt(j);
            if (actions.Count == 0) Retire(list, i);
        }
    }

    static void SweepAxes(List<AxisListen> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            List<Action<Vector2>> actions = list[i].actions;
            for (int j = actions.Count - 1; j >= 0; j--) if (ReferenceEquals(actions[j], WithdrawnAxis)) actions.RemoveAt(j);
            if (actions.Count == 0) RetireAxis(list, i);
        }
    }

    /// <summary>Skips the next pass, so that a touch taken by a button is not also game input.</summary>
    public static void SuspendThisFrame() => suspend = 1;

    /// <summary>Called from an axis callback: this dispatch does not count, so a held stick fires again next pass.</summary>
    public static void CancelLastAxis() => lastAxisCancelled = true;

    public static List<InputListen>? getInputsToCheck(InputPhase phase) => phase switch
    {
        InputPhase.ButtonDown => inputsToCheckButtonDown,
        InputPhase.Button => inputsToCheckButton,
        InputPhase.ButtonUp => inputsToCheckButtonUp,
        InputPhase.ButtonRepeat => inputsToCheckButtonRepeat,
        _ => null,
    };

    public static List<AxisListen>? getAxisToCheck(InputPhase phase) => phase switch
    {
        InputPhase.AxisContinuous => axisToCheckContinuous,
        InputPhase.AxisRepeat => axisToCheckRepeat,
        _ => null,
    };

    // --- codes, names and matrices ---

    public static int GetButtonKey(ControllerButton button, int player) => KeyCodes.Controller((int)button, player);

    public static string GetAxisName(ControllerAxis axis, int player)
    {
        // Axis number 5 of player 2 is kept under 2005; the keys stay distinct as long as axis
        // numbers are below 1000.
        int key = (int)axis + 1000 * player;
        if (!lut.TryGetValue(key, out string? name))
        {
            name = KeyCodes.AxisName(player, (int)axis);
            lut[key] = name;
        }
        return name;
    }

    public static bool GetButton(ControllerButton button, int player) => Input.GetKey(GetButtonKey(button, player));
    public static bool GetButtonDown(ControllerButton button, int player) => Input.GetKeyDown(GetButtonKey(button, player));
    public static bool GetButtonUp(ControllerButton button, int player) => Input.GetKeyUp(GetButtonKey(button, player));
    public static float GetAxis(ControllerAxis axis, int player) => Input.GetAxis(GetAxisName(axis, player));

    /// <summary>
    /// Stores the identity mapping when a player is first asked for, so playerbinds also shows
    /// which players have been looked up.
    /// </summary>
    static int ResolvePlayer(int player)
    {
        if (playerbinds.TryGetValue(player, out int bound)) return bound;
        playerbinds[player] = player;
        return player;
    }

    /// <summary>The key codes polled for a controller button of a player; player 0 polls players 4 to 1.</summary>
    public static List<int> InputMatrix(ControllerButton button, int player)
    {
        var result = new List<int>();
        AppendKeys(result, (int)button, player, true);
        return result;
    }

    static List<int> KeyMatrix(int key, int player)
    {
        var result = new List<int>();
        AppendKeys(result, key, player, false);
        return result;
    }

    /// <summary>
    /// Appends the codes bound to one code. Player 0 recurses once for each of the four players,
    /// each resolved through playerbinds again. For a raw key the player does not alter the code.
    /// </summary>
    static void AppendKeys(List<int> result, int code, int player, bool isButton)
    {
        int p = ResolvePlayer(player);
        if (p == 0)
        {
            foreach (int q in AnyPlayers) AppendKeys(result, code, q, isButton);
            return;
        }
        int k = isButton ? KeyCodes.Controller(code, p) : code;
        if (!keybinds.TryGetValue(k, out List<int>? bound))
        {
            bound = new List<int> { k };
            keybinds[k] = bound;
        }
        // Copies the codes, so the listen does not share the list in keybinds.
        result.AddRange(bound);
    }

    /// <summary>The axis names read for an axis of a player; the left stick also reads the D-pad.</summary>
    public static List<string> AxisMatrix(ControllerAxis axis, int player)
    {
        var result = new List<string>();
        AppendAxes(result, axis, player);
        return result;
    }

    /// <summary>
    /// The axis counterpart of AppendKeys. With nothing rebound, LX for player 1 gives two names,
    /// LX and DX; for player 0 it gives eight, two for each of the four players.
    /// </summary>
    static void AppendAxes(List<string> result, ControllerAxis axis, int player)
    {
        int p = ResolvePlayer(player);
        if (p == 0)
        {
            foreach (int q in AnyPlayers) AppendAxes(result, axis, q);
            return;
        }
        string n = GetAxisName(axis, p);
        if (!axisbinds.TryGetValue(n, out List<string>? bound))
        {
            bound = new List<string> { n };
            AddOtherAxes(bound, axis, p);
            axisbinds[n] = bound;
        }
        result.AddRange(bound);
    }

    /// <summary>
    /// Runs only when an axis gets its default list. A list placed in axisbinds beforehand is used
    /// as it stands, without the D-pad added.
    /// </summary>
    static void AddOtherAxes(List<string> bound, ControllerAxis axis, int player)
    {
        if (axis == ControllerAxis.LX) bound.Add(GetAxisName(ControllerAxis.DX, player));
        else if (axis == ControllerAxis.LY) bound.Add(GetAxisName(ControllerAxis.DY, player));
    }

    // --- the per-frame pass ---

    /// <summary>One pass: skipped while suspended, else every phase in order.</summary>
    public static void Pass()
    {
        // Each skipped pass uses up one count. No cooldown moves and nothing is polled, so a key
        // that goes down only in that frame is not reported to its listeners.
        if (suspend >= 1) { suspend--; return; }
        UpdateControllers();
    }

    public static void UpdateControllers()
    {
        // A callback may start another pass; only the outermost call may clear the flag and sweep,
        // or the outer walk would lose entries under it.
        bool outer = !passing;
        passing = true;
        try
        {
            UpdateControllerPhase(inputsToCheckButtonDown, InputPhase.ButtonDown);
            UpdateControllerPhase(inputsToCheckButton, InputPhase.Button);
            UpdateControllerPhase(inputsToCheckButtonUp, InputPhase.ButtonUp);
            UpdateControllerPhase(inputsToCheckButtonRepeat, InputPhase.ButtonRepeat);
            UpdateAxises(axisToCheckContinuous, InputPhase.AxisContinuous);
            UpdateAxises(axisToCheckRepeat, InputPhase.AxisRepeat);
        }
        finally
        {
            // In a finally block, so a callback that throws does not leave passing set, which
            // would stop later withdrawals from being removed.
            if (outer)
            {
                passing = false;
                if (sweepAfterPass) Sweep();
            }
        }
    }

    // Callbacks may register while a phase runs: what they add lands past the counts taken before the walk.
    static void UpdateControllerPhase(List<InputListen> list, InputPhase phase)
    {
        int n = list.Count;
        // Newest listen first, and newest callback first within it. Only this list's count is
        // fixed here: a listen added to a later phase's list is still polled in the same pass.
        for (int i = n - 1; i >= 0; i--)
        {
            InputListen l = list[i];
            if (!Fires(l, phase)) continue;
            // Set before the callbacks so that they can read who acted. It is the player
            // registered, so 0 for a listen on any player.
            lastInputFromPlayer = l.player;
            List<Action> actions = l.actions;
            int count = actions.Count;
            for (int j = count - 1; j >= 0; j--)
                if (!ReferenceEquals(actions[j], Withdrawn)) actions[j]();
        }
    }

    /// <summary>
    /// One polled code that meets the phase is enough. For ButtonRepeat this also advances the
    /// cooldown, so it must be called exactly once per listen and pass.
    /// </summary>
    static bool Fires(InputListen l, InputPhase phase)
    {
        List<int> keys = l.realInput;
        if (phase == InputPhase.ButtonRepeat)
        {
            bool held = false;
            for (int i = keys.Count - 1; i >= 0 && !held; i--) held = Held(keys[i]);
            // Letting go restores the idle mark, so the next press fires at once and waits the
            // first cooldown again.
            if (!held) { l.cooldown = -1000; return false; }
            l.cooldown--;
            if (l.cooldown > 0) return false;
            // The idle -1000 becomes -1001 on a press, which is below -100 and so picks the first
            // cooldown. With 20 and 5, a key held from pass 0 fires in passes 0, 20, 25 and 30.
            l.cooldown = l.cooldown < -100 ? l.firstRepeatCooldown : l.repeatCooldown;
            return true;
        }
        for (int i = keys.Count - 1; i >= 0; i--)
        {
            int k = keys[i];
            bool met = phase switch
            {
                InputPhase.ButtonDown => k == MouseKey ? AnyTouch(TouchPhase.Began, TouchPhase.Began, TouchPhase.Began) : Input.GetKeyDown(k),
                InputPhase.Button => Held(k),
                _ => k == MouseKey ? AnyTouch(TouchPhase.Ended, TouchPhase.Ended, TouchPhase.Ended) : Input.GetKeyUp(k),
            };
            if (met) return true;
        }
        return false;
    }

    /// <summary>
    /// Began counts as held, so a touch is held from its first frame; Ended does not.
    /// </summary>
    static bool Held(int k) =>
        k == MouseKey ? AnyTouch(TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary) : Input.GetKey(k);

    /// <summary>
    /// Whether any current touch is in one of three phases; a caller that wants a single phase
    /// passes it three times.
    /// </summary>
    static bool AnyTouch(TouchPhase a, TouchPhase b, TouchPhase c)
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            TouchPhase p = Input.GetTouch(i).phase;
            if (p == a || p == b || p == c) return true;
        }
        return false;
    }

    static void UpdateAxises(List<AxisListen> list, InputPhase phase)
    {
        int n = list.Count;
        for (int i = n - 1; i >= 0; i--)
        {
            AxisListen l = list[i];
            Vector2 value = GroupValue(l);
            float length = value.magnitude;
            // Callbacks get a direction of length 1 or zero, not how far the stick is pushed. A
            // stick at 0.6 plus a D-pad at 1 sums to x = 1.6 and arrives as 1.
            value = length <= 0.00001f ? Vector2.zero : new Vector2(value.x / length, value.y / length);

            int before = l.cooldown;
            bool fire;
            // Fires with a zero value too, so a listener sees the stick come to rest.
            if (phase == InputPhase.AxisContinuous) fire = true;
            else
            {
                // The squared length is 0 or about 1 here, so 0.5 tells rest from a push. A new
                // push fires at once, and so does a turn of about 84 degrees or more from the last
                // direction that counted: right to up has a dot product of 0. Right to a diagonal
                // has 0.71 and goes on counting down.
                if (value.sqrMagnitude <= 0.5f) { l.cooldown = -1000; fire = false; }
                else if (l.lastInput.sqrMagnitude <= 0.5f) { l.cooldown = l.firstRepeatCooldown; fire = true; }
                else if (Vector2.Dot(value, l.lastValidInput) <= 0.1f) { l.cooldown = l.repeatCooldown; fire = true; }
                else
                {
                    l.cooldown--;
                    fire = l.cooldown <= 0;
                    if (fire) l.cooldown = l.repeatCooldown;
                }
                // Updated in each check, fired or not, while lastValidInput changes only after a
                // dispatch that was not cancelled; turns are measured from the latter.
                l.lastInput = value;
            }
            if (!fire) continue;

            lastInputFromPlayer = l.player;
            List<Action<Vector2>> actions = l.actions;
            int count = actions.Count;
            for (int j = count - 1; j >= 0; j--)
                if (!ReferenceEquals(actions[j], WithdrawnAxis)) actions[j](value);
            if (lastAxisCancelled)
            {
                lastAxisCancelled = false;
                // Undoes the countdown of this dispatch. If it went from 1 to 0 and fired, 1 is
                // put back, and a stick held the same way reaches 0 again in the next pass.
                l.cooldown = before;
            }
            else l.lastValidInput = value;
        }
    }

    static Vector2 GroupValue(AxisListen l)
    {
        switch (l.input)
        {
            case AxisedControl.LeftStick:
            case AxisedControl.RightStick:
            case AxisedControl.DPad:
                return new Vector2(Sum(l.axis1), Sum(l.axis2));
            case AxisedControl.Triggers:
                // Both triggers pulled equally cancel out to zero, which reads as rest.
                return new Vector2(Sum(l.axis1) - Sum(l.axis2), 0f);
            case AxisedControl.ShoulderButtons:
                return new Vector2((AnyHeld(l.input1) ? 0f : 1f) - (AnyHeld(l.input2) ? 0f : 1f), 0f);
            default:
                return Vector2.zero;
        }
    }

    /// <summary>
    /// Adds all bound sources, so opposite pushes from two players cancel; the caller's scaling
    /// brings larger sums back to length 1.
    /// </summary>
    static float Sum(List<string> names)
    {
        float s = 0f;
        for (int i = 0; i < names.Count; i++) s += Input.GetAxis(names[i]);
        return s;
    }

    static bool AnyHeld(List<int> keys)
    {
        for (int i = 0; i < keys.Count; i++) if (Held(keys[i])) return true;
        return false;
    }

    /// <summary>
    /// Returns the class-wide state to its start when the host resets. A new static field that
    /// holds state must be cleared here too, or it would carry over into the next world.
    /// </summary>
    static void ResetWorld()
    {
        lut.Clear();
        keybinds.Clear();
        axisbinds.Clear();
        playerbinds.Clear();
        inputsToCheckButtonDown.Clear();
        inputsToCheckButton.Clear();
        inputsToCheckButtonUp.Clear();
        inputsToCheckButtonRepeat.Clear();
        retired.Clear();
        retiredAxes.Clear();
        axisToCheckContinuous.Clear();
        axisToCheckRepeat.Clear();
        suspend = 0;
        passing = sweepAfterPass = false;
        lastInputFromPlayer = 0;
        lastAxisCancelled = false;
    }
}
