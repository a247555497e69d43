using System;

namespace KilnEngine;

public partial class StateMachineState
{
    // The finished event goes out once per visit.
    bool finishSent;

    /// <summary>Counts one more entry in this frame; the machine stops a loop that exceeds its limit.</summary>
    internal int CountLoop()
    {
        int frame = StateMachineClock.FrameCount;
        if (loopFrame != frame)
        {
            loopFrame = frame;
            loopCount = 0;
        }
        loopCount++;
        if (loopCount > MaxLoopCount)
            MaxLoopCount = loopCount;
        return loopCount;
    }

    /// <summary>The state is entered: its clock starts and its actions are entered, all at once or the first of a sequence.</summary>
    public void OnEnter()
    {
        var machine = RequireMachine();
        if (!IsInitialized)
            Init(machine);
        IsActive = true;
        StateTime = 0f;
        RealStartTime = StateMachineClock.RealTime;
        finishSent = false;
        ActiveActions.Clear();
        ActiveActionIndex = -1;
        foreach (var action in ActionList)
        {
            if (action is null)
                continue;
            action.Finished = false;
            action.Entered = false;
        }

        if (IsSequence)
        {
            EnterSequenceFrom(0);
        }
        else
        {
            for (int i = 0; i < ActionList.Length; i++)
            {
                if (ActionList[i] is not { Enabled: true } action)
                    continue;
                Enter(action);
                if (Interrupted(machine))
                    return;
            }
        }
        AfterStep(machine);
    }

    /// <summary>The frame step: the state's clock advances and each unfinished action is stepped.</summary>
    public void OnFrame()
    {
        if (!IsActive)
            return;
        StateTime += StateMachineClock.DeltaTime;
        Step(Stage.Frame);
    }

    public void OnLateFrame() => Step(Stage.LateFrame);

    public void OnPhysicsStep() => Step(Stage.PhysicsStep);

    /// <summary>The state is left: every action entered in this visit is left, finished or not.</summary>
    public void OnExit()
    {
        IsActive = false;
        ActiveActions.Clear();
        ActiveActionIndex = -1;
        foreach (var action in ActionList)
        {
            if (action is not { Entered: true })
                continue;
            action.Entered = false;
            action.OnExit();
        }
    }

    /// <summary>
    /// An event arrives: the active actions hear it, then a transition of the state on that event fires.
    /// True when the state is being left.
    /// </summary>
    public bool OnEvent(StateMachineEvent? e)
    {
        var machine = RequireMachine();
        if (e is null)
            return false;
        if (HandlesEvents)
        {
            for (int i = 0; i < ActiveActions.Count; i++)
            {
                ActiveActions[i].OnEvent(e);
                if (Interrupted(machine))
                    return true;
            }
        }
        var transitions = TransitionList;
        for (int i = 0; i < transitions.Length; i++)
        {
            if (transitions[i] is { Event: { } on } transition && on.NameIs(e.Name))
            {
                machine.Transition(transition);
                return true;
            }
        }
        return false;
    }

    enum Stage { Frame, LateFrame, PhysicsStep }

    void Step(Stage stage)
    {
        if (!IsActive)
            return;
        var machine = RequireMachine();
        for (int i = 0; i < ActiveActions.Count; i++)
        {
            var action = ActiveActions[i];
            if (action.Finished)
                continue;
            switch (stage)
            {
                case Stage.Frame: action.OnFrame(); break;
                case Stage.LateFrame: action.OnLateFrame(); break;
                default: action.OnPhysicsStep(); break;
            }
            if (Interrupted(machine))
                return;
        }
        AfterStep(machine);
    }

    void Enter(StateMachineAction action)
    {
        action.State = this;
        action.Entered = true;
        ActiveActions.Add(action);
        action.OnEnter();
    }

    // Enters the actions of a sequence from the given one until one keeps running.
    void EnterSequenceFrom(int first)
    {
        var machine = RequireMachine();
        for (int i = first; i < ActionList.Length; i++)
        {
            if (ActionList[i] is not { Enabled: true } action)
                continue;
            ActiveActionIndex = i;
            Enter(action);
            if (Interrupted(machine) || !action.Finished)
                return;
        }
        ActiveActionIndex = -1;
    }

    // Drops finished actions, moves a sequence on, and sends the finished event once nothing is left to run.
    void AfterStep(StateMachine machine)
    {
        int kept = 0;
        for (int i = 0; i < ActiveActions.Count; i++)
        {
            if (!ActiveActions[i].Finished)
                ActiveActions[kept++] = ActiveActions[i];
        }
        ActiveActions.RemoveRange(kept, ActiveActions.Count - kept);

        if (IsSequence)
        {
            if (kept == 0 && ActiveActionIndex >= 0)
            {
                EnterSequenceFrom(ActiveActionIndex + 1);
                if (Interrupted(machine))
                    return;
                AfterStep(machine);
                return;
            }
        }
        else
        {
            ActiveActionIndex = kept > 0 ? Array.IndexOf(ActionList, ActiveActions[0]) : -1;
        }

        if (ActiveActions.Count == 0 && !finishSent)
        {
            finishSent = true;
            machine.SendFinished();
        }
    }

    bool Interrupted(StateMachine machine) => !IsActive || machine.IsSwitchingState;

    StateMachine RequireMachine() =>
        Machine ?? throw new InvalidOperationException($"The state '{Name}' belongs to no state machine.");
}
