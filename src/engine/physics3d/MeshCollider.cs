using System;

namespace KilnEngine;

/// <summary>
/// A 3D collider shaped by a mesh: its triangles, or with <see cref="Convex"/> the hull of its vertices. A
/// body that is pushed around needs a convex mesh; a triangle mesh on one counts for no mass.
/// </summary>
public class MeshCollider : Collider
{
    [Stored] Mesh? sharedMesh;
    [Stored] bool convex;
    [Stored] MeshColliderCookingOptions cookingOptions = (MeshColliderCookingOptions)30;
    Vector3[]? vertices;
    int[]? triangles;

    static Kept State => AreaState<Physics3DState>.Current.MeshCollider;

    /// <summary>What MeshCollider keeps in one engine run, part of <see cref="Physics3DState"/>: the readers set in place of the mesh's own data.</summary>
    internal sealed class Kept
    {
        public Func<Mesh, (Vector3[] Vertices, int[] Triangles)?>? ReadMesh;
        public Func<Mesh, int, Vector2[]?>? ReadTextureCoordinates;
    }

    /// <summary>Reads a mesh's vertices and triangle indices in place of the mesh's own data; null reads the mesh.</summary>
    public static Func<Mesh, (Vector3[] Vertices, int[] Triangles)?>? ReadMesh
    {
        get => State.ReadMesh;
        set => State.ReadMesh = value;
    }

    /// <summary>Reads one texture-coordinate channel of a mesh (0 or 1), one per vertex, in place of the mesh's own; null reads the mesh.</summary>
    public static Func<Mesh, int, Vector2[]?>? ReadTextureCoordinates
    {
        get => State.ReadTextureCoordinates;
        set => State.ReadTextureCoordinates = value;
    }

    static (Vector3[] Vertices, int[] Triangles)? MeshData(Mesh mesh) =>
        mesh.IsAlive && mesh.IsReadable ? (mesh.Vertices, mesh.Triangles) : null;

    static Vector2[]? MeshTextureCoordinates(Mesh mesh, int channel)
    {
        if (!mesh.IsAlive || !mesh.IsReadable)
            return null;
        Vector2[] uv = channel == 0 ? mesh.Uv : mesh.Uv2;
        return uv.Length == mesh.VertexCount ? uv : null;
    }

    /// <summary>
    /// The texture coordinate of a channel at a point of one of the mesh's triangles, given by its weights on the
    /// triangle's corners; zero when the mesh has no such channel or no such triangle.
    /// </summary>
    internal Vector2 TextureCoordinateAt(int channel, uint face, Vector3 weights)
    {
        if (sharedMesh is null || triangles is null || (ReadTextureCoordinates ?? MeshTextureCoordinates)(sharedMesh, channel) is not { } uvs)
            return Vector2.Zero;
        long first = 3L * face;
        if (first + 2 >= triangles.Length)
            return Vector2.Zero;
        int a = triangles[first], b = triangles[first + 1], c = triangles[first + 2];
        if ((uint)a >= (uint)uvs.Length || (uint)b >= (uint)uvs.Length || (uint)c >= (uint)uvs.Length)
            return Vector2.Zero;
        return uvs[a] * weights.x + uvs[b] * weights.y + uvs[c] * weights.z;
    }

    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            vertices = null;
            triangles = null;
            if (value is not null && (ReadMesh ?? MeshData)(value) is { } data)
                SetTriangles(data.Vertices, data.Triangles);
            else
                GeometryChanged();
        }
    }

    public bool Convex
    {
        get => convex;
        set
        {
            convex = value;
            GeometryChanged();
        }
    }

    public MeshColliderCookingOptions CookingOptions
    {
        get => cookingOptions;
        set => cookingOptions = value;
    }

    /// <summary>Gives the collider its geometry directly: vertices in its own space and three indices a triangle.</summary>
    public void SetTriangles(Vector3[] meshVertices, int[] meshTriangles)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(meshTriangles);
        vertices = (Vector3[])meshVertices.Clone();
        triangles = (int[])meshTriangles.Clone();
        GeometryChanged();
    }

    /// <summary>The mesh's vertices and triangles as the collider holds them, for texture lookups of hits.</summary>
    internal (Vector3[]? Vertices, int[]? Triangles) Triangles => (vertices, triangles);

    internal override ShapeGeometry Geometry =>
        vertices is not null && triangles is not null ? ShapeGeometry.Mesh(vertices, triangles, convex)
        : throw new ArgumentException("it has no mesh with triangles");
}
