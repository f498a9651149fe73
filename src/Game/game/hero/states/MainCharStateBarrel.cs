using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The barrel cannon: shot from barrel to barrel by taps; 17 frames after the hero enters the golden last barrel it
/// is fired off on its own with a bigger shot, a big blast and a lasting gain of speed.
/// </summary>
public class MainCharStateBarrel : BarrelForm
{
    public const string ActivateSound = "RZ3_SFX_Barrels_Activate";
    public const string ShootSound = "RZ3_SFX_Barrels_Shoot";
    public const string LandingSound = "RZ3_SFX_Barrels_Landing";
    public const string RewardSound = "RZ3_SFX_Barrels_Shoot_Reward";
    public const float GoldenShotSpeed = 55;
    public const int GoldenWait = 17;

    protected override string EnterSound => LandingSound;

    protected override void OnStartSound(MainChar hero) => AudioManager.PlayOneShot(ActivateSound);

    protected override void ShotEffects(MainChar hero, float angle) => hero.midExplosion(angle);

    protected override void AfterShotSound(MainChar hero) => AudioManager.PlayOneShot(ShootSound);

    protected override void MarkLastBarrel(BarrelBonus barrel) => barrel.lastBarrel = true;

    protected override void AfterBurn(MainChar hero) => hero.activateBoucaneAfterBurn();

    protected override void EnterLastBarrel(MainChar hero) => pup?.WaitToDo(LastShootAction, GoldenWait, JustShotTag, UpdatePhase.Fixed);

    /// <summary>The golden shot, up and forward, never lost: the finish fires it too.</summary>
    public override void lastShoot()
    {
        if (myChar is not { } hero || !inBarrel) return;
        MissionMaster2.Call(MissionEvents.WobblastSuccess);
        AudioManager.PlayOneShot(RewardSound);
        float angle = hero.transform.localEulerAngles.z;
        hero.midExplosion(angle);
        hero.UnFocusOnRumbalo(1, 0.1f, 0);
        hero.playAnim("barrelLaunch");
        hero.stomping = false;
        inBarrel = false;
        FormContent.HideBarrelSeat(hero);
        dir = hero.transform.up * GoldenShotSpeed;
        if (dir.x < 0) dir.x = 0;
        LaunchMarker(hero, false);
        hero.bigExplosion(angle);
        priority = 1;
        FollowMarker();
        LastShotSpeed(hero);
        hero.vY = dir.y;
        hero.generalSpeed += dir.x;
        GameHelper.spawnParticles(hero, FormContent.BarrelSingleGoldenPart, 0, 0, -0.33f * dir.x, -8, true);
        AfterLastShot(hero);
    }

    /// <summary>After the golden shot a hard landing on a gummy ends the ride with a stomp.</summary>
    public override void OnLandOnGummy(BasicEnemy gummy)
    {
        if (myChar is not { } hero || inBarrel || !isLastShoot || hero.vY >= -4) return;
        hero.QuitSpecial();
        base.OnLandOnGummy(gummy);
    }
}
