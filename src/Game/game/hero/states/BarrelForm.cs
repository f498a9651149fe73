/*
 * Runs a chain of shots from barrel to barrel as a state machine held in inBarrel, isLastShoot,
 * justShot and endThisShoot. OnStart seats the hero and throws two barrels; OnUpdate spins the
 * seat until OnClick calls Shoot, which aims at barrels[0], adds speed and starts timers. Those
 * timers run stopShoot, then stopShootUpdate to take speed back, then endMode, after which
 * OnUpdate quits once the hero falls. TouchBarrel breaks that sequence and seats the hero again,
 * and in the last barrel control passes to EnterLastBarrel and lastShoot. OnFinish cancels what is
 * pending and settles the speed still owed.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The barrel line's cannon, shared by its three forms: the hero sits in a spinning barrel,
/// two barrels fly along, a tap shoots the hero along its facing (snapped onto the next barrel when it points close
/// enough), touching a barrel puts the hero inside, and the second barrel is the last one. Each shot adds its speed
/// to the run and takes back all but a bonus earned by good aim. The forms differ in their sounds, their blasts, what
/// the last barrel does and, for the crate ring, the crates that circle the hero.
/// </summary>
public abstract class BarrelForm : MainCharState
{
    public const string CameramanFollowTag = "cameramanFollow";
    public const string EndModeTag = "endMode";
    public const string JustShotTag = "justShot";
    public const string UpdateStopTask = "updateStop";
    public const string IncreasedGravityTask = "increasedGravity";
    public const string YepLastBarrelTag = "YepLastBarrel";
    public const string TutoPage = "pop_tutoBarrel";
    public const float ShotSpeed = 45;
    /// <summary>How well the facing must point at the next barrel for the shot to snap onto it.</summary>
    public const float SnapDot = 0.9f;

    /// <summary>
    /// While true a tap can shoot, barrels cannot be touched, and ordinary boosts are ignored.
    /// </summary>
    public bool inBarrel;
    public float vR;
    public Vector3 dir;
    public bool isLastShoot;
    // Room for the barrels of a long turn, made with the stocked state.
    public readonly List<BarrelBonus> barrels = new(BarrelRoom);
    const int BarrelRoom = 16;
    public float totalSpeedToRemove;
    /// <summary>
    /// What the take-back still owes; stopShootUpdate lowers it and OnFinish removes the rest in
    /// one go.
    /// </summary>
    public float remainingSpeedToRemove;
    /// <summary>
    /// Steps over which a shot's speed is taken back: 26 for ordinary shots, 70 once the last
    /// barrel is entered.
    /// </summary>
    public int slowingSpan;
    public int timeBeforeSlowing;
    public bool endThisShoot;
    public BarrelBonus? myBarrel;
    /// <summary>The hidden barrel left where the last shot began; the camera follows it a moment.</summary>
    BarrelBonus? marker;
    /// <summary>
    /// While set, OnUpdate holds hero.vY at dir.y, so the shot flies straight.
    /// </summary>
    public bool justShot;
    public float firstShotPower, secondShotPower, lastShotPower;
    /// <summary>
    /// Set by a ground bounce; it lets a forced vertical boost through even while the hero is in a
    /// barrel.
    /// </summary>
    public bool lastExplosion;

    public static int numShot;

    static BarrelForm() => GameHost.AddResetHook(static () => numShot = 0);

    Action? startCameraFollowAction, stopShootAction, endModeAction, clearJustShot, stopShootUpdateAction, increaseGravityAction,
        lastShootAction, markLastBarrel, repeatVY, gummyPiece;
    float startVY;

    static readonly Action showTuto = static () => FormLessons.Show(TutoPage);
    static readonly Action star = static () => MainChar.instance?.GetStar(nameof(SpecialEvent.FirstBarrelHit), 0);

    protected override void MakeActions()
    {
        base.MakeActions();
        startCameraFollowAction = startCameraFollow;
        stopShootAction = stopShoot;
        endModeAction = endMode;
        clearJustShot = () => justShot = false;
        stopShootUpdateAction = stopShootUpdate;
        increaseGravityAction = increaseGravity;
        lastShootAction = lastShoot;
        // Runs one fixed step after the throw, when the new barrel is in the list; the list may be
        // empty by then, hence the check.
        markLastBarrel = () => { if (barrels.Count > 0) MarkLastBarrel(barrels[^1]); };
        repeatVY = () => { if (myChar is { } h) h.vY = startVY; };
        gummyPiece = () =>
        {
            if (myChar is { } h) Puppet.instantiate(FormContent.BarrelPartGummy, h.trans.position)?.GetComponent<EnemyVictim>()?.Start2(false);
        };
    }

    protected static float BV => GummyStats.barrelVertical;
    protected static float BH => GummyStats.barrelHorizontal;

    protected static float HeroTimeScale(MainChar hero) => hero.tm is { } t ? t.timeScale : 1f;

    /// <summary>The gap between the barrels' throws: the draw given 10 then 6 excludes 6, so 7 to 10.</summary>
    public static int DrawBarrelGap() => Rng.Range(10, 6);

    // --- what the two forms do their own way ---

    protected abstract void OnStartSound(MainChar hero);
    /// <summary>The hero enters the last barrel.</summary>
    protected abstract void EnterLastBarrel(MainChar hero);
    /// <summary>
    /// Called before the hero is turned along the shot, so the angle is the facing at the tap.
    /// </summary>
    protected abstract void ShotEffects(MainChar hero, float angle);
    protected abstract string EnterSound { get; }
    /// <summary>
    /// Called for a barrel that is not the last; the last one goes to EnterLastBarrel instead.
    /// </summary>
    protected virtual void AfterEnterBarrel(BarrelBonus barrel) { }
    protected virtual void MarkLastBarrel(BarrelBonus barrel) { }
    /// <summary>The second barrel thrown is the last barrel.</summary>
    protected virtual bool HasLastBarrel => true;
    /// <summary>
    /// Also used for the launch marker; what it names must carry a BarrelBonus, or no barrel is
    /// thrown.
    /// </summary>
    protected virtual string BarrelPath => BarrelBonus.Path;
    /// <summary>The shot's vertical speed pulls down harder once the take-back begins.</summary>
    protected virtual bool ExtraGravity => true;
    protected virtual bool ResetsCameraAtFinish => true;
    protected abstract void AfterBurn(MainChar hero);
    public abstract void lastShoot();

    // --- start ---

    public override void OnStart()
    {
        if (myChar is not { } hero) return;
        MissionMaster2.Call(MissionEvents.StartSpecial);
        MissionMaster2.Call(MissionEvents.InWobblast);
        OnStartSound(hero);
        StopControlFor(10);
        totalSpeedToRemove = remainingSpeedToRemove = 0;
        slowingSpan = 26;
        timeBeforeSlowing = 22;
        firstShotPower = secondShotPower = lastShotPower = 0;
        numShot = 0;
        justShot = false;
        inBarrel = true;
        isLastShoot = lastExplosion = endThisShoot = false;
        hero.playAnim("barrel", true);
        hero.inNormalState = false;
        hero.stomping = false;
        base.OnStart();
        vR = 5;
        // Gives more lift near the ground: at y 0 or lower k is 24 and the start speed 29 to 32,
        // at 875 it is 17 to 20, and from 1750 up 5 to 8.
        float k = 24 * Math.Clamp(1 - hero.y / 1750, 0, 1);
        startVY = Rng.Range(5 + k, 8 + k);
        hero.vY = startVY;
        pup?.WaitToDo(repeatVY, 1, null, UpdatePhase.Fixed);
        // The throws read hero.vY and hero.generalSpeed, so they come after the start speed is
        // set.
        SpawnBarrel(1);
        SpawnBarrel(2);
        GameHelper.spawnParticles(hero, FormContent.BarrelPart, 0, 0, 0, 12);
        pup?.WaitToDo(gummyPiece, 2, null, UpdatePhase.Fixed);
        hero.repositionCam(new Vector2(hero.defaultCamPos.x, 300), 0.5f, Ease.OutQuad, 1.70158f, false);
        FormContent.ShowBarrelSeat(hero, false);
        FirstHitLesson(hero);
        AfterStart(hero);
    }

    protected virtual void AfterStart(MainChar hero) { }

    void FirstHitLesson(MainChar hero)
    {
        List<SpecialEvent> events = GameMaster.playerStats.specialEvents;
        if (RecordAccess.progress.isCorruptedCopsUnlocked || events.Contains(SpecialEvent.FirstBarrelHit)) return;
        // Recorded at once, before the delayed page and star, so the lesson is not queued again.
        events.Add(SpecialEvent.FirstBarrelHit);
        pup?.WaitToDo(showTuto, 15, null, UpdatePhase.Fixed);
        pup?.WaitToDo(star, 20, null, UpdatePhase.Fixed);
    }

    /// <summary>Throws barrel 1 or 2 ahead of the hero; the second is the last barrel.</summary>
    public void SpawnBarrel(int n)
    {
        if (myChar is not { } hero) return;
        BarrelBonus? barrel = Puppet.instantiate(BarrelPath, hero.trans.position)?.GetComponent<BarrelBonus>();
        int gap = DrawBarrelGap();
        if (barrel is null) return;
        // Barrel 2 flies further ahead: with a gap of 8, barrel 1 gets the run's speed plus 38 and
        // barrel 2 plus 76 - 8 = 68, both give or take 2.
        barrel.vX = hero.generalSpeed + 38 * n - gap * (n - 1) + Rng.Range(-2f, 2f);
        barrel.vY = hero.vY + ThrowLift * n + Rng.Range(1f, ThrowJitter);
        barrel.vR = 0.75f * n + Rng.Range(6f, 7f);
        if (Rng.Range(0f, 1f) > 0.5f) barrel.vR = -barrel.vR;
        if (!HasLastBarrel)
        {
            barrels.Add(barrel);
            return;
        }
        barrel.spr?.SetSprite(FormContent.looks, n == 2 ? BarrelBonus.GoldenSprite : BarrelBonus.Sprite);
        if (n == 2)
        {
            pup?.WaitToDo(markLastBarrel, 1, YepLastBarrelTag, UpdatePhase.Fixed);
        }
        barrels.Add(barrel);
    }

    protected virtual float ThrowLift => 2.25f;
    protected virtual float ThrowJitter => 2f;

    // --- every step ---

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        float ts = HeroTimeScale(hero);
        if (inBarrel && isLastShoot) LastBarrelStep(hero);
        else
        {
            if (inBarrel)
            {
                // Slows the seated hero's fall: 0.8 is added a step and 2 percent of what downward
                // speed remains is dropped.
                hero.vY += 0.8f;
                if (hero.vY < 0) hero.vY *= 0.98f;
                InBarrelStep(hero);
            }
            else
            {
                if (justShot) hero.vY = dir.y;
                vR = -26 * ts;
            }
            Transform t = hero.transform;
            Vector3 e = t.localEulerAngles;
            t.localEulerAngles = new Vector3(e.x, e.y, e.z + vR * ts);
            // An ordinary shot ends here once endMode has run and the hero no longer rises. The
            // return keeps base.OnUpdate from running on a state that has just quit.
            if (hero.vY <= 0 && !isLastShoot && !inBarrel && endThisShoot)
            {
                GameMaster.caller.Call(BarrelBonus.UnfreezeEvent);
                hero.QuitSpecial();
                return;
            }
        }
        base.OnUpdate();
    }

    /// <summary>What a step in a barrel does to the aim before the spin is applied.</summary>
    protected virtual void InBarrelStep(MainChar hero) { }

    /// <summary>What a step in the last barrel does besides the base step.</summary>
    protected virtual void LastBarrelStep(MainChar hero)
    {
        Transform t = hero.transform;
        Vector3 e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.x, e.y, e.z + vR * HeroTimeScale(hero));
    }

    public override void OnLand() => BounceOnGround();

    // --- the shot ---

    public override void OnClick()
    {
        if (!inBarrel || isLastShoot || myChar is not { } hero) return;
        Shoot(hero);
    }

    void Shoot(MainChar hero)
    {
        ShotSound(hero);
        numShot += 1;
        inBarrel = false;
        hero.playAnim("barrelLaunch");
        FormContent.HideBarrelSeat(hero);
        Vector3 up = hero.transform.up;
        dir = up;
        // The aim's forward part: 1 straight ahead, 0 straight up, negative when facing back. It
        // feeds calcSpdToRemove, so a poor aim earns less bonus.
        float power = up.x;
        if (barrels.Count > 0)
        {
            Vector3 p = hero.trans.position;
            Vector3 b = barrels[0].trans.position;
            Vector2 u = new Vector2(b.x - p.x, b.y + 50 - p.y).normalized;
            // Both vectors have length 1, so the sum is the cosine of the angle between them;
            // above 0.9 means within about 26 degrees of a point 50 above the barrel. Such a shot
            // counts as perfect aim.
            if (up.x * u.x + up.y * u.y > SnapDot)
            {
                dir = new Vector3(u.x, u.y, 0);
                power = 1;
            }
            else priority = 1;
        }
        if (numShot == 1) firstShotPower = power;
        else secondShotPower = power;
        dir *= ShotSpeed;
        // A shot aimed backwards adds no forward speed, though its negative power above still
        // counts.
        if (dir.x < 0) dir.x = 0;
        // Placed before the hero is turned and sped up, because the marker copies the hero's angle
        // and speed.
        LaunchMarker(hero, true);
        ShotEffects(hero, hero.transform.localEulerAngles.z);
        hero.transform.localEulerAngles = new Vector3(0, 0, MathF.Atan2(dir.y, dir.x) * Mathf.Rad2Deg);
        MissionMaster2.Call(MissionEvents.BarrelShoot);
        FollowMarker();
        // The barrel aimed at leaves the list whether or not it is hit, so barrels[0] is the next
        // target.
        if (barrels.Count > 0) barrels.RemoveAt(0);
        else NoBarrelLeft();
        // Worked out before the shot's speed is added, since the bonus depends on the speed the
        // run had until now.
        totalSpeedToRemove = remainingSpeedToRemove = calcSpdToRemove();
        hero.vY = dir.y;
        justShot = true;
        AfterShotSound(hero);
        if ((hero.isMoxtar || hero.isGrovak) && hero.vY < hero.fallStompPoint) hero.fallStomping = true;
        ShotKick(hero);
        hero.generalSpeed += dir.x;
        GameHelper.spawnParticles(hero, FormContent.BarrelSinglePart, 0, 0, -0.5f * dir.x, 0, true);
        AfterShot(hero);
        pup?.WaitToDo(stopShootAction, timeBeforeSlowing, EndModeTag, UpdatePhase.Fixed);
        // Comes at 13 + 22 = 35 steps, after stopShoot has normally cleared the flag at 22; it
        // matters when a touched barrel has cancelled stopShoot.
        pup?.WaitToDo(clearJustShot, (int)(slowingSpan * 0.5f) + timeBeforeSlowing, JustShotTag, UpdatePhase.Fixed);
        GameMaster.caller.Call(BarrelBonus.LaunchEvent);
    }

    protected virtual void ShotSound(MainChar hero) { }
    protected virtual void ShotKick(MainChar hero) => Kick(hero);
    protected virtual void NoBarrelLeft() { }
    protected virtual void AfterShot(MainChar hero) { }
    protected virtual void AfterShotSound(MainChar hero) { }

    /// <summary>A hidden barrel where the shot began, for the camera to follow a moment.</summary>
    protected void LaunchMarker(MainChar hero, bool turned) => myBarrel = marker = NewMarker(hero, turned);

    protected BarrelBonus? NewMarker(MainChar hero, bool turned)
    {
        BarrelBonus? m = Puppet.instantiate(BarrelPath, hero.trans.position)?.GetComponent<BarrelBonus>();
        if (m is null) return null;
        if (m.rend is { } r) r.enabled = false;
        // Cancels the delayed switch-on of the collider as well, so the hidden barrel cannot catch
        // the hero.
        m.KeepUntouchable();
        m.vR = vR;
        m.vX = hero.generalSpeed;
        m.vY = 0;
        if (turned) m.trans.localEulerAngles = hero.transform.localEulerAngles;
        return m;
    }

    protected void FollowMarker()
    {
        if (Cameraman.inst is { } cam && marker is not null) cam.followX = marker.trans;
        pup?.WaitToDo(startCameraFollowAction, 10, CameramanFollowTag, UpdatePhase.Fixed);
    }

    protected static void Kick(MainChar hero) => hero.Kickback(-300, 0.04f, 0.18f, 0.18f, Ease.OutCubic, Ease.InOutQuad);

    /// <summary>The camera lets go of the launch marker, which goes back to its pool.</summary>
    public void startCameraFollow()
    {
        if (marker is null) return;
        // The camera is released only if it still follows the marker, so a target set in the
        // meantime stays.
        if (Cameraman.inst is { } cam && cam.followX == marker.trans) cam.followX = null;
        marker.GetDestroyed();
        marker = null;
    }

    /// <summary>The speed the shot gave, less the bonus that good aim earns; never below nothing.</summary>
    public float calcSpdToRemove()
    {
        if (myChar is not { } hero) return 0;
        // Full power on one shot is worth half of BH: powers of 1, 0.5 and 0 give 0.75 BH.
        float baseBoost = BH * 0.5f * firstShotPower + BH * 0.5f * secondShotPower + BH * 0.5f * lastShotPower;
        float bonus = hero.calcSpeedBonusBasedOnStrugglSpd(baseBoost, GameHelper.targetHelpSpdBoost, hero.generalSpeed, 0.66f);
        return Math.Max(dir.x - bonus, 0);
    }

    public void stopShoot()
    {
        justShot = false;
        // With a span of 26 this makes 25 steps of 1/26 each, so at normal time scale 1/26 of the
        // speed is left for OnFinish.
        pup?.SetLimitedUpdate(stopShootUpdateAction, UpdateStopTask, slowingSpan - 1, UpdatePhase.Update);
        // Has no set length; it runs until StopTakeBack cancels it.
        if (ExtraGravity) pup?.SetUpdate(increaseGravityAction, IncreasedGravityTask, UpdatePhase.Update);
        pup?.WaitToDo(endModeAction, slowingSpan - 1, EndModeTag, UpdatePhase.Fixed);
    }

    public void stopShootUpdate()
    {
        if (myChar is not { } hero) return;
        float d = totalSpeedToRemove / slowingSpan * HeroTimeScale(hero);
        hero.generalSpeed -= d;
        remainingSpeedToRemove -= d;
    }

    public void increaseGravity()
    {
        if (myChar is not { } hero) return;
        float ts = HeroTimeScale(hero);
        // Pulls harder on steep upward shots: dir.y of 45 gives 1.45 * -0.86, about -1.25 a step,
        // and a level shot -0.86.
        hero.vY += (0.01f * dir.y + 1) * -0.86f * ts * ts;
    }

    public void endMode()
    {
        if (myChar is not { } hero) return;
        hero.stomping = false;
        // Does not quit by itself; OnUpdate does so when the hero stops rising.
        endThisShoot = true;
        pup?.WaitToDo(FormContent.endImmune, 5, null, UpdatePhase.Fixed);
    }

    // --- barrels ---

    public void TouchBarrel(BasicSimpleEntity touched)
    {
        if (inBarrel || touched is not BarrelBonus barrel || myChar is not { } hero) return;
        PlayEnterSound(hero);
        priority = 6;
        MissionMaster2.Call(MissionEvents.TouchBarrel);
        // The old shot's timers go first, or they would slow the hero and end the form from inside
        // the new barrel.
        StopTakeBack();
        totalSpeedToRemove = remainingSpeedToRemove = 0;
        hero.y = barrel.trans.position.y;
        // The barrel's own speed replaces the run's, so nothing of the shot is left to take back,
        // which is why both amounts were cleared.
        hero.generalSpeed = barrel.vX;
        hero.transform.localEulerAngles = barrel.trans.localEulerAngles;
        vR = barrel.vR;
        hero.vY = barrel.vY;
        // Cleared, or the next shot would end as soon as the hero fell.
        endThisShoot = false;
        inBarrel = true;
        hero.stomping = false;
        hero.playAnim("barrel");
        barrel.HideMe();
        myBarrel = barrel;
        GameMaster.caller.Call(BarrelBonus.UnfreezeEvent);
        FormContent.ShowBarrelSeat(hero, barrel.lastBarrel);
        if (barrel.lastBarrel)
        {
            hero.playAnim("barrelGold", true);
            slowingSpan = 70;
            // From here taps are ignored and OnUpdate runs LastBarrelStep instead of the spin and
            // lift.
            isLastShoot = true;
            hero.transform.localEulerAngles = new Vector3(0, 0, -74);
            vR = 0;
            hero.vY = 0;
            hero.FocusOnRumbalo(1, 0.2f);
            EnterLastBarrel(hero);
        }
        else AfterEnterBarrel(barrel);
    }

    protected virtual void PlayEnterSound(MainChar hero) => AudioManager.PlayOneShot(EnterSound);

    void StopTakeBack()
    {
        pup?.CancelUpdate(UpdateStopTask);
        pup?.CancelWaitToDo(EndModeTag);
        pup?.CancelUpdate(IncreasedGravityTask);
    }

    protected Action LastShootAction => lastShootAction!;

    /// <summary>The last shot's common end: the take-back of its speed, immunity and the trail.</summary>
    protected void AfterLastShot(MainChar hero)
    {
        pup?.WaitToDo(stopShootAction, timeBeforeSlowing, EndModeTag, UpdatePhase.Fixed);
        hero.immune = true;
        AfterBurn(hero);
    }

    /// <summary>
    /// dir must already hold the last shot's velocity, as calcSpdToRemove starts from dir.x; the
    /// last shot counts as perfect aim.
    /// </summary>
    protected void LastShotSpeed(MainChar hero)
    {
        Kick(hero);
        lastShotPower = 1;
        totalSpeedToRemove = remainingSpeedToRemove = calcSpdToRemove();
    }

    // --- ground, boosts and door ---

    public override void BounceOnGround()
    {
        if (myChar is not { } hero) return;
        float factor;
        if (inBarrel)
        {
            hero.midExplosion();
            // Called on base because the overrides here drop unforced boosts while inBarrel is
            // true.
            base.receiveHorizontalBoost(BH * 0.33f, 0.5f, false);
            factor = 1.5f;
        }
        else
        {
            if (isLastShoot) hero.midExplosion();
            factor = 0.5f;
        }
        hero.vY *= factor;
        lastExplosion = true;
        if (isLastShoot)
        {
            base.receiveVerticalBoost(BV, Rng.Range(34, 37), true, false, 0);
            hero.ZoomTo(0.7f, 0.55f, 1.2f, Ease.OutQuad, -1);
            hero.immune = true;
            pup?.WaitToDo(FormContent.endImmune, 5, null, UpdatePhase.Fixed);
        }
        else base.receiveVerticalBoost(BV * 0.33f, Rng.Range(27, 30), false, false, 0);
        GameMaster.caller.Call(BarrelBonus.UnfreezeEvent);
        hero.QuitSpecial();
    }

    public override void receiveVerticalBoost(float boost, float minBounce, bool isBigBoost, bool forceBoost, float bounceAbsorb)
    {
        // Out of a barrel every boost passes; inside, it must be forced and follow a ground
        // bounce. The force flag is spent here and goes on as false.
        if ((forceBoost && lastExplosion) || !inBarrel) base.receiveVerticalBoost(boost, minBounce, isBigBoost, false, bounceAbsorb);
    }

    public override void receiveHorizontalBoost(float horizontalBoost, float strugglHelpPercent, bool forceBoost)
    {
        if (forceBoost || !inBarrel) base.receiveHorizontalBoost(horizontalBoost, strugglHelpPercent, false);
    }

    public override void OnDoor()
    {
        if (myChar is not { } hero) return;
        hero.midExplosion();
        AfterBurn(hero);
        hero.receiveVerticalBoost(BV * 0.22f, Rng.Range(22, 25), false, true, 0);
        hero.receiveHorizontalBoost(BH * 0.33f, 0.5f, true);
    }

    // --- finish ---

    public override void OnFinish()
    {
        if (myChar is not { } hero) return;
        // If the form ends while the hero still sits in the last barrel, its shot is made now,
        // before the clean-up below cancels the timers.
        if (isLastShoot && inBarrel) lastShoot();
        BeforeFinish(hero);
        MissionMaster2.Call(MissionEvents.OutWobblast);
        MissionMaster2.Call(MissionEvents.SpecialFinished);
        if (ResetsCameraAtFinish) hero.repositionCam(hero.defaultCamPos, 0.5f, Ease.OutQuad, 1.70158f, false);
        StopTakeBack();
        pup?.CancelWaitToDo(JustShotTag);
        CancelOwnDelays();
        hero.transform.localEulerAngles = Vector3.zero;
        FormContent.HideBarrelSeat(hero);
        // Marks the remaining barrels as landed, so they fall faster and bounce away.
        GameMaster.caller.Call(BarrelBonus.UnBarrelEvent);
        // The part not yet taken back is removed at once; a time scale above 1 can have taken too
        // much, and then nothing is given back.
        hero.generalSpeed -= Math.Max(remainingSpeedToRemove, 0);
        remainingSpeedToRemove = 0;
        AfterFinish(hero);
        base.OnFinish();
    }

    protected virtual void BeforeFinish(MainChar hero) { }
    protected virtual void CancelOwnDelays() { }
    protected virtual void AfterFinish(MainChar hero) { }
}
