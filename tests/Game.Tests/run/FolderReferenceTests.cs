/*
 * Builds a set of links such as "Run -> Hero" from the compiled game and holds it against the
 * order of the subsystems. Edges walks the types of the game's assembly and passes what they name
 * to Refer, which asks Subsystem for the owner and records a link when it differs from the user.
 * Resolve turns the tokens inside method bodies into members. The main test then compares the
 * upward links with the checked-in list in both directions: a link without an entry fails, and so
 * does an entry without a link.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// Which subsystem of the game refers to which, read from the compiled game (signatures, fields, bases and the
/// types, fields and methods that method bodies name), against the subsystems' order: a subsystem uses those below
/// it, and a link upwards fails unless the checked-in list gives its reason.
/// </summary>
public sealed class FolderReferenceTests
{
    const string Root = "LaunchStomp.Game";
    const string ListFile = "folder-upward-links.txt";

    /// <summary>The subsystems from the bottom up; the game's own namespace (the set-up and the checks) stands above all.</summary>
    static readonly string[] order =
    {
        "Records", "Online", "Run", "Hero", "World", "Enemies", "Hero.States", "Rewards", "Missions", "Shop", "Frontend",
    };

    /// <summary>
    /// The compiler fills in the path of this source file, so the list is read from the folder
    /// beside it. The source tree must still be at its build path when the tests run.
    /// </summary>
    static string ListPath([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, ListFile);

    /// <summary>The subsystem of a game type: its namespace under the game's, "(root)" for the game's own.</summary>
    static string? Subsystem(Type? t)
    {
        while (t is { IsNested: true }) t = t.DeclaringType;
        // A nested type is counted under its outermost type. Null means no subsystem, for a type
        // of another assembly or namespace. LaunchStomp.Game.Hero.States gives "Hero.States",
        // which is placed apart from "Hero".
        string? ns = t?.Namespace;
        if (ns is null || t!.Assembly != typeof(GameSetup).Assembly) return null;
        if (ns == Root) return "(root)";
        return ns.StartsWith(Root + ".", StringComparison.Ordinal) ? ns[(Root.Length + 1)..] : null;
    }

    static void Refer(Type? t, string from, SortedSet<string> edges)
    {
        if (t is null) return;
        // Arrays, by-reference types and pointers are stripped down to the type they hold, which
        // is then the one recorded.
        if (t.HasElementType)
        {
            Refer(t.GetElementType(), from, edges);
            return;
        }
        // A List of some game type belongs to no subsystem itself, but its argument does, so the
        // arguments are followed as well.
        if (t.IsGenericType && !t.IsGenericTypeDefinition)
            foreach (Type a in t.GetGenericArguments()) Refer(a, from, edges);
        if (t.IsGenericParameter) return;
        string? to = Subsystem(t);
        if (to is not null && to != from) edges.Add(from + " -> " + to);
    }

    /// <summary>
    /// A call refers to the method's owner, its parameters, its return type and its generic
    /// arguments. In a call such as GetComponent&lt;Puppet&gt;(), Puppet may appear in the generic
    /// arguments alone. A null member adds nothing.
    /// </summary>
    static void Refer(MemberInfo? m, string from, SortedSet<string> edges)
    {
        switch (m)
        {
            case Type t: Refer(t, from, edges); break;
            case FieldInfo f:
                Refer(f.DeclaringType, from, edges);
                Refer(f.FieldType, from, edges);
                break;
            case MethodBase mb:
                Refer(mb.DeclaringType, from, edges);
                foreach (ParameterInfo p in mb.GetParameters()) Refer(p.ParameterType, from, edges);
                if (mb is MethodInfo mi)
                {
                    Refer(mi.ReturnType, from, edges);
                    if (mi.IsGenericMethod) foreach (Type a in mi.GetGenericArguments()) Refer(a, from, edges);
                }
                break;
        }
    }

    static SortedSet<string> Edges()
    {
        var edges = new SortedSet<string>(StringComparer.Ordinal);
        // DeclaredOnly charges a member to the type that declares it, not to the types that
        // inherit it.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (Type t in typeof(GameSetup).Assembly.GetTypes())
        {
            string? from = Subsystem(t);
            if (from is null) continue;
            Refer(t.BaseType, from, edges);
            foreach (Type i in t.GetInterfaces()) Refer(i, from, edges);
            foreach (FieldInfo f in t.GetFields(all)) Refer(f.FieldType, from, edges);
            foreach (PropertyInfo p in t.GetProperties(all)) Refer(p.PropertyType, from, edges);
            // GetMethods brings in abstract methods too, whose signatures count although they have
            // no body. A method that comes from both sources is read twice, which does no harm
            // because the links form a set.
            foreach (MethodBase m in IlScan.Bodies(t).Concat(t.GetMethods(all)))
            {
                Refer(m, from, edges);
                foreach (LocalVariableInfo local in m.GetMethodBody()?.LocalVariables ?? (IList<LocalVariableInfo>)Array.Empty<LocalVariableInfo>())
                    Refer(local.LocalType, from, edges);
                foreach (IlScan.Instruction ins in IlScan.Read(m))
                {
                    OperandType kind = ins.code.OperandType;
                    // These four operand kinds carry a token for a field, method or type. Other
                    // operands, such as numbers and strings, name no member.
                    if (kind is not (OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)) continue;
                    Refer(Resolve(m, ins.token), from, edges);
                }
            }
        }
        return edges;
    }

    /// <summary>
    /// A token inside generic code may stand for a type parameter, so the type and method arguments
    /// of the enclosing body are needed to resolve it. A token that cannot be resolved gives null,
    /// which Refer passes over.
    /// </summary>
    static MemberInfo? Resolve(MethodBase inBody, int token)
    {
        try
        {
            Type[]? typeArgs = inBody.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
            Type[]? methodArgs = inBody is MethodInfo { IsGenericMethod: true } g ? g.GetGenericArguments() : null;
            return inBody.Module.ResolveMember(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// A line reads "Run -&gt; Hero: reason". The first colon ends the link, so the reason may hold
    /// more of them. Blank lines and lines starting with # are skipped, and a link listed twice
    /// keeps its last reason.
    /// </summary>
    static Dictionary<string, string> Listed()
    {
        var listed = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string raw in File.ReadAllLines(ListPath()))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int colon = line.IndexOf(':');
            Assert.True(colon > 0 && line[(colon + 1)..].Trim().Length > 0, ListFile + ": a link without its reason: " + line);
            listed[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        return listed;
    }

    [Fact]
    public void A_subsystem_uses_only_those_below_it_but_for_the_upward_links_listed_with_their_reasons()
    {
        SortedSet<string> found = Edges();
        Dictionary<string, string> listed = Listed();
        var problems = new List<string>();
        var upward = new HashSet<string>(StringComparer.Ordinal);
        foreach (string edge in found)
        {
            string[] ends = edge.Split(" -> ");
            // The game's own namespace stands above the subsystems, so whatever it uses lies below
            // it.
            if (ends[0] == "(root)") continue;
            int from = Array.IndexOf(order, ends[0]), to = Array.IndexOf(order, ends[1]);
            if (from < 0) { problems.Add(ends[0] + " is a subsystem the order does not place"); continue; }
            // "Hero -> Run" goes from 3 to 2 and is fine, while "Run -> Hero" goes from 2 to 3 and
            // is upward. A target missing from the order, such as "(root)", has index -1 and
            // counts as upward too.
            if (to >= 0 && to < from) continue;
            upward.Add(edge);
            if (!listed.ContainsKey(edge)) problems.Add(edge + " goes upwards and is not listed with its reason in " + ListFile);
        }
        // An entry whose link has gone would quietly permit that link to come back, so it is a
        // failure as well.
        foreach (string edge in listed.Keys)
            if (!upward.Contains(edge)) problems.Add(edge + " is listed in " + ListFile + " but the code no longer has it: take it off");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_records_use_nothing_above_them()
    {
        // This is stricter than the test above: an entry in the list does not excuse a link that
        // starts from Records.
        foreach (string edge in Edges())
            Assert.False(edge.StartsWith("Records -> ", StringComparison.Ordinal), edge);
    }
}
