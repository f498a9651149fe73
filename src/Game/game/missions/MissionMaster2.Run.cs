using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Missions;

// The active missions' per-run actions: start, pause, resume and end of a run.
public partial class MissionMaster2
{
    public const string RunCompleted = "runCompleted";
    /// <summary>Raised as every session ends, completed or left, before the missions' end-of-run hooks.</summary>
    public const string RunEndResetTrigger = "runEndResetTrigger";

    public static void BeginGameplaySession()
    {
        if (!started) return;
        ForEachActive(static m => m.CallBeginGameplay(m));
    }

    public static void EndGameplaySession()
    {
        // A run left from the pause page was not completed.
        if (started && !GameMaster.paused) Call(RunCompleted);
        ForEachActive(static m => m.CallEndGameplay(m));
    }

    public static void PauseGameplaySession() => ForEachActive(static m => m.CallPause(m));

    public static void ResumeGameplaySession() => ForEachActive(static m => m.CallResume(m));

    // A run action may drop records (a collected or failed mission), so the index is checked at every step.
    static void ForEachActive(Action<Mission2> action)
    {
        List<Mission2Data>? list = activeMissions;
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            if (Get(list[i].id) is { } m) action(m);
        }
    }
}
