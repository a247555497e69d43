using System;

namespace KilnEngine;

public partial class StateMachine
{
    /// <summary>What StateMachine keeps in one engine run, part of <see cref="StateMachinesState"/>.</summary>
    internal sealed partial class Kept
    {
        public SceneObject? LastClickedSceneObject;
        public bool BreakpointsEnabled;

        public bool hitBreakpoint;
        public StateMachine? BreakAtMachine;
        public StateMachineState? BreakAtState;
        public bool IsBreak;
        public bool IsErrorBreak;
        public string? LastError;
        public bool StepToStateChange;
        public StateMachine? SteppingMachine;
    }

    /// <summary>The scene object last clicked in a debugging view. Only stored.</summary>
    public static SceneObject? LastClickedSceneObject
    {
        get => State.LastClickedSceneObject;
        set => State.LastClickedSceneObject = value;
    }

    /// <summary>While on, machines that allow breakpoints stop on entering a breakpoint state.</summary>
    public static bool BreakpointsEnabled
    {
        get => State.BreakpointsEnabled;
        set => State.BreakpointsEnabled = value;
    }

    /// <summary>Set when a machine stopped at a breakpoint or an error; clearing it lets that machine go on.</summary>
    public static bool HitBreakpoint
    {
        get => State.hitBreakpoint;
        set
        {
            State.hitBreakpoint = value;
            if (!value)
            {
                IsBreak = false;
                IsErrorBreak = false;
            }
        }
    }

    public static StateMachine? BreakAtMachine
    {
        get => State.BreakAtMachine;
        private set => State.BreakAtMachine = value;
    }
    public static StateMachineState? BreakAtState
    {
        get => State.BreakAtState;
        private set => State.BreakAtState = value;
    }
    public static bool IsBreak
    {
        get => State.IsBreak;
        private set => State.IsBreak = value;
    }
    public static bool IsErrorBreak
    {
        get => State.IsErrorBreak;
        private set => State.IsErrorBreak = value;
    }
    public static string? LastError
    {
        get => State.LastError;
        private set => State.LastError = value;
    }

    /// <summary>Debug stepping settings. Only stored.</summary>
    public static bool StepToStateChange
    {
        get => State.StepToStateChange;
        set => State.StepToStateChange = value;
    }
    public static StateMachine? SteppingMachine
    {
        get => State.SteppingMachine;
        set => State.SteppingMachine = value;
    }

    // Breakpoints of this machine, the debug flow (a log of every switch and event) and frame stepping.
    public bool EnableBreakpoints { get; set; } = true;
    public bool DebugFlow { get; set; }
    public bool StepFrame { get; set; }

    bool IsHeldAtBreak => IsBreak && ReferenceEquals(BreakAtMachine, this);

    // A break at a breakpoint is no error break, whatever the break before it was.
    void Break(StateMachineState? state, bool onError = false)
    {
        IsBreak = true;
        IsErrorBreak = onError;
        State.hitBreakpoint = true;
        BreakAtMachine = this;
        BreakAtState = state;
    }

    /// <summary>Stops the machine at an error for debugging and keeps the error as the last one.</summary>
    public void BreakOnError(string? error)
    {
        HasErrors = true;
        LastError = error;
        Log.Add(StateMachineLogKind.Error, activeState, error ?? "");
        Break(activeState, onError: true);
    }

    // Editor section flags. Only stored.
    public bool ShowNameSection { get; set; }
    public bool ShowControlsSection { get; set; }
    public bool ShowDebugSection { get; set; }
    public bool ShowExperimentalSection { get; set; }
    public bool ShowInfoSection { get; set; }
    public bool ShowInputsSection { get; set; }
    public bool ShowOutputsSection { get; set; }
    public bool ShowEventsSection { get; set; }
    public bool ShowSettingsSection { get; set; }
    public bool ShowStateLabel { get; set; }
    public string? Watermark { get; set; }
    public string? DocumentationLink { get; set; }
    public StateMachineState? EditState { get; set; }
    public bool IsModifiedTemplateInstance { get; set; }

    /// <summary>Set when the machine's data changed since its actions were last saved.</summary>
    public bool Dirty { get; set; }

    /// <summary>Saves the actions of a changed machine into their stored form.</summary>
    public void DirtyCheck()
    {
        if (!Dirty)
            return;
        SaveActions();
        Dirty = false;
    }

    public void SaveActions()
    {
        foreach (var state in StateList)
            state?.SaveActions();
    }

    public void UpdateDataVersion() => DataVersion = CurrentDataVersion;

    string? lockPass;

    /// <summary>A locked machine's name, states, events, transitions and variables cannot be replaced.</summary>
    public bool Locked => lockPass is not null;

    /// <summary>The pass text of the lock. It is a secret of whoever locked the machine and is never written to a log.</summary>
    public string? LockPassText => lockPass;

    public void Lock(string? pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        if (lockPass is not null && lockPass != pass)
            throw new InvalidOperationException($"The machine '{name}' is locked already under another pass text.");
        lockPass = pass;
    }

    public void Unlock(string? pass)
    {
        if (lockPass is null)
            return;
        if (lockPass != pass)
            throw new InvalidOperationException($"The pass text does not unlock the machine '{name}'.");
        lockPass = null;
    }

    void CheckUnlocked()
    {
        if (lockPass is not null)
            throw new InvalidOperationException($"The machine '{name}' is locked: unlock it before changing it.");
    }
}
