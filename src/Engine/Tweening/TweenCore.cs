/*
 * Holds the settings, clock and values of one tween or sequence and moves it through time. Step
 * takes a frame's time through the delay, Startup and the start handler, then MoveTo splits the
 * move into loops, and Finish or Rewound closes the play at either end. RenderLoop writes a plain
 * tween's value through WriteAt, or hands a sequence to RenderSequence, which places its children
 * through GotoNested and so back into MoveTo. Handlers run in the middle of this and may kill the
 * tween, so killed is checked after them before work goes on. A tween with a parent is driven by
 * that sequence alone, and its own play controls return at once.
 */
namespace LaunchStomp.Engine;

/// <summary>One place of a sequence: a nested tween or a callback, at a time of the sequence.</summary>
internal struct SequenceEntry
{
    /// <summary>
    /// Null marks the entry as a callback; RenderSequence tells the two kinds apart by this field.
    /// </summary>
    public TweenCore? tween;
    public Action? callback;
    public float at;
    /// <summary>
    /// The child's whole run, loops included, as it was when inserted; 0 for a callback.
    /// </summary>
    public float length;
}

/// <summary>
/// The record behind a <see cref="Tween"/> handle. Records come from a free list and go back to it once killed,
/// so the game's handles carry the record's id and fall silent when the record has moved on to another tween.
/// </summary>
internal sealed class TweenCore
{
    /// <summary>
    /// A handle or a targetTween reference is good only while this equals the id it noted, because
    /// the same record later serves other tweens.
    /// </summary>
    internal int id;
    internal bool killed;
    internal TweenCore? parent;          // the sequence that drives this tween, if any

    internal TweenKind kind;
    internal ValueKind valueKind;
    internal TransformProperty property;
    internal Transform? transform;
    internal Delegate? getter;
    internal Delegate? setter;
    internal object? owner;              // handed to the getter and the setter when they take it, so they capture nothing
    internal object? target;
    internal EngineObject? targetObject; // killed with the tween's target when that is an engine object
    internal Timeline? timeline;
    internal TweenCore? targetTween;      // a tween whose time scale this tween animates, with its id then
    internal int targetId;

    // Time. elapsed runs over every loop (delay excluded); duration is one loop, and the speed until start-up
    // for a speed-based tween.
    internal float duration;
    internal float delay;
    internal float delayElapsed;
    internal bool delayComplete;
    internal int loops;
    internal LoopType loopType;
    internal double elapsed;         // double: a long tween must not drift from its frames
    internal float timeScale;
    internal bool isBackwards, isPlaying, isComplete, startupDone, startFired, rendered;
    internal bool autoKill, ignoreTimeScale, speedBased, isRelative, isFrom;
    internal Ease ease;
    internal float overshoot;
    internal float period;

    // Values: the end (or punch direction, shake strength) as given, and what start-up made of it.
    internal V4 inputV, startV, changeV;
    internal long inputL, startL, changeL;
    internal RotateMode rotateMode;
    internal int vibrato;
    internal float elasticity;
    internal float randomness;
    internal bool fadeOut;
    internal uint seed;

    // Sequence.
    internal List<SequenceEntry>? entries;
    /// <summary>
    /// Where Join places its tween: the time asked for in the last insert, before the child's own
    /// delay was added.
    /// </summary>
    internal float lastInsertAt;
    /// <summary>
    /// True when a forward pass starts from the very beginning, so that callbacks at time 0 are
    /// still due.
    /// </summary>
    internal bool atLoopStart;

    internal Action? onStart, onUpdate, onComplete, onKill, onRewind, onStepComplete;

    /// <summary>
    /// Tolerance in seconds for time comparisons, so that float rounding does not make a tween or a
    /// callback miss its moment by a hair.
    /// </summary>
    const float Snap = 1e-5f;

    internal bool alive => !killed;
    /// <summary>
    /// Zero length rules out endless even with loops at -1: such a tween has a total of 0 and can
    /// complete.
    /// </summary>
    internal bool endless => loops < 0 && duration > 0f;
    internal float total => duration <= 0f ? 0f : loops < 0 ? float.PositiveInfinity : duration * loops;

    /// <summary>
    /// Sets a record up for a new tween. Records are reused, so a field added to this class must be
    /// reset here, or in Clear if it holds a reference, or the last tween's setting leaks into the
    /// next.
    /// </summary>
    internal void Init(TweenKind k, int newId)
    {
        Clear();
        id = newId;
        killed = false;
        kind = k;
        valueKind = ValueKind.Float;
        property = TransformProperty.None;
        duration = delay = delayElapsed = 0f;
        elapsed = 0.0;
        delayComplete = true;
        loops = 1;
        loopType = LoopType.Restart;
        timeScale = 1f;
        isBackwards = isComplete = startupDone = startFired = rendered = false;
        isPlaying = true;
        autoKill = Tweens.defaultAutoKill;
        ignoreTimeScale = speedBased = isRelative = isFrom = false;
        // Sequences, punches and shakes ignore the default ease, since an ease would bend the
        // times of the children or the swing of the offset.
        ease = k == TweenKind.Sequence ? Ease.Linear : k is TweenKind.Punch or TweenKind.Shake ? Ease.Linear : Tweens.defaultEase;
        overshoot = float.NaN;
        period = 0f;
        inputV = startV = changeV = default;
        inputL = startL = changeL = 0;
        rotateMode = RotateMode.Shortest;
        vibrato = 10;
        elasticity = 1f;
        randomness = 90f;
        fadeOut = true;
        seed = 0;
        lastInsertAt = 0f;
        atLoopStart = true;
    }

    /// <summary>Drops every reference so a parked record keeps nothing alive.</summary>
    internal void Clear()
    {
        transform = null;
        getter = setter = null;
        owner = null;
        target = null;
        targetObject = null;
        targetTween = null;
        timeline = null;
        parent = null;
        // The list is emptied but kept, so a record that has been a sequence can fill it again
        // without taking another.
        entries?.Clear();
        onStart = onUpdate = onComplete = onKill = onRewind = onStepComplete = null;
    }

    // --- reading and writing the animated value ---

    V4 ReadV()
    {
        if (property != TransformProperty.None)
        {
            switch (property)
            {
                case TransformProperty.ClockLocalTimeScale: return new V4(((GlobalClock)target!).localTimeScale);
                case TransformProperty.TimelineTimeScale: return new V4(((Timeline)target!).timeScale);
                // The id check notices that the watched record now serves another tween; the value
                // then reads as 0, and WriteV drops its write for the same reason.
                case TransformProperty.TweenTimeScale: return new V4(targetTween is TweenCore o && o.id == targetId ? o.timeScale : 0f);
                case TransformProperty.SpriteColor: { Color c = ((BaseSprite)target!).color; return new V4(c.r, c.g, c.b, c.a); }
            }
            Transform t = transform!;
            switch (property)
            {
                case TransformProperty.Position: return V4.From(t.position);
                case TransformProperty.PositionX: return new V4(t.position.x);
                case TransformProperty.PositionY: return new V4(t.position.y);
                case TransformProperty.PositionZ: return new V4(t.position.z);
                case TransformProperty.LocalPosition: return V4.From(t.localPosition);
                case TransformProperty.LocalPositionX: return new V4(t.localPosition.x);
                case TransformProperty.LocalPositionY: return new V4(t.localPosition.y);
                case TransformProperty.LocalPositionZ: return new V4(t.localPosition.z);
                case TransformProperty.LocalScale: return V4.From(t.localScale);
                case TransformProperty.LocalScaleX: return new V4(t.localScale.x);
                case TransformProperty.LocalScaleY: return new V4(t.localScale.y);
                case TransformProperty.LocalScaleZ: return new V4(t.localScale.z);
                case TransformProperty.EulerAngles: return V4.From(t.eulerAngles);
                case TransformProperty.LocalEulerAngles: return V4.From(t.localEulerAngles);
            }
        }
        if (owner is not null)
        {
            switch (valueKind)
            {
                case ValueKind.Float: return new V4(((Func<object, float>)getter!)(owner));
                case ValueKind.Vector2: { Vector2 v = ((Func<object, Vector2>)getter!)(owner); return new V4(v.x, v.y); }
                case ValueKind.Vector3: return V4.From(((Func<object, Vector3>)getter!)(owner));
                case ValueKind.Color: { Color c = ((Func<object, Color>)getter!)(owner); return new V4(c.r, c.g, c.b, c.a); }
                default: return default;
            }
        }
        switch (valueKind)
        {
            case ValueKind.Float: return new V4(((Func<float>)getter!)());
            case ValueKind.Vector2: { Vector2 v = ((Func<Vector2>)getter!)(); return new V4(v.x, v.y); }
            case ValueKind.Vector3: return V4.From(((Func<Vector3>)getter!)());
            case ValueKind.Color: { Color c = ((Func<Color>)getter!)(); return new V4(c.r, c.g, c.b, c.a); }
            default: return default;
        }
    }

    /// <summary>
    /// Mirror of ReadV with the same order of routes; a property added to one must be added to the
    /// other, or it falls through to the delegates.
    /// </summary>
    void WriteV(V4 v)
    {
        if (property != TransformProperty.None)
        {
            switch (property)
            {
                case TransformProperty.ClockLocalTimeScale: ((GlobalClock)target!).localTimeScale = v.x; return;
                case TransformProperty.TimelineTimeScale: ((Timeline)target!).timeScale = v.x; return;
                case TransformProperty.TweenTimeScale: if (targetTween is TweenCore o && o.id == targetId) o.timeScale = v.x; return;
                case TransformProperty.SpriteColor: ((BaseSprite)target!).color = new Color(v.x, v.y, v.z, v.w); return;
            }
            Transform t = transform!;
            switch (property)
            {
                case TransformProperty.Position: t.position = v.ToVector3(); return;
                case TransformProperty.PositionX: { Vector3 p = t.position; p.x = v.x; t.position = p; return; }
                // The animated number is in v.x whichever axis it drives. Reading the position
                // first keeps the other two axes as they now stand, so tweens on separate axes can
                // run together.
                case TransformProperty.PositionY: { Vector3 p = t.position; p.y = v.x; t.position = p; return; }
                case TransformProperty.PositionZ: { Vector3 p = t.position; p.z = v.x; t.position = p; return; }
                case TransformProperty.LocalPosition: t.localPosition = v.ToVector3(); return;
                case TransformProperty.LocalPositionX: t.localPosition.x = v.x; return;
                case TransformProperty.LocalPositionY: t.localPosition.y = v.x; return;
                case TransformProperty.LocalPositionZ: t.localPosition.z = v.x; return;
                case TransformProperty.LocalScale: t.localScale = v.ToVector3(); return;
                case TransformProperty.LocalScaleX: t.localScale.x = v.x; return;
                case TransformProperty.LocalScaleY: t.localScale.y = v.x; return;
                case TransformProperty.LocalScaleZ: t.localScale.z = v.x; return;
                case TransformProperty.EulerAngles: t.eulerAngles = v.ToVector3(); return;
                case TransformProperty.LocalEulerAngles: t.localEulerAngles = v.ToVector3(); return;
            }
        }
        if (owner is not null)
        {
            switch (valueKind)
            {
                case ValueKind.Float: ((Action<object, float>)setter!)(owner, v.x); return;
                case ValueKind.Vector2: ((Action<object, Vector2>)setter!)(owner, new Vector2(v.x, v.y)); return;
                case ValueKind.Vector3: ((Action<object, Vector3>)setter!)(owner, v.ToVector3()); return;
                case ValueKind.Color: ((Action<object, Color>)setter!)(owner, new Color(v.x, v.y, v.z, v.w)); return;
            }
            return;
        }
        switch (valueKind)
        {
            case ValueKind.Float: ((Action<float>)setter!)(v.x); return;
            case ValueKind.Vector2: ((Action<Vector2>)setter!)(new Vector2(v.x, v.y)); return;
            case ValueKind.Vector3: ((Action<Vector3>)setter!)(v.ToVector3()); return;
            case ValueKind.Color: ((Action<Color>)setter!)(new Color(v.x, v.y, v.z, v.w)); return;
        }
    }

    /// <summary>
    /// Whole numbers keep a path of their own because a float holds integers exactly only up to
    /// 2^24, so large ones would lose digits in a V4. This path takes no owner.
    /// </summary>
    long ReadL() => ((Func<long>)getter!)();
    void WriteL(long v) => ((Action<long>)setter!)(v);

    // --- start-up: the start value is read when the tween first runs, after its delay ---

    internal void Startup()
    {
        if (startupDone) return;
        // Set first so that the start is read once; MakeFrom sets it too, which keeps this method
        // from overwriting a turned-round start.
        startupDone = true;
        switch (kind)
        {
            case TweenKind.Value:
                if (valueKind == ValueKind.Long)
                {
                    startL = ReadL();
                    // From 100 with an input of 250, the change is 150; when relative it is 250
                    // and the tween ends at 350.
                    changeL = isRelative ? inputL : inputL - startL;
                }
                else
                {
                    startV = ReadV();
                    changeV = isRelative ? inputV : inputV - startV;
                }
                break;
            case TweenKind.Rotation:
                startV = ReadV();
                changeV = RotationChange(startV);
                break;
            case TweenKind.Punch:
            // Here the input is a strength, not an end value; the offset is added to the start,
            // which is also where the motion ends.
            case TweenKind.Shake:
                startV = ReadV();
                changeV = inputV;
                break;
        }
        if (speedBased)
        {
            // Must follow the switch, as the distance comes from the change just worked out.
            // Clearing the flag keeps the resulting seconds from being taken for a speed again.
            duration = SpeedDuration(duration);
            speedBased = false;
        }
    }

    /// <summary>
    /// Picks the turn to make. Beyond360 keeps full turns, so 0 to 720 spins twice; the last case
    /// takes the short way on each axis, so 350 to 10 turns +20 and not -340.
    /// </summary>
    V4 RotationChange(V4 from)
    {
        if (isRelative || rotateMode == RotateMode.Add) return inputV;
        if (rotateMode == RotateMode.Beyond360) return inputV - from;
        return new V4(Mathf.DeltaAngle(from.x, inputV.x), Mathf.DeltaAngle(from.y, inputV.y), Mathf.DeltaAngle(from.z, inputV.z));
    }

    /// <summary>
    /// Distance over speed: a change of 10 at a speed of 5 lasts 2 seconds. A speed of zero or less
    /// gives no length, so the tween ends at once instead of dividing by zero.
    /// </summary>
    float SpeedDuration(float speed)
    {
        float distance = valueKind == ValueKind.Long && kind == TweenKind.Value ? MathF.Abs((float)changeL) : changeV.Magnitude;
        return speed > 0f ? distance / speed : 0f;
    }

    /// <summary>The duration of one loop; for a speed-based tween not yet started, what it would be now.</summary>
    internal float LoopDuration()
    {
        // Before start-up the field still holds a speed, so the length is worked out from the
        // value as it is now; the answer can change until the tween starts.
        if (!speedBased || startupDone) return duration;
        if (kind == TweenKind.Value && valueKind == ValueKind.Long)
        {
            long whole = isRelative ? inputL : inputL - ReadL();
            return duration > 0f ? MathF.Abs((float)whole) / duration : 0f;
        }
        V4 change = kind == TweenKind.Rotation ? RotationChange(ReadV()) : isRelative ? inputV : inputV - ReadV();
        return duration > 0f ? change.Magnitude / duration : 0f;
    }

    /// <summary>A "from" tween: the value jumps to the given one now and runs back to where it was.</summary>
    internal void MakeFrom(bool relative)
    {
        // Does nothing once the start has been read, or for punches, shakes and sequences, which
        // have no end value to swap.
        if (startupDone || kind is not (TweenKind.Value or TweenKind.Rotation)) return;
        isFrom = true;
        // Startup must not run later, as it would read the jumped-to value as a fresh start and
        // lose the way back.
        startupDone = true;
        if (kind == TweenKind.Value && valueKind == ValueKind.Long)
        {
            long now = ReadL();
            startL = relative ? now + inputL : inputL;
            changeL = now - startL;
            WriteL(startL);
        }
        else
        {
            V4 now = ReadV();
            // With the value at 10 and an input of 4, the tween starts at 4 with a change of +6;
            // when relative it starts at 14 with a change of -4.
            startV = relative || (kind == TweenKind.Rotation && rotateMode == RotateMode.Add) ? now + inputV : inputV;
            changeV = kind == TweenKind.Rotation && rotateMode == RotateMode.Shortest
                ? new V4(Mathf.DeltaAngle(startV.x, now.x), Mathf.DeltaAngle(startV.y, now.y), Mathf.DeltaAngle(startV.z, now.z))
                : now - startV;
            WriteV(startV);
        }
        if (speedBased) { duration = SpeedDuration(duration); speedBased = false; }
    }

    // --- placing the tween at a time ---

    /// <summary>Writes the value of loop k at a time within that loop.</summary>
    void WriteAt(int k, float local, bool endSide)
    {
        // A tween of no length has no fraction to work out, so endSide chooses between its end and
        // its start.
        float t = duration > 0f ? local / duration : endSide ? 1f : 0f;
        if (t > 1f) t = 1f; else if (t < 0f) t = 0f;
        // Odd loops mirror the time before easing, so the way back retraces the same curve in
        // reverse.
        if (loopType == LoopType.Yoyo && (k & 1) == 1) t = 1f - t;
        float e = EaseCurves.Evaluate(ease, t, overshoot, period);
        switch (kind)
        {
            case TweenKind.Value:
            case TweenKind.Rotation:
                if (kind == TweenKind.Value && valueKind == ValueKind.Long)
                {
                    // Each incremental loop starts where the one before ended: from 0 with a
                    // change of 10, loop 2 (the third) runs from 20 to 30.
                    long from = loopType == LoopType.Incremental ? startL + changeL * k : startL;
                    // The end is added as a whole number because the double product is not exact
                    // for very large changes; Math.Round gives the nearest whole number before it.
                    WriteL(e >= 1f ? from + changeL : from + (long)Math.Round(changeL * (double)e));
                }
                else
                {
                    V4 from = loopType == LoopType.Incremental ? startV + changeV * k : startV;
                    WriteV(from + changeV * e);
                }
                break;
            case TweenKind.Punch: WriteV(startV + Shakes.Punch(changeV, e, vibrato, duration, elasticity)); break;
            case TweenKind.Shake: WriteV(startV + Shakes.Shake(changeV, e, vibrato, duration, randomness, fadeOut, seed)); break;
        }
    }

    /// <summary>
    /// Moves to a time over the whole run, loop by loop, so that loop ends and sequence callbacks on the way are
    /// met in order. <paramref name="forward"/> only matters for a tween of no length: its end or its start.
    /// </summary>
    internal void MoveTo(double to, bool callbacks, bool forward)
    {
        // From here on the Tween handle refuses to add to this sequence or to nest this tween.
        rendered = true;
        float whole = total;
        if (whole <= 0f)
        {
            elapsed = 0.0;
            if (kind == TweenKind.Sequence) RenderSequence(0f, 0f, callbacks, forward);
            else WriteAt(0, 0f, forward);
            return;
        }
        if (to > whole) to = whole;
        if (to < 0.0) to = 0.0;
        double cur = elapsed;
        // Endless tweens stop one short of int.MaxValue, so that k++ cannot overflow.
        int last = loops < 0 ? int.MaxValue - 1 : loops - 1;
        if (to >= cur)
        {
            // Going forward, a time on a loop boundary belongs to the loop that begins there: with
            // loops of 1 second, 2.0 is in loop 2, unless that is past the last.
            int k = LoopIndex(cur / duration, last);
            while (true)
            {
                double start = (double)k * duration;
                if (to < start + duration || k >= last)
                {
                    RenderLoop(k, (float)(cur - start), (float)(to - start), callbacks, true);
                    break;
                }
                // The loop being left is always taken to its very end first, so a sequence's
                // remaining tweens and callbacks are met before the next loop begins.
                RenderLoop(k, (float)(cur - start), duration, callbacks, true);
                if (killed) return;
                if (callbacks) { onStepComplete?.Invoke(); if (killed) return; }
                k++;
                cur = (double)k * duration;
                // A jump over many loops renders only the loop it lands in.
                int skip = LoopIndex((to - cur) / duration, last) - 1;
                // The jump stops one loop short of the landing loop. With 10 loops of 1 second,
                // going from 0.8 to 7.3 finishes loop 0, jumps from 1 to 6, plays 6 whole and
                // lands in 7.
                if (skip > 0) { k = Math.Min(k + skip, last); cur = (double)k * duration; }
                BeginLoop(true);
            }
        }
        else
        {
            // Going back, a boundary belongs to the loop that ends there: 2.0 with loops of 1
            // second gives Ceiling(2) - 1 = loop 1, so the move does not start with an empty loop.
            int k = Math.Max(LoopIndex(Math.Ceiling(cur / duration) - 1.0, last), 0);
            while (true)
            {
                double start = (double)k * duration;
                if (to > start || k == 0)
                {
                    RenderLoop(k, (float)(cur - start), (float)(to - start), callbacks, false);
                    break;
                }
                RenderLoop(k, (float)(cur - start), 0f, callbacks, false);
                if (killed) return;
                k--;
                int skip = LoopIndex((start - to) / duration, last) - 1;
                // As on the way forward, it stops a loop short: from 7.3 to 0.8, loop 7 is played
                // back, loops 6 to 2 are skipped, and loop 1 is played whole before 0.
                if (skip > 0) k = Math.Max(k - skip, 0);
                cur = (double)(k + 1) * duration;
                BeginLoop(false);
            }
        }
        // Written last, so handlers met during a move over a tween with length still see the old
        // elapsed.
        elapsed = to;
    }

    /// <summary>
    /// Clamps before the cast, because a double too large for an int, as after a huge jump, has no
    /// reliable int value.
    /// </summary>
    static int LoopIndex(double loopsIn, int last) => loopsIn <= 0.0 ? 0 : loopsIn >= last ? last : (int)loopsIn;

    /// <summary>A sequence that restarts puts its tweens back at their start (or, going back, at their end).</summary>
    void BeginLoop(bool forward)
    {
        // A yoyo sequence needs no reset, since its next loop starts from where the children now
        // stand.
        if (kind != TweenKind.Sequence || loopType == LoopType.Yoyo) return;
        if (forward) { RenderSequence(duration, 0f, false, false); atLoopStart = true; }
        else RenderSequence(0f, duration, false, true);
    }

    void RenderLoop(int k, float from, float to, bool callbacks, bool forward)
    {
        if (kind != TweenKind.Sequence)
        {
            // Only the target time matters for a plain value; the range from..to is needed by
            // sequences, to find the callbacks in between.
            WriteAt(k, to, forward);
            return;
        }
        // An odd yoyo loop plays the sequence in reverse: with a duration of 2, going from 0.5 to
        // 0.7 becomes going back from 1.5 to 1.3.
        if (loopType == LoopType.Yoyo && (k & 1) == 1)
        {
            from = duration - from;
            to = duration - to;
            forward = !forward;
        }
        if (ease != Ease.Linear && duration > 0f)
        {
            // The sequence's ease bends its own clock. Both ends of the step are mapped, so each
            // step starts at the eased time where the last one stopped and the callback ranges
            // join up.
            from = duration * EaseCurves.Evaluate(ease, from / duration, overshoot, period);
            to = duration * EaseCurves.Evaluate(ease, to / duration, overshoot, period);
        }
        RenderSequence(from, to, callbacks, forward);
    }

    void RenderSequence(float from, float to, bool callbacks, bool forward)
    {
        List<SequenceEntry>? list = entries;
        if (list is null) return;
        if (forward)
        {
            // Callbacks run when they lie after from and up to to, so one at 0.5 runs in the step
            // 0.4 to 0.5 and not again in 0.5 to 0.6. At the loop's start the lower bound is
            // removed, or one at time 0 would be missed.
            float cbFrom = atLoopStart ? float.NegativeInfinity : from;
            atLoopStart = false;
            for (int i = 0; i < list.Count; i++)
            {
                SequenceEntry e = list[i];
                if (e.tween is null)
                {
                    if (callbacks && e.at > cbFrom + Snap && e.at <= to + Snap) { e.callback?.Invoke(); if (killed) return; }
                    continue;
                }
                // Children not yet reached are left alone, so their start value is read only when
                // their time comes. Those already passed are sent to their full length, which
                // finishes them if a large step jumped over them.
                if (to + Snap >= e.at) e.tween.GotoNested(Local(to, e), true, callbacks);
                if (killed) return;
            }
        }
        else
        {
            // Undone from last to first, so when two children animate the same value, the earlier
            // one writes last and its start value stands.
            for (int i = list.Count - 1; i >= 0; i--)
            {
                SequenceEntry e = list[i];
                if (e.tween is null)
                {
                    if (callbacks && e.at < from - Snap && e.at >= to - Snap) { e.callback?.Invoke(); if (killed) return; }
                    continue;
                }
                // A child that never rendered has changed nothing, so there is nothing to put
                // back.
                if (e.tween.rendered) e.tween.GotoNested(Local(to, e), false, callbacks);
                if (killed) return;
            }
            // Back at the start, the callbacks at time 0 are due again on the way forward.
            if (to <= 0f) atLoopStart = true;
        }
    }

    /// <summary>A nested tween's own time at a time of its sequence; within a hair of an end, at that end.</summary>
    static float Local(float at, in SequenceEntry e)
    {
        // For an entry at 1 with a length of 0.5, time 1.2 gives 0.2, times up to 1 give 0, and
        // times from 1.5 on give 0.5.
        float local = at - e.at;
        if (local < Snap) return 0f;
        if (local > e.length - Snap) return e.length;
        return local;
    }

    /// <summary>A tween inside a sequence, placed by its sequence at a time of its own.</summary>
    void GotoNested(float local, bool forward, bool callbacks)
    {
        // Read on first arrival, so the child starts from whatever earlier children of the
        // sequence have left.
        if (!startupDone) Startup();
        float whole = total;
        if (local > whole) local = whole;
        if (forward)
        {
            // A finished child is not written again; otherwise it would overwrite, on every step,
            // a later child that animates the same value.
            if (isComplete) return;
            if (!startFired) { startFired = true; if (callbacks) { onStart?.Invoke(); if (killed) return; } }
            // No movement since the last placement, so there is nothing to write or report. A
            // child of no length goes on, as its time is 0 at both ends.
            if (rendered && local == (float)elapsed && whole > 0f) return;
        }
        else
        {
            if (isComplete && local >= whole) return; // still at its end
            if (rendered && local == (float)elapsed && !isComplete) return;
        }
        MoveTo(local, callbacks, forward);
        if (callbacks) onUpdate?.Invoke();
        // The flag is set even on a silent pass, so a later pass with callbacks does not complete
        // the child a second time.
        if (forward && local >= whole)
        {
            isComplete = true;
            if (callbacks) onComplete?.Invoke();
        }
        else if (!forward)
        {
            isComplete = false;
            // Back at its start, the child counts as not started, so its start handler runs again
            // on the next way forward.
            if (local <= 0f) startFired = false;
        }
    }

    // --- playing ---

    /// <summary>One frame of play: delta is already scaled (and may be negative).</summary>
    internal void Step(float delta)
    {
        if (!delayComplete)
        {
            // The wait uses up time whichever way it runs, so a negative scale also gets through
            // the delay.
            delayElapsed += MathF.Abs(delta);
            if (delayElapsed < delay - Snap) return;
            // Time left over after the wait goes into play: with a delay of 0.5 and 0.49 waited, a
            // step of 0.02 plays 0.01. Remainders within Snap count as rounding and are dropped.
            float over = delayElapsed - delay;
            if (over < Snap) over = 0f;
            delta = delta < 0f ? -over : over;
            delayElapsed = delay;
            delayComplete = true;
        }
        if (!startupDone) Startup();
        if (!startFired)
        {
            startFired = true;
            onStart?.Invoke();
            // The start handler may have killed or paused the tween; the value must then stay
            // untouched.
            if (killed || !isPlaying) return;
        }
        // Two reversals cancel out: a tween playing backwards under a negative scale moves toward
        // its end.
        float dir = isBackwards ? -delta : delta;
        if (total <= 0f)
        {
            // With no length, elapsed cannot tell start from end, so the direction of time does;
            // standing time counts as forward.
            bool forward = dir >= 0f;
            MoveTo(0f, true, forward);
            if (killed) return;
            onUpdate?.Invoke();
            if (killed) return;
            if (forward) Finish(); else Rewound();
            return;
        }
        if (dir == 0f)
        {
            // Time stands still, so no value is written, but the update handler still runs each
            // step.
            onUpdate?.Invoke();
            return;
        }
        double to = elapsed + dir;
        // A frame's time is not exactly 1/60 s; a loop of whole frames still ends on its last frame.
        double loopsIn = Math.Round(to / duration);
        if (Math.Abs(to - loopsIn * duration) < Snap) to = loopsIn * duration;
        MoveTo(to, true, dir > 0f);
        if (killed) return;
        onUpdate?.Invoke();
        if (killed || !isPlaying) return;
        // An endless tween has an infinite total, so it never finishes here, though it can still
        // arrive back at its start.
        if (dir > 0f && elapsed >= total) Finish();
        else if (dir < 0f && elapsed <= 0f) Rewound();
    }

    void Finish()
    {
        // Cleared before the handler runs, so that a handler which starts the tween again has the
        // last word.
        isPlaying = false;
        if (!isComplete)
        {
            isComplete = true;
            onComplete?.Invoke();
        }
        // Checked again after the handler: one that restarted the tween or turned it back has
        // cleared isComplete, and the tween lives on.
        if (autoKill && isComplete && !killed) Kill();
    }

    void Rewound()
    {
        // Stopped before the handler, so a handler that starts the tween again leaves isPlaying
        // true and the kill below is passed over.
        isPlaying = false;
        onRewind?.Invoke();
        // Played back to its start, an auto-killed tween has ended its play as surely as at its end; kept, it
        // would pile up with every backward play that builds a new tween.
        if (autoKill && !killed && !isPlaying && elapsed <= 0f) Kill();
    }

    internal void Play()
    {
        if (killed || parent is not null) return;
        // A tween already at the end it is heading for stays stopped; it needs a restart or a
        // change of direction first.
        if (!isBackwards && isComplete) return;
        if (isBackwards && rendered && elapsed <= 0f) return;
        isPlaying = true;
    }

    internal void PlayBackwards()
    {
        if (killed || parent is not null) return;
        // A tween of no length stands at its start and its end at once; where it was put decides.
        bool atEndOfNoLength = total <= 0f && isComplete;
        isBackwards = true;
        // Cleared even if the tween stays paused at its start, so that a later forward play is not
        // refused as already complete.
        isComplete = false;
        if (rendered && elapsed <= 0.0 && !atEndOfNoLength) return;
        isPlaying = true;
    }

    internal void Complete()
    {
        // An endless tween has no end to jump to.
        if (killed || parent is not null || endless) return;
        if (!startupDone) Startup();
        delayComplete = true;
        if (!startFired) { startFired = true; onStart?.Invoke(); if (killed) return; }
        // A tween already complete skips the move, so its completion handler does not run twice;
        // Finish still applies auto-kill.
        if (!isComplete || elapsed < total)
        {
            // Lets Finish treat this as a fresh arrival at the end and run the completion handler.
            isComplete = false;
            MoveTo(total, true, true);
            if (killed) return;
            onUpdate?.Invoke();
            if (killed) return;
        }
        Finish();
    }

    /// <summary>
    /// Places the tween without running its handlers, even at its end: a tween placed at its end and played
    /// forward completes in the next pass; played backwards, it returns from there (a tween of no length too).
    /// </summary>
    internal void Goto(float to, bool andPlay)
    {
        if (killed || parent is not null) return;
        if (!startupDone) Startup();
        delayComplete = true;
        // Marked as started, so playing on from here does not run the start handler; a rewind
        // clears it again.
        startFired = true;
        float whole = total;
        if (to < 0f) to = 0f;
        if (to > whole) to = whole;
        MoveTo(to, false, to >= elapsed);
        if (killed) return;
        // When play follows, completion is left to the next Step, which finds the tween at its end
        // and runs the handlers there.
        isComplete = !endless && to >= whole && !andPlay;
        isPlaying = andPlay;
    }

    internal void Rewind(bool includeDelay, bool withHandler)
    {
        if (killed || parent is not null) return;
        // Must be worked out before the move below, which sets elapsed to 0.
        bool moved = rendered && (elapsed > 0f || isComplete);
        isPlaying = false;
        // The move writes the start value, so that value has to be read first even if the tween
        // never ran.
        if (!startupDone) Startup();
        isComplete = false;
        MoveTo(0f, false, false);
        if (killed) return;
        startFired = false;
        if (includeDelay)
        {
            delayElapsed = 0f;
            delayComplete = delay <= 0f;
        }
        if (moved && withHandler) onRewind?.Invoke();
    }

    /// <summary>
    /// Goes through Rewind without its handler and then plays forward, whichever way the tween ran
    /// before.
    /// </summary>
    internal void Restart(bool includeDelay)
    {
        if (killed || parent is not null) return;
        Rewind(includeDelay, false);
        if (killed) return;
        isBackwards = false;
        isPlaying = true;
    }

    internal void Kill()
    {
        if (killed) return;
        // Set before any handler runs, so a kill handler that calls Kill again returns at once and
        // the handler runs only once.
        killed = true;
        isPlaying = false;
        KillNested();
        Action? handler = onKill;
        onKill = null;
        handler?.Invoke();
    }

    /// <summary>
    /// Marks the children, at every depth, as killed along with the sequence, so handles to them go
    /// inert. It sets the flags directly, so the children's kill handlers are not run from here.
    /// </summary>
    void KillNested()
    {
        if (entries is null) return;
        for (int i = 0; i < entries.Count; i++)
        {
            TweenCore? t = entries[i].tween;
            if (t is null || t.killed) continue;
            t.killed = true;
            t.isPlaying = false;
            t.KillNested();
        }
    }

    // --- sequences ---

    internal void Insert(float at, TweenCore child)
    {
        entries ??= TweenSystem.TakeEntries();
        child.parent = this;
        // From now on the child moves only when its sequence places it.
        child.isPlaying = false;
        if (child.speedBased)
        {
            Log.Warning("A speed-based tween cannot be nested in a sequence; it runs for its speed value in seconds.");
            child.speedBased = false;
        }
        if (child.loops < 0)
        {
            Log.Warning("A tween that loops forever cannot be nested in a sequence; it runs once.");
            child.loops = 1;
        }
        // Its delay becomes its place in the sequence.
        float start = at + child.delay;
        child.delay = child.delayElapsed = 0f;
        child.delayComplete = true;
        // Read after the loop count has been made finite; an endless child would give an infinite
        // length and make the sequence infinite too.
        float length = child.total;
        AddSorted(new SequenceEntry { tween = child, at = start, length = length });
        // Kept without the child's delay, so a joined tween counts from the same moment and adds
        // only its own delay.
        lastInsertAt = at;
        // Grows only when the child reaches past the end: at 2 with a delay of 0.5 and a length of
        // 1, it starts at 2.5 and the sequence lasts at least 3.5.
        if (start + length > duration) duration = start + length;
    }

    internal void InsertCallback(float at, Action callback)
    {
        AddSorted(new SequenceEntry { callback = callback, at = at });
        // A callback can lengthen the sequence but leaves lastInsertAt alone, so a later Join
        // still lines up with the tween or interval before it.
        if (at > duration) duration = at;
    }

    /// <summary>Entries stay ordered by their time, those at the same time in the order they were added.</summary>
    void AddSorted(SequenceEntry e)
    {
        entries ??= TweenSystem.TakeEntries();
        // Searches from the back and stops at the first entry not later than the new one. With
        // entries at 0, 1 and 1, a new one at 1 goes last and one at 0.5 goes to index 1.
        int i = entries.Count;
        while (i > 0 && entries[i - 1].at > e.at) i--;
        entries.Insert(i, e);
    }
}
