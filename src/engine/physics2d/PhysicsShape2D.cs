using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// One shape of a 2D physics shape group: its kind, its radius, and where its vertices lie in the group's list
/// of vertices. An edge chain may say which points lie beyond its ends, so that it meets its neighbours smoothly.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct PhysicsShape2D
{
    public PhysicsShapeType2D shapeType;
    public float radius;
    public int vertexStartIndex;
    public int vertexCount;
    public bool useAdjacentStart;
    public bool useAdjacentEnd;
    public Vector2 adjacentStart;
    public Vector2 adjacentEnd;
}
