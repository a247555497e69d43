using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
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
            int empty = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(13, 709))();
            int made = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 712))(empty);
            Assert.NotEqual(0, made);
            Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(12, 1030))(made));

            int filter = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(13, 709))();
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, 711))(filter, Bindings.ObjectStore.Store(primitive));
            int own = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 712))(filter);
            Assert.NotSame(primitive, Bindings.ObjectStore.GetObject(own));
            Assert.Equal(own, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 712))(filter));

            // Edit the copy through the slots: move it into the left half, as one quad of four indices.
            var left = new List<Vector3> { new(-1f, -1f, 0f), new(0f, -1f, 0f), new(0f, 1f, 0f), new(-1f, 1f, 0f) };
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(12, 1063))(own, Bindings.ObjectStore.Store(left));
            int quad = Bindings.ObjectStore.Store(new[] { 0, 1, 2, 3 });
            ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)NativeSide.Slot(12, 1163))(own, quad, (int)MeshTopology.Quads, 0);
            Assert.Equal((int)MeshTopology.Quads, ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(12, 1194))(own, 0));
            int triangles = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(12, 1138))(own, 0);
            Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, (int[])Bindings.ObjectStore.GetObject(triangles)!);
            Bounds bounds = Bindings.StructStore<Bounds>.Get(((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(12, 1033))(own));
            Assert.Equal(-0.5f, bounds.center.x, 4);

            var material = new Material(ShaderLibrary.Get(ShaderLibrary.Colour));
            Graphics.SetRenderTarget(target);
            RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
            Graphics.Draw(DrawRecord.Of((Mesh)Bindings.ObjectStore.GetObject(own)!, Matrix4.Identity, material));
        });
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
        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(12, 1190))(m, 2));

        Assert.False(mesh.IsReadable);
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(12, 1138))(m, 0)));
        Assert.Contains("no longer readable", failure.Message);
        Graphics.SetRenderTarget(target);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
        Graphics.Draw(DrawRecord.Of(mesh, Matrix4.Identity, new Material(ShaderLibrary.Get(ShaderLibrary.Colour))));
        AssertColor(Rgba(1, 1, 1), PixelOf(target, 2, 2));

        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(12, 1180))(m));
        Assert.True(mesh.IsReadable);
    }

    [DisplayFact]
    public void Channels_of_the_wrong_length_and_indices_past_the_vertices_fail_and_change_nothing()
    {
        Mesh mesh = Quad(0f, 0f, 1f, 1f);
        Assert.Contains("need 4 values, not 3", Assert.Throws<ArgumentException>(() => mesh.SetNormals(new Vector3[3])).Message);
        Assert.Contains("names no vertex", Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(new[] { 0, 1, 4 }, 0)).Message);
        Assert.Contains("groups of 3", Assert.Throws<ArgumentException>(() => mesh.SetTriangles(new[] { 0, 1 }, 0)).Message);
        Assert.Contains("too few", Assert.Throws<ArgumentException>(() => mesh.SetVertices(new Vector3[2])).Message);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, mesh.GetTriangles(0));

        mesh.RecalculateNormals();
        Assert.All(mesh.Normals, n => Assert.Equal(1f, MathF.Abs(n.z), 4));
        var copy = new Mesh();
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
        Assert.Equal(1f, mesh.Vertices[2].y);
        Assert.Throws<System.InvalidOperationException>(() => MeshDataArrays.Open(data));
    }
}
