using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// Which subsystem of the game refers to which, read from the compiled game (signatures, fields, bases and the
/// types, fields and methods that method bodies name), against the checked-in list. A new reference between two
/// subsystem namespaces fails until the list says it on purpose.
/// </summary>
public sealed class FolderReferenceTests
{
    const string Root = "LaunchStomp.Game";
    const string ListFile = "folder-references.txt";
    /// <summary>Set to 1, the test writes the list it finds instead of comparing.</summary>
    const string WriteVariable = "LAUNCHSTOMP_WRITE_FOLDER_REFERENCES";

    static string ListPath([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, ListFile);

    /// <summary>The subsystem of a game type: its namespace under the game's, "(root)" for the game's own.</summary>
    static string? Subsystem(Type? t)
    {
        while (t is { IsNested: true }) t = t.DeclaringType;
        string? ns = t?.Namespace;
        if (ns is null || t!.Assembly != typeof(GameSetup).Assembly) return null;
        if (ns == Root) return "(root)";
        return ns.StartsWith(Root + ".", StringComparison.Ordinal) ? ns[(Root.Length + 1)..] : null;
    }

    static void Refer(Type? t, string from, SortedSet<string> edges)
    {
        if (t is null) return;
        if (t.HasElementType)
        {
            Refer(t.GetElementType(), from, edges);
            return;
        }
        if (t.IsGenericType && !t.IsGenericTypeDefinition)
            foreach (Type a in t.GetGenericArguments()) Refer(a, from, edges);
        if (t.IsGenericParameter) return;
        string? to = Subsystem(t);
        if (to is not null && to != from) edges.Add(from + " -> " + to);
    }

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
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (Type t in typeof(GameSetup).Assembly.GetTypes())
        {
            string? from = Subsystem(t);
            if (from is null) continue;
            Refer(t.BaseType, from, edges);
            foreach (Type i in t.GetInterfaces()) Refer(i, from, edges);
            foreach (FieldInfo f in t.GetFields(all)) Refer(f.FieldType, from, edges);
            foreach (PropertyInfo p in t.GetProperties(all)) Refer(p.PropertyType, from, edges);
            foreach (MethodBase m in IlScan.Bodies(t).Concat(t.GetMethods(all)))
            {
                Refer(m, from, edges);
                foreach (LocalVariableInfo local in m.GetMethodBody()?.LocalVariables ?? (IList<LocalVariableInfo>)Array.Empty<LocalVariableInfo>())
                    Refer(local.LocalType, from, edges);
                foreach (IlScan.Instruction ins in IlScan.Read(m))
                {
                    OperandType kind = ins.code.OperandType;
                    if (kind is not (OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)) continue;
                    Refer(Resolve(m, ins.token), from, edges);
                }
            }
        }
        return edges;
    }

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

    [Fact]
    public void The_subsystems_refer_to_each_other_only_as_the_checked_in_list_says()
    {
        SortedSet<string> found = Edges();
        string text = string.Join("\n", found) + (found.Count > 0 ? "\n" : "");
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1")
        {
            File.WriteAllText(ListPath(), text);
            return;
        }
        string listed = File.Exists(ListPath()) ? File.ReadAllText(ListPath()).Replace("\r\n", "\n") : "";
        Assert.True(listed == text,
            "The subsystems refer to each other otherwise than " + ListFile + " says. If the change is meant, make the file read:\n" + text);
    }
}
