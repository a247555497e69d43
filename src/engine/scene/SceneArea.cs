namespace KilnEngine;

/// <summary>
/// The scene's part of the engine: the components' physics step, frame and late frame, calls by method name,
/// the destruction of what is due, and a scene load asked for, which goes after everything else at the frame's end.
/// </summary>
static class SceneArea
{
    internal static EngineArea Registration { get; } = new EngineArea("scene")
        .Step(FrameStep.PhysicsStep, "components", Lifecycle.RunPhysicsStep)
        .Step(FrameStep.Frame, "components", Lifecycle.RunFrame)
        .Step(FrameStep.Tasks, "calls by method name", DelayedCalls.RunFrame, -10)
        .Step(FrameStep.LateFrame, "components", Lifecycle.RunLateFrame)
        .Step(FrameStep.Destruction, "destroy what is due", Destruction.RunFrameEnd)
        .StepAfterOthers(FrameStep.Destruction, "scene load asked for", SceneManager.RunPendingLoad)
        .Keeps<SceneState>();
}
