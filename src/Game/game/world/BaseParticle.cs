/*
 * Moves one sprite particle by its velocity and returns it to a recorded rest pose for reuse.
 * SetUp records the pose and begin restores it with zero velocities, so a launch velocity must be
 * set after begin. The update methods turn velocity into movement and spin, while the fixUpdate
 * methods change the velocity by gravity and friction.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.World;

/// <summary>One of the game's own sprite particles, run by its burst: it moves, spins, falls and slows.</summary>
public class BaseParticle : Behaviour
{
    /// <summary>The movement divides by this, not exactly 1/60.</summary>
    public const float FrameTime = 0.016666f;

    public Vector3 startPosition;
    public Vector3 startRotation;
    public Vector3 startScale;
    [NonSerialized] public Transform? par;
    public float vY;
    public float vX;
    public float vR;
    [NonSerialized] public Transform? trans;
    public bool awaken;
    /// <summary>
    /// Tested only against zero, in fixUpdate: zero turns gravity off there, and its size has no
    /// effect.
    /// </summary>
    public float fY = 0.6f;
    public float frictY = 0.99f;
    public float frictX = 0.98f;
    [NonSerialized] public Puppet? pup;

    protected override void Awake() => SetUp();

    public virtual bool isOut => transform.position.y < -1600;

    public virtual void SetUp()
    {
        // A second capture, after the particle has moved, would make begin restore the wrong pose.
        if (awaken) return;
        awaken = true;
        trans = transform;
        par = trans.parent;
        startPosition = trans.localPosition;
        startRotation = trans.localEulerAngles;
        startScale = trans.localScale;
    }

    float timeScale => pup?.timeScale ?? 1;

    public virtual void update()
    {
        // Velocities are distances per 1/60 s: at time scale 1, a 1/30 s frame gives k of about 2.
        float ts = timeScale, k = ts * Time.smoothDeltaTime / FrameTime;
        Move(vX * k, vY * k);
        trans!.Rotate(0, 0, vR * ts);
    }

    public virtual void updateNoTime()
    {
        Move(vX, vY);
        trans!.Rotate(0, 0, vR);
    }

    // Along the parent's axes: its rotation applies, its scale does not.
    void Move(float dx, float dy)
    {
        Vector3 d = par is not null ? par.TransformDirection(new Vector3(dx, dy, 0)) : new Vector3(dx, dy, 0);
        trans!.position += d;
    }

    public virtual void begin()
    {
        SetUp();
        if (trans!.parent != par) trans.SetParent(par, false);
        trans.localPosition = startPosition;
        trans.localEulerAngles = startRotation;
        trans.localScale = startScale;
        vX = vY = vR = 0;
    }

    public virtual void fixUpdate()
    {
        float ts = timeScale;
        if (fY != 0) vY -= MainChar.instance is { } hero ? hero.calcGravityForParticules() : 1.19f;
        // At time scale 1 a frictY of 0.99 takes 1% off the speed each tick, at 0.5 half that.
        vY -= vY * (1 - frictY) * ts;
        vX -= vX * (1 - frictX) * ts;
    }

    public virtual void fixUpdateNoTime()
    {
        vY = (vY - 3) * frictY;
        vX *= frictX;
    }
}
