using System;
using System.Collections.Generic;
using KilnEngine;

namespace Zell3D.Utils;

/// <summary>
/// Mesh subdivision: the threshold pass by four that refines a mesh's large triangles before it is split, and the
/// plain subdivision that cuts every side of every triangle into equal parts. New corners on a side are made once
/// and shared by the two triangles on it; positions, colours and texture coordinates are interpolated, normals
/// interpolated and brought to length 1. The mesh is changed in place, one sub-mesh of triangles.
/// </summary>
public static class MeshHelper
{
    /// <summary>One threshold pass by four; with both thresholds 0 every triangle is split.</summary>
    public static void SubdivideRecursive(Mesh mesh, float minimumArea, float minimumSideLength) => Subdivide4(mesh, minimumArea, minimumSideLength);

    /// <summary>
    /// Splits a triangle P, Q, R in four when the area of P−Q and P−R is at least <paramref name="minimumArea"/>, or
    /// when a side length is given and P−Q or P−R is longer (the side from Q to R is not tested).
    /// </summary>
    public static void Subdivide4(Mesh mesh, float minimumArea, float minimumSideLength)
    {
        var source = new Corners(mesh);
        var triangles = mesh.Triangles;
        var written = new List<int>(triangles.Length * 2);
        var midpoints = new Dictionary<(int, int), int>();
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int p = triangles[t], q = triangles[t + 1], r = triangles[t + 2];
            Vector3 a = source.Positions[p] - source.Positions[q], b = source.Positions[p] - source.Positions[r];
            var split = minimumArea == 0f || Vector3.Cross(a, b).Magnitude / 2f >= minimumArea
                || (minimumSideLength != 0f && (a.Magnitude > minimumSideLength || b.Magnitude > minimumSideLength));
            if (!split)
            {
                written.Add(p);
                written.Add(q);
                written.Add(r);
                continue;
            }
            int pq = Midpoint(source, midpoints, p, q), qr = Midpoint(source, midpoints, q, r), rp = Midpoint(source, midpoints, r, p);
            written.AddRange([p, pq, rp, q, qr, pq, r, rp, qr, pq, qr, rp]);
        }
        source.WriteTo(mesh, written);
    }

    /// <summary>Every triangle cut into level × level triangles, each side into <paramref name="level"/> equal parts.</summary>
    public static void Subdivide(Mesh mesh, int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, 64);
        var source = new Corners(mesh);
        var triangles = mesh.Triangles;
        var written = new List<int>(triangles.Length * level * level);
        var onSides = new Dictionary<(int, int, int), int>();
        var grid = new int[(level + 1) * (level + 2) / 2];
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            // Corner (i, j) lies at a + (b − a)·i/level + (c − a)·j/level, i + j ≤ level; row i holds level − i + 1 corners.
            var k = 0;
            for (var i = 0; i <= level; i++)
            {
                for (var j = 0; j <= level - i; j++)
                    grid[k++] = Corner(source, onSides, a, b, c, i, j, level);
            }
            for (var i = 0; i < level; i++)
            {
                for (var j = 0; j < level - i; j++)
                {
                    int here = At(i, j, level), down = At(i + 1, j, level), right = At(i, j + 1, level);
                    written.AddRange([grid[here], grid[down], grid[right]]);
                    if (j < level - i - 1)
                        written.AddRange([grid[down], grid[At(i + 1, j + 1, level)], grid[right]]);
                }
            }
        }
        source.WriteTo(mesh, written);
    }

    static int At(int i, int j, int level) => i * (level + 1) - i * (i - 1) / 2 + j;

    static int Corner(Corners source, Dictionary<(int, int, int), int> onSides, int a, int b, int c, int i, int j, int level)
    {
        if (i == 0 && j == 0)
            return a;
        if (i == level)
            return b;
        if (j == level)
            return c;
        // A corner on a side is shared with the neighbour across it: keyed by the side's ends and the step from the lower end.
        if (j == 0)
            return OnSide(source, onSides, a, b, i, level);
        if (i == 0)
            return OnSide(source, onSides, a, c, j, level);
        if (i + j == level)
            return OnSide(source, onSides, b, c, j, level);
        return source.Add([(a, (level - i - j) / (float)level), (b, i / (float)level), (c, j / (float)level)]);
    }

    static int OnSide(Corners source, Dictionary<(int, int, int), int> onSides, int from, int to, int step, int level)
    {
        var key = from < to ? (from, to, step) : (to, from, level - step);
        if (!onSides.TryGetValue(key, out var made))
            onSides[key] = made = source.Add([(from, (level - step) / (float)level), (to, step / (float)level)]);
        return made;
    }

    static int Midpoint(Corners source, Dictionary<(int, int), int> midpoints, int a, int b)
    {
        var key = a < b ? (a, b) : (b, a);
        if (!midpoints.TryGetValue(key, out var made))
            midpoints[key] = made = source.Add([(a, 0.5f), (b, 0.5f)]);
        return made;
    }

    /// <summary>The vertex channels of a mesh being subdivided, with the corners that are added.</summary>
    sealed class Corners
    {
        public readonly List<Vector3> Positions;
        readonly List<Vector3>? normals;
        readonly List<Color>? colours;
        readonly List<Vector2>? uvs;

        public Corners(Mesh mesh)
        {
            Positions = [.. mesh.Vertices];
            var n = mesh.Normals;
            normals = n.Length == Positions.Count ? [.. n] : null;
            var c = mesh.Colors;
            colours = c.Length == Positions.Count ? [.. c] : null;
            var uv = mesh.Uv;
            uvs = uv.Length == Positions.Count ? [.. uv] : null;
        }

        /// <summary>A new corner, the weighted mean of others; its normal the weighted sum at length 1, or zero when too short.</summary>
        public int Add(ReadOnlySpan<(int Corner, float Weight)> of)
        {
            Vector3 position = Vector3.Zero, normal = Vector3.Zero;
            Vector2 uv = Vector2.Zero;
            Color colour = default;
            foreach (var (corner, weight) in of)
            {
                position += Positions[corner] * weight;
                if (normals is not null)
                    normal += normals[corner] * weight;
                if (uvs is not null)
                    uv += uvs[corner] * weight;
                if (colours is not null)
                {
                    var k = colours[corner];
                    colour = new Color(colour.r + k.r * weight, colour.g + k.g * weight, colour.b + k.b * weight, colour.a + k.a * weight);
                }
            }
            Positions.Add(position);
            normals?.Add(normal.Magnitude > 0.00001f ? normal / normal.Magnitude : Vector3.Zero);
            uvs?.Add(uv);
            colours?.Add(colour);
            return Positions.Count - 1;
        }

        public void WriteTo(Mesh mesh, List<int> triangles)
        {
            mesh.Clear();
            if (Positions.Count > ushort.MaxValue)
                mesh.IndexFormat = MeshIndexWidth.UInt32;
            mesh.SetVertices(Positions);
            if (normals is not null)
                mesh.SetNormals(normals);
            if (colours is not null)
                mesh.SetColors(colours);
            if (uvs is not null)
                mesh.SetUVs(0, uvs);
            mesh.SetTriangles(triangles, 0);
        }
    }
}
