/*
 * Drives texture copies, conversions, descriptor-made render textures and recorded command-buffer
 * copies through the slot methods, then checks the pixels or settings that result. Textures are
 * passed as integer handles from Bindings.ObjectStore and structs as handles from
 * Bindings.StructStore, and each test opens the bridge before its first slot call. A texture's
 * device contents are checked by copying it into an ARGB32 probe and reading one pixel there,
 * while GetPixel reads the CPU copy, so the two can be compared. Calls expected to fail run inside
 * NativeSide.DuringUpdate and surface as EntryFailedException.
 */
using System.Linq;
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using GL = Silk.NET.OpenGL.GL;
using GLEnum = Silk.NET.OpenGL.GLEnum;
using GetTextureParameter = Silk.NET.OpenGL.GetTextureParameter;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Texture copies, conversions and descriptor-made render textures, driven through their raw slots.</summary>
public sealed unsafe class TextureCopyEntryTests(ITestOutputHelper output) : GlTest(output)
{
    static void Copy(Texture source, Texture destination) =>
        Part9.Graphics_CopyTexture(Bindings.ObjectStore.Store(source), Bindings.ObjectStore.Store(destination));

    /// <summary>
    /// The slot answers with an int, and any nonzero value counts as a conversion that was done.
    /// </summary>
    static bool Convert(Texture source, Texture destination) =>
        Part9.Graphics_ConvertTexture(Bindings.ObjectStore.Store(source), Bindings.ObjectStore.Store(destination)) != 0;

    /// <summary>
    /// SetPixel changes the CPU pixels only; Apply(false) then uploads them and keeps them
    /// readable. Without that call the device would not hold the colour, and the copies made from
    /// this texture would have nothing to show.
    /// </summary>
    static Texture2D Filled(int size, TextureDataFormat format, Color colour)
    {
        var t = new Texture2D(size, size, format, 1, linear: true);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, colour);
        t.Apply(false);
        return t;
    }

    /// <summary>What the device holds at (1, 1) of <paramref name="t"/>, copied out on the device.</summary>
    static Color DevicePixel(Texture t)
    {
        // The probe takes the size of t, so the whole-texture copy maps pixel to pixel and (1, 1)
        // names the same texel in both.
        var probe = new RenderTexture(t.Width, t.Height, 0, RenderTargetFormat.ARGB32, RenderTargetColorMode.Linear);
        Graphics.CopyTexture(t, probe);
        return PixelOf(probe, 1, 1);
    }

    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_between_readable_textures_carries_what_the_device_holds_and_keeps_each_cpu_copy_in_step(bool imageToImage)
    {
        NativeSide.OpenBridge();
        // CopyByImages is static, so its value is kept here and put back in the finally block;
        // otherwise the path chosen for one case would leak into tests that run later.
        bool was = Graphics.CopyByImages;
        Graphics.CopyByImages = imageToImage;
        try
        {
            Color red = Rgba(1, 0, 0), green = Rgba(0, 1, 0), blue = Rgba(0, 0, 1);
            var drawn = new RenderTexture(4, 4, 0, RenderTargetFormat.ARGB32, RenderTargetColorMode.Linear);
            Graphics.SetRenderTarget(drawn);
            RenderTargets.Clear(RenderTargetClearFlags.Color, green, 1f, 0);
            // The two starting colours tell failures apart: red in a destination means that old
            // CPU pixels of first were copied, blue means that the copy never arrived.
            Texture2D first = Filled(4, TextureDataFormat.RGBA32, red), second = Filled(4, TextureDataFormat.RGBA32, blue);

            // Green goes in on the device; the readable texture's own pixels follow.
            Copy(drawn, first);
            AssertColor(green, first.GetPixel(1, 1));
            // Then from one readable texture to another: the device's green, not a stale red, on both sides of the second.
            Copy(first, second);
            AssertColor(green, DevicePixel(second));
            AssertColor(green, second.GetPixel(1, 1));

            // Another byte order of the same size: its pixels are read back, not moved byte for byte.
            Texture2D other = Filled(4, TextureDataFormat.ARGB32, blue);
            // Both formats take four bytes a pixel, so equal sizes alone do not make a raw move
            // valid. Green is 0, 255, 0, 255 in RGBA order; the same bytes read as ARGB would give
            // alpha 0, red 255, green 0 and blue 255.
            Copy(first, other);
            AssertColor(green, other.GetPixel(2, 2));

            // A texture made readable again holds cleared pixels: a copy from it takes what the device holds.
            Texture2D kept = Filled(4, TextureDataFormat.RGBA32, red);
            kept.Apply(false, makeNoLongerReadable: true);
            kept.MakeReadableAgain();
            // second is still green from the earlier copy, so red in it shows that this copy ran,
            // and that red cannot come from the cleared CPU pixels of kept.
            Copy(kept, second);
            AssertColor(red, second.GetPixel(0, 3));
            AssertColor(red, DevicePixel(second));

            // A conversion to another size and format reads its result back into a readable destination.
            Texture2D scaled = Filled(8, TextureDataFormat.RGBAFloat, blue);
            // drawn is 4 x 4 and scaled is 8 x 8, so pixel (5, 6) lies beyond the source's own
            // extent: green there shows that the picture was stretched, not just placed in a
            // corner.
            Assert.True(Convert(drawn, scaled));
            AssertColor(green, scaled.GetPixel(5, 6));
        }
        finally
        {
            Graphics.CopyByImages = was;
        }
    }

    [DisplayFact]
    public void A_whole_copy_carries_every_face_and_slice_and_a_readable_cube_map_keeps_its_pixels_in_step()
    {
        NativeSide.OpenBridge();
        var probe = new RenderTexture(4, 4, 0, RenderTargetFormat.ARGB32, RenderTargetColorMode.Linear);
        // Copies level 0 of one face or slice into the shared probe. The next call overwrites the
        // probe, so its pixel is read back before returning.
        Color Read(Texture t, int element)
        {
            Graphics.CopyTexture(t, element, 0, probe, 0, 0);
            return PixelOf(probe, 1, 1);
        }
        // Gives each element its own colour: 0 is (0, 1, 0.5), 2 is (0.4, 0.6, 0.5) and 5 is (1,
        // 0, 0.5). Neighbours differ by 0.2 in red and in green, so a swapped or repeated element
        // shows up.
        static Color Shade(int i) => Rgba(i / 5f, 1f - i / 5f, 0.5f);
        void Fill(RenderTexture t, int elements, Func<int, Color> colour)
        {
            for (int e = 0; e < elements; e++)
            {
                // A cube's element is picked by casting e to its face, an array's by the slice
                // argument with the face left Unknown. Both use the same numbering as the element
                // argument of the copy, which lets Read check what Fill wrote.
                if (t.Dimension == TextureShape.Cube)
                    Graphics.SetRenderTarget(t, 0, (CubeMapFace)e);
                else
                    Graphics.SetRenderTarget(t, 0, CubeMapFace.Unknown, e);
                RenderTargets.Clear(RenderTargetClearFlags.Color, colour(e), 1f, 0);
            }
        }

        foreach ((TextureShape shape, int elements) in new[] { (TextureShape.Cube, 6), (TextureShape.Tex2DArray, 3) })
        {
            RenderTexture Make() => new(4, 4, 0, RenderTargetFormat.ARGB32, RenderTargetColorMode.Linear) { Dimension = shape, VolumeDepth = elements };
            RenderTexture source = Make(), destination = Make();
            Fill(source, elements, Shade);
            // Blue matches no shade, since those all have 0.5 in blue, so an element that the copy
            // leaves out fails its check.
            Fill(destination, elements, _ => Rgba(0, 0, 1));
            Copy(source, destination);
            for (int e = 0; e < elements; e++)
                AssertColor(Shade(e), Read(destination, e));
        }

        // A readable cube map written by the device holds the copy in its own pixels, and applying them keeps it.
        var cubeSource = new RenderTexture(4, 4, 0, RenderTargetFormat.ARGB32, RenderTargetColorMode.Linear) { Dimension = TextureShape.Cube };
        Fill(cubeSource, 6, Shade);
        var kept = new CubeMap(4, PixelFormat.R8G8B8A8_UNorm, TextureCreationFlags.None);
        // Sixteen pixels fill one 4 x 4 face. Red is not a shade either, so a face whose CPU
        // pixels miss the copy stays recognisable.
        for (int f = 0; f < 6; f++)
            kept.SetPixels(Enumerable.Repeat(Rgba(1, 0, 0), 16).ToArray(), (CubeMapFace)f);
        kept.Apply();
        Copy(cubeSource, kept);
        // Puts source face 5 over face 2 alone, so face 2 must now show (1, 0, 0.5) while the
        // other five keep the shades of the whole copy.
        NativeSide.DuringUpdate(() => Part9.Graphics_CopyTextureElement(Bindings.ObjectStore.Store(cubeSource), 5, Bindings.ObjectStore.Store(kept), 2));
        // Apply uploads the CPU pixels again. Had the two copies changed only the device, this
        // would bring the red back there and the reads below would fail.
        kept.Apply();
        for (int f = 0; f < 6; f++)
        {
            Color expected = Shade(f == 2 ? 5 : f);
            AssertColor(expected, kept.GetPixel((CubeMapFace)f, 1, 1));
            AssertColor(expected, Read(kept, f));
        }
    }

    static int Descriptor(int width, int height, RenderTargetFormat format, int depthBits) =>
        Part1.RenderTargetDesc_NewWithDepth(width, height, (int)format, depthBits);

    static void SetShadowSampling(int descriptor, ShadowSampling mode) =>
        Part1.RenderTargetDesc_SetShadowSamplingMode(descriptor, (int)mode);

    static int Make(int descriptor) => Part13.RenderTexture_NewFromDescriptor(descriptor);

    /// <summary>
    /// Resolves the new handle to its object; IsType accepts exactly RenderTexture, not a derived
    /// type.
    /// </summary>
    static RenderTexture FromDescriptor(int descriptor) => Assert.IsType<RenderTexture>(Bindings.ObjectStore.Get(Make(descriptor)));

    /// <summary>Whether the device compares lookups of <paramref name="t"/> against a reference depth.</summary>
    static bool Compares(Texture t)
    {
        GL gl = DeviceGl.Gl;
        // GetTexParameter reports on whatever texture is bound to the target of the active unit,
        // so t has to be bound before the query.
        t.Bind(GraphicsDevice.Device, 0);
        gl.GetTexParameter((Silk.NET.OpenGL.TextureTarget)t.BindingTarget, (GetTextureParameter)GLEnum.TextureCompareMode, out int mode);
        return mode == (int)GLEnum.CompareRefToTexture;
    }

    [DisplayFact]
    public void A_render_texture_made_from_a_descriptor_samples_its_depth_as_the_descriptor_says()
    {
        NativeSide.OpenBridge();
        // The descriptors differ only in format: the Shadowmap one starts out comparing depths,
        // while the Depth one gives raw depth until its mode is set.
        int shadow = Descriptor(16, 16, RenderTargetFormat.Shadowmap, 24), depth = Descriptor(16, 16, RenderTargetFormat.Depth, 24);
        Assert.Equal((int)ShadowSampling.CompareDepths, (int)Bindings.StructStore<RenderTargetDesc>.Get(shadow).shadowSampling);
        Assert.True(Compares(FromDescriptor(shadow)));
        Assert.False(Compares(FromDescriptor(depth)));

        // This changes the stored descriptor behind the handle, so the next texture made from that
        // handle takes the new mode.
        SetShadowSampling(depth, ShadowSampling.CompareDepths);
        RenderTexture compared = FromDescriptor(depth);
        Assert.True(Compares(compared));
        // A render texture constructed from another one takes over its shadow sampling mode.
        Assert.Equal(ShadowSampling.CompareDepths, new RenderTexture(compared).ShadowSamplingMode);
        SetShadowSampling(depth, ShadowSampling.RawDepth);
        Assert.False(Compares(FromDescriptor(depth)));

        // The setter accepts a number that names no mode; the refusal comes only when a texture is
        // made from the descriptor.
        SetShadowSampling(depth, (ShadowSampling)7);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Make(depth)));

        // A descriptor refused on an existing render texture changes none of its settings.
        RenderTexture kept = FromDescriptor(shadow);
        int wider = Descriptor(32, 8, RenderTargetFormat.Depth, 16);
        // wider differs from kept in width, height, depth format and sampling mode, but only the
        // mode is invalid. A setting applied before the modes are checked would therefore show in
        // the tuple compared below.
        SetShadowSampling(wider, (ShadowSampling)7);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => SetDescriptor(kept, wider)));
        Assert.Equal((16, 16, PixelFormat.D24_UNorm_S8_UInt, ShadowSampling.CompareDepths), (kept.Width, kept.Height, kept.DepthStencilFormat, kept.ShadowSamplingMode));
    }

    static void SetDescriptor(RenderTexture texture, int descriptor) =>
        Part13.RenderTexture_SetDescriptor(Bindings.ObjectStore.Store(texture), descriptor);

    /// <summary>
    /// Each row makes one of the four indices negative and leaves the other three at 0, so a
    /// failure can only come from that one.
    /// </summary>
    [DisplayTheory]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(0, 0, -1, 0)]
    [InlineData(0, -1, 0, 0)]
    [InlineData(0, 0, 0, -2)]
    public void A_recorded_copy_of_a_negative_element_or_level_fails_as_it_is_recorded_and_records_nothing(int sourceElement, int sourceMip, int destinationElement, int destinationMip)
    {
        NativeSide.OpenBridge();
        int source = Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(new RenderTexture(4, 4, 0)));
        int destination = Bindings.StructStore<RenderTargetId>.Store(RenderTargetIds.Of(new RenderTexture(4, 4, 0)));
        int buffer = Part10.CommandBuffer_New();
        var recorded = (CommandBuffer)Bindings.ObjectStore.GetObject(buffer)!;
        Assert.Contains("at least 0", Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part10.CommandBuffer_CopyTextureLevel(buffer, source, sourceElement, sourceMip, destination, destinationElement, destinationMip))).Message);
        // An element copy takes no level, so it is tried only in the two rows where an element is
        // the negative index.
        if (sourceMip == 0 && destinationMip == 0)
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.CommandBuffer_CopyTextureElement(buffer, source, sourceElement, destination, destinationElement)));
        // A count of 0 shows that the arguments are checked before a command is added, so a
        // refused copy leaves nothing to run later.
        Assert.Equal(0, recorded.CommandCount);
        // A blit's slices go down to -1 (all) and no further.
        Assert.Contains("source slice", Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part10.CommandBuffer_BlitSlices(buffer, source, destination, -2, 0))).Message);
        Assert.Equal(0, recorded.CommandCount);
    }
}
