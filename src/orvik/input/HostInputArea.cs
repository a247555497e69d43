using KilnEngine;

namespace Orvik;

/// <summary>The host input's part of the program: the key list starts at its first entry and the cursor kind at the arrow.</summary>
static class HostInputArea
{
    internal static EngineArea Registration { get; } = new EngineArea("host input")
        .Keeps<HostInputState>();
}
