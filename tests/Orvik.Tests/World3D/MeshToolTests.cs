using System;
using System.Linq;
using KilnEngine;
using Orvik.Tests.Engine;
using Xunit;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Orvik.Tests.World3D;

/// <summary>The tile mesh tools: subdivision by thresholds and by level, the precision pass and the grid splitter.</summary>
public sealed class MeshToolTests : EngineTest
{
    /// <summary>A square of side <paramref name="side"/> in the x–z plane from the origin: two triangles sharing the diagonal.</summary>
    static Mesh Square(float side)
    {
        var mesh = new Mesh();
        mesh.SetVertices(new Vector3[] { new(0, 0, 0), new(0, 0, side), new(side, 0, side), new(side, 0, 0) });
        mesh.SetNormals(new[] { Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up });
        mesh.SetUVs(0, new Vector2[] { new(0, 0), new(0, 1), new(1, 1), new(1, 0) });
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        return mesh;
    }

    static float Area(Mesh mesh)
    {
        var (v, t) = (mesh.Vertices, mesh.Triangles);
        var sum = 0f;
        for (var i = 0; i < t.Length; i += 3)
            sum += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Magnitude / 2f;
        return sum;
    }

    [Theory]
    [InlineData(0f, 0f, 8, 9)] // no thresholds: every triangle in four, the diagonal's midpoint shared
    [InlineData(2f, 0f, 8, 9)] // each triangle's area is 2: at the threshold
    [InlineData(2.5f, 0f, 2, 4)] // below it, and no side length given
    [InlineData(2.5f, 1.9f, 8, 9)] // a side of 2 is longer than 1.9
    [InlineData(2.5f, 3f, 2, 4)]
    public void The_pass_by_four_splits_the_triangles_over_a_threshold_once(float area, float side, int triangles, int vertices)
    {
        var mesh = Square(2f);
        MeshHelper.SubdivideRecursive(mesh, area, side);
        Assert.Equal(triangles, mesh.Triangles.Length / 3);
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(4f, Area(mesh), 4);
        if (triangles == 8)
        {
            // The midpoint of the diagonal: mean position and texture coordinate, the normal kept at length 1.
            var centre = Array.IndexOf(mesh.Vertices, new Vector3(1, 0, 1));
            Assert.True(centre >= 4);
            Assert.Equal(new Vector2(0.5f, 0.5f), mesh.Uv[centre]);
            Assert.Equal(Vector3.Up, mesh.Normals[centre]);
        }
    }

    [Fact]
    public void Subdividing_by_level_cuts_each_side_into_equal_parts_shared_with_the_neighbour()
    {
        var mesh = Square(3f);
        MeshHelper.Subdivide(mesh, 6);
        Assert.Equal(2 * 36, mesh.Triangles.Length / 3);
        // 28 corners a triangle, the 7 on the shared diagonal counted once.
        Assert.Equal(2 * 28 - 7, mesh.VertexCount);
        Assert.Equal(9f, Area(mesh), 3);
        Assert.All(mesh.Vertices, v => Assert.True(v.x >= 0f && v.x <= 3f && v.z >= 0f && v.z <= 3f && v.y == 0f));
        // Every triangle still faces up, as the square did.
        var (p, t) = (mesh.Vertices, mesh.Triangles);
        for (var i = 0; i < t.Length; i += 3)
            Assert.True(Vector3.Cross(p[t[i + 1]] - p[t[i]], p[t[i + 2]] - p[t[i]]).y > 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshHelper.Subdivide(mesh, 0));
    }

    [Fact]
    public void The_precision_pass_rewrites_and_logs_the_outer_faces_of_axes_on_the_grid_only()
    {
        // 1.0 by 0.3 by 1.0 on y = 0: x and z are 8 grid units, y is 2.4 and is left alone.
        var box = new Mesh();
        var corners = (from x in new[] { -0.5f, 0.5f } from y in new[] { 0f, 0.3f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z)).ToArray();
        box.SetVertices(corners);
        box.SetTriangles(new[] { 0, 1, 2, 1, 3, 2, 4, 6, 5, 5, 6, 7 }, 0);
        Assert.Same(box, TileMeshFloatPrecisionAdjust.Adjust(box));
        Assert.Equal(corners, box.Vertices);
        var lines = Logged.Select(l => l.Text).ToList();
        Assert.Equal(9, lines.Count);
        Assert.Equal("vertice from -0.5/0/-0.5 to=-0.5/0/-0.5", lines[0]);
        Assert.Equal(new string('-', 34), lines[^1]);

        // Off the grid on every axis: untouched, nothing logged.
        Logged.Clear();
        var odd = new Mesh();
        odd.SetVertices(corners.Select(c => c * 0.3f).ToArray());
        odd.SetTriangles(new[] { 0, 1, 2 }, 0);
        TileMeshFloatPrecisionAdjust.Adjust(odd);
        Assert.Empty(Logged);
    }

    [Theory]
    [InlineData(MeshSplit.Axis.z, 4)] // squares on the ground
    [InlineData(MeshSplit.Axis.y, 2)] // strips along x: every centroid has y = 0
    public void The_splitter_cuts_a_refined_mesh_into_static_pieces_and_clear_shows_it_whole(MeshSplit.Axis axis, int pieces)
    {
        var owner = new SceneObject("floor");
        owner.AddComponent<MeshFilter>().SharedMesh = Square(2f);
        var renderer = owner.AddComponent<MeshRenderer>();
        var split = owner.AddComponent<MeshSplit>();
        split.secondaryAxis = axis;
        Frame();
        Assert.Equal(1f, split.size);
        Assert.False(renderer.Enabled);
        Assert.Equal(pieces, split.childen.Count);
        Assert.All(split.childen, p => Assert.True(p.IsStatic && p.Transform.Parent == owner.Transform));
        // The area of 4 is refined into eight triangles of 0.5 before it is cut; none is lost.
        Assert.Equal(8, split.baseTriangles!.Length / 3);
        Assert.True(split.childen.Sum(p => Area(p.GetComponent<MeshFilter>()!.SharedMesh!)) >= 4f - 1e-4f);
        if (axis == MeshSplit.Axis.z)
            Assert.Contains(split.childen, p => p.Name == "SubMesh (0.50, 0.00, 0.50)");

        split.Split();
        Assert.Equal(pieces, split.childen.Count);
        Assert.Equal(pieces, owner.Transform.ChildCount);
        split.Clear();
        Assert.True(renderer.Enabled);
        Assert.Empty(split.childen);
        Assert.Equal(0, owner.Transform.ChildCount);
    }

    [Fact]
    public void A_split_without_a_mesh_filter_is_logged_and_makes_nothing()
    {
        var split = new SceneObject("bare").AddComponent<MeshSplit>();
        split.Split();
        Assert.Contains(Logged, l => l.Text == "Mesh Filter is missing");
        Assert.Empty(split.childen);
    }

    [Fact]
    public void The_map_merge_groups_by_material_and_starts_a_new_mesh_before_the_vertex_limit()
    {
        Material stone = new(ShaderLibrary.Find("Kiln/Forward")!) { Name = "stone" }, wood = new(ShaderLibrary.Find("Kiln/Forward")!) { Name = "wood" };
        var cube = PrimitiveMeshes.Of(PrimitiveShape.Cube);
        MeshFilter Piece(Material material, float x)
        {
            var o = new SceneObject("piece");
            o.Transform.Position = new Vector3(x, 0f, 0f);
            o.AddComponent<MeshRenderer>().SharedMaterial = material;
            var f = o.AddComponent<MeshFilter>();
            f.SharedMesh = cube;
            return f;
        }
        var filters = new[] { Piece(stone, 0f), Piece(wood, 5f), Piece(stone, 10f), Piece(stone, 20f) };
        var made = MeshCombiner.Combine(filters, 2 * cube.VertexCount);
        Assert.Equal(["stone", "stone", "wood"], made.Select(m => m.Name).OrderBy(n => n));
        var stoneMeshes = made.Where(m => m.Name == "stone").Select(m => m.GetComponent<MeshFilter>()!.SharedMesh!).ToList();
        Assert.Equal([2 * cube.VertexCount, cube.VertexCount], stoneMeshes.Select(m => m.VertexCount));
        // In world coordinates: the first stone mesh spans the cubes at 0 and 10.
        Assert.Equal(new Vector3(5f, 0f, 0f), stoneMeshes[0].Bounds.center);
        Assert.All(filters, f => Assert.False(f.GetComponent<MeshRenderer>()!.Enabled));
        Assert.Same(wood, made.Single(m => m.Name == "wood").GetComponent<MeshRenderer>()!.SharedMaterial);
    }
}
