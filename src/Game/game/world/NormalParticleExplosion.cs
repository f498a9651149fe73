/*
 * Throws a set of child particles outward from a centre and retires the whole burst when they are
 * out. Both explode overloads place the burst and call explode2, which resets and launches the
 * particles and registers an update and a fixed step on the puppet. Run then advances the
 * particles and, once beginClear is set by the timed wait, counts those that are out. The burst
 * ends by pooling or, with deleteMe, by destruction. The static allColliders is shared with
 * PhysicalParticle, which bounces on its lines.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// A burst of sprite particles: every particle goes back to its start and flies away from the centre, biased by
/// the push forces; the burst scrolls with the world and goes back to its pool once its particles are all out.
/// </summary>
public class NormalParticleExplosion : Behaviour
{
    static NormalParticleExplosion() => GameHost.AddResetHook(static () => allColliders.Clear());

    public const string UpdateTask = "update";
    public const string FixedTask = "fixupdate";

    /// <summary>Lines the particle bursts (and the hero's speed particles) collide with.</summary>
    public static readonly List<Transform> allColliders = new();

    [NonSerialized] public BaseParticle[] parts = Array.Empty<BaseParticle>();
    public float explosionStrengthMin = 10;
    public float explosionStrengthMax = 20;
    public float explosionXForce;
    public float explosionYForce;
    public float randomFactor = 0.3f;
    public float rotationSpeed = 7;
    public bool deleteMe;
    [NonSerialized] public Puppet? pup;
    public int normalExplosionTime = 90;
    public bool beginClear;
    public bool onDoor;
    public bool isGameplay = true;
    public bool withSpeed = true;

    Action? update1, updateNoSpeed1, updateNoTime1, fixUpdate1, fixUpdateNoTime1, allowClear;

    protected override void Awake()
    {
        pup = GetComponent<Puppet>();
        parts = GetComponentsInChildren<BaseParticle>(true);
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            parts[i].SetUp();
            // Particles get the burst's puppet, not one of their own.
            parts[i].pup = pup;
        }
        update1 = update;
        updateNoSpeed1 = updateNoSpeed;
        updateNoTime1 = updateNoTime;
        fixUpdate1 = fixUpdate;
        fixUpdateNoTime1 = fixUpdateNoTime;
        allowClear = () => beginClear = true;
    }

    public void explode(Vector3 position)
    {
        transform.position = position;
        explode2();
    }

    public void explode(Transform anchor, Vector3 offset)
    {
        // Joins the anchor's parent, so the offset is in that parent's space and the burst does
        // not follow the anchor itself.
        transform.SetParent(anchor.parent, false);
        transform.localPosition = anchor.localPosition + offset;
        explode2();
    }

    public virtual void explode2()
    {
        transform.localScale = Vector3.one;
        Vector3 centre = transform.position;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            BaseParticle p = parts[i];
            // Must come before the direction is measured, or a reused particle would fly from
            // wherever its last burst left it.
            p.begin();
            Vector3 d = p.transform.position - centre;
            d.x += Rng.Range(-randomFactor, randomFactor);
            d.y += Rng.Range(-randomFactor, randomFactor);
            // The push counts twice, here in the direction and again in the speed. Ignoring the
            // jitter, a particle 1 to the right with a Y force of 1 heads along (0.71, 0.71); at
            // strength 10 it gets vX 7.1 and vY 8.1.
            d = (d + new Vector3(explosionXForce, explosionYForce, 0)).normalized;
            Vector3 l = p.transform.localPosition.normalized;
            // Spin depends on the side: with no random part and a rotationSpeed of 7, local
            // direction (1, 0) gives -3.5 and (-1, 0) gives 3.5.
            p.vR = (Rng.Range(-3, 3) - rotationSpeed * (l.x + l.y)) * 0.5f;
            float s = Rng.Range(explosionStrengthMin, explosionStrengthMax);
            p.vX = d.x * s + explosionXForce;
            p.vY = d.y * s + explosionYForce;
        }
        // Outside gameplay the burst uses the steps that neither scroll with the run nor call the
        // particles' normal updates.
        pup?.SetUpdate(isGameplay ? update1 : updateNoTime1, UpdateTask, UpdatePhase.Update);
        pup?.SetUpdate(isGameplay ? fixUpdate1 : fixUpdateNoTime1, FixedTask, UpdatePhase.Fixed);
        // Cleared for a pooled burst that ended with it set; otherwise it could end again before
        // its wait is over.
        beginClear = false;
        pup?.WaitToDo(allowClear, normalExplosionTime, null, UpdatePhase.Fixed);
    }

    /// <summary>The burst stops scrolling with the world.</summary>
    public void floatInSpace() => pup?.SetUpdate(updateNoSpeed1, UpdateTask, UpdatePhase.Update);

    public virtual void update()
    {
        // Once Run has ended the burst, it must not be moved any more.
        if (Run(false)) return;
        if (withSpeed && GameHelper.instance is { } run)
            transform.position -= new Vector3(run.generalSpeed * GameHelper.timeTimeScale, 0, 0);
    }

    public virtual void updateNoSpeed() => Run(false);

    public void updateNoTime() => Run(true);

    /// <summary>Runs the particles; true when the burst ended.</summary>
    bool Run(bool noTime)
    {
        int outs = 0;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            BaseParticle p = parts[i];
            if (noTime) p.updateNoTime(); else p.update();
            if (beginClear && p.isOut) outs++;
        }
        // All particles must be out in the same pass, after the wait. A burst without particles
        // ends on its first pass, without waiting.
        if (!(beginClear && outs == parts.Length) && parts.Length > 0) return false;
        if (deleteMe)
        {
            // Destroyed one by one, because a particle may be sitting under another parent, out of
            // reach of the burst's own destruction.
            for (int i = parts.Length - 1; i >= 0; i--) Destroy(parts[i].gameObject);
            Destroy(gameObject);
        }
        else pup?.Pool();
        return true;
    }

    public virtual void fixUpdate()
    {
        for (int i = parts.Length - 1; i >= 0; i--) parts[i].fixUpdate();
    }

    public void fixUpdateNoTime()
    {
        for (int i = parts.Length - 1; i >= 0; i--) parts[i].fixUpdateNoTime();
    }
}
