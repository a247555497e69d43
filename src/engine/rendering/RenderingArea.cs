namespace KilnEngine;

/// <summary>
/// Rendering's part of the engine: every camera draws at order 50 of the draw position, and the draws submitted
/// this frame that no camera drew at order 100. Its reset forgets the graphics state that outlives a frame.
/// </summary>
static class RenderingArea
{
    internal static EngineArea Registration { get; } = new EngineArea("rendering")
        .Step(FrameStep.Draw, "cameras", RenderPipeline.DrawFrame, 50)
        .Step(FrameStep.Draw, "submitted draws", Graphics.DrawSubmitted, 100)
        .Resets(static () =>
        {
            Graphics.ResetState();
            RenderPipeline.Reset();
        });
}
