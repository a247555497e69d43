using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A 3D physics scene, named by the engine's handle for it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct PhysicsScene
{
    public int handle;
}
