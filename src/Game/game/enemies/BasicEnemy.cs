using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// A gummy: every candy enemy that walks or flies towards the hero, and the base of the special, police and
/// mini-game kinds. It lives in its pool, runs against the scrolling world under a speed control, and pays the hero
/// by the way it dies. Its death show is in <c>BasicEnemy.DeathShow.cs</c>.
/// </summary>
public partial class BasicEnemy : BasicSimpleEntity
{
    public const string ShadowChild = "Sprite0";
    public const string HookMeChild = "hookMe";
    public const string RunClip = "run";
    public const string SquashGroup = "ecrase";
    public const string PlaceDelay = "place";
    public const string ColorUpdateTask = "colorUpdate";
    public const string ColorBalloonUpdateTask = "colorBalloonUpdate";
    public const string HookUpdateTask = "hookUpdate";
    public const string StopHookedSafeDelay = "stopHookedSafe";
    public const string MainDiedEvent = "mainDied";
    public const string UseBombEvent = "useBomb";
    public const string ClearEverythingEvent = "ClearEverything";

    public const string PolicePassedMission = MissionEvents.PolicePassed;
    public const string WobblastSmashMission = MissionEvents.WobblastSmash;
    public const string SweetImpactMission = MissionEvents.GummyKilledBySweetImpact;
    public const string PoliceKilledMission = MissionEvents.PoliceKilled;
    public const string GroundKilledMission = MissionEvents.GroundGummyKilled;
    public const string FlyingKilledMission = MissionEvents.FlyingGummyKilled;

    /// <summary>Set by the hero at the start of every run from its balance table.</summary>
    public static float gummyBoost;
    static BasicEnemy() => GameHost.AddResetHook(static () => { gummyBoost = 0; });

    /// <summary>The balloon colours of flying gummies when the template brings none.</summary>
    public static Color[] DefaultBalloonColors() => new[]
    {
        Yellow, Pink, Tan, Blue, Violet, Yellow, Pink, White, Blue, Violet, Yellow, Pink, White, Blue, Violet,
    };

    static readonly Color Yellow = new(0.9882353f, 1f, 0.11372549f, 1f);
    static readonly Color Pink = new(1f, 0.43137255f, 0.52156866f, 1f);
    static readonly Color Tan = new(0.8867924f, 0.7774101f, 0.5228729f, 1f);
    static readonly Color White = new(1f, 1f, 1f, 1f);
    static readonly Color Blue = new(0.48235294f, 0.5686275f, 0.9607843f, 1f);
    static readonly Color Violet = new(0.9411765f, 0.6117647f, 0.99215686f, 1f);
    public static readonly Color HumanFlavour = new(1f, 0.7764706f, 0.49411765f, 1f);
    public static readonly Color HumanSplurt = new(0.7372549f, 0.1254902f, 0.078431375f, 1f);

    // Template configuration.
    public bool isGroundEnemy = true;
    public Color[] colors = { White };
    public Color[] colorsBalloon = DefaultBalloonColors();
    public BaseSprite? flyingBalloon;
    public bool isBasicColor;
    public bool isPolice;
    public bool isSpecial;
    public SpecialEnemyType specialEffect = SpecialEnemyType.none;
    public int priority;
    public bool doesntGiveMoney;
    public bool coverMeWithDoor = true;
    [NonSerialized] public GameObject? victimTemplate;
    [NonSerialized] public FakeCollider? otherCol;
    public bool invincible;
    /// <summary>The round of <see cref="Explosion.enemsTouched"/> the gummy was last put on it in.</summary>
    internal int touchedRound = -1;

    // One life.
    public float minvX;
    public float targetVXInScreen;
    public float slowCoefficient = 1;
    public bool quittedScreen;
    public bool isDead;
    public bool hooked;
    public bool exploded;
    public bool isDeadByCotton;
    public bool isBoulder;
    public bool onDoor;
    public bool caught;
    public bool caught2;
    public bool alreadyGiven;
    public bool hasGivenSpecial;
    public bool calledPolice;
    public float vR;
    public int goodPoliceCostume;
    public Color initialColor = Color.white;
    public Color initialBalloonColor = Color.white;
    public Color splurtColor = Color.white;
    [NonSerialized] public Transform? shadow;
    [NonSerialized] public Transform? hookMeTransform;
    [NonSerialized] public Signal? myEchoPrevent;

    bool created;
    // Delegates are made once per object, so that the kill paths and reuses allocate nothing.
    Action? updateAction, escapeAction, bounceAction, dieAction, placeAction, poolAction, dieFinishAction,
        hookedUpdateAction, stopHookedAction, useBombAction, mainDiedAction, colorUpdateAction, colorBalloonUpdateAction;
    Func<bool>? returnYes;
    Tween squash;

    // --- payouts, read at the moment of payment ---

    public float bounceBoostToGive => isGroundEnemy ? FieldStats.groundGummyBounce : FieldStats.airGummyBounce;

    public float bounceAbsorbToGive => isGroundEnemy ? 0f : 0.6f;

    public float horizontalBoostToGive =>
        (isGroundEnemy ? FieldStats.groundGummyBoost : FieldStats.airGummyBoost) * (isSpecial ? 2.5f : 1f);

    public float stompToGive
    {
        get
        {
            if (specialEffect is SpecialEnemyType.goodPolice or SpecialEnemyType.mole or SpecialEnemyType.goldenMole) return 0;
            if (!isGroundEnemy) return FieldStats.airGummyStomp * 1.2f;
            float s = FieldStats.groundGummyStomp * 1.2f;
            return MainChar.instance is { maybeTooMuchCurrency: true } ? s * 0.5f : s;
        }
    }

    public float cashToGive =>
        isPolice || doesntGiveMoney ? 0 : isGroundEnemy ? FieldStats.groundGummyMoney : FieldStats.airGummyMoney;

    /// <summary>The run's eased speed: what the speed control measures the gummy against.</summary>
    public float generalSpeed => GameHelper.instance is { } run ? run.easedSpeed : 0;

    public float speedInScreen => generalSpeed - vX;

    static float worldSpeed => GameHelper.instance is { } run ? run.generalSpeed : 0;

    // --- creation and reuse ---

    public override void OnCreate()
    {
        if (created) return;
        created = true;
        if (myTrans is null) base.OnCreate();
        updateAction = update;
        escapeAction = updateEscape;
        bounceAction = bounce;
        dieAction = die;
        placeAction = PlaceAtGoodPlace;
        poolAction = PoolMe;
        dieFinishAction = dieFinish;
        hookedUpdateAction = hookedUpdate;
        stopHookedAction = StopHooked;
        useBombAction = OnUseBomb;
        mainDiedAction = onMainDied;
        colorUpdateAction = ColorUpdate;
        colorBalloonUpdateAction = ColorBalloonUpdate;
        returnYes = ReturnYes;

        shadow = trans.Find(ShadowChild);
        shadow?.gameObject.SetActive(GameMaster.settings.quality > 2);
        if (spr is { } body) initialColor = body.color;
        if (!isGroundEnemy && flyingBalloon is not null) initialBalloonColor = flyingBalloon.color;
    }

    public override void OnInstantiate()
    {
        OnCreate();
        caught2 = onDoor = isDeadByCotton = false;
        vY = 0;
        trans.localScale = Vector3.one;
        squash.Kill();
        hookMeTransform = trans.Find(HookMeChild) ?? trans;
        isDead = invincible = alreadyGiven = isBoulder = caught = hasGivenSpecial = calledPolice = false;
        if (otherCol is not null) otherCol.enabled = true;
        if (col is { } c) c.enabled = true;
        if (pup is { } p)
        {
            p.Listen(UseBombEvent, useBombAction!);
            p.Listen(MainDiedEvent, mainDiedAction!);
            if (coverMeWithDoor) p.Listen(GameHelper.DoorCoveredEvent, poolAction!);
            p.Listen(ClearEverythingEvent, poolAction!);
            AnswerEcho();
        }
        base.OnInstantiate();
    }

    /// <summary>
    /// A special gummy answers its rule's echo while in play, so no second one of its kind is placed. Also taken at
    /// the spawner's set-up: a gummy placed while play waits comes back frozen and hears no instantiate.
    /// </summary>
    void AnswerEcho()
    {
        if (myEchoPrevent is null && pup is { } p && (isSpecial || specialEffect == SpecialEnemyType.goodPolice))
            myEchoPrevent = GameMaster.caller.ListenEcho(p.poolPath ?? name, returnYes!);
    }

    /// <summary>
    /// The existence echo. A parked gummy withdraws its answer the first time it is asked, so pooling costs
    /// nothing here; a reused one registers again.
    /// </summary>
    public bool ReturnYes()
    {
        // A gummy frozen while play waits (a presentation, a pop-up) is still in play: answering no would let its
        // rule place another each frame of the wait, and withdraw this one's answer for good.
        if (exists && gameObject.activeInHierarchy && pup is { pooled: false }) return true;
        myEchoPrevent?.Disable();
        myEchoPrevent = null;
        return false;
    }

    void onMainDied() => pup?.SetUpdate(escapeAction, MainUpdate, UpdatePhase.Update, 0);

    void OnUseBomb() => pup?.SetUpdate(updateAction, MainUpdate, UpdatePhase.Update, 0);

    /// <summary>Parks the gummy.</summary>
    public void PoolMe()
    {
        squash.Kill();
        pup?.Pool();
    }

    // --- set-up by the spawner ---

    /// <summary>Speed, colours and facing after the spawner has placed the gummy.</summary>
    public virtual void init2(float percentOne)
    {
        OnCreate();
        AnswerEcho();
        if (col is { } c) c.enabled = true;
        quittedScreen = isDead = hooked = false;
        if (isGroundEnemy && anim is not null) playAnim(RunClip, true);
        trans.localScale = Vector3.one;

        float e = generalSpeed;
        float crowd = NormalSpawner.percentOne;
        vX = Math.Max(e * 0.91f, e * gummyBoost - 11) + Rng.Range(-13f, 3f);
        exploded = false;
        float m = Math.Max(Rng.Range(6f, 13f), vX * 0.5f) * crowd;
        minvX = m;
        if (vX < m) vX = m;
        slowCoefficient = 1;
        vX *= 0.5f + 0.5f * crowd;
        targetVXInScreen = e - vX;

        SetBaseColours(out Color body, out Color balloon);
        looksStraight = true;
        Tint(body, balloon);

        Vector3 r = trans.localEulerAngles;
        trans.localEulerAngles = new Vector3(r.x, r.y, 0);
        update();
    }

    /// <summary>The speed of a member of a multi-gummy template.</summary>
    public void resetSpeed(float v)
    {
        vX = v;
        minvX = v * 0.5f;
        targetVXInScreen = generalSpeed - vX;
    }

    void SetBaseColours(out Color body, out Color balloon)
    {
        body = initialColor;
        balloon = initialBalloonColor;
        GameHelper? run = GameHelper.instance;
        bool human = run is { humanFlavored: true };
        bool rainbow = run is { rainbowFlavored: true };
        pup?.SetUpdate(null, ColorUpdateTask);
        pup?.SetUpdate(null, ColorBalloonUpdateTask);
        if (isBasicColor)
        {
            if (human) body = balloon = HumanFlavour;
            else if (rainbow)
            {
                body = balloon = GameHelper.rainbowColor;
                pup?.SetUpdate(colorUpdateAction, ColorUpdateTask);
                if (flyingBalloon is not null) pup?.SetUpdate(colorBalloonUpdateAction, ColorBalloonUpdateTask);
            }
            else if (isGroundEnemy) body = Pick(colors, GroundColourIndex(run));
            else
            {
                body = Pick(colors, AirColourIndex(run, colors.Length));
                balloon = Pick(colorsBalloon, AirColourIndex(run, colorsBalloon.Length));
            }
            priority = 2;
        }
        else if (flyingBalloon is not null)
        {
            if (human) balloon = HumanFlavour;
            else if (rainbow)
            {
                balloon = GameHelper.rainbowColor;
                pup?.SetUpdate(colorBalloonUpdateAction, ColorBalloonUpdateTask);
            }
            else balloon = Pick(colorsBalloon, AirColourIndex(run, colorsBalloon.Length));
        }
    }

    int GroundColourIndex(GameHelper? run)
    {
        if (run is null) return 0;
        if (run.currentStep < 0) return run.groundColor;
        if (run.riftLevel < 1) return Math.Min(colors.Length - 1, run.currentStep);
        return Rng.value > 0.5f ? run.color1 : run.color2;
    }

    static int AirColourIndex(GameHelper? run, int length)
    {
        if (run is null) return 0;
        if (run.currentStep < 0) return run.airColor;
        if (run.riftLevel < 1) return Math.Min(length - 1, run.currentStep);
        return run.color3;
    }

    /// <summary>An index the run's colour numbers take past a palette's end reads its last entry.</summary>
    static Color Pick(Color[] palette, int i) =>
        palette.Length == 0 ? Color.white : palette[i < 0 ? 0 : i >= palette.Length ? palette.Length - 1 : i];

    void Tint(Color body, Color balloon)
    {
        GameHelper? run = GameHelper.instance;
        bool human = run is { humanFlavored: true };
        bool rainbow = run is { rainbowFlavored: true };
        if (isBasicColor)
        {
            Color tinted = Jitter(body);
            if (spr is { } s) s.color = tinted;
            if (!isGroundEnemy && flyingBalloon is not null) flyingBalloon.color = Jitter(balloon);
            splurtColor = !human ? tinted : rainbow ? GameHelper.rainbowColor : HumanSplurt;
        }
        else if (flyingBalloon is not null) flyingBalloon.color = Jitter(balloon);
    }

    static Color Jitter(Color c) =>
        new(c.r + Rng.Range(-0.06f, 0.06f), c.g + Rng.Range(-0.06f, 0.06f), c.b + Rng.Range(-0.06f, 0.06f), 1f);

    void ColorUpdate()
    {
        if (spr is { } s) s.color = GameHelper.rainbowColor;
    }

    void ColorBalloonUpdate()
    {
        if (flyingBalloon is not null) flyingBalloon.color = GameHelper.rainbowColor;
    }

    // --- motion ---

    public override void update()
    {
        if (hooked) return;
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        if (p.x < -1550 || (p.x > 4000 && ultimateCheckIfOutInAdvance()))
        {
            PoolMe();
            return;
        }
        if (isPolice && p.x < -600 && !calledPolice)
        {
            MissionMaster2.Call(PolicePassedMission);
            calledPolice = true;
        }
        if (isDead)
        {
            vX = 0;
            return;
        }
        float speed = worldSpeed;
        float f = GameHelper.timeTimeScale;
        p.x += (vX - speed) * f;
        p.y += vY * f;
        if (p.x < 0) quittedScreen = true;

        float d = generalSpeed - vX;
        if (slowCoefficient <= 0.8f) slowCoefficient = 0.8f;
        if (d < -6) targetVXInScreen += 0.1f;
        float k = quittedScreen ? 6 : 4;
        if (d < targetVXInScreen + k)
        {
            vX *= slowCoefficient;
            slowCoefficient *= 0.99f;
            targetVXInScreen = (targetVXInScreen - 0.0005f) * 0.997f;
            if (quittedScreen) targetVXInScreen -= 0.17f;
        }
        if (vX <= minvX) vX = minvX;
        if (GameHelper.instance is { } run) p.x += run.hookSpeed * -0.5f;
        t.position = p;
    }

    /// <summary>After the hero's run has ended the world stops and the gummy walks on.</summary>
    public virtual void updateEscape()
    {
        Transform t = myTrans ?? trans;
        float f = GameHelper.timeTimeScale;
        Vector3 p = t.position;
        p.x += vX * f;
        p.y += vY * f;
        t.position = p;
        vX += 0.03333f;
        if (p.x < -550 || (p.x > 4000 && ultimateCheckIfOutInAdvance())) PoolMe();
    }

    /// <summary>Far ahead and faster than the world: it will never come back.</summary>
    public virtual bool ultimateCheckIfOutInAdvance() => vX > worldSpeed;

    /// <summary>A gummy thrown up by a cotton blast rises and turns, without moving sideways.</summary>
    void bounce()
    {
        Transform t = myTrans ?? trans;
        float s = tm is not null ? tm.timeScale : 1f;
        t.position += new Vector3(0, vY * s, 0);
        Vector3 r = t.localEulerAngles;
        t.localEulerAngles = new Vector3(r.x, r.y, r.z + vR * s);
    }

    void PlaceAtGoodPlace()
    {
        pup?.CancelUpdate(MainUpdate);
        trans.SetParent(Puppet.gameIstantiated, true);
    }

    // --- kill paths ---

    // The hero keeps this flag exactly while its normal state (or one derived from it) is current.
    static bool HeroIsInNormalState => MainChar.instance is { inNormalState: true };

    void Squash(bool reportBarrel)
    {
        isDead = true;
        vX = 0;
        squash.Kill();
        // Held on the gummy rather than as a companion group: a group would cost a closure at every kill.
        squash = trans.DOScale(new Vector3(1.5f, 0.5f, 1), 0.15f).SetEase(Ease.OutQuart).SetTimeline(pup?.time);
        if (col is { } c) c.enabled = false;
        if (reportBarrel && specialEffect is SpecialEnemyType.barrel or SpecialEnemyType.barrel2) MissionMaster2.Call(WobblastSmashMission);
        if (otherCol is not null) otherCol.enabled = false;
        pup?.WaitToDo(placeAction, 0, PlaceDelay, UpdatePhase.Late, -10000000);
        if (GameHelper.instance is { sliding: true }) die();
        else pup?.WaitToDo(dieAction, Rng.Range(1, 3), null, UpdatePhase.Late, -10000001);
    }

    /// <summary>The hero lands on the gummy or attacks it: boosts and stomp gain; its landing has paid the cash.</summary>
    public virtual void getSmashed()
    {
        Squash(true);
        MainChar? hero = MainChar.instance;
        if (hero is null) return;
        float bounceBoost = bounceBoostToGive;
        if (bounceBoost != 0 && specialEffect == SpecialEnemyType.none && HeroIsInNormalState)
        {
            hero.receiveVerticalBoost(bounceBoost, 18, false, false, isGroundEnemy ? 0 : 0.6f);
            if (!isGroundEnemy) hero.vY += 4;
        }
        float horizontal = horizontalBoostToGive;
        if (horizontal != 0 && specialEffect == SpecialEnemyType.none && hero.hookEnem != this)
            hero.receiveHorizontalBoost(horizontal, 0.5f, false);
        float stomp = stompToGive;
        if (stomp != 0) hero.receiveStompBoost(stomp, null);
    }

    /// <summary>A squash that pays stomp gain and cash but no boosts.</summary>
    public virtual void getKestrod()
    {
        Squash(false);
        MainChar? hero = MainChar.instance;
        if (hero is null) return;
        float stomp = stompToGive;
        if (stomp != 0) hero.receiveStompBoost(stomp, null);
        hero.receiveGolds(cashToGive, null, false, false);
    }

    /// <summary>A blast reaches the gummy; the blast pays, this only kills. At most once per life.</summary>
    public virtual void getExploded(bool byCotton, bool sustain, bool isBoulder)
    {
        if (col is null || !col.enabled || hooked) return;
        col.enabled = false;
        exploded = true;
        if ((isBoulder || isDeadByCotton) && !isDead)
        {
            GiveSpecial();
            MissionMaster2.Call(SweetImpactMission);
        }
        else if (byCotton) MissionMaster2.Call(SweetImpactMission);
        isDeadByCotton = byCotton;
        isDead = true;
        this.isBoulder = isBoulder;
        if (!byCotton)
        {
            vX = 0;
            pup?.WaitToDo(dieAction, Rng.Range(0, 2), null, UpdatePhase.Fixed);
        }
        else if (sustain) die();
        else
        {
            vX -= worldSpeed;
            vY = Rng.Range(15, 50);
            float toHero = MainChar.instance is { } hero ? Vector3.Distance(trans.position, hero.trans.position) : 0;
            pup?.WaitToDo(dieAction, (int)(toHero * 0.01f), null, UpdatePhase.Fixed);
            pup?.CancelUpdate();
            vR = Rng.Range(-1f, -0.25f);
            pup?.SetUpdate(bounceAction, MainUpdate, UpdatePhase.Update, 0);
            trans.SetParent(Puppet.gameIstantiated, true);
        }
        if (specialEffect is SpecialEnemyType.barrel or SpecialEnemyType.barrel2) MissionMaster2.Call(WobblastSmashMission);
    }

    /// <summary>Kinds that give their special on a cotton or boulder kill apply it here.</summary>
    public virtual void GiveSpecial() { }

    public virtual void die() => BaseDie();

    /// <summary>The base's death, for kinds that wrap it.</summary>
    internal void BaseDie()
    {
        MainChar? hero = MainChar.instance;
        if (isDeadByCotton && hero is not null)
        {
            hero.receiveGolds(2 * cashToGive, trans, false, false);
            hero.receiveStompBoost(0.25f * stompToGive, null);
        }
        if (isPolice) MissionMaster2.Call(PoliceKilledMission);
        MissionMaster2.Call(countsAsGround ? GroundKilledMission : FlyingKilledMission);
        isDead = true;
        if (caught2) PoolMe();
        else explode(false);
    }

    /// <summary>An exploding kind: a stomp blast that takes it gives no vertical boost of its own.</summary>
    public virtual bool blastsItself => false;

    /// <summary>Whether a kill reports as a ground gummy; some flying kinds of the power-ups count as ground.</summary>
    protected virtual bool countsAsGround => isGroundEnemy;

    /// <summary>The gummy runs into a door: it pays only once the hero's run has ended.</summary>
    public virtual void dieForNothing()
    {
        if (isDead) return;
        if (MainChar.instance is { isDead: true } hero) hero.receiveGolds(cashToGive, trans, false, false);
        explode(true);
        isDead = true;
    }

    /// <summary>A thrown barrel kills the gummy where it is and pays its cash.</summary>
    public virtual void dieForNothing2()
    {
        if (isDead) return;
        MainChar.instance?.receiveGolds(cashToGive, trans, false, false);
        explode(false);
        isDead = true;
    }

    /// <summary>The hero dies on a police gummy: gone at once, no show, no pay.</summary>
    public void disappear() => PoolMe();

    // --- the hook ---

    public virtual void getHooked()
    {
        pup?.SetUpdate(hookedUpdateAction, HookUpdateTask, UpdatePhase.Update, 0);
        pup?.CancelUpdate(MainUpdate);
        trans.SetParent(Puppet.gameIstantiated, true);
        hooked = true;
        pup?.WaitToDo(stopHookedAction, 60, StopHookedSafeDelay, UpdatePhase.Fixed);
    }

    public virtual void hookedUpdate()
    {
        if (MainChar.instance is not { } hero) return;
        x = Mathf.Lerp(x, hero.x, 0.12f);
    }

    public void StopHooked()
    {
        pup?.CancelWaitToDo(StopHookedSafeDelay);
        pup?.CancelUpdate(HookUpdateTask);
        pup?.SetUpdate(updateAction, MainUpdate, UpdatePhase.Update, 0);
        hooked = false;
    }

    public void HookedFinish()
    {
        pup?.CancelUpdate(MainUpdate);
        pup?.CancelUpdate(HookUpdateTask);
        MainChar.instance?.landOnGummy(this);
        hooked = false;
    }
}
