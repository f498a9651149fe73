namespace LaunchStomp.Engine;

/// <summary>
/// The live scene objects and the per-frame hook lists. One world per process, as the game expects of its engine;
/// a new host resets it.
/// </summary>
internal static class World
{
    internal static readonly LiveObjects live = new();
    // Room for a busy run's crowd from the start: its biggest moment, in the middle of play, must not grow the list.
    static readonly List<Behaviour> fixedList = new(1024);
    static readonly List<Behaviour> updateList = new(1024);
    static readonly List<Behaviour> lateList = new(1024);
    // Enabled behaviours that have not started, by startOrder; one disabled before its Start leaves the list.
    static readonly List<Behaviour> pendingStart = new(256);
    static long nextStartOrder;
    // The entry being started while a sweep runs, -1 otherwise.
    static int startCursor = -1;
    // Room for a chain of blasts in a cake, which destroys a crowd of its assets in one frame.
    static readonly List<EngineObject> destroyQueue = new(64);
    static readonly List<GameObject> stagedRoots = new();
    static readonly Dictionary<Type, HookMask> hookCache = new();
    static int stagingDepth;
    static int templateDepth;

    internal static bool buildingTemplate => templateDepth > 0;

    /// <summary>Behaviours enabled and waiting for their Start.</summary>
    internal static int waitingForStart => pendingStart.Count;

    internal static void Reset()
    {
        live.Clear();
        fixedList.Clear();
        updateList.Clear();
        lateList.Clear();
        pendingStart.Clear();
        startCursor = -1;
        destroyQueue.Clear();
        stagedRoots.Clear();
        stagingDepth = 0;
        templateDepth = 0;
        catchHookErrors = false;
    }

    // --- creation ---

    internal static void Adopt(GameObject go)
    {
        if (templateDepth > 0) { go.isTemplate = true; return; }
        live.Add(go);
        if (stagingDepth > 0) { go.staged = true; stagedRoots.Add(go); }
    }

    internal static void BeginTemplate() => templateDepth++;
    internal static void EndTemplate() => templateDepth--;

    /// <summary>Objects made while staging get their hooks only when staging ends, root first.</summary>
    internal static void BeginStaging() => stagingDepth++;

    internal static void EndStaging()
    {
        if (--stagingDepth > 0) return;
        var batch = stagedRoots.ToArray();
        var inBatch = new HashSet<GameObject>(batch);
        stagedRoots.Clear();
        foreach (GameObject go in batch) go.staged = false;
        foreach (GameObject go in batch)
            if (go.transform.parent is null || !inBatch.Contains(go.transform.parent.gameObject))
                if (!go.destroyed && go.activeInHierarchy) Activate(go);
    }

    internal static void ComponentAdded(Component c)
    {
        GameObject go = c.gameObject;
        if (c is not Behaviour b || go.isTemplate || go.staged) return;
        if (go.activeInHierarchy) ActivateBehaviour(b);
    }

    // --- activation ---

    internal static void HierarchyActiveChanged(GameObject go, bool nowActive)
    {
        if (nowActive) Activate(go); else Deactivate(go);
    }

    internal static void Reparented(GameObject go, bool wasActive)
    {
        if (go.isTemplate || go.staged || go.destroyed) return;
        bool now = go.activeInHierarchy;
        if (now != wasActive) HierarchyActiveChanged(go, now);
    }

    /// <summary>Awake and enable, from the root down, every object of the tree that is now active.</summary>
    static void Activate(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        var comps = go.componentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && !b.removed) ActivateBehaviour(b);
            if (!go.activeInHierarchy) return; // a hook turned it off again
        }
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++) Activate(t.GetChild(i).gameObject);
    }

    static void ActivateBehaviour(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            b.CallAwake();
            if (b.destroyed || b.removed || !b.gameObject.activeInHierarchy) return;
        }
        if (b.enabled && !b.hookEnabled) EnableBehaviour(b);
    }

    static void Deactivate(GameObject go)
    {
        var comps = go.componentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && b.hookEnabled) DisableBehaviour(b);
        Coroutines.StopAllOn(go);
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.activeSelf) Deactivate(t.GetChild(i).gameObject);
    }

    internal static void BehaviourEnabledChanged(Behaviour b)
    {
        GameObject go = b.gameObject;
        if (go.isTemplate || go.staged || !go.activeInHierarchy) return;
        if (b.enabled) ActivateBehaviour(b);
        else if (b.hookEnabled) DisableBehaviour(b);
    }

    static void EnableBehaviour(Behaviour b)
    {
        b.hookEnabled = true;
        HookMask m = HooksOf(b);
        if ((m & HookMask.Fixed) != 0) Enlist(fixedList, b, ref b.fixedSlot);
        if ((m & HookMask.Update) != 0) Enlist(updateList, b, ref b.updateSlot);
        if ((m & HookMask.Late) != 0) Enlist(lateList, b, ref b.lateSlot);
        if (!b.started && !b.startListed) ListForStart(b);
        b.CallOnEnable();
    }

    static void DisableBehaviour(Behaviour b)
    {
        b.hookEnabled = false;
        if (b.startListed && !b.started) UnlistForStart(b);
        Unlist(fixedList, b, ref b.fixedSlot);
        Unlist(updateList, b, ref b.updateSlot);
        Unlist(lateList, b, ref b.lateSlot);
        b.CallOnDisable();
    }

    static void Enlist(List<Behaviour> list, Behaviour b, ref int slot)
    {
        slot = list.Count;
        list.Add(b);
    }

    // Removal leaves a hole so a pass in progress keeps its place; holes are swept after each pass.
    static void Unlist(List<Behaviour> list, Behaviour b, ref int slot)
    {
        if (slot >= 0 && slot < list.Count && ReferenceEquals(list[slot], b)) list[slot] = null!;
        slot = -1;
    }

    /// <summary>Closes the holes of a list, in order, telling each behaviour its new slot.</summary>
    static void Sweep(List<Behaviour> list, int kind)
    {
        int w = 0;
        for (int i = 0; i < list.Count; i++)
        {
            Behaviour b = list[i];
            if (b is null) continue;
            if (kind == 0) b.fixedSlot = w;
            else if (kind == 1) b.updateSlot = w;
            else b.lateSlot = w;
            list[w++] = b;
        }
        list.RemoveRange(w, list.Count - w);
    }

    static HookMask HooksOf(Behaviour b)
    {
        if (b.hooks != HookMask.Unknown) return b.hooks;
        Type type = b.GetType();
        if (!hookCache.TryGetValue(type, out HookMask m))
        {
            m = HookMask.None;
            if (Overrides(type, "FixedUpdate")) m |= HookMask.Fixed;
            if (Overrides(type, "Update")) m |= HookMask.Update;
            if (Overrides(type, "LateUpdate")) m |= HookMask.Late;
            hookCache[type] = m;
        }
        b.hooks = m;
        return m;
    }

    static bool Overrides(Type type, string method)
    {
        var mi = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return mi is not null && mi.DeclaringType != typeof(Behaviour);
    }

    static void ListForStart(Behaviour b)
    {
        b.startListed = true;
        if (b.startOrder == 0)
        {
            b.startOrder = ++nextStartOrder;
            pendingStart.Add(b);
            return;
        }
        int i = StartSlot(b.startOrder);
        pendingStart.Insert(i, b);
        // Behind the sweep it waits for the next one, as it would have in its old place.
        if (i <= startCursor) startCursor++;
    }

    static void UnlistForStart(Behaviour b)
    {
        b.startListed = false;
        int i = StartSlot(b.startOrder);
        if (i >= pendingStart.Count || pendingStart[i] != b) return;
        pendingStart.RemoveAt(i);
        if (i <= startCursor) startCursor--;
    }

    /// <summary>The first entry whose order is not below the given one.</summary>
    static int StartSlot(long order)
    {
        int lo = 0, hi = pendingStart.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (pendingStart[mid].startOrder < order) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    // --- ticks ---

    static void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Starts may create objects whose own starts then run in the same sweep.
        for (startCursor = 0; startCursor < pendingStart.Count; startCursor++)
        {
            Behaviour b = pendingStart[startCursor];
            if (b.started || b.destroyed || b.removed || !b.hookEnabled) continue;
            b.started = true;
            if (!catchHookErrors) b.CallStart();
            else try { b.CallStart(); } catch (Exception e) { LogHookError(b, e); }
        }
        startCursor = -1;
        int w = 0;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Behaviour b = pendingStart[i];
            if (b.started || b.destroyed || b.removed) { b.startListed = false; continue; }
            pendingStart[w++] = b;
        }
        pendingStart.RemoveRange(w, pendingStart.Count - w);
    }

    internal static void FixedTick()
    {
        RunStarts();
        Run(fixedList, 0);
    }

    internal static void UpdateTick()
    {
        RunStarts();
        Run(updateList, 1);
    }

    internal static void LateTick() => Run(lateList, 2);

    /// <summary>
    /// A player's game logs a failing hook and goes on with the next behaviour, as engines do; tests leave this off
    /// so a fault surfaces where it happens.
    /// </summary>
    internal static bool catchHookErrors;

    static void Tick(Behaviour b, int kind)
    {
        if (kind == 0) b.CallFixedUpdate();
        else if (kind == 1) b.CallUpdate();
        else b.CallLateUpdate();
    }

    static void LogHookError(Behaviour b, Exception e) => Log.Error(b.GetType().Name + " on '" + b.name + "': " + e);

    static void Run(List<Behaviour> list, int kind)
    {
        // Behaviours enabled during the pass are appended past the count and tick from the next frame.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = list[i];
            if (b is null || !b.started) continue;
            if (!catchHookErrors) Tick(b, kind);
            else try { Tick(b, kind); } catch (Exception e) { LogHookError(b, e); }
        }
        Sweep(list, kind);
    }

    // --- destruction ---

    internal static void QueueDestroy(EngineObject? o)
    {
        if (o is null || o.destroyed || o.destroyQueued) return;
        if (o is Transform) { Log.Error("Cannot destroy a transform; destroy its object instead."); return; }
        o.destroyQueued = true;
        destroyQueue.Add(o);
    }

    internal static void FlushDestroys()
    {
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    internal static void DestroyNow(EngineObject? o)
    {
        if (o is null || o.destroyed) return;
        if (o is GameObject go) DestroyObject(go, true);
        else if (o is Component c) RemoveComponent(c);
    }

    static void RemoveComponent(Component c)
    {
        if (c is Transform) return;
        c.removed = true;
        if (c is Behaviour b)
        {
            if (b.hookEnabled) DisableBehaviour(b);
            Coroutines.StopAll(b);
            if (b.awoken) b.CallOnDestroy();
        }
        c.destroyed = true;
        c.gameObject.RemoveComponentRaw(c);
    }

    static void DestroyObject(GameObject go, bool detach)
    {
        if (go.destroyed) return;
        if (go.activeInHierarchy) Deactivate(go);
        Transform t = go.transform;
        for (int i = t.childCount - 1; i >= 0; i--) DestroyObject(t.GetChild(i).gameObject, false);
        var comps = go.componentList;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c is Behaviour b)
            {
                Coroutines.StopAll(b);
                if (b.awoken) b.CallOnDestroy();
            }
            c.destroyed = true;
        }
        go.destroyed = true;
        if (detach && t.parent is not null) t.DetachRaw();
        live.Remove(go);
    }

    internal static void DestroyAllExceptKept()
    {
        var roots = new List<GameObject>();
        for (int i = 0; i < live.slots; i++)
            if (live[i] is { } go && go.transform.parent is null && !go.keepOnLoad) roots.Add(go);
        foreach (GameObject go in roots) DestroyObject(go, true);
    }

    internal static void DestroyEverything()
    {
        var roots = new List<GameObject>();
        for (int i = 0; i < live.slots; i++)
            if (live[i] is { } go && go.transform.parent is null) roots.Add(go);
        foreach (GameObject go in roots) DestroyObject(go, true);
    }

    internal static void ForEachLiveBehaviour(Action<Behaviour> action) =>
        ForEachLiveBehaviour(static (b, a) => a(b), action);

    internal static void ForEachLiveBehaviour<TState>(Action<Behaviour, TState> action, TState state)
    {
        var snapshot = live.ToArray();
        foreach (GameObject go in snapshot)
        {
            if (go.destroyed || !go.activeInHierarchy) continue;
            var comps = go.componentList;
            for (int i = 0; i < comps.Count; i++) if (comps[i] is Behaviour b && b.hookEnabled) action(b, state);
        }
    }

    // --- lookups ---

    internal static GameObject? FindByName(string name)
    {
        for (int i = 0; i < live.slots; i++)
        {
            if (live[i] is not { } go) continue;
            if (!go.destroyed && go.name == name && go.activeInHierarchy) return go;
        }
        return null;
    }

    internal static T? FindComponent<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < live.slots; i++)
        {
            if (live[i] is not { } go) continue;
            if (go.destroyed || go.staged || (!includeInactive && !go.activeInHierarchy)) continue;
            T? c = go.GetComponent<T>();
            if (c is not null && (includeInactive || c is not Behaviour b || b.enabled)) return c;
        }
        return null;
    }

    internal static T[] FindComponents<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < live.slots; i++)
        {
            if (live[i] is not { } go) continue;
            if (go.destroyed || go.staged || (!includeInactive && !go.activeInHierarchy)) continue;
            var comps = go.componentList;
            for (int j = 0; j < comps.Count; j++)
                if (comps[j] is T t && !comps[j].removed) list.Add(t);
        }
        return list.ToArray();
    }
}

/// <summary>
/// The live objects in the order they were made. An object that goes leaves a hole (it knows its slot, so nothing is
/// searched); the holes are closed, in order, once they are half the list.
/// </summary>
internal sealed class LiveObjects
{
    const int FewHoles = 64;
    readonly List<GameObject?> items = new();
    int holes;

    public int Count => items.Count - holes;
    /// <summary>Slots to walk with the indexer, holes included.</summary>
    public int slots => items.Count;
    /// <summary>The object in a slot, or null for a hole.</summary>
    public GameObject? this[int slot] => items[slot];

    public void Add(GameObject go)
    {
        go.liveSlot = items.Count;
        items.Add(go);
    }

    public void Remove(GameObject go)
    {
        int s = go.liveSlot;
        if (s < 0 || s >= items.Count || !ReferenceEquals(items[s], go)) return;
        items[s] = null;
        go.liveSlot = -1;
        holes++;
        if (holes > FewHoles && holes * 2 > items.Count) Close();
    }

    void Close()
    {
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } go) continue;
            go.liveSlot = kept;
            items[kept++] = go;
        }
        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }

    public void Clear()
    {
        foreach (GameObject? go in items) if (go is not null) go.liveSlot = -1;
        items.Clear();
        holes = 0;
    }

    public GameObject[] ToArray()
    {
        var all = new GameObject[Count];
        int n = 0;
        foreach (GameObject? go in items) if (go is not null) all[n++] = go;
        return all;
    }
}
