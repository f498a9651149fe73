/*
 * Runs a power-up in two phases: bouncing on a balloon boot, then, once Success is called, a ride
 * on a deflating balloon. OnStart prepares the hero, the balloon, the goal and a timed finish;
 * OnStomp counts stomps and OnUpdate announces the last one. Success swaps the balloons, raises
 * midAnim and succeeded, and sets the finish again with the ride's length, after which OnUpdate
 * also runs Spprrrrrrrrt. OnFinish reads succeeded to choose the parting boost, then undoes what
 * the form did to the hero. Delayed steps sit on pup under names, and those names are how later
 * code finds or cancels them.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The infinite stomp: the hero bounces on a balloon boot and every tap is a free stomp. A cactus goal runs at the
/// edge of the screen and every stomp that lands pulls it closer; at the 25th it dashes under the hero, and landing
/// on it deflates the boot into a balloon ride that ends with a big boost. Without success the form ends after 370
/// frames with a small one.
/// </summary>
public class MainCharStateInfiniteStomp : BootForm
{
    public const string BalloonFlatedPath = "enemies/BalloonFlated";
    public const string BalloonDeflatePath = "enemies/BalloonDeflate";
    public const string BalloonPart = "enemies/02_particles/HotPepperBalloonPart";
    public const string BigSmackPath = "enemies/99_misc/BigSmackExplosion";
    public const string TutoPage = "pop_tutoCactus";
    public const string StompInputEvent = "stompInput";
    public const string LastStompEvent = "lastStomp";
    public const string SucceedStompEvent = "SucceedStomp";
    public const string ActivateSound = "RZ3_SFX_Cactus_Activate";
    public const string BounceSound = "cactusBounce";
    public const string RewardBegin = "RZ3_SFX_Cactus_Reward_Blast_begin";
    public const string RewardEnd = "RZ3_SFX_Cactus_Reward_Blast_end";
    public const string DeflateSound = "RZ3_SFX_Cactus_Deflate";
    public const string AnchorBalloon = "AnchorBalloonFlated";
    public const int FormFrames = 370;
    const string PutGroundBackTag = "putGroundHeightBack";
    const string Sound2Tag = "sound2";
    const string UpdateBalloonTask = "updateBalloon";

    /// <summary>
    /// This and curNumStomp are floats that hold whole numbers, so the equality test in OnStomp is
    /// exact.
    /// </summary>
    public static float numStompToWin;
    public static float curNumStomp;

    static MainCharStateInfiniteStomp() => GameHost.InitialiseStatics(static () => { numStompToWin = 25; curNumStomp = 0; });

    /// <summary>
    /// True from Success on: it blocks a second Success, turns LandsNow off and lets a tap cut the
    /// ride short.
    /// </summary>
    public bool midAnim;
    /// <summary>
    /// Raised by the stomp that reaches the goal count and lowered once OnUpdate has sent
    /// LastStompEvent, so the event goes out once.
    /// </summary>
    public bool lastStomp;
    /// <summary>
    /// Calls left before the ride picks a new random spin; it counts calls, not scaled time.
    /// </summary>
    public int cooldownChangeRot;
    public Transform? balloonFlated;
    public BaseSprite? balloon;
    public Vector3 balloonScaleIn = new(1.3f, 0.7f, 1);
    public Vector3 balloonScaleOut = Vector3.one;
    public Transform? balloonDeflate;
    public FakeCollider? balloonCol;
    public bool succeeded;
    /// <summary>
    /// The hero's turning speed in degrees per unit of step time; vRot is the same for the balloon.
    /// </summary>
    public float vR;
    public float vRot;
    /// <summary>
    /// The reward sound now in charge: Sound2 replaces it, so OnFinish stops the second sound once
    /// that has begun.
    /// </summary>
    public AudioObject? aud;

    Action? finish, priority6, spawnGoal, sound2, decreasePrior, updateBalloon;

    /// <summary>
    /// These lambdas capture nothing, and those that need the hero look up MainChar.instance when
    /// they run, so one that fires after the hero is gone does nothing.
    /// </summary>
    static readonly Action unfocus = static () => MainChar.instance?.UnFocusOnRumbalo(1, 0.1f, 0);
    static readonly Action holdVY = static () => { if (MainChar.instance is { } h) h.vY = 0; };
    static readonly Action giveControl25 = static () => canControl = true;
    static readonly Action checkDoor = static () => MainChar.instance?.CheckIfFinishedOnDoor();
    static readonly Action cactusStar = static () => MainChar.instance?.GetStar(nameof(SpecialEvent.FirstCactusHit), 0);
    static readonly Action showTuto = static () => FormLessons.Show(TutoPage);

    /// <summary>
    /// Stores the instance delegates once, so the waits and updates below reuse them instead of
    /// making a new one each time.
    /// </summary>
    protected override void MakeActions()
    {
        base.MakeActions();
        finish = Finish;
        priority6 = () => priority = 6;
        spawnGoal = SpawnGoal;
        sound2 = Sound2;
        decreasePrior = () => priority = 1;
        updateBalloon = UpdateBalloon;
    }

    public override bool ownsTheStomp => true;
    public override bool risesIntoGummies => true;
    public override float stompRefillFactor => 0.75f;
    public override float killCashFactor => 0.666f;

    static float H => GummyStats.hotPepperHorizontal;
    static float V => GummyStats.hotPepperVertical;

    public override bool IsAnimOk(string clip) => clip == "boot";

    public override void OnStart()
    {
        base.OnStart();
        if (myChar is not { } hero) return;
        MissionMaster2.Call(MissionEvents.InThornduo);
        MissionMaster2.Call(MissionEvents.StartSpecial);
        AudioManager.PlayOneShot(ActivateSound);
        vR = vRot = 0;
        pup?.WaitToDo(priority6, 1, null, UpdatePhase.Fixed);
        hero.maybeTooMuchCurrency = true;
        curNumStomp = 0;
        // Success sets this height back to 0 and the collider's radius back to originalRadius
        // before the ride.
        hero.groundHeightMod = 75;
        if (hero.myColl is { } c) c.radius = 80;
        hero.inNormalState = false;
        hero.infiniteStomp = true;
        hero.playAnim("boot", true);
        // The ride's finish in Success uses this same name, OnUpdate finds the wait by it to
        // lengthen it, and OnFinish cancels it.
        pup?.WaitToDo(finish, FormFrames, MainChar.QuitSpecialDelay, UpdatePhase.Fixed);
        hero.vY = 30;
        hero.stopVerticalFor(1);
        GameObject? boot = Puppet.instantiate(BalloonFlatedPath, hero.trans.position);
        balloonFlated = boot?.transform;
        balloon = boot?.GetComponentInChildren<BaseSprite>(true);
        if (balloonFlated is not null)
        {
            // Parented without keeping its world place, because the local position and scale are
            // written straight after.
            balloonFlated.SetParent(hero.transform, false);
            balloonFlated.localPosition = hero.Anchor(AnchorBalloon, new Vector3(0, -95, -0.5f)).localPosition;
            balloonFlated.localScale = balloonScaleOut;
        }
        succeeded = false;
        pup?.WaitToDo(spawnGoal, 1, "InstanciateBanana", UpdatePhase.Fixed);
        FirstHitLesson(TutoPage, showTuto, cactusStar);
    }

    /// <summary>The cactus line's lesson: each form of it shows its own once, the event and star come once.</summary>
    internal static void FirstHitLesson(string page, Action showTuto, Action star)
    {
        List<SpecialEvent> events = GameMaster.playerStats.specialEvents;
        // FirstThisRun is asked last, so with the drill unlocked the page is not checked at all.
        if (RecordAccess.progress.isDrillUnlocked || !FormLessons.FirstThisRun(page)) return;
        if (!events.Contains(SpecialEvent.FirstCactusHit))
        {
            // Adding the event to the list is what stops later calls from scheduling the star
            // again. The page is due at 15 and the star at 20, so the page comes first.
            events.Add(SpecialEvent.FirstCactusHit);
            pup?.WaitToDo(star, 20, null, UpdatePhase.Fixed);
        }
        pup?.WaitToDo(showTuto, 15, null, UpdatePhase.Fixed);
    }

    void SpawnGoal()
    {
        if (myChar is not { } hero) return;
        GameObject? goal = Puppet.instantiate(EnemyStompGoal.Path, hero.trans.position + new Vector3(100, 50, -6));
        // Takes the goal off any parent but keeps its world position, so it stays where it was
        // placed beside the hero.
        goal?.transform.SetParent(null, true);
    }

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        base.OnUpdate();
        if (succeeded) Spprrrrrrrrt(hero);
        // The 25th stomp only raises the flag; the announcement waits until the hero is below -250
        // and no goal is going away.
        if (lastStomp && hero.y < -250 && !EnemyStompGoal.goingAway)
        {
            // The finish wait gets 30 more, so the form does not time out just as the last stomp
            // is announced. If no such wait exists, nothing is added.
            if (pup?.GetWaitToDo(MainChar.QuitSpecialDelay) is { } timer) timer.time += 30;
            hero.FocusOnRumbalo(1.4f, 0.2f);
            GameMaster.caller.Call(LastStompEvent);
            lastStomp = false;
        }
    }

    /// <summary>
    /// Tests for equality, so only the stomp that brings the count to exactly 25 raises lastStomp;
    /// a 26th just counts on.
    /// </summary>
    public void OnStomp()
    {
        curNumStomp += 1;
        if (curNumStomp == numStompToWin) lastStomp = true;
    }

    /// <summary>
    /// Outside the ride only the base's tap handling applies. During it, a tap that leaves the hero
    /// stomping has that flag cleared and, if canStomp allows, Finish runs before the stomp is
    /// tried again, so the stomp is not made with the ride still on.
    /// </summary>
    public override void OnClick()
    {
        if (myChar is not { } hero) return;
        base.OnClick();
        if (!midAnim || !hero.stomping) return;
        hero.stomping = false;
        if (!hero.canStomp) return;
        Finish();
        hero.TryToStompOnInput();
    }

    protected override string SecondMission => "inThornduo2";

    /// <summary>
    /// False for the whole ride, when Spprrrrrrrrt deals with the floor itself, and whenever
    /// control is off.
    /// </summary>
    protected override bool LandsNow => canControl && !midAnim;

    public override void OnLand()
    {
        if (myChar is not { } hero || !LandOnBoot(hero)) return;
        hero.StompExplosion();
        GameHelper.instance?.shaker?.Shock(0.2f, 40, 30, 18, 0.1f);
        if (balloonFlated is { } boot)
        {
            // Squashes the boot at once to 1.3 wide and 0.7 high; the elastic ease then springs it
            // back to full scale.
            boot.localScale = balloonScaleIn;
            pup?.Tween("punchJump", boot.DOScale(balloonScaleOut, 1f).SetEase(Ease.OutElastic));
        }
        PutGroundBackLater(75);
    }

    public override void LandStomp()
    {
        if (myChar is not { } hero) return;
        AudioManager.PlayOneShot(BounceSound);
        GameMaster.caller.Call(StompInputEvent);
        // Each landing gives a 25th of 0.33 * H. With H at 100 that is 1.32 a stomp, so 25 stomps
        // add 33, as much as OnDoor gives at once.
        hero.receiveHorizontalBoost(H / numStompToWin * 0.33f, 0.25f, true);
    }

    public override void OnDoor()
    {
        if (myChar is not { } hero) return;
        hero.receiveVerticalBoost(V * 0.33f, Rng.Range(22, 25), false, true, 0);
        hero.receiveHorizontalBoost(H * 0.33f, 0.5f, true);
    }

    // --- the ride ---

    public override void Success()
    {
        // midAnim is raised further down, so a second call stops here instead of making the ride's
        // balloon, sound and waits twice.
        if (midAnim || myChar is not { } hero) return;
        MissionMaster2.Call("thornduoSuccess");
        hero.infiniteStomp = false;
        MissionMaster2.Call("outThornduo0");
        canControl = false;
        pup?.WaitToDo(giveControl25, 25, CannotControlTag, UpdatePhase.Fixed);
        midAnim = true;
        hero.transform.localEulerAngles = new Vector3(0, 0, -10);
        // Parked and then set to null, so OnFinish does not park the same balloon again.
        if (balloonFlated is not null) FormContent.Park(balloonFlated.gameObject);
        balloonFlated = null;
        balloon = null;
        Puppet.instantiate(BigSmackPath, hero.trans.position + new Vector3(0, 0, -10));
        GameHelper.instance?.shaker?.Shock(0.3f, 25, 25, 16, 0.1f);
        Vector3 anchor = hero.Anchor(AnchorBalloon, new Vector3(0, -95, -0.5f)).position;
        GameObject? deflating = Puppet.instantiate(BalloonDeflatePath, anchor + new Vector3(0, 0, 0.1f));
        balloonDeflate = deflating?.transform;
        // Hung on the hero's parent rather than the hero, so the hero's tilt does not turn it;
        // that is why UpdateBalloon has to copy the position across.
        if (balloonDeflate is not null && hero.transform.parent is { } parent) balloonDeflate.SetParent(parent, true);
        balloonCol = deflating?.GetComponent<FakeCollider>();
        if (balloonCol is not null) balloonCol.attachedRigidbody = hero.transform;
        hero.playAnim("bootDeflate", true);
        // Cancelled before the height goes to 0, since a wait left under this name could change
        // the height again during the ride.
        pup?.CancelWaitToDo(PutGroundBackTag);
        hero.groundHeightMod = 0;
        if (hero.myColl is { } c) c.radius = hero.originalRadius;
        succeeded = true;
        aud = AudioManager.Play(RewardBegin);
        pup?.SetUpdate(updateBalloon, UpdateBalloonTask, UpdatePhase.Late, -10000);
        pup?.WaitToDo(unfocus, 15, "unfocus", UpdatePhase.Fixed);
        // With hotPepper at 0 the ride lasts 85, at 3 it lasts 3 * 18 + 85 = 139; the next three
        // waits are worked out from it.
        int ride = RideFrames;
        pup?.WaitToDo(finish, ride, MainChar.QuitSpecialDelay, UpdatePhase.Fixed);
        // The closing sound is due 105 before the end. A ride of 85 or 103 would make the delay
        // negative, so it becomes 0; a ride of 121 waits 16.
        pup?.WaitToDo(sound2, Math.Max(0, ride - 105), Sound2Tag, UpdatePhase.Fixed);
        pup?.WaitToDo(decreasePrior, ride / 2, "decreasePrior", UpdatePhase.Fixed);
        GameMaster.caller.Call(SucceedStompEvent);
        if (GameHelper.instance is { } run) run.sliding = true;
        vR = vRot = 0;
        hero.vY = 0;
        // Keeps wiping vY for a short time, so the lift that Spprrrrrrrrt adds cannot build up at
        // the very start.
        pup?.SetLimitedUpdate(holdVY, "updateNull", 10, UpdatePhase.Update, 100000);
        hero.Kickback(-200, 0, 100, 0.9f, Ease.OutCubic, Ease.InOutQuad);
        // The collider moves by the same -200 as the Kickback above; OnFinish brings both back to
        // 0.
        if (hero.myColl is { } col) col.offset = new Vector2(-200, col.offset.y);
        hero.receiveHorizontalBoost(H * 0.33f, 0.33f, true);
        base.Success();
    }

    /// <summary>The ride's length: it grows with the boot's upgrade.</summary>
    public static int RideFrames => RecordAccess.progress.hotPepper * 18 + 85;

    void UpdateBalloon()
    {
        if (myChar is { } hero && balloonDeflate is { } b) b.position = hero.trans.position + new Vector3(0, 0, 0.1f);
    }

    void Sound2()
    {
        // The first sound fades out on its own while aud moves on to the second, which starts at
        // volume 0 and fades in over the same 0.15.
        aud?.FadeOut(0.15f);
        aud = AudioManager.Play(RewardEnd, 0);
        aud?.FadeVolume(1, 0.15f);
    }

    /// <summary>One step of the ride on the deflating balloon: it spins, thrusts the hero and hits the gummies under it.</summary>
    public void Spprrrrrrrrt(MainChar hero)
    {
        float t = TimeOf(hero);
        // At t = 1, 85 steps add 0.17 of H in all, so a longer ride also gains more speed.
        hero.generalSpeed += H * 0.002f * t;
        if (balloonDeflate is { } b)
        {
            // The test reads the value before lowering it: a cooldown of 2 lets two steps pass and
            // the third picks a new spin.
            if (cooldownChangeRot-- <= 0)
            {
                // Keeps 45% of the old spin and adds a random push whose range leans to the
                // negative side.
                vRot = vRot * 0.45f + Rng.Range(-6f, 4.5f) * t;
                cooldownChangeRot = Rng.Range(2, 7);
            }
            vRot *= 0.96f;
            Vector3 e = b.localEulerAngles;
            // DeltaAngle turns 0..360 into a signed angle, 350 becoming -10, which the limits of
            // 18 on either side rely on.
            float a = Mathf.DeltaAngle(0, e.z + vRot * t);
            b.localEulerAngles = new Vector3(e.x, e.y, a);
            // Past the limit the spin is damped and pushed back rather than the angle clamped: at
            // 20 degrees a vRot of 5 becomes 3.5, so the balloon may overshoot a little.
            if (a > 18) vRot = vRot * 0.9f - 1;
            else if (a < -18) vRot = vRot * 0.9f + 1;
            Vector3 p = b.position;
            if (p.y < hero.floorY) b.position = new Vector3(p.x, hero.floorY, p.z);
            // right.y is the sine of the balloon's tilt: at 18 degrees and t = 1 this adds about
            // 4.3, and a negative tilt pulls the hero down.
            hero.vY += b.right.y * t * t * 14;
        }
        // Alone, this lift and the damping below settle vY near 31.3, as (31.3 + 2) * 0.94 is
        // about 31.3.
        hero.vY += 2;
        hero.vY *= 0.94f;
        Transform ht = hero.transform;
        float h = Mathf.DeltaAngle(0, ht.localEulerAngles.z);
        // On the floor the fall is stopped, the balloon is nudged towards a lifting tilt and the
        // hero's angle eases a tenth of the way to level.
        if (hero.y <= hero.floorY && hero.vY < 0)
        {
            hero.vY = 0;
            vRot += 1;
            h = Mathf.Lerp(h, 0, 0.1f);
        }
        vR = (vR + hero.vY * t * 0.055f) * 0.95f;
        h = Mathf.DeltaAngle(0, h + vR * t);
        if (h > 20) vR = vR * 0.9f - 2;
        if (h < -20) vR = vR * 0.9f + 2;
        // The angle is read back on the next step, so the 0.8 pulls towards level each time: 20 is
        // stored as 16.
        ht.localEulerAngles = new Vector3(0, 0, h * 0.8f);
        // Comes last, so it tests the balloon as this step left it, floor clamp included;
        // UpdateBalloon then puts it back on the hero.
        balloonCol?.CheckCollisions();
    }

    /// <summary>Ends the form: back to the normal state.</summary>
    public void Finish()
    {
        if (myChar is not { } hero) return;
        hero.stomping = false;
        hero.QuitSpecial();
    }

    public override void OnFinish()
    {
        base.OnFinish();
        if (myChar is not { } hero) return;
        hero.stomping = false;
        MissionMaster2.Call(MissionEvents.OutThornduo);
        MissionMaster2.Call(MissionEvents.SpecialFinished);
        if (hero.myColl is { } c) c.offset = new Vector2(0, c.offset.y);
        hero.UnFocusOnRumbalo(1, 0.1f, 0);
        aud?.Stop();
        aud = null;
        // Stops the copying before the ride's balloon is parked below, so no later update moves a
        // parked object.
        pup?.CancelUpdate(UpdateBalloonTask);
        // Success pays the full V and 0.33 * H, failure only 0.15 * V and no horizontal boost.
        if (succeeded)
        {
            AudioManager.PlayOneShot(DeflateSound);
            receiveVerticalBoost(V, Rng.Range(34, 37), true, true, 0);
            receiveHorizontalBoost(H * 0.33f, 0.33f, true);
            if (balloonDeflate is not null) FormContent.Park(balloonDeflate.gameObject);
            balloonDeflate = null;
            balloonCol = null;
        }
        else receiveVerticalBoost(V * 0.15f, Rng.Range(10, 13), false, true, 0);
        if (balloonFlated is not null) FormContent.Park(balloonFlated.gameObject);
        balloonFlated = null;
        balloon = null;
        if (succeeded) hero.Kickback(0, 0.1f, 0, 0.9f, Ease.OutCubic, Ease.InOutQuad);
        GameHelper.spawnParticles(hero, BalloonPart, 0, 0, -10, 10);
        // A tap can end the ride early, and a finish still waiting would then quit whatever form
        // came next.
        pup?.CancelWaitToDo(MainChar.QuitSpecialDelay);
        StopControlFor(3);
        pup?.CancelWaitToDo(PutGroundBackTag);
        pup?.CancelWaitToDo(Sound2Tag);
        hero.infiniteStomp = false;
        hero.transform.localEulerAngles = Vector3.zero;
        if (GameHelper.instance is { } run) run.sliding = false;
        hero.maybeTooMuchCurrency = false;
        pup?.WaitToDo(checkDoor, 3, null, UpdatePhase.Fixed);
    }
}
