using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

// The hero's side of the rift's end and of the story's ending: the weightless float that ends a rift level, the
// landing behind the last door, the blow at the last boss, the slide to the pedestal and the cut-scene's allies.
public partial class MainChar
{
    public const string CheckRiftTask = "checkRift";
    public const string SteadySpeedTask = "vX Steady";
    public const string DisplayUpdateTask = "displayUpdate";
    public const string BalayeuseCapoteEvent = "balayeuseCapote", BalayeuseCapote2Event = "balayeuseCapote2";
    public const string RiftLevelHud = "fieldRiftLevelHud";
    public const string QuenchetAllyPath = "MainCharEffects/quenchetForEnding";
    public const string KestroAllyPath = "MainCharEffects/kestroForEnding";
    public const string RumbaloAllyPath = "MainCharEffects/rumbaloMoxtarForEnding";

    Action? checkRift, endRiftRound, steadySpeed, endingVY, lastBossEnd, secondAlly, sweeperLiftOff;

    /// <summary>The run moves into a rift level.</summary>
    public void SwitchRift()
    {
        gameObject.layer = 9;
        StartBestDist();
        if (UI.Get(RiftLevelHud, false) is { } hud)
        {
            hud.gameObject.SetActive(true);
            if (hud.GetComponent<TextMesh>() is { } number) number.text = SaveObject.Get<Progress>().rift.ToString();
        }
        inDoorMode = false;
        SetInDoor2(false);
        MissionMaster2.Call(MissionEvents.StartRift);
    }

    /// <summary>The rift's last background is loaded: the rift ends the first frame the hero is free to float.</summary>
    public void isNowSupposedToBeInRift()
    {
        checkRift ??= CheckRift;
        pup?.SetUpdate(checkRift, CheckRiftTask, UpdatePhase.Update, 0);
    }

    void CheckRift()
    {
        if (!inNormalState || inDoor2 || inRift || inCotton3 || inCotton2) return;
        EndRift();
        pup?.CancelUpdate(CheckRiftTask);
    }

    /// <summary>The end of a rift level: two seconds of weightless floating, then the run ends.</summary>
    public void EndRift()
    {
        // Reached both by the door's exit and by the watch: the run ends once.
        if (inRift) return;
        SpawnNotificationNewMissions();
        CheckIfNewUnlock();
        SlowMoInstant(1, 1000, 1);
        endRiftRound ??= () => endOfRound(RiftReason);
        GameMaster.allPlaysPuppet?.Tween(TimeTag, Tweens.To(getClock, setClock, 1f, 2f).OnComplete(endRiftRound));
        UI.HideGroup("hud", true, false);
        UI.HideGroup("distanceBarHud", true, false);
        UI.HideGroup("pauseHud", true, false);
        GameMaster.canControl = false;
        inRift = true;
        if (Cameraman.inst?.spriteCam is { } lens) lens.minZoom = 1;
        GameMaster.caller.Call(SpeedLinesGen.NoGravityEvent);
        if (inCottonCandy) vR = 0;
        else
        {
            gravity = 0;
            vY = 0;
            vR = 0.2f;
            pup?.SetUpdate(hurtUpdateAction ??= HurtUpdate, HurtSpinTask, UpdatePhase.Update, 0);
        }
        shadow?.disable();
        if (Cameraman.inst?.GetComponentInChildren<SpeedLinesGen>() is { } lines) lines.enabled = false;
        NormalParticleExplosion.allColliders.Clear();
        centerRumbaloForCake(0.5f);
    }

    /// <summary>The last door of the story is behind the hero: it keeps at least the speed that breaks it.</summary>
    public void EndingBeginning()
    {
        generalSpeed = MathF.Max(FieldStats.speedNeededToGothroughLastDoor, generalSpeed);
        steadySpeed ??= () => generalSpeed = MathF.Max(FieldStats.speedNeededToGothroughLastDoor, generalSpeed);
        pup?.SetLimitedUpdate(steadySpeed, SteadySpeedTask, 1, UpdatePhase.Update, 0);
    }

    /// <summary>The hero lands behind the last door: the ending state takes over.</summary>
    public void EndGame()
    {
        // The ending state's own landing comes back here through the base landing; one ending is enough.
        if (finished) return;
        vY = 50;
        endingVY ??= () => vY = 50;
        pup?.WaitToDo(endingVY, 1, null, UpdatePhase.Fixed);
        finished = true;
        currentState = new MainCharStateEnding();
        if (isMoxtar || isGrovak) stopFreeFallStompAnim();
    }

    /// <summary>The end of the slide: the story is completed the first time, later runs end on the ground.</summary>
    public void GameEndCutscene()
    {
        playAnim("finishOnGround", true);
        finished3 = true;
        Progress p = SaveObject.Get<Progress>();
        if (p.reachedBag)
        {
            endOfRound(GroundReason);
            return;
        }
        p.reachedBag = true;
        GameMaster.playerStats.specialEvents.Add(SpecialEvent.FinishedGame);
        MissionMaster2.Increment(MissionEvents.StoryCompleted, 1);
        endOfRound(FinishedReason);
    }

    /// <summary>The two other hero kinds come in beside the hero.</summary>
    public void SpawnMyAllies()
    {
        string first, second;
        if (isKestro) { first = QuenchetAllyPath; second = RumbaloAllyPath; }
        else if (isQuenchet) { first = KestroAllyPath; second = RumbaloAllyPath; }
        else { first = KestroAllyPath; second = QuenchetAllyPath; }
        SpawnAlly(first, 1);
        secondAlly = () => SpawnAlly(second, 2);
        PuppetMaster.WaitToDo(secondAlly, 20, null, GameState.Generic, 0, UpdatePhase.Fixed);
        ZoomTo(1, 1.2f, 0, Ease.InOutSine, -1);
        if (Cameraman.inst is { } cam) cam.transform.DOMoveY(cam.transform.position.y + 100, 1.2f).SetEase(Ease.InOutSine);
    }

    public void SpawnQuenchetAlly(int order) => SpawnAlly(QuenchetAllyPath, order);
    public void SpawnKestroAlly(int order) => SpawnAlly(KestroAllyPath, order);
    public void SpawnRumbaloAlly(int order) => SpawnAlly(RumbaloAllyPath, order);

    void SpawnAlly(string path, int order) =>
        Puppet.instantiate(path, transform.position)?.GetComponent<CharForEnding>()?.InstantiateMe(order);

    /// <summary>The cut-scene's second beat: the street-sweeper bucks, then lifts off, and the run director closes.</summary>
    public void tryChili()
    {
        ResetCenterRumbalo(2, Ease.OutQuad);
        GameMaster.caller.Call(BalayeuseCapoteEvent);
        sweeperLiftOff ??= static () => GameMaster.caller.Call(BalayeuseCapote2Event);
        PuppetMaster.WaitToDo(sweeperLiftOff, 120, null, GameState.Generic, 0, UpdatePhase.Fixed);
        GameHelper.instance?.GameEndCutsceneAfterChili();
    }

    public void PrepForLastBossHit() => playAnim("attackDoor", true);

    /// <summary>The last boss stops the hero; unless the blow killed it, the run ends there a little later.</summary>
    public void StoppedByLastBoss(LastBoss lastBoss, bool killed)
    {
        onLastBoss = true;
        if (lastBoss.charPosTransform is { } anchor) transform.position = anchor.position;
        stopVerticalFor(100000);
        if (killed) return;
        lastBossEnd ??= () => endOfRound(LastBossReason);
        pup?.WaitToDo(lastBossEnd, 70, null, UpdatePhase.Fixed);
        pup?.SetUpdate(speedStep, SpeedUpdateTask, UpdatePhase.Late, 0);
    }
}
