/*
 * Runs one turn of the rider, from her jump onto the screen to her return to the pool.
 * OnInstantiate starts the jump; MoveForwardIn, at its end, makes her touchable and starts the
 * timers for the hearts and the drift. While she drifts, update moves her by setbackSpeed minus
 * increaseSpdBag, so the pull towards the hero grows until an event pushes her back. A turn can
 * end by a touch, by crossing a screen bound or by the ride off in ClearFlappy, and OnPool reads
 * lastHitSuccess and finishing to decide how the finish event is raised.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The chase's rider on her cart: she jumps off to the right with a loose cart, blows a volley of hearts, then drifts
/// back towards the hero faster and faster. A touch catches her; a hurt hero or the form's end sends her off.
/// </summary>
public class SorelleChased : BasicEnemy
{
    public const string Path = "enemies/SorelleChased";
    public const string CartPath = "enemies/SorelleCart";
    public const string GooglesPart = "enemies/02_particles/FlappyGooglesPart";
    public const string PartGummy = "enemies/02_particles/flappyPartGummy";
    public const string KissSound = "ZSL_SFX_Sorelle_EnterPowerUp2_03";
    const string MovingForwardTag = "movingForward";
    const string SetbackGroup = "setback";

    /// <summary>The rider taken last: the chase aims kisses at her.</summary>
    public static SorelleChased? instance;

    static SorelleChased() => GameHost.InitialiseStatics(static () => instance = null);

    public bool movingTowardPlayer;
    /// <summary>
    /// Leftward speed gathered so far, fed by speedIncrease; she moves towards the hero once it
    /// exceeds setbackSpeed.
    /// </summary>
    public float increaseSpdBag;
    public float speedIncrease;
    public float setbackSpeed;
    public bool fleeing;
    public Transform? contShaker;
    public SpriteAnimator? wizAnim;
    public BaseSprite? wizRenderer;
    public Transform? cartFlame;
    public GameObject? tempCart;
    public bool slowed;
    public bool initial;
    public bool finishing;
    public bool lastHitSuccess;

    Action? setShakeCont, spawnChest, moveForwardIn, startMoving, kiss, kisses, beginKiss, finishKickBack, onSetback, onEndSorelle,
        clearFlappy, rideOff, finishFlappy;
    Action<SpriteAnimator, SpriteAnimationClip>? finishedKissing;
    Func<float>? getSetback;
    Action<float>? setSetback;

    static float H => GummyStats.flappyHorizontal;

    public override void OnCreate()
    {
        base.OnCreate();
        doesntGiveMoney = true;
        // One holder for the copy's life: each turn's end puts it back under the copy, and the next turn takes it
        // again; a new one each turn would leave the old one behind.
        if (contShaker is null || !contShaker.exists) contShaker = new GameObject("SpecialGummyContainerForShake").transform;
        // If she is already under the holder, putting the holder under her would make a parent
        // loop.
        if (trans.parent != contShaker)
        {
            contShaker.SetParent(trans, false);
            contShaker.localPosition = Vector3.zero;
            contShaker.localEulerAngles = Vector3.zero;
        }
        Transform? inside = trans.Find("inside");
        wizAnim = inside?.GetComponent<SpriteAnimator>();
        wizRenderer = inside?.GetComponent<BaseSprite>();
        setShakeCont ??= SetShakeCont;
        spawnChest ??= SpawnChest;
        moveForwardIn ??= MoveForwardIn;
        startMoving ??= () => movingTowardPlayer = true;
        kiss ??= Kiss;
        kisses ??= Kisses;
        beginKiss ??= static () => GameMaster.caller.Call(MainCharStateSorelle.BeginKissEvent);
        finishKickBack ??= () => trans.localEulerAngles = Vector3.zero;
        onSetback ??= OnSetback;
        onEndSorelle ??= OnEndSorelle;
        clearFlappy ??= ClearFlappy;
        rideOff ??= () =>
        {
            GameMaster.caller.Call(MainCharStateSorelle.FinishFlappyGameEvent);
            PoolMe();
        };
        finishFlappy ??= static () => GameMaster.caller.Call(MainCharStateSorelle.FinishFlappyGameEvent);
        finishedKissing ??= FinishedKissing;
        getSetback ??= () => setbackSpeed;
        setSetback ??= v => setbackSpeed = v;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        gameObject.SetActive(true);
        pup?.WaitToDo(setShakeCont, 0, "SetShakeCont", UpdatePhase.Fixed);
        setbackSpeed = speedIncrease = increaseSpdBag = 0;
        initial = true;
        StartPosition();
        movingTowardPlayer = slowed = finishing = lastHitSuccess = false;
        wizAnim?.Play("knockOffKey");
        cartFlame = trans.Find("inside/cart/FlameContainer");
        cartFlame?.gameObject.SetActive(false);
        wizRenderer?.gameObject.SetActive(true);
        isDead = false;
        isGroundEnemy = false;
        minvX = -10000;
        pup?.WaitToDo(spawnChest, 28, null, UpdatePhase.Fixed);
        pup?.Listen(MainCharStateSorelle.ClearFlappyGameEvent, clearFlappy!);
        pup?.Listen(MainCharStateSorelle.SetbackEvent, onSetback!);
        pup?.Listen(MainCharStateSorelle.EndSorelleEvent, onEndSorelle!);
        instance = this;
        fleeing = false;
        GameHelper.spawnParticles(trans, GooglesPart, 0, 129, 0, 12);
    }

    /// <summary>
    /// Swaps the nesting: the holder moves out to her parent and she goes under it. The parent
    /// check makes a repeat call do nothing, and OnPool undoes the swap.
    /// </summary>
    void SetShakeCont()
    {
        if (contShaker is not { } c || c.parent != trans) return;
        // The holder takes the chest's place among the run's objects, which are the ones drawn.
        c.SetParent(trans.parent, true);
        c.position = trans.position;
        c.localEulerAngles = Vector3.zero;
        trans.SetParent(c, true);
    }

    void StartPosition()
    {
        if (col is { } c) c.enabled = false;
        movingTowardPlayer = false;
        KickBack();
        GameHelper.instance?.shaker?.Shock(0.2f, 18, 18, 9, 0.1f);
        MainChar.instance?.receiveHorizontalBoost(0.5f * H, 0.33f, true);
        pup?.CancelTween(SquashGroup);
    }

    void KickBack()
    {
        trans.localEulerAngles = Vector3.zero;
        // A full turn ends at the angle it began at, so it needs Beyond360; a shortest-path
        // rotation would not move.
        pup?.Tween("newShake", trans.DOLocalRotate(new Vector3(0, 0, -360), 0.5f, RotateMode.Beyond360).SetEase(Ease.OutSine).OnComplete(finishKickBack));
        Jump();
    }

    /// <summary>The first jump: to x = 1550, never above 1500, with the loose cart flying along.</summary>
    void Jump()
    {
        Vector3 p = trans.position;
        // Here a is the landing height and e the top of the arc, 100 above the higher of start and
        // landing. From y 200 she peaks at 750 and lands at 650; from 1300 she peaks at 1600 and
        // lands at 1500, so the cap binds the landing only.
        float a = Math.Min(1500, p.y + 450);
        float e = Math.Max(a, p.y) + 100;
        pup?.Tween("jump",
            trans.DOMoveX(1550, 0.5f).SetEase(Ease.Linear).OnComplete(moveForwardIn),
            trans.DOMoveY(e, 0.15f).SetEase(Ease.OutQuad),
            trans.DOMoveY(a, 0.35f).SetEase(Ease.InQuad).SetDelay(0.15f));
        pup?.Tween("cartImpactPos", trans.DOPunchPosition(new Vector3(25, -25, 0), 0.4f, 10, 1).SetDelay(0.55f));
        DestroyFakeCart();
        // The loose cart keeps the same offset from her at both ends of the flight: 1563.9 is 1550
        // + 13.9, and its height ends 108.4 below hers.
        tempCart = Puppet.instantiate(CartPath, new Vector3(p.x + 13.9f, p.y - 108.4f, p.z - 0.6f));
        if (tempCart?.transform is { } cart)
        {
            pup?.Tween("tempCartTranslation",
                cart.DOMoveX(1563.9f, 0.5f).SetEase(Ease.Linear),
                cart.DOMoveY(e - 150, 0.15f).SetEase(Ease.OutQuad),
                cart.DOMoveY(a - 108.4f, 0.35f).SetEase(Ease.InQuad).SetDelay(0.15f));
            pup?.Tween("tempCartRotation", cart.DOLocalRotate(new Vector3(0, 0, -360), 0.5f, RotateMode.Beyond360).SetEase(Ease.OutSine));
        }
    }

    /// <summary>
    /// Parks the loose cart and lights the flame on her own cart instead. At 28 frames, about 0.47
    /// s, this comes just before the half-second jump ends.
    /// </summary>
    void SpawnChest()
    {
        DestroyFakeCart();
        if (cartFlame is not { } f) return;
        f.gameObject.SetActive(true);
        f.localScale = new Vector3(0, f.localScale.y, 0);
        f.localPosition += new Vector3(100, 0, 0);
        pup?.Tween("flamePlacement", f.DOLocalMoveX(-170, 0.2f));
        pup?.Tween("flameBurst", f.DOScaleX(1, 0.2f));
    }

    void DestroyFakeCart()
    {
        if (tempCart is { } cart) FormContent.Park(cart);
        // Cleared so that the next caller does not park the same cart again; Jump, SpawnChest and
        // OnPool all come here.
        tempCart = null;
    }

    /// <summary>
    /// Runs when the jump's x tween completes. Counted from here, the kiss clip starts at frame 17,
    /// the hearts fly at 22, BeginKissEvent goes out at 57 and the drift begins at 75. The collider
    /// has been off since StartPosition, so she cannot be touched in mid-jump.
    /// </summary>
    void MoveForwardIn()
    {
        wizAnim?.Play("sorelleFlee");
        if (col is { } c) c.enabled = true;
        pup?.WaitToDo(startMoving, 75, MovingForwardTag, UpdatePhase.Fixed);
        pup?.WaitToDo(kiss, 17, "startKiss", UpdatePhase.Fixed);
        if (wizAnim is { } a) a.AnimationCompleted = finishedKissing;
        initial = false;
    }

    void Kiss()
    {
        AudioManager.PlayOneShot(KissSound);
        wizAnim?.Play("startKiss");
        pup?.WaitToDo(kisses, 5, null, UpdatePhase.Fixed);
    }

    static readonly int[] volley = { 9, 3, -3, -9, -15 };

    void Kisses()
    {
        pup?.WaitToDo(beginKiss, 35, null, UpdatePhase.Fixed);
        Vector3 p = trans.position + new Vector3(-93, -8, -0.1f);
        for (int i = 0; i < volley.Length; i++)
        {
            GameObject? heart = Puppet.instantiate(SorelleFirstKiss.Path, p);
            var v = new Vector2(Rng.Range(-18f, -7f), Rng.Range(-2.5f, 2.5f) + volley[i]);
            // Only the direction is kept, and the speed is drawn anew. With x -9 and y 9 the heart
            // goes up and left at 45 degrees, and a speed of 16 gives about (-11.3, 11.3).
            v = v.normalized * Rng.Range(14f, 20f);
            heart?.GetComponent<SorelleFirstKiss>()?.Shoot(v.x, v.y);
        }
    }

    /// <summary>
    /// Stays attached after the landing, so when startKiss completes she returns to the flee clip.
    /// </summary>
    void FinishedKissing(SpriteAnimator a, SpriteAnimationClip clip)
    {
        a.Play("sorelleFlee");
        a.AnimationCompleted = finishedKissing;
    }

    public override void update()
    {
        if (hooked || pup is { pooled: true }) return;
        Transform t = myTrans ?? trans;
        float f = GameHelper.timeTimeScale;
        // Tested before isDead, so a dead rider beyond the left bound is still pooled.
        if (t.position.x < -1550)
        {
            PoolMe();
            return;
        }
        if (isDead) return;
        if (movingTowardPlayer)
        {
            vX = setbackSpeed - increaseSpdBag;
            if (!fleeing)
            {
                // The bag takes the old rate while the rate grows. From zero, the rate is about
                // 0.00066 after one frame and 0.00133 after two, so the bag first gains on the
                // second frame.
                float i = speedIncrease;
                speedIncrease = (i + 0.00066f) * 1.006f;
                increaseSpdBag += i * Time.smoothDeltaTime * 60;
            }
            Closeness(t);
        }
        else vX = 0;
        t.position += new Vector3(vX * f, 0, 0);
        if (t.position.x > 2000) PoolMe();
    }

    void Closeness(Transform t)
    {
        if (MainChar.instance is not { } hero) return;
        Vector3 d3 = t.position - hero.trans.position;
        var d = new Vector2(d3.x, d3.y + hero.vY);
        // Height counts for more than width. At 300 across, 250 above the hero weighs 500 and
        // gives 583, outside the 560 reach; 250 below weighs 375 and gives 480, inside it.
        var e = new Vector2(d.x, d.y > 0 ? d.y * 2 : d.y * 1.5f);
        if (d.x > 0 && d.x < 100) setbackSpeed += 0.015f;
        if (e.magnitude < 560 && d.x > -100 && d.x < 350 && !slowed && !finishing)
        {
            slowed = true;
            hero.zoomLocked = false;
            hero.FocusOnRumbalo(1, 0.2f);
        }
    }

    /// <summary>Caught: the hero's touch.</summary>
    public override void getSmashed()
    {
        if (lastHitSuccess) return;
        MainChar? hero = MainChar.instance;
        if (hero is not null) hero.zoomLocked = false;
        if (col is { } c) c.enabled = false;
        movingTowardPlayer = false;
        GameHelper.instance?.shaker?.Shock(0.3f, 25, 25, 9, 0.1f);
        if (hero is not null)
        {
            hero.ZoomTo(1.5f, 2, 3, Ease.OutQuad, -1);
            hero.UnFocusOnRumbalo(1, 0.1f, 0);
            hero.SlowMoInstant(0.9f, 1, 0.1f);
            hero.midExplosion();
            if (hero.currentState is MainCharStateSorelle chase) chase.Success();
        }
        // Must be set before PoolMe: OnPool reads it to raise the finish event at once. It also
        // makes a second touch in the same turn do nothing.
        lastHitSuccess = true;
        MissionMaster2.Call(MissionEvents.WizzlopSuccess);
        GameObject? piece = Puppet.instantiate(PartGummy, trans.position);
        piece?.GetComponent<EnemyVictim>()?.Start2(false);
        GameHelper.spawnParticles(trans, MainCharStateSorelle.KeyPart, 59, -113, 0, 12);
        PoolMe();
    }

    public override void die()
    {
        // Otherwise the timer set on landing could still turn movingTowardPlayer on after her
        // death.
        pup?.CancelWaitToDo(MovingForwardTag);
        base.die();
    }

    public override void dieForNothing()
    {
        pup?.CancelWaitToDo(MovingForwardTag);
        base.dieForNothing();
    }

    /// <summary>
    /// With a bag of 4 her speed becomes 10 - 2 = 8, then climbs to 13 as setbackSpeed eases to 15.
    /// Since fleeing stays set until the next turn, the bag stops growing.
    /// </summary>
    void OnSetback()
    {
        setbackSpeed = 10;
        speedIncrease = 0;
        fleeing = true;
        increaseSpdBag *= 0.5f;
        ReturnSetback();
    }

    void ReturnSetback() => pup?.Tween(SetbackGroup, Tweens.To(getSetback!, setSetback!, 15, 1.5f).SetEase(Ease.InOutSine));

    /// <summary>
    /// Raises setbackSpeed only; the bag is kept and, unless she is fleeing, goes on growing.
    /// </summary>
    void OnEndSorelle() => ReturnSetback();

    void ClearFlappy()
    {
        // Must come before the ride off starts, because it cancels the same "newPos" group.
        CancelAllListener();
        // Makes OnPool skip the delayed finish event; rideOff raises the event when its tween
        // completes.
        finishing = true;
        movingTowardPlayer = true;
        if (MainChar.instance is { } hero && trans.position.x > hero.trans.position.x)
            pup?.Tween("newPos", trans.DOMoveX(trans.position.x + 1200, 2).SetEase(Ease.InQuad).OnComplete(rideOff));
    }

    void CancelAllListener()
    {
        pup?.CancelTween("newPos");
        pup?.CancelTween("newShake");
        pup?.CancelWaitToDo("SetShakeCont");
        pup?.CancelWaitToDo(MovingForwardTag);
        pup?.CancelListen(MainCharStateSorelle.ClearFlappyGameEvent, clearFlappy!);
    }

    public void OnPool()
    {
        pup?.CancelTween(SetbackGroup);
        pup?.CancelListen(MainCharStateSorelle.SetbackEvent, onSetback!);
        pup?.CancelListen(MainCharStateSorelle.EndSorelleEvent, onEndSorelle!);
        // A catch ends the game at once. A rider lost without finishing ends it 60 frames later,
        // and that wait sits on the hero state's companion because her own turn is over.
        if (lastHitSuccess) GameMaster.caller.Call(MainCharStateSorelle.FinishFlappyGameEvent);
        else if (!finishing) MainCharState.pup?.WaitToDo(finishFlappy, 60, MainCharStateSorelle.FinishFlappyTag, UpdatePhase.Fixed);
        CancelAllListener();
        trans.localEulerAngles = Vector3.zero;
        if (contShaker is { } c && trans.parent == c)
        {
            // She must leave the holder first; it can go under her only once she is no longer its
            // child.
            trans.SetParent(c.parent, true);
            c.SetParent(trans, false);
        }
        DestroyFakeCart();
        if (instance == this) instance = null;
    }
}
