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

    // What owns the kept copy's pass in the plan: it runs at the end of the interface buffer.
    static readonly object keptCopy = new();

    /// <summary>Registers the pass with the render pipeline once.</summary>
    public static void Join() => RenderPipeline.AddFeature(feature);

    public override bool RunsFor(Camera camera) => camera == OrvikC2DRenderer.cam1;

    /// <summary>
    /// The 2D frame's passes inside the camera's, unless this frame's pass is skipped: none is planned for a frame
    /// the pass skips, so the camera's own clear, its backdrop, is what the frame shows. Not started yet, or a
    /// buffer emptied by the native side: no frame is run until all seven are there again. Nor is any planned for
    /// a frame whose buffers hold nothing that draws (the 3D view between two 2D frames, say): nothing would lay the
    /// tile cameras' pictures over the camera's, so the frame leaves its pixels as the camera drew them.
    /// </summary>
    public override void Plan(Camera camera, FramePass pass)
    {
        if (OrvikC2DRenderer.MissingBuffer() is not null || forceDoNotRenderBrevel)
            return;
        if (OrvikC2DRenderer.doSkipThisFrame)
        {
            OrvikC2DRenderer.doSkipThisFrame = false;
            return;
        }
        if (OrvikC2DRenderer.FrameDrawsNothing())
            return;
        PlanFrame(camera.PlannedTarget, pass, Camera.FeaturesPoint);
    }

    /// <summary>The seven buffers at once, in the frame's order, into the camera target: the 2D frame's passes as a plan of their own.</summary>
    public static void ExecuteAll()
    {
        // Drawn while the frame's own buffers run, the frame's picture of the tiles stays where its plan put it.
        var inPlace = OrvikC2DRenderer.TilesInPlaceThisFrame;
        try
        {
            FramePlan.RunAside(static target => PlanFrame(target, null, 0), RenderTargets.CameraTarget);
        }
        finally
        {
            OrvikC2DRenderer.TilesInPlaceThisFrame = inPlace;
        }
    }

    /// <summary>
    /// The 2D frame's passes: the tile cameras into their targets, then the upload and the seven buffers over
    /// <paramref name="target"/> (cleared first when the base buffer starts with its clear), reading the tile
    /// targets and, on a frame that repeats the last one, the kept copy; then the kept copy taken at the end of the
    /// interface buffer. The tile cameras' passes bind their targets; the two passes of the frame bind nothing of
    /// their own: they run inside the camera's pass, over what it bound, and the buffers bind what they blit into.
    /// </summary>
    static void PlanFrame(RenderTexture? target, FramePass? inside, int at)
    {
        // Drawn in place, the tiles camera's picture stands for the base buffer's clear, which then does not run.
        var inPlace = OrvikC2DRenderer.PlanTilesInPlace(target, inside);
        OrvikC2DRenderer.PlanTilesCameras(inside, at);
        var clears = PassPlanes.None;
        if (!inPlace && baseCommandBuffer!.StartsWithClear(out var flags))
            clears = ((flags & RenderTargetClearFlags.Color) != 0 ? PassPlanes.Colour : 0) | ((flags & RenderTargetClearFlags.Depth) != 0 ? PassPlanes.Depth : 0)
                | ((flags & RenderTargetClearFlags.Stencil) != 0 ? PassPlanes.Stencil : 0);
        var frame = FramePlan.Add(new PassRecord
        {
            Owner = "2D frame",
            OwnerObject = feature,
            What = "upload and the seven buffers",
            Target = target,
            Start = clears == PassPlanes.None ? PassStart.Kept : PassStart.Cleared,
            Clears = clears,
            Tests = PassPlanes.All,
            Writes = PassPlanes.All,
            Pinned = true,
            RecordedClear = true,
            Work = static _ => RunBuffers(),
            Inside = inside,
            At = at,
        });
        OrvikC2DRenderer.PlanReads(frame);
        if (OrvikC2DRenderer.KeepsFrameThisFrame && OrvikC2DRenderer.backBufferCam1 is { IsAlive: true } kept)
            FramePlan.Add(new PassRecord
            {
                Owner = "2D frame",
                OwnerObject = keptCopy,
                What = "kept copy",
                Target = kept,
                Start = PassStart.DontCare,
                Writes = PassPlanes.Colour,
                Pinned = true,
                Inside = inside,
                At = at,
            }).Reads(target, PassPlanes.Colour, window: target is null);
    }

    static void RunBuffers()
    {
        Graphics.ExecuteCommandBuffer(sendTexturesAndMeshesCommandBuffer!);
        for (var slot = 0; slot < 6; slot++)
            OrvikC2DRenderer.ExecuteDrawing(OrvikC2DRenderer.Drawing(slot)!);
    }
}
