/*
 * Handles what happens to the hero when it is hurt, burnt or splashed. OnHurt sets the turning
 * speed vR and starts HurtUpdate, which turns the hero frame by frame until SetHurted(false)
 * cancels it outside the rift. Electrocuted holds the hero in flames, Electrocuted2 turns that
 * into an ordinary hurt, and ShrinkSkarnFire puts the flames out through SkarnFirePool. A live
 * SkarnFire tells these steps that the hero still burns, and vR is shared by the hurt and log
 * spins.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

// Hurts: the red flash, the grunt, the kick and spin of a hurt, the electrocuted launch with its fire, the log spin
// of the catch game and the goo a bursting gummy throws on the hero.
public partial class MainChar
{
    public const string HurtSpinTask = "displayUpdate";
    public const string LogSpinTask = "displayUpdate2";
    public const string SkarnFireTask = "updateSkarnFire";
    public const string SkarnFireScaleGroup = "SkarnFireScale";
    public const string SplurtTweenGroup = "splurtTween";
    public const string SkarnFirePath = "MainCharEffects/FireSkarnBurningBrindas";
    public const string EnemyExplosionSplurtPath = "MainCharEffects/EnemyExplosionSplurt";
    public const string SplurtHitGroundPath = "MainCharEffects/SplurtBoucaneHitGround";

    static readonly string[] hurtClips = { "hurt1", "hurt2", "hurt3" };
    static readonly Color policeSplurt = new(0.275f, 0.247f, 0.569f, 0.8f);

    Action? hurtUpdateAction, electrocuted2, updateSkarnFireAction, skarnFirePool;

    void BindHurtActions()
    {
        hurtUpdateAction = HurtUpdate;
        electrocuted2 = Electrocuted2;
        updateSkarnFireAction = UpdateSkarnFire;
        skarnFirePool = SkarnFirePool;
    }

    void SetHurted(bool value)
    {
        if (value)
        {
            UI.GetPage(FPI.RedFlashPage, true)?.Show(false, true);
            Ugh();
        }
        // The flash and grunt above come with each true, even while already hurt; the mission
        // event and the reset below need a real change.
        if (value == _hurted) return;
        _hurted = value;
        if (value)
        {
            if (!finished && !finished2) MissionMaster2.Call(MissionEvents.Hurt);
        }
        else if (!inRift)
        {
            // In the rift this is skipped: the hero keeps its rotation and the spin runs on.
            transform.localEulerAngles = Vector3.zero;
            pup?.CancelUpdate(HurtSpinTask);
        }
    }

    public void Ugh()
    {
        if (isMoxtar) AudioManager.PlayOneShot("grisk_ugh");
        else if (isKestro) AudioManager.PlayOneShot("tolly_ugh");
        else if (isQuenchet) AudioManager.PlayOneShot("vessa_ugh");
        else if (isGrovak) AudioManager.PlayOneShot("ombra_ugh");
    }

    /// <summary>The hurt: a kick of vY and a clockwise spin that grows with the speed; the police variant has its own clip and goo.</summary>
    public void OnHurt(bool onPolice)
    {
        hurted = true;
        float r = Rng.value;
        // One random r drives both: the harder the spin, the weaker the kick. With r 0.5 and speed
        // 100, vR is -1 - 1.5 * 10 = -16 and vY gains 0.5; over r's range the kick runs from +3
        // down to -2. Max keeps a negative speed from giving NaN.
        vR = -2 * r - (r + 1) * MathF.Sqrt(Math.Max(0, generalSpeed));
        vY = vY + 3 - 5 * r;
        transform.localEulerAngles = Vector3.zero;
        if (onPolice && !stoppedByPolice)
        {
            playAnim("hurtPolice");
            GameHelper.spawnParticles(trans, "enemies/02_particles/PolicePartDeadOnlyGummy", 0, 30, -10, 0, false, 0);
            GameObject? splurt = Puppet.instantiate(EnemyExplosionSplurtPath, trans.position + new Vector3(0, 10, 20));
            if (splurt?.GetComponentInChildren<ParticleSystem>(true) is { } ps) ps.startColor = policeSplurt;
        }
        else
        {
            // While the hero burns, its electrocuted clip stays; SkarnFirePool plays a hurt clip
            // once the fire is gone.
            if (SkarnFire is null || !SkarnFire.exists) playAnim(hurtClips[Rng.Range(0, 3)]);
            rolling = false;
            Puppet.instantiate(SplurtHitGroundPath, trans.position + new Vector3(0, -40, -150));
        }
        pup?.SetUpdate(hurtUpdateAction, HurtSpinTask, UpdatePhase.Update, 0);
    }

    /// <summary>One frame of spin: always clockwise, at least 0.4 degrees.</summary>
    public void HurtUpdate()
    {
        float scale = tm is not null ? tm.timeScale : 1;
        // Negative is clockwise, and Min picks the faster turn: -16 at timeScale 0.5 turns 8
        // degrees, while a product of -0.2 still turns 0.4.
        transform.localEulerAngles += new Vector3(0, 0, Math.Min(vR * scale, -0.4f));
    }

    public void GetHurtByLog()
    {
        vR = 20;
        pup?.SetUpdate(hurtUpdateAction, LogSpinTask, UpdatePhase.Update, 0);
    }

    public void EndHurtByLog()
    {
        vR = 0;
        // Zeroing vR alone would not stop the turn, since HurtUpdate turns at least 0.4; the
        // cancel does.
        pup?.CancelUpdate(LogSpinTask);
    }

    /// <summary>Launched against a defending opponent: the hero hangs burning, then flies on hurt.</summary>
    public void Electrocuted()
    {
        // With both movement updates gone the hero hangs in place until Electrocuted2 sets one
        // again.
        pup?.CancelUpdate(MainUpdate);
        pup?.CancelUpdate(BaseUpdateTask);
        playAnim("launchElectrocuted", true);
        GameObject? fire = Puppet.instantiate(SkarnFirePath, trans.position + new Vector3(0, 0, 1));
        SkarnFire = fire?.GetComponent<Puppet>();
        if (fire is not null)
        {
            fire.transform.localScale = new Vector3(0.01f, 0.01f, 1);
            pup?.Tween(SkarnFireScaleGroup, fire.transform.DOScale(Vector3.one, 0.4f).SetEase(Ease.OutBack, 5));
        }
        pup?.SetUpdate(updateSkarnFireAction, SkarnFireTask, UpdatePhase.Late, 0);
        pup?.WaitToDo(electrocuted2, 10, null, UpdatePhase.Fixed);
        pup?.WaitToDo(beginBeginBegin, 20, BeginTag, UpdatePhase.Fixed);
        // Drops the stance change that OnLaunch has just tied to the end of a clip, so the burning
        // pose is left alone.
        if (anim is { } a) a.AnimationCompleted = null;
    }

    public void Electrocuted2()
    {
        PuppetMaster.gameState = GameState.Play;
        OnHurt(false);
        pup?.CancelUpdate(BaseUpdateTask);
        pup?.SetUpdate(electrocutedMove ??= update, MainUpdate, UpdatePhase.Update, 0);
    }

    Action? electrocutedMove;

    public void UpdateSkarnFire()
    {
        if (SkarnFire is { } fire && fire.exists)
        {
            fire.transform.position = trans.position + new Vector3(0, 0, 0.1f);
            fire.transform.localEulerAngles = GameMaster.DirectionToRotation(new Vector2(generalSpeed, vY), 90);
        }
        HurtUpdate();
    }

    /// <summary>The first landing puts the fire out.</summary>
    public void ShrinkSkarnFire()
    {
        if (SkarnFire is not { } fire || !fire.exists) return;
        // The fire has to stay referenced until the shrink ends, so the cleaning up is left to
        // SkarnFirePool on completion.
        pup?.Tween(SkarnFireScaleGroup, fire.transform.DOScale(new Vector3(0.01f, 0.01f, 0.01f), 0.1f).SetEase(Ease.InBack, 5).OnComplete(skarnFirePool));
    }

    public void SkarnFirePool()
    {
        SkarnFire?.Pool();
        pup?.CancelUpdate(SkarnFireTask);
        // Cleared so that later hurts pick their own clip in OnHurt again.
        SkarnFire = null;
        playAnim(hurtClips[Rng.Range(0, 3)]);
    }

    /// <summary>A bursting gummy's goo: the emitter jumps to the splat and eases back to the hero.</summary>
    public void SplurtMe(Color colour, Vector3 position)
    {
        if (particler is not { } emitter) return;
        emitter.transform.position = position;
        // The tween starts from the splat position just set and ends at particlerPos, the
        // emitter's local resting place, in 0.15.
        pup?.Tween(SplurtTweenGroup, emitter.transform.DOLocalMove(particlerPos, 0.15f).SetEase(Ease.InSine));
        emitter.startColor = colour;
        // Removes particles still alive from an earlier splat, which would keep their old colour.
        emitter.Clear();
        emitter.Play();
    }
}
