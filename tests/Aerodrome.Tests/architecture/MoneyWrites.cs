/*
 * Reads a compiled assembly with Mono.Cecil and lists the places where its methods change the
 * player's money. The constructor does all the work: Walk passes once through each method body in
 * instruction order, Step updates the modelled stack for one instruction, and Note records a
 * finding. The stack is a list of flags, true where the entry is the record's gold object. In and
 * Outside then filter the findings by namespace, taking sub-namespaces as part of it, and return
 * them sorted without duplicates.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Aerodrome.Tests.Architecture;

/// <summary>
/// Where the compiled game changes the player record's money: every method body is walked with a small model of
/// the evaluation stack that follows the value of <c>GameData.Gold</c> and <c>GameData.AllGold</c> (and the fields
/// behind them) through copies on the stack and into locals, and notes each call made on that value that is not a
/// plain read of it and each store into its fields; every set of <c>GameData.Diamond</c> and every store into the
/// record's money fields is noted too.
/// </summary>
public sealed class MoneyWrites
{
    // What may be called on the record's gold without changing it.
    private static readonly HashSet<string> Readers =
    [
        "Equals", "IsBiggerThan", "IsBiggerThanNew", "IsBiggerAndNotEquals", "GetDanWei", "ToString", "AppendTo",
        "TryFormat", "To3LengthString", "Append3LengthTo", "TryFormat3Length", "Get3LengthNum", "FixNumberNew",
        "GetHashCode", "get_m_number", "get_m_units",
    ];

    /// <summary>
    /// Filled by the constructor and just read afterwards. It holds plain strings, so it stays
    /// usable after the assembly is disposed.
    /// </summary>
    private readonly List<(string Namespace, string Where)> m_writes = new();

    public MoneyWrites(string assemblyPath)
    {
        using var assembly = AssemblyDefinition.ReadAssembly(assemblyPath);
        // GetTypes also yields nested types, so the closures and state machines made for lambdas,
        // iterators and async methods are walked too.
        foreach (var type in assembly.MainModule.GetTypes())
        {
            foreach (var method in type.Methods)
            {
                if (method.HasBody)
                {
                    Walk(method);
                }
            }
        }
    }

    /// <summary>Each change of the money by a method of a type in a namespace under <paramref name="ns"/>.</summary>
    public IReadOnlyList<string> In(string ns) =>
        m_writes.Where(w => w.Namespace == ns || w.Namespace.StartsWith(ns + ".", StringComparison.Ordinal))
            .Select(w => w.Where).Distinct().OrderBy(s => s, StringComparer.Ordinal).ToList();

    /// <summary>Each change of the money outside the namespace <paramref name="ns"/>.</summary>
    public IReadOnlyList<string> Outside(string ns) =>
        m_writes.Where(w => !(w.Namespace == ns || w.Namespace.StartsWith(ns + ".", StringComparison.Ordinal)))
            .Select(w => w.Where).Distinct().OrderBy(s => s, StringComparer.Ordinal).ToList();

    private void Walk(MethodDefinition method)
    {
        var body = method.Body;
        var stack = new List<bool>();
        // Indexes of the locals that hold the gold at this point of the walk. A later store of
        // something else takes the index out again.
        var goldLocals = new HashSet<int>();
        // The stack expected at an instruction that is reached by a jump or as the start of a
        // handler.
        var atTarget = new Dictionary<Instruction, List<bool>>();
        foreach (var handler in body.ExceptionHandlers)
        {
            // A catch or filter block starts with the exception on the stack.
            if (handler.HandlerType is ExceptionHandlerType.Catch or ExceptionHandlerType.Filter)
            {
                atTarget[handler.HandlerStart] = [false];
            }

            if (handler.FilterStart is not null)
            {
                atTarget[handler.FilterStart] = [false];
            }
        }

        bool reachable = true;
        foreach (var ins in body.Instructions)
        {
            // The recorded stack is taken when the code above does not run on into this
            // instruction, or when the depths disagree. Otherwise the stack carried down from the
            // line above stays, with its flags.
            if (atTarget.TryGetValue(ins, out var known) && (!reachable || known.Count != stack.Count))
            {
                stack = new List<bool>(known);
            }
            else if (!reachable)
            {
                // Nothing falls in here and no earlier jump was seen, so the walk goes on from an
                // empty stack.
                stack.Clear();
            }

            reachable = true;
            // Must come before the targets are recorded, since the branch first pops its own
            // operands: brtrue on a stack of two leaves one entry for its target.
            Step(method, ins, stack, goldLocals);
            switch (ins.OpCode.FlowControl)
            {
                case FlowControl.Branch or FlowControl.Cond_Branch:
                    foreach (var target in Targets(ins))
                    {
                        // The first jump to a target decides its stack. The list is copied because
                        // the walk goes on changing this one.
                        atTarget.TryAdd(target, new List<bool>(stack));
                    }

                    // A conditional branch or a switch can also run on into the next instruction;
                    // a plain branch cannot.
                    reachable = ins.OpCode.FlowControl == FlowControl.Cond_Branch;
                    break;
                case FlowControl.Return or FlowControl.Throw:
                    reachable = false;
                    break;
            }
        }
    }

    private static IEnumerable<Instruction> Targets(Instruction ins) => ins.Operand switch
    {
        Instruction one => [one],
        Instruction[] many => many,
        _ => [],
    };

    private void Step(MethodDefinition method, Instruction ins, List<bool> stack, HashSet<int> goldLocals)
    {
        var op = ins.OpCode;
        if (op.Code == Code.Dup)
        {
            // The copy keeps the flag, so gold that is duplicated for a compound change is
            // followed in both places.
            stack.Add(stack.Count > 0 && stack[^1]);
            return;
        }

        if (LocalIndex(method, ins) is { } local)
        {
            if (IsStoreLocal(op.Code))
            {
                // An empty stack gives an empty list, which does not match and counts as not gold.
                bool gold = Pop(stack, 1) is [true];
                if (gold) goldLocals.Add(local); else goldLocals.Remove(local);
            }
            else
            {
                stack.Add(goldLocals.Contains(local));
            }

            return;
        }

        if (ins.Operand is MethodReference called && op.Code is Code.Call or Code.Callvirt or Code.Newobj)
        {
            // An instance call also takes its receiver from the stack. A constructor call does
            // not, as the new object does not exist yet.
            int args = called.Parameters.Count + (called.HasThis && op.Code != Code.Newobj ? 1 : 0);
            var popped = Pop(stack, args);
            // For data.Gold.Minus(x), get_Gold pushes true and x pushes false; Minus then pops
            // [true, false]. The first entry is the receiver, it is gold, and Minus is not among
            // the Readers, so the call is noted. Gold passed as an argument sits further on and is
            // not noted here.
            if (op.Code != Code.Newobj && called.HasThis && popped.Count > 0 && popped[0]
                && called.DeclaringType.Name == "BigNumber" && !Readers.Contains(called.Name))
            {
                Note(method, "takes the record's gold and calls " + called.Name + " on it");
            }

            if (called.DeclaringType.Name == "GameData" && called.Name == "set_Diamond")
            {
                Note(method, "sets the record's diamonds");
            }

            if (op.Code == Code.Newobj || called.ReturnType.MetadataType != MetadataType.Void)
            {
                // A getter of the record's gold is where a true flag enters the stack through a
                // call; other results count as not gold.
                stack.Add(IsGoldGetter(called));
            }

            return;
        }

        if (ins.Operand is FieldReference field)
        {
            if (op.Code == Code.Stfld)
            {
                // A field store pops the object and then the value, so the first entry is the
                // object written to.
                var popped = Pop(stack, 2);
                if (popped is [true, _])
                {
                    Note(method, "takes the record's gold and stores " + field.Name + " into it");
                }

                if (field.DeclaringType.Name == "GameData" && field.Name is "m_gold" or "m_allgold" or "m_diamond")
                {
                    Note(method, "stores the record's " + field.Name);
                }

                return;
            }

            if (op.Code is Code.Ldfld or Code.Ldsfld)
            {
                // A static field has no object on the stack to pop.
                if (op.Code == Code.Ldfld) Pop(stack, 1);
                stack.Add(field.DeclaringType.Name == "GameData" && field.Name is "m_gold" or "m_allgold");
                return;
            }
        }

        // What is left needs just the right depth. Results get a false flag, since none of these
        // instructions is treated as yielding the gold.
        Pop(stack, Pops(op, method, stack.Count));
        for (int i = Pushes(op); i > 0; i--)
        {
            stack.Add(false);
        }
    }

    private static bool IsGoldGetter(MethodReference m) =>
        m.DeclaringType.Name == "GameData" && m.Name is "get_Gold" or "get_AllGold";

    private void Note(MethodDefinition method, string what)
    {
        var type = method.DeclaringType;
        // A nested type has no namespace in its metadata, so the outermost type supplies it.
        // Without this, a change made in a lambda inside the data layer would be reported as
        // outside it.
        while (type.DeclaringType is not null)
        {
            type = type.DeclaringType;
        }

        m_writes.Add((type.Namespace, method.DeclaringType.FullName + "." + method.Name + " " + what));
    }

    private static List<bool> Pop(List<bool> stack, int count)
    {
        // Taking no more than is there keeps the walk going when the modelled stack is shorter
        // than the real one. The entries come back in push order, deepest first.
        count = Math.Min(count, stack.Count);
        var popped = stack.GetRange(stack.Count - count, count);
        stack.RemoveRange(stack.Count - count, count);
        return popped;
    }

    private static bool IsStoreLocal(Code code) =>
        code is Code.Stloc or Code.Stloc_S or Code.Stloc_0 or Code.Stloc_1 or Code.Stloc_2 or Code.Stloc_3;

    /// <summary>
    /// Null means the instruction does not load or store a local by value. The short forms carry
    /// the index in the opcode, the others in the operand.
    /// </summary>
    private static int? LocalIndex(MethodDefinition method, Instruction ins) => ins.OpCode.Code switch
    {
        Code.Ldloc_0 or Code.Stloc_0 => 0,
        Code.Ldloc_1 or Code.Stloc_1 => 1,
        Code.Ldloc_2 or Code.Stloc_2 => 2,
        Code.Ldloc_3 or Code.Stloc_3 => 3,
        Code.Ldloc or Code.Ldloc_S or Code.Stloc or Code.Stloc_S => ((VariableDefinition)ins.Operand).Index,
        _ => null,
    };

    /// <summary>
    /// The depth matters for PopAll alone, as with leave, which empties the stack on its way out of
    /// a protected block.
    /// </summary>
    private static int Pops(OpCode op, MethodDefinition method, int depth) => op.StackBehaviourPop switch
    {
        StackBehaviour.Pop0 => 0,
        StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
        StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8
            or StackBehaviour.Popi_popr4 or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1
            or StackBehaviour.Popref_popi => 2,
        StackBehaviour.Popi_popi_popi or StackBehaviour.Popref_popi_popi or StackBehaviour.Popref_popi_popi8
            or StackBehaviour.Popref_popi_popr4 or StackBehaviour.Popref_popi_popr8 or StackBehaviour.Popref_popi_popref => 3,
        StackBehaviour.PopAll => depth,
        // ret is the only other variable pop left here (calls are handled before).
        StackBehaviour.Varpop => method.ReturnType.MetadataType == MetadataType.Void ? 0 : 1,
        _ => 0,
    };

    /// <summary>
    /// The default of 1 covers the typed single pushes, such as an int or a reference; which type
    /// it is does not matter here.
    /// </summary>
    private static int Pushes(OpCode op) => op.StackBehaviourPush switch
    {
        StackBehaviour.Push0 => 0,
        StackBehaviour.Push1_push1 => 2,
        _ => 1,
    };
}
