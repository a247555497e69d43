namespace KilnEngine;

/// <summary>The camera matrices that can be late-latched.</summary>
public enum CameraLateLatchMatrixKind
{
    View = 0,
    InverseView = 1,
    ViewProjection = 2,
    InverseViewProjection = 3,
}
