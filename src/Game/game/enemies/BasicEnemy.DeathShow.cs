/*
 * Turns a gummy's death into pay, a candy stain, special effects and a return to the pool.
 * BaseDie, dieForNothing and dieForNothing2 enter through explode, which stores onDoor, decides
 * whether a special show is owed, pays through GiveDeathRewards and then picks a splat. The flag
 * deathShowPending settles who parks the gummy: while it is set dieFinish does so after the show,
 * otherwise explode does, at once on its early exits or in the Late phase after a splat. The
 * show's helpers read onDoor and the gummy's position, so both must still describe the death when
 * dieFinish runs.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

// The end of a gummy's life: the rewards some kinds give only at death, the candy stain, the special show, the pool.
public partial class BasicEnemy
{
    public const string DieFinishDelay = "dieFinish";
    public const string AlreadyPinataEcho = "alreadyPinata";
    public const string SplurtPath = "MainCharEffects/EnemySplurt";
    public const string SplurtSlidePath = "MainCharEffects/EnemySplurtStompSlide";
    public const string SplurtDoorPath = "MainCharEffects/EnemySplurtDoor";
    public const string ExplosionSplurtPath = "MainCharEffects/EnemyExplosionSplurt";
    public const string CottonSplurtPath = "MainCharEffects/EnemyExplosionByCottonSplurt";
    public const string SquashSound = "gummy_squash";
    public const string SpecialKillMission = MissionEvents.SpecialKill;
    public const string TeddyFlareKilledMission = MissionEvents.TeddyFlareKilled;
    public const string TeddyFlareKillEndMission = MissionEvents.TeddyFlareKillEnd;
    const string Parts = "enemies/02_particles/";

    /// <summary>
    /// Static and capturing nothing, so the delayed report of the balloon kind holds no reference
    /// to a gummy that is already back in the pool.
    /// </summary>
    static readonly Action teddyFlareKillEnd = static () => MissionMaster2.Call(TeddyFlareKillEndMission);
    /// <summary>
    /// Ready-made paths for costumes 0 to 4. Another number is joined on at the call: costume 5
    /// gives a name ending in "StompRegenPart_05".
    /// </summary>
    static readonly string[] stompRegenBursts = { Parts + "StompRegenPart_00", Parts + "StompRegenPart_01", Parts + "StompRegenPart_02", Parts + "StompRegenPart_03", Parts + "StompRegenPart_04" };

    /// <summary>The burst of a police costume, its number written after the name ("…_0" then the number).</summary>
    public static string StompRegenBurst(int costume) =>
        costume >= 0 && costume < stompRegenBursts.Length ? stompRegenBursts[costume] : Parts + "StompRegenPart_0" + costume;

    /// <summary>
    /// True from explode until dieFinish runs. While it is true explode must not park the gummy, or
    /// the show would start from a pooled object.
    /// </summary>
    bool deathShowPending;

    public virtual void explode(bool OnDoor)
    {
        onDoor = OnDoor;
        // A caught gummy still gets its splat but neither rewards nor a show; with caught2 set,
        // BaseDie skips explode altogether.
        deathShowPending = isSpecial && !caught;
        if (deathShowPending) pup?.WaitToDo(dieFinishAction, 0, DieFinishDelay, UpdatePhase.Late, -100000);
        MainChar? hero = MainChar.instance;
        if (!caught && hero is not null) GiveDeathRewards(hero, OnDoor);

        // The rewards are settled above these exits, so a missing splat, whether from low quality
        // or a dead hero, never costs the player anything.
        if (specialEffect == SpecialEnemyType.police && hero is { isDead: true })
        {
            PoolUnlessShowPending();
            return;
        }
        if (splurtColor.a == 0 || GameMaster.settings.quality <= 3)
        {
            PoolUnlessShowPending();
            return;
        }
        Vector3 p = trans.position;
        Vector3 at = new(p.x, p.y + 10, p.z + 20);
        Color start = new(splurtColor.r, splurtColor.g, splurtColor.b, splurtColor.a * 0.8f);
        EnemySplurt? splurt;
        if (OnDoor)
        {
            // The sideways test is one-sided: a gummy more than 200 behind the hero gets no splat,
            // one ahead gets it at any distance. With the hero at x 100, a gummy at -150 is
            // skipped (250) and one at 2000 is not (-1900).
            if (hero is null || Math.Abs(p.y - hero.y) > 800 || hero.x - p.x > 200)
            {
                PoolUnlessShowPending();
                return;
            }
            splurt = Splurt(SplurtDoorPath, at, start);
            splurt?.StickToDoor();
        }
        else
        {
            // Sliding matters only for ground gummies; a flying one takes the explosion splat
            // either way.
            string path = !isGroundEnemy ? ExplosionSplurtPath : GameHelper.instance is { sliding: true } ? SplurtSlidePath : SplurtPath;
            splurt = Splurt(path, at, start);
        }
        AudioManager.PlayOneShot(SquashSound);
        if (!OnDoor && splurt is not null && hero is not null)
        {
            Vector3 d = hero.trans.position - p;
            // Compares squares to spare a root: the hero is stained within 200 units, depth
            // included. Offsets of 120 and 150 give 36900 and stain; 150 and 150 give 45000 and do
            // not.
            if (d.x * d.x + d.y * d.y + d.z * d.z < 40000) hero.SplurtMe(start, splurt.trans.position);
        }
        // A blasted gummy gets this second splat on top of the first. The cotton version is for
        // cotton kills that no boulder caused.
        if (exploded) Splurt(isDeadByCotton && !isBoulder ? CottonSplurtPath : ExplosionSplurtPath, at, start);
        if (!deathShowPending) pup?.WaitToDo(poolAction, 0, null, UpdatePhase.Late, -100000);
    }

    /// <summary>
    /// Where a case tests alreadyGiven, the reward comes at most once per life; OnInstantiate
    /// clears the flag for the next one. Cash, candy and rainbow kinds pay at a door too,
    /// goodPolice does not.
    /// </summary>
    void GiveDeathRewards(MainChar hero, bool OnDoor)
    {
        switch (specialEffect)
        {
            case SpecialEnemyType.advertisement when !alreadyGiven:
                // Both early breaks leave alreadyGiven false, so the bag is not used up when the
                // echo is answered or the door is too far from the hero.
                if (GameMaster.caller.Echo(AlreadyPinataEcho)) break;
                if (OnDoor && (Math.Abs(y - hero.y) > 500 || Math.Abs(x - hero.x) > 1500)) break;
                alreadyGiven = true;
                hero.SpawnPinataLikeCashbag(trans.position);
                break;
            // Only the catch counts here: a rainbow bag comes with every death of its gummy.
            case SpecialEnemyType.nyan:
                hero.SpawnNyanHolidayRewardLikeCashbag(trans.position);
                break;
            case SpecialEnemyType.goodPolice when !alreadyGiven && !OnDoor:
                alreadyGiven = true;
                // stompToGive is 0 for this kind, so the stomp gain of its death comes from here
                // and not from getSmashed.
                hero.receiveStompBoost(1, this);
                break;
            case SpecialEnemyType.cash or SpecialEnemyType.airCash when !alreadyGiven:
                hero.EnterSpecial(this);
                alreadyGiven = true;
                break;
            case SpecialEnemyType.candyWrapped when !alreadyGiven:
                alreadyGiven = true;
                hero.SpawnCandyWrappedLikeCashbag(trans.position);
                break;
        }
    }

    /// <summary>
    /// Returns null when nothing was instantiated or the object has no EnemySplurt, so callers must
    /// allow for it.
    /// </summary>
    static EnemySplurt? Splurt(string path, Vector3 at, Color start)
    {
        GameObject? go = Puppet.instantiate(path, at);
        EnemySplurt? splurt = go?.GetComponent<EnemySplurt>();
        splurt?.SetStartColor(start);
        return splurt;
    }

    void PoolUnlessShowPending()
    {
        if (!deathShowPending) PoolMe();
    }

    /// <summary>The special death show, at the end of the frame of the death; it parks the gummy.</summary>
    public virtual void dieFinish()
    {
        deathShowPending = false;
        // Reported ahead of the caught test, so a gummy caught between explode and this call still
        // counts for the mission.
        if (specialEffect is SpecialEnemyType.pogo or SpecialEnemyType.barrel or SpecialEnemyType.infiniteStomp or SpecialEnemyType.drill
            or SpecialEnemyType.flappy or SpecialEnemyType.honeyPot or SpecialEnemyType.ruruz or SpecialEnemyType.glimbart
            or SpecialEnemyType.chipmunk or SpecialEnemyType.sorelle or SpecialEnemyType.barrel2)
            MissionMaster2.Call(SpecialKillMission);
        if (caught)
        {
            PoolMe();
            return;
        }
        switch (specialEffect)
        {
            case SpecialEnemyType.pogo: Show("RZ3_SFX_Punch_Activate", "PogoPartExplodeLegacy", 0, 15, "pogoPartGummy"); break;
            case SpecialEnemyType.barrel or SpecialEnemyType.barrel2: Show("RZ3_SFX_Barrels_Activate", "BarrelPart", 0, 15, "BarrelPartGummy"); break;
            case SpecialEnemyType.explosive: Burst("explosiveWalkerPart", 30, 15); break;
            // Bodies of flying kinds burst at offset -30 and those of walkers at 30; the wings are
            // a separate burst with a much larger force, 125 against 15.
            case SpecialEnemyType.airExplosive: Burst("explosiveFlyingPart", -30, 15); Burst("wingsPart", 0, 125); break;
            case SpecialEnemyType.cash: Burst("cashWalkerPart", 30, 4); break;
            case SpecialEnemyType.airCash: Burst("cashFlyingPart", -30, 4); Burst("wingsPart", 0, 125); break;
            case SpecialEnemyType.police: Burst("PolicePartDead", 30, 15); break;
            case SpecialEnemyType.goodPolice: BurstPath(StompRegenBurst(goodPoliceCostume), 0, 15); break;
            case SpecialEnemyType.infiniteStomp: Show("RZ3_SFX_Cactus_Activate", "HotPepperBalloonPart", 0, 15, "pepperPartGummy"); break;
            case SpecialEnemyType.balloon:
                MissionMaster2.Call(TeddyFlareKilledMission);
                Burst("FireworkGorbloonPart", 30, 15);
                // Waits on a shared puppet because this gummy is parked at the end of the method,
                // before the delay has run out.
                GameMaster.allPlaysPuppet?.WaitToDo(teddyFlareKillEnd, 5, null, UpdatePhase.Fixed);
                Vector3 hook = (hookMeTransform ?? trans).position;
                Puppet.instantiate(Parts + "fireworkAlone", new Vector3(hook.x, hook.y, hook.z - 20));
                break;
            case SpecialEnemyType.drill:
                AudioManager.PlayOneShot("RZ3_SFX_Cotton_Worm_Gummy");
                Piece("drillPartGummy");
                Burst("DrillWormPart", 0, 15);
                break;
            case SpecialEnemyType.flappy:
                AudioManager.PlayOneShot("RZ3_SFX_Wizard_Activate");
                SorelleShow();
                break;
            case SpecialEnemyType.sorelle: SorelleShow(); break;
            case SpecialEnemyType.honeyPot: Show("RZ3_SFX_HoneyPot_Activate", "HoneyPotPart", 0, 15, "honeyPartGummy"); break;
            case SpecialEnemyType.candyWrapped: Burst("CandyWrappedPartGummy", 0, 15); break;
            case SpecialEnemyType.nyan: Burst("NyanPartGummyNormal", 0, 15); break;
            case SpecialEnemyType.genie:
                Burst("GeniePart", 0, 15); Burst("GenieHand", 0, 15); Burst("GeniePartHat", 0, 15);
                Piece("GeniePartGummy");
                break;
            case SpecialEnemyType.ruruz: Burst("RuruzTriceraPart", 0, 15); break;
            case SpecialEnemyType.glimbart: Show("RZ3_SFX_Punch_Activate", "PogoPartExplode", 0, 15, "pogoPartGummy"); break;
            case SpecialEnemyType.sorelleKiss: Burst("PolicePartDead", 0, 15); break;
            case SpecialEnemyType.brawnik:
                Burst("FaydraBoulderDoorPart", 0, 15); Burst("FaydraGemsPart", 0, 15); Burst("FaydraHatPart", 0, 15);
                Piece("FaydraPartGummy");
                break;
        }
        // Kinds without a case come straight here. Parking stays last because the bursts and
        // pieces are placed from the live gummy.
        PoolMe();
    }

    void SorelleShow()
    {
        Burst("FlappyKeyPart", 0, 15);
        Burst("FlappyWizAllDeadPart", 0, 15);
        Piece("flappyPartGummy");
    }

    void Show(string sound, string burst, float offsetY, float forceY, string piece)
    {
        AudioManager.PlayOneShot(sound);
        Burst(burst, offsetY, forceY);
        Piece(piece);
    }

    // The part names are written out with their folder as the type is readied, so a show builds no string.
    static readonly Dictionary<string, string> partPaths = PartPaths(
        "BarrelPart", "BarrelPartGummy", "CandyWrappedPartGummy", "DrillWormPart", "FaydraBoulderDoorPart",
        "FaydraGemsPart", "FaydraHatPart", "FaydraPartGummy", "FireworkGorbloonPart", "FlappyKeyPart",
        "FlappyWizAllDeadPart", "GenieHand", "GeniePart", "GeniePartGummy", "GeniePartHat", "HoneyPotPart",
        "HotPepperBalloonPart", "NyanPartGummyNormal", "PogoPartExplode", "PogoPartExplodeLegacy", "PolicePartDead",
        "RuruzTriceraPart", "cashFlyingPart", "cashWalkerPart", "drillPartGummy", "explosiveFlyingPart",
        "explosiveWalkerPart", "fireworkAlone", "flappyPartGummy", "honeyPartGummy", "pepperPartGummy", "pogoPartGummy",
        "wingsPart");

    static Dictionary<string, string> PartPaths(params string[] parts)
    {
        var paths = new Dictionary<string, string>(parts.Length, StringComparer.Ordinal);
        foreach (string part in parts) paths[part] = Parts + part;
        return paths;
    }

    /// <summary>
    /// A name missing from the table is joined once and kept, so a new part works unlisted and only
    /// its first show builds a string.
    /// </summary>
    static string PartPath(string part)
    {
        if (!partPaths.TryGetValue(part, out string? path)) partPaths[part] = path = Parts + part;
        return path;
    }

    void Burst(string part, float offsetY, float forceY) => BurstPath(PartPath(part), offsetY, forceY);

    void BurstPath(string path, float offsetY, float forceY)
    {
        // At a door, -20 goes in beside both the offset and the force; elsewhere both are 0.
        float d = onDoor ? -20 : 0;
        GameHelper.spawnParticles(this, path, d, offsetY, d, forceY, false, 0);
    }

    void Piece(string part)
    {
        GameObject? go = Puppet.instantiate(PartPath(part), trans.position);
        // The piece is told whether it died at a door; a prefab without EnemyVictim simply stays
        // as instantiated.
        go?.GetComponent<EnemyVictim>()?.Start2(onDoor);
    }
}
