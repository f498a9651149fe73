using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// A <see cref="Base"/> that moves by its velocity (world units per 1/60-second frame) in its "mainUpdate" task and
/// turns circle contacts into <c>Attack</c> calls.
/// </summary>
public class BasicSimpleEntity : Base
{
    public const string MainUpdate = "mainUpdate";
    public const string UpdateTimeEvent = "updateTime";
    /// <summary>The only layer whose colliders entities react to.</summary>
    public const int EntityLayer = 10;
    public const string NoIdentity = "none";
    /// <summary>One frame at 60 per second, as the movement has always divided by it (not exactly 1/60).</summary>
    public const float FrameTime = 0.016666f;

    public float vX;
    public float vY;
    [NonSerialized] public Transform? myTrans;
    public float lTimeScale = 1;
    public bool _looksStraight = true;
    [NonSerialized] public GameTimeline? tm;

    Action? moveScaled, moveUnscaled, followClock;

    protected override void Awake() => OnCreate();

    /// <summary>The creation hook; kinds that override it call it.</summary>
    public virtual void OnCreate()
    {
        myTrans = trans;
        if (time is { } timeline) tm = timeline;
        moveScaled = update;
        moveUnscaled = updateNT;
        followClock = updateTimeScale;
    }

    /// <summary>Sent by the object's companion on its first frame and on every reuse from the pool.</summary>
    public virtual void OnInstantiate()
    {
        Action? move;
        if (tm is not null)
        {
            pup?.Listen(UpdateTimeEvent, followClock!);
            updateTimeScale();
            tm.timeScale = GlobalClock.main.localTimeScale;
            lTimeScale = tm.timeScale;
            move = moveScaled;
        }
        else move = moveUnscaled;
        pup?.SetUpdate(move, MainUpdate, UpdatePhase.Update, 0);
    }

    public void updateTimeScale()
    {
        if (tm is null) return;
        tm.timeScale = GlobalClock.main.localTimeScale;
        pup?.changeTweenTimeScale(tm.timeScale);
    }

    public virtual void updateNT()
    {
        float d = Time.smoothDeltaTime / FrameTime;
        Transform t = myTrans ?? trans;
        t.position += new Vector3(vX * d, vY * d, 0);
    }

    public virtual void update()
    {
        float d = Time.smoothDeltaTime / FrameTime * (tm is not null ? tm.timeScale : 1f);
        Transform t = myTrans ?? trans;
        t.position += new Vector3(vX * d, vY * d, 0);
    }

    /// <summary>The receiver of a checking collider's contacts.</summary>
    public void OnFakeTriggerEnter2D(FakeCollider other)
    {
        Transform body = other.attachedRigidbody is { } b && b.exists ? b : other.transform;
        Base? p = body.GetComponent<Base>();
        int layer = other.gameObject.layer;
        string identity = p is not null ? p.colIdentity : NoIdentity;
        if (IsLegitTouch(layer, identity, other)) Touch(layer, identity, other);
    }

    public virtual bool IsLegitTouch(int layer, string colIdentity, FakeCollider other) => true;

    public virtual void Touch(int layer, string colIdentity, FakeCollider other)
    {
        if (layer != EntityLayer) return;
        if (colIdentity == NoIdentity) Attack(other);
        else Attack(other.GetComponentInParent<Base>(true), colIdentity);
    }

    public virtual void Attack(Base? colliding, string colIdentity) { }

    public virtual void Attack(FakeCollider other) { }

    /// <summary>Facing: true looks right, false is mirrored about the vertical axis.</summary>
    public virtual bool looksStraight
    {
        get => _looksStraight;
        set
        {
            if (_looksStraight == value) return;
            _looksStraight = value;
            Transform t = myTrans ?? trans;
            Vector3 e = t.localEulerAngles;
            t.localEulerAngles = new Vector3(e.x, value ? 0 : 180, e.z);
        }
    }
}
