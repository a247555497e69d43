using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace Orvik.Generator;

/// <summary>One entry as the generator will write it: where it sits and which method it calls.</summary>
sealed class EntryModel
{
    public EntryModel(int part, int slot, string name, string readable, IMethodSymbol method, bool newHandle, Location? location)
    {
        Part = part;
        Slot = slot;
        Name = name;
        Readable = readable;
        Method = method;
        NewHandle = newHandle;
        Location = location;
    }

    public int Part { get; }
    public int Slot { get; }

    /// <summary>The name from the slot list (G-number, box or relay name).</summary>
    public string Name { get; }

    /// <summary>The name that says what it does, as the header writes it.</summary>
    public string Readable { get; }

    public IMethodSymbol Method { get; }
    public bool NewHandle { get; }
    public Location? Location { get; }

    /// <summary>A character result crosses as its whole 16-bit code unit rather than one byte.</summary>
    public bool WideChars { get; set; }

    /// <summary>The order of the handle lookups and kind tests.</summary>
    public KindTests Tests { get; set; }

    public List<ParameterPlan> Parameters { get; } = new();
    public ValueShape Result { get; set; } = null!;
}

/// <summary>How one parameter is taken from the native side.</summary>
sealed class ParameterPlan
{
    public ParameterPlan(string name, string nativeType, string cType)
    {
        Name = name;
        NativeType = nativeType;
        CType = cType;
    }

    public string Name { get; }
    public string NativeType { get; }
    public string CType { get; }
    public List<string> Before { get; } = new();
    public string Argument { get; set; } = "";
    public List<string> After { get; } = new();

    /// <summary>An object handle passed by value: its lookup and its kind test can be written apart.</summary>
    public bool IsObject { get; set; }

    /// <summary>An object whose kind is tested: a test that can fail (an argument of any kind has none).</summary>
    public bool IsTested { get; set; }

    /// <summary>An object reached through a pointer: looked up and tested together, among the lookups.</summary>
    public bool IsObjectByPointer { get; set; }

    /// <summary>The statement that looks the handle up (or copies the record out of its store), when written apart.</summary>
    public string? Lookup { get; set; }

    /// <summary>The statement that tests the looked-up object's kind, when written apart.</summary>
    public string? Test { get; set; }

    /// <summary>For an object that cannot be none: the check that one was given, made after every kind test.</summary>
    public string? Presence { get; set; }

    /// <summary>The argument once the lookup and test are written apart.</summary>
    public string SeparateArgument { get; set; } = "";
}

/// <summary>
/// The order in which an entry looks up its handles and tests their kinds; the same numbers as the runtime's
/// <c>KindTests</c>, which the declarations name.
/// </summary>
enum KindTests
{
    InTurn,
    LookupsFirst,
    InstanceLast,
    LookupsFirstInstanceLast,
    InstanceAfter,
}
