namespace KilnEngine;

/// <summary>
/// The frame loop's own work, run on the engine's loop: the window's events, work posted from other threads, the clear before the
/// frame is drawn and the swap that ends it (always the last hook of the draw position).
/// </summary>
static class LoopArea
{
    internal static EngineArea Registration { get; } = new EngineArea("frame loop")
        .Step(FrameStep.Input, "window and input events", static () => Engine.Loop.PumpEvents())
        .Step(FrameStep.Input, "work posted from other threads", MainThread.RunPosted)
        .Step(FrameStep.Draw, "clear", static () => Engine.Loop.ClearScreen())
        .Step(FrameStep.Draw, "swap", static () => Engine.Loop.SwapBuffers(), FrameSteps.SwapOrder)
        .Resets(static () =>
        {
            Time.Reset();
            MainThread.Reset();
        });
}
