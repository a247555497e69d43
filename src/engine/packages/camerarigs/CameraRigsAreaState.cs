namespace KilnEngine;

/// <summary>
/// All that the camera rigs keep for one engine run: the brains and enabled cameras, the solo camera, the default lens and point, and the buffers their queries fill. The camera rigs area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class CameraRigsAreaState
{
    public readonly CameraRigs.Kept CameraRigs = new();
    public readonly CameraRigBrain.Kept CameraRigBrain = new();
    public readonly CameraRigObstacles.Kept CameraRigObstacles = new();
    public readonly CameraRigColliderExtension.Kept CameraRigColliderExtension = new();
    public readonly CameraRigState.Kept CameraRigState = new();
    public readonly LensSettings.Kept LensSettings = new();
}
