using System;
using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A set of layers: bit n stands for layer n.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LayerMask
{
    public int value;

    /// <summary>The names of the 32 layers; the unnamed ones are empty.</summary>
    static readonly ImmutableArray<string> names = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", ""];

    public const int LayerCount = 32;

    /// <summary>The name of layer <paramref name="layer"/>; the empty text for a layer without a name or outside 0 to 31.</summary>
    public static string LayerToName(int layer) => (uint)layer < LayerCount ? names[layer] : "";

    /// <summary>The layer of a name; -1 for a name of no layer.</summary>
    public static int NameToLayer(string? name) => string.IsNullOrEmpty(name) ? -1 : names.IndexOf(name);

    /// <summary>Bit n set for every name of layer n; names of no layer add nothing.</summary>
    public static int GetMask(string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }
}
