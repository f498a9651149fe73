/*
 * Runs the hero's stomp from the tap to the landing. TryToStompOnInput either calls Stomp, hands
 * over to the door's stomp or leaves a short retry running; Stomp pays from the meter and starts a
 * dive, a hook or a held flight. A held flight ends in Unclick, and LandStomp closes the stomp
 * with blast, bounce and cooldown. These steps share stomping, holdingBackStomp1, hooking,
 * inStompCooldown and the speed vY. BindStompActions must come first, since the delayed and
 * repeated calls are read from its fields.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

// The stomp: the meter, the tap and its retry, the dive, the held flight of some kinds, the landing and its
// blast, the cooldown, the free-fall stomp and the hero's side of the first stomp tutorial.
public partial class MainChar
{
    /// <summary>
    /// The retry runs on the static Generic puppet and not on the hero's own, so it has to be
    /// cancelled there.
    /// </summary>
    public const string CheckStompLaterTask = "checkStompLater";
    public const string StompCooldownTag = "stompCooldown";
    public const string BadStompEvent = "badStomp";

    Action? checkStompLater, cooldownOver, stompFinished, tutoStomp2, holdBackStomp, rotateDive, unholdBack, loopFreeFall;

    void BindStompActions()
    {
        _loopFreeFallOnEnd = (_, _) => LoopFreeFallStompAnim();
        checkStompLater = checkIfCanStompLater;
        // Both flags fall together when the cooldown runs out.
        cooldownOver = () => { inStompCooldown = false; inStompCooldownSteppedOnGummy = false; };
        stompFinished = static () => MissionMaster2.Call(MissionEvents.StompFinished);
        tutoStomp2 = TutoStomp2;
        holdBackStomp = HoldBackStomp;
        rotateDive = rotateForDive;
        unholdBack = () => Unclick(false);
        loopFreeFall = LoopFreeFallStompAnim;
    }

    /// <summary>
    /// The limit of 0.97 lets a meter filled by fractions count as a full point although it falls
    /// slightly short of 1. A missing GameHelper counts as not ending.
    /// </summary>
    public bool canStomp =>
        !inStompCooldown && !stomping && (stompPoints >= 0.97f || infiniteStomp) && !isDead && !inDoor2 && !inCottonCandy
        && MainCharState.canControl && GameHelper.instance is not { isEnding: true } && !inRift;

    /// <summary>
    /// Differs from canStomp: the cooldown and canControl are not asked, only a definitive death
    /// forbids it, and stompInDoor must be above 0.
    /// </summary>
    public bool canStompInDoor =>
        inDoor2 && !stomping && (stompPoints >= 0.97f || infiniteStomp) && !isDeadDefinitive && !inCottonCandy && stompInDoor > 0 && !inRift;

    void SetStompPoints(float value)
    {
        float old = _stompPoints;
        // The inner Max keeps the upper bound from dropping below the lower one, for which
        // Math.Clamp would throw.
        _stompPoints = Math.Clamp(value, 0, Math.Max(0, maxStomp));
        if (stompHud is null) return;
        // The jump is judged by the requested value, not the stored one: asking for 1000 with 2 in
        // a meter of 5 stores 5, yet takes the special display because 998 is above 50.
        if (value - old > 50) stompHud.setValSpecial(_stompPoints);
        else stompHud.val = _stompPoints;
    }

    public void updateStomps()
    {
        int m = CharacterStats.maxStomp;
        // With no stomps to own, the gauge is hidden and the meter's values are left untouched.
        if (m < 1)
        {
            UI.GetPage("hud_pucks", false)?.Hide(true, false);
            return;
        }
        maxStomp = m;
        // Written straight to the field, past the clamp and the gauge update, because the gauge is
        // rebuilt just below with its new total.
        _stompPoints = m;
        if (stompHud is not null)
        {
            stompHud.total = m;
            stompHud.numSpecialPucks = 0;
            stompHud.populate();
            if (!called) stompHud.setValSpecial(m);
        }
        // The tutorial starts with an empty meter, so this must come after the filling.
        if (stompTuto) stompPoints = 0;
    }

    public void UpdateStompsWithBonus()
    {
        int m = CharacterStats.maxStomp;
        if (m < 1)
        {
            UI.GetPage("hud_pucks", false)?.Hide(true, false);
            return;
        }
        Progress p = SaveObject.Get<Progress>();
        // Spent only after the check above, so a hero without stomps loses no consumable.
        p.fuelFajita--;
        float a = CharacterStats.fuelAdd;
        // A base of 3 with a fuelAdd of 2 gives a full meter of 5, of which 2 are shown as special
        // pucks.
        maxStomp = a + m;
        _stompPoints = maxStomp;
        if (stompHud is not null)
        {
            stompHud.total = maxStomp;
            stompHud.numSpecialPucks = a;
            stompHud.populate();
            stompHud.setValSpecial(maxStomp);
            stompHud.AwesomeFeedback();
        }
    }

    public void sompHudFeedback(float gain)
    {
        stompPoints += gain;
        stompHud?.AwesomeFeedback();
    }

    /// <summary>A stomp gain flies to the gauge as a puck; callers pass the gain negated.</summary>
    public void spawnStompPuck(float amount, BasicEnemy? gummy)
    {
        Vector3 from = (gummy is not null ? gummy.trans.position : trans.position) + new Vector3(0, 0, -1);
        // When no puck can be made the gain goes into the meter directly, so it is not lost.
        if (Puppet.instantiate(StompPuckShow.PoolPath, from)?.GetComponent<StompPuckShow>() is { } puck) puck.giveStomp = -amount;
        else sompHudFeedback(-amount);
    }

    /// <summary>The tap: stomp now, stomp in the door, or retry for 5 frames.</summary>
    public void TryToStompOnInput()
    {
        if (canStomp)
        {
            Stomp();
            return;
        }
        if (inDoor2 && canStompInDoor)
        {
            DoStompInDoor();
            return;
        }
        if (stompPoints < 1 && currentState is MainCharStateNormal) Master.caller.Call(BadStompEvent);
        // Covers a tap made slightly too early, for instance during the 2-step cooldown of a
        // landing. The retry asks canStomp alone, so a door stomp is not retried.
        PuppetMaster.GetStaticPuppet(GameState.Generic).SetLimitedUpdate(checkStompLater, CheckStompLaterTask, 5, UpdatePhase.Update, 0);
    }

    public void checkIfCanStompLater()
    {
        if (!canStomp) return;
        // Cancelled before the stomp so that one tap cannot start a second one in the frames left.
        PuppetMaster.GetStaticPuppet(GameState.Generic).CancelUpdate(CheckStompLaterTask);
        Stomp();
    }

    /// <summary>
    /// Tests nothing itself: callers check canStomp first.
    /// </summary>
    public void Stomp()
    {
        GetOffErika(false, vY);
        cancelFloat();
        if (hurted) hurted = false;
        fallStomping = false;
        stomping = true;
        if (!infiniteStomp)
        {
            stompPoints -= 1;
            // Reported when less than one whole point is left after paying.
            if (stompPoints < 1) MissionMaster2.Call(MissionEvents.RocketSlamEmpty);
        }
        // True also when there is no state; a form that owns the stomp keeps the hero's hook and
        // held flight out.
        bool plainForm = currentState is not { ownsTheStomp: true };
        if (isQuenchet && plainForm)
        {
            // The hook takes the place of the dive, so neither the speed nor the dash line below
            // applies.
            BeginHook();
            return;
        }
        if (currentState is MainCharStateInfiniteStomp infinite) infinite.OnStomp();
        playAnim("stomp");
        // Dives at 45 or faster: a vY of 10 becomes -45, while -60 becomes -65.
        vY = Math.Min(-45, vY - 5);
        if ((isKestro || isGrovak) && plainForm)
        {
            if (isKestro) MissionMaster2.Call(MissionEvents.FlyingKestro);
            hooking = false;
            vY *= 0.8f;
            flyAud = AudioManager.Play("RZ3_SFX_ElKestro_Flap_Fly");
            // Marks the flight as held, which is what lets Unclick turn it into a dive later.
            // Sustain begins after 5 fixed steps, and the release comes by itself at 75 if nothing
            // ended the flight sooner.
            holdingBackStomp1 = true;
            pup?.WaitToDo(beginSustain, 5, "beginSustain", UpdatePhase.Fixed);
            pup?.WaitToDo(unholdBack, 75, "unholdbackStomp", UpdatePhase.Late, -10000);
            pup?.SetUpdate(rotateDive, "rotateForDive", UpdatePhase.Update, 0);
            playAnim("stompHold");
            return;
        }
        if (currentState is { stompsQuietly: true }) return;
        SpawnDashLine();
    }

    public void HoldBackStomp()
    {
        // Brakes the fall and turns it into a climb. From -36 the first line gives -29.56 and,
        // being no more than 6, it gets another 5 and ends at -24.56. Once above 39 the hero is
        // levelled and both tasks stop.
        vY = vY * 0.96f + 5;
        if (vY > 6) playAnim("stompDive");
        else vY += 5;
        if (vY > 39)
        {
            playAnim("stompHold");
            transform.localEulerAngles = Vector3.zero;
            pup?.CancelUpdate("rotateForDive");
            pup?.CancelUpdate("holdBackStomp");
        }
    }

    public void rotateForDive()
    {
        // A fall tilts the hero by a quarter of its speed: vY 32 gives 45 degrees up, but -32 only
        // about 14 down. The factor below turns radians into degrees.
        float v = vY > 0 ? vY : vY * 0.25f;
        transform.localEulerAngles = new Vector3(0, 0, MathF.Atan2(v, 32) * 57.29578f);
        // 2500 is 50 squared, so a new bubble appears once the hero is more than 50 units from the
        // last one.
        if (lastBubble is null || !lastBubble.exists || (lastBubble.position - transform.position).sqrMagnitude > 2500)
        {
            GameObject? bubble = Puppet.instantiate("MainCharEffects/BubbleSplash", transform.position + new Vector3(0, 0, 3));
            if (bubble is null) return;
            bubble.transform.localEulerAngles = new Vector3(0, 0, Rng.Range(-100f, 100f));
            lastBubble = bubble.transform;
        }
    }

    public void Unclick() => Unclick(false);

    /// <summary>
    /// Ends the held flight. The clean-up runs in either case; with onCancel true nothing follows,
    /// otherwise the release becomes a dive or a hook.
    /// </summary>
    public void Unclick(bool onCancel)
    {
        // Has to be read before touchedGround is reset below.
        if (!touchedGround) MissionMaster2.Call(MissionEvents.NotFlyingKestro);
        MissionMaster2.Call(MissionEvents.NotFlyingKestro2);
        lastBubble = null;
        touchedGround = false;
        flyAud?.Stop();
        flyAud = null;
        pup?.CancelUpdate("rotateForDive");
        pup?.CancelUpdate("holdBackStomp");
        pup?.CancelWaitToDo("beginSustain");
        pup?.CancelWaitToDo("unholdbackStomp");
        if (stomping) transform.localEulerAngles = Vector3.zero;
        if (onCancel)
        {
            holdingBackStomp1 = false;
            return;
        }
        // A release without a held flight stops here, so a second call cannot dive again.
        if (!holdingBackStomp1) return;
        holdingBackStomp1 = false;
        if (inDoor2)
        {
            stomping = false;
            return;
        }
        if (erika is not null && erika.exists) return;
        if (isGrovak)
        {
            BeginHook();
            return;
        }
        SpawnDashLine();
        playAnim("stomp");
        // At least 55 downwards: -36 becomes -55 and -50 becomes -60.
        vY = Math.Min(-55, vY - 10);
    }

    public void StopStomping()
    {
        // Comes before stomping is cleared, because Unclick levels the hero's rotation only while
        // stomping is still true.
        Unclick(true);
        stomping = false;
        PuppetMaster.GetStaticPuppet(GameState.Generic).CancelUpdate(CheckStompLaterTask);
        fallStomping = false;
        vY = 0;
    }

    public void LandStomp()
    {
        if (isDead) return;
        if (stomping && stompTuto)
        {
            pup?.WaitToDo(tutoStomp2, 7, null, UpdatePhase.Fixed);
            // Cleared so the tutorial's popup is scheduled by one landing only.
            stompTuto = false;
        }
        EndDashLine();
        if (!hurted) playAnim("att1Impact");
        if (!inCottonCandy && currentState is MainCharStateNormal)
        {
            MissionMaster2.Call(MissionEvents.StartStomp);
            pup?.WaitToDo(stompFinished, 6, null, UpdatePhase.Fixed);
        }
        StompCooldown(2);
        BeginBounce();
        // A hero who can go under keeps his speed instead of rebounding.
        if (!canGoUnder) vY = calcFinalRebound(35, 0);
        if (!inCottonCandy)
        {
            if (currentState is not { stompsQuietly: true })
            {
                AudioManager.PlayOneShot("RZ3_SFX_Rocketslam_Ground_Impact");
                StompExplosion();
                // Reads hooking before it is reset below, so a hook is finished by the landing
                // that ended it.
                if (isQuenchet || (isGrovak && hooking))
                {
                    HookFinish(true);
                    playAnim("att1Impact");
                }
            }
        }
        else if (y < 0) CottonCandyExplosion();
        switchedAttack = false;
        hooking = false;
        // The form hears of the landing after the hook flags are reset and before the bounce is
        // closed.
        currentState?.LandStomp();
        EndBounce();
    }

    public void StompExplosion() => SpawnBlast(isMoxtar || isGrovak ? RumbaloStompExplosionPath : StompExplosionPath, 30);

    public void StompExplosionMiniGame() => SpawnBlast(MinigameStompExplosionPath, -30);

    void SpawnBlast(string path, float lift)
    {
        float radius = myColl is not null ? myColl.radius : 0;
        // Placed vX ahead and measured from the hero's feet: a lift of 30 with radius 50 and no
        // ground offset puts it 20 below his centre.
        GameObject? blast = Puppet.instantiate(path, transform.position + new Vector3(vX, lift - radius - groundHeightMod, -10));
        if (blast is null) return;
        blast.transform.SetParent(transform.parent, true);
        blast.GetComponent<Explosion>()?.init2(1);
    }

    /// <summary>Starts or lengthens the cooldown; a shorter request never shortens one under way.</summary>
    public void StompCooldown(int frames)
    {
        // With 8 pending, a request for 2 is dropped; with 2 pending, a request for 8 replaces it.
        if (pup?.GetWaitToDo(StompCooldownTag) is { } pending && pending.time >= frames) return;
        inStompCooldown = true;
        pup?.WaitToDo(cooldownOver, frames, StompCooldownTag, UpdatePhase.Fixed);
    }

    void SetFallStomping(bool value)
    {
        // Holds only while falling: a request for true at vY 0 or above is stored as false.
        bool stored = value && vY < 0;
        if (stored == _fallStomping) return;
        _fallStomping = stored;
        if (!(isMoxtar || isGrovak) || isDead) return;
        if (stored) startFreeFallStompAnim();
        else stopFreeFallStompAnim();
    }

    public void startFreeFallStompAnim()
    {
        if (finished || finished2 || currentState is MainCharStateEnding || freeFallStompGO is null) return;
        freeFallStompGO.SetActive(true);
        if (freeFallStompAnimator is { } animator)
        {
            animator.Play("ignition");
            // The ignition clip hands over to the loop when it ends.
            animator.AnimationCompleted = loopFreeFallOnEnd;
        }
    }

    Action<SpriteAnimator, SpriteAnimationClip>? _loopFreeFallOnEnd;
    Action<SpriteAnimator, SpriteAnimationClip> loopFreeFallOnEnd => _loopFreeFallOnEnd ??= (_, _) => LoopFreeFallStompAnim();

    public void LoopFreeFallStompAnim() => freeFallStompAnimator?.Play("loop");

    public void stopFreeFallStompAnim()
    {
        if (freeFallStompGO is null) return;
        freeFallStompGO.SetActive(false);
        if (freeFallStompAnimator is { } animator)
        {
            animator.Stop();
            // Removed so that a finished clip cannot start the loop again once the effect is off.
            animator.AnimationCompleted = null;
        }
    }

    public void ClampVYForFallStomp()
    {
        // Turns the fall into a rise and halves what exceeds the limit: -100 with a limit of 60
        // becomes 80.
        vY = Math.Abs(vY);
        if (vY > fallStompingMaxSpeed) vY = (vY + fallStompingMaxSpeed) * 0.5f;
    }

    public void BeginStompControl()
    {
        MainCharState.canControl = true;
        Progress p = SaveObject.Get<Progress>();
        if (!p.showNyan || !Master.isHolidayEvent) return;
        // Cleared before the popup is chosen, so it is offered once.
        p.showNyan = false;
        if (Master.occasion == "easter") UI.GetPage("pop_NyanEaster", true)?.Show(false, false);
        else if (Master.occasion == "holiday") UI.GetPage("pop_NyanHoliday", true)?.Show(false, false);
    }

    public void TutoStomp2() => UI.GetPage("pop_tutoStompReplenish", true)?.Show(false, false);

    public void OnTutoStomp()
    {
        if (toStompOn is null || !toStompOn.exists) return;
        // The lesson lifted the gummy onto the interface: it goes back where the game camera sees the same point.
        if (UI.camera is { } ui && Cameraman.inst?.cam is { } game) FPI.FromOneCameraToTheOther(toStompOn.transform, ui, game, true);
        FPI.SetlayerRecursively(toStompOn, FPI.GameLayer);
        // Keeps the x and y found by the camera change and sets only the depth, relative to the
        // hero's z.
        toStompOn.transform.position = new Vector3(toStompOn.transform.position.x, toStompOn.transform.position.y, z + 5);
    }

    public void TutoWhenUnder()
    {
        if (toStompOn is null || !toStompOn.exists)
        {
            pup?.CancelUpdate("tutoWhenUnder");
            return;
        }
        // Waits, with the task still running, until the gummy has come left of 525.
        if (toStompOn.transform.position.x >= 525) return;
        // Not in a landing's short guard: the pause would hold it, and the bounce's end, over the lesson's stomp.
        if (inStompCooldown) return;
        FPI.ShowTutoPopupStomp(toStompOn);
        // The lesson is shown once, so the repeating check ends here.
        pup?.CancelUpdate("tutoWhenUnder");
    }

    public void RemindThatYouCanStompInDoor()
    {
        if (canStompInDoor) UI.GetPage("pop_youCanClick", true)?.Show(false, false);
    }
}
