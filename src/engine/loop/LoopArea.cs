namespace KilnEngine;

/// <summary>
/// The frame loop's own work, run on the engine's loop: the window's events, work posted from other threads, the
/// frame's plan built from the loop's planners and its passes run, the clear before the frame is drawn (the plan's
/// first pass, left out when the cameras replace the window's planes before anything reads them) and the swap that
/// ends the frame and closes the plan (always the last hook of the draw position).
/// </summary>
static class LoopArea
{
    // What the window clear's pass is owned by.
    static readonly object windowClear = new();

    internal static EngineArea Registration { get; } = new EngineArea("frame loop")
        .Keeps<LoopState>()
        .Keeps<FrameState>()
        .Step(FrameStep.Input, "window and input events", static () => Engine.Loop.PumpEvents())
        .Step(FrameStep.Input, "work posted from other threads", MainThread.RunPosted)
        .Step(FrameStep.Draw, "frame plan", static () => Engine.Loop.Planners.Build(), FramePlan.BuildOrder)
        .Step(FrameStep.Draw, "passes", FramePlan.RunPasses, FramePlan.RunOrder)
        .Plans("clear", PlanWindowClear)
        .Step(FrameStep.Draw, "swap", static () =>
        {
            FramePlan.Close();
            Engine.Loop.SwapBuffers();
        }, FrameSteps.SwapOrder);

    // The window starts every frame cleared, unless the plan finds that nothing reads what the clear leaves; its
    // pass binds the window alone, and binds back what draws went to.
    static void PlanWindowClear()
    {
        if (Engine.Window is not null)
        {
            FramePlan.Add(new PassRecord
            {
                Owner = "frame loop",
                OwnerObject = windowClear,
                What = "clear",
                Start = PassStart.Cleared,
                Clears = PassPlanes.All,
                Writes = PassPlanes.All,
                Binding = PassBinding.Window,
                Work = static pass => Engine.Loop.ClearScreen(pass.ClearsKept),
            });
        }
    }
}
