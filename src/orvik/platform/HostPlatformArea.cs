using KilnEngine;

namespace Orvik;

/// <summary>The platform services' part of the program: every service goes back to the desktop's defaults.</summary>
static class HostPlatformArea
{
    internal static EngineArea Registration { get; } = new EngineArea("platform")
        .Keeps<HostPlatformState>();
}
