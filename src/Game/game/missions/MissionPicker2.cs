/*
 * Keeps the missions in play in two arrays that share an index, one for missions and one for slot
 * objects. FillMissionLineup goes through the places, restoring a mission whose saved record names
 * the place and otherwise picking a new one within the save's limit. startSlots builds the slot
 * objects on first need, so they are read through GetSlot or after that call. Reset empties the
 * places, and Reload also fills them again.
 */
using System.Diagnostics.CodeAnalysis;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>The three mission slots and the missions they hold. Slot 2 is filled first.</summary>
public static class MissionPicker2
{
    public const int numberOfMissions = 3;
    public const int NewGamePlusPick = 15;
    public const string NewGamePlus = "newGamePlus";

    public static bool showMissions;
    public static Mission2?[] activeMissions;
    public static MissionSlot2?[] slots;
    public static bool slotsStarted;

    static MissionPicker2()
    {
        ResetWorld();
        GameHost.AddResetHook(ResetWorld);
    }

    /// <summary>
    /// Leaves the slot objects null until startSlots runs. The attribute tells the compiler that
    /// both non-nullable arrays are set once this returns, which the static constructor depends on.
    /// </summary>
    [MemberNotNull(nameof(activeMissions), nameof(slots))]
    static void ResetWorld()
    {
        showMissions = true;
        activeMissions = new Mission2?[numberOfMissions];
        slots = new MissionSlot2?[numberOfMissions];
        slotsStarted = false;
    }

    public static MissionSlot2 GetSlot(int slot)
    {
        startSlots();
        return slots[slot]!;
    }

    public static void startSlots()
    {
        if (slotsStarted) return;
        // Set before the loop, so a nested call during construction returns at once instead of
        // building again.
        slotsStarted = true;
        for (int i = numberOfMissions - 1; i >= 0; i--) slots[i] = new MissionSlot2();
    }

    /// <summary>New empty places and new slot objects; the missions keep their old links until paired again.</summary>
    public static void Reset()
    {
        activeMissions = new Mission2?[numberOfMissions];
        // With the flag still set, startSlots would return early and the old slot objects would
        // stay.
        slotsStarted = false;
        startSlots();
    }

    public static void Reload()
    {
        Reset();
        FillMissionLineup();
    }

    public static bool hasMission
    {
        get
        {
            for (int i = numberOfMissions - 1; i >= 0; i--) if (activeMissions[i] is not null) return true;
            return false;
        }
    }

    public static bool hasMissionAccomplished
    {
        get
        {
            for (int i = numberOfMissions - 1; i >= 0; i--)
                if (activeMissions[i] is { } m && (m.state == Mission2State.accomplished || m.state == Mission2State.finished)) return true;
            return false;
        }
    }

    public static void FillMissionLineup()
    {
        startSlots();
        for (int i = numberOfMissions - 1; i >= 0; i--)
        {
            if (GetMissionThatBelongsToSlot(i) is { } m)
            {
                activeMissions[i] = m;
                m.PairWithSlot(slots[i]!);
            }
            else AssignMissionToSlot(i);
        }
    }

    /// <summary>The slot's mission, else the one whose saved record names the slot; a second claimant is dropped.</summary>
    public static Mission2? GetMissionThatBelongsToSlot(int slot)
    {
        if (activeMissions[slot] is { } held) return held;
        List<Mission2Data>? list = MissionMaster2.activeMissions;
        if (list is null) return null;
        Mission2? candidate = null;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            // Skips an index that has fallen off the end because the list shrank during the loop.
            if (i >= list.Count) continue;
            Mission2Data record = list[i];
            if (record.slotIndex != slot) continue;
            Mission2? m = MissionMaster2.Get(record.id);
            if (m is null) continue;
            if (candidate is null)
            {
                candidate = m;
                continue;
            }
            // Two records claim the slot. The candidate, found nearer the list's end, stays unless
            // its id contains "initial", in which case it is locked and m takes over. The loser's
            // index becomes -100, which matches no slot.
            if (!candidate.id.Contains("initial", StringComparison.Ordinal))
            {
                record.slotIndex = -100;
                MissionMaster2.CheckLocks(m);
                list.RemoveAt(i);
            }
            else
            {
                candidate.data.slotIndex = -100;
                candidate.state = Mission2State.locked;
                list.Remove(candidate.data);
                candidate = m;
            }
        }
        return candidate;
    }

    public static void AssignMissionToSlot(int i)
    {
        Mission2? picked = null;
        MissionSave save = SaveObject.Get<MissionSave>();
        // The limit is tested first, so at the limit PickMission isn't called, picked stays null
        // and the slot's mission is cleared below.
        if (save.numMissionsPicked < save.numMissionsAllowed && MissionMaster2.PickMission(false) is { } m)
        {
            picked = m;
            save.numMissionsPicked++;
            // Tested after the increment, so the lock falls on the 15th pick itself.
            if (save.numMissionsPicked == NewGamePlusPick) MissionMaster2.Lock(NewGamePlus);
            m.SetSlot(i);
            activeMissions[i] = m;
            m.slot = GetSlot(i);
        }
        GetSlot(i).mission = picked;
    }

    public static void CollectMission(Mission2 miss)
    {
        int s = miss.data.slotIndex;
        // A dropped mission carries -100, so the index is checked before it is used on the array.
        if (s >= 0 && s < numberOfMissions) activeMissions[s] = null;
        miss.GetCollected();
    }

    public static void CollectAchievedMissions()
    {
        for (int i = numberOfMissions - 1; i >= 0; i--)
            if (activeMissions[i] is { } m && (m.state == Mission2State.accomplished || m.state == Mission2State.finished)) CollectMission(m);
    }

    public static void ResetAndRemoveSelectedMissions()
    {
        // Searches saved records as well as held places, so missions not yet paired with a slot
        // are deactivated too.
        for (int i = numberOfMissions - 1; i >= 0; i--)
            if (GetMissionThatBelongsToSlot(i) is { } m) MissionMaster2.DeactivateMission(m);
        Reset();
    }
}
