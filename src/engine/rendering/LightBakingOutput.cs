/*
 * Holds a light's bake results as unchecked public fields, whose declaration order fixes the
 * struct's sequential marshalled layout.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a light was baked.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LightBakingOutput
{
    public int probeOcclusionLightIndex;
    public int occlusionMaskChannel;
    public LightmapBakeKind bakeKind;
    public MixedLightingMode mixedLightingMode;
    public bool isBaked;
}
