using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The rocket launcher: the barrel cannon with a laser sight, and a free rocket flight in the last barrel, steered
/// up and down for a while that grows with the barrel level, then fired off (or at a tap) with a shot whose speed
/// grows with the level too.
/// </summary>
public class MainCharStateChipmunk2 : BarrelForm
{
    public const string EnterPowerUpSound = "ZSL_SFX_Chipmunk_EnterPowerUp_03";
    public const string ShootSound = "ZSL_SFX_Chipmunk_RocketLauncher_Shoot_01";
    public const string EnterSoundName = "ZSL_SFX_Chipmunk_RocketLauncher_Enter_01";
    public const string BoostSound = "ZSL_SFX_Chipmunk_RocketLauncherBoost";
    public const string LastFlamePath = "MainCharEffects/LastFlame";
    public const string LaserPopGroup = "LaserPop";
    public const string StopFocusTag = "stopFocus";
    /// <summary>The free flight's band of heights.</summary>
    public const float Floor = -100, Ceiling = 2000;

    public float targetvY;
    public float curvY;
    public int vYRefresh;
    public GameObject? smoke;
    public GameObject? flame;

    static readonly Action stopFocus = static () => MainChar.instance?.UnFocusOnRumbalo(1, 0.1f, 0);

    protected override string EnterSound => EnterSoundName;

    /// <summary>Frames of free flight in the last barrel.</summary>
    public static int FreeFlightFrames => 60 + 30 * RecordAccess.progress.barrel;

    /// <summary>Speed of the last shot out of the launcher.</summary>
    public static float LastShotPower => 20 + 25 * RecordAccess.progress.barrel;

    protected override void OnStartSound(MainChar hero)
    {
        ShowLaser();
        AudioManager.PlayOneShot(EnterPowerUpSound);
    }

    protected override void ShotSound(MainChar hero)
    {
        AudioManager.PlayOneShot(ShootSound);
        HideLaser();
    }

    protected override void ShotEffects(MainChar hero, float angle) => hero.midExplosionQuiet();

    protected override void AfterEnterBarrel(BarrelBonus barrel) => ShowLaser();

    protected override void MarkLastBarrel(BarrelBonus barrel) => barrel.SetLastBarrel();

    protected override void AfterBurn(MainChar hero) => hero.activateBoucaneAfterBurn2();

    public override void OnClick()
    {
        if (inBarrel && isLastShoot) lastShoot();
        else base.OnClick();
    }

    // --- the sight ---

    public void ShowLaser()
    {
        if (myChar?.chipmunkLaser is not { } laser) return;
        laser.SetActive(true);
        Transform t = laser.transform;
        t.localScale = new Vector3(0, 0, 1);
        pup?.Tween(LaserPopGroup, t.DOScale(Vector3.one, 0.2f).SetEase(Ease.OutBack, 12).SetDelay(0.25f));
    }

    public void HideLaser()
    {
        pup?.CancelTween(LaserPopGroup);
        myChar?.chipmunkLaser?.SetActive(false);
    }

    // --- the free flight ---

    protected override void EnterLastBarrel(MainChar hero)
    {
        AudioManager.PlayOneShot(BoostSound);
        priority = 0;
        HideLaser();
        StartRandomUpDown();
    }

    public void StartRandomUpDown()
    {
        if (myChar is not { } hero) return;
        curvY = 0;
        pup?.WaitToDo(LastShootAction, FreeFlightFrames, JustShotTag, UpdatePhase.Fixed);
        pup?.WaitToDo(stopFocus, 17, StopFocusTag, UpdatePhase.Fixed);
        Transform anchor = hero.Anchor("AnchorFireworkBoucane", new Vector3(-10, -70, 1));
        smoke = Puppet.instantiate(MainCharStateFirework.SmokePath, anchor.position);
        if (smoke is not null)
        {
            smoke.transform.SetParent(anchor, false);
            smoke.transform.localPosition = Vector3.zero;
            smoke.transform.localEulerAngles = Vector3.zero;
        }
        flame = Puppet.instantiate(LastFlamePath, hero.trans.position);
        if (flame is not null)
        {
            flame.transform.SetParent(hero.transform, false);
            flame.transform.localPosition = new Vector3(-47, 9, 10);
            flame.transform.localEulerAngles = new Vector3(0, 0, 87);
        }
    }

    protected override void LastBarrelStep(MainChar hero) => RandomUpDown(hero);

    /// <summary>One step of the free flight: kept in its band of heights, steered towards a drive drawn anew now and then.</summary>
    public void RandomUpDown(MainChar hero)
    {
        float y = hero.y;
        if (y < Floor && hero.vY < 0)
        {
            hero.vY += 0.1f;
            if (targetvY < 0) targetvY += 1;
            if (curvY < 0) curvY += 1;
            hero.vY *= 0.95f;
        }
        // The mirror of the floor: a drive upwards is what must lose, or a flight above the ceiling runs away.
        if (y > Ceiling && hero.vY > 0)
        {
            hero.vY -= 0.1f;
            if (targetvY > 0) targetvY -= 1;
            if (curvY > 0) curvY -= 1;
            hero.vY *= 0.95f;
        }
        if (Math.Abs(hero.vY) > 35) hero.vY *= 0.91f;
        if (vYRefresh-- < 0) RefreshTargetvY(hero);
        hero.transform.localEulerAngles = GameMaster.DirectionToRotation(new Vector2(30, hero.vY));
        float ts = Math.Clamp(HeroTimeScale(hero), 0, 1);
        curvY += (targetvY - curvY) * 0.15f * ts;
        hero.vY += curvY * ts;
        hero.vY *= 0.97f;
        hero.vY += hero.gravity * ts;
    }

    public void RefreshTargetvY(MainChar hero)
    {
        vYRefresh = Rng.Range(3, 13);
        float y = hero.y;
        if (y < 500) targetvY = Rng.Range(-2f, 10f);
        else if (y > 1800) targetvY = Rng.Range(-10f, 5f);
        else
        {
            bool wasUp = targetvY > 0;
            targetvY = Rng.Range(3f, 10f);
            if (Rng.Range(0f, 1f) > (wasUp ? 0.1f : 0.9f))
            {
                targetvY = -targetvY;
                vYRefresh += 4;
            }
        }
    }

    /// <summary>The rocket's shot out of the last barrel; the finish fires it too.</summary>
    public override void lastShoot()
    {
        if (myChar is not { } hero || !inBarrel) return;
        AudioManager.PlayOneShot(ShootSound);
        MissionMaster2.Call(MissionEvents.WobblastSuccess);
        hero.UnFocusOnRumbalo(1, 0.1f, 0);
        hero.playAnim("barrelLaunch");
        hero.stomping = false;
        inBarrel = false;
        FormContent.HideBarrelSeat(hero);
        dir = hero.transform.up * LastShotPower;
        if (dir.x < 0) dir.x = 0;
        // Left to fall away with the scroll; the camera stays with the hero.
        NewMarker(hero, false);
        float angle = hero.transform.localEulerAngles.z;
        hero.bigExplosionQuiet(angle);
        hero.heartExplosion();
        priority = 0;
        pup?.CancelWaitToDo(JustShotTag);
        pup?.CancelWaitToDo(StopFocusTag);
        LastShotSpeed(hero);
        if (dir.y > 25) dir.y = (25 + dir.y) / 2;
        hero.vY = dir.y;
        hero.generalSpeed += dir.x;
        GameHelper.spawnParticles(hero, FormContent.BarrelSingleGoldenPart, 0, 0, -0.33f * dir.x, -8, true);
        AfterLastShot(hero);
        ReleaseFlight();
    }

    void ReleaseFlight()
    {
        if (smoke is not null) FormContent.Park(smoke);
        if (flame is not null) FormContent.Park(flame);
        smoke = flame = null;
    }

    /// <summary>After the last shot only a gummy worth a power-up ends the ride.</summary>
    public override void OnLandOnGummy(BasicEnemy gummy)
    {
        if (myChar is not { } hero || inBarrel || !isLastShoot || gummy.priority < 3) return;
        hero.QuitSpecial();
        base.OnLandOnGummy(gummy);
    }

    protected override void BeforeFinish(MainChar hero) => HideLaser();

    protected override void CancelOwnDelays() => pup?.CancelWaitToDo(StopFocusTag);

    protected override void AfterFinish(MainChar hero) => ReleaseFlight();
}
