/*
 * Holds plain per-vertex data; the sequential layout follows declaration order, so moving a field
 * changes the struct's layout.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One vertex of UI geometry.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector4 Tangent;
    public ColorBytes Color;
    public Vector4 Uv0;
    public Vector4 Uv1;
    public Vector4 Uv2;
    public Vector4 Uv3;
}
