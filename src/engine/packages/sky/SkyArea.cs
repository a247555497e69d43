namespace KilnEngine;

/// <summary>The sky's part of the engine: it keeps the time-of-day controller that leads; the controllers step as components.</summary>
static class SkyArea
{
    internal static EngineArea Registration { get; } = new EngineArea("sky")
        .Keeps<SkyState>();
}
