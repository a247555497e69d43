namespace KilnEngine;

/// <summary>
/// Sound's part of the engine: at the end of the late frame, when objects have their final places, every
/// sounding source and the listener move and mix; their velocities follow each physics step.
/// </summary>
static class AudioArea
{
    internal static EngineArea Registration { get; } = new EngineArea("audio")
        .Step(FrameStep.PhysicsStep, "audio velocities", static () => Audio.UpdatePhysicsStep(Time.FixedDeltaTime), Audio.FrameOrder)
        .Step(FrameStep.LateFrame, "audio", static () => Audio.Update(Time.UnscaledDeltaTime, Time.DeltaTime), Audio.FrameOrder)
        .Keeps<AudioState>()
        .Resets(static () => Audio.Stop());
}
