namespace KilnEngine;

/// <summary>Animation's part of the engine: players step at the animation position, or in the physics step when they animate physics.</summary>
static class AnimationArea
{
    internal static EngineArea Registration { get; } = new EngineArea("animation")
        .Step(FrameStep.PhysicsStep, "animation in the physics step", AnimationRuntime.RunPhysicsStep, 50)
        .Step(FrameStep.Animation, "animation", AnimationRuntime.RunFrame)
        .Keeps<AnimationAreaState>();
}
