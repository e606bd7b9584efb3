/*
 * Decodes the IL of a compiled assembly through System.Reflection.Metadata, reading the file as
 * data instead of running its code. In walks the type rows and their method bodies: ReadOpCode
 * takes an instruction, then its token either goes to Describe or SkipOperand steps over the
 * operand. These steps share one BlobReader passed by ref, so its position must sit exactly on an
 * opcode at the start of each round. Describe and NameOf turn metadata handles into text, and
 * BaseTypes uses the same naming helpers for the inheritance table.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace ArenaBrawl.Tests.Game.Determinism;

/// <summary>One call found in a method body: who calls, and the called member's type and name.</summary>
public sealed record RuleCall(string Caller, string CallerNamespace, string Type, string Member)
{
    public override string ToString() => $"{Caller} calls {Type}.{Member}";
}

/// <summary>
/// Reads every method body of an assembly file and lists the members it calls, loads the address of or
/// reads (call, callvirt, newobj, ldftn, ldsfld, ...), with the outermost type that holds the calling code:
/// a lambda's or an iterator's compiler-made class counts as the class it was written in.
/// </summary>
public static class RuleCalls
{
    /// <summary>
    /// The list keeps one entry per instruction, in metadata and IL order, so a method that calls
    /// the same member twice yields two equal records.
    /// </summary>
    public static IReadOnlyList<RuleCall> In(string assemblyFile, Func<string, string, string?, bool>? isArtType = null)
    {
        // Disposing the reader also closes the stream it was given. The results hold only strings,
        // so they stay usable after that.
        using var pe = new PEReader(File.OpenRead(assemblyFile));
        var md = pe.GetMetadataReader();
        var calls = new List<RuleCall>();
        foreach (var typeHandle in md.TypeDefinitions)
        {
            // The namespace must come from the outermost type as well, because a nested type's own
            // namespace entry is empty in metadata.
            var outer = Outermost(md, typeHandle);
            var outerType = md.GetTypeDefinition(outer);
            string caller = md.GetString(outerType.Name), callerNs = md.GetString(outerType.Namespace);
            // The methods come from the type itself, not from its outermost type. Nested types
            // have rows of their own in TypeDefinitions, so each body is read once, under the
            // right caller.
            foreach (var methodHandle in md.GetTypeDefinition(typeHandle).GetMethods())
            {
                var method = md.GetMethodDefinition(methodHandle);
                // An address of zero means the method has no IL body, as with abstract and
                // interface methods, so there is nothing to decode.
                if (method.RelativeVirtualAddress == 0) continue;
                var il = pe.GetMethodBody(method.RelativeVirtualAddress).GetILReader();
                while (il.RemainingBytes > 0)
                {
                    var op = ReadOpCode(ref il);
                    // Every opcode must consume its operand in one of the two branches. If one
                    // were left unread, its bytes would be taken for opcodes and the rest of the
                    // body would be misread.
                    if (TokenOperand.Contains(op))
                    {
                        var handle = MetadataTokens.EntityHandle(il.ReadInt32());
                        // The pattern does not match null, so a token that Describe cannot name as
                        // a member, such as the type in a typeof, is read past without an entry.
                        if (Describe(md, handle) is var (type, member)) calls.Add(new RuleCall(caller, callerNs, type, member));
                    }
                    else SkipOperand(ref il, op);
                }
            }
        }
        return calls;
    }

    /// <summary>Every base type's full name of the type named, as far as this assembly defines them.</summary>
    public static IReadOnlyDictionary<string, string?> BaseTypes(string assemblyFile)
    {
        using var pe = new PEReader(File.OpenRead(assemblyFile));
        var md = pe.GetMetadataReader();
        // Keys compare by ordinal, as metadata names are case-sensitive. A name that occurs twice
        // keeps the base of its last row.
        var bases = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var handle in md.TypeDefinitions)
        {
            var type = md.GetTypeDefinition(handle);
            // Interfaces and the module's own pseudo type have no base and map to null. A base
            // from another assembly appears as a value but not as a key, which is where a walk up
            // the chain ends.
            bases[FullName(md, type)] = type.BaseType.IsNil ? null : NameOf(md, type.BaseType);
        }
        return bases;
    }

    /// <summary>
    /// Climbs from a nested type to its declaring type until there is none; a top-level type
    /// returns itself at once.
    /// </summary>
    private static TypeDefinitionHandle Outermost(MetadataReader md, TypeDefinitionHandle handle)
    {
        while (true)
        {
            var declaring = md.GetTypeDefinition(handle).GetDeclaringType();
            if (declaring.IsNil) return handle;
            handle = declaring;
        }
    }

    private static string FullName(MetadataReader md, TypeDefinition type)
    {
        string ns = md.GetString(type.Namespace), name = md.GetString(type.Name);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    /// <summary>
    /// Gives the declaring type and the member name for a method or field token, and null for other
    /// kinds of handle.
    /// </summary>
    private static (string Type, string Member)? Describe(MetadataReader md, EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.MethodDefinition:
                var def = md.GetMethodDefinition((MethodDefinitionHandle)handle);
                return (FullName(md, md.GetTypeDefinition(def.GetDeclaringType())), md.GetString(def.Name));
            case HandleKind.FieldDefinition:
                var field = md.GetFieldDefinition((FieldDefinitionHandle)handle);
                return (FullName(md, md.GetTypeDefinition(field.GetDeclaringType())), md.GetString(field.Name));
            case HandleKind.MemberReference:
                // A member reference covers members of other assemblies and members of generic
                // instances; its parent may therefore be a type specification, which NameOf
                // handles.
                var reference = md.GetMemberReference((MemberReferenceHandle)handle);
                return (NameOf(md, reference.Parent), md.GetString(reference.Name));
            case HandleKind.MethodSpecification:
                // A generic method call such as Select<int, string> wraps the plain method.
                // Unwrapping it drops the type arguments, so all instantiations share one name.
                return Describe(md, md.GetMethodSpecification((MethodSpecificationHandle)handle).Method);
            default:
                return null;
        }
    }

    /// <summary>
    /// Parents that are not one of these four kinds, such as a module reference, read as "?", so
    /// the call is still listed with its member name.
    /// </summary>
    private static string NameOf(MetadataReader md, EntityHandle handle) => handle.Kind switch
    {
        HandleKind.TypeReference => TypeRefName(md, (TypeReferenceHandle)handle),
        HandleKind.TypeDefinition => FullName(md, md.GetTypeDefinition((TypeDefinitionHandle)handle)),
        HandleKind.TypeSpecification => GenericName(md, (TypeSpecificationHandle)handle),
        HandleKind.MethodDefinition => FullName(md, md.GetTypeDefinition(md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType())),
        _ => "?",
    };

    private static string TypeRefName(MetadataReader md, TypeReferenceHandle handle)
    {
        var type = md.GetTypeReference(handle);
        string name = md.GetString(type.Name);
        // For a nested type the resolution scope is the enclosing type, so the name is built from
        // the outside in: Enumerator inside My.Bag reads as My.Bag+Enumerator.
        if (type.ResolutionScope.Kind == HandleKind.TypeReference) return TypeRefName(md, (TypeReferenceHandle)type.ResolutionScope) + "+" + name;
        string ns = md.GetString(type.Namespace);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    // A generic instance (List<string>) reads as its generic type's name with its first argument: the
    // scan asks about HashSet`1 of string.
    private static string GenericName(MetadataReader md, TypeSpecificationHandle handle)
    {
        var blob = md.GetBlobReader(md.GetTypeSpecification(handle).Signature);
        var code = blob.ReadSignatureTypeCode();
        // Arrays, pointers and type parameters are type specifications too, but have no generic
        // type to name.
        if (code != SignatureTypeCode.GenericTypeInstance) return "?";
        // This read only steps over the class-or-value-type marker that stands before the type
        // handle; without it ReadTypeHandle would start one byte early.
        blob.ReadSignatureTypeCode();
        var generic = blob.ReadTypeHandle();
        string name = NameOf(md, generic);
        int count = blob.ReadCompressedInteger();
        var first = count > 0 ? blob.ReadSignatureTypeCode() : SignatureTypeCode.Invalid;
        // Only string is told apart as first argument: HashSet<string> gives
        // System.Collections.Generic.HashSet`1[string], while HashSet<int> gives the name without
        // a suffix.
        return first == SignatureTypeCode.String ? name + "[string]" : name;
    }

    /// <summary>
    /// Opcodes whose 4-byte token is looked up. Other opcodes with tokens, such as box or
    /// castclass, are stepped over by size in OperandBytes; an opcode removed here needs an entry
    /// there.
    /// </summary>
    private static readonly ImmutableHashSet<ILOpCode> TokenOperand =
    [
        ILOpCode.Call, ILOpCode.Callvirt, ILOpCode.Newobj, ILOpCode.Ldftn, ILOpCode.Ldvirtftn, ILOpCode.Jmp,
        ILOpCode.Ldfld, ILOpCode.Ldflda, ILOpCode.Stfld, ILOpCode.Ldsfld, ILOpCode.Ldsflda, ILOpCode.Stsfld, ILOpCode.Ldtoken,
    ];

    private static ILOpCode ReadOpCode(ref BlobReader il)
    {
        byte first = il.ReadByte();
        // 0xFE is the prefix of the two-byte opcodes, and ILOpCode numbers them with the prefix as
        // high byte: FE 06 becomes 0xFE06, which is Ldftn.
        return first == 0xFE ? (ILOpCode)(0xFE00 | il.ReadByte()) : (ILOpCode)first;
    }

    /// <summary>
    /// Expects the reader just behind the opcode, and an opcode outside TokenOperand, whose token
    /// In has already read.
    /// </summary>
    private static void SkipOperand(ref BlobReader il, ILOpCode op)
    {
        switch (op)
        {
            case ILOpCode.Switch:
                int count = il.ReadInt32();
                // The operand is a count followed by that many 4-byte branch offsets. With three
                // targets, 4 bytes are read and 12 skipped.
                il.Offset += count * 4;
                return;
            case ILOpCode.Ldc_i8 or ILOpCode.Ldc_r8:
                il.Offset += 8;
                return;
            case ILOpCode.Br_s or ILOpCode.Brfalse_s or ILOpCode.Brtrue_s or ILOpCode.Beq_s or ILOpCode.Bge_s or ILOpCode.Bgt_s
                or ILOpCode.Ble_s or ILOpCode.Blt_s or ILOpCode.Bne_un_s or ILOpCode.Bge_un_s or ILOpCode.Bgt_un_s or ILOpCode.Ble_un_s
                or ILOpCode.Blt_un_s or ILOpCode.Leave_s or ILOpCode.Ldarg_s or ILOpCode.Ldarga_s or ILOpCode.Starg_s or ILOpCode.Ldloc_s
                or ILOpCode.Ldloca_s or ILOpCode.Stloc_s or ILOpCode.Ldc_i4_s or ILOpCode.Unaligned:
                il.Offset += 1;
                return;
            case ILOpCode.Ldarg or ILOpCode.Ldarga or ILOpCode.Starg or ILOpCode.Ldloc or ILOpCode.Ldloca or ILOpCode.Stloc:
                il.Offset += 2;
                return;
            default:
                il.Offset += OperandBytes(op);
                return;
        }
    }

    // Every other operand is a 4-byte token, branch offset or number, or nothing.
    private static int OperandBytes(ILOpCode op) => op switch
    {
        ILOpCode.Br or ILOpCode.Brfalse or ILOpCode.Brtrue or ILOpCode.Beq or ILOpCode.Bge or ILOpCode.Bgt or ILOpCode.Ble
            or ILOpCode.Blt or ILOpCode.Bne_un or ILOpCode.Bge_un or ILOpCode.Bgt_un or ILOpCode.Ble_un or ILOpCode.Blt_un
            or ILOpCode.Leave or ILOpCode.Ldc_i4 or ILOpCode.Ldc_r4 or ILOpCode.Ldstr or ILOpCode.Calli or ILOpCode.Cpobj
            or ILOpCode.Ldobj or ILOpCode.Castclass or ILOpCode.Isinst or ILOpCode.Unbox or ILOpCode.Stobj or ILOpCode.Box
            or ILOpCode.Newarr or ILOpCode.Ldelema or ILOpCode.Ldelem or ILOpCode.Stelem or ILOpCode.Unbox_any
            or ILOpCode.Refanyval or ILOpCode.Mkrefany or ILOpCode.Initobj or ILOpCode.Constrained or ILOpCode.Sizeof => 4,
        _ => 0,
    };
}
