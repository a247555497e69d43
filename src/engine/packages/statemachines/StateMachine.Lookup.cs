using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class StateMachine : IComparable
{
    public bool HasState(string? stateName) => FindState(stateName) is not null;

    /// <summary>The state of that name, or null.</summary>
    public StateMachineState? FindState(string? stateName)
    {
        if (stateName is null)
            return null;
        var known = StateList;
        for (int i = 0; i < known.Length; i++)
        {
            if (known[i] is { } state && state.Name == stateName)
                return state;
        }
        return null;
    }

    /// <summary>The scene object an owner reference names for this machine: its own owner's unless the reference names another.</summary>
    public SceneObject? SceneObjectOf(StateMachineOwnerReference? owner) =>
        owner is null || owner.UseOwner ? OwnerSceneObject : owner.SceneObject;

    /// <summary>Orders machines by their full label; anything that is not a machine comes first.</summary>
    public int CompareTo(object? other) =>
        other is StateMachine machine ? string.CompareOrdinal(FullLabel(this), FullLabel(machine)) : 1;

    /// <summary>The machine's variable of that name and kind, else the global one; null when neither has it.</summary>
    public T? FindVariable<T>(string? variableName) where T : StateMachineVariable =>
        variables?.Find<T>(variableName) ?? StateMachineVariables.GlobalVariables.Find<T>(variableName);

    public StateMachineObjectVariable? FindObjectVariable(string? name) => FindVariable<StateMachineObjectVariable>(name);
    public StateMachineMaterialVariable? FindMaterialVariable(string? name) => FindVariable<StateMachineMaterialVariable>(name);
    public StateMachineTextureVariable? FindTextureVariable(string? name) => FindVariable<StateMachineTextureVariable>(name);
    public StateMachineFloatVariable? FindFloatVariable(string? name) => FindVariable<StateMachineFloatVariable>(name);
    public StateMachineIntVariable? FindIntVariable(string? name) => FindVariable<StateMachineIntVariable>(name);
    public StateMachineBoolVariable? FindBoolVariable(string? name) => FindVariable<StateMachineBoolVariable>(name);
    public StateMachineStringVariable? FindStringVariable(string? name) => FindVariable<StateMachineStringVariable>(name);
    public StateMachineVector2Variable? FindVector2Variable(string? name) => FindVariable<StateMachineVector2Variable>(name);
    public StateMachineVector3Variable? FindVector3Variable(string? name) => FindVariable<StateMachineVector3Variable>(name);
    public StateMachineRectVariable? FindRectVariable(string? name) => FindVariable<StateMachineRectVariable>(name);
    public StateMachineQuaternionVariable? FindQuaternionVariable(string? name) => FindVariable<StateMachineQuaternionVariable>(name);
    public StateMachineColorVariable? FindColorVariable(string? name) => FindVariable<StateMachineColorVariable>(name);
    public StateMachineSceneObjectVariable? FindSceneObjectVariable(string? name) => FindVariable<StateMachineSceneObjectVariable>(name);
    public StateMachineArrayVariable? FindArrayVariable(string? name) => FindVariable<StateMachineArrayVariable>(name);
    public StateMachineEnumVariable? FindEnumVariable(string? name) => FindVariable<StateMachineEnumVariable>(name);

    readonly List<StateMachine> subMachines = [];

    /// <summary>The machine that holds this one as a sub-machine; none for a top machine.</summary>
    public StateMachine? HostMachine { get; private set; }

    public bool IsSubMachine => HostMachine is not null;

    /// <summary>The top of the chain of hosting machines.</summary>
    public StateMachine RootMachine
    {
        get
        {
            var at = this;
            while (at.HostMachine is { } host)
                at = host;
            return at;
        }
    }

    /// <summary>The machines this one holds; they step after it.</summary>
    public List<StateMachine> SubMachines => subMachines;

    public StateMachine? GetSubMachine(string? subMachineName)
    {
        foreach (var sub in subMachines)
        {
            if (sub.name == subMachineName)
                return sub;
        }
        return null;
    }

    /// <summary>Makes a sub-machine from the control's template, with the control's variable values over its own, and initialises it.</summary>
    public StateMachine CreateSubMachine(StateMachineTemplateControl control)
    {
        ArgumentNullException.ThrowIfNull(control);
        var template = control.Template ?? throw new InvalidOperationException("The template control names no template.");
        var sub = StateMachineGraph.Read(template.Graph, "template '" + template.Name + "'");
        if (control.VariableOverrides is { } overrides)
            sub.variables?.OverrideVariableValues(overrides);
        sub.HostMachine = this;
        sub.Owner = Owner;
        subMachines.Add(sub);
        control.Machine = sub;
        sub.Init(Owner);
        return sub;
    }

    string[] outputVariableNames = [];
    StateMachineVariable[]? outputVariables;

    /// <summary>The names of the variables the machine hands out to its host.</summary>
    public string[] OutputVariableNames => outputVariableNames;

    public void SetOutputVariables(string[]? names)
    {
        outputVariableNames = names is null ? [] : (string[])names.Clone();
        outputVariables = null;
    }

    /// <summary>The output variables; they are looked up again when <paramref name="refresh"/> is set or names changed. Missing names are left out.</summary>
    public StateMachineVariable[] GetOutputVariables(bool refresh)
    {
        if (outputVariables is null || refresh)
        {
            var found = new List<StateMachineVariable>();
            foreach (var outputName in outputVariableNames)
            {
                if (variables?.FindVariable(outputName) is { } variable)
                    found.Add(variable);
            }
            outputVariables = [.. found];
        }
        return outputVariables;
    }

    /// <summary>A report of the output names that name no variable; empty when all do.</summary>
    public string CheckOutputVariables()
    {
        var missing = new List<string>();
        foreach (var outputName in outputVariableNames)
        {
            if (variables?.FindVariable(outputName) is null)
                missing.Add(outputName);
        }
        return missing.Count == 0 ? "" : "Output variables not found: " + string.Join(", ", missing);
    }

    public void ClearOutputFlags() => SetOutputVariables(null);

    /// <summary>Back to a machine with one empty state, for <paramref name="component"/>.</summary>
    public void Reset(ScriptComponent? component)
    {
        Clear(component);
        name = "State machine";
        var first = new StateMachineState(this) { Name = "State 1" };
        states = [first];
        startState = first.Name;
    }

    /// <summary>Drops every state, event, transition and variable; the machine must be initialised again.</summary>
    public void Clear(ScriptComponent? component)
    {
        CheckUnlocked();
        if (Started && !Finished)
            Stop();
        Owner = component ?? Owner;
        states = [];
        events = [];
        globalTransitions = [];
        startState = null;
        variables = new StateMachineVariables();
        DefaultVariableValues = null;
        Initialized = false;
        Preprocessed = false;
        Started = false;
        Finished = false;
        activeState = null;
        PreviousActiveState = null;
        LastTransition = null;
    }
}
