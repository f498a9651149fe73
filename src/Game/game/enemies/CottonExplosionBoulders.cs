/*
 * Runs a thrown boulder through two phases, flight and roll. OnInstantiate picks a picture, draws
 * the launch speeds and starts FallStep; update tests the boulder against the shared list of
 * surfaces and has HitCollider push it out and bounce it. Once vX is zero or less, update sets
 * RollingStep and RollingFall under the two task names, and these move the boulder on. Either
 * phase pools it past x = -2000.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// A cotton boulder thrown by the cloud's crash: it flies forward and up, bounces on the particle surfaces, rolls
/// once it has lost its forward speed, and blows up every gummy it touches, until it leaves the screen on the left.
/// </summary>
public class CottonExplosionBoulders : BasicSimpleEntity
{
    public const string FallTask = "mainUpdate2";
    public const float GroundLine = -570;
    /// <summary>How far from a surface a boulder is pushed out.</summary>
    const float Reach = 60;

    public float vR;
    /// <summary>
    /// Scales the launch, the fall before the first hit and the braking on hits. With 2, vX starts
    /// at the general speed plus 50 to 90 and vY at 60 to 130, so it has to be set before
    /// OnInstantiate.
    /// </summary>
    public float explosionMult = 1;
    public bool landed;
    public int numBounces;
    public string sprPrefix = "SEE_SPR_PREFIX";
    public int howManyVariant = 1;

    Action? fall, roll, rollFall, colliderOn;

    public override void OnCreate()
    {
        base.OnCreate();
        fall = FallStep;
        roll = RollingStep;
        rollFall = RollingFall;
        colliderOn = () => { if (col is { } c) c.enabled = true; };
        NameLooks();
    }

    // The pictures' names, written once for the prefix they were written for: a boulder thrown in flight builds none.
    string[] looks = Array.Empty<string>();
    string? looksOf;

    void NameLooks()
    {
        if (looksOf == sprPrefix && looks.Length == howManyVariant) return;
        looksOf = sprPrefix;
        looks = new string[Math.Max(1, howManyVariant)];
        for (int i = 0; i < looks.Length; i++) looks[i] = sprPrefix + (i + 1);
    }

    static float speed => GameHelper.instance?.generalSpeed ?? 0;
    float t => tm is not null ? tm.timeScale : 1f;

    public override void OnInstantiate()
    {
        NameLooks();
        // Names count from 1 and the array from 0; Min keeps the index inside even if the draw
        // reaches its upper bound.
        spr?.SetSprite(looks[Math.Min(Rng.Range(1, howManyVariant + 1), looks.Length) - 1]);
        landed = false;
        if (col is { } c) c.enabled = false;
        pup?.WaitToDo(colliderOn, 2, null, UpdatePhase.Fixed);
        vX = speed + explosionMult * Rng.Range(25, 45);
        vY = explosionMult * Rng.Range(25, 60) + 10;
        vR = Rng.Range(-4, -2);
        pup?.SetUpdate(fall, FallTask, UpdatePhase.Update, 0);
        numBounces = 5;
        base.OnInstantiate();
    }

    public void FallStep()
    {
        float s = t;
        // Until the first hit the fall is 6 a frame, scaled by explosionMult; afterwards a flat 2
        // makes the bounces slower and longer.
        vY -= landed ? 2 * s : 6 * s * explosionMult;
        vX -= 0.002f * speed * s;
        vX -= 0.1f * s;
    }

    public override void update()
    {
        base.update();
        float s = t;
        List<Transform> surfaces = NormalParticleExplosion.allColliders;
        for (int i = surfaces.Count - 1; i >= 0; i--)
        {
            Transform c = surfaces[i];
            Vector3 cp = c.position;
            if (!(cp.x > -1000)) continue;
            Vector3 up = c.up;
            var n = new Vector2(up.x, up.y).normalized;
            // The point 60 from the boulder against the surface's up is tested for being below the
            // surface. A flat surface at y = -570 and a boulder at -520 give -10, a hit. Width is
            // not checked: each surface acts as an endless plane.
            Vector3 q = trans.position - up * Reach - cp;
            if (q.x * n.x + q.y * n.y < 0) HitCollider(n, new Vector2(cp.x, cp.y));
        }
        Vector3 p = trans.position;
        if (p.y < GroundLine && vY < 0) trans.position = new Vector3(p.x, GroundLine, p.z);
        if (vX <= 0)
        {
            pup?.SetUpdate(roll, MainUpdate, UpdatePhase.Update, 0);
            pup?.SetUpdate(rollFall, FallTask, UpdatePhase.Update, 0);
        }
        if (trans.position.x < -2000)
        {
            pup?.Pool();
            return;
        }
        trans.Rotate(new Vector3(0, 0, vR * s));
        trans.position += new Vector3(-speed * s, 0, 0);
        col?.CheckCollisions();
    }

    public void HitCollider(Vector2 n, Vector2 at)
    {
        Vector3 p = trans.position;
        // Moves the boulder along the normal only: for n = (0, 1) x stays and y becomes at.y + 60;
        // for n = (1, 0) x becomes at.x + 60 and y stays.
        trans.position = new Vector3(Mathf.Lerp(at.x + Reach * n.x, p.x, MathF.Abs(n.y)), Mathf.Lerp(at.y + Reach * n.y, p.y, MathF.Abs(n.x)), p.z);
        vR -= 1;
        vX = vX * 0.96f - 8 * explosionMult;
        vY = MathF.Abs(vY) * 0.5f + Rng.Range(-5, 25);
        if (landed) return;
        // The first hit brakes much harder: at multiplier 1 a vX of 85 drops to 85 * 0.96 - 8 - 40
        // = 33.6.
        vX -= 40;
        vR -= 20;
        vY = MathF.Abs(vY) * 0.5f;
        landed = true;
    }

    public void RollingStep()
    {
        vR *= 0.8f;
        if (trans.position.x < -2000)
        {
            pup?.Pool();
            return;
        }
        Vector3 p = trans.position;
        if (p.y <= GroundLine && vY < 0)
        {
            trans.position = new Vector3(p.x, GroundLine, p.z);
            vY = MathF.Abs(vY) * 0.5f;
            // The first five ground contacts only halve the rise; each later one also adds 5 to
            // the leftward speed, which carries a slow boulder off the screen.
            if (numBounces > 0) numBounces--;
            else vX -= 5;
        }
        float d = Time.smoothDeltaTime / FrameTime * t;
        trans.position += new Vector3(vX * d, vY * d, 0);
    }

    public void RollingFall() => vY -= 1.5f * t;

    public override void Attack(Base? colliding, string colIdentity)
    {
        if (colliding is BasicEnemy gummy) gummy.getExploded(true, true, true);
        base.Attack(colliding, colIdentity);
    }

    /// <summary>A big blast where it is, and back to its pool.</summary>
    public void dieForNothing()
    {
        GameObject? blast = Puppet.instantiate(MainChar.ExplosionBigPath, trans.position + new Vector3(0, 0, -30));
        blast?.GetComponent<Explosion>()?.init2(1);
        pup?.Pool();
    }
}
