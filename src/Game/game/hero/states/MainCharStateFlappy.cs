/*
 * Keeps the hero airborne by taps while a chest spawned in OnStart plays out its own part. The
 * chest reports back through an event that leads to OnFinishFlappyGame, which applies the closing
 * boost and calls Finish, which in turn asks the hero to quit the form. Leaving by another route
 * enters at OnFinish instead, which calls OnFinishFlappyGame itself. The finished and leaving
 * flags keep these two routes from running the ending twice or quitting again. Several event names
 * and lesson helpers are shared with MainCharStateSorelle.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The flappy flight: the wizard flees on a flying chest and the hero flaps after it, each tap a fixed lift against
/// a stronger gravity. The third touch breaks the chest, which pays and ends the flight with a boost; the ground ends
/// it at once with landing boosts.
/// </summary>
public class MainCharStateFlappy : CarriedForm
{
    public const string ActivateSound = "RZ3_SFX_Wizard_Activate";
    public const string KeyPopSound = "__RZ3_SFX_Key_Popping";
    public const string SparklePath = "enemies/99_misc/sparkleWizardParticler";
    public const string HatPart = "enemies/02_particles/FlappyWizHatPart";
    public const string AnchorParticles = "AnchorParticlesWizard";
    public static Vector3 AnchorParticlesAt => new(0, -40, 0.5f);
    const string FlapCooldownTag = "flapCooldown";

    public bool canClick;
    public bool finished;
    public bool succeeded;
    public GameObject? keyWizardGO;
    public ParticleSystem? keyWizardParticles;
    public Transform? AnchorParticlesWizard;
    /// <summary>
    /// True from the moment quitting is requested or OnFinish begins; it makes Finish do nothing
    /// while the form is being left.
    /// </summary>
    bool leaving;

    Action? onFinishFlappyGame, flapBack, inWizzlop, showTuto, star;


    public override bool IsAnimOk(string clip) => clip.Contains("flappy", StringComparison.Ordinal);

    protected override void MakeActions()
    {
        base.MakeActions();
        inWizzlop = static () => MissionMaster2.Call(MissionEvents.InWizzlop);
        showTuto = MainCharStateSorelle.LessonPage;
        star = MainCharStateSorelle.LessonStar;
        onFinishFlappyGame = OnFinishFlappyGame;
        flapBack = () => canClick = true;
    }

    public override void OnStart()
    {
        if (myChar is not { } hero) { base.OnStart(); return; }
        // Drops a delayed finish still waiting under the shared tag, which could otherwise cut
        // into this new flight.
        pup?.CancelWaitToDo(MainCharStateSorelle.FinishFlappyTag);
        MissionMaster2.Call(MissionEvents.StartSpecial);
        pup?.WaitToDo(inWizzlop ??= static () => MissionMaster2.Call(MissionEvents.InWizzlop), 1, null, UpdatePhase.Fixed);
        AudioManager.PlayOneShot(ActivateSound);
        AnchorParticlesWizard = hero.Anchor(AnchorParticles, AnchorParticlesAt);
        keyWizardGO = Puppet.instantiate(SparklePath, hero.trans.position);
        if (keyWizardGO is { } sparkle)
        {
            sparkle.transform.SetParent(AnchorParticlesWizard, false);
            sparkle.transform.localPosition = Vector3.zero;
            sparkle.transform.localEulerAngles = Vector3.zero;
            sparkle.SetActive(true);
            keyWizardParticles = sparkle.GetComponent<ParticleSystem>();
            keyWizardParticles?.Play();
        }
        canClick = true;
        hero.inNormalState = false;
        base.OnStart();
        hero.playAnim("flappyIdle", true);
        Puppet.instantiate(FlappyChest.Path, hero.trans.position + new Vector3(0, 0, -0.6f));
        // The delegate is kept in a field because CancelListen must later be given the same one.
        pup?.Listen(MainCharStateSorelle.FinishFlappyGameEvent, onFinishFlappyGame ??= OnFinishFlappyGame);
        hero.repositionCam(new Vector2(hero.defaultCamPos.x, 350), 0.1f, Ease.OutQuad, 1.70158f, false);
        hero.vY = Rng.Range(38, 43);
        hero.SetvYAfter(hero.vY);
        finished = false;
        succeeded = false;
        // Both delegates are passed by reference, so the helper can fill them in if they are still
        // null.
        MainCharStateSorelle.FirstFlappyLesson(ref showTuto, ref star);
    }

    public override void OnClick() => Flap();

    public void Flap()
    {
        if (!canClick || myChar is not { } hero) return;
        if (hero.y < 2000)
        {
            // Speed is set, not added, so a flap lifts equally from a rise or a steep fall: both
            // -20 and 15 become 28.
            hero.vY = 28;
            return;
        }
        // At a height of 2000 or more the lift falls to 10 and taps are ignored for a wait of 6,
        // which keeps fast tapping from carrying the hero ever higher.
        hero.vY = 10;
        canClick = false;
        pup?.WaitToDo(flapBack, 6, FlapCooldownTag, UpdatePhase.Fixed);
    }

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        base.OnUpdate();
        // Comes on top of whatever base.OnUpdate does. Taken alone, it uses up a flap of 28 in 70
        // updates.
        hero.vY -= 0.4f;
    }

    public override void OnLand()
    {
        if (myChar is not { } hero) return;
        ThrownOff(hero);
    }

    public override void Success()
    {
        MissionMaster2.Call(MissionEvents.WizzlopSuccess);
        // Only records the result. It must be set before OnFinishFlappyGame runs, which otherwise
        // plays the key pop and scatters key parts.
        succeeded = true;
    }

    public override void OnDoor()
    {
        if (myChar is { } hero) FormContent.DoorBoost(hero, V, H);
    }

    /// <summary>The end of the chest game, once: from the chest's own end, or from the form being left.</summary>
    public void OnFinishFlappyGame()
    {
        if (finished || myChar is not { } hero) return;
        // Set before the broadcast below, so a listener that leads back here finds the work
        // already done.
        finished = true;
        GameMaster.caller.Call(MainCharStateSorelle.ClearFlappyGameEvent);
        if (onFinishFlappyGame is not null) pup?.CancelListen(MainCharStateSorelle.FinishFlappyGameEvent, onFinishFlappyGame);
        GameHelper.spawnParticles(hero, HatPart, 0, 0, -5, 15);
        if (!succeeded)
        {
            AudioManager.PlayOneShot(KeyPopSound);
            GameHelper.spawnParticles(hero, MainCharStateSorelle.KeyPart, 0, 0, -5, 15);
        }
        // Given before Finish, while the hero is still in this form, and granted whether or not
        // the chest was broken.
        hero.receiveVerticalBoost(0.66f * V, Rng.Range(18, 22), false, true, 0);
        Finish();
    }

    /// <summary>Back to the normal state, once: the form's own end asks for it too while it is being left.</summary>
    public override void Finish()
    {
        // The currentState test stops a late call from ending a form that has since replaced this
        // one.
        if (leaving || myChar is not { } hero || hero.currentState != this) return;
        leaving = true;
        hero.QuitSpecial();
    }

    public override void OnFinish()
    {
        // Raised first because OnFinishFlappyGame below ends by calling Finish, which would
        // otherwise ask the hero to quit again in the middle of leaving.
        leaving = true;
        MissionMaster2.Call(MissionEvents.SpecialFinished);
        MissionMaster2.Call(MissionEvents.OutWizzlop);
        keyWizardParticles?.Stop();
        if (keyWizardGO is { } sparkle) FormContent.Park(sparkle);
        keyWizardGO = null;
        keyWizardParticles = null;
        base.OnFinish();
        // Does nothing when the chest ended the game, as finished is then already set. When the
        // form is left early, this call clears the chest game and removes the listener.
        OnFinishFlappyGame();
        myChar?.repositionCam(myChar.defaultCamPos, 0.1f, Ease.OutQuad, 1.70158f, false);
        StopControlFor(10);
    }
}
