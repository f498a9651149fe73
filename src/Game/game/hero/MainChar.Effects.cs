/*
 * Spawns the hero's blasts, splashes and smoke from prefabs and keeps hold of just the two smoke
 * trails. The blasts go through Blast, which sets the place, the shake and, on request, the
 * rotation, while the public methods choose the prefab and the sound. AfterBurn keeps its trail in
 * boucaneAfterBurn and the trail's path in isThereBoucaneAfterBurn, and a polling update pools the
 * trail once its smoke is gone. The final slide's smoke is released by a timed wait instead.
 * BindEffectsActions has to run first, since those waits and updates take the delegates it stores.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero.States;

namespace LaunchStomp.Game.Hero;

// The hero's one-call effects: blasts at its feet that hit the gummies around it, the white flash, juice splashes,
// and the smoke trails of a burst of speed and of the final slide.
public partial class MainChar
{
    public const string StompExplosionPath = "MainCharEffects/stompExplosion";
    public const string RumbaloStompExplosionPath = "MainCharEffects/rumbaloStompExplosion";
    public const string MinigameStompExplosionPath = "MainCharEffects/minigameStompExplosion";
    public const string ExplosionMidPath = "MainCharEffects/ExplosionMid";
    public const string ExplosionBigPath = "MainCharEffects/ExplosionBig";
    public const string ExplosionCakeSplosionPath = "MainCharEffects/ExplosionCakeSplosion";
    public const string ExplosionHeartPath = "MainCharEffects/ExplosionHeart";
    public const string AfterBurnPath = "MainCharEffects/boucaneAfterBurn";
    public const string AfterBurnPath2 = "MainCharEffects/theBoucaneAfterBurn2";
    public const string AfterBurnPath3 = "MainCharEffects/theBoucaneAfterBurn3";
    public const string FinishSlidePath = "MainCharEffects/boucaneFinishSlide";
    public const string AfterBurnTask = "waitTillNoMoreParticlesBoucane";
    const string BombSquash = "RZ3_SFX_Bomb_Squash";

    Action? checkAfterBurnAction, replayAfterBurn, releaseFinishSlide;

    /// <summary>
    /// The delegates are stored once and reused. The two lambdas read their trail field when they
    /// run, so they act on the trail held at that moment and do nothing if it has gone.
    /// </summary>
    void BindEffectsActions()
    {
        checkAfterBurnAction = checkParticleBoucaneAfterBurnOver;
        replayAfterBurn = () => boucaneAfterBurn?.Play();
        releaseFinishSlide = () =>
        {
            boucaneFinishSlide?.GetComponent<Puppet>()?.Pool();
            boucaneFinishSlide = null;
        };
    }

    /// <summary>
    /// Returns null when the prefab can't be made. The height follows the collider and the raised
    /// floor: with a radius of 50 while riding the cloud (groundHeightMod 230), the blast sits at y
    /// + 30 - 50 - 230, which is 250 below the hero.
    /// </summary>
    Transform? Blast(string path, float shake, float rotation, bool rotate)
    {
        Vector3 p = trans.position;
        float r = myColl is not null ? myColl.radius : 0;
        GameObject? blast = Puppet.instantiate(path, new Vector3(p.x, p.y + 30 - r - groundHeightMod, p.z - 30));
        if (blast is null) return null;
        blast.GetComponent<Explosion>()?.init2(shake);
        // Without the flag the blast keeps the rotation it came with, so asking for a rotation of
        // 0 is not the same as asking for none.
        if (rotate) blast.transform.localEulerAngles = new Vector3(0, 0, rotation);
        return blast.transform;
    }

    public void bigExplosion()
    {
        AudioManager.PlayOneShot(BombSquash);
        Blast(ExplosionBigPath, 1, 0, false);
    }

    public void bigExplosion(float rotation)
    {
        AudioManager.PlayOneShot(BombSquash);
        Blast(ExplosionBigPath, 1, rotation, true);
    }

    /// <summary>
    /// For callers with a sound of their own: the cotton-candy crash uses it and plays its impact
    /// sound in place of the squash.
    /// </summary>
    public void bigExplosionQuiet(float rotation) => Blast(ExplosionBigPath, 1, rotation, true);

    public void midExplosion()
    {
        AudioManager.PlayOneShot(BombSquash);
        Blast(ExplosionMidPath, 1, 0, false);
    }

    /// <summary>
    /// Passes 0 as the shake, where the overload without a rotation passes 1.
    /// </summary>
    public void midExplosion(float rotation)
    {
        AudioManager.PlayOneShot(BombSquash);
        Log.Development("Mid Explosion");
        Blast(ExplosionMidPath, 0, rotation, true);
    }

    public void midExplosionQuiet() => Blast(ExplosionMidPath, 0, 0, false);

    public Transform? midExplosionReturn(float rotation)
    {
        AudioManager.PlayOneShot(BombSquash);
        return Blast(ExplosionMidPath, 0, rotation, true);
    }

    public void cakeSplosionExplosion()
    {
        AudioManager.PlayOneShot(BombSquash);
        Blast(ExplosionCakeSplosionPath, 1, 0, false);
    }

    public void heartExplosion()
    {
        AudioManager.PlayOneShot("ZSL_SFX_LoveBomb_Squash");
        Blast(ExplosionHeartPath, 1, 0, false);
    }

    public void flashExplosion()
    {
        Puppet.instantiate(MainCharStateInfiniteStomp.BigSmackPath, trans.position + new Vector3(-50, 0, -250));
        UI.GetPage(FPI.WhiteFlash2Page, true)?.Show(false, true);
    }

    public void JuiceExplosion() => Juice("MainCharEffects/EnemySplurt");

    public void JuiceExplosion2() => Juice(EnemyExplosionSplurtPath);

    void Juice(string path)
    {
        // The splash takes the colour of juiceSystem, and keeps its own when there is no
        // juiceSystem.
        if (!isGrovak || !inNormalState) return;
        GameObject? splash = Puppet.instantiate(path, trans.position + new Vector3(0, -20, 20));
        if (splash?.GetComponentInChildren<ParticleSystem>(true) is { } ps && juiceSystem is not null) ps.startColor = juiceSystem.startColor;
    }

    public void activateBoucaneAfterBurn() => AfterBurn(AfterBurnPath);

    public void activateBoucaneAfterBurn2() => AfterBurn(AfterBurnPath2);

    public void activateBoucaneAfterBurn3() => AfterBurn(AfterBurnPath3);

    /// <summary>One trail at a time: the same kind restarts its emission, another kind replaces it.</summary>
    void AfterBurn(string path)
    {
        if (onLastBoss) return;
        // The path alone is not enough: it is recorded below even when the spawn failed, so a
        // trail must also be held before it can be restarted.
        if (isThereBoucaneAfterBurn == path && boucaneAfterBurn is not null)
        {
            boucaneAfterBurn.Stop();
            // The replay comes one fixed frame after the stop and goes through the field, so a
            // trail pooled in between is not played.
            pup?.WaitToDo(replayAfterBurn, 1, "playBoucaneAfterBurn", UpdatePhase.Fixed);
        }
        else
        {
            // The old trail is pooled before the field is overwritten, because the field is the
            // only reference kept here and the poll could not find the trail afterwards.
            if (boucaneAfterBurn is not null)
            {
                boucaneAfterBurn.Stop();
                boucaneAfterBurn.GetComponent<Puppet>()?.Pool();
                boucaneAfterBurn = null;
            }
            Transform anchor = AnchorBoucaneAfterBurn ?? trans;
            GameObject? trail = Puppet.instantiate(path, anchor.position);
            boucaneAfterBurn = trail?.GetComponentInChildren<ParticleSystem>(true);
            if (trail is not null && boucaneAfterBurn is null)
            {
                // A trail without smoke could never be found finished: it would stay on the hero for good.
                Log.ErrorOnce("The trail " + path + " has no particle system; it is not shown.");
                trail.GetComponent<Puppet>()?.Pool();
                trail = null;
            }
            if (trail is not null)
            {
                trail.transform.localEulerAngles = Vector3.zero;
                // Parenting without keeping the world place leaves the local values as they are,
                // so the rotation cleared before and the position cleared after put the trail
                // exactly on its anchor.
                trail.transform.SetParent(anchor, false);
                trail.transform.localPosition = Vector3.zero;
            }
            isThereBoucaneAfterBurn = path;
            boucaneAfterBurn?.Play();
        }
        pup?.SetUpdate(checkAfterBurnAction, AfterBurnTask, UpdatePhase.Update, 0);
    }

    public void checkParticleBoucaneAfterBurnOver()
    {
        // The poll is not cancelled here: with no trail held it returns at this test, and the next
        // AfterBurn sets it again.
        if (boucaneAfterBurn is not { } trail || trail.IsAlive()) return;
        trail.Stop();
        // The particle system may be a child of the spawned object, so the Puppet to pool is
        // looked for upwards from it.
        trail.GetComponentInParent<Puppet>(true)?.Pool();
        boucaneAfterBurn = null;
        isThereBoucaneAfterBurn = "";
    }

    public void activateBoucaneFinishSlide()
    {
        Transform anchor = AnchorBoucaneFinishSlide ?? trans;
        // A slide still held is attached and played again instead of spawning a second one.
        if (boucaneFinishSlide is null)
            boucaneFinishSlide = Puppet.instantiate(FinishSlidePath, anchor.position)?.GetComponentInChildren<ParticleSystem>(true);
        if (boucaneFinishSlide is null) return;
        boucaneFinishSlide.transform.SetParent(anchor, false);
        boucaneFinishSlide.transform.localPosition = Vector3.zero;
        boucaneFinishSlide.Play();
    }

    public void deactivateBoucaneFinishSlide()
    {
        if (boucaneFinishSlide is null) return;
        boucaneFinishSlide.Stop();
        // Stopping ends the emission only, so the smoke already out gets 120 fixed frames to fade
        // before its object is pooled.
        pup?.WaitToDo(releaseFinishSlide, 120, null, UpdatePhase.Fixed);
    }
}
