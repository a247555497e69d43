using KilnEngine;

namespace Scripting.Sounds;

/// <summary>The sound effects' part of the program: no voice, carrier or music survives an engine.</summary>
static class HostSoundArea
{
    internal static EngineArea Registration { get; } = new EngineArea("sound effects")
        .Keeps<HostSoundState>();
}
