/*
 * Calls binding slots for command buffers, ray hits and fences, and checks the results against the
 * engine's own objects. The slots take and return integer handles, so each test stores its objects
 * or structs first and looks the returned handles up afterwards. Work that is only recorded must
 * have no effect until Graphics.ExecuteCommandBuffer runs it, which the copy and fence tests check
 * before and after that call.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>A recorded buffer copy, recorded fences, and the texture coordinates of a ray's hit on a mesh, through their slots.</summary>
public sealed unsafe class BufferCopyAndHitTests(ITestOutputHelper output) : GlTest(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);

    [DisplayFact]
    public void A_recorded_buffer_copy_happens_when_the_buffer_runs_and_again_each_time()
    {
        NativeSide.OpenBridge();
        var source = new GraphicsBuffer(GpuBufferTargetFlags.Structured, GpuBufferUsageFlags.None, 4, 4);
        var dest = new GraphicsBuffer(GpuBufferTargetFlags.Structured, GpuBufferUsageFlags.None, 4, 4);
        source.SetData<int>([1, 2, 3, 4]);
        var buffer = new CommandBuffer();
        // This only records the copy, so the destination still reads as zeros below.
        Part10.CommandBuffer_CopyBuffer(H(buffer), H(source), H(dest));
        var back = new int[4];
        dest.GetData<int>(back);
        Assert.Equal([0, 0, 0, 0], back);
        Graphics.ExecuteCommandBuffer(buffer);
        dest.GetData<int>(back);
        Assert.Equal([1, 2, 3, 4], back);
        // The buffer is run again without recording anew, so the new values show that the copy
        // reads its source at each run and not when it was recorded.
        source.SetData<int>([9, 9, 9, 9]);
        Graphics.ExecuteCommandBuffer(buffer);
        dest.GetData<int>(back);
        Assert.Equal([9, 9, 9, 9], back);
        // Holds 8 bytes against the source's 16. The copy is refused while it is being recorded,
        // before any buffer runs, and the error comes out of the update.
        var small = new GraphicsBuffer(GpuBufferTargetFlags.Structured, GpuBufferUsageFlags.None, 2, 4);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.CommandBuffer_CopyBuffer(H(buffer), H(source), H(small))));
    }

    [DisplayFact]
    public void A_hit_on_a_quad_mesh_reads_its_texture_coordinates_in_both_channels()
    {
        NativeSide.OpenBridge();
        // A 2 x 2 quad on the ground, channel 0 running 0..1 across it, channel 1 the other way round.
        var mesh = new Mesh();
        mesh.SetVertices(new[] { new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -1f), new Vector3(1f, 0f, 1f), new Vector3(-1f, 0f, 1f) });
        mesh.SetUVs(0, new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) });
        mesh.SetUVs(1, new[] { new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(1f, 0f) });
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        var ground = new SceneObject("ground");
        ground.AddComponent<MeshCollider>().SharedMesh = mesh;
        // The ray meets the quad at x 0.5, z -0.5. Channel 0 gives (0.5 + 1) / 2 = 0.75 and (-0.5
        // + 1) / 2 = 0.25; channel 1 runs backwards, so it gives 0.25 and 0.75. The unequal values
        // would show up swapped axes or channels.
        Assert.True(KilnEngine.Physics3D.RayCast(new Vector3(0.5f, 3f, -0.5f), new Vector3(0f, -1f, 0f), out RayHit hit, 10f));
        int h = Bindings.StructStore<RayHit>.Store(hit);
        Vector2 first = Bindings.StructStore<Vector2>.Get(Part1.RayHit_GetTextureCoord(h));
        Vector2 second = Bindings.StructStore<Vector2>.Get(Part1.RayHit_GetTextureCoord2(h));
        Assert.Equal(0.75f, first.x, 3);
        Assert.Equal(0.25f, first.y, 3);
        Assert.Equal(0.25f, second.x, 3);
        Assert.Equal(0.75f, second.y, 3);
    }

    [DisplayFact]
    public void A_recorded_fence_passes_only_after_its_buffer_has_run_and_the_device_finished()
    {
        NativeSide.OpenBridge();
        var buffer = new CommandBuffer();
        int fence = Part10.CommandBuffer_CreateAsyncGraphicsFence(H(buffer));
        var passed = (delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, 132);
        Assert.Equal(0, passed(fence));
        Graphics.ExecuteCommandBuffer(buffer);
        // Finish blocks until the device has completed its commands, so the next answer does not
        // depend on timing.
        DeviceGl.Gl.Finish();
        Assert.Equal(1, passed(fence));
        int now = Part9.Graphics_CreateAsyncFence();
        DeviceGl.Gl.Finish();
        Assert.Equal(1, passed(now));
        // A fence the device never heard of has nothing to wait for.
        Assert.Equal(1, passed(Bindings.StructStore<GraphicsFence>.Store(default)));

        // Fences nobody asks about let go of their sync objects once the device has passed them.
        int first = Part9.Graphics_CreateAsyncFence();
        // Each handle is dropped at once, while the one in first is kept to be asked about after
        // the clean-up.
        for (int i = 0; i < 200; i++)
            Bindings.StructStore<GraphicsFence>.Remove(Part9.Graphics_CreateAsyncFence());
        DeviceGl.Gl.Finish();
        Part9.Graphics_CreateAsyncFence();
        // The last fence was made after the Finish and may still be held, so the count need not be
        // zero, but it must not grow with the 200.
        Assert.InRange(Fences.Held, 0, 2);
        Assert.Equal(1, passed(first));
    }
}
