using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a new scene is made.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SceneCreateParams
{
    public LocalPhysicsMode localPhysicsMode;
}
