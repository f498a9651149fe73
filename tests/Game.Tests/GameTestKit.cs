/*
 * Shared helpers for game tests: they start a host, prepare saves, and fill and compare records.
 * Fill gives a record values through reflection, with Make choosing one by field type, and then
 * brings a few fields back within bounds. Difference walks two object graphs together and names
 * the first place where they part, so a record can be compared with a copy that has been through a
 * save.
 */
using System.Collections;
using System.Reflection;
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>Hosts started as the game starts, blank saves, records filled with awkward values, and deep record comparison.</summary>
internal static class GameTestKit
{
    /// <summary>
    /// Quotes, backslashes, separators, control characters and text beyond ASCII, including a
    /// character that takes two UTF-16 units, catch a writer or reader that escapes or splits text
    /// wrongly.
    /// </summary>
    public const string AwkwardText = "q\"uo\\te\\\\ ,} ], é 日本 \n\t\u0001\u001f 😀 \u00FE|";

    /// <summary>A host started as the game starts: its hooks installed and the bootstrap run.</summary>
    public static GameHost Start(string? dataDirectory = null, string version = "1.005")
    {
        var host = new GameHost(new HostOptions { dataDirectory = dataDirectory, version = version });
        // The hooks are installed after the host exists and before the bootstrap runs, so they are
        // in place for whatever it starts.
        GameSetup.Install(host);
        Master.MandatoryInitialize();
        return host;
    }

    /// <summary>A fresh save store, its records changed as a test needs before the game reads them.</summary>
    public static void BlankSave(Action<Progress>? progress = null, Action<Settings>? settings = null)
    {
        // The template is registered before Initialize is given its path; only then are the
        // records fetched and handed to the callbacks. A null callback leaves its record as
        // created.
        GameSetup.RegisterSaveTemplate();
        SaveObject.Initialize(SaveTemplate.Path);
        progress?.Invoke(SaveObject.Get<Progress>());
        settings?.Invoke(SaveObject.Get<Settings>());
    }

    public static string NewDataDirectory()
    {
        // The GUID keeps tests that run at the same time out of each other's directories.
        string dir = Path.Combine(Path.GetTempPath(), "launchstomp-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static readonly Type[] RecordTypes = { typeof(Progress), typeof(Times), typeof(Settings), typeof(ZorbStats), typeof(ConfigureStats) };

    /// <summary>Every saved field of the object gets a value unlike its constructed one.</summary>
    public static void Fill(object target, int seed)
    {
        // The same seed gives the same values, so a failure can be repeated. DeclaredOnly leaves
        // inherited fields untouched.
        var rng = new Random(seed);
        foreach (FieldInfo f in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            f.SetValue(target, Make(f.FieldType, rng, f.GetValue(target)));
        // This runs after the loop because it replaces some of the values just made. For example,
        // an NL of -3993 becomes 3993 % 15 + 1 = 4, so it ends up between 1 and 15. Times has no
        // branch and keeps what Make gave it.
        if (target is Progress p) KeepWithinWhatTheGameHolds(p);
        else if (target is Settings s) (s.BGMVol, s.SFXVol, s.quality) = (0.25f, 0.75f, 2);
        else if (target is ZorbStats z)
            (z.earn3, z.nP, z.nSP, z.NL, z.NLM) = (Math.Abs(z.earn3), Math.Abs(z.nP), Math.Abs(z.nSP), Math.Abs(z.NL) % 15 + 1, 2.5f);
        else if (target is ConfigureStats c) c.currentChar = 1;
    }

    /// <summary>The few values every load checks stay unlike the constructed ones, but within bounds.</summary>
    static void KeepWithinWhatTheGameHolds(Progress p)
    {
        p.characters = new List<string> { "grovak", "kestro" };
        p.numLaunches = Math.Abs(p.numLaunches);
        p.bestDistanceRift = Math.Abs(p.bestDistanceRift);
        p.bestDistanceCumulated = Math.Abs(p.bestDistanceCumulated);
        p.curOpponentHealth = Math.Abs(p.curOpponentHealth);
        p.lastBossHealth = Math.Abs(p.lastBossHealth);
    }

    static object Make(Type t, Random rng, object? old)
    {
        // The base is 7, or 8 if the field already holds 7, plus or minus a multiple of 1000. With
        // an old value of 7 and a draw of -5 the result is 8 - 5000 = -4992; it is never closer to
        // zero than 992.
        if (t == typeof(int)) return (old is int i && i == 7 ? 8 : 7) + rng.Next(1, 1000) * (rng.Next(2) == 0 ? -1 : 1) * 1000;
        // Above 5 billion, so a value cut down to 32 bits shows up; a quarter of the long range
        // leaves room for the sum.
        if (t == typeof(long)) return 5_000_000_000L + rng.NextInt64(1, long.MaxValue / 4);
        if (t == typeof(float)) return rng.Next(3) switch { 0 => 1.2345678f, 1 => 3.3e-7f * rng.Next(1, 9), _ => -98765.43f };
        // Ten digits before the point and a long fraction after it expose a writer that keeps too
        // few digits.
        if (t == typeof(double)) return 1_767_000_000.123456789 + rng.NextDouble();
        if (t == typeof(bool)) return !(old is bool b && b);
        if (t == typeof(string)) return AwkwardText + rng.Next();
        if (t == typeof(List<int>)) return new List<int> { rng.Next(), -3, 0 };
        if (t == typeof(List<string>)) return new List<string> { AwkwardText, "", "plain" };
        if (t == typeof(List<float>)) return new List<float> { 0.1f, 1e-9f, -2.5f };
        if (t == typeof(List<List<int>>)) return new List<List<int>> { new() { 1, 2 }, new(), new() { -7 } };
        if (t == typeof(List<long[][]>)) return new List<long[][]> { new[] { new[] { long.MaxValue, -1L }, Array.Empty<long>() }, Array.Empty<long[]>() };
        if (t == typeof(Dictionary<string, List<float>>)) return new Dictionary<string, List<float>> { ["launchPower"] = new() { 0.1f, 0.25f }, [AwkwardText] = new() };
        // A field of a new type fails here instead of quietly keeping its constructed value, which
        // a comparison could not tell from a lost one.
        throw new InvalidOperationException("No filler for " + t);
    }

    /// <summary>Null when equal, else the path of the first difference.</summary>
    public static string? Difference(object? a, object? b, string path = "")
    {
        if (a is null || b is null) return a is null && b is null ? null : path + ": one holds nothing";
        if (a.GetType() != b.GetType()) return path + ": " + a.GetType().Name + " vs " + b.GetType().Name;
        // Strings have to be caught here, since they would otherwise be walked as sequences of
        // characters. Numbers must match without tolerance, and Equals treats NaN as equal to NaN.
        if (a is string || a.GetType().IsPrimitive || a is Enum) return a.Equals(b) ? null : path + ": " + a + " vs " + b;
        // Dictionaries come before the general sequence case so that the order of their entries
        // does not matter. With equal counts, finding each key of one in the other is enough to
        // show that the keys are the same.
        if (a is IDictionary da)
        {
            var db = (IDictionary)b;
            if (da.Count != db.Count) return path + ": count " + da.Count + " vs " + db.Count;
            foreach (DictionaryEntry e in da)
            {
                if (!db.Contains(e.Key)) return path + "[" + e.Key + "]: missing";
                string? d = Difference(e.Value, db[e.Key], path + "[" + e.Key + "]");
                if (d is not null) return d;
            }
            return null;
        }
        // Order matters for lists and arrays. Nested ones are compared by the recursive call,
        // which adds each index to the path, as in ".characters[1]: grovak vs kestro".
        if (a is IEnumerable ea)
        {
            var la = new List<object?>();
            foreach (object? o in ea) la.Add(o);
            var lb = new List<object?>();
            foreach (object? o in (IEnumerable)b) lb.Add(o);
            if (la.Count != lb.Count) return path + ": count " + la.Count + " vs " + lb.Count;
            for (int i = 0; i < la.Count; i++)
            {
                string? d = Difference(la[i], lb[i], path + "[" + i + "]");
                if (d is not null) return d;
            }
            return null;
        }
        // Public fields are compared one class at a time up the inheritance chain, stopping at the
        // engine's base types so that their own state is not compared.
        for (Type? t = a.GetType(); t is not null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(object); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                string? d = Difference(f.GetValue(a), f.GetValue(b), path + "." + f.Name);
                if (d is not null) return d;
            }
        return null;
    }
}
