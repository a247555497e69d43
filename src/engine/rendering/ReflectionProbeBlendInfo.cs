using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One reflection probe that lights a renderer, with its weight.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ReflectionProbeBlendInfo
{
    public ReflectionProbe? probe;
    public float weight;
}
