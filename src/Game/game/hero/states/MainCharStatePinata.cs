/*
 * Throws the hero upwards with a pinata and pays out when it comes down. OnStart attaches the
 * particles, makes the hero immune and sets the launch speed; OnUpdate applies the form's own
 * gravity; OnLand goes through BounceOnGround to QuitSpecial. The blasts, boosts and reward bag
 * are all in OnFinish, so they do not depend on a landing having ended the form.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The ad gummy's pinata: the hero is thrown up holding it, and when it reaches the ground the pinata bursts with
/// two blasts, a strong boost and the pinata reward bag. Taps do nothing.
/// </summary>
public class MainCharStatePinata : ForcedBoostForm
{
    public const string ParticlerPath = "enemies/99_misc/pinataParticlerSuplex";
    public const string GrabPart = "enemies/02_particles/PinataParticleGrab";
    public const string ActivateSound = "RZ3_SFX_Piniata_Activate";
    public const string SuplexClip = "pinataSuplexSuper";

    public GameObject? pinataParticleGO;
    public ParticleSystem? pinataParticles;

    public override bool IsAnimOk(string clip) => clip.Contains("pinataSuplex", StringComparison.Ordinal);

    public override void OnStart()
    {
        if (myChar is not { } hero) return;
        base.OnStart();
        AudioManager.PlayOneShot(ActivateSound);
        hero.inNormalState = false;
        // Drops a stomp that was under way, so it does not carry on into the throw.
        hero.stomping = false;
        pinataParticleGO = Puppet.instantiate(ParticlerPath, hero.trans.position);
        if (pinataParticleGO is not null)
        {
            pinataParticleGO.transform.SetParent(hero.trans, false);
            pinataParticleGO.transform.localPosition = new Vector3(0, 0, 150);
            pinataParticleGO.SetActive(true);
            pinataParticles = pinataParticleGO.GetComponentInChildren<ParticleSystem>(true);
            pinataParticles?.Play();
        }
        hero.playAnim(SuplexClip, true);
        hero.stopVerticalFor(1);
        // Sets a minimum, so a hero already rising faster than 55 keeps its speed.
        hero.vY = Math.Max(hero.vY, 55);
        GameHelper.spawnParticles(hero, GrabPart);
        hero.immune = true;
    }

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        base.OnUpdate();
        // Falling is pulled more than twice as hard as rising, which gives a slow climb and a
        // quick drop. From 55, this line alone needs 167 updates to turn the climb.
        hero.vY -= hero.vY < 0 ? 0.75f : 0.33f;
    }

    public override void OnLand() => BounceOnGround();

    /// <summary>
    /// Left empty without calling the base, so a tap cannot start a stomp or end the throw.
    /// </summary>
    public override void OnClick() { }

    public override void BounceOnGround() => myChar?.QuitSpecial();

    public override void OnFinish()
    {
        if (myChar is not { } hero) return;
        if (pinataParticleGO is not null) FormContent.Park(pinataParticleGO);
        // Both references go together, since the particle system belongs to the parked object.
        pinataParticleGO = null;
        pinataParticles = null;
        hero.midExplosion();
        hero.heartExplosion();
        // Halves the remaining speed before the boosts below are given, so the order matters.
        hero.vY *= 0.5f;
        hero.ZoomTo(0.75f, 0.55f, 1.2f, Ease.OutQuad, -1);
        receiveVerticalBoost(20, 18, true, true, 0);
        receiveHorizontalBoost(15, 0.75f, true);
        // The echo asks whether a pinata is already there; if anything answers, no second bag is
        // spawned.
        if (!GameMaster.caller.Echo(BasicEnemy.AlreadyPinataEcho)) hero.SpawnPinataLikeCashbag(hero.trans.position);
        base.OnFinish();
        if (hero.spr is { } body) body.enabled = true;
        // Immunity outlasts the form by 5 steps rather than ending in the middle of the blasts.
        pup?.WaitToDo(FormContent.endImmune, 5, null, UpdatePhase.Fixed);
    }
}
