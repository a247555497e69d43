using KilnEngine;
using static Orvik.Rendering.Orvik2D;

namespace Orvik.Rendering;

/// <summary>
/// Runs the seven buffers of the 2D frame after post-processing, for the renderer's current main camera only
/// (the 2D camera, or the player camera while the 3D view is on), into that camera's target. Skips one frame when
/// asked, and runs nothing while the 2D view is switched off.
/// </summary>
sealed class Orvik2DRenderPass : RenderPipelineFeature
{
    static readonly Orvik2DRenderPass feature = new();

    /// <summary>Registers the pass with the render pipeline once.</summary>
    public static void Join() => RenderPipeline.AddFeature(feature);

    public override bool RunsFor(Camera camera) => camera == OrvikC2DRenderer.cam1;

    public override void Execute(Camera camera) => Execute();

    public static void Execute()
    {
        // Not started yet, or a buffer emptied by the native side: no frame is run until all seven are there again.
        if (OrvikC2DRenderer.MissingBuffer() is not null)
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
        OrvikC2DRenderer.RenderTilesCameras();
        Graphics.ExecuteCommandBuffer(sendTexturesAndMeshesCommandBuffer!);
        for (var slot = 0; slot < 6; slot++)
            Graphics.ExecuteCommandBuffer(OrvikC2DRenderer.Drawing(slot)!);
    }
}
