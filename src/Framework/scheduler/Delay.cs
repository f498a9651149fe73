namespace LaunchStomp.Framework;

/// <summary>
/// Waits a number of frames, counted down by its companion's time scale, then runs once: a delay of N frames runs
/// in the (N+1)-th pass of its phase that it takes part in; one armed during a pass of its phase takes part in that
/// pass, except that a delay of 0 frames then waits for the next.
/// </summary>
public sealed class Delay : PuppetAction
{
    public new static readonly Stack<Delay> cache = new();

    public Puppet? pup;

    public static Delay Get(Puppet? pup, int time, Action? act, string? tag, int order = 0, UpdatePhase phase = UpdatePhase.Update)
    {
        Delay d = cache.Count > 0 ? cache.Pop() : new Delay();
        d.Prepare(act, order, tag, phase);
        d.time = time;
        d.pup = pup;
        return d;
    }

    public override void Exec()
    {
        if (!canExec) return;
        time -= pup is null ? 1f : pup.timeScale;
        if (time >= 0f) return;
        action?.Invoke();
        Destroy();
    }

    /// <summary>
    /// A delay armed during a pass of its own phase has lived through that pass's frame: it counts it, or a delay
    /// re-armed from its own work would run a frame late every time. One of 0 frames still waits for the next pass.
    /// </summary>
    internal void CountArmingPass() => time = MathF.Max(0f, time - (pup is null ? 1f : pup.timeScale));

    public override void Destroy()
    {
        destroyed = true;
        RetireIfUnlisted();
    }

    /// <summary>Cancels the delay and detaches it from its companion, which is dropping all its delays at once.</summary>
    public void Destroy(bool massDestroy)
    {
        // Detach first: retiring at once must not touch the list the companion is walking.
        if (massDestroy) pup = null;
        Destroy();
    }

    public override void Destroy2()
    {
        if (destroyed2) return;
        destroyed2 = true;
        if (pup is not null && Engine.EngineObject.Exists(pup)) pup.RemoveDelay(this);
        pup = null;
        action = null;
        cache.Push(this);
    }

    /// <summary>Runs the work now and cancels the delay.</summary>
    public void ExecuteNow()
    {
        // Cancelled first: a delay in no list is retired at once, and the work may take this very record for a new
        // delay under the same tag, which a cancel after the work would then end.
        Action? work = action;
        Destroy();
        work?.Invoke();
    }
}
