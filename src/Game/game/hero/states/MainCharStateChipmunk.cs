using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The crate ring: the barrel cannon with two bomb crates circling the hero's barrel, aimed by itself at the next
/// barrel. A shot leaves the ring behind; crates on the hero's way become rockets. Three or more crates, one of them
/// from the last ring, make the rockets fly to the middle of the screen and home in on the hero, a boost each.
/// </summary>
public class MainCharStateChipmunk : BarrelForm
{
    public const string FinishMiniGameTag = "finishMiniGame";
    public const string FinishSuccessTag = "finishSuccess";
    public const string QuitAfterSuccessTag = "quitSpecialAfterSuccess";
    /// <summary>Frames after the third shot the form ends on its own, unless a crate of the last ring is touched.</summary>
    public const int FinishMiniGameFrames = 40;
    public const int SuccessCrates = 3;

    public bool lastShot;
    public int numSuccesses;
    public bool succeeded;

    Action? finishMinigame, finishSuccess, onRocketAtDestination;

    static readonly Action focus2 = static () => MainChar.instance?.FocusOnRumbalo(1, 0.2f);
    static readonly Action focus = static () => MainChar.instance?.UnFocusOnRumbalo(0.8f, 0.55f, 1.2f);
    static readonly Action quitAfterSuccess = static () => MainChar.instance?.QuitSpecial();

    protected override void MakeActions()
    {
        base.MakeActions();
        finishMinigame = FinishMinigame;
        onRocketAtDestination = OnRocketAtDestination;
        finishSuccess = () =>
        {
            GameMaster.caller.Call(ChipmunkCrateGot.SuccessEvent);
            Success();
        };
    }

    protected override string BarrelPath => ChipmunkBonus.Path;
    protected override bool HasLastBarrel => false;
    protected override bool ExtraGravity => false;
    protected override bool ResetsCameraAtFinish => !succeeded;
    protected override float ThrowLift => 4;
    protected override float ThrowJitter => 1.5f;
    protected override string EnterSound => MainCharStateBarrel.LandingSound;

    protected override void OnStartSound(MainChar hero) => AudioManager.PlayOneShot(MainCharStateBarrel.ActivateSound);

    protected override void AfterStart(MainChar hero) => SpawnBombCrates();

    /// <summary>In a barrel the hero does not spin: it aims at the next barrel, or forward and up with none left.</summary>
    protected override void InBarrelStep(MainChar hero)
    {
        vR = 0;
        if (barrels.Count == 0)
        {
            hero.transform.localEulerAngles = GameMaster.DirectionToRotation(new Vector2(1, 0.5f));
            return;
        }
        Vector3 p = hero.trans.position, b = barrels[0].trans.position;
        Vector2 d = new(b.x - p.x, b.y + 50 - p.y);
        if (d.x > 0) hero.transform.localEulerAngles = GameMaster.DirectionToRotation(d);
    }

    /// <summary>The ring stays behind on a point that rushes off.</summary>
    protected override void ShotEffects(MainChar hero, float angle) => RocketsFallback();

    protected override void ShotKick(MainChar hero) { }

    protected override void NoBarrelLeft() =>
        pup?.WaitToDo(finishMinigame, FinishMiniGameFrames, FinishMiniGameTag, UpdatePhase.Fixed);

    protected override void AfterShotSound(MainChar hero) => AudioManager.PlayOneShot(MainCharStateBarrel.ShootSound);

    protected override void AfterShot(MainChar hero) =>
        Puppet.instantiate(MainChar.StompExplosionPath, hero.trans.position)?.GetComponent<Explosion>()?.init2(1);

    protected override void AfterEnterBarrel(BarrelBonus barrel) => SpawnBombCrates();

    protected override void AfterBurn(MainChar hero) => hero.activateBoucaneAfterBurn();

    protected override void EnterLastBarrel(MainChar hero) { }

    public override void lastShoot() { }

    public override void OnLandOnGummy(BasicEnemy gummy) { }

    public void FinishMinigame() => myChar?.QuitSpecial();

    /// <summary>Two crates join the ring around the hero; the last ring is the one thrown with no barrel ahead.</summary>
    public void SpawnBombCrates()
    {
        if (myChar is not { } hero) return;
        for (int i = 0; i < 2; i++)
        {
            CrateForChipmunkBonus? crate = Puppet.instantiate(CrateForChipmunkBonus.Path, hero.trans.position + new Vector3(0, 0, -0.1f))
                ?.GetComponent<CrateForChipmunkBonus>();
            if (barrels.Count == 0) lastShot = true;
            if (crate is null) continue;
            crate.revolutionSpeed = 4;
            crate.GetShot(hero.transform);
        }
    }

    public void RocketsFallback()
    {
        if (myChar is not { } hero) return;
        GameObject? center = Puppet.instantiate(ChipmunkCrateCenter.Path, hero.trans.position);
        if (center is not null) CrateForChipmunkBonus.TransferGroup(hero.transform, center.transform);
    }

    /// <summary>A crate on the hero's way becomes a rocket; enough of them, with one from the last ring, win.</summary>
    public void TouchBonus(BasicSimpleEntity crate)
    {
        if (myChar is not { } hero) return;
        ChipmunkCrateGot? rocket = Puppet.instantiate(ChipmunkCrateGot.Path, hero.trans.position + new Vector3(0, 0, -30))
            ?.GetComponent<ChipmunkCrateGot>();
        if (rocket is not null) rocket.order = numSuccesses;
        numSuccesses += 1;
        if (!lastShot) return;
        if (numSuccesses >= SuccessCrates)
        {
            GameMaster.caller.Listen(ChipmunkCrateGot.AtDestinationEvent, onRocketAtDestination!);
            pup?.WaitToDo(finishSuccess, 3, FinishSuccessTag, UpdatePhase.Fixed);
        }
        pup?.CancelWaitToDo(FinishMiniGameTag);
    }

    public override void Success()
    {
        succeeded = true;
        MissionMaster2.Call(MissionEvents.WobblastSuccess);
    }

    public void OnRocketAtDestination()
    {
        GameMaster.caller.CancelListen(ChipmunkCrateGot.AtDestinationEvent, onRocketAtDestination!);
        pup?.WaitToDo(focus2, 8, "focus2", UpdatePhase.Fixed);
        pup?.WaitToDo(focus, 25, "focus", UpdatePhase.Fixed);
        pup?.WaitToDo(quitAfterSuccess, 60, QuitAfterSuccessTag, UpdatePhase.Fixed);
    }

    protected override void BeforeFinish(MainChar hero)
    {
        if (onRocketAtDestination is not null) GameMaster.caller.CancelListen(ChipmunkCrateGot.AtDestinationEvent, onRocketAtDestination);
        GameMaster.caller.Call(CrateForChipmunkBonus.FinishedEvent);
    }

    protected override void CancelOwnDelays()
    {
        pup?.CancelWaitToDo(FinishSuccessTag);
        pup?.CancelWaitToDo(FinishMiniGameTag);
        pup?.CancelWaitToDo(QuitAfterSuccessTag);
    }

    protected override void AfterFinish(MainChar hero) => RocketsFallback();
}
