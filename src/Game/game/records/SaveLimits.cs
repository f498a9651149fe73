using System.Reflection;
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

    /// <summary>The records whose every number is checked after a load.</summary>
    static readonly Type[] records = { typeof(Progress), typeof(Times), typeof(Settings), typeof(ZorbStats), typeof(ConfigureStats) };

    /// <summary>Numbers with a range of their own: outside it (or not a number at all) the field takes its default.</summary>
    static readonly (Type record, string field, double min, double max)[] ranges =
    {
        (typeof(Settings), nameof(Settings.BGMVol), 0, 1),
        (typeof(Settings), nameof(Settings.SFXVol), 0, 1),
        (typeof(Settings), nameof(Settings.quality), 0, 5),
        (typeof(ZorbStats), nameof(ZorbStats.spent), 0, long.MaxValue),
        (typeof(ZorbStats), nameof(ZorbStats.earn), 0, long.MaxValue),
        (typeof(ZorbStats), nameof(ZorbStats.earn2), 0, long.MaxValue),
        (typeof(ZorbStats), nameof(ZorbStats.earn3), 0, int.MaxValue),
        (typeof(ZorbStats), nameof(ZorbStats.nP), 0, int.MaxValue),
        (typeof(ZorbStats), nameof(ZorbStats.nSP), 0, int.MaxValue),
        (typeof(ZorbStats), nameof(ZorbStats.NL), 0, 15),
        (typeof(ZorbStats), nameof(ZorbStats.NLM), 0, 1000),
        (typeof(Progress), nameof(Progress.curOpponentHealth), 0, float.MaxValue),
        (typeof(Progress), nameof(Progress.lastBossHealth), 0, float.MaxValue),
    };

    /// <summary>Brings the loaded records within what the game can hold.</summary>
    public static void Apply()
    {
        if (!SaveObject.isAvailable) return;
        FiniteNumbers();
        foreach ((Type record, string field, double min, double max) in ranges) InRange(record, field, min, max);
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
        ConfigureStats chosen = SaveObject.Get<ConfigureStats>();
        if (dropped) chosen.currentChar = 0;
        else if (chosen.currentChar < 0 || chosen.currentChar >= heroes.Count)
        {
            Log.Warning("The save's ConfigureStats.currentChar was " + chosen.currentChar + ", past its " + heroes.Count + " heroes; it is back to its default 0.");
            chosen.currentChar = 0;
        }
    }

    // A value of a record of the template: what a new game holds.
    static object? DefaultOf(Type record, FieldInfo f) =>
        SaveObject.resetOriginal?.GetComponent(record) is { } template ? f.GetValue(template) : Activator.CreateInstance(f.FieldType);

    /// <summary>Every real number of the records: infinite or not a number is its default, once per field.</summary>
    static void FiniteNumbers()
    {
        foreach (Type record in records)
        {
            Component live = SaveObject.GetInstance()!.GetComponent(record)!;
            if (live is null) continue;
            foreach (FieldInfo f in record.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (f.IsInitOnly) continue;
                bool bad = f.FieldType == typeof(float) ? !float.IsFinite((float)f.GetValue(live)!)
                    : f.FieldType == typeof(double) && !double.IsFinite((double)f.GetValue(live)!);
                if (bad) BackToDefault(record, f, live);
            }
        }
    }

    static void InRange(Type record, string field, double min, double max)
    {
        if (SaveObject.GetInstance()!.GetComponent(record) is not { } live) return;
        FieldInfo f = record.GetField(field)!;
        double v = Convert.ToDouble(f.GetValue(live), System.Globalization.CultureInfo.InvariantCulture);
        if (v >= min && v <= max) return;
        BackToDefault(record, f, live);
    }

    static void BackToDefault(Type record, FieldInfo f, Component live)
    {
        object? was = f.GetValue(live), back = DefaultOf(record, f);
        f.SetValue(live, back);
        Log.Warning("The save's " + record.Name + "." + f.Name + " was " + Convert.ToString(was, System.Globalization.CultureInfo.InvariantCulture)
            + ", which it cannot hold; it is back to its default " + Convert.ToString(back, System.Globalization.CultureInfo.InvariantCulture) + ".");
    }
}
