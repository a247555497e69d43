namespace KilnEngine;

/// <summary>The assets' part of the engine: the loaders of the kinds of files a run registered, and the object templates it loaded.</summary>
static class AssetsArea
{
    internal static EngineArea Registration { get; } = new EngineArea("assets")
        .Keeps<AssetsState>();
}
