using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>The graphics device's facts, read once from its context: names, version, limits and extensions.</summary>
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
    public int GpuMemoryMegabytes { get; init; }
    public int MaxImageUnits { get; init; }
    public int VertexStorageBlocks { get; init; }
    public int FragmentStorageBlocks { get; init; }
    public int GeometryStorageBlocks { get; init; }
    public int EvaluationStorageBlocks { get; init; }
    public int ControlStorageBlocks { get; init; }
    public int ComputeStorageBlocks { get; init; }
    public int MaxComputeInvocationCount { get; init; }
    public int[] ComputeGroupSize { get; init; } = new int[3];
    public long MaxStorageBufferSize { get; init; }

    public bool AtLeast(int major, int minor) => IsPresent && (Major > major || (Major == major && Minor >= minor));

    public bool Has(string extension) => extensions.Contains(extension);

    /// <summary>The vendor's PCI number, told from its name: 0 where the name says nothing (software renderers).</summary>
    public int VendorId =>
        Vendor.Contains("NVIDIA", StringComparison.OrdinalIgnoreCase) ? 0x10DE
        : Vendor.Contains("AMD", StringComparison.OrdinalIgnoreCase) || Vendor.Contains("ATI", StringComparison.Ordinal) ? 0x1002
        : Vendor.Contains("Intel", StringComparison.OrdinalIgnoreCase) ? 0x8086
        : 0;
}
