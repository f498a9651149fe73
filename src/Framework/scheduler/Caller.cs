using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// A string-keyed event bus. A call runs every listener of the event from the last registered to the first; an
/// echo asks them in the same order. A record cancelled outside a pass over its event is freed at once; one
/// cancelled during a pass is only emptied, and the outermost pass removes it when it ends.
/// </summary>
public sealed class Caller
{
    /// <summary>The listeners of one event, oldest first, and how many passes over them are running.</summary>
    public sealed class EventList
    {
        public readonly List<Signal> signals = new();
        /// <summary>While a pass runs, a nested pass over the same list must not move records under it.</summary>
        internal int passes;
        internal bool needsSweep;
        internal bool dropped;

        public int Count => signals.Count;

        /// <summary>
        /// Frees a cancelled record. Outside a pass it leaves the list at once, so listening and cancelling again
        /// and again between raises does not grow the list; inside a pass the outermost pass sweeps it.
        /// </summary>
        internal void Release(Signal s)
        {
            if (dropped) return;
            if (passes > 0) { needsSweep = true; return; }
            int i = signals.LastIndexOf(s);
            if (i < 0) return;
            signals.RemoveAt(i);
            s.StackMe();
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
        list.signals.Add(s);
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
        if (!fakeEvents.TryGetValue(listen, out EventList? list) || list.signals.Count == 0) return false;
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
            s = list.signals[i];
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
        Signal s = list.signals[i];
        list.signals.RemoveAt(i);
        s.StackMe();
    }

    static void EndPass(EventList list)
    {
        if (--list.passes > 0 || !list.needsSweep) return;
        list.needsSweep = false;
        // Records of a dropped list leave the cycle: a holder may still disable them.
        if (list.dropped) return;
        List<Signal> signals = list.signals;
        for (int i = signals.Count - 1; i >= 0; i--)
        {
            if (signals[i].act is not null) continue;
            Signal s = signals[i];
            signals.RemoveAt(i);
            s.StackMe();
        }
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
        List<Signal> signals = list.signals;
        for (int i = 0; i < signals.Count; i++)
        {
            if (!FindWithAction(signals[i])) continue;
            signals[i].Disable();
            break;
        }
        actionToFind = null;
    }

    public bool FindWithAction(Signal s) => s.act is not null && s.act.Equals(actionToFind);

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
        for (int i = 0; i < list.signals.Count; i++) if (list.signals[i].act is not null) n++;
        return n;
    }

    static void ResetShared()
    {
        _instance = null;
        Signal.cache.Clear();
        echoAnswers.Clear();
    }
}
