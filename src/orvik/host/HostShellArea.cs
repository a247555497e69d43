using KilnEngine;

namespace Orvik;

/// <summary>The shell's part of the program: the main component's switches and the service facade start as a process that has not booted.</summary>
static class HostShellArea
{
    internal static EngineArea Registration { get; } = new EngineArea("host shell")
        .Keeps<HostShellState>();
}
