/*
 * Lays out one UI vertex's attributes in memory in declaration order, so reordering the fields
 * changes their offsets.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One vertex of UI geometry.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiVertex
{
    public Vector3 position;
    public Vector3 normal;
    public Vector4 tangent;
    public ColorBytes color;
    public Vector4 uv0;
    public Vector4 uv1;
    public Vector4 uv2;
    public Vector4 uv3;
}
