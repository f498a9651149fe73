using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The boulder of the boulder ride: it bounces along under the hero carrying the totem and at the end bursts and
/// pays the totem's sum as a bag, breaks apart at a door, or rolls away to the left.
/// </summary>
public class BrawnikLog : BasicSimpleEntity
{
    public const string Path = "enemies/BrawnikLog";
    public const string TotemPath = "enemies/BrawnikTotemProgress";
    public const string BagPath = "MainCharEffects/BrawnikTotemLikeCashbag";
    public const string PiecePath = "MainCharEffects/BrawnikBoulder";
    public const string PaySound = "ZSL_SFX_Faydra_StoneFace_Distributes_Bonus";

    public float groundLevelModif = 50;
    public float groundLevel;
    public float topHeight;
    public float vR;
    [NonSerialized] public BrawnikTotemProgress? myTotem;
    public bool retreating;
    [NonSerialized] public Transform? myBoulderSpr;

    /// <summary>The boulder last taken from its pool: the gems and coins find the totem through it.</summary>
    public static BrawnikLog? instance;

    static BrawnikLog() => GameHost.InitialiseStatics(static () => instance = null);

    Action? step;
    Func<float>? getVR;
    Action<float>? setVR;

    static readonly Vector3[] pieces = { new(-40, 40, -1), new(40, 40, -1), new(40, -40, -1), new(40, -40, -1), new(40, -40, -1) };

    public override void OnCreate()
    {
        base.OnCreate();
        groundLevel = groundLevelModif - 540;
        myBoulderSpr = trans.Find("look");
        step = update;
        getVR = () => vR;
        setVR = v => vR = v;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        instance = this;
        pup?.SetUpdate(step, MainUpdate, UpdatePhase.Fixed, 0);
        myTotem = Puppet.instantiate(TotemPath, trans.position)?.GetComponent<BrawnikTotemProgress>();
        myTotem?.Follow(trans);
        vX = 0;
        retreating = MainChar.instance?.currentState is not MainCharStateBrawnik;
    }

    public void SetupBegin(float vr)
    {
        vR = vr;
        if (MainChar.instance is { } hero)
        {
            pup?.Tween("moveX", trans.DOMoveX(hero.trans.position.x, 0.5f));
            if (col is { } c) c.attachedRigidbody = hero.transform;
        }
        pup?.Tween("vRMore", Tweens.To(getVR!, setVR!, vr - 2 - Rng.Range(0f, 0.5f), 5f).SetEase(Ease.Linear));
    }

    public override void update()
    {
        base.update();
        if (vR > -7) vR = -7;
        if (MainChar.instance?.currentState is not MainCharStateBrawnik) retreating = true;
        float ts = tm is not null ? tm.timeScale : 1f;
        if (myBoulderSpr is { } spr)
        {
            Vector3 e = spr.localEulerAngles;
            spr.localEulerAngles = new Vector3(e.x, e.y, e.z + vR * ts);
        }
        Vector3 p = trans.position;
        if (p.y <= groundLevel && vY <= 0)
        {
            trans.position = new Vector3(p.x, groundLevel, p.z);
            vY = Rng.Range(4, 12);
        }
        else vY -= 2 * ts;
        topHeight = trans.position.y + 200;
        if (retreating)
        {
            vX -= 3;
            if (trans.position.x < -600) FormContent.Park(gameObject);
        }
    }

    /// <summary>The totem pays what the ride collected as one bag, and the boulder bursts.</summary>
    public void TotemBurst(float sum)
    {
        if (Puppet.instantiate(BagPath, trans.position)?.GetComponent<CashBag>() is { } bag) bag.money = sum;
        AudioManager.PlayOneShot(PaySound);
        Explode();
    }

    public void Explode()
    {
        Vector3 p = trans.position;
        Puppet.instantiate(MainChar.ExplosionBigPath, p)?.GetComponent<Explosion>()?.init2(1);
        Break(p);
    }

    /// <summary>A door took the boulder before the success: it breaks apart, no blast.</summary>
    public void OnDoor() => Break(trans.position);

    void Break(Vector3 p)
    {
        for (int i = 0; i < pieces.Length; i++) Puppet.instantiate(PiecePath, p + pieces[i]);
        FormContent.Park(gameObject);
    }

    public void OnPool()
    {
        if (myTotem is not null) FormContent.Park(myTotem.gameObject);
        myTotem = null;
        if (instance == this) instance = null;
    }
}
