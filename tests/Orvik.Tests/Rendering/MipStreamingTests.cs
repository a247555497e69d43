using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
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
            var set = (delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, 371);
            var clear = (delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(13, 381);
            var setMinimum = (delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, 373);
            var loaded = (delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 377);
            var streams = (delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 368);
            var requestedLoaded = (delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 382);
            var quality = (delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(12, 931);
            var reduction = (delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(12, 935);
            var forceAll = (delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(12, 487);

            // Streaming off in the quality settings: a request changes nothing.
            set(h, 2);
            Assert.Equal(0, streams(h));
            AssertColor(Red, Shown(texture));

            quality(1);
            reduction(2);
            Assert.Equal(1, streams(h));
            AssertColor(Blue, Shown(texture));
            Assert.Equal(2, loaded(h));
            Assert.Equal(1, requestedLoaded(h));

            // The quality settings reduce by at most one level: the request waits.
            reduction(1);
            AssertColor(Green, Shown(texture));
            Assert.Equal(0, requestedLoaded(h));
            reduction(2);

            // Without a request the finest level shows, unless a minimum level holds it coarser.
            clear(h);
            AssertColor(Red, Shown(texture));
            setMinimum(h, 1);
            AssertColor(Green, Shown(texture));
            Assert.Equal(1, loaded(h));

            // Forced to load all, every texture samples its finest level.
            forceAll(1);
            AssertColor(Red, Shown(texture));
            forceAll(0);
            AssertColor(Green, Shown(texture));

            Assert.Throws<ArgumentOutOfRangeException>(() => texture.RequestedMipmapLevel = 3);
            Assert.Throws<ArgumentOutOfRangeException>(() => texture.MinimumMipmapLevel = -1);
            quality(0);
        });
    }
}
