using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Orvik.StartOrder;

/// <summary>One method a start ran: the assembly that defines it and its method token there.</summary>
readonly record struct RecordedMethod(string Assembly, int Token);

/// <summary>
/// The runtime's record of a start (its multicore start-up profile): the assemblies it loaded and the methods it
/// made ready, in the order the start first needed them. Only methods named by their own token are read; generic
/// instantiations, which the record writes as signatures, are passed over.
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
