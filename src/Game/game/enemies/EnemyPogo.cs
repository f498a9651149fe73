/*
 * Drives a repeating hop on the ground line held in groundLevel. When Drift reports a landing,
 * myUpdate stops the fall, raises isGroundEnemy and queues jump, which clears the flag and throws
 * the gummy up again. The look follows the child found at creation: a glove punches down and
 * returns, while without one a balloon squashes before landing and springs back at the jump.
 * OnPool resets the flags for the next life.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// A gummy that hops along a ground line of its own with a punch glove or a balloon. It counts as a ground gummy
/// only while it stands on that line between landing and its jump three frames later.
/// </summary>
public class EnemyPogo : HoppingGummy
{
    public const string PunchGloveChild = "punchGlove";
    public const string BalloonChild = "balloon";
    public const string PunchJumpGroup = "punchJump";

    [NonSerialized] public Transform? punchGlove;
    [NonSerialized] public BaseSprite? balloon;
    public float glovePosOut, glovePosIn;
    public Vector3 balloonScaleIn = new(1.2f, 0.8f, 1), balloonScaleOut = Vector3.one;

    /// <summary>Set between this life's set-up and its pool message (on first use the message comes after it).</summary>
    protected bool initialised;
    bool pogoCreated;
    Action? jumpAction, gloveBackIn;

    public override void OnCreate()
    {
        // EnemyHotPepper calls OnCreate again at each init2. A second pass could read glovePosIn
        // from a glove still mid-punch and so shift its rest height.
        if (pogoCreated) return;
        pogoCreated = true;
        base.OnCreate();
        jumpAction = jump;
        gloveBackIn = GloveBackIn;
        punchGlove = trans.Find(PunchGloveChild) ?? punchGlove;
        if (punchGlove is null) beginBalloon();
        else
        {
            glovePosIn = punchGlove.localPosition.y;
            glovePosOut = glovePosIn - 30;
        }
        isGroundEnemy = true;
    }

    void beginBalloon()
    {
        balloon = trans.Find(BalloonChild)?.GetComponent<BaseSprite>();
        balloonScaleIn = new Vector3(1.2f, 0.8f, 1);
        balloonScaleOut = Vector3.one;
    }

    public override void OnInstantiate()
    {
        // If init2 has already run, the ground flag it left must stand; EnemyHotPepper sets it to
        // false there.
        if (!initialised) isGroundEnemy = true;
        base.OnInstantiate();
    }

    protected override float Lifted(float y)
    {
        y += 80;
        // The line is raised by 80 with a glove and by 140 without one.
        return punchGlove is null ? y + 60 : y;
    }

    public override void init2(float percentOne)
    {
        initialised = true;
        base.init2(percentOne);
    }

    protected override void myUpdate()
    {
        if (isDead || hooked) return;
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        // Looks two steps ahead at the present speed so the squash starts before contact: with the
        // ground at 0 and vY at -15, it begins below a height of 30.
        if (punchGlove is null && groundLevel > p.y + 2 * vY)
        {
            if (balloon is null) beginBalloon();
            if (balloon is not null) pup?.Tween(PunchJumpGroup, balloon.transform.DOScale(balloonScaleIn, 0.05f).SetEase(Ease.InSine));
        }
        if (Drift(ref p, groundLevel, Time.smoothDeltaTime / FrameTime))
        {
            vY = 0;
            // The flag doubles as a latch: Drift can report the ground again during the three-step
            // wait, and only the first report may queue a jump.
            if (!isGroundEnemy)
            {
                isGroundEnemy = true;
                pup?.WaitToDo(jumpAction, 3, null, UpdatePhase.Fixed);
            }
        }
        t.position = p;
    }

    protected virtual void jump()
    {
        isGroundEnemy = false;
        if (punchGlove is not null)
            pup?.Tween(PunchJumpGroup, punchGlove.DOLocalMoveY(glovePosOut, 0.1f).SetEase(Ease.OutBounce).OnComplete(gloveBackIn));
        else if (balloon is not null)
            pup?.Tween(PunchJumpGroup, balloon.transform.DOScale(balloonScaleOut, 1f).SetEase(Ease.OutElastic));
        vY = 20 + 6 * Rng.value;
    }

    void GloveBackIn()
    {
        // With the 0.1 second punch before it, the wait and the return bring the glove home 0.35
        // seconds after the jump.
        if (punchGlove is not null) pup?.Tween(PunchJumpGroup, punchGlove.DOLocalMoveY(glovePosIn, 0.15f).SetEase(Ease.OutSine).SetDelay(0.1f));
    }

    public virtual void OnPool()
    {
        isGroundEnemy = true;
        initialised = false;
    }
}
