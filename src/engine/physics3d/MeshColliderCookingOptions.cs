using System;

namespace KilnEngine;

/// <summary>How a mesh collider prepares its mesh.</summary>
[Flags]
public enum MeshColliderCookingOptions
{
    None = 0,
    FasterSimulation = 2,
    MeshCleaning = 4,
    WeldColocatedVertices = 8,
    FastMidphase = 16,
    Default = FasterSimulation | MeshCleaning | WeldColocatedVertices | FastMidphase,
}
