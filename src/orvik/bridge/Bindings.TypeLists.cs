using System;
using System.Collections.Frozen;
using System.Collections.Generic;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Full names of the record types that have struct stores; the encoder sends them as records.</summary>
    public static readonly FrozenSet<string> listManagedStructTypes = RecordNames();

    /// <summary>One further record type sent as a record: the engine's record of mathematical functions.</summary>
    public static readonly FrozenSet<string> listStructTypes = FrozenSet.Create(StringComparer.Ordinal, "KilnEngine.ScalarMath");

    /// <summary>Enumerations sent by value name; empty, so enumerations travel as objects.</summary>
    public static readonly FrozenSet<string> listManagedEnumTypes = FrozenSet<string>.Empty;

    static FrozenSet<string> RecordNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in EntryCatalog.RecordTypes)
        {
            if (type.FullName is { } name)
                names.Add(name);
        }
        return names.ToFrozenSet(StringComparer.Ordinal);
    }
}
