using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The frame's drawing: every enabled camera in order of depth, then the pipeline's own passes. Command buffers added
/// to <see cref="AfterPostProcessing"/> run once a frame after the main camera's image effects, into its target.
/// </summary>
public static class RenderPipeline
{
    static readonly List<Camera> order = [];
    static readonly List<CommandBuffer> afterPostProcessing = [];
    static readonly List<RenderPipelineFeature> features = [];

    /// <summary>The command buffers run after post-processing for the main camera, in the order added.</summary>
    public static IReadOnlyList<CommandBuffer> AfterPostProcessing => afterPostProcessing;

    public static void AddAfterPostProcessing(CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        afterPostProcessing.Add(buffer);
    }

    public static bool RemoveAfterPostProcessing(CommandBuffer buffer) => afterPostProcessing.Remove(buffer);

    /// <summary>Adds a pass that runs after post-processing for the cameras it chooses; a second add of the same one is ignored.</summary>
    public static void AddFeature(RenderPipelineFeature feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        if (!features.Contains(feature))
            features.Add(feature);
    }

    /// <summary>Frames drawn by the cameras so far; renderers drawn in the latest one are visible.</summary>
    public static int FrameNumber { get; private set; }

    /// <summary>
    /// The cameras' part of the frame plan: each camera that will draw, lower depth first, with the passes of the
    /// features that run for it and, for the main camera, the buffers after post-processing; then the submitted
    /// draws that the plain draw step may still draw into the camera target.
    /// </summary>
    internal static void PlanFrame()
    {
        if (!GraphicsDevice.HasContext)
            return;
        if (Camera.AllCamerasCount > 0)
        {
            SortCameras();
            Camera? main = Camera.Main;
            foreach (Camera c in order)
            {
                if (!c.IsAlive || !c.IsActiveAndEnabled)
                    continue;
                c.PlanPass();
                for (int i = 0; i < features.Count; i++)
                    if (features[i].RunsFor(c))
                        features[i].Plan(c);
                if (c == main && afterPostProcessing.Count > 0)
                    FramePlan.Add(new PassRecord
                    {
                        Owner = "pipeline",
                        OwnerObject = afterPostProcessing,
                        What = "buffers after post-processing",
                        Target = c.PlannedTarget,
                        Tests = PassPlanes.All,
                        Writes = PassPlanes.All,
                        Pinned = true,
                    });
            }
        }
        if (Graphics.SubmittedDraws.Count > 0)
            FramePlan.Add(new PassRecord
            {
                Owner = "submitted draws",
                OwnerObject = Graphics.SubmittedDraws,
                What = "draws",
                Target = RenderTargets.CameraTarget,
                Tests = PassPlanes.All,
                Writes = PassPlanes.All,
                Pinned = true,
            });
    }

    /// <summary>The draw step: each camera, lower depth first. With no camera, submitted draws are left to the plain draw step.</summary>
    public static void DrawFrame()
    {
        if (!GraphicsDevice.HasContext || Camera.AllCamerasCount == 0)
            return;
        FrameNumber++;
        SortCameras();
        Camera? main = Camera.Main;
        foreach (Camera c in order)
        {
            if (!c.IsAlive || !c.IsActiveAndEnabled)
                continue;
            c.DrawNow(runPipelinePasses: c == main);
        }
        Graphics.SubmittedDraws.Clear();
        List<Renderer> renderers = Renderer.AllEnabled;
        for (int i = 0; i < renderers.Count; i++)
            renderers[i].IsVisible = renderers[i].DrawnFrame == FrameNumber;
    }

    static void SortCameras()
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

    internal static void RunFeatures(Camera camera)
    {
        for (int i = 0; i < features.Count; i++)
        {
            if (!features[i].RunsFor(camera))
                continue;
            DrawMatrices was = DrawMatrices.Active;
            try
            {
                features[i].Execute(camera);
            }
            finally
            {
                DrawMatrices.Restore(was);
            }
        }
    }

    internal static void RunPipelinePasses()
    {
        for (int i = 0; i < afterPostProcessing.Count; i++)
            CommandExecutor.Execute(afterPostProcessing[i]);
    }

    /// <summary>A fresh start: no pipeline passes, and no camera, renderer or light drawing until switched on again.</summary>
    internal static void Reset()
    {
        afterPostProcessing.Clear();
        features.Clear();
        FramePlan.Reset();
        CommandBuffer.ThrowOnSetRenderTarget = false;
        FrameNumber = 0;
        Camera.ForgetAll();
        Renderer.AllEnabled.Clear();
        Light.ForgetAll();
        Light2D.ForgetAll();
        ShadowCaster2D.ForgetAll();
        ReflectionProbes.Forget();
        HalosAndFlares.Forget();
        QualitySettings.Reset();
        RenderSettings.Reset();
    }
}
