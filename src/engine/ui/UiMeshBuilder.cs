using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// Collects the vertices and triangles of one UI element and writes them into its mesh. Its lists are kept
/// between rebuilds, so rebuilding an element of the same size allocates nothing.
/// </summary>
public sealed class UiMeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Color> colors = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    public void Clear()
    {
        positions.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
    }

    public void AddVertex(Vector3 position, Color color, Vector2 uv)
    {
        positions.Add(position);
        colors.Add(color);
        uvs.Add(uv);
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A quad from its lower left to its upper right corner, with the texture's rectangle from <paramref name="uvMin"/> to <paramref name="uvMax"/>.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Color color, Vector2 uvMin, Vector2 uvMax)
    {
        if (!(max.x > min.x) || !(max.y > min.y))
            return;
        int first = positions.Count;
        AddVertex(new Vector3(min.x, min.y, 0f), color, uvMin);
        AddVertex(new Vector3(min.x, max.y, 0f), color, new Vector2(uvMin.x, uvMax.y));
        AddVertex(new Vector3(max.x, max.y, 0f), color, uvMax);
        AddVertex(new Vector3(max.x, min.y, 0f), color, new Vector2(uvMax.x, uvMin.y));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Replaces the contents of <paramref name="mesh"/> by what was collected.</summary>
    public void FillMesh(Mesh mesh)
    {
        mesh.Clear();
        mesh.SetVertices(CollectionsMarshal.AsSpan(positions));
        mesh.SetColors(CollectionsMarshal.AsSpan(colors));
        mesh.SetUVs(0, CollectionsMarshal.AsSpan(uvs));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(indices), 0);
    }
}
