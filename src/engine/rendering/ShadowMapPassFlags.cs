using System;

namespace KilnEngine;

/// <summary>The shadow-map passes a light's command buffer runs in: a point light's six cube faces, a spot light's map, a directional light's four cascades.</summary>
[Flags]
public enum ShadowMapPassFlags
{
    None = 0,
    PointFacePositiveX = 1 << 0,
    PointFaceNegativeX = 1 << 1,
    PointFacePositiveY = 1 << 2,
    PointFaceNegativeY = 1 << 3,
    PointFacePositiveZ = 1 << 4,
    PointFaceNegativeZ = 1 << 5,
    Point = PointFacePositiveX | PointFaceNegativeX | PointFacePositiveY | PointFaceNegativeY | PointFacePositiveZ | PointFaceNegativeZ,
    Spot = 1 << 6,
    DirectionalCascade0 = 1 << 7,
    DirectionalCascade1 = 1 << 8,
    DirectionalCascade2 = 1 << 9,
    DirectionalCascade3 = 1 << 10,
    Directional = DirectionalCascade0 | DirectionalCascade1 | DirectionalCascade2 | DirectionalCascade3,
    All = Point | Spot | Directional,
}
