using KilnEngine;

namespace Orvik3D;

/// <summary>
/// The 3D world's part of the program: the level manager feeds the followed position after every component's
/// frame, so that a followed object set through the grid facade wins over the local player.
/// </summary>
static class HostWorld3DArea
{
    internal static EngineArea Registration { get; } = new EngineArea("3D world")
        .Step(FrameStep.Frame, "3D level manager", MapLoadingManager.FeedInFrame, 100);
}
