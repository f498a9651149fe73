namespace LaunchStomp.Framework;

/// <summary>A per-frame task with an end: given N frames it runs N+1 times, counted by its companion's time scale.</summary>
public sealed class PuppetLimitedAction : PuppetAction
{
    public new static readonly Stack<PuppetLimitedAction> cache = new();

    public Puppet? pup;

    /// <summary>The caller then stores the number of frames in <see cref="PuppetAction.time"/>.</summary>
    public static PuppetLimitedAction Get(Puppet? pup, Action? act, int order, string? tag, UpdatePhase phase = UpdatePhase.Update)
    {
        PuppetLimitedAction t = cache.Count > 0 ? cache.Pop() : new PuppetLimitedAction();
        t.pup = pup;
        t.Prepare(act, order, tag, phase);
        return t;
    }

    public override void Exec()
    {
        if (!canExec) return;
        action?.Invoke();
        time -= pup is null ? 1f : pup.timeScale;
        if (time < 0f) Destroy();
    }

    public override void Destroy2()
    {
        if (destroyed2) return;
        destroyed2 = true;
        if (pup is not null && Engine.EngineObject.Exists(pup)) pup.RemoveUpdate(this);
        pup = null;
        action = null;
        place = null;
        cache.Push(this);
    }
}
