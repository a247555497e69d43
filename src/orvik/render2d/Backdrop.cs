using KilnEngine;
using Silk.NET.OpenGL;

namespace Orvik.Rendering;

/// <summary>The colour of the screen behind everything drawn: a dark slate blue.</summary>
static class Backdrop
{
    const float Red = 0.086f, Green = 0.106f, Blue = 0.149f;

    /// <summary>Clears the frame to the backdrop, right after the engine's own clear.</summary>
    public static void Join(EngineLoop loop) => loop.Steps.Add(FrameStep.Draw, "backdrop", Clear, order: 1);

    static void Clear()
    {
        if (Engine.Gl is not { } gl)
            return;
        gl.ClearColor(Red, Green, Blue, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
