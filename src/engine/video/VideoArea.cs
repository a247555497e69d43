namespace KilnEngine;

/// <summary>Video's part of the engine: every player that prepares, plays or has events to raise, after the components' frame.</summary>
static class VideoArea
{
    internal static EngineArea Registration { get; } = new EngineArea("video")
        .Step(FrameStep.Frame, "video", Video.Update, Video.FrameOrder)
        .Resets(Video.Stop);
}
