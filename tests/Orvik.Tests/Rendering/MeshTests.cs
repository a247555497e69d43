/*
 * Exercises the editing of meshes through their stored data and through pictures: a filter's own
 * copy, an upload that ends reading, refused input, combining and bulk mesh data. The first two
 * tests use the raw slots, where objects are integer handles and calls run inside DuringUpdate
 * after OpenBridge. The third calls the mesh directly, so refusals arrive as plain argument
 * exceptions rather than as EntryFailedException.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

public sealed unsafe class MeshTests(ITestOutputHelper output) : GlTest(output)
{
    [DisplayFact]
    public void A_mesh_filter_without_a_mesh_makes_one_and_its_own_mesh_is_an_editable_copy_drawn_after_the_edit()
    {
        NativeSide.OpenBridge();
        Mesh primitive = Quad(-1f, -1f, 1f, 1f);
        RenderTexture target = new(4, 4, 0) { FilterMode = TextureFilter.Point };
        NativeSide.DuringUpdate(() =>
        {
            int empty = Part13.MeshFilter_New();
            int made = Part13.MeshFilter_GetMesh(empty);
            Assert.NotEqual(0, made);
            Assert.Equal(0, Part12.Mesh_GetVertexCount(made));

            int filter = Part13.MeshFilter_New();
            Part13.MeshFilter_SetSharedMesh(filter, Bindings.ObjectStore.Store(primitive));
            // The first read copies the shared mesh and the next returns that same copy, so the
            // handle repeats while the object differs from the primitive. Edits through this
            // handle therefore persist on the filter.
            int own = Part13.MeshFilter_GetMesh(filter);
            Assert.NotSame(primitive, Bindings.ObjectStore.GetObject(own));
            Assert.Equal(own, Part13.MeshFilter_GetMesh(filter));

            // Edit the copy through the slots: move it into the left half, as one quad of four indices.
            var left = new List<Vector3> { new(-1f, -1f, 0f), new(0f, -1f, 0f), new(0f, 1f, 0f), new(-1f, 1f, 0f) };
            // Four positions replace four, so the copied indices still fit until the next call
            // replaces them; too few vertices for the indices would be refused.
            Part12.Mesh_SetVerticesList(own, Bindings.ObjectStore.Store(left));
            int quad = Bindings.ObjectStore.Store(new[] { 0, 1, 2, 3 });
            Part12.Mesh_SetIndices(own, quad, (int)MeshTopology.Quads, 0);
            Assert.Equal((int)MeshTopology.Quads, Part12.Mesh_GetTopology(own, 0));
            // Triangles are derived from the quad on reading: 0, 1, 2, 3 splits into 0, 1, 2 and
            // 0, 2, 3, although the topology is quads.
            int triangles = Part12.Mesh_GetTriangles(own, 0);
            Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, (int[])Bindings.ObjectStore.GetObject(triangles)!);
            // The bounds follow the new positions without a separate recalculation here: x from -1
            // to 0 centres on -0.5, where the unedited copy would give 0.
            Bounds bounds = Bindings.StructStore<Bounds>.Get(Part12.Mesh_GetBounds(own));
            Assert.Equal(-0.5f, bounds.center.x, 4);

            var material = new Material(ShaderLibrary.Get(ShaderLibrary.Colour));
            Graphics.SetRenderTarget(target);
            RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
            Graphics.Draw(DrawRecord.Of((Mesh)Bindings.ObjectStore.GetObject(own)!, Matrix4.Identity, material));
        });
        // Pixel columns 0 and 3 have their centres at x -0.75 and 0.75, on either side of the
        // edited quad's right edge at 0.
        AssertColor(Rgba(1, 1, 1), PixelOf(target, 0, 2));
        AssertColor(Rgba(0, 0, 0), PixelOf(target, 3, 2));
        Assert.Equal(4, primitive.VertexCount);
        Assert.Equal(1f, primitive.Vertices[1].x);
    }

    [DisplayFact]
    public void A_mesh_uploaded_as_no_longer_readable_still_draws_refuses_reads_and_is_readable_again_once_cleared()
    {
        NativeSide.OpenBridge();
        Mesh mesh = Quad(-1f, -1f, 1f, 1f);
        int m = Bindings.ObjectStore.Store(mesh);
        var target = new RenderTexture(4, 4, 0);
        NativeSide.DuringUpdate(() => Part12.Mesh_UploadMeshData(m, 2));

        Assert.False(mesh.IsReadable);
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part12.Mesh_GetTriangles(m, 0)));
        Assert.Contains("no longer readable", failure.Message);
        Graphics.SetRenderTarget(target);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
        Graphics.Draw(DrawRecord.Of(mesh, Matrix4.Identity, new Material(ShaderLibrary.Get(ShaderLibrary.Colour))));
        AssertColor(Rgba(1, 1, 1), PixelOf(target, 2, 2));

        NativeSide.DuringUpdate(() => Part12.Mesh_Clear(m));
        Assert.True(mesh.IsReadable);
    }

    [DisplayFact]
    public void Channels_of_the_wrong_length_and_indices_past_the_vertices_fail_and_change_nothing()
    {
        Mesh mesh = Quad(0f, 0f, 1f, 1f);
        // The quad has vertices 0 to 3, so three normals, index 4, an incomplete triangle and two
        // vertices under indices reaching 3 are each refused. The triangles read afterwards are
        // still the first ones.
        Assert.Contains("need 4 values, not 3", Assert.Throws<ArgumentException>(() => mesh.SetNormals(new Vector3[3])).Message);
        Assert.Contains("names no vertex", Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(new[] { 0, 1, 4 }, 0)).Message);
        Assert.Contains("groups of 3", Assert.Throws<ArgumentException>(() => mesh.SetTriangles(new[] { 0, 1 }, 0)).Message);
        Assert.Contains("too few", Assert.Throws<ArgumentException>(() => mesh.SetVertices(new Vector3[2])).Message);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, mesh.GetTriangles(0));

        mesh.RecalculateNormals();
        Assert.All(mesh.Normals, n => Assert.Equal(1f, MathF.Abs(n.z), 4));
        var copy = new Mesh();
        // Parts join in order: the second one's indices move up by the first one's 4 vertices. The
        // x ranges 2 to 3 and 0 to 1 together span 0 to 3, centred on 1.5.
        copy.CombineMeshes(new[] { (mesh, 0, Matrix4.Translate(new Vector3(2f, 0f, 0f))), (mesh, 0, Matrix4.Identity) });
        Assert.Equal(8, copy.VertexCount);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 }, copy.GetTriangles(0));
        Assert.Equal(1.5f, copy.Bounds.center.x, 4);

        // Mesh data taken out in bulk, changed, and applied to another mesh; applying disposes of it.
        MeshDataArray data = MeshDataArrays.Acquire(mesh);
        MeshDataArrays.Open(data)[0].SetVertices(new[] { Vector3.One * 5f, Vector3.One * 5f, Vector3.One * 5f, Vector3.One * 5f });
        var target = new Mesh();
        MeshDataArrays.ApplyAndDispose(data, target);
        Assert.Equal(5f, target.Vertices[2].y);
        // The bulk data is separate from the mesh it was taken from, so writing 5 into it leaves
        // the source at 1.
        Assert.Equal(1f, mesh.Vertices[2].y);
        Assert.Throws<System.InvalidOperationException>(() => MeshDataArrays.Open(data));
    }
}
