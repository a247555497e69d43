/*
 * Checks block compression of textures from the encoder to the device. Picture makes a two-level
 * test image and Errors measures how far a compressed copy strays from it, which covers both
 * quality settings. A block of two exact colours then shows lossless decoding and the refusal of
 * pixel writes. The last test compresses through a slot, uploads, and compares what the GPU
 * samples with what the CPU copy decodes.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

public sealed unsafe class TextureCompressionTests(ITestOutputHelper output) : GlTest(output)
{
    // 18 x 10 leaves part blocks at the right and top edges; its second level is 9 x 5.
    const int Width = 18, Height = 10;

    /// <summary>
    /// Two diagonal ramps between two colours each, meeting at a hard edge on a block boundary, and an alpha ramp.
    /// Within a block the colours lie on one line, which is what the block format can hold.
    /// </summary>
    static Texture2D Picture(TextureDataFormat format, bool linear = true)
    {
        var texture = new Texture2D(Width, Height, format, 2, linear);
        var pixels = new ColorBytes[Width * Height];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // s runs from 0 at (0, 0) to 1 at (17, 9), where x + y is 26, so the channels stay
                // between 20 and 240 and the byte casts cannot overflow. Alpha rises by exactly 15
                // a column, 255 / 17.
                float s = (x + y) / (float)(Width + Height - 2);
                (float r, float g, float b) = x < 8 ? (20 + 210 * s, 200 - 160 * s, 60 + 120 * s) : (240 - 200 * s, 30 + 190 * s, 90f);
                pixels[y * Width + x] = new ColorBytes((byte)r, (byte)g, (byte)b, (byte)(x * 255 / (Width - 1)));
            }
        }
        texture.SetPixels32(pixels);
        texture.Apply(updateMipmaps: true);
        return texture;
    }

    /// <summary>
    /// A pixel's error is that of its worst colour channel; Mean averages these over the level.
    /// Alpha is kept apart because the formats store it differently. Both textures need the same
    /// size, as one index walks both arrays.
    /// </summary>
    static (float Worst, float Mean, float WorstAlpha) Errors(Texture2D before, Texture2D after, int level)
    {
        Color[] a = before.GetPixels(level), b = after.GetPixels(level);
        float worst = 0f, sum = 0f, worstAlpha = 0f;
        for (int i = 0; i < a.Length; i++)
        {
            float e = MathF.Max(MathF.Abs(a[i].r - b[i].r), MathF.Max(MathF.Abs(a[i].g - b[i].g), MathF.Abs(a[i].b - b[i].b)));
            worst = MathF.Max(worst, e);
            sum += e;
            worstAlpha = MathF.Max(worstAlpha, MathF.Abs(a[i].a - b[i].a));
        }
        return (worst, sum / a.Length, worstAlpha);
    }

    [Theory]
    [InlineData(TextureDataFormat.RGB24, TextureDataFormat.DXT1, 8)]
    [InlineData(TextureDataFormat.RGBA32, TextureDataFormat.DXT5, 16)]
    public void Compressing_keeps_the_blocks_as_raw_data_and_every_pixel_near_its_colour(TextureDataFormat from, TextureDataFormat to, int blockBytes)
    {
        // Compress changes a texture in place, so each quality gets its own copy and the original
        // stays as the reference.
        Texture2D original = Picture(from), fast = Picture(from), fine = Picture(from);
        fast.Compress(highQuality: false);
        fine.Compress(highQuality: true);

        Assert.Equal(to, fast.Format);
        // Whole blocks: 5 x 3 for level 0, 3 x 2 for level 1.
        Assert.Equal((15 + 6) * blockBytes, fast.GetRawTextureData().Length);
        for (int level = 0; level < 2; level++)
        {
            var (worst, mean, worstAlpha) = Errors(original, fast, level);
            var (fineWorst, fineMean, _) = Errors(original, fine, level);
            Output.WriteLine($"level {level}: fast worst {worst * 255:F1} mean {mean * 255:F2}; fine worst {fineWorst * 255:F1} mean {fineMean * 255:F2}; alpha {worstAlpha * 255:F1}");
            // A block spans 6 steps of a ramp, up to 49 of 255 in red (twice that on level 1): a sixth of that to the
            // nearest of its four colours, plus 5-6-5 rounding.
            Assert.InRange(worst, 0f, (level == 0 ? 13f : 21f) / 255f);
            // High quality is held to the mean alone, with a tenth of a step of slack: a better
            // average may still leave one pixel worse.
            Assert.InRange(fineMean, 0f, mean + 0.1f / 255f);
            // DXT5 has eight alpha values a block. On level 1 the columns lie about 30 apart, so a
            // block spans 90 in steps of 90 / 7, which puts its inner columns about 4.3 off. RGB24
            // reads as opaque, and its DXT1 blocks must too.
            if (to == TextureDataFormat.DXT5)
                Assert.InRange(worstAlpha, 0f, 6f / 255f);
            else
                Assert.Equal(0f, worstAlpha);
        }

        // Compressing again changes nothing; the blocks load back into a texture made in the compressed format.
        byte[] raw = fine.GetRawTextureData();
        // The other quality is asked for on purpose: encoding anew could give different bytes.
        fine.Compress(false);
        Assert.Equal(raw, fine.GetRawTextureData());
        var loaded = new Texture2D(Width, Height, to, 2, linear: true);
        loaded.LoadRawTextureData(raw);
        // Level 1 shows that the data after the first 15 blocks lands in the second level; (17, 9)
        // lies in the part block at the corner.
        Assert.Equal(fine.GetPixels32(1), loaded.GetPixels32(1));
        Assert.Equal(fine.GetPixel(17, 9), loaded.GetPixel(17, 9));
    }

    [Fact]
    public void A_block_of_two_exact_colours_decodes_exactly_and_writes_into_blocks_fail_clearly()
    {
        // Pure red and pure blue are exact in 5-6-5 and are the block's endpoints.
        var texture = new Texture2D(4, 4, TextureDataFormat.RGB24, 1, linear: true);
        var pixels = new ColorBytes[16];
        for (int i = 0; i < 16; i++)
            pixels[i] = i % 3 == 0 ? new ColorBytes(255, 0, 0, 255) : new ColorBytes(0, 0, 255, 255);
        texture.SetPixels32(pixels);
        texture.Compress(false);
        Assert.Equal(pixels, texture.GetPixels32());

        Assert.Contains("blocks are changed only as raw data", Assert.Throws<InvalidOperationException>(() => texture.SetPixel(0, 0, Rgba(1, 1, 1))).Message);
        Assert.Throws<InvalidOperationException>(() => texture.SetPixels32(pixels));
        // One level of one DXT1 block is 8 bytes, so the whole chain and level 0 are the same
        // size; surplus data is refused, not cut off.
        Assert.Contains("8 bytes, or 8 for level 0 alone; 16 were given",
            Assert.Throws<ArgumentException>(() => texture.LoadRawTextureData(new byte[16])).Message);
        Assert.Throws<NotSupportedException>(() => new CubeMap(4, TextureDataFormat.DXT5, 1));
    }

    [DisplayTheory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_texture_compressed_through_its_slot_reaches_the_device_as_blocks_and_samples_as_its_cpu_copy_reads(bool deviceWithoutBlocks, bool linear)
    {
        NativeSide.OpenBridge();
        GraphicsDevice.DecodeBlocksBeforeUpload = deviceWithoutBlocks;
        Texture2D texture = Picture(TextureDataFormat.RGBA32, linear);
        texture.FilterMode = TextureFilter.Point;
        NativeSide.DuringUpdate(() =>
        {
            int handle = Bindings.ObjectStore.GetHandle(texture);
            Part13.Texture2D_Compress(handle, 1);
            Assert.Equal((int)TextureDataFormat.DXT5, Part13.Texture2D_GetFormat(handle));
        });
        texture.Apply(updateMipmaps: false);

        var gl = DeviceGl.Gl;
        texture.Bind(GraphicsDevice.Device, 0);
        // The query reads the texture bound just above, so Bind has to come first. The expected
        // value comes from TakesBlocks, which lets the test run on devices with or without block
        // support.
        gl.GetTexLevelParameter(Silk.NET.OpenGL.TextureTarget.Texture2D, 0, (Silk.NET.OpenGL.GetTextureParameter)0x86A1, out int compressed);
        Output.WriteLine($"device takes blocks: {GraphicsDevice.SupportsBlockCompression}");
        Assert.Equal(GraphicsDevice.TakesBlocks(TextureFormats.Of(texture.GraphicsFormat)) ? 1 : 0, compressed);
        Assert.Equal(GraphicsDevice.SupportsBlockCompression && !deviceWithoutBlocks, GraphicsDevice.TakesBlocks(TextureFormats.Of(PixelFormat.RGBA_Block4x4_UNorm)));

        // A float target of the texture's own size, with point filtering on both, gives one texel
        // a pixel and adds no 8-bit rounding.
        var target = new RenderTexture(Width, Height, 0, RenderTargetFormat.ARGBFloat) { FilterMode = TextureFilter.Point };
        Graphics.Blit(texture, target);
        // Two points lie on each side of the hard edge at x = 8; the tolerance leaves room for a
        // GPU that blends block colours slightly differently from the CPU decoder.
        foreach ((int x, int y) in new[] { (0, 0), (5, 3), (17, 9), (9, 6) })
            AssertColor(texture.GetPixel(x, y), PixelOf(target, x, y), 2.5f / 255f);
    }
}
