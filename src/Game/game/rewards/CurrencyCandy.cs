using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// A piece of candy dust: it pops upward, slows and spins, straightens, then homes on its target and runs its
/// arrival callback. A safety ends it after 120 fixed frames whatever it is doing; a target whose page has closed
/// ends it at once, so what it carries is never lost. Unscaled by the game's time: it flies on pages.
/// </summary>
public class CurrencyCandy : BasicSimpleEntity
{
    public const string PoolPath = "MainCharEffects/currencyCandyDust";
    public const string PopSound = "Quibo_pop", ArriveSound = "Quibo_CoinGet_2";
    public const string SafetyTag = "candySafety", StraightenTag = "candyStraighten";
    public const int SafetyFrames = 120;

    public float pts;
    public float resistance = 0.8f;
    public float vT = 0.38f;
    public bool returning;
    public bool spreadWide;
    public float vR;
    [NonSerialized] public Transform? target;
    [NonSerialized] public Action? act;

    Action? finishAction, startHoming, homing;
    bool done = true;

    public static void Register()
    {
        Resources.Register(PoolPath, static () =>
        {
            GameObject go = RunTemplates.Pooled(PoolPath);
            go.layer = UIContent.UILayer;
            // Candies fly on the missions page of the debrief and on the hub's pages alike.
            go.GetComponent<Puppet>()!.activeState = GameState.Generic;
            go.AddComponent<Sprite>().SetSprite(PinataPages.Art, "candyShards");
            go.AddComponent<CurrencyCandy>();
            return go;
        });
    }

    public override void OnCreate()
    {
        base.OnCreate();
        finishAction = finish;
        startHoming = StartHoming;
        homing = Homing;
    }

    public void init2()
    {
        Vector2 dir = new Vector2(Rng.Range(-0.1f, 0.1f), Rng.Range(0.2f, 1f)).normalized;
        float s = Rng.Range(40, 65);
        if (!GameMaster.ingame) dir = rotateVector(dir.x, dir.y, -45);
        vX = s * dir.x;
        vY = MathF.Abs(s * dir.y);
        Vector3 p = trans.position;
        trans.position = new Vector3(p.x + vX, p.y + vY, p.z);
        returning = false;
        vT = 0.38f;
        vR = Rng.Range(5, 10);
        if (Rng.value > 0.5f) vR = -vR;
        trans.localScale = Vector3.one;
        done = false;
        pup?.WaitToDo(finishAction, SafetyFrames, SafetyTag, UpdatePhase.Fixed);
        AudioManager.PlayOneShot(PopSound);
    }

    public override void updateNT()
    {
        base.updateNT();
        vX *= resistance;
        vY *= resistance;
        Transform t = myTrans ?? trans;
        Vector3 e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.x, e.y, e.z + vR);
        vR *= 0.98f;
        if (vX * vX + vY * vY < 10 && !returning)
        {
            returning = true;
            pup?.Tween(StraightenTag, t.DOLocalRotate(Vector3.zero, 0.3f));
            pup?.WaitToDo(startHoming, pts < 0 ? 10 : 3, null, UpdatePhase.Fixed);
        }
        if (TargetGone()) finish();
    }

    bool TargetGone() => target is null || !Exists(target) || !target.gameObject.activeInHierarchy;

    void StartHoming() => pup?.SetUpdate(homing, MainUpdate, UpdatePhase.Update, 0);

    void Homing()
    {
        if (TargetGone())
        {
            finish();
            return;
        }
        Transform t = myTrans ?? trans;
        Vector3 pos = t.position, to = target!.position;
        float dx = to.x - pos.x, dy = to.y - pos.y;
        float dist = MathF.Sqrt(dx * dx + dy * dy);
        vT = MathF.Min(dist, vT * 0.996f + 4f);
        if (dist > 0) t.position = new Vector3(pos.x + dx / dist * vT, pos.y + dy / dist * vT, pos.z);
        if (dist < Currency.ArrivalDistance) finish();
    }

    /// <summary>Arrival, once: whatever is pending on the candy is cancelled, its callback runs, it goes back to its pool.</summary>
    public void finish() => Arrive(true);

    void Arrive(bool repool)
    {
        if (done) return;
        done = true;
        pup?.CancelEverything();
        Action? arrived = act;
        act = null;
        arrived?.Invoke();
        if (repool) pup?.Pool();
        AudioManager.PlayOneShot(ArriveSound);
    }

    /// <summary>Parked by the end of a session mid-flight: it arrives first (the pool is already taking it).</summary>
    public void OnPool() => Arrive(false);
}
