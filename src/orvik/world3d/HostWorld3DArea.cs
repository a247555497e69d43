using KilnEngine;
using Zell3D.Build;
using Zell3D.Client;

namespace Orvik3D;

/// <summary>
/// The 3D world's part of the program: the level manager feeds the followed position after every component's
/// frame, so that a followed object set through the grid facade wins over the local player. Nothing of a world
/// outlives its engine: every instance, template, loaded map, received data and switch is in its state.
/// </summary>
static class HostWorld3DArea
{
    internal static EngineArea Registration { get; } = new EngineArea("3D world")
        .Keeps<HostWorld3DState>()
        .Step(FrameStep.Frame, "3D level manager", MapLoadingManager.FeedInFrame, 100)
        .Resets(PhysicOptimisationsParameters.ReadSettings);
}
