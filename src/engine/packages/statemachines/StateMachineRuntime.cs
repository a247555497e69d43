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
    static readonly List<StateMachineComponent> components = [];

    /// <summary>The components whose machines the frame step steps, in the order they were enabled.</summary>
    public static IReadOnlyList<StateMachineComponent> Components => components;

    internal static void Join(StateMachineComponent component)
    {
        if (component.stepIndex >= 0)
            return;
        component.stepIndex = components.Count;
        components.Add(component);
    }

    internal static void Leave(StateMachineComponent component)
    {
        int at = component.stepIndex;
        if (at < 0)
            return;
        // The last component takes the place of the one leaving, so leaving costs no shift.
        var last = components[^1];
        components[at] = last;
        last.stepIndex = at;
        components.RemoveAt(components.Count - 1);
        component.stepIndex = -1;
    }

    /// <summary>Raised for a machine whose step failed, with the failure; the machine is marked as having errors.</summary>
    public static event Action<StateMachine, Exception>? StepFailed;

    public static void Frame() => Step(Stage.Frame);

    public static void LateFrame() => Step(Stage.LateFrame);

    public static void PhysicsStep() => Step(Stage.PhysicsStep);

    enum Stage { Frame, LateFrame, PhysicsStep }

    /// <summary>Forgets every component, machine, event, global variable and shared value: the package as at start.</summary>
    internal static void Reset()
    {
        foreach (var component in components)
            component.stepIndex = -1;
        components.Clear();
        StateMachine.ResetShared();
        StateMachineEventTable.Reset();
        StateMachineVariables.ResetGlobals();
    }

    static void Step(Stage stage)
    {
        // Indexed: a step may enable or disable components, which changes the list.
        for (int i = 0; i < components.Count; i++)
        {
            var machine = components[i].Machine;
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
                StepFailed?.Invoke(machine, failure);
            }
        }
    }
}
