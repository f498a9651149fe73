/*
 * Takes the hero from the sling in the ring to the running game. StartFling arms the sling, a drag
 * moves the hero and stores diffPosLaunch, and the release either eases it back or calls
 * OnLaunch0, which sends it off with vX and vY. AgainstOpponentUpdate watches the flight: a
 * launching hit goes through TouchOpponent and OnLaunch, a miss goes straight on, and both reach
 * BeginBeginBeginGame, which swaps the moving hero for a moving world. BaseUpdateTask is one slot
 * that flight, launch and run fill in turn. BindLaunchActions must come first, since the tasks use
 * its delegates.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

// The ring: the sling, the drag and release, the flight at the opponent, the hit, and the begin of the run.
public partial class MainChar
{
    public const string FlingTag = "fling";
    public const string RopeTask = "updateRope";
    public const string DragTask = "mouseDownFlingUpdate";
    public const string BaseUpdateTask = "baseUpdate";
    public const string GravityTask = "gravityUpdate";
    public const string SpeedUpdateTask = "SpeedUpdate";
    public const string BeSureTask = "BeSure";
    public const string BeginTag = "beginbeginbegin";
    public const string StageDestroyedEvent = "stageDestroyed";
    public const string LaunchBeginEvent = "LaunchBegin";
    public const string LaunchEvent = "Launch";
    public const string TranslateThemEvent = "translateThem";
    public const string CallFuelEvent = "callFuel";
    public const string PaparazziPleaseEvent = "paparazziPlease";
    /// <summary>Where the hero stands once the world scrolls under it.</summary>
    public const float RunX = 141.3498f;
    public const float MissX = 830;
    /// <summary>
    /// A release launches from a pull of 100 up, and the hero cannot be drawn back beyond 150. The
    /// length only decides whether it launches, as the speed comes from launchPower.
    /// </summary>
    public const float MaxPull = 150, MinPull = 100;

    Action? updateRope, stopRope, armFling, mouseDown, mouseDrag, mouseRelease, backToRest, againstOpponent, gravityStep,
        baseUpdate, speedStep, beSure, beginBeginBegin, beginStompControl, callFuel, targetInHud, kestroTuto, unlockCheck,
        zoomAfterPerfect, zoomAfterKnockOut, stopMe, fasterMe;

    void BindLaunchActions()
    {
        updateRope = UpdateRope;
        stopRope = StopRope;
        armFling = ArmFling;
        mouseDown = OnMouseDownFling;
        mouseDrag = MouseDownFlingUpdate;
        mouseRelease = OnMouseReleaseFling;
        backToRest = returnToOrigin;
        againstOpponent = AgainstOpponentUpdate;
        gravityStep = updateGravity;
        baseUpdate = BaseUpdate;
        speedStep = speedUpdate;
        beSure = BeSureLa;
        beginBeginBegin = BeginBeginBeginGame;
        beginStompControl = BeginStompControl;
        callFuel = static () => GameMaster.caller.Call(CallFuelEvent);
        targetInHud = TargetInHud;
        kestroTuto = static () => UI.GetPage("pop_tutoKestro", true)?.Show(false, false);
        unlockCheck = CheckIfNewUnlockStartLaunch;
        zoomAfterPerfect = static () => instance?.ZoomTo(0.7f, 0.55f, 1.2f, Ease.OutQuad, -1);
        zoomAfterKnockOut = static () => instance?.ZoomTo(1f, 0.55f, 0, Ease.OutQuad, -1);
        stopMe = StopMe;
        fasterMe = FasterMe;
    }

    // Pull limits by kind: the lowest angle, the highest from the fourth launch on, the anchor's upward slack.
    float lowestAngle => isMoxtar || isKestro || isQuenchet ? -90 : -100;
    /// <summary>
    /// An angle here is the launch's elevation minus 90: -90 is flat, -60 is 30 degrees up and -18
    /// is 72 up. With fewer than three launches counted, the player gets at most 30 degrees.
    /// </summary>
    float highestAngle => SaveObject.Get<Progress>().numLaunches < 3 ? -60 : isMoxtar || isKestro || isQuenchet ? -22 : -18;
    /// <summary>
    /// How far the pointer may rise above the drag's start before the start moves up with it.
    /// </summary>
    float upwardSlack => isMoxtar || isKestro ? 65 : 0;

    public void StartFling()
    {
        rope = GameObject.Find("rope")?.GetComponentInChildren<SlicedSprite>(true);
        pup?.Listen(StageDestroyedEvent, stopRope!);
        ropeHook = transform.Find("ropeHook");
        ropeHook?.gameObject.SetActive(true);
        pup?.SetUpdate(updateRope, RopeTask, UpdatePhase.Late, 0);
        pup?.WaitToDo(armFling, 20, null, UpdatePhase.Fixed);
    }

    void ArmFling()
    {
        pup?.RegisterControl(InputPhase.ButtonDown, Inputs.MouseKey, mouseDown, FlingTag, 30, 15);
        ArmKeySling();
    }

    public void UpdateRope()
    {
        // This also ends the task once the run begins, because BeginBeginGame sets rope to null.
        if (rope is null || !rope.exists || ropeHook is null || !ropeHook.exists)
        {
            pup?.CancelUpdate(RopeTask);
            return;
        }
        Vector3 d = rope.transform.position - ropeHook.position;
        var flat = new Vector2(d.x, d.y);
        Vector2 n = flat.normalized;
        // The holder turns and the sprite stretches to span the gap between hook and rope: a gap
        // of (30, 40) gives about 53 degrees and a length of 50.
        if (rope.transform.parent is { } holder) holder.localEulerAngles = new Vector3(0, 0, MathF.Atan2(n.y, n.x) * 57.29578f);
        rope.dimensions = new Vector2(flat.magnitude, rope.dimensions.y);
    }

    public void StopRope()
    {
        pup?.CancelUpdate(RopeTask);
        pup?.CancelTween("ropeComeback");
    }

    Vector3 PointerWorld(bool mirrored)
    {
        Vector3 screen = Input.mousePosition;
        Camera? cam = Cameraman.inst?.cam;
        if (cam is null) return new Vector3(screen.x, screen.y, z);
        if (mirrored) screen.x = -screen.x;
        // The depth passed is the hero's distance from the camera along z, so the point lands on
        // the hero's plane.
        Vector3 w = cam.ScreenToWorldPoint(new Vector3(screen.x, screen.y, z - cam.transform.position.z));
        return new Vector3(w.x, w.y, z);
    }

    public void OnMouseDownFling()
    {
        // The player's own pull begins: the hint's hand has done its work.
        UI.GetPage(SlideHint.PageName, false)?.Hide(false, false);
        // A drag takes over the pull, so the key sling is shut until ArmFling opens it again.
        DisarmKeySling();
        startPosLaunchMouse = PointerWorld(false);
        playAnim("launchPull");
        AudioManager.Play("RZ3_SFX_Cable_Stretch");
        pup?.SetUpdate(mouseDrag, DragTask, UpdatePhase.Update, 0);
        pup?.RegisterControl(InputPhase.ButtonUp, Inputs.MouseKey, mouseRelease, FlingTag, 30, 15);
    }

    public void MouseDownFlingUpdate()
    {
        bool mirrored = GameHelper.instance is { reverseScreen: true };
        Vector3 w = PointerWorld(mirrored);
        Vector3 d = w - startPosLaunchMouse;
        // The start point is dragged along once the pointer leaves the allowed range. With the
        // start at 0 and the pointer at -200 it moves to -50, so coming back to -100 at once
        // shortens the pull to 50 instead of first crossing dead space.
        if (d.x > 0) startPosLaunchMouse.x = w.x;
        else if (d.x < -MaxPull) startPosLaunchMouse.x = w.x + MaxPull;
        if (d.y > upwardSlack) startPosLaunchMouse.y = w.y - upwardSlack;
        else if (d.y < -MaxPull) startPosLaunchMouse.y = w.y + MaxPull;
        d = w - startPosLaunchMouse;
        d.z = 0;
        float m = d.magnitude;
        // Straight back is -90 and straight down 0. A pull of (-90, -120) has length 150 and angle
        // -36.9, and comes out below as the same vector; held to -60 in the early launches it
        // becomes (-129.9, -75).
        float a = Math.Clamp(MathF.Atan2(d.x, -d.y) * 180f / 3.1415927f, lowestAngle, highestAngle);
        if (d.y > 0)
        {
            d.y = 0;
            m = d.magnitude;
        }
        float t = (a - 90f) / 180f * 3.1415927f;
        var v = new Vector2(m * MathF.Cos(t), m * MathF.Sin(t));
        if (v.magnitude > MaxPull) v = v.normalized * MaxPull;
        transform.position = startPos + new Vector3(v.x, v.y, 0);
        // Leads from the hero back to startPos, which returnToOrigin relies on.
        diffPosLaunch = new Vector3(-v.x, -v.y, 0);
    }

    public void OnMouseReleaseFling()
    {
        if (diffPosLaunch.magnitude < MinPull || PortalGraphic.inAnim)
        {
            // Takes over DragTask, so the pull step stops and the ease back runs in its place,
            // while ArmFling already allows the next pull.
            pup?.SetUpdate(backToRest, DragTask, UpdatePhase.Update, 0);
            ArmFling();
            playAnim("prepareToLaunch");
            return;
        }
        AudioManager.Play("RZ3_SFX_Cable_Boing_ALT");
        AudioManager.StopMusic();
        pup?.CancelUpdate(DragTask);
        // The direction is read from rope and hook before OnLaunch0 hides the hook; without them
        // the pull's own offset serves.
        Vector3 data = rope is not null && rope.exists && ropeHook is not null ? rope.transform.position - ropeHook.position : diffPosLaunch;
        OnLaunch0(data);
        pup?.UnRegisterControl(FlingTag);
        GameMaster.caller.Call(LaunchBeginEvent);
    }

    public void returnToOrigin()
    {
        // Halves the gap at each step: 80, 40, 20. Position plus diffPosLaunch stays equal to
        // startPos.
        transform.position += diffPosLaunch * 0.5f;
        diffPosLaunch *= 0.5f;
    }

    public void OnLaunch0(Vector3 launchData)
    {
        // Play reads the run's pools from here on: what is left of their preload is done now.
        GameHelper.FinishPreload();
        if (Master.isDebug)
        {
            Log.Warning(Master.DebugWarning);
            pup?.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.M, stopMe, "stop", 30, 15);
            pup?.RegisterControl(InputPhase.ButtonDown, (int)KeyCode.N, fasterMe, "fasteeeeeer", 30, 15);
        }
        UI.GetPage(SlideHint.PageName, false)?.Hide(false, false);
        GameMaster.multiplier = 4;
        // A launch uses one charge of the multiplier stock, paid at the stock's multiplier when that is higher.
        GameMaster.multiplier = MathF.Max(GameMaster.multiplier, FPI.UseLaunchCharge());
        // The game camera stops passing touches to scene objects: our scene objects take no touches at all.
        launchData.z = 0;
        // Too short a vector has no usable direction, so the hero is sent straight to the right.
        if (launchData.magnitude < 1) launchData = new Vector3(1, 0, 0);
        // The cap of 120 holds for the flight only; OnLaunch uses launchPower uncapped. Power 100
        // towards (0.8, 0.6) gives vX 80 and vY 64.
        float p = Math.Min(launchPower, 120);
        Vector3 n = launchData.normalized;
        vX = p * n.x;
        vY = p * n.y + 4;
        // Below power 45 the climb starts at 10 or more, whatever the aim.
        if (p < 45) vY = Math.Max(10, vY);
        playAnim("launch");
        ropeHook?.gameObject.SetActive(false);
        pup?.SetUpdate(againstOpponent, BaseUpdateTask, UpdatePhase.Update, 0);
        pup?.SetUpdate(gravityStep, GravityTask, UpdatePhase.Update, 0);
        GameMaster.caller.Call(LaunchEvent);
        if (SaveObject.Get<Progress>().portalOpen) gameObject.layer = 4;
    }

    public void AgainstOpponentUpdate()
    {
        myColl?.CheckCollisions();
        if (x > MissX)
        {
            MissionMaster2.Call(MissionEvents.MissLaunch);
            BeginBeginBeginGame();
            return;
        }
        if (ropePhase1 && rope is not null && rope.exists && x > rope.transform.position.x + 200) FinishRopePhase1();
    }

    public void FinishRopePhase1()
    {
        // Dropped before the checks below, so letting go of the rope is tried once.
        ropePhase1 = false;
        GameObject? comeback = GameObject.Find("ropeComeback");
        if (comeback is null || rope is null || !rope.exists) return;
        Vector3 hook = ropeHook is not null ? ropeHook.position : transform.position;
        Vector3 band = rope.transform.position;
        // The rope's free end changes from the hero to ropeComeback, placed at most 200 right of
        // and 80 above the band, so a fast hero does not draw the rope out further: with the band
        // at x 100, a hook at 450 starts at 300.
        comeback.transform.position = new Vector3(Math.Min(hook.x, band.x + 200), Math.Min(hook.y, band.y + 80), hook.z);
        ropeHook = comeback.transform;
        Transform? grand = rope.transform.parent?.parent;
        Vector3 target = grand is not null ? grand.InverseTransformPoint(band) : band;
        pup?.Tween("ropeComeback", comeback.transform.DOLocalMove(target, 0.5f).SetEase(Ease.OutElastic, 0));
    }

    /// <summary>The hero's first touch of the ring opponent: the hit that launches the run.</summary>
    public void TouchOpponent(BasicRingOpponent opponent, string identity)
    {
        music = AudioManager.PlayMusic("gameplay1", 1f) ?? music;
        AudioManager.Play("launchHit");
        if (ropePhase1) FinishRopePhase1();
        string? stance = opponent.curStance;
        // A fake gives no OnLaunch: the hero flies on under AgainstOpponentUpdate and can still
        // end in a miss.
        if (stance == BasicRingOpponent.Fake)
        {
            opponent.GetHit();
            MissionMaster2.Call(MissionEvents.FailPerfectLaunch);
            return;
        }
        float amount = bodybuilding * (isPaparazzi ? CharacterStats.pepperHurtMult : 1f);
        GameHelper? run = GameHelper.instance;
        // Damage by stance, with bodybuilding 10 and no pepper: open 25, defending 0, anything
        // else that gets here 10.
        if (stance == BasicRingOpponent.Open) run?.hurtOpponent(amount * 2.5f);
        else if (stance != BasicRingOpponent.Defend) run?.hurtOpponent(amount);
        if (opponent.clip is { } clip)
        {
            clip.dontDoSounds = stance != BasicRingOpponent.Open;
            if (clip.dontDoSounds) AudioManager.Play("PinataHit");
        }
        if (stance == BasicRingOpponent.Open)
        {
            MissionMaster2.Call(MissionEvents.TouchOpponent);
            if (!opponent.isKO)
            {
                SlowMoInstant(0.05f, 4, 0.05f);
                ShowCrit();
            }
            if (Cameraman.inst is { } cam)
            {
                Transform c = cam.transform;
                pup?.Tween("centerMe", c.DOMoveX(x + 1000, 0.7f), c.DOMoveY(y + 600, 0.7f));
            }
            OnLaunch(CharacterStats.opponentPerfectLaunch, BasicRingOpponent.Open);
            MissionMaster2.Call(MissionEvents.PerfectLaunch);
            // Read by BeginBeginBeginGame, which then leaves out its return to regularZoom and
            // clears the flag.
            perfectLaunch = true;
            if (!stompTuto) pup?.WaitToDo(zoomAfterPerfect, 10, null, UpdatePhase.Fixed);
            opponent.GetHit();
        }
        else if (stance == BasicRingOpponent.Defend)
        {
            MissionMaster2.Call(MissionEvents.FailLaunch);
            MissionMaster2.Call(MissionEvents.FailPerfectLaunch);
            OnLaunch(CharacterStats.opponentDefendLaunch, BasicRingOpponent.Defend);
            opponent.clip?.Stop();
        }
        else
        {
            MissionMaster2.Call(MissionEvents.TouchOpponent);
            MissionMaster2.Call(MissionEvents.FailPerfectLaunch);
            OnLaunch(CharacterStats.opponentNormalLaunch, BasicRingOpponent.Normal);
            opponent.GetHit();
            if (opponent.isKO) pup?.WaitToDo(zoomAfterKnockOut, 10, null, UpdatePhase.Fixed);
        }
    }

    /// <summary>The vertical speed and general speed a hit gives, by stance (before the tutorial override).</summary>
    public static (float vY, float speed) LaunchOf(float launchPower, float percentage, string stance, int curOpponent, float bounceLvlNorm, float pepper)
    {
        // The tests run in order, so against opponent 0 even a defending stance gets the base of
        // 40. With power 100, percentage 1, pepper 1 and bounce 0.5, s is 100 and rise is 3.3 + 5
        // = 8.3: vY is 55.3 when open, 40.3 normally and 48.3 against opponent 0. A later defender
        // gives a flat 30 and 30.
        float s = Math.Max(launchPower * percentage, 14) * pepper;
        float rise = s * 0.33f * 0.1f + bounceLvlNorm * 10;
        if (curOpponent == 0 && stance != BasicRingOpponent.Open) return (40 + rise, s);
        if (stance == BasicRingOpponent.Open) return (47 + rise, s);
        if (stance == BasicRingOpponent.Defend) return (30, 30);
        return (32 + rise, s);
    }

    public void OnLaunch(float percentage, string stance)
    {
        SkarnFire = null;
        float pepper = 1f;
        if (isPaparazzi)
        {
            pepper = CharacterStats.pepperSpeedMult;
            PuppetMaster.gameState = GameState.PlayAlternative;
            GameMaster.caller.Call(PaparazziPleaseEvent);
        }
        // Replaces AgainstOpponentUpdate in the same slot, which ends the miss check.
        pup?.SetUpdate(baseUpdate, BaseUpdateTask, UpdatePhase.Update, 1_000_000);
        pup?.CancelUpdate(GravityTask);
        pup?.WaitToDo(beginBeginBegin, 10, BeginTag, UpdatePhase.Fixed);
        if (anim is { } animator) animator.AnimationCompleted = changeStanceOnClipEnd;
        Progress p = SaveObject.Get<Progress>();
        (float rise, float speed) = LaunchOf(launchPower, percentage, stance, p.curOpponent, bounceLvlNorm, pepper);
        // Early launches and the stomp tutorial ignore the stance: vY is 42 and the speed 45, or
        // 35 when launchPower is exactly 30.
        if (p.numLaunches < p.ABversion || stompTuto)
        {
            rise = 42;
            speed = launchPower == 30 ? 35 : 45;
        }
        vY = rise;
        generalSpeed = speed;
        // Has to come last: Electrocuted cancels the BaseUpdateTask and clears the
        // AnimationCompleted handler set above.
        if (stance == BasicRingOpponent.Defend && p.curOpponent != 0) Electrocuted();
    }

    public void BeginBeginBeginGame()
    {
        // A miss calls this directly, so a start still waiting is dropped and the run does not
        // begin twice.
        pup?.CancelWaitToDo(BeginTag);
        // Hero, level and camera move by the same amount, so the view does not jump. A hero at
        // 641.3498 gives a = 500: it goes to RunX, the rest shifts by -500 and the distance
        // becomes 500.
        float a = x - RunX;
        x = RunX;
        // A hit left its speed in generalSpeed; where none did, the fling's vX carries over as the
        // run's speed.
        if (generalSpeed != 0) vX = generalSpeed;
        generalSpeed = 0;
        GameHelper? run = GameHelper.instance;
        if (run is not null)
        {
            run.distance = (long)a;
            var shift = new Vector3(-a, 0, 0);
            if (run.levelContainer is not null) run.levelContainer.position += shift;
            if (Cameraman.inst is { } cam) cam.transform.position += shift;
            run.UpdateDistance();
        }
        generalSpeed = vX;
        GameMaster.caller.Call(TranslateThemEvent, -a);
        // From here generalSpeed carries the run and the hero stays at RunX, so its own horizontal
        // speed ends.
        vX = 0;
        BeginBeginGame();
        GameHelper.TutoSetup();
        GameMaster.caller.Call(GameHelper.LaunchEvent, 1f);
        pup?.CancelTween("centerMe");
        if (run is { isEnding: false } && UI.Get("hud_lengthThisRun", false) is { } line)
        {
            line.GetComponent<DistanceLine>()?.InitializeSession();
            line.transform.localScale = run.reverseScreen ? new Vector3(-1, 1, 1) : Vector3.one;
        }
        if (Cameraman.inst is { } camera) camera.toFollow = transform;
        if (!hurted) ChangeNormalStance();
        if (!perfectLaunch && camZoom is { } zoomCam)
            GameMaster.allPlaysPuppet?.Tween(ZoomTag, Tweens.To(zoomGet!, zoomSet!, regularZoom, 1.21f).SetEase(Ease.InQuart).SetDelay(0.4f));
        perfectLaunch = false;
        initZ = z;
        if (run is { rainbowFlavored: true }) GameHelper.StartRainbow();
        pup?.WaitToDo(unlockCheck, 30, "CheckIfNewUnlockStartLaunch", UpdatePhase.Fixed);
    }

    /// <summary>The run begins: the hero leaves the ring (also the start of a hero swapped in mid-run).</summary>
    public void BeginBeginGame()
    {
        rope = null;
        MainCharState.lastState = null;
        currentState = FormStock.Take<MainCharStateNormal>();
        if (Cameraman.inst is { } cam)
        {
            cam.wantedPosition = defaultCamPos;
            camZoom = cam.spriteCam;
        }
        Progress p = SaveObject.Get<Progress>();
        // With called set, the stomp control, the fuel call, the target display and the begin
        // event are not started again.
        if (!called)
        {
            pup?.WaitToDo(beginStompControl, 12, null, UpdatePhase.Fixed);
            pup?.WaitToDo(callFuel, 30, null, UpdatePhase.Fixed);
            pup?.WaitToDo(targetInHud, 35, null, UpdatePhase.Fixed);
            if (isKestro && !p.kestroPlayed)
            {
                p.kestroPlayed = true;
                pup?.WaitToDo(kestroTuto, 30, null, UpdatePhase.Fixed);
            }
            GameMaster.caller.Call(GameHelper.BeginBeginGameEvent);
        }
        heightForCam = y;
        shadow?.enable();
        pup?.SetUpdate(speedStep, SpeedUpdateTask, UpdatePhase.Late, 0);
        // Same slot as in OnLaunch, moved from the Update to the Late phase.
        pup?.SetUpdate(baseUpdate, BaseUpdateTask, UpdatePhase.Late, 0);
        pup?.CancelUpdate(GravityTask);
        initx = x;
        AudioManager.SetCategoryVolume(AudioManager.BGM, 1f);
        music = AudioManager.PlayMusic("gameplay1", 1f) ?? music;
        PuppetMaster.SetUpdate(beSure, BeSureTask, GameState.Play, 0, UpdatePhase.Update);
        // isLaunching is cleared just below, so another pass through here reports no second
        // launch.
        if (isLaunching)
        {
            MissionMaster2.Call(MissionEvents.Launch);
            MissionMaster2.Call(p.portalOpen ? MissionEvents.InRift : MissionEvents.NotInRift);
        }
        isLaunching = false;
        if (inRift && !p.hasLaunchedInInfinite)
        {
            GetStar("hasLaunchedInIfinite", 20);
            GameMaster.playerStats.specialEvents.Add(SpecialEvent.FirstLaunchInInfinite);
        }
    }

    public void CheckIfNewUnlockStartLaunch()
    {
        Progress p = SaveObject.Get<Progress>();
        if (p.ngp > 0) return;
        if (p.rift == 1 && !p.timeDasherLocated)
        {
            GameMaster.playerStats.specialEvents.Add(SpecialEvent.TimeDasherLocated);
            GetStar("TimeDasher", 0);
        }
    }

    void StopMe() => generalSpeed = 0;

    void FasterMe() => generalSpeed += 1000;

    /// <summary>The companions of the consumables the player owns.</summary>
    void SpawnFairies()
    {
        Progress p = SaveObject.Get<Progress>();
        int came = 0;
        // Arrivals are spread over 25, 35, 45 and 55, so companions owned together do not appear
        // all at once. A hero already in paparazzi form gets no pepper companion, and the fajita
        // also needs a maxStomp above 0.
        if (p.paparazziPepper >= 1 && !isPaparazzi) { pup?.WaitToDo(spawnTaco, 25, null, UpdatePhase.Fixed); came++; MeetBuddy(ref p.firstTimeTaco); }
        if (p.fuelFajita > 0 && CharacterStats.maxStomp > 0) { GameMaster.allPlaysPuppet?.WaitToDo(spawnFuel, 35, null, UpdatePhase.Fixed); came++; MeetBuddy(ref p.firstTimeFajita); }
        if (p.chiliBomb > 0) { GameMaster.allPlaysPuppet?.WaitToDo(spawnChili, 45, null, UpdatePhase.Fixed); came++; MeetBuddy(ref p.firstTimeChili); }
        if (GameMaster.playerStats.doubleMoney) { GameMaster.allPlaysPuppet?.WaitToDo(spawnPaypals, 55, null, UpdatePhase.Fixed); came++; MeetBuddy(ref p.firstTimeDezerizir); }
        MissionMaster2.Increment(MissionEvents.BuddiesMet, 1);
        MissionMaster2.Set(MissionEvents.BuddiesLaunch, came);
        if (GameHelper.instance is { } run) run.spawnedBuddies = true;
    }

    static void MeetBuddy(ref bool firstTime)
    {
        // The flag is true once the buddy has been met, despite its name; ref writes it back to
        // the field passed in.
        if (!firstTime) MissionMaster2.Increment(MissionEvents.BuddiesMet, 1);
        firstTime = true;
    }

    static readonly Action spawnTaco = static () => SpawnFairy(Tacorazzi.Path);
    static readonly Action spawnFuel = static () => SpawnFairy(FuelFajita.Path);
    static readonly Action spawnChili = static () => SpawnFairy(ChiliBomb.Path);
    static readonly Action spawnPaypals = static () => SpawnFairy(PayPals.Path);

    static void SpawnFairy(string path)
    {
        // instance is read when the wait is over, so the companion appears at the hero in play
        // then.
        if (instance is { } hero) Puppet.instantiate(path, hero.transform.position + new Vector3(0, 0, 1));
    }

    public void SpawnPinataFairy() => Puppet.instantiate(Pinata.Path, transform.position + new Vector3(0, 0, -2));

    /// <summary>The best-distance marker of the run, placed by the level timeline.</summary>
    public void StartBestDist()
    {
        Progress p = SaveObject.Get<Progress>();
        // Goes on in two cases: a best above 500 with rift at 0, or a rift best more than 2000
        // past bestDistanceCumulated.
        if ((p.bestDistance <= 500 || p.rift != 0) && !(p.bestDistanceRift - p.bestDistanceCumulated > 2000)) return;
        int riftLevel = GameHelper.instance?.riftLevel ?? 0;
        if (p.bestDistance > Level1.dLvl5 + 9500 && riftLevel == 0) return;
        // With a rift best of 9000 and 6000 cumulated, the marker at riftLevel 1 or more goes to
        // 3000.
        float distance = riftLevel < 1 ? p.bestDistance : p.bestDistanceRift - p.bestDistanceCumulated;
        GameHelper.instance?.monitor?.AddHiDistanceEvent((int)distance);
    }

    public void PlaceABestDistance(int distance)
    {
        if (bestDistanceSymb is not null && bestDistanceSymb.exists) EngineObject.Destroy(bestDistanceSymb);
        bestDistanceSymb = Puppet.instantiate(LevelEventMonitor.HiDistancePath, Vector3.zero);
        if (bestDistanceSymb is null) return;
        bestDistanceSymb.transform.SetParent(GameHelper.instance?.levelContainer, false);
        bestDistanceSymb.GetComponent<HiDistance>()?.ShowDistance(distance);
        // Local to levelContainer, so the marker moves with the level and its x is the distance
        // itself.
        bestDistanceSymb.transform.localPosition = new Vector3(distance, -606, -100);
    }

    public static float AngleBetweenVector2(Vector2 a, Vector2 b)
    {
        Vector2 d = b - a;
        // Degrees from the positive x axis, between -180 and 180: from (0, 0) to (0, -5) is -90.
        // Equal points give 0 rather than 0 / 0, and the clamp keeps rounding from pushing Acos
        // out of its domain.
        float angle = d.x == 0 && d.y == 0 ? 0 : MathF.Acos(Math.Clamp(d.x / d.magnitude, -1f, 1f)) * 57.29578f;
        return b.y < a.y ? -angle : angle;
    }

    /// <summary>
    /// Starting speed that takes a thing from o to g in t steps, when k is added to the y part
    /// after each step and y counts downward. From (0, 0) to (100, 50) with k 2 and t 10 it gives
    /// (10, -14): the steps -14, -12 and so on up to 4 sum to -50, which is 50 up. t must not be 0.
    /// </summary>
    public static Vector2 aim(Vector3 o, Vector3 g, float k, int t) =>
        new((g.x - o.x) / t, (t * k * 0.5f + (o.y - t * k * t * 0.5f) - g.y) / t);
}
