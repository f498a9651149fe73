using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// One of the game's own sprite particles: it falls under the hero's particle gravity, loses speed to friction and
/// bounces on the particle surfaces. Stand-in for the sprite particles, which bring their bursts.
/// </summary>
public class PhysicalParticle : Behaviour
{
    /// <summary>The enabled particles.</summary>
    public static readonly List<PhysicalParticle> allParticles = new();
    /// <summary>The pull of the hero's particle gravity per fixed step.</summary>
    public static float particleGravity = 1.19f;
    static PhysicalParticle() => GameHost.AddResetHook(static () => { particleGravity = 1.19f; });

    public float vX, vY, vR;
    public float fY = 0.6f;
    public float frictX = 0.99f, frictY = 0.99f;
    public float size = 25;
    /// <summary>A particle left of this x is out of play.</summary>
    public float xThreshold = -1200;
    [NonSerialized] public Puppet? pup;
    [NonSerialized] public Transform? myTrans;
    [NonSerialized] Transform? startParent;

    protected override void Awake() => OnCreate();

    public virtual void OnCreate()
    {
        myTrans = transform;
        startParent = transform.parent;
        frictX = 0.99f;
    }

    protected override void OnEnable() => allParticles.Add(this);

    protected override void OnDisable() => allParticles.Remove(this);

    protected float timeScale => pup is not null ? pup.timeScale : 1f;

    protected override void FixedUpdate()
    {
        float t = timeScale;
        if (fY != 0) vY -= particleGravity * t;
        vX -= vX * (1 - frictX) * t;
        vY -= vY * (1 - frictY) * t;
    }

    /// <summary>Puts the particle back on the surface and bounces it off, spinning, when it moves right.</summary>
    public void HitCollider(Vector3 up, Vector3 colliderPosition)
    {
        Transform t = myTrans ?? transform;
        Vector3 p = t.position;
        float ax = MathF.Abs(up.x), ay = MathF.Abs(up.y);
        p.x = Mathf.Lerp(p.x, colliderPosition.x + up.x * size, ax);
        p.y = Mathf.Lerp(p.y, colliderPosition.y + up.y * size, ay);
        t.position = p;
        if (vX > 0)
        {
            float dot = vX * up.x + vY * up.y;
            float rx = (vX - 2 * dot * up.x) * 0.75f, ry = (vY - 2 * dot * up.y) * 0.75f;
            vX = (rx - 3) * 0.96f;
            vY = ry;
            vR = Rng.Range(11f, 17f);
        }
        else
        {
            vX *= 0.95f;
            vR *= 0.5f;
        }
    }

    /// <summary>Back under the parent it had when it was created.</summary>
    public void Restart() => (myTrans ?? transform).SetParent(startParent, true);
}
