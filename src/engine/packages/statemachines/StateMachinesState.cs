using System;

namespace KilnEngine;

/// <summary>
/// All that the state machines keep for one engine run: the machines and components that step, the event table,
/// the global variables, the debugging switches and who hears the machines' notices. The state-machine area makes
/// it fresh with every start and shutdown of the engine.
/// </summary>
sealed class StateMachinesState : IDisposable
{
    public readonly StateMachine.Kept StateMachine = new();
    public readonly StateMachineRuntime.Kept StateMachineRuntime = new();
    public readonly StateMachineComponent.Kept StateMachineComponent = new();
    public readonly StateMachineEventTable.Kept StateMachineEventTable = new();
    public readonly StateMachineVariables.Kept StateMachineVariables = new();

    public void Dispose() => StateMachineRuntime.Dispose();
}
