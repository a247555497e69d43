using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a scene is loaded.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SceneLoadParams
{
    public SceneLoadMode loadMode;
    public LocalPhysicsMode localPhysicsMode;
}
