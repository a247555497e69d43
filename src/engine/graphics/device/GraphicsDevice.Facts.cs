using System.Collections.Generic;
using Silk.NET.OpenGL;

namespace KilnEngine;

public static partial class GraphicsDevice
{
    // OpenGL numbers that the bindings name only in extension enumerations.
    const GetPName MaxAnisotropyName = (GetPName)0x84FF;
    const GetPName GpuMemoryTotalKb = (GetPName)0x9048;
    const GetPName MaxComputeInvocations = (GetPName)0x90EB;
    const GetPName MaxComputeWorkGroupSize = (GetPName)0x91BF;
    const GetPName MaxSamplesName = (GetPName)0x8D57;
    const GetPName MaxImageUnitsName = (GetPName)0x8F38;
    const GetPName MaxStorageBlockSizeName = (GetPName)0x90DE;

    /// <summary>The names, version, limits and extensions of the current context, read once when it opens.</summary>
    static GraphicsFacts ReadFacts(GL gl)
    {
        int major = gl.GetInteger(GetPName.MajorVersion);
        int minor = gl.GetInteger(GetPName.MinorVersion);
        int count = gl.GetInteger(GetPName.NumExtensions);
        var extensions = new List<string>(count);
        for (uint i = 0; i < count; i++)
            extensions.Add(gl.GetStringS(StringName.Extensions, i) ?? "");
        bool has(string name) => extensions.Contains(name);
        bool atLeast(int a, int b) => major > a || (major == a && minor >= b);

        int[] groupSize = new int[3];
        long largestStorage = 0;
        bool compute = atLeast(4, 3);
        if (compute)
        {
            for (uint axis = 0; axis < 3; axis++)
            {
                gl.GetInteger(MaxComputeWorkGroupSize, axis, out int size);
                groupSize[axis] = size;
            }
            gl.GetInteger64(MaxStorageBlockSizeName, out largestStorage);
        }
        var read = new GraphicsFacts(gl.GetStringS(StringName.Renderer) ?? "", gl.GetStringS(StringName.Vendor) ?? "",
            "OpenGL " + (gl.GetStringS(StringName.Version) ?? ""), major, minor, extensions)
        {
            MaxTextureSize = gl.GetInteger(GetPName.MaxTextureSize),
            Max3DTextureSize = gl.GetInteger(GetPName.Max3DTextureSize),
            MaxArraySlices = gl.GetInteger(GetPName.MaxArrayTextureLayers),
            MaxCubeMapSize = gl.GetInteger(GetPName.MaxCubeMapTextureSize),
            MaxRenderTargets = gl.GetInteger(GetPName.MaxDrawBuffers),
            MaxSamples = gl.GetInteger(MaxSamplesName),
            UniformOffsetAlignment = gl.GetInteger(GetPName.UniformBufferOffsetAlignment),
            MaxUniformBlockSize = gl.GetInteger(GetPName.MaxUniformBlockSize),
            MaxAnisotropyLevel = has("GL_EXT_texture_filter_anisotropic") || atLeast(4, 6) ? (int)gl.GetFloat(MaxAnisotropyName) : 1,
            GpuMemoryMegabytes = has("GL_NVX_gpu_memory_info") ? gl.GetInteger(GpuMemoryTotalKb) / 1024 : 0,
            MaxImageUnits = atLeast(4, 2) ? gl.GetInteger(MaxImageUnitsName) : 0,
            VertexStorageBlocks = compute ? gl.GetInteger(GetPName.MaxVertexShaderStorageBlocks) : 0,
            FragmentStorageBlocks = compute ? gl.GetInteger(GetPName.MaxFragmentShaderStorageBlocks) : 0,
            GeometryStorageBlocks = compute ? gl.GetInteger(GetPName.MaxGeometryShaderStorageBlocks) : 0,
            EvaluationStorageBlocks = compute ? gl.GetInteger(GetPName.MaxTessEvaluationShaderStorageBlocks) : 0,
            ControlStorageBlocks = compute ? gl.GetInteger(GetPName.MaxTessControlShaderStorageBlocks) : 0,
            ComputeStorageBlocks = compute ? gl.GetInteger(GetPName.MaxComputeShaderStorageBlocks) : 0,
            MaxComputeInvocationCount = compute ? gl.GetInteger(MaxComputeInvocations) : 0,
            ComputeGroupSize = groupSize,
            MaxStorageBufferSize = largestStorage,
        };
        // Reading the limits must leave no error behind for whoever draws next.
        DrainErrors(gl);
        return read;
    }

    static void DrainErrors(GL gl)
    {
        while (gl.GetError() != GLEnum.NoError)
        {
        }
    }
}
