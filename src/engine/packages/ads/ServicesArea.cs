namespace KilnEngine;

/// <summary>The services package's part of the engine: the ads agent and its event hubs start over with each engine.</summary>
static class ServicesArea
{
    internal static EngineArea Registration { get; } = new EngineArea("services")
        .Keeps<ServicesState>();
}
