using System;
using System.Collections.Frozen;
using System.Collections.Generic;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Full names of the record types that have struct stores; the encoder sends them as records.</summary>
    public static FrozenSet<string> listManagedStructTypes => RecordTypeNames.All;

    /// <summary>One further record type sent as a record: the engine's record of mathematical functions.</summary>
    public static readonly FrozenSet<string> listStructTypes = FrozenSet.Create(StringComparer.Ordinal, "KilnEngine.ScalarMath");

    /// <summary>Enumerations sent by value name; empty, so enumerations travel as objects.</summary>
    public static readonly FrozenSet<string> listManagedEnumTypes = FrozenSet<string>.Empty;

    /// <summary>
    /// The record types' names, made when the encoder first asks: naming them loads every record type and the
    /// assemblies that define them, which the start does not need.
    /// </summary>
    static class RecordTypeNames
    {
        public static readonly FrozenSet<string> All = Make();

        static FrozenSet<string> Make()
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
}
