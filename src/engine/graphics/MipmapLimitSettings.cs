using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a group of textures limits its mipmaps.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct MipmapLimitSettings
{
    public MipmapLimitBiasMode limitBiasMode;
    public int limitBias;
}
