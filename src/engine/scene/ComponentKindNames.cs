using System;
using System.Collections.Generic;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// The component kinds that may be named by text: only kinds registered here resolve, never any other type
/// of the process. A kind answers to its bare name, its full name, and its full name without "KilnEngine.".
/// </summary>
public static class ComponentKindNames
{
    const string RootNamespace = "KilnEngine.";

    static readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    static readonly Lock gate = new();
    static Func<IEnumerable<Type>>? waiting;

    public static void Register(Type kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (!typeof(Component).IsAssignableFrom(kind))
            throw new ArgumentException($"{kind.Name} is not a component kind.", nameof(kind));
        lock (gate)
        {
            RegisterWaiting();
            // A bare name shared by two kinds keeps the first; the full names still tell them apart.
            byName.TryAdd(kind.Name, kind);
            string full = kind.FullName ?? kind.Name;
            byName[full] = kind;
            if (full.StartsWith(RootNamespace, StringComparison.Ordinal))
                byName[full[RootNamespace.Length..]] = kind;
        }
    }

    public static void RegisterAll(IEnumerable<Type> kinds)
    {
        foreach (Type kind in kinds)
            Register(kind);
    }

    /// <summary>
    /// Registers the kinds <paramref name="kinds"/> gives when a name is first resolved, not now: each kind is loaded as
    /// it is read, and a run whose library names none never loads them.
    /// </summary>
    public static void RegisterAllOnFirstUse(Func<IEnumerable<Type>> kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        lock (gate)
        {
            Func<IEnumerable<Type>>? before = waiting;
            waiting = before is null || before == kinds ? kinds : () => [.. before(), .. kinds()];
        }
    }

    static void RegisterWaiting()
    {
        if (waiting is not { } kinds)
            return;
        waiting = null;
        RegisterAll(kinds());
    }

    /// <summary>The registered kind of that name, or null.</summary>
    public static Type? Resolve(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        lock (gate)
        {
            RegisterWaiting();
            return byName.TryGetValue(name, out Type? kind) ? kind : null;
        }
    }
}
