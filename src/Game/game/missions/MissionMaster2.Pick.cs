using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

// Picking the next mission for an empty slot.
public partial class MissionMaster2
{
    public const int FinishedForFallback = 71;

    /// <summary>
    /// Among the available missions of groups not held, one of the lowest level, equal levels at random; with
    /// force, at random among those the group rule lets through. Past 71 finished missions an empty pick opens the
    /// new-game-plus missions and at last everything.
    /// </summary>
    public static Mission2? PickMission(bool forceNoIgnore)
    {
        while (true)
        {
            var held = new HashSet<string>(StringComparer.Ordinal);
            List<Mission2Data>? list = activeMissions;
            if (list is not null)
            {
                for (int i = list.Count - 1; i >= 0; i--)
                {
                    Mission2? m = Get(list[i].id);
                    if (m is null) { list.RemoveAt(i); continue; }
                    if (m.group.Length > 0) held.Add(m.group);
                }
            }

            List<Mission2> candidates = GetAvailableMissions();
            float bestScore = 1_000_000f;
            Mission2? best = null;
            var lowest = new Dictionary<string, int>(StringComparer.Ordinal);
            for (int i = candidates.Count - 1; i >= 0; i--)
            {
                Mission2 c = candidates[i];
                if (c.state != Mission2State.available) continue;
                if (c.group.Length > 0 && held.Contains(c.group)) continue;
                if (lowest.TryGetValue(c.group, out int low) && low < c.level) continue;
                lowest[c.group] = c.level;
                float score;
                if (c.level == bestScore) score = c.level;
                else
                {
                    float r = Rng.Range(-0.1f, 0.1f);
                    score = c.level < bestScore ? c.level + r : c.level - r;
                }
                if (forceNoIgnore) score = Rng.Range(-0.1f, 0.1f);
                if (score < bestScore)
                {
                    best = c;
                    bestScore = score;
                }
            }

            if (best is not null)
            {
                best.state = Mission2State.selected;
                ActivateMission(best);
                return best;
            }
            if (SaveObject.Get<MissionSave>().finishedIds.Count < FinishedForFallback || forceNoIgnore) return null;
            Unlock(MissionPicker2.NewGamePlus);
            if (PickMission(true) is { } forced) return forced;
            Unlock(null);
            forceNoIgnore = true;
        }
    }
}
