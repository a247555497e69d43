using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection.Metadata;
using System.Text;

namespace Orvik.StartOrder;

/// <summary>
/// One method a start ran: the assembly that defines it and its method token there, and for an instantiation of a
/// generic method or of a method of a generic type, the types it was made for.
/// </summary>
readonly record struct RecordedMethod(string Assembly, int Token, RecordedInstantiation? Instantiation = null);

/// <summary>
/// The types a generic method was made for: its owner (an instance of a generic type, or the plain type that
/// defines it) and the method's own type arguments. Two are the same when they name the same types.
/// </summary>
sealed record RecordedInstantiation(RecordedType Owner, IReadOnlyList<RecordedType> MethodArguments)
{
    public bool Equals(RecordedInstantiation? other) => other is not null && Text == other.Text;

    public override int GetHashCode() => Text.GetHashCode(StringComparison.Ordinal);

    string Text => Owner + "::<" + string.Join(",", MethodArguments) + ">";
}

/// <summary>A type of an instantiation in a start record.</summary>
abstract record RecordedType;

/// <summary>A type the signature names by its code alone: a number, a character, <c>object</c>, <c>string</c>…</summary>
sealed record ElementType(SignatureTypeCode Code) : RecordedType
{
    public override string ToString() => Code.ToString();
}

/// <summary>A type by its definition in an assembly.</summary>
sealed record DefinedType(string Assembly, int Token, bool IsValueType) : RecordedType
{
    public override string ToString() => $"{Assembly}:{Token:x8}";
}

/// <summary>Any reference type, where the code made is shared by all of them.</summary>
sealed record SharedType : RecordedType
{
    public override string ToString() => "shared";
}

/// <summary>A generic type with its arguments.</summary>
sealed record InstanceType(DefinedType Definition, IReadOnlyList<RecordedType> Arguments) : RecordedType
{
    public override string ToString() => Definition + "<" + string.Join(",", Arguments) + ">";
}

/// <summary>A pointer to, a reference to or a one-dimensional array of a type.</summary>
sealed record ElementOfType(SignatureTypeCode Code, RecordedType Element) : RecordedType
{
    public override string ToString() => Code + "(" + Element + ")";
}

/// <summary>
/// The runtime's record of a start (its multicore start-up profile): the assemblies it loaded and the methods it
/// made ready, in the order the start first needed them. Methods are named by their token, generic instantiations
/// by a signature that names each type by its assembly and token; an instantiation of a form this reader does not
/// know is passed over.
/// </summary>
sealed class StartRecord
{
    const int HeaderKind = 1;
    const int ModuleKind = 2;
    const int DependencyKind = 3;
    const int MethodKind = 4;
    const int GenericMethodKind = 5;
    // The method token's table: method definitions.
    const int MethodDefinitionTable = 0x06;

    public IReadOnlyList<string> Assemblies { get; }
    public IReadOnlyList<RecordedMethod> Methods { get; }

    StartRecord(IReadOnlyList<string> assemblies, IReadOnlyList<RecordedMethod> methods)
    {
        Assemblies = assemblies;
        Methods = methods;
    }

    public static StartRecord Read(ReadOnlySpan<byte> bytes)
    {
        var assemblies = new List<string>();
        var methods = new List<RecordedMethod>();
        var seen = new HashSet<RecordedMethod>();
        int at = 0;
        bool headerRead = false;
        while (at < bytes.Length)
        {
            uint word = Word(bytes, at);
            int kind = (int)(word >> 24);
            int low = (int)(word & 0xFFFF);
            switch (kind)
            {
                case HeaderKind when !headerRead && at == 0:
                    headerRead = true;
                    at += Length(bytes, at, low);
                    break;
                case ModuleKind when headerRead:
                    int length = Length(bytes, at, low);
                    assemblies.Add(ModuleName(bytes.Slice(at, length)));
                    at += length;
                    break;
                case DependencyKind when headerRead:
                    at += 4;
                    break;
                case MethodKind when headerRead:
                    if (low >= assemblies.Count)
                        throw new InvalidDataException($"the start record names assembly {low} of {assemblies.Count} at byte {at}");
                    int token = (int)Word(bytes, at + 4);
                    if (token >> 24 != MethodDefinitionTable)
                        throw new InvalidDataException($"the start record names token {token:x8}, not a method, at byte {at}");
                    var method = new RecordedMethod(assemblies[low], token);
                    if (seen.Add(method))
                        methods.Add(method);
                    at += 8;
                    break;
                case GenericMethodKind when headerRead:
                    if (at + 6 > bytes.Length)
                        throw new InvalidDataException($"the start record ends inside a generic method at byte {at}");
                    int signature = bytes[at + 4] | bytes[at + 5] << 8;
                    if (at + 6 + signature > bytes.Length)
                        throw new InvalidDataException($"the start record ends inside a generic method at byte {at}");
                    if (low >= assemblies.Count)
                        throw new InvalidDataException($"the start record names assembly {low} of {assemblies.Count} at byte {at}");
                    if (Instantiation(bytes.Slice(at + 6, signature), assemblies, low) is { } generic && seen.Add(generic))
                        methods.Add(generic);
                    at += 4 + ((2 + signature + 3) & ~3);
                    break;
                default:
                    throw new InvalidDataException($"the start record has an unknown entry {word:x8} at byte {at}");
            }
        }
        if (!headerRead)
            throw new InvalidDataException("the start record is empty");
        return new StartRecord(assemblies, methods);
    }

    /// <summary>Several records of one program as one, in the order given: a method keeps its first place.</summary>
    public static StartRecord Join(IEnumerable<StartRecord> records)
    {
        var assemblies = new List<string>();
        var methods = new List<RecordedMethod>();
        var seen = new HashSet<RecordedMethod>();
        foreach (StartRecord record in records)
        {
            assemblies.AddRange(record.Assemblies.Where(name => !assemblies.Contains(name)));
            methods.AddRange(record.Methods.Where(seen.Add));
        }
        return new StartRecord(assemblies, methods);
    }

    // The runtime's own signature flags for a method: its owner type comes first, then the method's row in the
    // owner's assembly, then the method's type arguments. Other forms (stubs, slots, references) are not read.
    const byte OwnerTypeFlag = 0x40;
    const byte MethodArgumentsFlag = 0x04;
    // Its own element types: any reference type in shared code, and a type of another assembly of the record.
    const byte SharedElement = 0x3E;
    const byte OtherAssemblyElement = 0x3F;

    /// <summary>A generic instantiation of the record, or null for one in a form not read here.</summary>
    static RecordedMethod? Instantiation(ReadOnlySpan<byte> signature, List<string> assemblies, int assembly)
    {
        var reader = new SignatureReader(signature, assemblies);
        if (reader.Byte() is not { } flags || (flags & ~(OwnerTypeFlag | MethodArgumentsFlag)) != 0 || (flags & OwnerTypeFlag) == 0)
            return null;
        RecordedType? owner = reader.Type(assemblies[assembly]);
        if (owner is null || reader.Number() is not { } row || row == 0 || row > 0xFFFFFF)
            return null;
        var arguments = new List<RecordedType>();
        if ((flags & MethodArgumentsFlag) != 0)
        {
            if (reader.Number() is not { } count || count == 0)
                return null;
            for (int i = 0; i < count; i++)
            {
                if (reader.Type(assemblies[assembly]) is not { } argument)
                    return null;
                arguments.Add(argument);
            }
        }
        DefinedType? definition = owner switch
        {
            InstanceType instance => instance.Definition,
            DefinedType plain => plain,
            _ => null,
        };
        if (definition is null || !reader.AtEnd || (arguments.Count == 0 && owner is not InstanceType))
            return null;
        return new RecordedMethod(definition.Assembly, 0x06000000 | row, new RecordedInstantiation(owner, arguments));
    }

    /// <summary>Reads the types of a generic instantiation's signature; null at anything it does not know.</summary>
    ref struct SignatureReader(ReadOnlySpan<byte> bytes, List<string> assemblies)
    {
        readonly ReadOnlySpan<byte> bytes = bytes;
        int at;

        public readonly bool AtEnd => at == bytes.Length;

        public byte? Byte() => at < bytes.Length ? bytes[at++] : null;

        public int? Number()
        {
            if (Byte() is not { } first)
                return null;
            if ((first & 0x80) == 0)
                return first;
            if ((first & 0xC0) == 0x80)
                return Byte() is { } second ? (first & 0x3F) << 8 | second : null;
            if ((first & 0xE0) != 0xC0 || at + 3 > bytes.Length)
                return null;
            int value = (first & 0x1F) << 24 | bytes[at] << 16 | bytes[at + 1] << 8 | bytes[at + 2];
            at += 3;
            return value;
        }

        public RecordedType? Type(string assembly, int depth = 0)
        {
            if (depth > 16 || Byte() is not { } element)
                return null;
            switch (element)
            {
                case SharedElement:
                    return new SharedType();
                case OtherAssemblyElement:
                    return Number() is { } index && index < assemblies.Count ? Type(assemblies[index], depth + 1) : null;
                case (byte)SignatureTypeKind.Class or (byte)SignatureTypeKind.ValueType:
                    // A type by its definition: the coded index's low bits say which table, and only definitions occur.
                    if (Number() is not { } coded || (coded & 3) != 0 || coded >> 2 == 0)
                        return null;
                    return new DefinedType(assembly, 0x02000000 | coded >> 2, element == (byte)SignatureTypeKind.ValueType);
                case (byte)SignatureTypeCode.GenericTypeInstance:
                    if (Type(assembly, depth + 1) is not DefinedType definition || Number() is not { } count || count == 0)
                        return null;
                    var arguments = new List<RecordedType>();
                    for (int i = 0; i < count; i++)
                    {
                        if (Type(assembly, depth + 1) is not { } argument)
                            return null;
                        arguments.Add(argument);
                    }
                    return new InstanceType(definition, arguments);
                case (byte)SignatureTypeCode.Pointer or (byte)SignatureTypeCode.ByReference or (byte)SignatureTypeCode.SZArray:
                    return Type(assembly, depth + 1) is { } inner ? new ElementOfType((SignatureTypeCode)element, inner) : null;
                case >= (byte)SignatureTypeCode.Boolean and <= (byte)SignatureTypeCode.String:
                case (byte)SignatureTypeCode.IntPtr or (byte)SignatureTypeCode.UIntPtr or (byte)SignatureTypeCode.Object:
                    return new ElementType((SignatureTypeCode)element);
                default:
                    return null;
            }
        }
    }

    static uint Word(ReadOnlySpan<byte> bytes, int at)
    {
        if (at + 4 > bytes.Length)
            throw new InvalidDataException($"the start record ends inside an entry at byte {at}");
        return BitConverter.ToUInt32(bytes.Slice(at, 4));
    }

    static int Length(ReadOnlySpan<byte> bytes, int at, int length)
    {
        if (length < 4 || at + length > bytes.Length)
            throw new InvalidDataException($"the start record has an entry of {length} bytes at byte {at}");
        return length;
    }

    // A module entry ends with the assembly's simple name and then its display name ("orvik, Version=…").
    static string ModuleName(ReadOnlySpan<byte> entry)
    {
        string text = Encoding.UTF8.GetString(entry);
        int display = text.IndexOf(", Version=", StringComparison.Ordinal);
        if (display < 0)
            throw new InvalidDataException("the start record has an assembly without a name");
        int start = text.LastIndexOf('\0', display) + 1;
        string name = text[start..display];
        // The simple name is written just before the display name, which begins with it again.
        if (name.Length % 2 == 0 && name[..(name.Length / 2)] == name[(name.Length / 2)..])
            name = name[..(name.Length / 2)];
        return name;
    }
}
