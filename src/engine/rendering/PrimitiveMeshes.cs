using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The meshes of the primitive shapes, made once and shared, and the lit material a new primitive is drawn with.
/// Triangles wind counter-clockwise as seen from outside, which is the front face on screen.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>What PrimitiveMeshes keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public readonly Dictionary<PrimitiveShape, Mesh> meshes = [];
        public Material? defaultMaterial;
    }

    static Kept State => AreaState<RenderingState>.Current.PrimitiveMeshes;

    /// <summary>A white material lit by the scene's lights.</summary>
    public static Material DefaultMaterial =>
        State.defaultMaterial is { IsAlive: true } m ? m : State.defaultMaterial = new Material(ShaderLibrary.Get("Kiln/Forward")) { Name = "Default-Material" };

    public static Mesh Of(PrimitiveShape shape)
    {
        Kept state = State;
        if (state.meshes.TryGetValue(shape, out Mesh? mesh) && mesh.IsAlive)
            return mesh;
        mesh = shape switch
        {
            PrimitiveShape.Cube => Box(),
            PrimitiveShape.Quad => Flat(0.5f, new Vector3(0f, 0f, -1f), new Vector3(0f, 1f, 0f), 1),
            PrimitiveShape.Plane => Flat(5f, new Vector3(0f, 1f, 0f), new Vector3(0f, 0f, 1f), 10),
            _ => Sphere(shape == PrimitiveShape.Sphere ? 0.5f : 0.5f, shape == PrimitiveShape.Sphere ? 0f : 0.5f),
        };
        mesh.Name = shape.ToString();
        state.meshes[shape] = mesh;
        return mesh;
    }

    static Mesh Box()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        ReadOnlySpan<Vector3> faces = [new(0f, 0f, -1f), new(0f, 0f, 1f), new(1f, 0f, 0f), new(-1f, 0f, 0f), new(0f, 1f, 0f), new(0f, -1f, 0f)];
        foreach (Vector3 n in faces)
        {
            Vector3 v = MathF.Abs(n.y) > 0.5f ? new Vector3(0f, 0f, n.y > 0f ? 1f : -1f) : new Vector3(0f, 1f, 0f);
            AddFace(positions, normals, uvs, triangles, n * 0.5f, n, v * 0.5f, 1);
        }
        return Build(positions, normals, uvs, triangles);
    }

    static Mesh Flat(float half, Vector3 normal, Vector3 up, int cells)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        AddFace(positions, normals, uvs, triangles, Vector3.Zero, normal, up * half, cells);
        return Build(positions, normals, uvs, triangles);
    }

    // A square of (cells + 1)² vertices around centre, facing along n; v is half its height, u = n × v half its width.
    static void AddFace(List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<int> triangles, Vector3 centre, Vector3 n, Vector3 v, int cells)
    {
        Vector3 u = Vector3.Cross(n, v);
        int first = positions.Count;
        for (int j = 0; j <= cells; j++)
        {
            for (int i = 0; i <= cells; i++)
            {
                float s = (float)i / cells, t = (float)j / cells;
                positions.Add(centre + u * (s * 2f - 1f) + v * (t * 2f - 1f));
                normals.Add(n);
                uvs.Add(new Vector2(s, t));
            }
        }
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                int a = first + j * (cells + 1) + i, b = a + 1, c = a + cells + 2, d = a + cells + 1;
                triangles.Add(a); triangles.Add(b); triangles.Add(c);
                triangles.Add(a); triangles.Add(c); triangles.Add(d);
            }
        }
    }

    // A sphere of this radius, stretched by `stretch` up and down from its equator (a capsule-like body for the rest).
    static Mesh Sphere(float radius, float stretch)
    {
        const int rings = 16, segments = 24;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), -MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                float lift = n.y > 0f ? stretch : n.y < 0f ? -stretch : 0f;
                positions.Add(n * radius + new Vector3(0f, lift, 0f));
                normals.Add(n);
                uvs.Add(new Vector2((float)s / segments, (float)r / rings));
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, b = a + 1, c = a + segments + 2, d = a + segments + 1;
                // Wound as the faces of the box are, so the outside is the front.
                triangles.Add(a); triangles.Add(b); triangles.Add(c);
                triangles.Add(a); triangles.Add(c); triangles.Add(d);
            }
        }
        return Build(positions, normals, uvs, triangles);
    }

    static Mesh Build(List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<int> triangles)
    {
        var mesh = new Mesh();
        mesh.SetVertices(positions);
        mesh.SetNormals(normals);
        mesh.SetUVs(0, uvs);
        mesh.SetTriangles(triangles.ToArray(), 0);
        return mesh;
    }
}
