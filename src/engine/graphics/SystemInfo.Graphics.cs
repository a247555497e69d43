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

    /// <summary>The device's PCI number where the driver tells it; 0 otherwise (and for software renderers).</summary>
    public static int GraphicsDeviceId => Gpu.DeviceId;
    public static int GraphicsDeviceVendorId => Gpu.VendorId;
    public static GraphicsApiKind GraphicsDeviceType => Gpu.IsPresent ? GraphicsApiKind.OpenGlCore : GraphicsApiKind.None;

    /// <summary>Texture rows count from the bottom in OpenGL.</summary>
    public static bool GraphicsUVStartsAtTop => false;
    public static string GraphicsDeviceVersion => Gpu.Version;

    /// <summary>
    /// The level of the programs the shader library runs: OpenGL 3.3 vertex and fragment programs, 35, on every
    /// device; 0 without one. The compute level (45) would need compute programs, which are not offered.
    /// </summary>
    public static int GraphicsShaderLevel => Gpu.IsPresent ? 35 : 0;

    /// <summary>Drawing runs on the main thread, inline.</summary>
    public static bool GraphicsMultiThreaded => false;
    public static RenderThreadingMode RenderingThreadingMode => RenderThreadingMode.Direct;

    public static int FoveatedRenderingCaps => 0;
    public static bool HasHiddenSurfaceRemovalOnGpu => false;
    public static bool HasDynamicUniformArrayIndexingInFragmentShaders => Gpu.IsPresent;
    public static bool SupportsShadows => Gpu.IsPresent;
    public static bool SupportsRawShadowDepthSampling => Gpu.IsPresent;
    /// <summary>No camera makes a motion-vector texture: the request is kept, and nothing draws one.</summary>
    public static bool SupportsMotionVectors => false;
    public static bool Supports3DTextures => Gpu.IsPresent;
    public static bool SupportsCompressed3DTextures => Gpu.Has("GL_EXT_texture_compression_s3tc");
    public static bool Supports2DArrayTextures => Gpu.IsPresent;
    public static bool Supports3DRenderTextures => Gpu.IsPresent;
    /// <summary>No texture here is a cube-map array: a render texture of that shape is refused.</summary>
    public static bool SupportsCubemapArrayTextures => false;
    public static bool SupportsAnisotropicFiltering => Gpu.MaxAnisotropyLevel > 1;

    /// <summary>Copies: basic (1), 3D (2), between kinds (4), texture to render texture (8) and back (16); all with image copies (OpenGL 4.3).</summary>
    public static int CopyTextureSupport => Gpu.AtLeast(4, 3) ? 31 : Gpu.IsPresent ? 1 | 8 | 16 : 0;
    /// <summary>
    /// Compute programs are not offered: the shader library has none and no compute shader can be made, so every
    /// compute command fails saying so. The compute limits below read 0 to match.
    /// </summary>
    public static bool SupportsComputeShaders => false;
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
    public static int SupportedRandomWriteTargetCount => Gpu.RandomWrite ? Math.Min(Gpu.MaxImageUnits, GraphicsDevice.RandomWriteTargetSlots) : 0;

    /// <summary>1 when multisampled textures can be made, 0 otherwise.</summary>
    public static int SupportsMultisampledTextures => Gpu.MaxSamples > 1 ? 1 : 0;
    /// <summary>Only 2D render textures take samples: a 2D array is made with one sample a pixel whatever it asks.</summary>
    public static bool SupportsMultisampled2DArrayTextures => false;
    public static bool SupportsMultisampleAutoResolve => false;
    public static int SupportsTextureWrapMirrorOnce => Gpu.MirrorOnce ? 1 : 0;
    public static bool UsesReversedZBuffer => false;

    /// <summary>Sides of any length are supported fully (2) with a device.</summary>
    public static int NpotSupport => Gpu.IsPresent ? 2 : 0;
    public static int MaxTextureSize => Gpu.MaxTextureSize;
    public static int MaxTexture3DSize => Gpu.Max3DTextureSize;
    public static int MaxTextureArraySlices => Gpu.MaxArraySlices;
    public static int MaxCubemapSize => Gpu.MaxCubeMapSize;
    public static int MaxAnisotropyLevel => Gpu.MaxAnisotropyLevel;
    // Buffers given as shader values are kept, not bound, so no program here reads a compute buffer; and with
    // no compute programs there are no work groups.
    public static int MaxComputeBufferInputsVertex => 0;
    public static int MaxComputeBufferInputsFragment => 0;
    public static int MaxComputeBufferInputsGeometry => 0;
    public static int MaxComputeBufferInputsDomain => 0;
    public static int MaxComputeBufferInputsHull => 0;
    public static int MaxComputeBufferInputsCompute => 0;
    public static int MaxComputeWorkGroupSize => 0;
    public static int MaxComputeWorkGroupSizeX => 0;
    public static int MaxComputeWorkGroupSizeY => 0;
    public static int MaxComputeWorkGroupSizeZ => 0;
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
    /// <summary>Multiview rendering is not offered: an instance multiplier other than 1 is refused.</summary>
    public static bool SupportsMultiview => false;
    public static bool SupportsStoreAndResolveAction => false;
    public static bool SupportsMultisampleResolveDepth => false;
    public static bool SupportsMultisampleResolveStencil => false;
    public static bool SupportsIndirectArgumentsBuffer => Gpu.AtLeast(4, 0);
}
