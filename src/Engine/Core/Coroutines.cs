/*
 * Drives iterators and one-off calls from the frame loop. Start advances a routine at once and
 * lists it in running only if it still has something to wait for; RunWaits and RunEndOfFrame later
 * resume those whose wait is over. Advance records in waitingOn and resumeAt what comes next, and
 * Ready reads them. Stopping only sets finished, and Sweep drops such routines after a pass, so
 * the list does not shrink under a loop.
 */
using System.Collections;

namespace LaunchStomp.Engine;

/// <summary>Handle of an engine-driven wait written as an iterator.</summary>
public sealed class Coroutine
{
    internal Behaviour owner = null!;
    /// <summary>
    /// The iterator being run is on top, and those below wait for it to end.
    /// </summary>
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;
    /// <summary>
    /// Measured in Time.time for WaitForSeconds and in Time.unscaledTime for
    /// WaitForSecondsRealtime; it means nothing for other waits.
    /// </summary>
    internal float resumeAt;
    internal bool finished;

    public bool isRunning => !finished;
}

public abstract class YieldInstruction { }

public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) => this.seconds = seconds;
}

public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
}

public sealed class WaitForEndOfFrame : YieldInstruction { }

public sealed class WaitUntil : YieldInstruction
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
}

public sealed class WaitWhile : YieldInstruction
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
}

/// <summary>
/// Runs the waits. An iterator runs to its first yield at once; after that it resumes in the frame's wait stage
/// (after the normal tick) or, for end-of-frame waits, after the late tick.
/// </summary>
internal static class Coroutines
{
    static readonly List<Coroutine> running = new();
    static readonly List<Coroutine> endOfFrame = new();

    // Calls made at the end of the frame for their owner, as a coroutine that waits for the end of the frame once
    // would make them, without making one: a page's texts re-read their language each time the page shows.
    static readonly List<(Behaviour owner, Action? call)> endCalls = new(64);

    internal static void Reset() { running.Clear(); endOfFrame.Clear(); endCalls.Clear(); }

    internal static void CallAtEndOfFrame(Behaviour owner, Action call)
    {
        if (!owner.gameObject.activeInHierarchy)
        {
            Log.Error("Coroutine couldn't be started because the game object '" + owner.name + "' is inactive!");
            return;
        }
        endCalls.Add((owner, call));
    }

    internal static Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine { owner = owner };
        co.stack.Push(routine);
        if (!owner.gameObject.activeInHierarchy)
        {
            Log.Error("Coroutine couldn't be started because the game object '" + owner.name + "' is inactive!");
            // The caller still gets a handle, already finished, so a routine waiting on it is not
            // held up.
            co.finished = true;
            return co;
        }
        Advance(co);
        if (!co.finished) running.Add(co);
        return co;
    }

    internal static void Stop(Coroutine? co) { if (co is not null) co.finished = true; }

    internal static void StopAll(Behaviour owner)
    {
        foreach (Coroutine co in running) if (co.owner == owner) co.finished = true;
        foreach (Coroutine co in endOfFrame) if (co.owner == owner) co.finished = true;
        // The entry is blanked rather than removed, because a call running inside RunEndOfFrame
        // may get here, and a removal would shift the indices of that loop.
        for (int i = 0; i < endCalls.Count; i++) if (endCalls[i].owner == owner) endCalls[i] = (owner, null);
    }

    /// <summary>
    /// Covers each behaviour on this one object; children are not searched.
    /// </summary>
    internal static void StopAllOn(GameObject go)
    {
        foreach (Coroutine co in running) if (co.owner.gameObject == go) co.finished = true;
        foreach (Coroutine co in endOfFrame) if (co.owner.gameObject == go) co.finished = true;
        for (int i = 0; i < endCalls.Count; i++) if (endCalls[i].owner.gameObject == go) endCalls[i] = (endCalls[i].owner, null);
    }

    /// <summary>The wait stage of the frame.</summary>
    internal static void RunWaits()
    {
        // The count is taken before the loop, so a routine started by one of these is not resumed
        // in the same pass. With three listed and a fourth added on the way, the loop still ends
        // at index 2.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine co = running[i];
            if (co.finished || co.waitingOn is WaitForEndOfFrame) continue;
            if (!Ready(co)) continue;
            co.waitingOn = null;
            Advance(co);
        }
        Sweep();
    }

    internal static void RunEndOfFrame()
    {
        // Each routine is visited once, so one that yields another end-of-frame wait stays until
        // the next frame's end.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine co = running[i];
            if (co.finished || co.waitingOn is not WaitForEndOfFrame) continue;
            co.waitingOn = null;
            Advance(co);
        }
        Sweep();
        // Those asked for while these run wait for the next frame's end, as a coroutine started now would.
        int calls = endCalls.Count;
        for (int i = 0; i < calls; i++)
        {
            Action? call = endCalls[i].call;
            if (call is null) continue;
            endCalls[i] = (endCalls[i].owner, null);
            // An exception is logged here so that the remaining calls still run and the removal
            // below is reached.
            try { call(); }
            catch (Exception e) { Log.Error(e.ToString()); }
        }
        // Takes out just the entries this pass went through: with two at the start and one added
        // meanwhile, the third moves to index 0 and waits.
        endCalls.RemoveRange(0, calls);
    }

    static void Sweep() => running.RemoveAll(static c => c.finished);

    /// <summary>
    /// A plain yield of null, or of a value not known here, is ready at the next check.
    /// </summary>
    static bool Ready(Coroutine co) => co.waitingOn switch
    {
        null => true,
        WaitForSeconds => Time.time >= co.resumeAt,
        WaitForSecondsRealtime => Time.unscaledTime >= co.resumeAt,
        WaitUntil w => w.condition(),
        WaitWhile w => !w.condition(),
        Coroutine other => other.finished,
        _ => true,
    };

    /// <summary>
    /// Runs the top iterator until it yields something to wait for. If an outer routine yields an
    /// inner one that waits 2 seconds at time 10, both stay on the stack with resumeAt 12; once the
    /// inner one ends it is popped, and the outer goes on within the same call.
    /// </summary>
    static void Advance(Coroutine co)
    {
        while (co.stack.Count > 0)
        {
            // The code just run may have stopped its own routine; without this test a nested
            // iterator it yielded would still start.
            if (co.finished) return;
            IEnumerator top = co.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error(e.ToString());
                // An error in a nested iterator ends the whole routine; the outer ones are not
                // resumed.
                co.finished = true;
                return;
            }
            if (!more) { co.stack.Pop(); continue; }
            object? y = top.Current;
            switch (y)
            {
                case IEnumerator nested: co.stack.Push(nested); continue;
                case WaitForSeconds w: co.waitingOn = w; co.resumeAt = Time.time + w.seconds; return;
                case WaitForSecondsRealtime w: co.waitingOn = w; co.resumeAt = Time.unscaledTime + w.seconds; return;
                default: co.waitingOn = y; return;
            }
        }
        co.finished = true;
    }
}
