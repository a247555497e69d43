namespace KilnEngine;

/// <summary>How a virtual camera blends in.</summary>
public enum CameraBlendHint
{
    None = 0,
    SphericalPosition = 1,
    CylindricalPosition = 2,
    ScreenSpaceAimWhenTargetsDiffer = 3,
}
