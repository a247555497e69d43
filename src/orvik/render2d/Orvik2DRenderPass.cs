using KilnEngine;
using static Orvik.Rendering.Orvik2D;

namespace Orvik.Rendering;

/// <summary>
/// Runs the seven buffers of the 2D frame into the camera target, after the frame's clear and before the
/// engine's submitted draws. Skips one frame when asked, and nothing runs while the 2D view is switched off.
/// </summary>
static class Orvik2DRenderPass
{
    static EngineLoop? joined;

    /// <summary>Joins the draw step of <paramref name="loop"/> once.</summary>
    public static void Join(EngineLoop loop)
    {
        if (joined == loop)
            return;
        joined = loop;
        loop.Steps.Add(FrameStep.Draw, "2D frame", Execute, 50);
    }

    public static void Execute()
    {
        if (baseCommandBuffer is null)
            return;
        if (OrvikC2DRenderer.doSkipThisFrame)
        {
            OrvikC2DRenderer.doSkipThisFrame = false;
            return;
        }
        if (forceDoNotRenderBrevel)
            return;
        ExecuteAll();
    }

    /// <summary>The seven buffers at once, in the frame's order.</summary>
    public static void ExecuteAll()
    {
        Graphics.ExecuteCommandBuffer(sendTexturesAndMeshesCommandBuffer!);
        for (var slot = 0; slot < 6; slot++)
            Graphics.ExecuteCommandBuffer(OrvikC2DRenderer.Drawing(slot)!);
    }
}
