/*
 * Decodes a method's IL once, in the constructor, and then simulates it on a stack of slots that
 * record where a value came from instead of the value itself. Walk compares the slots at a call
 * with the parameters known to take keys, and adds what it learns to sets shared between methods.
 * A finding in one method can matter to another already walked, so the caller must repeat the
 * walks over all methods until the sets stop growing. Methods are matched by name text, which
 * Resolve and TypeName must build alike for a definition and for a reference from another
 * assembly.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Rosin.Dev;

/// <summary>
/// One method's instructions, with what each one reads resolved, and a walk over them that follows string constants on the
/// evaluation stack and through locals as far as a call. A merge of branches keeps what any of them brought.
/// </summary>
internal sealed class MethodCode
{
    /// <summary>
    /// Built by reflection from the fields of OpCodes. One-byte codes have values from 0 to 255,
    /// while two-byte codes start with 0xFE and so are negative as a short; Decode has to form its
    /// lookup value the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>
    /// Stands for a value of which nothing is known: passing it to Use adds nothing. One instance
    /// can be shared because slots are not changed after they are made.
    /// </summary>
    private static readonly Slot Unknown = new([]);

    private readonly List<Instruction> instructions = [];
    private readonly List<Slot> returns = [];
    private readonly bool hasThis;
    private readonly bool returnsValue;

    /// <summary>
    /// The name built here must have the same form as the one in Callee.Of, or calls would not find
    /// this method. Overloads with the same count of parameters share a name and are treated as one
    /// method.
    /// </summary>
    public MethodCode(MetadataReader metadata, MethodDefinitionHandle handle, BlobReader code)
    {
        MethodDefinition definition = metadata.GetMethodDefinition(handle);
        (int count, returnsValue, _) = Signature(metadata, definition.Signature);
        hasThis = !definition.Attributes.HasFlag(MethodAttributes.Static);
        Name = $"{TypeName(metadata, definition.GetDeclaringType())}::{metadata.GetString(definition.Name)}/{count}";
        Decode(metadata, code);
    }

    /// <summary>The declaring type's full name, the method's name and its count of parameters.</summary>
    public string Name { get; }

    /// <summary>The method belongs to the developer tools, whose texts are the developer's own.</summary>
    public bool IsDeveloperTool { get; init; }

    /// <summary>The string constants that the method returns, as of the last walk.</summary>
    public IEnumerable<string> Returned => returns.SelectMany(slot => slot.Literals);

    /// <summary>
    /// Adds the keys that reach a key parameter, the parameters of this method that reach one, and the methods whose result
    /// does; and where this method's own result is a key, what it returns.
    /// </summary>
    public void Walk(HashSet<(string Method, int Parameter)> keyParameters, HashSet<string> keyResults, Dictionary<string, string> keys)
    {
        // Records where a value that serves as a key came from. TryAdd keeps the first method seen
        // for a literal. A parameter passes the question on to this method's callers, and a result
        // passes it on to the method called; both are answered in their own walks.
        void Use(Slot slot)
        {
            foreach (string literal in slot.Literals)
            {
                keys.TryAdd(literal, Name);
            }

            if (slot.Parameter >= 0)
            {
                keyParameters.Add((Name, slot.Parameter));
            }

            if (slot.Result != null)
            {
                keyResults.Add(slot.Result);
            }
        }

        // A walk starts afresh, since the same instance is walked repeatedly; otherwise the
        // returns of earlier rounds would pile up.
        returns.Clear();
        Dictionary<int, List<Slot>> atTargets = [];
        Dictionary<int, Slot> locals = [];
        List<Slot>? stack = [];
        void Branch(int target, List<Slot> state) =>
            atTargets[target] = atTargets.TryGetValue(target, out List<Slot>? known) ? Merge(known, state) : [.. state];

        // One pass in order of offset, without going round loops. The stack is null after an
        // instruction that control does not run past, which tells a plain fall-through from a
        // place reached by jumps alone.
        foreach (Instruction instruction in instructions)
        {
            // A jump from further up left its stack for this offset. If control also falls in from
            // above, the two are merged; if not, the recorded one is copied, so that later pushes
            // do not change the record.
            if (atTargets.TryGetValue(instruction.Offset, out List<Slot>? recorded))
            {
                stack = stack == null ? [.. recorded] : Merge(stack, recorded);
            }

            // Nothing recorded a way in here, as at the start of an exception handler. The walk
            // goes on with an empty stack, and Pop copes with what is missing.
            stack ??= [];
            OpCode op = instruction.Op;
            switch (instruction.Operand)
            {
                case string literal when op == OpCodes.Ldstr:
                    stack.Add(new Slot([literal]));
                    continue;
                case Callee callee when op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj:
                    Slot[] arguments = new Slot[callee.Parameters];
                    // The last argument lies on top of the stack, so the array is filled from its
                    // end.
                    for (int i = callee.Parameters - 1; i >= 0; i--)
                    {
                        arguments[i] = Pop(stack);
                    }

                    // A constructor's signature has an instance too, but newobj creates it and
                    // takes none from the stack. Popping here would remove a value that belongs to
                    // a later instruction.
                    if (op != OpCodes.Newobj && callee.HasThis)
                    {
                        Pop(stack);
                    }

                    for (int i = 0; i < arguments.Length; i++)
                    {
                        if (keyParameters.Contains((callee.Name, i)))
                        {
                            Use(arguments[i]);
                        }
                    }

                    // A constructor's signature returns void, yet newobj leaves the new object on
                    // the stack, hence the second condition.
                    if (callee.ReturnsValue || op == OpCodes.Newobj)
                    {
                        stack.Add(new Slot([], Result: callee.Name));
                    }

                    continue;
            }

            if (Argument(instruction) is int argument)
            {
                // In an instance method IL argument 0 is the instance, while keyParameters counts
                // declared parameters from 0. So argument 1 becomes parameter 0, and the instance
                // becomes -1, which means no parameter.
                stack.Add(new Slot([], Parameter: hasThis ? argument - 1 : argument));
            }
            else if (Local(instruction, out bool isStore) is int local)
            {
                if (isStore)
                {
                    // The arms of a switch or a conditional store into one local and meet where it is read: it keeps them all.
                    Slot stored = Pop(stack);
                    locals[local] = locals.TryGetValue(local, out Slot? before) ? Merge([before], [stored])[0] : stored;
                }
                else
                {
                    // A local may be read before a store was seen, for instance when it was filled
                    // through its address.
                    stack.Add(locals.GetValueOrDefault(local, Unknown));
                }
            }
            else if (op == OpCodes.Dup)
            {
                // Copies the slot itself. The general case below would replace it with two unknown
                // values and lose the literal.
                stack.Add(stack.Count > 0 ? stack[^1] : Unknown);
            }
            else if (op == OpCodes.Ret)
            {
                if (returnsValue)
                {
                    returns.Add(Pop(stack));
                }

                stack = null;
            }
            else if (op == OpCodes.Leave || op == OpCodes.Leave_S)
            {
                // Leave empties the evaluation stack, so its target starts with nothing from here.
                Branch(instruction.Targets[0], []);
                stack = null;
            }
            else if (op == OpCodes.Calli)
            {
                // The operand of calli is not resolved, so the count of its arguments is unknown.
                // Dropping the whole stack makes later pops yield Unknown instead of a wrong slot.
                stack.Clear();
            }
            else
            {
                // The pops come before the branches because a conditional jump consumes its
                // condition first; the target must see the stack without it.
                for (int pops = Pops(op); pops > 0; pops--)
                {
                    Pop(stack);
                }

                foreach (int target in instruction.Targets)
                {
                    Branch(target, stack);
                }

                // Endfinally and jmp are named because their flow control is neither Branch nor
                // Throw. Conditional jumps and switch are not caught here, so their stack also
                // carries on to the next instruction.
                if (op.FlowControl is FlowControl.Branch or FlowControl.Throw || op == OpCodes.Endfinally || op == OpCodes.Jmp)
                {
                    stack = null;
                    continue;
                }

                // The result of any other instruction is unknown, so a text is no longer followed
                // after a cast or a field load.
                for (int pushes = Pushes(op); pushes > 0; pushes--)
                {
                    stack.Add(Unknown);
                }
            }
        }

        // Some caller hands this method's result to a key parameter, so what it returns is a key
        // as well. If it returns another method's result, Use adds that method in turn, and chains
        // of calls are followed link by link.
        if (keyResults.Contains(Name))
        {
            returns.ForEach(Use);
        }
    }

    /// <summary>
    /// An empty stack yields Unknown instead of throwing, because the simulated stack can be
    /// shorter than the real one, as after calli or in an exception handler.
    /// </summary>
    private static Slot Pop(List<Slot> stack)
    {
        if (stack.Count == 0)
        {
            return Unknown;
        }

        Slot top = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return top;
    }

    /// <summary>
    /// Literals are united, but a parameter or result survives only if both sides agree: "a" merged
    /// with parameter 1 leaves the literal "a" and parameter -1. If the depths differ the entries
    /// cannot be paired, and the first stack is kept.
    /// </summary>
    private static List<Slot> Merge(List<Slot> one, List<Slot> other) =>
        one.Count != other.Count
            ? [.. one]
            : [.. one.Zip(other, (a, b) => new Slot(
                [.. a.Literals.Union(b.Literals)],
                a.Parameter == b.Parameter ? a.Parameter : -1,
                a.Result == b.Result ? a.Result : null))];

    /// <summary>
    /// The count is read from the enum member's name, which has one part per value popped:
    /// Popref_popi_pop1 splits into three, Pop1 into one. Varpop gives 0 because calls and ret,
    /// whose pops vary, are handled in Walk.
    /// </summary>
    private static int Pops(OpCode op) => op.StackBehaviourPop switch
    {
        StackBehaviour.Pop0 or StackBehaviour.Varpop => 0,
        StackBehaviour behaviour => behaviour.ToString().Split('_').Length,
    };

    private static int Pushes(OpCode op) => op.StackBehaviourPush switch
    {
        StackBehaviour.Push0 or StackBehaviour.Varpush => 0,
        StackBehaviour.Push1_push1 => 2,
        _ => 1,
    };

    /// <summary>
    /// Gives the raw IL index, the instance included. The members of OpCodes are readonly fields,
    /// not constants, so they cannot be patterns and need when guards.
    /// </summary>
    private static int? Argument(Instruction instruction) => instruction.Op.Value switch
    {
        _ when instruction.Op == OpCodes.Ldarg_0 => 0,
        _ when instruction.Op == OpCodes.Ldarg_1 => 1,
        _ when instruction.Op == OpCodes.Ldarg_2 => 2,
        _ when instruction.Op == OpCodes.Ldarg_3 => 3,
        _ when instruction.Op == OpCodes.Ldarg || instruction.Op == OpCodes.Ldarg_S => (int)instruction.Operand!,
        _ => null,
    };

    /// <summary>
    /// Null means that the instruction neither loads nor stores a local. Loading a local's address
    /// is left to the general case, which pushes Unknown.
    /// </summary>
    private static int? Local(Instruction instruction, out bool isStore)
    {
        OpCode op = instruction.Op;
        isStore = op == OpCodes.Stloc_0 || op == OpCodes.Stloc_1 || op == OpCodes.Stloc_2 || op == OpCodes.Stloc_3
                  || op == OpCodes.Stloc || op == OpCodes.Stloc_S;
        if (op == OpCodes.Ldloc_0 || op == OpCodes.Stloc_0)
        {
            return 0;
        }

        if (op == OpCodes.Ldloc_1 || op == OpCodes.Stloc_1)
        {
            return 1;
        }

        if (op == OpCodes.Ldloc_2 || op == OpCodes.Stloc_2)
        {
            return 2;
        }

        if (op == OpCodes.Ldloc_3 || op == OpCodes.Stloc_3)
        {
            return 3;
        }

        return isStore || op == OpCodes.Ldloc || op == OpCodes.Ldloc_S ? (int)instruction.Operand! : null;
    }

    /// <summary>
    /// Each operand must be read to its full length even if its value is dropped, or the next byte
    /// would be taken for an opcode. The list comes out in order of offset, as Walk needs.
    /// </summary>
    private void Decode(MetadataReader metadata, BlobReader reader)
    {
        while (reader.RemainingBytes > 0)
        {
            int offset = reader.Offset;
            byte first = reader.ReadByte();
            // The bytes FE 09 give 0xFE09, which is -503 as a short, the value under which Codes
            // holds ldarg.
            OpCode op = Codes[first == 0xFE ? unchecked((short)(0xFE00 | reader.ReadByte())) : first];
            object? operand = null;
            int[] targets = [];
            switch (op.OperandType)
            {
                case OperandType.ShortInlineBrTarget:
                    sbyte shortJump = reader.ReadSByte();
                    // Jumps count from the end of the instruction, so the operand must be read
                    // before the offset is taken: a short jump of 3 at offset 4 ends at 6 and
                    // leads to 9.
                    targets = [reader.Offset + shortJump];
                    break;
                case OperandType.InlineBrTarget:
                    int jump = reader.ReadInt32();
                    targets = [reader.Offset + jump];
                    break;
                case OperandType.InlineSwitch:
                    int[] jumps = new int[reader.ReadUInt32()];
                    for (int i = 0; i < jumps.Length; i++)
                    {
                        jumps[i] = reader.ReadInt32();
                    }

                    // Switch jumps count from the end of the whole jump table, so this sum has to
                    // wait until the loop has read it all.
                    targets = [.. jumps.Select(each => reader.Offset + each)];
                    break;
                case OperandType.ShortInlineVar:
                    operand = (int)reader.ReadByte();
                    break;
                case OperandType.ShortInlineI:
                    reader.ReadByte();
                    break;
                case OperandType.InlineVar:
                    operand = (int)reader.ReadUInt16();
                    break;
                case OperandType.InlineString:
                    // The top byte of a string token marks its kind; the mask leaves the offset in
                    // the string heap, so 0x70000012 becomes 0x12.
                    operand = metadata.GetUserString(MetadataTokens.UserStringHandle(reader.ReadInt32() & 0xFFFFFF));
                    break;
                case OperandType.InlineMethod:
                    operand = Resolve(metadata, MetadataTokens.EntityHandle(reader.ReadInt32()));
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    reader.ReadInt64();
                    break;
                case OperandType.InlineNone:
                    break;
                default:
                    // The remaining operand kinds, such as field and type tokens, 32-bit integers
                    // and short floats, take four bytes.
                    reader.ReadInt32();
                    break;
            }

            instructions.Add(new Instruction(offset, op, operand, targets));
        }
    }

    private static Callee Resolve(MetadataReader metadata, EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.MethodDefinition:
                MethodDefinition definition = metadata.GetMethodDefinition((MethodDefinitionHandle)handle);
                return Callee.Of(TypeName(metadata, definition.GetDeclaringType()), metadata.GetString(definition.Name), Signature(metadata, definition.Signature));
            case HandleKind.MemberReference:
                MemberReference reference = metadata.GetMemberReference((MemberReferenceHandle)handle);
                // The parent of a member reference may be a method instead of a type, as for a
                // call with variable arguments; the type is then the one that declares it.
                string type = reference.Parent.Kind == HandleKind.MethodDefinition
                    ? TypeName(metadata, metadata.GetMethodDefinition((MethodDefinitionHandle)reference.Parent).GetDeclaringType())
                    : TypeName(metadata, reference.Parent);
                return Callee.Of(type, metadata.GetString(reference.Name), Signature(metadata, reference.Signature));
            default:
                // A generic method with its type arguments filled in wraps the plain method.
                // Unwrapping it gives all instantiations one name.
                return Resolve(metadata, metadata.GetMethodSpecification((MethodSpecificationHandle)handle).Method);
        }
    }

    private static (int Parameters, bool ReturnsValue, bool HasThis) Signature(MetadataReader metadata, BlobHandle blob)
    {
        BlobReader reader = metadata.GetBlobReader(blob);
        SignatureHeader header = reader.ReadSignatureHeader();
        // In a generic method's signature the count of type parameters comes first; left unread,
        // it would be taken for the count of parameters.
        if (header.IsGeneric)
        {
            reader.ReadCompressedInteger();
        }

        int count = reader.ReadCompressedInteger();
        SignatureTypeCode returned;
        // Modifiers stand before the return type. An init accessor returns void behind such a
        // modifier, and without this loop it would seem to return a value.
        while ((returned = reader.ReadSignatureTypeCode()) is SignatureTypeCode.RequiredModifier or SignatureTypeCode.OptionalModifier)
        {
            reader.ReadTypeHandle();
        }

        return (count, returned != SignatureTypeCode.Void, header.IsInstance);
    }

    private static string TypeName(MetadataReader metadata, EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                TypeDefinition definition = metadata.GetTypeDefinition((TypeDefinitionHandle)handle);
                string name = metadata.GetString(definition.Name);
                // Nested types have no namespace of their own, so the name is built outwards
                // through the declaring types and joined with a plus. The case for references
                // below must give the same text.
                return definition.GetDeclaringType() is { IsNil: false } outer
                    ? TypeName(metadata, outer) + "+" + name
                    : Qualified(metadata.GetString(definition.Namespace), name);
            case HandleKind.TypeReference:
                TypeReference reference = metadata.GetTypeReference((TypeReferenceHandle)handle);
                return reference.ResolutionScope.Kind == HandleKind.TypeReference
                    ? TypeName(metadata, reference.ResolutionScope) + "+" + metadata.GetString(reference.Name)
                    : Qualified(metadata.GetString(reference.Namespace), metadata.GetString(reference.Name));
            case HandleKind.TypeSpecification:
                BlobReader reader = metadata.GetBlobReader(metadata.GetTypeSpecification((TypeSpecificationHandle)handle).Signature);
                // Of a constructed type only a generic instance is named, by its generic
                // definition without the type arguments. Others, such as arrays, become a question
                // mark.
                if (reader.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                {
                    return "?";
                }

                // Skips the mark that tells class from value type, which stands before the handle
                // of the generic type.
                reader.ReadSignatureTypeCode();
                return TypeName(metadata, reader.ReadTypeHandle());
            default:
                return "?";
        }
    }

    private static string Qualified(string space, string name) => space.Length == 0 ? name : space + "." + name;

    /// <summary>What a stack entry or a local holds: the string constants it may be, the parameter it is, or whose result.</summary>
    private sealed record Slot(string[] Literals, int Parameter = -1, string? Result = null);

    private sealed record Instruction(int Offset, OpCode Op, object? Operand, int[] Targets);

    private sealed record Callee(string Name, int Parameters, bool ReturnsValue, bool HasThis)
    {
        public static Callee Of(string type, string name, (int Parameters, bool ReturnsValue, bool HasThis) signature) =>
            new($"{type}::{name}/{signature.Parameters}", signature.Parameters, signature.ReturnsValue, signature.HasThis);
    }
}
