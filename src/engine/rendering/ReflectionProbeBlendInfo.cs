using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One reflection probe that lights a renderer, with its weight.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ReflectionProbeBlendInfo
{
    // The reflection probe: an id for now; the reflection area makes it a reference.
    public int probe;
    public float weight;
}
