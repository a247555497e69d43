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
}
