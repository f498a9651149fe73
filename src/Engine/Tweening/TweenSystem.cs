namespace LaunchStomp.Engine;

/// <summary>
/// Advances every tween, once per frame, right after the normal tick (so a value tweened this frame is seen by
/// the late tick and by drawing) and before the engine's timed waits. A tween receives the frame's scaled time,
/// or real time when it ignores the time scale, times its own time scale and its timeline's.
/// Records come from a free list and return to it after they are killed, so steady play allocates nothing.
/// </summary>
internal static class TweenSystem
{
    static readonly List<TweenCore> active = new(256);
    static readonly Stack<TweenCore> free = new(256);
    // A sequence's list of entries goes back here when its record is recycled, for the next sequence made from any
    // record: a record taken for a sequence for the first time makes no list.
    static readonly Stack<List<SequenceEntry>> freeEntries = new(64);
    const int EntriesRoom = 8;
    static int nextId;
    static uint seedState;

    internal static void Reset()
    {
        // Handles from the last world must not reach records of the next one.
        foreach (TweenCore c in active) Abandon(c);
        active.Clear();
        free.Clear();
        freeEntries.Clear();
        seedState = 0x2545F491u;
        Tweens.ResetDefaults();
        // The global clock belongs to the same world as the tweens that follow it.
        GlobalClock.Reset();
    }

    static void Abandon(TweenCore c)
    {
        c.killed = true;
        if (c.entries is not null)
            for (int i = 0; i < c.entries.Count; i++)
                if (c.entries[i].tween is TweenCore child) Abandon(child);
        c.Clear();
    }

    internal static void Reserve(int count)
    {
        active.EnsureCapacity(count);
        while (free.Count < count) free.Push(new TweenCore());
        while (freeEntries.Count < count / EntriesRoom) freeEntries.Push(new List<SequenceEntry>(EntriesRoom));
    }

    internal static List<SequenceEntry> TakeEntries() => freeEntries.Count > 0 ? freeEntries.Pop() : new List<SequenceEntry>(EntriesRoom);

    internal static TweenCore Take(TweenKind kind, float duration)
    {
        TweenCore c = free.Count > 0 ? free.Pop() : new TweenCore();
        c.Init(kind, ++nextId);
        c.duration = MathF.Max(0f, duration);
        active.Add(c);
        return c;
    }

    internal static uint NextSeed()
    {
        uint x = seedState;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        seedState = x;
        return x;
    }

    /// <summary>Runs once per frame, right after the normal tick.</summary>
    internal static void Advance()
    {
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        // Tweens made during the pass are appended past the count and first move next frame.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore c = active[i];
            if (c.killed || c.parent is not null) continue;
            if (c.targetObject is not null && c.targetObject.destroyed) { Kill(c); continue; }
            if (!c.isPlaying) continue;
            float delta = (c.ignoreTimeScale ? unscaled : scaled) * c.timeScale;
            if (c.timeline is not null)
            {
                if (c.timeline.destroyed) c.timeline = null;
                else delta *= c.timeline.currentTimeScale;
            }
            try { c.Step(delta); }
            catch (Exception e)
            {
                // A failing handler ends its own tween; the others go on.
                Log.Error("A tween failed and was killed: " + e);
                c.killed = true;
                c.isPlaying = false;
            }
        }
        Sweep();
    }

    static void Kill(TweenCore c)
    {
        try { c.Kill(); }
        catch (Exception e) { Log.Error("A tween's kill handler failed: " + e); }
    }

    /// <summary>Drops killed and nested records from the list, in place; killed ones go back to the free list.</summary>
    static void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            TweenCore c = active[i];
            if (c.killed && c.parent is null) { Recycle(c); continue; }
            if (c.parent is not null) continue; // its sequence owns it now
            active[kept++] = c;
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    static void Recycle(TweenCore c)
    {
        List<SequenceEntry>? entries = c.entries;
        if (entries is not null)
            for (int i = 0; i < entries.Count; i++)
                if (entries[i].tween is TweenCore child) Recycle(child);
        c.Clear();
        if (c.entries is { } list)
        {
            freeEntries.Push(list);
            c.entries = null;
        }
        c.id = ++nextId; // any handle still held on it falls silent
        c.killed = true;
        free.Push(c);
    }

    internal static int KillTarget(object? target, bool complete)
    {
        int n = 0;
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore c = active[i];
            if (c.killed || c.parent is not null) continue;
            if (target is not null && !ReferenceEquals(c.target, target)) continue;
            if (complete) c.Complete();
            c.Kill();
            n++;
        }
        // Records go back to the free list only in the frame's pass: a handler up the stack may still hold one.
        return n;
    }

    internal static bool HasTarget(object target, bool playingOnly)
    {
        for (int i = 0; i < active.Count; i++)
        {
            TweenCore c = active[i];
            if (c.killed || c.parent is not null || !ReferenceEquals(c.target, target)) continue;
            if (!playingOnly || c.isPlaying) return true;
        }
        return false;
    }

    internal static int ActiveCount()
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++) if (!active[i].killed && active[i].parent is null) n++;
        return n;
    }
}
