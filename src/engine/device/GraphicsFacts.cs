using System;
using System.Collections.Generic;
using Silk.NET.OpenGL;

namespace KilnEngine;

/// <summary>The graphics device's facts, read once from an OpenGL context: names, version, limits and extensions.</summary>
sealed class GraphicsFacts
{
    // OpenGL numbers that the bindings name only in extension enumerations.
    const int MaxAnisotropy = 0x84FF;
    const int GpuMemoryTotalKb = 0x9048;
    const int MaxComputeInvocations = 0x90EB;
    const int MaxComputeWorkGroupSize = 0x91BF;
    const int MaxSamplesName = 0x8D57;
    const int MaxImageUnitsName = 0x8F38;
    const int MaxStorageBlockSizeName = 0x90DE;

    readonly HashSet<string> extensions = new(StringComparer.Ordinal);

    /// <summary>The facts of a device there is none of: no window, so no context.</summary>
    public static readonly GraphicsFacts None = new();

    GraphicsFacts()
    {
        Name = "Null Device";
        Vendor = "";
        Version = "";
    }

    public GraphicsFacts(GL gl)
    {
        Name = gl.GetStringS(StringName.Renderer) ?? "";
        Vendor = gl.GetStringS(StringName.Vendor) ?? "";
        Version = "OpenGL " + (gl.GetStringS(StringName.Version) ?? "");
        Major = gl.GetInteger(GetPName.MajorVersion);
        Minor = gl.GetInteger(GetPName.MinorVersion);
        int count = gl.GetInteger(GetPName.NumExtensions);
        for (uint i = 0; i < count; i++)
            extensions.Add(gl.GetStringS(StringName.Extensions, i) ?? "");
        IsPresent = true;

        MaxTextureSize = gl.GetInteger(GetPName.MaxTextureSize);
        Max3DTextureSize = gl.GetInteger(GetPName.Max3DTextureSize);
        MaxArraySlices = gl.GetInteger(GetPName.MaxArrayTextureLayers);
        MaxCubeMapSize = gl.GetInteger(GetPName.MaxCubeMapTextureSize);
        MaxRenderTargets = gl.GetInteger(GetPName.MaxDrawBuffers);
        MaxSamples = gl.GetInteger((GetPName)MaxSamplesName);
        UniformOffsetAlignment = gl.GetInteger(GetPName.UniformBufferOffsetAlignment);
        MaxUniformBlockSize = gl.GetInteger(GetPName.MaxUniformBlockSize);
        MaxAnisotropyLevel = Has("GL_EXT_texture_filter_anisotropic") || AtLeast(4, 6) ? (int)gl.GetFloat((GetPName)MaxAnisotropy) : 1;
        GpuMemoryMegabytes = Has("GL_NVX_gpu_memory_info") ? gl.GetInteger((GetPName)GpuMemoryTotalKb) / 1024 : 0;
        if (AtLeast(4, 2))
            MaxImageUnits = gl.GetInteger((GetPName)MaxImageUnitsName);
        if (AtLeast(4, 3))
        {
            VertexStorageBlocks = gl.GetInteger(GetPName.MaxVertexShaderStorageBlocks);
            FragmentStorageBlocks = gl.GetInteger(GetPName.MaxFragmentShaderStorageBlocks);
            GeometryStorageBlocks = gl.GetInteger(GetPName.MaxGeometryShaderStorageBlocks);
            EvaluationStorageBlocks = gl.GetInteger(GetPName.MaxTessEvaluationShaderStorageBlocks);
            ControlStorageBlocks = gl.GetInteger(GetPName.MaxTessControlShaderStorageBlocks);
            ComputeStorageBlocks = gl.GetInteger(GetPName.MaxComputeShaderStorageBlocks);
            MaxComputeInvocationCount = gl.GetInteger((GetPName)MaxComputeInvocations);
            for (uint axis = 0; axis < 3; axis++)
            {
                gl.GetInteger((GetPName)MaxComputeWorkGroupSize, axis, out int size);
                ComputeGroupSize[axis] = size;
            }
            gl.GetInteger64((GetPName)MaxStorageBlockSizeName, out long largest);
            MaxStorageBufferSize = largest;
        }
        // Reading the limits must leave no error behind for whoever draws next.
        while (gl.GetError() != GLEnum.NoError)
        {
        }
    }

    public bool IsPresent { get; }
    public string Name { get; }
    public string Vendor { get; }
    public string Version { get; }
    public int Major { get; }
    public int Minor { get; }
    public int MaxTextureSize { get; }
    public int Max3DTextureSize { get; }
    public int MaxArraySlices { get; }
    public int MaxCubeMapSize { get; }
    public int MaxRenderTargets { get; }
    public int MaxSamples { get; }
    public int UniformOffsetAlignment { get; }
    public int MaxUniformBlockSize { get; }
    public int MaxAnisotropyLevel { get; }
    public int GpuMemoryMegabytes { get; }
    public int MaxImageUnits { get; }
    public int VertexStorageBlocks { get; }
    public int FragmentStorageBlocks { get; }
    public int GeometryStorageBlocks { get; }
    public int EvaluationStorageBlocks { get; }
    public int ControlStorageBlocks { get; }
    public int ComputeStorageBlocks { get; }
    public int MaxComputeInvocationCount { get; }
    public int[] ComputeGroupSize { get; } = new int[3];
    public long MaxStorageBufferSize { get; }

    public bool AtLeast(int major, int minor) => IsPresent && (Major > major || (Major == major && Minor >= minor));

    public bool Has(string extension) => extensions.Contains(extension);

    /// <summary>The vendor's PCI number, told from its name: 0 where the name says nothing (software renderers).</summary>
    public int VendorId =>
        Vendor.Contains("NVIDIA", StringComparison.OrdinalIgnoreCase) ? 0x10DE
        : Vendor.Contains("AMD", StringComparison.OrdinalIgnoreCase) || Vendor.Contains("ATI", StringComparison.Ordinal) ? 0x1002
        : Vendor.Contains("Intel", StringComparison.OrdinalIgnoreCase) ? 0x8086
        : 0;
}
