using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Mip streaming driven through the raw slots of textures and quality settings, seen in which level a texture samples.</summary>
public sealed unsafe class MipStreamingTests(ITestOutputHelper output) : GlTest(output)
{
    static readonly Color Red = new(1f, 0f, 0f, 1f), Green = new(0f, 1f, 0f, 1f), Blue = new(0f, 0f, 1f, 1f);

    /// <summary>A 4 x 4 texture whose three levels are red, green and blue.</summary>
    static Texture2D Levels()
    {
        var texture = new Texture2D(4, 4, TextureDataFormat.RGBA32, 3, linear: true) { FilterMode = TextureFilter.Point };
        Color[] colours = [Red, Green, Blue];
        for (int level = 0; level < 3; level++)
        {
            var pixels = new Color[(4 >> level) * (4 >> level)];
            Array.Fill(pixels, colours[level]);
            texture.SetPixels(pixels, level);
        }
        texture.Apply(updateMipmaps: false);
        return texture;
    }

    /// <summary>The colour the texture shows drawn larger than it is: its finest sampled level.</summary>
    static Color Shown(Texture2D texture)
    {
        var target = new RenderTexture(16, 16, 0);
        Graphics.Blit(texture, target);
        return PixelOf(target, 8, 8);
    }

    [DisplayFact]
    public void A_streaming_texture_samples_from_its_requested_level_within_the_minimum_and_the_largest_reduction()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Texture2D texture = Levels();
            int h = Bindings.ObjectStore.Store(texture);
            var quality = (delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(12, 931);

            // Streaming off in the quality settings: a request changes nothing.
            Part13.Texture2D_SetRequestedMipmapLevel(h, 2);
            Assert.Equal(0, Part13.Texture2D_GetStreamingMipmaps(h));
            AssertColor(Red, Shown(texture));

            quality(1);
            Part12.QualitySettings_SetStreamingMipmapsMaxLevelReduction(2);
            Assert.Equal(1, Part13.Texture2D_GetStreamingMipmaps(h));
            AssertColor(Blue, Shown(texture));
            Assert.Equal(2, Part13.Texture2D_GetLoadedMipmapLevel(h));
            Assert.Equal(1, Part13.Texture2D_IsRequestedMipmapLevelLoaded(h));

            // The quality settings reduce by at most one level: the request waits.
            Part12.QualitySettings_SetStreamingMipmapsMaxLevelReduction(1);
            AssertColor(Green, Shown(texture));
            Assert.Equal(0, Part13.Texture2D_IsRequestedMipmapLevelLoaded(h));
            Part12.QualitySettings_SetStreamingMipmapsMaxLevelReduction(2);

            // Without a request the finest level shows, unless a minimum level holds it coarser.
            Part13.Texture2D_ClearRequestedMipmapLevel(h);
            AssertColor(Red, Shown(texture));
            Part13.Texture2D_SetMinimumMipmapLevel(h, 1);
            AssertColor(Green, Shown(texture));
            Assert.Equal(1, Part13.Texture2D_GetLoadedMipmapLevel(h));

            // Forced to load all, every texture samples its finest level.
            Part12.Texture_SetStreamingForceLoadAll(1);
            AssertColor(Red, Shown(texture));
            Part12.Texture_SetStreamingForceLoadAll(0);
            AssertColor(Green, Shown(texture));

            Assert.Throws<ArgumentOutOfRangeException>(() => texture.RequestedMipmapLevel = 3);
            Assert.Throws<ArgumentOutOfRangeException>(() => texture.MinimumMipmapLevel = -1);
            quality(0);
        });
    }

    [DisplayFact]
    public void Non_streaming_texture_memory_leaves_out_the_textures_that_stream_while_they_stream()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var quality = (delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(12, 931);
            // 4 x 4, 2 x 2 and 1 x 1 pixels of four bytes.
            const ulong bytes = (16 + 4 + 1) * 4;
            quality(1);
            ulong total = Part12.Texture_GetTotalTextureMemory(), notStreaming = Part12.Texture_GetNonStreamingTextureMemory();
            Texture2D streamed = Levels();
            Assert.Equal(1, Part13.Texture2D_GetStreamingMipmaps(Bindings.ObjectStore.Store(streamed)));
            Assert.Equal(total + bytes, Part12.Texture_GetTotalTextureMemory());
            Assert.Equal(notStreaming, Part12.Texture_GetNonStreamingTextureMemory());

            // With streaming off no texture streams: all of them count.
            quality(0);
            Assert.Equal(total + bytes, Part12.Texture_GetNonStreamingTextureMemory());
            EngineObject.DestroyNow(streamed);
        });
    }
}
