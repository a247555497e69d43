using System;

namespace KilnEngine;

/// <summary>How a mesh collider prepares its mesh.</summary>
[Flags]
public enum MeshColliderCookingOptions
{
    None = 0,
}
