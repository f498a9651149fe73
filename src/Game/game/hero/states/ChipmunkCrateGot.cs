/*
 * Steers each rocket by its velocity, with the flags knockingBack, succeeding and preparing
 * choosing the target, pull and damping in update. SuccessEvent leads through OnSuccess and a
 * staggered wait to OnSuccess2, then OnReachedCenter starts the homing. FinishedEvent leads
 * instead to OnFailed, which replaces update with FallUpdate and update2. OnCreate must build the
 * delegates before OnInstantiate registers them. The rockets share the static repels list, which
 * they join in OnInstantiate and leave in OnPool or OnDestroy.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// A crate of the crate ring turned rocket: knocked up and forward, it comes back to hover behind the hero and waits.
/// On success the rockets fly one after another to a point of the screen and then home in on the hero, each a boost
/// when touched; if the form ends without success they fall and blow up on the ground.
/// </summary>
public class ChipmunkCrateGot : BasicSimpleEntity
{
    public const string Path = "enemies/ChipmunkCrateGot";
    public const string Identity = "bonusChipmunkGot";
    public const string SuccessEvent = "ChipmunkSuccess";
    public const string AtDestinationEvent = "RocketAtDestination";
    public const string BlastPath = "MainCharEffects/ExplosionMidNotStomp";
    const string MoveTargetTag = "moveTarget";
    const string SuccessWaitTag = "successWait";

    /// <summary>
    /// Place in the success queue: OnSuccess multiplies it by 6 for the wait before take-off.
    /// </summary>
    public int order;
    public float vR;
    public float phase;
    public bool succeeding;
    public bool preparing;
    /// <summary>
    /// Homing pull gained so far: it grows by 0.15 an update once preparing ends, up to 10.
    /// </summary>
    public float spdBack;
    public bool knockingBack;
    [NonSerialized] public ParticleSystem? smoke;
    [NonSerialized] public Renderer? flame;

    /// <summary>Every rocket out of its pool, which the others keep their distance from.</summary>
    public static readonly List<Transform> repels = new();

    static ChipmunkCrateGot() => GameHost.AddResetHook(static () => repels.Clear());

    /// <summary>
    /// Built once in OnCreate, so that listening and cancelling pass the same delegate.
    /// </summary>
    Action? onFailed, onSuccess, onSuccess2, onReachedCenter, goTowardNewPoint, fallUpdate, fallStep;

    public override void OnCreate()
    {
        base.OnCreate();
        onFailed = OnFailed;
        onSuccess = OnSuccess;
        onSuccess2 = OnSuccess2;
        onReachedCenter = OnReachedCenter;
        goTowardNewPoint = GoTowardNewPoint;
        fallUpdate = FallUpdate;
        fallStep = update2;
        smoke = trans.Find("fireworkBoucane")?.GetComponent<ParticleSystem>();
        flame = trans.Find("flame")?.GetComponentInChildren<Renderer>(true);
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        // Untouchable while knocked back or hovering; OnSuccess2 or OnFailed turns the collider
        // on.
        if (col is { } c) c.enabled = false;
        vX = 35;
        vY = 25;
        knockingBack = true;
        pup?.Listen(CrateForChipmunkBonus.FinishedEvent, onFailed!);
        pup?.Listen(SuccessEvent, onSuccess!);
        if (!repels.Contains(trans)) repels.Add(trans);
        spdBack = 0;
        succeeding = preparing = false;
        StopRocket();
        GoTowardNewPoint();
    }

    public void StopRocket()
    {
        if (smoke is not null) smoke.emission = false;
        if (flame is not null) flame.enabled = false;
    }

    public void GoTowardNewPoint()
    {
        pup?.CancelListen(AtDestinationEvent, onReachedCenter!);
        // The wait calls this same method, so it renews itself with a new random delay.
        pup?.WaitToDo(goTowardNewPoint, Rng.Range(10, 30), MoveTargetTag, UpdatePhase.Fixed);
    }

    public override void update()
    {
        MainChar? hero = MainChar.instance;
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        Vector2 v = new(vX, vY);
        for (int i = repels.Count - 1; i >= 0; i--)
        {
            Transform other = repels[i];
            if (other == t) continue;
            Vector3 o = other.position;
            Vector2 d = new(p.x - o.x, p.y - o.y);
            float m = d.magnitude;
            // Two rockets on the same spot have no direction between them, and dividing by a zero
            // distance would spoil the velocity.
            if (m <= 0) continue;
            Vector2 u = d / m;
            if (preparing)
            {
                if (m < 140)
                {
                    v += u * (30 + 50 * spdBack);
                    p += new Vector3(13 * u.x, 13 * u.y, 0);
                }
            }
            else if (succeeding)
            {
                if (m < 70)
                {
                    v += u * 5;
                    p += new Vector3(u.x, u.y, 0);
                }
            }
            else if (m < 20) v += u * 0.5f;
        }
        // No damping during the knock, so its arc keeps its speed; homing is damped harder than
        // hovering to balance its growing pull.
        if (!knockingBack) v *= succeeding && !preparing ? 0.8f : 0.9f;

        Vector3 target;
        if (!succeeding) target = hero is not null ? hero.trans.position + new Vector3(-130, 90, 0) : p;
        else if (preparing)
            target = GameHelper.instance?.camera?.cam is { } cam ? cam.ViewportToWorldPoint(new Vector3(0.5f, 0.4f, 0)) : p;
        else target = hero is not null ? hero.trans.position : p;
        Vector2 off = new(target.x - p.x, target.y - p.y);
        t.position = p;
        // Only the horizontal distance counts: the rocket arrives once it is less than 100 short
        // of the point, or past it, at whatever height.
        if (succeeding && preparing && off.x < 100)
        {
            GameMaster.caller.Call(AtDestinationEvent);
            // Called directly because GoTowardNewPoint drops this rocket's own listening; the
            // preparing test makes a second call harmless.
            OnReachedCenter();
        }

        Vector3 e = t.localEulerAngles;
        if (knockingBack)
        {
            t.localEulerAngles = new Vector3(e.x, e.y, e.z + 14);
            // Ends the knock once the rocket is falling back and less than 50 ahead of the hero.
            // Losing 1.5 an update from 35, vX first turns negative after 24 updates (35 - 36 =
            // -1).
            if (hero is not null && hero.trans.position.x - p.x > -50 && vX < 0) knockingBack = false;
        }
        else
        {
            // A hovering rocket is kept facing forward even as it drifts back: at v.x = -30 the
            // sum is -8, so 1 is used.
            Vector2 w = succeeding ? v : new Vector2(Math.Max(1, v.x + 22), v.y);
            float want = GameMaster.DirectionToRotation(GameMaster.Rotate(w, 90)).z;
            // Turns a tenth of the remaining angle by the shorter way, so 350 to 10 degrees starts
            // with +2.
            t.localEulerAngles = new Vector3(e.x, e.y, e.z + Mathf.DeltaAngle(e.z, want) * 0.1f);
        }

        float s;
        if (!succeeding) s = 2;
        else if (preparing) s = 3;
        else
        {
            s = spdBack + 1;
            spdBack = Math.Min(spdBack + 0.15f, 10);
        }
        if (knockingBack) v += new Vector2(-1.5f, -0.8f);
        else
        {
            // Within 30 of the target on an axis there is no pull on that axis, which leaves the
            // rocket drifting instead of jittering.
            if (off.x > 30) v.x += 0.75f * s;
            if (off.x < -30) v.x -= 0.75f * s;
            if (off.y > 30) v.y += s;
            if (off.y < -30) v.y -= s;
            if (!succeeding)
            {
                v.y += 0.66f * MathF.Sin(phase);
                phase += Rng.Range(0.15f, 0.25f);
            }
        }
        vX = v.x;
        vY = v.y;
        base.update();
    }

    public void OnSuccess()
    {
        // Order 1 waits 6 to 9 and order 2 waits 12 to 15, so the random part never changes the
        // sequence.
        pup?.WaitToDo(onSuccess2, 6 * order + Rng.Range(0, 4), SuccessWaitTag, UpdatePhase.Fixed);
        // From here the form's end no longer makes this rocket fall.
        pup?.CancelListen(CrateForChipmunkBonus.FinishedEvent, onFailed!);
        pup?.CancelListen(SuccessEvent, onSuccess!);
        pup?.Listen(AtDestinationEvent, onReachedCenter!);
        knockingBack = false;
    }

    public void OnSuccess2()
    {
        vX = 15;
        vY = 10;
        succeeding = preparing = true;
        if (col is { } c) c.enabled = true;
    }

    public void OnReachedCenter()
    {
        if (!preparing) return;
        preparing = false;
        vX *= 0.75f;
        if (smoke is not null) smoke.emission = true;
        if (flame is not null) flame.enabled = true;
    }

    public void OnFailed()
    {
        StopRocket();
        float speed = GameHelper.instance is { } run ? run.generalSpeed : 0;
        // FallUpdate takes the run's speed off the position again, so the added 10 to 19 is the
        // lead over the scrolling.
        vX = speed + Rng.Range(10, 20);
        vY *= 0.75f;
        if (col is { } c) c.enabled = true;
        pup?.CancelListen(CrateForChipmunkBonus.FinishedEvent, onFailed!);
        pup?.CancelListen(SuccessEvent, onSuccess!);
        pup?.CancelListen(AtDestinationEvent, onReachedCenter!);
        // The steering must stop here, or it would go on pulling the falling rocket towards the
        // hero.
        pup?.CancelUpdate(MainUpdate);
        pup?.SetUpdate(fallUpdate, BarrelBonus.Update1Task, UpdatePhase.Late, 2);
        pup?.SetUpdate(fallStep, BarrelBonus.Update2Task, UpdatePhase.Fixed, 2);
    }

    public void FallUpdate()
    {
        base.update();
        float speed = GameHelper.instance is { } run ? run.generalSpeed : 0;
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        p.x -= speed * GameHelper.timeTimeScale;
        t.position = p;
        // The test on vY lets a rocket that is still rising from below ground level go on.
        if (p.y < BarrelBonus.Ground && vY < 0)
        {
            GetExploded();
            return;
        }
        if (p.x <= BarrelBonus.LeftEdge)
        {
            GetDestroyed();
            return;
        }
        Vector3 e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.x, e.y, e.z + vR);
        // Points along the motion seen on screen, plus 10 forward: vX 55 at speed 40 gives 25.
        t.localEulerAngles = GameMaster.DirectionToRotation(GameMaster.Rotate(new Vector2(vX - speed + 10, vY), 90));
        if (col is { enabled: true } c) c.CheckCollisions();
    }

    public void update2()
    {
        vY -= 1.2f;
        // Closes a 25th of the gap to the run's speed each step: from 55 towards 40, vX loses 0.6.
        if (GameHelper.instance is { } run) vX += (run.generalSpeed - vX) / 25;
    }

    public void GetExploded()
    {
        AudioManager.PlayOneShot("RZ3_SFX_Bomb_Squash");
        Vector3 p = trans.position;
        Puppet.instantiate(BlastPath, new Vector3(p.x, p.y, p.z - 30))?.GetComponent<Explosion>()?.init2(1);
        GetDestroyed();
    }

    public void dieForNothing() => GetExploded();

    public void GetDestroyed() => FormContent.Park(gameObject);

    public void OnPool()
    {
        pup?.CancelListen(CrateForChipmunkBonus.FinishedEvent, onFailed!);
        pup?.CancelListen(SuccessEvent, onSuccess!);
        pup?.CancelListen(AtDestinationEvent, onReachedCenter!);
        // A parked rocket left in the list would go on pushing the others away.
        repels.Remove(trans);
    }

    protected override void OnDestroy()
    {
        // Covers destruction without pooling, as the static list outlives the object.
        repels.Remove(trans);
        base.OnDestroy();
    }
}
