/*
 * Projects a decal onto receiver meshes by cutting their triangles to a unit box in decal space
 * and gathering the pieces in buffers shared by all calls. BuildDecalForObject runs once per
 * receiver: it clips through DecalPolygon, merges corners through AddPolygon and AddVertex, then
 * has GenerateTexCoords cover the vertices just added. Push may then shift the vertices, and
 * CreateMesh turns the buffers into one mesh and empties them. Finish one decal with CreateMesh
 * before starting another, or their triangles end up in the same mesh.
 */
using Orvik3D;
using System.Collections.Immutable;
using System;
using System.Collections.Generic;
using KilnEngine;
using TestNameSpace;

/// <summary>Collects one decal projection: clipped triangles of the receivers, shared vertices within 0.01, and their texture coordinates.</summary>
public static class DecalBuilder
{
    /// <summary>What DecalBuilder keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>
        /// Vertices, normals and texture coordinates share one index; the coordinates catch up only
        /// when GenerateTexCoords runs.
        /// </summary>
        public readonly List<Vector3> bufVertices = [];
        public readonly List<Vector3> bufNormals = [];
        public readonly List<Vector2> bufTexCoords = [];
        public readonly List<int> bufIndices = [];
    }

    static Kept State => AreaState<HostWorld3DState>.Current.DecalBuilder;

    /// <summary>
    /// Inside means normal · v - 0.5 ≤ 0, so the six planes enclose -0.5 to 0.5 on each axis.
    /// </summary>
    static readonly ImmutableArray<Plane> planes =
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
        var start = State.bufVertices.Count;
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
            // Degrees from local -z: a triangle facing that way gives 0, an edge-on one 90. A zero
            // normal also gives 0.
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
        // Must follow the loop, as it appends coordinates from start on; a corner merged into an
        // earlier receiver's vertex keeps that vertex's coordinates.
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
        // A fan around corner 0: five corners give (0,1,2), (0,2,3) and (0,3,4). It relies on the
        // polygon being convex.
        var i1 = AddVertex(polygon.vertices[0], normal);
        for (var k = 1; k < polygon.vertices.Count - 1; k++)
        {
            var i2 = AddVertex(polygon.vertices[k], normal);
            var i3 = AddVertex(polygon.vertices[k + 1], normal);
            State.bufIndices.Add(i1);
            State.bufIndices.Add(i2);
            State.bufIndices.Add(i3);
        }
    }

    public static int AddVertex(Vector3 vertex, Vector3 normal)
    {
        var at = FindVertex(vertex);
        if (at == -1)
        {
            State.bufVertices.Add(vertex);
            State.bufNormals.Add(normal);
            return State.bufVertices.Count - 1;
        }
        // The blend is normalised at each merge, so it depends on order and is no plain average;
        // opposite normals cancel to zero.
        var sum = State.bufNormals[at] + normal;
        State.bufNormals[at] = sum.Magnitude < 0.00001f ? Vector3.Zero : sum / sum.Magnitude;
        return at;
    }

    public static int FindVertex(Vector3 vertex)
    {
        for (var i = 0; i < State.bufVertices.Count; i++)
        {
            if (Vector3.Distance(State.bufVertices[i], vertex) < 0.01f)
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
        // Pixels to fractions: a rectangle at x 128, 64 wide, in a 256 texture gives x0 0.5 and rw
        // 0.25, so a vertex at x 0 gets u 0.625.
        var (x0, y0, rw, rh) = (rect.x / w, rect.y / h, rect.width / w, rect.height / h);
        for (var i = start; i < State.bufVertices.Count; i++)
        {
            var v = State.bufVertices[i];
            State.bufTexCoords.Add(new Vector2(x0 + rw * Math.Clamp(v.x + 0.5f, 0f, 1f), y0 + rh * Math.Clamp(v.y + 0.5f, 0f, 1f)));
        }
    }

    public static void Push(float distance)
    {
        // Run this after the last receiver, since FindVertex would otherwise compare new corners
        // with shifted ones. Vertices with a zero normal stay put.
        for (var i = 0; i < State.bufVertices.Count; i++)
            State.bufVertices[i] += State.bufNormals[i] * distance;
    }

    public static Mesh? CreateMesh()
    {
        var kept = State;
        if (kept.bufIndices.Count == 0)
            return null;
        var mesh = new Mesh
        {
            Vertices = kept.bufVertices.ToArray(),
            Normals = kept.bufNormals.ToArray(),
        };
        mesh.SetUVs(0, kept.bufTexCoords.ToArray());
        mesh.SetUVs(1, kept.bufTexCoords.ToArray());
        mesh.Triangles = kept.bufIndices.ToArray();
        // The mesh was given array copies, so emptying the lists for the next decal leaves it
        // intact.
        kept.bufVertices.Clear();
        kept.bufNormals.Clear();
        kept.bufTexCoords.Clear();
        kept.bufIndices.Clear();
        return mesh;
    }
}
