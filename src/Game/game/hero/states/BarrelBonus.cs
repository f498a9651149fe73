using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The barrel that the barrel forms throw ahead of the hero. It flies along with the run, holds its height while the
/// hero is shot from one barrel to the next, and falls away, bouncing, once the form is over. Gummies it touches die
/// and pay.
/// </summary>
public class BarrelBonus : BasicSimpleEntity
{
    public const string Path = "enemies/BarrelForBonus";
    public const string Identity = "barrel";
    public const string Sprite = "barrel";
    public const string GoldenSprite = "barrelGolden";
    public const string LaunchEvent = "LaunchFromBarrel";
    public const string UnfreezeEvent = "UnfreezeBarrelY";
    public const string UnBarrelEvent = "UnBarrel";
    public const string Update1Task = "mainUpdateBARREL";
    public const string Update2Task = "mainUpdateBARREL2";
    public const float Ground = -570;
    public const float LeftEdge = -1000;
    /// <summary>Frames a barrel taken from its pool cannot be touched, so the hero never lands back in the one it left.</summary>
    public const int UntouchableFrames = 15;
    const string EnableColliderTag = "enableCollider";

    public float vR;
    public bool launched;
    public bool lastBarrel;
    public bool landed;
    [NonSerialized] public GameObject? flameGO;

    Action? onUnfreezeBarrelY, onLaunch, onUnBarrel, enableCollider, late, fixedStep;

    public override void OnCreate()
    {
        base.OnCreate();
        flameGO = trans.Find("flame")?.gameObject;
        flameGO?.SetActive(false);
        onUnfreezeBarrelY = () => launched = false;
        onLaunch = () => launched = true;
        onUnBarrel = () => landed = true;
        enableCollider = () => { if (col is { } c) c.enabled = true; };
        late = update;
        fixedStep = update2;
    }

    public override void OnInstantiate()
    {
        flameGO?.SetActive(false);
        pup?.Listen(UnfreezeEvent, onUnfreezeBarrelY!);
        pup?.Listen(LaunchEvent, onLaunch!);
        pup?.Listen(UnBarrelEvent, onUnBarrel!);
        launched = lastBarrel = landed = false;
        if (col is { } c) c.enabled = false;
        pup?.WaitToDo(enableCollider, UntouchableFrames, EnableColliderTag, UpdatePhase.Fixed);
        base.OnInstantiate();
        pup?.CancelUpdate(MainUpdate);
        pup?.SetUpdate(late, Update1Task, UpdatePhase.Late, 2);
        pup?.SetUpdate(fixedStep, Update2Task, UpdatePhase.Fixed, 2);
    }

    /// <summary>Motion with the world's scroll, the ground bounce, the spin and the gummies it runs into.</summary>
    public override void update()
    {
        base.update();
        GameHelper? run = GameHelper.instance;
        float speed = run is not null ? run.generalSpeed : 0;
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        p.x -= GameHelper.timeTimeScale * speed;
        if (p.y < Ground && vY < 0)
        {
            p.y = Ground;
            vX = Math.Max(0.9f * vX - 25, -10);
            vR = Math.Clamp(vR * Rng.Range(-1.5f, -0.5f), -300, 300);
            vY += Rng.Range(-5, 25);
            vY = Math.Abs(vY) * (landed ? 0.8f : 0.7f);
            landed = true;
        }
        t.position = p;
        if (p.x <= LeftEdge)
        {
            GetDestroyed();
            return;
        }
        Vector3 e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.x, e.y, e.z + vR);
        if (col is { enabled: true } c) c.CheckCollisions();
    }

    /// <summary>Gravity, and the pull that brings a thrown barrel to the run's pace.</summary>
    public void update2()
    {
        if (landed) vY -= 1;
        else
        {
            vY -= 0.4f;
            if (vY < 0) vY *= 0.98f;
        }
        if (launched) vY = 0;
        else if (!landed && GameHelper.instance is { } run) vX += (run.generalSpeed - vX) / 25;
    }

    public override void Attack(Base? colliding, string colIdentity)
    {
        if (colliding is BasicEnemy gummy && !gummy.isDead) gummy.dieForNothing2();
        base.Attack(colliding, colIdentity);
    }

    /// <summary>A launch marker is never touched: the hero would land in a barrel it cannot see.</summary>
    public void KeepUntouchable()
    {
        pup?.CancelWaitToDo(EnableColliderTag);
        if (col is { } c) c.enabled = false;
    }

    public void SetLastBarrel()
    {
        lastBarrel = true;
        flameGO?.SetActive(true);
    }

    public void HideMe()
    {
        if (rend is { } r) r.enabled = false;
        if (col is { } c) c.enabled = false;
        flameGO?.SetActive(false);
    }

    public void GetDestroyed() => FormContent.Park(gameObject);

    /// <summary>A door that runs into the barrel breaks it with a big blast.</summary>
    public void dieForNothing()
    {
        Vector3 p = trans.position;
        GameHelper.spawnParticles(trans, FormContent.BarrelSinglePart, 0, 0, 0, 0, true);
        Puppet.instantiate(MainChar.ExplosionBigPath, new Vector3(p.x, p.y, p.z - 30))?.GetComponent<Explosion>()?.init2(1);
        GetDestroyed();
    }

    public void OnPool()
    {
        if (rend is { } r) r.enabled = true;
    }
}
