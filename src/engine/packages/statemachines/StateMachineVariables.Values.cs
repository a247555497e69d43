using System;

namespace KilnEngine;

public partial class StateMachineVariables
{
    internal static Kept State => AreaState<StateMachinesState>.Current.StateMachineVariables;

    /// <summary>What StateMachineVariables keeps in one engine run, part of <see cref="StateMachinesState"/>.</summary>
    internal sealed class Kept
    {
        public StateMachineVariables? globals;
        public bool GlobalVariablesSynced;

        // Made anew at every rename of a variable: a set whose lookup was built under another one builds it again.
        public object renames = new();
    }

    /// <summary>The package's global variables, which every machine can reach by name.</summary>
    public static StateMachineVariables GlobalVariables => State.globals ??= new StateMachineVariables();

    /// <summary>Set once the globals have been brought in line with their saved form.</summary>
    public static bool GlobalVariablesSynced { get => State.GlobalVariablesSynced; set => State.GlobalVariablesSynced = value; }

    /// <summary>Whether both sets hold the same names with the same kinds.</summary>
    public static bool AreCompatible(StateMachineVariables? a, StateMachineVariables? b)
    {
        if (a is null || b is null)
            return false;
        var mine = a.GetAllVariables();
        if (mine.Length != b.Count)
            return false;
        foreach (var variable in mine)
        {
            if (b.Find(variable.VariableType, variable.Name) is null)
                return false;
        }
        return true;
    }

    /// <summary>Each variable of this set takes the value of the source's variable of its name and kind, where there is one.</summary>
    public void OverrideVariableValues(StateMachineVariables source)
    {
        ArgumentNullException.ThrowIfNull(source);
        foreach (var variable in GetAllVariables())
        {
            if (source.Find(variable.VariableType, variable.Name) is { } from)
                CopyValue(from, variable);
        }
    }

    /// <summary>Each variable of the source gives its value to this set's variable of its name and kind, which must exist.</summary>
    public void ApplyVariableValues(StateMachineVariables source)
    {
        ArgumentNullException.ThrowIfNull(source);
        foreach (var from in source.GetAllVariables())
        {
            var into = Find(from.VariableType, from.Name)
                ?? throw new InvalidOperationException($"The set has no {from.VariableType} variable '{from.Name}' to take the source's value.");
            CopyValue(from, into);
        }
    }

    /// <summary>As <see cref="ApplyVariableValues"/>, but a source variable that is none or has no match is passed over.</summary>
    public void ApplyVariableValuesCarefully(StateMachineVariables? source)
    {
        if (source is null)
            return;
        foreach (var from in source.GetAllVariables())
        {
            if (!from.IsNone && Find(from.VariableType, from.Name) is { } into && !ReferenceEquals(from, into))
                CopyValue(from, into);
        }
    }

    /// <summary>
    /// The global variable of that name. When this set holds a variable of the same name and kind, it takes the
    /// global's value and is returned instead. Null when there is no such global.
    /// </summary>
    public StateMachineVariable? LoadGlobalVariable(string? name)
    {
        if (GlobalVariables.FindVariable(name) is not { } global)
            return null;
        if (ReferenceEquals(this, GlobalVariables) || Find(global.VariableType, name) is not { } local)
            return global;
        CopyValue(global, local);
        return local;
    }

    /// <summary>Copies the value of one variable into another of the same kind.</summary>
    internal static void CopyValue(StateMachineVariable from, StateMachineVariable into)
    {
        switch (into)
        {
            case StateMachineArrayVariable array when from is StateMachineArrayVariable source:
                array.CopyElements(source);
                break;
            case StateMachineEnumVariable e when from is StateMachineEnumVariable source:
                e.EnumTypeName = source.EnumTypeName;
                e.Value = source.Value;
                break;
            default:
                into.RawValue = from.RawValue;
                break;
        }
    }
}
