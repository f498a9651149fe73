using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

// Static puppets: companions that belong to no object of play and carry work for a game state or under a name.
public sealed partial class PuppetMaster
{
    public const string EndGameplay = "endGameplay";
    public const string StaticPuppetSuffix = " static puppet";

    public static readonly Dictionary<GameState, Puppet> staticPuppets = new();
    public static readonly Dictionary<string, Puppet> staticPuppetsString = new(StringComparer.Ordinal);
    public static readonly List<Puppet> deleteThese = new();

    /// <summary>The static puppet of a game state, made on first request.</summary>
    public static Puppet GetStaticPuppet(GameState activeState)
    {
        if (staticPuppets.TryGetValue(activeState, out Puppet? pup) && Exists(pup)) return pup;
        pup = MakeStaticPuppet(activeState + StaticPuppetSuffix);
        staticPuppets[activeState] = pup;
        pup.activeState = activeState;
        pup.CheckIfActive();
        return pup;
    }

    /// <summary>A named static puppet; the name must have been set up with <see cref="SetStaticPuppet"/>.</summary>
    public static Puppet GetStaticPuppet(string name)
    {
        if (staticPuppetsString.TryGetValue(name, out Puppet? pup) && Exists(pup)) return pup;
        throw new InvalidOperationException("No static puppet named \"" + name + "\" has been set up.");
    }

    /// <summary>Makes (once) a named static puppet active in the listed states, and sets whether it persists.</summary>
    public static Puppet? SetStaticPuppet(string name, bool persistCycles, List<GameState> states)
    {
        if (!staticPuppetsString.TryGetValue(name, out Puppet? pup) || !Exists(pup))
        {
            if (states is null || states.Count == 0)
            {
                Log.Error("No state set");
                return null;
            }
            pup = MakeStaticPuppet(name + StaticPuppetSuffix);
            staticPuppetsString[name] = pup;
            pup.activeState = GameState.Multi;
            pup.activeStates = new List<GameState>(states);
            pup.CheckIfActive();
        }
        ApplyPersistence(pup, persistCycles);
        return pup;
    }

    const int StaticRoom = 64, ControlRoom = 8;

    static Puppet MakeStaticPuppet(string objectName)
    {
        PuppetMaster master = Ensure();
        var go = new GameObject(objectName);
        go.transform.SetParent(master.transform, false);
        Puppet pup = go.AddComponent<Puppet>();
        // The HUD, the lessons and the meters all run their tasks, delays and tweens through the static companions.
        pup.ReserveRoom(StaticRoom, StaticRoom, StaticRoom);
        pup.ReserveTweenTags(StaticRoom);
        pup.ReserveControls(ControlRoom);
        return pup;
    }

    /// <summary>Whether the static puppet of a state survives the end of a gameplay cycle.</summary>
    public static void SetPersistCycles(GameState activeState, bool persistCycles)
    {
        if (!staticPuppets.TryGetValue(activeState, out Puppet? pup) || !Exists(pup)) return;
        ApplyPersistence(pup, persistCycles);
    }

    static void ApplyPersistence(Puppet pup, bool persistCycles)
    {
        if (persistCycles) deleteThese.Remove(pup);
        else if (!deleteThese.Contains(pup)) deleteThese.Add(pup);
    }

    /// <summary>The static puppet of the state cancels all its work.</summary>
    public static void Clear(GameState state) => GetStaticPuppet(state).CancelEverything();

    /// <summary>
    /// Ends a gameplay cycle: the work of play is cancelled, static puppets not made to persist are destroyed, and
    /// "endGameplay" goes to the per-run bus (which is then emptied) and to the application bus.
    /// </summary>
    public static void CycleGameplay()
    {
        Clear(GameState.Play);
        Clear(GameState.PlayAlternative);
        for (int i = deleteThese.Count - 1; i >= 0; i--)
        {
            Puppet doomed = deleteThese[i];
            if (Exists(doomed)) Destroy(doomed.gameObject);
            Forget(doomed);
        }
        deleteThese.Clear();
        gameCaller.Call(EndGameplay);
        gameCaller.Destroy();
        caller.Call(EndGameplay);
    }

    static readonly List<string> forgotten = new();

    // The object goes only at the end of the frame; work asked of it meanwhile would go with it, so a request in
    // the rest of this frame already makes the new puppet.
    static void Forget(Puppet doomed)
    {
        for (GameState s = GameState.Generic; s <= GameState.Multi; s++)
            if (staticPuppets.TryGetValue(s, out Puppet? p) && ReferenceEquals(p, doomed)) staticPuppets.Remove(s);
        foreach (KeyValuePair<string, Puppet> pair in staticPuppetsString)
            if (ReferenceEquals(pair.Value, doomed)) forgotten.Add(pair.Key);
        for (int i = 0; i < forgotten.Count; i++) staticPuppetsString.Remove(forgotten[i]);
        forgotten.Clear();
    }

    // --- forwarding to static puppets ---

    public static void WaitToDo(Action? action, int time, string? tag = null, GameState activeState = GameState.Generic, int priority = 0, UpdatePhase phase = UpdatePhase.Update) =>
        GetStaticPuppet(activeState).WaitToDo(action, time, tag, phase, priority);

    public static void CancelWaitToDo(string? tag, GameState activeState = GameState.Generic) =>
        GetStaticPuppet(activeState).CancelWaitToDo(tag);

    public static void SetUpdate(Action? action, string? tag, GameState activeState = GameState.Generic, int priority = 0, UpdatePhase phase = UpdatePhase.Update) =>
        GetStaticPuppet(activeState).SetUpdate(action, tag, phase, priority);

    /// <summary>A group of one tween on the static puppet of the state; returns the tween.</summary>
    public static Tween Tween(string tag, Tween tween, GameState activeState = GameState.Generic)
    {
        GetStaticPuppet(activeState).Tween(tag, tween);
        return tween;
    }

    public static void TweenGroup(string tag, GameState activeState = GameState.Generic, params Tween[] tweens) =>
        GetStaticPuppet(activeState).Tween(tag, tweens);

    public static void CancelTween(string? tag, GameState activeState = GameState.Generic) =>
        GetStaticPuppet(activeState).CancelTween(tag);

    public static void PauseTween(string? tag, GameState activeState = GameState.Generic) =>
        GetStaticPuppet(activeState).PauseTween(tag);

    public static void UnPauseTween(string? tag, GameState activeState = GameState.Generic) =>
        GetStaticPuppet(activeState).UnPauseTween(tag);

    static void ResetStaticPuppets()
    {
        staticPuppets.Clear();
        staticPuppetsString.Clear();
        deleteThese.Clear();
        forgotten.Clear();
    }
}
