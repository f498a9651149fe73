namespace LaunchStomp.Engine;

/// <summary>
/// A handle on a running tween or sequence (a sequence is a tween). Settings chain: each returns the handle.
/// The record behind it is reused once the tween is killed; from then on the handle is inert: its settings and
/// controls do nothing and its queries answer as for no tween. The default handle is no tween.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    readonly TweenCore? core;
    readonly int id;

    internal Tween(TweenCore core) { this.core = core; id = core.id; }

    public static readonly Tween none = default;

    internal TweenCore? live => core is not null && core.id == id && !core.killed ? core : null;

    /// <summary>A record whose settings may still change: alive and not placed inside a sequence.</summary>
    TweenCore? free
    {
        get
        {
            TweenCore? c = live;
            if (c is null) return null;
            if (c.parent is not null) { Log.WarningOnce("A tween inside a sequence is set through its sequence."); return null; }
            return c;
        }
    }

    // --- queries ---

    /// <summary>True until the tween is killed (automatically after it completes, unless auto-kill is off).</summary>
    public bool IsActive() => live is not null;
    public bool IsPlaying() => live is { isPlaying: true } c && c.parent is null;
    public bool IsComplete() => live?.isComplete ?? false;
    public bool IsBackwards() => live?.isBackwards ?? false;
    public bool IsSequence() => live?.kind == TweenKind.Sequence;

    /// <summary>Seconds of one loop, or of every loop (infinity for an endless tween); delay not included.</summary>
    public float Duration(bool includeLoops = true)
    {
        TweenCore? c = live;
        if (c is null) return 0f;
        float d = c.LoopDuration();
        if (!includeLoops || d <= 0f) return d;
        return c.loops < 0 ? float.PositiveInfinity : d * c.loops;
    }

    /// <summary>Seconds played, over every loop or within the current one; delay not included.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        TweenCore? c = live;
        if (c is null) return 0f;
        if (includeLoops || c.duration <= 0f) return (float)c.elapsed;
        float inLoop = (float)(c.elapsed % c.duration);
        return inLoop == 0f && c.elapsed > 0.0 && c.elapsed >= c.total ? c.duration : inLoop;
    }

    public float Delay() => live?.delay ?? 0f;
    public int Loops() => live?.loops ?? 0;

    /// <summary>Multiplies the time this tween receives; negative plays it the other way. Can itself be tweened.</summary>
    public float timeScale
    {
        get => live?.timeScale ?? 0f;
        set { if (live is TweenCore c) c.timeScale = value; }
    }

    /// <summary>Killed as soon as it completes (the default); off keeps a completed tween for replays.</summary>
    public bool autoKill
    {
        get => live?.autoKill ?? false;
        set { if (live is TweenCore c) c.autoKill = value; }
    }

    public object? target => live?.target;

    // --- settings ---

    public Tween SetEase(Ease ease)
    {
        if (free is TweenCore c) { c.ease = ease == Ease.Unset ? Tweens.defaultEase : ease; c.overshoot = float.NaN; c.period = 0f; }
        return this;
    }

    /// <summary>A back curve with its overshoot, or an elastic curve with its amplitude.</summary>
    public Tween SetEase(Ease ease, float overshoot)
    {
        if (free is TweenCore c) { c.ease = ease == Ease.Unset ? Tweens.defaultEase : ease; c.overshoot = overshoot; c.period = 0f; }
        return this;
    }

    /// <summary>An elastic curve with its amplitude and period (0: the curve's usual period).</summary>
    public Tween SetEase(Ease ease, float amplitude, float period)
    {
        if (free is TweenCore c) { c.ease = ease == Ease.Unset ? Tweens.defaultEase : ease; c.overshoot = amplitude; c.period = period; }
        return this;
    }

    /// <summary>Seconds to wait before the tween starts; its start value is read when the wait ends.</summary>
    public Tween SetDelay(float seconds)
    {
        if (free is TweenCore c && !c.startFired)
        {
            c.delay = MathF.Max(0f, seconds);
            c.delayElapsed = 0f;
            c.delayComplete = c.delay <= 0f;
        }
        return this;
    }

    /// <summary>Number of loops, -1 for endless.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (free is TweenCore c)
        {
            c.loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.loopType = loopType;
        }
        return this;
    }

    /// <summary>The end value is added to the value the tween starts from.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (free is TweenCore c && !c.startupDone) c.isRelative = relative;
        return this;
    }

    /// <summary>
    /// Turns the tween round: the value jumps now to the end value given (added to the current one when
    /// relative) and runs back to where it was.
    /// </summary>
    public Tween From(bool relative = false)
    {
        if (free is TweenCore c) c.MakeFrom(relative || c.isRelative);
        return this;
    }

    /// <summary>The duration given is a speed in units (degrees for rotations) per second.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (free is TweenCore c && !c.startupDone) c.speedBased = speedBased && c.kind is TweenKind.Value or TweenKind.Rotation;
        return this;
    }

    public Tween SetAutoKill(bool autoKill = true)
    {
        if (free is TweenCore c) c.autoKill = autoKill;
        return this;
    }

    /// <summary>Runs on real time, untouched by the engine's time scale.</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        if (free is TweenCore c) c.ignoreTimeScale = ignore;
        return this;
    }

    public Tween SetTimeScale(float scale)
    {
        if (free is TweenCore c) c.timeScale = scale;
        return this;
    }

    /// <summary>The object the tween belongs to: killed with it when it is an engine object, and by Tweens.Kill(target).</summary>
    public Tween SetTarget(object? target)
    {
        if (free is TweenCore c) { c.target = target; c.targetObject = target as EngineObject; }
        return this;
    }

    /// <summary>Follows an object's timeline: the tween's time is also multiplied by the timeline's current scale.</summary>
    public Tween SetTimeline(Timeline? timeline)
    {
        if (free is TweenCore c) c.timeline = timeline;
        return this;
    }

    /// <summary>Runs once, when the tween first plays after its delay (again after a rewind or restart).</summary>
    public Tween OnStart(Action? handler) { if (live is TweenCore c) c.onStart = handler; return this; }
    /// <summary>Runs at every step, after the value has been written.</summary>
    public Tween OnUpdate(Action? handler) { if (live is TweenCore c) c.onUpdate = handler; return this; }
    /// <summary>Runs when the tween reaches its end (before it is killed automatically).</summary>
    public Tween OnComplete(Action? handler) { if (live is TweenCore c) c.onComplete = handler; return this; }
    /// <summary>Runs once when the tween is killed, however that happens.</summary>
    public Tween OnKill(Action? handler) { if (live is TweenCore c) c.onKill = handler; return this; }
    /// <summary>Runs when the tween gets back to its start by playing backwards, or by a rewind after it moved.</summary>
    public Tween OnRewind(Action? handler) { if (live is TweenCore c) c.onRewind = handler; return this; }
    /// <summary>Runs at the end of each loop.</summary>
    public Tween OnStepComplete(Action? handler) { if (live is TweenCore c) c.onStepComplete = handler; return this; }

    // --- control ---

    public void Play() => free?.Play();
    public void Pause() { if (free is TweenCore c) c.isPlaying = false; }
    public void TogglePause() { if (free is TweenCore c) { if (c.isPlaying) c.isPlaying = false; else c.Play(); } }

    /// <summary>Plays toward the end from where it stands.</summary>
    public void PlayForward()
    {
        if (free is not TweenCore c) return;
        c.isBackwards = false;
        c.Play();
    }

    /// <summary>Plays back toward the start from where it stands; the rewind handler runs when it gets there.</summary>
    public void PlayBackwards() => free?.PlayBackwards();

    public void Restart(bool includeDelay = true) => free?.Restart(includeDelay);

    /// <summary>
    /// Back to the start value and paused. The rewind handler runs only when the tween had moved, and not at all
    /// with withHandlers false.
    /// </summary>
    public void Rewind(bool includeDelay = true, bool withHandlers = true) => free?.Rewind(includeDelay, withHandlers);

    /// <summary>Moves to a time (seconds, loops included) without playing unless told; the delay is skipped.</summary>
    public void Goto(float seconds, bool andPlay = false) => free?.Goto(seconds, andPlay);

    /// <summary>Jumps to the end; the completion handler runs now (nothing for an endless tween).</summary>
    public void Complete() => free?.Complete();

    /// <summary>Ends the tween where it stands, or at its end when complete is set; the kill handler runs.</summary>
    public void Kill(bool complete = false)
    {
        if (free is not TweenCore c) return;
        if (complete) c.Complete();
        c.Kill();
    }

    // --- sequences ---

    /// <summary>Adds a tween at the end of the sequence.</summary>
    public Tween Append(Tween tween) { if (Nestable(tween, out TweenCore? s, out TweenCore? t)) s.Insert(s.duration, t); return this; }

    /// <summary>Adds a tween at the start of the tween added last, so the two run together.</summary>
    public Tween Join(Tween tween) { if (Nestable(tween, out TweenCore? s, out TweenCore? t)) s.Insert(s.lastInsertAt, t); return this; }

    /// <summary>Adds a tween at a time of the sequence (seconds).</summary>
    public Tween Insert(float at, Tween tween) { if (Nestable(tween, out TweenCore? s, out TweenCore? t)) s.Insert(MathF.Max(0f, at), t); return this; }

    /// <summary>Lengthens the sequence by a wait.</summary>
    public Tween AppendInterval(float seconds)
    {
        if (Building(out TweenCore? s)) { s.lastInsertAt = s.duration; s.duration += MathF.Max(0f, seconds); }
        return this;
    }

    /// <summary>Runs the callback when the sequence reaches its current end.</summary>
    public Tween AppendCallback(Action callback)
    {
        if (Building(out TweenCore? s)) s.InsertCallback(s.duration, callback);
        return this;
    }

    public Tween InsertCallback(float at, Action callback)
    {
        if (Building(out TweenCore? s)) s.InsertCallback(MathF.Max(0f, at), callback);
        return this;
    }

    bool Building([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TweenCore? sequence)
    {
        sequence = free;
        if (sequence is null) return false;
        if (sequence.kind != TweenKind.Sequence) { Log.Error("Only a sequence takes nested tweens and callbacks."); sequence = null; return false; }
        if (sequence.rendered) { Log.Error("A sequence cannot change once it has started."); sequence = null; return false; }
        return true;
    }

    bool Nestable(Tween tween,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TweenCore? sequence,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TweenCore? child)
    {
        child = null;
        if (!Building(out sequence)) return false;
        child = tween.live;
        if (child is null || child.parent is not null || child == sequence || child.rendered)
        {
            Log.Error("A sequence takes only a new tween that is not yet in a sequence.");
            sequence = child = null;
            return false;
        }
        return true;
    }

    public bool Equals(Tween other) => core == other.core && id == other.id;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(core, id);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
