using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A loaded scene, named by the engine's number for it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Scene
{
    public int Handle;
}
