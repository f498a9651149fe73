/*
 * Spends numBounces one rocket at a time in a repeating cycle. InstantiateRocket counts one off
 * and clears the old rocket, ReadyRocket builds the next after a delay, and OnClick or
 * ConfirmBounce uses it up and starts the cycle again. A fired rocket passes from launchedRocket
 * to r, where a landing close to the shot can set it off. Its blast reports back through
 * bounceMore or removeR, and both clear r. The flags justFired and justTouched hold the timing
 * between click and touch, and delayed actions put them out.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The rocket pogo: the hero bounces as on the pogo and fires three rockets straight down. A rocket blast that
/// catches the hero gives the big bounce; three caught blasts end in a success at the top of the next bounce.
/// </summary>
public class MainCharStateGlimbart : PogoForm
{
    public const string RocketPath = "enemies/GlimbartRocket";
    const string PrepareDelay = "prepareHit", RocketOutGroup = "rocketOut", RespawnGroup = "respawnRocket",
        ConfirmDelay = "confirmBounce", TouchedDelay = "checkIfClickedAndBouncedBounce";
    static readonly Vector3 spare1Pos = new(-25.15106f, 149.3105f, 2.05f), spare2Pos = new(-79.75476f, 145.5986f, 2.04f);

    // Rockets left, counting the one being readied; the start takes one at once.
    public int numBounces = 4;
    /// <summary>
    /// The rocket waiting under the hero. It is null from the moment one is used up until
    /// ReadyRocket has built the next, so OnClick cannot fire the same rocket twice.
    /// </summary>
    public Transform? launchedRocket;
    /// <summary>
    /// Set for 4 fixed steps after a gummy is touched, so a click just after the touch still sets
    /// the rocket off.
    /// </summary>
    public bool justTouched;
    public Transform? anchorPunchGlove;
    public GlimbartRocket? r;
    public bool justFired;

    Action? prepare, clearTouched, confirm, notJustFired, jumpMe, earlyExplode;
    GlimbartRocket? earlyRocket;

    protected override string SuccessParticles => FormContent.PogoExplodeSucceed;
    protected override string FailParticles => FormContent.PogoFail;

    // Made with the state, so a rocket pogo taken in flight makes none of its steps.
    protected override void MakeActions()
    {
        base.MakeActions();
        prepare = ReadyRocket;
        clearTouched = () => justTouched = false;
        confirm = ConfirmBounce;
        notJustFired = () => justFired = false;
        // Adds 35 to the vertical speed, with a floor of 35 and a ceiling of 50 that gives way to
        // a faster climb: -20 gives 35, 10 gives 45, 20 gives 50 and 60 stays 60.
        jumpMe = static () => { if (myChar is { } hero) hero.vY = Math.Clamp(hero.vY + 35, 35, Math.Max(hero.vY, 50)); };
        earlyExplode = () => earlyRocket?.Explode();
    }

    public override void OnStart()
    {
        if (myChar is not { } hero) return;
        StartPogo(hero);
        // InstantiateRocket slides the spares to the loading spot and leaves them there, so each
        // start has to put them back.
        SetSpare(hero.glimbartRocket1, spare1Pos, true);
        SetSpare(hero.glimbartRocket2, spare2Pos, true);
    }

    protected override void Equip(MainChar hero)
    {
        anchorPunchGlove = hero.Anchor(MainCharStatePogo.GloveAnchor, new Vector3(0, -60, -1));
        InstantiateRocket();
    }

    static void SetSpare(GameObject? spare, Vector3 at, bool shown)
    {
        if (spare is null) return;
        spare.transform.localPosition = at;
        spare.transform.localScale = Vector3.one;
        spare.SetActive(shown);
    }

    void InstantiateRocket()
    {
        // The count drops before the tests below: 3 leaves both spares in place, 2 loads the
        // first, 1 loads the second, and 0 readies nothing.
        CountBounce(ref numBounces);
        // Cleared even when no rocket is left, so a click after the last shot does nothing, and a
        // pending ConfirmBounce is dropped with the rocket it was meant for.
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
        // The rocket appears 50 above the anchor and slides down to it. Clicks open 12 fixed steps
        // from here, 20 after the last rocket was used up.
        t.localPosition = anchorPunchGlove.localPosition + new Vector3(0, 50, 0);
        pup?.Tween(RespawnGroup, t.DOLocalMove(anchorPunchGlove.localPosition, 0.25f).SetEase(Ease.InOutQuad));
        pup?.WaitToDo(setCanClick, 12, CanClickDelay, UpdatePhase.Fixed);
        launchedRocket = t;
        col = go.GetComponent<FakeCollider>();
        if (col is not null) col.attachedRigidbody = hero.trans;
    }

    public override void OnLand() => BounceOnSomething(true);

    public override void OnLandOnGummy(BasicEnemy gummy) => BounceOnSomething(false);

    public override void OnClick()
    {
        if (!canClick || launchedRocket is null || myChar is not { } hero) return;
        AudioManager.PlayOneShot(FormContent.PunchSound);
        GlimbartRocket? rocket = launchedRocket.GetComponent<GlimbartRocket>();
        // Kept here because InstantiateRocket clears launchedRocket below, and BounceOnSomething
        // still needs to reach the fired rocket.
        r = rocket;
        hero.playAnim("pogoPress", true);
        if (anchorPunchGlove is not null)
            Puppet.instantiate(FormContent.QuietStompPath, anchorPunchGlove.position + new Vector3(0, 115, 0))?.GetComponent<Explosion>()?.init2(1);
        justFired = true;
        pup?.WaitToDo(notJustFired, 4, null, UpdatePhase.Fixed);
        rocket?.Ignite();
        // The touch came before the click, too early for BounceOnSomething to explode this rocket,
        // so the blast follows 2 steps after the shot.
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
        // The other order, click then touch: a landing within 4 steps of the shot explodes the
        // rocket at once.
        if (justFired && r is not null) r.Explode();
        if (ground)
        {
            pup?.WaitToDo(confirm, 5, ConfirmDelay, UpdatePhase.Fixed);
            hero.stopVerticalFor(-1);
            GroundBounce(hero);
            return;
        }
        justTouched = true;
        pup?.WaitToDo(clearTouched, 4, TouchedDelay, UpdatePhase.Fixed);
    }

    void ConfirmBounce()
    {
        // A rocket still clickable 5 steps after a ground landing was not fired in time and is
        // spent as a dud. One that is not clickable yet is kept.
        if (launchedRocket is null || !canClick) return;
        pup?.CancelTween(RespawnGroup);
        launchedRocket.GetComponent<GlimbartRocket>()?.Dud();
        InstantiateRocket();
    }

    /// <summary>A rocket blast caught the hero.</summary>
    public void bounceMore()
    {
        if (myChar is not { } hero) return;
        // Let go before the bounce, so a landing still inside the justFired window cannot explode
        // the same rocket again.
        r = null;
        BigBounce(hero, 0.8f, 45, 50, 0.7f);
        hero.activateBoucaneAfterBurn();
        hero.EndBounce();
    }

    /// <summary>A rocket blast missed the hero.</summary>
    public void removeR() => r = null;

    protected override void Celebrate(MainChar hero) => hero.activateBoucaneAfterBurn2();

    protected override void Unequip(MainChar hero)
    {
        SetSpare(hero.glimbartRocket1, spare1Pos, false);
        SetSpare(hero.glimbartRocket2, spare2Pos, false);
        // Stops the moves and delays that could shift a spare or ready another rocket after the
        // form has ended.
        pup?.CancelTween(RocketOutGroup);
        pup?.CancelTween(RespawnGroup);
        pup?.CancelWaitToDo(PrepareDelay);
        pup?.CancelWaitToDo(TouchedDelay);
        pup?.CancelWaitToDo(ConfirmDelay);
        if (launchedRocket is not null) FormContent.Park(launchedRocket.gameObject);
        launchedRocket = null;
    }
}
