using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// One state of a state machine: its actions, which run while it is active, and its transitions, which
/// lead to other states on events. The actions' stored form is the action data; the actions themselves
/// are made from it when the state is initialised.
/// </summary>
public partial class StateMachineState
{
    /// <summary>A state of <paramref name="machine"/>; it joins the machine's states only when they are set.</summary>
    public StateMachineState(StateMachine? machine) => Machine = machine;

    /// <summary>
    /// A copy of the name, settings, transitions and actions of <paramref name="source"/>, for the same machine. Actions
    /// that were made or set are copied through their stored form, so the copy has actions of its own.
    /// </summary>
    public StateMachineState(StateMachineState? source)
    {
        if (source is null)
            return;
        Machine = source.Machine;
        Name = source.Name;
        Description = source.Description;
        Position = source.Position;
        IsSequence = source.IsSequence;
        IsBreakpoint = source.IsBreakpoint;
        HideUnused = source.HideUnused;
        HandlesEvents = source.HandlesEvents;
        colorIndex = source.colorIndex;
        transitions = source.transitions is null ? null : Array.ConvertAll(source.transitions, t => t is null ? null! : new StateMachineTransition(t));
        ActionData = source.ActionsLoaded ? StateMachineActionData.Save(source.actions) : new StateMachineActionData(source.ActionData);
    }

    public StateMachine? Machine { get; set; }

    public string? Name { get; set; }

    public string? Description { get; set; }

    /// <summary>Where the state is drawn in the graph.</summary>
    public Rect Position { get; set; }

    /// <summary>A sequence state runs its actions one after another; any other state runs them all at once.</summary>
    public bool IsSequence { get; set; }

    /// <summary>Entering the state stops the machine while breakpoints are on.</summary>
    public bool IsBreakpoint { get; set; }

    /// <summary>An editor flag: entries not in use are hidden. Only stored.</summary>
    public bool HideUnused { get; set; }

    /// <summary>Whether the state's actions are told of the events it receives.</summary>
    public bool HandlesEvents { get; set; } = true;

    public bool HasErrors { get; set; }

    byte colorIndex;

    /// <summary>The colour of the drawn state, 0 to 255; a value outside is clamped.</summary>
    public int ColorIndex
    {
        get => colorIndex;
        set => colorIndex = (byte)Math.Clamp(value, 0, 255);
    }

    StateMachineAction[]? actions = [];
    StateMachineTransition[]? transitions = [];

    // None stays none for readers; the state runs it as no actions or no transitions.
    StateMachineAction[] ActionList => actions ?? [];
    StateMachineTransition[] TransitionList => transitions ?? [];

    /// <summary>The state's actions; none runs as no actions. Setting them makes them the state's own.</summary>
    public StateMachineAction[]? Actions
    {
        get => actions;
        set
        {
            actions = value;
            foreach (var action in ActionList)
            {
                if (action is not null)
                    action.State = this;
            }
            ActionsLoaded = true;
        }
    }

    /// <summary>The state's transitions; none leaves the state by no transition of its own.</summary>
    public StateMachineTransition[]? Transitions { get => transitions; set => transitions = value; }

    /// <summary>The stored form of the actions.</summary>
    public StateMachineActionData ActionData { get; private set; } = new();

    /// <summary>Whether the actions have been made from the action data (or set directly).</summary>
    public bool ActionsLoaded { get; private set; }

    public bool IsInitialized { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>The actions entered in this visit that have not finished.</summary>
    public List<StateMachineAction> ActiveActions { get; } = [];

    /// <summary>The action a sequence state is running; the first unfinished one otherwise; null when none is.</summary>
    public StateMachineAction? ActiveAction => ActiveActionIndex >= 0 && ActiveActionIndex < ActionList.Length ? ActionList[ActiveActionIndex] : null;

    public int ActiveActionIndex { get; private set; } = -1;

    /// <summary>Game seconds since the state was entered.</summary>
    public float StateTime { get; private set; }

    /// <summary>The real time at which the state was entered.</summary>
    public float RealStartTime { get; private set; }

    /// <summary>Real seconds since the state was entered, as of this read.</summary>
    public float RealStateTime => StateMachineClock.RealTime - RealStartTime;

    int loopCount;

    // The frame the loop count counts; an entry in a later frame counts from 1 again, stepped or not.
    int loopFrame = -1;

    /// <summary>How often the state was entered in this frame.</summary>
    public int LoopCount => loopFrame == StateMachineClock.FrameCount ? loopCount : 0;

    /// <summary>The highest loop count so far.</summary>
    public int MaxLoopCount { get; private set; }

    public void ResetLoopCount() => loopCount = 0;

    /// <summary>Makes the actions from the action data.</summary>
    public void LoadActions()
    {
        Actions = ActionData.Load($"state '{Name}'");
    }

    /// <summary>Writes the actions into the action data.</summary>
    public void SaveActions() => ActionData = StateMachineActionData.Save(actions);

    /// <summary>Takes a copy of the action data of <paramref name="source"/>; the actions are made from it on the next load.</summary>
    public void CopyActionData(StateMachineState source)
    {
        ArgumentNullException.ThrowIfNull(source);
        UseActionData(new StateMachineActionData(source.ActionData));
    }

    internal void UseActionData(StateMachineActionData data)
    {
        ActionData = data;
        actions = [];
        ActionsLoaded = false;
    }

    /// <summary>Readies the state for its machine: its actions are made when they have not been.</summary>
    public void Init(StateMachine machine)
    {
        Machine = machine;
        if (!ActionsLoaded)
            LoadActions();
        else
            Actions = actions;
        IsInitialized = true;
    }

    /// <summary>Marks the action finished; the state moves on at its next step.</summary>
    public void FinishAction(StateMachineAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        action.Finished = true;
    }

    public StateMachineTransition GetTransition(int index) => TransitionList[CheckTransition(index)];

    public StateMachineEvent? GetTransitionEvent(int index) => TransitionList[CheckTransition(index)]?.Event;

    public int TransitionIndex(StateMachineTransition? transition) => transition is null ? -1 : Array.IndexOf(TransitionList, transition);

    public bool HasTransition(StateMachineTransition? transition) => TransitionIndex(transition) >= 0;

    /// <summary>Whether a transition leaves the state when it finishes.</summary>
    public bool HasFinishedTransition()
    {
        foreach (var transition in TransitionList)
        {
            if (transition?.Event is { } e && e.NameIs(StateMachine.FinishedEventName))
                return true;
        }
        return false;
    }

    /// <summary>The position of the state among its machine's states; -1 for none.</summary>
    public static int StateIndex(StateMachineState? state) =>
        state?.Machine?.States is { } states ? Array.IndexOf(states, state) : -1;

    /// <summary>"machine : state", for logs and lists.</summary>
    public static string FullLabel(StateMachineState? state) =>
        state is null ? "None" : StateMachine.FullLabel(state.Machine) + " : " + state.Name;

    int CheckTransition(int index)
    {
        if ((uint)index >= (uint)TransitionList.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The state '{Name}' has {TransitionList.Length} transitions.");
        return index;
    }

    public override string ToString() => Name ?? "";
}
