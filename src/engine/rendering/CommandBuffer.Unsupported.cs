using System;

namespace KilnEngine;

public sealed partial class CommandBuffer
{
    /// <summary>
    /// The shader library has no compute or ray-tracing programs, so such commands cannot be recorded: they fail
    /// at once, saying so, rather than recording work that would never happen.
    /// </summary>
    internal static NotSupportedException NoCompute(string what) =>
        new($"{what}: compute shaders are not offered by this device's shader library.");

    internal static NotSupportedException NoRayTracing(string what) =>
        new($"{what}: ray tracing is not supported on this device.");

    public void SetComputeParam(ComputeShader? shader, int nameId, object? value) => throw NoCompute("Setting a compute shader parameter");

    public void DispatchCompute(ComputeShader? shader, int kernel, int x, int y, int z) => throw NoCompute("Dispatching a compute shader");

    public void SetRayTracingParam(RayTracingShader? shader, string? name) => throw NoRayTracing("Setting a ray-tracing shader pass");

    /// <summary>Clears the random-write targets: there are none bound on this device, so the command does nothing.</summary>
    public void ClearRandomWriteTargets() => Add(Of(CommandKind.Nothing));

    /// <summary>Checked and accepted from OpenGL 4.3 on; no shader of the library writes to a random-write target, so nothing is bound.</summary>
    public void SetRandomWriteTarget(int index, object? target, bool preserveCounter = false)
    {
        Graphics.RequireRandomWriteIndex(index);
        if (!GraphicsDevice.SupportsRandomWrite)
            throw new NotSupportedException("Random-write targets need OpenGL 4.3, which this device does not offer.");
        Add(Of(CommandKind.Nothing));
    }

    /// <summary>Late-latched matrices, foveation and instance multipliers belong to stereo devices, which this is not.</summary>
    public void SetLateLatchProjectionMatrices(Matrix4[]? matrices) => throw new NotSupportedException("Late-latched matrices need a stereo device, which this is not.");

    public void MarkLateLatchMatrixShaderPropertyId(CameraLateLatchMatrixKind kind, int id) => throw new NotSupportedException("Late-latched matrices need a stereo device, which this is not.");

    public void UnmarkLateLatchMatrix(CameraLateLatchMatrixKind kind) => throw new NotSupportedException("Late-latched matrices need a stereo device, which this is not.");

    /// <summary>Foveation is not offered; turning it off is accepted and changes nothing.</summary>
    public void SetFoveatedRenderingMode(FoveatedRenderingMode mode)
    {
        if (mode != FoveatedRenderingMode.Disabled)
            throw new NotSupportedException("Foveated rendering is not supported on this device.");
        Add(Of(CommandKind.Nothing));
    }

    public void ConfigureFoveatedRendering(nint platformData) => throw new NotSupportedException("Foveated rendering is not supported on this device.");

    /// <summary>Instance multipliers serve multiview rendering, which is not offered; 1 is accepted and changes nothing.</summary>
    public void SetInstanceMultiplier(uint multiplier)
    {
        if (multiplier != 1)
            throw new NotSupportedException("Multiview rendering is not supported on this device; the instance multiplier stays 1.");
    }

    /// <summary>Sub-passes are not offered: every pass draws into its whole target.</summary>
    public void NextSubPass() => throw new NotSupportedException("Render passes with sub-passes are not supported on this device.");

    public void EndRenderPass() => throw new NotSupportedException("Render passes with sub-passes are not supported on this device.");

    /// <summary>Single-pass stereo needs a stereo device; turning it off is what this device already does.</summary>
    public void SetSinglePassStereo(SinglePassStereoMode mode)
    {
        if (mode != SinglePassStereoMode.None)
            throw new NotSupportedException("Stereo rendering is not supported on this device.");
        Add(Of(CommandKind.Nothing));
    }

    /// <summary>Renderer lists come from culling, which the cameras do; a list made elsewhere cannot be drawn here.</summary>
    public void DrawRendererList(RendererList list) => throw new NotSupportedException("Renderer lists are not offered: record the renderers' draws instead.");

    /// <summary>
    /// The occlusion mesh of a stereo device masks what its lenses cannot show. This device has no lenses, so its
    /// occlusion mesh is empty: the draw is recorded, keeps its place and draws nothing.
    /// </summary>
    public void DrawOcclusionMesh(IntRect viewport) => Add(Of(CommandKind.Nothing));

    public void ProcessVirtualTexturingFeedback() => throw new NotSupportedException("Virtual texturing is not supported on this device.");
}
