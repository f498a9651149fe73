/*
 * Compares the hero's x with the door's each late update and fires each stage of a passage once,
 * guarded by a flag that OnInstantiate clears. FirstStart runs on the first raise and records
 * where the shared cameras stand; Spawn2 then wakes the cake, and the entry and exit lines each
 * end in a breakthrough or in slamIntoDoorAndItsFunny. Breaking in freezes time until
 * ThroughDoorAfterFreeze lets it run again. OnRevive reopens a line the hero failed at, and PoolMe
 * puts the cameras, holes and collider back for the next passage. The cameras and the statics are
 * shared between doors, so what a passage moves must be restored before another door relies on it.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// The door that closes a step of the level: a wall of cake that the hero breaks through or slams into. Raised
/// from its pool by the level timeline, it runs itself in the late phase: it scrolls, wakes its cake, tests the
/// hero at its entry and exit lines, takes its toll and pays its money, and parks itself once the hero is far past.
/// </summary>
public class Door : Base
{
    /// <summary>
    /// These statics outlive a single door, so they are cleared on a host reset; a leftover
    /// blockDoors would keep the timeline from raising doors.
    /// </summary>
    static Door() => GameHost.AddResetHook(static () => { inst = null; cakeCam = null; blockDoors = false; });

    public const string Identity = "door";
    public const string NextDoor0Event = "nextDoor0";
    public const string NextDoorEvent = "nextDoor";
    public const string DoorBustedEvent = "DoorBusted";
    public const string DoorCoveredEvent = "doorCovered";
    public const string MidDoorEvent = "midDoor";
    public const string DoorSlammedEvent = "DoorSlammed";
    public const string ReviveEvent = "revive";
    public const string ClearEverythingEvent = "ClearEverything";
    public const string LateTask = "doorUpdate";
    public const string CakeTex = "_CakeTex";
    public const string DistanceHudItem = "hud_lengthThisRun";
    /// <summary>The hero below this height crosses the door underground.</summary>
    public const float UndergroundY = -600;

    /// <summary>The door whose cake is awake, or none.</summary>
    public static Door? inst;
    /// <summary>The camera of the cake inside doors.</summary>
    public static Transform? cakeCam;
    /// <summary>Set while a raised door is not finished; the timeline raises no other.</summary>
    public static bool blockDoors;

    public bool hasSpawned2;
    public float forceToHave;
    public float money;
    /// <summary>
    /// Set as soon as the hero reaches the front, whether he breaks in or slams. enteredReally
    /// follows only when he goes through, and OnRevive reads the difference between the two; exited
    /// and exitedReally work the same way at the back.
    /// </summary>
    public bool entered;
    public bool exited;
    public bool atMid;
    /// <summary>
    /// Latched once the hero is near with enough force. For the rest of the passage the camera is
    /// not held, even if he loses that force.
    /// </summary>
    public bool doNotBlock;
    public bool finished;
    [NonSerialized] public Transform? hole1;
    [NonSerialized] public Transform? hole2;
    [NonSerialized] public Transform? MainCharStuckInDoorExit;
    /// <summary>
    /// Distance from the door's x to its exit line, taken from the "back" child: a local x of 998
    /// gives 800, and no such child gives 0.
    /// </summary>
    public float exitPos;
    [NonSerialized] public Transform? particleCollider;
    public Vector3 particleColliderPos;
    [NonSerialized] public FakeCollider? myColl;
    public bool entered2;
    [NonSerialized] public Transform? bothCams;
    [NonSerialized] public Renderer? cakeCamDisplay;
    public Texture? cakeCamDisplayNormTexture;
    public Texture? cakeCamDisplayInfTexture;
    [NonSerialized] public Transform? blobCam;
    public Vector3 initBothPos, initCakePos, initBlobPos;
    public bool enteredReally;
    public bool exitedReally;
    /// <summary>
    /// How far left of the door the camera's limit lies: 200 stops it short of the door, and a
    /// negative value lets it go past.
    /// </summary>
    public float toClamp = 200;
    public bool alreadyTween;
    [NonSerialized] public Camera? cakeCamCam;
    public bool lastFrameBlocked;

    [NonSerialized] public CakePartManager? cake;
    bool started;
    Action? lateUpdate, onRevive, poolMe, changeEnvironment, throughDoor, positionCakeCam, keepHeroX, fromFreeze;
    Action<float>? setToClamp;
    Func<float>? getToClamp;
    Vector3 heldHero;
    Vector3 slamAt;
    Action? holdHeroAtSlam;

    protected override void Awake()
    {
        if (cakeCam?.Find("display") is { } display) cakeCamDisplay = display.GetComponent<Renderer>();
        cakeCamCam = cakeCam?.GetComponent<Camera>();
        if (cakeCamCam is not null) cakeCamCam.enabled = false;
        var marker = GetComponentInChildren<RegisterMeToParticleColliders>(true);
        if (marker is not null)
        {
            particleCollider = marker.transform;
            particleColliderPos = particleCollider.localPosition;
            // Parked far away until a passage starts. The true place has to be saved first, as
            // OnInstantiate restores it from there.
            particleCollider.localPosition = new Vector3(500000, 0, 0);
        }
        cake = GetComponentInChildren<CakePartManager>(true);
        // Each delegate is made once per door and handed out again on every passage, so a raise or
        // a break needs no new one.
        lateUpdate = DoorLateUpdate;
        onRevive = OnRevive;
        poolMe = PoolMe;
        changeEnvironment = static () => GameHelper.instance?.ChangeEnvironment0();
        throughDoor = ThroughDoorAfterFreeze;
        positionCakeCam = PositionCakeCam;
        keepHeroX = KeepHeroX;
        fromFreeze = static () => Time.timeScale = 1;
        getToClamp = () => toClamp;
        setToClamp = v => { toClamp = v; PositionCakeCam(); };
        holdHeroAtSlam = HoldHeroAtSlam;
        // Its two holes and the hero stuck in its back face come under it in the middle of a passage.
        transform.ReserveChildren(transform.childCount + 4);
    }

    void FirstStart()
    {
        if (started) return;
        started = true;
        bool rift = GameHelper.instance is { riftLevel: >= 1 };
        // The kind of hole is chosen at the first raise and kept for the door's life, because the
        // started flag lets this run only once.
        hole1 = Puppet.instantiate(rift ? "Doors/normal_hole_Inf" : "Doors/normal_hole", Puppet.ParkingPosition)?.transform;
        hole2 = Puppet.instantiate(rift ? "Doors/normal_holeOut_Inf" : "Doors/normal_holeOut", Puppet.ParkingPosition)?.transform;
        myColl = GetComponent<FakeCollider>();
        exitPos = (transform.Find("back")?.localPosition.x ?? 198) - 198;
        colIdentity = Identity;
        bothCams = GameObject.Find("bothCameras")?.transform;
        blobCam = GameObject.Find("blobCam")?.transform;
        // These are the home positions that Spawn2, OnDoorCoversEverything and PoolMe put the
        // cameras back to, so they must be read before a passage moves them.
        if (bothCams is not null) initBothPos = bothCams.localPosition;
        if (blobCam is not null) initBlobPos = blobCam.localPosition;
        if (cakeCam is not null) initCakePos = cakeCam.localPosition;
    }

    /// <summary>Raised by the level timeline: a fresh passage.</summary>
    public void OnInstantiate()
    {
        FirstStart();
        GameMaster.caller.Call(NextDoor0Event);
        exitedReally = hasSpawned2 = entered = enteredReally = entered2 = atMid = exited = finished = false;
        // A pooled door raised again must not keep its last passage's camera hold and blocking state.
        doNotBlock = alreadyTween = lastFrameBlocked = false;
        toClamp = 200;
        pup?.CancelTween("easeCamClamp");
        if (particleCollider is not null)
        {
            particleCollider.gameObject.SetActive(true);
            particleCollider.localPosition = particleColliderPos;
        }
        // The listeners and the late task are set on every raise, as PoolMe hands the puppet back
        // at the end of each passage.
        pup?.Listen(ReviveEvent, onRevive!);
        pup?.Listen(ClearEverythingEvent, poolMe!);
        pup?.SetUpdate(lateUpdate, LateTask, UpdatePhase.Late);
        GameHelper? run = GameHelper.instance;
        // In a rift the cake uses one fixed index instead of the run's step; with no run it uses
        // step 0.
        int step = run is { riftLevel: > 0 } ? CakePartManager.RiftIndex : run?.currentStep ?? 0;
        cake?.beginInstantiate(FieldStats.speedRemovedPerBlock, step, run?.currentCakePercentSlow ?? 1);
    }

    static MainChar? hero => MainChar.instance;

    bool CanBreak(bool exiting) => hero is { } h && h.CanBreakDoor(forceToHave, exiting);

    void DoorLateUpdate()
    {
        GameHelper? run = GameHelper.instance;
        MainChar? h = hero;
        if (run is null || h is null) return;
        float s = run.generalSpeed * GameHelper.timeTimeScale;
        // Above the normal limit the door is shifted left by the excess alone: with a limit of 60
        // and a speed of 75, x drops by 15. At or under the limit, this line moves nothing.
        if (s > GameHelper.maxNormalSpeed && !run.scrollSlow) x += GameHelper.maxNormalSpeed - s;
        // The cake wakes earlier the faster the run is: below x 1800 at speed 30, below 1200 at
        // rest.
        if (!hasSpawned2 && x - 20 * run.generalSpeed < 1200) Spawn2();
        if (!doNotBlock && x < 750 && CanBreak(false))
        {
            doNotBlock = true;
            h.stomping = false;
        }
        float gap = x - h.x;
        if (gap <= 0 && !entered)
        {
            entered = true;
            collideWithChar();
        }
        // Measured again because the collision may have moved the hero. A slam puts him back on
        // the door's line, so the later tests must not use the old gap.
        gap = x - h.x;
        if (gap <= -500 && !entered2)
        {
            entered2 = true;
            OnDoorCoversEverything();
        }
        // With exitPos at 800, the exit is tested once the hero is 800 past the door's x. The flag
        // is set before the outcome is known, so a slam is not repeated each frame.
        if (gap <= -exitPos && !exited)
        {
            exited = true;
            MissionMaster2.Call(MissionEvents.DoorOver);
            if (CanBreak(true))
            {
                h.SlowDueToBreakDoor(forceToHave, true);
                exitDoor();
                MissionMaster2.Call(MissionEvents.DoorExit);
                exitedReally = true;
            }
            else slamIntoDoorAndItsFunny();
        }
        gap = x - h.x;
        // The timeline may raise the next door at once, while this one is parked a little later.
        // With exitPos at 800 that happens when the hero is 2000 past the door.
        if (gap <= -1200 - exitPos && !finished)
        {
            finished = true;
            blockDoors = false;
            pup?.WaitToDo(poolMe, 2, null, UpdatePhase.Fixed);
        }
        // Fires 1000 before the exit line, which for a short door is before the hero has even
        // reached its front: with exitPos at 800, the gap is still 200.
        if (gap <= 1000 - exitPos && !atMid)
        {
            atMid = true;
            GameMaster.caller.Call(MidDoorEvent);
        }
        Cameraman? cam = Cameraman.inst;
        // The limit is lifted each frame and set again just below only while the door blocks, so
        // the camera comes free as soon as the hero can break through. The order of the two lines
        // matters.
        if (cam is not null) cam.maxX = 100000;
        if ((!entered || run.generalSpeed == 0) && !CanBreak(false) && !doNotBlock) ClampCamera();
        if (!atMid && myColl is not null) myColl.checkIfAtMyRight();
        PositionCakeCam();
        // Ours: the cake's camera is drawn with every frame while it is awake, which is rendering it once by hand.
        if (cakeCamCam is not null) cakeCamCam.enabled = cakeCam is not null && cakeCam.gameObject.activeInHierarchy;
    }

    void Spawn2()
    {
        inst = this;
        hasSpawned2 = true;
        // The cake's camera goes home before the event and before it is switched on, since the
        // last passage may have left it in the blob camera's place.
        if (cakeCam is not null) cakeCam.localPosition = initCakePos;
        GameMaster.caller.Call(NextDoorEvent);
        cakeCam?.gameObject.SetActive(true);
        bool rift = GameHelper.instance is { riftLevel: >= 1 };
        // The texture is set on the shared material, so it shows on whatever else uses that
        // material.
        cakeCamDisplay?.sharedMaterial?.SetTexture(CakeTex, rift ? cakeCamDisplayInfTexture : cakeCamDisplayNormTexture);
        cake?.beginInstantiate2();
    }

    public virtual void collideWithChar()
    {
        MainChar? h = hero;
        if (h is null) return;
        MissionMaster2.Call(MissionEvents.DoorReached);
        // Without enough force the hero slams and nothing after this runs, so time is not frozen
        // and enteredReally stays false.
        if (!CanBreak(false))
        {
            slamIntoDoorAndItsFunny();
            return;
        }
        GameMaster.caller.Call(DoorBustedEvent);
        MissionMaster2.Call(MissionEvents.DoorBusted);
        h.currentState?.OnDoor();
        h.SlowDueToBreakDoor(forceToHave, false);
        if (h.y > UndergroundY)
        {
            // The x at impact is kept so that KeepHeroX can hold him there, now and once more
            // after a fixed-phase wait. Underground he is not held.
            heldHero = h.transform.position;
            GameMaster.allPlaysPuppet?.WaitToDo(keepHeroX, 1, null, UpdatePhase.Fixed);
            KeepHeroX();
        }
        Cameraman.inst?.update();
        // Time stands still while the environment changes; ThroughDoorAfterFreeze is what sets it
        // going again, so the wait that calls it must not be dropped.
        Time.timeScale = 0;
        GameMaster.allPlaysPuppet?.WaitToDo(changeEnvironment, 0, "preventBugLIkes", UpdatePhase.Fixed);
        GameMaster.allPlaysPuppet?.WaitToDo(throughDoor, 1, "preventBugLIkes2", UpdatePhase.Update);
    }

    void KeepHeroX()
    {
        // Only ever pulls him back: an x beyond the held one is cut to it, a smaller one is left
        // as it is.
        if (hero is { } h) h.x = MathF.Min(heldHero.x, h.x);
    }

    void ThroughDoorAfterFreeze()
    {
        goThroughDoor();
        fromFreeze!();
    }

    public void goThroughDoor()
    {
        enteredReally = true;
        // The camera lets go of its x target before the hero starts through the door.
        if (Cameraman.inst is { } cam) cam.followX = null;
        MainChar? h = hero;
        if (h is null) return;
        if (h.y >= UndergroundY) spawnHole(true);
        h.beginThroughDoor(h.y < UndergroundY);
    }

    void spawnHole(bool entry)
    {
        Transform? hole = entry ? hole1 : hole2;
        MainChar? h = hero;
        if (hole is null || h is null) return;
        hole.SetParent(transform, true);
        Vector3 p = h.transform.position;
        Vector2 n = h.totalSpeed.normalized;
        // The hole leads the hero along his flight. At y -400 with a direction y of -0.5 and vY
        // -10, the entry lies at -400 - 20 + 5 - 10 = -425 and the exit at -400 - 25 + 45 - 15 =
        // -395.
        float height = entry ? p.y + 40 * n.y + 5 + h.vY : p.y + 50 * n.y + 45 + 1.5f * h.vY;
        // Keeps the hole from sinking below -492, however low or steep the hero comes.
        height = MathF.Max(-492, height);
        Vector3 world = transform.TransformPoint(Vector3.zero);
        // The height was worked out in world space, so the door's own height is taken off for the
        // local position.
        hole.localPosition = new Vector3(entry ? 90 : exitPos + 160, height - world.y, 140);
        // A figure left by an earlier slam at the back goes away once the hero makes a hole, as he
        // does after a revival.
        if (MainCharStuckInDoorExit is not null)
        {
            Destroy(MainCharStuckInDoorExit.gameObject);
            MainCharStuckInDoorExit = null;
        }
    }

    void exitDoor()
    {
        MainChar? h = hero;
        if (h is null) return;
        blobCam?.gameObject.SetActive(true);
        if (h.y >= UndergroundY) spawnHole(false);
        // The money comes from the door whose cake is awake, and from this door's own field only
        // when there is none.
        h.receiveGolds(inst is not null ? inst.money : money, null, false, true);
        LevelEventMonitor.numDoors++;
        h.exitDoor(0, 0);
        if (!h.inRift) h.receiveStompBoost(1, null);
        Progress p = SaveObject.Get<Progress>();
        // The saved count only rises, to the highest number of doors reached. The run's count has
        // to be raised first, or this door would be missing from it.
        p.numDoors = Math.Max(p.numDoors, LevelEventMonitor.numDoors);
        MissionMaster2.Set(MissionEvents.CakeEaten, CakePartManager.currentManager?.percentEaten ?? 0);
        float distance = GameHelper.instance?.distance ?? 0;
        // The meter compares this distance with its own end, so a door passed in an earlier run
        // leaves it unchanged.
        UI.Get(DistanceHudItem, true)?.GetComponent<DistanceLine>()?.OnDoorSmashed(distance);
    }

    void slamIntoDoorAndItsFunny()
    {
        MainChar? h = hero;
        if (h is null) return;
        Vector3 p = h.transform.position;
        p.x = x;
        // Since exited is set before this call, it tells the back from the front. At the back a
        // stuck figure takes the place of the hero's hidden body, and he is set on the exit line.
        if (exited)
        {
            bool rift = GameHelper.instance is { riftLevel: >= 1 };
            // The hero's kind is tested in turn and the last branch takes whoever is left; each
            // kind has a second figure for a rift.
            string path = h.isMoxtar ? rift ? "MainCharEffects/StuckInDoorExitInfRZ" : "MainCharEffects/StuckInDoorExitRZ"
                : h.isKestro ? rift ? "MainCharEffects/StuckInDoorExitInfKestro" : "MainCharEffects/StuckInDoorExitKestro"
                : h.isQuenchet ? rift ? "MainCharEffects/StuckInDoorExitInfQuenA" : "MainCharEffects/StuckInDoorExitQuenA"
                : rift ? "MainCharEffects/StuckInDoorExitInfGrovak" : "MainCharEffects/StuckInDoorExitGrovak";
            GameObject? stuck = Puppet.instantiate(path, Puppet.ParkingPosition);
            GameMaster.caller.Call(DoorSlammedEvent);
            if (h.rend is { } body) body.enabled = false;
            if (stuck is not null)
            {
                MainCharStuckInDoorExit = stuck.transform;
                Vector2 n = h.totalSpeed.normalized;
                stuck.transform.SetParent(transform, true);
                float wy = MathF.Max(h.y + 70 * n.y, -500);
                stuck.transform.localPosition = new Vector3(exitPos + 115, wy - transform.position.y, 135);
            }
            // Moves the hero's place from the front line to the exit line; at the front only
            // Grovak is shifted, 70 back from the door.
            p.x += exitPos;
        }
        else if (h.isGrovak) p.x = x - 70;
        slamAt = p;
        h.transform.position = p;
        // The place is written again after waits of 1 and 2, so other movement in between does not
        // leave him off the line.
        PuppetMaster.WaitToDo(holdHeroAtSlam, 1, null, GameState.Generic, 0, UpdatePhase.Update);
        PuppetMaster.WaitToDo(holdHeroAtSlam, 2, null, GameState.Generic, 0, UpdatePhase.Update);
        h.QuitSpecial();
        h.SlamIntoDoor(exited);
        // The zero speed also keeps the camera held afterwards, as the late update clamps for an
        // entered door only while the run stands still.
        if (GameHelper.instance is { } run) run.generalSpeed = 0;
        if (!exited) ClampCamera();
    }

    void HoldHeroAtSlam()
    {
        if (hero is { } h) h.transform.position = slamAt;
    }

    void ClampCamera()
    {
        if (Cameraman.inst is { } cam) cam.maxX = x - toClamp;
        MainChar? h = hero;
        // For a hero dead below -500 the hold is eased from 200 to -330, carrying the camera's
        // limit 530 to the right. The flag starts this once per passage, and OnInstantiate cancels
        // what is left of it.
        if (h is not null && h.isDead && h.y < -500 && !alreadyTween)
        {
            alreadyTween = true;
            pup?.Tween("easeCamClamp", Tweens.To(getToClamp!, setToClamp!, -330, 2).SetEase(Ease.InOutSine));
        }
    }

    /// <summary>Keeps the cake's cameras on the cake while the door passes.</summary>
    public void PositionCakeCam()
    {
        if (bothCams is null) return;
        // Until the door covers the view, the cameras trail it by 970 but stay at least 200 left
        // of their parent. From then until the exit line neither branch applies, and they rest
        // where OnDoorCoversEverything put them.
        if (!entered2 && hasSpawned2)
        {
            Transform? parent = bothCams.parent;
            Vector3 w = bothCams.position;
            w.x = MathF.Min(x - 970, (parent?.position.x ?? w.x) - 200);
            bothCams.position = w;
            Vector3 l = bothCams.localPosition;
            l.x = MathF.Max(l.x, -initCakePos.x);
            float speed = GameHelper.instance?.generalSpeed ?? 0;
            // Speed is added once for being blocked last frame and once for being blocked now: at
            // speed 30 a lasting block shifts the cameras by 60, and its first frame and the one
            // after it by 30.
            if (lastFrameBlocked) l.x += speed;
            bool blocks = !CanBreak(false) && !doNotBlock;
            if (blocks) l.x += speed;
            lastFrameBlocked = blocks;
            bothCams.localPosition = l;
        }
        else if (exited)
        {
            Vector3 w = bothCams.position;
            // After the exit they follow the door's back but never fall left of their parent,
            // which brings them back in line with it.
            w.x = MathF.Max(x + 0.5f * initCakePos.x, bothCams.parent?.position.x ?? w.x);
            bothCams.position = w;
        }
        // The cake's picture is drawn behind the door and behind the hero, who flies through its tunnel, wherever
        // its cameras stand.
        if (cakeCamDisplay is not null)
        {
            Transform d = cakeCamDisplay.transform;
            Vector3 dp = d.position;
            float depth = MathF.Max(z + 1, hero is { } h ? h.transform.position.z + 0.5f : z + 1);
            if (dp.z != depth) { dp.z = depth; d.position = dp; }
        }
    }

    void OnDoorCoversEverything()
    {
        // The two cameras swap homes while the hero is inside, so the cake's view takes the blob
        // camera's place. The blob camera stays off until exitDoor, and PoolMe undoes the swap.
        if (blobCam is not null) blobCam.localPosition = initCakePos;
        if (cakeCam is not null) cakeCam.localPosition = initBlobPos;
        if (bothCams is not null) bothCams.localPosition = initBothPos;
        blobCam?.gameObject.SetActive(false);
        GameMaster.caller.Call(DoorCoveredEvent);
    }

    void OnRevive()
    {
        // Reopening the line lets the next late update test the hero again where he failed. A line
        // he really passed stays closed, so its toll and money are not taken twice.
        if (entered && !enteredReally)
        {
            entered = false;
            if (hero is { } h) h.inDoorMode = true;
        }
        else if (exited && !exitedReally) exited = false;
    }

    /// <summary>
    /// Ends a passage, either after the hero is far past or at once on ClearEverything, so it can't
    /// count on the later stages having run.
    /// </summary>
    public void PoolMe()
    {
        inst = null;
        if (blobCam is not null) blobCam.localPosition = initBlobPos;
        if (cakeCam is not null)
        {
            cakeCam.localPosition = initCakePos;
            cakeCam.gameObject.SetActive(false);
        }
        if (cakeCamCam is not null) cakeCamCam.enabled = false;
        if (bothCams is not null) bothCams.localPosition = initBothPos;
        var away = new Vector3(-10000, -10000, -10000);
        // The holes are only moved out of sight, as the door keeps them for its next passage;
        // OnDestroy is what removes them.
        if (hole1 is not null) hole1.position = away;
        if (hole2 is not null) hole2.position = away;
        cake?.ReleaseDoorAssets();
        pup?.Pool();
        cake?.graphics?.RemoveAllSections();
        // Cleared only if it is still this door's cake, so another door's manager is left in
        // place.
        if (CakePartManager.currentManager == cake) CakePartManager.currentManager = null;
        // The shift does not add up over passages, since OnInstantiate writes the saved position
        // back.
        if (particleCollider is not null) particleCollider.localPosition += new Vector3(5000000, 0, 0);
        if (hero is { inRift: true } && GameObject.Find("SkyCloudsCottonCandy") is { } clouds) Destroy(clouds);
    }

    /// <summary>Gummies caught inside the door die; those deep underground are left alone.</summary>
    public void OnFakeTriggerEnter2D(FakeCollider other)
    {
        GameObject go = other.gameObject;
        // The height test covers enemies alone; barrels and crates get the message at any depth.
        if (go.GetComponent<BasicEnemy>() is { } enemy && enemy.y >= -700) go.SendMessage(DieForNothingMessage);
        else if (go.GetComponent<BarrelBonus>() is not null || go.GetComponent<CrateForChipmunkBonus>() is not null
            || go.GetComponent<ChipmunkCrateGot>() is not null) go.SendMessage(DieForNothingMessage);
    }

    /// <summary>How the door kills what it sweeps; sent by name, so each kind answers in its own way.</summary>
    public const string DieForNothingMessage = "dieForNothing";

    protected override void OnDestroy()
    {
        // The holes may have gone already with the scene or with the door they hang under, hence
        // the test for existence.
        if (hole1 is { exists: true }) Destroy(hole1.gameObject);
        if (hole2 is { exists: true }) Destroy(hole2.gameObject);
    }
}
