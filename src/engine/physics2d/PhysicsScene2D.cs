using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A 2D physics scene, named by the physics engine's handle for it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct PhysicsScene2D
{
    public int handle;
}
