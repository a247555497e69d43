/*
 * Flags that combine with |; NoTransform is 3, the bits of NoPosition and NoOrientation together
 * (1 | 2).
 */
using System;

namespace KilnEngine;

/// <summary>How a camera state is blended.</summary>
[Flags]
public enum CameraStateBlendHint
{
    Nothing = 0,
    NoPosition = 1,
    NoOrientation = 2,
    NoTransform = 3,
    SphericalPositionBlend = 4,
    CylindricalPositionBlend = 8,
    RadialAimBlend = 16,
    IgnoreLookAtTarget = 32,
    NoLens = 64,
}
