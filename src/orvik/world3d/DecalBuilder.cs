using System;
using System.Collections.Generic;
using KilnEngine;
using TestNameSpace;

/// <summary>Collects one decal projection: clipped triangles of the receivers, shared vertices within 0.01, and their texture coordinates.</summary>
public static class DecalBuilder
{
    public static readonly List<Vector3> bufVertices = [];
    public static readonly List<Vector3> bufNormals = [];
    public static readonly List<Vector2> bufTexCoords = [];
    public static readonly List<int> bufIndices = [];

    static readonly Plane[] planes =
    [
        new(new Vector3(1f, 0f, 0f), -0.5f), new(new Vector3(-1f, 0f, 0f), -0.5f),
        new(new Vector3(0f, 1f, 0f), -0.5f), new(new Vector3(0f, -1f, 0f), -0.5f),
        new(new Vector3(0f, 0f, 1f), -0.5f), new(new Vector3(0f, 0f, -1f), -0.5f),
    ];

    public static void BuildDecalForObject(Decal decal, SceneObject receiver)
    {
        var mesh = receiver.GetComponent<MeshFilter>()?.SharedMesh;
        if (mesh is null)
            return;
        var start = bufVertices.Count;
        var m = decal.Transform.WorldToLocalMatrix * receiver.Transform.LocalToWorldMatrix;
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = m.MultiplyPoint(vertices[triangles[i]]);
            var b = m.MultiplyPoint(vertices[triangles[i + 1]]);
            var c = m.MultiplyPoint(vertices[triangles[i + 2]]);
            var cross = Winding.FrontNormal(a, b, c);
            var n = cross.Magnitude > 0.00001f ? cross / cross.Magnitude : Vector3.Zero;
            if (Angle(n, new Vector3(0f, 0f, -1f)) >= decal.maxAngle)
                continue;
            DecalPolygon? polygon = new(a, b, c);
            foreach (var plane in planes)
            {
                polygon = DecalPolygon.ClipPolygon(polygon, plane);
                if (polygon is null)
                    break;
            }
            if (polygon is not null)
                AddPolygon(polygon, n);
        }
        GenerateTexCoords(start, decal.sprite!);
    }

    static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = a.Magnitude * b.Magnitude;
        if (lengths < 1e-15f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }

    public static void AddPolygon(DecalPolygon polygon, Vector3 normal)
    {
        var i1 = AddVertex(polygon.vertices[0], normal);
        for (var k = 1; k < polygon.vertices.Count - 1; k++)
        {
            var i2 = AddVertex(polygon.vertices[k], normal);
            var i3 = AddVertex(polygon.vertices[k + 1], normal);
            bufIndices.Add(i1);
            bufIndices.Add(i2);
            bufIndices.Add(i3);
        }
    }

    public static int AddVertex(Vector3 vertex, Vector3 normal)
    {
        var at = FindVertex(vertex);
        if (at == -1)
        {
            bufVertices.Add(vertex);
            bufNormals.Add(normal);
            return bufVertices.Count - 1;
        }
        var sum = bufNormals[at] + normal;
        bufNormals[at] = sum.Magnitude < 0.00001f ? Vector3.Zero : sum / sum.Magnitude;
        return at;
    }

    public static int FindVertex(Vector3 vertex)
    {
        for (var i = 0; i < bufVertices.Count; i++)
        {
            if (Vector3.Distance(bufVertices[i], vertex) < 0.01f)
                return i;
        }
        return -1;
    }

    /// <summary>u and v from the vertex's x and y across the unit box, inside the sprite's rectangle of its texture.</summary>
    public static void GenerateTexCoords(int start, Sprite sprite)
    {
        var rect = sprite.Rect;
        var w = (float)sprite.Texture.Width;
        var h = (float)sprite.Texture.Height;
        var (x0, y0, rw, rh) = (rect.x / w, rect.y / h, rect.width / w, rect.height / h);
        for (var i = start; i < bufVertices.Count; i++)
        {
            var v = bufVertices[i];
            bufTexCoords.Add(new Vector2(x0 + rw * Math.Clamp(v.x + 0.5f, 0f, 1f), y0 + rh * Math.Clamp(v.y + 0.5f, 0f, 1f)));
        }
    }

    public static void Push(float distance)
    {
        for (var i = 0; i < bufVertices.Count; i++)
            bufVertices[i] += bufNormals[i] * distance;
    }

    public static Mesh? CreateMesh()
    {
        if (bufIndices.Count == 0)
            return null;
        var mesh = new Mesh
        {
            Vertices = bufVertices.ToArray(),
            Normals = bufNormals.ToArray(),
        };
        mesh.SetUVs(0, bufTexCoords.ToArray());
        mesh.SetUVs(1, bufTexCoords.ToArray());
        mesh.Triangles = bufIndices.ToArray();
        bufVertices.Clear();
        bufNormals.Clear();
        bufTexCoords.Clear();
        bufIndices.Clear();
        return mesh;
    }
}
