using KilnEngine;
using Orvik.Tests.Fixture;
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
        AssertColor(Rgba(r, g, b, a), texture.GetPixel(1, 1), tolerance);
        Assert.Equal(2 * 2 * TextureFormats.Of(format).BytesPerPixel, texture.GetRawTextureData().Length);

        // Copied on the device into a float target and read back: the upload layout must match the CPU copy's.
        var target = new RenderTexture(2, 2, 0, RenderTargetFormat.ARGBFloat) { FilterMode = TextureFilter.Point };
        Graphics.Blit(texture, target);
        AssertColor(Rgba(r, g, b, a), PixelOf(target, 1, 1), tolerance);
    }

    [DisplayFact]
    public void Raw_data_of_the_wrong_length_and_a_wrong_level_count_fail_clearly()
    {
        var texture = new Texture2D(4, 4, TextureDataFormat.RGBA32, -1, linear: true);
        Assert.Contains("84 bytes, or 64 for level 0 alone; 10 were given",
            Assert.Throws<System.ArgumentException>(() => texture.LoadRawTextureData(new byte[10])).Message);
        texture.LoadRawTextureData(new byte[64]);
        Assert.Throws<System.ArgumentOutOfRangeException>(() => new Texture2D(4, 4, TextureDataFormat.RGBA32, 4, linear: true));
    }
}
