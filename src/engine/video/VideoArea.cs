namespace KilnEngine;

/// <summary>Video's part of the engine: every player that prepares, plays or has events to raise, after the components' frame.</summary>
static class VideoArea
{
    internal static EngineArea Registration { get; } = new EngineArea("video")
        .Keeps<VideoState>()
        .Step(FrameStep.Frame, "video", Video.Update, Video.FrameOrder)
        .Resets(static () =>
        {
            Video.Stop();
            // Cameras leave their far and near planes to video; the wiring outlives an engine.
            CameraPassHooks.FarPlane = static camera => Video.DrawCameraPlane(camera, VideoOutputKind.CameraFarPlane);
            CameraPassHooks.FarPlaneDraws = static camera => Video.DrawsCameraPlane(camera, VideoOutputKind.CameraFarPlane);
            CameraPassHooks.NearPlane = static camera => Video.DrawCameraPlane(camera, VideoOutputKind.CameraNearPlane);
        });
}
