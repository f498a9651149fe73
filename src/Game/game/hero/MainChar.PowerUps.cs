/*
 * Turns a touched special gummy into its effect on the hero: a new form, a boost, cash or a
 * mission event. A touch enters through QueueSpecialEffect, which either applies it at once or
 * parks it in specialGummies until pickSpecial chooses one; both ways end in EnterSpecial. A form
 * is installed through Entered, which sets currentState, and QuitSpecial puts the normal state
 * back. The priority of currentState decides whether a newcomer may replace it, and lastEcho holds
 * the spawn block of the running form. BindSpecialsActions has to run before the delayed calls are
 * used, because they are read from fields it fills.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

// Power-up switching: what each special gummy's kind does, the step's choice among queued power-ups, the way back to
// the normal state, the spawn block of the running power-up and the hero's handlers for the forms' world objects.
public partial class MainChar
{
    /// <summary>
    /// The delay names are tags for the hero's WaitToDo calls, so a pending call can be found again
    /// by its name.
    /// </summary>
    public const string PickSpecialDelay = "pickSpecial";
    public const string QuitSpecialDelay = "quitSpecial";
    public const string NoMoreSpecialDelay = "delayedOutSpecialForMission";
    public const string NoMoreSpecialDelay2 = "delayedOutSpecialForMission2";
    public const string GoodPoliceStar = "FirstCorruptedCopHit";

    /// <summary>
    /// Delegates handed to WaitToDo. They are null until BindSpecialsActions has run; returnYes
    /// alone is also filled on demand, in StartListenEchoToBlockSpawning.
    /// </summary>
    Action? pickSpecialAction, noMoreSpecial, noMoreSpecialExtended, goodPoliceLift, goodPoliceStar, clearJustTouched;
    Func<bool>? returnYes;
    /// <summary>
    /// True while QuitSpecial is changing the state, which makes a nested call return at once.
    /// </summary>
    bool quittingSpecial;

    void BindSpecialsActions()
    {
        pickSpecialAction = pickSpecial;
        noMoreSpecial = static () => MissionMaster2.Call(MissionEvents.NoMoreSpecial);
        noMoreSpecialExtended = static () => MissionMaster2.Call(MissionEvents.NoMoreSpecialExtended);
        goodPoliceLift = () => vY = Math.Max(25, vY);
        goodPoliceStar = () => GetStar(GoodPoliceStar, 0);
        clearJustTouched = () => justTouchedOne = false;
        returnYes = ReturnYes;
    }

    /// <summary>
    /// Without a state this is -1, so a gummy of priority 0 can still win.
    /// </summary>
    float stateGummyPriority => currentState is { } s ? s.priority : -1;

    /// <summary>
    /// Measures in the plane, ignoring z, from the hero to the gummy's centre or to its hook point,
    /// whichever is nearer. Squares are compared to save the root: with a collider radius of 50 the
    /// limit is 250 units, so d may be at most 62500.
    /// </summary>
    bool WithinReach(BasicEnemy g)
    {
        float r = myColl is not null ? myColl.radius : 0;
        Vector2 me = trans.position;
        float d = ((Vector2)g.trans.position - me).sqrMagnitude;
        if (g.hookMeTransform is { } hook) d = Math.Min(d, ((Vector2)hook.position - me).sqrMagnitude);
        return d <= (r + 200) * (r + 200);
    }

    /// <summary>
    /// The comparison is strict, so a gummy of the same priority as the running form does not
    /// replace it.
    /// </summary>
    bool Replaces(BasicEnemy g) => WithinReach(g) && stateGummyPriority < g.priority;

    void SmallHop() => receiveVerticalBoost(2, Rng.Range(27, 30), false, false, 0);

    /// <summary>Records the new form, its upgrade line, its priority and its spawn block.</summary>
    void Entered(MainCharState form, BasicEnemy g, int line, bool copyPriority, bool block)
    {
        // The state is set before the priority is copied. A line of 0 means the form does not
        // count for the flavour mission. With copyPriority false the form keeps the priority it
        // already has, and with block false the echo listener is left as it was.
        currentState = form;
        if (line > 0) IncrementMixTheFlavour(line);
        if (copyPriority) form.priority = g.priority;
        g.caught = true;
        if (block) StartListenEchoToBlockSpawning(g.pup?.poolPath);
    }

    void ZoomForBlast(float amount) => ZoomTo(amount, 0.55f, 1.2f, Ease.OutQuad, -1);

    /// <summary>Applies a special gummy's kind, once per gummy.</summary>
    public void EnterSpecial(BasicEnemy g)
    {
        // Both flags are set before reach and priority are tested, so a gummy that turns out to be
        // too far or too weak is used up as well and cannot be tried again.
        if (g.hasGivenSpecial) return;
        g.hasGivenSpecial = true;
        if (g.alreadyGiven) return;
        g.alreadyGiven = true;
        prepareForSpecial();
        // Measured once here for the cases that need distance only; Replaces measures again for
        // itself.
        bool reach = WithinReach(g);
        // Stays true for a power-up that was refused, so its gummy still pays cashToGive at the
        // end. Cases that pay in another way, or not at all, set it to false.
        bool cash = true;
        SpecialEnemyType kind = g.specialEffect;
        if (kind is not (SpecialEnemyType.police or SpecialEnemyType.mole or SpecialEnemyType.goldenMole)) MissionMaster2.Call(MissionEvents.TouchAnySpecial);
        switch (kind)
        {
            case SpecialEnemyType.pogo:
                // The hop comes before the form is entered, so it is given while the old state is
                // still current.
                if (Replaces(g)) { SmallHop(); Entered(FormStock.Take<MainCharStatePogo>(), g, 1, true, true); }
                break;
            case SpecialEnemyType.barrel:
                if (Replaces(g)) Entered(FormStock.Take<MainCharStateBarrel>(), g, 2, true, true);
                break;
            case SpecialEnemyType.explosive:
            case SpecialEnemyType.airExplosive:
                // The blast depends on distance alone: it leaves the running form in place
                // whatever its priority.
                if (reach)
                {
                    bool air = kind == SpecialEnemyType.airExplosive;
                    ZoomForBlast(air ? 0.85f : 0.8f);
                    receiveVerticalBoost(air ? GummyStats.airExplosiveVertical : GummyStats.explosiveVertical, Rng.Range(34, 37), true, false, 0);
                    receiveHorizontalBoost(air ? GummyStats.airExplosiveHorizontal : GummyStats.explosiveHorizontal, 0.33f, true);
                    activateBoucaneAfterBurn();
                    MissionMaster2.Increment(MissionEvents.KillBombCarrier, 1);
                }
                break;
            case SpecialEnemyType.cash:
            case SpecialEnemyType.airCash:
                {
                    bool air = kind == SpecialEnemyType.airCash;
                    // Only the upward boost needs reach; the bag and the forward boost are given
                    // at any distance.
                    if (reach) receiveVerticalBoost(air ? 6 : 4, Rng.Range(22, 28), false, false, 0);
                    receiveCashBag(g.trans, air ? GummyStats.airCashGummy : GummyStats.cashGummy, air ? Vector3.zero : new Vector3(0, 160, 0));
                    receiveHorizontalBoost(GummyStats.cashHorizontal * 1.5f, 0.5f, false);
                    AudioManager.PlayOneShot("RZ3_SFX_Cash_Squash");
                    // The bag has already been handed to receiveCashBag, so cashToGive must not be
                    // paid on top of it.
                    cash = false;
                }
                break;
            case SpecialEnemyType.police:
                // A paid stomp passes through the police unharmed, while a free-fall stomp does
                // not. Any form other than the normal one, a hero out of reach and an immune hero
                // are spared too.
                if (currentState is MainCharStateNormal && (!wasStomping || fallStomping) && reach && !immune)
                {
                    SmallHop();
                    TouchPolice(g);
                }
                break;
            case SpecialEnemyType.goodPolice:
                if (currentState is MainCharStateNormal && reach)
                {
                    receiveVerticalBoost(2, vY < 2 ? 35 : 42, true, false, 0);
                    receiveHorizontalBoost(2.5f, 0.5f, true);
                    // One fixed step later vY is raised to 25 if it is lower; a faster rise is
                    // kept.
                    pup?.WaitToDo(goodPoliceLift, 1, null, UpdatePhase.Fixed);
                }
                AudioManager.PlayOneShot(g is EnemyEscalatorIndividual { isLast: true } ? "yay2" : "yay");
                receiveStompBoost(1, g);
                MissionMaster2.Call(MissionEvents.WannabearKilled);
                // The event is stored at once and the star follows 20 steps later, so a second
                // good policeman touched in between finds the event in the list and gives no
                // second star.
                if (!RecordAccess.progress.isFlappyUnlocked && !GameMaster.playerStats.specialEvents.Contains(SpecialEvent.FirstCorruptedCopHit))
                {
                    GameMaster.playerStats.specialEvents.Add(SpecialEvent.FirstCorruptedCopHit);
                    pup?.WaitToDo(goodPoliceStar, 20, null, UpdatePhase.Fixed);
                }
                break;
            case SpecialEnemyType.infiniteStomp:
                // The extra type test keeps a running infinite stomp from being started afresh,
                // even by a gummy of higher priority.
                if (Replaces(g) && currentState is not MainCharStateInfiniteStomp) { SmallHop(); Entered(FormStock.Take<MainCharStateInfiniteStomp>(), g, 5, true, true); }
                break;
            case SpecialEnemyType.glide:
                if (currentState is MainCharStateNormal) receiveVerticalBoost(40, 0, false, false, 0);
                // Given in any form, unlike the lift above, which needs the normal state.
                receiveStompBoost(1, null);
                break;
            case SpecialEnemyType.balloon:
                if (Replaces(g))
                {
                    ZoomForBlast(0.8f);
                    MainCharState.StopControlFor(2);
                    // Takes the gummy's priority but counts no flavour and starts no spawn block.
                    Entered(FormStock.Take<MainCharStateFirework>(), g, 0, true, false);
                }
                break;
            case SpecialEnemyType.drill:
                if (Replaces(g))
                {
                    receiveVerticalBoost(12, Rng.Range(34, 37), false, false, 0);
                    Entered(FormStock.Take<MainCharStateDrill>(), g, 4, true, true);
                }
                break;
            case SpecialEnemyType.mole:
                // The mole matters to the drill form alone, and it pays nothing in any form.
                if (currentState is MainCharStateDrill drill) drill.receiveMole();
                cash = false;
                break;
            case SpecialEnemyType.goldenMole:
                currentState?.Success();
                cash = false;
                break;
            case SpecialEnemyType.flappy:
                if (Replaces(g)) Entered(FormStock.Take<MainCharStateFlappy>(), g, 3, true, true);
                break;
            case SpecialEnemyType.stompGoal:
                if (reach) currentState?.Success();
                break;
            case SpecialEnemyType.honeyPot:
                // A running pinata gives way to the honey pot whatever the priorities are; other
                // forms need a lower priority than the gummy's.
                if (reach && (stateGummyPriority < g.priority || currentState is MainCharStatePinata)) Entered(FormStock.Take<MainCharStateHoneyPot>(), g, 6, true, true);
                break;
            case SpecialEnemyType.advertisement:
                // Neither reach nor the gummy's own priority is tested. A form of priority 2 or
                // less is replaced by the pinata, while at 3 the hero keeps his form and gets the
                // cash bag instead.
                if (stateGummyPriority <= 2) Entered(FormStock.Take<MainCharStatePinata>(), g, 0, true, false);
                else SpawnPinataLikeCashbag(trans.position);
                break;
            case SpecialEnemyType.candyWrapped:
                AudioManager.PlayOneShot("RZ3_SFX_Announcer_Hit2");
                SpawnCandyWrappedLikeCashbag(trans.position);
                receiveVerticalBoost(2.5f, Rng.Range(34, 37), true, false, 0);
                receiveHorizontalBoost(5, 0.75f, true);
                // No form is entered here, so the gummy is marked as caught by hand, which Entered
                // does for the others.
                g.caught = true;
                GameHelper.spawnParticles(trans, "enemies/02_particles/CandyWrappedPartGummy", 0, 0, 0, 5);
                break;
            case SpecialEnemyType.nyan:
                // The priority is not copied, so later gummies are compared with the form's own
                // value rather than this gummy's.
                if (Replaces(g)) Entered(FormStock.Take<MainCharStateNyan>(), g, 0, false, true);
                break;
            case SpecialEnemyType.genie:
                if (Replaces(g)) { SmallHop(); Entered(FormStock.Take<MainCharStateGenie>(), g, 0, true, true); }
                break;
            case SpecialEnemyType.genieCard:
                // The card is discovered in any form; only a running genie is ended by it.
                if (g.GetComponent<GenieCard>() is { } card) card.Discover();
                if (currentState is MainCharStateGenie) QuitSpecial();
                break;
            case SpecialEnemyType.ruruz:
                if (Replaces(g)) Entered(FormStock.Take<MainCharStateRuruz>(), g, 0, true, true);
                break;
            case SpecialEnemyType.glimbart:
                if (Replaces(g)) { SmallHop(); Entered(FormStock.Take<MainCharStateGlimbart>(), g, 1, true, true); }
                break;
            case SpecialEnemyType.chipmunk:
                if (Replaces(g)) Entered(FormStock.Take<MainCharStateChipmunk>(), g, 2, true, true);
                break;
            case SpecialEnemyType.sorelle:
                if (Replaces(g)) Entered(FormStock.Take<MainCharStateSorelle>(), g, 3, true, true);
                break;
            case SpecialEnemyType.brawnik:
                if (Replaces(g) && currentState is not MainCharStateBrawnik)
                {
                    SmallHop();
                    var form = FormStock.Take<MainCharStateBrawnik>();
                    Entered(form, g, 5, true, true);
                    // The log takes its clip and rotation from the touched enemy, so a gummy of
                    // another class enters the form without one.
                    if (g is EnemyBrawnik b) form.InstantiateLog(b.myRotationClip, b.myvR);
                }
                break;
            case SpecialEnemyType.dupliDog:
                if (Replaces(g) && currentState is not MainCharStateDupliDog) { SmallHop(); Entered(FormStock.Take<MainCharStateDupliDog>(), g, 6, true, true); }
                break;
            case SpecialEnemyType.barrel2:
                if (Replaces(g)) Entered(FormStock.Take<MainCharStateChipmunk2>(), g, 2, true, true);
                break;
        }
        // Reached by every kind, including those whose form was refused.
        if (cash) receiveGolds(g.cashToGive, null, false, false);
    }

    /// <summary>Plain gummies pay; power-ups of one step wait for one choice; the rest apply at once.</summary>
    public void QueueSpecialEffect(BasicEnemy g)
    {
        switch (g.specialEffect)
        {
            case SpecialEnemyType.none:
                receiveGolds(g.cashToGive, null, false, false);
                break;
            case SpecialEnemyType.pogo:
            case SpecialEnemyType.barrel:
            case SpecialEnemyType.police:
            case SpecialEnemyType.infiniteStomp:
            case SpecialEnemyType.drill:
            case SpecialEnemyType.barrel2:
                // Gummies touched in the same step gather in one list under one tag, so the pick
                // can compare them. A pick that finds the list already empty does nothing.
                specialGummies.Add(g);
                pup?.WaitToDo(pickSpecialAction, 0, PickSpecialDelay, UpdatePhase.Fixed);
                break;
            default:
                EnterSpecial(g);
                break;
        }
    }

    /// <summary>The highest priority queued this step wins (the last queued among equals); none below 0 is taken.</summary>
    public void pickSpecial()
    {
        BasicEnemy? choice = null;
        int best = -1;
        // Walking backwards with a strict comparison makes the last of equals win: for priorities
        // 2, 5, 5 the third is taken first and the second, being no higher, cannot displace it.
        // The losers are dropped without their once-only flags being set.
        for (int i = specialGummies.Count - 1; i >= 0; i--)
        {
            BasicEnemy g = specialGummies[i];
            if (g.priority > best)
            {
                best = g.priority;
                choice = g;
            }
        }
        // Cleared before the choice is applied, so a gummy queued during EnterSpecial lands in a
        // fresh list and is not wiped.
        specialGummies.Clear();
        if (choice is not null) EnterSpecial(choice);
    }

    /// <summary>
    /// Back to the normal state. A form's finish may call this again from inside the state change; that inner call
    /// is dropped, so the exit's events go out once.
    /// </summary>
    public void QuitSpecial()
    {
        if (currentState is MainCharStateNormal || quittingSpecial) return;
        quittingSpecial = true;
        try
        {
            // Read before the state change, so the stance test below goes by whether the hero was
            // stomping when the form ended.
            bool wasStompingNow = stomping;
            currentState = FormStock.Take<MainCharStateNormal>();
            // Lets the form's gummy spawn again, since nothing answers its echo any more.
            StartListenEchoToBlockSpawning(null);
            inNormalState = true;
            // A hero in mid-stomp keeps the stomp's pose.
            if (!wasStompingNow) ChangeNormalStance();
            // The missions hear of the end twice, after 2 steps and after 20.
            pup?.WaitToDo(noMoreSpecial, 2, NoMoreSpecialDelay, UpdatePhase.Fixed);
            pup?.WaitToDo(noMoreSpecialExtended, 20, NoMoreSpecialDelay2, UpdatePhase.Fixed);
        }
        finally
        {
            // Done in a finally block because a flag left set by an exception would block every
            // later return to the normal state.
            quittingSpecial = false;
        }
    }

    /// <summary>
    /// Ends the two bouncing forms only; any other form runs on.
    /// </summary>
    public void ResetStateMaybe()
    {
        if (currentState is MainCharStatePogo or MainCharStateGlimbart) QuitSpecial();
    }

    /// <summary>
    /// Called by EnterSpecial before the kind is looked at, so hurt and float are cleared even when
    /// the gummy then gives no form.
    /// </summary>
    public void prepareForSpecial()
    {
        hurted = false;
        cancelFloat();
    }

    public void IncrementMixTheFlavour(int line)
    {
        if (mixTheFlavourList.Contains(line)) return;
        mixTheFlavourList.Add(line);
        MissionMaster2.Increment(MissionEvents.MixTheFlavours, 1);
    }

    /// <summary>While a blocking power-up runs the hero says yes to the echo of its gummy's pool path.</summary>
    public void StartListenEchoToBlockSpawning(string? poolPath)
    {
        // The old listener is disabled before a new one is stored, so at most one path is blocked
        // at a time. A null path just lifts the block.
        lastEcho?.Disable();
        lastEcho = null;
        if (poolPath is not null) lastEcho = GameMaster.caller.ListenEcho(poolPath, returnYes ??= ReturnYes);
    }

    /// <summary>
    /// The answer to the echo; the yes itself is the whole message.
    /// </summary>
    public bool ReturnYes() => true;

    /// <summary>The golden mole's final blast: a big launch, and a dead hero is rekindled through the cake.</summary>
    public void onGoldenMolePop()
    {
        midExplosion();
        receiveHorizontalBoost(GummyStats.drillHorizontal * 0.33f, 0.5f, false);
        receiveVerticalBoost(GummyStats.drillVertical, Rng.Range(34, 37), true, true, 0);
        activateBoucaneAfterBurn2();
        ZoomForBlast(0.75f);
        EndStompAndRiseFromBlast();
    }

    public void BeginFireworkFlame() => fireworkFlame?.SetActive(true);

    public void EndFireworkFlame() => fireworkFlame?.SetActive(false);

    /// <summary>
    /// Ignored when the glimbart form has already ended, as a blast may arrive after the change;
    /// the same holds for the refusal below.
    /// </summary>
    public void ExplodedGlimbart()
    {
        if (currentState is MainCharStateGlimbart form) form.bounceMore();
    }

    public void ExplodedGlimbartNope()
    {
        if (currentState is MainCharStateGlimbart form) form.removeR();
    }

    public void TouchedABarrel(BasicSimpleEntity barrel)
    {
        if (currentState is BarrelForm form) form.TouchBarrel(barrel);
    }

    public void TouchedABarrelChipmunk(BasicSimpleEntity barrel)
    {
        if (currentState is MainCharStateChipmunk form) form.TouchBarrel(barrel);
    }

    public void TouchedABonusChipmunk(BasicSimpleEntity crate)
    {
        if (currentState is not MainCharStateChipmunk form) return;
        // The form gets the crate before it is blown up. In any other form the crate is left
        // whole.
        form.TouchBonus(crate);
        crate.GetComponent<CrateForChipmunkBonus>()?.GetExploded();
    }

    /// <summary>A crate rocket that is lit and ready boosts the hero, at most once in 10 steps.</summary>
    public void TouchedABonusChipmunkGot(BasicSimpleEntity item)
    {
        // Needs no particular form. An item without the rocket component fails the pattern too,
        // and so is ignored.
        if (item.GetComponent<ChipmunkCrateGot>() is not { succeeding: true, preparing: false } rocket || justTouchedOne) return;
        justTouchedOne = true;
        pup?.WaitToDo(clearJustTouched, 10, null, UpdatePhase.Fixed);
        rocket.GetExploded();
        receiveVerticalBoost(GummyStats.barrelVertical * 0.5f, Rng.Range(22, 25), false, true, 0);
        receiveHorizontalBoost(GummyStats.barrelHorizontal * 0.5f, 0.5f, true);
        activateBoucaneAfterBurn();
    }

    public void TouchABrawnikTotem(BasicSimpleEntity item)
    {
        if (currentState is MainCharStateBrawnik form) form.AcquireTotemPiece(item);
    }

    public void TouchABrawnikImportant(BasicSimpleEntity item)
    {
        // The amount is negated on the way, so -1 gives one stomp point; with no gummy the puck
        // starts from the hero.
        spawnStompPuck(-1, null);
        AudioManager.PlayOneShot("RZ3_SFX_Wizard_Activate");
        item.GetComponent<BrawnikBonus>()?.GetDestroyed();
    }

    public void TouchABrawnikMinor(BasicSimpleEntity item)
    {
        // A running brawnik form takes the money itself; otherwise it goes straight to the hero.
        if (currentState is MainCharStateBrawnik form) form.ReceiveGolds(GummyStats.brawnikCashMinor);
        else receiveGolds(GummyStats.brawnikCashMinor, null, false, false);
        // The last argument climbs with the diamonds collected: 0.8 at none, 1.3 at 100, and it
        // stops at 1.7 from 180 on. The count is raised after the call, so this diamond is not yet
        // in it.
        AudioManager.PlayOneShot("ZSL_SFX_Faydra_CollectDiamond", 0.5f, Math.Min(numDiamonds * 0.005f + 0.8f, 1.7f));
        numDiamonds += 1;
        item.GetComponent<BrawnikBonus>()?.GetDestroyed();
    }
}
