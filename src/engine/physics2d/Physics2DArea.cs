namespace KilnEngine;

/// <summary>
/// 2D physics' part of the engine: the automatic step after the components' physics step (or after their
/// frame step, for <see cref="SimulationMode2D.PerFrame"/>), and interpolation before the components' frame.
/// </summary>
static class Physics2DArea
{
    internal static EngineArea Registration { get; } = new EngineArea("2D physics")
        .Step(FrameStep.PhysicsStep, "2D physics", Physics2D.StepInPhysicsStep, 10)
        .Step(FrameStep.Frame, "2D interpolation", Physics2D.InterpolateInFrame, -10)
        .Step(FrameStep.Frame, "2D physics per frame", Physics2D.StepInFrame, 10)
        .Keeps<Physics2DState>();
}
