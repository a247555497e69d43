namespace KilnEngine;

/// <summary>The camera matrices that can be late-latched.</summary>
public enum CameraLateLatchMatrixKind
{
}
