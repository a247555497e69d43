/*
 * Turns a start record into a small assembly whose method bodies list the recorded methods. Write
 * goes through the record in order, asks Writer for a reference to each method and collects the
 * references by assembly; Finish then writes the groups out. Writer fills one metadata builder
 * throughout: Reference reads the source assemblies and adds rows for what it names, so Finish
 * must come once, after the last Reference. A method that cannot be named gives null or an
 * UnnamedType inside Writer and is skipped, without stopping the others.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Orvik.StartOrder;

/// <summary>
/// Writes the order file the ahead-of-time compiler reads (its profile format, an assembly of its own): every
/// recorded method, referenced by name and signature (an instantiation through its owner type's instance and its
/// own type arguments), weighted so that the first method the start ran comes first, in one group for each
/// assembly (a group is read only where the compiler compiles its assembly). The compiler lays these methods out
/// together at the head of the image, in that order.
/// </summary>
static class OrderFile
{
    /// <summary>
    /// Written as a string before each number in a group's method, to label it as the weight.
    /// </summary>
    const string WeightName = "ExclusiveWeight";

    /// <summary>Writes the order file and returns how many methods it names.</summary>
    public static int Write(StartRecord record, string assemblyFolder, string destination)
    {
        // Keeps the source assemblies open until the order file is written.
        using var writer = new Writer(assemblyFolder);
        // Sorted so that the same record gives the same file. Finish walks the groups twice and
        // relies on meeting them in the same order.
        var groups = new SortedDictionary<string, List<(EntityHandle Method, double Weight)>>(StringComparer.Ordinal);
        int count = 0;
        for (int i = 0; i < record.Methods.Count; i++)
        {
            RecordedMethod method = record.Methods[i];
            // A skipped method is not counted, but it still uses up its place in the weights.
            if (writer.Reference(method) is not { } reference)
                continue;
            if (!groups.TryGetValue(method.Assembly, out var group))
                groups[method.Assembly] = group = [];
            // With three recorded methods the weights are 3, 2 and 1. If the second is skipped the
            // others keep 3 and 1, so the order holds and the last weight is still above zero.
            group.Add((reference, record.Methods.Count - i));
            count++;
        }
        writer.Finish(groups, destination);
        return count;
    }

    sealed class Writer(string assemblyFolder) : IDisposable
    {
        readonly MetadataBuilder metadata = new();
        /// <summary>
        /// Collects the instruction bytes of the generated methods; the image builder in Finish
        /// takes it beside the metadata.
        /// </summary>
        readonly BlobBuilder code = new();
        /// <summary>
        /// Opened assemblies by name. A null value remembers one that is absent or has no metadata,
        /// so the disk is not asked again.
        /// </summary>
        readonly Dictionary<string, PEReader?> assemblies = [];
        readonly Dictionary<(string, Version?), AssemblyReferenceHandle> assemblyReferences = [];
        /// <summary>
        /// The reader is part of the key because handles are row numbers, and two assemblies use
        /// the same numbers for different types.
        /// </summary>
        readonly Dictionary<(MetadataReader, EntityHandle), EntityHandle> types = [];

        /// <summary>A reference to the method in the order file, or null for one it cannot name.</summary>
        public EntityHandle? Reference(RecordedMethod method)
        {
            if (Open(method.Assembly) is not { } reader)
                return null;
            // The token must be that of a method definition; the cast throws for a token of
            // another table.
            var handle = (MethodDefinitionHandle)MetadataTokens.EntityHandle(method.Token);
            // Reading a row past the table's end would throw. With 100 methods in the assembly, a
            // token for row 101 is left out here.
            if (MetadataTokens.GetRowNumber(handle) > reader.GetTableRowCount(TableIndex.MethodDef))
                return null;
            MethodDefinition definition = reader.GetMethodDefinition(handle);
            TypeDefinitionHandle owner = definition.GetDeclaringType();
            bool generic = definition.GetGenericParameters().Count > 0 || IsGeneric(reader, owner);
            // "is not null" binds before "!=". A generic method recorded without its arguments, or
            // a plain one recorded with some, does not fit its definition and is left out.
            if (generic != method.Instantiation is not null)
                return null;
            var signature = new BlobBuilder();
            BlobReader source = reader.GetBlobReader(definition.Signature);
            try
            {
                // The bytes cannot be taken over as they are: type numbers in them count rows of
                // the source assembly and must become rows of the order file.
                CopyMethodSignature(reader, ref source, signature);
                if (method.Instantiation is not { } instantiation)
                    return metadata.AddMemberReference(Type(reader, owner), metadata.GetOrAddString(reader.GetString(definition.Name)), metadata.GetOrAddBlob(signature));
                return Instantiated(reader, definition, owner, instantiation, signature);
            }
            catch (UnnamedType)
            {
                // Rows added before the throw stay in the tables; only this method is left out.
                return null;
            }
        }

        /// <summary>An instantiation as the method of its owner's instance, with the method's own type arguments.</summary>
        EntityHandle? Instantiated(MetadataReader reader, MethodDefinition definition, TypeDefinitionHandle owner, RecordedInstantiation instantiation, BlobBuilder signature)
        {
            // A generic type's method is recorded with an instance as owner, a generic method of a
            // plain type with the bare definition.
            DefinedType ownerDefinition = instantiation.Owner switch
            {
                InstanceType instance => instance.Definition,
                DefinedType plain => plain,
                _ => throw new UnnamedType(),
            };
            // Compilers repeat the outer type's parameters on a nested type, so a type nested in a
            // two-parameter type counts two even if it declares none itself.
            int ownerArguments = reader.GetTypeDefinition(owner).GetGenericParameters().Count;
            int methodArguments = definition.GetGenericParameters().Count;
            // The record's owner must be the method's own type, with as many arguments as each takes.
            if (MetadataTokens.GetToken(owner) != ownerDefinition.Token
                || (instantiation.Owner is InstanceType { Arguments.Count: var given } ? given : 0) != ownerArguments
                || instantiation.MethodArguments.Count != methodArguments)
                return null;
            // A method of List<int> must hang on a row for that instance; the plain reference
            // would name only the open List<T>. An owner without arguments needs no such row.
            EntityHandle parent;
            if (instantiation.Owner is InstanceType)
            {
                var ownerSignature = new BlobBuilder();
                WriteRecordedType(instantiation.Owner, ownerSignature);
                parent = InstanceRows.AddType(metadata, metadata.GetOrAddBlob(ownerSignature));
            }
            else
            {
                parent = Type(reader, owner);
            }
            // The layout is header, count, then the types: a single int argument gives the bytes
            // 0A 01 08. The check above ensures that the count and the arguments written agree.
            var arguments = new BlobBuilder();
            arguments.WriteByte(InstanceRows.MethodArgumentsHeader);
            arguments.WriteCompressedInteger(methodArguments);
            foreach (RecordedType argument in instantiation.MethodArguments)
                WriteRecordedType(argument, arguments);
            // The signature stays in its open form, with type parameters as numbers; the arguments
            // stand in the parent and in the method row.
            EntityHandle member = metadata.AddMemberReference(parent, metadata.GetOrAddString(reader.GetString(definition.Name)), metadata.GetOrAddBlob(signature));
            // A method without type arguments of its own is already fully named by the member
            // reference.
            return methodArguments == 0 ? member : InstanceRows.AddMethod(metadata, member, metadata.GetOrAddBlob(arguments));
        }

        /// <summary>
        /// A type of a recorded instantiation in the order file's signature form. Code shared by every reference type
        /// is left out: the compiler matches no name an order file gives it, neither the runtime's stand-in type nor
        /// <c>object</c>.
        /// </summary>
        void WriteRecordedType(RecordedType type, BlobBuilder written)
        {
            switch (type)
            {
                case ElementType element:
                    written.WriteByte((byte)element.Code);
                    break;
                case DefinedType defined:
                    written.WriteByte(defined.IsValueType ? (byte)SignatureTypeKind.ValueType : (byte)SignatureTypeKind.Class);
                    // A coded index carries the row and the table's tag in one number: a reference
                    // in row 5 is written as 5 * 4 + 1 = 21.
                    written.WriteCompressedInteger(CodedIndex.TypeDefOrRefOrSpec(Defined(defined)));
                    break;
                case InstanceType instance:
                    // List<int> becomes 15, then 12 with the reference to List, then the count 01
                    // and 08 for int.
                    written.WriteByte((byte)SignatureTypeCode.GenericTypeInstance);
                    WriteRecordedType(instance.Definition, written);
                    written.WriteCompressedInteger(instance.Arguments.Count);
                    foreach (RecordedType argument in instance.Arguments)
                        WriteRecordedType(argument, written);
                    break;
                // One byte for the outer form, then the type inside it, which may itself be nested
                // further.
                case ElementOfType of:
                    written.WriteByte((byte)of.Code);
                    WriteRecordedType(of.Element, written);
                    break;
                default:
                    // Thrown even from deep inside an argument: a signature with one part missing
                    // would name nothing, so the whole method is dropped.
                    throw new UnnamedType();
            }
        }

        // A type definition of a recorded assembly as the order file's reference to it.
        EntityHandle Defined(DefinedType type)
        {
            // The row is checked as in Reference, so that a record that does not fit the assembly
            // costs one method and not the whole file.
            if (Open(type.Assembly) is not { } reader || MetadataTokens.GetRowNumber(MetadataTokens.EntityHandle(type.Token)) > reader.GetTableRowCount(TableIndex.TypeDef))
                throw new UnnamedType();
            return Type(reader, MetadataTokens.EntityHandle(type.Token));
        }

        /// <summary>
        /// The bodies are encoded first and the method rows added after them, because a row needs
        /// the offset of its body. The dictionary therefore refers to rows that do not exist yet,
        /// and the order of the additions below must match the numbers given out here.
        /// </summary>
        public void Finish(SortedDictionary<string, List<(EntityHandle Method, double Weight)>> groups, string destination)
        {
            metadata.AddModule(0, metadata.GetOrAddString("start-order.mibc"), metadata.GetOrAddGuid(Guid.Empty), default, default);
            metadata.AddAssembly(metadata.GetOrAddString("start-order"), new Version(1, 0, 0, 0), default, default, 0, AssemblyHashAlgorithm.None);
            var bodies = new MethodBodyStreamEncoder(code);
            var empty = new BlobBuilder();
            // No parameters and no result; the dictionary and the groups share this one signature.
            new BlobEncoder(empty).MethodSignature().Parameters(0, result => result.Void(), _ => { });
            BlobHandle emptySignature = metadata.GetOrAddBlob(empty);
            const MethodAttributes Global = MethodAttributes.Public | MethodAttributes.Static;
            UserStringHandle weightName = metadata.GetOrAddUserString(WeightName);

            // The compiler finds the groups through the dictionary method, the first: each group's assembly, the
            // group's method, pop. A group's method names each of its methods the same way: the method, its weight, pop.
            var dictionary = new InstructionEncoder(new BlobBuilder());
            var bodiesOfGroups = new List<int>();
            // Row 1 is kept for the dictionary method, so groups A and B get rows 2 and 3.
            int row = 2;
            foreach ((string assembly, var methods) in groups)
            {
                var group = new InstructionEncoder(new BlobBuilder());
                foreach ((EntityHandle method, double weight) in methods)
                {
                    group.OpCode(ILOpCode.Ldtoken);
                    group.Token(method);
                    group.LoadString(weightName);
                    group.OpCode(ILOpCode.Ldc_r8);
                    // The eight bytes of the number are the operand and must follow the opcode
                    // directly.
                    group.CodeBuilder.WriteDouble(weight);
                    group.OpCode(ILOpCode.Pop);
                }
                group.OpCode(ILOpCode.Ret);
                // Keeps the body's offset; its place in the list is the group's place in the
                // sorted order.
                bodiesOfGroups.Add(bodies.AddMethodBody(group));
                dictionary.LoadString(metadata.GetOrAddUserString(assembly));
                dictionary.OpCode(ILOpCode.Ldtoken);
                dictionary.Token(MetadataTokens.MethodDefinitionHandle(row++));
                dictionary.OpCode(ILOpCode.Pop);
            }
            dictionary.OpCode(ILOpCode.Ret);
            // Must be the first method added, or the row numbers already written into its body
            // would point one off.
            MethodDefinitionHandle first = metadata.AddMethodDefinition(Global, MethodImplAttributes.IL, metadata.GetOrAddString("AssemblyDictionary"), emptySignature, bodies.AddMethodBody(dictionary), default);
            int index = 0;
            // The same sorted order as above pairs each row with its own body. An assembly
            // "My.App-Core" gives the method name "StartOrder_My_App_Core".
            foreach (string assembly in groups.Keys)
                metadata.AddMethodDefinition(Global, MethodImplAttributes.IL, metadata.GetOrAddString("StartOrder_" + assembly.Replace('.', '_').Replace('-', '_')), emptySignature, bodiesOfGroups[index++], default);
            // A type owns the methods from its first one up to the next type's; as the one type
            // here it owns them all. The field handle points at row 1 of an empty table, which
            // means no fields.
            metadata.AddTypeDefinition(default, default, metadata.GetOrAddString("<Module>"), default, MetadataTokens.FieldDefinitionHandle(1), first);

            var image = new BlobBuilder();
            // Built in memory before the destination is opened, so a failure while serializing
            // leaves an existing file as it was.
            new ManagedPEBuilder(PEHeaderBuilder.CreateLibraryHeader(), new MetadataRootBuilder(metadata), code, deterministicIdProvider: Deterministic).Serialize(image);
            using var file = File.Create(destination);
            image.WriteContentTo(file);
        }

        // The same order file for the same record: its identity is made from its contents.
        static BlobContentId Deterministic(IEnumerable<Blob> content) => BlobContentId.FromHash(System.Security.Cryptography.SHA256.HashData(Join(content)));

        /// <summary>
        /// The hash call takes one run of bytes, while the builder hands over its content in
        /// pieces.
        /// </summary>
        static byte[] Join(IEnumerable<Blob> content)
        {
            var all = new List<byte>();
            foreach (Blob blob in content)
                all.AddRange(blob.GetBytes());
            return all.ToArray();
        }

        MetadataReader? Open(string assembly)
        {
            if (!assemblies.TryGetValue(assembly, out PEReader? image))
            {
                string path = Path.Combine(assemblyFolder, assembly + ".dll");
                // The reader owns the file stream and closes it when it is disposed.
                image = File.Exists(path) ? new PEReader(File.OpenRead(path)) : null;
                assemblies[assembly] = image is { HasMetadata: true } ? image : null;
            }
            // The metadata reader looks into the memory of the opened image, so it can be used
            // only until Dispose.
            return assemblies[assembly]?.GetMetadataReader();
        }

        static bool IsGeneric(MetadataReader reader, TypeDefinitionHandle type)
        {
            // Goes outward from the type through its enclosing types; a nil handle means that the
            // last one was top-level.
            for (TypeDefinitionHandle at = type; !at.IsNil; at = reader.GetTypeDefinition(at).GetDeclaringType())
            {
                if (reader.GetTypeDefinition(at).GetGenericParameters().Count > 0)
                    return true;
            }
            return false;
        }

        AssemblyReferenceHandle AssemblyReference(AssemblyName name)
        {
            var key = (name.Name ?? "", name.Version);
            if (!assemblyReferences.TryGetValue(key, out AssemblyReferenceHandle handle))
            {
                // Name and version are carried over; culture, public key and hash stay empty. A
                // missing version is written as 0.0.
                handle = metadata.AddAssemblyReference(metadata.GetOrAddString(name.Name ?? ""), name.Version ?? new Version(0, 0), default, default, 0, default);
                assemblyReferences[key] = handle;
            }
            return handle;
        }

        // A type of the source assembly (defined there or referenced from there) as the order file's own
        // reference to it.
        EntityHandle Type(MetadataReader reader, EntityHandle type)
        {
            if (types.TryGetValue((reader, type), out EntityHandle known))
                return known;
            EntityHandle made;
            switch (type.Kind)
            {
                case HandleKind.TypeDefinition:
                    TypeDefinition definition = reader.GetTypeDefinition((TypeDefinitionHandle)type);
                    TypeDefinitionHandle outer = definition.GetDeclaringType();
                    // A nested type is scoped to its outer type's reference, and only the
                    // outermost has the assembly as scope and carries a namespace. For
                    // N.Outer.Inner the row of Outer with "N" is made first, then that of Inner
                    // without one.
                    EntityHandle scope = outer.IsNil ? AssemblyReference(reader.GetAssemblyDefinition().GetAssemblyName()) : Type(reader, outer);
                    made = metadata.AddTypeReference(scope, outer.IsNil ? metadata.GetOrAddString(reader.GetString(definition.Namespace)) : default,
                        metadata.GetOrAddString(reader.GetString(definition.Name)));
                    break;
                case HandleKind.TypeReference:
                    TypeReference reference = reader.GetTypeReference((TypeReferenceHandle)type);
                    // A reference to a nested type leads to its outer type's reference. Scopes
                    // other than these two are taken as the source assembly itself.
                    EntityHandle resolution = reference.ResolutionScope.Kind switch
                    {
                        HandleKind.AssemblyReference => AssemblyReference(reader.GetAssemblyReference((AssemblyReferenceHandle)reference.ResolutionScope).GetAssemblyName()),
                        HandleKind.TypeReference => Type(reader, (EntityHandle)reference.ResolutionScope),
                        _ => AssemblyReference(reader.GetAssemblyDefinition().GetAssemblyName()),
                    };
                    made = metadata.AddTypeReference(resolution, metadata.GetOrAddString(reader.GetString(reference.Namespace)), metadata.GetOrAddString(reader.GetString(reference.Name)));
                    break;
                default:
                    // Reference does not catch this, so unlike an UnnamedType it ends the whole
                    // write.
                    throw new BadImageFormatException($"a signature names a {type.Kind} as a type");
            }
            types[(reader, type)] = made;
            return made;
        }

        void CopyMethodSignature(MetadataReader reader, ref BlobReader source, BlobBuilder written)
        {
            // The header's flags tell what follows: only a generic method has the number of its
            // type parameters before the parameter count.
            byte header = source.ReadByte();
            written.WriteByte(header);
            if ((header & (byte)SignatureAttributes.Generic) != 0)
                written.WriteCompressedInteger(source.ReadCompressedInteger());
            int parameters = source.ReadCompressedInteger();
            written.WriteCompressedInteger(parameters);
            // One round more than there are parameters, because the return type comes first. For
            // int F(string) the bytes are 00 01 08 0E: one parameter, two types.
            for (int i = 0; i <= parameters; i++)
                CopyType(reader, ref source, written);
        }

        // Element types by their signature bytes; those that name a type are given the order file's reference.
        void CopyType(MetadataReader reader, ref BlobReader source, BlobBuilder written)
        {
            // The source is passed by reference so that each nested call moves the one shared
            // position; on a copy the caller would read the same bytes again.
            byte element = source.ReadByte();
            written.WriteByte(element);
            switch ((SignatureTypeCode)element)
            {
                case SignatureTypeCode.Pointer or SignatureTypeCode.ByReference or SignatureTypeCode.SZArray or SignatureTypeCode.Pinned:
                    CopyType(reader, ref source, written);
                    break;
                // A modifier names its own type first, and the type it modifies follows.
                case SignatureTypeCode.RequiredModifier or SignatureTypeCode.OptionalModifier:
                    WriteType(reader, ref source, written);
                    CopyType(reader, ref source, written);
                    break;
                // SignatureTypeCode has no members for the bytes 12 (class) and 11 (value type),
                // hence the casts.
                case (SignatureTypeCode)SignatureTypeKind.Class or (SignatureTypeCode)SignatureTypeKind.ValueType:
                    WriteType(reader, ref source, written);
                    break;
                // The generic type itself is read by the first call, then the count and that many
                // arguments.
                case SignatureTypeCode.GenericTypeInstance:
                    CopyType(reader, ref source, written);
                    int arguments = source.ReadCompressedInteger();
                    written.WriteCompressedInteger(arguments);
                    for (int i = 0; i < arguments; i++)
                        CopyType(reader, ref source, written);
                    break;
                // The parameter's number is kept; no recorded argument is put in its place.
                case SignatureTypeCode.GenericTypeParameter or SignatureTypeCode.GenericMethodParameter:
                    written.WriteCompressedInteger(source.ReadCompressedInteger());
                    break;
                // Element type, rank, sizes and lower bounds, the last two each with their own
                // count. C# writes int[,] as 14 08 02 00 02 00 00: rank 2, no sizes, two bounds of
                // 0.
                case SignatureTypeCode.Array:
                    CopyType(reader, ref source, written);
                    written.WriteCompressedInteger(source.ReadCompressedInteger());
                    int sizes = source.ReadCompressedInteger();
                    written.WriteCompressedInteger(sizes);
                    for (int i = 0; i < sizes; i++)
                        written.WriteCompressedInteger(source.ReadCompressedInteger());
                    int bounds = source.ReadCompressedInteger();
                    written.WriteCompressedInteger(bounds);
                    // Lower bounds may be negative and use the signed form, whose bytes differ
                    // from the unsigned one, so both reading and writing must be signed.
                    for (int i = 0; i < bounds; i++)
                        written.WriteCompressedSignedInteger(source.ReadCompressedSignedInteger());
                    break;
                case SignatureTypeCode.FunctionPointer:
                    // A function pointer holds a full method signature, so the two copy methods
                    // call each other.
                    CopyMethodSignature(reader, ref source, written);
                    break;
                default:
                    // The primitive types, object, string and the typed reference carry nothing more.
                    break;
            }
        }

        // A signature names a type by its definition or a reference to it. A type written as a signature blob of
        // its own is not named by compilers there; a method whose signature holds one is left out of the order.
        void WriteType(MetadataReader reader, ref BlobReader source, BlobBuilder written)
        {
            // The decoded row number is valid only in the source assembly. The new one may take
            // more or fewer bytes, which is why the signature is rebuilt piece by piece.
            EntityHandle type = source.ReadTypeHandle();
            if (type.Kind is not (HandleKind.TypeDefinition or HandleKind.TypeReference))
                throw new UnnamedType();
            written.WriteCompressedInteger(CodedIndex.TypeDefOrRefOrSpec(Type(reader, type)));
        }

        /// <summary>
        /// Carries the decision to skip a method out of the nested signature calls; Reference
        /// catches it.
        /// </summary>
        sealed class UnnamedType : Exception;

        public void Dispose()
        {
            foreach (PEReader? image in assemblies.Values)
                image?.Dispose();
        }
    }
}
