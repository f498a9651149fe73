/*
 * Runs the hero's hook from throw to landing. BeginHook throws it, ChooseGummyToAim picks the
 * target, and hookToEnemy or hookToGround leads into the pull. updateHook then steps the hero
 * vertically until the target is reached or lost, and HookFinish closes both cases. While hooking
 * is true a hook is under way; hookEnem holds the gummy, or null for the ground. BindHookActions
 * has to run before the first hook, as the scheduled steps are the delegates it stores.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero;

// The hook: the throw, the choice of a gummy in the wedge below and ahead, the pull that hands its horizontal part to
// the world scroll, the finish as a stomp landing, and the dash line that trails every dive.
public partial class MainChar
{
    public const string HookUpdateTask = "hookUpdate";
    public const string HookTweenGroup = "hookTween";
    public const string HookFinishDelay = "hookFinish";
    public const string HookBeginDelay = "hookBegin";
    public const string ShowQuenkRocketsDelay = "showQuenkRockets";
    public const float FloorY = -575;

    Action? updateHookAction, hookToGroundAction, hookToEnemy2Action, showQuenkRockets, afterHookFinish;
    Func<float>? getHookSpeed;
    Action<float>? setHookSpeed;
    /// <summary>
    /// The delayed pull takes no argument, so hookToEnemy leaves its gummy here for
    /// hookToEnemy2Action to read.
    /// </summary>
    BasicEnemy? pendingHookTarget;

    void BindHookActions()
    {
        updateHookAction = updateHook;
        hookToGroundAction = hookToGround;
        hookToEnemy2Action = () => { if (pendingHookTarget is { } g) hookToEnemy2(g); };
        showQuenkRockets = () =>
        {
            SpawnDashLine();
            if (isGrovak) playAnim("stompGo", true);
        };
        afterHookFinish = () =>
        {
            stomping = false;
            attackedSomeone = false;
            MissionMaster2.Call(MissionEvents.EndHook);
            MissionMaster2.Call(MissionEvents.Bounce);
        };
        getHookSpeed = () => hookSpeedMagnitude;
        setHookSpeed = v => hookSpeedMagnitude = v;
    }

    public void BeginHook()
    {
        if (!isGrovak) MissionMaster2.Call(MissionEvents.BeginHook);
        AudioManager.PlayOneShot("RZ3_SFX_Quenchet_Hook_Throw");
        playAnim("stomp");
        hooking = true;
        vY = 15;
        ChooseGummyToAim();
    }

    /// <summary>The best gummy in a wedge opening down and far ahead; the ground when none of priority 0 or more.</summary>
    public void ChooseGummyToAim()
    {
        Vector2 p = trans.position;
        List<FakeCollider> found = FakeCollider.GetAllInCustomCoords(p + new Vector2(-110, 150), p + new Vector2(-300, -1600),
            p + new Vector2(200, 150), p + new Vector2(1900, -1500));
        // Distances are measured from a point 200 below the hero, so of two gummies with equal
        // priority a lower one tends to win over one beside the hero.
        Vector3 aimAt = trans.position + new Vector3(0, -200, 0);
        BasicEnemy? best = null;
        int bestPriority = -10;
        float bestDistance = float.MaxValue;
        for (int i = found.Count - 1; i >= 0; i--)
        {
            BasicEnemy? g = found[i].GetComponentInParent<BasicEnemy>(true);
            if (g is null) continue;
            float d = (g.trans.position - aimAt).sqrMagnitude;
            // A higher priority beats any distance, and distance settles ties only. While the best
            // so far is under -1 the next gummy replaces it whatever its own priority; that cannot
            // change the outcome, since a best below 0 ends in the ground hook anyway.
            if (bestPriority < -1 || g.priority > bestPriority || (g.priority == bestPriority && d < bestDistance))
            {
                best = g;
                bestPriority = g.priority;
                bestDistance = d;
            }
        }
        if (best is not null && best.priority >= 0) hookToEnemy(best);
        else pup?.WaitToDo(hookToGroundAction, 5, HookBeginDelay, UpdatePhase.Fixed);
        // Queued at 8, after the pull's 5, so the dash line starts with the pull under way; a hook
        // that ends sooner has this cancelled by finishHookUpdates.
        pup?.WaitToDo(showQuenkRockets, 8, ShowQuenkRocketsDelay, UpdatePhase.Fixed);
    }

    public void hookToEnemy(BasicEnemy g)
    {
        quenchetHookDistToTarget = y - g.y;
        hookEnem = g;
        hookVisual?.HookTo(g.hookMeTransform ?? g.trans, false);
        pendingHookTarget = g;
        pup?.WaitToDo(hookToEnemy2Action, 5, HookBeginDelay, UpdatePhase.Fixed);
        g.getHooked();
    }

    public void hookToEnemy2(BasicEnemy g)
    {
        StartPull();
        pup?.SetUpdate(updateHookAction, HookUpdateTask, UpdatePhase.Fixed, -100000000);
    }

    public void hookToGround()
    {
        quenchetHookDistToTarget = y;
        if (grabMeIfNothing is null || !grabMeIfNothing.exists)
        {
            // The level has no anchor of its own: ours stands on the floor.
            grabMeIfNothing = new GameObject("GrabMeIfNothing").transform;
            grabMeIfNothing.position = new Vector3(0, FloorY, z);
        }
        Vector3 anchor = grabMeIfNothing.position;
        grabMeIfNothing.position = new Vector3(x, anchor.y, anchor.z);
        hookVisual?.HookTo(grabMeIfNothing, false);
        hookEnem = null;
        StartPull();
        pup?.SetUpdate(updateHookAction, HookUpdateTask, UpdatePhase.Late, 0);
    }

    void StartPull()
    {
        // Holds normal vertical motion off while updateHook moves the hero; HookFinish ends the
        // hold with -1.
        stopVerticalFor(10000);
        hookSpeedMagnitude = 5;
        vY = 0;
        // The speed climbs from 5 to 100 in 0.28, slowly at first: halfway through it is 5 + 95 *
        // 0.25 = 28.75.
        pup?.Tween(HookTweenGroup, Tweens.To(getHookSpeed!, setHookSpeed!, 100, 0.28f).SetEase(Ease.InQuad));
    }

    public void updateHook()
    {
        bool lost = false;
        // The target can die or be switched off during the wait or the pull. Clearing hookEnem
        // first keeps HookFinish from calling HookedFinish on it.
        if (hookEnem is { } g && (g.isDead || !g.isActiveAndEnabled))
        {
            hookEnem = null;
            lost = true;
        }
        Vector3 d = hookEnem is { } target ? target.trans.position - trans.position : new Vector3(0, FloorY - y, 0);
        d.z = 0;
        if (lost)
        {
            HookFinish(true);
            // Above the floor d points straight down here, so the hero falls on at the speed the
            // pull had reached.
            vY = d.normalized.y * hookSpeedMagnitude;
            return;
        }
        // The pull does not move the hero sideways: the horizontal gap becomes world speed, so 200
        // ahead gives 70, and is then removed from the step.
        if (GameHelper.instance is { } run) run.hookSpeed = d.x * 0.35f;
        d.x = 0;
        trans.position += d.normalized * hookSpeedMagnitude;
        // d was measured before this step's move. At speed 100 the pull ends from a gap under 250,
        // at speed 5 under 155, and the hero is put at the target's height.
        if (d.magnitude - 150 < hookSpeedMagnitude)
        {
            float height = FloorY;
            if (hookEnem is { } reached)
            {
                reached.x = x;
                height = reached.y;
            }
            y = height;
            HookFinish(false);
        }
    }

    /// <summary>Ends a hook under way; the landing calls it freely.</summary>
    public void HookFinish(bool targetDied)
    {
        if (!hooking) return;
        // Cleared before LandStomp, so a call back into HookFinish from the landing returns at the
        // guard.
        hooking = false;
        if (GameHelper.instance is { } run) run.hookSpeed = 0;
        y = Math.Max(y, floorY);
        finishHookUpdates();
        stopVerticalFor(-1);
        stomping = true;
        // A lost target gives no landing; the hero only falls on.
        if (!targetDied && !isDead) LandStomp();
        if (hookEnem is { } g)
        {
            g.HookedFinish();
            g.x = x;
            QueueSpecialEffect(g);
        }
        hookEnem = null;
        hookVisual?.Stop();
        pup?.WaitToDo(afterHookFinish, 2, null, UpdatePhase.Fixed);
    }

    public void HookFinish() => HookFinish(false);

    public void finishHookUpdates()
    {
        pup?.CancelUpdate(HookUpdateTask);
        pup?.CancelTween(HookTweenGroup);
        pup?.CancelWaitToDo(HookFinishDelay);
        pup?.CancelWaitToDo(HookBeginDelay);
        pup?.CancelWaitToDo(ShowQuenkRocketsDelay);
    }

    public void SpawnDashLine()
    {
        // The line before is ended first, because its only handle here is about to be overwritten.
        dashLine?.EndDash();
        dashLine = null;
        string sound, suffix;
        if (isGrovak) (sound, suffix) = ("ZSL_SFX_DashVessa_01", DashLine.Grovak);
        else if (isQuenchet) (sound, suffix) = ("ZSL_SFX_DashVessa_01", DashLine.Quenchet);
        else if (isKestro) (sound, suffix) = ("ZSL_SFX_DashTolly_01", DashLine.Kestro);
        else (sound, suffix) = ("ZSL_SFX_DashGrisk_01", DashLine.Rumbalo);
        AudioManager.PlayOneShot(sound);
        dashLine = Puppet.instantiate(suffix, trans.position)?.GetComponent<DashLine>();
        dashLine?.BeginDash(trans, isQuenchet ? 10 : isGrovak ? 10 : 0, isQuenchet ? 20 : isGrovak ? -20 : 0, 1.1f);
    }

    void EndDashLine()
    {
        dashLine?.EndDash();
        dashLine = null;
    }
}
