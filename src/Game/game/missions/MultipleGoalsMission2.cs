namespace LaunchStomp.Game.Missions;

/// <summary>
/// A mission with extra goals on their own triggers, all to be reached with the main goal. Each extra goal counts
/// in the custom variable named after its trigger, so it is saved with the mission.
/// </summary>
public class MultipleGoalsMission2 : Mission2
{
    public const string MultipleGoals = "multipleGoals";

    public List<Action> incrementOnes = new();
    public List<Action<float>> increments = new();
    public List<Action<float>> sets = new();
    public List<string> triggers = new();
    public List<float> goals = new();
    readonly List<string> incrementNames = new();
    readonly List<string> setNames = new();

    public MultipleGoalsMission2(string id, string trigger, float goal, int level, string group, int tier)
        : base(id, trigger, goal, level, group, tier)
    {
        type = MultipleGoals;
        verification = static m => ((MultipleGoalsMission2)m).allProgressesCheck(m);
    }

    public MultipleGoalsMission2 SetGoal(string trigger, float goal)
    {
        triggers.Add(trigger);
        goals.Add(goal);
        incrementNames.Add(trigger + MissionMaster2.ISUFFIX);
        setNames.Add(trigger + MissionMaster2.SSUFFIX);
        incrementOnes.Add(() => OnIncrementProgress(trigger, 1f));
        increments.Add(v => OnIncrementProgress(trigger, v));
        sets.Add(v => OnSetProgress(trigger, v));
        return this;
    }

    public void OnIncrementProgress(string trigger, float inc)
    {
        this[trigger] += inc;
        Verify();
    }

    public void OnSetProgress(string trigger, float set)
    {
        this[trigger] = set;
        Verify();
    }

    // The extra goals listen exactly while the mission does: activating an active mission again must not add
    // them a second time, and a refused deactivation must not silence them.
    public override void Activate()
    {
        if (active) return;
        base.Activate();
        var bus = MissionMaster2.caller;
        for (int i = triggers.Count - 1; i >= 0; i--)
        {
            bus.Listen(triggers[i], incrementOnes[i]);
            bus.Listen(incrementNames[i], increments[i]);
            bus.Listen(setNames[i], sets[i]);
        }
    }

    public override void Deactivate()
    {
        if (!active) return;
        base.Deactivate();
        if (active) return;
        var bus = MissionMaster2.caller;
        for (int i = triggers.Count - 1; i >= 0; i--)
        {
            bus.CancelListen(triggers[i], incrementOnes[i]);
            bus.CancelListen(incrementNames[i], increments[i]);
            bus.CancelListen(setNames[i], sets[i]);
        }
    }

    public bool allProgressesCheck(Mission2 _) => goalReached(this);

    public override bool goalReached(Mission2 m)
    {
        if (progress < goal) return false;
        for (int i = triggers.Count - 1; i >= 0; i--) if (this[triggers[i]] < goals[i]) return false;
        return true;
    }

    public override void Reset()
    {
        base.Reset();
        for (int i = triggers.Count - 1; i >= 0; i--) this[triggers[i]] = 0;
    }

    public override float amountLeft
    {
        get
        {
            float total = goal, done = progress;
            for (int i = 0; i < goals.Count; i++) { total += goals[i]; done += this[triggers[i]]; }
            return total - done;
        }
    }

    public override float progressPercent
    {
        get
        {
            float total = goal, done = progress;
            for (int i = 0; i < goals.Count; i++) { total += goals[i]; done += this[triggers[i]]; }
            return total == 0 ? 1f : done / total;
        }
    }
}
