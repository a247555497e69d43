using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The graphics device's facts, read once from its context: names, version, limits and extensions, and what
/// the driver tells of the device beyond them.
/// </summary>
sealed class GraphicsFacts
{
    readonly HashSet<string> extensions = new(StringComparer.Ordinal);

    /// <summary>The facts of a device there is none of: no window, so no context.</summary>
    public static readonly GraphicsFacts None = new();

    GraphicsFacts()
    {
        Name = "Null Device";
        Vendor = "";
        Version = "";
    }

    /// <summary>The facts of a present device with these names, version and extensions; the limits are set by whoever read them.</summary>
    internal GraphicsFacts(string name, string vendor, string version, int major, int minor, IEnumerable<string> extensions)
    {
        Name = name;
        Vendor = vendor;
        Version = version;
        Major = major;
        Minor = minor;
        this.extensions.UnionWith(extensions);
        IsPresent = true;
    }

    public bool IsPresent { get; }
    public string Name { get; }
    public string Vendor { get; }
    public string Version { get; }
    public int Major { get; }
    public int Minor { get; }
    public int MaxTextureSize { get; init; }
    public int Max3DTextureSize { get; init; }
    public int MaxArraySlices { get; init; }
    public int MaxCubeMapSize { get; init; }
    public int MaxRenderTargets { get; init; }
    public int MaxSamples { get; init; }
    public int UniformOffsetAlignment { get; init; }
    public int MaxUniformBlockSize { get; init; }
    public int MaxAnisotropyLevel { get; init; }
    /// <summary>Megabytes of graphics memory as the driver tells; 0 where it does not.</summary>
    public int GpuMemoryMegabytes { get; init; }

    /// <summary>The device's PCI number, where the driver tells it; 0 otherwise.</summary>
    public int DeviceId { get; init; }

    /// <summary>The vendor's PCI number: the driver's, else told from the vendor's name; 0 where neither says (software renderers).</summary>
    public int VendorId { get; init; }
    public int MaxImageUnits { get; init; }
    public long MaxStorageBufferSize { get; init; }

    public bool AtLeast(int major, int minor) => IsPresent && (Major > major || (Major == major && Minor >= minor));

    public bool Has(string extension) => extensions.Contains(extension);

    /// <summary>Random-write images and storage buffers: image units and OpenGL 4.3.</summary>
    public bool RandomWrite => AtLeast(4, 3) && MaxImageUnits > 0;

    /// <summary>Mirrored-once wrapping: OpenGL 4.4 core, or one of the extensions that gave it before (the same enum).</summary>
    /// <summary>Shaders read the stencil of a depth-stencil texture: OpenGL 4.3 or its extension.</summary>
    public bool StencilTexturing => AtLeast(4, 3) || Has("GL_ARB_stencil_texturing");

    public bool MirrorOnce => AtLeast(4, 4) || Has("GL_ARB_texture_mirror_clamp_to_edge") || Has("GL_EXT_texture_mirror_clamp") || Has("GL_ATI_texture_mirror_once");

    /// <summary>The vendor's PCI number told from its name: 0 where the name says nothing.</summary>
    internal static int VendorIdByName(string vendor) =>
        vendor.Contains("NVIDIA", StringComparison.OrdinalIgnoreCase) ? 0x10DE
        : vendor.Contains("AMD", StringComparison.OrdinalIgnoreCase) || vendor.Contains("ATI", StringComparison.Ordinal) ? 0x1002
        : vendor.Contains("Intel", StringComparison.OrdinalIgnoreCase) ? 0x8086
        : 0;
}
