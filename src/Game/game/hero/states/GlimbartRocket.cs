/*
 * Drops a rocket from the hero and decides on impact whether the blast catches him. OnInstantiate
 * leaves the rocket idle, with its regular update cancelled; Ignite releases it and registers
 * update, which calls Explode at the ground or at an enemy. Explode and Dud both end by parking
 * the object for reuse, so the fields are reset in OnInstantiate.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>The rocket pogo's rocket: it falls straight down and explodes on the ground or on a gummy.</summary>
public class GlimbartRocket : BasicSimpleEntity
{
    public const string ExplosionPath = "MainCharEffects/ExplosionGlimbart";
    public const string DudPart = "enemies/02_particles/GlimbartRocketPart";
    const string AccelGroup = "accelDown";

    public float explosionRadius = 300;
    // Room for the crowd a falling rocket meets: its checks in flight grow nothing.
    public readonly List<FakeCollider> allCols = new(16);
    /// <summary>
    /// Seconds of fall so far, scaled by the timeline.
    /// </summary>
    public float t;
    public bool exploded;
    [NonSerialized] public ParticleSystem? parts;
    Func<float>? getVY;
    Action<float>? setVY;
    Action? fall;

    public override void OnCreate()
    {
        base.OnCreate();
        parts = GetComponentInChildren<ParticleSystem>(true);
        getVY = () => vY;
        setVY = v => vY = v;
        fall = update;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        pup?.CancelUpdate(MainUpdate);
        vX = vY = 0;
        t = 0;
        exploded = false;
        // Level 1 gives a radius of 300, level 3 gives 400.
        explosionRadius = 250 + 50 * RecordAccess.progress.pogo;
        if (col is not null) col.attachedRigidbody = trans;
        if (parts is not null) parts.emission = false;
    }

    /// <summary>
    /// Call it after OnInstantiate; until then nothing moves the rocket or tests its collisions.
    /// </summary>
    public void Ignite()
    {
        if (parts is not null) parts.emission = true;
        if (col is not null) col.attachedRigidbody = trans;
        trans.SetParent(Puppet.gameIstantiated, true);
        pup?.SetUpdate(fall, MainUpdate, UpdatePhase.Update, 0);
        // Starts at 10 downwards and reaches 50 within 0.15 s.
        vY = -10;
        pup?.Tween(AccelGroup, Tweens.To(getVY!, setVY!, -50f, 0.15f).SetEase(Ease.InSine));
    }

    public override void update()
    {
        base.update();
        if (exploded) return;
        if (trans.position.y <= -570)
        {
            // A fast rocket can pass the ground within one step, so it is put back to -570 before
            // the blast takes its position.
            Vector3 p = trans.position;
            p.y = -570;
            trans.position = p;
            Explode();
            return;
        }
        if (col is not null)
        {
            // The field is readonly and cannot be passed by ref, hence the local that points to
            // the same list.
            List<FakeCollider> found = allCols;
            found.Clear();
            col.GetCollisionListNoAlloc(ref found);
            for (int i = found.Count - 1; i >= 0; i--)
            {
                // A collider may sit on a child object, so the enemy is looked up on its attached
                // body if that still exists.
                Transform owner = found[i].attachedRigidbody is { } b && b.exists ? b : found[i].transform;
                if (owner.GetComponent<BasicEnemy>() is null) continue;
                Explode();
                return;
            }
        }
        t += Time.smoothDeltaTime * (tm is not null ? tm.timeScale : 1);
    }

    public bool VerifyIfMainCharIsInMyExplosion(MainChar hero)
    {
        Vector2 c = col is not null ? col.position : (Vector2)trans.position;
        Vector3 h = hero.trans.position;
        float dx = h.x - c.x, dy = h.y - c.y;
        // The hero's reach is 1.2 times the radius, 360 at level 1. A blast in the first 0.05 s
        // counts as a hit at any distance.
        return MathF.Sqrt(dx * dx + dy * dy) < 1.2f * explosionRadius || t < 0.05f;
    }

    public void Explode()
    {
        if (exploded) return;
        // Set before the effects, so a second call during them returns at once.
        exploded = true;
        // Matches explosionRadius / 300, to rounding: 1 at level 1 and about 1.33 at level 3.
        // Change both formulas together.
        float scale = 0.833333f + 0.16666f * RecordAccess.progress.pogo;
        MainChar? hero = MainChar.instance;
        bool caught = hero is not null && VerifyIfMainCharIsInMyExplosion(hero);
        if (caught) hero!.ExplodedGlimbart();
        else hero?.ExplodedGlimbartNope();
        AudioManager.PlayOneShot(MainChar.MidBlastSound);
        Vector2 c = col is not null ? col.position : (Vector2)trans.position;
        if (Puppet.instantiate(ExplosionPath, new Vector3(c.x, c.y, trans.position.z))?.GetComponent<Explosion>() is { } blast)
        {
            // Sized before it takes its victims: a pooled blast would otherwise still have its last use's radius.
            blast.SetScale(scale);
            blast.init2(1);
        }
        if (caught) UI.GetPage(FPI.WhiteFlash2Page, true)?.Show(false, false);
        FormContent.Park(gameObject);
    }

    /// <summary>
    /// Ends the rocket with particles alone: no blast, and the hero is not told.
    /// </summary>
    public void Dud()
    {
        GameHelper.spawnParticles(trans, DudPart, 0, 0, 0, 12);
        FormContent.Park(gameObject);
    }
}
