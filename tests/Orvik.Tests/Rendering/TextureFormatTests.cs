/*
 * Checks how 2D textures hold pixels in different formats: one colour read from the CPU copy and
 * from the device, the byte counts that raw data must have, and what reinitialising does to size,
 * levels, format and contents. The first two tests use Texture2D directly; the third works on a
 * handle through slots and opens the bridge first. Its steps share one texture and run in order,
 * each starting from the shape the last one left.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

public sealed class TextureFormatTests(ITestOutputHelper output) : GlTest(output)
{
    // What a pixel of (0.8, 0.4, 0.2, 0.6) reads as in each format, on the CPU and sampled on the device.
    [DisplayTheory]
    [InlineData(TextureDataFormat.RGBA32, 0.8f, 0.4f, 0.2f, 0.6f, 0.01f)]
    [InlineData(TextureDataFormat.ARGB32, 0.8f, 0.4f, 0.2f, 0.6f, 0.01f)]
    [InlineData(TextureDataFormat.BGRA32, 0.8f, 0.4f, 0.2f, 0.6f, 0.01f)]
    [InlineData(TextureDataFormat.RGB24, 0.8f, 0.4f, 0.2f, 1f, 0.01f)]
    [InlineData(TextureDataFormat.RGB565, 0.8f, 0.4f, 0.2f, 1f, 0.04f)]
    [InlineData(TextureDataFormat.RGBA4444, 0.8f, 0.4f, 0.2f, 0.6f, 0.04f)]
    [InlineData(TextureDataFormat.ARGB4444, 0.8f, 0.4f, 0.2f, 0.6f, 0.04f)]
    [InlineData(TextureDataFormat.R8, 0.8f, 0f, 0f, 1f, 0.01f)]
    [InlineData(TextureDataFormat.RG16, 0.8f, 0.4f, 0f, 1f, 0.01f)]
    [InlineData(TextureDataFormat.Alpha8, 1f, 1f, 1f, 0.6f, 0.01f)]
    [InlineData(TextureDataFormat.R16, 0.8f, 0f, 0f, 1f, 0.01f)]
    [InlineData(TextureDataFormat.RHalf, 0.8f, 0f, 0f, 1f, 0.01f)]
    [InlineData(TextureDataFormat.RGBAHalf, 0.8f, 0.4f, 0.2f, 0.6f, 0.01f)]
    [InlineData(TextureDataFormat.RGFloat, 0.8f, 0.4f, 0f, 1f, 0.001f)]
    [InlineData(TextureDataFormat.RGBAFloat, 0.8f, 0.4f, 0.2f, 0.6f, 0.001f)]
    public void A_pixel_reads_back_the_same_from_the_cpu_copy_and_from_the_device(TextureDataFormat format, float r, float g, float b, float a, float tolerance)
    {
        var texture = new Texture2D(2, 2, format, 1, linear: true) { FilterMode = TextureFilter.Point };
        var pixel = Rgba(0.8f, 0.4f, 0.2f, 0.6f);
        texture.SetPixels(new[] { pixel, pixel, pixel, pixel });
        texture.Apply(false);
        // The tolerance follows the format's precision: five-bit red in RGB565 moves in steps of
        // 1/31, about 0.032, so 0.04 allows one step. Channels that a format lacks have fixed
        // values, such as green 0 and alpha 1 for R8.
        AssertColor(Rgba(r, g, b, a), texture.GetPixel(1, 1), tolerance);
        // The raw data is tightly packed, with no padding at the end of a row.
        Assert.Equal(2 * 2 * TextureFormats.Of(format).BytesPerPixel, texture.GetRawTextureData().Length);

        // Copied on the device into a float target and read back: the upload layout must match the CPU copy's.
        var target = new RenderTexture(2, 2, 0, RenderTargetFormat.ARGBFloat) { FilterMode = TextureFilter.Point };
        Graphics.Blit(texture, target);
        AssertColor(Rgba(r, g, b, a), PixelOf(target, 1, 1), tolerance);
    }

    [DisplayFact]
    public void Raw_data_of_the_wrong_length_and_a_wrong_level_count_fail_clearly()
    {
        // A level count of -1 asks for the full chain: 4 x 4, 2 x 2 and 1 x 1 at four bytes a
        // pixel make 64 + 16 + 4 = 84 bytes.
        var texture = new Texture2D(4, 4, TextureDataFormat.RGBA32, -1, linear: true);
        Assert.Contains("84 bytes, or 64 for level 0 alone; 10 were given",
            Assert.Throws<System.ArgumentException>(() => texture.LoadRawTextureData(new byte[10])).Message);
        // Level 0 alone is accepted even though the texture has three levels.
        texture.LoadRawTextureData(new byte[64]);
        // A 4 x 4 texture halves to 1 x 1 in three levels, so a fourth cannot exist.
        Assert.Throws<System.ArgumentOutOfRangeException>(() => new Texture2D(4, 4, TextureDataFormat.RGBA32, 4, linear: true));
    }

    [DisplayFact]
    public void A_reinitialised_texture_takes_its_new_size_and_format_cleared_and_a_refused_one_changes_nothing()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            int texture = Part13.Texture2D_New(2, 2);
            (int, int, int, int) Shape() => (Part12.Texture_GetWidth(texture), Part12.Texture_GetHeight(texture), Part12.Texture_GetMipCount(texture), Part12.Texture_GetGraphicsFormat(texture));
            Part13.Texture2D_SetPixel(texture, 0, 0, Bindings.StructStore<Color>.Store(Rgba(1f, 0f, 0f)));
            Assert.Equal(1, Part13.Texture2D_Reinitialize(texture, 3, 5));
            // The longer side goes 5, 2, 1, halving and rounding down, which gives three levels.
            Assert.Equal((3, 5, 3, (int)PixelFormat.R8G8B8A8_SRGB), Shape());
            // The pixel written before the call now reads alpha 0: the old contents are cleared,
            // not carried over.
            Assert.Equal(0f, Bindings.StructStore<Color>.Get(Part13.Texture2D_GetPixel(texture, 0, 0)).a);

            // A format without a copy on this side, then a size below 1: refused, and the texture keeps its shape and colour space.
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.Texture2D_ReinitializeGraphicsFormat(texture, 4, 4, (int)PixelFormat.R16G16B16A16_UNorm, 0)));
            // Each refused call has a DuringUpdate of its own inside the outer one, so its failure
            // reaches Assert.Throws here and the steps after it still run.
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.Texture2D_Reinitialize(texture, -3, 5)));
            Assert.Equal((3, 5, 3, (int)PixelFormat.R8G8B8A8_SRGB), Shape());
            // No format is passed here, so the sRGB format checked next is the texture's own,
            // untouched by the two refusals.
            Assert.Equal(1, Part13.Texture2D_Reinitialize(texture, 4, 4));
            Assert.Equal((4, 4, 3, (int)PixelFormat.R8G8B8A8_SRGB), Shape());

            Assert.Equal(1, Part13.Texture2D_ReinitializeTextureFormat(texture, 4, 2, (int)TextureDataFormat.RFloat, 0));
            // The final 0 in the call asks for no mip chain, hence one level where 4 x 2 could
            // have three.
            Assert.Equal((4, 2, 1, (int)PixelFormat.R32_SFloat), Shape());
            Assert.Equal((int)TextureDataFormat.RFloat, Part13.Texture2D_GetFormat(texture));
        });
    }
}
