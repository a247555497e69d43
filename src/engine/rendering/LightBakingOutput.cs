using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a light was baked.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LightBakingOutput
{
    public int ProbeOcclusionLightIndex;
    public int OcclusionMaskChannel;
    public LightmapBakeKind BakeKind;
    public MixedLightingMode MixedLightingMode;
    public bool IsBaked;
}
