using System;

namespace KilnEngine;

public partial class StateMachine
{
    StateMachineState? activeState;
    StateMachineState? pendingState;
    bool enabled = true;
    bool switching;

    // While above zero the machine is inside a step or a state change: a switch asked for now waits until it returns.
    int stepDepth;

    public bool Initialized { get; private set; }

    public bool Started { get; private set; }

    /// <summary>Stopped, or halted by an error such as a loop that exceeded the loop limit.</summary>
    public bool Finished { get; private set; }

    /// <summary>Started, not finished, and enabled: the machine steps and hears events.</summary>
    public bool Active => Started && !Finished && enabled;

    /// <summary>A switch to another state is pending.</summary>
    public bool IsSwitchingState => switching;

    /// <summary>Set on every state change; cleared by whoever reads it as a notice.</summary>
    public bool SwitchedState { get; set; }

    public StateMachineState? ActiveState => activeState;

    public string ActiveStateName => activeState?.Name ?? "";

    public StateMachineState? PreviousActiveState { get; private set; }

    public StateMachineTransition? LastTransition { get; private set; }

    public bool Preprocessed { get; set; }

    /// <summary>0 or less takes the package's default.</summary>
    public int MaxLoopCountOverride { get; set; }

    /// <summary>How often one state may be entered within one frame before the machine stops.</summary>
    public int MaxLoopCount => MaxLoopCountOverride > 0 ? MaxLoopCountOverride : DefaultMaxLoopCount;

    /// <summary>Readies the machine for <paramref name="component"/> (or none): preprocessing, data, events and states; it then hears broadcasts.</summary>
    public void Init(ScriptComponent? component)
    {
        if (component is not null)
            Owner = component;
        if (!Preprocessed)
            Preprocess(component);
        InitData();
        InitEvents();
        InitStates();
        Initialized = true;
        if (!State.all.Contains(this))
            State.all.Add(this);
    }

    public void Reinitialize()
    {
        Initialized = false;
        Preprocessed = false;
        Init(Owner);
    }

    /// <summary>Finds each transition's state and readies the variables; the first defaults are saved here.</summary>
    public void InitData()
    {
        foreach (var state in StateList)
        {
            if (state is null)
                continue;
            state.Machine = this;
            Resolve(state.Transitions ?? []);
        }
        Resolve(GlobalTransitionList);
        if (variables is not null)
        {
            variables.Init();
            DefaultVariableValues ??= new StateMachineVariables(variables);
        }
    }

    /// <summary>Enters the machine's events into the event table and marks its global events.</summary>
    public void InitEvents()
    {
        StateMachineEventTable.EnsureSetUp();
        foreach (var e in EventList)
        {
            if (StateMachineEvent.IsNullOrEmpty(e))
                continue;
            StateMachineEventTable.Get(e);
            if (e.IsGlobal)
                StateMachineEventTable.SetGlobal(e.Name!);
        }
    }

    public void InitStates()
    {
        foreach (var state in StateList)
            state?.Init(this);
    }

    /// <summary>Finds the target states and turns on the notice switches that the transitions' system events need.</summary>
    public void Preprocess(ScriptComponent? component)
    {
        if (component is not null)
            Owner = component;
        foreach (var state in StateList)
        {
            if (state is null)
                continue;
            foreach (var transition in state.Transitions ?? [])
                Need(transition?.Event);
        }
        foreach (var transition in GlobalTransitionList)
            Need(transition?.Event);
        Preprocessed = true;
    }

    public void ForcePreprocess()
    {
        Preprocessed = false;
        Preprocess(Owner);
    }

    void Resolve(StateMachineTransition[] transitions)
    {
        foreach (var transition in transitions)
        {
            if (transition is null)
                continue;
            var target = transition.ToStateObject;
            if (target is not null && target.Name == transition.ToState && ReferenceEquals(target.Machine, this))
                continue;
            // A state of this machine renamed since it was set is still the one the transition leads to.
            transition.ToStateObject = FindState(transition.ToState) ?? (target is not null && Array.IndexOf(StateList, target) >= 0 ? target : null);
        }
    }

    /// <summary>Enters the start state: once, or again after the machine finished. A machine not yet initialised is initialised first.</summary>
    public void Start()
    {
        if (Started && !Finished)
            return;
        if (!Initialized)
            Init(Owner);
        Started = true;
        Finished = false;
        var start = FindState(startState) ?? (StateList is [var first, ..] ? first : null);
        if (start is not null)
            SwitchState(start);
    }

    public void OnEnable()
    {
        enabled = true;
        if (ResetVariablesOnEnable)
            ResetVariableValues();
        if (Started && RestartOnEnable)
        {
            Stop();
            Started = false;
            Start();
        }
    }

    public void OnDisable()
    {
        enabled = false;
        if (!KeepDelayedEventsOnStateExit)
            ClearDelayedEvents();
    }

    /// <summary>Leaves the active state and finishes; the machine stays stopped until it is started anew.</summary>
    public void Stop()
    {
        var leaving = activeState;
        activeState = null;
        pendingState = null;
        switching = false;
        if (leaving is not null)
        {
            stepDepth++;
            try
            {
                leaving.OnExit();
            }
            finally
            {
                stepDepth--;
            }
        }
        Finished = true;
        ClearDelayedEvents();
    }

    /// <summary>The frame step: pending delayed events, then the active state's actions, then any switch they asked for.</summary>
    public void RunFrameStep()
    {
        if (!Started)
            Start();
        if (!Active || IsHeldAtBreak)
            return;
        foreach (var state in StateList)
            state?.ResetLoopCount();
        StepDelayedEvents();
        Run(Stage.Frame);
        // Indexed: a step may make further sub-machines, which join the list.
        for (int i = 0; i < subMachines.Count; i++)
            subMachines[i].RunFrameStep();
    }

    /// <summary>The late frame step of the active state when the machine handles it; the sub-machines take theirs after it.</summary>
    public void RunLateFrameStep()
    {
        if (!Active || IsHeldAtBreak)
            return;
        if (HandleLateFrame)
            Run(Stage.LateFrame);
        for (int i = 0; i < subMachines.Count; i++)
            subMachines[i].RunLateFrameStep();
    }

    /// <summary>The physics step of the active state when the machine handles it; the sub-machines take theirs after it.</summary>
    public void RunPhysicsStep()
    {
        if (!Active || IsHeldAtBreak)
            return;
        if (HandlePhysicsStep)
            Run(Stage.PhysicsStep);
        for (int i = 0; i < subMachines.Count; i++)
            subMachines[i].RunPhysicsStep();
    }

    enum Stage { Frame, LateFrame, PhysicsStep }

    void Run(Stage stage)
    {
        var outer = ExecutingMachine;
        ExecutingMachine = this;
        stepDepth++;
        try
        {
            switch (stage)
            {
                case Stage.Frame: activeState?.OnFrame(); break;
                case Stage.LateFrame: activeState?.OnLateFrame(); break;
                default: activeState?.OnPhysicsStep(); break;
            }
        }
        finally
        {
            stepDepth--;
            ExecutingMachine = outer;
        }
        CarryOutPendingSwitch();
    }

    /// <summary>Asks for a switch to <paramref name="state"/>: at once between steps, otherwise when the current step returns.</summary>
    public void SwitchState(StateMachineState? state)
    {
        if (state is null)
            return;
        pendingState = state;
        switching = true;
        if (stepDepth == 0)
            CarryOutPendingSwitch();
    }

    public void SetState(string? stateName) =>
        SwitchState(FindState(stateName) ?? throw new InvalidOperationException($"The machine '{name}' has no state '{stateName}'."));

    public void GoBackToPreviousState() => SwitchState(PreviousActiveState);

    /// <summary>Leaves the active state and enters it again.</summary>
    public void EnterStateAgain() => SwitchState(activeState);

    /// <summary>Carries out the pending switch, and those that entering the new states ask for, until none is left.</summary>
    public void CarryOutPendingSwitch()
    {
        if (stepDepth > 0)
            return;
        while (switching && pendingState is { } to)
        {
            pendingState = null;
            switching = false;
            if (!Change(to))
                return;
        }
    }

    // One state change; false once the machine has halted.
    bool Change(StateMachineState to)
    {
        var outer = ExecutingMachine;
        ExecutingMachine = this;
        stepDepth++;
        try
        {
            var from = activeState;
            if (from is not null)
            {
                from.OnExit();
                if (!KeepDelayedEventsOnStateExit)
                    ClearDelayedEvents();
            }
            PreviousActiveState = from;
            activeState = to;
            SwitchedState = true;
            if (DebugFlow)
                Log.Add(StateMachineLogKind.Switch, to, "entered from " + (from?.Name ?? "start"));

            if (to.CountLoop() > MaxLoopCount)
            {
                Halt($"The machine '{FullLabel(this)}' entered the state '{to.Name}' more than {MaxLoopCount} times in one frame; it has stopped.");
                return false;
            }
            if (BreakpointsEnabled && EnableBreakpoints && to.IsBreakpoint)
                Break(to);
            to.OnEnter();
            return true;
        }
        finally
        {
            stepDepth--;
            ExecutingMachine = outer;
        }
    }

    /// <summary>Fires a transition: the machine switches to its target state.</summary>
    internal void Transition(StateMachineTransition transition)
    {
        var target = transition.ToStateObject ?? FindState(transition.ToState);
        if (target is null)
        {
            HasErrors = true;
            Log.Add(StateMachineLogKind.Error, activeState, $"the transition on '{transition.EventName}' leads to no state '{transition.ToState}'");
            return;
        }
        LastTransition = transition;
        SwitchState(target);
    }

    // Stops the machine where it is, keeping the state it failed in as the active one.
    void Halt(string error)
    {
        HasErrors = true;
        LastError = error;
        Finished = true;
        switching = false;
        pendingState = null;
        Log.Add(StateMachineLogKind.Error, activeState, error);
        State.ErrorReported?.Invoke(this, error);
    }

    /// <summary>Saves the current variable values as the defaults.</summary>
    public void SaveCurrentValuesAsDefaults() => DefaultVariableValues = variables is null ? null : new StateMachineVariables(variables);

    /// <summary>Brings back the saved default values.</summary>
    public void ResetVariableValues() => variables?.ApplyVariableValuesCarefully(DefaultVariableValues);
}
