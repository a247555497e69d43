using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The frame's drawing: every enabled camera in order of depth, then the pipeline's own passes. Command buffers added
/// to <see cref="AfterPostProcessing"/> run once a frame after the main camera's image effects, into its target.
/// </summary>
public static class RenderPipeline
{
    /// <summary>The pipeline's part of rendering's state.</summary>
    internal sealed class Kept
    {
        public readonly List<Camera> Order = [];
        public readonly List<CommandBuffer> AfterPostProcessing = [];
        public readonly List<RenderPipelineFeature> Features = [];
        public int FrameNumber;
    }

    static Kept State => AreaState<RenderingState>.Current.RenderPipeline;

    /// <summary>The command buffers run after post-processing for the main camera, in the order added.</summary>
    public static IReadOnlyList<CommandBuffer> AfterPostProcessing => State.AfterPostProcessing;

    public static void AddAfterPostProcessing(CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        State.AfterPostProcessing.Add(buffer);
    }

    public static bool RemoveAfterPostProcessing(CommandBuffer buffer) => State.AfterPostProcessing.Remove(buffer);

    /// <summary>Adds a pass that runs after post-processing for the cameras it chooses; a second add of the same one is ignored.</summary>
    public static void AddFeature(RenderPipelineFeature feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        List<RenderPipelineFeature> features = State.Features;
        if (!features.Contains(feature))
            features.Add(feature);
    }

    /// <summary>Frames drawn by the cameras so far; renderers drawn in the latest one are visible.</summary>
    public static int FrameNumber => State.FrameNumber;

    /// <summary>
    /// The cameras' part of the frame plan: each camera that will draw, lower depth first, with the passes of the
    /// features that run for it and, for the main camera, the buffers after post-processing. With no camera, the
    /// submitted draws have a pass of their own into the camera target.
    /// </summary>
    internal static void PlanFrame()
    {
        if (!GraphicsDevice.HasContext)
            return;
        if (Camera.AllCamerasCount == 0)
        {
            Graphics.PlanSubmitted();
            return;
        }
        Kept kept = State;
        kept.FrameNumber++;
        SortCameras(kept.Order);
        Camera? main = Camera.Main;
        foreach (Camera c in kept.Order)
        {
            if (c.IsAlive && c.IsActiveAndEnabled)
                PlanCamera(c, c == main);
        }
    }

    /// <summary>
    /// A camera's pass with the passes of the features that run for it inside it, and for the main camera the
    /// buffers after post-processing, in the frame's plan or in one of the camera's own (a camera drawn by hand).
    /// </summary>
    internal static void PlanCamera(Camera camera, bool main)
    {
        Kept kept = State;
        List<RenderPipelineFeature> features = kept.Features;
        FramePass pass = camera.PlanPass();
        for (int i = 0; i < features.Count; i++)
            if (features[i].RunsFor(camera))
                features[i].Plan(camera, pass);
        if (main && kept.AfterPostProcessing.Count > 0)
        {
            FramePlan.Add(new PassRecord
            {
                Owner = "pipeline",
                OwnerObject = kept.AfterPostProcessing,
                What = "buffers after post-processing",
                Target = camera.PlannedTarget,
                Tests = PassPlanes.All,
                Writes = PassPlanes.All,
                Pinned = true,
                Work = static _ => RunPipelinePasses(),
                Inside = pass,
                At = Camera.AfterPostProcessingPoint,
            });
        }
    }

    /// <summary>
    /// Once the cameras' passes ran: the submitted draws are done with, and a renderer is visible while the latest
    /// frame drew it.
    /// </summary>
    internal static void EndFrame()
    {
        Graphics.SubmittedDraws.Clear();
        if (!GraphicsDevice.HasContext || Camera.AllCamerasCount == 0)
            return;
        List<Renderer> renderers = Renderer.AllEnabled;
        int frame = State.FrameNumber;
        for (int i = 0; i < renderers.Count; i++)
            renderers[i].IsVisible = renderers[i].DrawnFrame == frame;
    }

    static void SortCameras(List<Camera> order)
    {
        order.Clear();
        var cameras = Camera.AllCameras;
        for (int i = 0; i < cameras.Count; i++)
            order.Add(cameras[i]);
        // Insertion sort: stable, and no allocation for the few cameras a scene has.
        for (int i = 1; i < order.Count; i++)
        {
            Camera c = order[i];
            int j = i - 1;
            while (j >= 0 && order[j].Depth > c.Depth)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = c;
        }
    }

    internal static void RunPipelinePasses()
    {
        List<CommandBuffer> buffers = State.AfterPostProcessing;
        for (int i = 0; i < buffers.Count; i++)
            CommandExecutor.Execute(buffers[i]);
    }

    /// <summary>A fresh start: no pipeline passes, and no camera, renderer or light drawing until switched on again.</summary>
    internal static void Reset()
    {
        QualitySettings.Reset();
    }
}
