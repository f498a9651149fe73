using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// Every test and every window begins with a new host; a static of the game or framework that the host does not
/// reset carries one run's state into the next.
/// </summary>
public sealed class StaticResetTests
{
    static readonly Assembly[] assemblies = { typeof(GameSetup).Assembly, typeof(PuppetMaster).Assembly };

    // What a new host leaves alone on purpose, with why.
    static readonly HashSet<string> kept = new(StringComparer.Ordinal)
    {
        // Scratch records every read overwrites before it hands them on.
        "AxisInfo.shared", "ButtonInfo.shared",
        // Facts of the program itself: the save's text converters and the tags and members of record types.
        "SaveConverters.byType", "SaveConverters.byTag", "SaveObjectCustomSerializations.done",
        "SaveTypeTags.tagOf", "SaveMembers.componentMemberNames",
        // Caches of what the program's types and names are, the same in every world.
        "SaveTypeTags.typeOf", "SaveTypeTags.learnt", "SaveMembers.records", "SaveMembers.others", "SaveMembers.byName",
        "SaveJsonReader.makeable", "SaveJsonWriter.freshObjects", "SaveJsonWriter.shapes", "SaveJsonWriter.prepared", "JSONLevelSerializer.notARecord", "Transition.reactsToShow", "BasicEnemy.partPaths",
        // How far the walk through the code compiled ahead has come: compiled code lasts as long as the process.
        "RunWarmUp.code", "RunWarmUp.aside",
    };

    static List<FieldInfo> MutableStatics()
    {
        var fields = new List<FieldInfo>();
        foreach (Assembly a in assemblies)
        foreach (Type t in a.GetTypes())
        {
            if (t.ContainsGenericParameters || t.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            foreach (FieldInfo f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || kept.Contains(Name(f))) continue;
                // A readonly static matters only when what it holds can fill up.
                if (f.IsInitOnly && !typeof(ICollection).IsAssignableFrom(f.FieldType)) continue;
                fields.Add(f);
            }
        }
        return fields;
    }

    static string Name(FieldInfo f) => f.DeclaringType!.Name + "." + f.Name;

    /// <summary>What a field holds, as far as a new host must give it back: a value, null or not, how many entries.</summary>
    static string Look(FieldInfo f)
    {
        object? v = f.GetValue(null);
        return v switch
        {
            null => "null",
            ICollection c => "count " + c.Count,
            string s => "\"" + s + "\"",
            _ when f.FieldType.IsValueType => v.ToString() ?? "",
            _ => "a " + v.GetType().Name,
        };
    }

    /// <summary>Gives the field some other value than a new host leaves in it.</summary>
    static void Dirty(FieldInfo f)
    {
        if (f.IsInitOnly) return;
        object? v = f.GetValue(null);
        Type type = f.FieldType;
        object? other = type switch
        {
            _ when type == typeof(bool) => !(bool)v!,
            _ when type == typeof(int) => (int)v! + 7,
            _ when type == typeof(long) => (long)v! + 7,
            _ when type == typeof(float) => (float)v! + 7,
            _ when type == typeof(double) => (double)v! + 7,
            _ when type == typeof(string) => v + "dirty",
            _ when type.IsEnum => Enum.ToObject(type, Convert.ToInt64(v) + 1),
            _ when type.IsValueType => v,
            _ when v is not null => null,
            _ when !type.IsAbstract && !type.IsInterface && !typeof(Delegate).IsAssignableFrom(type) =>
                RuntimeHelpers.GetUninitializedObject(type),
            _ => v,
        };
        f.SetValue(null, other);
    }

    [Fact]
    public void A_new_host_gives_every_mutable_static_of_the_game_back_its_starting_value()
    {
        List<FieldInfo> fields = MutableStatics();
        // Every type sets itself up (its reset hook included) before the first look.
        foreach (Assembly a in assemblies)
        foreach (Type t in a.GetTypes())
            if (!t.ContainsGenericParameters) RuntimeHelpers.RunClassConstructor(t.TypeHandle);

        var before = new Dictionary<string, string>();
        using (var host = new GameHost())
        {
            foreach (FieldInfo f in fields) before[Name(f)] = Look(f);
            // A played session fills what it fills; once it is over, every settable static is knocked off its value.
            GameTestKit.BlankSave();
            GameSetup.Install(host);
            GameMaster.BeginSession();
            host.StepFrames(120);
        }
        foreach (FieldInfo f in fields) Dirty(f);

        var leaks = new List<string>();
        using (new GameHost())
            foreach (FieldInfo f in fields)
                if (Look(f) != before[Name(f)]) leaks.Add(Name(f) + ": " + before[Name(f)] + " then " + Look(f));
        Assert.True(leaks.Count == 0, "Not reset by a new host:\n" + string.Join("\n", leaks));
    }

    // Static collections that hold facts of the program, filled once, which a new host keeps.
    static readonly HashSet<string> tables = new(StringComparer.Ordinal)
    {
        "FPM.androidAchievementsDictionairy", "Loto.bonusPercentAppear", "ShopButtonProxy.cheatchecksum", "ShopButtonProxy.copychecksum",
        "ContentLinks.listenedWithoutEmitter", "ContentLinks.unregisteredOnPurpose", "ContentLinks.emptyOnPurpose", "BusLinks.unpairedOnPurpose",
        // The mod ids this build's run reads, fixed in the code.
        "Mod.readInRun",
    };

    static IEnumerable<FieldInfo> StaticCollections()
    {
        foreach (Assembly a in assemblies)
        foreach (Type t in a.GetTypes())
        {
            if (t.ContainsGenericParameters || t.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            foreach (FieldInfo f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // An array's length is its shape, not its state; what fills it is checked above.
                if (f.IsLiteral || f.FieldType.IsArray || kept.Contains(Name(f)) || tables.Contains(Name(f))) continue;
                if (typeof(ICollection).IsAssignableFrom(f.FieldType) || f.FieldType.GetInterface("ICollection`1") is not null) yield return f;
            }
        }
    }

    static object? Sample(Type type) => type switch
    {
        _ when type == typeof(string) => "dirty",
        _ when type == typeof(Type) => typeof(StaticResetTests),
        _ when type.IsValueType => Activator.CreateInstance(type),
        _ when type.IsArray => Array.CreateInstance(type.GetElementType()!, 0),
        _ when type.IsAbstract || type.IsInterface || typeof(Delegate).IsAssignableFrom(type) => null,
        _ => RuntimeHelpers.GetUninitializedObject(type),
    };

    /// <summary>Puts one made-up entry in the collection, through its own add, push or enqueue.</summary>
    static void Fill(object collection)
    {
        foreach (MethodInfo m in collection.GetType().GetMethods())
        {
            if (m.Name is not ("Add" or "Push" or "Enqueue")) continue;
            ParameterInfo[] ps = m.GetParameters();
            var args = new object?[ps.Length];
            for (int i = 0; i < ps.Length; i++) args[i] = Sample(ps[i].ParameterType);
            if (ps.Length == 0 || ps.Length > 2 || (ps.Length == 2 && args[0] is null)) continue;
            if (collection is IDictionary d && d.Contains(args[0]!)) return;
            m.Invoke(collection, args);
            return;
        }
    }

    [Fact]
    public void A_new_host_empties_every_static_collection_a_session_filled()
    {
        using (var host = new GameHost())
        {
            GameTestKit.BlankSave();
            GameSetup.Install(host);
            GameMaster.BeginSession();
            host.StepFrames(120);
            // What the session did not reach gets an entry of its own.
            foreach (FieldInfo f in StaticCollections())
                if (f.GetValue(null) is { } c) Fill(c);
        }

        var filled = new List<string>();
        using (new GameHost())
            foreach (FieldInfo f in StaticCollections())
            {
                object? c = f.GetValue(null);
                int count = c is null ? 0 : (int)c.GetType().GetProperty("Count")!.GetValue(c)!;
                if (count > 0) filled.Add(Name(f) + ": " + count);
            }
        Assert.True(filled.Count == 0, "Still filled after a new host:\n" + string.Join("\n", filled));
    }
}
