/*
 * Flies one thrown log along tweens and times its catch window, landing and miss with
 * frame-counted tasks. The thrower instantiates it and calls GetThrownToArriveIn, which starts the
 * flight and schedules those tasks; BeginCanBeCaught then hands the log to the hero's state if the
 * catch game is still running. A catch made early is only remembered in eaten and is settled one
 * frame before landing. A missed or finish event swaps the miss task for GravityUpdate, which lets
 * the log end its arc and then drop.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// A log of the catch game: it flies in an arc that lands at the hero's mouth at a given time, can be caught from 13
/// frames before its landing, and reports a miss 2 frames after it unless eaten. When the game ends it falls.
/// </summary>
public class RuruzToCatch : BasicSimpleEntity
{
    public const string Path = "enemies/RuruzBomb";
    public const string Identity = "ruruzToCatch";
    public const string BombPart = "enemies/02_particles/RuruzBombPart";
    public const string Sprite = "en_sp_chompatron_tomato";
    public const int WindowBefore = 13;
    public const int MissAfter = 2;
    const string MissTag = "miss";
    const string MoveGroup = "move";
    const string GravityTask = "update";

    /// <summary>The height logs land at: the hero's hover height.</summary>
    public static float yToAim;

    static RuruzToCatch() => GameHost.InitialiseStatics(static () => yToAim = 0);

    public float vR;
    public bool canBeEatenYet;
    public bool eaten;
    public bool canBeCaught;
    public bool falling;
    public Vector2 lastPos;
    public Vector2 speed;
    bool burst;

    Action? beginCanBeCaught, getEatenIfAlreadyEaten, missed, stayLonger, onMissed, gravityUpdate;

    public override void OnCreate()
    {
        base.OnCreate();
        beginCanBeCaught ??= BeginCanBeCaught;
        getEatenIfAlreadyEaten ??= GetEatenIfAlreadyEaten;
        missed ??= Missed;
        stayLonger ??= StayLonger;
        onMissed ??= OnMissed;
        gravityUpdate ??= GravityUpdate;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        spr?.gameObject.SetActive(true);
        vR = Rng.Range(5, 10) * (Rng.value > 0.5f ? -1 : 1);
        colIdentity = Identity;
        pup?.Listen(MainCharStateRuruz.CaughtEvent, stayLonger!);
        pup?.Listen(MainCharStateRuruz.MissedEvent, onMissed!);
        pup?.Listen(MainCharStateRuruz.FinishThrowerEvent, onMissed!);
        // Copies are pooled, so flags left by the last flight are cleared here; canBeEatenYet is
        // cleared in GetThrownToArriveIn.
        falling = eaten = canBeCaught = burst = false;
        vX = vY = 0;
    }

    public override void update()
    {
        base.update();
        Transform t = myTrans ?? trans;
        t.localEulerAngles = new Vector3(0, 0, t.localEulerAngles.z + vR);
    }

    /// <summary>
    /// Two height tweens make the arc, OutQuad up for half the flight and InQuad down for the rest,
    /// beside a linear run to the x where the hero stands now. From height 100 to yToAim 0 in 1 s,
    /// the apex is 50 + 20 + 220 = 290.
    /// </summary>
    public void GetThrownToArriveIn(float timeThrow)
    {
        float s = trans.position.y;
        float heroX = MainChar.instance?.trans.position.x ?? trans.position.x;
        float half = timeThrow / 2;
        pup?.Tween(MoveGroup,
            trans.DOMoveX(heroX, timeThrow).SetEase(Ease.Linear),
            trans.DOMoveY((yToAim + s) / 2 + 20 + 220 * timeThrow, half).SetEase(Ease.OutQuad),
            trans.DOMoveY(yToAim, half).SetEase(Ease.InQuad).SetDelay(half));
        // A 1 s flight gives f = 60: catchable at frame 47, eaten check at 59, miss at 62. Flights
        // shorter than 13 frames clamp the first delay to 0.
        int f = (int)(60 * timeThrow);
        pup?.WaitToDo(beginCanBeCaught, Math.Max(0, f - WindowBefore), null, UpdatePhase.Fixed);
        canBeEatenYet = false;
        pup?.WaitToDo(getEatenIfAlreadyEaten, Math.Max(0, f - 1), null, UpdatePhase.Fixed);
        pup?.WaitToDo(missed, f + MissAfter, MissTag, UpdatePhase.Fixed);
    }

    static MainCharStateRuruz? Game => MainChar.instance?.currentState as MainCharStateRuruz;

    void BeginCanBeCaught()
    {
        canBeCaught = true;
        if (falling) return;
        if (Game is { } game) game.AddCanBeCaught(this);
        else pup?.Pool();
    }

    /// <summary>
    /// Can run twice for one log. Before canBeEatenYet is set it only bursts, hides the log and
    /// marks it eaten; the second call skips the burst, reports to the game and pools. A catch
    /// after that point does it all in one call.
    /// </summary>
    public void GetEaten()
    {
        if (!burst)
        {
            burst = true;
            GameHelper.spawnParticles(this, BombPart);
            Puppet.instantiate(HeroEffectsContent.SmackPath, trans.position + new Vector3(0, 0, -20));
            spr?.gameObject.SetActive(false);
        }
        eaten = true;
        if (!canBeEatenYet) return;
        if (Game is { } game)
        {
            game.EatForReal(this);
            pup?.CancelWaitToDo(MissTag);
        }
        pup?.Pool();
    }

    void GetEatenIfAlreadyEaten()
    {
        canBeEatenYet = true;
        if (eaten) GetEaten();
    }

    void Missed()
    {
        if (eaten || falling) return;
        Game?.MissedOne(this);
        pup?.Pool();
    }

    /// <summary>Another log was caught: this one, in reach and uneaten, waits a little longer, never more than 12 frames.</summary>
    void StayLonger()
    {
        if (!canBeCaught || eaten || pup?.GetWaitToDo(MissTag) is not { } miss) return;
        // A time of 3 becomes 11; a time of 10 is capped at 12.
        miss.time = Math.Min(miss.time + 8, 12);
    }

    /// <summary>
    /// The eaten check stays scheduled, because the canBeEatenYet it sets is what switches
    /// GravityUpdate from sampling to falling.
    /// </summary>
    void OnMissed()
    {
        pup?.CancelWaitToDo(MissTag);
        falling = true;
        lastPos = trans.position;
        pup?.SetUpdate(gravityUpdate, GravityTask, UpdatePhase.Update, 0);
    }

    void GravityUpdate()
    {
        Vector3 p = trans.position;
        if (!canBeEatenYet)
        {
            // Still on the arc: the step since the last frame is recorded, so the fall carries on
            // at the speed the log had.
            speed = new Vector2(p.x, p.y) - lastPos;
            lastPos = p;
            return;
        }
        pup?.CancelTween(MoveGroup);
        trans.position = p + new Vector3(speed.x, speed.y, 0);
        // Per-frame velocity: 5 becomes 3.96, then about 2.93.
        speed.y = (speed.y - 1) * 0.99f;
        if (trans.position.x < -100) pup?.Pool();
    }

    public void OnPool() => pup?.CancelUpdate(GravityTask);
}
