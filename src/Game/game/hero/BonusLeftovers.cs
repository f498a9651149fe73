using LaunchStomp.Engine;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// A pooled piece of debris thrown forward at the run's speed: it falls, spins and bounces off the particle-collider
/// planes, and goes back to its pool once it has left the screen on the left.
/// </summary>
public class BonusLeftovers : BasicSimpleEntity
{
    /// <summary>The part that moves: the first renderer below the object.</summary>
    [NonSerialized] public Transform? tr;
    public Vector3 initPos;
    /// <summary>Spin in degrees per update.</summary>
    public float vR;

    public BonusLeftovers() => _looksStraight = true;

    public override void OnCreate()
    {
        base.OnCreate();
        tr = GetComponentInChildren<Renderer>(true)?.transform;
        if (tr is not null) initPos = tr.localPosition;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        if (tr is null) OnCreate();
        if (tr is not null) tr.localPosition = initPos;
        vR = Rng.Range(2, 3);
        vX = (GameHelper.instance?.generalSpeed ?? 0) + 7;
        vY = (MainChar.instance?.vY ?? 0) + 3;
    }

    public override void update()
    {
        if (tr is not { } t) return;
        t.Rotate(0, 0, vR);
        t.position += new Vector3(vX, vY, 0);
        vX *= 0.99f;
        vY -= 1.33f;
        Vector3 p = t.position;
        if (p.x < -1200) pup?.Pool();
        List<Transform> planes = NormalParticleExplosion.allColliders;
        for (int i = planes.Count - 1; i >= 0; i--)
        {
            Transform plane = planes[i];
            if (plane is null || !plane.gameObject.activeInHierarchy) continue;
            Vector3 q = plane.position, up = plane.up;
            Vector2 d = new Vector2(p.x - q.x, p.y - q.y).normalized;
            Vector2 u = new Vector2(up.x, up.y).normalized;
            if (Vector2.Dot(d, u) < 0) HitCollider(u);
        }
    }

    public virtual void HitCollider(Vector2 up)
    {
        var v = new Vector2(vX, vY);
        v = (v - up * (2 * Vector2.Dot(v, up))) * 0.5f;
        vR = Rng.Range(11f, 17f);
        vY = v.y;
        vX = v.x - 20;
    }
}
