using System.Reflection;
using System.Reflection.Emit;

namespace LaunchStomp.Framework;

/// <summary>
/// Reads compiled method bodies, for the checks of links the compiler cannot see: which constant names reach the
/// calls that look content up by name, and which types a body refers to. A development aid; never per frame.
/// </summary>
public static class IlScan
{
    public readonly record struct Instruction(int offset, OpCode code, int token, int[]? targets, int argument = 0);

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
            int token = 0, argument = 0;
            int[]? targets = null;
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget:
                    targets = new[] { i + 1 + (sbyte)il[i] };
                    i += 1;
                    break;
                case OperandType.ShortInlineI: i += 1; break;
                case OperandType.ShortInlineVar:
                    argument = il[i];
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    argument = BitConverter.ToUInt16(il, i);
                    i += 2;
                    break;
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
            list.Add(new Instruction(at, op, token, targets, argument));
        }
        return list;
    }

    /// <summary>The method a call instruction's token names, or null when it cannot be resolved here.</summary>
    public static MethodBase? ResolveMethod(MethodBase inBody, int token) => ResolveMember(inBody, token) as MethodBase;

    static FieldInfo? ResolveField(MethodBase inBody, int token) => ResolveMember(inBody, token) as FieldInfo;

    static MemberInfo? ResolveMember(MethodBase inBody, int token)
    {
        try
        {
            Type[]? typeArgs = inBody.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
            Type[]? methodArgs = inBody is MethodInfo { IsGenericMethod: true } g ? g.GetGenericArguments() : null;
            return inBody.Module.ResolveMember(token, typeArgs, methodArgs);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or FileNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>A key that names a method whatever generic arguments a call gives it.</summary>
    public static (Module, int) Key(MethodBase m) => (m.Module, m.MetadataToken);

    /// <summary>
    /// What the simulated stack knows of a value: the constant strings it may hold, the field or getter it was read
    /// from, or the body's own parameter it is (-1 for none).
    /// </summary>
    public readonly record struct Value(string[]? strings, MemberInfo? member, int parameter)
    {
        public static readonly Value Unknown = new(null, null, -1);
    }

    /// <summary>
    /// For every call in the assembly to one of the targets (method key → index of the parameter that carries a
    /// name), reports each constant string that reaches that parameter, with the method it was found in. Both
    /// branches of a choice between two constants are reported.
    /// </summary>
    public static void StringArguments(Assembly assembly, IReadOnlyDictionary<(Module, int), int> targets, Action<MethodBase, string, MethodBase> found)
    {
        Calls(assembly, m => targets.ContainsKey(Key(m)), (body, callee, _, args) =>
        {
            int index = targets[Key(callee)];
            if (index < args.Length && args[index].strings is { } values)
                foreach (string v in values) found(callee, v, body);
        });
    }

    /// <summary>
    /// For every call in the assembly to a method <paramref name="wanted"/> picks (by its generic definition), reports
    /// what is known of the receiver (unknown for a static method) and of each argument.
    /// </summary>
    public static void Calls(Assembly assembly, Func<MethodBase, bool> wanted, Action<MethodBase, MethodBase, Value, Value[]> found)
    {
        foreach (Type type in assembly.GetTypes())
        foreach (MethodBase body in Bodies(type))
            Simulate(body, wanted, found);
    }

    static void Simulate(MethodBase body, Func<MethodBase, bool> wanted, Action<MethodBase, MethodBase, Value, Value[]> found)
    {
        List<Instruction> code = Read(body);
        var stack = new List<Value>();
        var atTarget = new Dictionary<int, List<Value>>();
        // A local keeps what was stored in it; one stored with two different things is unknown.
        var locals = new Dictionary<int, Value>();
        int self = body.IsStatic ? 0 : 1;
        bool live = true;
        foreach (Instruction ins in code)
        {
            if (atTarget.TryGetValue(ins.offset, out List<Value>? saved))
            {
                if (!live) stack = new List<Value>(saved);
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
                stack.Add(s is null ? Value.Unknown : new Value(new[] { s }, null, -1));
            }
            else if (op == OpCodes.Dup) stack.Add(stack.Count > 0 ? stack[^1] : Value.Unknown);
            else if (ArgIndex(op, ins) is int arg)
                stack.Add(arg - self >= 0 ? new Value(null, null, arg - self) : Value.Unknown);
            else if (LocalIndex(op, ins, out bool store) is int local)
            {
                if (store)
                {
                    Value v = stack.Count > 0 ? stack[^1] : Value.Unknown;
                    Pop(stack, 1);
                    locals[local] = locals.TryGetValue(local, out Value before) ? Merge(before, v) : v;
                }
                else stack.Add(locals.TryGetValue(local, out Value v) ? v : Value.Unknown);
            }
            else if (op == OpCodes.Ldsfld || op == OpCodes.Ldfld)
            {
                if (op == OpCodes.Ldfld) Pop(stack, 1);
                stack.Add(new Value(null, ResolveField(body, ins.token), -1));
            }
            else if (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj)
            {
                MethodBase? m = ResolveMethod(body, ins.token);
                if (m is null)
                {
                    stack.Clear();
                    continue;
                }
                int n = m.GetParameters().Length;
                bool hasThis = op != OpCodes.Newobj && !m.IsStatic;
                MethodBase definition = m is MethodInfo { IsGenericMethod: true } gm ? gm.GetGenericMethodDefinition() : m;
                if (wanted(definition))
                {
                    int first = stack.Count - n;
                    var args = new Value[n];
                    for (int k = 0; k < n; k++) args[k] = first + k >= 0 ? stack[first + k] : Value.Unknown;
                    Value receiver = hasThis && first - 1 >= 0 ? stack[first - 1] : Value.Unknown;
                    found(body, definition, receiver, args);
                }
                Pop(stack, n + (hasThis ? 1 : 0));
                // A getter's value is named after it, so that a property can stand for the field behind it.
                if (op == OpCodes.Newobj) stack.Add(Value.Unknown);
                else if (m is MethodInfo mi && mi.ReturnType != typeof(void))
                    stack.Add(n == 0 && mi.IsSpecialName && mi.Name.StartsWith("get_", StringComparison.Ordinal) ? new Value(null, mi, -1) : Value.Unknown);
            }
            else if (op == OpCodes.Calli || op == OpCodes.Jmp) stack.Clear();
            else
            {
                Pop(stack, Pops(op.StackBehaviourPop));
                for (int k = Pushes(op.StackBehaviourPush); k > 0; k--) stack.Add(Value.Unknown);
            }

            if (ins.targets is not null)
                foreach (int t in ins.targets)
                    atTarget[t] = op == OpCodes.Leave || op == OpCodes.Leave_S ? new List<Value>() : new List<Value>(stack);
            if (op.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw || op == OpCodes.Endfinally)
                live = false;
        }
    }

    static int? ArgIndex(OpCode op, Instruction ins)
    {
        if (op == OpCodes.Ldarg_0) return 0;
        if (op == OpCodes.Ldarg_1) return 1;
        if (op == OpCodes.Ldarg_2) return 2;
        if (op == OpCodes.Ldarg_3) return 3;
        if (op == OpCodes.Ldarg_S || op == OpCodes.Ldarg) return ins.argument;
        return null;
    }

    static int? LocalIndex(OpCode op, Instruction ins, out bool store)
    {
        store = true;
        if (op == OpCodes.Stloc_0) return 0;
        if (op == OpCodes.Stloc_1) return 1;
        if (op == OpCodes.Stloc_2) return 2;
        if (op == OpCodes.Stloc_3) return 3;
        if (op == OpCodes.Stloc_S || op == OpCodes.Stloc) return ins.argument;
        store = false;
        if (op == OpCodes.Ldloc_0) return 0;
        if (op == OpCodes.Ldloc_1) return 1;
        if (op == OpCodes.Ldloc_2) return 2;
        if (op == OpCodes.Ldloc_3) return 3;
        if (op == OpCodes.Ldloc_S || op == OpCodes.Ldloc) return ins.argument;
        return null;
    }

    static Value Merge(Value a, Value b)
    {
        if (a.member is not null || b.member is not null) return a.member == b.member ? a : Value.Unknown;
        if (a.parameter >= 0 || b.parameter >= 0) return a.parameter == b.parameter ? a : Value.Unknown;
        return new Value(Merge(a.strings, b.strings), null, -1);
    }

    static string[]? Merge(string[]? a, string[]? b)
    {
        if (a is null || b is null) return null;
        var all = new List<string>(a);
        foreach (string s in b) if (!all.Contains(s)) all.Add(s);
        return all.ToArray();
    }

    static void Pop(List<Value> stack, int count)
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
