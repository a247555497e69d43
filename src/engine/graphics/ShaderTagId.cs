using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The engine's number for a shader tag name.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ShaderTagId
{
    public int id;
}
