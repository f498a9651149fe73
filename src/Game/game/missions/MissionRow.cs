namespace LaunchStomp.Game.Missions;

/// <summary>How a mission meets the start of a run.</summary>
public enum RunStart
{
    /// <summary>It keeps its progress from run to run.</summary>
    Keep,

    /// <summary>It starts the run from nothing.</summary>
    Reset,

    /// <summary>It starts the run from nothing and waits, inactive, for the trigger that opens it.</summary>
    ResetAndWait,
}

/// <summary>Two events that open and close the window in which a mission counts.</summary>
public readonly record struct ActiveWindow(string on, string off, bool holdUntilOff = false);

/// <summary>
/// One line of the catalogue: what a mission counts, to which goal, where it stands on the ladder and how a run's
/// events move it. <see cref="Build"/> turns it into the mission, in one fixed order of the builder calls.
/// </summary>
public sealed record MissionRow(string id, string trigger, float goal, int level, string group, int tier, string[]? locks, string? picture)
{
    /// <summary>Times the mission from this event, over <see cref="seconds"/>.</summary>
    public string? timedFrom { get; init; }
    public float seconds { get; init; }

    /// <summary>Counts several goals: its own, and <see cref="secondGoal"/> when given.</summary>
    public bool severalGoals { get; init; }
    public (string trigger, float goal)? secondGoal { get; init; }

    public string? type { get; init; }
    public bool keepMax { get; init; } = true;

    /// <summary>Other events that count as the trigger.</summary>
    public string[] counts { get; init; } = [];
    public RunStart runStart { get; init; }
    public ActiveWindow[] activeBetween { get; init; } = [];

    /// <summary>Opens the mission with no event of its own to close it (the run's end does).</summary>
    public string? activeFrom { get; init; }
    public string[] offOn { get; init; } = [];
    public string[] resetOn { get; init; } = [];

    /// <summary>Events that fail the mission for the rest of the run.</summary>
    public string[] failOn { get; init; } = [];
    public (string trigger, Action<Mission2> callback)[] on { get; init; } = [];

    /// <summary>Counts only while this holds, checked every frame.</summary>
    public Func<Mission2, bool>? activeWhile { get; init; }

    /// <summary>Checked when the trigger fires (an achievement whose count is read from elsewhere).</summary>
    public Action<Mission2>? check { get; init; }

    // The order matters where calls share a slot: a run-start reset set before the activation only resets, one set
    // after it also deactivates; a fail trigger's unfail runs after the reset.
    public Mission2 Build()
    {
        Mission2 m = timedFrom is not null
            ? new TimedMission2(id, trigger, timedFrom, seconds, goal, level, group, tier)
            : severalGoals || secondGoal is not null
                ? new MultipleGoalsMission2(id, trigger, goal, level, group, tier)
                : new Mission2(id, trigger, goal, level, group, tier);

        if (secondGoal is var (goalTrigger, goalAmount)) ((MultipleGoalsMission2)m).SetGoal(goalTrigger, goalAmount);
        if (locks is not null) m.SetLock(locks);
        if (type is not null) m.SetType(type);
        if (!keepMax) m.SetKeepMax(false);
        foreach (string e in counts) m.AddProgressTrigger(e);
        if (runStart == RunStart.Reset) m.ResetOnStartGameplay();
        foreach (ActiveWindow w in activeBetween) m.SetActivateDeactivateTrigger(w.on, w.off, true, w.holdUntilOff);
        if (activeFrom is not null) m.SetActivateTrigger(activeFrom, true, false);
        foreach (string e in offOn) m.SetDeactivateTrigger(e, false);
        if (runStart == RunStart.ResetAndWait) m.ResetOnStartGameplay();
        foreach (string e in resetOn) m.SetResetTrigger(e);
        foreach (string e in failOn) m.SetFailTrigger(e, true);
        foreach ((string e, Action<Mission2> callback) in on) m.SetCustomTrigger(e, callback);
        if (activeWhile is not null) m.SetActivateDeactivateUpdate(activeWhile);
        if (check is not null) m.SetCheck(check);
        if (picture is not null) m.SetPicture(picture);
        return m;
    }
}
