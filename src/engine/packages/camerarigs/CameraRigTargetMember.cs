using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One member of a target group: a transform, how much it counts, and how big it is.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CameraRigTargetMember
{
    public Transform? target;
    // 0 leaves the member out.
    public float weight;
    // In world units.
    public float radius;
}
