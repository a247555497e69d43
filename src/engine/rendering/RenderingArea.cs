namespace KilnEngine;

/// <summary>
/// Rendering's part of the engine: the frame plan is built first in the draw position, every camera draws at order
/// 50 of it, and the draws submitted this frame that no camera drew at order 100. Its reset forgets the graphics state that outlives a frame.
/// </summary>
static class RenderingArea
{
    internal static EngineArea Registration { get; } = new EngineArea("rendering")
        .Keeps<RenderingState>()
        .Keeps<GraphicsState>()
        .Keeps<TextState>()
        .Step(FrameStep.Draw, "frame plan", FramePlan.Build, FramePlan.BuildOrder)
        .Step(FrameStep.Draw, "cameras", RenderPipeline.DrawFrame, 50)
        .Step(FrameStep.Draw, "submitted draws", Graphics.DrawSubmitted, 100)
        .Resets(static () =>
        {
            Graphics.ResetState();
            RenderPipeline.Reset();
            FramePlan.Join(50, RenderPipeline.PlanFrame);
        });
}
