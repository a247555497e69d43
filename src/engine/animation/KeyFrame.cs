using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One key of an animation curve: time, value, tangents and weights.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct KeyFrame
{
    public float Time;
    public float Value;
    public float InTangent;
    public float OutTangent;
    public KeyFrameWeightedMode WeightedMode;
    public float InWeight;
    public float OutWeight;
}
