using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The package's frame steps. <see cref="Frame"/> steps the machine of every enabled state-machine component
/// once, after the components' own frame step; <see cref="LateFrame"/> and <see cref="PhysicsStep"/> do the same for
/// the late frame and each physics step. Machines under manual update, and machines without a component, are
/// stepped only by whoever drives them. A machine that fails is reported and the others go on.
/// </summary>
public static class StateMachineRuntime
{
    internal static Kept State => AreaState<StateMachinesState>.Current.StateMachineRuntime;

    /// <summary>What StateMachineRuntime keeps in one engine run, part of <see cref="StateMachinesState"/>.</summary>
    internal sealed class Kept : IDisposable
    {
        public readonly List<StateMachineComponent> components = [];
        public Action<StateMachine, Exception>? StepFailed;

        /// <summary>The components of a run that is over are stepped by no list.</summary>
        public void Dispose()
        {
            foreach (var component in components)
                component.stepIndex = -1;
        }
    }

    /// <summary>The components whose machines the frame step steps, in the order they were enabled.</summary>
    public static IReadOnlyList<StateMachineComponent> Components => State.components;

    internal static void Join(StateMachineComponent component)
    {
        if (component.stepIndex >= 0)
            return;
        component.stepIndex = State.components.Count;
        State.components.Add(component);
    }

    internal static void Leave(StateMachineComponent component)
    {
        int at = component.stepIndex;
        if (at < 0)
            return;
        // The last component takes the place of the one leaving, so leaving costs no shift.
        var last = State.components[^1];
        State.components[at] = last;
        last.stepIndex = at;
        State.components.RemoveAt(State.components.Count - 1);
        component.stepIndex = -1;
    }

    /// <summary>Raised for a machine whose step failed, with the failure; the machine is marked as having errors.</summary>
    public static event Action<StateMachine, Exception>? StepFailed
    {
        add => State.StepFailed += value;
        remove => State.StepFailed -= value;
    }

    public static void Frame() => Step(Stage.Frame);

    public static void LateFrame() => Step(Stage.LateFrame);

    public static void PhysicsStep() => Step(Stage.PhysicsStep);

    enum Stage { Frame, LateFrame, PhysicsStep }

    static void Step(Stage stage)
    {
        // Indexed: a step may enable or disable components, which changes the list.
        for (int i = 0; i < State.components.Count; i++)
        {
            var machine = State.components[i].Machine;
            if (machine.ManualUpdate)
                continue;
            try
            {
                switch (stage)
                {
                    case Stage.Frame: machine.RunFrameStep(); break;
                    case Stage.LateFrame: machine.RunLateFrameStep(); break;
                    default: machine.RunPhysicsStep(); break;
                }
            }
            catch (Exception failure)
            {
                machine.HasErrors = true;
                machine.Log.Add(StateMachineLogKind.Error, machine.ActiveState, failure.Message);
                State.StepFailed?.Invoke(machine, failure);
            }
        }
    }
}
