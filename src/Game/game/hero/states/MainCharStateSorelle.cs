/*
 * Runs one flying form of the hero from OnStart to OnFinish. OnStart arms the frame waits, the
 * kiss listener and the motor sound task; OnUpdate then applies gravity and speed and spawns
 * kisses, while taps go through Flap. FinishPowerup only takes control away, so the hero sinks
 * until something else ends the form. A kiss calls Finish directly, and Success starts a cart
 * burst whose end, SorelleBoost, reaches Finish through OnFinishFlappyGame. Finish asks the hero
 * to quit, and OnFinish undoes what OnStart and CartBoost set up. The flags leaving and finished
 * keep these mutually calling ends to one pass.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The motorbike chase: every tap lifts the flying motorbike, a rider on a cart flees ahead and comes back ever faster
/// while kisses fly in from the right. Touching the rider is the success (a 120-frame rocket-cart burst), touching a
/// kiss throws the hero up and ends the form, and the ground ends it with landing boosts.
/// </summary>
public class MainCharStateSorelle : CarriedForm
{
    public const string MotorSound = "motorbike";
    public const string EnterSound = "ZSL_SFX_Sorelle_EnterPowerUp_03";
    public const string DestructionSound = "ZSL_SFX_Sorelle_DestructionCart";
    public const string HitSound = "ZSL_SFX_Sorelle_HitSorelle";
    public const string PropulsionSound = "ZSL_SFX_Sorelle_PropulsionLoop_01";
    public const string HurtIdentity = "sorelleHurt";
    public const string BeginKissEvent = "beginKiss";
    public const string SetbackEvent = "Setback";
    public const string EndSorelleEvent = "EndSorelle";
    public const string ClearFlappyGameEvent = "ClearFlappyGame";
    public const string FinishFlappyGameEvent = "FinishFlappyGame";
    public const string FinishFlappyTag = "finishFlappy";
    public const string SorelleBoostTag = "SorelleBoost";
    public const string TutoPage = "pop_tutoFlappy";
    public const string KeyPart = "enemies/02_particles/FlappyKeyPart";
    public const string HelmetPart = "enemies/02_particles/FlappyHelmetPart";
    public const string WizAllDeadPart = "enemies/02_particles/FlappyWizAllDeadPart";
    public const string BoucaneCartPath = "MainCharEffects/BoucaneCart";
    /// <summary>
    /// Frames from the form's start until taps stop working. The form itself goes on after that.
    /// </summary>
    public const int FormFrames = 380;
    /// <summary>
    /// Counted from the form's start, not from the event that opens the spawning, so a late event
    /// leaves a shorter time for kisses.
    /// </summary>
    public const int KissFrames = 220;
    public const int BurstFrames = 120;
    const string FinishPowerTag = "finishPower";
    const string EndKissTag = "endkiss";
    const string FlapCooldownTag = "flapCooldown";
    const string AdjustSoundTask = "adjustSound";
    const string NoseGroup = "NoseChange";

    public bool canClick;
    /// <summary>
    /// Set when the closing event, sound and boost of OnFinishFlappyGame have been given. It is
    /// separate from leaving, which guards the quit itself.
    /// </summary>
    public bool finished;
    public bool succeeded;
    public bool inCart;
    public bool canSpawn;
    /// <summary>
    /// The three counters hold the updates left before each kind of kiss. They step down only while
    /// canSpawn is true.
    /// </summary>
    public int nextSpawn;
    public int nextDangerousSpawn;
    public int nextMeSpawn;
    public bool onDoor;
    /// <summary>
    /// The flames' own local position, read in OnStart before they move to the motorbike's anchor.
    /// CartBoost and OnFinish both put them back here.
    /// </summary>
    public Vector3 cartFlamePos;
    /// <summary>
    /// The speed to hold after the cart burst, taken as the burst begins; what the burst adds on
    /// top is dropped.
    /// </summary>
    public float lastSpeed;
    public Transform? sorelleBeingChased;
    /// <summary>
    /// Null while no motor sound belongs to the form, which is how AdjustMotorSound knows to do
    /// nothing. The handle behind it stays in motorRecord.
    /// </summary>
    public AudioObject? motor;
    public AudioObject? prop;
    // The motor's and the burst's own records, made with the state: the form's sounds make none as it plays.
    AudioObject? motorRecord, propRecord;
    /// <summary>
    /// Drives both volume and pitch of the motor. It rests at 0.4 and taps push it up to 1.3 at
    /// most.
    /// </summary>
    public float motorActivity;
    /// <summary>The form is being left: a second quit from its own end would only make a second normal state.</summary>
    bool leaving;

    Action? onBeginKiss, onEndKiss, finishPowerup, flapBack, adjustSound, noseDown, noseWobble, sorelleBoost, helmetOff, inWizzlop,
        showTuto, star, zoomLater;
    Action<AudioObject>? onPropFinish;
    Func<float>? getMotor;
    Action<float>? setMotor;

    public MainCharStateSorelle() : base() { }

    /// <summary>
    /// Must run before the form takes taps: flapBack, getMotor, setMotor, helmetOff and noseWobble
    /// are used later with no fallback, unlike the actions filled by ??= where they are needed.
    /// </summary>
    protected override void MakeActions()
    {
        base.MakeActions();
        inWizzlop = static () => MissionMaster2.Call(MissionEvents.InWizzlop);
        motorRecord = AudioManager.SpareHandle();
        propRecord = AudioManager.SpareHandle();
        showTuto = LessonPage;
        star = LessonStar;
        zoomLater = static () => MainChar.instance?.ZoomTo(0.75f, 1.5f, 0, Ease.OutQuad, 0);
        helmetOff = HelmetOff;
        onBeginKiss = OnBeginKiss;
        finishPowerup = FinishPowerup;
        onEndKiss = OnEndKiss;
        adjustSound = AdjustMotorSound;
        flapBack = () => canClick = true;
        getMotor = () => motorActivity;
        setMotor = v => motorActivity = v;
        noseDown = NoseDown;
        noseWobble = NoseWobble;
        onPropFinish = OnPropFinish;
        sorelleBoost = SorelleBoost;
    }

    /// <summary>
    /// Speed gain per update when the time step is 1/60, since OnUpdate multiplies it by the step
    /// and by 60.
    /// </summary>
    static float S => GummyStats.flappySpeed;

    public override bool IsAnimOk(string clip) => clip.Contains("flappy", StringComparison.Ordinal);

    public override void OnStart()
    {
        motorActivity = 0.4f;
        if (myChar is not { } hero) { base.OnStart(); return; }
        motor = AudioManager.PlayAgain(motorRecord, MotorSound);
        // Applied at once so the motor starts at volume 0.4 and pitch 0.9, without waiting for the
        // update task registered at the end of OnStart.
        AdjustMotorSound();
        pup?.CancelWaitToDo(FinishFlappyTag);
        MissionMaster2.Call(MissionEvents.StartSpecial);
        pup?.WaitToDo(inWizzlop ??= static () => MissionMaster2.Call(MissionEvents.InWizzlop), 1, null, UpdatePhase.Fixed);
        AudioManager.PlayOneShot(EnterSound);
        // CartBoost tints this sprite dark red and OnFinish leaves the colour alone, so it is
        // reset here for the next burst.
        if (hero.sorelleCart?.GetComponent<BaseSprite>() is { } cart) cart.color = Color.white;
        if (hero.sorelleFlames is { } flames)
        {
            // Read before the flames move to the anchor. Swapping the two steps would store the
            // anchor as home, and the cart's flames would then sit in the wrong place.
            cartFlamePos = flames.transform.localPosition;
            if (hero.AnchorFlameMoto is { } anchor) flames.transform.localPosition = anchor.localPosition;
            flames.SetActive(true);
        }
        canClick = true;
        hero.inNormalState = false;
        base.OnStart();
        hero.playAnim("flappyIdle", true);
        GameObject? rider = Puppet.instantiate(SorelleChased.Path, hero.trans.position + new Vector3(0, 0, -0.6f));
        sorelleBeingChased = rider?.transform;
        hero.repositionCam(new Vector2(hero.defaultCamPos.x, 350), 0.1f, Ease.OutQuad, 1.70158f, false);
        hero.vY = Rng.Range(38, 43);
        hero.SetvYAfter(hero.vY);
        succeeded = finished = inCart = false;
        // Zero makes the first pair of kisses due on the first update after spawning opens, while
        // the other two kinds wait a random time.
        nextSpawn = 0;
        nextDangerousSpawn = Rng.Range(0, 50);
        nextMeSpawn = Rng.Range(0, 50);
        canSpawn = false;
        pup?.Listen(BeginKissEvent, onBeginKiss ??= OnBeginKiss);
        FirstFlappyLesson(ref showTuto, ref star);
        pup?.WaitToDo(finishPowerup ??= FinishPowerup, FormFrames, FinishPowerTag, UpdatePhase.Fixed);
        pup?.WaitToDo(onEndKiss ??= OnEndKiss, KissFrames, EndKissTag, UpdatePhase.Fixed);
        hero.ZoomTo(0.8f, 0.55f, 0, Ease.OutQuad, 0);
        // OnFinish clears this before it zooms back to 1.
        hero.zoomLocked = true;
        NoseUp();
        if (hero.isGrovak) hero.sorelleOmbraHair?.SetActive(true);
        pup?.SetUpdate(adjustSound ??= AdjustMotorSound, AdjustSoundTask, UpdatePhase.Update, 0);
    }

    /// <summary>The flappy line's lesson, once a run while the next line is locked.</summary>
    internal static void FirstFlappyLesson(ref Action? showTuto, ref Action? star)
    {
        // The event is noted before anything is scheduled, so another start in the same run
        // returns early. The page also depends on FirstThisRun, but the star does not, and it
        // comes 5 frames after the page.
        List<SpecialEvent> events = GameMaster.playerStats.specialEvents;
        if (RecordAccess.progress.isCactusUnlocked || events.Contains(SpecialEvent.FirstFlappyHit)) return;
        events.Add(SpecialEvent.FirstFlappyHit);
        if (FormLessons.FirstThisRun(TutoPage))
            pup?.WaitToDo(showTuto ??= LessonPage, 15, null, UpdatePhase.Fixed);
        pup?.WaitToDo(star ??= LessonStar, 20, null, UpdatePhase.Fixed);
    }

    public void AdjustMotorSound()
    {
        if (motor is not { } m) return;
        // Volume stops at 1 while pitch keeps rising: at an activity of 1.3 the volume is 1 and
        // the pitch 1.8.
        m.volume = Math.Min(motorActivity, 1);
        m.pitch = motorActivity + 0.5f;
    }

    public override void OnClick() => Flap();

    /// <summary>
    /// A tap sets the vertical speed rather than adding to it, so quick taps do not stack. From
    /// height 2500 up it gives only 6 and blocks taps for 7 frames, which keeps the hero from
    /// climbing on without limit.
    /// </summary>
    public void Flap()
    {
        if (!canClick || myChar is not { } hero) return;
        if (hero.y < 2500) hero.vY = 21;
        else
        {
            hero.vY = 6;
            canClick = false;
            pup?.WaitToDo(flapBack, 7, FlapCooldownTag, UpdatePhase.Fixed);
        }
        // The motor rises by 0.2 in 0.1 seconds, then sinks back to 0.4 over half a second. From
        // rest that is 0.4 to 0.6, a pitch of 0.9 to 1.1; taps in quick succession start from a
        // higher value and climb to 1.3.
        pup?.Tween("motorSound",
            Tweens.To(getMotor!, setMotor!, Math.Min(1.3f, motorActivity + 0.2f), 0.1f).SetEase(Ease.OutSine),
            Tweens.To(getMotor!, setMotor!, 0.4f, 0.5f).SetEase(Ease.InSine).SetDelay(0.1f));
        NoseUp();
    }

    /// <summary>
    /// The nose moves in a chain: up to 16 degrees, down to -3, then a wobble. Each turn starts the
    /// next when it completes, and a tap starts again from here.
    /// </summary>
    void NoseUp() => Nose(16, 16 / 230f * 2, Ease.OutQuad, noseDown ??= NoseDown);

    void NoseDown() => Nose(-3, 19 / 110f, Ease.InOutQuad, noseWobble ??= NoseWobble);

    /// <summary>
    /// Swings between -6 and -3 degrees, a tenth of a second each way, and restarts itself on
    /// completion. It therefore has no end of its own; a later nose turn uses the same tween group.
    /// </summary>
    void NoseWobble()
    {
        if (myChar is not { } hero) return;
        Transform t = hero.transform;
        pup?.Tween(NoseGroup,
            t.DOLocalRotate(new Vector3(0, 0, -6), 0.1f).SetEase(Ease.Linear),
            t.DOLocalRotate(new Vector3(0, 0, -3), 0.1f).SetEase(Ease.Linear).SetDelay(0.1f).OnComplete(noseWobble));
    }

    /// <summary>A turn of the nose at a given angular speed; the duration follows from how far it has to turn.</summary>
    void Nose(float angle, float fallback, Ease ease, Action then)
    {
        if (myChar is not { } hero) return;
        Transform t = hero.transform;
        // Euler angles may read 357 where -3 is meant. DeltaAngle brings them to the range around
        // zero, so a turn from there to 16 covers 19 degrees and takes 0.08 seconds, not the 1.5
        // seconds that 341 degrees would take.
        float from = Mathf.DeltaAngle(0, t.localEulerAngles.z);
        // The speed is chosen by the sign of the target, not by the direction of the turn: 230
        // degrees a second to 16, 110 to -3.
        float speed = angle > 0 ? 230 : 110;
        float duration = Math.Max(0.01f, Math.Abs(angle - from) / speed);
        // Math.Max passes NaN through, so the 0.01 floor does not catch a broken angle and this
        // test is needed.
        if (float.IsNaN(duration)) duration = fallback;
        pup?.Tween(NoseGroup, t.DOLocalRotate(new Vector3(0, 0, angle), duration).SetEase(ease).OnComplete(then));
    }

    void OnBeginKiss() => canSpawn = true;

    void OnEndKiss() => canSpawn = false;

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        base.OnUpdate();
        float ts = TimeOf(hero);
        if (inCart)
        {
            // Set anew each update, so in the cart there is no gravity and the hero drifts up at a
            // steady 0.98 after the damping below.
            hero.vY = 1;
            hero.generalSpeed += S * 30 * ts * 60;
        }
        else
        {
            // With the damping below, a fall levels off near -8.82, where 0.98 * (v - 0.18) equals
            // v. By these two steps alone a tap's 21 lasts about 60 updates before the hero starts
            // to sink. Neither step is scaled by ts, unlike the speed gain.
            hero.vY -= 0.18f;
            hero.generalSpeed += S * ts * 60;
        }
        hero.vY *= 0.98f;
        if (canSpawn) SpawnKisses(hero);
        // Once the rider is behind the hero the chase is lost and control goes. The call repeats
        // each update while that holds, which is harmless because FinishPowerup only sets the same
        // things again. An inactive rider is ignored, as its position no longer counts.
        if (sorelleBeingChased is { } rider && rider.gameObject.activeInHierarchy && rider.position.x < hero.trans.position.x) FinishPowerup();
    }

    /// <summary>One of the three kiss counters steps each frame: a pair, one at the hero, one at the rider.</summary>
    void SpawnKisses(MainChar hero)
    {
        float z = hero.trans.position.z - 0.1f;
        // The tests are chained and count down as they are read, so all three counters step on an
        // update where none is due. When one fires, those after it are neither read nor stepped,
        // so at most one kind appears per update. A counter set to 40 fires on the 41st time it is
        // read.
        if (nextSpawn-- <= 0)
        {
            nextSpawn = Rng.Range(40, 60);
            // One kiss in the lower band and one in the upper, with a gap of at least 50 between
            // their heights.
            Kiss(Rng.Range(-450, 1450), z);
            Kiss(Rng.Range(1500, 2500), z);
        }
        else if (nextDangerousSpawn-- <= 0)
        {
            nextDangerousSpawn = Rng.Range(40, 60);
            // Aimed within 100 of the hero's height, but never under -450, the lowest height used
            // for kisses.
            Kiss(Math.Max(-450, hero.y + Rng.Range(-100, 100)), z);
        }
        else if (nextMeSpawn-- <= 0)
        {
            nextMeSpawn = Rng.Range(40, 60);
            // Without a rider the kiss is aimed at the hero's height instead.
            float at = SorelleChased.instance is { } rider ? rider.trans.position.y : hero.y;
            Kiss(Math.Max(-450, at + Rng.Range(-100, 100)), z);
        }
    }

    static void Kiss(float y, float z) => Puppet.instantiate(SorelleKiss.Path, new Vector3(2200, y, z));

    /// <summary>
    /// Takes control away but does not leave the form: gravity in OnUpdate then brings the hero
    /// down. It can also run during the cart burst, when the 380-frame wait ends; succeeded then
    /// keeps the flames burning.
    /// </summary>
    public void FinishPowerup()
    {
        pup?.CancelWaitToDo(FinishPowerTag);
        canClick = false;
        if (!succeeded) myChar?.sorelleFlames?.SetActive(false);
    }

    public override void OnCollideWithEnemy(BasicEnemy gummy, string identity, bool victimProxy)
    {
        base.OnCollideWithEnemy(gummy, identity, victimProxy);
        // Tested after the base call, which may itself have changed the form. The leaving test
        // lets only the first of several kisses count.
        if (identity != HurtIdentity || myChar is not { } hero || hero.currentState != this || leaving) return;
        AudioManager.PlayOneShot(DestructionSound);
        GetHurt(hero);
        StopControlFor(4);
        hero.activateBoucaneAfterBurn2();
    }

    void GetHurt(MainChar hero)
    {
        // Called before the throw, so the 45 below replaces any vertical speed that leaving the
        // form has set.
        Finish();
        hero.vY = 45;
        hero.midExplosion();
        GameMaster.caller.Call(SetbackEvent);
        GameHelper.instance?.shaker?.Shock(0.2f, 70, 0, 20, 0.1f);
        hero.generalSpeed -= 4;
        canClick = false;
        hero.OnHurt(false);
        GameHelper.spawnParticles(hero, KeyPart, 0, 0, -5, 15);
        // The position is used as the particles' offset from the hero; without a helmet they start
        // at the hero itself.
        Vector3 helmet = hero.sorelleHelmet is { } h ? h.transform.localPosition : Vector3.zero;
        GameHelper.spawnParticles(hero, HelmetPart, helmet.x, helmet.y, -50, 35);
    }

    public override void OnLand()
    {
        if (myChar is not { } hero) return;
        ThrownOff(hero);
    }

    public override void OnDoor()
    {
        if (myChar is not { } hero) return;
        // Tells OnFinish not to send EndSorelleEvent for a form that ends at a door.
        onDoor = true;
        FormContent.DoorBoost(hero, V, H);
    }

    public override void Success()
    {
        succeeded = true;
        CartBoost();
    }

    void CartBoost()
    {
        if (myChar is not { } hero) return;
        // No taps during the burst: OnUpdate sets the vertical speed itself while inCart is true.
        canClick = false;
        inCart = true;
        succeeded = true;
        // Taken before OnUpdate starts adding 30 times the usual speed gain, so SorelleBoost can
        // return to it whatever the burst built up.
        lastSpeed = hero.generalSpeed + H;
        HelmetWiggle(hero);
        if (hero.sorelleFlames is { } flames)
        {
            flames.SetActive(true);
            Transform f = flames.transform;
            f.localPosition = cartFlamePos;
            // Size and offset share the same timings, 0.75 seconds out and 1 second back, so the
            // enlarged flames stay in step with their shift of 160.
            pup?.Tween("FlameBurstScale", f.DOScale(new Vector3(2.5f, 2.5f, 0.03f), 0.75f), f.DOScale(new Vector3(1, 1, 0.03f), 1).SetDelay(0.75f));
            pup?.Tween("FlameBurstPos", f.DOLocalMoveX(cartFlamePos.x - 160, 0.75f), f.DOLocalMoveX(cartFlamePos.x, 1).SetDelay(0.75f));
        }
        if (hero.isGrovak)
        {
            hero.sorelleOmbraHair?.SetActive(false);
            hero.sorelleOmbraHair2?.SetActive(true);
        }
        hero.playAnim("flappy", true);
        if (hero.sorelleCart is { } cart)
        {
            cart.SetActive(true);
            if (cart.GetComponent<BaseSprite>() is { } look)
                pup?.Tween("veryRed", Tweens.To(() => look.color, c => look.color = c, new Color(0.45f, 0.1f, 0.1f, 1), 2));
            GameObject? smoke = Puppet.instantiate(BoucaneCartPath, cart.transform.position + new Vector3(25, 0, 0));
            // Keeps the world position it was made at, then follows the cart.
            smoke?.transform.SetParent(cart.transform, true);
        }
        pup?.Tween(NoseGroup, hero.transform.DOLocalRotate(Vector3.zero, 0.2f));
        GameHelper.instance?.shaker?.Shock(2, 50, 50, 25, 0.1f);
        hero.repositionCam(hero.defaultCamPos + new Vector2(700, -200), 1, Ease.OutQuad, 1.70158f, false);
        pup?.WaitToDo(zoomLater ??= static () => MainChar.instance?.ZoomTo(0.75f, 1.5f, 0, Ease.OutQuad, 0), 30, null, UpdatePhase.Fixed);
        GameHelper.spawnParticles(hero, WizAllDeadPart, 0, 0, -5, 15);
        AudioManager.PlayOneShot(HitSound);
        prop = AudioManager.PlayAgain(propRecord, PropulsionSound);
        if (prop is { } p) p.completelyPlayedDelegate = onPropFinish ??= OnPropFinish;
        // Tagged so that OnFinish can cancel it if the form is left before the burst is over.
        pup?.WaitToDo(sorelleBoost ??= SorelleBoost, BurstFrames, SorelleBoostTag, UpdatePhase.Fixed);
    }

    /// <summary>
    /// Forgets a sound that has played out, so OnFinish does not try to stop it.
    /// </summary>
    void OnPropFinish(AudioObject _) => prop = null;

    void HelmetWiggle(MainChar hero)
    {
        if (hero.sorelleHelmet is not { } helmet) return;
        helmet.SetActive(true);
        pup?.Tween("helmetWiggle", helmet.transform.DOShakeRotation(1.5f, 25, 10, 90, true).SetEase(Ease.InBounce));
        pup?.WaitToDo(helmetOff, 80, null, UpdatePhase.Fixed);
    }

    static void HelmetOff()
    {
        if (MainChar.instance is not { } h || h.sorelleHelmet is not { } hm) return;
        hm.SetActive(false);
        Vector3 at = hm.transform.localPosition;
        GameHelper.spawnParticles(h, HelmetPart, at.x, at.y, -50, 35);
    }

    /// <summary>The flappy line's lesson page and its first star, which both carried forms show.</summary>
    internal static void LessonPage() => FormLessons.Show(TutoPage);
    internal static void LessonStar() => MainChar.instance?.GetStar(nameof(SpecialEvent.FirstFlappyHit), 0);

    /// <summary>The end of the cart burst. It belongs to the form: a form already left never sets the run's speed.</summary>
    void SorelleBoost()
    {
        if (myChar is not { } hero || hero.currentState != this) return;
        GameHelper.instance?.shaker?.Shock(0.3f, 25, 25, 9, 0.1f);
        hero.generalSpeed = lastSpeed;
        hero.sorelleFlames?.SetActive(false);
        // This also leaves the form, through Finish, so the speed and flames are settled first.
        OnFinishFlappyGame();
        inCart = false;
        GameHelper.spawnParticles(hero, KeyPart, 0, 0, -5, 15);
    }

    /// <summary>
    /// Reached from the burst's end and again from OnFinish, whichever way the form is left.
    /// Setting finished before the calls below makes the second arrival return at once, so the
    /// event, sound and boost come once. When OnFinish arrives first, leaving is already true and
    /// the Finish at the end does nothing.
    /// </summary>
    public void OnFinishFlappyGame()
    {
        if (finished || myChar is not { } hero) return;
        finished = true;
        GameMaster.caller.Call(ClearFlappyGameEvent);
        AudioManager.PlayOneShot(DestructionSound);
        hero.receiveVerticalBoost(0.66f * V, Rng.Range(18, 22), false, true, 0);
        Finish();
    }

    /// <summary>Back to the normal state, once: the form's own end asks for it too while it is being left.</summary>
    public override void Finish()
    {
        if (leaving || myChar is not { } hero || hero.currentState != this) return;
        leaving = true;
        hero.QuitSpecial();
    }

    public override void OnFinish()
    {
        // Set here as well as in Finish, because the hero may leave the form by another way;
        // OnFinishFlappyGame below would otherwise ask to quit again.
        leaving = true;
        if (prop is { isAlive: true } p) p.Stop();
        prop = null;
        pup?.CancelUpdate(AdjustSoundTask);
        pup?.CancelWaitToDo(SorelleBoostTag);
        inCart = false;
        MainChar? hero = myChar;
        if (hero is not null) hero.zoomLocked = false;
        MissionMaster2.Call(MissionEvents.SpecialFinished);
        MissionMaster2.Call(MissionEvents.OutWizzlop);
        if (hero is not null)
        {
            if (hero.sorelleFlames is { } flames)
            {
                // Needed for the next start, which reads this local position as the flames' home.
                flames.transform.localPosition = cartFlamePos;
                flames.transform.localScale = new Vector3(1, 1, 0.03f);
                flames.SetActive(false);
            }
            hero.sorelleCart?.SetActive(false);
            hero.sorelleHelmet?.SetActive(false);
            hero.sorelleOmbraHair?.SetActive(false);
            hero.sorelleOmbraHair2?.SetActive(false);
        }
        motor?.Stop();
        motor = null;
        if (hero is not null) pup?.Tween(NoseGroup, hero.transform.DOLocalRotate(Vector3.zero, 0.1f));
        base.OnFinish();
        OnFinishFlappyGame();
        if (hero is not null)
        {
            hero.ZoomTo(1, 0.55f, 0, Ease.OutQuad, 0);
            hero.repositionCam(hero.defaultCamPos, 0.3f, Ease.OutQuad, 1.70158f, false);
        }
        StopControlFor(10);
        // The listener is removed by the same delegate that was registered, which is why it is
        // kept in a field.
        if (onBeginKiss is not null) pup?.CancelListen(BeginKissEvent, onBeginKiss);
        if (!onDoor) GameMaster.caller.Call(EndSorelleEvent);
        // The waits of 380 and 220 frames may still be pending after an early end and must not act
        // on a form already left.
        pup?.CancelWaitToDo(FinishPowerTag);
        pup?.CancelWaitToDo(EndKissTag);
    }
}
