using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// A mission with a clock, armed by its start trigger: it fails when the limit runs out, or, with the trigger
/// "time", counts the seconds lasted as its progress.
/// </summary>
public class TimedMission2 : Mission2
{
    public const string Timed = "timed";
    public const string TimeTrigger = MissionEvents.Time;
    public const string TimeAttackComplete = MissionEvents.TimeAttackComplete;
    /// <summary>Longer steps are a pause, the background or a first frame, and do not count.</summary>
    public const float MaxStep = 2f;

    public DateTime lastTime;
    public bool goalIsReachTime;
    public float timeLimit;
    public float currentTime;

    public TimedMission2(string id, string trigger, string startTrigger, float timeLimitInSeconds, float goal, int level, string group, int tier)
        : base(id, trigger, goal, level, group, tier)
    {
        hasCustomActivate = true;
        timeLimit = timeLimitInSeconds;
        type = Timed;
        SetCustomTriggerBase(startTrigger, static m => ((TimedMission2)m).Start(m));
        if (trigger == TimeTrigger)
        {
            goalIsReachTime = true;
            this.goal = timeLimitInSeconds;
            AddUpdate(static m => ((TimedMission2)m).UpdateTimeReach(m));
        }
        else AddUpdate(static m => ((TimedMission2)m).UpdateTime(m));
    }

    /// <summary>Every start trigger restarts the clock, also while it runs; the progress stays.</summary>
    public void Start(Mission2 _)
    {
        UnfailMission(this);
        currentTime = timeLimit;
        Activate();
    }

    // The clock is the device's: real seconds, whatever the run's slow motion or frame rate does. A clock set
    // back gives a negative step, which must not hand time back.
    float TakeStep()
    {
        DateTime now = WallClock.Now;
        float step = (float)(now - lastTime).TotalSeconds;
        lastTime = now;
        return step < 0 ? 0 : step;
    }

    public void UpdateTime(Mission2 _)
    {
        if (!active) return;
        float step = TakeStep();
        if (step > MaxStep) return;
        currentTime -= step;
        caller.Call(UpdateProgressEvent);
        if (currentTime <= 0) FailMission(this);
    }

    public void UpdateTimeReach(Mission2 _)
    {
        float step = TakeStep();
        if (step > MaxStep) return;
        progress += step;
        currentTime -= step;
    }

    public override void Reset()
    {
        currentTime = timeLimit;
        base.Reset();
    }

    // A time attack won before its clock ran out is what the time-attack achievement counts.
    protected override void OnAccomplished()
    {
        if (!goalIsReachTime) MissionMaster2.Increment(TimeAttackComplete, 1f);
    }
}
