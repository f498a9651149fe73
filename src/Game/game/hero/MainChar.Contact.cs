using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

// Enemy contact: what each touch of the hero's collider means, the same-step landing choice, the stomp on a gummy,
// the police touch with its speed loss, the arrest ending, the kickback and the critical-hit marker.
public partial class MainChar
{
    public const string NullTouchEnemDelay = "nullTouchEnem";
    public const string CheckEnemyToKillDelay = "checkEnemyToKill";
    public const string KickbackGroup = "kickback";
    public const string PoliceEndReason = "police";
    public const string CritPath = "ui/crit";
    public const string DieOnPolicePath = "MainCharEffects/BoucaneDieOnPolice";

    Func<float>? getKick;
    Action<float>? setKick;
    Action? nullTouchEnem, landOnChoice, reenableCollider, dieOnPoliceUpdateAction, resetEnemsTouched, spawnCrit;

    void BindContactActions()
    {
        nullTouchEnem = () => touchedEnemy = null;
        landOnChoice = () => landOnGummy(checkEnemyToKill());
        reenableCollider = () => { if (myColl is { } c) c.enabled = true; };
        dieOnPoliceUpdateAction = dieOnPoliceUpdate;
        resetEnemsTouched = Explosion.resetEnemsTouched;
        spawnCrit = SpawnCrit;
        getKick = () => myKick;
        setKick = v => myKick = v;
    }

    /// <summary>The hero's contact dispatch: gummies go to the current state, the opponent is hit once, the rest by identity.</summary>
    public override void Attack(Base? colliding, string colIdentity)
    {
        if (colliding is null) return;
        if (colliding is BasicEnemy gummy)
        {
            if (gummy.hooked || gummy.isDead) return;
            if (stomping && gummy.isGroundEnemy && !isKestro && !isGrovak) return;
            currentState?.OnCollideWithEnemy(gummy, colIdentity, false);
            return;
        }
        if (colliding is BasicRingOpponent opponent)
        {
            if (touchedOpponent) return;
            touchedOpponent = true;
            TouchOpponent(opponent, colIdentity);
            return;
        }
        if (colliding is not BasicSimpleEntity item) return;
        switch (colIdentity)
        {
            case "barrel": TouchedABarrel(item); break;
            case "barrelChipmunk": TouchedABarrelChipmunk(item); break;
            case "bonusChipmunk": TouchedABonusChipmunk(item); break;
            case "bonusChipmunkGot": TouchedABonusChipmunkGot(item); break;
            case "cashbag": TouchACashbag(item); break;
            case "brawnikTotem": TouchABrawnikTotem(item); break;
            case "brawnikImportant": TouchABrawnikImportant(item); break;
            case "brawnikMinor": TouchABrawnikMinor(item); break;
        }
    }

    bool IsFormThatRisesIntoGummies => currentState is { risesIntoGummies: true };

    bool HeldFlight => (isKestro || isGrovak) && holdingBackStomp1;

    /// <summary>A gummy touch, reached through the current state.</summary>
    public void AttackEnemy(BasicEnemy gummy, string identity, bool victimProxy)
    {
        if ((isKestro || isGrovak) && stomping && gummy.isGroundEnemy && holdingBackStomp1)
        {
            if (!gummy.isPolice) EnterSpecial(gummy);
            gummy.getKestrod();
            return;
        }
        if (!IsFormThatRisesIntoGummies && vY >= 0 && gummy.isGroundEnemy && GameHelper.instance is not { sliding: true }
            && gummy.specialEffect is not (SpecialEnemyType.explosive or SpecialEnemyType.cash or SpecialEnemyType.goodPolice)
            && !canGoUnder && !inHoneyPot)
            return;
        if (inCottonCandy)
        {
            gummy.getSmashed();
            gummy.die();
            return;
        }
        if (gummy.invincible) return;
        touchedEnemy = gummy;
        inStompCooldownSteppedOnGummy = true;
        StompCooldown(2);
        attackedSomeone = true;
        if (!victimProxy)
        {
            bool hookKeepsIt = hookEnem is { } hooked && (isQuenchet || (isGrovak && !holdingBackStomp1)) && hooked.priority >= gummy.priority;
            if (hookKeepsIt)
            {
                if (gummy.specialEffect is SpecialEnemyType.explosive or SpecialEnemyType.airExplosive or SpecialEnemyType.cash
                    or SpecialEnemyType.airCash or SpecialEnemyType.goodPolice)
                    EnterSpecial(gummy);
                else receiveGolds(gummy.cashToGive, null, false, false);
                gummy.getSmashed();
            }
            else EffectivelyLandOnEnemy(gummy);
        }
        if (currentState is { ownsTheStomp: true } && stomping && gummy.specialEffect != SpecialEnemyType.none)
            EnterSpecial(gummy);
        pup?.WaitToDo(nullTouchEnem, 8, NullTouchEnemDelay, UpdatePhase.Fixed);
    }

    /// <summary>Lands on a flying gummy at once; ground gummies of one step wait for a single choice.</summary>
    public void EffectivelyLandOnEnemy(BasicEnemy gummy)
    {
        if (currentState is MainCharStateBrawnik && gummy.isGroundEnemy && Vector2.Distance(gummy.trans.position, trans.position) > 250)
        {
            gummy.getExploded(false, false, false);
            return;
        }
        if (gummy.isGroundEnemy && GameHelper.instance is not { sliding: true })
        {
            if (stomping || fallStomping) return;
            Unclick(true);
            touchedEnems.Add(gummy);
            pup?.WaitToDo(landOnChoice, 0, CheckEnemyToKillDelay, UpdatePhase.Fixed);
            return;
        }
        if (!gummy.isDead) landOnGummy(gummy);
    }

    /// <summary>The first gummy touched, unless a later one has a strictly higher priority.</summary>
    public BasicEnemy? checkEnemyToKill()
    {
        BasicEnemy? choice = null;
        List<BasicEnemy> touched = touchedEnems;
        for (int i = 0; i < touched.Count; i++)
            if (choice is null || touched[i].priority > choice.priority) choice = touched[i];
        // Cleared rather than replaced: the list is the hero's own, and a new one each landing would allocate.
        touched.Clear();
        touchedEnemy = choice;
        return choice;
    }

    public void landOnGummy(BasicEnemy? gummy)
    {
        if (gummy is null) return;
        if (inCottonCandy)
        {
            gummy.getSmashed();
            return;
        }
        currentState?.OnLandOnGummy(gummy);
        if (!stomping && !fallStomping)
        {
            if (gummy.specialEffect != SpecialEnemyType.none) EnterSpecial(gummy);
            else receiveGolds(gummy.cashToGive, null, false, false);
        }
        gummy.getSmashed();
        if (!gummy.isPolice) hurted = false;
    }

    public void StompOnEnemy(BasicEnemy gummy)
    {
        if (fallStomping && !isGrovak) MissionMaster2.Call(MissionEvents.FreeFallStomp);
        hurted = false;
        wasStomping = true;
        playAnim("att1");
        if ((isQuenchet || (isGrovak && !holdingBackStomp1)) && currentState is not { ownsTheStomp: true }
            && hookEnem is { } hooked)
        {
            if (hooked.priority < gummy.priority)
            {
                hooked.StopHooked();
                hookEnem = null;
                HookFinish(false);
                stomping = false;
                hooking = false;
                playAnim("att1");
            }
            else if (gummy == hooked) gummy.x += gummy.vX;
            return;
        }
        if (!gummy.isGroundEnemy)
        {
            Explosion.Touch(gummy);
            Explosion.origEnem = gummy;
            LandStomp();
            return;
        }
        stompedOnSomeone = true;
        Explosion.Touch(gummy);
        pup?.WaitToDo(resetEnemsTouched, 10, null, UpdatePhase.Fixed);
    }

    public void AttackEnemyMass(BasicEnemy gummy, string identity) => gummy.getExploded(false, false, false);

    /// <summary>A police gummy catches the hero in its normal state: speed loss, the hurt and a bounce up.</summary>
    public void TouchPolice(BasicEnemy gummy)
    {
        if (currentState is not MainCharStateNormal || wasStomping || fallStomping) return;
        stoppedByPolice = false;
        AudioManager.PlayOneShot("RZ3_SFX_Bear_Trap");
        LoseSpeedOnPolice();
        OnHurt(true);
        gummy.caught = true;
        vY = Math.Clamp(vY, 38, 55);
        // Off for one step, so the same police gummy cannot catch twice in a row.
        if (myColl is { } c)
        {
            c.enabled = false;
            pup?.WaitToDo(reenableCollider, 1, null, UpdatePhase.Fixed);
        }
    }

    public void LoseSpeedOnPolice()
    {
        GameHelper? run = GameHelper.instance;
        run?.shaker?.Shock(0.15f, 0, 30, 20, 0.5f);
        bool rift = run is not null && run.riftLevel != 0;
        int level = run is null ? 0 : rift ? run.riftLevel : run.currentStep;
        generalSpeed = calcSpdLostOnPolice(SpeedAfterPolice(generalSpeed, level, rift, GummyStats.corruptedCopSlowReducePercent, GummyStats.corruptedCopSlowReduceFlat), generalSpeed);
    }

    /// <summary>
    /// The general speed a police touch leaves. Under 8 it becomes 8; otherwise it is held under the upper bound, even
    /// where that bound is below 8 (a slow hero caught by a cop ends up at the bound, not raised to 8 again).
    /// </summary>
    public static float SpeedAfterPolice(float s0, int level, bool rift, float reducePercent, float reduceFlat)
    {
        float factor = rift ? Math.Clamp(0.72f - 0.035f * level + reducePercent, 0.8f, 0.98f) : Math.Clamp(0.98f - 0.065f * level + reducePercent, 0.88f, 0.98f);
        float s = s0 * factor;
        s -= (rift ? 2 * level + 39 : 6 * level + 15) - reduceFlat;
        float upper = Math.Min(s0 - 20 + (s - (s0 - 20)) * 0.5f, s0 - 10);
        if (s < 8) return 8;
        return Math.Min(s, upper);
    }

    public float calcSpdLostOnPolice(float baseLoss, float currentSpeed) => baseLoss;

    /// <summary>The arrest ending: the run ends with "police" and the hero sinks to the floor.</summary>
    public void dieOnPolice(BasicEnemy gummy)
    {
        if (myColl is { } c) c.enabled = false;
        gummy.caught = true;
        generalSpeed = 0;
        gummy.disappear();
        endOfRound(PoliceEndReason);
        pup?.CancelEverything();
        y = -550;
        stopVerticalFor(-1);
        MainCharState.canControl = false;
        if (!savedByChili)
        {
            dieOnPoliceFinish();
            if (Cameraman.inst is { } cam) cam.followX = null;
        }
        pup?.SetUpdate(dieOnPoliceUpdateAction, CurrentUpdateTask, UpdatePhase.Update, 0);
    }

    public void dieOnPoliceFinish()
    {
        playAnim("copEnd", true);
        y = -565;
        if (anim is { } a) a.AnimationEventTriggered = null;
        Puppet.instantiate(DieOnPolicePath, trans.position + new Vector3(7, -85, -150));
    }

    public void dieOnPoliceUpdate()
    {
        if (vY > 0) vY = 0;
        updateGravity();
        if (y < -570)
        {
            y = -570;
            pup?.CancelEverything();
        }
    }

    /// <summary>Pushes the hero back on screen and lets it return; a new kickback replaces one under way.</summary>
    public void Kickback(float amount, float kickTime, float sustain, float easeBackTime, Ease kickEase, Ease backEase)
    {
        pup?.Tween(KickbackGroup,
            Tweens.To(getKick!, setKick!, amount, kickTime).SetEase(kickEase),
            Tweens.To(getKick!, setKick!, 0, easeBackTime).SetEase(backEase).SetDelay(kickTime + sustain));
    }

    /// <summary>The critical-hit marker of a hit on the open opponent, pinned to the camera a step later.</summary>
    public void ShowCrit()
    {
        AudioManager.PlayOneShot("ZSL_SFX_Crit");
        PuppetMaster.GetStaticPuppet(GameState.Play).WaitToDo(spawnCrit, 1, null, UpdatePhase.Fixed);
    }

    void SpawnCrit()
    {
        GameObject? crit = Puppet.instantiate(CritPath, trans.position + new Vector3(125, -25, 0.1f));
        if (crit is not null && GameHelper.instance?.camera is { } cam) crit.transform.SetParent(cam.trans, true);
    }
}
