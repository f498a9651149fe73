using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>A sprite particle that bounces on the particle collider lines (floors, walls, door faces).</summary>
public class PhysicalParticle : BaseParticle
{
    /// <summary>The enabled particles.</summary>
    public static readonly List<PhysicalParticle> allParticles = new();
    // Every particle made may be enabled at once (a run of doors' debris together): the list has room for all of them
    // from when they are made, so enabling one in play never grows it.
    static int made;
    static PhysicalParticle() => GameHost.AddResetHook(static () => { allParticles.Clear(); made = 0; });

    public float size = 25;
    public float xThreshold = -1200;

    public override bool isOut => transform.position.x < xThreshold;

    public override void SetUp()
    {
        if (awaken) return;
        base.SetUp();
        frictX = 0.99f;
    }

    protected override void OnEnable() => allParticles.Add(this);

    protected override void Awake()
    {
        base.Awake();
        allParticles.EnsureCapacity(++made);
    }
    protected override void OnDisable() => allParticles.Remove(this);

    public override void begin()
    {
        enabled = true;
        base.begin();
    }

    public override void update()
    {
        if (!enabled) return;
        base.update();
        if (fY == 0) return;
        List<Transform> colliders = NormalParticleExplosion.allColliders;
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            Transform c = colliders[i];
            Vector3 cp = c.position;
            if (!(cp.x > -1000)) continue;
            Vector3 up = c.up;
            Vector2 n = new Vector2(up.x, up.y).normalized;
            Vector3 p = transform.position - up * size;
            Vector2 d = new Vector2(p.x - cp.x, p.y - cp.y).normalized;
            if (d.x * n.x + d.y * n.y < 0) HitCollider(n, cp);
        }
    }

    public virtual void HitCollider(Vector2 n, Vector3 c)
    {
        float dot = vX * n.x + vY * n.y;
        Vector2 r = new Vector2(vX - 2 * dot * n.x, vY - 2 * dot * n.y) * 0.75f;
        Vector3 p = transform.position;
        p.x = Lerp(size * n.x + c.x, p.x, MathF.Abs(n.y));
        p.y = Lerp(size * n.y + c.y, p.y, MathF.Abs(n.x));
        transform.position = p;
        if (vX > 0)
        {
            vR = Rng.Range(11f, 17f);
            vY = r.y;
            vX = (r.x - 3) * 0.96f;
        }
        else
        {
            vX *= 0.95f;
            vR *= 0.5f;
        }
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Back under its burst, for a power-up that carried it.</summary>
    public void Restart()
    {
        if (par is not null) transform.SetParent(par, true);
    }

    public void noGrav() => vX = Rng.Range(-10, 60);

    public void SetupForBarrelBack() { vY = 0; fY = 0; }
}
