/*
 * Sets the hero up in two steps and takes it down again, with the animation, attack stance and
 * kick-back code that runs between. OnCreate looks up the child objects, copies the balance values
 * and makes the delegates; Start then registers some of those delegates, so it depends on OnCreate
 * having run. The called flag, set by NewCharCalled, decides in Start whether the hero joins a run
 * in progress or begins a new one. The static instance and the MainCharState fields point to the
 * latest hero created, and OnDestroy clears them only if they still belong to the one being
 * destroyed. Stance changes store a number in currentAttack and go through playAnim, which may
 * refuse a clip.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

// The hero's creation, first frame, focus loss, mid-run replacement and destruction.
public partial class MainChar
{
    public const string ChangePitchEvent = "changePitch";
    public const string NextDoorEvent = "nextDoor";
    public const string GoldenMolePopEvent = "goldenMolePop";
    public const string ResetTimeScaleTask = "resetTimtimeScale";
    /// <summary>
    /// OnCreate fetches the coin stack by this path, and spawnCurrency uses the same path to
    /// instantiate coins and to ask whether stock is held, so all of them must agree on it.
    /// </summary>
    public const string CurrencyPath = "MainCharEffects/currency";
    public const string PoliceBurstPath = "enemies/02_particles/PolicePartDeadOnlyPlant";
    public const string ZoomOutMod = "zoomOut";

    /// <summary>
    /// OnCreate fills these, so that registering and cancelling a listener hand over the same
    /// delegate object.
    /// </summary>
    Action? enterDoor, goldenMolePop, resetTimeScale, setUpStomps, clearParticles;
    Action<float>? changePitch;

    const int HeroTaskRoom = 64, HeroDelayRoom = 64, HeroListenRoom = 32, HeroControlRoom = 12, HeroTweenTagRoom = 64;

    public override void OnCreate()
    {
        Progress p = RecordAccess.progress;
        // An equality, not a threshold: the flag is true only while the launch count is exactly
        // ABversion, and false below and above it.
        stompTuto = p.numLaunches == p.ABversion;
        // The newest hero takes over at once, even while an older one still exists; OnDestroy
        // relies on this.
        instance = this;
        // Made with the hero: the first focus zoom or the first way out of a cotton cloud in flight makes none.
        _moveAction ??= update;
        focusZoomStay ??= () => ZoomTo(1.3f, focusTime, 0.5f, Ease.OutQuart, 0);
        MakeCottonHandlers();

        Transform t = transform;
        if (t.Find("rocket1") is { } r1) { rocket1 = r1.GetComponent<FXRocketFlame>(); rocket1?.Hide2(); }
        if (t.Find("rocket2") is { } r2) { rocket2 = r2.GetComponent<FXRocketFlame>(); rocket2?.Hide2(); }
        fireworkFlame = KeepHidden("fireworkFlame");
        bullRocket = KeepHidden("bullRocket");
        if (t.Find("Glimbart") is not null)
        {
            glimbartRocket1 = t.Find("Glimbart/rocket1")?.gameObject;
            glimbartRocket2 = t.Find("Glimbart/rocket2")?.gameObject;
        }
        if (isMoxtar || isGrovak)
        {
            freeFallStompGO = KeepHidden("FreeFallStompFX");
            // The search must include inactive objects, because KeepHidden has just switched this
            // one off.
            freeFallStompAnimator = freeFallStompGO?.GetComponentInChildren<SpriteAnimator>(true);
        }
        AnchorBoucaneAfterBurn = t.Find("AnchorBoucaneAfterBurn");
        AnchorBoucaneFinishSlide = t.Find("AnchorEndBoucaneSlide");
        sorelleFlames = KeepHidden("FlameContainer");
        AnchorFlameMoto = t.Find("AnchorFlameMoto");
        sorelleHelmet = KeepHidden("sorelleHelmet");
        honeyHands = KeepHidden("honeyHands");
        sorelleCart = KeepHidden("sorelleCart");
        chipmunkLaser = KeepHidden("ChipmunkLaser");
        sorelleOmbraHair = KeepHidden("sorelleOmbraHair");
        sorelleOmbraHair2 = KeepHidden("sorelleOmbraHair2");
        nyanOmbraHair = KeepHidden("mayorOmbraHair");

        myColl = GetComponent<FakeCollider>();
        MainCharState.myChar = this;
        MainCharState.pup = pup;
        fireworkSound = AudioManager.SpareHandle();
        nyanSound = AudioManager.SpareHandle();
        stompHud = UI.Get("hud_pucks", true)?.GetComponentInChildren<PucksCollection>(true);
        // Must come before the speedometer is set up below, which reads the maxSpd copied here.
        StartStats();
        // With a quality of 2 or less, or no settings, shadow is not assigned, so its users have
        // to check for null.
        if (GameMaster.settings is { } settings && settings.quality > 2) shadow = GetComponent<ShadowCaster>();
        currencyStack = Puppet.GetStack(CurrencyPath);
        speedometer = UI.Get("hud_currentSpeed", true)?.GetComponent<Speedometer>();
        speedometer?.SetMaxSpeed(maxSpd);
        pPup = GetComponent<ParticlePuppet>();
        base.OnCreate();
        isLaunching = true;
        initZ = z;

        // These calls fill delegate fields used during the flight. BindPayoutActions, for example,
        // makes endCurrencyThrottle, the action spawnCurrency schedules to let coins spawn again.
        BindLaunchActions();
        BindFlightActions();
        BindStompActions();
        BindCameraActions();
        BindEndActions();
        // The doors' actions are bound now too: a first door in a flight would otherwise bind them in the cake.
        EnsureDoorActions();
        cakeLoopHandle = AudioManager.SpareHandle();
        BindContactActions();
        BindSpecialsActions();
        BindHookActions();
        BindHurtActions();
        BindPayoutActions();
        BindEffectsActions();
        // ChangeNormalStance has two overloads; the field's type selects the one taking an
        // animator and a clip, which forwards to the one without arguments.
        changeStanceOnClipEnd = ChangeNormalStance;
        enterDoor = enterDoorState;
        goldenMolePop = onGoldenMolePop;
        resetTimeScale = ResetTimeTimeScale;
        setUpStomps = updateStomps;
        clearParticles = clearAllParticles;
        changePitch = OnChangePitch;
        // This listener sits on the shared caller, not on the hero's own companion, so OnDestroy
        // has to remove it there.
        Master.caller.Listen(ChangePitchEvent, changePitch);
    }

    /// <summary>
    /// Returns the hidden child for later use, or null if this hero has no child of that name, so
    /// callers must allow for null.
    /// </summary>
    GameObject? KeepHidden(string child)
    {
        GameObject? go = transform.Find(child)?.gameObject;
        go?.SetActive(false);
        return go;
    }

    /// <summary>Copies the balance values the hero flies by.</summary>
    public void StartStats()
    {
        stompInDoor = CharacterStats.stompInDoor;
        aerodynamics = CharacterStats.aerodynamics;
        launchPower = CharacterStats.launchPower;
        cakecarverpower = CharacterStats.cakecarver;
        pickpocket = CharacterStats.pickpocket;
        bounciness = CharacterStats.bounciness;
        bounceLvlNorm = CharacterStats.bouncinessNorm;
        speedAdd = CharacterStats.speedAdd;
        speedAddGround = CharacterStats.speedAddGround;
        strength = CharacterStats.strength;
        bodybuilding = CharacterStats.bodybuilding;
        luck = CharacterStats.luck;
        maxStomp = CharacterStats.maxStomp;
        maxSpd = CharacterStats.speedometer;
        // Computed last because it needs the maxSpd assigned just above.
        minSpdForShake = ShakeThreshold(maxSpd, CharacterStats.speedometerForShake(4), CharacterStats.speedometerForShake(7), CharacterStats.speedometerForShake(8));
    }

    /// <summary>The general speed above which the camera shakes, for a speed limit and three speedometer levels.</summary>
    public static float ShakeThreshold(float maxSpd, float s4, float s7, float s8)
    {
        // With levels 40, 70 and 80 the midpoint of the upper two is 75. A limit of 40 gives 37, a
        // limit of 60 gives 57, and any limit above 75 gives 75, so the threshold stops growing
        // with the limit.
        if (maxSpd <= s4) return s4 - 3;
        if (maxSpd > (s7 + s8) * 0.5f) return (s7 + s8) * 0.5f;
        return maxSpd - 3;
    }

    const string Sfx3Category = "SFX3";

    void OnChangePitch(float p)
    {
        // "SFX3" belongs with the effects: a lookup of "SFX" alone never met its sounds.
        IReadOnlyList<AudioObject> sounds = AudioManager.playing;
        for (int i = sounds.Count - 1; i >= 0; i--)
        {
            AudioObject sound = sounds[i];
            // Effects follow p closely and SFX3 only slightly: p = 0.5 gives 0.625 here and 0.9
            // below, while p = 1 gives 1 for both. Sounds of other categories keep their pitch.
            if (sound.category.name == AudioManager.SFX) sound.pitch = (3 * p + 1) * 0.25f;
            else if (sound.category.name == Sfx3Category) sound.pitch = (p + 4) * 0.2f;
        }
    }

    protected override void Start()
    {
        // A hero without a ShadowCaster is switched off here and gets none of the setup below,
        // including its door and mole listeners.
        if (GetComponent<ShadowCaster>() is null)
        {
            gameObject.SetActive(false);
            return;
        }
        updateStomps();
        PuppetMaster.WaitToDo(setUpStomps, 2, null, GameState.Generic, 0, UpdatePhase.Update);
        if (pup is { } companion)
        {
            companion.myPlayer = 1;
            // The forms pile their tasks and delays on the hero's companion.
            companion.ReserveRoom(HeroTaskRoom, HeroDelayRoom, HeroListenRoom);
            companion.ReserveControls(HeroControlRoom);
            companion.ReserveTweenTags(HeroTweenTagRoom);
        }
        if (shadow is not null) shadow.enabled = false;

        particler = transform.Find("particler")?.GetComponent<ParticleSystem>();
        arrayOfCakeParticles = transform.Find("cakeParticles")?.GetComponentsInChildren<ParticleSystem>(true) ?? Array.Empty<ParticleSystem>();
        arrayOfCakeParticles_Inf = transform.Find("cakeParticles_Inf")?.GetComponentsInChildren<ParticleSystem>(true) ?? Array.Empty<ParticleSystem>();
        // The two arrays must be filled first, since this loops over them; a missing child gives
        // an empty array, not null, so the loops simply do nothing.
        clearAllParticles();
        pup?.WaitToDo(clearParticles, 2, null, UpdatePhase.Fixed);
        if (particler is not null) particlerPos = particler.transform.localPosition;
        FormStock.PrepareAnchors(this);

        hookVisual = GetComponentInChildren<HookVisual>(true);
        hookVisual?.gameObject.SetActive(false);
        grabMeIfNothing = GameObject.Find("GrabMeIfNothing")?.transform;

        pup?.Listen(NextDoorEvent, enterDoor!);
        pup?.Listen(GoldenMolePopEvent, goldenMolePop!);

        // A replacement hero only takes over the camera and keeps the run's kill money. Otherwise
        // a new run starts: the money is zeroed, control is withheld and the hero is placed at the
        // start point for its kind.
        if (called)
        {
            if (Cameraman.inst is { } cam) cam.toFollow = transform;
        }
        else
        {
            playAnim("prepareToLaunch");
            GameMaster.playerStats.killMoney = 0;
            MainCharState.canControl = false;
            StartBestDist();
            StartFling();
            startPos = isMoxtar || isKestro ? new Vector3(-98.73712f, -447.4456f, 129.5f)
                : isQuenchet ? new Vector3(-103.6374f, -453.5708f, 129.5f)
                : new Vector3(-110, -450, 129.5f);
            transform.position = startPos;
        }

        clock = GlobalClock.main;
        originalRadius = myColl is not null ? myColl.radius : 0;
        CollideParticlesWithPlanes();
        Explosion.resetEnemsTouched();
        GameMaster.allPlaysPuppet?.SetUpdate(resetTimeScale, ResetTimeScaleTask, UpdatePhase.Update, 1_000_000_000);
        SpawnFairies();
        UI.Get("fieldRiftLevelHud", false)?.gameObject.SetActive(false);
        regularZoom = GameHelper.HasMod(ZoomOutMod) ? 0.75f : 1f;
        BasicEnemy.gummyBoost = CharacterStats.gummyBoost;
    }

    void ResetTimeTimeScale()
    {
        // The result is 1 for a frame lasting FrameTime at normal speed. A time scale of 0.5 on a
        // frame twice as long also gives 1. Without tm the scale counts as 1.
        float scale = tm is not null ? tm.timeScale : 1f;
        GameHelper.timeTimeScale = scale * Time.smoothDeltaTime / FrameTime;
    }

    /// <summary>The hero's speed particles bounce off every plane the particle bursts collide with.</summary>
    void CollideParticlesWithPlanes()
    {
        if (particler is null) return;
        List<Transform> planes = NormalParticleExplosion.allColliders;
        // The position in the list doubles as the plane's slot number, so the backward loop still
        // gives each plane its own slot.
        for (int i = planes.Count - 1; i >= 0; i--) particler.SetPlane(i, planes[i]);
    }

    /// <summary>Losing focus pauses a live run; regaining it does nothing here.</summary>
    void OnApplicationFocus(bool focused)
    {
        if (focused) return;
        if (!isDead && !GameMaster.paused) GameMaster.Pause();
    }

    protected override void OnDestroy()
    {
        if (enterDoor is not null) pup?.CancelListen(NextDoorEvent, enterDoor);
        if (changePitch is not null) Master.caller.CancelListen(ChangePitchEvent, changePitch);
        // When a replacement was created before this hero is destroyed, instance already points to
        // the newcomer, and clearing the shared fields would cut it off.
        if (instance != this) return;
        instance = null;
        MainCharState.myChar = null;
        MainCharState.pup = null;
    }

    /// <summary>Called on a hero that replaces another in mid-run: it skips the ring.</summary>
    public void NewCharCalled()
    {
        // Start reads this flag, so this method must run before Start for the hero to skip the
        // launch setup.
        called = true;
        BeginBeginGame();
    }

    public override bool playAnim(string animation, bool playAnyway = false)
    {
        // playAnyway overrides only the current form's refusal; the hook check further down still
        // applies.
        if (currentState is not null && !currentState.IsAnimOk(animation) && !playAnyway) return false;
        // The form was asked about "attackDoor", but a rolling hero plays "inCakeSpin" instead.
        // Otherwise the rotation is reset to upright. Either way hurted is cleared, even if the
        // hook check then refuses the clip.
        if (animation == "attackDoor")
        {
            if (rolling) animation = "inCakeSpin";
            else transform.localEulerAngles = Vector3.zero;
            hurted = false;
        }
        if (hooking && inNormalState && animation != "stompGo" && animation != "doorHurt") return false;
        // Leaving "hurtPolice" for any clip but "copEnd" spawns the burst. This must precede the
        // base call, while currentAnim still names the old clip.
        if (currentAnim == "hurtPolice" && animation != "hurtPolice" && animation != "copEnd")
            GameHelper.spawnParticles(PoliceBurstPath, this, 0, 30, -10);
        return base.playAnim(animation, playAnyway);
    }

    /// <summary>A new attack stance, 1 to 7, by the hero kind.</summary>
    public int GetNewAtt()
    {
        // For r = 0.5, Moxtar and Quenchet take index 2, stance 4, and the general formula gives
        // (int)4.5, also 4. Kestro and Grovak draw again for 1 to 5. The Math.Min caps matter if a
        // draw is exactly 1, which would give index 5 or stance 8.
        float r = Rng.value;
        int att = isMoxtar || isQuenchet ? MoxtarStances[Math.Min(4, (int)(r * 5))] : (int)(7 * r + 1);
        if (isKestro || isGrovak) att = (int)(5 * Rng.value + 1);
        return Math.Min(att, isKestro || isGrovak ? 5 : 7);
    }

    /// <summary>
    /// Shared by Moxtar and Quenchet, without stances 2 and 6. GetNewAtt hard-codes the length as a
    /// factor of 5 and a top index of 4, so change them together.
    /// </summary>
    static readonly int[] MoxtarStances = { 1, 3, 4, 5, 7 };

    /// <summary>Also the animator's clip-completed callback, whose arguments it ignores.</summary>
    public void ChangeNormalStance()
    {
        // Cleared before a new clip starts, or the end of that clip would call back and change the
        // stance again.
        if (anim is { } animator) animator.AnimationCompleted = null;
        switchedAttack = true;
        currentAttack = GetNewAtt();
        // Door mode takes priority. During a stomp outside it, only currentAttack changes and no
        // clip is played.
        if (inDoorMode) playAnim("attackDoor");
        else if (!stomping) playAnim(StanceClip(currentAttack));
    }

    public void ChangeNormalStance(SpriteAnimator animator, SpriteAnimationClip clip) => ChangeNormalStance();

    Action<SpriteAnimator, SpriteAnimationClip>? changeStanceOnClipEnd;

    public void switchAttack()
    {
        // The new number is stored even when no clip follows; playPreviousAttStance can show it
        // later.
        currentAttack = GetNewAtt();
        if (inNormalState && inDoorMode) playAnim("attackDoor");
    }

    public void playPreviousAttStance()
    {
        // While vY is positive nothing happens, so the "kestroFlap" update also keeps running.
        if (vY > 0) return;
        playAnim(StanceClip(currentAttack));
        pup?.CancelUpdate("kestroFlap");
    }

    static readonly string[] stanceClips = { "att0", "att1", "att2", "att3", "att4", "att5", "att6", "att7" };

    /// <summary>
    /// Numbers 0 to 7 come from the table without building a string; any other is joined on the
    /// spot, so 8 gives "att8".
    /// </summary>
    static string StanceClip(int attack) => attack >= 0 && attack < stanceClips.Length ? stanceClips[attack] : "att" + attack;

    /// <summary>The kick-back: the hero steps back from its x and the camera follows a quarter of the way.</summary>
    public float myKick
    {
        get => _myKick;
        set
        {
            _myKick = value;
            // A kick of 40 puts the hero at initx - 40 and the camera's x offset at 10. Zero or a
            // negative value puts the hero back at initx, though a negative one still shifts the
            // camera.
            x = value > 0 ? initx - value : initx;
            if (Cameraman.inst is { } cam) cam.wantedOffset = new Vector2(value * 0.25f, cam.wantedOffset.y);
        }
    }

    public void clearAllParticles()
    {
        UI.HideGroup("pauseHud", false, false);
        // Besides clearing particles, this hides the pause HUD, and the mission page too until the
        // first shop visit is recorded as done.
        if (!RecordAccess.progress.initialShopDone) UI.GetPage("missionInHudPage", false)?.Hide(true, false);
        StopAll(arrayOfCakeParticles);
        StopAll(arrayOfCakeParticles_Inf);
    }

    void StopAll(ParticleSystem[] systems)
    {
        for (int i = systems.Length - 1; i >= 0; i--)
        {
            ParticleSystem s = systems[i];
            pPup?.Stop(s);
            s.Pause();
            s.Stop();
            // Stop ends emission but leaves live particles to run out; Clear removes them at once.
            s.Clear();
        }
    }
}
