/*
 * Checks how a render-target setup is built, read and changed through handles. Structs such as a
 * buffer go through StructStore, while arrays go through ObjectStore, and the tests rest on that
 * difference. An array read from the record gives the handle of the same array object, whereas a
 * struct read gives a handle to a fresh copy.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

/// <summary>The render-target setup record as the native side builds, reads and changes it.</summary>
public unsafe class RenderTargetSetupEntryTests
{
    public RenderTargetSetupEntryTests() => NativeSide.OpenBridge();

    /// <summary>
    /// Sets the texture id alone, so a test can recognise a buffer by one number.
    /// </summary>
    static int Buffer(int texture) => Bindings.StructStore<RenderBuffer>.Store(new RenderBuffer { renderTextureInstanceId = texture });

    [Fact]
    public void The_full_constructor_takes_no_action_arrays_for_handle_0_and_keeps_the_arrays_it_is_given()
    {
        var colors = new[] { new RenderBuffer { renderTextureInstanceId = 7 }, new RenderBuffer { renderTextureInstanceId = 8 } };
        int colorsHandle = Bindings.ObjectStore.Store(colors);

        // The two zeros after the cube face are the handles of the missing action arrays. The
        // entry fills in arrays as long as the colour buffers, here two elements of Load and two
        // of Store.
        int plain = Part4.RenderTargetSetup_NewWithActions(colorsHandle, Buffer(9), 2, (int)CubeMapFace.NegativeY, 0, 0, (int)RenderBufferLoadAction.Clear, (int)RenderBufferStoreAction.DontCare);
        Assert.NotEqual(0, plain);
        var made = Record<RenderTargetSetup>(plain);
        Assert.Equal([RenderBufferLoadAction.Load, RenderBufferLoadAction.Load], made.colorLoadActions);
        Assert.Equal([RenderBufferStoreAction.Store, RenderBufferStoreAction.Store], made.colorStoreActions);
        Assert.Equal((2, CubeMapFace.NegativeY, 9, RenderBufferLoadAction.Clear, RenderBufferStoreAction.DontCare),
            (made.mipLevel, made.cubeFace, made.depthBuffer.renderTextureInstanceId, made.depthLoadAction, made.depthStoreAction));

        var loads = new[] { RenderBufferLoadAction.DontCare, RenderBufferLoadAction.Clear };
        int loadsHandle = Bindings.ObjectStore.Store(loads);
        int withActions = Part4.RenderTargetSetup_NewWithActions(colorsHandle, Buffer(9), 0, 0, loadsHandle, Bindings.ObjectStore.Store(new RenderBufferStoreAction[2]), 0, 0);
        // Equal handles show that the record keeps the caller's array object and not a copy of it.
        Assert.Equal(loadsHandle, Part4.RenderTargetSetup_GetColorLoadActions(withActions));
        Assert.Equal(colorsHandle, Part4.RenderTargetSetup_GetColorBuffers(withActions));

        // An element changed through the array's own handle shows in the record.
        colors[1].renderTextureInstanceId = 11;
        Assert.Equal(11, Record<RenderTargetSetup>(withActions).colorBuffers![1].renderTextureInstanceId);
    }

    [Fact]
    public void A_colour_buffer_write_of_another_array_kind_fails_and_keeps_the_buffers()
    {
        // A single colour buffer is wrapped in an array, which is why element 0 is read below.
        int setup = Part4.RenderTargetSetup_New(Buffer(3), Buffer(4));
        int before = Part4.RenderTargetSetup_GetColorBuffers(setup);
        // The array kind must be checked before the field is written, or the record would be left
        // without its old buffers.
        Fails(() => Part4.RenderTargetSetup_SetColorBuffers(setup, Bindings.ObjectStore.Store(new[] { "not", "buffers" })));
        Assert.Equal(before, Part4.RenderTargetSetup_GetColorBuffers(setup));
        Assert.Equal(3, Record<RenderTargetSetup>(setup).colorBuffers![0].renderTextureInstanceId);

        int depth = Part4.RenderTargetSetup_GetDepthBuffer(setup);
        // The depth buffer is a struct, so two reads store two records, and changing one copy
        // would not reach the setup.
        Assert.NotEqual(depth, Part4.RenderTargetSetup_GetDepthBuffer(setup));
        Assert.Equal(4, Record<RenderBuffer>(depth).renderTextureInstanceId);
    }
}
