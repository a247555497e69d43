namespace KilnEngine;

/// <summary>The application's part of the engine: the memory level, the before-render notice, preferences and the application state.</summary>
static class ApplicationArea
{
    internal static EngineArea Registration { get; } = new EngineArea("application")
        .Keeps<ApplicationState>()
        .Step(FrameStep.Input, "memory level", MemoryPressure.Watch)
        .Step(FrameStep.Draw, "before-render notice", Application.RaiseBeforeRender, int.MinValue)
        .Resets(static () => Application.Reset(hasFocus: true));
}
