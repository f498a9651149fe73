using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The rocket pogo: the hero bounces as on the pogo and fires three rockets straight down. A rocket blast that
/// catches the hero gives the big bounce; three caught blasts end in a success at the top of the next bounce.
/// </summary>
public class MainCharStateGlimbart : MainCharState
{
    public const string RocketPath = "enemies/GlimbartRocket";
    const string ColTask = "updateColForPogo", PrepareDelay = "prepareHit", CanClickDelay = "canClickPogo", RocketOutGroup = "rocketOut",
        RespawnGroup = "respawnRocket", ConfirmDelay = "confirmBounce", TouchedDelay = "checkIfClickedAndBouncedBounce",
        EndCheckTask = "onCheckOnPogoVY", SuccessDelay = "success2";
    static readonly Vector3 spare1Pos = new(-25.15106f, 149.3105f, 2.05f), spare2Pos = new(-79.75476f, 145.5986f, 2.04f);

    // Rockets left, counting the one being readied; the start takes one at once.
    public int numBounces = 4;
    public bool boosted;
    public int numSuccess;
    public bool success;
    public Transform? launchedRocket;
    public bool canClick;
    public float prevvY, prevvX;
    public FakeCollider? col;
    public bool alreadyFinished;
    public bool justTouched;
    public Transform? anchorPunchGlove;
    public GlimbartRocket? r;
    public bool justFired;
    bool finishing;

    Action? updateColAction, prepare, setCanClick, clearTouched, confirm, endCheck, success2, notJustFired, jumpMe, earlyExplode, gummyBurst;
    GlimbartRocket? earlyRocket;

    float V => GummyStats.pogoVertical;
    float H => GummyStats.pogoHorizontal;

    public override bool IsAnimOk(string clip) => clip == MainCharStatePogo.PogoClip;

    public override void OnStart()
    {
        if (myChar is not { } hero) return;
        updateColAction = () => col?.CheckCollisions();
        prepare = ReadyRocket;
        setCanClick = () => canClick = true;
        clearTouched = () => justTouched = false;
        confirm = ConfirmBounce;
        endCheck = checkOnPogoVY;
        success2 = () => { hero.bigExplosion(); Success(); };
        notJustFired = () => justFired = false;
        jumpMe = () => hero.vY = Math.Clamp(hero.vY + 35, 35, Math.Max(hero.vY, 50));
        earlyExplode = () => earlyRocket?.Explode();
        gummyBurst = () => Puppet.instantiate(FormContent.PogoPieceGummy, hero.trans.position)?.GetComponent<EnemyVictim>()?.Start2(false);

        numSuccess = 0;
        MissionMaster2.Call("startSpecial");
        MissionMaster2.Call("inBoxwell");
        AudioManager.PlayOneShot(FormContent.ActivateSound);
        hero.playAnim(MainCharStatePogo.PogoClip, true);
        hero.inNormalState = false;
        canClick = true;
        anchorPunchGlove = hero.Anchor(MainCharStatePogo.GloveAnchor, new Vector3(0, -60, -1));
        InstantiateRocket();
        hero.vY = Math.Max(hero.vY * 0.66f, 46);
        success = false;
        prevvY = prevvX = 0;
        pup?.SetUpdate(updateColAction, ColTask, UpdatePhase.Update, 0);
        pup?.WaitToDo(gummyBurst, 2, null, UpdatePhase.Fixed);
        alreadyFinished = false;
        base.OnStart();
        hero.groundHeightMod = 70;
        FormContent.FirstHitLesson(hero);
        ShowSpare(hero.glimbartRocket1, spare1Pos);
        ShowSpare(hero.glimbartRocket2, spare2Pos);
    }

    static void ShowSpare(GameObject? spare, Vector3 at)
    {
        if (spare is null) return;
        spare.transform.localPosition = at;
        spare.transform.localScale = Vector3.one;
        spare.SetActive(true);
    }

    void InstantiateRocket()
    {
        numBounces--;
        if (numBounces <= 0) pup?.SetUpdate(endCheck, EndCheckTask, UpdatePhase.Update, 0);
        col = null;
        launchedRocket = null;
        canClick = false;
        pup?.CancelWaitToDo(ConfirmDelay);
        if (numBounces <= 0 || myChar is not { } hero) return;
        if (numBounces == 2 && hero.glimbartRocket1 is { } a) pup?.Tween(RocketOutGroup, a.transform.DOLocalMove(new Vector3(-45, 70, 2.05f), 0.1f).SetEase(Ease.InQuad));
        if (numBounces == 1 && hero.glimbartRocket2 is { } b) pup?.Tween(RocketOutGroup, b.transform.DOLocalMove(new Vector3(-45, 70, 2.04f), 0.1f).SetEase(Ease.InQuad));
        pup?.WaitToDo(prepare, 8, PrepareDelay, UpdatePhase.Fixed);
    }

    void ReadyRocket()
    {
        if (myChar is not { } hero || anchorPunchGlove is null) return;
        GameObject? go = Puppet.instantiate(RocketPath, hero.trans.position);
        if (go is null) return;
        Transform t = go.transform;
        t.SetParent(hero.trans, false);
        t.localEulerAngles = Vector3.zero;
        t.localPosition = anchorPunchGlove.localPosition + new Vector3(0, 50, 0);
        pup?.Tween(RespawnGroup, t.DOLocalMove(anchorPunchGlove.localPosition, 0.25f).SetEase(Ease.InOutQuad));
        pup?.WaitToDo(setCanClick, 12, CanClickDelay, UpdatePhase.Fixed);
        launchedRocket = t;
        col = go.GetComponent<FakeCollider>();
        if (col is not null) col.attachedRigidbody = hero.trans;
    }

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        hero.updateGravity();
        hero.vY -= 0.5f;
    }

    public override void OnLand() => BounceOnSomething(true);

    public override void OnLandOnGummy(BasicEnemy gummy) => BounceOnSomething(false);

    public override void OnClick()
    {
        if (!canClick || launchedRocket is null || myChar is not { } hero) return;
        AudioManager.PlayOneShot(FormContent.PunchSound);
        GlimbartRocket? rocket = launchedRocket.GetComponent<GlimbartRocket>();
        r = rocket;
        hero.playAnim("pogoPress", true);
        if (anchorPunchGlove is not null)
            Puppet.instantiate(FormContent.QuietStompPath, anchorPunchGlove.position + new Vector3(0, 115, 0))?.GetComponent<Explosion>()?.init2(1);
        justFired = true;
        pup?.WaitToDo(notJustFired, 4, null, UpdatePhase.Fixed);
        rocket?.Ignite();
        if (justTouched && rocket is not null)
        {
            earlyRocket = rocket;
            pup?.WaitToDo(earlyExplode, 2, null, UpdatePhase.Fixed);
        }
        pup?.CancelTween(RespawnGroup);
        InstantiateRocket();
        hero.vY = 0;
        pup?.WaitToDo(jumpMe, 2, null, UpdatePhase.Fixed);
        receiveHorizontalBoost(H * 0.2f, 0.5f, true);
    }

    public void BounceOnSomething(bool ground)
    {
        if (myChar is not { } hero) return;
        if (justFired && r is not null) r.Explode();
        if (ground)
        {
            pup?.WaitToDo(confirm, 5, ConfirmDelay, UpdatePhase.Fixed);
            hero.stopVerticalFor(-1);
            AudioManager.PlayOneShot("groundImpact");
            prevvY = hero.vY;
            prevvX = hero.generalSpeed;
            receiveHorizontalBoost(H * 0.1f, 0.5f, false);
            receiveVerticalBoost(V * 0.25f, Rng.Range(26, 30), false, true, 0);
            return;
        }
        justTouched = true;
        pup?.WaitToDo(clearTouched, 4, TouchedDelay, UpdatePhase.Fixed);
    }

    void ConfirmBounce()
    {
        if (launchedRocket is null || !canClick) return;
        pup?.CancelTween(RespawnGroup);
        launchedRocket.GetComponent<GlimbartRocket>()?.Dud();
        InstantiateRocket();
    }

    /// <summary>A rocket blast caught the hero.</summary>
    public void bounceMore()
    {
        if (myChar is not { } hero) return;
        r = null;
        if (prevvY != 0)
        {
            hero.vY = prevvY;
            hero.generalSpeed = prevvX;
            prevvY = prevvX = 0;
        }
        hero.vY *= 0.8f;
        receiveVerticalBoost(V * (0.75f + 0.15f * numSuccess), Rng.Range(45, 50), true, true, 0);
        hero.ZoomTo(0.9f, 0.55f, 1.2f, Ease.OutQuad, -1);
        boosted = true;
        MissionMaster2.Call("boxwellPilotHit");
        if (hero.y > -100) MissionMaster2.Call("boxwellPilotHitHigh");
        int old = numSuccess++;
        receiveHorizontalBoost(H * (0.7f + 0.1f * old) * 0.33f, 0.75f, false);
        hero.activateBoucaneAfterBurn();
        hero.EndBounce();
    }

    /// <summary>A rocket blast missed the hero.</summary>
    public void removeR() => r = null;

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
        GameHelper.spawnParticles(hero, FormContent.PogoExplodeSucceed, -15, -75);
        alreadyFinished = true;
        if (!finishing) hero.QuitSpecial();
        hero.UnFocusOnRumbalo(0.8f, 0.55f, 1.2f);
        hero.activateBoucaneAfterBurn2();
    }

    public override void OnFinish()
    {
        if (myChar is not { } hero) return;
        finishing = true;
        MissionMaster2.Call("specialFinished");
        MissionMaster2.Call("outBoxwell");
        HideSpare(hero.glimbartRocket1, spare1Pos);
        HideSpare(hero.glimbartRocket2, spare2Pos);
        if (boosted)
        {
            boosted = false;
            hero.vY *= 0.75f;
        }
        pup?.CancelTween(RocketOutGroup);
        pup?.CancelTween(RespawnGroup);
        pup?.CancelWaitToDo(PrepareDelay);
        pup?.CancelWaitToDo(CanClickDelay);
        pup?.CancelWaitToDo(TouchedDelay);
        pup?.CancelWaitToDo(ConfirmDelay);
        pup?.CancelWaitToDo(SuccessDelay);
        pup?.CancelUpdate(EndCheckTask);
        pup?.CancelUpdate(ColTask);
        if (launchedRocket is not null) FormContent.Park(launchedRocket.gameObject);
        launchedRocket = null;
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
                GameHelper.spawnParticles(hero, FormContent.PogoFail, 0, -75, -20, 5);
            }
        }
        finishing = false;
    }

    static void HideSpare(GameObject? spare, Vector3 at)
    {
        if (spare is null) return;
        spare.transform.localPosition = at;
        spare.transform.localScale = Vector3.one;
        spare.SetActive(false);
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
