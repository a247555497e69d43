namespace KilnEngine.Orvik;

/// <summary>The host components' part of the program: scene loads show no loading screen until the library asks for one.</summary>
static class HostComponentsArea
{
    internal static EngineArea Registration { get; } = new EngineArea("host components")
        .Keeps<HostComponentsState>();
}
