/*
 * Records custom blits and custom texture updates into command buffers, with C# functions standing
 * as the native callbacks, and checks what those functions were handed and what the textures hold
 * afterwards. The callbacks are static and cannot capture anything, so they report through the
 * static lists, which a test clears before it records. Recording must call nothing: the lists stay
 * empty until the buffer is executed. An update calls its function twice, first to obtain pixels
 * and then to let it release them. The last test records bad arguments and expects the failure
 * there, with no buffer ever run.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using CopyImageSubDataTarget = Silk.NET.OpenGL.CopyImageSubDataTarget;
using GL = Silk.NET.OpenGL.GL;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Custom blits and custom texture updates recorded through the raw slots call the native function with what they name.</summary>
public sealed unsafe class NativeCallbackTests(ITestOutputHelper output) : GlTest(output)
{
    /// <summary>
    /// Holds copies of the records, not pointers, so they can be checked after the callback has
    /// returned.
    /// </summary>
    static readonly List<(int Event, NativeCustomBlit Blit)> blits = [];
    static readonly List<(int Event, NativeTextureUpdate Update)> updates = [];
    /// <summary>
    /// Addresses that OnUpdate released, noted before the release; only their numbers are compared
    /// afterwards.
    /// </summary>
    static readonly List<nint> freed = [];

    /// <summary>
    /// The slot takes a handle to a stored struct where native code would have an address, so the
    /// pointer is wrapped and stored first.
    /// </summary>
    static int Address(nint value) => Bindings.StructStore<NativeInt>.Store(new NativeInt { value = value });

    static int Target(Texture texture) => Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(texture));

    static void Run(int buffer) => Part9.Graphics_ExecuteCommandBuffer(buffer);

    static int NewBuffer() => Part10.CommandBuffer_New();

    // As a native plug-in would: the command's source goes whole into its destination, by their GL names.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnBlit(int eventId, NativeCustomBlit* blit)
    {
        blits.Add((eventId, *blit));
        GL gl = DeviceGl.Gl;
        // The region is 4 by 4 at level 0, the full size of the blit test's textures. GL rejects a
        // region that reaches outside either texture, so smaller textures need a smaller region
        // here.
        gl.CopyImageSubData(blit->Source, CopyImageSubDataTarget.Texture2D, 0, 0, 0, 0, blit->Destination, CopyImageSubDataTarget.Texture2D, 0, 0, 0, 0, 4, 4, 1);
    }

    // Fills the texture with the colour its user data names (red, green, blue, alpha bytes), and frees them at the end.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnUpdate(int eventId, NativeTextureUpdate* update)
    {
        // Copied before the fields are overwritten below, so the first entry shows what the engine
        // passed in.
        updates.Add((eventId, *update));
        if (eventId == CommandBuffer.TextureUpdateEndsEvent)
        {
            freed.Add(update->Pixels);
            // Pairs with the AllocHGlobal of the first call: the record of the end event carries
            // back the address that was left in it.
            Marshal.FreeHGlobal(update->Pixels);
            return;
        }
        // For the 4 by 2 textures of the test this is 8 pixels, 32 bytes.
        int count = (int)(update->Width * update->Height);
        var pixels = (uint*)Marshal.AllocHGlobal(count * 4);
        // User data 0x3366CCFF names red first, but a little-endian uint stores its lowest byte
        // first. Reversed to 0xFFCC6633 it lies in memory as 33 66 CC FF, which is RGBA order.
        // Pixel 0 is white so that a flipped or shifted upload shows.
        for (int i = 0; i < count; i++)
            pixels[i] = i == 0 ? 0xFFFFFFFFu : BitConverter.IsLittleEndian ? ReverseBytes(update->UserData) : update->UserData;
        // The pixels are read after this function returns, so they must be in memory that outlives
        // the call; stack memory would not do.
        update->Pixels = (nint)pixels;
        // A native side that scribbles over the rest of the record changes nothing of the update.
        update->Width = 0;
        update->Texture = 0;
    }

    static uint ReverseBytes(uint v) => System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(v);

    /// <summary>
    /// The source is cleared green and the destination red, so green in the destination can only
    /// have come through OnBlit.
    /// </summary>
    [DisplayFact]
    public void A_custom_blit_hands_the_native_function_the_command_the_gl_names_and_its_numbers_when_the_buffer_runs()
    {
        NativeSide.OpenBridge();
        blits.Clear();
        var source = new RenderTexture(4, 4, 0);
        var destination = new RenderTexture(4, 4, 0);
        Graphics.SetRenderTarget(source);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 1, 0), 1f, 0);
        Graphics.SetRenderTarget(destination);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(1, 0, 0), 1f, 0);
        Graphics.SetRenderTarget(null);
        int buffer = 0;
        NativeSide.DuringUpdate(() =>
        {
            buffer = NewBuffer();
            // The numbers 7, 11 and 0x80000001 all differ, so swapped arguments would show, and
            // the last does not fit a signed int, so it also checks that the flags arrive
            // unsigned.
            Part10.CommandBuffer_IssuePluginCustomBlit(
                buffer, Address((nint)(delegate* unmanaged[Cdecl]<int, NativeCustomBlit*, void>)&OnBlit), 7u, Target(source), Target(destination), 11u, 0x80000001u);
            // Recorded only.
            Assert.Empty(blits);
            Run(buffer);
        });
        // Proves that there was exactly one call and takes its record in the same step.
        var (eventId, blit) = Assert.Single(blits);
        Assert.Equal(CommandBuffer.CustomBlitEvent, eventId);
        Assert.Equal((7u, (uint)source.NativeTexturePointer, (uint)destination.NativeTexturePointer, 11u, 0x80000001u),
            (blit.Command, blit.Source, blit.Destination, blit.CommandParam, blit.CommandFlags));
        AssertColor(Rgba(0, 1, 0), PixelOf(destination, 2, 2));

        // The engine binds its own state again after the call: a draw that follows lands in its target.
        var after = new RenderTexture(2, 2, 0);
        // Cleared to black first, so the white expected below has to come from the draw.
        Graphics.SetRenderTarget(after);
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
        Graphics.Draw(DrawRecord.Of(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, new Material(ShaderLibrary.Get(ShaderLibrary.Colour))));
        AssertColor(Rgba(1, 1, 1), PixelOf(after, 1, 1));

        // A source destroyed since the command was recorded skips the call; the buffer still runs.
        EngineObject.DestroyNow(source);
        // Runs the buffer recorded above a second time. The list is not cleared, so the single
        // entry of the first run must still be alone.
        NativeSide.DuringUpdate(() => Run(buffer));
        Assert.Single(blits);
    }

    public static IEnumerable<object[]> UpdatedTextures() =>
    [
        ["readable texture"],
        ["texture kept on the device only"],
        ["render texture"],
    ];

    [DisplayTheory]
    [MemberData(nameof(UpdatedTextures))]
    public void A_custom_texture_update_takes_the_pixels_the_native_function_leaves_and_lets_it_free_them(string kind)
    {
        NativeSide.OpenBridge();
        updates.Clear();
        freed.Clear();
        Texture texture = kind == "render texture" ? new RenderTexture(4, 2, 0) : new Texture2D(4, 2, TextureDataFormat.RGBA32, false);
        // Only the first kind keeps its pixels readable; the second gives them up here and has to
        // be updated on the device alone.
        if (texture is Texture2D plain)
            plain.Apply(false, makeNoLongerReadable: kind != "readable texture");
        int handle = Bindings.ObjectStore.Store(texture);
        NativeSide.DuringUpdate(() =>
        {
            int buffer = NewBuffer();
            Part10.CommandBuffer_IssuePluginCustomTextureUpdate(
                buffer, Address((nint)(delegate* unmanaged[Cdecl]<int, NativeTextureUpdate*, void>)&OnUpdate), handle, 0x3366CCFFu);
            Assert.Empty(updates);
            Run(buffer);
        });

        // Fixes both the order and the number of calls: one begin, then one end.
        Assert.Equal([CommandBuffer.TextureUpdateBeginsEvent, CommandBuffer.TextureUpdateEndsEvent], updates.ConvertAll(u => u.Event));
        NativeTextureUpdate first = updates[0].Update;
        Assert.Equal(((uint)texture.NativeTexturePointer, 0x3366CCFFu, (int)texture.GraphicsFormat, 4u, 2u, 4u),
            (first.Texture, first.UserData, first.Format, first.Width, first.Height, first.BytesPerPixel));
        // The begin call arrives without pixels; the function has to supply them.
        Assert.Equal(0, first.Pixels);
        // One entry means one release, and the check for non-zero below shows that the address
        // left by the first call came back in the second.
        Assert.Equal([updates[1].Update.Pixels], freed);
        Assert.NotEqual(0, freed[0]);

        // The first pixel is white, the rest the colour of the user data: read from the device.
        var target = new RenderTexture(4, 2, 0) { FilterMode = TextureFilter.Point };
        // Drawing into a render texture of the same size lets all three kinds be read alike. Pixel
        // (0, 0) is index 0, the white one, and (3, 1) is index 7.
        Graphics.Blit(texture, target);
        AssertColor(Rgba(1, 1, 1), PixelOf(target, 0, 0));
        AssertColor(Rgba(0x33 / 255f, 0x66 / 255f, 0xCC / 255f), PixelOf(target, 3, 1));
        // A readable texture must give the new colour from GetPixel too, not only on the device.
        if (texture is Texture2D { IsReadable: true } readable)
            AssertColor(Rgba(0x33 / 255f, 0x66 / 255f, 0xCC / 255f), readable.GetPixel(3, 1));
    }

    /// <summary>
    /// Leaves the pixel address as it came, so there is nothing to take over and nothing to free.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void LeaveNothing(int eventId, NativeTextureUpdate* update) => updates.Add((eventId, *update));

    [DisplayFact]
    public void A_custom_texture_update_that_leaves_no_pixels_keeps_the_texture()
    {
        NativeSide.OpenBridge();
        updates.Clear();
        var texture = new Texture2D(2, 2, TextureDataFormat.RGBA32, false);
        texture.SetPixels([Rgba(0, 0, 1), Rgba(0, 0, 1), Rgba(0, 0, 1), Rgba(0, 0, 1)]);
        texture.Apply(false);
        var buffer = new CommandBuffer();
        buffer.IssuePluginCustomTextureUpdate((nint)(delegate* unmanaged[Cdecl]<int, NativeTextureUpdate*, void>)&LeaveNothing, texture, 0);
        Graphics.ExecuteCommandBuffer(buffer);
        // The end event comes even when the begin call left no pixels.
        Assert.Equal(2, updates.Count);
        AssertColor(Rgba(0, 0, 1), texture.GetPixel(1, 1));
    }

    /// <summary>
    /// Each case is a label, the recording call and a fragment of the expected message. The calls
    /// are lambdas so that textures and buffers are made inside the test, once the bridge is open,
    /// and not while the cases are listed.
    /// </summary>
    public static IEnumerable<object[]> BadCalls() =>
    [
        ["blit at address 0", (Action)(() =>
        {
            var rt = new RenderTexture(2, 2, 0);
            Part10.CommandBuffer_IssuePluginCustomBlit(NewBuffer(), Address(0), 0, Target(rt), Target(rt), 0, 0);
        }), "not 0"],
        ["update at address 0", (Action)(() =>
            Part10.CommandBuffer_IssuePluginCustomTextureUpdate(NewBuffer(), Address(0), Bindings.ObjectStore.Store(new Texture2D(2, 2)), 0)), "not 0"],
        ["update of no texture", (Action)(() =>
            Part10.CommandBuffer_IssuePluginCustomTextureUpdate(NewBuffer(), Address(1), 0, 0)), "target"],
        ["update of a cube map", (Action)(() =>
            Part10.CommandBuffer_IssuePluginCustomTextureUpdate(NewBuffer(), Address(1), Bindings.ObjectStore.Store(new CubeMap(2, TextureDataFormat.RGBA32, false)), 0)), "2D texture"],
        ["update of a compressed texture", (Action)(() =>
            Part10.CommandBuffer_IssuePluginCustomTextureUpdate(NewBuffer(), Address(1), Bindings.ObjectStore.Store(new Texture2D(4, 4, TextureDataFormat.DXT1, false)), 0)), "uncompressed"],
        ["update of a destroyed texture", (Action)(() =>
        {
            var gone = new Texture2D(2, 2);
            // Stored before the texture is destroyed, so the slot gets a handle that once named a
            // texture, unlike the handle 0 of the case without one.
            int handle = Bindings.ObjectStore.Store(gone);
            EngineObject.DestroyNow(gone);
            // Address 1 serves only to be other than 0, so that the check of the texture decides
            // the case. It is never called, because the buffer is never run.
            Part10.CommandBuffer_IssuePluginCustomTextureUpdate(NewBuffer(), Address(1), handle, 0);
        }), "destroyed"],
    ];

    [DisplayTheory]
    [MemberData(nameof(BadCalls))]
    public void Bad_custom_callbacks_fail_clearly_when_recorded(string what, Action call, string message)
    {
        NativeSide.OpenBridge();
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));
        Output.WriteLine($"{what}: {failure.Message}");
        Assert.Contains(message, failure.Message);
    }
}
