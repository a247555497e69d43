namespace KilnEngine;

/// <summary>How a follow stage damps rotation.</summary>
public enum CameraAngularDamping
{
    Euler = 0,
    Quaternion = 1,
}
