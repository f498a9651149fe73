/*
 * Runs one round of the chase as a loop of kick, flight and return. OnInstantiate resets the round
 * and calls getSmashed once as an uncounted kick-off; KickBack and FindNewY then send the chest to
 * x = 1250, and MoveForwardIn lets update bring it back leftwards. A touch during the return
 * enters getSmashed again, until the hit count reaches totalHitToTake and Broken parks the chest.
 * OnPool settles the outcome from lastHitSuccess and finishing, so those flags must be set before
 * PoolMe is called.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The wizard on a flying chest that the flappy flight chases: it flies off to the right, comes back towards the
/// hero faster and faster, and every touch kicks it back to a new height. The third touch breaks it; it pays through
/// a flying cash chest and ends the game.
/// </summary>
public class FlappyChest : BasicEnemy
{
    public const string Path = "enemies/FlappyChest";
    public const string SplurtWizardPath = "MainCharEffects/SplurtWizard";
    public const string BoucanePath = "MainCharEffects/wizardChestBoucane";
    public const string ImpactSound = "RZ3_SFX_Wizard_Impact";
    const string MovingForwardTag = "movingForward";
    const string NewPosGroup = "newPos";
    const string NewShakeGroup = "newShake";
    const string SetShakeContTag = "SetShakeCont";

    public int hitTaken;
    /// <summary>
    /// The hit before this one strips the wizard and shrinks the circle, and the hit that equals it
    /// breaks the chest.
    /// </summary>
    public int totalHitToTake = 3;
    public bool movingTowardPlayer;
    /// <summary>
    /// Extra leftward speed gathered during one return; each kick sets it back to zero.
    /// </summary>
    public float increaseSpdBag;
    /// <summary>
    /// Lies under the chest while parked and above it while in play; SetShakeCont and OnPool swap
    /// the two.
    /// </summary>
    public Transform? contShaker;
    public BaseSprite? rideRenderer;
    public BaseSprite? wizRenderer;
    public SpriteAnimator? wizAnim;
    public bool slowed;
    /// <summary>
    /// True from creation until the first arrival at x = 1250; while it holds, getSmashed counts no
    /// hit.
    /// </summary>
    public bool initial;
    public bool finishing;
    /// <summary>
    /// Upward jumps minus downward ones. At 2 or -2 the next jump is forced the other way, so three
    /// in a row cannot share a direction.
    /// </summary>
    public int wentWhere;
    public bool lastHitSuccess;
    public Vector3 moveTo;

    /// <summary>
    /// Made once per copy and kept, so CancelListen gets the very delegate that Listen was given.
    /// </summary>
    Action? setShakeCont, spawnChest, moveForwardIn, comeForward, fly, finishKickBack, clearFlappy, finishFlappy;

    static float V => GummyStats.flappyVertical;
    static float H => GummyStats.flappyHorizontal;

    public override void OnCreate()
    {
        base.OnCreate();
        doesntGiveMoney = true;
        // One holder for the copy's life: each turn's end puts it back under the copy, and the next turn takes it
        // again; a new one each turn would leave the old one behind.
        if (contShaker is null || !contShaker.exists) contShaker = new GameObject("SpecialGummyContainerForShake").transform;
        if (trans.parent != contShaker)
        {
            contShaker.SetParent(trans, false);
            contShaker.localPosition = Vector3.zero;
            contShaker.localEulerAngles = Vector3.zero;
        }
        wizAnim = trans.Find("visual")?.GetComponent<SpriteAnimator>();
        wizRenderer = trans.Find("visual")?.GetComponent<BaseSprite>();
        rideRenderer = trans.Find("riding")?.GetComponent<BaseSprite>();
        setShakeCont ??= SetShakeCont;
        spawnChest ??= SpawnChest;
        moveForwardIn ??= MoveForwardIn;
        comeForward ??= () =>
        {
            movingTowardPlayer = true;
            if (col is { } c) c.enabled = true;
        };
        fly ??= () =>
        {
            wizAnim?.Play("fly");
            rideRenderer?.gameObject.SetActive(true);
        };
        finishKickBack ??= () => trans.localEulerAngles = Vector3.zero;
        clearFlappy ??= ClearFlappy;
        finishFlappy ??= static () => GameMaster.caller.Call(MainCharStateSorelle.FinishFlappyGameEvent);
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        gameObject.SetActive(true);
        isGroundEnemy = false;
        minvX = -10000;
        // The tag lets CancelAllListener drop the swap if the chest is parked before it has run.
        pup?.WaitToDo(setShakeCont, 0, SetShakeContTag, UpdatePhase.Fixed);
        hitTaken = 0;
        wentWhere = 0;
        initial = true;
        lastHitSuccess = false;
        // Needs initial true and lastHitSuccess false, set just above: a leftover success would
        // make it return at once, and without initial the kick-off would count as a hit.
        getSmashed();
        movingTowardPlayer = slowed = finishing = lastHitSuccess = false;
        if (col is { } c)
        {
            c.offset = new Vector2(30, 41);
            c.radius = 100;
        }
        wizAnim?.Play("knockOffKey");
        rideRenderer?.gameObject.SetActive(false);
        wizRenderer?.gameObject.SetActive(true);
        isDead = false;
        pup?.WaitToDo(spawnChest, 28, null, UpdatePhase.Fixed);
        pup?.Listen(MainCharStateSorelle.ClearFlappyGameEvent, clearFlappy!);
    }

    void SetShakeCont()
    {
        // A holder that is no longer under the chest means the swap is already done. The holder
        // must move out first, or the chest would become a child of its own child.
        if (contShaker is not { } c || c.parent != trans) return;
        // The holder takes the chest's place among the run's objects, which are the ones drawn.
        c.SetParent(trans.parent, true);
        c.position = trans.position;
        c.localEulerAngles = Vector3.zero;
        trans.SetParent(c, true);
    }

    /// <summary>A touch of the hero, or the kick-off at creation, which counts no hit.</summary>
    public override void getSmashed()
    {
        if (lastHitSuccess) return;
        MainChar? hero = MainChar.instance;
        AudioManager.PlayOneShot(ImpactSound);
        // The circle stays off for the whole flight back, so one touch cannot count twice;
        // comeForward turns it on again.
        if (col is { } c) c.enabled = false;
        movingTowardPlayer = false;
        if (!initial)
        {
            hitTaken += 1;
            hero?.Kickback(275, 0.12f, 0.04f, 0.32f, Ease.OutCubic, Ease.InOutQuad);
        }
        increaseSpdBag = 0;
        // With three hits to take, this is the second: hitTaken is 2. The wizard disappears and
        // the circle is fitted to the chest alone.
        if (hitTaken + 1 == totalHitToTake)
        {
            if (Puppet.instantiate(BasicEnemy.SplurtPath, trans.position + new Vector3(12, 65, 20)) is { } splurt
                && splurt.GetComponentInChildren<BaseSprite>() is { } look)
                look.color = new Color(1, 1, 0, 0.8f);
            GameHelper.spawnParticles(this, MainCharStateSorelle.WizAllDeadPart, 12, 65, 0, 22);
            wizRenderer?.gameObject.SetActive(false);
            if (col is { } cc)
            {
                cc.offset = new Vector2(21, 9.75f);
                cc.radius = 73;
            }
        }
        if (hitTaken == totalHitToTake) Broken(hero);
        else
        {
            if (!initial && hero?.currentState is MainCharStateFlappy) hero.playAnim("flappy", true);
            Puppet.instantiate(SplurtWizardPath, trans.position + new Vector3(250, 10 + (hero?.vY ?? 0), 20));
            KickBack(true);
            GameHelper.instance?.shaker?.Shock(0.2f, 18, 18, 9, 0.1f);
            hero?.receiveHorizontalBoost(0.5f * H, 0.33f, true);
        }
        pup?.CancelTween(SquashGroup);
    }

    void Broken(MainChar? hero)
    {
        KickBack(false);
        GameHelper.instance?.shaker?.Shock(0.3f, 25, 25, 9, 0.1f);
        if (hero is not null)
        {
            hero.ZoomTo(0.75f, 0.55f, 1.2f, Ease.OutQuad, -1);
            hero.UnFocusOnRumbalo(1, 0.1f, 0);
            hero.SlowMoInstant(0.9f, 1, 0.1f);
            hero.receiveHorizontalBoost(0.75f * H, 0.33f, true);
            hero.receiveVerticalBoost(V, Rng.Range(27, 30), true, true, 0);
            hero.midExplosion();
            hero.currentState?.Success();
        }
        // Set before PoolMe because OnPool reads it to choose between paying out and ending the
        // game as a miss.
        lastHitSuccess = true;
        Puppet.instantiate(SplurtWizardPath, trans.position + new Vector3(250, 10 + 2.5f * (hero?.vY ?? 0), 20));
        PoolMe();
    }

    void KickBack(bool doRot)
    {
        if (doRot)
        {
            // A kick during a running spin starts upright again, so the full turn also ends
            // upright.
            trans.localEulerAngles = Vector3.zero;
            pup?.Tween(NewShakeGroup, trans.DOLocalRotate(new Vector3(0, 0, -360), 0.5f, RotateMode.Beyond360).SetEase(Ease.OutSine).OnComplete(finishKickBack));
        }
        FindNewY();
    }

    /// <summary>The jump to a new height while it flies back to x = 1250.</summary>
    public void FindNewY()
    {
        Vector3 p = trans.position;
        float y = p.y;
        int b = Rng.Range(275, 425), c = Rng.Range(175, 275);
        float t;
        if (initial)
        {
            // The first jump rises 450 but stops at 1600: from 500 it goes to 950, from 1300 to
            // 1600. SpawnChest later puts its smoke near this same point.
            t = Math.Min(1600, y + 450);
            moveTo = new Vector3(1250, t, p.z);
        }
        else if (wentWhere == -2) t = y + b;
        else if (wentWhere == 2) t = y - c;
        else
        {
            // A coin toss picks the direction unless a limit overrules it. At y = 300 with c = 225
            // a fall would reach 75, so it rises; at y = 1250 with b = 400 a rise would reach
            // 1650, so it falls.
            bool down = Rng.value > 0.5f ? y - c > 100 : y + b >= 1600;
            t = down ? y - c : y + b;
            wentWhere += down ? -1 : 1;
        }
        // The height first overshoots by 100, then settles after 0.15 + 0.35 = 0.5 s, before the
        // 0.6 s flight in x ends and starts the return.
        pup?.Tween(NewPosGroup,
            trans.DOMoveX(1250, 0.6f).SetEase(Ease.OutQuad).OnComplete(moveForwardIn),
            trans.DOMoveY(Math.Max(t, y) + 100, 0.15f).SetEase(Ease.OutQuad),
            trans.DOMoveY(t, 0.35f).SetEase(Ease.InQuad).SetDelay(0.15f));
    }

    void MoveForwardIn()
    {
        // Only the first arrival pauses, for 15 fixed frames; later ones turn back at once.
        if (initial)
        {
            pup?.WaitToDo(comeForward, 15, MovingForwardTag, UpdatePhase.Fixed);
            initial = false;
        }
        else comeForward!();
    }

    void SpawnChest()
    {
        Puppet.instantiate(BoucanePath, moveTo + new Vector3(-160, 0, -100));
        pup?.WaitToDo(fly, 6, null, UpdatePhase.Fixed);
    }

    public override void update()
    {
        if (hooked || pup is { pooled: true }) return;
        Transform t = myTrans ?? trans;
        if (t.position.x < -1550)
        {
            PoolMe();
            return;
        }
        if (isDead) return;
        // Elapsed time in frames, so speeds are per frame whatever the real frame rate.
        float f = Time.smoothDeltaTime / FrameTime;
        if (movingTowardPlayer)
        {
            // Without hits the speed starts at -5 and gains 1 per frame, reaching -15 after ten;
            // after two hits it starts at -6 and gains 1.6.
            vX = -5 - 0.5f * hitTaken - increaseSpdBag;
            increaseSpdBag += (1 + 0.3f * hitTaken) * f;
        }
        else vX = 0;
        t.position += new Vector3(vX * f * (tm is not null ? tm.timeScale : 1f), 0, 0);
        // Focuses once, on the last return only. Height counts double: 600 across and 300 up gives
        // about 849 and triggers, 600 and 400 gives 1000 and does not.
        if (hitTaken + 1 == totalHitToTake && movingTowardPlayer && MainChar.instance is { } hero && !slowed && !finishing)
        {
            Vector3 d = hero.trans.position - t.position;
            if (new Vector2(d.x, 2 * d.y).magnitude < 950 && d.x < 100)
            {
                slowed = true;
                hero.FocusOnRumbalo(1, 0.2f);
            }
        }
    }

    void ClearFlappy()
    {
        CancelAllListener();
        // Tells OnPool that the game is already being ended, so it queues no finish event; the
        // chest just flies on to the left edge and is parked there.
        finishing = true;
        movingTowardPlayer = true;
    }

    void CancelAllListener()
    {
        pup?.CancelTween(NewPosGroup);
        pup?.CancelTween(NewShakeGroup);
        pup?.CancelWaitToDo(SetShakeContTag);
        pup?.CancelWaitToDo(MovingForwardTag);
        pup?.CancelListen(MainCharStateSorelle.ClearFlappyGameEvent, clearFlappy!);
    }

    public override void die()
    {
        pup?.CancelWaitToDo(MovingForwardTag);
        GameMaster.caller.Call(MainCharStateSorelle.FinishFlappyGameEvent);
        base.die();
    }

    public void OnPool()
    {
        if (lastHitSuccess)
        {
            MainChar.instance?.receiveCashChest(this, GummyStats.flappyChestCash, Vector3.zero);
            // A success ends the game now, while a miss waits 60 fixed frames on the form's
            // holder, which the cancelling below does not touch.
            GameMaster.caller.Call(MainCharStateSorelle.FinishFlappyGameEvent);
        }
        else if (!finishing) MainCharState.pup?.WaitToDo(finishFlappy, 60, MainCharStateSorelle.FinishFlappyTag, UpdatePhase.Fixed);
        CancelAllListener();
        trans.localEulerAngles = Vector3.zero;
        if (contShaker is { } c && trans.parent == c)
        {
            // The chest leaves the holder before the holder goes back under it; the other order
            // would make a loop of parents.
            trans.SetParent(c.parent, true);
            c.SetParent(trans, false);
        }
    }
}
