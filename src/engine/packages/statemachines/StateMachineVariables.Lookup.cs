using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class StateMachineVariables
{
    // Name to variable, first of each name in kind order. Rebuilt by Init, after an array is replaced and after
    // a variable is renamed, in this set or in another that holds it too.
    readonly Dictionary<string, StateMachineVariable> byName = new(StringComparer.Ordinal);
    bool stale = true;
    object? builtAfter;

    /// <summary>Number of variables of every kind.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (int k = 0; k < KindCount; k++)
                count += ArrayAt(k)?.Length ?? 0;
            return count;
        }
    }

    /// <summary>Builds the lookup by name and readies every variable.</summary>
    public void Init()
    {
        Rebuild();
        for (int k = 0; k < KindCount; k++)
        {
            foreach (var variable in ArrayAt(k) ?? [])
                variable?.Init();
        }
    }

    /// <summary>Builds the lookup again, as after a change of names the lookup has not heard of.</summary>
    public void Reinit() => Init();

    void Rebuild()
    {
        byName.Clear();
        for (int k = 0; k < KindCount; k++)
        {
            foreach (var variable in ArrayAt(k) ?? [])
            {
                if (variable is null)
                    continue;
                if (variable.Name is { } name)
                    byName.TryAdd(name, variable);
            }
        }
        stale = false;
        builtAfter = State.renames;
    }

    Dictionary<string, StateMachineVariable> Lookup()
    {
        if (stale || !ReferenceEquals(builtAfter, State.renames))
            Rebuild();
        return byName;
    }

    // A rename can uncover another variable of the old name or come before the holder of the new one in kind
    // order: every set's lookup is built again at its next use.
    internal static void Renamed() => State.renames = new();

    /// <summary>Every variable, in kind order.</summary>
    public StateMachineVariable[] GetAllVariables()
    {
        var all = new List<StateMachineVariable>(Count);
        for (int k = 0; k < KindCount; k++)
            AddNonNull(all, ArrayAt(k));
        return [.. all];
    }

    public StateMachineVariable[] GetAllVariablesSorted() => Sorted(GetAllVariables());

    /// <summary>The variables of one kind; none for a kind the set does not keep.</summary>
    public StateMachineVariable[] GetVariables(StateMachineVariableKind kind)
    {
        var all = new List<StateMachineVariable>();
        int k = IndexOfKind(kind);
        if (k >= 0)
            AddNonNull(all, ArrayAt(k));
        return [.. all];
    }

    public StateMachineVariable[] GetVariablesSorted(StateMachineVariableKind kind) => Sorted(GetVariables(kind));

    public bool Contains(string? name) => name is not null && Lookup().ContainsKey(name);

    public bool Contains(StateMachineVariable? variable)
    {
        if (variable is null)
            return false;
        for (int k = 0; k < KindCount; k++)
        {
            if (Array.IndexOf(ArrayAt(k) ?? [], variable) >= 0)
                return true;
        }
        return false;
    }

    /// <summary>The position of the first variable of that name in <see cref="GetAllVariables"/>; -1 when there is none.</summary>
    public int IndexOf(string? name)
    {
        int at = 0;
        for (int k = 0; k < KindCount; k++)
        {
            foreach (var variable in ArrayAt(k) ?? [])
            {
                if (variable is null)
                    continue;
                if (variable.Name == name)
                    return at;
                at++;
            }
        }
        return -1;
    }

    /// <summary>The variable of that name, of any kind, or null.</summary>
    public StateMachineVariable? FindVariable(string? name) =>
        name is not null && Lookup().TryGetValue(name, out var found) ? found : null;

    /// <summary>The variable of that name and kind, or null.</summary>
    public StateMachineVariable? Find(StateMachineVariableKind kind, string? name)
    {
        if (name is null)
            return null;
        if (Lookup().TryGetValue(name, out var found) && found.VariableType == kind)
            return found;
        // Another kind may hold the name first; look through this kind's own array.
        int k = IndexOfKind(kind);
        foreach (var variable in k >= 0 ? ArrayAt(k) ?? [] : [])
        {
            if (variable is not null && variable.Name == name)
                return variable;
        }
        return null;
    }

    /// <summary>The variable of that name whose class is <typeparamref name="T"/> or derives from it, or null.</summary>
    public T? Find<T>(string? name) where T : StateMachineVariable
    {
        if (name is null)
            return null;
        if (Lookup().TryGetValue(name, out var found) && found is T typed)
            return typed;
        for (int k = 0; k < KindCount; k++)
        {
            if (ArrayAt(k) is not T[] array)
                continue;
            foreach (var variable in array)
            {
                if (variable is not null && variable.Name == name)
                    return variable;
            }
        }
        return null;
    }

    public StateMachineVariable? GetVariable(string? name) => FindVariable(name);

    public StateMachineVariable? GetVariable(StateMachineVariableKind kind, string? name) => Find(kind, name);

    static void AddNonNull(List<StateMachineVariable> into, StateMachineVariable[]? variables)
    {
        foreach (var variable in variables ?? [])
        {
            if (variable is not null)
                into.Add(variable);
        }
    }

    static StateMachineVariable[] Sorted(StateMachineVariable[] variables)
    {
        Array.Sort(variables, static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return variables;
    }
}
