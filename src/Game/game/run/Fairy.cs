using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Run;

/// <summary>
/// A companion that floats after the hero: a damped spring towards a point at <see cref="dist"/> from what it follows,
/// plus a wandering float push. Close and soft at the ring, looser and wider once the hero is launched; it moves with
/// the world when the run re-centres it, and leaves when the hero is swapped.
/// </summary>
public class Fairy : Base
{
    public const string DestroyFairiesEvent = "destroyFairies";
    public const string FollowTask = "mainUpdate";
    public const string FollowFrictGroup = "followFrict";

    [NonSerialized] public Transform? toFollow;
    public float dist = 200;
    public float vX, vY;
    public float followForce = 0.01f;
    public float followFrict = 0.83f;
    public float floatPhase, floatPhaseSpd;
    public float floatStr = 15;
    public float floatPhaseSpdTarget, floatPhasePhaseTime, floatStrTarget;
    public float floatMult = 1;
    /// <summary>Set at the launch; kinds may put it back. Nothing reads it.</summary>
    public bool launched;

    Action? onDestroyFairies, onLaunch, followRumbalo, nearer;
    Action<float>? onTranslateAction;
    Func<float>? frictGet;
    Action<float>? frictSet;

    // Made with the companion, so its first turn in flight makes none of them.
    protected override void Awake() => MakeHandlers();

    // Handlers are made once per object, so a reuse from the pool allocates nothing.
    void MakeHandlers()
    {
        onDestroyFairies ??= OnDestroyFairies;
        onLaunch ??= OnLaunch;
        followRumbalo ??= FollowRumbalo;
        onTranslateAction ??= onTranslate;
        nearer ??= () => trans.Translate(new Vector3(0, 0, -200), Space.Self);
        frictGet ??= () => followFrict;
        frictSet ??= v => followFrict = v;
    }

    /// <summary>Taken from the pool: follow the hero closely, with the friction easing in.</summary>
    public virtual void OnInstantiate()
    {
        MakeHandlers();
        Puppet? p = pup;
        p?.Listen(DestroyFairiesEvent, onDestroyFairies!);
        p?.Listen(MainChar.TranslateThemEvent, onTranslateAction!);
        p?.SetUpdate(followRumbalo, FollowTask, UpdatePhase.Update, 0);
        p?.Listen(MainChar.LaunchBeginEvent, onLaunch!);
        dist = Rng.Range(50, 100);
        toFollow = MainChar.instance?.transform;
        floatPhase = Rng.Range(0, 360);
        p?.WaitToDo(nearer, 10, null, UpdatePhase.Fixed);
        followFrict = 0;
        launched = false;
        p?.Tween(FollowFrictGroup, Tweens.To(frictGet!, frictSet!, 0.83f, 0.2f));
        floatMult = 0.5f;
    }

    public virtual void OnDestroyFairies() => Destroy(gameObject);

    /// <summary>
    /// A point of the kind's own at an offset in the game camera's space, made once and reused by later runs; null
    /// without a camera.
    /// </summary>
    protected static Transform? PointOnCamera(ref Transform? point, string name, Vector3 offset)
    {
        if (Cameraman.inst is not { } cam) return null;
        if (point is null || !point.exists) point = new GameObject(name).transform;
        point.SetParent(cam.trans, false);
        point.localPosition = offset;
        return point;
    }

    /// <summary>For kinds that leave the world's frame: the run's re-centring no longer moves them.</summary>
    protected void StopFollowingWorldShift()
    {
        if (onTranslateAction is not null) pup?.CancelListen(MainChar.TranslateThemEvent, onTranslateAction);
    }

    /// <summary>The hero has left the sling: a firmer spring towards a point further off.</summary>
    public virtual void OnLaunch()
    {
        followForce = 0.015f;
        followFrict = 0.87f;
        dist = 200;
        trans.Translate(new Vector3(0, 0, -100), Space.Self);
        launched = true;
        pup?.CancelTween(FollowFrictGroup);
        floatMult = 1.25f;
    }

    /// <summary>The world was shifted by val: keep the same place next to the hero.</summary>
    public virtual void onTranslate(float val) => trans.Translate(new Vector3(val, 0, 0), Space.World);

    public virtual void FollowRumbalo()
    {
        float s = time is { } t ? t.currentTimeScale : 1f;
        if (toFollow is not null && toFollow.exists)
        {
            Vector3 h = toFollow.position, me = trans.position;
            float nx = h.x - me.x, ny = h.y - me.y, len = MathF.Sqrt(nx * nx + ny * ny);
            if (len > 0) { nx /= len; ny /= len; }
            float gx = h.x - nx * dist, gy = h.y - ny * dist;
            vX += (gx - me.x) * followForce * s;
            vY += (gy - me.y) * followForce * s;

            floatPhase += floatPhaseSpd * s;
            Vector2 push = rotateVector(0, floatStr * floatMult * s, floatPhase);
            vX += push.x;
            vY += push.y;

            float before = floatPhasePhaseTime;
            floatPhasePhaseTime -= 1;
            if (before <= 0)
            {
                floatPhasePhaseTime = Rng.Range(3, 20);
                floatStrTarget = Rng.Range(0f, 3f);
                floatPhaseSpdTarget = Rng.Range(-5f, 5f);
            }
            floatStr = Mathf.Lerp(floatStr, floatStrTarget, 0.1f);
            floatPhaseSpd = Mathf.Lerp(floatPhaseSpd, floatPhaseSpdTarget, 0.1f);

            // Below the hero and still sinking: point the float straight up and bounce back.
            if (me.y < h.y && vY < 0)
            {
                floatPhase = 0;
                floatPhaseSpdTarget = 0;
                vY = vY * 0.8f + 2;
            }
        }
        trans.Translate(new Vector3(vX * s, vY * s, 0), Space.World);
        float keep = Mathf.Lerp(1, followFrict, s);
        vX *= keep;
        vY *= keep;
    }
}
