/*
 * Drives an opponent through two alternating phases, wandering and coughing. While it wanders,
 * ChangeTargetMacro keeps rescheduling itself and tweens the heading and speed, which UpdateMove
 * turns into a step on each update. Cough halts that loop and brakes; the clip's openFinished
 * event then leads to FinishCough, which starts the loop again and schedules the next cough. The
 * phases share the angle and speed fields and the task tags, so a tag must match between the call
 * that starts a task and the one that cancels it.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The ring opponent that wanders in the air above the ring, turning the short way towards a new target every half
/// second to a second, and now and then stops to cough: the cough sequence opens it.
/// </summary>
public class TheMizzitOpponent : BasicRingOpponent
{
    public const string MainSequence = "main", CoughSequence = "cough", OpenFinishedEvent = "openFinished";
    public const string UpdateMovementTask = "updateMovement", CoughTag = "cough", MacroTag = "macro";
    public const string RotateTween = "rotateTween", SpeedTween = "speedTween";
    public const string CoughSound = "mizzitCough2", HitSound = "ZSL_SFX_TheMizzit_GetHit";

    /// <summary>Declared, not read.</summary>
    public float microMoveTime = 1.55f;
    public Vector3 startPos, targetPos;
    [NonSerialized] public Transform? parentTrans;
    /// <summary>The wander area, in the parent's space.</summary>
    public Vector2 min = new(-800, 340), max = new(-440, 700);
    /// <summary>Heading in degrees; 0 is straight up.</summary>
    public float angle;
    public float speed = 2;
    [NonSerialized] public AudioObject? snd;

    Action? finishCough, updateMove, cough, changeTargetMacro;
    Action<AudioObject>? removeSound;
    Func<float>? angleGet, speedGet;
    Action<float>? angleSet, speedSet;

    /// <summary>
    /// Creates each delegate once, so later tweens and waits reuse it. Public methods call this
    /// too, as they may run before OnBegin has.
    /// </summary>
    void MakeHandlers()
    {
        finishCough ??= FinishCough;
        updateMove ??= UpdateMove;
        cough ??= Cough;
        changeTargetMacro ??= ChangeTargetMacro;
        removeSound ??= RemoveSound;
        angleGet ??= () => angle;
        angleSet ??= v => angle = v;
        speedGet ??= () => speed;
        speedSet ??= v => speed = v;
    }

    // The clip stands on its main cycle from the start, so the begin's random advance runs within it.
    protected override void Awake()
    {
        base.Awake();
        clip = GetComponentInChildren<MovieClip>(true);
        PlayLooped(MainSequence);
    }

    public override void OnBegin()
    {
        base.OnBegin();
        // The base's begin can leave this object destroyed, and then nothing may be scheduled on
        // it.
        if (destroyed) return;
        MakeHandlers();
        clip?.Listen(OpenFinishedEvent, finishCough!);
        parentTrans = trans.parent;
        trans.localPosition = new Vector3(Rng.Range(min.x, max.x), Rng.Range(min.y, max.y), 0);
        ChangeTargetMacro();
        pup?.SetUpdate(updateMove, UpdateMovementTask, UpdatePhase.Update, 0);
        pup?.WaitToDo(cough, Rng.Range(20, 250), CoughTag, UpdatePhase.Fixed);
    }

    public void ChangeTargetMacro()
    {
        MakeHandlers();
        targetPos = new Vector3(Rng.Range(min.x, max.x), Rng.Range(min.y, max.y), 0);
        Vector3 here = trans.localPosition;
        var d = new Vector2(targetPos.x - here.x, targetPos.y - here.y);
        float e = GameMaster.DirectionToRotation(d).z;
        // Shifts the heading by a full turn so the tween takes the short way: from 170 to -170 the
        // gap is 340, so angle becomes -190 and turns only 20 degrees.
        if (angle - e > 180) angle -= 360;
        else if (angle - e < -180) angle += 360;
        float t = Rng.Range(0.5f, 1f);
        pup?.Tween(RotateTween, Tweens.To(angleGet!, angleSet!, e, 1.5f * t).SetEase(Ease.InOutSine));
        pup?.Tween(SpeedTween, Tweens.To(speedGet!, speedSet!, Rng.Range(1.2f, 2.5f), 2 * t).SetEase(Ease.InOutSine));
        // The wait scales with the same t as the tweens: 0.5 gives 30 ticks, 1 gives 60.
        pup?.WaitToDo(changeTargetMacro, (int)(t * 60), MacroTag, UpdatePhase.Fixed);
    }

    public void UpdateMove()
    {
        // Only the heading steers towards the target; the position is neither clamped to the area
        // nor stopped on arrival.
        Vector2 step = GameMaster.Rotate(new Vector2(0, speed), angle);
        trans.Translate(new Vector3(step.x, step.y, 0), Space.World);
    }

    public void Cough()
    {
        MakeHandlers();
        if (!paparazzi)
        {
            snd = AudioManager.Play(CoughSound);
            if (snd is not null) snd.completelyPlayedDelegate = removeSound;
        }
        // Left running, the retarget loop would start a new speed tween and set it moving
        // mid-cough.
        pup?.CancelTween(RotateTween);
        pup?.CancelWaitToDo(MacroTag);
        pup?.Tween(SpeedTween, Tweens.To(speedGet!, speedSet!, 0, 0.14f).SetEase(Ease.OutSine));
        PlayLooped(CoughSequence);
    }

    public void FinishCough()
    {
        MakeHandlers();
        PlayLooped(MainSequence);
        // Scheduled only once a cough has ended, so two never overlap.
        pup?.WaitToDo(cough, Rng.Range(150, 260), CoughTag, UpdatePhase.Fixed);
        ChangeTargetMacro();
        pup?.Tween(SpeedTween, Tweens.To(speedGet!, speedSet!, Rng.Range(1.2f, 2.5f), 0.14f).SetEase(Ease.InOutSine));
    }

    public void RemoveSound(AudioObject finished)
    {
        // A late callback from an earlier cough must not clear the sound of a newer one.
        if (snd == finished) snd = null;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        // Cuts short a cough that began sounding before paparazzi mode was on; otherwise it plays
        // out.
        if (!paparazzi || snd is not { isAlive: true } s) return;
        s.Stop();
        snd = null;
    }

    public override void GetHit()
    {
        base.GetHit();
        pup?.CancelUpdate(UpdateMovementTask);
        pup?.CancelWaitToDo(CoughTag);
        AudioManager.PlayOneShot(HitSound);
    }
}
