namespace KilnEngine;

/// <summary>The state-machine package's part of the engine: machines step after the components at the physics-step, frame and late-frame positions.</summary>
static class StateMachinesArea
{
    internal static EngineArea Registration { get; } = new EngineArea("state machines")
        .Step(FrameStep.PhysicsStep, "state machines", StateMachineRuntime.PhysicsStep)
        .Step(FrameStep.Frame, "state machines", StateMachineRuntime.Frame)
        .Step(FrameStep.LateFrame, "state machines", StateMachineRuntime.LateFrame)
        .Keeps<StateMachinesState>();
}
