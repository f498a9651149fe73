using System.Reflection;
using System.Reflection.Emit;

namespace LaunchStomp.Framework;

/// <summary>
/// Reads compiled method bodies, for the checks of links the compiler cannot see: which constant names reach the
/// calls that look content up by name, and which types a body refers to. A development aid; never per frame.
/// </summary>
public static class IlScan
{
    public readonly record struct Instruction(int offset, OpCode code, int token, int[]? targets);

    static readonly OpCode[] oneByte = new OpCode[256];
    static readonly OpCode[] twoByte = new OpCode[256];

    static IlScan()
    {
        foreach (FieldInfo f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is not OpCode op) continue;
            ushort v = (ushort)op.Value;
            if (op.Size == 1) oneByte[v] = op;
            else twoByte[v & 0xff] = op;
        }
    }

    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Every method and constructor of the type that has a body (nested types are types of their own).</summary>
    public static IEnumerable<MethodBase> Bodies(Type type)
    {
        foreach (MethodInfo m in type.GetMethods(Declared)) if (m.GetMethodBody() is not null) yield return m;
        foreach (ConstructorInfo c in type.GetConstructors(Declared)) if (c.GetMethodBody() is not null) yield return c;
    }

    /// <summary>The instructions of a body; the token of a field, method, type, string or signature operand is kept.</summary>
    public static List<Instruction> Read(MethodBase method)
    {
        var list = new List<Instruction>();
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) return list;
        int i = 0;
        while (i < il.Length)
        {
            int at = i;
            OpCode op = il[i] == 0xfe && i + 1 < il.Length ? twoByte[il[++i]] : oneByte[il[i]];
            i++;
            int token = 0;
            int[]? targets = null;
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget:
                    targets = new[] { i + 1 + (sbyte)il[i] };
                    i += 1;
                    break;
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineBrTarget:
                    targets = new[] { i + 4 + BitConverter.ToInt32(il, i) };
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    int n = BitConverter.ToInt32(il, i);
                    int end = i + 4 + 4 * n;
                    targets = new int[n];
                    for (int k = 0; k < n; k++) targets[k] = end + BitConverter.ToInt32(il, i + 4 + 4 * k);
                    i = end;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR: i += 8; break;
                case OperandType.InlineI:
                case OperandType.ShortInlineR: i += 4; break;
                default:
                    token = BitConverter.ToInt32(il, i);
                    i += 4;
                    break;
            }
            list.Add(new Instruction(at, op, token, targets));
        }
        return list;
    }

    /// <summary>The method a call instruction's token names, or null when it cannot be resolved here.</summary>
    public static MethodBase? ResolveMethod(MethodBase inBody, int token)
    {
        try
        {
            Type[]? typeArgs = inBody.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
            Type[]? methodArgs = inBody is MethodInfo { IsGenericMethod: true } g ? g.GetGenericArguments() : null;
            return inBody.Module.ResolveMethod(token, typeArgs, methodArgs);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or FileNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>A key that names a method whatever generic arguments a call gives it.</summary>
    public static (Module, int) Key(MethodBase m) => (m.Module, m.MetadataToken);

    /// <summary>
    /// For every call in the assembly to one of the targets (method key → index of the parameter that carries a
    /// name), reports each constant string that reaches that parameter, with the method it was found in. Both
    /// branches of a choice between two constants are reported.
    /// </summary>
    public static void StringArguments(Assembly assembly, IReadOnlyDictionary<(Module, int), int> targets, Action<MethodBase, string, MethodBase> found)
    {
        foreach (Type type in assembly.GetTypes())
        foreach (MethodBase body in Bodies(type))
            ScanStrings(body, targets, found);
    }

    static void ScanStrings(MethodBase body, IReadOnlyDictionary<(Module, int), int> targets, Action<MethodBase, string, MethodBase> found)
    {
        List<Instruction> code = Read(body);
        // Each entry of the simulated stack: the constant strings it may hold, or null for anything else.
        var stack = new List<string[]?>();
        var atTarget = new Dictionary<int, List<string[]?>>();
        bool live = true;
        foreach (Instruction ins in code)
        {
            if (atTarget.TryGetValue(ins.offset, out List<string[]?>? saved))
            {
                if (!live) stack = new List<string[]?>(saved);
                else if (saved.Count == stack.Count)
                    for (int k = 0; k < stack.Count; k++) stack[k] = Merge(stack[k], saved[k]);
            }
            else if (!live) stack.Clear();
            live = true;

            OpCode op = ins.code;
            if (op == OpCodes.Ldstr)
            {
                string? s = null;
                try { s = body.Module.ResolveString(ins.token); } catch (ArgumentException) { }
                stack.Add(s is null ? null : new[] { s });
            }
            else if (op == OpCodes.Dup) stack.Add(stack.Count > 0 ? stack[^1] : null);
            else if (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj)
            {
                MethodBase? m = ResolveMethod(body, ins.token);
                if (m is null)
                {
                    stack.Clear();
                    continue;
                }
                int n = m.GetParameters().Length;
                MethodBase definition = m is MethodInfo { IsGenericMethod: true } gm ? gm.GetGenericMethodDefinition() : m;
                if (targets.TryGetValue(Key(definition), out int index) && index < n)
                {
                    int depth = stack.Count - n + index;
                    if (depth >= 0 && stack[depth] is { } values)
                        foreach (string v in values) found(definition, v, body);
                }
                int pops = n + (op != OpCodes.Newobj && !m.IsStatic ? 1 : 0);
                Pop(stack, pops);
                if (op == OpCodes.Newobj || (m is MethodInfo mi && mi.ReturnType != typeof(void))) stack.Add(null);
            }
            else if (op == OpCodes.Calli || op == OpCodes.Jmp) stack.Clear();
            else
            {
                Pop(stack, Pops(op.StackBehaviourPop));
                for (int k = Pushes(op.StackBehaviourPush); k > 0; k--) stack.Add(null);
            }

            if (ins.targets is not null)
                foreach (int t in ins.targets)
                    atTarget[t] = op == OpCodes.Leave || op == OpCodes.Leave_S ? new List<string[]?>() : new List<string[]?>(stack);
            if (op.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw || op == OpCodes.Endfinally)
                live = false;
        }
    }

    static string[]? Merge(string[]? a, string[]? b)
    {
        if (a is null || b is null) return null;
        var all = new List<string>(a);
        foreach (string s in b) if (!all.Contains(s)) all.Add(s);
        return all.ToArray();
    }

    static void Pop(List<string[]?> stack, int count)
    {
        int keep = Math.Max(0, stack.Count - count);
        stack.RemoveRange(keep, stack.Count - keep);
    }

    static int Pops(StackBehaviour b) => b switch
    {
        StackBehaviour.Pop0 or StackBehaviour.Varpop => 0,
        StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
        StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8
            or StackBehaviour.Popi_popr4 or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1 or StackBehaviour.Popref_popi => 2,
        _ => 3,
    };

    static int Pushes(StackBehaviour b) => b switch
    {
        StackBehaviour.Push0 or StackBehaviour.Varpush => 0,
        StackBehaviour.Push1_push1 => 2,
        _ => 1,
    };
}
