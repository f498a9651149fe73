/*
 * Takes the hero from the end of its run to the debrief. endOfRound stops the hero, applies what
 * the reason asks for and sets a wait for CompileRun, which ChiliSaveStep cancels when a chili
 * bomb is to be spent. CompileRun holds back while the run's canFinish is down, and an event or a
 * safeguard then leads back to it through CompileRunMaybe. Once through, it records the distance
 * and opens the debrief, with debriefing barring a second pass. BindEndActions has to run first,
 * since the waits take its delegates. The last methods spawn notification stars.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

// The end of a run: the reason, the revives offered, the settling waits, the wait for flying rewards, the best
// distance and the hand-over to the debrief. Every step is a tagged wait, so a revive can cancel the whole road.
public partial class MainChar
{
    public const string GroundReason = "ground", PoliceReason = "police", CakeReason = "cake", DoorEndReason = "doorEnd",
        RiftReason = "rift", FinishedReason = "finished", LastBossReason = "lastBoss", KilledSuffix = "Killed";
    public const string CompileRunTag = "CompileRun";
    public const string CanFinishEvent = "canFinish";
    public const string MainDiedEvent = "mainDied";

    Action? safeguardOver;
    /// <summary>The safeguard ran out: a reward that never lands no longer holds the debrief back.</summary>
    bool rewardsWaitedFor;
    Action? compileRun, compileRunMaybe, compileRunEnd, chiliSaveStep, useChiliBomb, remindStompInDoor, showDebrief, updateCakeManager;
    public bool savedByChiliInEndGame;
    /// <summary>The reason the run ended with, for the debrief and the tests.</summary>
    public string? endReason;

    void BindEndActions()
    {
        compileRun = CompileRun;
        compileRunMaybe = CompileRunMaybe;
        // The flag must go up before the call, or CompileRun would find canFinish still down and
        // start waiting again.
        safeguardOver = () => { rewardsWaitedFor = true; CompileRunMaybe(); };
        compileRunEnd = CompileRunEnd;
        chiliSaveStep = ChiliSaveStep;
        useChiliBomb = () => UseChiliBomb(false);
        remindStompInDoor = RemindThatYouCanStompInDoor;
        showDebrief = static () => Debrief.ShowDebrief();
        updateCakeManager = UpdateCakeManager;
    }

    /// <summary>
    /// Can run more than once for the same death: a stomp in the door cancels the pending compile
    /// and calls this again after its own wait.
    /// </summary>
    public void endOfRound(string reason)
    {
        endReason = reason;
        music?.FadeVolume(0, 0.5f);
        Debrief.debriefStep = 0;
        MissionMaster2.Call(MissionEvents.EndRun);
        stopFreeFallStompAnim();
        GameMaster.allPlaysPuppet?.CancelUpdate(ResetTimeScaleTask);
        // The ending cutscene replaces the debrief here: the hero's pending waits are dropped, and
        // no compile is set.
        if (savedByChiliInEndGame)
        {
            GameHelper.instance?.GameEndCutsceneAfterChili();
            playAnim("finishOnGround");
            pup?.CancelEverything();
            return;
        }
        // A reason containing "Killed" gets no chili offer, matches no case of the switch and
        // leaves before the death event. It compiles from here only when the game is already
        // finished.
        bool killed = reason.Contains(KilledSuffix);
        if (reason == FinishedReason)
        {
            GameHelper.instance?.EndGamePrepare();
            finished2 = true;
        }
        List<SpecialEvent> events = GameMaster.playerStats.specialEvents;
        // Outside a rift the offer comes ahead of the compile: at 60 against 180 in a door where
        // the hero can stomp, and at 1 against 60 or more elsewhere. The door's wait leaves time
        // for a tap, which cancels this tag.
        if (SaveObject.Get<Progress>().chiliBomb > 0 && reason != RiftReason && !alreadySavedByChili && !killed && !events.Contains(SpecialEvent.FinishedGame))
            pup?.WaitToDo(chiliSaveStep, inDoor2 && canStompInDoor ? 60 : 1, "CompileRun2", UpdatePhase.Fixed);

        if (myColl is not null) myColl.enabled = false;
        GameMaster.canControl = false;
        pup?.CancelUpdate();
        // The hero's updates have just been cancelled, so the cake's carving goes on the shared
        // puppet. The ground and rift endings set the hero's main update again below.
        GameMaster.allPlaysPuppet?.SetUpdate(updateCakeManager, "justToBeSure", UpdatePhase.Update, 0);
        // A rift ending keeps the rotation and the hurt state, as the hero goes on spinning under
        // the hurt update.
        if (reason != RiftReason)
        {
            transform.localEulerAngles = Vector3.zero;
            hurted = false;
        }
        fallStomping = false;
        isDead = true;
        QuitSpecial();
        if (reason == FinishedReason) playAnim("finishOnGround", true);
        // A finished game skips the reason's own effects and the death event, and goes to the
        // debrief after 30 fixed frames.
        if (events.Contains(SpecialEvent.FinishedGame))
        {
            pup?.WaitToDo(compileRun, 30, CompileRunTag, UpdatePhase.Fixed);
            return;
        }
        switch (reason)
        {
            case RiftReason:
                events.Add(SpecialEvent.NewRift);
                events.Add(SpecialEvent.NewRiftFloor);
                break;
            case GroundReason:
                // On the ground the hero is dead but still moves: grind takes over as its main
                // update, with the floor patched alongside.
                pup?.SetUpdate(patchFloor, PatchTask, UpdatePhase.Update, 0);
                pup?.SetUpdate(grind, MainUpdate, UpdatePhase.Update, 0);
                playAnim("finishOnGround");
                centerRumbalo(2);
                break;
            case PoliceReason:
            case DoorEndReason:
                vY = 0;
                centerRumbalo(2);
                break;
            case CakeReason:
                vY = 0;
                if (!savedByChili) centerRumbalo(2);
                break;
            case LastBossReason:
                // Clearing inDoor2 keeps this ending out of the door branch below. Moving the
                // chili save to savedByChili2 lets it pass the savedByChili test after the switch,
                // so the compile is still set.
                inDoor2 = false;
                fallStomping = false;
                savedByChili2 = savedByChili;
                savedByChili = false;
                break;
        }
        if (savedByChili || killed || doNotDie) return;
        GameMaster.caller.Call(MainDiedEvent);
        if (reason == RiftReason)
        {
            GameMaster.caller.Call("RiftEnding");
            pup?.WaitToDo(compileRun, 30, CompileRunTag, UpdatePhase.Fixed);
            if (inCottonCandy) pup?.CancelUpdate("displayUpdate");
            else pup?.SetUpdate(hurtUpdateAction, HurtSpinTask, UpdatePhase.Update, 0);
            pup?.SetUpdate(baseUpdate, MainUpdate, UpdatePhase.Update, 0);
            return;
        }
        // The hero can still buy a bomb, so the compile waits 180 fixed frames, with a reminder
        // halfway. Rifts are left out because DoStompInDoor ignores taps there.
        if (canStompInDoor && inDoor2 && !inRift)
        {
            GameMaster.caller.Call("appearBombs");
            pup?.WaitToDo(remindStompInDoor, 90, "CompileRun23", UpdatePhase.Fixed);
            pup?.WaitToDo(compileRun, 180, CompileRunTag, UpdatePhase.Fixed);
            return;
        }
        pup?.WaitToDo(compileRun, reason == LastBossReason ? 180 : 60, CompileRunTag, UpdatePhase.Fixed);
    }

    void ChiliSaveStep()
    {
        if (LastBoss.inst is null) FocusOnRumbaloNoSlomo(1);
        else centerRumbalo3New(2);
        isDeadDefinitive = true;
        // Without this the debrief would win: outside a door this step runs at 1 and the bomb
        // follows at 61, while the compile is due at 60.
        pup?.CancelWaitToDo(CompileRunTag);
        // Tagged, so a revive on the way cancels it with the rest of the road.
        pup?.WaitToDo(useChiliBomb, 60, UseChiliBombTag, UpdatePhase.Fixed);
    }


    public void CompileRun()
    {
        UI.GetPage("pop_youCanClick", false)?.Hide(false, false);
        GameHelper? run = GameHelper.instance;
        // Checked again after the safeguard, the flag would still be down and the road would wait for ever.
        if (run is { canFinish: false } && !rewardsWaitedFor)
        {
            // Whichever comes first, the event or 300 fixed frames, calls CompileRunMaybe.
            pup?.Listen(CanFinishEvent, compileRunMaybe!);
            GameMaster.allPlaysPuppet?.WaitToDo(safeguardOver, 300, SafeguardTag, UpdatePhase.Fixed);
            return;
        }
        isDeadDefinitive = true;
        // Several waits can lead here, so a later one must not record the distance or open the
        // debrief again.
        if (debriefing) return;
        PuppetMaster.GetStaticPuppet(GameState.Play).CancelUpdate(BeSureTask);
        debriefing = true;
        // Lowered before RecordDistance, which raises it again for a new best.
        if (Debrief.inst is { } debrief) debrief.willShowBestDist = false;
        Progress p = SaveObject.Get<Progress>();
        if (FPI.inst is { } frontEnd) frontEnd.previousGold = p.golds;
        List<SpecialEvent> events = GameMaster.playerStats.specialEvents;
        if (run is not null) RecordDistance(run, p);
        // A new rift opens the debrief at once. Other endings go through a tagged wait of 0, which
        // can still be cancelled.
        if (events.Contains(SpecialEvent.NewRift)) Debrief.ShowDebrief();
        else pup?.WaitToDo(showDebrief, 0, "DebriefShow", UpdatePhase.Fixed);
        if (!events.Contains(SpecialEvent.FinishedGame) && LastBoss.inst is null) ZoomTo(1.3f, 2, 0, Ease.OutQuad, -1);
    }

    /// <summary>Caps the run's distance, keeps a new best when it grows by a shown unit (a hundredth), and saves.</summary>
    void RecordDistance(GameHelper run, Progress p)
    {
        if (run.riftLevel < 1)
        {
            run.distance = Math.Min(run.distance, Level1.dLvl5 + 10000L);
            // Both sides are cut to whole units: from a best of 12,340 a run of 12,399 gives 123
            // against 123 and is not kept, while 12,450 gives 124 and is.
            if ((long)(run.distance * 0.01) > (long)(p.bestDistance * 0.01))
            {
                p.bestDistance = run.distance;
                ShowBestDistance();
            }
            run.distanceTotal = run.distance;
        }
        else
        {
            // A total of zero or less means no cap.
            long cap = FPI.totalDistance > 0 ? FPI.totalDistance : long.MaxValue;
            run.distance = Math.Min(run.distance, cap);
            // In a rift the record covers the earlier distance plus this run: 50,000 and 3,250
            // give 532 units, which beats a best of 53,180 at 531, and 53,250 is stored.
            if ((long)(p.bestDistanceCumulated * 0.01f + run.distance * 0.01f) > (long)(p.bestDistanceRift * 0.01f))
            {
                p.bestDistanceRift = p.bestDistanceCumulated + run.distance;
                ShowBestDistance();
            }
            run.distanceTotal = p.bestDistanceCumulated + run.distance;
        }
    }

    public void CompileRunMaybe()
    {
        isDeadToMe = false;
        // A dead hero that can't stomp in a door, or is in a rift, has no way left to go on, so it
        // compiles now. Otherwise another 300 fixed frames pass before CompileRunEnd.
        if (isDead && (!canStompInDoor || inRift))
        {
            CompileRun();
            return;
        }
        GameMaster.allPlaysPuppet?.WaitToDo(compileRunEnd, 300, "safeguard2", UpdatePhase.Fixed);
    }

    public void CompileRunEnd()
    {
        stompInDoor = 0;
        CompileRun();
    }

    public void ShowBestDistance()
    {
        // RecordDistance stores a new best before calling this, so the test sees the new value. A
        // best of 500 or less is not announced.
        if (SaveObject.Get<Progress>().bestDistance > 500) Debrief.inst.willShowBestDist = true;
    }

    public void DestroyBestDist()
    {
        // The symbol may already have been destroyed elsewhere, so it is destroyed only if it
        // exists, and the reference is dropped either way.
        if (bestDistanceSymb is not null && bestDistanceSymb.exists) EngineObject.Destroy(bestDistanceSymb);
        bestDistanceSymb = null;
    }

    public NotificationStar? GetStar(string p, int waitFor)
    {
        GameObject? go = Puppet.instantiate("ui/notificationStar", transform.position + new Vector3(0, 0, -1));
        NotificationStar? star = go?.GetComponent<NotificationStar>();
        if (star is null) return null;
        // A wait of 0 or less leaves the star's own delay in place.
        if (waitFor > 0) star.delay = waitFor;
        star.ListenToNaturesCall(p);
        star.TranslateToInterfaceCam();
        return star;
    }

    /// <summary>
    /// This star stays at the given transform instead of moving to the interface camera, and copies
    /// its sprite if it has one.
    /// </summary>
    public NotificationStar? GetStar(string p, Transform t)
    {
        GameObject? go = Puppet.instantiate("ui/notificationStarMajor", t.position + new Vector3(0, 0, -1));
        NotificationStar? star = go?.GetComponent<NotificationStar>();
        if (star is null) return null;
        star.ListenToNaturesCall(p);
        if (t.GetComponent<Sprite>() is { } sprite) star.CopySprite(sprite);
        return star;
    }

    public void CheckIfNewUnlock()
    {
        Progress p = SaveObject.Get<Progress>();
        // Only a rift of exactly 5 with ngp at 0 unlocks it, so a call at any other value does
        // nothing.
        if (p.ngp != 0 || p.rift != 5) return;
        GetStar("TimeTravel", 120);
        GameMaster.playerStats.specialEvents.Add(SpecialEvent.TimeTravelUnlocked);
    }

    public void SpawnNotificationNewMissions()
    {
        GameObject? go = Puppet.instantiate("ui/notificationMission", transform.position);
        go?.GetComponent<NotificationStar>()?.TranslateToInterfaceCam();
    }

    public void SpawnNotificationRift() => SpawnNotificationNewMissions();

    public void SpawnUnlockGlitchShop()
    {
        GameObject? go = Puppet.instantiate("ui/notificationStar", transform.position);
        go?.GetComponent<NotificationStar>()?.TranslateToInterfaceCam();
    }
}
