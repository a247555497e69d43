using System;

namespace KilnEngine;

/// <summary>The depth textures a camera generates: the scene's depth, depth with normals, and motion vectors.</summary>
[Flags]
public enum DepthTextureModeFlags
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
    MotionVectors = 4,
}
