namespace KilnEngine;

/// <summary>
/// 3D physics' part of the engine: the world steps after the components' own physics step, and tells them of
/// contacts after that; bodies that interpolate are placed before the components' frame.
/// </summary>
static class Physics3DArea
{
    internal static EngineArea Registration { get; } = new EngineArea("3D physics")
        .Step(FrameStep.PhysicsStep, "3D physics", Physics3D.RunPhysicsStep, 100)
        .Step(FrameStep.Frame, "3D physics smoothing", Physics3D.RunFrame, -100)
        .Keeps<Physics3DState>();
}
