using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

// The chili bomb from its use to its blast, the revive that undoes a death and cancels the end of the run, and the
// fuel consumable used directly.
public partial class MainChar
{
    public const string UseBombEvent = "useBomb";
    public const string ReviveEvent = "revive";
    public const string IsThereAChiliEcho = "isThereAChiliHere";
    public const string SavedByChiliOffTag = "savedByChiliOff";
    public const string SafeguardTag2 = "safeguard2";
    /// <summary>Our own tag of the end of the run's wait for the chili bomb.</summary>
    public const string UseChiliBombTag = "useChiliBomb";

    Action? savedByChiliOff, speedStep2;

    Action SavedByChiliOff => savedByChiliOff ??= () => savedByChili = false;
    Action SpeedStep2 => speedStep2 ??= speedUpdate2;

    /// <summary>Starts the chili save: the companion flies in and blasts the hero back into the run.</summary>
    public void UseChiliBomb(bool isDoorEntry)
    {
        if (BDLastDoorZuboMechAdded) return;
        UI.GetPage(YouCanClickPage, false)?.Hide(false, false);
        Progress p = SaveObject.Get<Progress>();
        if (p.chiliBomb < 1) p.chiliBomb = 0;
        if (isDoorEntry) usedChiliOnDoorEntry = true;
        BeginChili();
        alreadySavedByChili = true;
    }

    public void BeginChili()
    {
        if (finished3) return;
        // A companion lost on the way (a mid-run hero swap destroys the companions) would leave the run dead with
        // its end cancelled, waiting for ever: the blast then comes at once.
        if (!GameMaster.caller.Echo(IsThereAChiliEcho))
        {
            EndChili();
            return;
        }
        GameMaster.caller.Call(UseBombEvent);
    }

    /// <summary>The chili blast: at the last boss one more blow, elsewhere a revive thrown forward and up.</summary>
    public void EndChili()
    {
        savedByChili = true;
        if (!onLastBoss2) activateBoucaneAfterBurn();
        Progress p = SaveObject.Get<Progress>();
        if (onLastBoss)
        {
            if (LastBoss.instance is { } boss)
            {
                boss.GetHurt(CharacterStats.chiliBoomHorizontal);
                boss.GetHurtByChili();
            }
            savedByChili2 = false;
            endOfRound(p.lastBossHealth <= 0 ? LastBossReason + KilledSuffix : LastBossReason);
            ResumeSpeedUpdate();
            return;
        }
        // The boss's own relaunch spends one too, and may take the count to -1: the next use sets it back to 0.
        p.chiliBomb -= 1;
        rekindle(false);
        if (finished)
        {
            generalSpeed = 80;
            Camera? view = Cameraman.inst?.spriteCam?.GetComponent<Camera>();
            float right = view is not null ? view.ViewportToWorldPoint(new Vector3(1, 1, 1)).x : x + 1000;
            willRebound = right - 40;
        }
        else generalSpeed = CharacterStats.chiliBoomHorizontal * (inDoorMode ? 0.75f : 1f);
        float up = CharacterStats.chiliBoomVertical;
        vY = finished ? 30 : y <= -450 ? up : up * 0.5f;
        EaseThroughCake();
        if (CakePartManager.currentManager is { } cake)
        {
            cake.touchChar = false;
            Vector3 at = transform.position;
            cake.VerifyDistanceSections(new Vector2(at.x, at.y), CharacterStats.chiliBoomExplosRadius, 1);
        }
        if (finished) currentState = new MainCharStateEnding();
        if (!onLastBoss2) heartExplosion();
    }

    /// <summary>The revive: the death is undone and every pending step of the end of the run is cancelled.</summary>
    public void rekindle(bool onStomp)
    {
        if (inRift) return;
        UI.GetPage(YouCanClickPage, false)?.Hide(false, false);
        ShowMe(true);
        if (!onStomp)
        {
            savedByChili = true;
            pup?.WaitToDo(SavedByChiliOff, 2, SavedByChiliOffTag, UpdatePhase.Fixed);
        }
        GameMaster.canControl = true;
        BeginStompControl();
        isDeadDefinitive = false;
        isDeadToMe = false;
        endReason = null;
        GameMaster.caller.Call(ReviveEvent);

        if (compileRunMaybe is not null) pup?.CancelListen(CanFinishEvent, compileRunMaybe);
        pup?.CancelWaitToDo(CompileRunTag);
        pup?.CancelWaitToDo("CompileRun2");
        pup?.CancelWaitToDo("CompileRun23");
        pup?.CancelWaitToDo(UseChiliBombTag);
        pup?.CancelWaitToDo(PostponedDeathTag);
        GameMaster.allPlaysPuppet?.CancelWaitToDo(SafeguardTag);
        GameMaster.allPlaysPuppet?.CancelWaitToDo(SafeguardTag2);

        isDead = false;
        hurted = false;
        if (myColl is not null) myColl.enabled = true;
        ChangeNormalStance();
        resumeVertical();

        pup?.SetUpdate(finished2 ? SpeedStep2 : speedStep, SpeedUpdateTask, UpdatePhase.Late, 0);
        PuppetMaster.GetStaticPuppet(GameState.Generic).CancelUpdate(KeepCarvingTask);
        GameMaster.allPlaysPuppet?.CancelUpdate(KeepCarvingTask);
        pup?.SetUpdate(baseUpdate, BaseUpdateTask, UpdatePhase.Late, 0);
        pup?.CancelUpdate(GravityTask);
        pup?.CancelUpdate(PatchTask);

        if (onStomp) centerRumbaloForCake(0.5f);
        else if (!savedByChiliInEndGame) repositionCam(defaultCamPos, 0.1f, Ease.OutQuad, 1.70158f, false);

        MissionMaster2.Call(MissionEvents.Launch);
        music?.FadeVolume(1, 0);
        PuppetMaster.SetUpdate(beSure, BeSureTask, GameState.Play, 0, UpdatePhase.Update);
    }

    /// <summary>The speed step once the game is finished: the world stands, the hero runs on to the view's edge.</summary>
    public void speedUpdate2()
    {
        x += generalSpeed;
        if (rebounded || x < willRebound) return;
        x = willRebound;
        rebounded = true;
        SlamIntoDoor(false);
    }

    /// <summary>One fuel consumable spent at once: the stomp meter fills.</summary>
    public void UseFuelFajita()
    {
        Progress p = SaveObject.Get<Progress>();
        if (p.fuelFajita < 1) return;
        stompPoints = 1000;
        p.fuelFajita--;
    }

    /// <summary>Shows or hides the hero's pictures (the last boss's clip stands in for it while it holds the hero).</summary>
    public void ShowMe(bool visible)
    {
        Renderer[] renderers = GetComponentsInChildren<Renderer>(true);
        for (int i = 0; i < renderers.Length; i++) renderers[i].enabled = visible;
    }
}
