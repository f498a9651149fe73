using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// A reward bag: it comes out where a reward was earned, flies up under the game camera, pops and pays the hero.
/// While it is out it holds the end of the run: it clears the run director's can-finish flag and answers
/// "aBagThere"; the last bag to withdraw raises "canFinish", on which the hero's end of run waits.
/// </summary>
public class CashBag : BasicSimpleEntity
{
    public const string ABagThereEcho = "aBagThere";
    public const string CanFinishEvent = "canFinish";
    public const string RiftFinishEvent = "RiftFinish";
    public const string CashBagSound = "RZ3_SFX_Cash_Bag";
    public const string PopupSound = "RZ3_SFX_Piniata_Popup";
    public const string WhiteFlashGroup = "WhiteFlash";
    public const string MoveCenterGroup = "MoveCenter";
    public const string ScaleDownGroup = "ScaleDown";
    public const string PopGroup = "pop";
    public const string PopDelay = "pop";
    public const string UpdateMoneyTask = "updateMeMoney";

    public float money;
    public Vector2 posToGo = new(0, 150);
    public int numSkip;
    public bool noSound;

    protected Func<bool>? bagThere;
    protected Action? releaseAction, popMeAction, popMe2Action, poolMeAction, updateMoneyAction, payRestAction;
    Action? riftFinishAction;
    bool bagCreated;
    // A bag withdraws once: a second withdrawal would end the run a second time.
    bool holding;

    public CashBag() => _looksStraight = true;

    public override void OnCreate()
    {
        if (bagCreated) return;
        bagCreated = true;
        base.OnCreate();
        bagThere = onBagThere;
        releaseAction = Release;
        popMeAction = PopMe;
        popMe2Action = PopMe2;
        poolMeAction = poolMe;
        updateMoneyAction = UpdateMeMoney;
        payRestAction = PayRest;
        riftFinishAction = OnRiftFinish;
    }

    /// <summary>Taken from the pool: the entity's own start, then the flight and the gate.</summary>
    public override void OnInstantiate()
    {
        OnCreate();
        base.OnInstantiate();
        trans.localScale = Vector3.one;
        if (spr is { } s) s.color = new Color(0, 0, 0, 1);
        Go();
        Prepare();
    }

    /// <summary>Joins the end-of-run gate.</summary>
    public virtual void Prepare()
    {
        if (GameHelper.instance is { } run) run.canFinish = false;
        holding = true;
        GameMaster.caller.ListenEcho(ABagThereEcho, bagThere!);
        pup?.Listen(RiftFinishEvent, riftFinishAction!);
    }

    public bool onBagThere() => true;

    /// <summary>Leaves the gate; the last bag out lets the run finish. Runs on the run's holder, so after pooling too.</summary>
    public void Release()
    {
        if (!holding) return;
        holding = false;
        Caller bus = GameMaster.caller;
        bus.CancelListenEcho(ABagThereEcho, bagThere!);
        if (bus.Echo(ABagThereEcho)) return;
        if (GameHelper.instance is { } run) run.canFinish = true;
        bus.Call(CanFinishEvent);
    }

    protected void ReleaseAfter(int fixedSteps) => GameMaster.allPlaysPuppet?.WaitToDo(releaseAction, fixedSteps, null, UpdatePhase.Fixed);

    public void OnRiftFinish() => tm?.FinishTimeScale();

    /// <summary>Under the game camera, keeping the place in the world it came out at.</summary>
    protected void ParentUnderCamera()
    {
        if (GameHelper.instance?.camera is { } cam) trans.SetParent(cam.trans, true);
    }

    /// <summary>The presentation flight: up to its spot under the camera, a turn, a flash, then the pop.</summary>
    public virtual void Go()
    {
        ParentUnderCamera();
        var target = new Vector3(posToGo.x + Rng.Range(-100, 100), posToGo.y + Rng.Range(-100, 100), 300);
        if (pup is not { } p) return;
        Tween flash = spr is { } s ? TweenHelpers.DOSpriteColor(s, new Color(0.7f, 0.7f, 0.7f, 1), 0.3f).SetEase(Ease.OutQuad).SetDelay(0.65f) : default;
        Tween shrink = trans.DOScale(new Vector3(0.7f, 0.7f, 1), 0.3f).SetEase(Ease.OutQuad).SetDelay(0.65f).OnComplete(popMeAction);
        if (spr is not null) p.Tween(WhiteFlashGroup, flash, shrink);
        else p.Tween(WhiteFlashGroup, shrink);
        p.Tween(MoveCenterGroup,
            trans.DOLocalMove(target, 0.7f).SetEase(Ease.OutBack, 2.1f),
            trans.DOLocalRotate(new Vector3(0, 0, -360), 0.7f, RotateMode.Beyond360));
    }

    public virtual void PopMe() => pup?.WaitToDo(popMe2Action, 10, PopDelay, UpdatePhase.Fixed);

    /// <summary>The pop: a floating text of the amount, four small payments, then the rest and the shrink.</summary>
    public virtual void PopMe2()
    {
        if (!noSound) AudioManager.PlayOneShot(CashBagSound);
        Vector3 p = trans.position;
        GameObject? popup = Puppet.instantiate(Popup.PoolPath, new Vector3(p.x, p.y, p.z - 100));
        if (popup is not null)
        {
            popup.transform.SetParent(trans.parent, true);
            if (popup.GetComponent<Popup>() is { } text) text.SetAmount((long)(money * Master.basicIncomMultiplier));
        }
        numSkip = 0;
        if (spr is { } s) s.color = new Color(0, 0, 0, 1);
        pup?.SetLimitedUpdate(updateMoneyAction, UpdateMoneyTask, 15, UpdatePhase.Update);
        pup?.WaitToDo(payRestAction, 15, null, UpdatePhase.Fixed);
        ReleaseAfter(40);
    }

    void UpdateMeMoney()
    {
        int skip = numSkip--;
        if (skip > 0) return;
        numSkip = 3;
        trans.localScale = new Vector3(1.4f, 1.4f, 1);
        pup?.Tween(PopGroup, trans.DOScale(Vector3.one, 0.1f));
        Pay(money * 0.1f);
    }

    void PayRest()
    {
        Pay(money * 0.6f);
        pup?.Tween(ScaleDownGroup, trans.DOScale(Vector3.zero, 0.25f).SetEase(Ease.InBack, 5).SetDelay(0.2f).OnComplete(poolMeAction));
    }

    protected void Pay(float amount) => MainChar.instance?.receiveGolds(amount, trans, false, true);

    public virtual void poolMe() => pup?.Pool();

    public virtual void OnPool() => pup?.CancelListen(RiftFinishEvent, riftFinishAction!);
}
