using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// A dog of the dog duplication: it hops about the screen in long bounds, and once the form is over explodes near
/// the top of a hop in a blast that pays for the gummies under it. It explodes against the next door, and goes
/// quietly when the hero breaks a door.
/// </summary>
public class DupliDogDog : BasicSimpleEntity
{
    public const string Path = "enemies/DupliDogDog";
    public const string BarkSound = "ZSL_SFX_DuplicationDog_DuplicatedDog_Barking";
    public const string ExplodeSound = "ZSL_SFX_DuplicationDog_DuplicatedDog_Exploding_02";
    public const string BlastPath = "MainCharEffects/ExplosionBigNoBoucane";
    public const float Floor = -490;
    /// <summary>A hop is never shorter than this, in seconds: a dog hopping very fast would otherwise get no time at all.</summary>
    public const float ShortestHop = 0.1f;
    const string MoveXGroup = "moveX";
    const string DetectDoorTask = "detectDoor";
    const string WantToExplodeTask = "wantToExplode";
    const string ExplodeDelayTag = "explodeDelay";

    public float vR;
    [NonSerialized] public ParticleSystem? syst;
    public Color[] colors = { new(0.87f, 0, 1, 1), new(1, 0.5f, 0.75f, 1), new(0.4f, 0.8f, 1, 1) };
    public bool willExplode;
    [NonSerialized] public BlackToWhiteShaderManager? bw;

    Action? explodeInDelay, onDoorBusted, explodeNow, explodeNowDoor, onNextDoor, detectDoor, wantToExplode, explodeNext, goUp, revert, step;

    public override void OnCreate()
    {
        base.OnCreate();
        bw = GetComponent<BlackToWhiteShaderManager>();
        explodeInDelay = ExplodeInDelay;
        onDoorBusted = OnDoorBusted;
        explodeNow = ExplodeNow;
        explodeNowDoor = ExplodeNowDoor;
        onNextDoor = OnNextDoor;
        detectDoor = DetectDoor;
        wantToExplode = WantToExplodeUpdate;
        explodeNext = ExplodeNextTimeYouHaveChance;
        revert = RevertColor;
        step = update;
        goUp = () =>
        {
            if (MainChar.instance is { } hero) vY = hero.vY + Rng.Range(-10, 50) - 0.0075f * (trans.position.y - hero.trans.position.y);
        };
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        willExplode = false;
        Bounce();
        if (Door.inst is not null) OnNextDoor();
        else pup?.Listen(Door.NextDoorEvent, onNextDoor!);
        pup?.Listen(MainCharStateDupliDog.OutEvent, explodeInDelay!);
        pup?.Listen(Door.DoorBustedEvent, onDoorBusted!);
        pup?.Listen(Door.DoorSlammedEvent, explodeNow!);
        pup?.Listen(MainCharStateDupliDog.FinishDogsNowEvent, explodeNowDoor!);
        // It comes in white and fades to its own colours.
        bw?.WhiteShader();
        if (spr is { } s)
        {
            s.color = Color.white;
            pup?.Tween("flash", TweenHelpers.DOSpriteColor(s, Color.black, 0.5f).OnComplete(revert));
        }
    }

    void RevertColor()
    {
        bw?.BlackShader();
        if (spr is { } s) s.color = Color.white;
    }

    /// <summary>A long bound to a random place of the screen.</summary>
    public void Bounce()
    {
        vX = 0;
        int up = Rng.Range(15, 70);
        vY = willExplode ? Math.Max(up, 0.9f * vY) : up;
        float target = Rng.Range(-400, 1900);
        float x = trans.position.x;
        // The bound's time falls as the dog hops faster; a fast dog about to explode would get none, or less.
        float seconds = Math.Max(ShortestHop, Math.Abs(target - x) / Math.Max(1f, 1000 - 10 * vY));
        pup?.Tween(MoveXGroup, trans.DOMoveX(target, seconds).SetEase(Ease.OutQuad));
        // The draw given -5 then -15 excludes -15: -14 to -5.
        vR = Rng.Range(-5, -15);
        AudioManager.PlayOneShot(BarkSound);
    }

    public override void update()
    {
        base.update();
        float t = tm is not null ? tm.timeScale : 1f;
        vY -= 2.2f * t;
        Transform tr = myTrans ?? trans;
        Vector3 e = tr.localEulerAngles;
        tr.localEulerAngles = new Vector3(e.x, e.y, e.z + vR * t);
        if (tr.position.y <= Floor) Bounce();
    }

    public void OnNextDoor() => pup?.SetUpdate(detectDoor, DetectDoorTask, UpdatePhase.Update);

    void DetectDoor()
    {
        if (Door.inst is not { } door)
        {
            pup?.CancelUpdate(DetectDoorTask);
            return;
        }
        if (trans.position.x > door.trans.position.x - 100) ExplodeNowDoor();
    }

    public void ExplodeNowDoor()
    {
        float doorX = Door.inst is { } door ? door.trans.position.x - 100 : trans.position.x;
        ExplodeNow();
        if (syst is not null)
        {
            Vector3 p = syst.transform.position;
            syst.transform.position = new Vector3(doorX, p.y, p.z);
            if (syst.GetComponentInParent<EnemySplurt>() is { } stain) stain.vX = 0;
        }
    }

    public void OnDoorBusted() => FormContent.Park(gameObject);

    public void ExplodeNow()
    {
        if (pup is { pooled: true }) return;
        Vector3 p = trans.position;
        Puppet.instantiate(MainCharStateInfiniteStomp.BigSmackPath, p + new Vector3(0, 0, -20));
        GameHelper.instance?.shaker?.Shock(0.3f, 60, 60, 16, 1);
        GameObject? splash = Puppet.instantiate(BasicEnemy.CottonSplurtPath, p + new Vector3(0, 10, 20));
        syst = splash?.GetComponentInChildren<ParticleSystem>(true);
        if (syst is not null)
        {
            Color c = colors[Rng.Range(0, colors.Length)];
            syst.startColor = new Color(c.r, c.g, c.b, c.a * 0.8f);
        }
        if (splash is not null && trans.parent is { } parent) splash.transform.SetParent(parent, true);
        Puppet.instantiate(BlastPath, p)?.GetComponent<Explosion>()?.init2(1);
        AudioManager.PlayOneShot(ExplodeSound);
        FormContent.Park(gameObject);
    }

    /// <summary>The form is over: the dog leaps once more and explodes near the top of a hop, or soon anyway.</summary>
    public void ExplodeInDelay()
    {
        willExplode = true;
        pup?.WaitToDo(goUp, Rng.Range(0, 15), "goUpDelay", UpdatePhase.Fixed);
        pup?.WaitToDo(explodeNext, Rng.Range(0, 60), ExplodeDelayTag, UpdatePhase.Fixed);
    }

    void ExplodeNextTimeYouHaveChance()
    {
        pup?.SetUpdate(wantToExplode, WantToExplodeTask, UpdatePhase.Update);
        pup?.WaitToDo(explodeNow, Rng.Range(150, 170), ExplodeDelayTag, UpdatePhase.Fixed);
    }

    void WantToExplodeUpdate()
    {
        float camY = GameHelper.instance?.camera?.trans.position.y ?? trans.position.y;
        if (vY > -13 && vY < 13 && Math.Abs(trans.position.y - camY) <= 600) ExplodeNow();
    }

    public void OnPool()
    {
        pup?.CancelListen(MainCharStateDupliDog.OutEvent, explodeInDelay!);
        pup?.CancelListen(Door.DoorBustedEvent, onDoorBusted!);
        pup?.CancelListen(Door.DoorSlammedEvent, explodeNow!);
        pup?.CancelListen(MainCharStateDupliDog.FinishDogsNowEvent, explodeNowDoor!);
    }
}
