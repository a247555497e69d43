/*
 * Checks the Part13 renderer slots, by pixels for the property block of one material slot and by
 * reading back for the rest. Objects and structs cross as handles made by H and Rec. The theory
 * calls its slots through function pointers fetched by number, while the other tests use the named
 * Part13 entries. Refused values are expected to come out of NativeSide.DuringUpdate as
 * EntryFailedException.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Cameras;

/// <summary>The renderer slots of material-slot property blocks, probes, lightmaps and ray tracing, through the raw pointers.</summary>
public sealed unsafe class RendererSlotTests(ITestOutputHelper output) : CameraScreen(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);

    [DisplayFact]
    public void A_property_block_of_one_material_slot_colours_that_slot_only()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            // Two quads facing the camera, one sub-mesh each: left sub-mesh 0, right sub-mesh 1.
            var mesh = new Mesh();
            // The quads meet at x = 0 but share no vertices: 0 to 3 are the left one and 4 to 7
            // the right one, as the triangle lists below use them.
            mesh.SetVertices(new[]
            {
                new Vector3(-1f, -0.5f, 0f), new Vector3(0f, -0.5f, 0f), new Vector3(0f, 0.5f, 0f), new Vector3(-1f, 0.5f, 0f),
                new Vector3(0f, -0.5f, 0f), new Vector3(1f, -0.5f, 0f), new Vector3(1f, 0.5f, 0f), new Vector3(0f, 0.5f, 0f),
            });
            // The count comes first, so that sub-mesh 1 exists when its triangles are set.
            mesh.SubMeshCount = 2;
            mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
            mesh.SetTriangles(new[] { 4, 5, 6, 4, 6, 7 }, 1);
            var holder = new SceneObject("two");
            holder.Transform.Position = new Vector3(0f, 0f, 2f);
            holder.AddComponent<MeshFilter>().SharedMesh = mesh;
            var renderer = holder.AddComponent<MeshRenderer>();
            var white = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
            // Both slots hold the same material, so a difference in colour can come only from the
            // property block.
            renderer.SharedMaterials = [white, white];
            var block = new MaterialPropertyBlock();
            block.SetColor(ShaderProperties.Color, new Color(0f, 0f, 1f, 1f));
            Part13.Renderer_SetSlotPropertyBlock(H(renderer), H(block), 1);

            var (camera, target) = CameraOnTarget(32, 32);
            // Drawn renders and reads the left quad; PixelOf then reads the right quad from that
            // same picture. The quads meet at the middle of the 32 pixel target, so 12 and 20 fall
            // on either side.
            AssertColor(new Color(1f, 1f, 1f, 1f), Drawn(camera, target, 12, 16));
            AssertColor(new Color(0f, 0f, 1f, 1f), PixelOf(target, 20, 16));

            // Read back into another block; slot 0 has none, and an empty block takes slot 1's away.
            var into = new MaterialPropertyBlock();
            Part13.Renderer_GetSlotPropertyBlock(H(renderer), H(into), 1);
            Assert.Equal(new Color(0f, 0f, 1f, 1f), into.GetColor(ShaderProperties.Color));
            // The block still holds blue from the read before, so finding it empty shows that
            // reading a slot without a block clears what is passed in.
            Part13.Renderer_GetSlotPropertyBlock(H(renderer), H(into), 0);
            Assert.True(into.IsEmpty);
            Part13.Renderer_SetSlotPropertyBlock(H(renderer), H(new MaterialPropertyBlock()), 1);
            // Taking the block away shows only in a new picture, so the camera renders again
            // before the pixel is read.
            camera.Render();
            AssertColor(new Color(1f, 1f, 1f, 1f), PixelOf(target, 20, 16));
            // A negative slot is refused. The call has a DuringUpdate of its own, so its failure
            // is caught here and does not end the outer one.
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.Renderer_SetSlotPropertyBlock(H(renderer), H(block), -1)));
        });
    }

    /// <summary>
    /// Each row gives the number of the writing slot, that of the reading slot, one lower, and the
    /// value. Enums and flags cross as plain ints, so one body serves them all.
    /// </summary>
    [Theory]
    [InlineData(283, 282, 1)]
    [InlineData(285, 284, (int)MotionVectorMode.ForceNoMotion)]
    [InlineData(287, 286, (int)LightProbeUsage.UseProxyVolume)]
    [InlineData(289, 288, (int)ReflectionProbeUsage.Simple)]
    [InlineData(295, 294, (int)RayTracingMode.Static)]
    [InlineData(297, 296, 1)]
    [InlineData(305, 304, 0)]
    [InlineData(314, 313, 7)]
    [InlineData(316, 315, 3)]
    public void A_setting_written_through_its_slot_reads_back(int write, int read, int value)
    {
        NativeSide.OpenBridge();
        int renderer = H(new MeshRenderer());
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, write))(renderer, value);
        // The compiler cannot check a slot number against the signature it is cast to, so each row
        // must name a setter taking two ints and a getter from int to int.
        Assert.Equal(value, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, read))(renderer));
    }

    [Fact]
    public void Lightmap_offsets_anchors_and_probes_cross_as_records_and_objects()
    {
        NativeSide.OpenBridge();
        var renderer = new MeshRenderer();
        int h = H(renderer);
        int offset = Rec(new Vector4(0.5f, 0.5f, 0.25f, 0f));
        Part13.Renderer_SetLightmapScaleOffset(h, offset);
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.25f, 0f), Bindings.StructStore<Vector4>.Get(Part13.Renderer_GetLightmapScaleOffset(h)));
        // Setting the baked offset leaves the realtime one at its starting value, scale 1 and
        // offset 0.
        Assert.Equal(new Vector4(1f, 1f, 0f, 0f), Bindings.StructStore<Vector4>.Get(Part13.Renderer_GetRealtimeLightmapScaleOffset(h)));
        Transform anchor = new SceneObject("anchor").Transform;
        Part13.Renderer_SetProbeAnchor(h, H(anchor));
        // Storing an object that already has a handle gives the same handle again, so the two ints
        // can be compared directly.
        Assert.Equal(H(anchor), Part13.Renderer_GetProbeAnchor(h));
        // 0 is the handle for no object: no override was set.
        Assert.Equal(0, Part13.Renderer_GetLightProbeProxyVolumeOverride(h));
        Assert.Equal(0, Part13.Renderer_GetIsPartOfStaticBatch(h));
        // The list starts with one entry, so that finding it empty shows the slot cleared it and
        // did not merely add nothing.
        var probes = new List<ReflectionProbeBlendInfo> { default };
        Part13.Renderer_GetClosestReflectionProbes(h, H(probes));
        Assert.Empty(probes);
        // A component that is not a number is refused, and so is a mode number, 9, that the enum
        // does not have.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.Renderer_SetLightmapScaleOffset(h, Rec(new Vector4(float.NaN, 0f, 0f, 0f)))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.Renderer_SetMotionVectorGenerationMode(h, 9)));
    }
}
