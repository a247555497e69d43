using System;
using System.Collections.Generic;
using Silk.NET.OpenGL;

namespace KilnEngine;

/// <summary>
/// The graphics device's facts, read once from an OpenGL context: names, version, limits and extensions, and what
/// the driver tells of the device beyond them.
/// </summary>
sealed class GraphicsFacts
{
    // OpenGL numbers that the bindings name only in extension enumerations.
    const int MaxAnisotropy = 0x84FF;
    const int GpuMemoryTotalKb = 0x9048;
    const int TextureFreeMemoryAti = 0x87FC;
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

    public GraphicsFacts(GL gl, DriverReport driver)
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
        GpuMemoryMegabytes = MemoryMegabytes(gl, driver);
        DeviceId = driver.DeviceId;
        VendorId = driver.VendorId != 0 ? driver.VendorId : VendorIdByName(Vendor);
        if (AtLeast(4, 2))
            MaxImageUnits = gl.GetInteger((GetPName)MaxImageUnitsName);
        if (AtLeast(4, 3))
        {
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
    /// <summary>Megabytes of graphics memory as the driver tells; 0 where it does not.</summary>
    public int GpuMemoryMegabytes { get; }

    /// <summary>The device's PCI number, where the driver tells it; 0 otherwise.</summary>
    public int DeviceId { get; }

    /// <summary>The vendor's PCI number: the driver's, else told from the vendor's name; 0 where neither says (software renderers).</summary>
    public int VendorId { get; }
    public int MaxImageUnits { get; }
    public long MaxStorageBufferSize { get; }

    public bool AtLeast(int major, int minor) => IsPresent && (Major > major || (Major == major && Minor >= minor));

    public bool Has(string extension) => extensions.Contains(extension);

    /// <summary>Random-write images and storage buffers: image units and OpenGL 4.3.</summary>
    public bool RandomWrite => AtLeast(4, 3) && MaxImageUnits > 0;

    /// <summary>Mirrored-once wrapping: OpenGL 4.4 core, or one of the extensions that gave it before (the same enum).</summary>
    public bool MirrorOnce => AtLeast(4, 4) || Has("GL_ARB_texture_mirror_clamp_to_edge") || Has("GL_EXT_texture_mirror_clamp") || Has("GL_ATI_texture_mirror_once");

    /// <summary>
    /// The total the driver's renderer query gives; else the dedicated memory of one vendor's extension; else the
    /// free texture memory of another's, the nearest that driver tells.
    /// </summary>
    int MemoryMegabytes(GL gl, DriverReport driver)
    {
        if (driver.MemoryMegabytes > 0)
            return driver.MemoryMegabytes;
        if (Has("GL_NVX_gpu_memory_info"))
            return Math.Max(0, gl.GetInteger((GetPName)GpuMemoryTotalKb) / 1024);
        if (Has("GL_ATI_meminfo"))
        {
            Span<int> free = stackalloc int[4];
            gl.GetInteger((GetPName)TextureFreeMemoryAti, free);
            return Math.Max(0, free[0] / 1024);
        }
        return 0;
    }

    static int VendorIdByName(string vendor) =>
        vendor.Contains("NVIDIA", StringComparison.OrdinalIgnoreCase) ? 0x10DE
        : vendor.Contains("AMD", StringComparison.OrdinalIgnoreCase) || vendor.Contains("ATI", StringComparison.Ordinal) ? 0x1002
        : vendor.Contains("Intel", StringComparison.OrdinalIgnoreCase) ? 0x8086
        : 0;
}
