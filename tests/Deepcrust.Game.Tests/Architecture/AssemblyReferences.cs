/*
 * Reads a compiled assembly through System.Reflection.Metadata, without loading it for execution,
 * and reports type-to-type uses and writable static fields. Uses walks the type definitions, lets
 * CollectType gather the types that each one names, then lifts both ends to their outermost type
 * and drops self-uses and repeats. CollectType sends tokens through CollectHandle and signatures
 * through Collector, and both add to the same set that the caller passes down. Only types defined
 * in the assembly have a TypeDefinitionHandle, so references to other assemblies drop out along
 * the way. Both public queries are iterators: they read the metadata while the caller enumerates.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Deepcrust.Game.Tests.Architecture;

/// <summary>
/// Reads a compiled assembly's metadata and answers, for each type defined in it, which other types
/// of the same assembly it uses: in its base type and interfaces, its members' signatures, its
/// attributes and the instructions of its methods. Nested types (closures, iterators) count as their
/// outermost type, so a lambda's use is its owner's.
/// </summary>
public sealed class AssemblyReferences
{
    /// <summary>
    /// Every IL opcode by its numeric value, taken by reflection from the static fields of OpCodes.
    /// CollectInstructions needs it to learn the operand kind, and so the length, of each
    /// instruction.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// Reads memory that _pe owns, so _pe has to stay alive and undisposed for as long as this
    /// reader is used.
    /// </summary>
    private readonly MetadataReader _md;
    private readonly PEReader _pe;

    public AssemblyReferences(string path)
    {
        _pe = new PEReader(File.OpenRead(path));
        _md = _pe.GetMetadataReader();
    }

    /// <summary>The full name of a type's outermost declaring type ("Namespace.Name").</summary>
    public string OuterName(TypeDefinitionHandle handle)
    {
        // A nested type carries no namespace of its own in metadata, so the climb to the outermost
        // type comes before the namespace is read. A type in the global namespace gives its bare
        // name. Names are the metadata ones, so a generic type keeps its arity mark, as in
        // "List`1".
        var t = _md.GetTypeDefinition(handle);
        while (!t.GetDeclaringType().IsNil) t = _md.GetTypeDefinition(t.GetDeclaringType());
        var ns = _md.GetString(t.Namespace);
        return ns.Length == 0 ? _md.GetString(t.Name) : ns + "." + _md.GetString(t.Name);
    }

    /// <summary>Namespace of a type's outermost declaring type.</summary>
    public string OuterNamespace(TypeDefinitionHandle handle)
    {
        var t = _md.GetTypeDefinition(handle);
        while (!t.GetDeclaringType().IsNil) t = _md.GetTypeDefinition(t.GetDeclaringType());
        return _md.GetString(t.Namespace);
    }

    /// <summary>Every (user, used) pair of outermost type names, each pair once.</summary>
    public IEnumerable<(string from, string fromNamespace, string to, string toNamespace)> Uses()
    {
        // Shared by the whole walk, because an outermost type and its nested types come up as
        // separate definitions with the same owner: a closure and its class that both use one type
        // give a single pair.
        var seen = new HashSet<(TypeDefinitionHandle, TypeDefinitionHandle)>();
        foreach (var handle in _md.TypeDefinitions)
        {
            var owner = Outer(handle);
            // The owner is already the outermost type, so this drops only types whose outermost
            // name is generated, such as "<Module>". A closure nested in an ordinary class passes
            // and counts for that class.
            if (IsCompilerGenerated(owner)) continue;
            var used = new HashSet<TypeDefinitionHandle>();
            CollectType(handle, used);
            foreach (var target in used)
            {
                var outer = Outer(target);
                // The order matters: Add runs last, so only pairs that are about to be returned
                // are marked as seen.
                if (outer == owner || IsCompilerGenerated(outer) || !seen.Add((owner, outer))) continue;
                yield return (OuterName(owner), OuterNamespace(owner), OuterName(outer), OuterNamespace(outer));
            }
        }
    }

    /// <summary>Static fields that are neither read-only nor constant, by "Type.field", compiler caches left out.</summary>
    public IEnumerable<string> MutableStaticFields()
    {
        foreach (var handle in _md.TypeDefinitions)
        {
            var type = _md.GetTypeDefinition(handle);
            // Unlike in Uses, the type itself is tested along with its declaring types, so the
            // delegate caches in a nested "<>c" class are left out. Field names are not tested:
            // the backing field of a settable static auto-property in an ordinary class is still
            // reported.
            if (IsCompilerGenerated(handle)) continue;
            foreach (var fh in type.GetFields())
            {
                var f = _md.GetFieldDefinition(fh);
                if ((f.Attributes & FieldAttributes.Static) == 0) continue;
                // InitOnly is C#'s readonly and Literal its const; either one exempts the field.
                // This looks at the field alone, so a readonly field that holds a changeable
                // object passes.
                if ((f.Attributes & (FieldAttributes.InitOnly | FieldAttributes.Literal)) != 0) continue;
                var name = _md.GetString(f.Name);
                // A thread's own scratch is no shared state.
                if (HasAttribute(f.GetCustomAttributes(), "ThreadStaticAttribute")) continue;
                yield return OuterName(handle) + FullNestedSuffix(handle) + "." + name;
            }
        }
    }

    /// <summary>
    /// Gives the nested part of a type's name, empty for an outermost type. For C inside B inside A
    /// the loop inserts "C", then "B" before it, and stops at A, giving "+B+C"; the reported field
    /// then reads "Namespace.A+B+C.field".
    /// </summary>
    private string FullNestedSuffix(TypeDefinitionHandle handle)
    {
        var parts = new List<string>();
        var t = _md.GetTypeDefinition(handle);
        while (!t.GetDeclaringType().IsNil)
        {
            parts.Insert(0, _md.GetString(t.Name));
            t = _md.GetTypeDefinition(t.GetDeclaringType());
        }
        return parts.Count == 0 ? "" : "+" + string.Join("+", parts);
    }

    /// <summary>
    /// Looks for '&lt;', which C# does not allow in a declared type name, in the type and in each
    /// type around it. One generated level anywhere in the chain is enough.
    /// </summary>
    private bool IsCompilerGenerated(TypeDefinitionHandle handle)
    {
        var t = _md.GetTypeDefinition(handle);
        while (true)
        {
            if (_md.GetString(t.Name).Contains('<')) return true;
            if (t.GetDeclaringType().IsNil) return false;
            t = _md.GetTypeDefinition(t.GetDeclaringType());
        }
    }

    /// <summary>
    /// Matches by the attribute's simple name, without its namespace, and only for attributes
    /// defined in another assembly: their constructor is a MemberReference whose parent is a
    /// TypeReference. An attribute the assembly defines itself has a MethodDefinition constructor
    /// and is passed over.
    /// </summary>
    private bool HasAttribute(CustomAttributeHandleCollection attributes, string name)
    {
        foreach (var ah in attributes)
        {
            var ctor = _md.GetCustomAttribute(ah).Constructor;
            if (ctor.Kind != HandleKind.MemberReference) continue;
            var parent = _md.GetMemberReference((MemberReferenceHandle)ctor).Parent;
            if (parent.Kind == HandleKind.TypeReference && _md.GetString(_md.GetTypeReference((TypeReferenceHandle)parent).Name) == name)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Returns the handle itself when the type is not nested. Handles compare by value, so the
    /// results can serve as set keys and be compared with ==.
    /// </summary>
    private TypeDefinitionHandle Outer(TypeDefinitionHandle handle)
    {
        var t = _md.GetTypeDefinition(handle);
        while (!t.GetDeclaringType().IsNil)
        {
            handle = t.GetDeclaringType();
            t = _md.GetTypeDefinition(handle);
        }
        return handle;
    }

    /// <summary>
    /// Adds the raw handles, nested types and the type itself included; Uses does the lifting and
    /// filtering. Nested types are not entered from here, since the walk over TypeDefinitions
    /// reaches each of them by itself.
    /// </summary>
    private void CollectType(TypeDefinitionHandle handle, HashSet<TypeDefinitionHandle> used)
    {
        var t = _md.GetTypeDefinition(handle);
        var provider = new Collector(used);
        CollectHandle(t.BaseType, used);
        foreach (var ih in t.GetInterfaceImplementations())
            CollectHandle(_md.GetInterfaceImplementation(ih).Interface, used);
        CollectAttributes(t.GetCustomAttributes(), used);
        foreach (var fh in t.GetFields())
        {
            var f = _md.GetFieldDefinition(fh);
            f.DecodeSignature(provider, null);
            CollectAttributes(f.GetCustomAttributes(), used);
        }
        foreach (var mh in t.GetMethods())
        {
            var m = _md.GetMethodDefinition(mh);
            m.DecodeSignature(provider, null);
            CollectAttributes(m.GetCustomAttributes(), used);
            // An address of zero means there is no IL body, as for abstract and interface methods.
            // Their signature and attributes have already been collected above.
            if (m.RelativeVirtualAddress == 0) continue;
            var body = _pe.GetMethodBody(m.RelativeVirtualAddress);
            // Locals are described by a signature of their own, which is nil when the method has
            // none. Decoding it catches types that appear only as a local variable's type.
            if (!body.LocalSignature.IsNil)
                _md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(provider, null);
            CollectInstructions(body.GetILReader(), used);
        }
        foreach (var ph in t.GetProperties())
            _md.GetPropertyDefinition(ph).DecodeSignature(provider, null);
    }

    /// <summary>
    /// The constructor's handle leads to the attribute's type. Arguments are not decoded, so a
    /// typeof inside an attribute adds nothing.
    /// </summary>
    private void CollectAttributes(CustomAttributeHandleCollection attributes, HashSet<TypeDefinitionHandle> used)
    {
        foreach (var ah in attributes) CollectHandle(_md.GetCustomAttribute(ah).Constructor, used);
    }

    /// <summary>
    /// Walks the IL byte by byte. Each operand must be consumed at its exact size even when it is
    /// of no interest, or the next byte read as an opcode would be the middle of an operand.
    /// BlobReader is a struct passed by value, so the caller's position does not move.
    /// </summary>
    private void CollectInstructions(BlobReader il, HashSet<TypeDefinitionHandle> used)
    {
        while (il.RemainingBytes > 0)
        {
            short value = il.ReadByte();
            // 0xFE is the prefix of two-byte opcodes. For ceq the bytes FE 01 become 0xFE01, which
            // as a short is -511, the same signed value that OpCode.Value holds and the dictionary
            // is keyed by.
            if (value == 0xFE) value = (short)(0xFE00 | il.ReadByte());
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    // These operands are four-byte metadata tokens that name a table row, so they
                    // turn into an entity handle that CollectHandle can follow.
                    CollectHandle(MetadataTokens.EntityHandle(il.ReadInt32()), used);
                    break;
                case OperandType.InlineSig:
                case OperandType.InlineString:
                case OperandType.InlineI:
                case OperandType.InlineBrTarget:
                case OperandType.ShortInlineR:
                    il.ReadInt32();
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    il.ReadInt64();
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then that many four-byte targets: with 3 targets
                    // the operand takes 4 + 12 = 16 bytes. Opcodes without an operand match no
                    // case and consume nothing more.
                    var count = il.ReadInt32();
                    for (var i = 0; i < count; i++) il.ReadInt32();
                    break;
                case OperandType.InlineVar:
                    il.ReadInt16();
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    il.ReadByte();
                    break;
            }
        }
    }

    /// <summary>
    /// Follows a token to the types it names. Kinds without a case, TypeReference among them, add
    /// nothing, as they are not types of this assembly.
    /// </summary>
    private void CollectHandle(EntityHandle handle, HashSet<TypeDefinitionHandle> used)
    {
        if (handle.IsNil) return;
        var provider = new Collector(used);
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                used.Add((TypeDefinitionHandle)handle);
                break;
            case HandleKind.TypeSpecification:
                _md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(provider, null);
                break;
            case HandleKind.FieldDefinition:
                used.Add(_md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.MethodDefinition:
                // A call to a method defined here counts as a use of its declaring type only; the
                // types in its signature are not added for the caller.
                used.Add(_md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.MemberReference:
                var member = _md.GetMemberReference((MemberReferenceHandle)handle);
                // The parent may be an instantiated generic type. For a call to List<World>.Add it
                // is a TypeSpecification, and decoding that notes World although List itself lies
                // in another assembly.
                CollectHandle(member.Parent, used);
                if (member.GetKind() == MemberReferenceKind.Method) member.DecodeMethodSignature(provider, null);
                else member.DecodeFieldSignature(provider, null);
                break;
            case HandleKind.MethodSpecification:
                var spec = _md.GetMethodSpecification((MethodSpecificationHandle)handle);
                // A generic method call names the open method and its type arguments separately,
                // so both are followed: Load<World>() adds the type that declares Load and also
                // World.
                CollectHandle(spec.Method, used);
                spec.DecodeSignature(provider, null);
                break;
        }
    }

    /// <summary>Decodes signatures only to note the assembly's own types they name.</summary>
    private sealed class Collector : ISignatureTypeProvider<int, object?>
    {
        private readonly HashSet<TypeDefinitionHandle> _used;
        public Collector(HashSet<TypeDefinitionHandle> used) => _used = used;
        /// <summary>
        /// The one callback that records anything. The decoder visits the inner types before it
        /// builds the outer one, so for Dictionary&lt;string, World[]&gt; World is added here, and
        /// the array and the instantiation then have nothing left to do. The int results are
        /// placeholders that nobody reads.
        /// </summary>
        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            _used.Add(handle);
            return 0;
        }
        public int GetArrayType(int elementType, ArrayShape shape) => 0;
        public int GetByReferenceType(int elementType) => 0;
        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;
        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;
        public int GetGenericMethodParameter(object? genericContext, int index) => 0;
        public int GetGenericTypeParameter(object? genericContext, int index) => 0;
        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;
        public int GetPinnedType(int elementType) => 0;
        public int GetPointerType(int elementType) => 0;
        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;
        public int GetSZArrayType(int elementType) => 0;
        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => 0;
        /// <summary>
        /// A specification met inside a signature is decoded by this same collector, so its types
        /// land in the same set.
        /// </summary>
        public int GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
    }
}
