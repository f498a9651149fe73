using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// What the punch-glove and rocket pogos share: the start with their tool under the hero, the ground bounce, the big
/// bounce, the check at the top of the last bounce and the finish. Each pogo adds how its big bounce is earned.
/// </summary>
public abstract class PogoForm : MainCharState
{
    public override bool risesIntoGummies => true;

    protected const string ColTask = "updateColForPogo", CanClickDelay = "canClickPogo", EndCheckTask = "onCheckOnPogoVY",
        SuccessDelay = "success2";

    public bool boosted;
    public int numSuccess;
    public bool success;
    public bool canClick;
    public float prevvY, prevvX;
    public FakeCollider? col;
    public bool alreadyFinished;
    // Set while the finish runs: a success given from there must not quit the power-up a second time.
    bool finishing;

    protected Action? setCanClick, endCheck;
    Action? updateColAction, success2, gummyBurst;

    protected float V => GummyStats.pogoVertical;
    protected float H => GummyStats.pogoHorizontal;

    protected abstract string SuccessParticles { get; }
    protected abstract string FailParticles { get; }

    public override bool IsAnimOk(string clip) => clip == MainCharStatePogo.PogoClip;

    /// <summary>Puts the pogo's tool under the hero as the form starts.</summary>
    protected abstract void Equip(MainChar hero);

    /// <summary>Cancels the pogo's own timers and parks its tool as the form finishes.</summary>
    protected abstract void Unequip(MainChar hero);

    /// <summary>What the pogo adds to the shared success.</summary>
    protected abstract void Celebrate(MainChar hero);

    protected override void MakeActions()
    {
        updateColAction = updateCol;
        setCanClick = () => canClick = true;
        endCheck = checkOnPogoVY;
        success2 = BigExplosionSuccess;
        gummyBurst = GummyBurst;
    }

    void BigExplosionSuccess()
    {
        myChar?.bigExplosion();
        Success();
    }

    static void GummyBurst()
    {
        if (myChar is { } hero) Puppet.instantiate(FormContent.PogoPieceGummy, hero.trans.position)?.GetComponent<EnemyVictim>()?.Start2(false);
    }

    protected void StartPogo(MainChar hero)
    {
        numSuccess = 0;
        MissionMaster2.Call(MissionEvents.StartSpecial);
        MissionMaster2.Call(MissionEvents.InBoxwell);
        AudioManager.PlayOneShot(FormContent.ActivateSound);
        hero.playAnim(MainCharStatePogo.PogoClip, true);
        hero.inNormalState = false;
        canClick = true;
        Equip(hero);
        hero.vY = Math.Max(hero.vY * 0.66f, 46);
        success = false;
        prevvY = prevvX = 0;
        pup?.SetUpdate(updateColAction, ColTask, UpdatePhase.Update, 0);
        pup?.WaitToDo(gummyBurst, 2, null, UpdatePhase.Fixed);
        alreadyFinished = false;
        base.OnStart();
        hero.groundHeightMod = 70;
        FormContent.FirstHitLesson(hero);
    }

    void updateCol() => col?.CheckCollisions();

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        hero.updateGravity();
        hero.vY -= 0.5f;
    }

    /// <summary>The small bounce off the ground; the speed it had is kept for a big bounce that follows.</summary>
    protected void GroundBounce(MainChar hero)
    {
        AudioManager.PlayOneShot("groundImpact");
        prevvY = hero.vY;
        prevvX = hero.generalSpeed;
        receiveHorizontalBoost(H * 0.1f, 0.5f, false);
        receiveVerticalBoost(V * 0.25f, Rng.Range(26, 30), false, true, 0);
    }

    /// <summary>The earned bounce, from the speed the ground bounce kept, growing with each success.</summary>
    protected void BigBounce(MainChar hero, float keepVY, int minBounceFrom, int minBounceTo, float sideBase)
    {
        if (prevvY != 0)
        {
            hero.vY = prevvY;
            hero.generalSpeed = prevvX;
            prevvY = prevvX = 0;
        }
        hero.vY *= keepVY;
        receiveVerticalBoost(V * (0.75f + 0.15f * numSuccess), Rng.Range(minBounceFrom, minBounceTo), true, true, 0);
        hero.ZoomTo(0.9f, 0.55f, 1.2f, Ease.OutQuad, -1);
        boosted = true;
        MissionMaster2.Call(MissionEvents.BoxwellPilotHit);
        if (hero.y > -100) MissionMaster2.Call(MissionEvents.BoxwellPilotHitHigh);
        int old = numSuccess++;
        receiveHorizontalBoost(H * (sideBase + 0.1f * old) * 0.33f, 0.75f, false);
    }

    /// <summary>Counts a bounce off; after the last one the form ends at the top of the next bounce.</summary>
    protected void CountBounce(ref int numBounces)
    {
        numBounces--;
        if (numBounces <= 0) pup?.SetUpdate(endCheck, EndCheckTask, UpdatePhase.Update, 0);
    }

    void checkOnPogoVY()
    {
        if (myChar is not { } hero) return;
        if (numSuccess < 3)
        {
            if (hero.vY > -12) return;
            pup?.CancelUpdate(EndCheckTask);
            hero.midExplosion();
            hero.QuitSpecial();
            return;
        }
        if (hero.vY > 4) return;
        pup?.CancelUpdate(EndCheckTask);
        success = true;
        hero.FocusOnRumbalo(1, 0.2f);
        pup?.WaitToDo(success2, 17, SuccessDelay, UpdatePhase.Fixed);
    }

    public override void Success()
    {
        if (myChar is not { } hero) return;
        base.Success();
        MissionMaster2.Call(MissionEvents.BoxwellPilotSuccess);
        receiveVerticalBoost(V * 0.66f, Rng.Range(22, 25), false, true, 0);
        receiveHorizontalBoost(H * 0.33f, 0.5f, true);
        GameHelper.spawnParticles(hero, SuccessParticles, -15, -75);
        alreadyFinished = true;
        if (!finishing) hero.QuitSpecial();
        hero.UnFocusOnRumbalo(0.8f, 0.55f, 1.2f);
        Celebrate(hero);
    }

    public override void OnFinish()
    {
        if (myChar is not { } hero) return;
        finishing = true;
        MissionMaster2.Call(MissionEvents.SpecialFinished);
        MissionMaster2.Call(MissionEvents.OutBoxwell);
        if (boosted)
        {
            boosted = false;
            hero.vY *= 0.75f;
        }
        Unequip(hero);
        pup?.CancelWaitToDo(CanClickDelay);
        pup?.CancelWaitToDo(SuccessDelay);
        pup?.CancelUpdate(EndCheckTask);
        pup?.CancelUpdate(ColTask);
        col = null;
        hero.groundHeightMod = 0;
        base.OnFinish();
        StopControlFor(10);
        if (!alreadyFinished)
        {
            alreadyFinished = true;
            if (success) Success();
            else
            {
                AudioManager.PlayOneShot("groundImpact");
                receiveVerticalBoost(V * 0.22f, Rng.Range(7, 10), false, true, 0);
                GameHelper.spawnParticles(hero, FailParticles, 0, -75, -20, 5);
            }
        }
        finishing = false;
    }

    public override void receiveVerticalBoost(float boost, float minBounce, bool isBigBoost, bool forceBoost, float bounceAbsorb)
    {
        if (myChar is { vY: > 0 } || forceBoost) base.receiveVerticalBoost(boost, minBounce, isBigBoost, forceBoost, bounceAbsorb);
    }

    public override void receiveHorizontalBoost(float horizontalBoost, float strugglHelpPercent, bool forceBoost)
    {
        if (horizontalBoost > 0) base.receiveHorizontalBoost(horizontalBoost, strugglHelpPercent, forceBoost);
    }

    public override void OnDoor()
    {
        if (myChar is not { } hero) return;
        FormContent.DoorBoost(hero, V, H);
        base.OnDoor();
    }
}
