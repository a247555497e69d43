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

    static readonly List<int> Seen = [];

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnReadBack(int handler, int request)
    {
        if (handler == NativeHandle)
            Seen.Add(request);
    }

    static int Callback()
    {
        NativeSide.Export("RelayActionGpuReadbackNativeInvoke", (nint)(delegate* unmanaged[Cdecl]<int, int, void>)&OnReadBack);
        int callback = 0, relay = 0;
        Part17.Relay_Constructor_ActionGpuReadbackCallback(NativeHandle, &callback, &relay);
        return callback;
    }

    // Records one read-back into a new buffer, runs it and gives the one request the library's handler was handed.
    static GpuReadbackRequest Run(Action<int, int> record)
    {
        int buffer = Part10.CommandBuffer_New(), callback = Callback();
        Seen.Clear();
        NativeSide.DuringUpdate(() => record(buffer, callback));
        NativeSide.DuringUpdate(() => Part9.Graphics_ExecuteCommandBuffer(buffer));
        return Bindings.StructStore<GpuReadbackRequest>.Get(Assert.Single(Seen));
    }

    static byte[] Data(GpuReadbackRequest request)
    {
        Assert.False(GpuReadback.HasError(request));
        return GpuReadback.Data(request).ToArray();
    }

    [DisplayFact]
    public void A_level_asked_for_in_a_texture_format_comes_back_in_that_format_s_own_byte_order()
    {
        var source = new Texture2D(1, 1, TextureDataFormat.RGBA32, 1, linear: true);
        source.SetPixel(0, 0, Rgba(1f, 0f, 51f / 255f, 102f / 255f));
        source.Apply();
        NativeSide.OpenBridge();
        int texture = Bindings.ObjectStore.Store(source);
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
            byte[] region = Data(Run((b, c) => Part10.CommandBuffer_ReadBackRegionAs(b, texture, 0, 0, 1, 0, 1, 0, 1, (int)format, c)));
            Assert.True(expected.AsSpan().SequenceEqual(region), $"{format} region: read {Convert.ToHexString(region)}");
        }
    }

    [DisplayFact]
    public void The_slices_of_an_array_come_back_whole_or_from_the_slice_asked_for()
    {
        var array = new RenderTexture(4, 4, 0) { Dimension = TextureShape.Tex2DArray, VolumeDepth = 3 };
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
        Assert.Equal(4 * 4 * 3 * 4, all.Length);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, all[..4]);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, all[^4..]);

        // Origin and extent interleaved by axis: two texels from (1, 3) of the last slice.
        byte[] last = Data(Run((b, c) => Part10.CommandBuffer_ReadBackRegionAsGraphicsFormat(b, texture, 0, 1, 2, 3, 1, 2, 1, rgba, c)));
        Assert.Equal(new byte[] { 0, 0, 255, 255, 0, 0, 255, 255 }, last);

        GpuReadbackRequest past = Run((b, c) => Part10.CommandBuffer_ReadBackRegion(b, texture, 0, 0, 1, 0, 1, 2, 2, c));
        Assert.True(GpuReadback.HasError(past));
    }

    [DisplayFact]
    public void A_texture_destroyed_before_its_read_back_runs_is_reported_to_the_callback_as_failed()
    {
        var source = new Texture2D(2, 2, TextureDataFormat.RGBA32, 1, linear: true);
        NativeSide.OpenBridge();
        int texture = Bindings.ObjectStore.Store(source);
        GpuReadbackRequest request = Run((b, c) =>
        {
            Part10.CommandBuffer_ReadBackTexture(b, texture, c);
            EngineObject.DestroyNow(source);
        });
        Assert.True(GpuReadback.HasError(request));
        Assert.Empty(GpuReadback.Data(request).ToArray());
    }
}
