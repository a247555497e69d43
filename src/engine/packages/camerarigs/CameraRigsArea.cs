namespace KilnEngine;

/// <summary>The camera-rig package's part of the engine: the brains follow their targets once everything that moves them has run.</summary>
static class CameraRigsArea
{
    internal static EngineArea Registration { get; } = new EngineArea("camera rigs")
        .Step(FrameStep.PhysicsStep, "camera-rig brains", CameraRigs.RunPhysicsStep, 110)
        .Step(FrameStep.LateFrame, "camera-rig brains", CameraRigs.RunLateFrame, 50)
        .Keeps<CameraRigsAreaState>();
}
