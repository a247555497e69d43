/*
 * Tests the start-order tool from bytes to bytes: helpers build a start record as the runtime
 * would write it, StartRecord.Read parses it, OrderFile.Write turns it into a .mibc file, and that
 * file is opened again as a PE image. Group and Instructions walk its IL to list the methods with
 * their weights, and TypeText and Names turn signatures and types into text. Comparison goes
 * through text because the engine and the order file number their types and methods differently.
 * The PEReader must stay open while anything read from it is in use, since the table helpers
 * follow raw pointers into its image.
 */
extern alias startorder;

using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using Xunit;
using OrderFile = startorder::Orvik.StartOrder.OrderFile;
using StartRecord = startorder::Orvik.StartOrder.StartRecord;

namespace Orvik.Tests.Build;

/// <summary>The start-order tool: the runtime's record of a start read, and the order file written from it.</summary>
public sealed class StartOrderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case writes to a directory of its
    /// own.
    /// </summary>
    readonly string output = Path.Combine(Path.GetTempPath(), "orvik-start-order-tests", Guid.NewGuid().ToString("N"));

    public StartOrderTests() => Directory.CreateDirectory(output);

    /// <summary>
    /// Runs after the test method has ended, when its using declarations have closed the order
    /// file; an open file could block the delete on Windows.
    /// </summary>
    public void Dispose() => Directory.Delete(output, recursive: true);

    static readonly string Engine = Path.Combine(AppContext.BaseDirectory, "KilnEngine.dll");

    [Fact]
    public void Every_method_of_the_engine_is_named_by_its_own_signature_in_the_order_the_start_ran_them()
    {
        using var engine = new PEReader(File.OpenRead(Engine));
        MetadataReader source = engine.GetMetadataReader();
        // Reversed so that the expected order differs from the order of the metadata table; a tool
        // that merely listed the table would fail.
        var plain = source.MethodDefinitions.Where(m => !IsGeneric(source, m)).Reverse().ToList();
        var generic = source.MethodDefinitions.First(m => IsGeneric(source, m));
        // The record as the runtime writes it: a generic instantiation, a dependency, the generic method by its
        // token and a method met a second time among the plain methods, in reverse order of definition.
        var entries = new List<byte[]> { GenericEntry(0), Word(0x03070000u), MethodEntry(0, generic) };
        // The entries before these and the repeated one after them must add nothing, so the
        // expected count is exactly plain.Count.
        entries.AddRange(plain.Select(m => MethodEntry(0, m)));
        entries.Add(MethodEntry(0, plain[0]));
        StartRecord record = StartRecord.Read(Record(["KilnEngine"], entries));

        string file = Path.Combine(output, "start-order.mibc");
        Assert.Equal(plain.Count, OrderFile.Write(record, AppContext.BaseDirectory, file));

        using var order = new PEReader(File.OpenRead(file));
        MetadataReader written = order.GetMetadataReader();
        var named = Group(order, "KilnEngine");
        Assert.Equal(plain.Count, named.Count);
        for (int i = 0; i < plain.Count; i++)
        {
            MethodDefinition definition = source.GetMethodDefinition(plain[i]);
            // The cast is a check too: a plain method has to be named by a MemberRef row, and
            // another kind of handle throws.
            MemberReference reference = written.GetMemberReference((MemberReferenceHandle)named[i].Method);
            Assert.Equal(source.GetString(definition.Name), written.GetString(reference.Name));
            // The owner is a type definition in the engine but a type reference in the order file,
            // so only the full names can be compared.
            Assert.Equal(Names.Of(source, definition.GetDeclaringType()), Names.Of(written, reference.Parent));
            // Raw signature blobs would differ even for equal methods, as they hold row numbers of
            // each file's own type tables.
            Assert.Equal(Signature(source, definition.Signature), Signature(written, reference.Signature));
        }
        // The first the start ran weighs most.
        Assert.True(named.Zip(named.Skip(1)).All(pair => pair.First.Weight > pair.Second.Weight));
    }

    [Fact]
    public void Instantiations_are_named_by_their_types_and_records_of_one_start_join_in_the_order_they_ran()
    {
        using var engine = new PEReader(File.OpenRead(Engine));
        MetadataReader source = engine.GetMetadataReader();
        // A method of a generic type, a generic method of a plain type, and a plain value type to make them for.
        MethodDefinitionHandle ofGenericType = source.MethodDefinitions.First(m =>
            source.GetMethodDefinition(m).GetGenericParameters().Count == 0
            && source.GetTypeDefinition(source.GetMethodDefinition(m).GetDeclaringType()) is { } owner
            && owner.GetGenericParameters().Count == 1 && owner.GetDeclaringType().IsNil);
        MethodDefinitionHandle generic = source.MethodDefinitions.First(m =>
            source.GetMethodDefinition(m).GetGenericParameters().Count == 1
            && source.GetTypeDefinition(source.GetMethodDefinition(m).GetDeclaringType()) is { } owner
            && owner.GetGenericParameters().Count == 0 && owner.GetDeclaringType().IsNil);
        // A struct derives directly from ValueType, while an enum derives from Enum and is passed
        // over. The check of the base type's kind must come before the cast to
        // TypeReferenceHandle.
        TypeDefinitionHandle value = source.TypeDefinitions.First(t =>
            source.GetTypeDefinition(t) is { } type && type.GetGenericParameters().Count == 0 && type.GetDeclaringType().IsNil
            && type.BaseType.Kind == HandleKind.TypeReference && source.GetString(source.GetTypeReference((TypeReferenceHandle)type.BaseType).Name) == "ValueType");
        MethodDefinitionHandle plain = source.MethodDefinitions.First(m => !IsGeneric(source, m));
        TypeDefinitionHandle genericType = source.GetMethodDefinition(ofGenericType).GetDeclaringType();
        TypeDefinitionHandle genericOwner = source.GetMethodDefinition(generic).GetDeclaringType();

        // The runtime's form: the owner (an instance of a generic type over int, or the plain type), the method's
        // row, and the method's own type arguments; code shared by all reference types is left out.
        byte[] ofInstance = [0x40, 0x15, 0x12, .. Coded(genericType), 1, 0x08, .. Row(ofGenericType)];
        // Starts with 0x44 where the others have 0x40, and goes with the form that carries type
        // arguments after the method's row: here one, the value type.
        byte[] ofMethod = [0x44, 0x12, .. Coded(genericOwner), .. Row(generic), 1, 0x11, .. Coded(value)];
        // The same as ofInstance except for 0x3E in place of the int argument 0x08; it is the
        // entry expected to be missing from the result.
        byte[] shared = [0x40, 0x15, 0x12, .. Coded(genericType), 1, 0x3E, .. Row(ofGenericType)];
        StartRecord first = StartRecord.Read(Record(["KilnEngine"], [Instantiation(0, ofInstance), Instantiation(0, shared), MethodEntry(0, plain)]));
        StartRecord second = StartRecord.Read(Record(["KilnEngine"], [MethodEntry(0, plain), Instantiation(0, ofMethod), Instantiation(0, ofInstance)]));
        // The first record gives the instance and the plain method (shared is dropped); the second
        // repeats both and adds only the generic method. Joined in order of first appearance that
        // makes three: instance, plain, generic method.
        StartRecord joined = StartRecord.Join([first, second]);

        string file = Path.Combine(output, "start-order.mibc");
        Assert.Equal(3, OrderFile.Write(joined, AppContext.BaseDirectory, file));
        using var order = new PEReader(File.OpenRead(file));
        MetadataReader written = order.GetMetadataReader();
        var named = Group(order, "KilnEngine").Select(entry => Describe(written, entry.Method)).ToList();
        Assert.Equal(
            [
                $"{Names.Of(source, genericType)}<Int32>::{source.GetString(source.GetMethodDefinition(ofGenericType).Name)}",
                $"{Names.Of(source, source.GetMethodDefinition(plain).GetDeclaringType())}::{source.GetString(source.GetMethodDefinition(plain).Name)}",
                $"{Names.Of(source, genericOwner)}::{source.GetString(source.GetMethodDefinition(generic).Name)}<{Names.Of(source, value)}>",
            ],
            named);
    }

    // A method of the order file as text: its owner (with the instance's arguments), its name and its own arguments.
    static string Describe(MetadataReader reader, EntityHandle method)
    {
        // Stays empty for a method without type arguments of its own, so the text is then just
        // owner::name.
        string arguments = "";
        if (InTable(method, TableIndex.MethodSpec))
        {
            var (generic, instantiation) = MethodRow(reader, method);
            BlobReader blob = reader.GetBlobReader(instantiation);
            // The header of a generic method's own type arguments.
            Assert.Equal(0x0A, blob.ReadByte());
            var types = new List<string>();
            for (int count = blob.ReadCompressedInteger(); count > 0; count--)
                types.Add(TypeText(reader, ref blob));
            arguments = "<" + string.Join(",", types) + ">";
            // Goes on with the generic method behind the instantiation, which has the owner and
            // the name; the cast below needs it to be a MemberRef.
            method = generic;
        }
        MemberReference reference = reader.GetMemberReference((MemberReferenceHandle)method);
        // Names.Of throws on a TypeSpec, so an instance of a generic type has to be sent to
        // InstanceText first.
        string owner = InTable(reference.Parent, TableIndex.TypeSpec)
            ? InstanceText(reader, reference.Parent)
            : Names.Of(reader, reference.Parent);
        return owner + "::" + reader.GetString(reference.Name) + arguments;
    }

    /// <summary>
    /// Handle kinds that belong to no table make TryGetTableIndex return false, and the answer is
    /// then false.
    /// </summary>
    static bool InTable(EntityHandle handle, TableIndex table) => MetadataTokens.TryGetTableIndex(handle.Kind, out TableIndex of) && of == table;

    // An instance of a generic type, from its row of the TypeSpec table: one column, its signature's blob.
    static unsafe string InstanceText(MetadataReader reader, EntityHandle type)
    {
        BlobReader blob = reader.GetBlobReader(MetadataTokens.BlobHandle(Column(Row(reader, TableIndex.TypeSpec, type), BlobIndexSize(reader))));
        return TypeText(reader, ref blob);
    }

    // A row of the MethodSpec table, read as the table lays it out: the generic method (a coded index, a MethodDef
    // or MemberRef row by its low bit), then the blob of its own type arguments.
    static unsafe (EntityHandle Method, BlobHandle Arguments) MethodRow(MetadataReader reader, EntityHandle method)
    {
        byte* row = Row(reader, TableIndex.MethodSpec, method);
        int blobSize = BlobIndexSize(reader);
        // The row has just two columns, so what the blob index leaves of the row size is the coded
        // index, 2 or 4 bytes wide.
        int codedSize = reader.GetTableRowSize(TableIndex.MethodSpec) - blobSize;
        int coded = Column(row, codedSize);
        // The low bit picks the table and the rest is the row: 7 is row 3 of MemberRef, 6 is row 3
        // of MethodDef.
        EntityHandle generic = MetadataTokens.EntityHandle((coded & 1) == 0 ? TableIndex.MethodDef : TableIndex.MemberRef, coded >> 1);
        return (generic, MetadataTokens.BlobHandle(Column(row + codedSize, blobSize)));
    }

    /// <summary>
    /// Row numbers count from 1, hence the subtraction. The pointer is valid only while the image
    /// behind the reader is open.
    /// </summary>
    static unsafe byte* Row(MetadataReader reader, TableIndex table, EntityHandle handle) =>
        reader.MetadataPointer + reader.GetTableMetadataOffset(table) + (MetadataTokens.GetRowNumber(handle) - 1) * reader.GetTableRowSize(table);

    /// <summary>
    /// Metadata stores blob indexes in 2 bytes while the heap is smaller than 0x10000 bytes and in
    /// 4 from there on.
    /// </summary>
    static int BlobIndexSize(MetadataReader reader) => reader.GetHeapSize(HeapIndex.Blob) < 0x10000 ? 2 : 4;

    /// <summary>
    /// Reads a little-endian number; a size other than 2 is taken as 4. The bytes 0x34, 0x12 give
    /// 0x1234.
    /// </summary>
    static unsafe int Column(byte* at, int size) => size == 2 ? at[0] | at[1] << 8 : at[0] | at[1] << 8 | at[2] << 16 | at[3] << 24;

    /// <summary>
    /// The type as a signature encodes it: the row shifted left by two, with the low bits 0 marking
    /// a type definition. Row 5 becomes 0x14.
    /// </summary>
    static byte[] Coded(TypeDefinitionHandle type) => Compressed(MetadataTokens.GetRowNumber(type) << 2);

    /// <summary>
    /// A method's row goes in without tag bits, unlike the type in Coded.
    /// </summary>
    static byte[] Row(MethodDefinitionHandle method) => Compressed(MetadataTokens.GetRowNumber(method));

    /// <summary>
    /// The compressed integer of metadata signatures, high byte first, its top bits telling the
    /// length: 0x7F stays one byte, 0x80 becomes 0x80 0x80, and 0x4000 becomes 0xC0 0x00 0x40 0x00.
    /// Values must lie between 0 and 0x1FFFFFFF.
    /// </summary>
    static byte[] Compressed(int value) => value switch
    {
        < 0x80 => [(byte)value],
        < 0x4000 => [(byte)(0x80 | value >> 8), (byte)value],
        _ => [(byte)(0xC0 | value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value],
    };

    // A generic entry as the runtime writes it: the header word, the signature's length and the signature, padded.
    static byte[] Instantiation(int assembly, byte[] signature)
    {
        // The length is two bytes, low byte first, and counts the signature without its padding.
        byte[] body = [(byte)signature.Length, (byte)(signature.Length >> 8), .. signature];
        // The outer remainder turns a padding of 4 into 0. A signature of 7 bytes makes a body of
        // 9 and gets 3 zero bytes.
        return [.. Word(0x05010000u | (uint)assembly), .. body, .. new byte[(4 - body.Length % 4) % 4]];
    }

    [Theory]
    [InlineData("empty", "empty")]
    [InlineData("cut inside an entry", "ends inside an entry")]
    [InlineData("unknown entry", "unknown entry")]
    [InlineData("method of an assembly not listed", "names assembly 1 of 1")]
    [InlineData("token that is not a method", "not a method")]
    [InlineData("entry of no length", "entry of 0 bytes")]
    [InlineData("instantiation cut short", "ends inside a generic method")]
    [InlineData("instantiation of an assembly not listed", "names assembly 1 of 1")]
    public void A_damaged_record_is_refused_with_its_reason(string damage, string reason)
    {
        // The smallest sound record, one assembly and one method; two of the cases damage it, the
        // others build their own bytes.
        byte[] whole = Record(["KilnEngine"], [MethodEntry(0, MetadataTokens.MethodDefinitionHandle(1))]);
        // Assembly indexes count from 0, so index 1 is the first one outside a list of one. The
        // cut leaves 5 of the last entry's 8 bytes. The short instantiation announces 9 bytes and
        // has 2. The last arm, for the entry of no length, is a header word whose low part is 0.
        byte[] bytes = damage switch
        {
            "empty" => [],
            "cut inside an entry" => whole[..^3],
            "unknown entry" => [.. whole, .. Word(0x09000000u)],
            "method of an assembly not listed" => Record(["KilnEngine"], [MethodEntry(1, MetadataTokens.MethodDefinitionHandle(1))]),
            "token that is not a method" => Record(["KilnEngine"], [[.. Word(0x04010000u), .. Word(0x02000001u)]]),
            "instantiation cut short" => Record(["KilnEngine"], [[.. Word(0x05010000u), 9, 0, 0x40, 0x15]]),
            "instantiation of an assembly not listed" => Record(["KilnEngine"], [Instantiation(1, [0x40, 0x15, 0x12, 0x04, 1, 0x08, 1])]),
            _ => [.. Word(0x01000000u)],
        };
        // Throws accepts exactly this exception type, so an index or range error escaping from the
        // reader fails the case.
        var failure = Assert.Throws<InvalidDataException>(() => StartRecord.Read(bytes));
        Assert.Contains(reason, failure.Message);
    }

    static bool IsGeneric(MetadataReader reader, MethodDefinitionHandle method)
    {
        MethodDefinition definition = reader.GetMethodDefinition(method);
        if (definition.GetGenericParameters().Count > 0)
            return true;
        // Walks outwards through the enclosing types, as a method without parameters of its own is
        // still generic inside a generic type. A top-level type has a nil declaring type, which
        // ends the loop.
        for (TypeDefinitionHandle type = definition.GetDeclaringType(); !type.IsNil; type = reader.GetTypeDefinition(type).GetDeclaringType())
        {
            if (reader.GetTypeDefinition(type).GetGenericParameters().Count > 0)
                return true;
        }
        return false;
    }

    static byte[] Word(uint value) => BitConverter.GetBytes(value);

    /// <summary>
    /// The assembly's index sits in the low 16 bits of the first word. Row 3 in assembly 0 gives
    /// 0x04010000 and then 0x06000003, the method's full token.
    /// </summary>
    static byte[] MethodEntry(int assembly, MethodDefinitionHandle method) =>
        [.. Word(0x04010000u | (uint)assembly), .. Word((uint)MetadataTokens.GetToken(method))];

    /// <summary>
    /// Three signature bytes after the two of their length make 5, so three zeros fill the entry up
    /// to a multiple of 4.
    /// </summary>
    static byte[] GenericEntry(int assembly) => [.. Word(0x05010000u | (uint)assembly), 3, 0, 0x15, 0x12, 0x08, 0, 0, 0];

    // A header, one entry for each assembly (its simple name, then its display name) and the entries given.
    static byte[] Record(string[] assemblies, List<byte[]> entries)
    {
        var bytes = new List<byte>();
        bytes.AddRange(Word(0x01000040u));
        // With the word before it this makes 0x40 bytes, the length that word states.
        bytes.AddRange(new byte[0x3C]);
        foreach (string assembly in assemblies)
        {
            var body = new List<byte>(new byte[0x20]);
            body.AddRange(Padded(assembly));
            body.AddRange(Padded(assembly + ", Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"));
            // The length includes this word itself. For KilnEngine the body is 32 + 12 + 68 = 112
            // bytes, so the word is 0x02000074. An assembly's place in the array is the index the
            // method entries use.
            bytes.AddRange(Word(0x02000000u | (uint)(body.Count + 4)));
            bytes.AddRange(body);
        }
        foreach (byte[] entry in entries)
            bytes.AddRange(entry);
        return [.. bytes];
    }

    /// <summary>
    /// The terminating zero is counted before padding: KilnEngine is 11 bytes with it and takes 12.
    /// </summary>
    static byte[] Padded(string text)
    {
        byte[] name = Encoding.UTF8.GetBytes(text + "\0");
        return [.. name, .. new byte[(4 - name.Length % 4) % 4]];
    }

    // The methods of the group for one assembly, as the compiler reads them: the method, its weight, pop.
    static List<(EntityHandle Method, double Weight)> Group(PEReader image, string assembly)
    {
        MetadataReader reader = image.GetMetadataReader();
        // The entry point of the order file, a method that loads each assembly's name and then the
        // token of its group; Single fails if there is none or more than one.
        MethodDefinitionHandle dictionary = reader.MethodDefinitions.Single(m => reader.GetString(reader.GetMethodDefinition(m).Name) == "AssemblyDictionary");
        MethodDefinitionHandle? group = null;
        string? name = null;
        foreach ((ILOpCode code, int operand, _) in Instructions(image, dictionary))
        {
            // The name stays in force until the next string, so a token is matched to the string
            // loaded last before it.
            if (code == ILOpCode.Ldstr)
                name = reader.GetUserString(MetadataTokens.UserStringHandle(operand));
            else if (code == ILOpCode.Ldtoken && name == assembly)
                group = (MethodDefinitionHandle)MetadataTokens.EntityHandle(operand);
        }
        // Fails here, with a clear cause, when the file has no group for the assembly.
        Assert.NotNull(group);
        var methods = new List<(EntityHandle, double)>();
        EntityHandle method = default;
        foreach ((ILOpCode code, int operand, double weight) in Instructions(image, group.Value))
        {
            // A method's token comes before its weight, so the entry is added when the weight
            // arrives; the list keeps the order of the instructions.
            if (code == ILOpCode.Ldtoken)
                method = MetadataTokens.EntityHandle(operand);
            else if (code == ILOpCode.Ldc_r8)
                methods.Add((method, weight));
        }
        return methods;
    }

    // The few instructions an order file is made of.
    static List<(ILOpCode Code, int Operand, double Weight)> Instructions(PEReader image, MethodDefinitionHandle method)
    {
        MetadataReader reader = image.GetMetadataReader();
        BlobReader body = image.GetMethodBody(reader.GetMethodDefinition(method).RelativeVirtualAddress).GetILReader();
        var result = new List<(ILOpCode, int, double)>();
        while (body.RemainingBytes > 0)
        {
            var code = (ILOpCode)body.ReadByte();
            // The accepted instructions all have one-byte opcodes. Any other one throws, because
            // its operand length is not known here and the rest of the body would be misread.
            result.Add(code switch
            {
                ILOpCode.Ldstr or ILOpCode.Ldtoken => (code, body.ReadInt32(), 0),
                ILOpCode.Ldc_r8 => (code, 0, body.ReadDouble()),
                ILOpCode.Pop or ILOpCode.Ret => (code, 0, 0),
                _ => throw new InvalidDataException($"an order file holds {code}"),
            });
        }
        return result;
    }

    // A method signature as text, read byte by byte: a walk of its own, apart from the tool's copy.
    static string Signature(MetadataReader reader, BlobHandle signature)
    {
        BlobReader blob = reader.GetBlobReader(signature);
        SignatureHeader header = blob.ReadSignatureHeader();
        // The count of generic parameters is present in the blob only if the header says so;
        // reading it otherwise would shift everything after it.
        int generic = header.IsGeneric ? blob.ReadCompressedInteger() : 0;
        int parameters = blob.ReadCompressedInteger();
        var types = new List<string>();
        // Runs once more than there are parameters, because the return type comes first and ends
        // up in types[0].
        for (int i = 0; i <= parameters; i++)
            types.Add(TypeText(reader, ref blob));
        return $"{header} `{generic} {types[0]}({string.Join(",", types.Skip(1))})";
    }

    /// <summary>
    /// Reads one type and leaves the reader just behind it. BlobReader is a struct, so it has to be
    /// passed by ref or the caller would read the same bytes again.
    /// </summary>
    static string TypeText(MetadataReader reader, ref BlobReader blob)
    {
        var code = (SignatureTypeCode)blob.ReadByte();
        switch (code)
        {
            case SignatureTypeCode.Pointer:
                return TypeText(reader, ref blob) + "*";
            case SignatureTypeCode.ByReference:
                return TypeText(reader, ref blob) + "&";
            case SignatureTypeCode.SZArray:
                return TypeText(reader, ref blob) + "[]";
            case SignatureTypeCode.Pinned:
                return TypeText(reader, ref blob) + " pinned";
            case SignatureTypeCode.RequiredModifier or SignatureTypeCode.OptionalModifier:
                // The modifier is stored ahead of the type it modifies, so it is read first though
                // it is written last.
                string modifier = Names.Of(reader, blob.ReadTypeHandle());
                return TypeText(reader, ref blob) + (code == SignatureTypeCode.RequiredModifier ? " modreq(" : " modopt(") + modifier + ")";
            // SignatureTypeCode has no separate names for these two codes, hence the casts. Both
            // give the bare type name, so the text doesn't tell class from value type.
            case (SignatureTypeCode)SignatureTypeKind.Class or (SignatureTypeCode)SignatureTypeKind.ValueType:
                return Names.Of(reader, blob.ReadTypeHandle());
            case SignatureTypeCode.GenericTypeInstance:
                // The open type follows with its own class or value type code, which the recursive
                // call consumes.
                string open = TypeText(reader, ref blob);
                var arguments = new List<string>();
                for (int count = blob.ReadCompressedInteger(); count > 0; count--)
                    arguments.Add(TypeText(reader, ref blob));
                return open + "<" + string.Join(",", arguments) + ">";
            case SignatureTypeCode.GenericTypeParameter:
                return "!" + blob.ReadCompressedInteger();
            case SignatureTypeCode.GenericMethodParameter:
                return "!!" + blob.ReadCompressedInteger();
            case SignatureTypeCode.Array:
                string element = TypeText(reader, ref blob);
                // After the element come the rank, the counted sizes and the counted lower bounds,
                // the bounds being signed. Int32 with rank 2, no sizes and two bounds of 0 gives
                // Int32[2:0,0].
                int rank = blob.ReadCompressedInteger();
                var shape = new List<int>();
                for (int sizes = blob.ReadCompressedInteger(); sizes > 0; sizes--)
                    shape.Add(blob.ReadCompressedInteger());
                for (int bounds = blob.ReadCompressedInteger(); bounds > 0; bounds--)
                    shape.Add(blob.ReadCompressedSignedInteger());
                return element + "[" + rank + ":" + string.Join(",", shape) + "]";
            case SignatureTypeCode.FunctionPointer:
                SignatureHeader header = blob.ReadSignatureHeader();
                int parameters = blob.ReadCompressedInteger();
                var types = new List<string>();
                // As in Signature, the return type comes first, so there is one type more than
                // parameters.
                for (int i = 0; i <= parameters; i++)
                    types.Add(TypeText(reader, ref blob));
                return $"method {header} {types[0]}({string.Join(",", types.Skip(1))})";
            default:
                // Simple types have no further bytes and are given by their enum name, such as
                // Int32.
                return code.ToString();
        }
    }

    /// <summary>Types by their full names, wherever they are defined.</summary>
    static class Names
    {
        /// <summary>
        /// Definition and Reference must build the same text for the same type, as the tests
        /// compare one against the other. Other kinds, a TypeSpec among them, throw.
        /// </summary>
        public static string Of(MetadataReader reader, EntityHandle type) => type.Kind switch
        {
            HandleKind.TypeDefinition => Definition(reader, (TypeDefinitionHandle)type),
            HandleKind.TypeReference => Reference(reader, (TypeReferenceHandle)type),
            _ => throw new InvalidOperationException(type.Kind.ToString()),
        };

        static string Definition(MetadataReader reader, TypeDefinitionHandle handle)
        {
            TypeDefinition type = reader.GetTypeDefinition(handle);
            TypeDefinitionHandle outer = type.GetDeclaringType();
            // The namespace is taken from the outermost type only, and a slash sets off each
            // nested name: Space.Outer/Inner.
            return outer.IsNil ? reader.GetString(type.Namespace) + "." + reader.GetString(type.Name)
                : Definition(reader, outer) + "/" + reader.GetString(type.Name);
        }

        static string Reference(MetadataReader reader, TypeReferenceHandle handle)
        {
            TypeReference type = reader.GetTypeReference(handle);
            // A nested type's reference has its enclosing type as scope, where a top-level one
            // has, for example, its assembly.
            return type.ResolutionScope.Kind == HandleKind.TypeReference
                ? Reference(reader, (TypeReferenceHandle)type.ResolutionScope) + "/" + reader.GetString(type.Name)
                : reader.GetString(type.Namespace) + "." + reader.GetString(type.Name);
        }
    }
}
