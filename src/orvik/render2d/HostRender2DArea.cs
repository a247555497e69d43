using KilnEngine;

namespace Orvik.Rendering;

/// <summary>The 2D renderer's part of the program: no tile world, texture, mesh or atlas survives an engine.</summary>
static class HostRender2DArea
{
    internal static EngineArea Registration { get; } = new EngineArea("2D renderer")
        .Keeps<HostRender2DState>();
}
