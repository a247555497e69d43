namespace KilnEngine;

/// <summary>What the engine draws to.</summary>
public enum EngineDisplay
{
    /// <summary>No window and no OpenGL: scenes, the loop and tasks run, the draw step only runs its hooks.</summary>
    None = 0,

    /// <summary>A window that is never shown, with a full OpenGL context (tests, off-screen runs).</summary>
    HiddenWindow = 1,

    Window = 2,
}
