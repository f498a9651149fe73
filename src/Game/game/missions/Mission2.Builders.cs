/*
 * Configures a mission by filling the trigger tables, hooks and flags that the rest of Mission2
 * reads when it activates, verifies progress or reacts to a run. Handlers in customTriggers are
 * heard only while the mission is active, while those in baseCustomTriggers are also heard when it
 * is idle but still counts. Set these up before the mission starts listening, because Activate and
 * BaseActivate register what the tables hold at that moment. SetActivateTrigger must come before
 * SetDeactivateTrigger and ResetOnStartGameplay, which read hasCustomActivate as they are called.
 */
namespace LaunchStomp.Game.Missions;

// The calls the catalogue makes right after building a mission; all but two chain.
public partial class Mission2
{
    public Mission2 SetLock(string[] lockIds)
    {
        _lockIds = lockIds;
        state = Mission2State.locked;
        return this;
    }

    public Mission2 SetType(string value) { type = value; return this; }
    public Mission2 SetTitle(string value) { title = value; return this; }
    public Mission2 SetDescription(string value) { description = value; return this; }
    public Mission2 SetPicture(string value) { picture = value; return this; }
    /// <summary>
    /// With true, a set event below the present progress is raised to it; false lets such an event
    /// lower the progress.
    /// </summary>
    public Mission2 SetKeepMax(bool value) { keepMax = value; return this; }

    /// <summary>
    /// A repeated key overwrites, so this can replace the NumTokens payout that the constructor
    /// stores.
    /// </summary>
    public Mission2 SetCustomData(object key, object value)
    {
        customData ??= new Dictionary<object, object>();
        customData[key] = value;
        return this;
    }

    public Mission2 SetCustomTrigger(string trigger, Action<Mission2> callback)
    {
        Chain(customTriggers, trigger, callback);
        return this;
    }

    public Mission2 SetCustomTriggerBase(string trigger, Action<Mission2> callback)
    {
        Chain(baseCustomTriggers, trigger, callback);
        return this;
    }

    // One entry per event: a second callback runs after the first.
    void Chain(Dictionary<string, Action> table, string trigger, Action<Mission2> callback)
    {
        // The closure binds this mission, so the table holds a parameterless delegate the bus can
        // call.
        Action next = () => callback(this);
        if (table.TryGetValue(trigger, out Action? earlier))
        {
            Action first = earlier;
            table[trigger] = () => { first(); next(); };
        }
        else table[trigger] = next;
    }

    public void SetCheck(Action<Mission2> checkCallback) => SetCustomTrigger(trigger + MissionMaster2.CSUFFIX, checkCallback);

    /// <summary>
    /// Event p adds 1 and p with ISUFFIX adds the amount it carries. If p already has a handler,
    /// neither is added.
    /// </summary>
    public Mission2 AddProgressTrigger(string p)
    {
        if (customTriggers.ContainsKey(p)) return this;
        customTriggers[p] = onIncrementOne;
        customTriggersFloat[p + MissionMaster2.ISUFFIX] = onIncrement;
        return this;
    }

    public Mission2 SetActivateTrigger(string activateTrigger, bool deactivateOnFinishGameplay, bool preventPrematureDeactivation)
    {
        // This goes in the base table because an inactive mission has to hear it.
        SetCustomTriggerBase(activateTrigger, static m => m.Activate());
        hasCustomActivate = true;
        this.preventPrematureDeactivation = preventPrematureDeactivation;
        if (deactivateOnFinishGameplay) onEndGameplay = static m => m.Deactivate();
        return this;
    }

    public Mission2 SetDeactivateTrigger(string deactivateTriggers, bool activateOnBeginGameplay)
    {
        SetCustomTrigger(deactivateTriggers, static m => m.Deactivate());
        // A mission with its own activate trigger waits for that trigger, so the start-of-run
        // activation is skipped.
        if (!hasCustomActivate && activateOnBeginGameplay) OnStartGameplay(static m => m.Activate());
        return this;
    }

    public Mission2 SetActivateDeactivateTrigger(string activateTrigger, string deactivateTriggers, bool deactivateOnFinishGameplay, bool preventPrematureDeactivation)
    {
        SetActivateTrigger(activateTrigger, deactivateOnFinishGameplay, preventPrematureDeactivation);
        SetCustomTrigger(deactivateTriggers, static m => m.Deactivate());
        return this;
    }

    public Mission2 SetResetTrigger(string trigger)
    {
        SetCustomTriggerBase(trigger, static m => m.Reset());
        return this;
    }

    public Mission2 SetFailTrigger(string trigger, bool unfailOnStartGameplay)
    {
        SetCustomTrigger(trigger, static m => m.FailMission(m));
        if (unfailOnStartGameplay) OnStartGameplay(static m => m.UnfailMission(m));
        return this;
    }

    public Mission2 SetUnfailTrigger(string trigger)
    {
        SetCustomTrigger(trigger, static m => m.UnfailMission(m));
        return this;
    }

    public Mission2 ResetOnStartGameplay()
    {
        // This replaces the start hook, so call it before OnStartGameplay or SetFailTrigger, whose
        // hooks would otherwise be lost.
        onStartGameplay = hasCustomActivate
            ? static m => { m.Reset(); m.Deactivate(); }
            : static m => m.Reset();
        return this;
    }

    public Mission2 OnStartGameplay(Action<Mission2> action)
    {
        // The local keeps the old hook; reading the field inside the lambda would make it call
        // itself.
        Action<Mission2>? earlier = onStartGameplay;
        onStartGameplay = earlier is null ? action : m => { earlier(m); action(m); };
        return this;
    }

    public Mission2 OnEndGameplay(Action<Mission2> action) { onEndGameplay = action; return this; }
    public Mission2 OnPauseGameplay(Action<Mission2> action) { onPauseGameplay = action; return this; }
    public Mission2 OnResumeGameplay(Action<Mission2> action) { onResumeGameplay = action; return this; }

    public Mission2 SetVerification(Func<Mission2, bool, bool> verification)
    {
        // The new check receives the earlier verdict as its second argument and may overrule it:
        // at progress 10 of goal 10 it gets true, yet can still return false.
        Func<Mission2, bool> previous = this.verification;
        this.verification = m => verification(m, previous(m));
        return this;
    }

    public Mission2 SetIncrementVerification(Func<Mission2, bool> verification)
    {
        incrementVerification = verification;
        return this;
    }
}
