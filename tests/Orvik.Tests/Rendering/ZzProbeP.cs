/*
 * Checks the rules of Mesh in small separate tests: derived normals, tangents and bounds, the
 * vertex layout, index offsets, combining and blend shapes. Most tests start from the one triangle
 * of Tri, call a few setters and compare what the mesh reports with numbers worked out by hand.
 * Each test makes its own meshes, so none depends on another having run.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Objects;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

public sealed unsafe class ZzProbeP : SceneTest
{
    /// <summary>
    /// One triangle in the z = 0 plane. Its corner order gives the edges (0, 1, 0) and (1, 0, 0),
    /// whose cross product is (0, 0, -1); swapping two corners would flip the normal that P01
    /// expects.
    /// </summary>
    static Mesh Tri()
    {
        var m = new Mesh();
        m.SetVertices(new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) });
        m.SetTriangles(new[] { 0, 1, 2 }, 0);
        return m;
    }

    [Fact] public void P01_normals() { var m = Tri(); m.RecalculateNormals(); Assert.Equal(new Vector3(0, 0, -1), m.Normals[0]); }
    [Fact]
    public void P02_layout()
    {
        // The UVs are set before the colours, yet Color is listed before TexCoord0 below: the
        // layout follows a fixed channel order, not the order of calls.
        var m = Tri(); m.RecalculateNormals(); m.SetUVs(0, new Vector2[3]); m.SetColors(new Color[3]);
        var a = m.GetVertexAttributes();
        Assert.Equal("Position Normal Color TexCoord0", string.Join(" ", Array.ConvertAll(a, x => x.attribute.ToString())));
        // The position comes first and takes three 4-byte floats, so the normal starts at byte 12.
        Assert.Equal(12, m.GetVertexAttributeOffset(VertexChannel.Normal));
        Assert.Equal(1, m.VertexBufferCount);
        // Position 12, normal 12, a colour of four floats 16 and a UV of two floats 8: 48 bytes a
        // vertex, interleaved in one buffer.
        Assert.Equal(12 + 12 + 16 + 8, m.GetVertexBufferStride(0));
    }
    [Fact]
    public void P03_bounds_after_vertices_with_indices()
    {
        // The triangle is already set when the vertices are replaced, and no bounds call follows.
        // The bounds must still move to the new 0 to 5 span, whose middle is 2.5.
        var m = Tri(); m.SetVertices(new[] { new Vector3(0, 0, 0), new Vector3(0, 5, 0), new Vector3(5, 0, 0) });
        Assert.Equal(new Vector3(2.5f, 2.5f, 0), m.Bounds.center);
    }
    [Fact]
    public void P04_base_vertex()
    {
        // The base vertex 3 is kept apart from the indices: reading adds it (0, 1, 2 become 3, 4,
        // 5) unless false asks for the stored values. Six vertices make 5 the last valid index.
        var m = new Mesh(); m.SetVertices(new Vector3[6]); m.SetTriangles(new[] { 0, 1, 2 }, 0, true, 3);
        Assert.Equal(new[] { 3, 4, 5 }, m.GetTriangles(0)); Assert.Equal(new[] { 0, 1, 2 }, m.GetTriangles(0, false));
        Assert.Equal(new[] { 3, 4, 5 }, m.Triangles);
    }
    [Fact] public void P05_upload_unreadable() { var m = Tri(); m.UploadMeshData(true); Assert.False(m.IsReadable); Assert.ThrowsAny<Exception>(() => m.Vertices); }
    [Fact]
    public void P06_combine_merge()
    {
        var a = Tri(); var b = Tri();
        var c = new Mesh();
        // Merged with the matrices switched off: the move by 10 is ignored, so vertex 0 stays at
        // the origin. The second triangle's indices rise by the three vertices before it.
        c.CombineMeshes(new[] { new CombineInstance { meshInstanceId = a.InstanceId, transform = Matrix4.Translate(new Vector3(10, 0, 0)) }, new CombineInstance { meshInstanceId = b.InstanceId, transform = Matrix4.Identity } }, true, false);
        Assert.Equal(1, c.SubMeshCount); Assert.Equal(6, c.VertexCount); Assert.Equal(new Vector3(0, 0, 0), c.Vertices[0]);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, c.GetTriangles(0));
        var d = new Mesh();
        // Unmerged with the matrices on: each source keeps its own sub-mesh and the first one
        // moves by 10.
        d.CombineMeshes(new[] { new CombineInstance { meshInstanceId = a.InstanceId, transform = Matrix4.Translate(new Vector3(10, 0, 0)) }, new CombineInstance { meshInstanceId = b.InstanceId, transform = Matrix4.Identity } }, false, true);
        Assert.Equal(2, d.SubMeshCount); Assert.Equal(new Vector3(10, 0, 0), d.Vertices[0]);
        Assert.Equal(new[] { 3, 4, 5 }, d.GetTriangles(1));
        // x runs from 0 (the second mesh) to 11 (the first, moved by 10) and y from 0 to 1, which
        // puts the centre at 5.5 and 0.5.
        Assert.Equal(new Vector3(5.5f, 0.5f, 0), d.Bounds.center);
    }
    [Fact]
    public void P07_uv3_from_2()
    {
        var m = Tri(); m.SetUVs(0, new[] { new Vector2(1, 2), new Vector2(3, 4), new Vector2(5, 6) });
        // Reading two-part UVs into wider vectors fills the missing parts with zero and leaves the
        // stored channel at two parts.
        var l = new List<Vector3>(); m.GetUVs(0, l); Assert.Equal(new Vector3(1, 2, 0), l[0]);
        var l4 = new List<Vector4>(); m.GetUVs(0, l4); Assert.Equal(new Vector4(1, 2, 0, 0), l4[0]);
        Assert.Equal(2, m.GetVertexAttributeDimension(VertexChannel.TexCoord0));
    }
    [Fact]
    public void P08_blend()
    {
        var m = Tri();
        // One frame at weight 100 that moves only vertex 0; the normal and tangent deltas may be
        // null.
        m.AddBlendShapeFrame("a", 100f, new Vector3[3] { new(1, 0, 0), default, default }, null, null);
        Assert.Equal(0, m.GetBlendShapeIndex("a")); Assert.Equal(-1, m.GetBlendShapeIndex("b"));
        var d = new Vector3[3]; var n = new Vector3[3]; var t = new Vector3[3];
        m.GetBlendShapeFrameVertices(0, 0, d, n, t); Assert.Equal(new Vector3(1, 0, 0), d[0]);
        Assert.Equal(100f, m.GetBlendShapeFrameWeight(0, 0));
        // The frame weights of one shape must rise, so 50 after 100 is refused.
        Assert.ThrowsAny<Exception>(() => m.AddBlendShapeFrame("a", 50f, new Vector3[3], null, null));
    }
    [Fact]
    public void P09_clear()
    {
        var m = Tri(); m.SubMeshCount = 2; m.Clear();
        // Sub-mesh 0 can still be asked about after a clear, and answers with no indices.
        Assert.Equal(0, m.VertexCount); Assert.Equal(0, m.GetIndexCount(0));
    }
    [Fact]
    public void P10_tangents()
    {
        var m = new Mesh();
        m.SetVertices(new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0) });
        m.SetUVs(0, new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) });
        m.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        m.RecalculateNormals(); m.RecalculateTangents();
        // U grows along +x, which gives the tangent (1, 0, 0). Normal (0, 0, -1) cross tangent is
        // (0, -1, 0) while V grows along +y, so the handedness in w is -1. The normals therefore
        // have to be computed first.
        Assert.Equal(new Vector4(1, 0, 0, -1), m.Tangents[0]);
    }
    [Fact]
    public void P11_colors32()
    {
        // Byte colours stay bytes: 128 comes back exactly and the channel reports UNorm8 instead
        // of floats.
        var m = Tri(); m.SetColors32(new[] { new ColorBytes { r = 255, g = 128, b = 0, a = 255 }, default, default });
        Assert.Equal(128, m.Colors32[0].g);
        Assert.Equal(VertexComponentFormat.UNorm8, m.GetVertexAttributeFormat(VertexChannel.Color));
    }
    [Fact]
    public void P12_index_start()
    {
        var m = new Mesh(); m.SetVertices(new Vector3[6]); m.SubMeshCount = 2;
        // Sub-mesh 1 is filled before sub-mesh 0. The six indices that then go in front of it must
        // push its start to 6 without changing its own three.
        m.SetTriangles(new[] { 0, 1, 2 }, 1); m.SetTriangles(new[] { 0, 1, 2, 3, 4, 5 }, 0);
        Assert.Equal(6, m.GetIndexStart(1)); Assert.Equal(new[] { 0, 1, 2 }, m.GetTriangles(1));
        m.SubMeshCount = 1; Assert.Equal(6, m.GetIndices(0).Length);
    }
    [Fact]
    public void P13_subdesc()
    {
        var m = new Mesh(); m.SetVertices(new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0), new Vector3(4, 4, 4) });
        // Room for three indices is made but none are written, so they read as 0 and the base
        // vertex turns each into 1.
        m.SetIndexBufferParams(3, MeshIndexWidth.UInt32);
        m.SetSubMesh(0, new SubMeshDesc { indexStart = 0, indexCount = 3, topology = MeshTopology.Triangles, baseVertex = 1 });
        Assert.Equal(new[] { 1, 1, 1 }, m.GetTriangles(0));
        Assert.Equal(MeshIndexWidth.UInt32, m.IndexFormat);
        // The bounds cover only the vertex the sub-mesh uses, (0, 1, 0). Bounds over all four
        // vertices would be centred on (2, 2, 2).
        Assert.Equal(new Vector3(0, 1, 0), m.GetSubMesh(0).bounds.center);
    }
}
