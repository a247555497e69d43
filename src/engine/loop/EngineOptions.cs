using System.Collections.Generic;

namespace KilnEngine;

/// <summary>How the engine starts.</summary>
public sealed class EngineOptions
{
    public EngineDisplay Display { get; init; } = EngineDisplay.Window;
    public string Title { get; init; } = "Orvik";

    /// <summary>Size in pixels of the window, or of the screen stand-in without one.</summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool FullScreen { get; init; }

    /// <summary>The program's own areas: they join the frame and reset after the engine's (<see cref="EngineAreas"/>).</summary>
    public IReadOnlyList<EngineArea> Areas { get; init; } = [];
}
