namespace KilnEngine;

/// <summary>Input's part of the engine: keys, mouse, touches and devices, and the mouse notices of the collider under the mouse.</summary>
static class InputArea
{
    internal static EngineArea Registration { get; } = new EngineArea("input")
        .Keeps<InputState>()
        .Step(FrameStep.Frame, "mouse over colliders", MouseOverColliders.RunFrame, -50);
}
