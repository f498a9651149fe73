using System.Collections;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

// One end-of-frame loop serves every mission: only active missions' updates and base-active missions' checks are in it.
public partial class Mission2
{
    public static Whatevs? _go;
    public static List<Action?>? liveActions;
    static bool inLivePass, liveHasHoles;
    static readonly WaitForEndOfFrame endOfFrame = new();
    static readonly Predicate<Action?> isHole = static a => a is null;
    Action? allowDeactivationNow;

    static Mission2() => GameHost.AddResetHook(ResetWorld);

    static void ResetWorld()
    {
        _go = null;
        liveActions = null;
        inLivePass = liveHasHoles = false;
    }

    public void AddUpdate(Action<Mission2> update)
    {
        EnsureHost();
        actions.Add(() => update(this));
    }

    public Mission2 SetVerificationUpdate(Action<Mission2> update)
    {
        AddUpdate(update);
        return this;
    }

    public Mission2 SetActivateDeactivateUpdate(Func<Mission2, bool> condition)
    {
        EnsureHost();
        baseActions.Add(() => CheckIfActiveUpdate(condition));
        return this;
    }

    public void CheckIfActiveUpdate(Func<Mission2, bool> condition)
    {
        bool want = condition(this);
        if (want == active) return;
        if (active) Deactivate();
        else Activate();
    }

    /// <summary>Runs the action with the mission once, after that many seconds of game time.</summary>
    public void AddDelay(Action<Mission2> action, float time)
    {
        Whatevs host = EnsureHost();
        host.Invoke(() => action(this), time);
    }

    static Whatevs EnsureHost()
    {
        if (_go is not null && _go.exists) return _go;
        var go = new GameObject("MissionUpdates");
        EngineObject.DontDestroyOnLoad(go);
        _go = go.AddComponent<Whatevs>();
        liveActions ??= new List<Action?>();
        _go.StartCoroutine(Loop());
        return _go;
    }

    static IEnumerator Loop()
    {
        while (true)
        {
            yield return endOfFrame;
            RunLive();
        }
    }

    static void RunLive()
    {
        List<Action?>? list = liveActions;
        if (list is null) return;
        inLivePass = true;
        try
        {
            // Entries added by an action sit past the start and wait for the next frame.
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (i >= list.Count) continue;
                list[i]?.Invoke();
            }
        }
        finally
        {
            inLivePass = false;
            if (liveHasHoles)
            {
                liveHasHoles = false;
                list.RemoveAll(isHole);
            }
        }
    }

    static void AddLive(Action a)
    {
        liveActions ??= new List<Action?>();
        liveActions.Add(a);
    }

    static void RemoveLive(Action a)
    {
        List<Action?>? list = liveActions;
        if (list is null) return;
        int i = list.LastIndexOf(a);
        if (i < 0) return;
        // A removal during the pass leaves a hole, so the walk never skips a neighbour.
        if (inLivePass)
        {
            list[i] = null;
            liveHasHoles = true;
        }
        else list.RemoveAt(i);
    }
}
