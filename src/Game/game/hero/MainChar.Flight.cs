/*
 * Drives the hero's speed from frame to frame: generalSpeed is the forward part, kept in
 * GameHelper, and vY the vertical part, positive upwards. BaseUpdate tests collisions, floor and
 * sky and caps the forward speed, while forcesUpdate applies gravity and picks the falling stance.
 * A floor contact goes to the current state's OnLand; the OnLand here resolves stomps or asks the
 * state for a ground bounce, then lets EndBounce clear the landing flags a moment later. Boosts
 * also pass through the current state, so each form can answer them its own way. Delayed steps run
 * as cached actions on the puppet's scheduler, so BindFlightActions has to run before any of them
 * is scheduled.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

// The hero's motion in a run: gravity, the ground and the sky, landings and bounces, the speed laws, boosts, the
// cake's slow-down, the vertical freeze and the watchdog of a hero come to rest.
public partial class MainChar
{
    public const string CurrentUpdateTask = "currentUpdate";
    public const string CheckCottonTask = "checkCotton";
    public const string SafeguardTag = "safeguard";
    public const string EndBounceTag = "endBounce";
    public const string StopVerticalTag = "stopVertical";
    public const string PatchTask = "patchMeUp";

    Action? endBounce, bounceOffEvent, resumeVerticalAction, dieAtRest, checkCotton, slowFall, clearSlowingFall, clearParticling,
        stopCakeParticles, setvYAgain, adjustToObserve, tutoWhenUnder, grind, patchFloor, beginSustain;
    /// <summary>
    /// Read when the delayed action runs, not when it is scheduled: a second SetvYAfter before then
    /// makes both pending actions apply the newer speed.
    /// </summary>
    float vYAfter;

    /// <summary>
    /// Creates each delegate once, so that scheduling every frame or at every landing allocates
    /// nothing. The fields are null until this has run.
    /// </summary>
    void BindFlightActions()
    {
        endBounce = EndBounceLater;
        bounceOffEvent = BounceOff;
        resumeVerticalAction = resumeVertical;
        dieAtRest = DieAtRest;
        checkCotton = checkIfCottonNow;
        slowFall = SlowFall;
        clearSlowingFall = () => slowingFall = false;
        clearParticling = () => alreadyParticling = false;
        stopCakeParticles = StopCakeParticles;
        setvYAgain = () => vY = vYAfter;
        adjustToObserve = AdjustToObserve;
        tutoWhenUnder = TutoWhenUnder;
        grind = grindOnFloor;
        patchFloor = patchForGoThroughFloor;
        beginSustain = BeginSustain;
    }

    /// <summary>
    /// Without a running GameHelper this reads as 0 and a write is dropped. The speedometer gets
    /// the old value as well as the new one, so the old one is read before the write.
    /// </summary>
    public float generalSpeed
    {
        get => GameHelper.instance is { } run ? run.generalSpeed : 0;
        set
        {
            if (GameHelper.instance is not { } run) return;
            float previous = run.generalSpeed;
            run.generalSpeed = value;
            speedometer?.SetSpeed(value, previous);
        }
    }

    /// <summary>
    /// The height of the hero's centre when its collider touches the ground: a radius of 40 with no
    /// offset and no ground change gives 40 - 635 = -595.
    /// </summary>
    public float floorY => (myColl is not null ? myColl.radius - myColl.offset.y : 0) - 635 + groundHeightMod;

    public Vector2 totalSpeed => new(generalSpeed, vY);

    float timeScale => tm is not null ? tm.timeScale : 1f;

    /// <summary>
    /// The early returns in the floor branch leave the whole method, so the speed cap, the shake
    /// and the update of lvY are skipped on those frames as well.
    /// </summary>
    public void BaseUpdate()
    {
        if (generalSpeed < minGameSpd && !isDead && !inDoor2) generalSpeed = minGameSpd;
        myColl?.CheckCollisions();
        if (!inRift)
        {
            float floor = floorY;
            if (y < floor)
            {
                if (!canGoUnder)
                {
                    y = floor;
                    // A stomp of this kind ends on the floor without a landing unless the current
                    // state owns the stomp; the height has already been put right.
                    if (isQuenchet && !inCottonCandy && stomping && currentState is not { ownsTheStomp: true }) return;
                    if (currentState is null) return;
                    // A hero already moving up has had its bounce; landing again would bounce it
                    // twice while it is still leaving the floor.
                    if (vY > 0) return;
                    currentState.OnLand();
                }
            }
            else if (y > skyPosY && !(stomping && isQuenchet) && !dontClampHeight)
            {
                // Staying above the sky line slowly refills the stomp; the entry below runs once,
                // because inCottonCandy then stays set for the following frames.
                if (inCottonCandy) stompPoints += 0.03f;
                else
                {
                    vY += 20;
                    inCottonCandy = true;
                    if (isGrovak && stomping)
                    {
                        hookEnem = null;
                        StopStomping();
                        HookFinish(false);
                        // Replaces the lift of 20 added above, so a stomp broken off by the sky
                        // leaves at exactly 20, however fast it was diving.
                        vY = 20;
                    }
                    numBoulderCreated = 0;
                    timeInCotton = 0;
                    stompPoints += 0.5f;
                    pup?.SetUpdate(checkCotton, CheckCottonTask, UpdatePhase.Update, 0);
                }
            }
        }
        // A free-fall stomp only makes sense on the way down, so any upward speed ends it, after
        // its vY has been clamped.
        if ((isMoxtar || isGrovak) && vY > 0)
        {
            if (fallStomping) ClampVYForFallStomp();
            fallStomping = false;
        }
        SpeedShake();
        bool barrelHeld = currentState is MainCharStateBarrel { inBarrel: true } || currentState is MainCharStateChipmunk2 { inBarrel: true };
        if (!barrelHeld && generalSpeed > maxSpd)
        {
            // Eases the excess away instead of cutting it: aerodynamics is the share of the excess
            // kept per frame. With a maximum of 300, a speed of 400 and aerodynamics 0.9, the
            // target is 390; at a time scale of 0.5 the frame ends at 395. Aerodynamics 1 removes
            // no excess, 0 removes it all at full time scale.
            float g = generalSpeed;
            float target = maxSpd + (g - maxSpd) * Math.Clamp(aerodynamics, 0, 1);
            generalSpeed = g + (target - g) * Math.Clamp(timeScale, 0, 1);
        }
        // A change of sign since the last frame marks a bounce, which is why lvY is stored only
        // after this test.
        if (lvY < 0 && vY > 0 && !stomping && !holdingBackStomp1) pup?.WaitToDo(bounceOffEvent, 3, null, UpdatePhase.Fixed);
        lvY = vY;
    }

    void BounceOff()
    {
        immune = false;
        MissionMaster2.Call(MissionEvents.Bounce);
    }

    /// <summary>
    /// Shakes harder the further the speed is above minSpdForShake, and not at all below it.
    /// </summary>
    void SpeedShake()
    {
        float s = (generalSpeed - minSpdForShake) * timeScale * 0.01f + 1;
        if (s <= 1 || inRift) return;
        // Counts calls between shakes: a drawn value of 5 skips six calls, then the next one
        // shakes and draws again.
        if (updateShake-- >= 0) return;
        updateShake = Rng.Range(5, 15);
        s *= 0.1f;
        // At 200 above the threshold and full time scale, s is 0.3 here, so the draw runs from
        // about -78 to 31. A negative draw becomes 0, so many shakes move along one axis or none.
        float low = s * 8 - 80, high = s * 3 + 30;
        float sx = s * Math.Max(0, Rng.Range(low, high));
        float sy = s * Math.Max(0, Rng.Range(low, high));
        GameHelper.instance?.shaker?.Shake(0.5f, sx, sy, Rng.Range(11, 24), 180);
    }

    /// <summary>
    /// Gravity goes first, so the tests below see this step's vY.
    /// </summary>
    public void forcesUpdate()
    {
        updateGravity();
        if (vY < fallStompPoint && !stomping && !fallStomping && (isMoxtar || isGrovak) && inNormalState) fallStomping = true;
        bool doorRoll = false;
        if (vY < 25)
        {
            if (inDoorMode)
            {
                if (!isDead && !stomping && inNormalState) playAnim("attackDoor");
                doorRoll = true;
            }
        }
        else if (inDoorMode) doorRoll = true;
        if (doorRoll && inDoorMode && inNormalState && !isDead) DoorRoll();
        // switchedAttack holds the door attack to one switch per fall; OnLand clears it for the
        // next one.
        if (vY < 0 && !switchedAttack && !stomping && !isDead && !hurted && inNormalState)
        {
            if (inDoorMode)
            {
                playAnim("attackDoor");
                switchedAttack = true;
            }
            else
            {
                MissionMaster2.Call(MissionEvents.GoDown);
                ChangeNormalStance();
            }
        }
    }

    /// <summary>
    /// Spins the hero while it carves cake, which alreadyParticling2 signals, and lets the spin die
    /// out afterwards. In steady cake vR settles near -13.1; once out, it shrinks by 16% a step
    /// until it is above -2.5, about ten steps later, and the hero snaps upright.
    /// </summary>
    void DoorRoll()
    {
        if (alreadyParticling2)
        {
            rolling = true;
            vR -= 2.5f;
        }
        if (inCottonCandy)
        {
            vR = 0;
            transform.localEulerAngles = Vector3.zero;
            rolling = false;
        }
        else if (rolling)
        {
            transform.localEulerAngles += new Vector3(0, 0, vR);
            if (vR > -2.5f)
            {
                rolling = false;
                vR = 0;
                transform.localEulerAngles = Vector3.zero;
            }
            vR *= 0.84f;
        }
        else
        {
            vR = 0;
            transform.localEulerAngles = Vector3.zero;
        }
    }

    /// <summary>
    /// The order matters: the special zones adjust vY first, then gravity is added, halved during a
    /// launch, and the drag sees the result.
    /// </summary>
    public void updateGravity()
    {
        if (inDoor2 && vY < 5) vY += generalSpeed * 0.001f;
        if (inCottonCandy) vY = Math.Max(vY - 1, -150);
        if (erikaBounce2) vY -= 0.5f * timeScale;
        // inCotton2 gives way to inCotton3 once the hero falls, or at once inside a door, where a
        // fall of -10 is forced. Any upward speed then clears inCotton3.
        if (inCotton2)
        {
            if (vY < 0)
            {
                inCotton3 = true;
                inCotton2 = false;
            }
            else if (inDoor2)
            {
                inCotton3 = true;
                inCotton2 = false;
                vY = -10;
            }
        }
        if (inCotton3 && vY > 0) inCotton3 = false;
        vY -= (isLaunching ? gravity * 0.5f : gravity) * timeScale;
        // Drag on long falls: above 70 downwards, 1.2% of the speed is lost per step, so the fall
        // levels off instead of growing without end.
        if (vY < -70 && !inCotton2 && !inCotton3 && !inDoor2) vY *= 0.988f;
    }

    public void speedUpdate()
    {
        GameHelper.instance?.UpdateDistance();
        if (particler is not null) particler.force = new Vector3(generalSpeed * -40, particler.force.y, particler.force.z);
        CakePartManager.currentManager?.fixedUpdate();
        if (dashLine is not null && dashLine.exists) dashLine.transform.position += new Vector3(-10 * timeScale, 0, 0);
    }

    /// <summary>
    /// isDeadToMe keeps the countdown from being scheduled again on each call. DieAtRest does not
    /// test the speed again, so a hero that recovers must have the wait cancelled through its tag.
    /// </summary>
    public void BeSureLa()
    {
        if (generalSpeed < 5 && Math.Abs(vY) < 5 && !isDeadToMe)
        {
            isDeadToMe = true;
            GameMaster.allPlaysPuppet?.WaitToDo(dieAtRest, 300, SafeguardTag, UpdatePhase.Fixed);
        }
    }

    void DieAtRest()
    {
        isDead = true;
        CompileRunMaybe();
    }

    // --- landing and bounce ---

    public void OnLand()
    {
        // Must come before the rest: it records wasStomping while the stomp flags still hold their
        // values from the fall.
        BeginBounce();
        if (isDead && inDoorMode)
        {
            endOfRound(GroundReason);
            return;
        }
        StompCooldown(2);
        MissionMaster2.Call(MissionEvents.TouchGround);
        switchedAttack = false;
        if (inDoor2)
        {
            attackedSomeone = false;
            touchedEnems.Clear();
        }
        if (erikaBounce2)
        {
            if (erika is null || !erika.exists) erikaBounce2 = false;
            else
            {
                GetOffErika(inDoor2, 0);
                // The speed is applied again one wait later, so a bounce computed further down in
                // this landing does not replace it.
                SetvYAfter(Rng.Range(35, 40));
            }
        }
        // A free-fall stomp counts only below -500, near the ground; a landing higher up is
        // treated as a plain bounce.
        if (stomping || (fallStomping && y < -500))
        {
            if (fallStomping && !stomping)
            {
                vY *= 0.75f;
                if (!isGrovak) MissionMaster2.Call(MissionEvents.FreeFallStomp);
            }
            if (!isDead) LandStomp();
        }
        else
        {
            AudioManager.PlayOneShot("groundImpact");
            // A hero that has just hit someone gets no ground bounce, and so no loss of speed from
            // it.
            if (!attackedSomeone) currentState?.BounceOnGround();
        }
        cancelFloat();
        touchedGround = true;
        EndBounce();
        if (GameHelper.instance is { isEnding: true } && !inDoorMode) EndGame();
    }

    public void BeginBounce()
    {
        ShrinkSkarnFire();
        wasStomping = stomping || fallStomping;
    }

    public void EndBounce()
    {
        if (holdingBackStomp1) Unclick(true);
        // The flags are cleared one wait later, so the code that still runs for this landing can
        // read them.
        pup?.WaitToDo(endBounce, 1, EndBounceTag, UpdatePhase.Fixed);
    }

    void EndBounceLater()
    {
        // While the hero may pass under the floor the landing is not over, so the stomp flags stay
        // as they are.
        if (canGoUnder) return;
        if (fallStomping) ClampVYForFallStomp();
        fallStomping = false;
        wasStomping = false;
        stomping = false;
        attackedSomeone = false;
        stompedOnSomeone = false;
    }

    public void BounceOnGround()
    {
        if (inCottonCandy || inCotton3)
        {
            if (y <= 0) LandStomp();
            return;
        }
        if (inDoor2)
        {
            LoseSpeedOnGround(true);
            // On a fall vY * 4 is negative and the rebound wins; a vY already turned upwards, say
            // 10, gives 40 if that is more.
            vY = Math.Max(vY * 4, calcFinalRebound(Rng.Range(26, 32), 0));
            return;
        }
        // The rebound depends on generalSpeed, so it is computed before LoseSpeedOnGround lowers
        // it. The door branch above does it the other way round and bounces from the reduced
        // speed.
        vY = calcFinalRebound(Rng.Range(28, 32), 0);
        OnHurt(false);
        LoseSpeedOnGround(false);
    }

    public void CalculateReboundOnGround() => vY = calcFinalRebound(Rng.Range(28, 32), 0);

    public float calcFinalRebound(float minRebound, float bounceAbsorb) =>
        FinalRebound(generalSpeed, vY, bounceLvlNorm, minRebound, bounceAbsorb, (isQuenchet || isGrovak) && stomping, quenchetHookDistToTarget);

    /// <summary>The rebound speed of a landing at a general speed and vertical speed.</summary>
    public static float FinalRebound(float g, float vY, float n, float minRebound, float bounceAbsorb, bool hookDive = false, float hookHeight = 0)
    {
        // A hook dive ignores vY and takes 50 to 68 from the hook's height, reaching the top at
        // 1500; a height of 750 gives 59.
        float b = hookDive ? 50 + 18 * Math.Min(hookHeight / 1500, 1) : Math.Abs(vY);
        // The slope halves at 150, where both branches give 0.0495, so there is no jump. At g 150,
        // vY -60, n 0 and minRebound 28, the factor is 0.6495 and the rebound about 39; at vY -40
        // it would be 26, so the least of 35.5 applies.
        float k = g < 150 ? g * 0.00033f : (g - 150) * 0.000165f + 0.0495f;
        float factor = Math.Min(0.6f + 0.1f * n + k, 0.8f);
        float least = Math.Min(g, 200) * 0.05f + 12 * n + minRebound;
        return Math.Max((1 - bounceAbsorb) * (b + 12 * n) * factor, least);
    }

    /// <summary>The general speed left after a ground bounce outside a door, before any end of run.</summary>
    public static float SpeedAfterGroundLoss(float s0, int level, bool rift, float oilPercent, float oilFlat)
    {
        float g = s0 * (rift ? Math.Clamp(0.85f - 0.02f * level + oilPercent, 0.8f, 0.98f) : Math.Clamp(0.99f - 0.035f * level + oilPercent, 0.88f, 1f));
        g -= (rift ? 22 : 8) + 3.5f * level - oilFlat;
        // Halves whatever g keeps above s0 - 10 and makes every bounce from a normal speed cost at
        // least 5. At level 0 outside the rift without oil, 100 becomes 91 and is then held to
        // 90.5; at level 2 it becomes 77, under the limit.
        float upper = Math.Min(s0 - 10 + (g - (s0 - 10)) * 0.5f, s0 - 5);
        // The floor of 8 lies just below the 9 at which LoseSpeedOnGround ends the run, so a
        // bounce outside a door that falls this low is the last.
        if (g < 8) g = 8;
        else if (g > upper) g = upper;
        return g;
    }

    public void LoseSpeedOnGround(bool inDoor)
    {
        float s0 = generalSpeed;
        GameHelper? run = GameHelper.instance;
        bool rift = run is not null && run.riftLevel != 0;
        int level = run is null ? 0 : rift ? run.riftLevel : run.currentStep;
        float g = SpeedAfterGroundLoss(s0, level, rift, GummyStats.oilSlowReducePercent, GummyStats.oilSlowReduceFlat);
        Shaker? shaker = run?.shaker;
        if (inDoor)
        {
            shaker?.Shock(0.1f, Rng.value < 0.5f ? 8 : -8, -8, 10, 0.1f);
            // A door costs only a quarter of the loss: 100 drops to about 97.6 instead of 90.5.
            g = s0 + (g - s0) * 0.25f;
        }
        else shaker?.Shock(0.1f, Rng.value < 0.5f ? 20 : -20, -20, 20, 0.1f);
        generalSpeed = g;
        if (generalSpeed < 9)
        {
            generalSpeed = 0;
            endOfRound(GroundReason);
        }
    }

    public void SetvYAfter(float speed)
    {
        vY = speed;
        vYAfter = speed;
        pup?.WaitToDo(setvYAgain, 1, null, UpdatePhase.Fixed);
    }

    // --- boosts ---

    public void receiveHorizontalBoost(float horizontalBoost, float strugglHelpPercent, bool forceBoost)
    {
        if (isDead) return;
        // The candy swallows small boosts, and negative ones too, unless they are forced.
        if (inCottonCandy && horizontalBoost < 5 && !forceBoost) return;
        currentState?.receiveHorizontalBoost(horizontalBoost, strugglHelpPercent, forceBoost);
    }

    public void receiveVerticalBoost(float boost, float minBounce, bool isBigBoost, bool forceBoost, float bounceAbsorb)
    {
        // A dead hero may be held in a vertical freeze; a time below 1 lifts it at once so the
        // boost can move it.
        if (isDead) stopVerticalFor(-1);
        if (isBigBoost) pup?.WaitToDo(bounceOffEvent, 3, null, UpdatePhase.Fixed);
        if (!inCottonCandy) currentState?.receiveVerticalBoost(boost, minBounce, isBigBoost, forceBoost, bounceAbsorb);
    }

    public void receiveStompBoost(float stompToGive, BasicEnemy? enemy)
    {
        if (CharacterStats.maxStomp <= 0) return;
        if (stompToGive < 1)
        {
            if (currentState is { } form) stompToGive *= form.stompRefillFactor;
        }
        if (stompHud is not null) stompHud.val = stompPoints;
        // Tested after the form's factor: 0.6 with a factor of 2 becomes 1.2 and goes out as a
        // puck, while smaller gains are added directly.
        if (stompToGive >= 1) spawnStompPuck(-stompToGive, enemy);
        else stompPoints += stompToGive;
    }

    /// <summary>
    /// Helps slow heroes more: the full percentMod is added at minGameSpd and nothing from
    /// targetHelpSpdBoost upwards, with a straight line between. The two speeds must differ, since
    /// their difference is the divisor.
    /// </summary>
    public float calcSpeedBonusBasedOnStrugglSpd(float baseSpdBoost, float targetHelpSpdBoost, float currentSpd, float percentMod)
    {
        float c = Math.Min(currentSpd, targetHelpSpdBoost);
        return baseSpdBoost + Math.Abs(baseSpdBoost) * percentMod * (1 - (c - minGameSpd) / (targetHelpSpdBoost - minGameSpd));
    }

    // --- the cake ---

    public bool SlowDown(float p)
    {
        if (isQuenchet) p *= 1.25f;
        else if (isKestro) p *= 1.15f;
        // The slow-down relief wears off with use, by 0.01 per call.
        if (cakeRemoveSlow > 0)
        {
            p *= 1 - cakeRemoveSlow;
            cakeRemoveSlow -= 0.01f;
        }
        var v = new Vector2(generalSpeed, vY);
        // Compares the squared speed with 25 at 60 frames a second, a speed of 5; at 30 frames the
        // limit rises to about 7.1. Below it the hero is stuck, and false tells the caller so.
        if (v.sqrMagnitude / Time.smoothDeltaTime * 0.016666f < 25)
        {
            StopInCake();
            return false;
        }
        float length = v.magnitude;
        // Takes p off the length of the speed and keeps its direction; the vertical part is not
        // used directly but blended in below.
        v = v * ((length - p) / length);
        generalSpeed = Math.Max(0, v.x);
        if (!inCottonCandy)
        {
            if (!slowingFall && vY < 0)
            {
                slowingFall = true;
                pup?.SetLimitedUpdate(slowFall, "slowFallInDoor", 2, UpdatePhase.Fixed);
                pup?.WaitToDo(clearSlowingFall, 0, null, UpdatePhase.Fixed);
            }
            // vY moves only part of the way to its slowed value, much faster on a fall than on a
            // rise: at a forward speed of 25 the step is 15% falling and 0.5% rising.
            if (v.x < 10) vY *= 0.9f;
            else vY += (v.y - vY) * Math.Clamp(50 / v.x, 1, 5) * (vY < 0 ? 0.075f : 0.0025f);
        }
        stomping = false;
        fallStomping = false;
        // Lets the animation and the delayed stop be set only once until clearParticling runs,
        // though the speed is cut on every call.
        if (alreadyParticling) return true;
        if (!alreadyParticling2)
        {
            ParticleSystem[] systems = GameHelper.instance is { riftLevel: >= 1 } ? arrayOfCakeParticles_Inf : arrayOfCakeParticles;
            for (int i = systems.Length - 1; i >= 0; i--) pPup?.PlayOne(systems[i]);
            if (cakeLoop is null) cakeLoop = AudioManager.PlayAgain(cakeLoopHandle, "RZ3_SFX_Cake_Carving_Loop");
            else cakeLoop.Resume();
            alreadyParticling2 = true;
        }
        playAnim("inCakeSpin");
        alreadyParticling = true;
        pup?.WaitToDo(clearParticling, 0, null, UpdatePhase.Fixed);
        pup?.WaitToDo(stopCakeParticles, 2, "cakeParticles", UpdatePhase.Fixed);
        return true;
    }

    void StopCakeParticles()
    {
        ParticleSystem[] systems = GameHelper.instance is { riftLevel: >= 1 } ? arrayOfCakeParticles_Inf : arrayOfCakeParticles;
        for (int i = systems.Length - 1; i >= 0; i--) pPup?.Stop(systems[i]);
        cakeLoop?.Pause();
        alreadyParticling2 = false;
    }

    /// <summary>
    /// Brakes the fall more the slower the hero runs, and not at all from 100 upwards. At 50, q is
    /// 0.5 and a vY of -40 becomes about -38.7.
    /// </summary>
    public void SlowFall()
    {
        float q = Math.Max((100 - generalSpeed) / 100, 0);
        vY = q * q * 1.2f * 1.05f + vY * (1 - 0.1f * q * q);
    }

    // --- vertical freeze and task control ---

    public void stopVerticalFor(int time)
    {
        pup?.CancelUpdate(MainUpdate);
        pup?.CancelUpdate(CurrentUpdateTask);
        if (time < 1)
        {
            resumeVertical();
            pup?.CancelWaitToDo(StopVerticalTag);
        }
        else pup?.WaitToDo(resumeVerticalAction, time, StopVerticalTag, UpdatePhase.Fixed);
    }

    public void resumeVertical()
    {
        pup?.SetUpdate(moveAction, MainUpdate, UpdatePhase.Update, 0);
        // Takes the state current at this moment, so a form changed during the freeze resumes with
        // its own update.
        if (currentState is not null) pup?.SetUpdate(currentState.onUpdate, CurrentUpdateTask, UpdatePhase.Fixed, 0);
    }

    Action? _moveAction;
    Action moveAction => _moveAction ??= update;

    public void NoSpeedUpdateYet()
    {
        Log.Development("Cancel");
        pup?.CancelUpdate(SpeedUpdateTask);
    }

    public void ResumeSpeedUpdate()
    {
        Log.Development("Resume");
        pup?.SetUpdate(speedStep, SpeedUpdateTask, UpdatePhase.Late, 0);
    }

    /// <summary>The slide along the floor at the end of a run.</summary>
    public void grindOnFloor()
    {
        if (!inDoor2) MainCharState.canControl = false;
        generalSpeed = 0;
        pup?.CancelUpdate(MainUpdate);
    }

    /// <summary>
    /// Lifts the hero back to the floor and stops its fall without a landing: no bounce, no stomp
    /// and no loss of speed.
    /// </summary>
    public void patchForGoThroughFloor()
    {
        float floor = floorY;
        if (y < floor)
        {
            y = floor;
            vY = 0;
        }
    }

    public float calcGravityForParticules() => gravity * timeScale;

    public void BeginSustain()
    {
        touchedGround = false;
        stomping = true;
        vY *= 0.8f;
        pup?.SetUpdate(holdBackStomp, "holdBackStomp", UpdatePhase.Update, 0);
    }

    public void cancelFloat()
    {
        pup?.CancelUpdate("sustainAir");
        pup?.CancelUpdate("sustainAirUpdate");
        pup?.CancelUpdate("kestroFlap");
        // The same name is used for an update and for a wait, and each has to be cancelled
        // separately.
        pup?.CancelWaitToDo("sustainAir");
    }

    public void ObserveForStomp(GameObject gummy)
    {
        toStompOn = gummy;
        pup?.SetUpdate(tutoWhenUnder, "tutoWhenUnder", UpdatePhase.Update, 0);
        pup?.WaitToDo(adjustToObserve, 5, null, UpdatePhase.Fixed);
    }

    void AdjustToObserve()
    {
        // The gummy may be gone by the time the wait ends, so it is checked again before its speed
        // is tied to the hero's.
        if (toStompOn is not null && toStompOn.exists && toStompOn.GetComponent<BasicEnemy>() is { } gummy) gummy.vX = generalSpeed - 20;
    }
}
