using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class ParticleSystemRenderer
{
    readonly Mesh meshes = new() { Name = "Particle meshes", IndexFormat = MeshIndexWidth.UInt32 };
    readonly List<Vector3> shapeVertices = [];
    readonly List<Vector3> shapeNormals = [];
    readonly List<Color> shapeColours = [];
    readonly List<Vector2> shapeUvs = [];
    readonly List<int> shapeIndices = [];
    readonly List<int> shapePart = [];
    Mesh? shapeOf;
    int shapeVersion = -1;
    int meshesRoom;
    Matrix4[] instances = [];

    /// <summary>
    /// Mesh mode: one mesh in world space holding the renderer's mesh once per particle, placed, turned and sized by
    /// it, each copy's vertex colours tinted by its particle's colour and its texture coordinates cut to the particle's
    /// texture sheet frame. Room is kept for a power of two of particles, the unused copies collapsed and clear, so
    /// that the indices change (and allocate) only when the room grows.
    /// </summary>
    bool BuildMeshes(ParticleSystem system, in Matrix4 toWorld, Mesh shape)
    {
        ReadShape(shape);
        int per = shapeVertices.Count;
        ParticleBuffer b = system.particles;
        int n = b.Count;
        if (per == 0 || shapeIndices.Count == 0 || n == 0)
            return false;
        // The merged mesh stays within what 32-bit indices and the buffer of a draw can hold.
        n = Math.Min(n, Math.Max(1, (1 << 24) / per));
        vertices.Clear();
        colours.Clear();
        uvs.Clear();
        normals.Clear();
        bool linear = GraphicsDevice.DrawsLinear;
        bool coloured = shapeColours.Count == per, textured = shapeUvs.Count == per, lit = shapeNormals.Count == per;
        for (int i = 0; i < n; i++)
        {
            Vector3 p = toWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
            Quaternion turn = Quaternion.EulerRadians(b.rx[i], b.ry[i], b.rz[i]);
            Matrix4 place = Matrix4.TRS(p, turn, new Vector3(b.sizeX[i], b.sizeY[i], b.sizeZ[i]));
            // A particle sized apart on each axis keeps its normals at right angles to its surface.
            Matrix4 placeNormals = lit ? place.NormalTransform : default;
            Color tint = linear ? b.color[i].Linear : b.color[i];
            system.SheetFrame(i, out Vector2 uv0, out Vector2 uv1);
            for (int v = 0; v < per; v++)
            {
                vertices.Add(place.MultiplyPoint3x4(shapeVertices[v]));
                Color own = coloured ? linear ? shapeColours[v].Linear : shapeColours[v] : Color.White;
                colours.Add(own * tint);
                Vector2 uv = textured ? shapeUvs[v] : Vector2.Zero;
                uvs.Add(new Vector2(uv0.x + uv.x * (uv1.x - uv0.x), uv0.y + uv.y * (uv1.y - uv0.y)));
                if (lit)
                {
                    Vector3 normal = placeNormals.MultiplyVector(shapeNormals[v]);
                    normals.Add(normal.SqrMagnitude > 0f ? normal.Normalized : Vector3.Up);
                }
            }
        }
        int room = meshesRoom;
        if (n > room)
        {
            room = 16;
            while (room < n)
                room *= 2;
        }
        while (vertices.Count < room * per)
        {
            vertices.Add(Vector3.Zero);
            colours.Add(default);
            uvs.Add(Vector2.Zero);
            if (lit)
                normals.Add(Vector3.Up);
        }
        meshes.SetVertices(vertices);
        if (room != meshesRoom)
        {
            indices.Clear();
            for (int q = 0; q < room; q++)
            {
                int at = q * per;
                for (int k = 0; k < shapeIndices.Count; k++)
                    indices.Add(at + shapeIndices[k]);
            }
            meshes.SetIndices(indices, MeshTopology.Triangles, 0, calculateBounds: false);
            meshesRoom = room;
        }
        meshes.SetColors(colours);
        meshes.SetUVs(0, global::System.Runtime.InteropServices.CollectionsMarshal.AsSpan(uvs));
        if (lit)
            meshes.SetNormals(normals);
        else
            meshes.SetNormals(ReadOnlySpan<Vector3>.Empty);
        return true;
    }

    // The renderer's mesh as lists, read again only when it or its version changes; its triangles, of all sub-meshes, as one.
    void ReadShape(Mesh shape)
    {
        if (ReferenceEquals(shape, shapeOf) && shape.Version == shapeVersion)
            return;
        shape.GetVertices(shapeVertices);
        shapeNormals.Clear();
        shape.GetNormals(shapeNormals);
        shapeColours.Clear();
        shape.GetColors(shapeColours);
        shapeUvs.Clear();
        shape.GetUVs(0, shapeUvs);
        shapeIndices.Clear();
        for (int s = 0; s < shape.SubMeshCount; s++)
        {
            if (shape.GetTopology(s) != MeshTopology.Triangles)
                continue;
            shape.GetTriangles(shapePart, s);
            shapeIndices.AddRange(shapePart);
        }
        shapeOf = shape;
        shapeVersion = shape.Version;
        // A new shape needs indices of its own; the old ones go first, as they may reach past the new vertices.
        meshes.SetIndices(ReadOnlySpan<int>.Empty, MeshTopology.Triangles, 0, calculateBounds: false);
        meshesRoom = 0;
    }

    /// <summary>A mesh whose vertices cannot be read is drawn as instances, untinted.</summary>
    void CollectInstances(ParticleSystem system, in Matrix4 toWorld, Mesh shape, Material material, int layer, List<DrawRecord> into)
    {
        ParticleBuffer b = system.particles;
        int n = b.Count;
        if (instances.Length < n)
            instances = new Matrix4[Math.Max(n, instances.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            Vector3 p = toWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
            Quaternion turn = Quaternion.EulerRadians(b.rx[i], b.ry[i], b.rz[i]);
            instances[i] = Matrix4.TRS(p, turn, new Vector3(b.sizeX[i], b.sizeY[i], b.sizeZ[i]));
        }
        var draw = DrawRecord.Of(shape, Matrix4.Identity, material);
        draw.InstanceMatrices = instances;
        draw.InstanceMatrixCount = n;
        draw.Instances = n;
        draw.Layer = layer;
        into.Add(draw);
    }
}
