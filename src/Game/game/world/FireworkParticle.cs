/*
 * Flies a pooled rocket from launch to blast. OnInstantiate gives it a tilt and a first push, then
 * hands the Puppet the per-frame update and two timers, one that arms the nearness check and one
 * that ends the flight. The timer, HitCollider and the nearness check in update all lead to
 * explode, which acts once per launch, because it hides the renderer and the hidden renderer marks
 * the rocket as spent. It then lifts a close hero, spawns the blast and the feathers, and returns
 * the rocket to its pool after a delay.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.World;

/// <summary>
/// A firework rocket that flies by itself: it climbs with a wobbling thrust for up to 80 fixed frames and explodes
/// near the hero, on a wall or at the end of its time, lifting the hero when close, and bursts into feathers.
/// </summary>
public class FireworkParticle : PhysicalParticle
{
    public const string AscensionSound = "RZ3_SFX_Firework_Ascension", ExplosionSound = "RZ3_SFX_Firework_Explosion";
    public const string ExplodeTag = "explode", UpdateTask = "update";

    public float rotateV;
    [NonSerialized] public Renderer? rend;
    [NonSerialized] public ParticleSystem? pSys;
    public bool canExplode;
    Action? step, explodeLater, allowNear, pool;

    public override void SetUp()
    {
        if (awaken) return;
        base.SetUp();
        rend = GetComponentInChildren<BaseSprite>(true);
        pSys = GetComponentInChildren<ParticleSystem>(true);
        step = update;
        explodeLater = () => explode(false);
        allowNear = () => canExplode = true;
        pool = () => pup?.Pool();
    }

    void OnInstantiate()
    {
        // Comes first because the delegates handed to the Puppet below are null until SetUp has
        // made them.
        SetUp();
        pup ??= GetComponent<Puppet>();
        AudioManager.PlayOneShot(AscensionSound);
        enabled = true;
        transform.SetParent(null, true);
        par = null;
        canExplode = false;
        transform.eulerAngles = new Vector3(0, 0, Rng.Range(-29, 1));
        pup?.SetUpdate(step, UpdateTask, UpdatePhase.Update);
        pup?.WaitToDo(explodeLater, 80, ExplodeTag, UpdatePhase.Fixed);
        // For its first 10 fixed frames the rocket cannot go off by nearness, though a collider
        // can still set it off.
        pup?.WaitToDo(allowNear, 10, null, UpdatePhase.Fixed);
        vR = -0.25f;
        rotateV = Rng.Range(-1f, 4f);
        Vector3 up = transform.up;
        vX += up.x * 12;
        vY += up.y * 12;
        if (rend is not null) rend.enabled = true;
        if (pSys is not null) { pSys.emission = true; pSys.Play(); }
    }

    public override void update()
    {
        base.update();
        if (rend is { enabled: false }) return;
        Vector3 up = transform.up;
        vX += up.x * 4;
        // Thrust of 4 followed by the 0.95 drag below bounds the speed: on a steady heading it
        // settles where v = 0.95 * (v + 4), at 76.
        vY += up.y * 4;
        vR += rotateV;
        if (Rng.value > 0.7f)
        {
            rotateV = Rng.Range(-3f, 3f);
            vR *= 0.8f;
        }
        vX *= 0.95f;
        vY *= 0.95f;
        vR *= 0.95f;
        MainChar? hero = MainChar.instance;
        if (hero is not null)
        {
            Vector3 d = (transform.position - hero.transform.position).normalized;
            float ts = pup?.timeScale ?? 1;
            // The turn rate grows by up to a quarter while the rocket heads away from the hero and
            // shrinks by as much while it heads towards him; slow motion weakens the effect.
            vR *= 1 + (0.25f * (d.x * up.x + d.y * up.y)) * Math.Clamp(ts, 0, 1);
        }
        transform.position += new Vector3(-0.2f * vX, -0.2f * vY, 0);
        if (hero is null || hero.currentState is MainCharStateHoneyPot) return;
        float r = HeroRadius(hero);
        // Compares squares, so the reach is not radius plus 100: a radius of 80 gives 6400 + 10000
        // = 16400, a distance of about 128.
        if (canExplode && (transform.position - hero.transform.position).sqrMagnitude < r * r + 10000) explode(false);
    }

    static float HeroRadius(MainChar hero) => hero.myColl?.radius ?? 80;

    /// <summary>No bounce: a steep surface makes a door blast, any other a plain one.</summary>
    public override void HitCollider(Vector2 n, Vector3 c) => explode(MathF.Abs(n.x) > 0.5f);

    public void explode() => explode(false);

    public void explode(bool isDoor)
    {
        // Ignores any call after the first, and does nothing at all without a renderer.
        if (rend is null || !rend.enabled) return;
        MainChar? hero = MainChar.instance;
        Vector3 at = transform.position;
        // With no hero the huge distance also brings the sound's volume to 0.
        float distance = hero is not null ? (at - hero.transform.position).magnitude : float.MaxValue;
        if (hero is not null && distance < HeroRadius(hero) + 200)
            hero.receiveVerticalBoost(2 * GummyStats.fireworkVertical, Rng.Range(19.5f, 22.5f), false, true, 0);
        rend.enabled = false;
        // The delay lets smoke already in the air fade, since only new emission stops here.
        pup?.WaitToDo(pool, 35, null, UpdatePhase.Fixed);
        if (pSys is not null) pSys.emission = false;
        pup?.CancelUpdate(UpdateTask);
        pup?.CancelWaitToDo(ExplodeTag);
        GameObject? blast = Puppet.instantiate(MainCharStateFirework.ExplosionPath, at);
        AudioObject? sound = AudioManager.Play(ExplosionSound);
        // Full volume up to a distance of 1600, half at 2000, silent from 2400.
        if (sound is not null) sound.volume = Math.Clamp(3 - distance / 800, 0, 1);
        if (blast?.GetComponent<Explosion>() is { } e)
        {
            // Set before init2, so the blast starts with its kind already known.
            e.onDoor = isDoor;
            e.init2(1);
        }
        if (Puppet.instantiate(MainCharStateFirework.PartPath, at)?.GetComponent<NormalParticleExplosion>() is { } burst)
        {
            burst.explosionXForce = (hero?.generalSpeed ?? 0) * 0.98f;
            burst.explosionYForce = 0;
            burst.explode(at + new Vector3(4, 60, 0));
        }
    }
}
