namespace KilnEngine;

/// <summary>
/// The frame loop's own work, run on the engine's loop: the window's events, work posted from other threads, the clear before the
/// frame is drawn and the swap that ends it (always the last hook of the draw position). The clear is a pass of the frame plan,
/// left out when the cameras replace the window's planes before anything reads them; the swap closes the plan.
/// </summary>
static class LoopArea
{
    // What finds the window clear's pass in the plan.
    static readonly object windowClear = new();

    internal static EngineArea Registration { get; } = new EngineArea("frame loop")
        .Step(FrameStep.Input, "window and input events", static () => Engine.Loop.PumpEvents())
        .Step(FrameStep.Input, "work posted from other threads", MainThread.RunPosted)
        .Step(FrameStep.Draw, "clear", ClearWindow)
        .Step(FrameStep.Draw, "swap", static () =>
        {
            FramePlan.Close();
            Engine.Loop.SwapBuffers();
        }, FrameSteps.SwapOrder)
        .Resets(static () =>
        {
            Time.Reset();
            MainThread.Reset();
            FramePlan.Join(0, PlanWindowClear);
        });

    // The window starts every frame cleared, unless the plan finds that nothing reads what the clear leaves.
    static void PlanWindowClear()
    {
        if (Engine.Window is not null)
            FramePlan.Add(new PassRecord
            {
                Owner = "frame loop",
                OwnerObject = windowClear,
                What = "clear",
                Start = PassStart.Cleared,
                Clears = PassPlanes.All,
                Writes = PassPlanes.All,
            }).BindsWindow();
    }

    static void ClearWindow()
    {
        FramePass? pass = FramePlan.Find(windowClear);
        if (pass is null)
        {
            Engine.Loop.ClearScreen(PassPlanes.All);
            return;
        }
        FramePlan.Run(pass);
        if (pass.Dropped)
            return;
        Engine.Loop.ClearScreen(pass.ClearsKept);
        // Draws go on where they went: the clear is the window's alone.
        RenderTargets.BindActive(GraphicsDevice.Device);
    }
}
