/*
 * Pairs taps with bounces, in either order, to turn an ordinary bounce into a big one. OnClick
 * raises justClicked and BounceOnSomething raises justBounced, each lowered again after 4 fixed
 * steps, and both call OnClickOrBounce, which goes to bounceMore if the two flags are up together
 * or else watches for a few updates. Ground bounces and matched taps schedule DecreaseNumBounces,
 * which counts the bounce only if the hero has been falling since the last count.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The punch-glove pogo: three ground bounces, and a tap within 4 frames of a bounce punches the ground for a much
/// bigger one. Three timed punches end in a success at the top of the last bounce; otherwise a small fail bounce.
/// </summary>
public class MainCharStatePogo : PogoForm
{
    public const string GlovePath = "enemies/PunchGloveLegacy";
    public const string GloveAnchor = "AnchorPunchGlove";
    public const string PogoClip = "pogo";
    const string PunchGroup = "punchNow", ClickedDelay = "checkIfClickedAndBouncedClick",
        BouncedDelay = "checkIfClickedAndBouncedBounce", MatchTask = "checkClickBounce", CountDelay = "decreaseNumBounce";

    /// <summary>
    /// wasGoingDown lets one descent count only once, although GroundBounce's path and bounceMore
    /// can both schedule a count for the same bounce.
    /// </summary>
    public bool wasGoingDown, justBounced, justClicked;
    // Set before the base constructor starts the form.
    public int numBounces = 3;
    public Transform? punchGlove;
    /// <summary>
    /// Local heights of the glove, punched out and at rest: an anchor at -60 gives -60 at rest and
    /// -110 out.
    /// </summary>
    public float glovePosOut, glovePosIn;

    Action? clearClicked, clearBounced, matchCheck, decrease, gloveBackIn;

    protected override string SuccessParticles => FormContent.PogoExplodeLegacy;
    protected override string FailParticles => FormContent.PogoFailLegacy;

    protected override void MakeActions()
    {
        base.MakeActions();
        clearClicked = () => justClicked = false;
        clearBounced = () => justBounced = false;
        matchCheck = checkIfClickedAndBouncedUpdate;
        decrease = DecreaseNumBounces;
        gloveBackIn = GloveBackIn;
    }

    public override void OnStart()
    {
        if (myChar is not { } hero) return;
        StartPogo(hero);
    }

    protected override void Equip(MainChar hero)
    {
        Transform anchor = hero.Anchor(GloveAnchor, new Vector3(0, -60, -1));
        if (Puppet.instantiate(GlovePath, hero.trans.position) is not { } glove) return;
        punchGlove = glove.transform;
        punchGlove.SetParent(hero.trans, false);
        punchGlove.localPosition = anchor.localPosition;
        col = glove.GetComponent<FakeCollider>();
        if (col is not null) col.attachedRigidbody = hero.trans;
        // Read only after the glove has been moved to its anchor, since both tween targets come
        // from it.
        glovePosIn = punchGlove.localPosition.y;
        glovePosOut = glovePosIn - 50;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // Needs a real descent, faster than 5 downwards, before the next bounce may be counted.
        if (myChar is { vY: < -5 }) wasGoingDown = true;
    }

    public override void OnLand() => BounceOnSomething(true);

    public override void OnLandOnGummy(BasicEnemy gummy)
    {
        // A gummy touched within 4 steps of a bounce is ignored, so one contact is not handled
        // twice.
        if (!justBounced) BounceOnSomething(false);
    }

    public override void OnClick()
    {
        if (!canClick || myChar is not { } hero) return;
        MissionMaster2.Call(MissionEvents.StartPunchPogo);
        AudioManager.PlayOneShot(FormContent.PunchSound);
        if (punchGlove is not null)
            pup?.Tween(PunchGroup,
                punchGlove.DOLocalMoveY(glovePosOut, 0.4f).SetEase(Ease.OutElastic).OnComplete(gloveBackIn),
                Tweens.To(FormContent.getFloor, FormContent.setFloor, 190f, 0.1f));
        // The tap counts for 4 steps but the next one is accepted only after 30, so a tap made too
        // early is spent and quick tapping does not help.
        canClick = false;
        justClicked = true;
        pup?.WaitToDo(clearClicked, 4, ClickedDelay, UpdatePhase.Fixed);
        pup?.WaitToDo(setCanClick, 30, CanClickDelay, UpdatePhase.Fixed);
        OnClickOrBounce();
    }

    void GloveBackIn()
    {
        if (punchGlove is null) return;
        pup?.Tween(PunchGroup, punchGlove.DOLocalMoveY(glovePosIn, 0.1f).SetEase(Ease.InSine), Tweens.To(FormContent.getFloor, FormContent.setFloor, 70f, 0.2f));
    }

    /// <summary>
    /// With both flags up the big bounce comes at once. Otherwise the check repeats for 4 updates,
    /// so a bounce 3 steps after a tap still matches, as does a tap 3 steps after a bounce.
    /// </summary>
    void OnClickOrBounce()
    {
        if (justClicked && justBounced) bounceMore();
        else pup?.SetLimitedUpdate(matchCheck, MatchTask, 4, UpdatePhase.Update, 0);
    }

    void checkIfClickedAndBouncedUpdate()
    {
        if (justClicked && justBounced) bounceMore();
    }

    public void BounceOnSomething(bool ground)
    {
        if (myChar is not { } hero) return;
        hero.stopVerticalFor(-1);
        justBounced = true;
        // Runs before GroundBounce, so when the tap came first bounceMore has already been through
        // by the time the ordinary bounce is handled.
        OnClickOrBounce();
        // A gummy bounce skips this block: it costs none of the three bounces unless a timed tap
        // makes bounceMore schedule the count.
        if (ground)
        {
            GroundBounce(hero);
            pup?.WaitToDo(decrease, 5, CountDelay, UpdatePhase.Fixed);
        }
        pup?.WaitToDo(clearBounced, 4, BouncedDelay, UpdatePhase.Fixed);
    }

    public void bounceMore()
    {
        // Once boosted is up, no second punch is taken until DecreaseNumBounces counts a bounce
        // and lowers it.
        if (boosted || myChar is not { } hero) return;
        pup?.WaitToDo(decrease, 1, CountDelay, UpdatePhase.Fixed);
        BigBounce(hero, 1, 34, 37, 0.9f);
        // Lowered at once so that the same bounce cannot match again while justClicked is still
        // up.
        justBounced = false;
        hero.midExplosion();
        pup?.CancelUpdate(MatchTask);
        hero.EndBounce();
    }

    void DecreaseNumBounces()
    {
        if (alreadyFinished) return;
        // Without a descent since the last count only the stored speeds are cleared; numBounces
        // and boosted stay as they are.
        if (wasGoingDown)
        {
            wasGoingDown = false;
            CountBounce(ref numBounces);
            boosted = false;
        }
        prevvY = prevvX = 0;
    }

    protected override void Celebrate(MainChar hero)
    {
        hero.heartExplosion();
        hero.activateBoucaneAfterBurn();
    }

    protected override void Unequip(MainChar hero)
    {
        // A count left waiting would otherwise run on this finished state.
        pup?.CancelWaitToDo(BouncedDelay);
        pup?.CancelWaitToDo(CountDelay);
        // Stops the tween before the glove is parked, as it would go on moving the glove and the
        // floor.
        pup?.CancelTween(PunchGroup);
        // Also the tap's delays: they only write this finished state's flags.
        pup?.CancelWaitToDo(ClickedDelay);
        FormContent.ParkGlove(punchGlove);
        punchGlove = null;
    }
}
