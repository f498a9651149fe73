/*
 * Drives the hero form in which each stomp landing leaves another dog behind. OnStart sets the
 * hero's stomp flags, hangs a boot on the hero and starts the timer that calls Finish. Between
 * those points OnClick and OnLand animate the boot's scale, and OnLand also spawns a dog and
 * raises the speed. Finish only marks the form as finished and schedules QuitSpecial, while the
 * teardown sits in OnFinish. The dogs are not tracked here: they are reached through broadcast
 * events, so the event names are part of the contract with them.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The dog duplication: on the balloon boot of the infinite stomp, every tap a free stomp; every ground landing
/// makes a dog that hops about the screen and adds a little speed. When the form's time is up the dogs explode near
/// the top of a hop, blasting the gummies under them; a dog that meets the next door explodes against it, and the
/// dogs go quietly when the hero breaks a door.
/// </summary>
public class MainCharStateDupliDog : BootForm
{
    public const string EnterSound = "ZSL_SFX_DuplicationDog_EnterPowerUp";
    public const string BounceSound = "ZSL_SFX_DuplicationDog_DuplicatedDog_Bouncing_02";
    public const string TutoPage = "pop_tutoDupliDog";
    public const string OutEvent = "outStickwell";
    public const string FinishDogsNowEvent = "finishDogsNow";
    const string PunchJumpGroup = "punchJump";

    public static float numStompToWin;
    public static float curNumStomp;

    /// <summary>
    /// Defaults are handed to GameHost.InitialiseStatics as a lambda instead of being written as
    /// field initialisers, so a new static default belongs in this lambda.
    /// </summary>
    static MainCharStateDupliDog() => GameHost.InitialiseStatics(static () => { numStompToWin = 25; curNumStomp = 0; });

    public Transform? balloonFlated;
    public BaseSprite? balloon;
    /// <summary>
    /// Squashed shape, wide and low. Width is kept at 1 or more and height at 1 or less wherever
    /// the scale is clamped, and this value fits both limits.
    /// </summary>
    public Vector3 balloonScaleIn = new(1.3f, 0.7f, 1);
    public Vector3 balloonScaleOut = Vector3.one;
    public bool finished;
    public float vR, vRot;
    public bool succeeded;

    /// <summary>
    /// Delegates are kept in fields so that repeated taps and landings reuse them. Places that use
    /// one fill it with ??= and so do not depend on MakeActions having run.
    /// </summary>
    Action? finish, quitLater, showTuto, checkDoor, scaleGuard;

    public override bool ownsTheStomp => true;
    public override bool risesIntoGummies => true;

    public override bool IsAnimOk(string clip) => clip == "boot";

    protected override void MakeActions()
    {
        showTuto = static () => FormLessons.Show(TutoPage);
        // Looks the hero up when the delay ends and not when it is scheduled, so a hero that has
        // gone by then makes the call do nothing.
        quitLater = static () => MainChar.instance?.QuitSpecial();
        checkDoor = static () => MainChar.instance?.CheckIfFinishedOnDoor();
        finish = Finish;
        scaleGuard = BeSureItHasCorrectScale;
    }

    public override void OnStart()
    {
        base.OnStart();
        if (myChar is not { } hero) return;
        AudioManager.PlayOneShot(EnterSound);
        MissionMaster2.Call(MissionEvents.InStickwell);
        MissionMaster2.Call(MissionEvents.StartSpecial);
        vR = vRot = 0;
        // This flag, infiniteStomp and the honeyHands object are switched on here and off again in
        // OnFinish. Keep the two methods paired when adding another.
        hero.maybeTooMuchCurrency = true;
        curNumStomp = 0;
        hero.groundHeightMod = 70;
        if (hero.myColl is { } c)
        {
            c.radius = 80;
            c.offset = new Vector2(0, -70);
        }
        hero.inNormalState = false;
        hero.infiniteStomp = true;
        hero.playAnim("honey", true);
        // The delay carries the QuitSpecialDelay tag so that OnFinish can cancel it. Without the
        // tag, leaving the form early would let Finish fire later, on a hero already in another
        // state.
        pup?.WaitToDo(finish ??= Finish, GummyStats.dupliDogTime, MainChar.QuitSpecialDelay, UpdatePhase.Fixed);
        hero.vY = 30;
        hero.stopVerticalFor(1);
        GameObject? boot = Puppet.instantiate(MainCharStateInfiniteStomp.BalloonFlatedPath, hero.trans.position);
        balloonFlated = boot?.transform;
        balloon = boot?.GetComponentInChildren<BaseSprite>(true);
        if (balloonFlated is not null)
        {
            balloonFlated.SetParent(hero.transform, false);
            // With SetParent's second argument false the boot keeps local values, so its spawn
            // position does not matter and the anchor's local position places it.
            balloonFlated.localPosition = hero.Anchor(MainCharStateInfiniteStomp.AnchorBalloon, new Vector3(0, -95, -0.5f)).localPosition;
        }
        succeeded = false;
        if (!RecordAccess.progress.dupliDogsHit && !GameMaster.playerStats.specialEvents.Contains(SpecialEvent.FirstDupliDogHit))
        {
            pup?.WaitToDo(showTuto ??= static () => FormLessons.Show(TutoPage), 15, null, UpdatePhase.Fixed);
            // The record is set when the lesson is scheduled, not when it shows. Leaving the form
            // before the delay of 15 has passed therefore still counts as having met the dogs.
            RecordAccess.progress.dupliDogsHit = true;
        }
        hero.honeyHands?.SetActive(true);
    }

    public override void OnClick()
    {
        if (finished || myChar is not { } hero) return;
        // Remembers the state before base.OnClick, which may start a stomp. The boot is squashed
        // only when this tap turned stomping from false to true, so a tap during a stomp does not
        // restart the tween.
        bool was = hero.stomping;
        base.OnClick();
        if (was || !hero.stomping || balloonFlated is not { } boot) return;
        Vector3 s = boot.localScale;
        // Clamps first, because a landing bounce may still be in progress. A scale of (0.9, 1.1)
        // becomes (1, 1), and the tween then squashes from there to (1.3, 0.7).
        boot.localScale = new Vector3(Math.Max(1, s.x), Math.Min(1, s.y), s.z);
        pup?.Tween(PunchJumpGroup, boot.DOScale(balloonScaleIn, 0.05f).SetEase(Ease.OutSine));
    }

    protected override string SecondMission => "inStickwell2";

    public override void OnLand()
    {
        // LandOnBoot decides whether this landing counts. When it returns false there is no
        // explosion, bounce, dog or speed gain.
        if (myChar is not { } hero || !LandOnBoot(hero)) return;
        hero.StompExplosionMiniGame();
        if (balloonFlated is { } boot)
        {
            boot.localScale = balloonScaleIn;
            // Shares the PunchJumpGroup name with the tap's squash. The elastic ease swings past
            // its target before settling, which is why the guard runs on each tween update.
            pup?.Tween(PunchJumpGroup, boot.DOScale(balloonScaleOut, 1f).SetEase(Ease.OutElastic).OnUpdate(scaleGuard ??= BeSureItHasCorrectScale));
        }
        // After time is up the boot still bounces during the short wait before quitting, but no
        // new dog appears and no speed is added.
        if (finished) return;
        SpawnDupliDog();
        hero.generalSpeed += GummyStats.duplidogSpeedAdd;
    }

    /// <summary>While the hero falls the boot's bounce never stretches it taller than it is wide.</summary>
    void BeSureItHasCorrectScale()
    {
        // Rising or level flight is left alone, so the elastic overshoot may show there. While
        // falling, a scale of (0.95, 1.08) is pulled back to (1, 1).
        if (myChar is not { vY: < 0 } || balloonFlated is not { } boot) return;
        Vector3 s = boot.localScale;
        boot.localScale = new Vector3(Math.Max(1, s.x), Math.Min(1, s.y), s.z);
    }

    public void SpawnDupliDog()
    {
        if (myChar is not { } hero) return;
        MissionMaster2.Call(MissionEvents.DuplicatedDog);
        // The random part spreads the dogs over depths from 10 to 11 beyond the hero, so
        // overlapping dogs rarely share the same depth.
        Puppet.instantiate(DupliDogDog.Path, hero.trans.position + new Vector3(0, 0, 10 + Rng.Range(0f, 1f)));
    }

    public override void BounceOnGround()
    {
        AudioManager.PlayOneShot(BounceSound);
        base.BounceOnGround();
    }

    public override void LandStomp() => GameMaster.caller.Call(MainCharStateInfiniteStomp.StompInputEvent);

    public override void OnDoor()
    {
        // Tells the dogs to finish before the hero is boosted onward; the form itself is not ended
        // here.
        GameMaster.caller.Call(FinishDogsNowEvent);
        myChar?.receiveVerticalBoost(0.33f * GummyStats.hotPepperVertical, Rng.Range(22, 25), false, true, 0);
    }

    /// <summary>The form's time is up: a moment of focus, then back to the normal state.</summary>
    public void Finish()
    {
        if (myChar is not { } hero) return;
        // Set before the wait, so that taps and new dogs stop at once while the focus effect plays
        // out.
        finished = true;
        hero.FocusOnRumbalo(1, 0.2f);
        hero.stomping = false;
        pup?.WaitToDo(quitLater ??= static () => MainChar.instance?.QuitSpecial(), 15, null, UpdatePhase.Fixed);
    }

    public override void OnFinish()
    {
        base.OnFinish();
        // Sent ahead of the hero check, so listeners hear that the form is over even when there is
        // no hero left to clean up.
        GameMaster.caller.Call(OutEvent);
        if (myChar is not { } hero) return;
        hero.flashExplosion();
        GameObject? splash = Puppet.instantiate(BasicEnemy.CottonSplurtPath, hero.trans.position + new Vector3(0, 10, 20));
        if (splash is not null)
        {
            if (splash.GetComponentInChildren<ParticleSystem>(true) is { } ps) ps.startColor = new Color(0.87f, 0, 1, 0.8f);
            // Moved to the hero's parent with its world position kept, so the splash stays behind
            // and does not travel with the hero.
            splash.transform.SetParent(hero.transform.parent, true);
        }
        hero.midExplosion();
        hero.UnFocusOnRumbalo(0.75f, 0.1f, 1.2f);
        hero.stomping = false;
        MissionMaster2.Call(MissionEvents.OutStickwell);
        MissionMaster2.Call(MissionEvents.SpecialFinished);
        if (hero.myColl is { } c) c.offset = new Vector2(0, c.offset.y);
        receiveVerticalBoost(1.2f * GummyStats.stickyBallVertical, Rng.Range(34, 37), true, true, 0);
        if (balloonFlated is not null) FormContent.Park(balloonFlated.gameObject);
        // Cleared once the boot is parked. OnClick, OnLand and the scale guard all test this
        // reference, so a late call leaves the parked boot untouched.
        balloonFlated = null;
        balloon = null;
        GameHelper.spawnParticles(hero, MainCharStateInfiniteStomp.BalloonPart, 0, 0, -10, 10);
        // Drops the form timer if it is still pending, as it is when the form ends before its
        // time.
        pup?.CancelWaitToDo(MainChar.QuitSpecialDelay);
        StopControlFor(3);
        hero.infiniteStomp = false;
        hero.transform.localEulerAngles = Vector3.zero;
        hero.maybeTooMuchCurrency = false;
        pup?.WaitToDo(checkDoor ??= static () => MainChar.instance?.CheckIfFinishedOnDoor(), 3, null, UpdatePhase.Fixed);
        hero.playAnim("att1");
        hero.honeyHands?.SetActive(false);
    }
}
