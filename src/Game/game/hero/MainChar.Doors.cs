using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

// The hero at a door: the break test and its speed cost, entry, exit and slam, the cake's drag eased for a while,
// and the stomp in a door with its blast and its postponed death.
public partial class MainChar
{
    public const string CakeEndReason = "cake";
    public const string RemoveSlowTask = "updateRemoveSlow";
    public const string PostponedDeathTag = "spacakestai";
    public const string KeepCarvingTask = "justToBeSure";
    public const string ThroughDoorEvent = "ThroughDoor";
    public const string AppearBombsEvent = "appearBombs";
    public const string YouCanClickPage = "pop_youCanClick";
    public const float FloorEntry = 35, FloorExit = 30;

    Action? removeSlowUpdate, cakeUpdate, exitDoor2Action, exitZoom, deathForCake, deathForDoor, chiliSave;
    bool chiliOnEntry;
    float exitZoomAmount;

    public bool inDrillState => currentState is { breaksDoors: true };

    void EnsureDoorActions()
    {
        if (removeSlowUpdate is not null) return;
        removeSlowUpdate = cakeRemoveSlowUpdate;
        cakeUpdate = UpdateCakeManager;
        exitDoor2Action = exitDoor2;
        exitZoom = () => ZoomTo(exitZoomAmount, 0.35f, 0, Ease.OutQuad, -1);
        deathForCake = () => { if (isDead) endOfRound(CakeEndReason); };
        deathForDoor = () => { if (isDead) endOfRound(DoorEndReason); };
        chiliSave = () =>
        {
            if (chiliOnEntry) inDoorMode = false;
            UseChiliBomb(chiliOnEntry);
        };
    }

    /// <summary>100 while the hero rides the cotton-candy cloud, else 70.</summary>
    public float cakeCarveRadius => erika is not null ? 100 : 70;

    /// <summary>Sets the in-cake flag with what goes with it: the slow scroll and the camera's least zoom.</summary>
    public void SetInDoor2(bool value)
    {
        _inDoor2 = value;
        if (GameHelper.instance is { } run) run.scrollSlow = value;
        if (Cameraman.inst?.spriteCam is { } lens) lens.minZoom = value ? 1 : 0;
    }

    /// <summary>Whether the hero breaks a door face of this force at this speed.</summary>
    public bool CanBreakDoor(float forceToHave, bool exiting)
    {
        if (inDrillState || savedByChili || inCottonCandy)
        {
            if (exiting && inCottonCandy && !inDrillState && !savedByChili) MissionMaster2.Call(MissionEvents.DoorCottonCrash);
            return true;
        }
        // The last door of the story holds both its faces, the speed of the ending too, until the debrief has shown it once.
        if (LevelEventMonitor.numDoors == 4 && !SaveObject.Get<Progress>().reachedLastDoor)
        {
            if (!BDLastDoorZuboMechAdded)
            {
                BDLastDoorZuboMechAdded = true;
                GameMaster.playerStats.specialEvents.Add(SpecialEvent.BDLastDoorZuboMech);
            }
            return false;
        }
        GameHelper? run = GameHelper.instance;
        float speed = run?.generalSpeed ?? 0;
        float floor = FloorEntry;
        if (exiting)
        {
            if (run is { isEnding: true }) return speed >= FieldStats.speedNeededToGothroughLastDoor;
            forceToHave *= run is { riftLevel: not 0 } ? 0.85f : 0.95f;
            floor = FloorExit;
        }
        return speed >= MathF.Max(forceToHave - strength, floor);
    }

    /// <summary>The speed a break costs; the world speed never falls under 20 from it.</summary>
    public void SlowDueToBreakDoor(float forceToHave, bool exiting)
    {
        GameHelper? run = GameHelper.instance;
        if (run is null) return;
        bool rift = run.riftLevel != 0;
        float loss, minimum;
        if (exiting)
        {
            float f = rift ? 0 : 0.11f;
            loss = (forceToHave - strength) * 0.5f * (f * (run.currentStep - 1) + 0.4f);
            minimum = 2.5f;
        }
        else
        {
            loss = forceToHave - strength;
            if (!rift) loss *= run.currentStep / 8 + 0.3f;
            minimum = 5;
        }
        if (usedChiliOnDoorEntry)
        {
            usedChiliOnDoorEntry = false;
            loss *= 0.05f;
        }
        generalSpeed = MathF.Max(generalSpeed - MathF.Max(loss, minimum), 20);
    }

    /// <summary>A door has appeared ahead.</summary>
    public void enterDoorState()
    {
        inDoorMode = true;
        hurted = false;
        if (!stomping && inNormalState) playAnim("attackDoor");
        ZoomTo(1.2f, 0.6f, 0, Ease.OutQuad, -1);
    }

    /// <summary>The hero goes into the cake.</summary>
    public void beginThroughDoor(bool isUnderground)
    {
        if (erikaBounce2) GetOffErika(true, vY);
        SetInDoor2(true);
        EndDashLine();
        if (isUnderground) return;
        AudioManager.PlayOneShot("RZ3_SFX_Crash_Through_Door_Impact");
        GameHelper.instance?.shaker?.Shock(0.25f, 30, 5, 18, 0.1f);
        QuitSpecial();
        if (isKestro || isGrovak) { Unclick(); transform.localEulerAngles = Vector3.zero; }
        if (canStompInDoor) MainCharState.canControl = true;
        if (isQuenchet || isGrovak) HookFinish();
        centerRumbaloForCake(0.5f);
    }

    /// <summary>The hero breaks out of the back face.</summary>
    public void exitDoor(float slowDown, float money)
    {
        EnsureDoorActions();
        GameHelper? run = GameHelper.instance;
        AudioManager.PlayOneShot("RZ3_SFX_Crash_Through_Door_Impact_End");
        bool ending = run is { isEnding: true };
        if (ending)
        {
            MissionMaster2.Call(MissionEvents.ReachStoryEnd);
            UI.HideGroup("hud", false, true);
            UI.HideGroup("distanceBarHud", false, true);
            UI.HideGroup("pauseHud", false, true);
            EndingBeginning();
        }
        inDoorMode = false;
        SetInDoor2(false);
        attackedSomeone = false;
        int rift = run?.riftLevel ?? 0;
        if (rift < 1)
        {
            repositionCam(defaultCamPos, 1, Ease.OutQuad, Overshoot, false);
            exitZoomAmount = ending ? 1.01f : regularZoom;
            pup?.WaitToDo(exitZoom, 5, null, UpdatePhase.Fixed);
        }
        if (y < Door.UndergroundY) return;
        SlowMoInstant(0.1f, 4, 0.1f);
        pup?.WaitToDo(exitDoor2Action, 30, null, UpdatePhase.Fixed);
        GameObject? debris = Puppet.instantiate(rift > 0 ? "Doors/doorBreak_Inf" : "Doors/doorBreak", transform.position);
        if (debris?.GetComponent<NormalParticleExplosion>() is { } burst)
        {
            burst.explosionXForce = generalSpeed;
            burst.explosionYForce = vY * 0.25f;
            burst.explode(transform.position);
        }
        if (money != 0) receiveGolds(money, null, false, true);
        run?.shaker?.Shock(0.2f, 70, 0, 20, 0.1f);
        if (rift > 0) EndRift();
        hurted = false;
        rolling = false;
        playAnim("attackDoor");
        GameMaster.caller.Call(ThroughDoorEvent);
        Progress p = SaveObject.Get<Progress>();
        int step = run?.currentStep ?? 0;
        if (step <= 4 && p.lastStep < step && p.rift == 0)
        {
            p.lastStep = step;
            if (p.missionsUnlocked) SpawnNotificationNewMissions();
        }
    }

    /// <summary>A new attack stance a while after an exit.</summary>
    public void exitDoor2()
    {
        if (!isDead) switchAttack();
    }

    /// <summary>The hero is stopped by a face.</summary>
    public void SlamIntoDoor(bool exit)
    {
        EnsureDoorActions();
        EndDashLine();
        if (exit) stopVerticalFor(250);
        Progress p = SaveObject.Get<Progress>();
        // An exit slam ends the run at once, and the end of the run offers the chili save itself: a second offer
        // here would spend a second bomb on the same slam.
        if (!exit && !isDead && p.chiliBomb > 0 && !alreadySavedByChili)
        {
            isDeadDefinitive = true;
            PuppetMaster.SetUpdate(cakeUpdate, KeepCarvingTask, GameState.Generic);
            FocusOnRumbaloNoSlomo(1);
            chiliOnEntry = !exit;
            pup?.WaitToDo(chiliSave, 20, null, UpdatePhase.Fixed);
        }
        AudioManager.PlayOneShot("RZ3_SFX_Crash_Into_Door");
        isDead = true;
        if (isKestro || isGrovak) Unclick();
        if (isQuenchet || isGrovak) HookFinish();
        finishHookUpdates();
        vY = 0;
        if (myColl is not null) myColl.enabled = false;
        attackedSomeone = false;
        inDoorMode = true;
        GameHelper.instance?.shaker?.Shock(0.25f, Math.Clamp(generalSpeed * 0.5f - 20, 10, 70), 5, 18, 0.1f);
        QuitSpecial();
        if (!exit) stopVerticalFor(25);
        else if (!savedByChili && !doNotDie)
        {
            endOfRound(DoorEndReason);
            slammedInDoor = true;
            stopVerticalFor(100000);
        }
        hurted = false;
        generalSpeed = 0;
        playAnim("doorHurt");
    }

    /// <summary>Half the cake's drag is taken off, and comes back over the next frames.</summary>
    public void EaseThroughCake() => EaseThroughCake2(0.5f);

    public void EaseThroughCake2(float p)
    {
        EnsureDoorActions();
        cakeRemoveSlow = p;
        pup?.SetUpdate(removeSlowUpdate, RemoveSlowTask, UpdatePhase.Update);
    }

    public void cakeRemoveSlowUpdate()
    {
        cakeRemoveSlow -= 0.03f;
        if (cakeRemoveSlow > 0) return;
        cakeRemoveSlow = 0;
        pup?.SetUpdate(null, RemoveSlowTask);
    }

    /// <summary>The hero has stopped in the cake.</summary>
    public void StopInCake() => endOfRound(CakeEndReason);

    /// <summary>A tap in the cake: one stomp point buys a bomb that blows the cake around the hero.</summary>
    public void DoStompInDoor()
    {
        EnsureDoorActions();
        if (inRift) return;
        GameMaster.caller.Call(AppearBombsEvent);
        pup?.CancelWaitToDo("CompileRun2");
        pup?.CancelWaitToDo("CompileRun");
        pup?.CancelWaitToDo("CompileRun23");
        UI.GetPage(YouCanClickPage, false)?.Hide(false, true);
        stompPoints -= 1;
        if (slammedInDoor)
        {
            postPoneDeathForStompInDoor();
            return;
        }
        if (isDead) pup?.WaitToDo(deathForCake, 120, "CompileRun", UpdatePhase.Fixed);
    }

    /// <summary>The bomb of a spent stomp point has reached the hero.</summary>
    public void DoStompInDoorExplode()
    {
        if (inRift) return;
        if (slammedInDoor)
        {
            centerRumbalo(2);
            if (isDead) postPoneDeathForStompInDoor();
            return;
        }
        int L = SaveObject.Get<Progress>().stompInDoor;
        vY = MathF.Max(MathF.Min(15, vY) + 10, vY);
        float speed = generalSpeed;
        float root = 4 * L - 28;
        // The fourth root of 4L - 28: level 11 gives 2.
        float ease = root < 0 ? 0 : MathF.Max(0, (MathF.Pow(root, 0.25f) - 0.2f * speed) * 0.4f);
        generalSpeed = MathF.Max(MathF.Min(40, speed) + 10, speed) + MathF.Max(0, L - 7) * 1.5f;
        EaseThroughCake2(ease);
        if (isDead) rekindle(true);
        CakePartManager? cake = CakePartManager.currentManager;
        if (cake is not null) cake.touchChar = false;
        pup?.CancelWaitToDo("CompileRun23");
        UI.GetPage(YouCanClickPage, false)?.Hide(false, true);
        cakeSplosionExplosion();
        float chance = MathF.Max(0.025f, (stompInDoor + FieldStats.chanceOfBlockGettingDestroyed) * 0.01f);
        bool wasDead = isDead;
        isDead = false;
        Vector3 p = transform.position;
        cake?.VerifyDistanceSections(new Vector2(p.x, p.y), cakeCarveRadius + 370, chance);
        isDead = wasDead;
    }

    /// <summary>A dead hero's run ends a little later, unless a revive comes first.</summary>
    public void postPoneDeathForStompInDoor()
    {
        EnsureDoorActions();
        if (!isDead) return;
        pup?.WaitToDo(deathForDoor, 50, PostponedDeathTag, UpdatePhase.Fixed);
        pup?.CancelWaitToDo("CompileRun");
    }

    /// <summary>A dead hero is put just before the door.</summary>
    public void CheckIfFinishedOnDoor()
    {
        if (!isDead || Door.inst is not { } door) return;
        x = door.x - 100;
    }

    /// <summary>The cake keeps carving while the hero is dead.</summary>
    public void UpdateCakeManager()
    {
        if (CakePartManager.currentManager is { } cake && GameHelper.instance is not null) cake.fixedUpdate();
    }
}
