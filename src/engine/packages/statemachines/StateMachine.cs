using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A visual state machine: states joined by transitions, the events that fire them, global transitions that
/// fire from any state, and a set of variables. It is built as data (by hand, from a stored graph or through
/// the native side), initialised once, started, and then stepped: once a frame, and on late frames and
/// physics steps when it handles them. Events switch states through a pending switch that is carried out
/// between steps, so an action never sees its state left under it.
/// </summary>
public partial class StateMachine
{
    /// <summary>The name of the system event a state sends once all its actions have finished.</summary>
    public const string FinishedEventName = "state finished";

    public StateMachine() { }

    /// <summary>
    /// A copy of <paramref name="source"/>: its states, transitions and global transitions are copies that lead to
    /// the copied states, its variables a deep copy whose values <paramref name="overrideVariables"/> then override.
    /// The copy is not initialised.
    /// </summary>
    public StateMachine(StateMachine? source, StateMachineVariables? overrideVariables)
    {
        if (source is null)
        {
            if (overrideVariables is not null)
                Variables = new StateMachineVariables(overrideVariables);
            return;
        }
        Name = source.Name;
        StartState = source.StartState;
        Description = source.Description;
        ManualUpdate = source.ManualUpdate;
        KeepDelayedEventsOnStateExit = source.KeepDelayedEventsOnStateExit;
        MaxLoopCountOverride = source.MaxLoopCountOverride;
        RestartOnEnable = source.RestartOnEnable;
        ResetVariablesOnEnable = source.ResetVariablesOnEnable;
        Owner = source.Owner;
        // A place that holds none stays none in the copy.
        var originals = source.StateList;
        var copies = new StateMachineState[originals.Length];
        for (int i = 0; i < copies.Length; i++)
        {
            var original = originals[i];
            if (original is null)
                continue;
            copies[i] = new StateMachineState(original) { Machine = this };
        }
        // A part that is none is none in the copy as well.
        states = source.states is null ? null : copies;
        events = source.events is null ? null : Array.ConvertAll(source.events, e => e is null ? null! : new StateMachineEvent(e));
        globalTransitions = source.globalTransitions is null ? null : Array.ConvertAll(source.globalTransitions, t => t is null ? null! : new StateMachineTransition(t));
        foreach (var state in copies)
        {
            if (state is not null)
                Repoint(state.Transitions, originals);
        }
        Repoint(globalTransitions, originals);
        variables = source.variables is null ? null : new StateMachineVariables(source.variables);
        if (overrideVariables is not null)
            variables?.OverrideVariableValues(overrideVariables);
    }

    // Each copied transition leads to the copy of its state: by name, else as the copy of the state it was given.
    void Repoint(StateMachineTransition[]? transitions, StateMachineState[] originals)
    {
        foreach (var transition in transitions ?? [])
        {
            if (transition is null)
                continue;
            int given = transition.ToStateObject is { } original ? Array.IndexOf(originals, original) : -1;
            transition.ToStateObject = FindState(transition.ToState) ?? (given >= 0 ? StateList[given] : null);
        }
    }

    string? name = "State machine";
    string? startState;
    StateMachineState[]? states = [];
    StateMachineEvent[]? events = [];
    StateMachineTransition[]? globalTransitions = [];
    StateMachineVariables? variables = new();

    // A part set to none stays none for its readers; the machine itself works it as an empty one.
    StateMachineState[] StateList => states ?? [];
    StateMachineEvent[] EventList => events ?? [];
    StateMachineTransition[] GlobalTransitionList => globalTransitions ?? [];

    public string? Name
    {
        get => name;
        set { CheckUnlocked(); name = value; }
    }

    /// <summary>The name of the state the machine enters when it starts; the first state when none is named.</summary>
    public string? StartState
    {
        get => startState;
        set { CheckUnlocked(); startState = value; }
    }

    /// <summary>The machine's states; none runs as no states.</summary>
    public StateMachineState[]? States
    {
        get => states;
        set { CheckUnlocked(); states = value; }
    }

    /// <summary>The events the machine knows; they join the event table when it initialises.</summary>
    public StateMachineEvent[]? Events
    {
        get => events;
        set { CheckUnlocked(); events = value; }
    }

    /// <summary>Transitions that fire from whichever state is active.</summary>
    public StateMachineTransition[]? GlobalTransitions
    {
        get => globalTransitions;
        set { CheckUnlocked(); globalTransitions = value; }
    }

    /// <summary>The machine's variables; with none it has no variables of its own.</summary>
    public StateMachineVariables? Variables
    {
        get => variables;
        set { CheckUnlocked(); variables = value; }
    }

    /// <summary>The variable values saved as the defaults, which a reset brings back.</summary>
    public StateMachineVariables? DefaultVariableValues { get; private set; }

    public string? Description { get; set; }

    /// <summary>The component that owns the machine; none for a machine built on its own.</summary>
    public ScriptComponent? Owner { get; set; }

    public string OwnerName => Owner?.Name ?? "";

    public string OwnerDebugName => OwnerName.Length == 0 ? name ?? "" : OwnerName + " : " + name;

    public SceneObject? OwnerSceneObject => Owner?.SceneObject;

    public string OwnerSceneObjectName => OwnerSceneObject?.Name ?? "";

    public EngineObject? OwnerObject => Owner;

    /// <summary>Where events sent by the machine's actions go when they name no target.</summary>
    public StateMachineEventTarget? EventTarget { get; set; }

    /// <summary>A machine under manual update is stepped only when asked, never by the frame step.</summary>
    public bool ManualUpdate { get; set; }

    /// <summary>Pending delayed events survive leaving a state.</summary>
    public bool KeepDelayedEventsOnStateExit { get; set; }

    public bool RestartOnEnable { get; set; }

    public bool ResetVariablesOnEnable { get; set; }

    /// <summary>The stored-form version of the machine's data; brought up to <see cref="CurrentDataVersion"/>.</summary>
    public int DataVersion { get; set; }

    public bool HasErrors { get; set; }

    /// <summary>The machine's own log of switches, events and errors.</summary>
    public StateMachineLog Log { get; } = new();

    public List<StateMachineEvent>? ExposedEvents { get; set; } = [];

    public List<StateMachineEvent>? OutputEvents { get; set; } = [];

    public override string ToString() => FullLabel(this);
}
