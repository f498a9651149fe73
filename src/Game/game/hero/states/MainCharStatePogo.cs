using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The punch-glove pogo: three ground bounces, and a tap within 4 frames of a bounce punches the ground for a much
/// bigger one. Three timed punches end in a success at the top of the last bounce; otherwise a small fail bounce.
/// </summary>
public class MainCharStatePogo : MainCharState
{
    public const string GlovePath = "enemies/PunchGloveLegacy";
    public const string GloveAnchor = "AnchorPunchGlove";
    public const string PogoClip = "pogo";
    const string ColTask = "updateColForPogo", PunchGroup = "punchNow", ClickedDelay = "checkIfClickedAndBouncedClick",
        CanClickDelay = "canClickPogo", BouncedDelay = "checkIfClickedAndBouncedBounce", MatchTask = "checkClickBounce",
        CountDelay = "decreaseNumBounce", EndCheckTask = "onCheckOnPogoVY", SuccessDelay = "success2";

    public bool wasGoingDown, justBounced, justClicked;
    // Set before the base constructor starts the form.
    public int numBounces = 3;
    public bool boosted;
    public int numSuccess;
    public bool success;
    public Transform? punchGlove;
    public float glovePosOut, glovePosIn;
    public bool canClick;
    public float prevvY, prevvX;
    public FakeCollider? col;
    public bool alreadyFinished;
    // Set while the finish runs: a success given from there must not quit the power-up a second time.
    bool finishing;

    Action? updateColAction, clearClicked, setCanClick, clearBounced, matchCheck, decrease, endCheck, success2, gummyBurst, gloveBackIn;

    float V => GummyStats.pogoVertical;
    float H => GummyStats.pogoHorizontal;

    public override bool IsAnimOk(string clip) => clip == PogoClip;

    public override void OnStart()
    {
        if (myChar is not { } hero) return;
        updateColAction = updateCol;
        clearClicked = () => justClicked = false;
        setCanClick = () => canClick = true;
        clearBounced = () => justBounced = false;
        matchCheck = checkIfClickedAndBouncedUpdate;
        decrease = DecreaseNumBounces;
        endCheck = checkOnPogoVY;
        success2 = () => { hero.bigExplosion(); Success(); };
        gummyBurst = () => Puppet.instantiate(FormContent.PogoPieceGummy, hero.trans.position)?.GetComponent<EnemyVictim>()?.Start2(false);
        gloveBackIn = GloveBackIn;

        numSuccess = 0;
        MissionMaster2.Call("startSpecial");
        MissionMaster2.Call("inBoxwell");
        AudioManager.PlayOneShot(FormContent.ActivateSound);
        hero.playAnim(PogoClip, true);
        hero.inNormalState = false;
        canClick = true;

        Transform anchor = hero.Anchor(GloveAnchor, new Vector3(0, -60, -1));
        if (Puppet.instantiate(GlovePath, hero.trans.position) is { } glove)
        {
            punchGlove = glove.transform;
            punchGlove.SetParent(hero.trans, false);
            punchGlove.localPosition = anchor.localPosition;
            col = glove.GetComponent<FakeCollider>();
            if (col is not null) col.attachedRigidbody = hero.trans;
            glovePosIn = punchGlove.localPosition.y;
            glovePosOut = glovePosIn - 50;
        }
        hero.vY = Math.Max(hero.vY * 0.66f, 46);
        success = false;
        prevvY = prevvX = 0;
        pup?.SetUpdate(updateColAction, ColTask, UpdatePhase.Update, 0);
        pup?.WaitToDo(gummyBurst, 2, null, UpdatePhase.Fixed);
        alreadyFinished = false;
        base.OnStart();
        hero.groundHeightMod = 70;
        FormContent.FirstHitLesson(hero);
    }

    void updateCol() => col?.CheckCollisions();

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        hero.updateGravity();
        hero.vY -= 0.5f;
        if (hero.vY < -5) wasGoingDown = true;
    }

    public override void OnLand() => BounceOnSomething(true);

    public override void OnLandOnGummy(BasicEnemy gummy)
    {
        if (!justBounced) BounceOnSomething(false);
    }

    public override void OnClick()
    {
        if (!canClick || myChar is not { } hero) return;
        MissionMaster2.Call("startPunchPogo");
        AudioManager.PlayOneShot(FormContent.PunchSound);
        if (punchGlove is not null)
            pup?.Tween(PunchGroup,
                punchGlove.DOLocalMoveY(glovePosOut, 0.4f).SetEase(Ease.OutElastic).OnComplete(gloveBackIn),
                Tweens.To(FormContent.getFloor, FormContent.setFloor, 190f, 0.1f));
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
        OnClickOrBounce();
        if (ground)
        {
            AudioManager.PlayOneShot("groundImpact");
            prevvY = hero.vY;
            prevvX = hero.generalSpeed;
            receiveHorizontalBoost(H * 0.1f, 0.5f, false);
            receiveVerticalBoost(V * 0.25f, Rng.Range(26, 30), false, true, 0);
            pup?.WaitToDo(decrease, 5, CountDelay, UpdatePhase.Fixed);
        }
        pup?.WaitToDo(clearBounced, 4, BouncedDelay, UpdatePhase.Fixed);
    }

    public void bounceMore()
    {
        if (boosted || myChar is not { } hero) return;
        pup?.WaitToDo(decrease, 1, CountDelay, UpdatePhase.Fixed);
        if (prevvY != 0)
        {
            hero.vY = prevvY;
            hero.generalSpeed = prevvX;
            prevvY = prevvX = 0;
        }
        receiveVerticalBoost(V * (0.75f + 0.15f * numSuccess), Rng.Range(34, 37), true, true, 0);
        hero.ZoomTo(0.9f, 0.55f, 1.2f, Ease.OutQuad, -1);
        boosted = true;
        MissionMaster2.Call("boxwellPilotHit");
        if (hero.y > -100) MissionMaster2.Call("boxwellPilotHitHigh");
        justBounced = false;
        int old = numSuccess++;
        receiveHorizontalBoost(H * (0.9f + 0.1f * old) * 0.33f, 0.75f, false);
        hero.midExplosion();
        pup?.CancelUpdate(MatchTask);
        hero.EndBounce();
    }

    void DecreaseNumBounces()
    {
        if (alreadyFinished) return;
        if (wasGoingDown)
        {
            wasGoingDown = false;
            numBounces--;
            if (numBounces <= 0) pup?.SetUpdate(endCheck, EndCheckTask, UpdatePhase.Update, 0);
            boosted = false;
        }
        prevvY = prevvX = 0;
    }

    void checkOnPogoVY()
    {
        if (myChar is not { } hero) return;
        if (numSuccess < 3)
        {
            if (hero.vY > -12) return;
            pup?.CancelUpdate(EndCheckTask);
            hero.midExplosion();
            hero.QuitSpecial();
            return;
        }
        if (hero.vY > 4) return;
        pup?.CancelUpdate(EndCheckTask);
        success = true;
        hero.FocusOnRumbalo(1, 0.2f);
        pup?.WaitToDo(success2, 17, SuccessDelay, UpdatePhase.Fixed);
    }

    public override void Success()
    {
        if (myChar is not { } hero) return;
        base.Success();
        MissionMaster2.Call("boxwellPilotSuccess");
        receiveVerticalBoost(V * 0.66f, Rng.Range(22, 25), false, true, 0);
        receiveHorizontalBoost(H * 0.33f, 0.5f, true);
        GameHelper.spawnParticles(hero, FormContent.PogoExplodeLegacy, -15, -75);
        alreadyFinished = true;
        if (!finishing) hero.QuitSpecial();
        hero.UnFocusOnRumbalo(0.8f, 0.55f, 1.2f);
        hero.heartExplosion();
        hero.activateBoucaneAfterBurn();
    }

    public override void OnFinish()
    {
        if (myChar is not { } hero) return;
        finishing = true;
        MissionMaster2.Call("specialFinished");
        MissionMaster2.Call("outBoxwell");
        if (boosted)
        {
            boosted = false;
            hero.vY *= 0.75f;
        }
        pup?.CancelWaitToDo(BouncedDelay);
        pup?.CancelWaitToDo(CountDelay);
        pup?.CancelWaitToDo(SuccessDelay);
        pup?.CancelUpdate(EndCheckTask);
        pup?.CancelTween(PunchGroup);
        pup?.CancelUpdate(ColTask);
        // Also the tap's delays: they only write this finished state's flags.
        pup?.CancelWaitToDo(ClickedDelay);
        pup?.CancelWaitToDo(CanClickDelay);
        FormContent.ParkGlove(punchGlove);
        punchGlove = null;
        col = null;
        hero.groundHeightMod = 0;
        base.OnFinish();
        StopControlFor(10);
        if (!alreadyFinished)
        {
            alreadyFinished = true;
            if (success) Success();
            else
            {
                AudioManager.PlayOneShot("groundImpact");
                receiveVerticalBoost(V * 0.22f, Rng.Range(7, 10), false, true, 0);
                GameHelper.spawnParticles(hero, FormContent.PogoFailLegacy, 0, -75, -20, 5);
            }
        }
        finishing = false;
    }

    public override void receiveVerticalBoost(float boost, float minBounce, bool isBigBoost, bool forceBoost, float bounceAbsorb)
    {
        if (myChar is { vY: > 0 } || forceBoost) base.receiveVerticalBoost(boost, minBounce, isBigBoost, forceBoost, bounceAbsorb);
    }

    public override void receiveHorizontalBoost(float horizontalBoost, float strugglHelpPercent, bool forceBoost)
    {
        if (horizontalBoost > 0) base.receiveHorizontalBoost(horizontalBoost, strugglHelpPercent, forceBoost);
    }

    public override void OnDoor()
    {
        if (myChar is not { } hero) return;
        FormContent.DoorBoost(hero, V, H);
        base.OnDoor();
    }
}
