/*
 * Runs one worm ride from dive to exit, with almost everything hung on timers and the fixed-step
 * update. OnStart sets up the hero, the moles, the worm and the listeners; OnUpdate then moves the
 * hero between the rules for above and below GroundLine. Each way of ending goes through Finish,
 * which only sets finishing and takes control away. OnUpdate sees that flag, lifts the hero past
 * -450 and calls QuitSpecial, while OnFinish undoes what OnStart changed. MakeActions must have
 * run before OnStart, which passes on the delegates it builds.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The drill: the hero dives into the ground in a worm and is steered underground (hold to push down against the
/// ground's lift, tap for a short burst down). Moles run at it; each one eaten is a diamond. After 27 a golden mole
/// comes: eaten, it is the success and a big diamond pays every mole; missed, or after 400 steps, or at a door from
/// step 5 on or in a rift, the form rises and ends.
/// </summary>
public class MainCharStateDrill : ForcedBoostForm
{
    public const string TutoPage = "pop_tutoWorm";
    public const string EnterSound = "ZSL_SFX_Tideclaws_Entering_Powerup";
    public const string EatingLoop = "RZ3_SFX_Worm_Ground_Eating";
    public const string MoleSound = "RZ3_SFX_Worm_Gummy_Increment_01";
    public const string SuccessSound = "ZSL_SFX_Tideclaws_Hit_Packrat";
    public const string DrillPart = "enemies/02_particles/DrillPart";
    public const string WormNoBoardPart = "enemies/02_particles/DrillWormNoBoardPart";
    public const string PartGummySuccess = "enemies/02_particles/drillPartGummySuccess";
    public const string FinishWormTag = "finishWorm";
    public const string SpawnNextMoleTag = "SpawnNextMole";
    public const string RemoveGroundTag = "removeGround";
    const string RegisterControlsTag = "registerControls";
    const string UnBurstTag = "UnBurst";
    const string BurstTask = "GoingDownBurst";
    const string ClickDownTag = "clickDown";
    const string ClickDownATag = "clickDownA";
    public const float GroundLine = -575;
    public const float Bottom = -1600;
    public const int FormSteps = 400;
    public const int MolesBeforeGolden = 27;

    /// <summary>
    /// Counts down past zero: 27 to 1 are ordinary moles, 0 is the golden one, and negative values
    /// pick the waits of the moles after it.
    /// </summary>
    public int numMolesToSpawn;
    public int maxMolesToSpawn;
    public int numMoles;
    /// <summary>
    /// Height of the last mole placed, from which the next one keeps its distance. Zero lies
    /// outside the mole band, so it serves as the mark for no mole yet.
    /// </summary>
    public float previousMoleYPos;
    /// <summary>
    /// Named by depth, not by value: minMoleY is the shallow edge (-880) and maxMoleY the deep one
    /// (-1300), so maxMoleY is the smaller number and goes first in a range.
    /// </summary>
    public float minMoleY, maxMoleY;
    public int numDiamonds;
    public bool firstTimeUnderground;
    public bool finishing;
    public bool succeeded;
    public bool burst;
    public Worm? worm;
    public AudioObject? aud;

    Action? finish, onDoorSpawned, registerControls, goDown, clickDown, goDownBurst, unBurst, spawnNext, stopAud;
    /// <summary>
    /// Holds the paused loop for stopAud, since OnFinish clears aud before the delayed stop runs.
    /// </summary>
    AudioObject? pausedAud;
    // The eating loop's handle, played through again by every drill: a form begun in play makes no new one.
    AudioObject? eatingRecord;

    static readonly Action showTuto = static () => FormLessons.Show(TutoPage);
    static readonly Action cactusStar = static () => MainChar.instance?.GetStar(nameof(SpecialEvent.FirstCactusHit), 0);
    static readonly Action removeGround = static () => GameHelper.instance?.groundCam?.SetActive(false);

    protected override void MakeActions()
    {
        base.MakeActions();
        finish = Finish;
        onDoorSpawned = OnDoorSpawned;
        registerControls = RegisterControls;
        goDown = GoDown;
        clickDown = ClickDown;
        goDownBurst = GoDownBurst;
        unBurst = () => burst = false;
        spawnNext = SpawnTHAMOLES;
        stopAud = () => pausedAud?.Stop();
        eatingRecord = AudioManager.SpareHandle();
    }

    static float H => GummyStats.drillHorizontal;

    public override bool breaksDoors => true;

    public override void OnStart()
    {
        if (myChar is not { } hero) return;
        MissionMaster2.Call(MissionEvents.StartSpecial);
        MissionMaster2.Call(MissionEvents.InTunnelgeist);
        AudioManager.PlayOneShot(EnterSound);
        if (GameHelper.instance is { riftLevel: > 0 }) pup?.Listen(DoorGraphics.DoorSpawnedEvent, onDoorSpawned!);
        Vector3 p = hero.transform.position;
        hero.transform.position = new Vector3(p.x, p.y, hero.initZ - 100);
        // The zero height must be set before the moles are placed, and the filling must come
        // before the schedule, so that the first scheduled mole keeps clear of the last one laid
        // out here.
        numMoles = 0;
        previousMoleYPos = 0;
        numMolesToSpawn = maxMolesToSpawn = MolesBeforeGolden;
        // Control stays off until the hero first passes below GroundLine, where OnUpdate turns it
        // on.
        canControl = false;
        hero.wasUnderground = false;
        hero.immune = true;
        hero.inNormalState = false;
        firstTimeUnderground = false;
        minMoleY = -880;
        maxMoleY = -1300;
        hero.canGoUnder = true;
        // Listened to on the shared caller, not on pup, so OnFinish has to cancel it there by
        // hand.
        GameMaster.caller.Listen(Mole.MissedEvent, finish!);
        numDiamonds = 0;
        pup?.SetUpdate(onUpdate, MainChar.CurrentUpdateTask, UpdatePhase.Fixed, 0);
        FillUndergroundWithMoles();
        SpawnTHAMOLES();
        // The form's usual click handlers go now, and the same tags are taken up again 10 steps
        // later by RegisterControls for steering.
        pup?.UnRegisterControl(ClickTag);
        pup?.UnRegisterControl(ClickATag);
        pup?.WaitToDo(registerControls, 10, RegisterControlsTag, UpdatePhase.Fixed);
        hero.stopVerticalFor(1);
        hero.receiveHorizontalBoost(H * 0.2f, 0.33f, true);
        // The dive begins with a hop: at least 55 upwards, after which the pull in OnUpdate brings
        // the hero down to the ground.
        hero.vY = Math.Max(hero.vY, 55);
        GameHelper.spawnParticles(hero, DrillPart, 0, 0, 0, -30);
        WormAppears();
        // The cactus form shares this first-time event: each form still shows its own lesson once.
        MainCharStateInfiniteStomp.FirstHitLesson(TutoPage, showTuto, cactusStar);
        if (hero.spr is { } s) s.enabled = false;
        GameHelper.instance?.groundCam?.SetActive(true);
        // A drill that ended less than 15 steps ago still has a removal of the ground camera
        // waiting, which would switch it off in the middle of this ride.
        GameMaster.allPlaysPuppet?.CancelWaitToDo(RemoveGroundTag);
        pup?.WaitToDo(finish, FormSteps, FinishWormTag, UpdatePhase.Fixed);
        hero.ZoomTo(1.01f, 0.55f, 0, Ease.OutQuad, -1);
    }

    void WormAppears()
    {
        if (myChar is not { } hero) return;
        worm = Puppet.instantiate(Worm.Path, hero.trans.position)?.GetComponent<Worm>();
        if (worm is null) return;
        worm.toFollow = hero.transform;
        worm.ShowRider(hero);
        Transform t = worm.transform;
        t.Find("part0/wormHandle1/ombra_hand")?.gameObject.SetActive(hero.isGrovak);
        t.Find("part0/wormHandle1/ombra_hair")?.gameObject.SetActive(hero.isGrovak);
        t.Find("part0/wormHandle1/ombra_arm")?.gameObject.SetActive(hero.isGrovak);
        t.Find("part0/wormHandle1/arm")?.gameObject.SetActive(!hero.isGrovak);
    }

    // --- moles ---

    /// <summary>A height in the mole band, never within 55 of the last mole's: pushed to 55 off it, inwards.</summary>
    public float FindNewSpawnY()
    {
        // With the last mole at -1000, a draw of -980 is too close and becomes -945. With the last
        // at -900, a draw of -890 would go to -845, above the band, so it turns the other way to
        // -955.
        float p = previousMoleYPos;
        float r = Rng.Range(maxMoleY, minMoleY);
        if (p <= r && r <= p + 55) return p + 55 > minMoleY ? p - 55 : p + 55;
        if (p - 55 <= r && r < p) return p - 55 < maxMoleY ? p + 55 : p - 55;
        return r;
    }

    public void FillUndergroundWithMoles()
    {
        if (myChar is not { } hero) return;
        float s = 0;
        // Lays moles from the left across to the place where scheduled ones enter, 400 to 700
        // apart. The gap is added before placing, so none stands nearer than x = 400 and the last
        // one lands beyond 3000. These count neither in numMoles nor against the 27.
        while (s <= 3000)
        {
            int gap = Rng.Range(400, 700);
            float y = previousMoleYPos == 0 ? Rng.Range(maxMoleY, minMoleY) : FindNewSpawnY();
            previousMoleYPos = y;
            s += gap;
            Puppet.instantiate(Mole.Path, new Vector3(s, y, hero.transform.position.z + 0.1f));
        }
    }

    /// <summary>The mole schedule: 27 faster and faster, the golden one, a quick cluster, a pause, then a steady trickle.</summary>
    public void SpawnTHAMOLES()
    {
        previousMoleYPos = FindNewSpawnY();
        int n = numMolesToSpawn;
        int wait;
        if (n >= 1)
        {
            SpawnMole();
            // k grows from 0 to 3 as n falls: at n = 27 the wait is drawn from 7 to 9, at n = 14
            // from 6 to 8, at n = 1 from 4 to 6.
            int k = (int)(4 * (1 - n / 27f));
            wait = Rng.Range(7 - k, 9 - k);
        }
        else if (n == 0)
        {
            SpawnGoldenMole();
            wait = 2;
        }
        else
        {
            SpawnMole();
            // Values -1 to -11 give the quick cluster, -12 places one more mole and then waits 25
            // steps, and lower values go on until OnFinish cancels the tag.
            wait = n >= -11 ? Rng.Range(2, 5) : n == -12 ? 25 : Rng.Range(6, 10);
        }
        numMolesToSpawn -= 1;
        pup?.WaitToDo(spawnNext, wait, SpawnNextMoleTag, UpdatePhase.Fixed);
    }

    public void SpawnMole()
    {
        if (myChar is not { } hero) return;
        // The growing count sets each scheduled mole 0.01 further in z than the one before, so
        // overlapping ones do not share a depth.
        Puppet.instantiate(Mole.Path, new Vector3(3000, previousMoleYPos, hero.transform.position.z + 0.1f + 0.01f * numMoles));
        numMoles += 1;
    }

    public void SpawnGoldenMole()
    {
        if (myChar is not { } hero) return;
        // Drawn freely from the band: the 55 spacing does not apply, and previousMoleYPos is left
        // alone.
        float y = Rng.Range(maxMoleY, minMoleY);
        Mole? golden = Puppet.instantiate(Mole.GoldenPath, new Vector3(3000, y, hero.transform.position.z + 0.05f))?.GetComponent<Mole>();
        if (golden is not null) golden.isGolden = true;
    }

    // --- motion ---

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        float t = TimeOf(hero);
        float y = hero.y;
        if (y < GroundLine)
        {
            // Runs once per crossing. The entry speed is at least 65 downwards, so the hero
            // clearly breaks through; on the first crossing it is cut to three quarters, for
            // example -65 to -48.75, just as the player gets control.
            if (!hero.wasUnderground)
            {
                if (aud is not null) aud.Resume();
                else aud = eatingRecord = AudioManager.PlayAgain(eatingRecord, EatingLoop, 1, 1, 0, 0, true);
                MissionMaster2.Call(MissionEvents.BelowGround);
                hero.vY = Math.Min(-65, hero.vY);
                hero.wasUnderground = true;
                GameHelper.instance?.shaker?.Shock(0.75f, 30, 30, 9, 0.1f);
                if (!firstTimeUnderground)
                {
                    firstTimeUnderground = true;
                    canControl = true;
                    hero.vY *= 0.75f;
                    priority = 4;
                }
            }
            UndergroundUpdate(hero, t);
        }
        else if (hero.wasUnderground)
        {
            aud?.Pause();
            hero.vY = Math.Max(35, hero.vY);
            hero.wasUnderground = false;
            if (hero.inDoorMode)
            {
                if (hero.inRift) MissionMaster2.Call(MissionEvents.DoorReached);
                hero.vY = Math.Max(35, hero.vY);
                pup?.WaitToDo(finish, 4, null, UpdatePhase.Fixed);
            }
        }
        base.OnUpdate();
        // Read again after the base step, since the height may have changed. Falling is pulled
        // harder than rising, which shortens leaps out of the ground.
        if (hero.y > GroundLine)
        {
            if (hero.vY < 0) hero.vY -= 2.5f;
            else hero.vY -= 1;
        }
        // Quitting waits for -450, which is 125 above GroundLine, so the worm is well out before
        // the form ends. Until then the climb gains 10 a step at full time scale, capped at 70.
        if (finishing)
        {
            if (hero.y > -450)
            {
                hero.receiveHorizontalBoost(H * 0.2f, 0.33f, true);
                hero.QuitSpecial();
            }
            else
            {
                hero.vY += 10 * t;
                hero.vY = Math.Min(hero.vY, 70);
            }
        }
    }

    public void UndergroundUpdate(MainChar hero, float t)
    {
        // Lift and drag balance each other: at t = 1, a hero left alone underground tends to (28.8
        // + 3.2) * 0.9 = 28.8 upwards.
        hero.vY += 3.2f * t;
        if (hero.y < Bottom)
        {
            // Set back just inside the limit with a slight rise, so the next step does not start
            // below Bottom.
            hero.vY = 1;
            hero.y = Bottom + 1;
        }
        hero.vY *= Mathf.Lerp(1, 0.9f, t);
    }

    // --- controls ---

    public void RegisterControls()
    {
        pup?.RegisterControl(InputPhase.Button, Inputs.MouseKey, goDown, ClickTag, 0, 0);
        pup?.RegisterControl(InputPhase.Button, ControllerButton.A, goDown, ClickATag, 0, 0);
        pup?.RegisterControl(InputPhase.ButtonDown, Inputs.MouseKey, clickDown, ClickDownTag, 30, 15);
        pup?.RegisterControl(InputPhase.ButtonDown, ControllerButton.A, clickDown, ClickDownATag, 30, 15);
    }

    public void GoDown()
    {
        // Holding does nothing during a burst, so the two pushes do not add up.
        if (myChar is not { } hero || !canControl || hero.y >= GroundLine || burst) return;
        hero.vY -= 3.6f * TimeOf(hero);
    }

    public void ClickDown()
    {
        // A tap counts only while the hero is rising or sinking slower than 2; in a faster descent
        // holding alone steers.
        if (myChar is not { } hero || !canControl || hero.y >= GroundLine || hero.vY <= -2) return;
        burst = true;
        pup?.SetLimitedUpdate(goDownBurst, BurstTask, 8, UpdatePhase.Update);
        pup?.WaitToDo(unBurst, 8, UnBurstTag, UpdatePhase.Fixed);
    }

    public void GoDownBurst()
    {
        // Checks control and depth at each push, because the hero may surface or lose control
        // while the burst is still running.
        if (myChar is { } hero && canControl && hero.y < GroundLine) hero.vY -= 3.6f * TimeOf(hero);
    }

    // --- eating ---

    public void receiveMole()
    {
        receiveHorizontalBoost(H * 0.018f, 0.75f, true);
        numDiamonds += 1;
        // The count is raised first, so the last argument climbs from 0.87 at the first mole to
        // 1.05 at the tenth.
        AudioManager.PlayOneShot(MoleSound, 1f, 0.85f + 0.02f * numDiamonds);
    }

    public override void Success()
    {
        if (myChar is not { } hero) return;
        MissionMaster2.Call(MissionEvents.TunnelgeistSuccess);
        receiveHorizontalBoost(H * 0.06f, 0.75f, true);
        SpawnBigDiamond(hero);
        AudioManager.PlayOneShot(SuccessSound);
        hero.SlowMoInstant(0.9f, 1, 0.1f);
        hero.UnFocusOnRumbalo(1, 0.1f, 0);
        succeeded = true;
        // Winning does not quit at once: the hero still has to rise, and succeeded is kept for
        // OnFinish to read.
        Finish();
    }

    void SpawnBigDiamond(MainChar hero)
    {
        WormDiamond? diamond = Puppet.instantiate(WormDiamond.Path, hero.trans.position + new Vector3(25, 0, 0))?.GetComponent<WormDiamond>();
        if (diamond is null) return;
        diamond.posToGo = Vector2.zero;
        diamond.numDiamonds = numDiamonds;
        diamond.Go();
    }

    // --- boosts and doors ---

    /// <summary>A door ends the drill only in a rift or from the level's fifth step on.</summary>
    public override void OnDoor()
    {
        if (myChar is not { } hero) return;
        // With no GameHelper instance the pattern does not match, so the door ends the drill.
        if (GameHelper.instance is { riftLevel: < 1, currentStep: < 5 }) return;
        // Replaces any dive with an upward speed, so the rise to the exit starts right away.
        if (hero.y < -450) hero.vY = 25;
        Finish();
    }

    public void OnDoorSpawned() => OnDoor();

    /// <summary>Asks for the end: the form rises out of the ground and quits. Safe to ask again.</summary>
    public void Finish()
    {
        // Also drops the pending control registration, so a finish in the first 10 steps cannot be
        // followed by new controls. Mole spawning and the missed-mole listener live on until
        // OnFinish.
        pup?.CancelWaitToDo(FinishWormTag);
        pup?.CancelWaitToDo(UnBurstTag);
        pup?.CancelWaitToDo(RegisterControlsTag);
        pup?.CancelUpdate(BurstTask);
        if (onDoorSpawned is not null) pup?.CancelListen(DoorGraphics.DoorSpawnedEvent, onDoorSpawned);
        finishing = true;
        canControl = false;
        pup?.UnRegisterControl(ClickDownTag);
        pup?.UnRegisterControl(ClickDownATag);
    }

    public override void OnFinish()
    {
        if (myChar is not { } hero) return;
        // The form may be quit without having asked for its end, so the timers and controls are
        // cleared here too. This also turns canControl off, which is why it is settled again
        // below.
        Finish();
        MissionMaster2.Call(MissionEvents.SpecialFinished);
        MissionMaster2.Call(MissionEvents.OutTunnelgeist);
        if (finish is not null) GameMaster.caller.CancelListen(Mole.MissedEvent, finish);
        pup?.CancelWaitToDo(SpawnNextMoleTag);
        hero.canGoUnder = false;
        hero.transform.localEulerAngles = Vector3.zero;
        hero.ResetCenterRumbalo(0.3f, Ease.OutQuad);
        base.OnFinish();
        // After a success control comes back through StopControlFor instead of at once. The flag
        // is cleared only after this test.
        if (succeeded) StopControlFor(10);
        else canControl = true;
        succeeded = false;
        worm?.Explode();
        worm = null;
        GameHelper.spawnParticles(hero, WormNoBoardPart);
        if (Puppet.instantiate(PartGummySuccess, hero.trans.position)?.GetComponent<EnemyVictim>() is { } piece)
        {
            piece.Start2(false);
            piece.vY = hero.vY + 4;
        }
        if (hero.spr is { } s) s.enabled = true;
        Vector3 p = hero.transform.position;
        hero.transform.position = new Vector3(p.x, p.y, hero.initZ);
        // Waits on the shared puppet under a tag, so that the next drill can cancel it.
        GameMaster.allPlaysPuppet?.WaitToDo(removeGround, 15, RemoveGroundTag, UpdatePhase.Fixed);
        if (aud is { } held)
        {
            // Silenced now and stopped two steps later; clearing aud makes the next descent start
            // the loop anew instead of resuming it.
            held.Pause();
            pausedAud = held;
            pup?.WaitToDo(stopAud, 2, null, UpdatePhase.Fixed);
        }
        aud = null;
        hero.immune = true;
        pup?.WaitToDo(FormContent.endImmune, 5, null, UpdatePhase.Fixed);
    }
}
