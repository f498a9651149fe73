/*
 * Moves the hero upward under a thrust that weakens with each update, then hands it on with
 * boosts. OnStart sets the starting speed and thrust from the saved balloon level, and OnUpdate
 * spends them. The ride ends through QuitSpecial in three ways: the speed dies out, the hero is in
 * door mode, or a tap starts a stomp. OnFinish reads the interrupt flag to choose between leaving
 * the firework behind and exploding it, then releases the smoke, sound and flame.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The firework ride: the hero rides a rocket straight up until its thrust runs out, then the firework explodes and
/// throws it on. A stomp tap during the ride stomps off the firework without the explosion.
/// </summary>
public class MainCharStateFirework : MainCharState
{
    public const string SmokePath = "MainCharEffects/BoucaneFirework";
    public const string ExplosionPath = "MainCharEffects/ExplosionFirework";
    public const string AlonePath = "enemies/02_particles/fireworkAlone";
    public const string PartPath = "enemies/02_particles/FireworkPart";
    public const string AscensionSound = "RZ3_SFX_Firework_Ascension";
    public const string ExplosionSound = "RZ3_SFX_Firework_Explosion";
    public const string FireworkClip = "firework";
    const string BruteDelay = "bruteForcing";

    public float vF;
    public GameObject? smoke;
    public bool interrupt;
    public float normalizeFireworkLevel;
    public AudioObject? aud;

    float V => GummyStats.fireworkVertical;
    float H => GummyStats.fireworkHorizontal;

    public override void OnStart()
    {
        if (myChar is not { } hero) return;
        MissionMaster2.Call(MissionEvents.InFlare);
        // Clears any stomp already under way, because OnClick takes hero.stomping as the sign that
        // a tap has started one.
        hero.StopStomping();
        StopControlFor(3);
        // The same sound object is kept on the hero for PlayAgain to reuse and in aud so that
        // OnFinish can stop it.
        aud = hero.fireworkSound = AudioManager.PlayAgain(hero.fireworkSound, AscensionSound);
        base.OnStart();
        normalizeFireworkLevel = RecordAccess.progress.balloon / 7f;
        // Keeps a quarter of the entry speed, with a floor of 35 before the cut: falling or slow
        // entries start at 8.75, and an entry at 100 starts at 25.
        hero.vY = Math.Max(hero.vY, 35) * 0.25f;
        // Thrust is 7.3 at level 0 and 9.7 when the normalised level is 1.
        vF = 7.3f + 2.4f * normalizeFireworkLevel;
        Transform anchor = hero.Anchor("AnchorFireworkBoucane", new Vector3(-10, -70, 1));
        smoke = Puppet.instantiate(SmokePath, anchor.position);
        if (smoke is not null)
        {
            smoke.transform.SetParent(anchor, false);
            smoke.transform.localPosition = Vector3.zero;
        }
        interrupt = false;
        hero.transform.localEulerAngles = Vector3.zero;
        AudioManager.PlayOneShot(AscensionSound);
        hero.playAnim(FireworkClip, true);
        pup?.WaitToDo(FormContent.fireworkBrute, 1, BruteDelay, UpdatePhase.Fixed);
        hero.BeginFireworkFlame();
        hero.y = Math.Max(hero.y, -450);
    }

    public override void OnUpdate()
    {
        if (myChar is not { } hero) return;
        base.OnUpdate();
        hero.playAnim(FireworkClip, true);
        hero.vY += vF;
        vF -= 0.3f;
        // At level 0 the thrust runs out on the 25th update, since 7.3 / 0.3 is just over 24. From
        // then on vY loses a tenth per update until it reaches 0.1 and the ride ends.
        if (vF < 0)
        {
            vF = 0;
            hero.vY *= 0.9f;
            // Returns at once so that the door branch cannot call Finish a second time in the same
            // update.
            if (hero.vY <= 0.1f) { Finish(); return; }
        }
        if (hero.inDoorMode)
        {
            hero.vY = 20 + 15 * normalizeFireworkLevel;
            // The door boost grows with the level, from V at 0 to 2.25 times V at 1.
            receiveVerticalBoost(V + 1.25f * V * normalizeFireworkLevel, Rng.Range(13, 15), false, true, 0);
            receiveHorizontalBoost(H, 0.5f, true);
            Finish();
        }
    }

    /// <summary>
    /// Left empty, without calling the base, so that neither the ground nor a gummy cuts the ride
    /// short.
    /// </summary>
    public override void OnLand() { }

    public override void OnLandOnGummy(BasicEnemy gummy) { }

    public override void OnClick()
    {
        if (myChar is not { } hero) return;
        base.OnClick();
        // base.OnClick decides whether the tap becomes a stomp; if it does not, the ride goes on.
        if (!hero.stomping) return;
        MissionMaster2.Call(MissionEvents.StompOffTeddyFlare);
        // Has to be set before QuitSpecial, as OnFinish uses it to skip the explosion and the
        // vertical boost.
        interrupt = true;
        hero.QuitSpecial();
    }

    public void Finish() => myChar?.QuitSpecial();

    public override void OnFinish()
    {
        if (myChar is not { } hero) return;
        Vector3 p = hero.trans.position;
        if (interrupt)
        {
            Puppet.instantiate(AlonePath, new Vector3(p.x, p.y, p.z - 20));
            receiveHorizontalBoost(H, 0.5f, true);
        }
        else
        {
            Puppet.instantiate(ExplosionPath, p)?.GetComponent<Explosion>()?.init2(1);
            GameHelper.spawnParticles(hero, PartPath, 4, 60, -5, 25, true);
            receiveVerticalBoost(V, Rng.Range(13, 15), false, true, 0);
            receiveHorizontalBoost(H, 0.5f, true);
            GameHelper.instance?.shaker?.Shake(0.2f, 30, 30, 20, 90);
            AudioManager.PlayOneShot(ExplosionSound);
        }
        // Parking is delayed by 50 and emission is switched off below, so smoke already in the air
        // can fade before the object goes.
        if (smoke is not null) FormContent.ParkLater(smoke, 50);
        aud?.Stop();
        aud = null;
        pup?.CancelWaitToDo(BruteDelay);
        if (smoke?.GetComponentInChildren<ParticleSystem>(true) is { } ps) ps.emission = false;
        smoke = null;
        hero.EndFireworkFlame();
    }
}
