using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How strongly target matching matches position and rotation.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct MatchTargetWeightMask
{
    public Vector3 positionWeight;
    public float rotationWeight;
}
