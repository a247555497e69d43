using System;
using System.Collections.Generic;

namespace KilnEngine;

public static partial class GraphicsDevice
{
    // OpenGL numbers of extensions and of versions past 3.3.
    const uint MaxAnisotropyName = 0x84FF;
    const uint GpuMemoryTotalKb = 0x9048;
    const uint TextureFreeMemoryAti = 0x87FC;
    const uint MaxImageUnitsName = 0x8F38;
    const uint MaxStorageBlockSizeName = 0x90DE;

    /// <summary>The names, version, limits and extensions of the current context, and what its driver tells beyond them.</summary>
    static GraphicsFacts ReadFacts(Gl gl, DriverReport driver)
    {
        int major = gl.GetInteger(Gl.MajorVersion);
        int minor = gl.GetInteger(Gl.MinorVersion);
        int count = gl.GetInteger(Gl.NumExtensions);
        var extensions = new HashSet<string>(StringComparer.Ordinal);
        for (uint i = 0; i < count; i++)
            extensions.Add(gl.GetString(Gl.Extensions, i) ?? "");
        bool atLeast(int a, int b) => major > a || (major == a && minor >= b);

        long largestStorage = 0;
        if (atLeast(4, 3))
            gl.GetInteger64(MaxStorageBlockSizeName, out largestStorage);
        string vendor = gl.GetString(Gl.Vendor) ?? "";
        var read = new GraphicsFacts(gl.GetString(Gl.Renderer) ?? "", vendor,
            "OpenGL " + (gl.GetString(Gl.Version) ?? ""), major, minor, extensions)
        {
            MaxTextureSize = gl.GetInteger(Gl.MaxTextureSize),
            Max3DTextureSize = gl.GetInteger(Gl.Max3DTextureSize),
            MaxArraySlices = gl.GetInteger(Gl.MaxArrayTextureLayers),
            MaxCubeMapSize = gl.GetInteger(Gl.MaxCubeMapTextureSize),
            MaxRenderTargets = gl.GetInteger(Gl.MaxDrawBuffers),
            MaxSamples = gl.GetInteger(Gl.MaxSamples),
            UniformOffsetAlignment = gl.GetInteger(Gl.UniformBufferOffsetAlignment),
            MaxUniformBlockSize = gl.GetInteger(Gl.MaxUniformBlockSize),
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
    static int MemoryMegabytes(Gl gl, DriverReport driver, HashSet<string> extensions)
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

    static void DrainErrors(Gl gl)
    {
        while (gl.GetError() != Gl.NoError)
        {
        }
    }
}
