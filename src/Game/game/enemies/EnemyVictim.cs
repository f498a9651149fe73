using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// The piece a special gummy's death show (and several power-ups) throws in the air: it flies forward and up,
/// falls, bounces on the particle surfaces, and parks itself once out of view on the left.
/// </summary>
public class EnemyVictim : PhysicalParticle
{
    public override void SetUp()
    {
        base.SetUp();
        pup = GetComponent<Puppet>();
    }

    // A piece is launched by Start2, not by a burst.
    public override void begin() { }

    float timeScale => pup is not null ? pup.timeScale : 1f;

    /// <summary>Launches the piece; a piece from a door flies the same way.</summary>
    public void Start2(bool onDoor)
    {
        float speed = GameHelper.instance?.generalSpeed ?? 0;
        vX = Math.Min(45, speed) + Rng.Range(30f, 40f);
        vY = Rng.Range(30f, 40f);
    }

    protected override void Update()
    {
        float speed = GameHelper.instance?.generalSpeed ?? 0;
        float t = timeScale;
        float f = Time.smoothDeltaTime / BasicSimpleEntity.FrameTime;
        Transform tr = trans ?? transform;
        Vector3 p = tr.position;
        p.x += (vX - Math.Min(45, speed + 10)) * t * f;
        p.y += vY * t * f;
        tr.position = p;
        Vector3 r = tr.localEulerAngles;
        tr.localEulerAngles = new Vector3(r.x, r.y, r.z + vR * t);
        if (fY != 0) Bounce(tr);
        if (tr.position.x < xThreshold) pup?.Pool();
    }

    void Bounce(Transform tr)
    {
        List<Transform> surfaces = NormalParticleExplosion.allColliders;
        for (int i = surfaces.Count - 1; i >= 0; i--)
        {
            Transform s = surfaces[i];
            Vector3 sp = s.position;
            if (sp.x <= -1000) continue;
            Vector3 up = s.up;
            Vector3 p = tr.position;
            float px = p.x - up.x * size - sp.x, py = p.y - up.y * size - sp.y;
            float pl = MathF.Sqrt(px * px + py * py), ul = MathF.Sqrt(up.x * up.x + up.y * up.y);
            if (pl == 0 || ul == 0) continue;
            if ((px * up.x + py * up.y) / (pl * ul) >= 0) continue;
            HitCollider(new Vector2(up.x, up.y), sp);
            vY = Math.Max(vY, 10);
        }
    }
}
