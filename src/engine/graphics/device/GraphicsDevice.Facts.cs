using System;
using System.Collections.Generic;
using Silk.NET.OpenGL;

namespace KilnEngine;

public static partial class GraphicsDevice
{
    // OpenGL numbers that the bindings name only in extension enumerations.
    const GetPName MaxAnisotropyName = (GetPName)0x84FF;
    const GetPName GpuMemoryTotalKb = (GetPName)0x9048;
    const GetPName TextureFreeMemoryAti = (GetPName)0x87FC;
    const GetPName MaxSamplesName = (GetPName)0x8D57;
    const GetPName MaxImageUnitsName = (GetPName)0x8F38;
    const GetPName MaxStorageBlockSizeName = (GetPName)0x90DE;

    /// <summary>The names, version, limits and extensions of the current context, and what its driver tells beyond them.</summary>
    static GraphicsFacts ReadFacts(GL gl, DriverReport driver)
    {
        int major = gl.GetInteger(GetPName.MajorVersion);
        int minor = gl.GetInteger(GetPName.MinorVersion);
        int count = gl.GetInteger(GetPName.NumExtensions);
        var extensions = new HashSet<string>(StringComparer.Ordinal);
        for (uint i = 0; i < count; i++)
            extensions.Add(gl.GetStringS(StringName.Extensions, i) ?? "");
        bool atLeast(int a, int b) => major > a || (major == a && minor >= b);

        long largestStorage = 0;
        if (atLeast(4, 3))
            gl.GetInteger64(MaxStorageBlockSizeName, out largestStorage);
        string vendor = gl.GetStringS(StringName.Vendor) ?? "";
        var read = new GraphicsFacts(gl.GetStringS(StringName.Renderer) ?? "", vendor,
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
            MaxAnisotropyLevel = extensions.Contains("GL_EXT_texture_filter_anisotropic") || atLeast(4, 6) ? (int)gl.GetFloat(MaxAnisotropyName) : 1,
            GpuMemoryMegabytes = MemoryMegabytes(gl, driver, extensions),
            DeviceId = driver.DeviceId,
            VendorId = driver.VendorId != 0 ? driver.VendorId : GraphicsFacts.VendorIdByName(vendor),
            MaxImageUnits = atLeast(4, 2) ? gl.GetInteger(MaxImageUnitsName) : 0,
            MaxStorageBufferSize = largestStorage,
        };
        // Reading the limits must leave no error behind for whoever draws next.
        DrainErrors(gl);
        return read;
    }

    /// <summary>
    /// The total the driver's renderer query gives; else the dedicated memory of one vendor's extension; else the
    /// free texture memory of another's, the nearest that driver tells.
    /// </summary>
    static int MemoryMegabytes(GL gl, DriverReport driver, HashSet<string> extensions)
    {
        if (driver.MemoryMegabytes > 0)
            return driver.MemoryMegabytes;
        if (extensions.Contains("GL_NVX_gpu_memory_info"))
            return Math.Max(0, gl.GetInteger(GpuMemoryTotalKb) / 1024);
        if (extensions.Contains("GL_ATI_meminfo"))
        {
            Span<int> free = stackalloc int[4];
            gl.GetInteger(TextureFreeMemoryAti, free);
            return Math.Max(0, free[0] / 1024);
        }
        return 0;
    }

    static void DrainErrors(GL gl)
    {
        while (gl.GetError() != GLEnum.NoError)
        {
        }
    }
}
