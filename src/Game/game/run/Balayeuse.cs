using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The last boss's street-sweeper robot: thrown out spinning by the dying boss, it bounces toward the hero, lies
/// down, bucks with random jolts in the game-end cut-scene and finally lifts off spinning.
/// </summary>
public class Balayeuse : BasicSimpleEntity
{
    public const string AdjustTask = "adjustvY", RotateTag = "rotate", LateralTag = "lateralMovement", MoveTag = "move", JoltTag = "soubresaut";
    public const float Ground = -600;

    public float vYAdd = 10;
    public bool onGroundToStayNext, onGroundToStay, balayeuseCapoting, balayeuseSoubresaut;
    /// <summary>Spin, degrees per frame.</summary>
    public float vR;
    [NonSerialized] public Shaker? shaker;
    /// <summary>The turn about its own axis, in degrees, which the rotate tweens drive.</summary>
    public float angle;

    Action? adjust, capote, capote2, soubresaut, preExplode, justSpin;
    Func<float>? angleGet, vRGet;
    Action<float>? angleSet, vRSet;

    public override void OnCreate()
    {
        base.OnCreate();
        adjust = () => vY = (MainChar.instance?.vY ?? 0) + vYAdd;
        capote = OnBalayeuseCapote;
        capote2 = OnBalayeuseCapote2;
        soubresaut = Soubresaut;
        preExplode = PreExplode;
        justSpin = JustSpin;
        angleGet = () => angle;
        angleSet = v => { angle = v; trans.localEulerAngles = new Vector3(0, 0, v); };
        vRGet = () => vR;
        vRSet = v => vR = v;
    }

    public override void OnInstantiate()
    {
        onGroundToStayNext = onGroundToStay = balayeuseCapoting = balayeuseSoubresaut = false;
        vR = 0;
        vX = 0;
        angle = 0;
        pup?.SetLimitedUpdate(adjust, AdjustTask, 5, UpdatePhase.Update, 0);
        base.OnInstantiate();
        pup?.Tween(RotateTag, Tweens.To(angleGet!, angleSet!, angle + Rng.Range(-1599, -1499), 2f).SetEase(Ease.OutQuart));
        pup?.Listen(MainChar.BalayeuseCapoteEvent, capote!);
        pup?.Listen(MainChar.BalayeuseCapote2Event, capote2!);
        shaker = GetComponent<Shaker>();
    }

    float timeScale => tm is not null ? tm.timeScale : 1f;

    public override void update()
    {
        vY -= (MainChar.instance?.gravity ?? 1.19f) * timeScale + 0.1f;
        base.update();
        if (y < Ground)
        {
            y = Ground;
            AudioManager.Play("ZSL_SFX_ZUBO_Cell_Phone_Impact_04");
            if (balayeuseCapoting)
            {
                Turn();
                if (balayeuseSoubresaut) DoTheSoubresaut();
                else
                {
                    Soubresaut();
                    vY = DyingBounce(vY);
                }
            }
            else if (!onGroundToStayNext) OnLand();
            else
            {
                vY = 0;
                onGroundToStay = true;
                pup?.CancelUpdate(MainUpdate);
            }
        }
        else if (balayeuseCapoting) Turn();
    }

    /// <summary>
    /// The bounce of a bucking landing dies out: 0.88 of the fall while that is above 1, else it rests. (Read the
    /// other way round, a fall of at most 1 would bounce and a harder one stop dead, which no bounce does.)
    /// </summary>
    public static float DyingBounce(float vY)
    {
        float rebound = 0.88f * MathF.Abs(vY);
        return rebound > 1 ? rebound : 0;
    }

    void Turn() => angleSet!(angle + vR);

    /// <summary>A bounce on the ground: a high one toward the hero, then a low one after which it lies down.</summary>
    public void OnLand()
    {
        float b = MathF.Abs(vY * 0.66f);
        float heroX = MainChar.instance?.x ?? x;
        if (b < 29)
        {
            onGroundToStayNext = true;
            vY = 29;
            pup?.Tween(LateralTag, trans.DOMoveX(heroX + 150, 0.88f).SetEase(Ease.InOutSine));
            pup?.Tween(RotateTag, Tweens.To(angleGet!, angleSet!, -450f, 0.88f).SetEase(Ease.OutSine));
            return;
        }
        vY = 35;
        pup?.Tween(LateralTag, trans.DOMoveX(heroX + 300, 1.5f).SetEase(Ease.InOutSine));
        pup?.Tween(RotateTag, Tweens.To(angleGet!, angleSet!, angle + Rng.Range(-999, -899), 1.5f).SetEase(Ease.OutQuart));
    }

    public void OnBalayeuseCapote()
    {
        balayeuseCapoting = true;
        Soubresaut();
        DoTheSoubresaut();
        pup?.SetUpdate(moveAction, MainUpdate, UpdatePhase.Update, 0);
    }

    Action? _moveAction;
    Action moveAction => _moveAction ??= update;

    public void Soubresaut()
    {
        balayeuseSoubresaut = true;
        pup?.WaitToDo(soubresaut, Rng.Range(5, 25), JoltTag, UpdatePhase.Fixed);
    }

    public void DoTheSoubresaut()
    {
        vY = Rng.Range(1, 18);
        int size = Rng.Range(5, 20);
        vR = vR > 0 ? -size : size;
        balayeuseSoubresaut = false;
    }

    public void OnBalayeuseCapote2()
    {
        pup?.WaitToDo(preExplode, 20, null, UpdatePhase.Fixed);
        pup?.Tween(MoveTag, trans.DOMoveY(-100, 2f).SetEase(Ease.OutQuart));
        pup?.Tween(RotateTag, Tweens.To(vRGet!, vRSet!, Rng.Range(0, 2) == 0 ? 45f : -45f, 3f));
        pup?.SetUpdate(justSpin, MainUpdate, UpdatePhase.Update, 0);
    }

    static void PreExplode() => AudioManager.Play("ZSL_SFX_ZUBO_Cell_Phone_Pre_Explode");

    public void JustSpin() => Turn();
}
