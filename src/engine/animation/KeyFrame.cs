using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One key of an animation curve: time, value, tangents and weights.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct KeyFrame
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;
    public KeyFrameWeightedMode weightedMode;
    public float inWeight;
    public float outWeight;
}
