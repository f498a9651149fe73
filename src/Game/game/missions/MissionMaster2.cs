using System.Diagnostics.CodeAnalysis;
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The mission registry and its bus. Gameplay reports by event name with <see cref="Call"/>, <see cref="Increment"/>,
/// <see cref="Set"/> and <see cref="Check"/>; the missions listening for that name react. After every load the
/// registry binds the save record's lists, so what it changes is written by the next save.
/// </summary>
public partial class MissionMaster2
{
    public const string ISUFFIX = "ISUFFIX";
    public const string SSUFFIX = "SSUFFIX";
    public const string CSUFFIX = "CSUFFIX";
    public const string GetAvailableMissionsEvent = "GetAvailableMissions";
    public const string SubmitAll = "submitAll";
    public const string MissionComplete = MissionEvents.MissionComplete;
    public const string NoUnlockList = "must provide a list of unlocks through StartWithLoadedLists, assure the list is saved somewhere outside if you want the unlocks to be persistent";
    public const string NoFinishedList = "must provide a list of finishedMissions through StartWithLoadedLists, assure the list is saved somewhere outside if you want the unlocks to be persistent";

    static Caller? _caller;
    public static List<Mission2> allMissions;
    public static Dictionary<string, Mission2> allMissionsDictionary;
    public static Action<Mission2Data>? UpdateAchievementCallback;
    public static List<Mission2Data>? activeMissions;
    public static bool started;
    public static List<string?>? unlocks;
    public static List<string>? finishedMissions;

    // Counters are reported every frame; each suffixed name is built once.
    static readonly Dictionary<string, string> incrementNames = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> setNames = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> checkNames = new(StringComparer.Ordinal);

    static MissionMaster2()
    {
        ResetWorld();
        GameHost.AddResetHook(ResetWorld);
    }

    [MemberNotNull(nameof(allMissions), nameof(allMissionsDictionary))]
    static void ResetWorld()
    {
        _caller = null;
        allMissions = new List<Mission2>();
        allMissionsDictionary = new Dictionary<string, Mission2>(StringComparer.Ordinal);
        UpdateAchievementCallback = null;
        activeMissions = null;
        started = false;
        unlocks = null;
        finishedMissions = null;
        incrementNames.Clear();
        setNames.Clear();
        checkNames.Clear();
    }

    /// <summary>The mission bus.</summary>
    public static Caller caller => _caller ??= new Caller();

    public static void AddMission(Mission2 toAdd)
    {
        allMissions.Add(toAdd);
        allMissionsDictionary[toAdd.id] = toAdd;
    }

    public static Mission2? Get(string? id) => id is not null && allMissionsDictionary.TryGetValue(id, out Mission2? m) ? m : null;

    // ---- reports ----

    /// <summary>One occurrence of the event: every mission listening for it counts one.</summary>
    public static void Call(string trigger) => caller.Call(trigger);

    /// <summary>An amount of exactly 1 is a plain occurrence; any other amount (0 and negatives too) goes with the suffix.</summary>
    public static void Increment(string trigger, float amount)
    {
        if (amount == 1f)
        {
            Call(trigger);
            return;
        }
        caller.Call(Suffixed(incrementNames, trigger, ISUFFIX), amount);
    }

    /// <summary>A value; missions keep the larger unless told otherwise.</summary>
    public static void Set(string trigger, float amount) => caller.Call(Suffixed(setNames, trigger, SSUFFIX), amount);

    /// <summary>Missions with a check callback on the trigger re-evaluate.</summary>
    public static void Check(string trigger) => caller.Call(Suffixed(checkNames, trigger, CSUFFIX));

    /// <summary>Names the trigger's increment, set and check events now, so their first call in play builds no name.</summary>
    public static void Prepare(string trigger)
    {
        Suffixed(incrementNames, trigger, ISUFFIX);
        Suffixed(setNames, trigger, SSUFFIX);
        Suffixed(checkNames, trigger, CSUFFIX);
    }

    /// <summary>Names the events of every trigger of <see cref="MissionEvents"/> now (a run's start).</summary>
    public static void PrepareAll()
    {
        foreach (System.Reflection.FieldInfo f in typeof(MissionEvents).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            if (f.IsLiteral && f.GetRawConstantValue() is string trigger) Prepare(trigger);
    }

    static string Suffixed(Dictionary<string, string> names, string trigger, string suffix)
    {
        if (!names.TryGetValue(trigger, out string? name))
        {
            name = trigger + suffix;
            names[trigger] = name;
        }
        return name;
    }

    /// <summary>Every available mission, the one that became available most recently first.</summary>
    public static List<Mission2> GetAvailableMissions()
    {
        Mission2?[] answers = caller.Echo<Mission2?>(GetAvailableMissionsEvent);
        var list = new List<Mission2>(answers.Length);
        for (int i = 0; i < answers.Length; i++) if (answers[i] is { } m) list.Add(m);
        return list;
    }

    // ---- loading ----

    /// <summary>Binds the saved lists (the record's own, not copies) and brings every mission to the saved state.</summary>
    public static void StartWithLoadedLists(List<Mission2Data> activeMissions, List<string> finishedIds, List<string?> unlocks, bool missionsUnlocked)
    {
        if (allMissions.Count == 0) return;
        MissionMaster2.activeMissions = activeMissions;
        finishedMissions = finishedIds;
        MissionMaster2.unlocks = unlocks;

        for (int i = allMissions.Count - 1; i >= 0; i--)
        {
            Mission2 m = allMissions[i];
            if (started) m.CompleteReset();
            else m.Initialize();
            if (MissionMaster2.unlocks is not null) CheckLocks(m);
            if (finishedIds.Contains(m.id)) m.state = Mission2State.finished;
        }
        started = true;

        for (int i = activeMissions.Count - 1; i >= 0; i--)
        {
            if (i >= activeMissions.Count) continue;
            Mission2Data record = activeMissions[i];
            Mission2? m = Get(record.id);
            if (m is null) continue;
            if (m.state == Mission2State.finished) record.state = Mission2State.finished;
            m.SetData(record);
            if (record.state != Mission2State.achievement && record.state != Mission2State.selected && record.state != Mission2State.accomplished)
                record.slotIndex = -2;
        }

        if (missionsUnlocked)
        {
            FillActiveMissions();
            MissionPicker2.Reload();
        }
    }

    /// <summary>The lists of the save's mission record, bound as the front end does after every load.</summary>
    public static void StartWithSavedLists()
    {
        MissionSave save = SaveObject.Get<MissionSave>();
        StartWithLoadedLists(save.activeMissions, save.finishedIds, save.unlocks, SaveObject.Get<Progress>().missionsUnlocked);
    }

    public static bool IsInFinishList(string missId) => finishedMissions is not null && finishedMissions.Contains(missId);

    public static bool MissionUnlocked(string[] locks)
    {
        List<string?>? list = unlocks;
        if (list is null) return false;
        for (int i = 0; i < locks.Length; i++) if (!list.Contains(locks[i])) return false;
        return true;
    }

    public static void CheckLocks(Mission2 miss)
    {
        string[] locks = miss.lockIds;
        bool open = locks.Length == 0 || MissionUnlocked(locks) || SaveObject.Get<MissionSave>().unlockAll;
        Mission2State s = miss.state;
        if (s == Mission2State.locked && open) miss.state = Mission2State.available;
        else if (!open && s != Mission2State.locked && s != Mission2State.accomplished && s != Mission2State.selected) miss.state = Mission2State.locked;
    }

    public static void FillActiveMissions()
    {
        List<Mission2Data>? list = activeMissions;
        if (list is null) return;
        list.Clear();
        for (int i = allMissions.Count - 1; i >= 0; i--)
        {
            Mission2Data d = allMissions[i].data;
            if (d.slotIndex >= 0 || d.slotIndex == -10) list.Add(d);
        }
    }

    public static void ActivateMission(Mission2 miss) => activeMissions?.Add(miss.data);

    public static void DeactivateMission(Mission2 miss) => activeMissions?.Remove(miss.data);

    public static void FinishMission(Mission2 mission)
    {
        if (finishedMissions is null)
        {
            Log.Error(NoFinishedList);
            return;
        }
        finishedMissions.Add(mission.id);
        activeMissions?.Remove(mission.data);
    }

    /// <summary>Grants a tag; no tag opens every lock.</summary>
    public static void Unlock(string? toUnlock)
    {
        if (unlocks is null)
        {
            Log.Error(NoUnlockList);
            return;
        }
        if (toUnlock is null) SaveObject.Get<MissionSave>().unlockAll = true;
        if (!unlocks.Contains(toUnlock)) unlocks.Add(toUnlock);
        CheckAllLocks();
    }

    /// <summary>Withdraws a tag; everything unlocked stays unlocked.</summary>
    public static void Lock(string toLock)
    {
        if (unlocks is null)
        {
            Log.Error(NoUnlockList);
            return;
        }
        unlocks.Remove(toLock);
        CheckAllLocks();
    }

    static void CheckAllLocks()
    {
        for (int i = allMissions.Count - 1; i >= 0; i--) CheckLocks(allMissions[i]);
    }

    /// <summary>Every achievement reports its data; nothing before the first load.</summary>
    public static void SubmitAllAchievements()
    {
        if (started) caller.Call(SubmitAll);
    }
}
