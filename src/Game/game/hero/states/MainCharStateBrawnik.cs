/*
 * Runs the boulder ride through flags that timers and events raise and the frame step acts on.
 * OnUpdate chooses between RunStep, which holds the hero on the boulder's top, and JumpStep, which
 * sets his speed in the air. An ending asked for in the air sets finishing, and RunStep carries it
 * out at the next landing. OnSucceed starts the coin grid and the timers that close it. Whichever
 * ending releases the boulder sets myLog to null, so that a later one does not pay out or dismiss
 * it again.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The boulder ride: a boulder rolls in under the hero, who runs on it and jumps while the screen is held. Three gems
/// spill out ahead; caught, each flies into a socket of the totem on the boulder. A lost gem ends the ride after 155
/// frames; three gems bring a magic explosion and rows of coins, the small ones paid by the totem at the end as one
/// bag, the large ones a stomp point each.
/// </summary>
public class MainCharStateBrawnik : BootForm
{
    public const string EnterSound = "ZSL_SFX_Faydra_EnterPowerUp";
    public const string RollSound = "ZSL_SFX_Faydra_RockTumbling";
    public const string DiamondsSound = "ZSL_SFX_Faydra_BonusDiamonds_Appear";
    public const string FailureEvent = "brawnikFailure";
    public const string EndEvent = "endBrawnik";
    public const string NextDoor0Event = "nextDoor0";
    public const string PartGummy = "enemies/02_particles/FaydraPartGummy";
    public const string HatPart = "enemies/02_particles/FaydraHatPart";
    public const string ImportantCashPath = "enemies/BrawnikImportantCash";
    public const string MinorCashPath = "enemies/BrawnikMinorCash";
    /// <summary>
    /// In fixed frames. Reaching it does not end the ride by itself; a gem must have been lost as
    /// well.
    /// </summary>
    public const int FailureFrames = 155;
    const string JumpEndTag = "jumpend";
    const string ClickUpTag = "clickUp";
    const string ClickDownTag = "clickDown";
    const string ClickUpATag = "clickUpA", ClickDownATag = "clickDownA";
    const string GridTask = "updateGrid";
    const string QuitSpecial2Tag = "quitSpecial2";
    const string FinishTimeUpTag = "finishTimeUp";
    const string RegisterControlsTag = "registerControls";

    /// <summary>How fast the coin grid runs at the hero, world units per frame.</summary>
    public static float gridSpeed;

    static MainCharStateBrawnik() => GameHost.InitialiseStatics(static () => gridSpeed = 20);

    public Vector2 gridDimensions = new(100, 100);
    public BrawnikLog? myLog;
    /// <summary>
    /// onGround means on the boulder. tryingToJump stays true while the input is held,
    /// tryingToJumpInput marks a jump that the player started, and beginning covers the first throw
    /// until the hero falls.
    /// </summary>
    public bool onGround, jumping, tryingToJump, tryingToJumpInput, beginning, isRunning;
    /// <summary>
    /// failed and timeUpFinished are the two halves of a failure, in either order. finishing asks
    /// RunStep to end the ride, and succeeded chooses which ending it takes.
    /// </summary>
    public bool failed, timeUpFinished, finishing, succeeded, midAnim;
    public float amountReceived;
    public bool finishingSpawn;
    /// <summary>
    /// gridPosition is the x of the newest coin row as it moves left; spawnPos is the edge up to
    /// which rows are filled in.
    /// </summary>
    public float gridPosition, spawnPos;
    /// <summary>
    /// Row height in grid steps around which the next coins are placed; it wanders between 0 and 7.
    /// </summary>
    public int idealHeight;
    /// <summary>
    /// Makes the next coin a large one; SpawnCoin clears it again.
    /// </summary>
    public bool spawnImportant;
    public float order;
    public AudioObject? ad;

    Action? onFailure, onFailureTimeUp, endSpawnCoin, timeUpSuccess, registerControls, jumpBegin, jumpRelease, jumpEnd, gummyPiece,
        showTuto, focus, explodeMagic, diamondsSound, grid, wantImportant, timeUp1, finishLater, checkDoor;
    Func<float>? getShown;
    Action<float>? setShown;
    /// <summary>
    /// Reused for each row so that spawning does not allocate a list.
    /// </summary>
    readonly List<int> heights = new(4);

    /// <summary>
    /// Called from the base constructor, which may go on to run OnStart. Field initialisers have
    /// run by then, but the body of a constructor added to this class would run only afterwards.
    /// </summary>
    protected override void MakeActions()
    {
        base.MakeActions();
        onFailure = OnFailure;
        onFailureTimeUp = OnFailureTimeUp;
        endSpawnCoin = EndSpawnCoin;
        timeUpSuccess = TimeUpSuccess;
        registerControls = RegisterControls;
        jumpBegin = JumpBegin;
        jumpRelease = JumpRelease;
        jumpEnd = () => jumping = false;
        gummyPiece = static () =>
        {
            if (MainChar.instance is { } h) Puppet.instantiate(PartGummy, h.trans.position)?.GetComponent<EnemyVictim>()?.Start2(false);
        };
        showTuto = static () => FormLessons.Show(MainCharStateInfiniteStomp.TutoPage);
        explodeMagic = ExplodeMagic;
        focus = () =>
        {
            if (myChar is not { } h) return;
            h.zoomLocked = false;
            h.FocusOnBoulder(0.45f, 0.2f);
            pup?.WaitToDo(explodeMagic, 17, "focus", UpdatePhase.Fixed);
        };
        diamondsSound = static () => AudioManager.PlayOneShot(DiamondsSound);
        grid = GridUpdate;
        wantImportant = () => spawnImportant = true;
        timeUp1 = TimeUp1;
        finishLater = () => finishing = succeeded = true;
        checkDoor = static () => MainChar.instance?.CheckIfFinishedOnDoor();
        getShown = static () => BrawnikBonus.shownDistance;
        setShown = static v => BrawnikBonus.shownDistance = v;
    }

    public override bool stompsQuietly => true;
    public override bool risesIntoGummies => true;

    static float H => GummyStats.hotPepperHorizontal;
    static float V => GummyStats.hotPepperVertical;

    public override bool IsAnimOk(string clip) => clip.Contains("brawnik", StringComparison.Ordinal);

    public override void OnStart()
    {
        // Cleared before the base start so that no earlier request to end can reach the first
        // landing.
        finishing = false;
        base.OnStart();
        if (myChar is not { } hero) return;
        hero.numDiamonds = 0;
        MissionMaster2.Call(MissionEvents.InThornduo);
        MissionMaster2.Call(MissionEvents.StartSpecial);
        GameMaster.caller.Listen(FailureEvent, onFailure!);
        amountReceived = 0;
        hero.maybeTooMuchCurrency = true;
        // Raises the ground for the hero by 75 while he rides; OnFinish sets it back to 0.
        hero.groundHeightMod = 75;
        if (hero.myColl is { } c) c.radius = 80;
        hero.inNormalState = false;
        isRunning = false;
        hero.playAnim("brawnikJump", true);
        // Two timers under separate tags report the same time-up, so cancelling one tag leaves the
        // other, five frames later, in place.
        pup?.WaitToDo(onFailureTimeUp, FailureFrames, MainChar.QuitSpecialDelay, UpdatePhase.Fixed);
        pup?.WaitToDo(onFailureTimeUp, FailureFrames + 5, FinishTimeUpTag, UpdatePhase.Fixed);
        hero.stopVerticalFor(1);
        spawnPos = 0;
        succeeded = false;
        // The base state registers tap-to-stomp under these tags when it starts, so they are
        // removed after it. The jump controls follow 10 frames later, which keeps the tap that led
        // here from counting as a jump.
        pup?.UnRegisterControl(ClickTag);
        pup?.UnRegisterControl(ClickATag);
        pup?.WaitToDo(registerControls, 10, RegisterControlsTag, UpdatePhase.Fixed);
        AudioManager.PlayOneShot(EnterSound);
        ad = AudioManager.Play(RollSound, 1, 1, 0, 0, true);
        GameHelper.instance?.shaker?.Shock(0.5f, 120, 120, 15, 0.1f);
        GameMaster.caller.Listen(NextDoor0Event, endSpawnCoin!);
        // The gems are numbered 1 to 3 and start at the hero's position.
        for (int v = 1; v <= 3; v++)
            Puppet.instantiate(BrawnikSpilledItem.Path, hero.trans.position)?.GetComponent<BrawnikSpilledItem>()?.SetupSpill(v);
        pup?.WaitToDo(gummyPiece, 1, null, UpdatePhase.Fixed);
        // The lesson is tested last, so FirstThisRun is not asked when the progress already rules
        // it out.
        if (!RecordAccess.progress.faydraHit && !GameMaster.playerStats.specialEvents.Contains(SpecialEvent.FirstDrillHit) && FormLessons.FirstThisRun(MainCharStateInfiniteStomp.TutoPage))
        {
            pup?.WaitToDo(showTuto, 15, null, UpdatePhase.Fixed);
            RecordAccess.progress.faydraHit = true;
        }
        hero.ZoomTo(0.8f, 0.55f, 0, Ease.OutQuad, -1);
        // Holds the zoom of the ride until focus releases it on success, or OnFinish at the end.
        hero.zoomLocked = true;
    }

    void RegisterControls()
    {
        pup?.RegisterControl(InputPhase.ButtonDown, Inputs.MouseKey, jumpBegin, ClickUpTag, 30, 15);
        pup?.RegisterControl(InputPhase.ButtonUp, Inputs.MouseKey, jumpRelease, ClickDownTag, 30, 15);
        pup?.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, jumpBegin, ClickUpATag, 30, 15);
        pup?.RegisterControl(InputPhase.ButtonUp, ControllerButton.A, jumpRelease, ClickDownATag, 30, 15);
    }

    /// <summary>The boulder rolls in from where the gummy's own was, spinning as it did.</summary>
    public void InstantiateLog(Transform? rotationClip, float vr)
    {
        if (myChar is not { } hero) return;
        Vector3 at = rotationClip is not null ? rotationClip.position : hero.trans.position;
        myLog = Puppet.instantiate(BrawnikLog.Path, new Vector3(at.x, at.y, hero.transform.position.z + 0.1f))?.GetComponent<BrawnikLog>();
        if (myLog is null) return;
        if (rotationClip is not null && myLog.myBoulderSpr is { } spr) spr.localEulerAngles = rotationClip.localEulerAngles;
        myLog.SetupBegin(vr);
        // Throws the hero up for 7 frames while the boulder arrives; beginning keeps him from
        // landing on it before he has started to fall.
        jumping = beginning = true;
        pup?.WaitToDo(jumpEnd, 7, JumpEndTag, UpdatePhase.Fixed);
    }

    // --- riding ---

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        base.OnUpdate();
        float t = TimeOf(hero);
        if (myLog is { } log)
        {
            float top = log.topHeight;
            // Runs on when the hero is at or below the top, or was already on it, and neither
            // rises nor wants to jump.
            if ((hero.y <= top || onGround) && !jumping && !tryingToJump && hero.vY <= 0 && !beginning) RunStep(hero, top);
            else
            {
                if (hero.vY > 0) onGround = false;
                // JumpBegin sets the flag again, so a held input is tried each frame until
                // JumpRelease. A hero who lands with the screen held therefore jumps again on the
                // next frame.
                if (tryingToJump)
                {
                    tryingToJump = false;
                    JumpBegin();
                }
                JumpStep(hero);
                // Looks one step ahead: if this frame's fall would take the hero through the top,
                // he lands now. With top = 100, y = 120 and vY = -30, the next y would be 90, so
                // RunStep puts him at 100.
                if (top >= hero.y + hero.vY * t && !jumping && !beginning) RunStep(hero, top);
            }
        }
        hero.generalSpeed += GummyStats.hotPepperConstantBoost * t;
    }

    /// <summary>
    /// Landing or running on the boulder. A pending end is handled first and returns, because
    /// Finish may already have replaced this form.
    /// </summary>
    void RunStep(MainChar hero, float top)
    {
        if (!isRunning)
        {
            isRunning = true;
            hero.playAnim("brawnik", true);
        }
        if (finishing)
        {
            if (succeeded) FinishSuccess();
            else Finish();
            return;
        }
        tryingToJumpInput = false;
        onGround = true;
        hero.y = top;
        hero.vY = 0;
    }

    void JumpStep(MainChar hero)
    {
        // The rise is held at 35 while jumping lasts, then drops by 1.25 per frame down to -50.
        // From 35 it takes 28 frames to reach the top of the jump.
        if (jumping) hero.vY = 35;
        else hero.vY = Math.Max(hero.vY - 1.25f, -50);
        if (hero.vY < 0) beginning = false;
    }

    public void JumpBegin()
    {
        // Only a hero on the boulder can jump. In the air the press is just remembered in
        // tryingToJump.
        if (onGround)
        {
            tryingToJumpInput = true;
            onGround = false;
            jumping = true;
            // Longest time a held jump keeps its full speed; JumpRelease cancels the timer when
            // the player lets go sooner.
            pup?.WaitToDo(jumpEnd, 12, JumpEndTag, UpdatePhase.Fixed);
        }
        tryingToJump = true;
    }

    public void JumpRelease()
    {
        // Letting go early halves the rise, 35 to 17.5, for a lower jump. The opening throw is
        // left at its speed because tryingToJumpInput is not set for it.
        if (myChar is { } hero && tryingToJumpInput && hero.vY > 0)
        {
            hero.vY *= 0.5f;
            hero.playAnim("brawnikJump", true);
            isRunning = false;
        }
        jumping = tryingToJumpInput = tryingToJump = false;
        pup?.CancelWaitToDo(JumpEndTag);
    }

    // --- gems ---

    public void AcquireTotemPiece(BasicSimpleEntity item)
    {
        MissionMaster2.Call(MissionEvents.FaydraGemCaught);
        item.GetComponent<BrawnikSpilledItem>()?.GetDestroyed();
    }

    /// <summary>
    /// Collects the small coins' worth, which TotemBurst pays out in one go.
    /// </summary>
    public void ReceiveGolds(float amount) => amountReceived += amount;

    /// <summary>
    /// Losing a gem before the time is up is only noted, and OnFailureTimeUp then ends the ride. If
    /// the time has already passed, the ride ends from here.
    /// </summary>
    public void OnFailure()
    {
        if (timeUpFinished) EndOnNextLanding();
        else failed = true;
    }

    public void OnFailureTimeUp()
    {
        if (failed) EndOnNextLanding();
        else timeUpFinished = true;
    }

    void EndOnNextLanding()
    {
        if (onGround) Finish();
        else finishing = true;
    }

    // --- the success and its coins ---

    public void OnSucceed()
    {
        // Guards the timers and the grid against a second start.
        if (succeeded) return;
        succeeded = true;
        // The camera turns to the boulder after 10 frames and the totem bursts 17 later, at frame
        // 27.
        pup?.WaitToDo(focus, 10, "focus", UpdatePhase.Fixed);
        BrawnikBonus.shownDistance = 0;
        // The distance is static and shared by the coins; it grows to 2200 in 0.6 s after a short
        // delay.
        pup?.Tween("explodeMagic", Tweens.To(getShown!, setShown!, 2200f, 0.6f).SetEase(Ease.Linear).SetDelay(0.385f));
        pup?.WaitToDo(diamondsSound, 5, null, UpdatePhase.Fixed);
        gridPosition = 0;
        idealHeight = Rng.Range(0, 8);
        pup?.SetUpdate(grid, GridTask, UpdatePhase.Update);
        int level = RecordAccess.progress.hotPepper;
        // Two large coins are asked for at set times, and a third above level 3. Level 0 uses a
        // fixed 55, since its range would have no width.
        pup?.WaitToDo(wantImportant, Rng.Range(40, 45), "wait1", UpdatePhase.Fixed);
        pup?.WaitToDo(wantImportant, level == 0 ? 55 : Rng.Range(55, 55 + 8 * Math.Min(level, 3)), "wait2", UpdatePhase.Fixed);
        if (level > 3) pup?.WaitToDo(wantImportant, Rng.Range(85, 100), "wait3", UpdatePhase.Fixed);
        // New rows stop at this point. At level 2 that is frame 90, and the second timer asks for
        // the end at frame 320 if the last coins have not done so before.
        pup?.WaitToDo(timeUp1, level * 10 + 70, MainChar.QuitSpecialDelay, UpdatePhase.Fixed);
        pup?.WaitToDo(timeUpSuccess, level * 10 + 300, QuitSpecial2Tag, UpdatePhase.Fixed);
    }

    void ExplodeMagic()
    {
        myChar?.UnFocusOnRumbalo2(0.8f, 0.3f, 0);
        myLog?.myTotem?.OnFinishSucceed();
    }

    /// <summary>
    /// Fills rows from the hero outwards. With a speed of 20 the first call moves the grid to -20,
    /// below 0, and places a row at 80. The edge then also advances by 20 a call until 2000, after
    /// which a row comes every 5 calls.
    /// </summary>
    public void GridUpdate()
    {
        gridPosition -= gridSpeed;
        while (gridPosition < spawnPos)
        {
            gridPosition += gridDimensions.x;
            SpawnCoinsRow(gridPosition);
            // The row just placed is the last one, and its coins were marked for it, so the grid
            // stops.
            if (finishingSpawn)
            {
                EndSpawnCoin();
                return;
            }
        }
        if (spawnPos < 2000) spawnPos += gridSpeed;
    }

    /// <summary>
    /// Places two or three clusters of three coins. The first two are neighbours in height, which
    /// gives the player a line to follow; the third is at a random height and is dropped if that is
    /// already taken.
    /// </summary>
    void SpawnCoinsRow(float x)
    {
        if (idealHeight < 1) idealHeight = 0;
        if (idealHeight > 6) idealHeight = 7;
        heights.Clear();
        heights.Add(idealHeight);
        heights.Add(idealHeight + (Rng.Range(0, 2) == 0 ? 1 : -1));
        // Steps one up or down, drawn towards the middle: at height 0 the chance to rise is 80 %,
        // at 4 it is 50 %, at 7 it is 27.5 %.
        idealHeight += Rng.Range(0f, 1f) > idealHeight * 0.075f + 0.2f ? 1 : -1;
        int extra = Rng.Range(0, 8);
        if (!heights.Contains(extra)) heights.Add(extra);
        for (int i = heights.Count - 1; i >= 0; i--)
        {
            // Height 0 is at y = -300 and height 7 at 400. The neighbour can lie one step outside,
            // at -400 or 500.
            var p = new Vector2(x, gridDimensions.y * heights[i] - 300);
            SpawnCoin(p, false);
            float a = Rng.Range(0f, 360f);
            Vector2 second = p + GameMaster.Rotate(new Vector2(0, Rng.Range(35f, 85f)), a);
            SpawnCoin(second, false);
            // In the last row the third coin of each cluster is marked as last.
            SpawnCoin(second + GameMaster.Rotate(new Vector2(0, Rng.Range(35f, 85f)), a + Rng.Range(60f, 270f)), finishingSpawn);
        }
    }

    void SpawnCoin(Vector2 at, bool last)
    {
        if (myChar is not { } hero) return;
        bool big = spawnImportant;
        spawnImportant = false;
        // Each coin lies 0.01 deeper than the one before, so overlapping coins do not share a
        // depth; a large one starts a whole unit nearer.
        float z = hero.transform.position.z + (big ? 19 : 20) + order * 0.01f;
        BrawnikBonus? coin = Puppet.instantiate(big ? ImportantCashPath : MinorCashPath, new Vector3(at.x, at.y, z))?.GetComponent<BrawnikBonus>();
        if (coin is not null && last) coin.MarkLastLater();
        order += 1;
    }

    public void EndSpawnCoin() => pup?.CancelUpdate(GridTask);

    /// <summary>
    /// Lets one more row come, then waits for EndEvent; the longer timer from OnSucceed leads to
    /// the same TimeUpSuccess.
    /// </summary>
    public void TimeUp1()
    {
        finishingSpawn = true;
        pup?.CancelWaitToDo(MainChar.QuitSpecialDelay);
        GameMaster.caller.Listen(EndEvent, timeUpSuccess!);
    }

    /// <summary>
    /// Only asks for the end. The ride goes on until the hero is next on the boulder and RunStep
    /// sees finishing.
    /// </summary>
    public void TimeUpSuccess() => pup?.WaitToDo(finishLater, 10, null, UpdatePhase.Fixed);

    /// <summary>
    /// Lets the totem pay out and clears myLog first, so Finish skips the plain dismissal and does
    /// not overwrite the boost with 30.
    /// </summary>
    void FinishSuccess()
    {
        receiveVerticalBoost(V, 18, true, true, 0);
        if (myLog is { } log)
        {
            log.TotemBurst(amountReceived);
            myLog = null;
        }
        Finish();
    }

    public void Finish()
    {
        if (myChar is not { } hero) return;
        GameHelper.spawnParticles(hero, HatPart, 0, 0, 0, 12);
        if (myLog is { } log)
        {
            hero.vY = 30;
            log.retreating = true;
            myLog = null;
        }
        hero.QuitSpecial();
    }

    // --- the hooks shared with the infinite stomp ---

    protected override string SecondMission => "inThornduo2";

    protected override bool LandsNow => canControl && !midAnim;

    /// <summary>The floor under the boulder: the infinite stomp's landing, without a boot to squash.</summary>
    public override void OnLand()
    {
        if (myChar is not { } hero || !LandOnBoot(hero)) return;
        hero.StompExplosion();
        GameHelper.instance?.shaker?.Shock(0.2f, 40, 30, 18, 0.1f);
        // The same 75 as in OnStart, so the ride goes on at its usual height.
        PutGroundBackLater(75);
    }

    /// <summary>
    /// A tap does not stomp during the ride; jumping has its own controls.
    /// </summary>
    public override void OnClick() { }

    public override void Success()
    {
        // midAnim lets this run once, and it also turns LandsNow off for the rest of the ride.
        if (midAnim) return;
        MissionMaster2.Call("thornduoSuccess");
        if (myChar is { } hero) hero.infiniteStomp = false;
        MissionMaster2.Call("outThornduo0");
        StopControlFor(25);
        midAnim = true;
        GameMaster.caller.Call(MainCharStateInfiniteStomp.SucceedStompEvent);
        base.Success();
    }

    /// <summary>
    /// A door takes the boulder away but leaves the form running. Coins already collected are paid
    /// if the gems were complete, and the grid stops.
    /// </summary>
    public override void OnDoor()
    {
        if (myChar is not { } hero) return;
        hero.receiveVerticalBoost(V * 0.33f, Rng.Range(22, 25), false, true, 0);
        hero.receiveHorizontalBoost(H * 0.33f, 0.5f, true);
        if (myLog is { } log)
        {
            if (succeeded) log.TotemBurst(amountReceived);
            else log.OnDoor();
            myLog = null;
        }
        EndSpawnCoin();
    }

    /// <summary>
    /// Clears up after any ending, including one forced from outside while the boulder is still
    /// there. It has to undo what OnStart and OnSucceed registered, because those timers, controls
    /// and listeners refer to this instance.
    /// </summary>
    public override void OnFinish()
    {
        if (myChar is not { } hero) return;
        if (myLog is { } log)
        {
            // Reached with the boulder still present when neither Finish nor OnDoor has let it go;
            // the collected coins are still paid after a success.
            if (succeeded) log.TotemBurst(amountReceived);
            else log.retreating = true;
            myLog = null;
        }
        hero.zoomLocked = false;
        pup?.CancelWaitToDo("focus");
        pup?.CancelWaitToDo(JumpEndTag);
        pup?.CancelWaitToDo(QuitSpecial2Tag);
        pup?.CancelWaitToDo(RegisterControlsTag);
        pup?.CancelWaitToDo(FinishTimeUpTag);
        pup?.UnRegisterControl(ClickUpTag);
        pup?.UnRegisterControl(ClickDownTag);
        pup?.UnRegisterControl(ClickUpATag);
        pup?.UnRegisterControl(ClickDownATag);
        EndSpawnCoin();
        ad?.Stop();
        ad = null;
        base.OnFinish();
        // Removing a listener needs the same delegate that was added, which is why these are kept
        // in fields.
        if (onFailure is not null) GameMaster.caller.CancelListen(FailureEvent, onFailure);
        if (endSpawnCoin is not null) GameMaster.caller.CancelListen(NextDoor0Event, endSpawnCoin);
        if (timeUpSuccess is not null) GameMaster.caller.CancelListen(EndEvent, timeUpSuccess);
        hero.stomping = false;
        MissionMaster2.Call(MissionEvents.OutThornduo);
        MissionMaster2.Call(MissionEvents.SpecialFinished);
        if (hero.myColl is { } c) c.offset = new Vector2(0, c.offset.y);
        hero.UnFocusOnRumbalo(1, 0.5f, 0);
        if (succeeded)
        {
            // The upward push is for a hero leaving the boulder itself; one in the air keeps his
            // own vertical speed. After a failure it is much weaker, and there is no forward push.
            if (onGround) receiveVerticalBoost(V, Rng.Range(34, 37), true, true, 0);
            receiveHorizontalBoost(H * 0.33f, 0.33f, true);
        }
        else if (onGround) receiveVerticalBoost(V * 0.15f, Rng.Range(10, 13), false, true, 0);
        pup?.CancelWaitToDo(MainChar.QuitSpecialDelay);
        StopControlFor(10);
        pup?.CancelWaitToDo("putGroundHeightBack");
        hero.transform.localEulerAngles = Vector3.zero;
        hero.maybeTooMuchCurrency = false;
        hero.groundHeightMod = 0;
        // The door is checked 3 frames later, when the next form has taken over.
        pup?.WaitToDo(checkDoor, 3, null, UpdatePhase.Fixed);
    }
}
