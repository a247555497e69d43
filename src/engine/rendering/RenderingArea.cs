namespace KilnEngine;

/// <summary>
/// Rendering's part of the engine: the cameras' passes of the frame plan at order 50 of it (every camera by depth,
/// with the passes of the features that run for it, or the submitted draws when there is no camera), once they
/// ran, what the cameras saw, and at the end of the late frame how fast each camera moved. Its reset forgets the graphics state that outlives a frame.
/// </summary>
static class RenderingArea
{
    internal static EngineArea Registration { get; } = new EngineArea("rendering")
        .Keeps<RenderingState>()
        .Keeps<GraphicsState>()
        .Keeps<TextState>()
        .Step(FrameStep.LateFrame, "camera velocities", Camera.MeasureVelocities, 3000)
        .Plans("cameras", RenderPipeline.PlanFrame, 50)
        .Step(FrameStep.Draw, "what the cameras saw", RenderPipeline.EndFrame, FramePlan.RunOrder + 1)
        .Resets(static () =>
        {
            Graphics.ResetState();
            RenderPipeline.Reset();
        });
}
