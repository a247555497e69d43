namespace KilnEngine;

/// <summary>
/// The widgets' part of the engine: the immediate-mode UI and the on-screen keyboard's text box after the late
/// frame's other work; the layout and geometry of the canvases brought up to date; and the canvases drawn over
/// everything else on the screen.
/// </summary>
static class UiArea
{
    internal static EngineArea Registration { get; } = new EngineArea("ui")
        .Keeps<UiState>()
        .Step(FrameStep.LateFrame, "immediate-mode UI", ImmediateGui.Run, ImmediateGui.FrameOrder)
        .Step(FrameStep.LateFrame, "on-screen keyboard's text box", ScreenKeyboardLine.Run, ScreenKeyboardLine.FrameOrder)
        .Step(FrameStep.Layout, "layout groups whose children changed", LayoutTree.WatchChildren, -10)
        .Step(FrameStep.Layout, "canvases", CanvasUpdates.RunFrame)
        .Plans("canvases over the screen", CanvasDrawing.PlanOverlays, 200)
        .Resets(static () =>
        {
            // Cameras leave the canvases they draw to the widgets.
            CameraPassHooks.Canvases = CanvasDrawing.DrawForCamera;
            // The widgets over the screen are gathered while a copy of the window waits for the frame under them.
            Graphics.WhileWindowDraws = CanvasDrawing.GatherOverlaysAhead;
        });
}
