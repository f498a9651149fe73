using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// A string-keyed event bus. A call runs every listener of the event from the last registered to the first; an
/// echo asks them in the same order. A record cancelled outside a pass over its event is freed at once; one
/// cancelled during a pass is only emptied, and the outermost pass removes it when it ends.
/// </summary>
public sealed class Caller
{
    /// <summary>
    /// The listeners of one event, oldest first, and how many passes over them are running. A freed record leaves
    /// a hole (null) where it was, so freeing one among thousands costs no search and no shift; the holes are
    /// closed, in order, once they are half the list and no pass is walking it.
    /// </summary>
    public sealed class EventList
    {
        const int FewHoles = 16;
        public readonly List<Signal?> signals = new();
        /// <summary>While a pass runs, a nested pass over the same list must not move records under it.</summary>
        internal int passes;
        internal bool needsSweep;
        internal bool dropped;
        int holes;

        /// <summary>Records on the list, live or cancelled and not yet freed.</summary>
        public int Count => signals.Count - holes;

        internal void Add(Signal s)
        {
            s.slot = signals.Count;
            signals.Add(s);
        }

        /// <summary>
        /// Frees a cancelled record. Outside a pass it leaves the list at once, so listening and cancelling again
        /// and again between raises does not grow the list; inside a pass the outermost pass sweeps it.
        /// </summary>
        internal void Release(Signal s)
        {
            if (dropped) return;
            if (passes > 0) { needsSweep = true; return; }
            if (s.slot < 0 || s.slot >= signals.Count || !ReferenceEquals(signals[s.slot], s)) return;
            if (Free(s.slot) && holes > FewHoles && holes * 2 > signals.Count) Close();
        }

        /// <summary>Frees the record in a slot, leaving a hole; nothing moves, so a walk may go on over it.</summary>
        internal bool Free(int slot)
        {
            if (slot < 0 || slot >= signals.Count || signals[slot] is not { } s) return false;
            signals[slot] = null;
            holes++;
            s.StackMe();
            if (passes == 0)
                while (signals.Count > 0 && signals[^1] is null) { signals.RemoveAt(signals.Count - 1); holes--; }
            return true;
        }

        internal void CloseIfMostlyHoles()
        {
            if (passes == 0 && holes > FewHoles && holes * 2 > signals.Count) Close();
        }

        void Close()
        {
            int kept = 0;
            for (int i = 0; i < signals.Count; i++)
            {
                if (signals[i] is not { } s) continue;
                s.slot = kept;
                signals[kept++] = s;
            }
            signals.RemoveRange(kept, signals.Count - kept);
            holes = 0;
        }
    }

    static Caller? _instance;
    static readonly List<object?> echoAnswers = new();

    public readonly Dictionary<string, EventList> fakeEvents = new(StringComparer.Ordinal);
    public Delegate? actionToFind;

    static Caller() => GameHost.AddResetHook(ResetShared);

    /// <summary>A shared default bus, made on first request.</summary>
    public static Caller instance => _instance ??= new Caller();

    // --- registration ---

    public Signal Listen(string listen, Action act) => Add(listen, act);
    public Signal Listen<T>(string listen, Action<T> act) => Add(listen, act);
    public Signal ListenEcho(string listen, Func<bool> act) => Add(listen, act);
    public Signal ListenEcho<T>(string listen, Func<T> act) => Add(listen, act);

    Signal Add(string listen, Delegate act)
    {
        if (!fakeEvents.TryGetValue(listen, out EventList? list))
        {
            list = new EventList();
            fakeEvents[listen] = list;
        }
        Signal s = Signal.New(act, listen);
        s.owner = list;
        list.Add(s);
        return s;
    }

    // --- raising ---

    public void Call(string listen)
    {
        if (!fakeEvents.TryGetValue(listen, out EventList? list)) return;
        list.passes++;
        try
        {
            for (int i = list.signals.Count; Next(list, ref i, out Signal s);)
            {
                if (s.act is Action a) a();
                else { WrongKind(listen, s, "a plain action"); return; }
            }
        }
        finally { EndPass(list); }
    }

    public void Call<T>(string listen, T param)
    {
        if (!fakeEvents.TryGetValue(listen, out EventList? list)) return;
        list.passes++;
        try
        {
            for (int i = list.signals.Count; Next(list, ref i, out Signal s);)
            {
                if (s.act is Action<T> a) a(param);
                else { WrongKind(listen, s, "an action taking " + typeof(T).Name); return; }
            }
        }
        finally { EndPass(list); }
    }

    /// <summary>True when some listener answers true; the older listeners are then not asked.</summary>
    public bool Echo(string listen)
    {
        if (!fakeEvents.TryGetValue(listen, out EventList? list) || list.Count == 0) return false;
        list.passes++;
        try
        {
            for (int i = list.signals.Count; Next(list, ref i, out Signal s);)
            {
                if (s.act is Func<bool> f) { if (f()) return true; }
                else { WrongKind(listen, s, "a bool answer"); return false; }
            }
        }
        finally { EndPass(list); }
        return false;
    }

    /// <summary>The answers of every listener, newest first; null object answers are left out.</summary>
    public T[] Echo<T>(string listen)
    {
        if (!fakeEvents.TryGetValue(listen, out EventList? list)) return Array.Empty<T>();
        List<object?> answers = echoAnswers;
        int first = answers.Count; // an answer may itself echo, so each echo keeps its own stretch
        list.passes++;
        try
        {
            for (int i = list.signals.Count; Next(list, ref i, out Signal s);)
            {
                if (s.act is Func<T> f)
                {
                    T answer = f();
                    if (answer is not null || typeof(T).IsValueType) answers.Add(answer);
                }
                else { WrongKind(listen, s, "an answer of " + typeof(T).Name); break; }
            }
            var result = new T[answers.Count - first];
            for (int i = 0; i < result.Length; i++) result[i] = (T)answers[first + i]!;
            return result;
        }
        finally
        {
            answers.RemoveRange(first, answers.Count - first);
            EndPass(list);
        }
    }

    // Steps a pass to the next live record, newest first, freeing the cancelled ones it passes over.
    static bool Next(EventList list, ref int i, out Signal s)
    {
        while (--i >= 0)
        {
            if (list.signals[i] is not { } record) continue;
            s = record;
            if (s.act is not null) return true;
            Recycle(list, i);
        }
        s = null!;
        return false;
    }

    // A cancelled record is removed at once only when no other pass walks the list; otherwise the outermost
    // pass sweeps it when it ends, so a nested raise never shifts records under an outer walk.
    static void Recycle(EventList list, int i)
    {
        if (list.dropped) return;
        if (list.passes > 1) { list.needsSweep = true; return; }
        list.Free(i);
    }

    static void EndPass(EventList list)
    {
        if (--list.passes > 0) return;
        if (list.needsSweep)
        {
            list.needsSweep = false;
            // Records of a dropped list leave the cycle: a holder may still disable them.
            if (list.dropped) return;
            List<Signal?> signals = list.signals;
            // Freeing drops the holes at the end, so the list may shorten under the sweep.
            for (int i = signals.Count - 1; i >= 0; i--)
                if (i < signals.Count && signals[i] is { act: null }) list.Free(i);
        }
        list.CloseIfMostlyHoles();
    }

    static void WrongKind(string listen, Signal s, string expected) =>
        Log.Error("Event \"" + listen + "\" raised for " + expected + " met a listener of another kind (" + s.act!.GetType().Name + "); the rest of the pass is skipped.");

    // --- cancelling ---

    public void CancelListen(string listen, Action act) => Cancel(listen, act);
    public void CancelListen<T>(string listen, Action<T> act) => Cancel(listen, act);
    public void CancelListenEcho(string listen, Func<bool> act) => Cancel(listen, act);
    public void CancelListenEcho<T>(string listen, Func<T> act) => Cancel(listen, act);

    void Cancel(string listen, Delegate act)
    {
        if (!fakeEvents.TryGetValue(listen, out EventList? list)) return;
        actionToFind = act;
        List<Signal?> signals = list.signals;
        for (int i = 0; i < signals.Count; i++)
        {
            if (signals[i] is not { } s || !FindWithAction(s)) continue;
            s.Disable();
            break;
        }
        actionToFind = null;
    }

    public bool FindWithAction(Signal s) => s.act is not null && s.act.Equals(actionToFind);

    /// <summary>Makes room on an event for that many listeners ahead, for one a crowd joins in the middle of play.</summary>
    public void Reserve(string listen, int count)
    {
        if (!fakeEvents.TryGetValue(listen, out EventList? list))
        {
            list = new EventList();
            fakeEvents[listen] = list;
        }
        list.signals.EnsureCapacity(count);
    }

    /// <summary>Drops the event with all its listeners.</summary>
    public void CancelListen(string listen)
    {
        if (fakeEvents.Remove(listen, out EventList? list)) list.dropped = true;
    }

    /// <summary>Drops every event of the bus.</summary>
    public void Destroy()
    {
        foreach (EventList list in fakeEvents.Values) list.dropped = true;
        fakeEvents.Clear();
    }

    /// <summary>Number of live listeners of an event; for tests and the inspector.</summary>
    public int CountListeners(string listen)
    {
        if (!fakeEvents.TryGetValue(listen, out EventList? list)) return 0;
        int n = 0;
        for (int i = 0; i < list.signals.Count; i++) if (list.signals[i] is { act: not null }) n++;
        return n;
    }

    static void ResetShared()
    {
        _instance = null;
        Signal.cache.Clear();
        echoAnswers.Clear();
    }
}
