using System;

namespace KilnEngine;

public static partial class SystemInfo
{
    /// <summary>The facts of the current window's context; those of no device without one.</summary>
    static GraphicsFacts Gpu => GraphicsDevice.Facts;

    /// <summary>Megabytes of graphics memory, where the driver tells; 0 otherwise.</summary>
    public static int GraphicsMemorySize => Gpu.GpuMemoryMegabytes;
    public static string GraphicsDeviceName => Gpu.Name;
    public static string GraphicsDeviceVendor => Gpu.Vendor;

    /// <summary>OpenGL names no device number: 0.</summary>
    public static int GraphicsDeviceId => 0;
    public static int GraphicsDeviceVendorId => Gpu.VendorId;
    public static GraphicsApiKind GraphicsDeviceType => Gpu.IsPresent ? GraphicsApiKind.OpenGlCore : GraphicsApiKind.None;

    /// <summary>Texture rows count from the bottom in OpenGL.</summary>
    public static bool GraphicsUVStartsAtTop => false;
    public static string GraphicsDeviceVersion => Gpu.Version;

    /// <summary>The shader level: 45 with compute shaders (OpenGL 4.3), 35 for OpenGL 3.3; 0 without a device.</summary>
    public static int GraphicsShaderLevel => Gpu.AtLeast(4, 3) ? 45 : Gpu.IsPresent ? 35 : 0;

    /// <summary>Drawing runs on the main thread, inline.</summary>
    public static bool GraphicsMultiThreaded => false;
    public static RenderThreadingMode RenderingThreadingMode => RenderThreadingMode.Direct;

    public static int FoveatedRenderingCaps => 0;
    public static bool HasHiddenSurfaceRemovalOnGpu => false;
    public static bool HasDynamicUniformArrayIndexingInFragmentShaders => Gpu.IsPresent;
    public static bool SupportsShadows => Gpu.IsPresent;
    public static bool SupportsRawShadowDepthSampling => Gpu.IsPresent;
    public static bool SupportsMotionVectors => Gpu.IsPresent;
    public static bool Supports3DTextures => Gpu.IsPresent;
    public static bool SupportsCompressed3DTextures => Gpu.Has("GL_EXT_texture_compression_s3tc");
    public static bool Supports2DArrayTextures => Gpu.IsPresent;
    public static bool Supports3DRenderTextures => Gpu.IsPresent;
    public static bool SupportsCubemapArrayTextures => Gpu.AtLeast(4, 0);
    public static bool SupportsAnisotropicFiltering => Gpu.MaxAnisotropyLevel > 1;

    /// <summary>Copies: basic (1), 3D (2), between kinds (4), texture to render texture (8) and back (16); all with image copies (OpenGL 4.3).</summary>
    public static int CopyTextureSupport => Gpu.AtLeast(4, 3) ? 31 : Gpu.IsPresent ? 1 | 8 | 16 : 0;
    public static bool SupportsComputeShaders => Gpu.AtLeast(4, 3);
    public static bool SupportsGeometryShaders => Gpu.IsPresent;
    public static bool SupportsTessellationShaders => Gpu.AtLeast(4, 0);
    public static bool SupportsRenderTargetArrayIndexFromVertexShader => Gpu.Has("GL_ARB_shader_viewport_layer_array");
    public static bool SupportsInstancing => Gpu.IsPresent;
    public static bool SupportsHardwareQuadTopology => false;
    public static bool Supports32BitsIndexBuffer => Gpu.IsPresent;
    public static bool SupportsSparseTextures => Gpu.Has("GL_ARB_sparse_texture");
    public static int SupportedRenderTargetCount => Gpu.MaxRenderTargets;
    public static bool SupportsSeparatedRenderTargetsBlend => Gpu.AtLeast(4, 0);
    /// <summary>The indices a random-write target can be bound at: none below OpenGL 4.3, else at most the engine's slots.</summary>
    public static int SupportedRandomWriteTargetCount => SupportsComputeShaders ? Math.Min(Gpu.MaxImageUnits, GraphicsDevice.RandomWriteTargetSlots) : 0;

    /// <summary>1 when multisampled textures can be made, 0 otherwise.</summary>
    public static int SupportsMultisampledTextures => Gpu.MaxSamples > 1 ? 1 : 0;
    public static bool SupportsMultisampled2DArrayTextures => Gpu.MaxSamples > 1;
    public static bool SupportsMultisampleAutoResolve => false;
    public static int SupportsTextureWrapMirrorOnce => Gpu.AtLeast(4, 4) || Gpu.Has("GL_ARB_texture_mirror_clamp_to_edge") ? 1 : 0;
    public static bool UsesReversedZBuffer => false;

    /// <summary>Sides of any length are supported fully (2) with a device.</summary>
    public static int NpotSupport => Gpu.IsPresent ? 2 : 0;
    public static int MaxTextureSize => Gpu.MaxTextureSize;
    public static int MaxTexture3DSize => Gpu.Max3DTextureSize;
    public static int MaxTextureArraySlices => Gpu.MaxArraySlices;
    public static int MaxCubemapSize => Gpu.MaxCubeMapSize;
    public static int MaxAnisotropyLevel => Gpu.MaxAnisotropyLevel;
    public static int MaxComputeBufferInputsVertex => Gpu.VertexStorageBlocks;
    public static int MaxComputeBufferInputsFragment => Gpu.FragmentStorageBlocks;
    public static int MaxComputeBufferInputsGeometry => Gpu.GeometryStorageBlocks;
    public static int MaxComputeBufferInputsDomain => Gpu.EvaluationStorageBlocks;
    public static int MaxComputeBufferInputsHull => Gpu.ControlStorageBlocks;
    public static int MaxComputeBufferInputsCompute => Gpu.ComputeStorageBlocks;
    public static int MaxComputeWorkGroupSize => Gpu.MaxComputeInvocationCount;
    public static int MaxComputeWorkGroupSizeX => Gpu.ComputeGroupSize[0];
    public static int MaxComputeWorkGroupSizeY => Gpu.ComputeGroupSize[1];
    public static int MaxComputeWorkGroupSizeZ => Gpu.ComputeGroupSize[2];
    public static int ComputeSubGroupSize => 0;
    public static bool SupportsAsyncCompute => false;
    public static bool SupportsGpuRecorder => false;
    public static bool SupportsGraphicsFence => Gpu.IsPresent;
    public static bool SupportsAsyncGpuReadback => Gpu.IsPresent;
    public static bool SupportsRayTracingShaders => false;
    public static bool SupportsRayTracing => false;
    public static bool SupportsInlineRayTracing => false;
    public static bool SupportsSetConstantBuffer => Gpu.IsPresent;
    public static int ConstantBufferOffsetAlignment => Gpu.UniformOffsetAlignment;
    public static int MaxConstantBufferSize => Gpu.MaxUniformBlockSize;
    public static long MaxGraphicsBufferSize => Gpu.MaxStorageBufferSize;
    public static bool HasMipMaxLevel => Gpu.IsPresent;
    public static bool SupportsMipStreaming => false;
    public static bool UsesLoadStoreActions => false;
    public static int HdrDisplaySupportFlags => 0;
    public static bool SupportsConservativeRaster => Gpu.Has("GL_NV_conservative_raster");
    public static bool SupportsMultiview => Gpu.Has("GL_OVR_multiview");
    public static bool SupportsStoreAndResolveAction => false;
    public static bool SupportsMultisampleResolveDepth => false;
    public static bool SupportsMultisampleResolveStencil => false;
    public static bool SupportsIndirectArgumentsBuffer => Gpu.AtLeast(4, 0);
}
