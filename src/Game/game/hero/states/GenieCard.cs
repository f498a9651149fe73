/*
 * Carries one prize or bomb card from the deal to the hero and settles what its reveal does to the
 * other cards. Begin sets the rows and starts a timed chain: Show, then getSmashed2 and FindNewY
 * for the shuffle, then MoveForwardIn and ContinueRotateAndCome, after which update drives the
 * flight. The collider is the gate for a reveal: it stays off until ContinueRotateAndCome, and
 * both die and Discover return while it is off. Cards reach one another through two broadcast
 * events, which they listen to once they start to fly.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// A card of the card flight: dealt with its face showing (a prize or a bomb), it shuffles between three rows and
/// then flies at the hero. Revealed by a touch or a blast, the good card becomes a prize ticket and drops both bombs;
/// a bomb card drops only its own.
/// </summary>
public class GenieCard : BasicEnemy
{
    public const string Path = "enemies/GenieCard";
    public const string DiscoverEvent = "DiscoverCard";
    public const string DiscoverGoodEvent = "DiscoverGoodCard";
    public const string BombBagPath = "MainCharEffects/BombCardLikeCashbag";
    public const string TicketPath = "ui/bonusTicket";
    public const string GoodFace = "Boss_xtractor_01";
    public const string BombFace = "en_sp_carrier_bomb_bomb";
    const string MovingForwardTag = "movingForward";
    const string NewPosGroup = "newPos";

    /// <summary>
    /// Row in which the card is shown. It also decides the kind, as 0 is the prize, and for bombs
    /// the delay of the dropped bag.
    /// </summary>
    public int destinationSlot;
    public bool isGood;
    /// <summary>
    /// Rows of the first, second and last move of the shuffle, in that order; FindNewY reads them.
    /// </summary>
    public int destinationSlot1, destinationSlot2, finalSlot;
    public float moveYStart;
    public Vector3 moveTo;
    /// <summary>
    /// Seconds the card waits at x = 1250 after the shuffle, so that a quick shuffle is followed by
    /// a longer wait.
    /// </summary>
    public float restOfTime;
    public bool movingTowardPlayer;
    /// <summary>
    /// Speed gained so far in the flight. getSmashed2 sets it back to 0 before the shuffle, so the
    /// flight starts at a speed of 5 when hitTaken is 0.
    /// </summary>
    public float increaseSpdBag;
    public int hitTaken;
    public int totalHitToTake = 3;
    public bool slowed;
    public Transform? contained, container, glow;
    /// <summary>The bag this card dropped, for whoever looks after it.</summary>
    public BombLikeCashbag? droppedBag;

    Action? show, smashMe, moveForwardIn, onDiscover, onDiscoverGood, showBombAfterGood, showBombNow, continueRotateAndCome;

    public override void OnCreate()
    {
        base.OnCreate();
        doesntGiveMoney = true;
        contained = trans.Find("contained");
        container = trans.Find("container");
        glow = trans.Find("glow");
        // The delegates refer to this instance alone, so they are made once and serve again each
        // time the card is reused.
        show ??= Show;
        smashMe ??= getSmashed2;
        moveForwardIn ??= MoveForwardIn;
        continueRotateAndCome ??= ContinueRotateAndCome;
        onDiscover ??= () => { if (col is { } c) c.enabled = false; };
        onDiscoverGood ??= () => BeginShowBomb(true);
        showBombAfterGood ??= () => ShowBomb(true);
        showBombNow ??= () => ShowBomb(false);
    }

    public override void OnInstantiate()
    {
        Vector3 scale = trans.localScale;
        base.OnInstantiate();
        // Dealt before its first frame: the deal's hidden scale stands.
        if (scale == Vector3.zero) trans.localScale = scale;
        gameObject.SetActive(true);
        isGroundEnemy = false;
        minvX = -10000;
        hitTaken = 0;
        increaseSpdBag = 6;
        slowed = false;
        movingTowardPlayer = false;
        isDead = false;
        trans.SetParent(Puppet.gameIstantiated, true);
        // With the collider off, die and Discover do nothing, so a card cannot be revealed while
        // it is dealt or shuffled.
        if (col is { } c) c.enabled = false;
    }

    /// <summary>
    /// Height of a row around the middle one. Flipped swaps the outer rows: with y0 = 500 and step
    /// 350, row 1 is at 850, or at 150 when flipped.
    /// </summary>
    static float RowHeight(float y0, int row, float step, bool flipped) => row switch
    {
        0 => y0,
        1 => flipped ? y0 - step : y0 + step,
        _ => flipped ? y0 + step : y0 - step,
    };

    /// <summary>
    /// Call it after the card has been placed, since the target is measured from its present
    /// position. The arguments are four plain ints and the second shuffle row comes before the
    /// first, so a swapped pair would compile unnoticed.
    /// </summary>
    public void Begin(int destinationSlot, int finalSlot, int destinationSlot2, int destinationSlot1)
    {
        this.destinationSlot = destinationSlot;
        this.finalSlot = finalSlot;
        this.destinationSlot2 = destinationSlot2;
        this.destinationSlot1 = destinationSlot1;
        isGood = destinationSlot == 0;
        float heroY = MainChar.instance?.y ?? trans.position.y;
        moveYStart = heroY + 450;
        // Row 2 is the upper and row 1 the lower one here, which is the flipped order of
        // RowHeight.
        float showY = destinationSlot switch { 0 => moveYStart, 2 => moveYStart + 300, _ => moveYStart - 300 };
        Vector3 p = trans.position;
        moveTo = new Vector3(p.x + 500 + (isGood ? 80 : 0), showY, p.z);
        trans.localScale = Vector3.zero;
        contained?.GetComponentInChildren<BaseSprite>(true)?.SetSprite(FormContent.looks, isGood ? GoodFace : BombFace);
        if (container is not null) container.localScale = Vector3.zero;
        if (glow is not null) glow.localScale = Vector3.zero;
        // Bomb cards appear 13 fixed frames after the prize. Show takes the same 13 off its own
        // wait, so the cards of a deal begin to shuffle together: 0 + 40 and 13 + 27 frames.
        pup?.WaitToDo(show, isGood ? 0 : 13, null, UpdatePhase.Fixed);
        // moveTo was computed from p before this shift, so the move in Show also takes back the 5
        // units of depth.
        if (isGood) trans.position = p + new Vector3(0, 0, 5);
    }

    void Show()
    {
        int w = isGood ? 0 : 13;
        // The card pops up to 1.5 and, after the delay d, settles at 0.75; the prize stays large
        // for 0.8 s, a bomb for 0.4 s.
        pup?.Tween("scaleCard", trans.DOScale(1.5f, 0.4f).SetEase(Ease.OutBack));
        if (contained is { } face) pup?.Tween("scaleCard4", face.DOScale(0.4f, 0.4f).SetDelay(0.6f));
        trans.localEulerAngles = Vector3.zero;
        pup?.Tween("rotateCard0", trans.DOLocalRotate(new Vector3(0, 0, 360), 0.25f, RotateMode.Beyond360).SetEase(Ease.OutQuad));
        pup?.Tween(NewPosGroup, trans.DOMove(moveTo, 0.4f).SetEase(Ease.OutQuad));
        pup?.WaitToDo(smashMe, 40 - w, "smashMe", UpdatePhase.Fixed);
        float d = isGood ? 0.8f : 0.4f, s = isGood ? 0.25f : 0.2f;
        if (container is { } frame) pup?.Tween("scaleContainer", frame.DOScale(1, 0.25f).SetEase(Ease.OutBack).SetDelay(d));
        pup?.Tween("scaleCard2", trans.DOScale(0.75f, s).SetEase(Ease.OutQuad).SetDelay(d));
        if (isGood && glow is { } g)
        {
            pup?.Tween("scaleGlow", g.DOScale(1, 0.4f).SetEase(Ease.InQuad));
            pup?.Tween("scaleGlow2", g.DOScale(0, 0.4f).SetEase(Ease.InQuad).SetDelay(0.6f));
        }
    }

    /// <summary>
    /// Ends the showing and starts the shuffle; despite the name, no hit is involved.
    /// </summary>
    void getSmashed2()
    {
        if (col is { } c) c.enabled = false;
        increaseSpdBag = 0;
        movingTowardPlayer = false;
        FindNewY();
        pup?.CancelTween(SquashGroup);
    }

    /// <summary>The shuffle: three moves through the rows, ending at x = 1250 in the end row.</summary>
    void FindNewY()
    {
        float y0 = moveYStart;
        float y1 = RowHeight(y0, destinationSlot1, 300, false);
        float y2 = RowHeight(y0, destinationSlot2, 325, false);
        float y3 = RowHeight(y0, finalSlot, 350, true);
        moveTo = new Vector3(1250, y3, trans.position.z);
        // Each move starts when the one before it ends, so d2 and d3 are running sums of the
        // random lengths.
        float d1 = Rng.Range(0f, 0.2f), r1 = Rng.Range(0.25f, 0.5f), r2 = Rng.Range(0.25f, 0.5f), r3 = Rng.Range(0.25f, 0.5f);
        float d2 = d1 + r1, d3 = d2 + r2;
        // The longest draw is 0.2 + 3 * 0.5 = 1.7 s, so at least 0.3 s is left. With d1 = 0 and
        // three moves of 0.5 s, d3 is 1 and 0.5 s remains.
        restOfTime = 2 - d3 - r3;
        float turn = Rng.Range(0f, 1f) <= 0.5f ? 360 : -360;
        // The sideways moves run 0.1 s behind the vertical ones, which rounds the path. The last
        // of them ends at d3 + r3 + 0.2 and calls MoveForwardIn, so shuffle and wait together take
        // about 2.2 s whatever was drawn.
        pup?.Tween(NewPosGroup,
            trans.DOLocalRotate(new Vector3(0, 0, turn), d3 + r3 + 0.1f, RotateMode.Beyond360).SetEase(Ease.InOutQuad),
            trans.DOMoveX(Rng.Range(900, 1100), r1 + 0.1f).SetEase(Ease.InOutSine).SetDelay(d1),
            trans.DOMoveX(Rng.Range(600, 750), r2).SetEase(Ease.InOutSine).SetDelay(d2 + 0.1f),
            trans.DOMoveX(1250, r3 + 0.1f).SetEase(Ease.InOutSine).SetDelay(d3 + 0.1f).OnComplete(moveForwardIn),
            trans.DOMoveY(y1, r1).SetEase(Ease.InOutSine).SetDelay(d1),
            trans.DOMoveY(y2, r2).SetEase(Ease.InOutSine).SetDelay(d2),
            trans.DOMoveY(y3, r3).SetEase(Ease.InOutSine).SetDelay(d3));
    }

    /// <summary>
    /// Turns the seconds into fixed frames at 60 to the second: 0.5 s becomes 30 frames.
    /// </summary>
    void MoveForwardIn() => pup?.WaitToDo(continueRotateAndCome, (int)(restOfTime * 60), MovingForwardTag, UpdatePhase.Fixed);

    /// <summary>
    /// Opens the card to a reveal. The listeners are added here, so a card that is not yet flying
    /// does not react to the reveal of another.
    /// </summary>
    void ContinueRotateAndCome()
    {
        pup?.Tween("rotateCard0", trans.DOLocalRotate(new Vector3(0, 0, Rng.Range(50, 150)), 0.6f, RotateMode.Add).SetEase(Ease.InSine));
        movingTowardPlayer = true;
        if (col is { } c) c.enabled = true;
        pup?.Listen(DiscoverEvent, onDiscover!);
        pup?.Listen(DiscoverGoodEvent, onDiscoverGood!);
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
        // Length of this frame in units of FrameTime, which keeps the flight's speed independent
        // of the frame rate.
        float f = Time.smoothDeltaTime / FrameTime;
        if (movingTowardPlayer)
        {
            // Speeds up as it flies: without hits and with f = 1 the speed is 5, then 6, then 7 to
            // the left. Each hit adds 0.5 at once and 0.3 to the gain per frame.
            vX = -(5 + increaseSpdBag + 0.5f * hitTaken);
            increaseSpdBag += f * (1 + 0.3f * hitTaken);
        }
        else vX = 0;
        // While the card is shown or shuffled vX is 0, so this adds nothing to the tweens that
        // move it then.
        t.position += new Vector3(vX * f * (tm is not null ? tm.timeScale : 1f), 0, 0);
        // The camera focus comes once per flight, when the card is one hit short of
        // totalHitToTake.
        if (totalHitToTake == hitTaken + 1 && movingTowardPlayer && !slowed && MainChar.instance is { } hero)
        {
            Vector3 d = hero.trans.position - t.position;
            // Height counts double: a card 600 away and 300 above gives about 849 and passes, one
            // 400 above gives 1000 and does not. The second test drops cards that are 100 or more
            // to the left of the hero.
            if (new Vector2(d.x, d.y * 2).magnitude < 950 && d.x < 100)
            {
                slowed = true;
                hero.FocusOnRumbalo(1, 0.2f);
            }
        }
    }

    /// <summary>Reveals the card, once: only while its collider is on.</summary>
    public void Discover()
    {
        if (col is not { enabled: true }) return;
        // The listeners switch off the collider of each flying card, this one included, so the
        // first reveal shuts out the others.
        GameMaster.caller.Call(DiscoverEvent);
        if (isGood)
        {
            // Makes the flying bomb cards drop their bombs; the prize card hears it too, but
            // BeginShowBomb turns it away.
            GameMaster.caller.Call(DiscoverGoodEvent);
            GoodCard();
        }
        else
        {
            AudioManager.PlayOneShot(MainCharStateGenie.ActivateSound);
            BeginShowBomb(false);
        }
    }

    void GoodCard()
    {
        MissionMaster2.Call(MissionEvents.ZuboGoodHat);
        pup?.CancelUpdate();
        Puppet.instantiate(FlappyChest.BoucanePath, trans.position);
        Flip();
        MainChar.instance?.SlowMoFade(0.1f, 17, 0.5f, 0.05f);
    }

    /// <summary>
    /// Swaps the card for its ticket at the same place on the screen. The card is pooled at the end
    /// even if no ticket could be shown.
    /// </summary>
    void Flip()
    {
        AudioManager.PlayOneShot(MainCharStateRuruz.BestSound);
        GameObject? ticket = Puppet.instantiate(TicketPath);
        PinataCard? card = ticket?.GetComponentInChildren<PinataCard>(true);
        if (ticket is null || card is null) Log.Error("The card flight's prize ticket could not be made");
        else if (UI.camera is { } ui && GameHelper.instance?.camera?.cam is { } cam)
        {
            Loto loto = FPI.front.lottery;
            // World and interface have separate cameras, so the position goes through viewport
            // coordinates, which run from 0 to 1. On a mirrored screen an x of 0.25 becomes 0.75.
            Vector3 v = cam.WorldToViewportPoint(trans.position);
            if (GameHelper.instance is { reverseScreen: true }) v.x = 1 - v.x;
            Vector3 at = ui.ViewportToWorldPoint(v);
            ticket.transform.position = new Vector3(at.x, at.y, ui.transform.position.z + 200);
            loto.ShowPrizeModular(card, ui.transform.position + new Vector3(0, 0, 200));
            card.BeginOverride();
        }
        PoolMe();
    }

    void BeginShowBomb(bool onDiscoverGood)
    {
        if (isGood) return;
        // After the prize the bombs wait 8 fixed frames; a bomb card revealed itself waits 1.
        if (onDiscoverGood) pup?.WaitToDo(showBombAfterGood, 8, null, UpdatePhase.Fixed);
        else pup?.WaitToDo(showBombNow, 1, null, UpdatePhase.Fixed);
    }

    void ShowBomb(bool onDiscoverGood)
    {
        Puppet.instantiate(FlappyChest.BoucanePath, trans.position);
        GameObject? go = Puppet.instantiate(BombBagPath, trans.position);
        if (go?.GetComponent<BombLikeCashbag>() is { } bag)
        {
            // The two rows get different delays after the prize, so the bags do not start at the
            // same moment; a bomb revealed by itself has none.
            bag.timeDelay = onDiscoverGood ? destinationSlot == 1 ? 0.01f : 0.15f : 0;
            bag.Go();
            droppedBag = bag;
        }
        PoolMe();
    }

    public override void getSmashed() => die();

    public override void getExploded(bool byCotton, bool sustain, bool isBoulder) => die();

    public override void die()
    {
        if (col is not { enabled: true }) return;
        pup?.CancelWaitToDo(MovingForwardTag);
        GameMaster.caller.Call(MainCharStateSorelle.FinishFlappyGameEvent);
        // Must run while the collider is still on, as Discover tests it again.
        Discover();
        base.die();
    }

    /// <summary>
    /// Stops the timers and tweens left from this use, which would otherwise act on the card after
    /// it is dealt again.
    /// </summary>
    public void OnPool()
    {
        pup?.CancelTween();
        pup?.CancelWaitToDo();
        trans.localEulerAngles = Vector3.zero;
        trans.localScale = Vector3.one;
    }
}
