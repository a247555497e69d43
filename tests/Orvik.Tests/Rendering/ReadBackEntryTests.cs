/*
 * Records texture read-backs into command buffers, runs them and checks the bytes or the error
 * that the callback receives. Run is the path the tests share: it makes a buffer and a callback,
 * lets the test record its commands, executes the buffer and returns the single request that
 * OnReadBack put into the static list Seen. Data then insists that the request succeeded and
 * copies its bytes out. Textures and render targets are prepared on the managed side first, and
 * the bridge is opened before handles are taken. The class rests on GlTest, and its tests carry
 * the display attributes because they need real rendering.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>
/// Read-backs a library records into a command buffer through the slots, with a callback object its relay made, and
/// the requests that reach the library's handler when the buffer runs.
/// </summary>
public sealed unsafe class ReadBackEntryTests(ITestOutputHelper output) : GlTest(output)
{
    const int NativeHandle = 41;

    /// <summary>
    /// Static because the unmanaged callback cannot reach an instance. Run clears it, so the
    /// requests of an earlier run do not count in the next.
    /// </summary>
    static readonly List<int> Seen = [];

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnReadBack(int handler, int request)
    {
        // Only calls that carry this class's own handler number are recorded, so a call meant for
        // another handler cannot upset the count in Run.
        if (handler == NativeHandle)
            Seen.Add(request);
    }

    static int Callback()
    {
        // The export must be in place before a buffer runs, since the relay finds OnReadBack
        // through it. The number 41 given to the relay is what comes back as the handler argument.
        NativeSide.Export("RelayActionGpuReadbackNativeInvoke", (nint)(delegate* unmanaged[Cdecl]<int, int, void>)&OnReadBack);
        int callback = 0, relay = 0;
        Part17.Relay_Constructor_ActionGpuReadbackCallback(NativeHandle, &callback, &relay);
        return callback;
    }

    // Records one read-back into a new buffer, runs it and gives the one request the library's handler was handed.
    static GpuReadbackRequest Run(Action<int, int> record)
    {
        int buffer = Part10.CommandBuffer_New(), callback = Callback();
        // Clearing comes after the callback is made and before anything is recorded, so whatever
        // Seen holds at the end belongs to this run.
        Seen.Clear();
        NativeSide.DuringUpdate(() => record(buffer, callback));
        // Recording and executing are two separate updates; a test can therefore change the world
        // in between, as the destroyed texture does. The request must have arrived by the time
        // execution returns, because the next line reads it without waiting.
        NativeSide.DuringUpdate(() => Part9.Graphics_ExecuteCommandBuffer(buffer));
        return Bindings.StructStore<GpuReadbackRequest>.Get(Assert.Single(Seen));
    }

    static byte[] Data(GpuReadbackRequest request)
    {
        // A failed request has no bytes, so without this check a failure would look like a mere
        // difference in content.
        Assert.False(GpuReadback.HasError(request));
        return GpuReadback.Data(request).ToArray();
    }

    [DisplayFact]
    public void A_level_asked_for_in_a_texture_format_comes_back_in_that_format_s_own_byte_order()
    {
        var source = new Texture2D(1, 1, TextureDataFormat.RGBA32, 1, linear: true);
        // The channels become the bytes 255, 0, 51 and 102, all different, so any swapped pair
        // shows.
        source.SetPixel(0, 0, Rgba(1f, 0f, 51f / 255f, 102f / 255f));
        source.Apply();
        NativeSide.OpenBridge();
        int texture = Bindings.ObjectStore.Store(source);
        // From those four bytes ARGB32 moves the 102 of alpha to the front, Alpha8 keeps only the
        // 102 and R8 only the 255. A single texel leaves no row padding to account for.
        var rows = new (TextureDataFormat Format, byte[] Expected)[]
        {
            (TextureDataFormat.RGBA32, [255, 0, 51, 102]),
            (TextureDataFormat.ARGB32, [102, 255, 0, 51]),
            (TextureDataFormat.Alpha8, [102]),
            (TextureDataFormat.R8, [255]),
        };
        foreach (var (format, expected) in rows)
        {
            byte[] level = Data(Run((b, c) => Part10.CommandBuffer_ReadBackTextureLevelAs(b, texture, 0, (int)format, c)));
            Assert.True(expected.AsSpan().SequenceEqual(level), $"{format}: expected {Convert.ToHexString(expected)}, read {Convert.ToHexString(level)}");
            // After the level come offset and size for x, y and z in turn, here 0 and 1 three
            // times, so the region is the whole texture and must give the same bytes as the level.
            byte[] region = Data(Run((b, c) => Part10.CommandBuffer_ReadBackRegionAs(b, texture, 0, 0, 1, 0, 1, 0, 1, (int)format, c)));
            Assert.True(expected.AsSpan().SequenceEqual(region), $"{format} region: read {Convert.ToHexString(region)}");
        }
    }

    [DisplayFact]
    public void The_slices_of_an_array_come_back_whole_or_from_the_slice_asked_for()
    {
        var array = new RenderTexture(4, 4, 0) { Dimension = TextureShape.Tex2DArray, VolumeDepth = 3 };
        // Slices 0 and 1 are cleared to red and slice 2 to blue, so the colour of a texel tells
        // whether it came from the last slice.
        for (int slice = 0; slice < 3; slice++)
        {
            Graphics.SetRenderTarget(array, 0, CubeMapFace.Unknown, slice);
            RenderTargets.Clear(RenderTargetClearFlags.Color, slice == 2 ? Rgba(0, 0, 1) : Rgba(1, 0, 0), 1f, 0);
        }
        Graphics.SetRenderTarget(null);
        NativeSide.OpenBridge();
        int texture = Bindings.ObjectStore.Store(array);
        int rgba = (int)PixelFormat.R8G8B8A8_UNorm;

        GpuReadbackRequest whole = Run((b, c) => Part10.CommandBuffer_ReadBackTextureLevelAsGraphicsFormat(b, texture, 0, rgba, c));
        byte[] all = Data(whole);
        Assert.Equal(3, GpuReadback.Depth(whole));
        // 4 x 4 texels in 3 slices of 4 bytes each make 192 bytes. Slices follow one another, so
        // the first texel is red and the last one blue.
        Assert.Equal(4 * 4 * 3 * 4, all.Length);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, all[..4]);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, all[^4..]);

        // Origin and extent interleaved by axis: two texels from (1, 3) of the last slice.
        byte[] last = Data(Run((b, c) => Part10.CommandBuffer_ReadBackRegionAsGraphicsFormat(b, texture, 0, 1, 2, 3, 1, 2, 1, rgba, c)));
        Assert.Equal(new byte[] { 0, 0, 255, 255, 0, 0, 255, 255 }, last);

        // Two slices from slice 2 would need slices 2 and 3, but the array ends at 2. The
        // recording is accepted and the callback still runs, with a request that carries the
        // error.
        GpuReadbackRequest past = Run((b, c) => Part10.CommandBuffer_ReadBackRegion(b, texture, 0, 0, 1, 0, 1, 2, 2, c));
        Assert.True(GpuReadback.HasError(past));
    }

    [DisplayFact]
    public void A_texture_destroyed_before_its_read_back_runs_is_reported_to_the_callback_as_failed()
    {
        var source = new Texture2D(2, 2, TextureDataFormat.RGBA32, 1, linear: true);
        NativeSide.OpenBridge();
        int texture = Bindings.ObjectStore.Store(source);
        // The texture is destroyed after the command is recorded and before Run executes the
        // buffer, so the command meets a texture that is gone. Run still insists on exactly one
        // request, so a silent skip would fail the test.
        GpuReadbackRequest request = Run((b, c) =>
        {
            Part10.CommandBuffer_ReadBackTexture(b, texture, c);
            EngineObject.DestroyNow(source);
        });
        Assert.True(GpuReadback.HasError(request));
        Assert.Empty(GpuReadback.Data(request).ToArray());
    }

    // A 2 x 2 target of 4 samples, its samples bound as they are or not, with its id and handle, and a plain 2 x 2
    // target to copy into, with its handle and id.
    static (int SampledId, int Sampled, int Plain, int PlainId) MultisampledAndPlain(bool samplesBound)
    {
        // Copies and blits take the stored target ids, while read-backs take the object handles,
        // so both kinds are returned for each target.
        var sampled = new RenderTexture(2, 2, 0) { AntiAliasing = 4, BindTextureMultisampled = samplesBound };
        var plain = new RenderTexture(2, 2, 0);
        return (Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(sampled)), Bindings.ObjectStore.Store(sampled),
            Bindings.ObjectStore.Store(plain), Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(plain)));
    }

    /// <summary>
    /// Four opaque red pixels of four bytes, the full content of a 2 x 2 target.
    /// </summary>
    static readonly byte[] RedPixels = [255, 0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 255];

    [DisplayTheory]
    [InlineData(false, "read back"), InlineData(true, "read back")]
    [InlineData(false, "copy"), InlineData(true, "copy")]
    [InlineData(false, "region copy"), InlineData(true, "region copy")]
    [InlineData(false, "conversion"), InlineData(true, "conversion")]
    [InlineData(false, "blit"), InlineData(true, "blit")]
    public void What_is_drawn_into_samples_reads_back_and_copies_as_their_colour(bool samplesBound, string operation)
    {
        NativeSide.OpenBridge();
        var t = MultisampledAndPlain(samplesBound);
        int red = Bindings.StructStore<Color>.Store(Rgba(1, 0, 0));
        byte[] read = Data(Run((buffer, callback) =>
        {
            Part10.CommandBuffer_SetRenderTarget(buffer, t.SampledId);
            Part10.CommandBuffer_ClearRenderTarget(buffer, 0, 1, red);
            // The read-back case returns early because it has already recorded its one read-back;
            // falling through would add a second and break the single request Run expects. The
            // other cases move the colour into the plain target, which is then read instead.
            switch (operation)
            {
                case "read back": Part10.CommandBuffer_ReadBackTexture(buffer, t.Sampled, callback); return;
                case "copy": Part10.CommandBuffer_CopyTexture(buffer, t.SampledId, t.PlainId); break;
                case "region copy": Part10.CommandBuffer_CopyTextureRegion(buffer, t.SampledId, 0, 0, 0, 0, 2, 2, t.PlainId, 0, 0, 0, 0); break;
                case "conversion": Part10.CommandBuffer_ConvertTexture(buffer, t.SampledId, t.PlainId); break;
                default: Part10.CommandBuffer_Blit(buffer, t.SampledId, t.PlainId); break;
            }
            Part10.CommandBuffer_ReadBackTexture(buffer, t.Plain, callback);
        }));
        // Compared as hexadecimal text so that a failure shows both whole pixel rows.
        Assert.Equal(Convert.ToHexString(RedPixels), Convert.ToHexString(read));
    }

    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_target_copied_from_while_it_is_drawn_into_is_still_drawn_into_afterwards(bool copyByImages)
    {
        NativeSide.OpenBridge();
        var t = MultisampledAndPlain(samplesBound: false);
        int red = Bindings.StructStore<Color>.Store(Rgba(1, 0, 0)), blue = Bindings.StructStore<Color>.Store(Rgba(0, 0, 1));
        // The switch is static and would carry over into other tests, so the value found is put
        // back in the finally block even when an assertion fails.
        bool was = Graphics.CopyByImages;
        Graphics.CopyByImages = copyByImages;
        try
        {
            byte[] read = Data(Run((buffer, callback) =>
            {
                Part10.CommandBuffer_SetRenderTarget(buffer, t.SampledId);
                Part10.CommandBuffer_ClearRenderTarget(buffer, 0, 1, red);
                Part10.CommandBuffer_CopyTexture(buffer, t.SampledId, t.PlainId);
                Part10.CommandBuffer_ConvertTexture(buffer, t.SampledId, t.PlainId);
                // No target is set again before this clear, and that is the point. If the copy or
                // conversion left the plain target bound, the blue would land there, leaving the
                // sampled target red and the plain one blue, and both checks below would fail.
                Part10.CommandBuffer_ClearRenderTarget(buffer, 0, 1, blue);
                Part10.CommandBuffer_ReadBackTexture(buffer, t.Sampled, callback);
            }));
            Assert.Equal(new byte[] { 0, 0, 255, 255 }, read[..4]);
            // The plain target must still hold the red that was copied before the second clear; it
            // is read directly, since Run allows only one recorded read-back.
            AssertColor(Rgba(1, 0, 0), PixelOf((RenderTexture)Bindings.ObjectStore.GetObject(t.Plain)!, 1, 1));
        }
        finally
        {
            Graphics.CopyByImages = was;
        }
    }
}
