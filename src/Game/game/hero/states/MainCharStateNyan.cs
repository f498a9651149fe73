/*
 * Flies the hero through a rise, a bob and a fall, all by writing vY. OnStart attaches the bubbler
 * and the passenger and sets the delayed fall; OnUpdate slows the rise until NyanDown starts,
 * after which NyanDown and NyanUp call each other through their tweens. The delayed fall cancels
 * that loop and lets OnUpdate pull the hero down until BounceOnGround quits the form. UpdateVantuk
 * swings the passenger late in each frame, after the hero has moved. OnFinish cancels the named
 * waits, tweens and updates, parks the objects and spawns the reward.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The rainbow flight: the hero rises, then bobs while its speed grows, a passenger swinging behind it; after 210
/// steps it falls and the landing ends the form with a bounce. The reward bag comes however the form ends.
/// </summary>
public class MainCharStateNyan : ForcedBoostForm
{
    public const string BubblerPath = "MainCharEffects/NyanBubbler";
    public const string PassengerPath = "enemies/NyanNormalVantukHoldingOn";
    public const string EndPart = "enemies/02_particles/NyanPartGummyNormal";
    public const string Tune = "nyan";
    const string FallDelay = "fallNyan", AnimGroup = "NyanAnim", PassengerTask = "updateVantuk";

    // Set before the base constructor starts the form.
    public int timeNyan = 210;
    /// <summary>
    /// Once true, OnUpdate stops shaping the rise and pulls the hero down until it lands.
    /// </summary>
    public bool fallToFinish;
    public bool startUpDownAnim;
    public Transform? nyanParticler;
    public Transform? nyanVantuk;
    public Transform? vantukAnchor;
    /// <summary>
    /// A point that trails the hero and only steers the passenger's angle; the passenger's position
    /// comes from vantukAnchor.
    /// </summary>
    public Vector2 vantukPos;
    public float vR;
    public AudioObject? nyanMusic;

    Action? fall, nyanUp, nyanDown, updateVantuk;
    Func<float>? getVY;
    Action<float>? setVY;

    public override bool IsAnimOk(string clip) => clip.Contains("nyan", StringComparison.Ordinal);

    // Made with the state, so a rainbow ride taken in flight makes none of its steps.
    protected override void MakeActions()
    {
        base.MakeActions();
        // The bob's tween has to be cancelled here, or it would go on writing vY against the fall
        // in OnUpdate.
        fall = () => { fallToFinish = true; pup?.CancelTween(AnimGroup); };
        nyanUp = NyanUp;
        nyanDown = NyanDown;
        updateVantuk = UpdateVantuk;
        // The tweens read and write vY through this pair, which finds the hero on each call and
        // does nothing harmful to a missing one: the read gives 0 and the write is skipped.
        getVY = static () => myChar is { } hero ? hero.vY : 0;
        setVY = static v => { if (myChar is { } hero) hero.vY = v; };
    }

    public override void OnStart()
    {
        if (myChar is not { } hero) return;

        AudioManager.PlayOneShot("ZSL_SFX_Vantuk_Ohohoh_01");
        AudioManager.PlayOneShot("RZ3_SFX_Wizard_Activate");
        hero.music?.Pause();
        nyanMusic = hero.nyanSound = AudioManager.PlayAgain(hero.nyanSound, Tune, 1, 1, 0, 0, true);
        AudioManager.PauseMusic();
        if (Puppet.instantiate(BubblerPath, hero.trans.position) is { } bubbler)
        {
            nyanParticler = bubbler.transform;
            nyanParticler.SetParent(hero.trans, false);
            nyanParticler.localPosition = new Vector3(30, hero.isGrovak ? 10 : 0, 5);
            SetEmission(nyanParticler, true);
        }
        MissionMaster2.Call(MissionEvents.StartSpecial);
        hero.inNormalState = false;
        base.OnStart();
        // Whichever clip is chosen contains "nyan", which IsAnimOk demands with matching case.
        hero.playAnim(Master.occasion == "easter" ? "nyanEaster" : Master.occasion == "holiday" ? "nyanHoliday" : "nyanNormal", true);
        if (Puppet.instantiate(PassengerPath, hero.trans.position) is { } passenger)
        {
            nyanVantuk = passenger.transform;
            // Placed under the hero's parent so that the hero's own tilt does not turn it;
            // UpdateVantuk sets its place and angle instead.
            nyanVantuk.SetParent(hero.trans.parent, false);
            nyanVantuk.localPosition = Vector3.zero;
        }
        vantukAnchor = hero.Anchor("AnchorVantukHoldingOn", new Vector3(-50, 20, 1));
        hero.SetvYAfter(Rng.Range(38, 43));
        hero.immune = true;
        fallToFinish = false;
        startUpDownAnim = false;
        // OnFinish cancels this by name, since a door or an early landing can end the form before
        // the fall is due.
        pup?.WaitToDo(fall, timeNyan, FallDelay, UpdatePhase.Fixed);
        hero.vY = Math.Max(hero.vY, 35);
        priority = 4;
        if (hero.isGrovak) hero.nyanOmbraHair?.SetActive(true);
        if (nyanVantuk is not null) nyanVantuk.localEulerAngles = Vector3.zero;
        pup?.SetUpdate(updateVantuk, PassengerTask, UpdatePhase.Late, 0);
    }

    // Filled and emptied on each use: the ride's start and end make no array of the bubbler's emitters.
    static readonly List<ParticleSystem> emitters = new(8);

    static MainCharStateNyan() => GameHost.AddResetHook(emitters.Clear);

    static void SetEmission(Transform t, bool on)
    {
        t.gameObject.GetComponentsInChildren(true, emitters);
        for (int i = 0; i < emitters.Count; i++) emitters[i].emission = on;
        emitters.Clear();
    }

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        base.OnUpdate();
        if (fallToFinish)
        {
            // These two lines alone would level the fall off near -36, where (-36.1 - 0.55) *
            // 0.985 is about -36.1.
            hero.vY -= 0.55f;
            hero.vY *= 0.985f;
        }
        else if (!startUpDownAnim)
        {
            // Loses 3% a step and so never reaches 0 by itself, hence the 0.1 cut-off. From 35,
            // this line alone takes 193 steps to get there, so little of the 210 is left for
            // bobbing.
            if (hero.vY > 0.1f) hero.vY *= 0.97f;
            else
            {
                startUpDownAnim = true;
                hero.vY = 0;
                NyanDown();
            }
        }
        // Dividing by timeNyan keeps the total fixed: 210 steps add two thirds of nyanHorizontal
        // however long each ride is set to last, and OnDoor pays the remaining third. Falling
        // steps go on adding. timeNyan must not be 0.
        hero.generalSpeed += 2 * GummyStats.nyanHorizontal / 3 / timeNyan;
        // A vY of 35 gives about 30 degrees, and the hero is turned by one and a half times that,
        // about 45.
        float a = MathF.Atan2(hero.vY, 60) * 57.29578f;
        if (nyanParticler is not null) nyanParticler.localEulerAngles = new Vector3(0, 0, a);
        hero.transform.localEulerAngles = new Vector3(0, 0, 1.5f * a);
    }

    /// <summary>
    /// Each tween's completion starts the other, so vY swings between -6 and 12 until AnimGroup is
    /// cancelled.
    /// </summary>
    void NyanDown() => pup?.Tween(AnimGroup, Tweens.To(getVY!, setVY!, -6f, 0.25f).SetEase(Ease.InOutSine).OnComplete(nyanUp));

    void NyanUp() => pup?.Tween(AnimGroup, Tweens.To(getVY!, setVY!, 12f, 0.25f).SetEase(Ease.InOutSine).OnComplete(nyanDown));

    void UpdateVantuk()
    {
        if (myChar is not { } hero || nyanVantuk is null) return;
        Vector2 h = new(hero.trans.position.x, hero.trans.position.y);
        // Pushed back 20 and then moved halfway to the hero, the point settles 20 behind a hero at
        // rest, as (-20 - 20) / 2 = -20; a moving hero leaves it further behind.
        vantukPos += new Vector2(-20, 0);
        vantukPos = new Vector2(Mathf.Lerp(vantukPos.x, h.x, 0.5f), Mathf.Lerp(vantukPos.y, h.y, 0.5f));
        Vector2 d = vantukPos - h;
        float c = nyanVantuk.localEulerAngles.z;
        // The rotation turning up towards d, less 90: 0 when the trailing point is straight behind.
        float g = MathF.Atan2(d.y, d.x) * 57.29578f - 90 - 90;
        // Takes the shorter way round, from -180 up to 180: with g at 0 and c at 350 it gives 10,
        // not -350.
        float diff = ((g - c) % 360 + 540) % 360 - 180;
        // Half of the old speed is kept and 0.15 of the gap added, so the passenger swings into
        // place rather than snapping.
        vR = vR * 0.5f + 0.15f * diff;
        nyanVantuk.localEulerAngles = new Vector3(0, 0, c + vR);
        if (vantukAnchor is not null) nyanVantuk.position = vantukAnchor.position;
    }

    /// <summary>
    /// Landing ends the form whether or not the delayed fall has begun.
    /// </summary>
    public override void OnLand() => BounceOnGround();

    public override void OnClick() { }

    public override void BounceOnGround()
    {
        if (myChar is not { } hero) return;
        hero.midExplosion();
        hero.receiveVerticalBoost(30, Rng.Range(22, 26), false, true, 0);
        hero.receiveHorizontalBoost(10, 0.5f, true);
        hero.QuitSpecial();
    }

    public override void OnDoor()
    {
        if (myChar is not { } hero) return;
        hero.midExplosion();
        hero.activateBoucaneAfterBurn();
        hero.receiveVerticalBoost(GummyStats.nyanVertical, Rng.Range(22, 26), false, true, 0);
        hero.receiveHorizontalBoost(GummyStats.nyanHorizontal / 3, 0.5f, true);
        base.OnDoor();
    }

    public override void OnFinish()
    {
        if (myChar is not { } hero) return;
        AudioManager.PlayOneShot("ZSL_SFX_Vantuk_Oooh_01(bad)");
        MissionMaster2.Call(MissionEvents.SpecialFinished);
        if (nyanVantuk is not null) FormContent.Park(nyanVantuk.gameObject);
        // Set to null because UpdateVantuk stays registered until further down and would otherwise
        // move the parked passenger.
        nyanVantuk = null;
        GameHelper.spawnParticles(hero, EndPart, 0, 0, -5, 15);
        pup?.CancelTween(AnimGroup);
        pup?.CancelWaitToDo(FallDelay);
        hero.SpawnNyanHolidayRewardLikeCashbag(hero.trans.position);
        base.OnFinish();
        StopControlFor(10);
        if (nyanParticler is not null)
        {
            // Emission stops now but the object is parked 20 later, which gives particles already
            // in the air time to fade.
            SetEmission(nyanParticler, false);
            FormContent.ParkLater(nyanParticler.gameObject, 20);
        }
        nyanParticler = null;
        hero.midExplosion();
        hero.activateBoucaneAfterBurn();
        hero.transform.localEulerAngles = Vector3.zero;
        if (hero.music is { } music)
        {
            music.Unpause();
            music.volume = 1;
        }
        pup?.CancelUpdate(PassengerTask);
        nyanMusic?.Stop();
        nyanMusic = null;
        if (hero.isGrovak) hero.nyanOmbraHair?.SetActive(false);
        // The hero stays immune for 5 more steps, which covers the change to the next form.
        pup?.WaitToDo(FormContent.endImmune, 5, null, UpdatePhase.Fixed);
    }
}
