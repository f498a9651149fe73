using LaunchStomp.Engine;

namespace LaunchStomp.Game.Records;

/// <summary>
/// What the game can hold, checked on every save it reads (the store, a pasted save string, a cloud save): a value
/// out of range is brought back with a warning instead of breaking every run after it. Cash adds saturate, so a
/// fortune at the 64-bit limit never wraps to a debt.
/// </summary>
public static class SaveLimits
{
    /// <summary>a + b, held at the largest (or smallest) 64-bit value instead of wrapping.</summary>
    public static long AddSaturating(long a, long b)
    {
        long sum = unchecked(a + b);
        // Overflow only when both have the same sign and the sum has the other.
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    /// <summary>Brings the loaded records within what the game can hold.</summary>
    public static void Apply()
    {
        if (!SaveObject.isAvailable) return;
        Progress p = SaveObject.Get<Progress>();
        p.golds = NotBelowZero(p.golds, "cash");
        p.numLaunches = (int)NotBelowZero(p.numLaunches, "launch count");
        p.bestDistance = NotBelowZero(p.bestDistance, "best distance");
        p.bestDistanceRift = NotBelowZero(p.bestDistanceRift, "best rift distance");
        p.bestDistanceCumulated = NotBelowZero(p.bestDistanceCumulated, "cumulated distance");
        KnownHeroesOnly(p);
    }

    static long NotBelowZero(long value, string what)
    {
        if (value >= 0) return value;
        Log.Warning("The save's " + what + " was " + value + "; it is raised to 0.");
        return 0;
    }

    static float NotBelowZero(float value, string what)
    {
        if (value >= 0 && float.IsFinite(value)) return value;
        Log.Warning("The save's " + what + " was " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; it is raised to 0.");
        return 0;
    }

    static void KnownHeroesOnly(Progress p)
    {
        List<string> heroes = p.characters;
        bool dropped = false;
        for (int i = heroes.Count - 1; i >= 0; i--)
        {
            if (heroes[i] is not null && Array.IndexOf(HeroKinds.names, heroes[i]) >= 0) continue;
            Log.Warning("The save names a hero the game does not know (\"" + heroes[i] + "\"); it is dropped.");
            heroes.RemoveAt(i);
            dropped = true;
        }
        // A save with no hero left would never launch: the first hero of a new game stands in.
        if (heroes.Count == 0) heroes.Add(HeroKinds.names[0]);
        if (dropped) SaveObject.Get<ConfigureStats>().currentChar = 0;
    }
}
